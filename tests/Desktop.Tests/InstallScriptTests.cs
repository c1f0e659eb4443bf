/*
 * Copies the install script and the menu entry's template into a folder with an awkward name, runs
 * the script with bash and reads the entry it writes. Run points HOME into the test's temporary
 * folder, so the user's own menu is not touched. The theory covers names that can be escaped, from
 * installing to removing; the other test covers a line break, which the script has to refuse.
 */
using System.Diagnostics;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

/// <summary>The Linux folder's install.sh, run from folders a family might name anything.</summary>
public sealed class InstallScriptTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each theory case, so each case installs into a folder of its
    /// own.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("lw-install-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    static string Package => Path.Combine(PackageTests.RepoRoot(), "tools", "package");

    (int code, string output) Run(string script, string home, params string[] args)
    {
        // Arguments go in through ArgumentList, which needs no quoting by hand, so a folder name
        // with quotes, $ or a backslash reaches bash unchanged.
        var psi = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(script);
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["HOME"] = home;
        // A value inherited from the user's session would take the place of ~/.local/share, where
        // the tests look for the entry.
        psi.Environment.Remove("XDG_DATA_HOME");
        using var p = Process.Start(psi)!;
        var output = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output);
    }

    // The folder's name and the Exec line the desktop-entry format needs for it (quoted; \ " ` $ escaped, % doubled,
    // then every backslash written twice as in any string value).
    [Theory]
    [InlineData("Little Worlds", "\"{0}/Little Worlds/LittleWorlds\"")]
    [InlineData("a&b", "\"{0}/a&b/LittleWorlds\"")]
    [InlineData("a|b", "\"{0}/a|b/LittleWorlds\"")]
    [InlineData("50%", "\"{0}/50%%/LittleWorlds\"")]
    [InlineData("say \"hi\"", "\"{0}/say \\\\\"hi\\\\\"/LittleWorlds\"")]
    [InlineData("$HOME", "\"{0}/\\\\$HOME/LittleWorlds\"")]
    [InlineData("a`b`", "\"{0}/a\\\\`b\\\\`/LittleWorlds\"")]
    [InlineData("back\\slash", "\"{0}/back\\\\\\\\slash/LittleWorlds\"")]
    public void The_menu_entry_names_the_program_in_any_folder(string folder, string exec)
    {
        if (!OperatingSystem.IsLinux()) return;
        var game = Path.Combine(dir, folder);
        Directory.CreateDirectory(game);
        File.Copy(Path.Combine(Package, "install-linux.sh"), Path.Combine(game, "install.sh"));
        File.Copy(Path.Combine(Package, "littleworlds.desktop"), Path.Combine(game, "littleworlds.desktop"));
        File.WriteAllText(Path.Combine(game, "littleworlds.svg"), "<svg xmlns=\"http://www.w3.org/2000/svg\"/>");
        var home = Path.Combine(dir, "home");

        var (code, output) = Run(Path.Combine(game, "install.sh"), home);
        Assert.True(code == 0, output);
        var apps = Path.Combine(home, ".local", "share", "applications");
        var entry = Path.Combine(apps, "littleworlds.desktop");
        var lines = File.ReadAllLines(entry);
        // {0} becomes the temporary folder. The folder 50% must appear as 50%%; a quote becomes \"
        // and then \\" once backslashes are doubled, and a single backslash ends up as four.
        Assert.Contains("Exec=" + string.Format(exec, dir), lines);
        Assert.Contains("Categories=Game;KidsGame;", lines);
        // No hidden working file of the script may stay beside the finished entry.
        Assert.DoesNotContain(Directory.GetFiles(apps), f => Path.GetFileName(f).StartsWith(".littleworlds", StringComparison.Ordinal));
        // The validator is used where it is installed; it must exit with 0 and print nothing, so a
        // mere warning fails the test too.
        if (File.Exists("/usr/bin/desktop-file-validate"))
        {
            var v = Process.Start(new ProcessStartInfo("desktop-file-validate", entry) { RedirectStandardOutput = true, RedirectStandardError = true })!;
            var said = v.StandardOutput.ReadToEnd() + v.StandardError.ReadToEnd();
            v.WaitForExit();
            Assert.True(v.ExitCode == 0 && said.Trim().Length == 0, said);
        }

        Assert.Equal(0, Run(Path.Combine(game, "install.sh"), home, "--remove").code);
        Assert.False(File.Exists(entry));
    }

    [Fact]
    public void A_folder_name_a_menu_entry_cannot_hold_leaves_no_entry_behind()
    {
        if (!OperatingSystem.IsLinux()) return;
        var game = Path.Combine(dir, "two\nlines");
        Directory.CreateDirectory(game);
        File.Copy(Path.Combine(Package, "install-linux.sh"), Path.Combine(game, "install.sh"));
        File.Copy(Path.Combine(Package, "littleworlds.desktop"), Path.Combine(game, "littleworlds.desktop"));
        var home = Path.Combine(dir, "home");
        var (code, output) = Run(Path.Combine(game, "install.sh"), home);
        // The script must fail with a message naming the line break, and not write an entry that
        // would start the wrong path.
        Assert.Equal(1, code);
        Assert.Contains("line break", output);
        Assert.False(File.Exists(Path.Combine(home, ".local", "share", "applications", "littleworlds.desktop")));
    }
}
