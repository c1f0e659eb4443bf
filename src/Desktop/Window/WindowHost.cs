using System.Diagnostics;
using System.Numerics;
using LittleWorlds.Engine;
using Raylib_cs;
using RImage = Raylib_cs.Image;
using SkiaSharp;

namespace LittleWorlds.Desktop;

public sealed class WindowOptions
{
    public int Width = 1280;
    public int Height = 720;
    public bool Fullscreen;
    /// <summary>A kiosk: full screen that F11 does not leave, and every close request asks the grown-up (none closes at once).</summary>
    public bool Kiosk;
    public string Title = "Little Worlds";
    /// <summary>Called once a frame before the game's frame (the driver pumps its commands here).</summary>
    public Action OnFrame;
    /// <summary>Called once a frame before the game's frame, in every run (the host's own hooks).</summary>
    public Action BeforeFrame;
    /// <summary>Runs the game's frame instead of the runtime itself (a driver that times its frames).</summary>
    public Action<float, Action<DrawList>> Tick;
    /// <summary>While true, the mouse and touch screen are not fed to the game (a driver holds the pointer).</summary>
    public Func<bool> PointerDriven;
    /// <summary>Stop after this many seconds of real time (smoke tests); 0 runs until closed.</summary>
    public double MaxSeconds;
    /// <summary>Take a screenshot to this file just before stopping at MaxSeconds.</summary>
    public string ScreenshotAtEnd;
    /// <summary>The disk cache of rasterised art; null for the one in the user's cache folder.</summary>
    public RasterCache ArtCache;
    /// <summary>
    /// Where the window's place is kept between runs; null neither reads nor writes one (a size given for one run, a
    /// driver's run). With a file, the window opens where the last run left it, or at a first start's size.
    /// </summary>
    public string PlaceFile;
    /// <summary>The place read from <see cref="PlaceFile"/> (null: none, or damaged).</summary>
    public WindowPlace SavedPlace;
    /// <summary>
    /// Asks the grown-up whether to quit when the window is asked to close (its close button, Alt+F4); a second
    /// request within <see cref="WindowHost.CloseAgainSeconds"/> closes at once (never in a kiosk). Null closes at the first request.
    /// </summary>
    public Action CloseRequested;
    /// <summary>True once each time another launch asked this one to come to the front.</summary>
    public Func<bool> RaiseRequested;
}

/// <summary>The real window: draws the runtime's draw list, plays its sounds, feeds it mouse and touch.</summary>
public sealed class WindowHost : LittleWorlds.Engine.Driver.IDriverStats
{
    public const float MaxFrameTime = 0.1f;
    /// <summary>A second close request this soon after the first closes the window without asking again.</summary>
    public const double CloseAgainSeconds = 4;
    const double UploadBudgetMs = 4;

    static readonly (KeyboardKey key, KeyCode code)[] Keys =
    {
        (KeyboardKey.Left, KeyCode.Left), (KeyboardKey.Right, KeyCode.Right), (KeyboardKey.Up, KeyCode.Up),
        (KeyboardKey.Down, KeyCode.Down), (KeyboardKey.A, KeyCode.A), (KeyboardKey.D, KeyCode.D), (KeyboardKey.W, KeyCode.W),
        (KeyboardKey.S, KeyCode.S), (KeyboardKey.Space, KeyCode.Space), (KeyboardKey.Escape, KeyCode.Escape),
        (KeyboardKey.Enter, KeyCode.Enter), (KeyboardKey.KpEnter, KeyCode.Enter), (KeyboardKey.F11, KeyCode.F11),
    };

