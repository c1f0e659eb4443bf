using System.Text.Json;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

/// <summary>
/// In the real window: the art of what is shown is held as textures, and nothing else; the rasterised art goes to the
/// cache folder, and a second start reads it from there.
/// </summary>
public sealed class TextureLifetimeTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("lw-textures-").FullName;
    readonly string savedCache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");

    public TextureLifetimeTests() => Environment.SetEnvironmentVariable("XDG_CACHE_HOME", Path.Combine(dir, "cache"));

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("XDG_CACHE_HOME", savedCache);
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    List<JsonElement> Play(params object[] commands)
    {
        var input = string.Join("\n", commands.Select(c => JsonSerializer.Serialize(c))) + "\n";
        var stdout = new StringWriter();
        int exit = Program.Run(new[] { "--driver", "--data-dir", Path.Combine(dir, "data"), "--seed", "1" },
            new StringReader(input), stdout, new StringWriter(), configDir: Path.Combine(dir, "config"));
        Assert.Equal(0, exit);
        var answers = stdout.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => JsonDocument.Parse(l).RootElement.Clone()).ToList();
        Assert.All(answers, a => Assert.True(a.GetProperty("ok").GetBoolean(), a.ToString()));
        return answers;
    }

    [WindowFact]
    public void Only_the_shown_art_is_held_and_the_second_start_reads_it_from_the_cache()
    {
        var stats = new { cmd = "stats" };
        var first = Play(new { cmd = "step", seconds = 6.5 }, stats,
            // Back to the start-up scene, then on to Home again by itself: neither keeps the other's art.
            new { cmd = "load", scene = "Startup" }, new { cmd = "step", seconds = 0.5 }, stats,
            new { cmd = "step", seconds = 3.5 }, new { cmd = "scene" }, stats, new { cmd = "log" }, new { cmd = "quit" });
        Assert.Equal("Home", first[6].GetProperty("scene").GetString());
        foreach (var s in new[] { first[1], first[4], first[7] })
        {
            // Home holds some 90 sprites, most of them in closed panels and popups: only what is drawn has a texture.
            int textures = s.GetProperty("textures").GetInt32(), drawn = s.GetProperty("drawItems").GetInt32();
            Assert.True(textures >= 1 && textures <= drawn + 1, s.ToString());
            Assert.True(s.GetProperty("textureBytes").GetInt64() < 24L << 20, s.ToString());
        }
        // Behind the loading panel, Home's pictures were given back before the start-up scene's were made.
        var firstLog = first[8].GetProperty("lines").EnumerateArray().Select(l => l.GetString()).ToList();
        Assert.Contains(firstLog, l => l.Contains("hidden while 'Home' gives way gave back their textures"));
        var art = Path.Combine(dir, "cache", "LittleWorlds", "art");
        int entries = Directory.GetFiles(art, "*.px").Length;
        Assert.True(entries >= 15, $"{entries} cache entries");

        var second = Play(new { cmd = "step", seconds = 6.5 }, stats, new { cmd = "log" }, new { cmd = "quit" });
        var log = second[2].GetProperty("lines").EnumerateArray().Select(l => l.GetString()).ToList();
        Assert.DoesNotContain(log, l => l.Contains("Art cache entry"));
        // Nothing new to rasterise: every picture came from the cache.
        Assert.Equal(entries, Directory.GetFiles(art, "*.px").Length);
        Assert.Equal(first[1].GetProperty("textures").GetInt32(), second[1].GetProperty("textures").GetInt32());
    }

    [WindowFact]
    public void On_a_first_start_the_home_scenes_art_is_on_disk_before_its_load_begins()
    {
        // Within the start-up scene's two seconds: Home has not begun to load.
        var answers = Play(new { cmd = "step", seconds = 1.6 }, new { cmd = "scene" }, new { cmd = "quit" });
        Assert.Equal("Startup", answers[1].GetProperty("scene").GetString());
        var art = Path.Combine(dir, "cache", "LittleWorlds", "art");
        var svg = Path.Combine(LittleWorlds.Engine.AssetLibrary.FindRoot(), "svg", "home");
        var names = new[] { "sky", "globe", "cloud" }.Concat(new[] { "animals", "jobs", "seasons", "fruits", "cars", "clinic" }.Select(k => "world_" + k));
        var missing = names.Where(n => Directory.GetFiles(art, RasterCache.KeyOf(File.ReadAllBytes(Path.Combine(svg, n + ".svg"))) + "-*").Length == 0).ToList();
        Assert.True(missing.Count == 0, "not on disk yet: " + string.Join(", ", missing));
    }
}
