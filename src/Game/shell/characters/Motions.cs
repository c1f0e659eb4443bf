using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The standard character motions, written once over a <see cref="Figure"/>'s roles and returned as clips for an
/// <see cref="Animator"/> state or a <see cref="SkeletonAnimation"/> animation. Each clip also holds every role it
/// does not move at its rest pose (eyes open, smiling mouth, limbs straight), so a state entered halfway through
/// another never keeps a closed eye or a raised arm. Every motion shows its action within its first half second;
/// an end event, when named, sits at the clip's end. Amplitudes are in world units and degrees; clips write
/// absolute values, taken from the parts' rest positions (parts are built unscaled).
/// </summary>
public static class Motions
{
    /// <summary>Blinks once at the start of each period (closed from 0.15 s to 0.3 s), looping.</summary>
    public static AnimationClip Blink(Figure f, float period = 3f)
    {
        var c = AnimationClip.Build(period, loop: true, name: "blink");
        AddBlink(f, c, 0.15f);
        return Finish(f, c);
    }

    /// <summary>Idle breathing: the body's scale ±amount (a touch less in width) over 2 s, with a blink every 4 s.</summary>
    public static AnimationClip Idle(Figure f, float amount = 0.02f, bool blink = true)
    {
        var c = AnimationClip.Build(4f, loop: true, name: "idle");
        float w = amount / 2;
        c.ScaleX(f.Body, (0f, 1f), (0.5f, 1f + w), (1.5f, 1f - w), (2f, 1f), (2.5f, 1f + w), (3.5f, 1f - w), (4f, 1f))
         .ScaleY(f.Body, Ease.InOutSine, (0f, 1f), (0.5f, 1f + amount), (1.5f, 1f - amount), (2f, 1f),
             (2.5f, 1f + amount), (3.5f, 1f - amount), (4f, 1f));
        if (blink) AddBlink(f, c, 2.6f);
        return Finish(f, c);
    }

    /// <summary>Talking: the mouth opens and closes through open, "o" and smile while the head tilts, looping.</summary>
    public static AnimationClip Talk(Figure f, float seconds = 0.8f, float tilt = 3f)
    {
        var c = AnimationClip.Build(seconds, loop: true, name: "talk");
        float s = seconds / 0.8f;
        Swap(f, c, f.Mouth, (0f, f.MouthOpen), (0.14f * s, f.MouthO), (0.28f * s, f.MouthSmile), (0.4f * s, f.MouthOpen),
            (0.56f * s, f.MouthChew), (0.66f * s, f.MouthOpen));
        if (f.Has(f.Head)) c.RotZ(f.Head, Ease.InOutSine, (0f, 0f), (0.2f * s, tilt), (0.4f * s, -tilt * 0.7f), (0.6f * s, tilt * 0.7f), (seconds, 0f));
        return Finish(f, c);
    }

    /// <summary>
    /// Eating: <paramref name="bites"/> chews (mouth open, then closed chewing) with the head bobbing down by
    /// <paramref name="bob"/> on each, ending on a smile.
    /// </summary>
    public static AnimationClip Chew(Figure f, float seconds = 1.6f, int bites = 4, float bob = 0.05f, string end = null, bool loop = false)
    {
        var c = AnimationClip.Build(seconds, loop, name: "chew");
        bites = Math.Max(1, bites);
        float p = seconds / bites;
        var mouth = new List<(float, string)>();
        var head = new List<(float, float)>();
        float y = f.Rest(f.Head).Y;
        for (int i = 0; i < bites; i++)
        {
            float t = i * p;
            mouth.Add((t, f.MouthOpen));
            mouth.Add((t + 0.4f * p, f.MouthChew));
            head.Add((t, y));
            head.Add((t + 0.5f * p, y - bob));
        }
        head.Add((seconds, y));
        mouth.Add((seconds, loop ? f.MouthOpen : f.MouthSmile));
        Swap(f, c, f.Mouth, mouth.ToArray());
        if (f.Has(f.Head)) c.PosY(f.Head, Ease.InOutSine, head.ToArray());
        return Finish(f, c, end);
    }