    readonly Runtime runtime;
    readonly WindowOptions options;
    readonly RaylibAudio audio;
    readonly SpriteTextures textures;
    readonly TextFonts fonts;
    readonly DrawListRenderer renderer;
    readonly TextureSweep sweep = new();
    ScreenAwake screenAwake;
    readonly HashSet<string> reportedErrors = new();
    readonly Dictionary<KeyCode, bool> keyState = new();
    readonly Dictionary<KeyCode, bool> keysSent = new();
    readonly HashSet<KeyboardKey> pressedKeys = new();
    readonly HashSet<KeyCode> keyTapped = new();
    readonly List<bool> buttonChanges = new();
    readonly List<(int, Vector2)> fingers = new();
    bool open;
    bool fullscreen;
    (int x, int y, int w, int h)? windowed;
    int windowedFrames;
    long closeAskedAt;
    readonly AwayWatch away = new();
    const int AwayFrameRate = 15;
    Scene drawnScene;
    readonly List<double> warmMs = new();
    /// <summary>Seconds the last frame spent warming up a kind of texture (game time is not cut by them).</summary>
    double warmedSeconds;
    /// <summary>The most of one warm-up that is still given to game time (beyond it, a stall is a stall).</summary>
    const float MaxWarmUpCarry = 0.3f;
    // The screens of pixels drawn a frame in the scene shown, whole and with what cannot be seen left out.
    double screensWhole, screensDrawn;
    int coverFrames;
    long nextFrameAt;
    long lastFrameStart;
    readonly UnchangedFrames unchanged = new();
    readonly Stopwatch running = Stopwatch.StartNew();

    /// <summary>Frames whose picture was the one already on screen, so nothing was drawn or presented.</summary>
    public long FramesNotRedrawn => unchanged.Skipped;

    /// <summary>True when a display is available to open a window on.</summary>
    public static bool DisplayAvailable(out string why) => DisplayProbe.Available(out why);

    public WindowHost(Runtime runtime, WindowOptions options)
    {
        this.runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        this.options = options ?? new WindowOptions();
        StartupTrace.Mark("game runtime");
        audio = RaylibAudio.Open(runtime.Time, runtime.Log);
        audio.MasterVolume = runtime.Audio?.MasterVolume ?? 1f;
        runtime.Audio = audio;
        StartupTrace.Mark("audio device");
        textures = new SpriteTextures(runtime.Assets, runtime.Log, options?.ArtCache ?? RasterCache.ForUser(runtime.Log));
        fonts = new TextFonts(runtime.Assets, runtime.Log);
        renderer = new DrawListRenderer(textures, fonts);
        Preparer = new ScenePreparer(runtime, textures, audio, () => open);
        runtime.Preparer = Preparer;
        StartupTrace.Mark("fonts");
    }

    public ScenePreparer Preparer { get; }

    /// <summary>Whether the drawing leaves out what cannot be seen (on; a test turns it off to compare the pictures).</summary>
    public bool CullHidden { get => renderer.Cull; set => renderer.Cull = value; }
    /// <summary>Screens of pixels the last drawing covered with every picture drawn whole, and as it was drawn.</summary>
    public (double whole, double drawn) LastScreens => (renderer.LastScreensWhole, renderer.LastScreensDrawn);
    public IAudioBackend Audio => audio;

    // ---------- stats ----------

    /// <summary>Milliseconds of the last frame's game update (the runtime's tick, drawing left out).</summary>
    public double UpdateMs { get; private set; }
    /// <summary>Milliseconds spent turning the last draw list into quads (texture look-ups and rasterising included).</summary>
    public double DrawListMs { get; private set; }
    /// <summary>Milliseconds of the last frame's drawing: the draw list and handing the batch to the GPU.</summary>
    public double DrawMs { get; private set; }
    /// <summary>
    /// Milliseconds of the last whole frame: input, the game's frame, drawing and the buffer swap (where a software
    /// renderer rasterises). Waiting for the frame rate and the frame hook (a driver's commands) are left out.
    /// </summary>
    public double FrameMs { get; private set; }
    /// <summary>Stopwatch timestamp of the end of the last frame's swap.</summary>
    public long FrameEndTimestamp { get; private set; }
    public int DrawItems { get; private set; }
    public int TexturesLoaded => textures.Count;
    public long TextureBytes => textures.Bytes;
    public int TexturesRasterised => textures.Rasterised;
    public double RasteriseMs => textures.RasteriseMs;
    public int RasterisePending => textures.Pending;
    public int FontsLoaded => fonts.Loaded;
    public int SoundsLoaded => audio.SoundsLoaded;

    double LittleWorlds.Engine.Driver.IDriverStats.DrawMilliseconds => DrawMs;
    int LittleWorlds.Engine.Driver.IDriverStats.Textures => TexturesLoaded;
    long LittleWorlds.Engine.Driver.IDriverStats.TextureBytes => TextureBytes;
    int LittleWorlds.Engine.Driver.IDriverStats.Sounds => SoundsLoaded;
    double LittleWorlds.Engine.Driver.IDriverStats.FrameMilliseconds => Frames > 0 ? FrameMs : -1;
    public bool AudioDeviceReady => audio.DeviceReady;
    public long Frames { get; private set; }
    public int Fps => open ? Raylib.GetFPS() : 0;
    public string GlRenderer { get; private set; }
    public bool IsOpen => open;

