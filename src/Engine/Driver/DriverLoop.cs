namespace LittleWorlds.Engine.Driver;

/// <summary>Reads one JSON command a line and answers each with one JSON line.</summary>
public static class DriverLoop
{
    /// <summary>Headless: time advances only by "step"; returns when input ends or on "quit".</summary>
    public static int RunHeadless(Runtime runtime, TextReader input, TextWriter output) => 0;

    /// <summary>In a window: commands are read on a worker and handled once a frame by <see cref="WindowDriver.Pump"/>.</summary>
    public static WindowDriver ForWindow(Runtime runtime, TextReader input, TextWriter output, Func<string, string> screenshot)
        => new WindowDriver();
}

public sealed class WindowDriver
{
    /// <summary>Handles the commands that arrived; call once a frame.</summary>
    public void Pump() { }
    public bool QuitRequested { get; private set; }
}