    /// <summary>A happy hop: squash, a jump of <paramref name="height"/> with arms up and an open smile, squash on landing.</summary>
    public static AnimationClip HappyBounce(Figure f, float height = 0.45f, string end = null)
    {
        const float len = 0.8f;
        var c = AnimationClip.Build(len, name: "happy");
        SquashStretch(f, c, (0f, 1f), (0.1f, 0.86f), (0.2f, 1.1f), (0.42f, 1f), (0.58f, 1.04f), (0.68f, 0.88f), (len, 1f));
        Hop(f, c, 0.16f, 0.64f, height);
        Swap(f, c, f.Mouth, (0f, f.MouthOpen), (0.7f, f.MouthSmile));
        foreach (var arm in f.Present(f.Arms))
            c.RotZ(arm, Ease.InOutSine, (0f, 0f), (0.2f, 150f * Side(f, arm)), (0.5f, 130f * Side(f, arm)), (len, 0f));
        return Finish(f, c, end);
    }

    /// <summary>Sadness: the head sinks by <paramref name="droop"/> and tilts, the body sags, the mouth turns down; held.</summary>
    public static AnimationClip SadDroop(Figure f, float seconds = 1.2f, float droop = 0.12f, string end = null)
    {
        var c = AnimationClip.Build(seconds, name: "sad");
        if (f.Has(f.Head))
        {
            float y = f.Rest(f.Head).Y;
            c.PosY(f.Head, Ease.OutQuad, (0f, y), (0.4f, y - droop), (seconds, y - droop))
             .RotZ(f.Head, Ease.OutQuad, (0f, 0f), (0.4f, -8f), (seconds, -8f));
        }
        if (f.Has(f.Body))
            c.ScaleY(f.Body, Ease.OutQuad, (0f, 1f), (0.4f, 0.95f), (seconds, 0.95f))
             .Track(f.Body, TrackProperty.ScaleX, Ease.OutQuad, (0f, 1f), (0.4f, 1.02f), (seconds, 1.02f));
        Swap(f, c, f.Mouth, (0f, f.MouthSad));
        foreach (var arm in f.Present(f.Arms)) c.RotZ(arm, (0f, 0f), (0.4f, -6f * Side(f, arm)), (seconds, -6f * Side(f, arm)));
        return Finish(f, c, end);
    }

    /// <summary>
    /// A walk cycle on the spot, looping: legs swing ±<paramref name="stride"/> degrees (even legs against odd
    /// ones), or for a figure seen from the front (<see cref="Figure.FrontView"/>) lift in turn by
    /// <paramref name="lift"/>; arms swing against them; the body rises by <paramref name="bob"/> as the legs pass.
    /// </summary>
    public static AnimationClip WalkCycle(Figure f, float period = 0.6f, float stride = 25f, float bob = 0.06f, float lift = 0.18f)
    {
        var c = AnimationClip.Build(period, loop: true, name: "walk");
        var legs = f.Present(f.Legs).ToArray();
        for (int i = 0; i < legs.Length; i++)
        {
            if (f.FrontView)
            {
                float y = f.Rest(legs[i]).Y, h = period / 2;
                (float, float)[] keys = i % 2 == 0
                    ? new[] { (0f, y), (h / 2, y + lift), (h, y), (period, y) }
                    : new[] { (0f, y), (h, y), (h + h / 2, y + lift), (period, y) };
                c.PosY(legs[i], Ease.InOutSine, keys);
                continue;
            }
            float s = i % 2 == 0 ? stride : -stride;
            c.RotZ(legs[i], Ease.InOutSine, (0f, s), (period / 2, -s), (period, s));
        }
        var arms = f.Present(f.Arms).ToArray();
        for (int i = 0; i < arms.Length; i++)
        {
            float s = (i % 2 == 0 ? -stride : stride) * 0.8f;
            c.RotZ(arms[i], Ease.InOutSine, (0f, s), (period / 2, -s), (period, s));
        }
        if (f.Has(f.Body))
        {
            float y = f.Rest(f.Body).Y;
            c.PosY(f.Body, Ease.InOutSine, (0f, y), (period / 4, y + bob), (period / 2, y), (period * 3 / 4, y + bob), (period, y));
        }
        return Finish(f, c);
    }

    /// <summary>
    /// Walks the character object itself from x <paramref name="fromX"/> to <paramref name="toX"/> (its local
    /// position) over <paramref name="seconds"/>, stepping all the way.
    /// </summary>
    public static AnimationClip Walk(Figure f, float fromX, float toX, float seconds, string end = null, float period = 0.6f)
    {
        var travel = AnimationClip.Build(seconds).PosX("", (0f, fromX), (seconds, toX));
        var c = Combine(seconds, false, "walk", travel, WalkCycle(f, period));
        return end == null ? c : c.Event(seconds, end);
    }

