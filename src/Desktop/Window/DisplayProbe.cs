using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace LittleWorlds.Desktop;

/// <summary>Finds out, without Raylib, whether a window can be opened (Raylib ends the process when it cannot).</summary>
public static class DisplayProbe
{
    public static bool Available(out string why)
    {
        why = null;
        if (OperatingSystem.IsWindows()) return WindowsDesktop(out why);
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

    // ---------- Windows ----------

    const int SmCMonitors = 80, UoiFlags = 1, WsfVisible = 1;

    [StructLayout(LayoutKind.Sequential)]
    struct UserObjectFlags { public int Inherit; public int Reserved; public int Flags; }

    [DllImport("user32.dll")] static extern int GetSystemMetrics(int index);
    [DllImport("user32.dll")] static extern IntPtr GetProcessWindowStation();
    [DllImport("user32.dll", SetLastError = true)]
    static extern bool GetUserObjectInformationW(IntPtr handle, int index, ref UserObjectFlags info, int length, out int needed);
    [DllImport("ntdll.dll", EntryPoint = "wine_get_version")] static extern IntPtr WineGetVersion();

    /// <summary>
    /// A desktop a window can show on: a visible window station (not a service's) with a monitor. Under Wine the
    /// window goes to the X server named by DISPLAY, which must be set (GLFW fails hard without it).
    /// </summary>
    static bool WindowsDesktop(out string why)
    {
        why = null;
        try
        {
            bool wine;
            try { wine = WineGetVersion() != IntPtr.Zero; }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { wine = false; }
            if (wine && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            {
                why = "running under Wine with no DISPLAY set";
                return false;
            }
            var station = GetProcessWindowStation();
            var flags = new UserObjectFlags();
            if (station != IntPtr.Zero && GetUserObjectInformationW(station, UoiFlags, ref flags, Marshal.SizeOf<UserObjectFlags>(), out _)
                && (flags.Flags & WsfVisible) == 0)
            {
                why = "this program runs without a visible desktop (as a service?)";
                return false;
            }
            if (GetSystemMetrics(SmCMonitors) <= 0)
            {
                why = "no monitor is connected";
                return false;
            }
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return true;
        }
    }

    // ---------- X11 ----------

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
