namespace LittleWorlds.Engine;

/// <summary>
/// Runs the tweens of a run once a frame, after the animation step. Tweens started before this step in a frame
/// advance in that same frame; tweens started from a completion call begin on the next frame.
/// </summary>
public sealed class TweenSystem
{
    readonly Runtime runtime;
    readonly List<Tween> tweens = new();

    internal TweenSystem(Runtime runtime) { this.runtime = runtime; }

    internal Runtime Runtime => runtime;

    /// <summary>Tweens playing or waiting out their delay.</summary>
    public int Count
    {
        get
        {
            int n = 0;
            foreach (var t in tweens) if (t.IsPlaying && !t.Gone) n++;
            return n;
        }
    }

    internal T Add<T>(T tween) where T : Tween
    {
        tween.system = this;
        tweens.Add(tween);
        return tween;
    }

    /// <summary>Tweens any float owned by a component (stops when the component or its object is destroyed).</summary>
    public Tween To(Component owner, Func<float> getter, Action<float> setter, float end, float seconds)
        => Add(new FloatTween(owner, getter, setter, end, seconds));

    /// <summary>Stops every tween; with <paramref name="complete"/> each jumps to its end and makes its completion call.</summary>
    public void KillAll(bool complete = false)
    {
        int n = tweens.Count;
        for (int i = 0; i < n && i < tweens.Count; i++) tweens[i].Kill(complete);
    }

    /// <summary>Stops the tweens of a target: the very object tweened, or a scene object (all tweens on it and its components).</summary>
    public int Kill(object target, bool complete = false)
    {
        if (target == null) return 0;
        int killed = 0, n = tweens.Count;
        for (int i = 0; i < n && i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (!t.IsPlaying || !Matches(t, target)) continue;
            t.Kill(complete);
            killed++;
        }
        return killed;
    }

    public bool IsTweening(object target)
    {
        foreach (var t in tweens)
            if (t.IsPlaying && !t.Gone && Matches(t, target)) return true;
        return false;
    }

    static bool Matches(Tween t, object target) => ReferenceEquals(t.Target, target) || ReferenceEquals(t.TargetObject, target);

    /// <summary>One step; the runtime calls it once a frame.</summary>
    public void Update(float dt)
    {
        int n = tweens.Count;
        for (int i = 0; i < n; i++)
        {
            var t = tweens[i];
            try { t.Step(dt); }
            catch (Exception e)
            {
                t.Kill();
                var line = $"Exception in tween of '{t.TargetObject?.Path}': {e}";
                runtime.Errors.Add(line);
                runtime.Log.Write(line);
            }
        }
        int w = 0;
        for (int r = 0; r < tweens.Count; r++)
        {
            var t = tweens[r];
            if (!t.IsPlaying || t.Gone) continue;
            tweens[w++] = t;
        }
        tweens.RemoveRange(w, tweens.Count - w);
    }
}
