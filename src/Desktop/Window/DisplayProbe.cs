using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace LittleWorlds.Desktop;

/// <summary>Finds out, without Raylib, whether a window can be opened (Raylib ends the process when it cannot).</summary>
public static class DisplayProbe
{
    public static bool Available(out string why)
    {
        why = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        if (!string.IsNullOrEmpty(x)) return XServerAnswers(x, out why);
        // The bundled Raylib opens its windows through X11; on Wayland that is XWayland, which sets DISPLAY.
        why = string.IsNullOrEmpty(wayland)
            ? "neither DISPLAY nor WAYLAND_DISPLAY is set"
            : $"only the Wayland display '{wayland}' is set; the window needs X11 (XWayland) and DISPLAY is not set";
        return false;
    }

    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(string name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);

    static bool XServerAnswers(string display, out string why)
    {
        why = null;
        try
        {
            var d = XOpenDisplay(display);
            if (d == IntPtr.Zero) { why = $"X display '{display}' does not answer"; return false; }
            XCloseDisplay(d);
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No libX11 to ask: try the local socket of ":n".
            if (!display.StartsWith(':')) { why = $"libX11 is missing and X display '{display}' is not local"; return false; }
            var number = display[1..].Split('.')[0];
            try
            {
                using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                s.Connect(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{number}"));
                why = "libX11 is missing, which the window needs";
                return false;
            }
            catch (Exception se) { why = $"X display '{display}' does not answer ({se.Message})"; return false; }
        }
    }
}
