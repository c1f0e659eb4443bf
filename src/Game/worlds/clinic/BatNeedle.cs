namespace LittleWorlds.Game;

/// <summary>The bat's needle ("0_Needle_…").</summary>
public sealed class BatNeedle : NeedleTool
{
    protected override string Stem => "0_Needle_";
}
