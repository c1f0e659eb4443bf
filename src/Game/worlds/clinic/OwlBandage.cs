/*
 * Sets up the shared stroke tool for the owl's back bandage: the clips' end events arrive through
 * OwlEvents and go on to the base class as levels 1 to 3 and a last one.
 */
namespace LittleWorlds.Game;

/// <summary>The owl's back bandage: four turns within 2.0 (plane), "0_Bandage_…".</summary>
public sealed class OwlBandage : LevelStrokeTool
{
    public bool isBanding;

    protected override string Stem => "0_Bandage_";
    protected override float Radius => 2f;
    protected override bool PlaneReach => true;
    protected override bool InProgress { get => isBanding; set => isBanding = value; }
    protected override void Finished() => Case.EndBandage();

    public void EndBandage1() => Level(1);
    public void EndBandage2() => Level(2);
    public void EndBandage3() => Level(3);
    public void EndBandage4() => Last();
}
