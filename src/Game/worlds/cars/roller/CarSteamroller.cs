using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The steamroller: drives over the rough patches; once its drum has passed the last one by <see cref="RollOn"/> it
/// stops there, whole in view, and the game ends 3 s later.
/// </summary>
public sealed class CarSteamroller : CarDrive
{
    public Transform lastHole;
    /// <summary>The drum that presses the patches (scene content).</summary>
    public Transform drum;
    public bool done;
    public const float RollOn = 1.2f;

    protected override int Car => 9;

    protected override void Awake()
    {
        Begin(1f);
    }

    protected override void Update()
    {
        Drive();
        if (!done && drum.Position.X > lastHole.Position.X + RollOn)
        {
            done = true;
            StopHere();
            Finish(3f);
        }
    }
}
