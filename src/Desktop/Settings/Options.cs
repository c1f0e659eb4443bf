/*
 * Turns the command line and the text of settings.ini into the values one run uses. Load reads a
 * bounded part of the file and hands its text to Parse, which starts from the build's defaults,
 * applies the file's lines and then the flags, so the later source wins. Most settings known to
 * both sources go through Apply, which keeps the value in effect when a new one is not allowed.
 * Warnings and command-line mistakes gather in one OptionsResult; the caller must look at Failed
 * before using the options. ToGameSettings then copies the game's share of the values into a
 * GameSettings.
 */
using System.Globalization;
using System.Net;
using System.Text.RegularExpressions;
using LittleWorlds.Engine;
using LittleWorlds.Game;

namespace LittleWorlds.Desktop;

/// <summary>
/// What one run uses: the build's defaults, overridden by "settings.ini" in the config folder, overridden by flags.
/// </summary>
public sealed class Options
{
    /// <summary>
    /// Play builds the file it saves the game's changed settings to from this same name, so a
    /// setting changed in the game is read back by Load at the next start.
    /// </summary>
    public const string SettingsFileName = "settings.ini";

    /// <summary>
    /// The fields from here to VoicePack, FullscreenChosen aside, mirror GameSettings: Defaults
    /// fills them and ToGameSettings hands them on.
    /// </summary>
    public markets Market;
    public float Version;
    /// <summary>
    /// A value from the file or a flag lands here only after IsHostAndPort accepts it, so it
    /// carries no scheme or path.
    /// </summary>
    public string ConfigHost;
    /// <summary>
    /// In an ordinary windowed run a remembered window place replaces this value unless
    /// FullscreenChosen is set; kiosk mode opens full screen whatever it says.
    /// </summary>
    public bool Fullscreen;
    /// <summary>True when the settings file or a flag says whether to open full screen (else the last run's choice is kept).</summary>
    public bool FullscreenChosen;
    /// <summary>
    /// From 0 to 1; Apply refuses a number outside the range instead of clamping it, so 1.5 leaves
    /// the earlier volume in place.
    /// </summary>
    public float Volume;
    public bool AdsEnabled;
    public float VoiceVolume, EffectsVolume, MusicVolume;
    public bool Music;
    /// <summary>"en" or "fa"; null follows the market.</summary>
    public string Language;
    public bool Kiosk;
    /// <summary>
    /// Minutes a day, 0 for no limit; Apply takes only the values listed in
    /// GameSettings.TimeLimits.
    /// </summary>
    public int TimeLimitMinutes;
    public bool TapToCarry;
    /// <summary>A family's own voice pack: a folder under voices/ in the data folder; null for none.</summary>
    public string VoicePack;
    /// <summary>--voice-pack-list DIR / --voice-pack-check DIR: write the recording list, or check a pack, and exit.</summary>
    public string VoicePackList, VoicePackCheck;
    /// <summary>The window's size for this run (--size WxH); null for the remembered or first-start size.</summary>
    public (int w, int h)? WindowSize;

    /// <summary>The data folder from --data-dir; null for the platform's.</summary>
    public string DataDir;
    /// <summary>
    /// Null means no fixed seed. Like the folder, size, headless, driver and seconds options, it
    /// comes from flags alone, and a settings line naming it is reported as unknown.
    /// </summary>
    public int? Seed;
    public bool Headless;
    /// <summary>
    /// When set, standard output carries only the driver's answers, so Run sends the help text and
    /// other console output to standard error.
    /// </summary>
    public bool Driver;
    /// <summary>
    /// Looked at only after Failed, so "--help" together with an unknown flag still ends as a usage
    /// error.
    /// </summary>
    public bool Help;
    /// <summary>Stop after this many seconds (game time headless, real time in a window); null runs until the game quits.</summary>
    public double? Seconds;

    /// <summary>The build's defaults.</summary>
    public static Options Defaults()
    {
        // Copied field by field, and copied back the same way in ToGameSettings. A new game
        // setting needs a place in both lists, or its value stops here and does not reach the
        // game.
        var d = new GameSettings();
        return new Options
        {
            Market = d.Market, Version = d.Version, ConfigHost = d.ConfigHost,
            Fullscreen = d.Fullscreen, Volume = d.Volume, AdsEnabled = d.AdsEnabled,
            VoiceVolume = d.VoiceVolume, EffectsVolume = d.EffectsVolume, MusicVolume = d.MusicVolume, Music = d.Music,
            Language = d.Language, Kiosk = d.Kiosk, TimeLimitMinutes = d.TimeLimitMinutes, TapToCarry = d.TapToCarry,
            VoicePack = d.VoicePack,
        };
    }

