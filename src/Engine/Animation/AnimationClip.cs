using System.Numerics;

namespace LittleWorlds.Engine;

/// <summary>What a track animates on its target object.</summary>
public enum TrackProperty
{
    PositionX, PositionY, PositionZ,
    RotationX, RotationY, RotationZ,
    ScaleX, ScaleY, ScaleZ,
    /// <summary>Colour channels of the object's SpriteRenderer, Image, Text or TextMesh.</summary>
    ColorR, ColorG, ColorB, Alpha,
    /// <summary>Sprite of the object's SpriteRenderer or Image (step).</summary>
    Sprite,
    /// <summary>The object's active flag (step).</summary>
    Active,
    /// <summary>The orthographic size of the object's camera (a zoom).</summary>
    OrthographicSize,
}

/// <summary>
/// Keys of one property on one object, given by its path below the animated object ("" for the object itself,
/// "arm/hand" for a grandchild). Numeric tracks interpolate between keys (linearly, or through an ease inside
/// each segment); sprite and active tracks step.
/// </summary>
public sealed class AnimationTrack
{
    internal AnimationTrack(string path, TrackProperty property, Ease ease, float[] times)
    {
        Path = path ?? "";
        Property = property;
        Ease = ease;
        Times = times;
    }

    public string Path { get; }
    public TrackProperty Property { get; }
    public Ease Ease { get; }
    public float[] Times { get; }
    /// <summary>Numeric values, one per key (numeric tracks).</summary>
    public float[] Values { get; internal set; }
    /// <summary>Sprite asset names, one per key; null hides the sprite.</summary>
    public string[] Sprites { get; internal set; }
    public bool[] Flags { get; internal set; }

    public bool IsNumeric => Property != TrackProperty.Sprite && Property != TrackProperty.Active;

    /// <summary>Value at a clip time; <paramref name="hint"/> caches the last segment so playing forward is O(1).</summary>
    public float Sample(float t, ref int hint)
    {
        var times = Times;
        int last = times.Length - 1;
        if (t <= times[0]) return Values[0];
        if (t >= times[last]) return Values[last];
        int i = Segment(t, ref hint);
        float span = times[i + 1] - times[i];
        float u = span <= 0f ? 1f : (t - times[i]) / span;
        if (Ease != Ease.Linear) u = Easing.Evaluate(Ease, u);
        return Values[i] * (1f - u) + Values[i + 1] * u;
    }

    /// <summary>Index of the key in force at a clip time (the last key at or before it; the first before all).</summary>
    public int StepIndex(float t, ref int hint)
    {
        var times = Times;
        int last = times.Length - 1;
        if (t < times[0]) return 0;
        if (t >= times[last]) return last;
        return Segment(t, ref hint);
    }

    int Segment(float t, ref int hint)
    {
        var times = Times;
        int i = hint;
        if (i < 0 || i >= times.Length - 1) i = 0;
        while (i > 0 && times[i] > t) i--;
        while (i < times.Length - 2 && times[i + 1] <= t) i++;
        hint = i;
        return i;
    }
}

/// <summary>A call placed in a clip: a method of the object's behaviours, by name, with an optional argument.</summary>
public sealed class AnimationEvent
{
    public AnimationEvent(float time, string method, object argument = null)
    {
        if (argument != null && argument is not (int or float or string))
            throw new ArgumentException("an animation event's argument is an int, a float or a string", nameof(argument));
        Time = time; Method = method; Argument = argument;
    }
    public float Time { get; }
    public string Method { get; }
    public object Argument { get; }
}

/// <summary>
/// A clip: length in seconds, looping or not, keyframed tracks and events. Built fluently:
/// <code>AnimationClip.Build(1f).Scale("", (0, 1f), (0.2f, 1.15f), (0.3f, 1f)).Alpha("", (0, 0f), (0.3f, 1f)).Event(1f, "OnEnd")</code>
/// Keys are (time, value) pairs; times may be given in any order. Build a clip once and share it freely.
/// </summary>
public sealed class AnimationClip
{
    readonly List<AnimationTrack> tracks = new();
    readonly List<AnimationEvent> events = new();
    AnimationEvent[] eventArray;

    public AnimationClip(float length, bool loop = false, string name = null)
    {
        Length = MathF.Max(0f, length);
        Loop = loop;
        Name = name;
    }

    public static AnimationClip Build(float length, bool loop = false, string name = null) => new(length, loop, name);

    public float Length { get; }
    public bool Loop { get; }
    public string Name { get; }
    public IReadOnlyList<AnimationTrack> Tracks => tracks;
    /// <summary>Events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    internal AnimationEvent[] EventArray => eventArray ??= events.ToArray();

    public override string ToString() => Name ?? $"clip {Length}s{(Loop ? " loop" : "")}";

    // ---------- numeric tracks ----------

    public AnimationClip Track(string path, TrackProperty property, Ease ease, params (float t, float v)[] keys)
    {
        if (property is TrackProperty.Sprite or TrackProperty.Active)
            throw new ArgumentException($"{property} takes its own keys (Sprite, Active)", nameof(property));
        var sorted = Sorted(keys);
        var track = new AnimationTrack(path, property, ease, Times(sorted)) { Values = Array.ConvertAll(sorted, k => k.v) };
        return Add(track);
    }

    public AnimationClip Track(string path, TrackProperty property, params (float t, float v)[] keys) => Track(path, property, Ease.Linear, keys);

