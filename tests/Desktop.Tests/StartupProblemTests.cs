/*
 * Starts the built game as a separate process in surroundings that are broken on purpose, then
 * checks its exit code and what it wrote to standard error. RunGame does this for each test, with
 * a cleaned environment plus the variables the test sets. The runs are headless and last a tenth
 * of a second, so a start that succeeds also ends by itself.
 */
using System.Diagnostics;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

/// <summary>The game started as families start it when something around it is wrong: each gets a clear message and its exit code.</summary>
public sealed class StartupProblemTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("lw-start-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    (int code, string stderr) RunGame(string gameDir, Dictionary<string, string> env, params string[] args)
    {
        var psi = new ProcessStartInfo(DriverProcessTests.DotnetHost()) { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        psi.ArgumentList.Add(Path.Combine(gameDir, "LittleWorlds.dll"));
        foreach (var a in args) psi.ArgumentList.Add(a);
        // Removed before the test's own values are set, so that the developer's folders cannot
        // leak in and a test can still set one of the same names.
        foreach (var k in new[] { "XDG_DATA_HOME", "XDG_CONFIG_HOME", "XDG_CACHE_HOME", "LITTLEWORLDS_ASSETS" }) psi.Environment.Remove(k);
        foreach (var (k, v) in env) psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        // Both streams are drained while the game runs; a full pipe would block the game and make
        // the wait below time out.
        var err = p.StandardError.ReadToEndAsync();
        _ = p.StandardOutput.ReadToEndAsync();
        Assert.True(p.WaitForExit(60_000), "the game did not end");
        return (p.ExitCode, err.Result);
    }

    /// <summary>
    /// The tests' output folder, which has to hold LittleWorlds.dll as well.
    /// </summary>
    static string Built => AppContext.BaseDirectory;

    [Fact]
    public void A_moved_package_without_its_assets_says_where_it_looked_and_exits_4()
    {
        var empty = Path.Combine(dir, "assets");
        // The folder exists but is empty, so the complaint is about the svg folder inside it.
        Directory.CreateDirectory(empty);
        var (code, err) = RunGame(Built, new() { ["LITTLEWORLDS_ASSETS"] = empty }, "--headless", "--seconds", "0.1", "--data-dir", Path.Combine(dir, "data"));
        Assert.Equal(4, code);
        Assert.Contains($"The game's pictures and sounds were not found: '{Path.Combine(empty, "svg")}' is missing", err);
    }

    [Fact]
    public void A_missing_native_library_is_named_and_exits_5_without_a_stack_trace()
    {
        if (!OperatingSystem.IsLinux()) return;
        // The built program copied without the SQLite library (its other native libraries linked).
        var copy = Path.Combine(dir, "game");
        Directory.CreateDirectory(copy);
        // Copies top-level files only, so the assets folder and the native libraries have to be
        // supplied separately below.
        foreach (var file in Directory.EnumerateFiles(Built)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        var natives = Path.Combine("runtimes", "linux-x64", "native");
        Directory.CreateDirectory(Path.Combine(copy, natives));
        foreach (var file in Directory.EnumerateFiles(Path.Combine(Built, natives)))
            if (!Path.GetFileName(file).StartsWith("libe_sqlite3", StringComparison.Ordinal))
                File.CreateSymbolicLink(Path.Combine(copy, natives, Path.GetFileName(file)), file);
        var assets = LittleWorlds.Engine.AssetLibrary.FindRoot();
        var (code, err) = RunGame(copy, new() { ["LITTLEWORLDS_ASSETS"] = assets }, "--headless", "--seconds", "0.1", "--data-dir", Path.Combine(dir, "data"));
        Assert.Equal(5, code);
        Assert.Contains("A library the game needs could not be loaded: ", err);
        Assert.Contains("e_sqlite3", err);
        // .NET starts each line of a stack trace with this text.
        Assert.DoesNotContain("   at ", err);
    }

    [Fact]
    public void Without_a_home_folder_the_log_and_standard_error_say_where_progress_goes()
    {
        if (OperatingSystem.IsWindows()) return;
        // No --data-dir is given, because that would settle the place for progress without a home
        // folder.
        var (code, err) = RunGame(Built, new() { ["HOME"] = Path.Combine(dir, "no-such-home") }, "--headless", "--seconds", "0.1");
        Assert.Equal(0, code);
        Assert.Contains("There is no home folder ('", err);
        Assert.Contains("which is lost when the computer restarts. Set HOME, or give --data-dir a lasting folder.", err);
        // Empty quotes would mean that a message was written without its path.
        Assert.DoesNotContain("''", err);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_named()
    {
        var blocker = Path.Combine(dir, "file");
        // A plain file stands where a folder is needed, so creating LittleWorlds beneath it fails
        // whatever rights the user has.
        File.WriteAllText(blocker, "");
        var (code, err) = RunGame(Built, new() { ["XDG_DATA_HOME"] = blocker }, "--headless", "--seconds", "0.1");
        Assert.Equal(1, code);
        Assert.Contains($"Data folder '{Path.Combine(blocker, "LittleWorlds")}' cannot be made", err);
    }
}