    /// <summary>The game's settings: the build's defaults with this run's values.</summary>
    public GameSettings ToGameSettings() => new()
    {
        Market = Market, Version = Version, ConfigHost = ConfigHost,
        Fullscreen = Fullscreen, Volume = Volume, AdsEnabled = AdsEnabled,
        VoiceVolume = VoiceVolume, EffectsVolume = EffectsVolume, MusicVolume = MusicVolume, Music = Music,
        Language = Language, Kiosk = Kiosk, TimeLimitMinutes = TimeLimitMinutes, TapToCarry = TapToCarry,
        VoicePack = VoicePack,
    };

    /// <summary>
    /// Printed for --help and after command-line mistakes. The text is kept by hand, so a new flag,
    /// key or allowed value in ReadFlags, FileKeys or Apply has to be written here too.
    /// </summary>
    public const string Usage =
        """
        Usage: LittleWorlds [options]

          --market baazar|myket|google   the store this build is for (default baazar)
          --config-host HOST[:PORT]      the configuration server, e.g. 127.0.0.1:8080
          --version X                    the build's version number, e.g. 60
          --data-dir DIR                 where the progress store and the log live
          --seed N                       fixed seed for the game's random numbers
          --volume 0..1                  master volume
          --fullscreen                   open the window full screen
          --size WxH                     the window's size in pixels for this run, e.g. 1024x768
          --no-ads                       never show adverts
          --language en|fa               the voices' and texts' language (default: from the market)
          --voice-pack NAME              speak with a family's own voices: the folder voices/NAME in the data folder
          --voice-pack-list DIR          write the list of phrases to record (CSV and a page to print) into DIR
          --voice-pack-check DIR         check a folder of recorded clips: missing, too quiet, clipped, too long
          --kiosk                        full screen a child cannot leave (ways out behind the grown-ups' gate)
          --headless                     run without a window
          --driver                       answer JSON commands on standard input/output
          --seconds S                    stop after S seconds (game time when headless)
          --help                         show this text

        Settings file: settings.ini in the config folder, lines "key = value", # for comments.
        Keys: market, version, config_host, fullscreen, volume, voice_volume, effects_volume, music_volume,
        music, ads, language, voice_pack, kiosk, time_limit, tap_to_carry. Flags override the file for one run.
        """;

    /// <summary>Reads the settings file in the config folder (when present) and then the flags.</summary>
    public static OptionsResult Load(IReadOnlyList<string> args, string configDir)
    {
        // A null folder means there is no place for settings; the run then goes on with defaults
        // and flags only.
        var path = configDir == null ? null : Path.Combine(configDir, SettingsFileName);
        string text = null;
        // Warnings met before Parse has made its result wait here and are put in front of its
        // messages afterwards.
        var pre = new List<string>();
        // Asked before the file is opened: when Obstacle names something in the way, that becomes
        // a warning and no read is tried.
        if (path != null && RegularFile.Obstacle(path) is { } what)
            pre.Add($"Settings file '{path}' is {what}; using the defaults");
        else if (path != null && File.Exists(path))
        {
            // Failing to read the file does not stop the run: text stays null, a warning is kept,
            // and Parse goes on from the defaults.
            try
            {
                // A settings file is a few lines; a huge one (or a link to an endless device) is read only so far.
                using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                // One byte more than the limit is what tells a file of exactly 65536 bytes, which
                // is read whole, from a longer one, without asking for the file's length.
                var buffer = new byte[MaxSettingsBytes + 1];
                // Read may return fewer bytes than asked for, so the loop goes on until the buffer
                // is full or a read gives 0 at the end of the file.
                int n = 0, got;
                while (n < buffer.Length && (got = stream.Read(buffer, n, buffer.Length - n)) > 0) n += got;
                if (n > MaxSettingsBytes)
                {
                    pre.Add($"Settings file '{path}' is larger than {MaxSettingsBytes / 1024} KB; only its first {MaxSettingsBytes / 1024} KB are read");
                    n = MaxSettingsBytes;
                    // Up to the last whole line.
                    int lastLine = Array.LastIndexOf(buffer, (byte)'\n', n - 1);
                    // Cutting after the last line feed keeps half a line from being taken as a
                    // setting, such as "volume = 0.25" cut to "volume = 0.2". With no line feed to
                    // cut at, all 65536 bytes are kept.
                    if (lastLine > 0) n = lastLine + 1;
                }
                // GetString turns invalid bytes into replacement characters instead of throwing,
                // and leaves a byte order mark in the text, which ReadFile takes off the first
                // line.
                text = new System.Text.UTF8Encoding(false).GetString(buffer, 0, n);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                pre.Add($"Settings file '{path}' cannot be read ({e.Message}); using the defaults");
            }
        }
        // The path serves here only as the name shown in messages; Parse itself touches no file.
        var r = Parse(args, text, path ?? SettingsFileName);
        r.Messages.InsertRange(0, pre);
        // Set only when the text was really read, because the start-up log line uses it to tell
        // "settings" from "no settings file". An empty file counts as read.
        r.SettingsFile = text != null ? path : null;
        return r;
    }

