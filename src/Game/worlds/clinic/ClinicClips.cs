using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Clip helpers for patients: one clip after another, and a held pose of some parts.</summary>
public static class ClinicClips
{
    const float SampleStep = 1f / 30f;

    /// <summary>
    /// The clips played one after the other as one clip (events moved with them). A part a clip does not animate
    /// keeps the value it had; numeric tracks are sampled at 30 keys a second.
    /// </summary>
    public static AnimationClip Sequence(bool loop, string name, params AnimationClip[] clips)
    {
        float total = clips.Sum(c => c.Length);
        var result = AnimationClip.Build(total, loop, name);
        var keys = clips.SelectMany(c => c.Tracks).Select(t => (t.Path, t.Property)).Distinct().ToList();
        foreach (var (path, property) in keys)
        {
            var tracks = clips.Select(c => c.Tracks.FirstOrDefault(t => t.Path == path && t.Property == property)).ToArray();
            var first = tracks.First(t => t != null);
            bool numeric = first.IsNumeric;
            var values = new List<(float t, float v)>();
            var steps = new List<(float t, int i, AnimationTrack from)>();
            // Before its first clip a part holds that clip's first value; after a clip, its last.
            (AnimationTrack track, float time) held = (first, 0f);
            float offset = 0;
            for (int c = 0; c < clips.Length; c++)
            {
                float len = clips[c].Length;
                var track = tracks[c];
                if (track == null)
                {
                    int hint = 0;
                    if (numeric)
                    {
                        float v = held.track.Sample(held.time, ref hint);
                        values.Add((offset, v));
                        values.Add((offset + len, v));
                    }
                    else steps.Add((offset, held.track.StepIndex(held.time, ref hint), held.track));
                }
                else if (numeric)
                {
                    int n = Math.Max(1, (int)MathF.Ceiling(len / SampleStep));
                    int hint = 0;
                    for (int i = 0; i <= n; i++) values.Add((offset + len * i / n, track.Sample(len * i / n, ref hint)));
                    held = (track, len);
                }
                else
                {
                    int hint = 0;
                    steps.Add((offset, track.StepIndex(0, ref hint), track));
                    for (int i = 0; i < track.Times.Length; i++)
                        if (track.Times[i] > 0 && track.Times[i] <= len) steps.Add((offset + track.Times[i], i, track));
                    held = (track, len);
                }
                offset += len;
            }
            if (numeric) result.Track(path, property, values.ToArray());
            else if (property == TrackProperty.Sprite) result.Sprite(path, steps.Select(k => (k.t, k.from.Sprites[k.i])).ToArray());
            else result.Active(path, steps.Select(k => (k.t, k.from.Flags[k.i])).ToArray());
        }
        float at = 0;
        foreach (var clip in clips)
        {
            foreach (var e in clip.Events) result.Event(at + e.Time, e.Method, e.Argument);
            at += clip.Length;
        }
        return result;
    }

    /// <summary>A pose held for a while: numeric values and sprites of parts in one key each.</summary>
    public static AnimationClip Hold(float length, bool loop, params (string path, TrackProperty property, float value)[] values)
    {
        var c = AnimationClip.Build(length, loop, "hold");
        foreach (var (path, property, value) in values) c.Track(path, property, (0f, value));
        return c;
    }
}
