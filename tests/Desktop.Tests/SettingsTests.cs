/*
 * Checks how the game's options are put together from build defaults, then settings.ini, then
 * command-line flags, each overriding the one before. Most tests pass file text and flags to
 * Options.Parse and read one setting back as text through Get; the others use Options.Load on a
 * real folder, or SettingsFile.Set followed by Load. Two outcomes are kept apart throughout: a bad
 * setting value gives a message and the run goes on, while a malformed command line sets Failed
 * and fills Errors.
 */
using LittleWorlds.Desktop;
using LittleWorlds.Game;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

public class SettingsTests
{
    /// <summary>
    /// Expected defaults come from a fresh GameSettings where possible, so those checks follow a
    /// change of the build's defaults; the literals in the data rows, such as 'baazar' or "60", do
    /// not.
    /// </summary>
    static readonly GameSettings Build = new();

    /// <summary>
    /// Gives every setting as text so that one theory can cover them all. Numbers use the invariant
    /// culture, or 0.25 would read "0,25" on some machines. Settings that are not given come back
    /// as null, and an unknown name throws, so a mistyped row fails instead of passing.
    /// </summary>
    static string Get(Options o, string name) => name switch
    {
        "market" => o.Market.ToString(),
        "version" => o.Version.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "config_host" => o.ConfigHost,
        "fullscreen" => o.Fullscreen.ToString(),
        "volume" => o.Volume.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "ads" => o.AdsEnabled.ToString(),
        "data_dir" => o.DataDir,
        "seed" => o.Seed?.ToString(),
        "headless" => o.Headless.ToString(),
        "driver" => o.Driver.ToString(),
        "help" => o.Help.ToString(),
        "seconds" => o.Seconds?.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "voice_volume" => o.VoiceVolume.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "music_volume" => o.MusicVolume.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "music" => o.Music.ToString(),
        "language" => o.Language,
        "voice_pack" => o.VoicePack,
        "voice_pack_list" => o.VoicePackList,
        "kiosk" => o.Kiosk.ToString(),
        "time_limit" => o.TimeLimitMinutes.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "tap_to_carry" => o.TapToCarry.ToString(),
        _ => throw new ArgumentException(name),
    };

    [Fact]
    public void With_nothing_given_the_build_defaults_hold()
    {
        // Null stands for having no settings file at all.
        var r = Options.Parse(Array.Empty<string>(), null);
        Assert.Empty(r.Messages);
        Assert.False(r.Failed);
        var s = r.Options.ToGameSettings();
        Assert.Equal(Build.Market, s.Market);
        Assert.Equal(Build.Version, s.Version);
        Assert.Equal(Build.ConfigHost, s.ConfigHost);
        Assert.Equal(Build.Volume, s.Volume);
        Assert.Equal(Build.AdsEnabled, s.AdsEnabled);
        // PackageId has no flag or file key in these tests; it is compared to show that
        // ToGameSettings carries it over from the defaults.
        Assert.Equal(Build.PackageId, s.PackageId);
        Assert.Null(r.Options.Seed);
        Assert.False(r.Options.Headless);
    }

