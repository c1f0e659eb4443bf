/*
 * Checks how SystemUrlOpener hands an address to an external program: a missing path, /bin/true,
 * or a small shell script written to a fresh temp directory. Open's result tells only whether the
 * address was accepted and the program started; what the program then does shows up later, in a
 * file or through Failed, so the script tests poll for up to 20 seconds. They return early on
 * Windows because they need /bin/sh and Unix file modes.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Engine.Tests;

public class SystemUrlOpenerTests
{
    [Fact]
    public void A_missing_opener_reports_failure()
    {
        var log = new GameLog();
        var opener = new SystemUrlOpener(log, "/nonexistent/lw-opener");
        Assert.False(opener.Open("https://example.org/"));
        Assert.Contains(log.Lines, l => l.Contains("was not found"));
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("")]
    [InlineData("https://a/\nb")]
    public void Addresses_an_opener_would_misread_are_refused(string url)
    {
        // Where /bin/true exists it starts and exits with 0, so a false result must come from
        // refusing the address, not from a failed start.
        var opener = new SystemUrlOpener(new GameLog(), "/bin/true");
        Assert.False(opener.Open(url));
    }

    [Fact]
    public void The_address_reaches_the_opener_as_one_argument_untouched_by_a_shell()
    {
        if (OperatingSystem.IsWindows()) return;
        var dir = Directory.CreateTempSubdirectory("lw-open-").FullName;
        try
        {
            var script = Path.Combine(dir, "opener");
            var outFile = Path.Combine(dir, "args");
            // Writes the argument count and the first argument to a .tmp file, then renames it, so
            // the polling test never reads a half-written file.
            File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{outFile}.tmp' && mv '{outFile}.tmp' '{outFile}'\n");
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            // A shell would split this at & ; and | and run the touch, leaving a file named pwned.
            var url = "https://example.org/a?x=1&y=$(touch pwned);echo`id`|cat";
            Assert.True(new SystemUrlOpener(new GameLog(), script).Open(url));

            // The opener runs on its own; wait for it to have written its arguments.
            SpinWait.SpinUntil(() => File.Exists(outFile), TimeSpan.FromSeconds(20));
            var lines = File.ReadAllLines(outFile);
            Assert.Equal(new[] { "1", url }, lines);
            Assert.False(File.Exists(Path.Combine(dir, "pwned")));
            Assert.False(File.Exists("pwned"));
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public void An_opener_that_starts_but_fails_is_reported_as_failed_for_that_address()
    {
        if (OperatingSystem.IsWindows()) return;
        var dir = Directory.CreateTempSubdirectory("lw-open-").FullName;
        try
        {
            // xdg-open's answer when no program takes the address.
            var script = Path.Combine(dir, "opener");
            File.WriteAllText(script, "#!/bin/sh\necho 'no method available' >&2\nexit 3\n");
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            var opener = new SystemUrlOpener(new GameLog(), script);
            // A concurrent queue, since Failed may be raised on another thread while the test
            // polls.
            var failed = new System.Collections.Concurrent.ConcurrentQueue<string>();
            opener.Failed += failed.Enqueue;
            Assert.True(opener.Open("https://example.org/page"));
            Assert.True(SpinWait.SpinUntil(() => !failed.IsEmpty, TimeSpan.FromSeconds(20)), "no failure reported");
            Assert.Equal(new[] { "https://example.org/page" }, failed);
        }
        finally { Directory.Delete(dir, true); }
    }
}