    /// <summary>Parses a settings file's text (null for none) and then the flags.</summary>
    public static OptionsResult Parse(IReadOnlyList<string> args, string settingsText, string settingsName = SettingsFileName)
    {
        // Two separate copies: o is changed as settings are applied, while defaults stays
        // untouched so that Apply's warnings can tell a default from a value set earlier.
        var defaults = Defaults();
        var o = Defaults();
        var r = new OptionsResult { Options = o };
        // The file must come before the flags, since each Apply overwrites the last: "volume =
        // 0.3" in the file and "--volume 0.8" give 0.8.
        if (settingsText != null) ReadFile(o, defaults, settingsText, settingsName, r.Messages);
        ReadFlags(o, defaults, args ?? Array.Empty<string>(), r);
        return r;
    }

    /// <summary>
    /// ReadFile checks a key against this list before calling Apply. A new key needs an entry here
    /// and a case in Apply: without the entry it is reported as unknown, and without the case it is
    /// accepted and does nothing.
    /// </summary>
    public static readonly string[] FileKeys =
    {
        "market", "version", "config_host", "fullscreen", "volume", "voice_volume", "effects_volume", "music_volume",
        "music", "ads", "language", "voice_pack", "kiosk", "time_limit", "tap_to_carry",
    };
    /// <summary>
    /// Kept in lower case, because Apply lowers the given value before looking it up here.
    /// </summary>
    public static readonly string[] Languages = { "en", "fa" };
    /// <summary>
    /// 65536 bytes; Load allocates one more than this to notice a longer file.
    /// </summary>
    public const int MaxSettingsBytes = 64 * 1024;
    /// <summary>Complaints about one settings file beyond this many are counted, not listed.</summary>
    public const int MaxFileMessages = 20;

    /// <summary>Text from the file or the command line as a message shows it: escaped and cut short.</summary>
    static string Shown(string text)
    {
        // Text that a user typed may be long or hold control characters, so it goes through the
        // log's quoting before it is put in a message.
        var q = GameLog.Quote(text, 80);
        // Quote wraps in double quotes; the messages use single ones.
        int end = q.LastIndexOf('"');
        // Drops the opening quote and the last one, and keeps whatever Quote put after the closing
        // quote.
        return q[1..end] + q[(end + 1)..];
    }

