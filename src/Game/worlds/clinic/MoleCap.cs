namespace LittleWorlds.Game;

/// <summary>A cap for the mole (skins "Cap_" + id).</summary>
public sealed class MoleCap : Accessory
{
    protected override string SkinStem => "Cap_";
    protected override bool InReach => LocalPlaneDistance < 2f;
}
