using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

/// <summary>
/// Builds the Linux release folder with tools/package.sh and runs the game from it, with no .NET on the path, to
/// "Home". Slow (a self-contained, ahead-of-time compiled publish): one test, building once.
/// </summary>
[Trait("Category", "Slow")]
public class PackageTests
{
    static readonly TimeSpan AnswerLimit = DriverClient.AnswerLimit;

    [WindowFact]
    public async Task The_Linux_package_runs_from_its_own_folder_without_dotnet_to_Home()
    {
        if (!OperatingSystem.IsLinux()) return;
        var root = RepoRoot();
        var work = Directory.CreateTempSubdirectory("lw-package-").FullName;
        try
        {
            var (code, output) = await Run("bash", new[] { Path.Combine(root, "tools", "package.sh"), "--out", Path.Combine(work, "out"),
                "--build-dir", Path.Combine(work, "build"), "linux-x64" }, TimeSpan.FromMinutes(10));
            Assert.True(code == 0, $"package.sh failed ({code}):\n{output}");
            var dir = Path.Combine(work, "out", "linux-x64");
            foreach (var f in new[] { "LittleWorlds", "littleworlds.desktop", "littleworlds.svg", "install.sh", "README.txt", "assets/svg/shell/logo.svg", "libraylib.so" })
                Assert.True(File.Exists(Path.Combine(dir, f)), $"the package lacks {f}");
            Assert.Contains("Exec=", File.ReadAllText(Path.Combine(dir, "littleworlds.desktop")));

            // The menu entry names the program by its full path.
            var home = Path.Combine(work, "home");
            var (installCode, installOut) = await Run("bash", new[] { Path.Combine(dir, "install.sh") }, TimeSpan.FromSeconds(30),
                env => { env["HOME"] = home; env.Remove("XDG_DATA_HOME"); });
            Assert.True(installCode == 0, installOut);
            var entry = File.ReadAllText(Path.Combine(home, ".local", "share", "applications", "littleworlds.desktop"));
            Assert.Contains($"Exec=\"{Path.Combine(dir, "LittleWorlds")}\"", entry);

            await PlayToHome(dir, work);
        }
        finally
        {
            try { Directory.Delete(work, recursive: true); } catch (IOException) { }
        }
    }

    static async Task PlayToHome(string dir, string work)
    {
        var psi = new ProcessStartInfo(Path.Combine(dir, "LittleWorlds"))
        {
            // Started from elsewhere: the game finds its assets beside itself.
            WorkingDirectory = work,
        };
        foreach (var a in new[] { "--driver", "--data-dir", Path.Combine(work, "data"), "--seed", "1" }) psi.ArgumentList.Add(a);
        NoDotnet(psi.Environment);
        psi.Environment["XDG_CACHE_HOME"] = Path.Combine(work, "cache");
        using var client = new DriverClient(psi);
        var game = client.Process;
        var Send = client.Send;
        string Err() => client.Errors;
        string scene = null;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(40))
        {
            var s = await Send("""{"cmd":"scene"}""");
            scene = s.GetProperty("scene").GetString();
            if (scene == "Home" && !s.GetProperty("loading").GetBoolean()) break;
            await Send("""{"cmd":"step","seconds":0.5}""");
        }
        Assert.True(scene == "Home", $"the package did not reach Home (at '{scene}'); standard error:\n{Err()}");
        var shot = Path.Combine(work, "home.png");
        await Send($$"""{"cmd":"screenshot","path":{{JsonSerializer.Serialize(shot)}}}""");
        Assert.True(new FileInfo(shot).Length > 10_000, "the screenshot of Home is nearly empty");
        var stats = await Send("""{"cmd":"stats"}""");
        Assert.Equal(0, stats.GetProperty("errors").GetInt32());
        await Send("""{"cmd":"quit"}""");
        Assert.True(game.WaitForExit((int)AnswerLimit.TotalMilliseconds), "the game did not exit after quit");
        Assert.Equal(0, game.ExitCode);
    }

    /// <summary>A path with no dotnet on it, and none of .NET's own variables: the package must bring its runtime.</summary>
    static void NoDotnet(IDictionary<string, string> env)
    {
        foreach (var k in env.Keys.Where(k => k.StartsWith("DOTNET_", StringComparison.Ordinal) || k.StartsWith("MSBUILD", StringComparison.Ordinal)).ToList())
            env.Remove(k);
        var dirs = (env.TryGetValue("PATH", out var p) ? p : "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Where(d => !File.Exists(Path.Combine(d, "dotnet")));
        env["PATH"] = string.Join(':', dirs);
    }

    static async Task<(int code, string output)> Run(string file, string[] args, TimeSpan limit, Action<IDictionary<string, string>> env = null)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        env?.Invoke(psi.Environment);
        using var p = Process.Start(psi)!;
        var output = new StringBuilder();
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        using var cts = new CancellationTokenSource(limit);
        try { await p.WaitForExitAsync(cts.Token); }
        catch (OperationCanceledException) { p.Kill(entireProcessTree: true); return (-1, "timed out\n" + output); }
        lock (output) return (p.ExitCode, output.ToString());
    }

    internal static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "LittleWorlds.sln"))) return d.FullName;
        throw new InvalidOperationException("the tests run outside the repository");
    }
}
