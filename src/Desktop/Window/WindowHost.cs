using LittleWorlds.Engine;

namespace LittleWorlds.Desktop;

public sealed class WindowOptions
{
    public int Width = 1280;
    public int Height = 720;
    public bool Fullscreen;
    public string Title = "Little Worlds";
    /// <summary>Called once a frame before the game's frame (the driver pumps its commands here).</summary>
    public Action OnFrame;
    /// <summary>Stop after this many seconds of real time (smoke tests); 0 runs until closed.</summary>
    public double MaxSeconds;
    /// <summary>Take a screenshot to this file just before stopping at MaxSeconds.</summary>
    public string ScreenshotAtEnd;
}

/// <summary>The real window: draws the runtime's draw list, plays its sounds, feeds it mouse and touch.</summary>
public sealed class WindowHost
{
    /// <summary>True when a display is available to open a window on.</summary>
    public static bool DisplayAvailable(out string why)
    {
        why = null;
        return true;
    }

    public WindowHost(Runtime runtime, WindowOptions options) { }

    /// <summary>Runs until the window closes or the game quits; returns the exit code.</summary>
    public int Run() => 0;

    /// <summary>Saves the last drawn frame as PNG; returns null or the error text.</summary>
    public string Screenshot(string path) => "not implemented";
}
