using System.Numerics;

namespace LittleWorlds.Engine;

/// <summary>
/// A circle collider (a wheel, a ball). Its radius grows with the larger of the object's x and y scale.
/// Pointer hits are exact; trigger contacts are tested on the circle's bounding square.
/// </summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius = 0.5f;

    /// <summary>World centre and radius.</summary>
    public (Vector2 centre, float radius) WorldCircle
    {
        get
        {
            var c = Vector2.Transform(Offset, Transform.LocalToWorld);
            var s = Transform.LossyScale;
            return (c, Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)));
        }
    }

    public override void WorldCorners(Span<Vector2> corners)
    {
        var (c, r) = WorldCircle;
        var rot = Transform.Rotation;
        var x = Vector2.Normalize(ToPlane(Vector3.Transform(Vector3.UnitX, rot), Vector2.UnitX)) * r;
        var y = new Vector2(-x.Y, x.X);
        corners[0] = c - x - y;
        corners[1] = c + x - y;
        corners[2] = c + x + y;
        corners[3] = c - x + y;
    }

    static Vector2 ToPlane(Vector3 v, Vector2 fallback) => v.X * v.X + v.Y * v.Y < 1e-8f ? fallback : new Vector2(v.X, v.Y);

    public override bool OverlapPoint(Vector2 world)
    {
        var (c, r) = WorldCircle;
        return Vector2.DistanceSquared(world, c) <= r * r;
    }
}