    public AnimationClip PosX(string path, params (float t, float v)[] keys) => Track(path, TrackProperty.PositionX, keys);
    public AnimationClip PosY(string path, params (float t, float v)[] keys) => Track(path, TrackProperty.PositionY, keys);
    public AnimationClip PosZ(string path, params (float t, float v)[] keys) => Track(path, TrackProperty.PositionZ, keys);
    public AnimationClip PosY(string path, Ease ease, params (float t, float v)[] keys) => Track(path, TrackProperty.PositionY, ease, keys);

    /// <summary>Local position x and y.</summary>
    public AnimationClip Move(string path, params (float t, Vector2 p)[] keys) => Move(path, Ease.Linear, keys);
    public AnimationClip Move(string path, Ease ease, params (float t, Vector2 p)[] keys)
        => Track(path, TrackProperty.PositionX, ease, Array.ConvertAll(keys, k => (k.t, k.p.X)))
          .Track(path, TrackProperty.PositionY, ease, Array.ConvertAll(keys, k => (k.t, k.p.Y)));

    /// <summary>Local rotation about z in degrees (not wrapped: 0 → 360 is a whole turn).</summary>
    public AnimationClip RotZ(string path, params (float t, float deg)[] keys) => Track(path, TrackProperty.RotationZ, keys);
    public AnimationClip RotZ(string path, Ease ease, params (float t, float deg)[] keys) => Track(path, TrackProperty.RotationZ, ease, keys);
    public AnimationClip RotY(string path, params (float t, float deg)[] keys) => Track(path, TrackProperty.RotationY, keys);

    public AnimationClip ScaleX(string path, params (float t, float v)[] keys) => Track(path, TrackProperty.ScaleX, keys);
    public AnimationClip ScaleY(string path, params (float t, float v)[] keys) => Track(path, TrackProperty.ScaleY, keys);
    public AnimationClip ScaleY(string path, Ease ease, params (float t, float v)[] keys) => Track(path, TrackProperty.ScaleY, ease, keys);

    /// <summary>Uniform local scale in x and y.</summary>
    public AnimationClip Scale(string path, params (float t, float v)[] keys) => Scale(path, Ease.Linear, keys);
    public AnimationClip Scale(string path, Ease ease, params (float t, float v)[] keys)
        => Track(path, TrackProperty.ScaleX, ease, keys).Track(path, TrackProperty.ScaleY, ease, keys);

    /// <summary>Alpha of the object's SpriteRenderer, Image, Text or TextMesh.</summary>
    public AnimationClip Alpha(string path, params (float t, float a)[] keys) => Track(path, TrackProperty.Alpha, keys);
    public AnimationClip OrthoSize(string path, params (float t, float size)[] keys) => Track(path, TrackProperty.OrthographicSize, keys);
    public AnimationClip Alpha(string path, Ease ease, params (float t, float a)[] keys) => Track(path, TrackProperty.Alpha, ease, keys);

    /// <summary>Whole colour with alpha of the object's SpriteRenderer, Image, Text or TextMesh.</summary>
    public AnimationClip Tint(string path, params (float t, Color c)[] keys)
        => Track(path, TrackProperty.ColorR, Array.ConvertAll(keys, k => (k.t, k.c.R)))
          .Track(path, TrackProperty.ColorG, Array.ConvertAll(keys, k => (k.t, k.c.G)))
          .Track(path, TrackProperty.ColorB, Array.ConvertAll(keys, k => (k.t, k.c.B)))
          .Track(path, TrackProperty.Alpha, Array.ConvertAll(keys, k => (k.t, k.c.A)));

    // ---------- step tracks ----------

    /// <summary>Sprite swaps by asset name ("shell/star"); null hides the sprite.</summary>
    public AnimationClip Sprite(string path, params (float t, string sprite)[] keys)
    {
        var sorted = Sorted(keys);
        return Add(new AnimationTrack(path, TrackProperty.Sprite, Ease.Linear, Times(sorted)) { Sprites = Array.ConvertAll(sorted, k => k.sprite) });
    }

    /// <summary>Shows and hides the object.</summary>
    public AnimationClip Active(string path, params (float t, bool on)[] keys)
    {
        var sorted = Sorted(keys);
        return Add(new AnimationTrack(path, TrackProperty.Active, Ease.Linear, Times(sorted)) { Flags = Array.ConvertAll(sorted, k => k.on) });
    }

    // ---------- events ----------

    /// <summary>Calls a method by name on the behaviours of the animated object when the clip passes this time.</summary>
    public AnimationClip Event(float time, string method, object argument = null)
    {
        if (string.IsNullOrEmpty(method)) throw new ArgumentException("an event names a method", nameof(method));
        var e = new AnimationEvent(Math.Clamp(time, 0f, Length), method, argument);
        int i = events.Count;
        while (i > 0 && events[i - 1].Time > e.Time) i--;
        events.Insert(i, e);
        eventArray = null;
        return this;
    }

    AnimationClip Add(AnimationTrack t)
    {
        tracks.Add(t);
        return this;
    }

    static T[] Sorted<T>(T[] keys) where T : struct, System.Runtime.CompilerServices.ITuple
    {
        if (keys == null || keys.Length == 0) throw new ArgumentException("a track needs at least one key");
        var copy = (T[])keys.Clone();
        // Stable by time.
        var order = new int[copy.Length];
        for (int i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (a, b) =>
        {
            int c = ((float)copy[a][0]!).CompareTo((float)copy[b][0]!);
            return c != 0 ? c : a.CompareTo(b);
        });
        return Array.ConvertAll(order, i => copy[i]);
    }

    static float[] Times<T>(T[] keys) where T : struct, System.Runtime.CompilerServices.ITuple
        => Array.ConvertAll(keys, k => (float)k[0]!);
}
