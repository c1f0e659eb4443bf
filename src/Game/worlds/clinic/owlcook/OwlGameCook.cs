using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"OwlCook": the owl cut its wing cooking; cleaned, injected and stitched, then its temperature taken.</summary>
public sealed class OwlGameCook : WoundCase
{
    public Animator owlAnim;
    public AudioSource end;

    protected override int CaseIndex => 9;

    protected override void Awake() => owlAnim.CrossFade("1_Idle_0", 0f);

    public override void EndThermo()
    {
        ShowTool(3);
        backButtonAnim.Enabled = true;
        LastTaskDone();
    }

    public override void CloseTasks() => Farewell(end);
}
