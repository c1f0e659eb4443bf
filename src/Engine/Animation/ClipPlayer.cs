/*
 * Plays animation clips on live objects by resolving their tracks to targets, then writing a pose
 * and firing events at each step. ClipBinding turns a clip's tracks into numeric and step channels
 * under one root, and ClipPlayer drives one such binding at a time. Start must come first: it
 * rebinds lost targets, snapshots values for a blend and marks the clip as just entered; each
 * Advance then moves the clock, calls Pose and finally Fire. Poses and events can run handlers
 * that restart or stop the player, so Generation is compared after such calls and the old pass
 * ends when it has changed.
 */
namespace LittleWorlds.Engine;

/// <summary>A numeric track bound to the object it drives.</summary>
internal struct NumericChannel
{
    public AnimationTrack Track;
    public Transform Target;
    /// <summary>The coloured component for colour tracks.</summary>
    public Component Paint;
    /// <summary>
    /// Segment index that Sample found last and searches from next; it is only a starting point, so
    /// a stale value costs time, not correctness.
    /// </summary>
    public int Hint;
    /// <summary>
    /// True once Resolve has found the target, and for colour tracks the Paint too. Read and Write
    /// dereference Target, so they need this to be true.
    /// </summary>
    public bool Valid;
}

/// <summary>A sprite or active track bound to the object it drives.</summary>
internal struct StepChannel
{
    public AnimationTrack Track;
    public Transform Target;
    public SpriteRenderer Renderer;
    /// <summary>
    /// Looked up only when the target has no SpriteRenderer, so at most one of the two is set.
    /// </summary>
    public Image Image;
    /// <summary>
    /// One entry per key of the track, loaded at the first successful bind and kept through later
    /// rebinds; a null entry shows no sprite.
    /// </summary>
    public Sprite[] Sprites;
    public int Hint;
    /// <summary>Key last written (-1: none since the clip was entered).</summary>
    public int Applied;
    public bool Valid;
}

/// <summary>A clip's tracks resolved once against the objects under one animated root.</summary>
internal sealed class ClipBinding
{
    readonly Transform root;
    readonly string label;
    public readonly AnimationClip Clip;
    public readonly NumericChannel[] Numeric;
    public readonly StepChannel[] Steps;
    /// <summary>
    /// Start values of a cross-fade, index for index with Numeric. Start fills them only when there
    /// is a transition, and Pose reads them only while the blend weight is below 1.
    /// </summary>
    public readonly float[] BlendFrom;

    ClipBinding(Transform root, AnimationClip clip, string label)
    {
        this.root = root;
        this.label = label;
        Clip = clip;
        int n = 0, s = 0;
        // Counts both kinds first because the channel arrays have a fixed size; the second loop
        // fills them in track order.
        foreach (var t in clip.Tracks) if (t.IsNumeric) n++; else s++;
        Numeric = new NumericChannel[n];
        Steps = new StepChannel[s];
        BlendFrom = new float[n];
        n = s = 0;
        foreach (var t in clip.Tracks)
        {
            if (t.IsNumeric) Numeric[n++].Track = t;
            else Steps[s++] = new StepChannel { Track = t, Applied = -1 };
        }
    }

    public static ClipBinding Create(Transform root, AnimationClip clip, string label)
    {
        var b = new ClipBinding(root, clip, label);
        b.Resolve(log: true);
        return b;
    }

    /// <summary>Binds tracks whose object was missing or has been destroyed (cheap when all are bound).</summary>
    public void Refresh() => Resolve(log: false);

