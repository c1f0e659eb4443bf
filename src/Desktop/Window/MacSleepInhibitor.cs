/*
 * Holds at most one display-sleep assertion, whose id is both the state and the handle needed to
 * give it back. Inhibit creates it, Release drops it, and Dispose is simply a Release. Failures
 * are logged or swallowed, so the game runs on with normal screen sleep.
 */
using System.Runtime.InteropServices;
using LittleWorlds.Engine;

namespace LittleWorlds.Desktop;

/// <summary>macOS: an IOKit power assertion that prevents the display from sleeping while the user is idle.</summary>
public sealed class MacSleepInhibitor : ISleepInhibitor
{
    const string IOKit = "/System/Library/Frameworks/IOKit.framework/IOKit";
    const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    /// <summary>
    /// The encoding has to agree with the UTF-8 marshalling of the text parameter below.
    /// </summary>
    const uint Utf8 = 0x08000100, LevelOn = 255;

    [DllImport(CoreFoundation)]
    static extern IntPtr CFStringCreateWithCString(IntPtr allocator, [MarshalAs(UnmanagedType.LPUTF8Str)] string text, uint encoding);
    [DllImport(CoreFoundation)]
    static extern void CFRelease(IntPtr cf);
    [DllImport(IOKit)]
    static extern int IOPMAssertionCreateWithName(IntPtr type, uint level, IntPtr name, out uint id);
    [DllImport(IOKit)]
    static extern int IOPMAssertionRelease(uint id);

    readonly GameLog log;
    uint? assertion;

    public MacSleepInhibitor(GameLog log) { this.log = log; }

    public void Inhibit(string reason)
    {
        // A second assertion would overwrite the first id, which could then no longer be released.
        if (assertion != null) return;
        IntPtr type = IntPtr.Zero, name = IntPtr.Zero;
        try
        {
            type = CFStringCreateWithCString(IntPtr.Zero, "PreventUserIdleDisplaySleep", Utf8);
            name = CFStringCreateWithCString(IntPtr.Zero, reason, Utf8);
            int rc = IOPMAssertionCreateWithName(type, LevelOn, name, out var id);
            // Zero means success; otherwise the field stays null and a later Inhibit tries again.
            if (rc == 0) assertion = id;
            else log?.Write($"Screen: keeping the screen awake failed (IOPMAssertionCreateWithName returned {rc})");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log?.Write($"Screen: keeping the screen awake is not possible here ({e.Message})");
        }
        finally
        {
            // Strings from a CoreFoundation Create function belong to the caller. CFRelease must
            // not be given null, hence the checks.
            if (type != IntPtr.Zero) CFRelease(type);
            if (name != IntPtr.Zero) CFRelease(name);
        }
    }

    public void Release()
    {
        if (assertion is not uint id) return;
        // Cleared first, so a repeated Release or a following Dispose does nothing.
        assertion = null;
        try { IOPMAssertionRelease(id); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    public void Dispose() => Release();
}
