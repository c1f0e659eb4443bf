using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Placing a clip later inside a longer one (a hop at the end of the combing, munching after the tugging).</summary>
public static class ClipTiming
{
    /// <summary>The clip's tracks delayed by <paramref name="start"/> within a clip of <paramref name="length"/>; before its start each holds its first key.</summary>
    public static AnimationClip Shifted(AnimationClip clip, float start, float length)
    {
        var c = AnimationClip.Build(length, name: clip.Name);
        foreach (var t in clip.Tracks)
        {
            if (t.IsNumeric) c.Track(t.Path, t.Property, t.Ease, t.Times.Select((time, i) => (time + start, t.Values[i])).ToArray());
            else if (t.Sprites != null) c.Sprite(t.Path, t.Times.Select((time, i) => (time + start, t.Sprites[i])).ToArray());
        }
        return c;
    }
}
