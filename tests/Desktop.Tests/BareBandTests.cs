using System.Text.Json;
using SkiaSharp;
using Xunit;
using Xunit.Abstractions;

namespace LittleWorlds.Desktop.Tests;

/// <summary>
/// Every scene in a real window at 4:3, 16:10 and 21:9: the strip the view shows beyond the 16:9 design area
/// (above and below, or at the sides) must not be a bare field of the camera's background colour where what is drawn
/// beside it stops short (a road floating on sky). Scenes whose backgrounds are still being made wider
/// are listed in bare-bands-pending.txt, one a line.
/// </summary>
public sealed class BareBandTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("lw-bands-").FullName;
    readonly ITestOutputHelper output;

    public BareBandTests(ITestOutputHelper output) { this.output = output; }

    public void Dispose()
    {
        if (Environment.GetEnvironmentVariable("LW_KEEP_SCREENSHOT") == null) try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    static readonly (int w, int h)[] Shapes = { (1024, 768), (1280, 800), (2560, 1080) };

    /// <summary>The scenes still waiting for wider backgrounds (the file beside the tests; '#' starts a comment).</summary>
    static HashSet<string> Pending() =>
        File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "bare-bands-pending.txt"))
            .Select(l => (l.Contains('#') ? l[..l.IndexOf('#')] : l).Trim()).Where(l => l.Length > 0).ToHashSet();

    [WindowFact]
    public async Task No_scene_shows_a_bare_band_of_background_colour_beside_its_design_area()
    {
        var pending = Pending();
        var results = await Task.WhenAll(Shapes.Select(s => Task.Run(() => Shoot(s.w, s.h))));
        var faults = new List<string>();
        var fixedNow = new SortedSet<string>(pending);
        foreach (var (scene, shape, band) in results.SelectMany(r => r))
        {
            if (band == null) continue;
            fixedNow.Remove(scene);
            if (pending.Contains(scene)) output.WriteLine($"pending: {scene} at {shape}: {band}");
            else faults.Add($"{scene} at {shape}: {band}");
        }
        foreach (var s in fixedNow.Where(s => results.SelectMany(r => r).Any(x => x.scene == s)))
            output.WriteLine($"'{s}' shows no bare band now: take it off bare-bands-pending.txt");
        Assert.True(faults.Count == 0, "bare background bands (fix the background, or list the scene in bare-bands-pending.txt):\n" + string.Join("\n", faults));
    }

    /// <summary>One game at one window size: every scene loaded, a screenshot of each looked at.</summary>
    async Task<List<(string scene, string shape, string band)>> Shoot(int w, int h)
    {
        var shape = $"{w}x{h}";
        var home = Directory.CreateDirectory(Path.Combine(dir, shape)).FullName;
        using var game = new WindowedGame(home, "--seed", "1", "--no-ads", "--size", shape, "--data-dir", Path.Combine(home, "data"));
        var list = new List<(string, string, string)>();
        var scenes = (await game.Send(new { cmd = "scenes" })).GetProperty("scenes").EnumerateArray().Select(s => s.GetProperty("name").GetString()).ToList();
        foreach (var scene in scenes.Where(s => s != "Startup"))
        {
            await game.Send(new { cmd = "load", scene });
            for (int i = 0; i < 400; i++)
            {
                var now = await game.Send(new { cmd = "scene" });
                if (now.GetProperty("scene").GetString() == scene && !now.GetProperty("loading").GetBoolean()) break;
                await game.Send(new { cmd = "step", seconds = 0.05 });
            }
            await game.Send(new { cmd = "step", seconds = 0.3 });
            var bg = (await game.Send(new { cmd = "field", path = "Camera.Background" })).GetProperty("value");
            var colour = ((int)Math.Round(bg[0].GetDouble() * 255) >> 3, (int)Math.Round(bg[1].GetDouble() * 255) >> 3, (int)Math.Round(bg[2].GetDouble() * 255) >> 3);
            var file = Path.Combine(home, scene + ".png");
            await game.Send(new { cmd = "screenshot", path = file });
            using var bmp = SKBitmap.Decode(file);
            list.Add((scene, shape, Band(bmp, colour)));
        }
        await game.Send(new { cmd = "quit" });
        return list;
    }

    /// <summary>
    /// Which strip beyond the design area is a bare band, or null. Along its length, in eighths, the strip is read
    /// line by line from the window's edge inwards: lines of the camera's background colour (nothing drawn there) that
    /// reach a third of the way to the design area or more and then meet something drawn, within the strip or at the
    /// design area's edge (a road ending in mid-air, a floor stopping short). Background colour that goes on into the
    /// design area (an open sky) is no band.
    /// </summary>
    static string Band(SKBitmap bmp, (int r, int g, int b) background)
    {
        int w = bmp.Width, h = bmp.Height;
        bool tall = w * 9 < h * 16;
        int strip = tall ? (h - w * 9 / 16) / 2 : (w - h * 16 / 9) / 2;
        if (strip < 6) return null;
        const int Parts = 8;
        (int r, int g, int b) Q(int x, int y) { var p = bmp.GetPixel(x, y); return (p.Red >> 3, p.Green >> 3, p.Blue >> 3); }
        static bool Near((int r, int g, int b) a, (int r, int g, int b) b) => Math.Abs(a.r - b.r) <= 1 && Math.Abs(a.g - b.g) <= 1 && Math.Abs(a.b - b.b) <= 1;
        var bands = new List<string>();
        foreach (var side in tall ? new[] { "top", "bottom" } : new[] { "left", "right" })
        {
            // Pixel of line d (0 at the window's edge) at place t along the strip.
            (int x, int y) At(int d, int t) => side switch
            {
                "top" => (t, d), "bottom" => (t, h - 1 - d), "left" => (d, t), _ => (w - 1 - d, t),
            };
            int length = tall ? w : h;
            for (int k = 0; k < Parts; k++)
            {
                int a = length * k / Parts, b = length * (k + 1) / Parts;
                double Share(int d, (int, int, int) colour)
                {
                    int n = 0, hits = 0;
                    for (int t = a; t < b; t += 3) { n++; var (x, y) = At(d, t); if (Near(Q(x, y), colour)) hits++; }
                    return hits / (double)n;
                }
                var mode = background;
                int depth = 0;
                while (depth < strip + 6 && Share(depth, mode) >= 0.95) depth += 2;
                if (depth < strip / 3 || depth >= strip + 6) continue;
                double beyond = Share(Math.Min(depth + 4, strip + 5), mode);
                if (beyond > 0.15) continue;
                bands.Add($"{side} strip ({(tall ? "x" : "y")} {a}-{b} px): background colour {depth} px in from the window's edge (the strip is {strip} px), then something drawn");
                break;
            }
        }
        return bands.Count == 0 ? null : string.Join("; ", bands);
    }
}
