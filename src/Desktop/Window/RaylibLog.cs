using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using LittleWorlds.Engine;
using Raylib_cs;

namespace LittleWorlds.Desktop;

/// <summary>
/// Sends Raylib's own messages (warnings and errors) to the game log instead of standard output, which a driver
/// may be using for its answers.
/// </summary>
static class RaylibLog
{
    static GameLog target;
    static bool installed;
    static int quiet;

    /// <summary>Raylib's messages are dropped until the result is disposed.</summary>
    public static IDisposable Quiet()
    {
        Interlocked.Increment(ref quiet);
        return new Unquiet();
    }

    sealed class Unquiet : IDisposable
    {
        int done;
        public void Dispose() { if (Interlocked.Exchange(ref done, 1) == 0) Interlocked.Decrement(ref quiet); }
    }

    public static unsafe void Install(GameLog log)
    {
        target = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (installed) return;
        Raylib.SetTraceLogCallback(&OnMessage);
        installed = true;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static unsafe void OnMessage(int level, sbyte* text, sbyte* args)
    {
        try
        {
            if (level < (int)TraceLogLevel.Warning || Volatile.Read(ref quiet) > 0) return;
            var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
            target?.Write($"Raylib: {message}");
        }
        catch (Exception) { }
    }
}
