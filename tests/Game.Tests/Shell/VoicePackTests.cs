/*
 * Checks which sound file a phrase id leads to, by reading the path of the clip the library
 * returns. A chosen family pack is asked first, then the bundled pack of the game's language, then
 * the bundled English. Some tests build an AssetLibrary directly, with packs made from WriteTone's
 * files, while others start a whole GameRun and let its settings choose the packs. The bundled
 * Persian pack is also measured clip by clip against the phrase lists that PhraseLines reads and
 * against the English lengths.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>Voices by phrase id: a chosen pack first, then the bundled English; the Persian pack; a family's own.</summary>
public class VoicePackTests
{
    static readonly string RepoRoot = Repo.Root;
    static readonly string Assets = Path.Combine(RepoRoot, "assets");
    /// <summary>
    /// The folder that holds the packs, one subfolder each; a pack's name in the settings is the
    /// name of its subfolder.
    /// </summary>
    static readonly string FamilyPacks = Path.Combine(RepoRoot, "tests", "Game.Tests", "Fixtures", "voices");

    /// <summary>A 16-bit mono PCM WAV of a tone at an amplitude (0 to 1).</summary>
    public static void WriteTone(string path, float seconds, float amplitude, int rate = 22050)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        int n = (int)(seconds * rate);
        using var w = new BinaryWriter(File.Create(path));
        // The size field counts what follows it: 4 bytes for WAVE, 24 for the format chunk, 8 for
        // the data header, 36 in all, plus two per sample. The u8 literals write bare bytes, where
        // a string would get a length prefix.
        w.Write("RIFF"u8); w.Write(36 + n * 2); w.Write("WAVE"u8);
        // The casts set the field widths: a short writes two bytes and an int four, so dropping
        // one would shift the rest of the header. The fields are PCM, one channel, sample rate,
        // bytes per second, bytes per sample and bits per sample.
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(n * 2);
        // A 220 Hz sine. An amplitude of 0.5 peaks near 16383; the clamp keeps an amplitude above
        // 1 from wrapping round in the cast to short.
        for (int i = 0; i < n; i++)
            w.Write((short)Math.Clamp(MathF.Sin(i * 2 * MathF.PI * 220 / rate) * amplitude * 32767f, -32768, 32767));
    }

    /// <summary>
    /// Reads "id|text" lines, skipping blank ones and those starting with #. Only the first bar
    /// splits, so a text may contain more; a line with no bar throws. Subfolders are not searched,
    /// which keeps the Persian lists under phrases/fa out of the English ones.
    /// </summary>
    static List<(string Id, string Text)> PhraseLines(string dir) =>
        Directory.GetFiles(dir, "*.txt").SelectMany(File.ReadAllLines).Select(l => l.Trim())
            .Where(l => l.Length > 0 && !l.StartsWith('#')).Select(l => (l[..l.IndexOf('|')].Trim(), l[(l.IndexOf('|') + 1)..].Trim())).ToList();

    [Fact]
    public void Every_phrase_has_a_Persian_text_and_a_clip_that_sounds_like_speech_and_fits_the_English_timing()
    {
        var voices = Path.Combine(RepoRoot, "tools", "voices");
        // The English phrases lie in two folders. Both id lists are sorted but keep their
        // duplicates, so a missing, extra or repeated id makes the comparison fail.
        var english = PhraseLines(Path.Combine(voices, "phrases")).Concat(PhraseLines(voices)).Select(p => p.Id).Order().ToList();
        var persian = PhraseLines(Path.Combine(voices, "phrases", "fa"));
        Assert.Equal(english, persian.Select(p => p.Id).Order().ToList());
        Assert.All(persian, p => Assert.Matches("[\u0600-\u06FF]", p.Text));

        var library = new AssetLibrary(Assets, null);
        var pack = library.BundledPack("fa");
        Assert.NotNull(pack);
        // Faults are gathered and asserted once at the end, so a single failing run names every
        // bad clip.
        var faults = new List<string>();
        foreach (var id in english)
        {
            var file = pack.Find(id);
            // With no file there is nothing to measure, so the loop moves on. A clip that exists
            // goes through all the checks and may add several faults.
            if (file == null) { faults.Add($"{id}: no clip"); continue; }
            var st = ClipStats.Read(file);
            var en = ClipStats.Read(library.Clip(id).Path);
            if (st.Unplayable != null) faults.Add($"{id}: {st.Unplayable}");
            if (st.Seconds < 0.15f || st.Seconds > VoicePack.MaxLength(en.Seconds)) faults.Add($"{id}: {st.Seconds:0.00} s (English {en.Seconds:0.00} s)");
            // A speaking level (tools/loudness levels them as it does the English ones), no silence-only clip, nothing at full scale.
            if (ClipStats.Db(st.Peak) is < -10f or > -0.5f) faults.Add($"{id}: peak {ClipStats.Db(st.Peak):0.0} dB");
            if (ClipStats.Db(st.Rms) is < -30f or > -12f) faults.Add($"{id}: RMS {ClipStats.Db(st.Rms):0.0} dB");
            if (st.ClippedSamples > 0) faults.Add($"{id}: clipped");
        }
        Assert.Empty(faults);
        Assert.Empty(VoicePackCheck.Check(pack, library));
    }

    [Fact]
    public void A_pack_speaks_what_it_has_and_English_speaks_the_rest_with_one_line_naming_the_missing()
    {
        var dir = Directory.CreateTempSubdirectory("voices-pack-");
        try
        {
            WriteTone(Path.Combine(dir.FullName, "shell", "voice_welcome.wav"), 1.2f, 0.5f);
            // A pack may keep its files in folders or flat, with dots in place of slashes, and the
            // extension may be in capitals; this one answers to shell/voice_praise_great.
            WriteTone(Path.Combine(dir.FullName, "shell.voice_praise_great.WAV"), 0.3f, 0.5f);
            // Longer than the game's timings allow, and not a sound at all: both spoken in English.
            WriteTone(Path.Combine(dir.FullName, "shell", "voice_praise_yes.wav"), 7f, 0.5f);
            File.WriteAllText(Path.Combine(dir.FullName, "shell", "voice_prompt_try_again.ogg"), "not a sound");
            var log = new GameLog();
            var library = new AssetLibrary(Assets, log);
            // Fetched before the pack is put in use. The same id must lead to the pack afterwards,
            // while this clip, already handed out, keeps its English path.
            var before = library.Clip("shell/voice_welcome");
            library.UseVoicePacks(new[] { new VoicePack("test", dir.FullName) });

            var welcome = library.Clip("shell/voice_welcome");
            Assert.StartsWith(dir.FullName, welcome.Path);
            // The name stays the phrase id whatever file speaks it; only the path and length come
            // from the pack.
            Assert.Equal("shell/voice_welcome", welcome.Name);
            Assert.InRange(welcome.Length, 1.15f, 1.25f);
            Assert.StartsWith(dir.FullName, library.Clip("shell/voice_praise_great").Path);
            foreach (var id in new[] { "shell/voice_praise_yes", "shell/voice_prompt_try_again", "shell/voice_world_cars" })
                Assert.Equal(Path.Combine(Assets, "audio", id + ".ogg"), library.Clip(id).Path);
            // Sounds that are not voices never come from a pack.
            Assert.Equal(Path.Combine(Assets, "audio", "shell", "click.ogg"), library.Clip("shell/click").Path);
            Assert.Equal(Path.Combine(Assets, "audio", "shell", "voice_welcome.ogg"), before.Path);

            var missing = log.Lines.Where(l => l.Contains("phrases missing")).ToList();
            Assert.Single(missing);
            Assert.Contains("shell/voice_world_cars", missing[0]);
            // The comma closes the id in the list, so a longer id beginning the same way would not
            // match by accident.
            Assert.DoesNotContain("shell/voice_welcome,", missing[0]);
            Assert.Contains(log.Lines, l => l.Contains("voice_praise_yes.wav") && l.Contains("not used") && l.Contains("7.0 s"));
            Assert.Contains(log.Lines, l => l.Contains("voice_prompt_try_again.ogg") && l.Contains("unreadable"));
        }
        finally { dir.Delete(true); }
    }

    /// <summary>
    /// An unset language follows the market: baazar and myket give Persian, google English. A set
    /// language wins over the market, as in the last two rows. A null pack stands for the bundled
    /// English, which has no folder of its own.
    /// </summary>
    [Theory]
    [InlineData(null, markets.baazar, "fa")]
    [InlineData(null, markets.myket, "fa")]
    [InlineData(null, markets.google, null)]
    [InlineData("en", markets.baazar, null)]
    [InlineData("fa", markets.google, "fa")]
    public void The_game_speaks_the_language_of_its_settings(string language, markets market, string pack)
    {
        var run = new GameRun(new GameSettings { Language = language, Market = market, AdsEnabled = false });
        // Past the start-up scene: Home, or on the google market the worlds' scene.
        Assert.True(run.Host.Until(() => run.Scene != "Startup" && !run.Runtime.IsLoading, 8));
        var welcome = run.Runtime.Assets.Clip("shell/voice_welcome").Path;
        // English files lie directly in audio/shell and Persian ones in audio/fa/shell, so the
        // folder before "shell" tells the two apart.
        var expected = pack == null ? Path.Combine("audio", "shell") : Path.Combine("audio", pack, "shell");
        Assert.Contains(expected + Path.DirectorySeparatorChar + "voice_welcome.ogg", welcome);
        run.AssertNoErrors();
    }

    [Fact]
    public void A_familys_own_recordings_speak_in_the_game_and_the_Persian_pack_speaks_what_they_lack()
    {
        var run = new GameRun(new GameSettings { VoicePack = "mum", VoicesFolder = FamilyPacks, AdsEnabled = false });
        Assert.True(run.WaitForScene("Home", 8));
        var mum = Path.Combine(FamilyPacks, "mum");
        string PathOf(string id) => run.Runtime.Assets.Clip(id).Path;
        Assert.Equal(Path.Combine(mum, "shell.voice_welcome.wav"), PathOf("shell/voice_welcome"));
        // The id is in small letters and the file is not, so pack files are matched without regard
        // to case.
        Assert.Equal(Path.Combine(mum, "Worlds.Animals.Call_Cow.WAV"), PathOf("worlds/animals/call_cow"));
        // The family pack lacks this phrase. No language is set, so the default market's Persian
        // pack speaks it before English is tried.
        Assert.Equal(Path.Combine(Assets, "audio", "fa", "shell", "voice_world_jobs.ogg"), PathOf("shell/voice_world_jobs"));
        Assert.Contains(run.Runtime.Log.Lines, l => l.Contains("Voice pack 'mum'") && l.Contains("phrases missing") && l.Contains("shell/voice_world_jobs"));

        // The globe names its first world in the family's voice.
        var audio = (SilentAudio)run.Runtime.Audio;
        run.Host.Seconds(1);
        // Played lists phrase ids, not files, so the next line checks separately that this id
        // leads to the family's recording.
        Assert.Contains("shell/voice_world_animals", audio.Played);
        Assert.Equal(Path.Combine(mum, "shell", "voice_world_animals.ogg"), PathOf("shell/voice_world_animals"));
        run.AssertNoErrors();
    }

    [Theory]
    [InlineData("../mum")]
    [InlineData("nobody")]
    public void A_pack_that_is_not_there_is_logged_and_the_bundled_voices_speak(string name)
    {
        // The folder given is the mum pack itself, so "../mum" joined to it would reach a folder
        // that exists. It must still count as not found: a pack name may not climb out of the
        // voices folder. "nobody" is the plain case of a missing folder.
        var run = new GameRun(new GameSettings { VoicePack = name, VoicesFolder = Path.Combine(FamilyPacks, "mum"), Language = "fa" });
        Assert.True(run.WaitForScene("Home", 8));
        Assert.Contains(run.Runtime.Log.Lines, l => l.Contains($"Voice pack '{name}' not found"));
        Assert.Contains(Path.Combine("audio", "fa", "shell"), run.Runtime.Assets.Clip("shell/voice_welcome").Path);
    }
}
