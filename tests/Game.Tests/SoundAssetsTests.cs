/*
 * Reads the phrase lists under tools/voices and holds the .ogg files under assets/audio to them.
 * PhraseFiles feeds Phrases, which parses and checks the lines; VoiceNames turns the result into
 * one test case a phrase, so a new phrase line without a clip fails by its name. Effects and music
 * are named in the test attributes instead, with length limits of their own. The last test hands
 * the judgement to a shell script and reads its exit code.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>The committed sound clips match the phrase list and the tools that make them.</summary>
public class SoundAssetsTests
{
    static readonly string RepoRoot = Repo.Root;
    static readonly string AudioRoot = Path.Combine(RepoRoot, "assets", "audio");
    static readonly string PhraseFile = Path.Combine(RepoRoot, "tools", "voices", "phrases.txt");
    /// <summary>The shell's phrase list and one more file a world in tools/voices/phrases/.</summary>
    static IEnumerable<string> PhraseFiles()
    {
        yield return PhraseFile;
        var dir = Path.Combine(RepoRoot, "tools", "voices", "phrases");
        // Without the folder the shell's list stands alone; sorting keeps the phrase order the
        // same on every machine.
        if (Directory.Exists(dir))
            foreach (var f in Directory.GetFiles(dir, "*.txt").Order()) yield return f;
    }

    /// <summary>(asset name, text) of every phrase line; blank lines and # comments are skipped.</summary>
    static List<(string Name, string Text)> Phrases()
    {
        var list = new List<(string, string)>();
        foreach (var raw in PhraseFiles().SelectMany(File.ReadAllLines))
        {
            var line = raw.Trim();
            if (line.Length == 0 || line.StartsWith('#')) continue;
            var bar = line.IndexOf('|');
            // Above 0, not just found: IndexOf gives -1 for no bar and 0 for an empty name, and
            // both must fail. In "shell/hi|Hello" the bar is at 8, giving "shell/hi" and "Hello";
            // later bars stay in the text.
            Assert.True(bar > 0, $"phrase line without '<asset name>|<text>': {line}");
            list.Add((line[..bar].Trim(), line[(bar + 1)..].Trim()));
        }
        return list;
    }

    public static IEnumerable<object[]> VoiceNames() => Phrases().Select(p => new object[] { p.Name });

    [Fact]
    public void PhraseListNamesAreUniqueRelativeAndHaveText()
    {
        var phrases = Phrases();
        Assert.NotEmpty(phrases);
        Assert.All(phrases, p =>
        {
            // The name becomes a path under assets/audio, so it needs at least one folder and
            // takes no dot, backslash or leading slash: "shell/hi-2" passes, "hi" does not.
            Assert.Matches("^[A-Za-z0-9_]+(/[A-Za-z0-9_-]+)+$", p.Name);
            Assert.DoesNotContain(".ogg", p.Name);
            Assert.False(string.IsNullOrWhiteSpace(p.Text), $"{p.Name} has no text");
        });
        Assert.Equal(phrases.Count, phrases.Select(p => p.Name).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(VoiceNames))]
    public void VoiceClipIsReadableAndShort(string name)
    {
        var path = Path.Combine(AudioRoot, name + ".ogg");
        Assert.True(File.Exists(path), $"no clip for '{name}': run tools/voices/make-voices.sh");
        var length = AssetLibrary.AudioLength(path);
        // Both ends are allowed, so 2.999 keeps a clip of exactly 3 s out.
        Assert.InRange(length, 0.05f, 2.999f);
    }

    [Theory]
    [InlineData("shell/click", 0.5f)]
    [InlineData("shell/pop", 0.5f)]
    [InlineData("shell/star", 2f)]
    [InlineData("shell/whoosh", 1.5f)]
    [InlineData("shell/boing", 1.5f)]
    public void EffectClipIsReadableAndShort(string name, float maxSeconds)
    {
        var length = AssetLibrary.AudioLength(Path.Combine(AudioRoot, name + ".ogg"));
        Assert.InRange(length, 0.01f, maxSeconds);
    }

    [Theory]
    [InlineData("shell/music_home")]
    [InlineData("worlds/fruits/music_fruits")]
    [InlineData("worlds/jobs/music_jobs")]
    [InlineData("worlds/seasons/music_seasons")]
    [InlineData("worlds/cars/music_cars")]
    [InlineData("worlds/clinic/music_clinic")]
    public void MusicIsALongLoopFoundByTheAssetLibrary(string name)
    {
        Assert.True(AssetLibrary.AudioLength(Path.Combine(AudioRoot, name + ".ogg")) > 10f);
        var clip = new AssetLibrary(Path.Combine(RepoRoot, "assets"), null).Clip(name);
        Assert.NotNull(clip.Path);
        Assert.True(clip.Length > 10f);
    }

    // Every committed clip through tools/check-audio.sh: no clipping, no lead-in silence, voices under 3 s.
    [Fact]
    public void Every_committed_clip_passes_the_audio_check()
    {
        // On Windows the test passes without checking anything.
        if (OperatingSystem.IsWindows()) return;
        var psi = new System.Diagnostics.ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        psi.ArgumentList.Add(Path.Combine(RepoRoot, "tools", "check-audio.sh"));
        using var p = System.Diagnostics.Process.Start(psi)!;
        // Read alongside standard output: if the script filled an unread error pipe, it would
        // block and ReadToEnd would never return.
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        // Only shapes the failure message; the exit code alone decides the result.
        var problems = output.Split('\n').Where(l => l.Contains("s ") && !l.EndsWith(" ok") && !l.StartsWith("clip ") && !l.StartsWith("check-audio:"));
        Assert.True(p.ExitCode == 0, $"{err.Result}{string.Join("\n", problems)}\n{output.Split('\n').LastOrDefault(l => l.StartsWith("check-audio:"))}");
    }
}