    /// <summary>
    /// A jump of <paramref name="height"/>: crouch, take-off (event <paramref name="inAir"/> the moment the feet
    /// leave the ground), flight, landing (event <paramref name="onGround"/> the moment the body is back at its
    /// rest height), squash and settle (event <paramref name="end"/>). Pass null to leave out an event.
    /// </summary>
    public static AnimationClip Jump(Figure f, float height = 1f, string inAir = "InAir", string onGround = "OnGround",
        string end = null, float flight = 0.5f)
    {
        const float takeOff = 0.22f;
        float land = takeOff + flight, len = land + 0.3f;
        var c = AnimationClip.Build(len, name: "jump");
        SquashStretch(f, c, (0f, 1f), (0.15f, 0.82f), (takeOff, 1.08f), (takeOff + 0.2f, 1f), (land, 1.04f), (land + 0.08f, 0.86f), (len, 1f));
        Hop(f, c, takeOff, land, height);
        foreach (var leg in f.Present(f.Legs))
            c.RotZ(leg, Ease.InOutSine, (0f, 0f), (takeOff, 0f), (takeOff + flight / 2, 14f * Side(f, leg)), (land, 0f));
        foreach (var arm in f.Present(f.Arms))
            c.RotZ(arm, Ease.InOutSine, (0f, 0f), (0.15f, -20f * Side(f, arm)), (takeOff + 0.1f, 120f * Side(f, arm)), (land, 40f * Side(f, arm)), (len, 0f));
        Swap(f, c, f.Mouth, (0f, f.MouthSmile), (takeOff, f.MouthOpen), (land + 0.08f, f.MouthSmile));
        if (inAir != null) c.Event(takeOff, inAir);
        if (onGround != null) c.Event(land, onGround);
        return Finish(f, c, end);
    }

    /// <summary>Waves an arm (the last arm unless named): up by 0.25 s, <paramref name="waves"/> waves, down.</summary>
    public static AnimationClip Wave(Figure f, string arm = null, int waves = 2, string end = null)
    {
        arm ??= f.Present(f.Arms).LastOrDefault();
        waves = Math.Max(1, waves);
        float len = 0.25f + waves * 0.4f + 0.25f;
        var c = AnimationClip.Build(len, name: "wave");
        if (arm != null)
        {
            float s = Side(f, arm);
            var keys = new List<(float, float)> { (0f, 0f), (0.25f, 150f * s) };
            for (int i = 0; i < waves; i++) { keys.Add((0.45f + i * 0.4f, 115f * s)); keys.Add((0.65f + i * 0.4f, 150f * s)); }
            keys.Add((len, 0f));
            c.RotZ(arm, Ease.InOutSine, keys.ToArray());
        }
        Swap(f, c, f.Mouth, (0f, f.MouthOpen), (len - 0.25f, f.MouthSmile));
        return Finish(f, c, end);
    }

    /// <summary>Points an arm (the last arm unless named) out by <paramref name="angle"/> degrees within 0.25 s and holds it.</summary>
    public static AnimationClip Point(Figure f, string arm = null, float angle = 90f, float seconds = 1f, string end = null)
    {
        arm ??= f.Present(f.Arms).LastOrDefault();
        var c = AnimationClip.Build(seconds, name: "point");
        if (arm != null) c.RotZ(arm, Ease.OutQuad, (0f, 0f), (0.25f, angle * Side(f, arm)), (seconds, angle * Side(f, arm)));
        return Finish(f, c, end);
    }

    /// <summary>Shakes the head "no" <paramref name="shakes"/> times by ±<paramref name="angle"/> degrees, with a sad mouth unless given.</summary>
    public static AnimationClip ShakeNo(Figure f, int shakes = 3, float angle = 14f, string mouth = null, string end = null)
    {
        shakes = Math.Max(1, shakes);
        float len = shakes * 0.24f + 0.12f;
        var c = AnimationClip.Build(len, name: "no");
        if (f.Has(f.Head))
        {
            var keys = new List<(float, float)> { (0f, 0f) };
            for (int i = 0; i < shakes; i++) keys.Add((0.12f + i * 0.24f, i % 2 == 0 ? angle : -angle));
            keys.Add((len, 0f));
            c.RotZ(f.Head, Ease.InOutSine, keys.ToArray());
        }
        Swap(f, c, f.Mouth, (0f, mouth ?? f.MouthSad));
        return Finish(f, c, end);
    }