    /// <summary>
    /// Opens the window. It may be called, on the thread that will draw, before the host exists (while the game is
    /// made on another thread); <see cref="Run"/> then uses that window.
    /// </summary>
    public static bool OpenWindow(WindowOptions options, GameLog log)
    {
        options ??= new WindowOptions();
        RaylibLog.Install(log);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(Math.Max(options.Width, 320), Math.Max(options.Height, 180), options.Title ?? "Little Worlds");
        return Raylib.IsWindowReady();
    }

    /// <summary>
    /// Starts making the first scene's art on workers, at the size it will have in the window about to open, so that
    /// the first frame takes it from them; not in full screen, whose size is not known yet.
    /// </summary>
    public void PrepareFirstScene()
    {
        if (options.Fullscreen || runtime.Screen.Fullscreen) return;
        Preparer.PrepareAhead(runtime.CurrentScene, Math.Max(options.Width, 320), Math.Max(options.Height, 180));
    }

    /// <summary>Runs until the window closes or the game quits; returns the exit code.</summary>
    public int Run()
    {
        if (!DisplayAvailable(out var why))
        {
            runtime.Log.Write($"Window: no display ({why})");
            Shutdown();
            return 2;
        }
        if (!Raylib.IsWindowReady())
        {
            PrepareFirstScene();
            OpenWindow(options, runtime.Log);
        }
        if (!Raylib.IsWindowReady())
        {
            runtime.Log.Write("Window: could not open a window");
            Shutdown();
            return 2;
        }
        open = true;
        GlRenderer = GlInfo.Renderer;
        runtime.Log.Write($"GL renderer: {GlRenderer}");
        Raylib.SetWindowMinSize(480, 270);
        Raylib.SetExitKey(KeyboardKey.Null);
        MouseButtonEvents.Install(runtime.Log);
        Rlgl.DisableBackfaceCulling();
        if (options.PlaceFile != null) Guarded("placing the window", PlaceWindow);
        if (options.Fullscreen || runtime.Screen.Fullscreen) SetFullscreen(true);
        runtime.Screen.Fullscreen = fullscreen;
        screenAwake = new ScreenAwake(ScreenAwake.ForThisSystem(runtime.Log));
        StartupTrace.Mark("window set-up");

        var clock = Stopwatch.StartNew();
        int exit = 0;
        try
        {
            while (true)
            {
                if (runtime.App.QuitRequested) break;
                if (Raylib.WindowShouldClose() && CloseNow()) break;
                if (options.RaiseRequested?.Invoke() == true) Guarded("coming to the front", ComeToFront);
                if (options.MaxSeconds > 0 && clock.Elapsed.TotalSeconds >= options.MaxSeconds)
                {
                    if (!string.IsNullOrEmpty(options.ScreenshotAtEnd))
                    {
                        var err = Screenshot(options.ScreenshotAtEnd);
                        runtime.Log.Write(err == null ? $"Screenshot saved: {options.ScreenshotAtEnd}" : $"Screenshot failed: {err}");
                    }
                    break;
                }
                Frame();
            }
        }
        catch (Exception e)
        {
            runtime.Log.Write($"Window: stopped by {e}");
            exit = 1;
        }
        Shutdown();
        return exit;
    }

    bool parking;

    /// <summary>
    /// While a scene loads behind the loading panel, the last scene's pictures that nothing on screen shows are given
    /// back at once, so that its textures and the new scene's are not held together; kept objects' pictures and the
    /// loading scene's own stay.
    /// </summary>
    void ParkUnseen()
    {
        if (renderer.LastUnseen.Count == 0) return;
        var kept = new HashSet<string>();
        TextureSweep.AddPictures(runtime.Persistent.AllObjects(), kept);
        var drop = renderer.LastUnseen.Where(a => !kept.Contains(a) && !Preparer.Wants(a)).ToList();
        if (drop.Count == 0) return;
        long bytes = textures.Bytes;
        int n = textures.Park(drop);
        if (n == 0) return;
        parking = true;
        runtime.Log.Write($"Window: {n} pictures hidden while '{runtime.CurrentScene?.Name}' gives way gave back their textures ({(bytes - textures.Bytes) / 1048576.0:0.0} MB)");
    }

