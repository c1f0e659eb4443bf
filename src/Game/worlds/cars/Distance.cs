using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// Far scenery that drifts by slower than the road: the object keeps to <see cref="follow"/> of the camera's way
/// along (1 holds it still in the sky). With a <see cref="span"/> its children are copies laid that far
/// apart, and the object steps back a span at a time so that they always reach across the view.
/// </summary>
public sealed class Distance : Behaviour
{
    public float follow = 0.9f;
    public float span;

    protected override void Start() => LateUpdate();

    protected override void LateUpdate()
    {
        var cam = Runtime.MainCamera;
        if (cam == null) return;
        float cx = cam.Transform.Position.X;
        var p = Transform.LocalPosition;
        float x = span > 0 ? cx - Mod(cx * (1f - follow), span) : cx;
        Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }

    static float Mod(float a, float m) => a - MathF.Floor(a / m) * m;
}
