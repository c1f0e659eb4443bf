/*
 * Blocks display and idle sleep through a kernel32 call that acts per thread. With EsContinuous
 * set, a request lasts until that thread makes another such call, so Release must run on the
 * thread that ran Inhibit. Both go through Set, which logs failure instead of throwing.
 */
using System.Runtime.InteropServices;
using LittleWorlds.Engine;

namespace LittleWorlds.Desktop;

/// <summary>Windows: SetThreadExecutionState on the game's thread keeps the display and the system awake.</summary>
public sealed class WindowsSleepInhibitor : ISleepInhibitor
{
    const uint EsContinuous = 0x80000000, EsSystemRequired = 0x00000001, EsDisplayRequired = 0x00000002;

    [DllImport("kernel32.dll")]
    static extern uint SetThreadExecutionState(uint flags);

    readonly GameLog log;
    public WindowsSleepInhibitor(GameLog log) { this.log = log; }

    public void Inhibit(string reason) => Set(EsContinuous | EsSystemRequired | EsDisplayRequired, "keeping the screen awake");
    public void Release() => Set(EsContinuous, "letting the screen sleep");
    public void Dispose() { }

    void Set(uint flags, string what)
    {
        try
        {
            // The call returns the previous flags, or 0 on failure; log may be null.
            if (SetThreadExecutionState(flags) == 0) log?.Write($"Screen: {what} failed (SetThreadExecutionState)");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log?.Write($"Screen: {what} is not possible here ({e.Message})");
        }
    }
}
