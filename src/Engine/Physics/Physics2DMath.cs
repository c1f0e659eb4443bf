using System.Numerics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace LittleWorlds.Engine;

/// <summary>Conversions between the engine's vectors and the simulation's.</summary>
internal static class Physics2DMath
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static AVec ToAether(Vector2 v) => new(v.X, v.Y);
    public static AVec ToAether(float x, float y) => new(x, y);
    public static Vector2 ToNum(AVec v) => new(v.X, v.Y);

    /// <summary>The signed turn from angle a to angle b, in (-π, π].</summary>
    public static float AngleDelta(float a, float b)
    {
        float d = (b - a) % (2 * MathF.PI);
        if (d > MathF.PI) d -= 2 * MathF.PI;
        else if (d <= -MathF.PI) d += 2 * MathF.PI;
        return d;
    }

    /// <summary>Equal within what a round trip through the transform hierarchy may lose.</summary>
    public static bool Near(Vector2 a, Vector2 b)
    {
        float tol = 1e-4f + 1e-6f * MathF.Max(a.Length(), b.Length());
        return Vector2.DistanceSquared(a, b) <= tol * tol;
    }

    public static Vector2 Rotate(Vector2 v, float radians)
    {
        var (s, c) = MathF.SinCos(radians);
        return new Vector2(c * v.X - s * v.Y, s * v.X + c * v.Y);
    }
}
