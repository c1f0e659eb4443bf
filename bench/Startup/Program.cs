/*
 * Builds the game and a bare comparison program, runs both as child processes for a number of
 * rounds, and prints a table of medians and ratios. Main reads the options and creates a temporary
 * work folder; Bench does the builds and the rounds; RunGame and RunBare each start one process,
 * time it from outside by the lines it writes to standard error, and return one record. The order
 * inside a round matters: the cold game run fills the cache that the warm run reuses, and the bare
 * runs copy the texture load that the warm run reported. A failed build or a process that shows
 * nothing in time throws, which ends the bench before the table.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace LittleWorlds.StartupBench;

/// <summary>
/// Start-up, the cold and warm load of "Home", its memory and its frame, for the game and for a bare Raylib-cs
/// program (bench/Bare) built and run in the same bench run, so that each ratio is read from one run.
/// Needs a display (run under xvfb-run) and Linux (memory is read from /proc).
/// </summary>
public static class Program
{
    /// <summary>
    /// Printed only with the missing-display message. Main describes the same options again for the
    /// command-line parser, so a changed option needs both texts edited.
    /// </summary>
    const string Usage = """
        Usage: xvfb-run -a -s "-screen 0 1280x720x24 -noreset" dotnet run -c Release --project bench/Startup -- [options]

          --runs N        rounds of (game with an empty art cache, game again with that cache, bare program); default 5
          --package       measure the Linux release folder (tools/package.sh linux-x64) against a bare program
                          published the same way (self-contained, ReadyToRun); default: the stock Release builds
          --out FILE      also write the figures as JSON
        """;

    /// <summary>
    /// Group 1 is the scene, group 2 the game's own time since its start, group 3 the optional load
    /// time. "Window: 'Home' drawn 2900 ms after the process started, 180 ms after its load began"
    /// gives Home, 2900 and 180. Group 2 is not used, because RunGame reads its own clock. The
    /// wording must stay in step with what the game logs.
    /// </summary>
    static readonly Regex Drawn = new(@"Window: '(\w+)' drawn (\d+) ms after the process started(?:, (\d+) ms after its load began)?");
    static readonly Regex Trace = new(@"Start-up: (.*)$");

    public static int Main(string[] args)
    {
        var runsOption = Tools.CommandLineOptions.Number("--runs", "rounds of (game with an empty art cache, game again with that cache, bare program)", 5, 1, 100, "a whole number");
        var packageOption = new System.CommandLine.Option<bool>("--package") { Description = "measure the Linux release folder against a bare program published the same way" };
        var outOption = new System.CommandLine.Option<string>("--out") { Description = "also write the figures as JSON to FILE" };
        var command = new System.CommandLine.RootCommand("Start-up of the game against a bare Raylib-cs program; run under xvfb-run.") { runsOption, packageOption, outOption };
        var parsed = command.Parse(args);
        // A non-null result is the exit code to stop with; only null lets the bench go on.
        if (Tools.CommandLineOptions.Check(parsed, args, Console.Out, Console.Error) is int stop) return stop;
        int runs = parsed.GetValue(runsOption);
        bool package = parsed.GetValue(packageOption);
        string outFile = parsed.GetValue(outOption);
        // Tested before the builds, so a missing display costs no build time; it has its own exit
        // code, 3.
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("No DISPLAY: run under xvfb-run.\n" + Usage);
            return 3;
        }
        var root = RepoRoot();
        var work = Directory.CreateTempSubdirectory("lw-startup-bench-").FullName;
        // The finally block removes the caches and data folders even when Bench throws. An
        // IOException during the delete is swallowed so that it cannot replace the bench's own
        // result or error.
        try { return Bench(root, work, runs, package, outFile); }
        finally { try { Directory.Delete(work, true); } catch (IOException) { } }
    }

    static int Bench(string root, string work, int runs, bool package, string outFile)
    {
        // Element 0 is the executable and the rest are its leading arguments; Start puts the
        // options of each run after them.
        string[] game, bare;
        if (package)
        {
            Run("bash", Path.Combine(root, "tools", "package.sh"), "linux-x64");
            // The bare program is published into the work folder and disappears with it, while the
            // game's package stays under artifacts.
            var bareDir = Path.Combine(work, "bare");
            Run("dotnet", "publish", Path.Combine(root, "bench", "Bare", "Bare.csproj"), "-c", "Release", "-r", "linux-x64", "--self-contained",
                "-p:PublishReadyToRun=true", "-o", bareDir, "-nologo", "-v", "quiet");
            game = new[] { Path.Combine(root, "artifacts", "package", "linux-x64", "LittleWorlds") };
            bare = new[] { Path.Combine(bareDir, "LittleWorlds.Bare") };
        }
        else
        {
            Run("dotnet", "build", Path.Combine(root, "src", "Desktop", "Desktop.csproj"), "-c", "Release", "-nologo", "-v", "quiet");
            Run("dotnet", "build", Path.Combine(root, "bench", "Bare", "Bare.csproj"), "-c", "Release", "-nologo", "-v", "quiet");
            // The framework folder is written out here and for the bare program below, so both
            // paths must follow the projects' target framework.
            game = new[] { "dotnet", Path.Combine(root, "src", "Desktop", "bin", "Release", "net10.0", "LittleWorlds.dll") };
            bare = new[] { "dotnet", Path.Combine(root, "bench", "Bare", "bin", "Release", "net10.0", "LittleWorlds.Bare.dll") };
        }

        var cold = new List<GameRun>();
        var warm = new List<GameRun>();
        var bares = new List<BareRun>();
        var bareColds = new List<BareRun>();
        for (int r = 1; r <= runs; r++)
        {
            // A first start ever finds the user's cache folder empty of the game's art and of the GL driver's compiled
            // shaders alike (Mesa keeps them there too): the bare program is measured that way as well, then again.
            var cache = Path.Combine(work, $"cache-{r}");
            // Both bare runs of a round share this folder: the first finds it empty, the second
            // finds what the first left.
            var bareCache = Path.Combine(work, $"bare-cache-{r}");
            // The cold run must come first, since it fills the cache for the warm one. Each gets
            // its own data folder, so the cache is what carries over between them.
            var c = RunGame(game, cache, Path.Combine(work, $"data-{r}-cold"));
            var w = RunGame(game, cache, Path.Combine(work, $"data-{r}-warm"));
            // Runs after the warm game run because it needs that run's texture count and bytes.
            var bc = RunBare(bare, w.Textures, w.TextureBytes, bareCache);
            var b = RunBare(bare, w.Textures, w.TextureBytes, bareCache);
            cold.Add(c); warm.Add(w); bares.Add(b); bareColds.Add(bc);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"run {r}: bare first frame {bc.FirstFrameMs:0}/{b.FirstFrameMs:0} ms (empty/filled cache), RSS {Mb(b.PeakRss)} MB, frame {b.FrameMs:0.00} ms | " +
                $"game first frame {c.FirstFrameMs:0}/{w.FirstFrameMs:0} ms (empty/filled art cache), Home {c.HomeMs:0}/{w.HomeMs:0} ms, " +
                $"Home load {c.HomeLoadMs:0}/{w.HomeLoadMs:0} ms, RSS at Home {Mb(c.PeakRss)}/{Mb(w.PeakRss)} MB, frame {w.FrameMs:0.00} ms, textures {w.Textures} ({Mb(w.TextureBytes)} MB)"));
            Console.WriteLine("  cold " + c.Trace);
            Console.WriteLine("  warm " + w.Trace);
        }

        // Median by sorting and taking index Count / 2: the middle of 5 values (index 2), but the
        // upper of the two middle ones for an even count, so 4 values also give index 2. An empty
        // list gives NaN instead of an index error.
        double M(IEnumerable<double> xs) { var l = xs.OrderBy(x => x).ToList(); return l.Count == 0 ? double.NaN : l[l.Count / 2]; }
        // Memory and frame time of the bare program come from its filled-cache runs alone; the
        // empty-cache runs supply just the first-frame figure.
        double bareFirst = M(bares.Select(b => b.FirstFrameMs)), bareColdFirst = M(bareColds.Select(b => b.FirstFrameMs)), bareRss = M(bares.Select(b => (double)b.PeakRss)), bareFrame = M(bares.Select(b => b.FrameMs));
        double wFirst = M(warm.Select(g => g.FirstFrameMs)), cFirst = M(cold.Select(g => g.FirstFrameMs));
        // The start-up scene waits 2 s of game time for the configuration before it opens Home: left out.
        double wHome = M(warm.Select(g => g.HomeMs - 2000)), cHome = M(cold.Select(g => g.HomeMs - 2000));
        // A load time stays 0 when the game's line had no load part. The table divides by at least
        // 1 ms, so loads of 240 and 0 print 240.00x and not infinity.
        double cLoad = M(cold.Select(g => g.HomeLoadMs)), wLoad = M(warm.Select(g => g.HomeLoadMs));
        double wRss = M(warm.Select(g => (double)g.PeakRss)), cRss = M(cold.Select(g => (double)g.PeakRss));
        double wFrame = M(warm.Select(g => g.FrameMs));

        // The goals are display text: no figure is compared with them, and the return value does
        // not depend on them.
        var rows = new List<(string figure, string game, string bare, string ratio, string goal)>
        {
            ("process start to first drawn frame (filled cache / empty)", $"{wFirst:0} / {cFirst:0} ms", $"{bareFirst:0} / {bareColdFirst:0} ms", $"{wFirst / bareFirst:0.00}x / {cFirst / bareColdFirst:0.00}x", "<= 1.5x / 1.6x"),
            ("process start to \"Home\" drawn, the 2 s wait left out (filled / empty)", $"{wHome:0} / {cHome:0} ms", "-", $"{wHome / bareFirst:0.00}x / {cHome / bareColdFirst:0.00}x of bare's first frame", "<= 2.2x"),
            ("load of \"Home\": empty art cache / second start", $"{cLoad:0} / {wLoad:0} ms", "-", $"{cLoad / Math.Max(wLoad, 1):0.00}x", "<= 250 ms cold"),
            ("peak resident memory at \"Home\" (filled / empty)", $"{Mb(wRss)} / {Mb(cRss)} MB", $"{Mb(bareRss)} MB", $"{wRss / bareRss:0.00}x / {cRss / bareRss:0.00}x", "<= 1.25x"),
            ("frame of \"Home\" in the window", $"{wFrame:0.00} ms", $"{bareFrame:0.00} ms", $"{wFrame / bareFrame:0.00}x", "<= 1.1x"),
        };
        Console.WriteLine();
        // The texture figures are those of the first round; later rounds follow their own warm
        // run. Indexing bares[0] relies on at least one round.
        Console.WriteLine($"Medians of {runs} runs ({(package ? "the Linux package" : "the stock Release build")}; bare: {bares[0].Textures} textures of {Mb(bares[0].TextureBytes)} MB;"
            + " empty = a first start: the cache folder holds neither art nor compiled shaders, for the game and the bare program alike):");
        Console.WriteLine("| Figure | The game | Bare Raylib-cs | Ratio | Goal |");
        Console.WriteLine("|---|---|---|---|---|");
        foreach (var row in rows) Console.WriteLine($"| {row.figure} | {row.game} | {row.bare} | {row.ratio} | {row.goal} |");
        // Null means that --out was not given. IncludeFields is needed because GameRun and BareRun
        // hold public fields, which the serializer skips by default.
        if (outFile != null)
            File.WriteAllText(outFile, JsonSerializer.Serialize(new { package, runs, cold, warm, bares, bareColds, table = rows.Select(r => new { r.figure, r.game, r.bare, r.ratio, r.goal }) },
                new JsonSerializerOptions { WriteIndented = true, IncludeFields = true }));
        return 0;
    }

    /// <summary>
    /// One run of the game, with times in milliseconds and sizes in bytes. The error callback fills
    /// the times and the trace; RunGame fills the rest once Home is shown.
    /// </summary>
    public sealed class GameRun
    {
        /// <summary>
        /// Zero in FirstFrameMs or HomeMs means "not seen yet", which the callback uses to keep the
        /// first sighting.
        /// </summary>
        public double FirstFrameMs, HomeMs, HomeLoadMs, FrameMs;
        public long PeakRss, TextureBytes;
        public int Textures;
        public string Trace;
    }

    /// <summary>
    /// One run of the bare program. Textures and TextureBytes record what it was asked to load, not
    /// something it reported.
    /// </summary>
    public sealed class BareRun
    {
        public double FirstFrameMs, FrameMs;
        public long PeakRss, TextureBytes;
        public int Textures;
    }

    /// <summary>
    /// Waits for Home to be drawn, samples memory, then asks the driver for its statistics and to
    /// quit. The finally block kills the process tree if anything on the way throws or the exit
    /// takes over 20 s.
    /// </summary>
    static GameRun RunGame(string[] command, string cacheHome, string dataDir)
    {
        var run = new GameRun();
        var psi = Start(command, "--driver", "--data-dir", dataDir, "--seed", "1");
        psi.Environment["XDG_CACHE_HOME"] = cacheHome;
        // Started just before the process, so the figures include creating it and the delay until
        // its log line arrives.
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        var home = new ManualResetEventSlim();
        // Runs on another thread than RunGame. It is attached before reading begins, so early
        // lines are not missed.
        p.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            // Read before the matching, to keep the regex work out of the figure.
            double now = clock.Elapsed.TotalMilliseconds;
            if (Trace.Match(e.Data) is { Success: true } t) run.Trace = t.Groups[1].Value;
            if (Drawn.Match(e.Data) is not { Success: true } m) return;
            if (m.Groups[1].Value == "Startup" && run.FirstFrameMs == 0) run.FirstFrameMs = now;
            if (m.Groups[1].Value == "Home" && run.HomeMs == 0)
            {
                run.HomeMs = now;
                // This is the game's own measurement, unlike HomeMs, which comes from the clock
                // here.
                if (m.Groups[3].Success) run.HomeLoadMs = double.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture);
                // Set last: the waiting thread may go on from here, and the Home figures must
                // already be stored.
                home.Set();
            }
        };
        p.BeginErrorReadLine();
        try
        {
            if (!home.Wait(TimeSpan.FromSeconds(60))) throw new InvalidOperationException("the game did not show Home within 60 s");
            // Three seconds at Home: its peak memory and its frames.
            run.PeakRss = SamplePeak(p, 3);
            var stats = Ask(p, """{"cmd":"stats"}""");
            run.FrameMs = stats.GetProperty("frameMs").GetProperty("mean").GetDouble();
            run.Textures = stats.GetProperty("textures").GetInt32();
            run.TextureBytes = stats.GetProperty("textureBytes").GetInt64();
            Ask(p, """{"cmd":"quit"}""");
            p.WaitForExit(20000);
        }
        finally { if (!p.HasExited) p.Kill(true); }
        return run;
    }

    /// <summary>
    /// Takes the load from the game's warm run and spreads it over equal squares of 4 bytes per
    /// pixel. The side is rounded down: 3 textures of 1,000,000 bytes in all give side 288 (from
    /// 288.67).
    /// </summary>
    static BareRun RunBare(string[] command, int textures, long bytes, string cacheHome)
    {
        // As many textures as the game holds at Home, with as many bytes, as squares.
        int side = textures == 0 ? 0 : (int)Math.Sqrt(bytes / 4.0 / textures);
        var sizes = string.Join(",", Enumerable.Repeat($"{side}x{side}", textures));
        // Recomputed from the rounded side, so the example records 995,328 bytes. The cast comes
        // first so that the product is worked out in long.
        var run = new BareRun { Textures = textures, TextureBytes = (long)side * side * 4 * textures };
        // With no textures the list is empty, and a single 16x16 is passed while the record keeps
        // 0.
        var psi = Start(command, "--seconds", "4", "--textures", sizes.Length == 0 ? "16x16" : sizes);
        psi.Environment["XDG_CACHE_HOME"] = cacheHome;
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(psi)!;
        var first = new ManualResetEventSlim();
        // The line is compared whole, so it must equal the bare program's message exactly.
        p.ErrorDataReceived += (_, e) => { if (e.Data == "Bare: first frame drawn") { run.FirstFrameMs = clock.Elapsed.TotalMilliseconds; first.Set(); } };
        p.BeginErrorReadLine();
        try
        {
            if (!first.Wait(TimeSpan.FromSeconds(60))) throw new InvalidOperationException("the bare program drew no frame within 60 s");
            run.PeakRss = SamplePeak(p, 3);
            // Blocks until the bare program writes its result line. Its frameMs is a plain number,
            // whereas the game's is an object with a mean.
            var line = p.StandardOutput.ReadLine();
            run.FrameMs = JsonDocument.Parse(line).RootElement.GetProperty("frameMs").GetDouble();
            p.WaitForExit(20000);
        }
        finally { if (!p.HasExited) p.Kill(true); }
        return run;
    }

    /// <summary>
    /// Only prepares the start information; the callers add the cache folder and then start the
    /// process. Redirection and a changed environment both require UseShellExecute to be false.
    /// </summary>
    static ProcessStartInfo Start(string[] command, params string[] args)
    {
        var psi = new ProcessStartInfo(command[0])
        {
            RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            StandardOutputEncoding = Encoding.UTF8, StandardErrorEncoding = Encoding.UTF8,
        };
        foreach (var a in command.Skip(1).Concat(args)) psi.ArgumentList.Add(a);
        return psi;
    }

    /// <summary>
    /// Takes the next output line as the answer, so commands must be sent one at a time. End of
    /// output throws.
    /// </summary>
    static JsonElement Ask(Process p, string line)
    {
        p.StandardInput.WriteLine(line);
        p.StandardInput.Flush();
        var answer = p.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"no answer to {line}");
        return JsonDocument.Parse(answer).RootElement.Clone();
    }

    /// <summary>The highest resident size read every 50 ms for a while.</summary>
    static long SamplePeak(Process p, double seconds)
    {
        // Stops early when the process exits. Three seconds allow about 60 readings at most.
        long peak = 0;
        var sw = Stopwatch.StartNew();
        while (sw.Elapsed.TotalSeconds < seconds && !p.HasExited)
        {
            peak = Math.Max(peak, Resident(p.Id));
            Thread.Sleep(50);
        }
        return peak;
    }

    /// <summary>
    /// Finds the VmRSS line, whose value is in kB: "VmRSS: 204800 kB" becomes 209,715,200 bytes.
    /// Returns 0 when the file cannot be read or has no such line, which leaves SamplePeak's
    /// maximum untouched.
    /// </summary>
    static long Resident(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
                if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                    return long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) * 1024;
        }
        catch (IOException) { }
        return 0;
    }

    /// <summary>
    /// Output is not redirected, so build messages appear on the console. A non-zero exit code
    /// throws, so nothing is measured after a failed build.
    /// </summary>
    static void Run(string file, params string[] args)
    {
        var psi = new ProcessStartInfo(file) { UseShellExecute = false };
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{file} {string.Join(' ', args)} failed with {p.ExitCode}");
    }

    /// <summary>
    /// Climbs from the folder of the running assembly until one holds the solution file, so the
    /// current directory does not matter.
    /// </summary>
    static string RepoRoot()
    {
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "LittleWorlds.sln"))) return d.FullName;
        throw new InvalidOperationException("run from inside the repository");
    }

    /// <summary>
    /// Divides by 1024 * 1024 and rounds to a whole number: 209,715,200 bytes give "200".
    /// </summary>
    static string Mb(double bytes) => (bytes / 1048576.0).ToString("0", CultureInfo.InvariantCulture);
}
