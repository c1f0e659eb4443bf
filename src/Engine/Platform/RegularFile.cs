using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace LittleWorlds.Engine;

/// <summary>
/// Tells a regular file from a named pipe, socket or device standing at a path (opening a pipe to read would wait
/// for a writer forever). Symbolic links are followed.
/// </summary>
public static class RegularFile
{
    /// <summary>Null when nothing or a regular file stands at the path; otherwise what stands there, in words.</summary>
    public static string Obstacle(string path)
    {
        if (string.IsNullOrEmpty(path) || OperatingSystem.IsWindows()) return null;
        if (Directory.Exists(path)) return "a folder";
        if (!File.Exists(path)) return null;
        int flags = OperatingSystem.IsMacOS() ? 0x0004 : 0x0800; // O_RDONLY | O_NONBLOCK
        int fd;
        try { fd = open(path, flags); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { return null; }
        if (fd < 0)
        {
            // ENXIO: a socket or a pipe with no writer that cannot be opened this way.
            int err = Marshal.GetLastPInvokeError();
            return err == 6 ? "a pipe or socket, not a file" : null;
        }
        using var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            using var stream = new FileStream(handle, FileAccess.Read, 1);
            return stream.CanSeek ? null : "a pipe, not a file";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException) { return null; }
    }

    [DllImport("libc", SetLastError = true, EntryPoint = "open")]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
