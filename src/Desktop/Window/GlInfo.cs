/*
 * Asks glGetString for the renderer and version, trying the platform's library names in turn until
 * one loads, exports the function and returns a string, and otherwise answers "unknown".
 */
using System.Runtime.InteropServices;

namespace LittleWorlds.Desktop;

/// <summary>Reads strings of the current OpenGL context straight from the system's GL library.</summary>
public static class GlInfo
{
    const uint GL_RENDERER = 0x1F01, GL_VERSION = 0x1F02;

    public static string Renderer => Get(GL_RENDERER);
    public static string Version => Get(GL_VERSION);

    static string[] LibraryNames =>
        OperatingSystem.IsWindows() ? new[] { "opengl32.dll" }
        : OperatingSystem.IsMacOS() ? new[] { "/System/Library/Frameworks/OpenGL.framework/OpenGL" }
        : new[] { "libGL.so.1", "libGL.so", "libOpenGL.so.0" };

    static unsafe string Get(uint name)
    {
        foreach (var lib in LibraryNames)
        {
            if (!NativeLibrary.TryLoad(lib, out var handle)) continue;
            if (!NativeLibrary.TryGetExport(handle, "glGetString", out var fn)) continue;
            // The result is null when no context is current on the calling thread, so read these
            // after the window is open.
            var p = ((delegate* unmanaged<uint, byte*>)fn)(name);
            if (p != null) return Marshal.PtrToStringUTF8((IntPtr)p);
        }
        return "unknown";
    }
}