    /// <summary>
    /// Walks the channels and leaves bound ones alone, so it can run at every start. A channel that
    /// can't be bound stays invalid, is skipped by Pose and is tried again at the next Refresh,
    /// without logging.
    /// </summary>
    void Resolve(bool log)
    {
        for (int i = 0; i < Numeric.Length; i++)
        {
            // The channels are structs, so a plain local would be a copy and the binding would be
            // lost.
            ref var c = ref Numeric[i];
            // Paint is null on tracks that aren't colour tracks; on colour tracks a destroyed
            // component forces a new lookup even if its object lives on.
            if (c.Valid && !c.Target.SceneObject.IsDestroyed && (c.Paint == null || !c.Paint.IsDestroyed)) continue;
            c.Valid = false;
            c.Target = Find(c.Track.Path, log);
            if (c.Target == null) continue;
            if (IsColour(c.Track.Property))
            {
                var o = c.Target.SceneObject;
                // The first component found in this order takes the colour, so an object with both
                // a SpriteRenderer and a Text has only the SpriteRenderer tinted.
                c.Paint = (Component)o.GetComponent<SpriteRenderer>() ?? (Component)o.GetComponent<Image>()
                    ?? (Component)o.GetComponent<Text>() ?? o.GetComponent<TextMesh>();
                if (c.Paint == null)
                {
                    if (log) Log($"{label}: no coloured renderer on '{o.Path}' for {c.Track.Property} in {Clip}");
                    continue;
                }
            }
            c.Valid = true;
        }
        for (int i = 0; i < Steps.Length; i++)
        {
            ref var c = ref Steps[i];
            if (c.Valid && !c.Target.SceneObject.IsDestroyed) continue;
            c.Valid = false;
            c.Target = Find(c.Track.Path, log);
            if (c.Target == null) continue;
            if (c.Track.Property == TrackProperty.Sprite)
            {
                c.Renderer = c.Target.SceneObject.GetComponent<SpriteRenderer>();
                c.Image = c.Renderer == null ? c.Target.SceneObject.GetComponent<Image>() : null;
                if (c.Renderer == null && c.Image == null)
                {
                    if (log) Log($"{label}: no sprite renderer on '{c.Target.SceneObject.Path}' in {Clip}");
                    continue;
                }
                if (c.Sprites == null)
                {
                    var assets = root.SceneObject.Runtime?.Assets;
                    var names = c.Track.Sprites;
                    c.Sprites = new Sprite[names.Length];
                    for (int k = 0; k < names.Length; k++)
                        c.Sprites[k] = string.IsNullOrEmpty(names[k]) || assets == null ? null : assets.Sprite(names[k]);
                }
            }
            // A newly bound object hasn't received any key yet, so the next Pose must write one
            // even if the key index is unchanged.
            c.Applied = -1;
            c.Valid = true;
        }
    }

    /// <summary>
    /// An empty path means the root itself. Returns null for a missing or destroyed object, which
    /// leaves the channel unbound.
    /// </summary>
    Transform Find(string path, bool log)
    {
        var t = path.Length == 0 ? root : root.Find(path);
        if (t != null && t.SceneObject.IsDestroyed) t = null;
        if (t == null && log) Log($"{label}: no object '{path}' under '{root.SceneObject.Path}' for {Clip}");
        return t;
    }

    void Log(string line) => root.SceneObject.Runtime?.Log.Write(line);

    public static bool IsColour(TrackProperty p) => p is TrackProperty.ColorR or TrackProperty.ColorG or TrackProperty.ColorB or TrackProperty.Alpha;
    public static bool IsRotation(TrackProperty p) => p is TrackProperty.RotationX or TrackProperty.RotationY or TrackProperty.RotationZ;

    public static float Read(in NumericChannel c)
    {
        var t = c.Target;
        switch (c.Track.Property)
        {
            case TrackProperty.PositionX: return t.LocalPosition.X;
            case TrackProperty.PositionY: return t.LocalPosition.Y;
            case TrackProperty.PositionZ: return t.LocalPosition.Z;
            case TrackProperty.RotationX: return t.LocalEulerAngles.X;
            case TrackProperty.RotationY: return t.LocalEulerAngles.Y;
            case TrackProperty.RotationZ: return t.LocalEulerAngles.Z;
            case TrackProperty.ScaleX: return t.LocalScale.X;
            case TrackProperty.ScaleY: return t.LocalScale.Y;
            case TrackProperty.ScaleZ: return t.LocalScale.Z;
            // Resolve doesn't check for a camera, so a target without one reads as 0 here and is
            // skipped in Write.
            case TrackProperty.OrthographicSize: return t.SceneObject.GetComponent<Camera>()?.OrthographicSize ?? 0f;
            default:
            {
                var col = GetColour(c.Paint);
                return c.Track.Property switch
                {
                    TrackProperty.ColorR => col.R, TrackProperty.ColorG => col.G, TrackProperty.ColorB => col.B, _ => col.A,
                };
            }
        }
    }