    /// <summary>A close request: true to close now, false when the grown-up has been asked instead.</summary>
    bool CloseNow()
    {
        if (options.CloseRequested == null) return true;
        if (!options.Kiosk && closeAskedAt != 0 && Stopwatch.GetElapsedTime(closeAskedAt).TotalSeconds < CloseAgainSeconds)
        {
            runtime.Log.Write("Window: closed by a second close request");
            return true;
        }
        closeAskedAt = Stopwatch.GetTimestamp();
        Guarded("asking before closing", options.CloseRequested);
        return false;
    }

    /// <summary>Another launch of the game: this window comes back from the task bar and to the front instead.</summary>
    void ComeToFront()
    {
        if (Raylib.IsWindowMinimized()) Raylib.RestoreWindow();
        Raylib.SetWindowFocused();
        runtime.Log.Write("Window: brought to the front by another launch");
    }

    void Frame()
    {
        long start = Stopwatch.GetTimestamp();
        // Raylib's queue of keys pressed since the last frame keeps a key that was let go again within it.
        pressedKeys.Clear();
        for (int k = Raylib.GetKeyPressed(), n = 0; k != 0 && n < 64; k = Raylib.GetKeyPressed(), n++) pressedKeys.Add((KeyboardKey)k);
        if (options.Kiosk) runtime.Screen.Fullscreen = true;
        else if (pressedKeys.Contains(KeyboardKey.F11)) runtime.Screen.Fullscreen = !fullscreen;
        if (runtime.Screen.Fullscreen != fullscreen) SetFullscreen(runtime.Screen.Fullscreen);

        int rw = Raylib.GetRenderWidth(), rh = Raylib.GetRenderHeight();
        if (rw > 0 && rh > 0) { runtime.Screen.Width = rw; runtime.Screen.Height = rh; }
        NoteWindowedPlace();

        // Away from the window (minimised, or another window in front): game time and every sound stop. Not while
        // a driver runs the frames.
        if (options.Tick == null && away.Update(Raylib.IsWindowFocused(), Raylib.IsWindowMinimized()))
        {
            audio.Paused = away.Away;
            runtime.Log.Write(away.Away ? $"Window: away at game time {runtime.Time.Now:0.000} s; game and sound paused"
                : $"Window: back at game time {runtime.Time.Now:0.000} s; game and sound go on");
        }
        if (away.Away)
        {
            MouseButtonEvents.TakeLeft(buttonChanges);
            Raylib.BeginDrawing();
            if (!Raylib.IsWindowMinimized()) Guarded("drawing", () => renderer.Draw(runtime.DrawList, runtime.Screen.Width, runtime.Screen.Height));
            Raylib.EndDrawing();
            WaitForNextFrame(AwayFrameRate);
            return;
        }

        screenAwake?.Update(runtime.Screen.SleepTimeout, Raylib.IsWindowFocused() && !Raylib.IsWindowMinimized());

        ReadInput(rw, rh);
        if (options.BeforeFrame != null) Guarded("frame hook", options.BeforeFrame);
        long hook = 0;
        if (options.OnFrame != null)
        {
            long h = Stopwatch.GetTimestamp();
            Guarded("frame hook", options.OnFrame);
            hook = Stopwatch.GetTimestamp() - h;
        }
        textures.UploadFinished(UploadBudgetMs);

        // The frame's time from this host's own clock: Raylib's is only kept up by frames it presents.
        long frameStart = Stopwatch.GetTimestamp();
        float dt = lastFrameStart == 0 ? 1f / 60 : (float)Stopwatch.GetElapsedTime(lastFrameStart, frameStart).TotalSeconds;
        // A stall is cut to the longest step, but not the last frame's warm-up: the splash's seconds stay seconds.
        float warmed = (float)Math.Min(warmedSeconds, MaxWarmUpCarry);
        dt = Math.Clamp(dt - warmed, 0f, MaxFrameTime) + Math.Min(warmed, dt);
        lastFrameStart = frameStart;
        double drawMs = 0;
        bool present = true;
        var tick = Stopwatch.StartNew();
        Raylib.BeginDrawing();
        (options.Tick ?? runtime.Tick)(dt, list =>
        {
            var d = Stopwatch.StartNew();
            // After the game's update: a scene that has just arrived lets go of the last one's art before it is drawn.
            Guarded("releasing textures", () => sweep.Frame(runtime, textures));
            // A picture the same as the one on screen is neither drawn nor presented again (a driver's frames always are).
            if (options.Tick == null && unchanged.Same(list, runtime.Screen.Width, runtime.Screen.Height, textures.Version, running.Elapsed.TotalSeconds))
            {
                present = false;
                return;
            }
            renderer.ListUnseen = runtime.IsLoading;
            Guarded("drawing", () => DrawFrame(list));
            drawMs = d.Elapsed.TotalMilliseconds;
        });
        var flush = Stopwatch.StartNew();
        if (present) Rlgl.DrawRenderBatchActive();
        double flushMs = flush.Elapsed.TotalMilliseconds;
        UpdateMs = tick.Elapsed.TotalMilliseconds - drawMs - flushMs;
        DrawMs = drawMs + flushMs;
        // Raylib keeps no frame rate here (none is set): the swap and input polling only, so that it can be timed.
        if (present) Raylib.EndDrawing();
        else Raylib.PollInputEvents();
        if (runtime.IsLoading) Guarded("parking hidden textures", ParkUnseen);
        else if (parking) { textures.Unpark(); parking = false; }
        // The scene the game expects to load next is built aside once a frame is on screen, and its art readied on disk.
        if (drawnScene != null) Guarded("building a scene ahead", () => runtime.PrepareForeseen());
        // While the start-up scene is up (it waits seconds for the configuration anyway, so the first loads do not pay
        // it) or a scene loads with the last one still on screen (and after this frame's update, so not on the frame a
        // scene arrives), one more kind of texture is drawn once, unseen, so that no later arrival waits for the
        // rasteriser to build its drawing code.
        warmedSeconds = 0;
        if (drawnScene != null && (runtime.IsLoading || drawnScene.BuildIndex == 0) && renderer.WarmKindsLeft > 0)
        {
            long w = Stopwatch.GetTimestamp();
            Guarded("warming up", () => renderer.WarmUpNext());
            warmedSeconds = Stopwatch.GetElapsedTime(w).TotalSeconds;
            warmMs.Add(warmedSeconds * 1000);
            if (renderer.WarmKindsLeft == 0)
                runtime.Log.Write($"Window: every kind of texture drawn once ({string.Join(", ", warmMs.Select(ms => ms.ToString("0")))} ms)");
        }
        long end = Stopwatch.GetTimestamp();
        FrameMs = Stopwatch.GetElapsedTime(start, end - hook).TotalMilliseconds;
        FrameEndTimestamp = end;
        Frames++;
        if (Frames == 1)
        {
            StartupTrace.Mark("first frame");
            if (StartupTrace.Line() is { } line) runtime.Log.Write(line);
        }
        if (runtime.CurrentScene != drawnScene && !runtime.IsLoading)
        {
            LogCover();
            drawnScene = runtime.CurrentScene;
            var since = Preparer.PreparingSince != 0 ? $", {Stopwatch.GetElapsedTime(Preparer.PreparingSince).TotalMilliseconds:0} ms after its load began" : "";
            runtime.Log.Write($"Window: '{drawnScene?.Name}' drawn {StartupTrace.SinceProcessStart():0} ms after the process started{since}");
        }
        WaitForNextFrame(runtime.Screen.TargetFrameRate > 0 ? runtime.Screen.TargetFrameRate : 60);
    }

