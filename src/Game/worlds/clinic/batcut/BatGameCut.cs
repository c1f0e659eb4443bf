using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"BatCut": the bat's cut wing cleaned, injected and stitched, then an apple in three bites.</summary>
public sealed class BatGameCut : WoundCase
{
    public Animator charAnim;
    public AudioSource advice;

    protected override int CaseIndex => 1;

    protected override void Awake() => charAnim.CrossFade("0_Idle_0", 0f);

    public override void Eat() => SetBar(3, FillBar.Bite(Bar(3)));

    public override void EndEat() => LastTaskDone();

    public override void CloseTasks()
    {
        backButtonAnim.Enabled = true;
        charAnim.CrossFade("0_Bye", 0f);
        Farewell(advice);
    }
}