    /// <summary>
    /// Each case reads the whole vector or colour, changes one component and assigns it back, so
    /// separate tracks for X and Y, or for ColorR and Alpha, can drive the same object without
    /// erasing each other.
    /// </summary>
    public static void Write(in NumericChannel c, float v)
    {
        var t = c.Target;
        switch (c.Track.Property)
        {
            case TrackProperty.PositionX: { var p = t.LocalPosition; p.X = v; t.LocalPosition = p; break; }
            case TrackProperty.PositionY: { var p = t.LocalPosition; p.Y = v; t.LocalPosition = p; break; }
            case TrackProperty.PositionZ: { var p = t.LocalPosition; p.Z = v; t.LocalPosition = p; break; }
            case TrackProperty.RotationX: { var e = t.LocalEulerAngles; e.X = v; t.LocalEulerAngles = e; break; }
            case TrackProperty.RotationY: { var e = t.LocalEulerAngles; e.Y = v; t.LocalEulerAngles = e; break; }
            case TrackProperty.RotationZ: { var e = t.LocalEulerAngles; e.Z = v; t.LocalEulerAngles = e; break; }
            case TrackProperty.ScaleX: { var s = t.LocalScale; s.X = v; t.LocalScale = s; break; }
            case TrackProperty.ScaleY: { var s = t.LocalScale; s.Y = v; t.LocalScale = s; break; }
            case TrackProperty.ScaleZ: { var s = t.LocalScale; s.Z = v; t.LocalScale = s; break; }
            case TrackProperty.OrthographicSize:
            {
                var cam = t.SceneObject.GetComponent<Camera>();
                if (cam != null) cam.OrthographicSize = v;
                break;
            }
            default:
            {
                var col = GetColour(c.Paint);
                switch (c.Track.Property)
                {
                    case TrackProperty.ColorR: col.R = v; break;
                    case TrackProperty.ColorG: col.G = v; break;
                    case TrackProperty.ColorB: col.B = v; break;
                    default: col.A = v; break;
                }
                SetColour(c.Paint, col);
                break;
            }
        }
    }

    public static Color GetColour(Component c) => c switch
    {
        SpriteRenderer s => s.Color,
        Image i => i.Color,
        Text t => t.Color,
        TextMesh m => m.Color,
        _ => Color.White,
    };

    public static void SetColour(Component c, Color col)
    {
        switch (c)
        {
            case SpriteRenderer s: s.Color = col; break;
            case Image i: i.Color = col; break;
            case Text t: t.Color = col; break;
            case TextMesh m: m.Color = col; break;
        }
    }
}

/// <summary>
/// Plays one clip at a time on a bound root: advances its clock, writes its pose (blending numeric tracks from a
/// snapshot of the previous pose during a cross-fade) and fires its events on the owner object's behaviours.
/// </summary>
internal sealed class ClipPlayer
{
    /// <summary>
    /// Tolerance in seconds, added to clip times so that rounding in the summed clock can't make a
    /// key or an event miss its frame.
    /// </summary>
    const double Epsilon = 1e-4;
    readonly Component owner;
    readonly string label;
    /// <summary>
    /// Method names already reported as having no receiver, so that a looping clip logs each one
    /// once per player; created on first need.
    /// </summary>
    HashSet<string> unreceived;

    public ClipPlayer(Component owner, string label) { this.owner = owner; this.label = label; }

    public ClipBinding Binding;
    public bool Loop;
    /// <summary>Seconds since the clip was entered; held at the clip's length once a one-shot clip ends.</summary>
    public double Time;
    /// <summary>Entered and not yet evaluated: the next advance shows time 0 and fires its events there.</summary>
    public bool JustEntered;
    /// <summary>Bumped by every start or stop, so events that change the state end the old clip's pass.</summary>
    public int Generation;
    /// <summary>
    /// Both in seconds. A duration of 0 means no blend is running.
    /// </summary>
    float blendDuration, blendElapsed;

