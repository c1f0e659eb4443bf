namespace LittleWorlds.Game;

/// <summary>The owl's cotton ("1_Cotton_…").</summary>
public sealed class OwlCotton : CottonTool
{
    protected override string Prefix => "1_";
}
