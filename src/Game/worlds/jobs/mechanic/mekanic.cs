using System.Collections;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The mechanic's game: the car needs one of three wheels (its other wheel and the sign show which); fitted, the
/// car goes up on the jack and three spray cans come out. Held, a can's colour slowly covers the car; the first
/// colour that covers it ends the game.
/// </summary>
public sealed class mekanic : JobGame
{
    public int currentId;
    public SpriteRenderer wheelSprite, wheelSprite2;
    public Engine.Sprite[] wheelSprites = Array.Empty<Engine.Sprite>();
    public SceneObject wheel1, wheel2, wheel3;
    public SceneObject targetWheel;
    public SceneObject spray1, spray2, spray3;
    public Animator carAnim;
    public SpriteRenderer red, blue, yellow;
    public bool isRed, isBlue, isYellow;
    public bool done;
    public AudioClip paintVoice;

    protected override string[] StarKeys { get; } = { "s251", "s252", "s253" };

    protected override void Awake()
    {
        currentId = Random.Range(1, 4);
        var wanted = wheelSprites[currentId - 1];
        wheelSprite.Sprite = wanted;
        wheelSprite2.Sprite = wanted;
        targetWheel.GetComponent<SpriteRenderer>().Sprite = wanted;
        PlayIntro();
    }

    /// <summary>Every right wheel is praised.</summary>
    public override void PlayCorrect()
    {
        Worker?.Happy();
        PlayOneOf(correntVoice);
    }

    /// <summary>A wrong wheel only rolls back with its sound.</summary>
    public override void PlayError() { }

    public override void PutIn()
    {
        wheel1.SetActive(false);
        wheel2.SetActive(false);
        wheel3.SetActive(false);
        targetWheel.GetComponent<SpriteRenderer>().Enabled = true;
        carAnim.CrossFade("jack", 0f);
        spray1.SetActive(true);
        spray2.SetActive(true);
        spray3.SetActive(true);
        Invoke(nameof(AskForPaint), 1f);
    }

    void AskForPaint() => Play(paintVoice);

    public void StartColoring(int id)
    {
        if (id == 1) isRed = true;
        else if (id == 2) isBlue = true;
        else if (id == 3) isYellow = true;
    }

    public void StopColoring() => isRed = isBlue = isYellow = false;

    protected override void Update()
    {
        float more = 0.2f * Time.DeltaTime;
        if (isRed) red.Color = new Color(1, 1, 1, red.Color.A + more);
        if (isBlue) blue.Color = new Color(1, 1, 1, blue.Color.A + more);
        if (isYellow) yellow.Color = new Color(1, 1, 1, yellow.Color.A + more);
        if (red.Color.A >= 1f || blue.Color.A >= 1f || yellow.Color.A >= 1f)
        {
            if (!done) StartCoroutine(EndGame());
            done = true;
        }
    }

    IEnumerator EndGame()
    {
        WriteStars();
        carAnim.CrossFade("end", 0f);
        Play(gameComplete);
        yield return new WaitForSeconds(1f);
        Celebrate();
        yield return new WaitForSeconds(5f);
        GotoMenu();
    }
}
