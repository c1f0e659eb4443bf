using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The steamroller: drives over the rough patches, and the game ends 3 s after it has passed the last one by 3.</summary>
public sealed class CarSteamroller : CarDrive
{
    public Transform lastHole;
    public bool done;

    protected override int Car => 9;

    protected override void Awake()
    {
        Begin(1f);
    }

    protected override void Update()
    {
        Drive();
        if (!done && Transform.Position.X > lastHole.Position.X + 3f)
        {
            done = true;
            Finish(3f);
        }
    }
}
