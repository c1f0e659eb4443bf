namespace LittleWorlds.Game;

/// <summary>The comb: brought near the lion's spiky mane, it starts the combing (once).</summary>
public sealed class lionShune : lionTool
{
    protected override void Begin() => game.StartShune();
}
