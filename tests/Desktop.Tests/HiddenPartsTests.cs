using LittleWorlds.Engine;
using LittleWorlds.Game;
using SkiaSharp;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

/// <summary>In the real window: leaving out what cannot be seen changes no pixel of the busiest scenes.</summary>
public sealed class HiddenPartsTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("lw-hidden-").FullName;

    public void Dispose()
    {
        if (Environment.GetEnvironmentVariable("LW_KEEP_SCREENSHOT") == null) try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [WindowFact]
    public void The_busiest_scenes_look_the_same_with_their_hidden_parts_left_out()
    {
        // The job menu with a job's page open over the wall, the puzzle, the fox's tummy, and home.
        var scenes = new[] { "menu", "Puzzle", "FoxStomachache", "Home" };
        var log = new GameLog();
        var runtime = new Runtime(Scenes.Build(), new RuntimeServices { Log = log, Seed = 7, Store = new MemoryStore() });
        runtime.Register(new GameSettings());
        WindowHost host = null;
        int at = -1;
        double arrived = -1;
        bool tapped = false;
        var screens = new List<(double whole, double drawn)>();
        void Next()
        {
            if (++at == scenes.Length) { runtime.App.Quit(); return; }
            arrived = -1; tapped = false;
            runtime.LoadSceneAsync(scenes[at]);
        }
        void Frame()
        {
            if (at < 0) { Next(); return; }
            if (at >= scenes.Length || runtime.IsLoading || runtime.CurrentScene?.Name != scenes[at]) return;
            double now = runtime.Time.Now;
            if (arrived < 0) arrived = now;
            if (scenes[at] == "menu" && !tapped && now - arrived > 0.5)
            {
                // A tap on the firefighter's tile opens its page over the wall.
                var tile = HeadlessHost.CentreOf(runtime.FindPath("Jobs/Job_" + HomeScene.JobIcons[0]));
                runtime.Input.SetPointerWorld(new System.Numerics.Vector3(tile, 0), true);
                tapped = true;
                return;
            }
            if (tapped) runtime.Input.SetPointerWorld(new System.Numerics.Vector3(-100, -100, 0), false);
            if (now - arrived < 2.5 || (host.RasterisePending > 0 && now - arrived < 8)) return;
            string Shot(string how)
            {
                var path = Path.Combine(dir, $"{scenes[at]}-{how}.png");
                Assert.Null(host.Screenshot(path));
                return path;
            }
            host.CullHidden = true;
            Shot("culled");
            screens.Add(host.LastScreens);
            host.CullHidden = false;
            Shot("whole");
            host.CullHidden = true;
            Next();
        }
        host = new WindowHost(runtime, new WindowOptions
        {
            Width = 1280, Height = 720, MaxSeconds = 60, ArtCache = new RasterCache(Path.Combine(dir, "art")),
            PointerDriven = () => true, OnFrame = Frame,
        });
        Assert.Equal(0, host.Run());
        Assert.Empty(runtime.Errors);
        Assert.Equal(scenes.Length, screens.Count);
        for (int i = 0; i < scenes.Length; i++)
        {
            using var culled = SKBitmap.Decode(Path.Combine(dir, $"{scenes[i]}-culled.png"));
            using var whole = SKBitmap.Decode(Path.Combine(dir, $"{scenes[i]}-whole.png"));
            int differ = 0, most = 0;
            for (int y = 0; y < whole.Height; y++)
                for (int x = 0; x < whole.Width; x++)
                {
                    SKColor a = culled.GetPixel(x, y), b = whole.GetPixel(x, y);
                    int d = Math.Max(Math.Max(Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green)), Math.Abs(a.Blue - b.Blue));
                    if (d > 0) { differ++; most = Math.Max(most, d); }
                }
            // A piece's texture coordinates are worked out from its own corners: a pixel's filtering may round the
            // other way, a step or two of 255 at most, which no eye sees. A piece missing or drawn twice is far more.
            Assert.True(most <= 2, $"{scenes[i]}: {differ} pixels differ, by up to {most}");
            // And something was left out: fewer pixels drawn than the pictures cover.
            Assert.True(screens[i].drawn < screens[i].whole - 0.05, $"{scenes[i]}: {screens[i].drawn:0.00} of {screens[i].whole:0.00} screens drawn");
        }
    }
}