    public bool Blending => blendDuration > 0f;

    public void Start(ClipBinding binding, bool loop, float transition, double startTime = 0)
    {
        Generation++;
        // Must come before the snapshot, which reads from the bound targets.
        binding.Refresh();
        if (transition > 0f)
        {
            var num = binding.Numeric;
            // Reads what the objects show now, so a fade that interrupts another one starts from
            // the half-blended pose. Only properties the new clip animates are blended.
            for (int i = 0; i < num.Length; i++)
                if (num[i].Valid) binding.BlendFrom[i] = ClipBinding.Read(num[i]);
            blendDuration = transition;
            blendElapsed = 0f;
        }
        else blendDuration = 0f;
        var steps = binding.Steps;
        // Makes the first pose write its sprite and active keys again, even when the same clip
        // restarts on the same key.
        for (int i = 0; i < steps.Length; i++) steps[i].Applied = -1;
        Binding = binding;
        Loop = loop;
        double len = binding.Clip.Length;
        // A start beyond the end is held at the length for a one-shot clip but kept for a loop:
        // with length 2 and start 3, the one-shot gets 2, while the loop keeps 3 and LocalTime
        // gives 1.
        Time = loop || startTime < len ? Math.Max(0, startTime) : len;
        JustEntered = true;
    }

    public void Stop()
    {
        Generation++;
        Binding = null;
        blendDuration = 0f;
        JustEntered = false;
    }

    /// <summary>Stops events of the pass under way (the owner was switched off); the clip stays where it is.</summary>
    public void Interrupt() => Generation++;

    public void Advance(float dt)
    {
        var b = Binding;
        if (b == null) return;
        double from = Time, to;
        bool inclusive = JustEntered;
        if (JustEntered)
        {
            JustEntered = false;
            // The entering step ignores dt, so the start pose is shown for a frame. In a
            // cross-fade the blend clock is still 0, so that frame keeps the old numeric values.
            to = from;
        }
        else
        {
            // While paused, the pose is still written, but no time passes and no events fire.
            if (dt <= 0f) { Pose(); return; }
            to = from + dt;
            if (!Loop && to > b.Clip.Length) to = b.Clip.Length;
            Time = to;
            if (blendDuration > 0f) blendElapsed += dt;
        }
        // Taken before Pose, because SetActive in there can run handlers that restart or stop this
        // player.
        int gen = Generation;
        Pose();
        // An active track may have switched the owner off, or its handlers changed the clip.
        if (gen == Generation && b.Clip.EventArray.Length > 0) Fire(b.Clip, from, to, inclusive);
    }

    /// <summary>Clip time inside one pass.</summary>
    public float LocalTime
    {
        get
        {
            if (Binding == null) return 0f;
            double len = Binding.Clip.Length;
            if (len <= 0) return 0f;
            if (!Loop) return (float)Math.Min(Time, len);
            // Wraps a looping clock into one pass: with length 2, a Time of 5 gives 1, and a Time
            // of exactly 2 gives 0, not 2.
            return (float)(Time - Math.Floor(Time / len) * len);
        }
    }