    /// <summary>
    /// Every standard motion with its default settings under a plain name: "idle", "blink", "talk", "chew",
    /// "happy", "sad", "walk", "jump" (events InAir and OnGround), "wave", "point", "no" and "rest".
    /// </summary>
    public static (string name, AnimationClip clip)[] Standard(Figure f) => new[]
    {
        ("idle", Idle(f)), ("blink", Blink(f)), ("talk", Talk(f)), ("chew", Chew(f)), ("happy", HappyBounce(f)),
        ("sad", SadDroop(f)), ("walk", WalkCycle(f)), ("jump", Jump(f)), ("wave", Wave(f)), ("point", Point(f)),
        ("no", ShakeNo(f)), ("rest", Rest(f)),
    };

    /// <summary>The rest pose of every role as a one-key clip (a "def" state).</summary>
    public static AnimationClip Rest(Figure f)
    {
        var c = AnimationClip.Build(0f, name: "rest");
        if (f.Has(f.Body))
            c.PosY(f.Body, (0f, f.Rest(f.Body).Y)).ScaleX(f.Body, (0f, 1f)).ScaleY(f.Body, (0f, 1f));
        if (f.Has(f.Head)) c.PosY(f.Head, (0f, f.Rest(f.Head).Y)).RotZ(f.Head, (0f, 0f));
        Swap(f, c, f.Eyes, (0f, f.EyesOpen));
        Swap(f, c, f.Mouth, (0f, f.MouthSmile));
        foreach (var limb in f.Present(f.Legs).Concat(f.Present(f.Arms))) c.RotZ(limb, (0f, 0f));
        if (f.FrontView) foreach (var leg in f.Present(f.Legs)) c.PosY(leg, (0f, f.Rest(leg).Y));
        return c;
    }

    /// <summary>
    /// One clip of several played together (say chew and blink). Where two clips animate the same property of
    /// the same part, a track that moves beats one that holds a pose (every motion holds the roles it does not
    /// move at rest), and otherwise the earlier clip wins. Looping clips shorter than <paramref name="length"/> repeat to fill
    /// it; tracks are cut at <paramref name="length"/> with the value they had there.
    /// </summary>
    public static AnimationClip Combine(float length, bool loop, string name, params AnimationClip[] clips)
    {
        var c = AnimationClip.Build(length, loop, name);
        // Per part and property: the first track that moves, else the first that holds.
        var chosen = new Dictionary<(string, TrackProperty), AnimationTrack>();
        foreach (var track in clips.SelectMany(k => k.Tracks))
        {
            var key = (track.Path, track.Property);
            if (!chosen.TryGetValue(key, out var had) || (Holds(had) && !Holds(track))) chosen[key] = track;
        }
        foreach (var clip in clips)
        {
            int reps = clip.Loop && clip.Length > 0 ? (int)MathF.Ceiling(length / clip.Length - 1e-4f) : 1;
            foreach (var track in clip.Tracks)
                if (chosen.TryGetValue((track.Path, track.Property), out var pick) && pick == track)
                    CopyTrack(c, track, clip.Length, reps, length);
            for (int k = 0; k < reps; k++)
                foreach (var e in clip.Events)
                {
                    float t = e.Time + k * clip.Length;
                    bool repeatsNextStart = k < reps - 1 && e.Time >= clip.Length && clip.Events.Any(o => o.Time <= 0f && o.Method == e.Method);
                    if (t <= length + 1e-4f && !repeatsNextStart) c.Event(MathF.Min(t, length), e.Method, e.Argument);
                }
        }
        return c;
    }

    /// <summary><see cref="Combine(float,bool,string,AnimationClip[])"/> with the first clip's length, loop flag and name.</summary>
    public static AnimationClip Combine(AnimationClip main, params AnimationClip[] others)
        => Combine(main.Length, main.Loop, main.Name, others.Prepend(main).ToArray());

    // ---------- pieces ----------

    static AnimationClip Finish(Figure f, AnimationClip c, string end = null)
    {
        var done = Combine(c.Length, c.Loop, c.Name, c, Rest(f));
        return end == null ? done : done.Event(c.Length, end);
    }

