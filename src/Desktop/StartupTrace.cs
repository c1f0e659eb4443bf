using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace LittleWorlds.Desktop;

/// <summary>
/// Where the start-up's time goes: named steps from the process's start to the first drawn frame, written to the log
/// in one line once the first frame is on screen.
/// </summary>
public static class StartupTrace
{
    static readonly object gate = new();
    static readonly List<(string step, double ms)> steps = new();
    static long last;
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
        origin = last = Stopwatch.GetTimestamp();
        try { beforeMain = Math.Max(0, (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds); }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or NotSupportedException) { beforeMain = 0; }
    }

    /// <summary>Ends a step: the time since the last mark is put down to it.</summary>
    public static void Mark(string step)
    {
        lock (gate)
        {
            Begin();
            long now = Stopwatch.GetTimestamp();
            steps.Add((step, Stopwatch.GetElapsedTime(last, now).TotalMilliseconds));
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
            foreach (var (step, ms) in steps) sb.Append(CultureInfo.InvariantCulture, $", {step} {ms:0} ms");
            sb.Append(CultureInfo.InvariantCulture, $"; first frame drawn {SinceProcessStartLocked():0} ms after the process started");
            return sb.ToString();
        }
    }

    static double SinceProcessStartLocked() => beforeMain + Stopwatch.GetElapsedTime(origin).TotalMilliseconds;
}
