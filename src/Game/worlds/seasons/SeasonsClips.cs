using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The lesson's own animations: the thermometer's level and the two sceneries' idle life.</summary>
public static class SeasonsClips
{
    public static readonly Color Mild = Color.Hex("#FFB74D");
    public static readonly Color Hot = Color.Hex("#F4511E");
    public static readonly Color Cold = Color.Hex("#42A5F5");

    /// <summary>Column heights (scale of the column sprite) at rest, hot and cold.</summary>
    public const float MildLevel = 0.5f, HotLevel = 1.06f, ColdLevel = 0.32f;

    /// <summary>Before the tap: the thermometer pops in at a mild level, then swells gently now and then to ask for a tap.</summary>
    public static AnimationClip ThermoWaiting(float scale)
    {
        const float pulse = 1.4f, seconds = 60f;
        var keys = new List<(float, float)> { (0f, 0f), (0.22f, scale * 1.15f), (0.35f, scale) };
        for (float t = 0.35f + pulse; t + pulse <= seconds; t += 2 * pulse)
        {
            keys.Add((t, scale));
            keys.Add((t + pulse / 2, scale * 1.05f));
            keys.Add((t + pulse, scale));
        }
        return AnimationClip.Build(seconds, name: "def")
            .Scale("", Ease.InOutSine, keys.ToArray())
            .ScaleY("Column", (0f, MildLevel))
            .Tint("Column", (0f, Mild)).Tint("Bulb", (0f, Mild));
    }

    /// <summary>The liquid climbs to the top and turns red while the sun beside it beams.</summary>
    public static AnimationClip ThermoHot(float scale) => Level("thermo1", scale, MildLevel, HotLevel, Mild, Hot, "Sun", 0.5f);

    /// <summary>The liquid sinks to the bottom and turns blue while the snowflake beside it beams.</summary>
    public static AnimationClip ThermoCold(float scale) => Level("thermo2", scale, HotLevel, ColdLevel, Hot, Cold, "Snow", 0.6f);

    static AnimationClip Level(string name, float scale, float from, float to, Color c0, Color c1, string icon, float iconScale) =>
        AnimationClip.Build(2.2f, name: name)
            .Scale("", (0f, scale))
            .ScaleY("Column", Ease.OutQuad, (0f, from), (1.6f, to))
            .Tint("Column", (0f, c0), (1.2f, c1)).Tint("Bulb", (0f, c0), (1.2f, c1))
            .Scale(icon, Ease.OutQuad, (0f, iconScale), (1.4f, iconScale), (1.7f, iconScale * 1.4f), (2.2f, iconScale));

    /// <summary>Summer: the sun breathes and a butterfly flutters to and fro.</summary>
    public static AnimationClip SummerIdle()
    {
        const float len = 8f;
        var c = AnimationClip.Build(len, loop: true, name: "summer")
            .Scale("Sun", Ease.InOutSine, (0f, 1f), (1f, 1.06f), (2f, 1f), (3f, 1.06f), (4f, 1f), (5f, 1.06f), (6f, 1f), (7f, 1.06f), (8f, 1f))
            .RotZ("Sun", Ease.InOutSine, (0f, 0f), (4f, 8f), (8f, 0f))
            .Move("Butterfly", Ease.InOutSine, (0f, new Vector2(-6f, -0.5f)), (2f, new Vector2(-3.5f, 0.6f)), (4f, new Vector2(-1.5f, -0.8f)),
                (6f, new Vector2(-4.2f, 0.2f)), (8f, new Vector2(-6f, -0.5f)));
        var flaps = new List<(float, float)>();
        for (float t = 0; t <= len + 0.001f; t += 0.2f) flaps.Add((t, ((int)MathF.Round(t / 0.2f)) % 2 == 0 ? 1f : 0.45f));
        return c.ScaleX("Butterfly", flaps.ToArray());
    }

    /// <summary>Winter: snowflakes fall all over the sky at one speed, each at its own place, swaying a little.</summary>
    public static AnimationClip WinterIdle(IReadOnlyList<(string path, float x, float phase)> flakes, float top, float bottom, float seconds)
    {
        var c = AnimationClip.Build(seconds, loop: true, name: "winter");
        float h = top - bottom;
        foreach (var (path, x, phase) in flakes)
        {
            // Down from where the phase puts it, out at the bottom, in again at the top.
            float y0 = top - phase * h, tOut = (1f - phase) * seconds;
            var keys = new List<(float, float)> { (0f, y0) };
            if (tOut < seconds - 0.001f) { keys.Add((tOut, bottom)); keys.Add((tOut + 0.001f, top)); }
            keys.Add((seconds, y0));
            c.PosY(path, keys.ToArray())
             .Track(path, TrackProperty.PositionX, Ease.InOutSine, (0f, x), (seconds * 0.25f, x + 0.3f), (seconds * 0.75f, x - 0.3f), (seconds, x))
             .RotZ(path, (0f, 0f), (seconds, 180f));
        }
        return c;
    }
}