    void Pose()
    {
        var b = Binding;
        int gen = Generation;
        float t = LocalTime;
        float w = 1f;
        if (blendDuration > 0f)
        {
            // Share of the new clip: 0.1 s into a 0.4 s fade it is 0.25, so three quarters still
            // come from the snapshot. On reaching 1 the blend is switched off.
            w = blendElapsed / blendDuration;
            if (w >= 1f) { w = 1f; blendDuration = 0f; }
        }
        var num = b.Numeric;
        for (int i = 0; i < num.Length; i++)
        {
            ref var c = ref num[i];
            if (!c.Valid) continue;
            if (c.Target.SceneObject.IsDestroyed) { c.Valid = false; continue; }
            float v = c.Track.Sample(t, ref c.Hint);
            if (w < 1f)
            {
                float from = b.BlendFrom[i];
                // Moves the snapshot angle to within half a turn of the target so the blend takes
                // the short way: from 350 to 10, the start becomes -10 and passes through 0.
                if (ClipBinding.IsRotation(c.Track.Property)) from = v + DeltaAngle(v, from);
                v = from * (1f - w) + v * w;
            }
            ClipBinding.Write(c, v);
        }
        var steps = b.Steps;
        for (int i = 0; i < steps.Length; i++)
        {
            ref var c = ref steps[i];
            if (!c.Valid) continue;
            if (c.Target.SceneObject.IsDestroyed) { c.Valid = false; continue; }
            // Steps switch on the frame an event at the same time fires.
            int k = c.Track.StepIndex(t + (float)Epsilon, ref c.Hint);
            // Writes only when the key changes, so a sprite or active flag set by other code stays
            // until the next key.
            if (k == c.Applied) continue;
            // Stored before the write: a handler run by SetActive may restart this same binding,
            // and storing afterwards would overwrite the -1 that Start put here.
            c.Applied = k;
            if (c.Track.Property == TrackProperty.Active) c.Target.SceneObject.SetActive(c.Track.Flags[k]);
            else if (c.Renderer != null) c.Renderer.Sprite = c.Sprites[k];
            else c.Image.Sprite = c.Sprites[k];
            if (gen != Generation) return; // an activation handler switched clips or the owner off
        }
    }

    /// <summary>Signed shortest turn from a to b in degrees.</summary>
    static float DeltaAngle(float a, float b)
    {
        // The remainder keeps the sign of b - a and lies between -360 and 360, so both corrections
        // are needed: from 350 to 10 gives -340, then 20.
        float d = (b - a) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }

    /// <summary>Fires every event occurrence in (from, to] — [from, to] right after entering — in time order.</summary>
    void Fire(AnimationClip clip, double from, double to, bool inclusive)
    {
        var events = clip.EventArray;
        int gen = Generation;
        // Both ends shift by the same Epsilon, so one step's upper bound is the next step's lower
        // bound and no event is lost or repeated between them. A finished one-shot has from equal
        // to to, which leaves an empty window.
        double lo = inclusive ? from - Epsilon : from + Epsilon, hi = to + Epsilon;
        double len = clip.Length;
        long k0 = 0, k1 = 0;
        if (Loop && len > 0)
        {
            k1 = (long)Math.Floor(hi / len);
            // An event at the full length falls on the start of the following pass, so the search
            // begins one pass early; the lo test drops what has already fired.
            k0 = Math.Max(0, (long)Math.Floor(lo / len) - 1);
            // Bounds the work when a step spans many short loops: with k1 at 100, passes 36 to 100
            // are searched and earlier ones are dropped.
            if (k1 - k0 > 64) k0 = k1 - 64;
        }
        for (long k = k0; k <= k1; k++)
        {
            double offset = k * len;
            for (int i = 0; i < events.Length; i++)
            {
                double at = events[i].Time + offset;
                // Events are sorted by time, so the rest of this pass lies later still.
                if (at > hi) break;
                if (inclusive ? at < lo : at <= lo) continue;
                Send(events[i]);
                if (gen != Generation) return;
            }
        }
    }

    void Send(AnimationEvent e)
    {
        var o = owner.SceneObject;
        if (o == null) return;
        var components = o.Components;
        bool received = false;
        int n = components.Count;
        // A handler may add or remove components: n keeps those appended during the loop from
        // receiving the event, and the second test keeps the index in range after removals.
        for (int i = 0; i < n && i < components.Count; i++)
            if (components[i] is Behaviour b && !b.IsDestroyed && b.SendMessage(e.Method, e.Argument)) received = true;
        if (received) return;
        unreceived ??= new HashSet<string>();
        if (unreceived.Add(e.Method)) o.Runtime?.Log.Write($"{label}: no method '{e.Method}' for the event of {Binding?.Clip} on '{o.Path}'");
    }
}