    /// <summary>Keeps the frame rate: sleeps, then spins the last stretch, until the next frame is due.</summary>
    void WaitForNextFrame(int fps)
    {
        long period = Stopwatch.Frequency / Math.Max(fps, 1);
        long now = Stopwatch.GetTimestamp();
        // This frame was due at nextFrameAt; behind by more than a frame (a slow frame, a pause), go on at once.
        nextFrameAt = nextFrameAt == 0 || now - nextFrameAt > period ? now : nextFrameAt + period;
        while (true)
        {
            long left = nextFrameAt - Stopwatch.GetTimestamp();
            if (left <= 0) return;
            // Sleeping only: a frame may start up to a millisecond early, which the schedule above evens out.
            double ms = left * 1000.0 / Stopwatch.Frequency;
            if (ms < 1) return;
            Thread.Sleep(TimeSpan.FromMilliseconds(Math.Floor(ms)));
        }
    }

    /// <summary>Logs how many screens of pixels a frame the scene shown drew, and starts the count again.</summary>
    void LogCover()
    {
        if (drawnScene != null && coverFrames > 0)
            runtime.Log.Write($"Window: '{drawnScene.Name}' covered {screensWhole / coverFrames:0.00} screens of pixels a frame drawn whole, "
                + $"{screensDrawn / coverFrames:0.00} with what cannot be seen left out ({coverFrames} frames drawn)");
        screensWhole = screensDrawn = 0;
        coverFrames = 0;
    }