    /// <summary>
    /// Applies the lines from top to bottom, so of two lines with the same key the later valid one
    /// wins. A bad line adds a warning and does not make the run fail.
    /// </summary>
    static void ReadFile(Options o, Options defaults, string text, string name, List<string> messages)
    {
        // CR LF, LF and a lone CR each end a line.
        var lines = text.Replace("\r\n", "\n").Replace('\r', '\n').Split('\n');
        // Messages already in the list do not count towards this file's limit.
        int start = messages.Count;
        for (int i = 0; i < lines.Length; i++)
        {
            // Checked before each line, so one file adds at most 21 messages: 20 complaints and
            // the closing one. Reading ends there.
            if (messages.Count - start >= MaxFileMessages)
            {
                messages.Add($"{name}: more lines are not understood; only the first {MaxFileMessages} are listed");
                break;
            }
            var line = lines[i].Trim();
            // Trim does not count the byte order mark as white space; left in place, it would
            // become part of the first key and make it unknown.
            if (i == 0) line = line.TrimStart('\uFEFF');
            if (line.Length == 0 || line.StartsWith('#') || line.StartsWith(';')) continue;
            var where = $"{name} line {i + 1}";
            int eq = line.IndexOf('=');
            // Covers both a line without '=' (-1) and one with nothing before it (0), such as "=
            // 5".
            if (eq <= 0)
            {
                messages.Add($"{where}: '{Shown(line)}' is not 'key = value'; ignored");
                continue;
            }
            // The first '=' divides the line and later ones stay in the value. Keys match in any
            // letter case, so "Volume = 0.5" sets volume.
            var key = line[..eq].Trim().ToLowerInvariant();
            var value = line[(eq + 1)..];
            // A '#' after a space starts a comment at the end of the line.
            int hash = value.IndexOf(" #", StringComparison.Ordinal);
            if (hash < 0) hash = value.IndexOf("\t#", StringComparison.Ordinal);
            // "volume = 0.5 # half" leaves "0.5", while a '#' without a space or tab before it, as
            // in "voice_pack = a#b", stays part of the value.
            if (hash >= 0) value = value[..hash];
            value = value.Trim();
            if (!FileKeys.Contains(key))
            {
                messages.Add($"{where}: unknown setting '{Shown(key)}'; known: {string.Join(", ", FileKeys)}. Ignored.");
                continue;
            }
            Apply(o, defaults, key, value, where, messages);
        }
    }

