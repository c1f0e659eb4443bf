using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Free driving along an endless road: the camera keeps 4.4 ahead of the vehicle while it drives, the tiles
/// leapfrog ahead. No end, no stars.</summary>
public sealed class CarRide : CarDrive
{
    protected override int Car => -1;
    protected override Transform Mover => carAnim.Transform;

    protected override void Awake()
    {
        AttachButton();
        speed = 1f;
    }

    protected override void Update()
    {
        if (!Drive()) return;
        camera.Transform.Position = new System.Numerics.Vector3(carAnim.Transform.Position.X + 4.4f, 0, -10);
        Landscape();
    }
}
