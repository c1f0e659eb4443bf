/*
 * Checks two layers of keeping the display on: ScreenAwake, which turns each frame's input into
 * inhibitor calls, and LinuxSleepInhibitor, which carries them to a D-Bus screen saver or an
 * xdg-screensaver program. The first is driven with a recording fake, the second against a shell
 * script, a missing path or a private dbus-daemon. The Linux tests call Inhibit, wait with Settle,
 * and only then read Mode, since the outcome is not known when Inhibit returns. xUnit builds a new
 * instance per test, so each has its own temp folder and log.
 */
using System.Diagnostics;
using LittleWorlds.Engine;
using Tmds.DBus.Protocol;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

public sealed class ScreenAwakeTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("lw-awake-").FullName;
    readonly GameLog log = new();

    public void Dispose()
    {
        // A folder that cannot be removed must not fail a test that passed, so an IOException is
        // dropped; other exception types still surface.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    sealed class FakeInhibitor : ISleepInhibitor
    {
        /// <summary>
        /// Keeps order and repeats, so a call made twice fails a comparison just as a missing one
        /// does.
        /// </summary>
        public readonly List<string> Calls = new();
        public void Inhibit(string reason) => Calls.Add("inhibit");
        public void Release() => Calls.Add("release");
        public void Dispose() => Calls.Add("dispose");
    }

    // Frames as (sleep timeout, window in front); the calls the system's inhibitor gets.
    [Theory]
    [InlineData("-1F", "inhibit")]
    [InlineData("-1F -1F -1F", "inhibit")]
    [InlineData("-2F -1B", "")]
    [InlineData("-1F -1B -1F", "inhibit release inhibit")]
    [InlineData("-1F 0F", "inhibit release")]
    [InlineData("-1B -1B", "")]
    public void The_screen_is_kept_awake_while_the_game_asks_for_it_and_its_window_is_in_front(string frames, string calls)
    {
        var fake = new FakeInhibitor();
        var awake = new ScreenAwake(fake);
        // The last character is the window state and the rest the timeout: "-1B" becomes
        // Update(-1, false). In "-1F -1B -1F" the hold is dropped when the window goes behind and
        // taken again when it returns, while "-1F -1F -1F" must call Inhibit once.
        foreach (var f in frames.Split(' '))
            awake.Update(int.Parse(f[..^1]), f[^1] == 'F');
        // Removing empty entries turns "" into an empty array; a plain Split would give one empty
        // string and fail the rows that expect no calls.
        Assert.Equal(calls.Split(' ', StringSplitOptions.RemoveEmptyEntries), fake.Calls);
    }

    [Fact]
    public void Closing_releases_what_is_held()
    {
        var fake = new FakeInhibitor();
        var awake = new ScreenAwake(fake);
        awake.Update(ScreenAwake.NeverSleep, true);
        awake.Dispose();
        // Asks again after Dispose: the expected list ends at "dispose", so a closed ScreenAwake
        // must not reach its inhibitor any more.
        awake.Update(ScreenAwake.NeverSleep, true);
        Assert.Equal(new[] { "inhibit", "release", "dispose" }, fake.Calls);
    }

    [Fact]
    public void Without_a_session_bus_xdg_screensaver_resets_the_idle_time_until_released()
    {
        var calls = Path.Combine(dir, "calls");
        var program = Path.Combine(dir, "xdg-screensaver");
        // The script appends its arguments as one line per run, so the line count is the number of
        // times it was called.
        File.WriteAllText(program, $"#!/bin/sh\necho \"$@\" >> '{calls}'\n");
        // The script cannot be started without the execute bit, and SetUnixFileMode is not
        // supported on Windows.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        // Nothing listens at the no-bus path, so the D-Bus attempt fails and the script is used;
        // 30 ms between resets lets the repeat show quickly.
        var inhibitor = new LinuxSleepInhibitor(log, busAddress: $"unix:path={dir}/no-bus", xdgScreensaver: program, resetEvery: TimeSpan.FromMilliseconds(30));

        inhibitor.Inhibit(ScreenAwake.Reason);
        Assert.True(inhibitor.Settle(TimeSpan.FromSeconds(10)));
        Assert.Equal("xdg-screensaver", inhibitor.Mode);
        // A second line proves that the reset is repeated, not sent once. The file appears only
        // with the script's first run, so its existence is checked before it is read.
        WaitUntil(() => File.Exists(calls) && File.ReadAllLines(calls).Length >= 2);
        Assert.All(File.ReadAllLines(calls), l => Assert.Equal("reset", l));

        inhibitor.Dispose();
        Assert.Null(inhibitor.Mode);
        Assert.Contains(log.Lines, l => l.Contains("cannot be reached over D-Bus"));
    }

    [Fact]
    public void With_nothing_to_call_the_game_goes_on_and_says_so()
    {
        // Both routes are closed here: no bus socket and no program. Release and Dispose must then
        // cope with nothing being held.
        var inhibitor = new LinuxSleepInhibitor(log, busAddress: $"unix:path={dir}/no-bus", xdgScreensaver: Path.Combine(dir, "absent"));
        inhibitor.Inhibit(ScreenAwake.Reason);
        Assert.True(inhibitor.Settle(TimeSpan.FromSeconds(10)));
        Assert.Null(inhibitor.Mode);
        inhibitor.Release();
        inhibitor.Dispose();
        Assert.Contains(log.Lines, l => l.Contains("was not found"));
    }

    /// <summary>A screen saver on a private bus, as a desktop session has one.</summary>
    sealed class FakeScreenSaver : IPathMethodHandler
    {
        /// <summary>
        /// Filled by the D-Bus handler while the test reads it from its own thread, so both sides
        /// lock the list itself.
        /// </summary>
        public readonly List<string> Calls = new();
        public string Path => "/org/freedesktop/ScreenSaver";
        public bool HandlesChildPaths => false;
        public ValueTask HandleMethodAsync(MethodContext context)
        {
            var request = context.Request;
            var reader = request.GetBodyReader();
            switch (request.MemberAsString)
            {
                case "Inhibit":
                {
                    // The reader only moves forward, so the arguments have to be read in the order
                    // they were sent: application name, then reason.
                    var app = reader.ReadString();
                    var reason = reader.ReadString();
                    lock (Calls) Calls.Add($"Inhibit {app}: {reason}");
                    // "u" is the D-Bus signature for one unsigned 32-bit number. The 42 written
                    // here is the cookie that the later UnInhibit has to bring back.
                    using var w = context.CreateReplyWriter("u");
                    w.WriteUInt32(42);
                    context.Reply(w.CreateMessage());
                    break;
                }
                case "UnInhibit":
                {
                    lock (Calls) Calls.Add($"UnInhibit {reader.ReadUInt32()}");
                    // No signature means an empty body; the reply itself still tells the caller
                    // that the call is done.
                    using var w = context.CreateReplyWriter(null);
                    context.Reply(w.CreateMessage());
                    break;
                }
                default:
                    context.ReplyUnknownMethodError();
                    break;
            }
            return ValueTask.CompletedTask;
        }
    }

    [Fact]
    public async Task On_a_session_bus_the_screen_saver_is_inhibited_and_uninhibited_with_its_cookie()
    {
        var daemon = SystemUrlOpener.FindProgram("dbus-daemon");
        if (daemon == null) return; // No D-Bus on this machine: the fall-back above is what runs here.
        var socket = System.IO.Path.Combine(dir, "bus");
        var config = System.IO.Path.Combine(dir, "bus.conf");
        // The bus listens on a socket in the temp folder, away from any real session, and its
        // policy lets the fake service own the screen saver's name.
        File.WriteAllText(config, $"""
            <!DOCTYPE busconfig PUBLIC "-//freedesktop//DTD D-Bus Bus Configuration 1.0//EN" "http://www.freedesktop.org/standards/dbus/1.0/busconfig.dtd">
            <busconfig><type>session</type><listen>unix:path={socket}</listen><auth>EXTERNAL</auth>
            <policy context="default"><allow send_destination="*" eavesdrop="true"/><allow eavesdrop="true"/><allow own="*"/></policy></busconfig>
            """);
        var psi = new ProcessStartInfo(daemon) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add($"--config-file={config}");
        // Without forking, the started process is the daemon itself, so the Kill below ends it.
        psi.ArgumentList.Add("--nofork");
        psi.ArgumentList.Add("--print-address");
        using var bus = Process.Start(psi)!;
        try
        {
            // Blocks until the daemon has printed its address, so nobody tries to connect before
            // it is known.
            var address = bus.StandardOutput.ReadLine();
            Assert.False(string.IsNullOrEmpty(address));
            var saver = new FakeScreenSaver();
            // Set up away from the test's own context, which the blocking waits below would hold up.
            using var service = await Task.Run(async () =>
            {
                var c = new DBusConnection(address);
                await c.ConnectAsync();
                // The handler is added before the name is claimed, so a call sent to that name
                // finds it ready.
                c.AddMethodHandler(saver);
                await c.RequestNameAsync("org.freedesktop.ScreenSaver");
                return c;
            });

            // The fall-back program is absent, so only D-Bus can make this succeed.
            var inhibitor = new LinuxSleepInhibitor(log, busAddress: address, xdgScreensaver: System.IO.Path.Combine(dir, "absent"));
            inhibitor.Inhibit(ScreenAwake.Reason);
            Assert.True(inhibitor.Settle(TimeSpan.FromSeconds(10)));
            Assert.True(inhibitor.Mode == "D-Bus", string.Join("\n", log.Lines));
            // There is no Release before this: Dispose alone has to send the UnInhibit, and it
            // must have arrived by the time the list is read on the next line.
            inhibitor.Dispose();

            lock (saver.Calls) Assert.Equal(new[] { $"Inhibit Little Worlds: {ScreenAwake.Reason}", "UnInhibit 42" }, saver.Calls);
        }
        finally
        {
            // An exception thrown here would replace the test's own failure.
            try { bus.Kill(); } catch (InvalidOperationException) { }
        }
    }

    /// <summary>
    /// Polls every 10 ms on the calling thread. The condition is tried before the clock, so one
    /// that already holds returns at once; after 20 seconds a TimeoutException fails the test.
    /// </summary>
    static void WaitUntil(Func<bool> condition)
    {
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(20);
        while (!condition())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("the condition did not come true");
            Thread.Sleep(10);
        }
    }
}
