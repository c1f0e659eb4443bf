using System.Numerics;

namespace LittleWorlds.Engine;

/// <summary>Runs a game without a window at a fixed frame time, as fast as it can; used by tests and the driver.</summary>
public sealed class HeadlessHost
{
    public const float FrameTime = 1f / 60f;
    public HeadlessHost(Runtime runtime)
    {
        Runtime = runtime;
        if (CarryByTaps.Value) { runtime.TapToCarry = true; DragsAsTaps = true; }
    }

    /// <summary>Hosts made in this flow play with tap to pick up, tap to put down, every drag made as taps.</summary>
    public static readonly AsyncLocal<bool> CarryByTaps = new();
    /// <summary>A <see cref="Drag"/> is a tap on the item, the pointer moved up (not held), and a tap where it goes.</summary>
    public bool DragsAsTaps;
    public Runtime Runtime { get; }
    public Action<DrawList> Draw;

    public void Frame() => Runtime.Tick(FrameTime, Draw);

    public void Frames(int n) { for (int i = 0; i < n; i++) Frame(); }

    /// <summary>Advances by whole frames covering the given seconds.</summary>
    public void Seconds(double seconds) => Frames((int)Math.Round(seconds / FrameTime));

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool Until(Func<bool> condition, double maxSeconds = 30)
    {
        int max = (int)Math.Ceiling(maxSeconds / FrameTime);
        for (int i = 0; i < max; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    public void Press(Vector2 world) { Runtime.Input.SetPointerWorld(new Vector3(world, 0), true); Frame(); }
    public void Move(Vector2 world) { Runtime.Input.SetPointerWorld(new Vector3(world, 0), true); Frame(); }
    public void Release(Vector2 world) { Runtime.Input.SetPointerWorld(new Vector3(world, 0), false); Frame(); }

    /// <summary>Press, then release on the next frame, at a world point.</summary>
    public void Tap(Vector2 world) { Press(world); Release(world); }
    public void Tap(float x, float y) => Tap(new Vector2(x, y));

    /// <summary>Taps the centre of an object (its collider, image or sprite).</summary>
    public void Tap(SceneObject o) => Tap(CentreOf(o));

    public void Drag(Vector2 from, Vector2 to, double seconds = 0.5)
    {
        if (DragsAsTaps) { CarryByTap(from, to, seconds); return; }
        Press(from);
        int steps = Math.Max(1, (int)Math.Round(seconds / FrameTime));
        for (int i = 1; i <= steps; i++) Move(Vector2.Lerp(from, to, i / (float)steps));
        Release(to);
    }

    void CarryByTap(Vector2 from, Vector2 to, double seconds)
    {
        Tap(from);
        int steps = Math.Max(1, (int)Math.Round(seconds / FrameTime) - 1);
        for (int i = 1; i <= steps; i++) { Runtime.Input.SetPointerWorld(new Vector3(Vector2.Lerp(from, to, i / (float)steps), 0), false); Frame(); }
        Tap(to);
    }

    public static Vector2 CentreOf(SceneObject o)
    {
        var col = o.GetComponent<Collider2D>();
        if (col != null) { var (a, b) = col.Bounds; return (a + b) / 2; }
        var r = o.GetComponent<Renderer>()?.Bounds;
        if (r.HasValue) return (r.Value.min + r.Value.max) / 2;
        var p = o.Transform.Position;
        return new Vector2(p.X, p.Y);
    }
}
