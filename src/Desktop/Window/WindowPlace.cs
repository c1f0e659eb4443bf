using System.Globalization;
using System.Text;
using LittleWorlds.Engine;

namespace LittleWorlds.Desktop;

/// <summary>
/// The window's place, size and full screen as the last run left them: "window.ini" in the config folder, beside
/// the settings (these are not settings a parent edits). A damaged file, or a place no screen shows, is ignored.
/// </summary>
public sealed record WindowPlace(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.ini";
    const int MinWidth = 480, MinHeight = 270, MaxSide = 16384;

    /// <summary>How much of the window's top must lie on a screen for the place to be used (the title bar to take hold of).</summary>
    const int MinShown = 64;

    /// <summary>The saved place; null when there is none or it is damaged (with a log line).</summary>
    public static WindowPlace Load(string path, GameLog log)
    {
        if (path == null || !File.Exists(path)) return null;
        try
        {
            var values = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var raw in File.ReadLines(path).Take(64))
            {
                var line = raw.Trim();
                if (line.Length == 0 || line[0] is '#' or ';') continue;
                int eq = line.IndexOf('=');
                if (eq > 0) values[line[..eq].Trim()] = line[(eq + 1)..].Trim();
            }
            int? Int(string key) => values.TryGetValue(key, out var v) && int.TryParse(v, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : null;
            bool full = values.TryGetValue("fullscreen", out var f) && f.Equals("true", StringComparison.OrdinalIgnoreCase);
            if (Int("x") is int x && Int("y") is int y && Int("width") is int w && Int("height") is int h
                && w is >= MinWidth and <= MaxSide && h is >= MinHeight and <= MaxSide && Math.Abs((long)x) < 100_000 && Math.Abs((long)y) < 100_000)
                return new WindowPlace(x, y, w, h, full);
            log?.Write($"Window place '{path}' is damaged; opening at the usual place");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Write($"Window place '{path}' cannot be read ({e.Message}); opening at the usual place");
        }
        return null;
    }

    /// <summary>Writes the place (a temporary file renamed over the old one); a failure is logged and changes nothing else.</summary>
    public void Save(string path, GameLog log)
    {
        try
        {
            var text = new StringBuilder()
                .AppendLine("# Little Worlds: the window as it was last left (not a setting; deleting this file is safe)")
                .AppendLine(CultureInfo.InvariantCulture, $"x = {X}")
                .AppendLine(CultureInfo.InvariantCulture, $"y = {Y}")
                .AppendLine(CultureInfo.InvariantCulture, $"width = {Width}")
                .AppendLine(CultureInfo.InvariantCulture, $"height = {Height}")
                .AppendLine($"fullscreen = {(Fullscreen ? "true" : "false")}")
                .ToString();
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            var tmp = Path.Combine(dir ?? ".", $".{FileName}.{Environment.ProcessId}.tmp");
            File.WriteAllText(tmp, text, new UTF8Encoding(false));
            File.Move(tmp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log?.Write($"Window place cannot be saved to '{path}' ({e.Message})");
        }
    }

    /// <summary>True when the window's top strip lies on one of the screens (x, y, width, height), enough to take hold of.</summary>
    public bool IsShownOn(IEnumerable<(int x, int y, int w, int h)> screens)
    {
        foreach (var (sx, sy, sw, sh) in screens)
        {
            int left = Math.Max(X, sx), right = Math.Min(X + Width, sx + sw);
            bool topOnScreen = Y >= sy && Y < sy + sh - MinShown / 2;
            if (right - left >= MinShown && topOnScreen) return true;
        }
        return false;
    }

    /// <summary>
    /// The first start's window on a screen: 16:9, about four fifths of the screen, never bigger than it, centred.
    /// </summary>
    public static WindowPlace FirstStart((int x, int y, int w, int h) screen)
    {
        var (sx, sy, sw, sh) = screen;
        int w = (int)(sw * 0.8f), h = w * 9 / 16;
        if (h > sh * 0.8f) { h = (int)(sh * 0.8f); w = h * 16 / 9; }
        w = Math.Clamp(w, Math.Min(MinWidth, sw), Math.Max(sw, 1));
        h = Math.Clamp(h, Math.Min(MinHeight, sh), Math.Max(sh, 1));
        return new WindowPlace(sx + (sw - w) / 2, sy + (sh - h) / 2, w, h, false);
    }

    /// <summary>This place fitted to a screen: no bigger than it, and moved onto it.</summary>
    public WindowPlace FittedTo((int x, int y, int w, int h) screen)
    {
        var (sx, sy, sw, sh) = screen;
        int w = Math.Min(Width, sw), h = Math.Min(Height, sh);
        int x = Math.Clamp(X, sx, sx + sw - w), y = Math.Clamp(Y, sy, sy + sh - h);
        return this with { X = x, Y = y, Width = w, Height = h };
    }
}
