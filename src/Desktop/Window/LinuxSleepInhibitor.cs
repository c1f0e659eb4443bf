/*
 * Keeps the screen awake through a queue of asynchronous calls. Inhibit and Release only append
 * work to a task chain, so InhibitAsync and ReleaseAsync run one after another and share the bus,
 * cookie, mode and timer without taking the lock, which covers the chain and disposal.
 * InhibitAsync tries D-Bus first and falls back to a repeated program run; ReleaseAsync undoes
 * whichever way is in use. Dispose queues a last release and waits for it, within a limit, before
 * it closes the bus.
 */
using System.Diagnostics;
using LittleWorlds.Engine;
using Tmds.DBus.Protocol;

namespace LittleWorlds.Desktop;

/// <summary>
/// Linux: the freedesktop screen-saver inhibit call over the session D-Bus (org.freedesktop.ScreenSaver Inhibit and
/// UnInhibit). Where there is no session bus or no screen saver on it, <c>xdg-screensaver reset</c> is run now and
/// then instead, which restarts the idle time. The calls run on a worker, in order, so a slow bus never holds up a frame.
/// </summary>
public sealed class LinuxSleepInhibitor : ISleepInhibitor
{
    const string Service = "org.freedesktop.ScreenSaver", ObjectPath = "/org/freedesktop/ScreenSaver";
    const string AppName = "Little Worlds";

    readonly GameLog log;
    readonly string busAddress;
    readonly string xdgScreensaver;
    readonly TimeSpan resetEvery;
    readonly TimeSpan callTimeout = TimeSpan.FromSeconds(3);
    readonly object gate = new();
    /// <summary>
    /// Tail of the queue: new work is hung on it and Settle waits for it.
    /// </summary>
    Task chain = Task.CompletedTask;
    DBusConnection bus;
    /// <summary>
    /// The number the service returned for the inhibit; UnInhibit has to hand the same one back.
    /// </summary>
    uint? cookie;
    /// <summary>
    /// Once set it stays set, so later Inhibit calls go straight to the fall-back program.
    /// </summary>
    bool busFailed;
    Timer resetTimer;
    bool disposed;

    /// <param name="busAddress">The session bus; null for the session's own (DBUS_SESSION_BUS_ADDRESS).</param>
    /// <param name="xdgScreensaver">The fall-back program, found on PATH when it holds no folder.</param>
    public LinuxSleepInhibitor(GameLog log, string busAddress = null, string xdgScreensaver = "xdg-screensaver", TimeSpan? resetEvery = null)
    {
        this.log = log ?? new GameLog();
        this.busAddress = busAddress ?? DBusAddress.Session;
        this.xdgScreensaver = xdgScreensaver;
        this.resetEvery = resetEvery ?? TimeSpan.FromSeconds(30);
    }

    /// <summary>How the screen is kept awake right now: "D-Bus", "xdg-screensaver" or null.</summary>
    public string Mode { get; private set; }

    public void Inhibit(string reason) => Enqueue(() => InhibitAsync(reason));
    public void Release() => Enqueue(ReleaseAsync);

    /// <summary>Waits for the calls asked for so far (tests).</summary>
    public bool Settle(TimeSpan timeout)
    {
        Task last;
        // Only the tail is read under the lock; waiting inside it would block Enqueue. Work queued
        // afterwards is not waited for.
        lock (gate) last = chain;
        return last.Wait(timeout);
    }

    public void Dispose()
    {
        // Must come before disposed is set, because Enqueue then drops new work and the inhibit
        // would not be released here.
        Release();
        Settle(TimeSpan.FromSeconds(5));
        lock (gate)
        {
            disposed = true;
            try { bus?.Dispose(); } catch (Exception) { }
            bus = null;
        }
    }

    void Enqueue(Func<Task> work)
    {
        lock (gate)
        {
            if (disposed) return;
            // Unwrap makes the chain's task end when the work itself ends, not at its first await;
            // without it the next call could start while this one still waits for the bus.
            // Exceptions are logged inside, so they don't reach Settle.
            chain = chain.ContinueWith(async _ =>
            {
                try { await work().ConfigureAwait(false); }
                catch (Exception e) { log.Write($"Screen: {e.GetType().Name}: {e.Message}"); }
            }, TaskScheduler.Default).Unwrap();
        }
    }

