namespace LittleWorlds.Game;

/// <summary>The bat's syringe ("0_Syringe_0", "0_Syringe_1").</summary>
public sealed class BatSyringe : SyringeTool
{
    protected override string Prefix => "0_";
}
