namespace LittleWorlds.Game;

/// <summary>The owl's needle ("1_Needle_…").</summary>
public sealed class OwlNeedle : NeedleTool
{
    protected override string Stem => "1_Needle_";
}
