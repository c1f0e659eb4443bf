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
            if (level < (int)TraceLogLevel.Warning) return;
            var message = Logging.GetLogMessage(new IntPtr(text), new IntPtr(args));
            target?.Write($"Raylib: {message}");
        }
        catch (Exception) { }
    }
}