    static void AddBlink(Figure f, AnimationClip c, float at)
    {
        if (f.EyesClosed == null) return;
        Swap(f, c, f.Eyes, (0f, f.EyesOpen), (at, f.EyesClosed), (at + 0.15f, f.EyesOpen));
    }

    /// <summary>Sprite swaps on a role; a key whose sprite the figure lacks (null) shows the rest sprite of that role.</summary>
    static void Swap(Figure f, AnimationClip c, string path, params (float t, string sprite)[] keys)
    {
        if (!f.Has(path)) return;
        string rest = path == f.Eyes ? f.EyesOpen : path == f.Mouth ? f.MouthSmile : null;
        var ks = keys.Select(k => (k.t, k.sprite ?? rest)).Where(k => k.Item2 != null).ToArray();
        if (ks.Length > 0) c.Sprite(path, ks);
    }

    /// <summary>Body squash and stretch: keys give the height factor; the width answers it (keeping the area roughly).</summary>
    static void SquashStretch(Figure f, AnimationClip c, params (float t, float h)[] keys)
    {
        if (!f.Has(f.Body)) return;
        c.ScaleY(f.Body, Ease.InOutSine, keys);
        c.Track(f.Body, TrackProperty.ScaleX, Ease.InOutSine, keys.Select(k => (k.t, 1f + (1f - k.h) * 0.7f)).ToArray());
    }

    /// <summary>The body's flight: at rest height until <paramref name="up"/>, a parabola of <paramref name="height"/>, at rest from <paramref name="down"/>.</summary>
    static void Hop(Figure f, AnimationClip c, float up, float down, float height)
    {
        if (!f.Has(f.Body)) return;
        float y = f.Rest(f.Body).Y;
        var keys = new List<(float, float)> { (0f, y), (up, y) };
        const int steps = 10;
        for (int i = 1; i < steps; i++)
        {
            float u = i / (float)steps;
            keys.Add((up + (down - up) * u, y + height * 4f * u * (1f - u)));
        }
        keys.Add((down, y));
        keys.Add((c.Length, y));
        c.PosY(f.Body, keys.ToArray());
    }

    /// <summary>+1 for a part right of its parent's joint, -1 left: raising turns right limbs anticlockwise.</summary>
    static float Side(Figure f, string path) => f.Rest(path).X >= 0 ? 1f : -1f;

    /// <summary>True when a track keeps one value throughout (a held pose rather than a motion).</summary>
    static bool Holds(AnimationTrack t) => t.Property switch
    {
        TrackProperty.Sprite => t.Sprites.Distinct().Count() == 1,
        TrackProperty.Active => t.Flags.Distinct().Count() == 1,
        _ => t.Values.Distinct().Count() == 1,
    };

    static void CopyTrack(AnimationClip into, AnimationTrack track, float clipLength, int reps, float length)
    {
        var times = new List<float>();
        var index = new List<int>();
        for (int k = 0; k < reps; k++)
            for (int i = 0; i < track.Times.Length; i++)
            {
                float t = track.Times[i] + k * clipLength;
                if (t > length + 1e-4f) break;
                times.Add(MathF.Min(t, length));
                index.Add(i);
            }
        // Cut at the length: a last key with the value the track has there.
        float cut = reps > 1 ? length - (reps - 1) * clipLength : length;
        bool needsCut = times.Count == 0 || times[^1] < length - 1e-4f;
        switch (track.Property)
        {
            case TrackProperty.Sprite:
            {
                var keys = index.Select((i, n) => (times[n], track.Sprites[i])).ToList();
                if (keys.Count == 0) keys.Add((0f, track.Sprites[0]));
                into.Sprite(track.Path, keys.ToArray());
                break;
            }
            case TrackProperty.Active:
            {
                var keys = index.Select((i, n) => (times[n], track.Flags[i])).ToList();
                if (keys.Count == 0) keys.Add((0f, track.Flags[0]));
                into.Active(track.Path, keys.ToArray());
                break;
            }
            default:
            {
                var keys = index.Select((i, n) => (times[n], track.Values[i])).ToList();
                int hint = 0;
                if (needsCut) keys.Add((length, track.Sample(MathF.Min(cut, clipLength), ref hint)));
                into.Track(track.Path, track.Property, track.Ease, keys.ToArray());
                break;
            }
        }
    }
}
