using LittleWorlds.Engine;

namespace LittleWorlds.Desktop;

/// <summary>The operating system's way of keeping the screen from dimming and locking while someone plays.</summary>
public interface ISleepInhibitor : IDisposable
{
    /// <summary>Asks the system to keep the screen awake until <see cref="Release"/>; returns at once.</summary>
    void Inhibit(string reason);
    void Release();
}

/// <summary>
/// Applies the game's screen sleep setting on the desktop: while the game asks for a screen that never sleeps and its
/// window is in front, the system is asked to keep the screen awake; otherwise (another window in front, the
/// setting changed, the game closing) the request is released.
/// </summary>
public sealed class ScreenAwake : IDisposable
{
    /// <summary>The sleep timeout that means "never sleep".</summary>
    public const int NeverSleep = -1;
    public const string Reason = "A child is playing Little Worlds";

    readonly ISleepInhibitor inhibitor;
    bool disposed;

    public ScreenAwake(ISleepInhibitor inhibitor) { this.inhibitor = inhibitor; }

    /// <summary>True while the screen is being kept awake.</summary>
    public bool Held { get; private set; }

    /// <summary>Called once a frame with the game's setting and whether its window is in front.</summary>
    public void Update(int sleepTimeout, bool inFront)
    {
        if (disposed) return;
        bool want = sleepTimeout == NeverSleep && inFront;
        if (want == Held) return;
        Held = want;
        if (want) inhibitor?.Inhibit(Reason);
        else inhibitor?.Release();
    }

    public void Dispose()
    {
        if (disposed) return;
        if (Held) inhibitor?.Release();
        Held = false;
        disposed = true;
        inhibitor?.Dispose();
    }

    /// <summary>The inhibitor of the system the game runs on: D-Bus (with xdg-screensaver as a fall-back) on Linux,
    /// SetThreadExecutionState on Windows, an IOKit power assertion on macOS.</summary>
    public static ISleepInhibitor ForThisSystem(GameLog log)
    {
        if (OperatingSystem.IsWindows()) return new WindowsSleepInhibitor(log);
        if (OperatingSystem.IsMacOS()) return new MacSleepInhibitor(log);
        return new LinuxSleepInhibitor(log);
    }
}
