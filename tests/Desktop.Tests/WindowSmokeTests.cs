/*
 * Runs a small scene in the real window for two seconds, resizes it on the way, then checks the
 * host's counters and samples the screenshot. TestScene and the assertions belong together: At
 * turns a world position into a pixel through the scene's camera, and Near compares the colour
 * there with the one Build gave. Moving or recolouring an object in Build therefore means changing
 * its sample too. A second test takes the display variables away and expects the host to refuse
 * without throwing.
 */
using System.Numerics;
using LittleWorlds.Engine;
using SkiaSharp;
using Xunit;
using EColor = LittleWorlds.Engine.Color;

namespace LittleWorlds.Desktop.Tests;

public sealed class WindowSmokeTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("lw-window-").FullName;
    readonly Xunit.Abstractions.ITestOutputHelper output;

    public WindowSmokeTests(Xunit.Abstractions.ITestOutputHelper output) { this.output = output; }

    public void Dispose()
    {
        // With LW_KEEP_SCREENSHOT set, the folder stays behind so that the picture can be looked
        // at.
        if (Environment.GetEnvironmentVariable("LW_KEEP_SCREENSHOT") == null) try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    sealed class Spin : Behaviour
    {
        /// <summary>
        /// Read after the run to prove that the loop kept updating behaviours, not only drawing.
        /// </summary>
        public int Updates;
        protected override void Update() { Updates++; Transform.LocalEulerAngles += new Vector3(0, 0, 90 * Time.DeltaTime); }
    }

    /// <summary>A little scene of coloured sprites, text, an interface bar and a sound.</summary>
    sealed class TestScene : ISceneDefinition
    {
        /// <summary>
        /// Must be set before the scene is loaded, because Build hands it to the AudioSource.
        /// </summary>
        public AudioClip Beep;

        public void Build(Scene s)
        {
            var a = s.Runtime.Assets;
            var camObj = s.Create("Main Camera");
            camObj.Tag = "MainCamera";
            camObj.Transform.LocalPosition = new Vector3(0, 0, -10);
            var cam = camObj.AddComponent<Camera>();
            // Half the view's height: 10 units tall and 17.78 wide at 16:9, the width the scale
            // check after the resize counts on.
            cam.OrthographicSize = 5f;
            cam.Background = EColor.Hex("#7EC8F2");

            // Returns the object so that a caller can add to it, as the spinner does.
            SceneObject Sprite(string name, string asset, float x, float y, int order, EColor? tint = null)
            {
                var o = s.Create(name);
                o.Transform.LocalPosition = new Vector3(x, y, 0);
                var r = o.AddComponent<SpriteRenderer>();
                r.Sprite = a.Sprite(asset);
                r.SortingOrder = order;
                r.Color = tint ?? EColor.White;
                return o;
            }

            // Listed first but drawn above: sorting order wins over list order.
            Sprite("Card", "test/card", -3f, 0.6f, 1, new EColor(0.3f, 0.6f, 1f));
            Sprite("Ball", "test/ball", -3.2f, 0.9f, 0);
            Sprite("Lone", "test/ball", -6f, -2f, 0);
            Sprite("Ghost", "test/ball", 4f, 2f, 0, EColor.White.WithAlpha(0.5f));
            Sprite("Spinner", "test/card", 4f, -2f, 0).AddComponent<Spin>();
            // No such picture exists. The placeholder drawn for it counts among the textures, and
            // runtime.Errors must still be empty.
            Sprite("Missing", "test/not-there", 6.5f, 3f, 0, EColor.Hex("#FF9F1C"));

            var px = new byte[8 * 8 * 4];
            for (int i = 0; i < 64; i++)
            {
                // The column is i % 8 and the row i / 8; an even sum is dark. Pixel 0 is dark, 1
                // is light and 9, at column 1 and row 1, is dark again.
                bool dark = ((i % 8) + (i / 8)) % 2 == 0;
                px[i * 4] = dark ? (byte)40 : (byte)250; px[i * 4 + 1] = dark ? (byte)40 : (byte)250;
                px[i * 4 + 2] = dark ? (byte)40 : (byte)250; px[i * 4 + 3] = 255;
            }
            var checker = s.Create("Checker");
            checker.Transform.LocalPosition = new Vector3(-8f, 2.5f, 0);
            // The full name is needed because plain Sprite means the local function here.
            checker.AddComponent<SpriteRenderer>().Sprite = LittleWorlds.Engine.Sprite.Create(new LittleWorlds.Engine.Texture2D(8, 8, px), 4f);

            var title = s.Create("Title");
            title.Transform.LocalPosition = new Vector3(0, 3.8f, 0);
            var tm = title.AddComponent<TextMesh>();
            tm.Text = "Little Worlds ÄÖÜ é ✓";
            tm.FontSize = 0.7f;
            tm.Color = EColor.Hex("#3A2A1A");

            var canvas = s.Create("Canvas");
            canvas.AddComponent<Canvas>();
            var bar = s.Create("Bar", canvas.Transform);
            bar.Transform.LocalPosition = new Vector3(0, -4.3f, 0);
            var img = bar.AddComponent<Image>();
            // Centred on (0, -4.3), the bar covers x from -3 to 3 and y from -4.7 to -3.9. The
            // sample at (-2.5, -4.45) lies inside it, well to the left of the label.
            img.Size = new Vector2(6, 0.8f);
            img.Color = EColor.Hex("#8E44AD");
            var label = s.Create("Label", bar.Transform);
            var text = label.AddComponent<Text>();
            text.Content = "Hello";
            text.FontSize = 0.5f;
            text.Color = EColor.White;

            var speaker = s.Create("Speaker");
            var src = speaker.AddComponent<AudioSource>();
            src.Clip = Beep;
            src.PlayOnAwake = true;
        }
    }

    static string Beep(string dir)
    {
        var path = Path.Combine(dir, "beep.wav");
        // A quarter of a second, 5512 samples, to match the 0.25 given to the AudioClip.
        const int rate = 22050, n = rate / 4;
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8); w.Write(36 + n * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(n * 2);
        // A 660 Hz tone with a peak of 3000 out of 32767, fading evenly to nothing so that it does
        // not end in a click.
        for (int i = 0; i < n; i++) w.Write((short)(Math.Sin(i * 2 * Math.PI * 660 / rate) * 3000 * (1 - i / (double)n)));
        return path;
    }

    static SKColor At(SKBitmap bmp, Camera cam, float x, float y)
    {
        // The screen point is used as a pixel index, which holds only while the screenshot and
        // runtime.Screen have the same size; the test asserts both sizes before sampling.
        var p = cam.WorldToScreenPoint(new Vector3(x, y, 0));
        return bmp.GetPixel((int)p.X, (int)p.Y);
    }

    static void Near(SKColor expected, SKColor actual, int tolerance, string what)
    {
        // The distance is the largest difference in any one channel, with alpha left out: (126,
        // 200, 242) against (126, 203, 241) gives 3.
        int d = Math.Max(Math.Abs(expected.Red - actual.Red), Math.Max(Math.Abs(expected.Green - actual.Green), Math.Abs(expected.Blue - actual.Blue)));
        Assert.True(d <= tolerance, $"{what}: expected about {expected}, found {actual}");
    }

    [WindowFact]
    public void A_short_run_draws_the_scene_and_saves_a_screenshot()
    {
        var log = new GameLog();
        var scene = new TestScene();
        var build = new BuildList().Add("Test", () => scene);
        var runtime = new Runtime(build, new RuntimeServices { Log = log, Seed = 1 });
        scene.Beep = new AudioClip("test/beep", Beep(dir), 0.25f);
        var shot = Path.Combine(dir, "shot.png");
        // The hook keeps the highest counts seen during the run, since TexturesLoaded is back at
        // zero once the window has closed.
        int hooks = 0, textures = 0;
        long textureBytes = 0;
        // Declared before it is created because the OnFrame lambda reads it; the lambda must not
        // run before the assignment.
        WindowHost host = null;
        host = new WindowHost(runtime, new WindowOptions
        {
            MaxSeconds = 2, ScreenshotAtEnd = shot,
            // Halfway, the window changes shape: the view keeps its height in world units and re-rasterises.
            OnFrame = () => { if (++hooks == 40) Raylib_cs.Raylib.SetWindowSize(1100, 640); textures = Math.Max(textures, host.TexturesLoaded); textureBytes = Math.Max(textureBytes, host.TextureBytes); },
        });
        Assert.Same(host.Preparer, runtime.Preparer);
        runtime.LoadSceneAsync("Test");

        int code = host.Run();
        // Written out before the assertions, so that a failing run still shows its log and
        // timings.
        foreach (var line in log.Lines) output.WriteLine(line);
        output.WriteLine($"frames {host.Frames}, update {host.UpdateMs:0.00} ms, draw list {host.DrawListMs:0.00} ms, draw {host.DrawMs:0.00} ms, " +
            $"items {host.DrawItems}, textures {textures} ({textureBytes / 1024} KiB), rasterised {host.TexturesRasterised} in {host.RasteriseMs:0.0} ms");

        Assert.Equal(0, code);
        Assert.Empty(runtime.Errors);
        Assert.Contains(log.Lines, l => l.StartsWith("GL renderer: "));
        Assert.Contains(log.Lines, l => l.StartsWith("Screenshot saved"));
        Assert.True(hooks > 10, $"frame hook ran {hooks} times");
        Assert.True(runtime.FindPath("Spinner").GetComponent<Spin>().Updates > 10);
        // Six sprites, the checker, the title, the bar and its label. The camera, canvas and
        // speaker add nothing.
        Assert.Equal(10, host.DrawItems);
        Assert.True(textures >= 4, $"{textures} textures"); // two SVGs, the checker, the placeholder
        Assert.True(textureBytes > 0);
        Assert.Equal(0, host.TexturesLoaded); // all let go on closing
        Assert.False(host.IsOpen);
        Assert.Contains("test/beep", ((RaylibAudio)host.Audio).Played);

        using var bmp = SKBitmap.Decode(shot);
        Assert.NotNull(bmp);
        // Proves that the resize at the fortieth frame reached both the runtime and the saved
        // picture.
        Assert.Equal((1100, 640), (runtime.Screen.Width, runtime.Screen.Height));
        Assert.Equal((1100, 640), (bmp.Width, bmp.Height));
        // 1100×640 is narrower than 16:9: the view keeps the 16:9 width (17.78 units) and grows taller.
        Assert.Equal(1100f / (160f / 9f), runtime.MainCamera.PixelsPerUnit, 3);
        // Two pictures, each rasterised once for the first size and once for the new one, make 4.
        Assert.True(host.TexturesRasterised >= 4, $"rasterised {host.TexturesRasterised} times: both pictures again after the resize");
        var colours = new HashSet<uint>();
        // Every second pixel each way is enough to tell a drawn scene from a blank one, and
        // quarters the work.
        for (int y = 0; y < bmp.Height; y += 2)
            for (int x = 0; x < bmp.Width; x += 2)
                colours.Add((uint)bmp.GetPixel(x, y));
        Assert.True(colours.Count > 200, $"only {colours.Count} colours: the picture looks blank");

        var cam = runtime.MainCamera;
        var red = new SKColor(0xE8, 0x4A, 0x3C);
        Near(new SKColor(0x7E, 0xC8, 0xF2), bmp.GetPixel(2, bmp.Height / 2), 2, "background");
        Near(red, At(bmp, cam, -5.55f, -1.65f), 6, "a sprite's own colour");
        // The tint 0.3, 0.6, 1 times 255 gives 77, 153, 255. If list order won, the ball's red
        // would show here.
        Near(new SKColor(77, 153, 255), At(bmp, cam, -2.75f, 1.3f), 8, "the tinted card drawn over the ball");
        // Half ball and half background: (232 + 126) / 2 = 179, (74 + 200) / 2 = 137 and (60 +
        // 242) / 2 = 151.
        Near(new SKColor((byte)((0xE8 + 0x7E) / 2), (byte)((0x4A + 0xC8) / 2), (byte)((0x3C + 0xF2) / 2)), At(bmp, cam, 4.45f, 2.35f), 10, "a half-transparent sprite");
        Near(new SKColor(0x8E, 0x44, 0xAD), At(bmp, cam, -2.5f, -4.45f), 4, "an interface rectangle");

        // The title's letters: dark pixels in its band, and none of the background's blue there.
        var left = cam.WorldToScreenPoint(new Vector3(-4, 3.8f, 0));
        var right = cam.WorldToScreenPoint(new Vector3(4, 3.8f, 0));
        // The letters' red is 58 and the background's is 126, so a limit of 100 parts them. The
        // band is 8 units, or 495 pixels, wide and 40 tall.
        int dark = 0;
        for (int x = (int)left.X; x < (int)right.X; x++)
            for (int y = (int)left.Y - 20; y < (int)left.Y + 20; y++)
                if (bmp.GetPixel(x, y).Red < 100) dark++;
        Assert.True(dark > 500, $"only {dark} dark pixels where the title is");
    }

    [Fact]
    public void Without_a_display_the_host_refuses_to_open_and_says_why()
    {
        var saved = Environment.GetEnvironmentVariable("DISPLAY");
        var savedWayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        try
        {
            // Both variables are cleared first, so the outcome does not depend on the machine's
            // own display.
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
            Environment.SetEnvironmentVariable("DISPLAY", null);
            if (OperatingSystem.IsLinux())
            {
                Assert.False(WindowHost.DisplayAvailable(out var why));
                Assert.Contains("DISPLAY", why);
                // A display name is now given but no server is expected to answer there, and the
                // reason must repeat that name.
                Environment.SetEnvironmentVariable("DISPLAY", ":987");
                Assert.False(WindowHost.DisplayAvailable(out why));
                Assert.Contains(":987", why);
                // With only Wayland on offer the host must still refuse, and name X11 in its
                // reason.
                Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", "wayland-9");
                Environment.SetEnvironmentVariable("DISPLAY", null);
                Assert.False(WindowHost.DisplayAvailable(out why));
                Assert.Contains("X11", why);

                var log = new GameLog();
                var runtime = new Runtime(new BuildList(), new RuntimeServices { Log = log });
                // The refusal comes back as exit code 2 with a log line, not as an exception. No
                // scene is needed, so the build list is empty.
                Assert.Equal(2, new WindowHost(runtime, new WindowOptions { MaxSeconds = 1 }).Run());
                Assert.Contains(log.Lines, l => l.StartsWith("Window: no display"));
                Assert.IsType<SilentAudio>(runtime.Audio);
            }
        }
        finally
        {
            // The variables belong to the whole process, so they are put back even when an
            // assertion fails. A saved null removes the variable again.
            Environment.SetEnvironmentVariable("DISPLAY", saved);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", savedWayland);
        }
    }
}
