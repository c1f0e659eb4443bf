/*
 * Turns the command line into a TourOptions whose field values are the defaults. Parse walks the
 * arguments once, overwrites what is given and gathers messages instead of throwing, so one run
 * shows the user all that is wrong. It returns the options even when there are errors, so the
 * caller must look at the list before using them. Printing the usage text and acting on Help are
 * left to the caller.
 */
using System.Globalization;

namespace LittleWorlds.Tour;

/// <summary>The tour's command line.</summary>
public sealed class TourOptions
{
    /// <summary>
    /// Null until --out is given; Parse insists on it unless help is asked for.
    /// </summary>
    public string OutDir;
    public int Rounds = 3;
    /// <summary>Scenes to visit, in this order; null for the whole build list.</summary>
    public List<string> Scenes;
    /// <summary>Game seconds after arriving at which a screenshot is taken.</summary>
    public List<double> Shots = new() { 1, 5, 15 };
    /// <summary>Run the game without a window (no screenshots).</summary>
    public bool Headless;
    /// <summary>Lets the game show its adverts between scenes (off by default: an advert would hide the shots).</summary>
    public bool Ads;
    /// <summary>The game's built LittleWorlds.dll; null for the one built with the tour.</summary>
    public string Game;
    /// <summary>A load slower than this is reported.</summary>
    public double SlowLoadSeconds = 10;
    /// <summary>A load still not shown after this is given up.</summary>
    public double GiveUpSeconds = 60;
    public bool Help;
    /// <summary>The game's window size; null for its default (1280×720).</summary>
    public (int w, int h)? Size;
    /// <summary>The art cache folder the game uses (XDG_CACHE_HOME); null for an empty one of its own per game.</summary>
    public string ArtCache;

    /// <summary>
    /// The defaults named in this text repeat the field values above, so the two have to be changed
    /// together. The indentation of the closing quotes is cut from each line.
    /// </summary>
    public const string Usage = """
        Usage: dotnet run -c Release --project bench/Tour -- --out DIR [options]

        Visits every scene of the build list in the real game (its window, under xvfb-run when there is no
        display), measures the load and the frames, takes screenshots and writes DIR/tour.json and DIR/index.html.

          --out DIR           folder for tour.json, index.html and the screenshots (required)
          --rounds N          rounds over the scenes (default 3; the first is the cold one)
          --scenes A,B,...    only these scenes, in this order (default: the whole build list)
          --shots S1,S2,...   game seconds after arriving to take a screenshot at (default 1,5,15)
          --headless          run the game without a window: figures only, no screenshots
          --ads               let the game show its adverts between scenes (default: --no-ads)
          --game PATH         the built game (LittleWorlds.dll) or a published one (the package's LittleWorlds)
                              to start (default: the one built with the tour)
          --slow S            report a load slower than S seconds (default 10)
          --art-cache DIR     the game's cache folder (rasterised art), kept between tours (default: an empty one)
          --size WxH          the game's window size, e.g. 1024x768, 1280x800 or 2560x1080 (default 1280x720)
          --help              print this
        """;

    /// <summary>Parses the arguments; the errors say what is wrong.</summary>
    public static (TourOptions options, List<string> errors) Parse(IReadOnlyList<string> args)
    {
        var o = new TourOptions();
        var errors = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string value = null;
            // Accepts "--size=800x600" as well as "--size 800x600". Only the first '=' splits, so
            // a value may contain others.
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--") && eq > 0) { value = arg[(eq + 1)..]; arg = arg[..eq]; }
            // To be called once per option, since it may move i on to the next argument. When
            // nothing follows it records the error and returns null, which the "is { }" tests
            // below skip, so the user gets one message and the default stays.
            string Value()
            {
                if (value != null) return value;
                if (i + 1 < args.Count) return args[++i];
                errors.Add($"{arg} needs a value");
                return null;
            }
            switch (arg)
            {
                case "--out": o.OutDir = Value(); break;
                case "--rounds":
                    if (Value() is { } r)
                    {
                        // "0" and "2.5" are refused and leave the default in place.
                        if (int.TryParse(r, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n >= 1) o.Rounds = n;
                        else errors.Add($"--rounds must be a whole number from 1, not '{r}'");
                    }
                    break;
                case "--scenes":
                    // Empty names fall away: "A, ,B" gives A and B. A value of only commas gives
                    // an empty list, which is reported after the loop, whereas null means the
                    // whole build list.
                    if (Value() is { } s) o.Scenes = s.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
                    break;
                case "--shots":
                    if (Value() is { } sh)
                    {
                        var list = new List<double>();
                        foreach (var part in sh.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                        {
                            // NaN is refused too, as it fails both comparisons. One bad part does
                            // not stop the others from being checked.
                            if (double.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var t) && t >= 0 && t <= 3600) list.Add(t);
                            else errors.Add($"--shots takes game seconds from 0 to 3600, not '{part}'");
                        }
                        // Stay takes the shots in list order and ends at the last one, so the
                        // times must rise without repeats: "5,1,5" becomes 1, 5.
                        o.Shots = list.Distinct().Order().ToList();
                    }
                    break;
                case "--slow":
                    if (Value() is { } sl)
                    {
                        if (double.TryParse(sl, NumberStyles.Float, CultureInfo.InvariantCulture, out var t) && t > 0) o.SlowLoadSeconds = t;
                        else errors.Add($"--slow must be a number of seconds above 0, not '{sl}'");
                    }
                    break;
                case "--size":
                    if (Value() is { } sz)
                    {
                        // Lower-casing lets "1024X768" through. NumberStyles.None takes digits
                        // only, so signs and spaces are refused, as is anything but exactly two
                        // parts. The width must lie in 320 to 8192 and the height in 180 to 8192.
                        var parts = sz.ToLowerInvariant().Split('x');
                        if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w) && w >= 320 && w <= 8192
                            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h) && h >= 180 && h <= 8192)
                            o.Size = (w, h);
                        else errors.Add($"--size takes a window size WxH in pixels, e.g. 1024x768, not '{sz}'");
                    }
                    break;
                case "--headless": o.Headless = true; break;
                case "--ads": o.Ads = true; break;
                case "--game": o.Game = Value(); break;
                case "--art-cache": o.ArtCache = Value(); break;
                case "--help": case "-h": o.Help = true; break;
                // Quotes args[i] and not arg, which has lost its "=value" by now, so the user sees
                // what was typed.
                default: errors.Add($"unknown argument '{args[i]}'"); break;
            }
        }
        // Checked after the loop because options may come in any order, and --help may stand
        // behind the others.
        if (!o.Help && string.IsNullOrEmpty(o.OutDir)) errors.Add("--out DIR is required");
        if (o.Scenes is { Count: 0 }) errors.Add("--scenes names no scene");
        return (o, errors);
    }
}