    void DrawFrame(DrawList list)
    {
        var sw = Stopwatch.StartNew();
        renderer.Draw(list, runtime.Screen.Width, runtime.Screen.Height);
        DrawListMs = sw.Elapsed.TotalMilliseconds;
        DrawItems = renderer.LastItems;
        screensWhole += renderer.LastScreensWhole;
        screensDrawn += renderer.LastScreensDrawn;
        coverFrames++;
    }

    void ReadInput(int renderW, int renderH)
    {
        int touchCount = Raylib.GetTouchPointCount();
        var pos = touchCount > 0 ? Raylib.GetTouchPosition(0) : Raylib.GetMousePosition();
        bool held = touchCount > 0 || Raylib.IsMouseButtonDown(MouseButton.Left);
        // Mouse positions are in window coordinates, which differ from pixels on high-density screens.
        int sw = Raylib.GetScreenWidth(), sh = Raylib.GetScreenHeight();
        var scale = sw > 0 && sh > 0 && (sw != renderW || sh != renderH) ? new Vector2(renderW / (float)sw, renderH / (float)sh) : Vector2.One;
        pos *= scale;
        MouseButtonEvents.TakeLeft(buttonChanges);
        if (options.PointerDriven?.Invoke() != true)
        {
            // Each press and release in turn (a click within one frame comes out as two), then the state now.
            foreach (var down in buttonChanges) runtime.Input.SetPointer(pos, down);
            runtime.Input.SetPointer(pos, held);
            fingers.Clear();
            for (int i = 1; i < touchCount; i++) fingers.Add((Raylib.GetTouchPointId(i), Raylib.GetTouchPosition(i) * scale));
            runtime.Input.SetTouches(fingers);
        }
        keyState.Clear();
        keyTapped.Clear();
        foreach (var (key, code) in Keys)
        {
            keyState[code] = keyState.GetValueOrDefault(code) || Raylib.IsKeyDown(key);
            if (pressedKeys.Contains(key)) keyTapped.Add(code);
        }
        // Only changes are passed on, so that a key a driver holds down stays down.
        foreach (var (code, down) in keyState)
        {
            bool was = keysSent.GetValueOrDefault(code);
            // Pressed and let go since the last frame: down for one frame.
            if (!down && !was && keyTapped.Contains(code)) { runtime.Input.SetKey(code, true); runtime.Input.SetKey(code, false); continue; }
            if (keysSent.ContainsKey(code) && was == down) continue;
            keysSent[code] = down;
            runtime.Input.SetKey(code, down);
        }
    }

    static List<(int x, int y, int w, int h)> Screens()
    {
        var list = new List<(int, int, int, int)>();
        for (int i = 0, n = Raylib.GetMonitorCount(); i < n; i++)
        {
            var p = Raylib.GetMonitorPosition(i);
            int w = Raylib.GetMonitorWidth(i), h = Raylib.GetMonitorHeight(i);
            if (w > 0 && h > 0) list.Add(((int)p.X, (int)p.Y, w, h));
        }
        return list;
    }

    /// <summary>Puts the just-opened window where the last run left it, else at a first start's size on its screen.</summary>
    void PlaceWindow()
    {
        var screens = Screens();
        if (screens.Count == 0) return;
        int current = Math.Clamp(Raylib.GetCurrentMonitor(), 0, screens.Count - 1);
        var saved = options.SavedPlace;
        WindowPlace place;
        if (saved != null && saved.IsShownOn(screens))
        {
            var on = screens.FirstOrDefault(s => saved.X >= s.x && saved.X < s.x + s.w && saved.Y >= s.y && saved.Y < s.y + s.h, screens[current]);
            place = saved.FittedTo(on);
        }
        else
        {
            if (saved != null) runtime.Log.Write($"Window: the saved place ({saved.X}, {saved.Y}, {saved.Width}x{saved.Height}) is on no screen; opening at the usual place");
            place = WindowPlace.FirstStart(screens[current]);
        }
        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
        windowed = (place.X, place.Y, place.Width, place.Height);
        runtime.Log.Write($"Window: {place.Width}x{place.Height} at ({place.X}, {place.Y})");
    }

