using System.Numerics;

namespace LittleWorlds.Engine;

/// <summary>Keys the game reads.</summary>
public enum KeyCode { None, Left, Right, Up, Down, Space, Escape, Enter, A, D, W, S, F11 }

/// <summary>
/// Pointer (mouse or touch) and keyboard state for the current frame. The host (or a test) sets the raw state
/// before each frame; the runtime derives the edges. A change that is undone before the next frame (a click or a
/// tapped key shorter than a frame) is not lost: the frame sees the press and the next frame the release.
/// </summary>
public sealed class PointerInput
{
    readonly Runtime runtime;
    Vector2 rawPosition;
    bool rawHeld;
    bool prevHeld;
    // Changes of the held state not yet seen by a frame, oldest first; each frame takes one.
    readonly Queue<(bool held, Vector2 at)> heldChanges = new();
    readonly HashSet<KeyCode> keys = new(), prevKeys = new(), rawKeys = new();
    readonly Dictionary<KeyCode, Queue<bool>> keyChanges = new();
    readonly Dictionary<string, float> axisOverride = new();
    readonly SortedDictionary<int, Vector2> rawTouches = new();
    readonly Dictionary<int, Touch> touches = new();
    readonly List<Touch> touchList = new();

    internal PointerInput(Runtime runtime) { this.runtime = runtime; }

    /// <summary>A finger beyond the first on a touch screen (the first one drives the pointer).</summary>
    public sealed class Touch
    {
        public int Id { get; internal set; }
        /// <summary>Screen position in pixels (origin top left).</summary>
        public Vector2 Position { get; internal set; }
        public bool Held { get; internal set; }
        public bool PressedThisFrame { get; internal set; }
        public bool ReleasedThisFrame { get; internal set; }
    }

    /// <summary>Screen position in pixels (origin top left).</summary>
    public Vector2 MousePosition { get; private set; }
    public bool Held { get; private set; }
    public bool PressedThisFrame { get; private set; }
    public bool ReleasedThisFrame { get; private set; }

    /// <summary>The further fingers this frame, including those lifted this frame (ReleasedThisFrame).</summary>
    public IReadOnlyList<Touch> Touches => touchList;

    public bool GetMouseButton(int button) => button == 0 && Held;
    public bool GetMouseButtonDown(int button) => button == 0 && PressedThisFrame;
    public bool GetMouseButtonUp(int button) => button == 0 && ReleasedThisFrame;

    /// <summary>The pointer in world coordinates, with the main camera's z.</summary>
    public Vector3 PointerWorld => runtime.MainCamera?.ScreenToWorldPoint(MousePosition) ?? new Vector3(MousePosition, 0);

    /// <summary>Sets the pointer's place and button. A press and release before the next frame arrive in two frames.</summary>
    public void SetPointer(Vector2 screen, bool held)
    {
        rawPosition = screen;
        if (held == rawHeld) return;
        rawHeld = held;
        heldChanges.Enqueue((held, screen));
    }

    public void SetPointerWorld(Vector3 world, bool held)
        => SetPointer(runtime.MainCamera?.WorldToScreenPoint(world) ?? new Vector2(world.X, world.Y), held);

    /// <summary>Sets a key. A key pressed and let go before the next frame is down for one frame.</summary>
    public void SetKey(KeyCode key, bool down)
    {
        if (rawKeys.Contains(key) == down) return;
        if (down) rawKeys.Add(key); else rawKeys.Remove(key);
        if (!keyChanges.TryGetValue(key, out var q)) keyChanges[key] = q = new Queue<bool>();
        q.Enqueue(down);
    }

    /// <summary>
    /// The fingers beyond the first that touch the screen now, by id (a host reads them each frame); a finger left
    /// out is lifted. They press interface buttons, so that two on-screen controls can be held at once.
    /// </summary>
    public void SetTouches(IEnumerable<(int id, Vector2 screen)> fingers)
    {
        rawTouches.Clear();
        if (fingers == null) return;
        foreach (var (id, screen) in fingers) rawTouches[id] = screen;
    }

    /// <summary>Forces an axis to a value (a driver or test); null returns it to the keyboard.</summary>
    public void SetAxis(string name, float? value) { if (value.HasValue) axisOverride[name] = value.Value; else axisOverride.Remove(name); }

    public bool GetKey(KeyCode k) => keys.Contains(k);
    public bool GetKeyDown(KeyCode k) => keys.Contains(k) && !prevKeys.Contains(k);
    public bool GetKeyUp(KeyCode k) => !keys.Contains(k) && prevKeys.Contains(k);

    /// <summary>"Horizontal" (left/right, A/D) or "Vertical" (up/down, W/S), -1..1.</summary>
    public float GetAxis(string name)
    {
        if (axisOverride.TryGetValue(name, out var v)) return Math.Clamp(v, -1f, 1f);
        return name switch
        {
            "Horizontal" => (GetKey(KeyCode.Right) || GetKey(KeyCode.D) ? 1 : 0) - (GetKey(KeyCode.Left) || GetKey(KeyCode.A) ? 1 : 0),
            "Vertical" => (GetKey(KeyCode.Up) || GetKey(KeyCode.W) ? 1 : 0) - (GetKey(KeyCode.Down) || GetKey(KeyCode.S) ? 1 : 0),
            _ => 0,
        };
    }

    internal void BeginFrame()
    {
        prevHeld = Held;
        if (heldChanges.Count > 0)
        {
            var (held, at) = heldChanges.Dequeue();
            Held = held;
            // A change that has a later one waiting happens where it was made.
            MousePosition = heldChanges.Count > 0 ? at : rawPosition;
        }
        else MousePosition = rawPosition;
        PressedThisFrame = Held && !prevHeld;
        ReleasedThisFrame = !Held && prevHeld;

        prevKeys.Clear();
        prevKeys.UnionWith(keys);
        foreach (var (key, q) in keyChanges)
        {
            if (q.Count == 0) continue;
            if (q.Dequeue()) keys.Add(key); else keys.Remove(key);
        }

        touchList.RemoveAll(t => !t.Held);
        foreach (var t in touchList)
        {
            t.PressedThisFrame = false;
            if (rawTouches.TryGetValue(t.Id, out var p)) t.Position = p;
            else { t.Held = false; t.ReleasedThisFrame = true; touches.Remove(t.Id); }
        }
        foreach (var (id, p) in rawTouches)
        {
            if (touches.ContainsKey(id)) continue;
            var t = new Touch { Id = id, Position = p, Held = true, PressedThisFrame = true };
            touches[id] = t;
            touchList.Add(t);
        }
    }
}
