using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The crane's working double moves as one: the boom's angle, how far its inner section is out, and the cable's
/// length; the cable and the hook hang from the boom's tip wherever that is. A pose at a time gives the clip.
/// </summary>
public static class CraneMotion
{
    /// <summary>The boom's pin in the crane's space, and the inner section's length out beyond its own back end.</summary>
    public static readonly Vector2 Pin = CarLook.Local(70, 126);
    public const float InnerLength = 3.3f;
    /// <summary>The cable picture's height, and how far above the cable's end the hook's picture is centred.</summary>
    const float CableSprite = 2.2f;
    const float HookDrop = 0.35f;

    public readonly record struct Pose(float angle, float extension, float cable);

    public static readonly Pose Rest = new(35f, 0.3f, 0.5f);

    public static Vector2 Tip(Pose p)
    {
        float a = p.angle * MathF.PI / 180f;
        return Pin + (p.extension + InnerLength) * new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    /// <summary>The pose that holds the hook at (x, y) in the crane's space with the boom at that angle.</summary>
    public static Pose Reach(float x, float y, float angle)
    {
        float a = angle * MathF.PI / 180f;
        float along = (x - Pin.X) / MathF.Cos(a);
        var tip = Pin + along * new Vector2(MathF.Cos(a), MathF.Sin(a));
        return new Pose(angle, along - InnerLength, tip.Y - y);
    }

    /// <summary>A clip through the poses at their times, each pose reached in a straight blend from the one before.</summary>
    public static AnimationClip Clip(string name, params (float t, Pose pose)[] keys)
    {
        float length = keys[^1].t;
        var angle = new List<(float, float)>();
        var ext = new List<(float, float)>();
        var cableX = new List<(float, float)>();
        var cableY = new List<(float, float)>();
        var cableS = new List<(float, float)>();
        var hookX = new List<(float, float)>();
        var hookY = new List<(float, float)>();
        for (int i = 0; i < keys.Length; i++)
        {
            var (t0, p0) = keys[i];
            var (t1, p1) = i + 1 < keys.Length ? keys[i + 1] : keys[i];
            int steps = i + 1 < keys.Length ? Math.Max(1, (int)MathF.Ceiling((t1 - t0) / 0.1f)) : 1;
            for (int k = 0; k < steps; k++)
            {
                float u = k / (float)steps, t = t0 + (t1 - t0) * u;
                var p = new Pose(Lerp(p0.angle, p1.angle, u), Lerp(p0.extension, p1.extension, u), Lerp(p0.cable, p1.cable, u));
                var tip = Tip(p);
                angle.Add((t, p.angle));
                ext.Add((t, p.extension));
                cableX.Add((t, tip.X));
                cableY.Add((t, tip.Y));
                cableS.Add((t, p.cable / CableSprite));
                hookX.Add((t, tip.X));
                hookY.Add((t, tip.Y - p.cable - HookDrop));
            }
        }
        return AnimationClip.Build(length, name: name)
            .RotZ("boom", angle.ToArray()).PosX("boom/boom2", ext.ToArray())
            .PosX("cable", cableX.ToArray()).PosY("cable", cableY.ToArray()).ScaleY("cable", cableS.ToArray())
            .PosX("hook", hookX.ToArray()).PosY("hook", hookY.ToArray());
    }

    static float Lerp(float a, float b, float u) => a + (b - a) * u;
}
