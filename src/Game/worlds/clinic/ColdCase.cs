using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// A cold treated in four tasks (the fox's and the bat's cases): two napkins, the thermometer, a syrup and nose drops
/// squeezed with three taps; then the camera goes to the accessory cabinet for the dress-up.
/// </summary>
public abstract class ColdCase : ClinicCase
{
    /// <summary>The patient's animation controller (both cold cases use this name).</summary>
    public Animator foxAnim;
    public SkeletonAnimation cabinetDoorAnim;
    public int napkinsDone;

    /// <summary>The state prefix: "0_" for the fox, "1_" for the bat.</summary>
    protected abstract string P { get; }
    /// <summary>The patient's state once the temperature is taken.</summary>
    protected abstract string AfterThermo { get; }
    /// <summary>Said as the camera goes to the cabinet.</summary>
    protected abstract AudioSource DressUpSound { get; }
    /// <summary>The last squeeze is done: the tap area on the nose goes.</summary>
    protected abstract void HideTapArea();
    protected virtual void Finished() { }

    protected FoxNose Drops => (FoxNose)Tool(3);

    protected override void Awake() => foxAnim.CrossFade(P + "Idle_0", 0f);

    public override void StartGame() => StartCoroutine(StandardStart());

    public override void EndNapkins()
    {
        if (napkinsDone == 0)
        {
            napkinsDone = 1;
            SetBar(0, FillBar.Half);
            ShowTool(0);
            Offer(0, sound: false);
            foxAnim.CrossFade(P + "Idle_0", 0f);
        }
        else if (napkinsDone == 1)
        {
            napkinsDone = 2;
            SetBar(0, FillBar.Full);
            foxAnim.CrossFade(P + "Idle_1", 0f);
            Tool(0).isActive = false;
            ShowTool(0);
            Offer(1);
            ShowTick(0);
        }
    }

    public override void EndThermo()
    {
        SetBar(1, FillBar.Full);
        foxAnim.CrossFade(AfterThermo, 0f);
        Tool(1).isActive = false;
        ShowTool(1);
        Offer(2);
        ShowTick(1);
    }

    protected override void Update()
    {
        if (isEating) DrinkInto(2, (SyrupBottle)Tool(2));
    }

    public override void EndMixture()
    {
        ShowTool(2);
        Offer(3);
        ShowTick(2);
    }

    public override void NoseSpray()
    {
        if (FillBar.IsFull(Bar(3))) return;
        float h = FillBar.Spray(Bar(3));
        SetBar(3, h);
        if (!FillBar.IsFull(h)) return;
        Drops.isActive = false;
        ShowTool(3);
        foxAnim.CrossFade(P + "NasalDrops_3", 0f);
        HideTapArea();
        BoxDoor("1");
        ShowTick(3);
        Invoke(nameof(GotoHats), 3f);
        Finished();
        WriteStars();
    }

    public void GotoHats() => DressUp(cabinetDoorAnim, DressUpSound);
}
