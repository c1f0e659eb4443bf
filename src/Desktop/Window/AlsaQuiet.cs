using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace LittleWorlds.Desktop;

/// <summary>
/// Keeps the ALSA library's own error messages ("ALSA lib ...": dozens while it looks for a sound card that is not
/// there) off standard error; the game writes its one line about the sound device itself. Linux only; where
/// libasound is missing there is nothing to silence.
/// </summary>
static unsafe class AlsaQuiet
{
    static bool done;

    [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
    static extern int SetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler);

    public static void Install()
    {
        if (done || !OperatingSystem.IsLinux()) return;
        done = true;
        try { SetErrorHandler(&Ignore); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException) { }
    }

    // ALSA's handler is variadic (file, line, function, err, fmt, ...); the arguments after fmt are never read.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void Ignore(IntPtr file, int line, IntPtr function, int err, IntPtr fmt) { }
}
