using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The owl's backache: eleven bones put back under the scanner, then the bandage, the stethoscope, the pill and
/// drink, and food; a farewell 2 s after the last bite.
/// </summary>
public sealed class OwlGameBack : ClinicCase
{
    public Animator owlAnim;
    public SceneObject scanner;
    /// <summary>The X-ray skeleton with its loose bones.</summary>
    public SceneObject skelet;
    public AudioSource start, end;
    /// <summary>Said when the last bone is in place.</summary>
    public AudioSource praise;
    public int bones;

    protected override int CaseIndex => 8;

    protected override void Awake() => owlAnim.CrossFade("0_Scanner_0", 0f);

    public override void StartGame() => StartCoroutine(ScannerStart(scanner, skelet, null, 0f, start));

    public override void FixBone()
    {
        bones++;
        if (bones < 11) return;
        owlAnim.CrossFade("0_Scanner_1", 0f);
        praise?.Play();
        StartCoroutine(ScannerEnd(scanner, skelet));
    }

    public override void EndBandage() => Complete(1, 1);

    public override void EndSteth()
    {
        ShowTool(1);
        Complete(2, 2);
    }

    public override void EndPillDrink() => Complete(3, 3);

    public override void EndEat()
    {
        BoxDoor("1");
        backButtonAnim.Enabled = true;
        Invoke(nameof(CloseTasks), 2f);
        WriteStars();
    }

    public void CloseTasks() => Farewell(end);
}
