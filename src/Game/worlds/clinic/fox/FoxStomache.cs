using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The fox's stomach-ache: five candies popped under the scanner, then the syrup, a drink, a food it refuses and
/// three apples; the stars are written from the first apple on, the farewell follows the third.
/// </summary>
public sealed class FoxStomache : ClinicCase
{
    public Animator foxAnim;
    public SceneObject scanner;
    /// <summary>The candies on the scanner picture.</summary>
    public SceneObject candies;
    public Sprite[] appleSprites = new Sprite[4];
    public AudioSource start1, start2, end;
    /// <summary>Said when the last candy has popped.</summary>
    public AudioSource praise;
    public int candiesPoped;
    public int apples;

    protected override int CaseIndex => 3;

    SyrupBottle Bottle => (SyrupBottle)Tool(0);

    protected override void Awake() => foxAnim.CrossFade("1_Idle_0", 0f);

    public override void StartGame() => StartCoroutine(ScannerStart(scanner, candies, start1, 1f, start2));

    public override void PopCandy()
    {
        candiesPoped++;
        if (candiesPoped < 5) return;
        if (candiesPoped == 5) praise?.Play();
        StartCoroutine(ScannerEnd(scanner, candies));
    }

    protected override void Update()
    {
        if (isEating) DrinkInto(1, Bottle);
    }

    public override void EndMixture()
    {
        ShowTool(0);
        Offer(1);
        ShowTick(1);
    }

    public override void EndDrink()
    {
        ShowTool(1);
        Complete(2, 2);
    }

    /// <summary>
    /// The cake and the apples take turns: while the fox has one, the other waits on its shelf, so that neither clip is
    /// cut short (an apple cut short would never be eaten, a refusal cut short would leave the cake hidden).
    /// </summary>
    public override void ToolUsed(ClinicTool tool)
    {
        if (tool == Tool(3)) Tool(2).isActive = false;
        else if (tool == Tool(2)) Tool(3).isActive = false;
    }

    public override void EndRefuse()
    {
        ShowTool(2);
        Tool(2).isActive = true;
        if (apples < 3) Offer(3);
    }

    public override void CheckApple()
    {
        apples++;
        taskObjs[3].GetComponent<SpriteRenderer>().Sprite = appleSprites[Math.Min(apples, appleSprites.Length - 1)];
        foxAnim.CrossFade("1_Eat_" + Math.Min(apples - 1, 2), 0f);
    }

    public override void EndApple()
    {
        if (apples < 3)
        {
            ShowTool(3);
            Offer(3, sound: false);
            Tool(2).isActive = true;
        }
        else
        {
            BoxDoor("1");
            tasks.GetComponent<Animator>().CrossFade("TasksGo", 0f);
            backButtonAnim.Enabled = true;
            end.Play();
        }
        WriteStars();
    }
}
