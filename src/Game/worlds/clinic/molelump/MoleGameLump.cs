namespace LittleWorlds.Game;

/// <summary>"MoleLump": a bump on the mole's head; a compress, a syrup, a bandage and food, then caps and glasses.</summary>
public sealed class MoleGameLump : MoleCase
{
    protected override int CaseIndex => 7;

    protected override void Awake() => charAnim.CrossFade("1_Idle_0", 0f);

    public override void EndCompress()
    {
        ShowTool(0);
        Complete(0, 1);
    }

    protected override void Update()
    {
        if (isEating) DrinkInto(1, (SyrupBottle)Tool(1));
    }

    public override void EndMixture()
    {
        ShowTool(1);
        ShowTick(1);
        Offer(2);
    }

    public override void EndBandage() => Complete(2, 3);

    public override void EndEat()
    {
        ShowTool(3);
        SetBar(3, FillBar.Full);
        ShowTick(3);
        BoxDoor("1");
        Invoke(nameof(CloseTasks), 3f);
        WriteStars();
    }
}
