using System.Runtime.InteropServices;

namespace LittleWorlds.Desktop;

/// <summary>
/// The C heap's behaviour on Linux (glibc), where the art's pixels pass through it (Skia's bitmaps, the GL driver's
/// copies of textures). By default glibc raises its threshold for giving a block its own mapping to the size of the
/// largest block freed, so after the first big picture every later one is carved from the heaps, and each rasterising
/// thread gets a heap of its own: freed pictures then stay resident. <see cref="Configure"/> fixes the threshold (a
/// block of <see cref="MapAbove"/> bytes or more is mapped and returned to the system when freed) and caps the heaps;
/// <see cref="Trim"/> gives the heaps' free memory back. Elsewhere both do nothing.
/// </summary>
public static class NativeHeap
{
    /// <summary>Blocks this big or bigger get a mapping of their own.</summary>
    public const int MapAbove = 128 * 1024;
    /// <summary>Heaps for all threads (glibc's default is eight per core).</summary>
    public const int Heaps = 2;

    const int M_MMAP_THRESHOLD = -3, M_ARENA_MAX = -8;
    static bool unavailable = !OperatingSystem.IsLinux();

    [DllImport("libc", EntryPoint = "malloc_trim")]
    static extern int MallocTrim(nuint pad);

    [DllImport("libc", EntryPoint = "mallopt")]
    static extern int MallOpt(int param, int value);

    /// <summary>Sets the threshold and the heaps; first thing in the process, before other threads allocate.</summary>
    public static bool Configure()
    {
        if (unavailable) return false;
        try { return MallOpt(M_MMAP_THRESHOLD, MapAbove) == 1 & MallOpt(M_ARENA_MAX, Heaps) == 1; }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { unavailable = true; return false; }
    }

    public static void Trim()
    {
        if (unavailable) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { unavailable = true; }
    }
}
