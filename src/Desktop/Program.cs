using LittleWorlds.Engine;
using LittleWorlds.Engine.Driver;
using LittleWorlds.Game;

namespace LittleWorlds.Desktop;

public static class Program
{
    public const int ExitUsage = 2;
    public const int ExitNoDisplay = 3;
    public const int ExitNoAssets = 4;
    public const int ExitMissingLibrary = 5;

    /// <summary>Makes the HTTP client for the configuration request; null leaves the game offline.</summary>
    public static Func<GameLog, IWebClient> WebFactory = log => new HttpWebClient(log);

    public static int Main(string[] args)
    {
        StartupTrace.Mark("runtime");
        NativeHeap.Configure();
        try { return Run(args, Console.In, Console.Out, Console.Error); }
        catch (Exception e) when (MissingLibrary(e) is { } name)
        {
            Console.Error.WriteLine($"A library the game needs could not be loaded: {name}. The game's folder may be incomplete "
                + "(keep every file of it together) or this system lacks it (see the README's Install section).");
            return ExitMissingLibrary;
        }
    }

    /// <summary>The native library a failure comes from (a missing libraylib, SQLite or sound library), if it does.</summary>
    internal static string MissingLibrary(Exception e)
    {
        for (var x = e; x != null; x = x.InnerException)
        {
            if (x is AggregateException ag && ag.InnerExceptions.Count > 0) x = ag.InnerExceptions[0];
            if (x is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
            {
                var m = System.Text.RegularExpressions.Regex.Match(x.Message, @"'([^']+)'");
                return m.Success ? m.Groups[1].Value : x.Message;
            }
        }
        return null;
    }

    /// <summary>One run of the game. With the driver on, <paramref name="stdout"/> carries only its answers.</summary>
    /// <param name="configDir">The folder of "settings.ini"; null for the platform's config folder.</param>
    public static int Run(IReadOnlyList<string> args, TextReader stdin, TextWriter stdout, TextWriter stderr, string configDir = null)
    {
        string configProblem = null;
        var configWanted = configDir ?? SafeDefault(PlatformPaths.DefaultConfigDirectory);
        try { configDir = configDir != null ? PlatformPaths.Ensure(configDir) : PlatformPaths.ConfigDirectory(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            configProblem = $"Config folder '{configWanted}' cannot be made ({e.Message}); using no settings file";
        }

        var parsed = Options.Load(args, configDir);
        var o = parsed.Options;
        if (parsed.Failed)
        {
            foreach (var m in parsed.Errors) stderr.WriteLine(m);
            stderr.WriteLine();
            stderr.WriteLine(Options.Usage);
            return ExitUsage;
        }
        StartupTrace.Mark("settings");
        if (o.Help)
        {
            (o.Driver ? stderr : stdout).WriteLine(Options.Usage);
            return 0;
        }

        if (o.VoicePackList != null || o.VoicePackCheck != null)
        {
            var assets = new AssetLibrary(AssetLibrary.FindRoot(), null);
            return o.VoicePackList != null ? VoicePackCommands.List(o.VoicePackList, assets, stdout, stderr)
                : VoicePackCommands.Check(o.VoicePackCheck, assets, stdout, stderr);
        }

        // Whatever else might print goes to standard error, so the driver's answers stay alone on standard output.
        var previousOut = Console.Out;
        if (o.Driver && ReferenceEquals(stdout, previousOut)) Console.SetOut(stderr);
        try { return Play(o, parsed, configDir, configProblem, stdin, stdout, stderr); }
        finally { if (o.Driver) Console.SetOut(previousOut); }
    }

    static string SafeDefault(Func<string> path)
    {
        try { return path(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException) { return "(unknown)"; }
    }

    static int Play(Options o, OptionsResult parsed, string configDir, string configProblem, TextReader stdin, TextWriter stdout, TextWriter stderr)
    {
        // With an empty art cache the window's first art is rasterised while it opens: the SVG library's first use is
        // paid before that. With a filled one the library may never be needed this run, and is not loaded.
        if (!o.Headless && RasterCache.UserCacheEmpty()) SvgRaster.WarmUp();
        var log = new GameLog();
        log.AddSink(line => stderr.WriteLine(line));

        string dataDir;
        try { dataDir = o.DataDir != null ? PlatformPaths.Ensure(Path.GetFullPath(o.DataDir)) : PlatformPaths.DataDirectory(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            var wanted = o.DataDir ?? SafeDefault(PlatformPaths.DefaultDataDirectory);
            stderr.WriteLine($"Data folder '{wanted}' cannot be made ({e.Message}). Give --data-dir a folder that can be written.");
            return 1;
        }
        using var logFile = LogFile.Attach(log, dataDir, notices: stderr);
        log.Write($"Little Worlds: market {o.Market}, version {o.Version}, config host {o.ConfigHost}, data '{dataDir}'"
            + (parsed.SettingsFile != null ? $", settings '{parsed.SettingsFile}'" : configDir != null ? $", no settings file in '{configDir}'" : ", no config folder"));
        if (PlatformPaths.HomeWarning is { } homeWarning && o.DataDir == null) log.Write(homeWarning);
        if (configProblem != null) log.Write(configProblem);
        foreach (var m in parsed.Messages) log.Write(m);

        // A moved package (only the program copied, the assets renamed or unreadable) would show empty squares.
        var assets = AssetLibrary.FindRoot();
        if (AssetLibrary.Problem(assets) is { } missing)
        {
            log.Write($"The game's pictures and sounds were not found: {missing}. The 'assets' folder must stay beside the "
                + "program: keep the game's folder together, or install it again.");
            return ExitNoAssets;
        }

        if (!o.Headless && !WindowHost.DisplayAvailable(out var why))
        {
            log.Write(OperatingSystem.IsWindows()
                ? $"No display found ({why}). Start the game on a desktop, or run with --headless."
                : $"No display found ({why}). Run with --headless, or under xvfb-run.");
            return ExitNoDisplay;
        }

        // A second ordinary launch for the same data folder brings the first one's window to the front and ends.
        using var instance = !o.Headless && !o.Driver ? SingleInstance.Claim(dataDir, log) : null;
        if (!o.Headless && !o.Driver && instance == null) return 0;

        // A run starts the run-wide values afresh (a second run in one process, as tests make, must not meet the first's).
        RunStatics.ResetAll();
        SqliteStore store = null;
        Runtime rt = null;
        WindowHost host = null;
        var window = new WindowOptions { Fullscreen = o.Fullscreen, MaxSeconds = o.Seconds ?? 0 };
        if (instance != null) window.RaiseRequested = instance.TakeRaiseRequest;
        if (o.WindowSize is var (ww, wh)) { window.Width = ww; window.Height = wh; }
        else if (!o.Driver && !o.Headless && configDir != null)
        {
            // An ordinary run opens where the last one left off; a size given for one run, or a driver's run, keeps no place.
            window.PlaceFile = Path.Combine(configDir, WindowPlace.FileName);
            window.SavedPlace = WindowPlace.Load(window.PlaceFile, log);
            if (window.SavedPlace is { } saved)
            {
                window.Width = saved.Width;
                window.Height = saved.Height;
                if (!o.FullscreenChosen) window.Fullscreen = saved.Fullscreen;
            }
        }
        // An address the system's opener took but then failed to open is shown to the grown-up instead, on the game's thread.
        var opener = new SystemUrlOpener(log);
        var failedLinks = new System.Collections.Concurrent.ConcurrentQueue<string>();
        opener.Failed += failedLinks.Enqueue;
        window.BeforeFrame = () =>
        {
            while (failedLinks.TryDequeue(out var url)) LinkCard.Show(rt, url);
        };
        if (o.Kiosk) { window.Kiosk = true; window.Fullscreen = true; }
        void Boot()
        {
            StartupTrace.StartThread();
            store = new SqliteStore(Path.Combine(dataDir, "progress.db"), log);
            StartupTrace.Mark("log and store");
            var services = new RuntimeServices
            {
                Log = log,
                Store = store,
                UrlOpener = opener,
                // Starting an intent goes through the runtime's OpenURL, which keeps its scheme allow-list.
                Android = new DesktopAndroidBridge(url => rt?.App.OpenURL(url) ?? false, log),
                Web = WebFactory?.Invoke(log),
                Seed = o.Seed,
            };
            // The window's sound and art preparation must be in place before the start-up scene plays its music.
            var settings = o.ToGameSettings();
            settings.VoicesFolder = Path.Combine(dataDir, Voices.FolderName);
            if (configDir != null)
            {
                var file = new SettingsFile(Path.Combine(configDir, Options.SettingsFileName), log);
                settings.Persist = (key, value) => file.Set(key, value);
            }
            rt = GameBoot.Create(settings, services, beforeFirstScene: o.Headless ? null : r => host = new WindowHost(r, window));
            StartupTrace.Mark("start-up scene");
            host?.PrepareFirstScene();
        }
        try { return MakeAndRun(o, log, stdin, stdout, window, Boot, () => rt, () => host); }
        finally { store?.Dispose(); }
    }

    /// <summary>
    /// Makes the game and runs it. With a window, the window is opened on this thread while the game (store, runtime,
    /// start-up scene, the start of its art) is made on another: neither waits for the other.
    /// </summary>
    static int MakeAndRun(Options o, GameLog log, TextReader stdin, TextWriter stdout, WindowOptions window, Action boot,
        Func<Runtime> runtime, Func<WindowHost> windowHost)
    {
        if (o.Headless) boot();
        else
        {
            var making = Task.Run(boot);
            WindowHost.OpenWindow(window, log);
            StartupTrace.Mark("window");
            making.GetAwaiter().GetResult();
            StartupTrace.Mark("waiting for the game");
        }
        var rt = runtime();
        var host = windowHost();

        if (o.Headless)
        {
            if (o.Driver) return DriverLoop.RunHeadless(rt, stdin, stdout);
            return RunHeadless(rt, o.Seconds);
        }

        window.CloseRequested = () => QuitQuestion.Ask(rt);
        if (o.Driver)
        {
            var driver = DriverLoop.ForWindow(rt, stdin, stdout, path => host.Screenshot(path));
            driver.Stats = host;
            window.Tick = driver.Tick;
            window.PointerDriven = () => driver.DrivesPointer;
            window.OnFrame = () =>
            {
                driver.Pump();
                if (driver.QuitRequested && !rt.App.QuitRequested) rt.App.Quit();
            };
        }
        return host.Run();
    }

    /// <summary>Fixed frames until the game quits (paced to real time), or for a number of game seconds (as fast as possible).</summary>
    static int RunHeadless(Runtime rt, double? seconds)
    {
        var host = new HeadlessHost(rt);
        if (seconds is double s)
        {
            int frames = (int)Math.Ceiling(s / HeadlessHost.FrameTime);
            for (int i = 0; i < frames && !rt.App.QuitRequested; i++) host.Frame();
            return 0;
        }

        bool interrupted = false;
        ConsoleCancelEventHandler onCancel = (_, e) => { e.Cancel = true; interrupted = true; };
        Console.CancelKeyPress += onCancel;
        try
        {
            var clock = System.Diagnostics.Stopwatch.StartNew();
            long frame = 0;
            while (!rt.App.QuitRequested && !interrupted)
            {
                host.Frame();
                frame++;
                var ahead = TimeSpan.FromSeconds(frame * (double)HeadlessHost.FrameTime) - clock.Elapsed;
                if (ahead > TimeSpan.Zero) Thread.Sleep(ahead);
            }
            if (interrupted) rt.Log.Write("Interrupted; stopping");
            return 0;
        }
        finally { Console.CancelKeyPress -= onCancel; }
    }
}
