/*
 * Publishes the release packages once and then tries them in turn: the Linux folder with its menu
 * entry, the .deb, and the Windows folder under Wine where Wine is installed. Run handles tools
 * that end by themselves and returns their exit code and output. Started prepares the game's
 * process without .NET in its environment, and PlayToHome drives it to "Home" and checks that it
 * quits cleanly. The Linux screenshot is handed on to be compared with the one taken under Wine.
 * Everything built or written goes below one temporary folder, except the .deb's trial
 * installation.
 */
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
    /// <summary>
    /// Bounds the wait for the process to end after quit, with the same limit the driver client
    /// uses.
    /// </summary>
    static readonly TimeSpan AnswerLimit = DriverClient.AnswerLimit;

    [WindowFact]
    public async Task The_packages_run_from_their_own_folders_without_dotnet_to_Home()
    {
        if (!OperatingSystem.IsLinux()) return;
        var root = RepoRoot();
        var work = Directory.CreateTempSubdirectory("lw-package-").FullName;
        // Both programs are needed; without them the win-x64 package is neither built nor tested.
        bool wine = OnPath("wine") != null && OnPath("wineserver") != null;
        try
        {
            var rids = wine ? new[] { "linux-x64", "win-x64" } : new[] { "linux-x64" };
            // The runtime identifiers follow the options as the script's last arguments. The 15
            // minutes cover the whole publish for one or two platforms.
            var (code, output) = await Run("bash", new[] { Path.Combine(root, "tools", "package.sh"), "--out", Path.Combine(work, "out"),
                "--build-dir", Path.Combine(work, "build") }.Concat(rids).ToArray(), TimeSpan.FromMinutes(15));
            Assert.True(code == 0, $"package.sh failed ({code}):\n{output}");
            var dir = Path.Combine(work, "out", "linux-x64");
            foreach (var f in new[] { "LittleWorlds", "littleworlds.desktop", "littleworlds.svg", "install.sh", "README.txt", "assets/svg/shell/logo.svg", "libraylib.so" })
                Assert.True(File.Exists(Path.Combine(dir, f)), $"the package lacks {f}");
            Assert.Contains("Exec=", File.ReadAllText(Path.Combine(dir, "littleworlds.desktop")));

            // The menu entry names the program by its full path.
            var home = Path.Combine(work, "home");
            // HOME lies in the work folder and XDG_DATA_HOME is removed, so the entry lands where
            // the test reads it and not in the user's own menu.
            var (installCode, installOut) = await Run("bash", new[] { Path.Combine(dir, "install.sh") }, TimeSpan.FromSeconds(30),
                env => { env["HOME"] = home; env.Remove("XDG_DATA_HOME"); });
            Assert.True(installCode == 0, installOut);
            var entry = File.ReadAllText(Path.Combine(home, ".local", "share", "applications", "littleworlds.desktop"));
            Assert.Contains($"Exec=\"{Path.Combine(dir, "LittleWorlds")}\"", entry);

            var linuxShot = await PlayToHome(Started(Path.Combine(dir, "LittleWorlds"), work), work, "linux");

            // The version in the file name is left open by the pattern; Single throws unless
            // exactly one .deb was built.
            var deb = Directory.GetFiles(Path.Combine(work, "out"), "littleworlds_*_amd64.deb").Single();
            await DebianPackage(deb, work);
            if (wine) await WindowsUnderWine(Path.Combine(work, "out"), work, linuxShot);
        }
        finally
        {
            try { Directory.Delete(work, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>The .deb: its control data, then (as root, with apt) installed, played to Home and removed again.</summary>
    static async Task DebianPackage(string deb, string work)
    {
        var (infoCode, info) = await Run("dpkg-deb", new[] { "--info", deb }, TimeSpan.FromSeconds(30));
        Assert.True(infoCode == 0, info);
        Assert.Contains("Package: littleworlds", info);
        Assert.Contains("Depends: libc6 (>= 2.35)", info);
        var (listCode, list) = await Run("dpkg-deb", new[] { "--contents", deb }, TimeSpan.FromSeconds(30));
        Assert.True(listCode == 0, list);
        foreach (var f in new[] { "./opt/littleworlds/LittleWorlds", "./opt/littleworlds/assets/svg/shell/logo.svg", "./usr/bin/littleworlds",
                     "./usr/share/applications/littleworlds.desktop", "./usr/share/icons/hicolor/scalable/apps/littleworlds.svg" })
            Assert.Contains(f, list);
        if (OnPath("lintian") != null)
        {
            // The exit code is ignored and only lines starting with "E: " count, so lintian's
            // warnings do not fail the test.
            var (_, lint) = await Run("lintian", new[] { "--suppress-tags", "dir-or-file-in-opt,embedded-library,unstripped-binary-or-object,shared-library-lacks-prerequisites,no-manual-page,hardening-no-fortify-functions,hardening-no-relro,binary-without-manpage", deb }, TimeSpan.FromMinutes(2));
            Assert.DoesNotContain(lint.Split('\n'), l => l.StartsWith("E: ", StringComparison.Ordinal));
        }
        // Installing changes the machine itself, so it needs root and apt; elsewhere the checks of
        // the package's data and file list are all that is done.
        if (Environment.UserName != "root" || OnPath("apt-get") == null) return;

        // Keeps apt from stopping at a question that nobody would answer.
        var apt = new Action<IDictionary<string, string>>(env => env["DEBIAN_FRONTEND"] = "noninteractive");
        var (install, installed) = await Run("apt-get", new[] { "install", "-y", "--no-install-recommends", deb }, TimeSpan.FromMinutes(5), apt);
        Assert.True(install == 0, installed);
        // The finally removes the package even when the game fails to play, so that the machine is
        // not left with it installed.
        try
        {
            Assert.True(File.Exists("/usr/bin/littleworlds"));
            // The program is started by its bare name, through the command the package put in
            // /usr/bin. PlayToHome keeps its data in "data-deb", where progress.db is looked for
            // after the removal.
            await PlayToHome(Started("littleworlds", work), work, "deb");
        }
        finally
        {
            var (remove, removed) = await Run("apt-get", new[] { "remove", "-y", "littleworlds" }, TimeSpan.FromMinutes(5), apt);
            Assert.True(remove == 0, removed);
        }
        foreach (var gone in new[] { "/opt/littleworlds", "/usr/bin/littleworlds", "/usr/share/applications/littleworlds.desktop",
                     "/usr/share/icons/hicolor/scalable/apps/littleworlds.svg" })
            Assert.False(File.Exists(gone) || Directory.Exists(gone), $"{gone} is left after removal");
        // What the game kept for the user stays.
        Assert.True(File.Exists(Path.Combine(work, "data-deb", "progress.db")));
    }

    /// <summary>
    /// The win-x64 folder under Wine: --help, headless to "Home" through the driver, and in a window to "Home" with a
    /// screenshot like the Linux package's; then the zip parents download.
    /// </summary>
    static async Task WindowsUnderWine(string outDir, string work, string linuxShot)
    {
        var dir = Path.Combine(outDir, "win-x64");
        Assert.True(File.Exists(Path.Combine(dir, "LittleWorlds.exe")));
        var prefix = Path.Combine(work, "wine");
        void Wine(IDictionary<string, string> env)
        {
            // Wine's own scripts need the whole PATH; the Windows program cannot use Linux's dotnet anyway.
            env["PATH"] = Environment.GetEnvironmentVariable("PATH") ?? "/usr/bin:/bin";
            // This must come before the DOTNET_ setting below, which it would otherwise remove
            // again. The keys are copied to a list because the dictionary changes during the loop.
            foreach (var k in env.Keys.Where(k => k.StartsWith("DOTNET_", StringComparison.Ordinal)).ToList()) env.Remove(k);
            env["WINEPREFIX"] = prefix;
            env["WINEDEBUG"] = "-all";
            // Wine cannot map the runtime's write-xor-execute pages; real Windows keeps the protection.
            env["DOTNET_EnableWriteXorExecute"] = "0";
        }
        // Creates the new prefix in the work folder, so a Wine set-up of the user's own is not
        // used.
        var (boot, booted) = await Run("wineboot", new[] { "-i" }, TimeSpan.FromMinutes(3), Wine);
        Assert.True(boot == 0, booted);
        // Waits for the prefix's server to end, so that setting up is over before the first
        // program starts.
        await Run("wineserver", new[] { "-w" }, TimeSpan.FromMinutes(1), Wine);

        var exe = Path.Combine(dir, "LittleWorlds.exe");
        var (help, helpText) = await Run("wine", new[] { exe, "--help" }, TimeSpan.FromMinutes(2), Wine);
        Assert.True(help == 0, helpText);
        Assert.Contains("--config-host HOST[:PORT]", helpText);

        // Wine shows the Linux root as drive Z:, so /tmp/a.png becomes Z:\tmp\a.png.
        string W(string path) => "Z:" + path.Replace('/', '\\');
        var headless = Started("wine", work, exe, "--headless", "--driver", "--data-dir", W(Path.Combine(work, "data-wine-headless")), "--seed", "1");
        // Started has already cut the PATH down, so Wine's settings have to be applied after it.
        Wine(headless.Environment);
        await PlayToHome(headless, work, "wine-headless", screenshot: false);

        var window = Started("wine", work, exe, "--driver", "--data-dir", W(Path.Combine(work, "data-wine")), "--seed", "1", "--size", "1280x720");
        Wine(window.Environment);
        // The game is given the Windows form of the path, while the returned path is the Linux
        // one, which Difference can open.
        var shot = await PlayToHome(window, work, "wine", toWindows: W);
        Assert.InRange(Difference(linuxShot, shot), 0, 14);
        // Ends whatever still runs in the prefix before the work folder is deleted.
        await Run("wineserver", new[] { "-k" }, TimeSpan.FromMinutes(1), Wine);

        var zip = Path.Combine(outDir, "LittleWorlds-win-x64.zip");
        using var archive = System.IO.Compression.ZipFile.OpenRead(zip);
        var names = archive.Entries.Select(e => e.FullName).ToHashSet();
        foreach (var f in new[] { "LittleWorlds.exe", "README.txt", "raylib.dll", "assets/svg/shell/logo.svg" })
            Assert.Contains(f, names);
        Assert.DoesNotContain(names, n => n.EndsWith(".lnk", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Mean difference of two screenshots (0 to 255 a channel) over 32×18 averaged blocks: the same picture with
    /// its drifting clouds and breathing buttons a moment apart stays low.</summary>
    static double Difference(string a, string b)
    {
        using var x = SkiaSharp.SKBitmap.Decode(a);
        using var y = SkiaSharp.SKBitmap.Decode(b);
        // Both pictures are brought to the same small size, so the two windows need not have had
        // the same one.
        var info = new SkiaSharp.SKImageInfo(32, 18);
        using var sx = x.Resize(info, SkiaSharp.SKSamplingOptions.Default);
        using var sy = y.Resize(info, SkiaSharp.SKSamplingOptions.Default);
        double sum = 0;
        for (int j = 0; j < 18; j++)
            for (int i = 0; i < 32; i++)
            {
                var p = sx.GetPixel(i, j);
                var q = sy.GetPixel(i, j);
                sum += Math.Abs(p.Red - q.Red) + Math.Abs(p.Green - q.Green) + Math.Abs(p.Blue - q.Blue);
            }
        // Divided by blocks times three channels: pictures 30 apart in red alone, all over, give
        // 10.
        return sum / (32 * 18 * 3);
    }

    /// <summary>
    /// Common start for the packaged game, with its working directory, cache and settings kept in
    /// the work folder. Callers may still change the environment before the process starts.
    /// </summary>
    static ProcessStartInfo Started(string program, string work, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { WorkingDirectory = work };
        foreach (var a in args) psi.ArgumentList.Add(a);
        NoDotnet(psi.Environment);
        psi.Environment["XDG_CACHE_HOME"] = Path.Combine(work, "cache");
        // A fresh config folder: no window place remembered from other runs.
        psi.Environment["XDG_CONFIG_HOME"] = Path.Combine(work, "config");
        return psi;
    }

    /// <summary>
    /// Full path of the first match in PATH order, or null when no folder holds the name.
    /// </summary>
    static string OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Select(d => Path.Combine(d, name)).FirstOrDefault(File.Exists);

    /// <summary>Plays the started game to "Home" through the driver; returns the screenshot's path (null without one).</summary>
    static async Task<string> PlayToHome(ProcessStartInfo psi, string work, string name, bool screenshot = true, Func<string, string> toWindows = null)
    {
        // A caller that passes --driver itself has chosen its own data folder and seed; otherwise
        // they are added here, with the data folder named after the run.
        if (!psi.ArgumentList.Contains("--driver"))
            foreach (var a in new[] { "--driver", "--data-dir", Path.Combine(work, "data-" + name), "--seed", "1" }) psi.ArgumentList.Add(a);
        using var client = new DriverClient(psi);
        var game = client.Process;
        var Send = client.Send;
        string Err() => client.Errors;
        string scene = null;
        var clock = Stopwatch.StartNew();
        // The 60 s are real time, while each round asks for half a second of game time. A scene
        // still loading does not end the loop.
        while (clock.Elapsed < TimeSpan.FromSeconds(60))
        {
            var s = await Send("""{"cmd":"scene"}""");
            scene = s.GetProperty("scene").GetString();
            if (scene == "Home" && !s.GetProperty("loading").GetBoolean()) break;
            await Send("""{"cmd":"step","seconds":0.5}""");
        }
        Assert.True(scene == "Home", $"{name}: the package did not reach Home (at '{scene}'); standard error:\n{Err()}");
        string shot = null;
        if (screenshot)
        {
            await Send("""{"cmd":"step","seconds":1}""");
            shot = Path.Combine(work, name + ".png");
            var path = toWindows != null ? toWindows(shot) : shot;
            // Serializing the path escapes it for JSON: the backslashes of Z:\tmp\wine.png must be
            // doubled, or the command would not parse.
            var answer = await Send($$"""{"cmd":"screenshot","path":{{JsonSerializer.Serialize(path)}}}""");
            Assert.True(answer.GetProperty("ok").GetBoolean(), $"{name}: {answer}");
            // Looks at the file by its Linux path, whichever form the game was given; a missing
            // file throws here.
            Assert.True(new FileInfo(shot).Length > 10_000, $"{name}: the screenshot of Home is nearly empty");
        }
        var stats = await Send("""{"cmd":"stats"}""");
        Assert.Equal(0, stats.GetProperty("errors").GetInt32());
        await Send("""{"cmd":"quit"}""");
        Assert.True(game.WaitForExit((int)AnswerLimit.TotalMilliseconds), $"{name}: the game did not exit after quit");
        Assert.Equal(0, game.ExitCode);
        return shot;
    }

    /// <summary>A path with no dotnet on it, and none of .NET's own variables: the package must bring its runtime.</summary>
    static void NoDotnet(IDictionary<string, string> env)
    {
        foreach (var k in env.Keys.Where(k => k.StartsWith("DOTNET_", StringComparison.Ordinal) || k.StartsWith("MSBUILD", StringComparison.Ordinal)).ToList())
            env.Remove(k);
        // Drops a whole PATH folder if it holds dotnet: with dotnet in /opt/net,
        // "/usr/local/bin:/opt/net:/bin" becomes "/usr/local/bin:/bin".
        var dirs = (env.TryGetValue("PATH", out var p) ? p : "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Where(d => !File.Exists(Path.Combine(d, "dotnet")));
        env["PATH"] = string.Join(':', dirs);
    }

    /// <summary>
    /// Runs a tool to its end and returns its exit code with both output streams in one text. The
    /// env callback changes the inherited environment just before the start.
    /// </summary>
    static async Task<(int code, string output)> Run(string file, string[] args, TimeSpan limit, Action<IDictionary<string, string>> env = null)
    {
        var psi = new ProcessStartInfo(file) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        env?.Invoke(psi.Environment);
        using var p = Process.Start(psi)!;
        var output = new StringBuilder();
        // Both streams are read as they come, so a full pipe cannot stall the tool; the handlers
        // can run on different threads, hence the lock.
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        using var cts = new CancellationTokenSource(limit);
        // At the limit the tool is killed along with its child processes, and the caller gets -1
        // with the output so far, which its assertion can show.
        try { await p.WaitForExitAsync(cts.Token); }
        catch (OperationCanceledException) { p.Kill(entireProcessTree: true); return (-1, "timed out\n" + output); }
        lock (output) return (p.ExitCode, output.ToString());
    }

    internal static string RepoRoot()
    {
        // Climbs from the test binaries' folder towards the root until a folder holds the solution
        // file; Parent is null above the root, which ends the loop.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "LittleWorlds.sln"))) return d.FullName;
        throw new InvalidOperationException("the tests run outside the repository");
    }
}