    /// <summary>Keeps the window's place while it is an ordinary window (not full screen, not minimised), to save at the end.</summary>
    void NoteWindowedPlace()
    {
        if (options.PlaceFile == null) return;
        if (fullscreen || Raylib.IsWindowMinimized() || Raylib.IsWindowState(ConfigFlags.MaximizedWindow)) { windowedFrames = 0; return; }
        // The first frames after leaving full screen may still report its size.
        if (++windowedFrames < 10) return;
        var p = Raylib.GetWindowPosition();
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (w > 0 && h > 0) windowed = ((int)p.X, (int)p.Y, w, h);
    }

    void SavePlace()
    {
        if (options.PlaceFile == null || windowed is not var (x, y, w, h)) return;
        new WindowPlace(x, y, w, h, fullscreen).Save(options.PlaceFile, runtime.Log);
    }

    void SetFullscreen(bool on)
    {
        if (on != fullscreen) Raylib.ToggleBorderlessWindowed();
        fullscreen = on;
        runtime.Screen.Fullscreen = on;
        runtime.Log.Write(on ? "Window: fullscreen" : "Window: windowed");
    }

    void Guarded(string what, Action a)
    {
        try { a(); }
        catch (Exception e)
        {
            var line = $"Window: {what} failed: {e.GetType().Name}: {e.Message}";
            if (reportedErrors.Add(line)) runtime.Log.Write(line + Environment.NewLine + e.StackTrace);
        }
    }

    /// <summary>Saves the last drawn frame as PNG; returns null or the error text.</summary>
    public string Screenshot(string path)
    {
        if (!open) return "the window is not open";
        if (string.IsNullOrWhiteSpace(path)) return "no file name given";
        int w = runtime.Screen.Width, h = runtime.Screen.Height;
        RenderTexture2D target = default;
        RImage image = default;
        try
        {
            // Draw the last frame's list again into a texture: the window's own buffer is undefined after a swap.
            target = Raylib.LoadRenderTexture(w, h);
            if (target.Id == 0) return "could not make an offscreen buffer";
            Raylib.BeginTextureMode(target);
            renderer.Draw(runtime.DrawList, w, h);
            Raylib.EndTextureMode();
            image = Raylib.LoadImageFromTexture(target.Texture);
            Raylib.ImageFlipVertical(ref image);
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            byte[] png;
            unsafe
            {
                var info = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
                using var bitmap = new SKBitmap(info);
                var src = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
                var dst = new Span<byte>((void*)bitmap.GetPixels(), image.Width * image.Height * 4);
                src.CopyTo(dst);
                // The screen is opaque; blending leaves lower alpha in an offscreen buffer.
                for (int i = 3; i < dst.Length; i += 4) dst[i] = 255;
                using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
                if (data == null) return "PNG encoding failed";
                png = data.ToArray();
            }
            var full = Path.GetFullPath(path);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            File.WriteAllBytes(full, png);
            return null;
        }
        catch (Exception e) { return $"{e.GetType().Name}: {e.Message}"; }
        finally
        {
            unsafe { if (image.Data != null) Raylib.UnloadImage(image); }
            if (target.Id != 0) Raylib.UnloadRenderTexture(target);
        }
    }

    void Shutdown()
    {
        LogCover();
        if (Frames > 0) runtime.Log.Write($"Window: {unchanged.Skipped} of {Frames} frames looked as the one on screen and were not drawn again");
        // The screen may sleep again once the game has gone.
        try { screenAwake?.Dispose(); }
        catch (Exception e) { runtime.Log.Write($"Window: releasing the screen failed: {e.Message}"); }
        screenAwake = null;
        try
        {
            if (open)
            {
                textures.Dispose();
                fonts.Dispose();
            }
            if (open) SavePlace();
            audio.Dispose();
            runtime.Audio = new SilentAudio(runtime.Time) { MasterVolume = audio.MasterVolume };
            MouseButtonEvents.Uninstall();
            if (open) Raylib.CloseWindow();
        }
        catch (Exception e) { runtime.Log.Write($"Window: closing failed: {e.Message}"); }
        open = false;
    }
}