    // file text ('|' separates lines), flags (' ' separated), the setting looked at, its expected value
    [Theory]
    [InlineData("market = myket", "", "market", "myket")]
    [InlineData("market=GOOGLE", "", "market", "google")]
    [InlineData("market = myket", "--market google", "market", "google")]
    [InlineData("", "--market=myket", "market", "myket")]
    [InlineData("version = 61.5", "", "version", "61.5")]
    [InlineData("version = 61", "--version 70", "version", "70")]
    [InlineData("config_host = 127.0.0.1:8080", "", "config_host", "127.0.0.1:8080")]
    [InlineData("config_host = a.example", "--config-host localhost:9", "config_host", "localhost:9")]
    [InlineData("", "--config-host [::1]:8080", "config_host", "[::1]:8080")]
    [InlineData("fullscreen = yes", "", "fullscreen", "True")]
    [InlineData("", "--fullscreen", "fullscreen", "True")]
    [InlineData("volume = 0.25", "", "volume", "0.25")]
    [InlineData("volume = 0.25", "--volume 0", "volume", "0")]
    [InlineData("ads = off", "", "ads", "False")]
    [InlineData("ads = true", "--no-ads", "ads", "False")]
    [InlineData("# market = google|  ; old|   |market = myket   # the store", "", "market", "myket")]
    [InlineData("\uFEFFmarket = myket\r|volume = 0.5\r", "", "volume", "0.5")]
    [InlineData("\uFEFFmarket = myket\r|volume = 0.5\r", "", "market", "myket")]
    [InlineData("", "--data-dir /tmp/lw", "data_dir", "/tmp/lw")]
    [InlineData("", "--seed -42", "seed", "-42")]
    [InlineData("", "--headless --driver", "driver", "True")]
    [InlineData("", "--headless --driver", "headless", "True")]
    [InlineData("", "--seconds 2.5", "seconds", "2.5")]
    [InlineData("", "-h", "help", "True")]
    [InlineData("voice_volume = 0.9|music_volume = 0.3", "", "music_volume", "0.3")]
    [InlineData("music = off", "", "music", "False")]
    [InlineData("language = FA", "", "language", "fa")]
    [InlineData("language = fa", "--language en", "language", "en")]
    [InlineData("voice_pack = Mum and Dad", "", "voice_pack", "Mum and Dad")]
    [InlineData("voice_pack = mum", "--voice-pack none", "voice_pack", null)]
    [InlineData("", "--voice-pack-list /tmp/list", "voice_pack_list", "/tmp/list")]
    [InlineData("", "--kiosk", "kiosk", "True")]
    [InlineData("time_limit = 30", "", "time_limit", "30")]
    [InlineData("tap_to_carry = yes", "", "tap_to_carry", "True")]
    public void File_then_flags(string file, string flags, string setting, string expected)
    {
        // Turns '|' into line ends and an empty text into null, meaning no file. With "market =
        // myket" and "--market google" the file is applied first and the flag replaces it, giving
        // google. The rows that start with a byte order mark and end lines in CR LF show that
        // neither ends up in a key or a value.
        var r = Options.Parse(Split(flags), file.Length == 0 ? null : file.Replace('|', '\n'));
        // Lists the errors as the failure message, since a wrong row would otherwise only say that
        // Failed was true.
        Assert.False(r.Failed, string.Join("; ", r.Errors));
        Assert.Equal(expected, Get(r.Options, setting));
    }

    // A bad value keeps the value in effect and names the setting, the value and what is allowed.
    [Theory]
    [InlineData("market = amazon", "", "market", "baazar", "settings.ini line 1: Setting 'market' has value 'amazon'; allowed: baazar, myket, google. Using the default 'baazar'.")]
    [InlineData("market = 1", "", "market", "baazar", "Setting 'market' has value '1'; allowed: baazar, myket, google.")]
    [InlineData("market = myket", "--market amazon", "market", "myket", "--market: Setting 'market' has value 'amazon'; allowed: baazar, myket, google. Using 'myket'.")]
    [InlineData("version = sixty", "", "version", "60", "Setting 'version' has value 'sixty'; allowed: a number above 0")]
    [InlineData("", "--version -3", "version", "60", "Setting 'version' has value '-3'")]
    [InlineData("volume = 1.5", "", "volume", "1", "Setting 'volume' has value '1.5'; allowed: a number from 0 to 1. Using the default '1'.")]
    [InlineData("", "--volume NaN", "volume", "1", "Setting 'volume' has value 'NaN'")]
    [InlineData("fullscreen = maybe", "", "fullscreen", "False", "Setting 'fullscreen' has value 'maybe'; allowed: true, false.")]
    [InlineData("ads = 2", "", "ads", "True", "Setting 'ads' has value '2'; allowed: true, false.")]
    [InlineData("", "--seed 1.5", "seed", null, "Flag '--seed' has value '1.5'; allowed: a whole number.")]
    [InlineData("colour = red", "", "market", "baazar", "settings.ini line 1: unknown setting 'colour'; known: market, version, config_host, fullscreen, volume, voice_volume")]
    [InlineData("time_limit = 20", "", "time_limit", "0", "Setting 'time_limit' has value '20'; allowed: minutes a day: 0 (off), 15, 30, 45 or 60.")]
    [InlineData("language = de", "", "language", null, "Setting 'language' has value 'de'; allowed: en, fa.")]
    // A pack is one folder in voices/: a path out of it is not taken.
    [InlineData("voice_pack = ../../etc", "", "voice_pack", null, "Setting 'voice_pack' has value '../../etc'; allowed: the name of a folder in voices/")]
    [InlineData("voice_pack = mum", "--voice-pack .hidden", "voice_pack", "mum", "Setting 'voice_pack' has value '.hidden'")]
    [InlineData("music_volume = -1", "", "music_volume", "1", "Setting 'music_volume' has value '-1'; allowed: a number from 0 to 1.")]
    [InlineData("|market myket", "", "market", "baazar", "settings.ini line 2: 'market myket' is not 'key = value'")]
    public void Bad_values_are_reported_and_not_used(string file, string flags, string setting, string kept, string message)
    {
        // Because the file is applied before the flags, a bad flag falls back to the file's value:
        // "market = myket" with "--market amazon" keeps myket, and the message says "Using
        // 'myket'" instead of "Using the default".
        var r = Options.Parse(Split(flags), file.Length == 0 ? null : file.Replace('|', '\n'));
        // A refused value is not fatal, even from a flag such as "--seed 1.5"; the game starts
        // with what it had.
        Assert.False(r.Failed);
        // Rows about an unknown key or a line without '=' look at market, to show that the rest of
        // the settings stayed as they were.
        Assert.Equal(kept, Get(r.Options, setting));
        Assert.Contains(r.Messages, m => m.Contains(message));
    }

