namespace LittleWorlds.Game;

/// <summary>An umbrella for the bat (skins "Umbrella_" + id).</summary>
public sealed class BatUmbrella : Accessory
{
    protected override string SkinStem => "Umbrella_";
    protected override bool InReach => WorldDistance < 2.5f;
}
