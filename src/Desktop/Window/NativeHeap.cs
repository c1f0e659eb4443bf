using System.Runtime.InteropServices;

namespace LittleWorlds.Desktop;

/// <summary>
/// Gives the C heap's free memory back to the system. Rasterising on several threads and releasing textures leave
/// freed blocks that glibc keeps (one arena a thread) until asked; elsewhere this does nothing.
/// </summary>
public static class NativeHeap
{
    static bool unavailable = !OperatingSystem.IsLinux();

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int MallocTrim(nuint pad);

    public static void Trim()
    {
        if (unavailable) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { unavailable = true; }
    }
}
