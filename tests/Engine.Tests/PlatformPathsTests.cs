/*
 * Checks where data, config and cache folders go on each platform, and how the log file is kept
 * within its size. The folder functions take the platform, an environment lookup and a home path
 * as arguments, so every platform's rules run on any machine without touching its real variables.
 * The log test uses a real temporary folder and attaches three logs in turn to the same file, each
 * stage relying on what the one before left there.
 */
using LittleWorlds.Engine;
using Xunit;
using static LittleWorlds.Engine.PlatformPaths;

namespace LittleWorlds.Engine.Tests;

public class PlatformPathsTests
{
    [Theory]
    [InlineData(OsKind.Linux, "XDG_DATA_HOME=/x/data", "/x/data/LittleWorlds", "/home/k/.config/LittleWorlds")]
    [InlineData(OsKind.Linux, "XDG_CONFIG_HOME=/x/cfg", "/home/k/.local/share/LittleWorlds", "/x/cfg/LittleWorlds")]
    [InlineData(OsKind.Linux, "XDG_DATA_HOME=relative", "/home/k/.local/share/LittleWorlds", "/home/k/.config/LittleWorlds")]
    [InlineData(OsKind.Linux, "", "/home/k/.local/share/LittleWorlds", "/home/k/.config/LittleWorlds")]
    [InlineData(OsKind.MacOS, "XDG_DATA_HOME=/x", "/home/k/Library/Application Support/LittleWorlds", "/home/k/Library/Application Support/LittleWorlds")]
    [InlineData(OsKind.Windows, "APPDATA=/w/Roaming", "/w/Roaming/LittleWorlds", "/w/Roaming/LittleWorlds")]
    public void Folders_follow_the_platform(OsKind os, string env, string data, string config)
    {
        // Each case sets at most one variable, written NAME=value; others look up as null, which
        // exercises the defaults. With only XDG_DATA_HOME=/x/data, data moves there and config
        // stays under /home/k/.config. A relative XDG path counts as unset.
        var vars = env.Length == 0 ? new Dictionary<string, string>() : new Dictionary<string, string> { [env.Split('=')[0]] = env.Split('=')[1] };
        string Env(string n) => vars.GetValueOrDefault(n);
        // Path.Combine uses the separator of the machine running the test, so backslashes are
        // turned round before comparing.
        Assert.Equal(data, DataDirectory(os, Env, "/home/k").Replace('\\', '/'));
        Assert.Equal(config, ConfigDirectory(os, Env, "/home/k").Replace('\\', '/'));
    }

    [Theory]
    [InlineData(OsKind.Linux, "XDG_CACHE_HOME=/x/cache", "/x/cache/LittleWorlds")]
    [InlineData(OsKind.Linux, "XDG_CACHE_HOME=relative", "/home/k/.cache/LittleWorlds")]
    [InlineData(OsKind.Linux, "", "/home/k/.cache/LittleWorlds")]
    [InlineData(OsKind.MacOS, "XDG_CACHE_HOME=/x", "/home/k/Library/Caches/LittleWorlds")]
    [InlineData(OsKind.Windows, "LOCALAPPDATA=/w/Local", "/w/Local/LittleWorlds/Cache")]
    [InlineData(OsKind.Windows, "", "/home/k/AppData/Local/LittleWorlds/Cache")]
    public void The_cache_folder_follows_the_platform(OsKind os, string env, string cache)
    {
        var vars = env.Length == 0 ? new Dictionary<string, string>() : new Dictionary<string, string> { [env.Split('=')[0]] = env.Split('=')[1] };
        Assert.Equal(cache, CacheDirectory(os, n => vars.GetValueOrDefault(n), "/home/k").Replace('\\', '/'));
    }

    [Fact]
    public void The_log_file_gets_every_line_and_starts_over_when_too_big()
    {
        var dir = Directory.CreateTempSubdirectory("lw-log-").FullName;
        try
        {
            var path = Path.Combine(dir, LogFile.FileName);
            // 2001 bytes against a limit of 1000, so attaching must discard the old content.
            File.WriteAllText(path, new string('x', 2000) + "\n");
            var log = new GameLog();
            using (LogFile.Attach(log, dir, maxBytesAtStart: 1000)) log.Write("CheckInit...");
            var text = File.ReadAllText(path);
            Assert.DoesNotContain("xxxx", text);
            Assert.EndsWith(" CheckInit...", text.TrimEnd());

            var again = new GameLog();
            // The file is now far below the limit, so this attach must append: the earlier line
            // stays second to last.
            using (LogFile.Attach(again, dir, maxBytesAtStart: 1000)) again.Write("UPDATE");
            var lines = File.ReadAllLines(path);
            Assert.EndsWith(" CheckInit...", lines[^2]);
            Assert.EndsWith(" UPDATE", lines[^1]);

            // Bounded during the run too, not only at start.
            var busy = new GameLog();
            // The messages alone come to over 12,000 bytes, yet the file must end near the 1000
            // limit and still hold the newest line.
            using (LogFile.Attach(busy, dir, maxBytesAtStart: 1000))
                for (int i = 0; i < 500; i++) busy.Write($"line {i} of a chatty run");
            Assert.InRange(new FileInfo(path).Length, 1, 1200);
            Assert.EndsWith(" line 499 of a chatty run", File.ReadAllLines(path)[^1]);
        }
        finally { Directory.Delete(dir, true); }
    }
}
