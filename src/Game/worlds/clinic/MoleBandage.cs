/*
 * Supplies the states and reach for the mole's bandage, while LevelStrokeTool does the dragging
 * and counting. MoleEvents calls EndBandage1 to EndBandage4 as the turns' clips end.
 */
namespace LittleWorlds.Game;

/// <summary>The mole's head bandage: four turns within 1.5 (plane), "1_Bandage_…", waiting one state ahead.</summary>
public sealed class MoleBandage : LevelStrokeTool
{
    public bool isBanding;

    protected override string Stem => "1_Bandage_";
    protected override float Radius => 1.5f;
    protected override bool PlaneReach => true;
    /// <summary>
    /// Level 0 waits in "1_Bandage_1_wait" and level 3 in "1_Bandage_4_wait".
    /// </summary>
    protected override int WaitOffset => 1;
    protected override bool InProgress { get => isBanding; set => isBanding = value; }

    protected override void Finished()
    {
        Own("def");
        Case.EndBandage();
    }

    public void EndBandage1() => Level(1);
    public void EndBandage2() => Level(2);
    public void EndBandage3() => Level(3);
    public void EndBandage4() => Last();
}
