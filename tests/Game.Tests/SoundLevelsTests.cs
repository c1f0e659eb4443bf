using System.Security.Cryptography;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>
/// Every committed clip against the loudness table tools/loudness/loudness.sh writes: the table is up to date
/// (each clip's bytes as measured), and the bundled clips sit where the mix wants them.
/// </summary>
public class SoundLevelsTests
{
    static readonly string AudioRoot = Path.Combine(AssetLibrary.FindRoot(), "audio");

    record Row(string Clip, string Kind, double Loudness, double Peak, string Sha);

    static readonly Lazy<List<Row>> Table = new(() => File.ReadAllLines(Path.Combine(AudioRoot, "loudness.tsv"))
        .Where(l => l.Length > 0 && !l.StartsWith('#'))
        .Select(l => l.Split('\t'))
        .Select(f => new Row(f[0], f[1], double.Parse(f[2], System.Globalization.CultureInfo.InvariantCulture),
            double.Parse(f[3], System.Globalization.CultureInfo.InvariantCulture), f[4]))
        .ToList());

    /// <summary>The clips the game ships in its own language (language packs sit in folders of their own).</summary>
    static IEnumerable<Row> Bundled => Table.Value.Where(r => r.Clip.StartsWith("shell/") || r.Clip.StartsWith("worlds/"));

    [Fact]
    public void The_table_measures_every_committed_clip_as_it_is_now()
    {
        var files = Directory.GetFiles(AudioRoot, "*.ogg", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(AudioRoot, f).Replace('\\', '/')[..^4]);
        var rows = Table.Value.ToDictionary(r => r.Clip);
        Assert.Empty(files.Keys.Except(rows.Keys));   // a clip added without measuring: run tools/loudness/loudness.sh
        Assert.Empty(rows.Keys.Except(files.Keys));   // a row for a clip gone
        var stale = files.Where(f => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f.Value)))[..16].ToLowerInvariant() != rows[f.Key].Sha)
            .Select(f => f.Key).ToList();
        Assert.Empty(stale);                          // a clip changed since it was measured
        Assert.All(Table.Value, r => Assert.Equal(AudioMixer.KindOf(new AudioClip(r.Clip, null, 1)).ToString().ToLowerInvariant(), r.Kind));
    }

    [Fact]
    public void Voices_sit_within_three_dB_music_a_few_dB_under_them_and_no_effect_above_them()
    {
        var voices = Bundled.Where(r => r.Kind == "voice").ToList();
        var music = Bundled.Where(r => r.Kind == "music").ToList();
        var effects = Bundled.Where(r => r.Kind == "effect").ToList();
        Assert.True(voices.Count > 100 && music.Count >= 8 && effects.Count > 20);
        double quietest = voices.Min(r => r.Loudness), loudest = voices.Max(r => r.Loudness);
        Assert.True(loudest - quietest <= 3.0, $"voices from {quietest} to {loudest} dB");
        Assert.All(music, m => Assert.True(m.Loudness <= quietest - 2.0, $"{m.Clip} at {m.Loudness} dB, the quietest voice at {quietest}"));
        Assert.True(voices.Average(r => r.Loudness) - music.Average(r => r.Loudness) is >= 4 and <= 9);
        Assert.All(effects, e => Assert.True(e.Loudness <= loudest, $"{e.Clip} at {e.Loudness} dB, above every voice"));
        foreach (var loop in effects.Where(e => e.Clip.EndsWith("/siren") || e.Clip.EndsWith("/engine")))
            Assert.True(loop.Loudness <= quietest, $"{loop.Clip} at {loop.Loudness} dB, louder than a voice ({quietest})");
        Assert.All(Bundled, r => Assert.True(r.Peak < -0.1, $"{r.Clip} clips ({r.Peak} dB)"));
    }
}
