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
    /// <summary>
    /// Entries read "kind:name", such as "sprite:tree"; a missing sprite asked for with two pivots
    /// is listed twice, since each pivot has its own key.
    /// </summary>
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
            // A macOS app bundle: the program in Contents/MacOS, the assets in Contents/Resources.
            var bundled = System.IO.Path.Combine(dir.FullName, "Resources", "assets");
            if (Directory.Exists(System.IO.Path.Combine(bundled, "svg"))) return bundled;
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
        // The pivot is part of the key because it is built into the sprite; the same art with
        // another pivot is another object.
        var key = pivot.HasValue ? $"{name}@{pivot.Value.X},{pivot.Value.Y}" : name;
        if (sprites.TryGetValue(key, out var s)) return s;
        var path = SvgPath(name);
        // Size kept when the file is missing or its viewBox can't be read; only the first case
        // sets Missing.
        var size = new Vector2(1, 1);
        bool missing = true;
        if (File.Exists(path))
        {
            missing = false;
            using var reader = new StreamReader(path);
            // Only the first 4096 characters are searched, so a viewBox further in is not found.
            var head = new char[4096];
            var n = reader.Read(head, 0, head.Length);
            var m = ViewBox.Match(new string(head, 0, n));
            if (m.Success)
            {
                // The third and fourth numbers are width and height: "0 0 512 256" gives 5.12 by
                // 2.56 units. Invariant parsing keeps the decimal point working under every system
                // culture.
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

    /// <summary>
    /// The sound of that name (.ogg, else .wav): a spoken phrase from the first voice pack that has a usable clip
    /// of it, else the bundled one; a missing one is logged and plays silently.
    /// </summary>
    public AudioClip Clip(string name)
    {
        if (clips.TryGetValue(name, out var c)) return c;
        string path = null;
        float length = 0;
        var bundled = BundledFile(name);
        if (bundled != null) { path = bundled; length = AudioLength(bundled); }
        if (IsPhraseId(name))
            foreach (var pack in voicePacks)
            {
                var file = pack.Find(name);
                if (file == null) continue;
                var packLength = AudioLength(file);
                var refused = VoicePack.Refuse(packLength, path != null ? length : (float?)null);
                if (refused != null)
                {
                    log?.Write($"Voice pack '{pack.Name}': clip '{file}' not used ({refused}); playing the next voice");
                    continue;
                }
                path = file;
                length = packLength;
                break;
            }
        if (path == null) { Missing("clip", name); length = 1f; }
        c = new AudioClip(name, path, length);
        clips[name] = c;
        return c;
    }

    string BundledFile(string name)
    {
        foreach (var ext in VoicePack.Extensions)
        {
            var p = System.IO.Path.Combine(Root, "audio", name + ext);
            if (File.Exists(p)) return p;
        }
        return null;
    }

    /// <summary>A spoken clip: its file name starts with "voice_" or "call_" (an animal's call said by a voice).</summary>
    public static bool IsPhraseId(string name)
    {
        var file = name[(name.LastIndexOf('/') + 1)..];
        return file.StartsWith("voice_", StringComparison.Ordinal) || file.StartsWith("call_", StringComparison.Ordinal);
    }

    /// <summary>The voice packs searched before the bundled clips, first first.</summary>
    public IReadOnlyList<VoicePack> VoicePacks => voicePacks;
    IReadOnlyList<VoicePack> voicePacks = Array.Empty<VoicePack>();

    /// <summary>
    /// Speaks with these packs from now on (clips already handed out keep their voice): one log line a pack names
    /// the phrases it lacks, which the next pack or the bundled English speaks.
    /// </summary>
    public void UseVoicePacks(IEnumerable<VoicePack> packs)
    {
        voicePacks = packs.Where(p => p != null).ToArray();
        foreach (var name in clips.Keys.Where(IsPhraseId).ToList()) clips.Remove(name);
        if (voicePacks.Count == 0) return;
        var ids = PhraseIds();
        foreach (var pack in voicePacks)
        {
            var missing = ids.Where(id => pack.Find(id) == null).ToList();
            if (missing.Count == 0) log?.Write($"Voice pack '{pack.Name}' ('{pack.Folder}'): all {ids.Count} phrases");
            else
                log?.Write($"Voice pack '{pack.Name}' ('{pack.Folder}'): {missing.Count} of {ids.Count} phrases missing, spoken by the next voice: "
                    + string.Join(", ", missing));
        }
    }

    /// <summary>Every phrase id of the bundled English voice, in order.</summary>
    public IReadOnlyList<string> PhraseIds()
    {
        var audio = System.IO.Path.Combine(Root, "audio");
        if (!Directory.Exists(audio)) return Array.Empty<string>();
        var ids = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var top in new[] { "shell", "worlds" })
        {
            var dir = System.IO.Path.Combine(audio, top);
            if (!Directory.Exists(dir)) continue;
            foreach (var f in Directory.EnumerateFiles(dir, "*", SearchOption.AllDirectories))
            {
                var ext = System.IO.Path.GetExtension(f).ToLowerInvariant();
                if (!VoicePack.Extensions.Contains(ext)) continue;
                var id = System.IO.Path.GetRelativePath(audio, f)[..^ext.Length].Replace('\\', '/');
                if (IsPhraseId(id)) ids.Add(id);
            }
        }
        return ids.ToList();
    }

    /// <summary>The bundled pack of a language ("fa": assets/audio/fa/); null for English or when it is not there.</summary>
    public VoicePack BundledPack(string language)
    {
        if (string.IsNullOrEmpty(language) || language == "en") return null;
        var dir = System.IO.Path.Combine(Root, "audio", language);
        return Directory.Exists(dir) ? new VoicePack(language, dir) : null;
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
                if (OggLength.Seconds(path) is double seconds) return (float)seconds;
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
