using System.Numerics;

namespace LittleWorlds.Engine;

/// <summary>Keys the game reads.</summary>
public enum KeyCode { None, Left, Right, Up, Down, Space, Escape, Enter, A, D, W, S, F11 }

/// <summary>
/// Pointer (mouse or touch) and keyboard state for the current frame. The host (or a test) sets the raw state
/// before each frame; the runtime derives the edges.
/// </summary>
public sealed class PointerInput
{
    readonly Runtime runtime;
    Vector2 rawPosition;
    bool rawHeld;
    bool prevHeld;
    readonly HashSet<KeyCode> keys = new(), prevKeys = new(), rawKeys = new();
    readonly Dictionary<string, float> axisOverride = new();

    internal PointerInput(Runtime runtime) { this.runtime = runtime; }

    /// <summary>Screen position in pixels (origin top left).</summary>
    public Vector2 MousePosition { get; private set; }
    public bool Held { get; private set; }
    public bool PressedThisFrame { get; private set; }
    public bool ReleasedThisFrame { get; private set; }

    public bool GetMouseButton(int button) => button == 0 && Held;
    public bool GetMouseButtonDown(int button) => button == 0 && PressedThisFrame;
    public bool GetMouseButtonUp(int button) => button == 0 && ReleasedThisFrame;

    /// <summary>The pointer in world coordinates, with the main camera's z.</summary>
    public Vector3 PointerWorld => runtime.MainCamera?.ScreenToWorldPoint(MousePosition) ?? new Vector3(MousePosition, 0);

    public void SetPointer(Vector2 screen, bool held) { rawPosition = screen; rawHeld = held; }
    public void SetPointerWorld(Vector3 world, bool held)
        => SetPointer(runtime.MainCamera?.WorldToScreenPoint(world) ?? new Vector2(world.X, world.Y), held);

    public void SetKey(KeyCode key, bool down) { if (down) rawKeys.Add(key); else rawKeys.Remove(key); }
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
        MousePosition = rawPosition;
        prevHeld = Held;
        Held = rawHeld;
        PressedThisFrame = Held && !prevHeld;
        ReleasedThisFrame = !Held && prevHeld;
        prevKeys.Clear();
        prevKeys.UnionWith(keys);
        keys.Clear();
        keys.UnionWith(rawKeys);
    }
}
