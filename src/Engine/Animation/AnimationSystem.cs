namespace LittleWorlds.Engine;

/// <summary>Something the animation step advances: an animation controller or a rig.</summary>
internal interface IAnimated
{
    void Advance(float dt);
    /// <summary>Slot in the system's registry; -1 when not registered.</summary>
    ref int RegistryIndex { get; }
}

/// <summary>
/// Advances animation controllers and rigs once a frame; their events fire here. Only running ones are walked:
/// they register when they become active and enabled, and leave when switched off or destroyed.
/// </summary>
public sealed class AnimationSystem
{
    readonly Runtime runtime;
    readonly List<IAnimated> running = new();
    int holes;

    internal AnimationSystem(Runtime runtime) { this.runtime = runtime; }

    /// <summary>Controllers and rigs currently running.</summary>
    public int RunningCount => running.Count - holes;

    internal void Register(IAnimated a, ref int index)
    {
        if (index >= 0) return;
        index = running.Count;
        running.Add(a);
    }

    internal void Unregister(IAnimated a, ref int index)
    {
        if (index < 0) return;
        if (index < running.Count && ReferenceEquals(running[index], a))
        {
            running[index] = null;
            holes++;
        }
        index = -1;
    }

    /// <summary>One step; the runtime calls it once a frame.</summary>
    public void Update(float dt)
    {
        Compact();
        // Ones that register during the step (an event activating an object) are advanced too, at their time 0.
        for (int i = 0; i < running.Count; i++)
        {
            var a = running[i];
            if (a == null) continue;
            try { a.Advance(dt); }
            catch (Exception e)
            {
                var line = $"Exception in animation of '{(a as Component)?.SceneObject?.Path}': {e}";
                runtime.Errors.Add(line);
                runtime.Log.Write(line);
            }
        }
        Compact();
    }

    void Compact()
    {
        if (holes == 0) return;
        int w = 0;
        for (int r = 0; r < running.Count; r++)
        {
            var a = running[r];
            if (a == null) continue;
            if (w != r) running[w] = a;
            a.RegistryIndex = w;
            w++;
        }
        running.RemoveRange(w, running.Count - w);
        holes = 0;
    }
}
