namespace LittleWorlds.Game;

/// <summary>"HedgehogBath": comb, shampoo, salve and a pear; the stars come with the last bite.</summary>
public sealed class HedgehogGameBath : HedgehogCase
{
    protected override int CaseIndex => 4;
    protected override bool StarsAtLastBite => true;

    protected override void Awake() => charAnim.CrossFade("0_Idle_0", 0f);

    public override void EndComb() => Complete(0, 1);
    public override void EndShampoo() => Complete(1, 2);
    public override void EndPomad() => Complete(2, 3);
}
