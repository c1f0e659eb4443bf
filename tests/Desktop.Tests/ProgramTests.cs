/*
 * Calls Program.Run inside the test process, with empty input and string writers in place of the
 * console, and checks the exit code, the printed text and the files left behind. Each test gets
 * its own instance from xUnit, and so a fresh temporary folder and empty writers. Settings come
 * from a config folder inside that temporary folder, which a test fills before calling Run if it
 * needs any.
 */
using LittleWorlds.Desktop;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

public sealed class ProgramTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("lw-prog-").FullName;
    readonly StringWriter stdout = new(), stderr = new();

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    int Run(params string[] args) =>
        Program.Run(args, new StringReader(""), stdout, stderr, Path.Combine(dir, "config"));

    [Fact]
    public void An_unknown_flag_prints_the_usage_and_exits_with_2()
    {
        Assert.Equal(2, Run("--headless", "--frobnicate"));
        Assert.Contains("Unknown flag '--frobnicate'.", stderr.ToString());
        Assert.Contains("Usage:", stderr.ToString());
        Assert.Equal("", stdout.ToString());
        Assert.False(Directory.Exists(Path.Combine(dir, "data")));
    }

    [Fact]
    public void Help_prints_the_usage()
    {
        Assert.Equal(0, Run("--help"));
        Assert.Contains("--config-host HOST[:PORT]", stdout.ToString());
    }

    [Fact]
    public void A_headless_run_keeps_its_store_and_log_in_the_data_folder()
    {
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(Path.Combine(dir, "config"));
        // The market is accepted, but 7 lies outside 0 to 1, so the volume falls back to 1. The
        // run still exits with 0, and the complaint must appear in both the log file and standard
        // error.
        File.WriteAllText(Path.Combine(dir, "config", "settings.ini"), "market = myket\nvolume = 7\n");

        Assert.Equal(0, Run("--headless", "--data-dir", data, "--seconds", "0.5", "--seed", "3"));

        Assert.True(File.Exists(Path.Combine(data, "progress.db")));
        var logText = File.ReadAllText(Path.Combine(data, "littleworlds.log"));
        Assert.Contains("market myket", logText);
        Assert.Contains("Setting 'volume' has value '7'; allowed: a number from 0 to 1. Using the default '1'.", logText);
        Assert.Contains("Setting 'volume' has value '7'", stderr.ToString());
        Assert.Equal("", stdout.ToString());
    }

    [Fact]
    public void A_log_file_on_a_full_disk_neither_ends_the_game_nor_changes_its_exit_code()
    {
        // Without this device the case can't be staged, and the test passes without checking.
        if (!File.Exists("/dev/full")) return;
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        // Every write to /dev/full fails as on a full disk.
        File.CreateSymbolicLink(Path.Combine(data, "littleworlds.log"), "/dev/full");

        Assert.Equal(0, Run("--headless", "--data-dir", data, "--seconds", "0.5"));

        Assert.Contains("Log file", stderr.ToString());
        // An ordinary start-up line must still reach standard error after the log file has failed.
        Assert.Contains("CheckInit...", stderr.ToString());
        Assert.True(File.Exists(Path.Combine(data, "progress.db")));
    }
}
