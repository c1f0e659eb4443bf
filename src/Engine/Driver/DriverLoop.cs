using System.Collections.Concurrent;

namespace LittleWorlds.Engine.Driver;

/// <summary>Reads one JSON command a line and answers each with one JSON line.</summary>
public static class DriverLoop
{
    /// <summary>Headless: time advances only by "step"; returns when input ends, on "quit" or when the game quits.</summary>
    public static int RunHeadless(Runtime runtime, TextReader input, TextWriter output)
    {
        KeepStdoutForAnswers(output);
        var session = new DriverSession(runtime);
        var reader = new DriverLineReader(input);
        while (reader.TryRead(out var line, out var tooLong))
        {
            var answer = tooLong ? session.Refuse(TooLong(reader)) : session.Handle(line);
            if (answer != null)
            {
                try
                {
                    output.WriteLine(answer);
                    output.Flush();
                }
                catch (IOException e)
                {
                    runtime.Log.Write($"Driver: the answer could not be written ({e.Message}); stopping");
                    return 1;
                }
            }
            if (session.QuitRequested || runtime.App.QuitRequested) break;
        }
        return 0;
    }

    /// <summary>In a window: commands are read on a worker and handled once a frame by <see cref="WindowDriver.Pump"/>.</summary>
    public static WindowDriver ForWindow(Runtime runtime, TextReader input, TextWriter output, Func<string, string> screenshot)
    {
        KeepStdoutForAnswers(output);
        return new WindowDriver(new DriverSession(runtime, screenshot), input, output);
    }

    internal static string TooLong(DriverLineReader reader) => $"line longer than {reader.MaxChars} characters; not read";

    /// <summary>When the answers go to standard output, anything else written to the console goes to standard error.</summary>
    static void KeepStdoutForAnswers(TextWriter output)
    {
        if (ReferenceEquals(output, Console.Out)) Console.SetOut(Console.Error);
    }
}

/// <summary>
/// The driver in a window. The host calls <see cref="Pump"/> once a frame before the game's frame; a command that
/// needs frames (step, tap, drag, a key) is answered once they have passed, and commands are answered in order.
/// </summary>
public sealed class WindowDriver
{
    readonly DriverSession session;
    readonly TextWriter output;
    // A line over the cap is queued as null, so that its answer keeps its place.
    readonly ConcurrentQueue<string> lines = new();
    volatile bool inputEnded;
    string tooLongError = "line too long; not read";
    DriverSession.Job current;

    internal WindowDriver(DriverSession session, TextReader input, TextWriter output)
    {
        this.session = session;
        this.output = output;
        var reader = new Thread(() => Read(input)) { IsBackground = true, Name = "driver input" };
        reader.Start();
    }

    public DriverSession Session => session;
    /// <summary>Host figures for "stats": its draw time, textures and sounds.</summary>
    public IDriverStats Stats { get => session.HostStats; set => session.HostStats = value; }
    /// <summary>True while the driver holds the pointer; the host must not feed the real mouse into the game then.</summary>
    public bool DrivesPointer => session.DrivesPointer;
    /// <summary>Set on "quit", when input has ended (after the last answer), or when the answers cannot be written.</summary>
    public bool QuitRequested { get; private set; }

    void Read(TextReader input)
    {
        try
        {
            var reader = new DriverLineReader(input);
            tooLongError = DriverLoop.TooLong(reader);
            while (reader.TryRead(out var line, out var tooLong)) lines.Enqueue(tooLong ? null : line);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            session.Runtime.Log.Write($"Driver: input failed ({e.Message})");
        }
        finally { inputEnded = true; }
    }

    /// <summary>Handles the commands that arrived; call once a frame, before the game's frame.</summary>
    public void Pump()
    {
        if (QuitRequested) return;
        while (true)
        {
            if (current == null)
            {
                if (!lines.TryDequeue(out var line))
                {
                    if (inputEnded && lines.IsEmpty) QuitRequested = true;
                    return;
                }
                current = line == null ? session.RefuseJob(tooLongError) : session.Begin(line);
                if (current == null) continue;
            }
            if (current.NeedsFrame()) return;
            var answer = current.Answer;
            current = null;
            try
            {
                output.WriteLine(answer);
                output.Flush();
            }
            catch (IOException e)
            {
                session.Runtime.Log.Write($"Driver: the answer could not be written ({e.Message}); closing");
                QuitRequested = true;
                return;
            }
            if (session.QuitRequested) { QuitRequested = true; return; }
        }
    }

    /// <summary>Runs the game's frame timed for "stats"; the host may call this in place of <see cref="Runtime.Tick"/>.</summary>
    public void Tick(float dt, Action<DrawList> draw) => session.Tick(dt, draw);
}
