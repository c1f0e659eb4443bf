namespace LittleWorlds.Game;

/// <summary>The bat's cotton ("0_Cotton_…").</summary>
public sealed class BatCotton : CottonTool
{
    protected override string Prefix => "0_";
}
