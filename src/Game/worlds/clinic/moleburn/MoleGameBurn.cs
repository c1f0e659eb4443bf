namespace LittleWorlds.Game;

/// <summary>"MoleBurn": a sunburnt mole; thermometer, a cool compress, a drink and sun cream, then caps and glasses.</summary>
public sealed class MoleGameBurn : MoleCase
{
    protected override int CaseIndex => 6;

    protected override void Awake() => charAnim.CrossFade("0_Idle_0", 0f);

    public override void EndThermometer()
    {
        ShowTool(0);
        Complete(0, 1);
    }

    public override void EndCompress()
    {
        ShowTool(1);
        Complete(1, 2);
    }

    public override void EndDrink()
    {
        ShowTool(2);
        Complete(2, 3);
    }

    public override void EndCream()
    {
        ShowTool(3);
        SetBar(3, FillBar.Full);
        ShowTick(3);
        ((MoleSunCream)Tool(3)).End();
        Invoke(nameof(CloseTasks), 4f);
        WriteStars();
    }
}