    [Theory]
    [InlineData("config.littleworlds.invalid", true)]
    [InlineData("localhost", true)]
    [InlineData("my-server.example.org:65535", true)]
    [InlineData("10.0.0.2", true)]
    [InlineData("10.0.0.2:1", true)]
    [InlineData("[::1]", true)]
    [InlineData("[2001:db8::7]:8443", true)]
    [InlineData("http://example.org", false)]
    [InlineData("example.org/path", false)]
    [InlineData("example.org:", false)]
    [InlineData("example.org:0", false)]
    [InlineData("example.org:65536", false)]
    [InlineData("example.org:80x", false)]
    [InlineData("exa mple.org", false)]
    [InlineData("user@example.org", false)]
    [InlineData("example.org?q=1", false)]
    [InlineData("-bad.example", false)]
    [InlineData("::1", false)]
    [InlineData("[::1", false)]
    [InlineData("999.1.1.1", false)]
    [InlineData("1.2.3", false)]
    [InlineData("", false)]
    public void Config_host_is_a_host_with_an_optional_port(string value, bool ok)
    {
        Assert.Equal(ok, Options.IsHostAndPort(value));
        // The value is passed as its own argument, not through Split, so that "" and "exa
        // mple.org" arrive whole.
        var r = Options.Parse(new[] { "--config-host", value }, null);
        Assert.Equal(ok ? value : Build.ConfigHost, r.Options.ConfigHost);
        // Ties the two together: a good host gives no message, a bad one gives at least one.
        Assert.Equal(ok, r.Messages.Count == 0);
    }

    /// <summary>
    /// Mistakes in the command line itself, as opposed to bad setting values. In "--market
    /// --headless" the second flag is not swallowed as the value of the first, although a single
    /// dash is accepted as the start of a value, as "--seed -42" shows above.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "Unknown flag '--bogus'.")]
    [InlineData("game.exe", "Unexpected argument 'game.exe'.")]
    [InlineData("--market", "Flag '--market' needs a value.")]
    [InlineData("--market --headless", "Flag '--market' needs a value.")]
    [InlineData("--data-dir", "Flag '--data-dir' needs a value.")]
    [InlineData("--seconds abc", "Flag '--seconds' has value 'abc'; allowed: a number of seconds above 0, e.g. 2.5.")]
    [InlineData("--seconds=-1", "Flag '--seconds' has value '-1'; allowed: a number of seconds above 0, e.g. 2.5.")]
    [InlineData("--size 10x10", "Flag '--size' has value '10x10'; a window size in pixels is needed, e.g. 1024x768 (320x180 up to 16384x16384).")]
    [InlineData("--bo\u001bgus", "Unknown flag '--bo\\u001bgus'.")]
    public void Command_line_mistakes_stop_the_run(string flags, string error)
    {
        var r = Options.Parse(Split(flags), null);
        Assert.True(r.Failed);
        Assert.Contains(error, r.Errors);
    }

    [Fact]
    public void The_settings_file_is_read_from_the_config_folder()
    {
        var dir = Directory.CreateTempSubdirectory("lw-cfg-").FullName;
        try
        {
            // A folder without settings.ini is no error; SettingsFile is then null.
            Assert.Null(Options.Load(Array.Empty<string>(), dir).SettingsFile);
            var path = Path.Combine(dir, "settings.ini");
            File.WriteAllText(path, "market = google\nvolume = 0.5\n");
            // The flag sets only the volume, so market must still come from the file while 0.75
            // replaces 0.5.
            var r = Options.Load(new[] { "--volume", "0.75" }, dir);
            Assert.Equal(path, r.SettingsFile);
            Assert.Equal(markets.google, r.Options.Market);
            Assert.Equal(0.75f, r.Options.Volume);
        }
        finally { Directory.Delete(dir, true); }
    }

