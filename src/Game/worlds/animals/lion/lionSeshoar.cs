namespace LittleWorlds.Game;

/// <summary>The hair dryer: brought near the lion's mane, it starts the drying (once).</summary>
public sealed class lionSeshoar : lionTool
{
    protected override void Begin() => game.StartSeshoar();
}
