using System.Text.Json;
using SkiaSharp;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

/// <summary>The whole game in the real window: start-up, the wait, the home globe, a screenshot of it.</summary>
public sealed class GameWindowSmokeTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("lw-window-").FullName;

    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    [WindowFact]
    public void The_game_reaches_the_home_globe_in_a_window_and_draws_it()
    {
        var shot = Path.Combine(dir, "home.png");
        var commands = string.Join("\n",
            JsonSerializer.Serialize(new { cmd = "step", seconds = 6.5 }), // past the longest start-up wait (5 s)
            JsonSerializer.Serialize(new { cmd = "scene" }),
            JsonSerializer.Serialize(new { cmd = "step", seconds = 0.5 }),
            JsonSerializer.Serialize(new { cmd = "screenshot", path = shot }),
            JsonSerializer.Serialize(new { cmd = "log" }),
            JsonSerializer.Serialize(new { cmd = "stats" }),
            JsonSerializer.Serialize(new { cmd = "objects", under = "UI/PlayButton" }),
            JsonSerializer.Serialize(new { cmd = "quit" })) + "\n";
        var stdout = new StringWriter();
        var stderr = new StringWriter();
        int exit = Program.Run(new[] { "--driver", "--data-dir", Path.Combine(dir, "data"), "--seed", "1" },
            new StringReader(commands), stdout, stderr, configDir: Path.Combine(dir, "config"));

        Assert.Equal(0, exit);
        var answers = stdout.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.All(answers, a => Assert.True(a.GetProperty("ok").GetBoolean(), a.ToString()));
        Assert.Equal("Home", answers[1].GetProperty("scene").GetString());
        var log = answers[4].GetProperty("lines").EnumerateArray().Select(l => l.GetString()).ToList();
        Assert.Contains(log, l => l.StartsWith("GL renderer:"));
        // The whole frame holds the game's own part of it and the swap.
        var stats = answers[5];
        double Mean(JsonElement e, string name) => e.GetProperty(name).GetProperty("mean").GetDouble();
        Assert.True(Mean(stats, "frameMs") >= Mean(stats, "updateMs") + Mean(stats, "drawListMs"), stats.ToString());
        Assert.True(Mean(stats, "frameMs") < 1000 / 60.0 * 3, stats.ToString()); // waiting for the frame rate is left out
        Assert.Equal("Home", stats.GetProperty("stay").GetProperty("scene").GetString());

        using var bmp = SKBitmap.Decode(shot);
        Assert.NotNull(bmp);
        var colours = new HashSet<uint>();
        for (int y = 0; y < bmp.Height; y += 8)
            for (int x = 0; x < bmp.Width; x += 8)
                colours.Add((uint)bmp.GetPixel(x, y));
        Assert.True(colours.Count > 200, $"the home screen looks blank ({colours.Count} colours)");
        // The green play button in the middle of the globe, a little left of its centre (its white triangle is there).
        var at = answers[6].GetProperty("objects")[0].GetProperty("screen");
        float px = at[0].GetSingle(), py = at[1].GetSingle();
        var play = bmp.GetPixel((int)(px - bmp.Height * 6 / 100f), (int)(py + bmp.Height * 5 / 100f));
        Assert.True(play.Green > play.Red + 40 && play.Green > play.Blue, $"expected the green play button, found {play}");
    }
}
