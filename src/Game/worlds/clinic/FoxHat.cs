namespace LittleWorlds.Game;

/// <summary>A hat for the fox (skins "Hat_" + id).</summary>
public sealed class FoxHat : Accessory
{
    protected override string SkinStem => "Hat_";
    protected override bool InReach => WorldDistance < 2.5f;
}
