using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace LittleWorlds.Desktop;

/// <summary>
/// Where the start-up's time goes: named steps from the process's start to the first drawn frame, written to the log
/// in one line once the first frame is on screen. A step lasts from the previous mark on the same thread; steps of
/// another thread than the first one (made beside the window) are listed apart.
/// </summary>
public static class StartupTrace
{
    static readonly object gate = new();
    static readonly List<(string step, double ms, bool main)> steps = new();
    static int mainThread = -1;
    [ThreadStatic] static long last;
    static double beforeMain = -1;
    static bool written;

    /// <summary>Milliseconds from the process's start to now (its start as the system tells it, to about 10 ms).</summary>
    public static double SinceProcessStart()
    {
        lock (gate) { Begin(); return SinceProcessStartLocked(); }
    }

    static long origin;

    static void Begin()
    {
        if (beforeMain >= 0) return;
        origin = Stopwatch.GetTimestamp();
        mainThread = Environment.CurrentManagedThreadId;
        try { beforeMain = Math.Max(0, (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds); }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException) { beforeMain = 0; }
    }

    /// <summary>Starts the steps of another thread from now.</summary>
    public static void StartThread()
    {
        lock (gate)
        {
            Begin();
            if (Environment.CurrentManagedThreadId != mainThread) last = Stopwatch.GetTimestamp();
        }
    }

    /// <summary>Ends a step: the time since the last mark is put down to it.</summary>
    public static void Mark(string step)
    {
        lock (gate)
        {
            Begin();
            long now = Stopwatch.GetTimestamp();
            steps.Add((step, Stopwatch.GetElapsedTime(last == 0 ? origin : last, now).TotalMilliseconds, Environment.CurrentManagedThreadId == mainThread));
            last = now;
        }
    }

    /// <summary>The line for the log, once: the steps and the total; null after the first call.</summary>
    public static string Line()
    {
        lock (gate)
        {
            if (written) return null;
            written = true;
            Begin();
            var sb = new StringBuilder("Start-up: ");
            sb.Append(CultureInfo.InvariantCulture, $"process to Main {beforeMain:0} ms");
            foreach (var (step, ms, main) in steps) if (main) sb.Append(CultureInfo.InvariantCulture, $", {step} {ms:0} ms");
            var beside = steps.Where(s => !s.main).ToList();
            if (beside.Count > 0)
                sb.Append("; beside the window: ").AppendJoin(", ", beside.Select(s => string.Create(CultureInfo.InvariantCulture, $"{s.step} {s.ms:0} ms")));
            sb.Append(CultureInfo.InvariantCulture, $"; first frame drawn {SinceProcessStartLocked():0} ms after the process started");
            return sb.ToString();
        }
    }

    static double SinceProcessStartLocked() => beforeMain + Stopwatch.GetElapsedTime(origin).TotalMilliseconds;
}
