using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Keeps the camera on the toy car with an eased follow, never showing beyond the rug's edges.</summary>
public sealed class FollowCar : Behaviour
{
    public Transform car;
    /// <summary>The rug's rectangle (centre and half size) that the view keeps inside.</summary>
    public Vector2 centre, half;
    public float factor = 4f;

    protected override void LateUpdate()
    {
        var cam = MainCamera;
        float hw = cam.ViewWidth / 2, hh = cam.ViewHalfHeight;
        var target = new Vector2(car.Position.X, car.Position.Y);
        target.X = half.X > hw ? Math.Clamp(target.X, centre.X - half.X + hw, centre.X + half.X - hw) : centre.X;
        target.Y = half.Y > hh ? Math.Clamp(target.Y, centre.Y - half.Y + hh, centre.Y + half.Y - hh) : centre.Y;
        float t = Math.Clamp(factor * Time.DeltaTime, 0f, 1f);
        var p = Transform.Position;
        Transform.Position = new Vector3(p.X + (target.X - p.X) * t, p.Y + (target.Y - p.Y) * t, -10);
    }
}