    async Task InhibitAsync(string reason)
    {
        // A repeated Inhibit changes nothing, and the first reason stands until a release.
        if (Mode != null) return;
        if (!busFailed && !string.IsNullOrEmpty(busAddress))
        {
            try
            {
                // The connection outlives a release, so the next Inhibit reuses it.
                bus ??= await ConnectAsync().ConfigureAwait(false);
                cookie = await WithTimeout(bus.CallMethodAsync(InhibitMessage(reason),
                    (Message m, object _) => m.GetBodyReader().ReadUInt32(), null)).ConfigureAwait(false);
                Mode = "D-Bus";
                log.Write("Screen: kept awake (org.freedesktop.ScreenSaver)");
                return;
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // No return here: control goes on to the fall-back program below.
                busFailed = true;
                log.Write($"Screen: the screen-saver service cannot be reached over D-Bus ({e.Message}); trying xdg-screensaver");
                try { bus?.Dispose(); } catch (Exception) { }
                bus = null;
            }
        }
        else if (!busFailed)
        {
            busFailed = true;
            log.Write("Screen: no session D-Bus; trying xdg-screensaver");
        }

        var program = SystemUrlOpener.FindProgram(xdgScreensaver);
        if (program == null)
        {
            log.Write($"Screen: '{xdgScreensaver}' was not found; the screen may dim while the game is played");
            return;
        }
        Mode = "xdg-screensaver";
        log.Write($"Screen: kept awake by running '{xdgScreensaver} reset' every {resetEvery.TotalSeconds:0.###} s");
        // Run once now, since the timer's first tick comes only after a full interval.
        ResetIdle(program);
        resetTimer = new Timer(_ => ResetIdle(program), null, resetEvery, resetEvery);
    }

    async Task ReleaseAsync()
    {
        if (Mode == null) return;
        var was = Mode;
        // Cleared before the call, so that even when UnInhibit fails a later Inhibit asks afresh.
        Mode = null;
        resetTimer?.Dispose();
        resetTimer = null;
        // In the program's mode, stopping the timer is all there is to undo.
        if (was != "D-Bus" || cookie is not uint c || bus == null) return;
        cookie = null;
        try
        {
            await WithTimeout(bus.CallMethodAsync(UnInhibitMessage(c))).ConfigureAwait(false);
            log.Write("Screen: may sleep again");
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            log.Write($"Screen: releasing the screen-saver inhibit failed ({e.Message})");
        }
    }

    async Task<DBusConnection> ConnectAsync()
    {
        var c = new DBusConnection(busAddress);
        try
        {
            await WithTimeout(c.ConnectAsync().AsTask()).ConfigureAwait(false);
            return c;
        }
        catch
        {
            // The caller gets no connection when this throws, so it is disposed here.
            c.Dispose();
            throw;
        }
    }

    MessageBuffer InhibitMessage(string reason)
    {
        using var writer = bus.GetMessageWriter();
        // The signature "ss" promises two strings, and the writes below must match it in number
        // and order: application name, then reason.
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "Inhibit", signature: "ss");
        writer.WriteString(AppName);
        writer.WriteString(reason);
        return writer.CreateMessage();
    }

    MessageBuffer UnInhibitMessage(uint c)
    {
        using var writer = bus.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "UnInhibit", signature: "u");
        writer.WriteUInt32(c);
        return writer.CreateMessage();
    }

    async Task WithTimeout(Task task)
    {
        // A late task is abandoned, not cancelled. One that finished in time is awaited again so
        // that its own exception surfaces.
        if (await Task.WhenAny(task, Task.Delay(callTimeout)).ConfigureAwait(false) != task) throw new TimeoutException($"no answer within {callTimeout.TotalSeconds:0} s");
        await task.ConfigureAwait(false);
    }

    async Task<T> WithTimeout<T>(Task<T> task)
    {
        // The cast picks the overload without a result; without it this method would call itself
        // endlessly.
        await WithTimeout((Task)task).ConfigureAwait(false);
        return await task.ConfigureAwait(false);
    }

    /// <summary>
    /// Runs on the queue's worker and on timer threads. An exception escaping a timer callback
    /// would end the process, so failures to start or talk to the program are logged instead.
    /// </summary>
    void ResetIdle(string program)
    {
        try
        {
            var psi = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true, RedirectStandardInput = true };
            psi.ArgumentList.Add("reset");
            using var p = Process.Start(psi);
            if (p == null) return;
            p.StandardInput.Close();
            p.StandardOutput.ReadToEnd();
            p.StandardError.ReadToEnd();
            if (!p.WaitForExit(5000)) { try { p.Kill(); } catch (InvalidOperationException) { } }
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Write($"Screen: '{program} reset' failed ({e.Message})");
        }
    }
}
