using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace LittleWorlds.Engine;

/// <summary>Finds art and sound under the assets folder and caches what it has read of them.</summary>
public sealed class AssetLibrary
{
    public const float PixelsPerUnit = 100f;
    readonly Dictionary<string, Sprite> sprites = new();
    readonly Dictionary<string, AudioClip> clips = new();
    readonly GameLog log;

    public AssetLibrary(string root, GameLog log)
    {
        Root = root;
        this.log = log;
    }

    public string Root { get; }
    public IEnumerable<Sprite> LoadedSprites => sprites.Values;
    public IEnumerable<AudioClip> LoadedClips => clips.Values;
    public readonly List<string> MissingAssets = new();

    /// <summary>The assets folder beside the program, or the nearest one above it (running from a build folder).</summary>
    public static string FindRoot()
    {
        var env = Environment.GetEnvironmentVariable("LITTLEWORLDS_ASSETS");
        if (!string.IsNullOrEmpty(env) && Directory.Exists(env)) return env;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = System.IO.Path.Combine(dir.FullName, "assets");
            if (Directory.Exists(System.IO.Path.Combine(candidate, "svg"))) return candidate;
        }
        return System.IO.Path.Combine(AppContext.BaseDirectory, "assets");
    }

    /// <summary>Null when the assets folder holds the game's pictures, sounds and fonts; else what is wrong, in words.</summary>
    public static string Problem(string root)
    {
        if (!Directory.Exists(root)) return $"the folder '{root}' does not exist";
        foreach (var part in new[] { "svg", "audio", "fonts" })
        {
            var folder = System.IO.Path.Combine(root, part);
            if (!Directory.Exists(folder)) return $"'{folder}' is missing";
            try
            {
                if (!Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Any()) return $"'{folder}' is empty";
            }
            catch (Exception e) when (e is UnauthorizedAccessException or IOException) { return $"'{folder}' cannot be read ({e.Message})"; }
        }
        return null;
    }

    public string SvgPath(string name) => System.IO.Path.Combine(Root, "svg", name + ".svg");
    public string FontPath(string file) => System.IO.Path.Combine(Root, "fonts", file);

    static readonly Regex ViewBox = new("viewBox\\s*=\\s*\"([^\"]+)\"", RegexOptions.Compiled);

    /// <summary>The SVG sprite of that name; a missing file is logged once and drawn as a placeholder.</summary>
    public Sprite Sprite(string name, Vector2? pivot = null)
    {
        var key = pivot.HasValue ? $"{name}@{pivot.Value.X},{pivot.Value.Y}" : name;
        if (sprites.TryGetValue(key, out var s)) return s;
        var path = SvgPath(name);
        var size = new Vector2(1, 1);
        bool missing = true;
        if (File.Exists(path))
        {
            missing = false;
            using var reader = new StreamReader(path);
            var head = new char[4096];
            var n = reader.Read(head, 0, head.Length);
            var m = ViewBox.Match(new string(head, 0, n));
            if (m.Success)
            {
                var parts = m.Groups[1].Value.Split(new[] { ' ', ',' }, StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length == 4 && float.TryParse(parts[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var w)
                    && float.TryParse(parts[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var h))
                    size = new Vector2(w / PixelsPerUnit, h / PixelsPerUnit);
            }
        }
        else Missing("sprite", name);
        s = new Sprite(name, size, pivot) { Missing = missing };
        sprites[key] = s;
        return s;
    }

    /// <summary>The sound of that name (.ogg, else .wav); a missing one is logged and plays silently.</summary>
    public AudioClip Clip(string name)
    {
        if (clips.TryGetValue(name, out var c)) return c;
        string path = null;
        float length = 0;
        foreach (var ext in new[] { ".ogg", ".wav" })
        {
            var p = System.IO.Path.Combine(Root, "audio", name + ext);
            if (!File.Exists(p)) continue;
            path = p;
            length = AudioLength(p);
            break;
        }
        if (path == null) { Missing("clip", name); length = 1f; }
        c = new AudioClip(name, path, length);
        clips[name] = c;
        return c;
    }

    void Missing(string kind, string name)
    {
        MissingAssets.Add($"{kind}:{name}");
        log?.Write($"Missing {kind} asset '{name}'");
    }

    /// <summary>Length in seconds of an OGG Vorbis or PCM WAV file; 0 when unreadable.</summary>
    public static float AudioLength(string path)
    {
        try
        {
            if (path.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase))
            {
                using var vorbis = new NVorbis.VorbisReader(path);
                return (float)vorbis.TotalTime.TotalSeconds;
            }
            using var f = File.OpenRead(path);
            using var br = new BinaryReader(f);
            if (new string(br.ReadChars(4)) != "RIFF") return 0;
            br.ReadInt32();
            if (new string(br.ReadChars(4)) != "WAVE") return 0;
            int byteRate = 0;
            while (f.Position < f.Length - 8)
            {
                var id = new string(br.ReadChars(4));
                var size = br.ReadInt32();
                if (id == "fmt ") { br.ReadInt16(); br.ReadInt16(); br.ReadInt32(); byteRate = br.ReadInt32(); f.Seek(size - 12, SeekOrigin.Current); }
                else if (id == "data") return byteRate > 0 ? (float)size / byteRate : 0;
                else f.Seek(size, SeekOrigin.Current);
            }
        }
        catch (Exception) { }
        return 0;
    }
}
