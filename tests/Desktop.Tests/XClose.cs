/*
 * Asks a window to close by building an X client message by hand and sending it over a display
 * connection opened just for that call. The window id is the decimal text that xdotool prints, and
 * the receiving program decides what to do with the request.
 */
using System.Runtime.InteropServices;

namespace LittleWorlds.Desktop.Tests;

/// <summary>Sends a window the request a title bar's close button (or Alt+F4) makes: WM_DELETE_WINDOW.</summary>
static class XClose
{
    [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(string name);
    [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport("libX11.so.6")] static extern int XSendEvent(IntPtr display, IntPtr window, bool propagate, IntPtr mask, byte[] ev);
    [DllImport("libX11.so.6")] static extern int XFlush(IntPtr display);

    public static void Request(string windowId)
    {
        // A null name makes Xlib use the DISPLAY environment variable.
        var display = XOpenDisplay(null);
        if (display == IntPtr.Zero) throw new InvalidOperationException("no X display");
        try
        {
            var window = new IntPtr(long.Parse(windowId));
            // XClientMessageEvent (64-bit layout): type, serial, send_event, display, window, message_type, format, data.l[5].
            var ev = new byte[192];
            BitConverter.GetBytes(33).CopyTo(ev, 0); // ClientMessage
            // Offsets follow 8-byte alignment: the int type at 0 is padded to 8, serial fills 8 to
            // 15, so send_event lands at 16.
            BitConverter.GetBytes(1).CopyTo(ev, 16);
            BitConverter.GetBytes(display.ToInt64()).CopyTo(ev, 24);
            BitConverter.GetBytes(window.ToInt64()).CopyTo(ev, 32);
            BitConverter.GetBytes(XInternAtom(display, "WM_PROTOCOLS", false).ToInt64()).CopyTo(ev, 40);
            BitConverter.GetBytes(32).CopyTo(ev, 48);
            BitConverter.GetBytes(XInternAtom(display, "WM_DELETE_WINDOW", false).ToInt64()).CopyTo(ev, 56);
            // With an empty event mask the server delivers the event to the client that created
            // the window.
            XSendEvent(display, window, false, IntPtr.Zero, ev);
            // Xlib buffers requests, so the event is pushed out before the connection closes.
            XFlush(display);
        }
        finally { XCloseDisplay(display); }
    }
}
