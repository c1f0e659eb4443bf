namespace LittleWorlds.Game;

/// <summary>"HedgehogBees": five stings pulled, salve, a patch and a pear; the stars come with the farewell.</summary>
public sealed class HedgehogGameBees : HedgehogCase
{
    protected override int CaseIndex => 5;
    protected override bool StarsAtLastBite => false;

    protected override void Awake() => charAnim.CrossFade("1_Idle_0", 0f);

    public override void PullTigh() => SetBar(0, FillBar.Sting(Bar(0)));
    public override void EndTigh() => Complete(0, 1);
    public override void EndPomad() => Complete(1, 2);
    public override void EndChasb() => Complete(2, 3);
}