    // The game's own changes edit the file in place: comments, order and unknown lines stay.
    [Theory]
    [InlineData("", "music", "false", "# Little Worlds settings (edited by the game; comments and order are kept)\nmusic = false\n")]
    [InlineData("# mine\nmarket = myket   # store\nmusic = true\nfoo = bar\n", "music", "false", "# mine\nmarket = myket   # store\nmusic = false\nfoo = bar\n")]
    [InlineData("volume = 0.8           # 0 to 1\n", "volume", "0.5", "volume = 0.5           # 0 to 1\n")]
    [InlineData("market = myket\r\nads = true", "ads", "false", "market = myket\r\nads = false\r\n")]
    [InlineData("ads = true\n# ads = true\nads = on\n", "ads", "off", "ads = true\n# ads = true\nads = off\n")]
    [InlineData("market = myket\n", "language", "fa", "market = myket\nlanguage = fa\n")]
    public void A_setting_the_game_changes_is_edited_in_place(string before, string key, string value, string after)
    {
        var dir = Directory.CreateTempSubdirectory("lw-cfg-").FullName;
        try
        {
            var path = Path.Combine(dir, "settings.ini");
            // An empty "before" means that the file does not exist, and Set has to create it with
            // its heading line.
            if (before.Length > 0) File.WriteAllText(path, before);
            Assert.True(new LittleWorlds.Engine.SettingsFile(path).Set(key, value));
            // Compares the whole text. Where a key stands twice, the last live line is changed and
            // commented ones are left: "ads = true, # ads = true, ads = on" changes only its third
            // line. A file with CR LF keeps it, and a missing final line end is added in the same
            // style.
            Assert.Equal(after, File.ReadAllText(path));
            // The settings file must be the only one left in the folder, so a helper file used
            // while writing may not stay behind.
            Assert.Single(Directory.GetFiles(dir));
            // What the game wrote reads back as the setting.
            var r = Options.Load(Array.Empty<string>(), dir);
            // Only the rows that change music are checked by reading them back; for the others,
            // Load just has to get through without throwing.
            if (key == "music") Assert.False(r.Options.Music);
        }
        finally { Directory.Delete(dir, true); }
    }

    [Fact]
    public async Task A_settings_file_that_is_huge_hostile_or_a_pipe_is_bounded_escaped_and_never_waited_on()
    {
        var dir = Directory.CreateTempSubdirectory("lw-cfg-").FullName;
        try
        {
            var path = Path.Combine(dir, "settings.ini");
            // Lone CRs end lines; a value with ESC and CR is shown escaped; junk is reported, but not without end.
            var junk = string.Concat(Enumerable.Range(0, 200_000).Select(i => $"junk{i}\n"));
            // The junk is about 2 MB, so fullscreen, written after it, lies far beyond the part
            // that is read, while the three settings in front of it lie within.
            File.WriteAllText(path, "market = myket\rvolume = 0.5\rads = \u001b[31mred\r\n" + junk + "fullscreen = true\n");
            var r = Options.Load(Array.Empty<string>(), dir);
            Assert.Equal(markets.myket, r.Options.Market);
            Assert.Equal(0.5f, r.Options.Volume);
            Assert.False(r.Options.Fullscreen);                       // past the first 64 KB
            // The 200,000 bad lines may not give as many messages: the file's own are capped at
            // MaxFileMessages, with room for three more.
            Assert.InRange(r.Messages.Count, 3, Options.MaxFileMessages + 3);
            Assert.Contains(r.Messages, m => m.Contains("larger than 64 KB"));
            Assert.Contains(r.Messages, m => m.Contains("'\\u001b[31mred'"));
            // No character below a space may reach a message, line ends included, so text from the
            // file cannot steer a terminal or fake a new line.
            Assert.DoesNotContain(r.Messages, m => m.Any(c => c < ' '));

            if (!OperatingSystem.IsWindows())
            {
                // mkfifo refuses a path that already exists, so the ordinary file has to go first.
                File.Delete(path);
                using (var mk = System.Diagnostics.Process.Start("mkfifo", path)) mk.WaitForExit();
                // Opening a pipe to read normally blocks until someone opens it to write, and
                // nobody does here. Loading on another thread and racing it against 20 seconds
                // makes a blocked read a failure, not a test run that hangs.
                var fifo = Task.Run(() => Options.Load(Array.Empty<string>(), dir));
                Assert.True(await Task.WhenAny(fifo, Task.Delay(TimeSpan.FromSeconds(20))) == fifo, "reading a pipe in place of settings.ini waited");
                // Awaiting the finished task gives its result, or throws whatever Load threw.
                Assert.Contains((await fifo).Messages, m => m.Contains("is a pipe, not a file; using the defaults"));
            }
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// Empty flags give no arguments at all. There is no quoting, so a value with a space in it
    /// cannot be given in a flags column.
    /// </summary>
    static string[] Split(string flags) => flags.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