    /// <summary>
    /// Walks the arguments once from left to right, so a repeated flag overrides the earlier one.
    /// Mistakes that stop the run go through r.Fail; a value that can be passed over only adds a
    /// message.
    /// </summary>
    static void ReadFlags(Options o, Options defaults, IReadOnlyList<string> args, OptionsResult r)
    {
        // Value() also moves i forward when it takes the next argument, so that argument is not
        // read again as a flag.
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string flag = arg, inline = null;
            // "--volume=0.5" becomes flag "--volume" with inline "0.5". Only the first '='
            // divides, so "--data-dir=/a=b" gives "/a=b".
            if (arg.StartsWith("--") && arg.Contains('='))
            {
                flag = arg[..arg.IndexOf('=')];
                inline = arg[(arg.IndexOf('=') + 1)..];
            }

            // An on/off flag takes a value only in the "--flag=value" form; in "--kiosk true" the
            // "true" is an unexpected argument and stops the run. A null result tells the caller
            // to keep what it has.
            bool? Switch()
            {
                if (inline == null) return true;
                var b = ParseBool(inline);
                if (b == null) r.Messages.Add($"Flag '{flag}' has value '{Shown(inline)}'; allowed: true, false. Ignored.");
                return b;
            }

            // The next argument is taken unless it starts with "--": "--seed -5" works, while
            // "--seed --headless" is reported as a missing value. A value that itself starts with
            // "--" needs the '=' form. Null means the mistake is already recorded.
            string Value()
            {
                if (inline != null) return inline;
                if (i + 1 < args.Count && !args[i + 1].StartsWith("--")) return args[++i];
                r.Fail($"Flag '{flag}' needs a value.");
                return null;
            }

            switch (flag)
            {
                case "--help": case "-h": case "-?":
                    o.Help = true; break;
                case "--headless": o.Headless = Switch() ?? o.Headless; break;
                case "--driver": o.Driver = Switch() ?? o.Driver; break;
                case "--fullscreen": o.Fullscreen = Switch() ?? o.Fullscreen; o.FullscreenChosen = true; break;
                // The flag is the reverse of the setting: "--no-ads=false" turns adverts on, even
                // over "ads = false" in the file.
                case "--no-ads": if (Switch() is bool noAds) o.AdsEnabled = !noAds; break;
                case "--kiosk": o.Kiosk = Switch() ?? o.Kiosk; break;
                case "--language": Flag("language"); break;
                case "--voice-pack": Flag("voice_pack"); break;
                case "--voice-pack-list": case "--voice-pack-check":
                {
                    var v = Value();
                    if (v == null) break;
                    // Checked here because a folder path has no key in the settings file and so
                    // does not pass through Apply.
                    if (v.Trim().Length == 0 || v.Any(char.IsControl)) r.Fail($"Flag '{flag}' has value '{v}'; a folder path is needed.");
                    else if (flag == "--voice-pack-list") o.VoicePackList = v;
                    else o.VoicePackCheck = v;
                    break;
                }
                case "--market": Flag("market"); break;
                case "--config-host": Flag("config_host"); break;
                case "--version": Flag("version"); break;
                case "--volume": Flag("volume"); break;
                case "--data-dir":
                {
                    var v = Value();
                    if (v == null) break;
                    if (v.Trim().Length == 0 || v.Any(char.IsControl)) r.Fail($"Flag '--data-dir' has value '{Shown(v)}'; a folder path is needed.");
                    else o.DataDir = v;
                    break;
                }
                case "--size":
                {
                    var v = Value();
                    if (v == null) break;
                    // Three to five digits a side keep the numbers well inside int; the ranges are
                    // tested in the same condition that names w and h. "1024x768" gives (1024,
                    // 768), while "200x200" fails because the width is below 320.
                    var m = Regex.Match(v.Trim(), @"^(\d{3,5})[xX](\d{3,5})$");
                    if (m.Success && int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) is var w and >= 320 and <= 16384
                        && int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture) is var h and >= 180 and <= 16384)
                        o.WindowSize = (w, h);
                    else r.Fail($"Flag '--size' has value '{Shown(v)}'; a window size in pixels is needed, e.g. 1024x768 (320x180 up to 16384x16384).");
                    break;
                }
                case "--seed":
                {
                    var v = Value();
                    if (v == null) break;
                    // A bad seed is only a warning and the run goes on without a new seed, unlike
                    // a bad size or number of seconds, which stops it. Numbers outside the range
                    // of int are refused here as well.
                    if (int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed)) o.Seed = seed;
                    else r.Messages.Add($"Flag '--seed' has value '{Shown(v)}'; allowed: a whole number. Using no fixed seed.");
                    break;
                }
                case "--seconds":
                {
                    var v = Value();
                    if (v == null) break;
                    // NaN fails "s > 0" and infinity fails IsFinite, so what is stored is a real
                    // length of time.
                    if (double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && s > 0 && double.IsFinite(s)) o.Seconds = s;
                    else r.Fail($"Flag '--seconds' has value '{Shown(v)}'; allowed: a number of seconds above 0, e.g. 2.5.");
                    break;
                }
                default:
                    r.Fail(arg.StartsWith('-') ? $"Unknown flag '{Shown(arg)}'." : $"Unexpected argument '{Shown(arg)}'.");
                    break;
            }

            // Sends a flag through the same checks as the file's key. The name shown in messages
            // is made from the key: "voice_pack" gives "--voice-pack".
            void Flag(string key)
            {
                var v = Value();
                if (v != null) Apply(o, defaults, key, v, $"--{key.Replace('_', '-')}", r.Messages);
            }
        }
    }

    /// <summary>Sets one setting from text; a bad value leaves the value in effect and says so.</summary>
    static void Apply(Options o, Options defaults, string key, string value, string where, List<string> messages)
    {
        // Must be called before the field is changed, as it names the value being kept. With
        // "volume = 0.3" from the file, "--volume 2" reports "Using '0.3'."; when the value in
        // effect equals the default, it is named as the default.
        void Bad(string allowed, object current, object byDefault)
        {
            var keep = Equals(current, byDefault) ? $"Using the default '{Show(byDefault)}'." : $"Using '{Show(current)}'.";
            messages.Add($"{where}: Setting '{key}' has value '{Shown(value)}'; allowed: {allowed}. {keep}");
        }

        switch (key)
        {
            case "market":
                // Compared with the names, since Enum.Parse alone would also take a number such as
                // "1".
                var name = Enum.GetNames<markets>().FirstOrDefault(n => n.Equals(value, StringComparison.OrdinalIgnoreCase));
                if (name != null) o.Market = Enum.Parse<markets>(name);
                else Bad(string.Join(", ", Enum.GetNames<markets>()), o.Market, defaults.Market);
                break;
            case "version":
                // A number too large for float parses as infinity and is refused by IsFinite; NaN
                // is refused by the comparison.
                if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var ver) && float.IsFinite(ver) && ver > 0)
                    o.Version = ver;
                else Bad("a number above 0, e.g. 60", o.Version, defaults.Version);
                break;
            case "config_host":
                if (IsHostAndPort(value)) o.ConfigHost = value;
                else Bad("a host name or IP address with an optional port, e.g. 'config.example.org' or '127.0.0.1:8080' (no scheme, path or spaces)", o.ConfigHost, defaults.ConfigHost);
                break;
            case "volume":
                // NaN fails both comparisons, so it is refused like a number out of range.
                if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var vol) && vol >= 0 && vol <= 1)
                    o.Volume = vol;
                else Bad("a number from 0 to 1", o.Volume, defaults.Volume);
                break;
            case "fullscreen":
                if (ParseBool(value) is bool fs) { o.Fullscreen = fs; o.FullscreenChosen = true; }
                else Bad("true, false", o.Fullscreen, defaults.Fullscreen);
                break;
            case "ads":
                if (ParseBool(value) is bool ads) o.AdsEnabled = ads;
                else Bad("true, false", o.AdsEnabled, defaults.AdsEnabled);
                break;
            case "voice_volume": case "effects_volume": case "music_volume":
            {
                // The ref local points at the chosen field of o, so one check and one assignment
                // serve three settings. The last branch stands for music_volume; a key added to
                // these cases needs its own branch here and in byDefault, or it would change the
                // music's volume.
                ref float field = ref key == "voice_volume" ? ref o.VoiceVolume : ref key == "effects_volume" ? ref o.EffectsVolume : ref o.MusicVolume;
                float byDefault = key == "voice_volume" ? defaults.VoiceVolume : key == "effects_volume" ? defaults.EffectsVolume : defaults.MusicVolume;
                if (float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var kv) && kv >= 0 && kv <= 1) field = kv;
                else Bad("a number from 0 to 1", field, byDefault);
                break;
            }
            case "music":
                if (ParseBool(value) is bool music) o.Music = music;
                else Bad("true, false", o.Music, defaults.Music);
                break;
            case "language":
            {
                // Neither language can be undone to "follow the market" by a value: null remains
                // only when no source gives a valid language.
                var lang = value.Trim().ToLowerInvariant();
                if (Languages.Contains(lang)) o.Language = lang;
                else Bad(string.Join(", ", Languages), o.Language ?? "(from the market)", defaults.Language ?? "(from the market)");
                break;
            }
            case "voice_pack":
            {
                var pack = value.Trim();
                // "--voice-pack none" cancels, for one run, a pack named in the file; a folder
                // called "none" therefore cannot be chosen.
                if (pack.Length == 0 || pack.Equals("none", StringComparison.OrdinalIgnoreCase)) o.VoicePack = null;
                else if (IsFolderName(pack)) o.VoicePack = pack;
                else Bad("the name of a folder in voices/ of the data folder (no slashes, not starting with a dot), or none", o.VoicePack ?? "none", defaults.VoicePack ?? "none");
                break;
            }
            case "kiosk":
                if (ParseBool(value) is bool kiosk) o.Kiosk = kiosk;
                else Bad("true, false", o.Kiosk, defaults.Kiosk);
                break;
            case "time_limit":
                // The list in the warning is written out by hand, so a change to
                // GameSettings.TimeLimits has to be made there too.
                if (int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var minutes) && GameSettings.TimeLimits.Contains(minutes))
                    o.TimeLimitMinutes = minutes;
                else Bad("minutes a day: 0 (off), 15, 30, 45 or 60", o.TimeLimitMinutes, defaults.TimeLimitMinutes);
                break;
            case "tap_to_carry":
                if (ParseBool(value) is bool carry) o.TapToCarry = carry;
                else Bad("true, false", o.TapToCarry, defaults.TapToCarry);
                break;
        }
    }

    /// <summary>One folder's name: no path separators, no "..", no leading dot, no control characters.</summary>
    public static bool IsFolderName(string name) =>
        name.Length is > 0 and <= 100 && !name.StartsWith('.') && !name.Any(c => c is '/' or '\\' or ':' || char.IsControl(c))
        && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0;

    /// <summary>
    /// Writes values as the settings file takes them: a decimal point whatever the system's
    /// culture, and lower-case true and false.
    /// </summary>
    static string Show(object v) => v switch
    {
        float f => f.ToString(CultureInfo.InvariantCulture),
        bool b => b ? "true" : "false",
        _ => v?.ToString(),
    };

    /// <summary>
    /// Null stands for "not a yes or no", which lets callers tell a mistyped value from false.
    /// Letter case and outer spaces do not matter.
    /// </summary>
    static bool? ParseBool(string v) => v.Trim().ToLowerInvariant() switch
    {
        "true" or "yes" or "on" or "1" => true,
        "false" or "no" or "off" or "0" => false,
        _ => null,
    };

    /// <summary>
    /// The lookahead limits the whole name to 253 characters. Each label has 1 to 63 (1 + 61 + 1)
    /// letters, digits or hyphens with no hyphen at either end, and one closing dot is allowed.
    /// </summary>
    static readonly Regex HostName = new(@"^(?=.{1,253}$)([A-Za-z0-9]([A-Za-z0-9-]{0,61}[A-Za-z0-9])?)(\.[A-Za-z0-9]([A-Za-z0-9-]{0,61}[A-Za-z0-9])?)*\.?$", RegexOptions.CultureInvariant);

    /// <summary>True for "host", "host:port", "1.2.3.4[:port]" or "[ipv6][:port]": no scheme, path, user or spaces.</summary>
    public static bool IsHostAndPort(string value)
    {
        if (string.IsNullOrEmpty(value)) return false;
        string host = value, port = null;
        // In "[::1]:8080" the brackets mark where the address ends, so host becomes "::1" and port
        // "8080"; anything other than ":port" after the bracket is refused.
        if (value.StartsWith('['))
        {
            int close = value.IndexOf(']');
            if (close < 0) return false;
            host = value[1..close];
            var rest = value[(close + 1)..];
            if (rest.Length > 0)
            {
                if (!rest.StartsWith(':')) return false;
                port = rest[1..];
            }
            // TryParse also takes IPv4 addresses, hence the test of the family; the '%' test
            // refuses an address with a zone, such as "fe80::1%eth0".
            if (!IPAddress.TryParse(host, out var ip6) || ip6.AddressFamily != System.Net.Sockets.AddressFamily.InterNetworkV6 || host.Contains('%')) return false;
        }
        else
        {
            int colon = value.IndexOf(':');
            if (colon >= 0)
            {
                if (value.IndexOf(':', colon + 1) >= 0) return false; // a bare IPv6 address needs brackets
                host = value[..colon];
                port = value[(colon + 1)..];
            }
            // The pattern lets names made only of digits and dots through, so those get a further
            // check. Its count of dots is needed because IPAddress.TryParse accepts short forms
            // such as "1.2.3".
            if (!HostName.IsMatch(host)) return false;
            // All-digit labels must be a real IPv4 address (rejects 999.1.1.1 and 1.2.3).
            if (host.TrimEnd('.').Split('.').All(l => l.All(char.IsAsciiDigit)))
                if (!IPAddress.TryParse(host, out var ip4) || ip4.AddressFamily != System.Net.Sockets.AddressFamily.InterNetwork || host.Count(c => c == '.') != 3) return false;
        }
        // Null means no port was given, while "host:" gives an empty port and is refused. At most
        // five digits reach int.Parse, so it cannot overflow; "0" and "70000" then fail the range
        // test.
        if (port != null)
        {
            if (port.Length == 0 || port.Length > 5 || !port.All(char.IsAsciiDigit)) return false;
            int p = int.Parse(port, CultureInfo.InvariantCulture);
            if (p < 1 || p > 65535) return false;
        }
        return true;
    }
}

/// <summary>
/// Carries the outcome of one reading: Parse creates it, ReadFile, ReadFlags and Apply add to its
/// lists, and Load fills in SettingsFile.
/// </summary>
public sealed class OptionsResult
{
    /// <summary>
    /// The same object Parse goes on changing while it reads, so it is filled in even when Failed
    /// is true.
    /// </summary>
    public Options Options;
    /// <summary>Warnings about values that were not used; each names the setting and what is allowed.</summary>
    public readonly List<string> Messages = new();
    /// <summary>Mistakes in the command line that stop the run (shown with the usage, exit code 2).</summary>
    public readonly List<string> Errors = new();
    /// <summary>The settings file that was read, if any.</summary>
    public string SettingsFile;

    /// <summary>
    /// Run tests this first and then prints only Errors with the usage; Messages reach the log only
    /// when the game goes on to start.
    /// </summary>
    public bool Failed => Errors.Count > 0;
    internal void Fail(string message) => Errors.Add(message);
}
