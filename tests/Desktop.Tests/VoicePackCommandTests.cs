/*
 * Runs the voice pack commands in this process through Program.Run and judges them by exit code,
 * captured output and the files they write; the last test measures text with TextFonts. xUnit
 * builds a new instance for each test, so the temporary folder and the two writers are not shared
 * between tests. Wav makes the clips for the check, most of them with one flaw to be reported.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

/// <summary>The commands a parent uses to make a family's voice pack, and the text renderer's shaping of Persian.</summary>
public sealed class VoicePackCommandTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("lw-voices-").FullName;
    readonly StringWriter stdout = new(), stderr = new();

    public void Dispose()
    {
        // Deleting is only tidying up: a file still held open must not fail a test that has
        // passed.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// The config path lies inside the temporary folder, so it goes away with it.
    /// </summary>
    int Run(params string[] args) => Program.Run(args, new StringReader(""), stdout, stderr, Path.Combine(dir, "config"));

    /// <summary>A mono WAV of a tone: 16-bit PCM unless another format tag and sample size are given.</summary>
    static void Wav(string path, float seconds, float amplitude, short format = 1, short bits = 16, bool square = false)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        const int rate = 16000;
        // One second at 16 bits is 16000 samples and 32000 bytes. The RIFF size leaves out its own
        // first 8 bytes, so a 44-byte header counts as 36.
        int n = (int)(seconds * rate), bytes = n * bits / 8;
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8); w.Write(36 + bytes); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write(format); w.Write((short)1); w.Write(rate); w.Write(rate * bits / 8); w.Write((short)(bits / 8)); w.Write(bits);
        w.Write("data"u8); w.Write(bytes);
        for (int i = 0; i < n; i++)
        {
            // 200 Hz, which is 80 samples a cycle. Taking the sign turns it into a square wave
            // that stays at full amplitude.
            float v = MathF.Sin(i * 2 * MathF.PI * 200 / rate);
            if (square) v = MathF.Sign(v);
            short s = (short)Math.Clamp(v * amplitude * 32767f, -32767, 32767);
            if (bits == 16) w.Write(s); else w.Write((byte)(s >> 8));
        }
    }

    [Fact]
    public void The_list_gives_every_phrase_with_its_English_and_Persian_text_length_and_file_name()
    {
        Assert.Equal(0, Run("--voice-pack-list", Path.Combine(dir, "list")));
        var csv = File.ReadAllLines(Path.Combine(dir, "list", VoicePackCommands.ListCsv));
        // TrimStart lets the header match whether or not a byte order mark is still in front of
        // it.
        Assert.Equal("phrase_id,file_name,english,persian,english_seconds,persian_seconds,max_seconds", csv[0].TrimStart('\uFEFF'));
        var ids = new AssetLibrary(AssetLibrary.FindRoot(), null).PhraseIds();
        Assert.Equal(ids.Count, csv.Length - 1);
        var welcome = csv.Single(l => l.StartsWith("shell/voice_welcome,"));
        Assert.StartsWith("shell/voice_welcome,shell.voice_welcome.ogg,Hello! Let's play!,سلام! بیا بازی کنیم!,", welcome);
        // The English length must be above zero, from 1.0 up or 0.1 to 0.9; the Persian one may be
        // 0.0. The maximum has one digit before the point.
        Assert.All(csv.Skip(1), l => Assert.Matches(@",[1-9]\d*\.\d,\d+\.\d,\d\.\d$|,0\.[1-9],\d+\.\d,\d\.\d$", l));
        var html = File.ReadAllText(Path.Combine(dir, "list", VoicePackCommands.ListHtml));
        Assert.Contains("<td class=\"fa\" dir=\"rtl\" lang=\"fa\">سلام! بیا بازی کنیم!</td>", html);
        Assert.Contains("Let&#39;s play!", html);
        // Split gives one piece more than there are markers, so one is taken off to count the
        // rows.
        Assert.Equal(ids.Count, html.Split("<tr><td class=\"done\">").Length - 1);
    }

    [Fact]
    public void The_check_names_each_clip_to_record_again_and_the_missing_ones()
    {
        var pack = Path.Combine(dir, "mum");
        Wav(Path.Combine(pack, "shell.voice_welcome.wav"), 1.2f, 0.5f);
        // The peak is 0.015 × 32767, about 491.
        Wav(Path.Combine(pack, "shell.voice_praise_great.wav"), 0.4f, 0.015f);
        Wav(Path.Combine(pack, "shell.voice_praise_yes.wav"), 0.5f, 1f, square: true);
        Wav(Path.Combine(pack, "shell.voice_world_cars.wav"), 5.9f, 0.5f);
        Wav(Path.Combine(pack, "shell.voice_world_jobs.wav"), 0.6f, 0.5f, format: 2, bits: 4);
        Directory.CreateDirectory(Path.Combine(pack, "shell"));
        // This clip lies in a subfolder, where the others join folder and name with a dot; the
        // check must find both. An Ogg file opens with OggS, not with these bytes.
        File.WriteAllBytes(Path.Combine(pack, "shell", "voice_world_fruits.ogg"), "ID3\u0003 an mp3 by another name"u8.ToArray());
        // Misspelt on purpose: it matches no phrase, so it must be reported by its file name.
        Wav(Path.Combine(pack, "shell.voice_wellcome.wav"), 1f, 0.5f);
        Wav(Path.Combine(pack, "shell.voice_world_animals.wav"), 0.8f, 0f);

        Assert.Equal(1, Run("--voice-pack-check", pack));
        var lines = stdout.ToString().Split('\n', StringSplitOptions.TrimEntries).ToList();
        // Single also proves that a flawed clip gets exactly one line.
        string For(string id) => lines.Single(l => l.StartsWith(id + ":"));
        Assert.DoesNotContain(lines, l => l.StartsWith("shell/voice_welcome:"));
        Assert.Contains("too quiet", For("shell/voice_praise_great"));
        Assert.Contains("clipped", For("shell/voice_praise_yes"));
        Assert.Contains("too long", For("shell/voice_world_cars"));
        Assert.Contains("cannot play", For("shell/voice_world_jobs"));
        Assert.Contains("not an Ogg file", For("shell/voice_world_fruits"));
        Assert.Contains("silent", For("shell/voice_world_animals"));
        Assert.Contains(lines, l => l.StartsWith("shell.voice_wellcome.wav: not a phrase id"));
        Assert.Contains("shell/voice_world_seasons  (shell.voice_world_seasons.ogg)", lines);
        // Eight files were written. The misspelt one is not counted, which leaves 7, and of those
        // only voice_welcome is good, which leaves 6.
        Assert.Contains(lines, l => l.StartsWith("Voice pack 'mum': 7 of ") && l.Contains(" 6 to record again"));
    }

    [Fact]
    public void The_bundled_Persian_pack_passes_the_check()
    {
        Assert.Equal(0, Run("--voice-pack-check", Path.Combine(AssetLibrary.FindRoot(), "audio", "fa")));
        Assert.Contains("0 to record again, 0 missing", stdout.ToString());
    }

    [Fact]
    public void Persian_letters_are_shaped_joined_and_the_digits_drawn()
    {
        var assets = new AssetLibrary(AssetLibrary.FindRoot(), null);
        using var fonts = new TextFonts(assets, new GameLog());
        // Joined, the letters take their narrow middle forms: a word is narrower than its letters drawn apart.
        float word = fonts.Measure("ببببب", 40), apart = 5 * fonts.Measure("ب", 40);
        // Unshaped letters would measure the same both ways, a ratio of 1.
        Assert.True(word < apart * 0.8f, $"joined {word} px, apart {apart} px");
        // A joiner-free break (ZWNJ) keeps the letters apart again.
        Assert.True(fonts.Measure("ب\u200Cب\u200Cب\u200Cب\u200Cب", 40) > word * 1.2f);
        foreach (var s in new[] { "سلام", "۱۲۳", "برای بزرگ‌ترها", "Hello" }) Assert.InRange(fonts.Measure(s, 40), 20f, 400f);
        // Its measure is the one the engine's text boxes use.
        Assert.Equal(fonts.Measure("سلام", 1), TextLayout.Measure("سلام"), 3);
    }
}
