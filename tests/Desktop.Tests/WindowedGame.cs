/*
 * Starts the game as a child process for desktop tests and lets them talk to it two ways: commands
 * go through a DriverClient, and real input goes through xdotool to the window that belongs to the
 * process id. A test constructs it, usually calls Window() to get an id, passes that id to
 * Geometry or its own xdotool calls, and disposes it to release the client. DesktopTools holds the
 * process-running part, which does not depend on a game being started.
 */
using System.Diagnostics;
using System.Text.Json;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

/// <summary>
/// The built game in its own process, in a real window, with the driver on, its own data, config and runtime
/// folders; real X input goes to its window through xdotool.
/// </summary>
public sealed class WindowedGame : IDisposable
{
    readonly DriverClient client;
    public readonly string Home;

    public WindowedGame(string home, params string[] args) : this(home, true, args) { }

    public WindowedGame(string home, bool driver, params string[] args)
    {
        Home = home;
        var dll = Path.Combine(AppContext.BaseDirectory, "LittleWorlds.dll");
        Assert.True(File.Exists(dll), $"the game is not built next to the tests: {dll}");
        var psi = new ProcessStartInfo(DriverProcessTests.DotnetHost());
        psi.ArgumentList.Add(dll);
        if (driver) psi.ArgumentList.Add("--driver");
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["XDG_CONFIG_HOME"] = Path.Combine(home, "config");
        psi.Environment["XDG_DATA_HOME"] = Path.Combine(home, "data");
        psi.Environment["XDG_CACHE_HOME"] = Path.Combine(home, "cache");
        // CreateDirectory makes this folder before the game starts; the config, data and cache
        // paths above are only named.
        psi.Environment["XDG_RUNTIME_DIR"] = Directory.CreateDirectory(Path.Combine(home, "run")).FullName;
        client = new DriverClient(psi);
    }

    public Process Process => client.Process;
    public string Errors => client.Errors;
    public Task<JsonElement> Send(string line) => client.Send(line);
    public Task<JsonElement> Send(object cmd) => client.Send(JsonSerializer.Serialize(cmd));

    public static bool XdotoolPresent => DesktopTools.Has("xdotool");

    /// <summary>The game's window (found by its process id), raised above any other.</summary>
    public string Window()
    {
        string id = null;
        // The window appears some time after the process starts, so up to 100 tries are made with
        // 100 ms between them, about ten seconds plus the time xdotool takes.
        for (int i = 0; i < 100 && string.IsNullOrEmpty(id); i++)
        {
            // The search prints one id per line; the last is taken, and no output gives null,
            // which keeps the loop going.
            id = Xdotool("search", "--onlyvisible", "--pid", Process.Id.ToString()).Split('\n', StringSplitOptions.RemoveEmptyEntries).LastOrDefault();
            if (string.IsNullOrEmpty(id)) Thread.Sleep(100);
        }
        Assert.False(string.IsNullOrEmpty(id), $"no window of process {Process.Id}\n{Errors}");
        Xdotool("windowraise", id);
        return id;
    }

    /// <summary>Runs xdotool with the arguments; its standard output.</summary>
    public static string Xdotool(params string[] args) => DesktopTools.Run("xdotool", args);

    /// <summary>The window's place and size on the screen (x, y, width, height).</summary>
    public (int x, int y, int w, int h) Geometry(string window)
    {
        // Each line is a pair such as WIDTH=1280. Lines without exactly one '=' are dropped, so if
        // xdotool reports an error instead, the lookups below throw for a missing key.
        var lines = Xdotool("getwindowgeometry", "--shell", window).Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(l => l.Split('=')).Where(p => p.Length == 2).ToDictionary(p => p[0], p => int.Parse(p[1]));
        return (lines["X"], lines["Y"], lines["WIDTH"], lines["HEIGHT"]);
    }

    public void Dispose() => client.Dispose();
}

static class DesktopTools
{
    public static bool Has(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, program)));

    public static string Run(string program, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Both pipes are drained while the process runs; a child that filled an unread pipe would
        // block and never exit within the 20 seconds.
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        Assert.True(p.WaitForExit(20000), $"{program} {string.Join(' ', args)} did not finish");
        // A failing program's error text is added to the result so that it shows in the test. A
        // search is excepted, as finding nothing also gives a failing exit code and its message
        // would be taken for a window id.
        return output.Result + (p.ExitCode != 0 && args[0] != "search" ? error.Result : "");
    }
}
