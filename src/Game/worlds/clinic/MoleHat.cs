namespace LittleWorlds.Game;

/// <summary>Glasses for the mole (skins "Glasses_" + id).</summary>
public sealed class MoleHat : Accessory
{
    protected override string SkinStem => "Glasses_";
    protected override bool InReach => LocalPlaneDistance < 2f;
}
