using System.Numerics;

namespace LittleWorlds.Game;

/// <summary>The two ways the animals move towards a target, and the flat distance their arrivals are measured in.</summary>
public static class Moves
{
    /// <summary>Distance in x and y only.</summary>
    public static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y));

    /// <summary>Straight towards the target by at most <paramref name="step"/>, never past it (all three axes).</summary>
    public static Vector3 Toward(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        float len = d.Length();
        return len <= step || len == 0 ? to : from + d / len * step;
    }

    /// <summary>As <see cref="Toward"/> in x and y, with the depth set to 0.</summary>
    public static Vector3 TowardFlat(Vector3 from, Vector3 to, float step)
    {
        var p = Toward(new Vector3(from.X, from.Y, 0), new Vector3(to.X, to.Y, 0), step);
        return new Vector3(p.X, p.Y, 0);
    }

    /// <summary>Turns an animal drawn facing left to face left or right by the sign of its x scale.</summary>
    public static void Face(Engine.Transform t, bool left)
    {
        var sc = t.LocalScale;
        t.LocalScale = new Vector3((left ? 1 : -1) * MathF.Abs(sc.X), sc.Y, sc.Z);
    }

    /// <summary>One eased step: x + (tx − x)·t, y + (ty − y)·t with t = factor × frame time clamped to 0..1; depth 0.</summary>
    public static Vector3 Eased(Vector3 from, Vector3 to, float factor, float dt)
    {
        float t = Math.Clamp(factor * dt, 0f, 1f);
        return new Vector3(from.X + (to.X - from.X) * t, from.Y + (to.Y - from.Y) * t, 0);
    }
}
