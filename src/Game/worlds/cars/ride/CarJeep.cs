using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Free driving the jeep along the endless road. No end, no stars.</summary>
public sealed class CarJeep : CarDrive
{
    protected override int Car => -1;

    protected override void Awake()
    {
        Begin(3f);
    }

    protected override void Update()
    {
        Drive();
        Landscape();
    }
}
