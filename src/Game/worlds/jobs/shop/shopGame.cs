using System.Collections;
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// One page of the shop: the window shows an item, the child taps how many pieces of it lie on the counter; a right
/// number is praised and counted aloud while the pieces pop one a second. After three items the page slides away
/// and the customer goes home happy.
/// </summary>
public sealed class shopGame : JobGame
{
    public SpriteRenderer dispalyItem;
    public Engine.Sprite[] displayItems = Array.Empty<Engine.Sprite>();
    public SpriteRenderer displayNumber;
    public Engine.Sprite[] displayNumbers = Array.Empty<Engine.Sprite>();
    public int[] rightAnswers = Array.Empty<int>();
    public AudioClip[] countingVoices = Array.Empty<AudioClip>();
    public Animator[] itemAnims1 = Array.Empty<Animator>();
    public Animator[] itemAnims2 = Array.Empty<Animator>();
    public Animator[] itemAnims3 = Array.Empty<Animator>();
    public SpriteRenderer customer;
    public Engine.Sprite customerEnd;
    public int currentItem;
    public bool isInTransition;
    public bool done;
    public int currentCounting;

    /// <summary>A count pops at most this many pieces.</summary>
    const int MaxPops = 5;

    protected override string[] StarKeys { get; } = { "s241", "s242", "s243" };

    protected override void Awake()
    {
        PlayIntro();
        dispalyItem.Sprite = displayItems[0];
    }

    protected override void Update()
    {
        if (done) Transform.Translate(new Vector3(5f * Time.DeltaTime, 0, 0));
    }

    public void GetKey(int num)
    {
        if (isInTransition) return;
        displayNumber.Sprite = displayNumbers[num - 1];
        if (num == rightAnswers[currentItem])
        {
            Log("Right");
            isInTransition = true;
            PlayOneOf(correntVoice);
            Worker?.Happy();
            StartCoroutine(currentItem switch { 0 => Counting0(), 1 => Counting1(), _ => Counting2() });
        }
        else
        {
            Log("wrong");
            PlayOneOf(errorVoice);
        }
    }

    /// <summary>The shop places nothing: its moves are the numbers tapped.</summary>
    public override void PutIn() { }

    IEnumerator Counting0() => Counting(0, itemAnims1);
    IEnumerator Counting1() => Counting(1, itemAnims2);
    IEnumerator Counting2() => Counting(2, itemAnims3);

    IEnumerator Counting(int item, Animator[] pieces)
    {
        yield return new WaitForSeconds(1.2f);
        currentCounting = rightAnswers[item];
        Play(countingVoices[rightAnswers[item] - 1]);
        int popped = 0;
        do
        {
            currentCounting--;
            pieces[currentCounting].CrossFade("pop", 0f);
            popped++;
            yield return new WaitForSeconds(1f);
        } while (currentCounting > 0 && popped < MaxPops);
        NextItem();
    }

    void NextItem()
    {
        currentItem++;
        if (currentItem < 3)
        {
            displayNumber.Sprite = null;
            dispalyItem.Sprite = displayItems[currentItem];
            isInTransition = false;
            return;
        }
        Log("DONE");
        Celebrate();
        StartCoroutine(EndGame());
    }

    IEnumerator EndGame()
    {
        WriteStars();
        done = true;
        yield return new WaitForSeconds(2.5f);
        customer.Sprite = customerEnd;
        Play(gameComplete);
        yield return new WaitForSeconds(4f);
        GotoMenu();
    }
}
