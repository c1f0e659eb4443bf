namespace LittleWorlds.Game;

/// <summary>The owl's syringe ("1_Syringe_0", "1_Syringe_1").</summary>
public sealed class OwlSyringe : SyringeTool
{
    protected override string Prefix => "1_";
}
