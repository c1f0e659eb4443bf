namespace LittleWorlds.Engine;

/// <summary>
/// A folder of spoken clips named by phrase id: "shell/voice_welcome" is shell/voice_welcome.ogg in it, or
/// shell.voice_welcome.ogg at its top (a name a recorder can save); OGG Vorbis or PCM WAV, any letter case.
/// </summary>
public sealed class VoicePack
{
    public static readonly string[] Extensions = { ".ogg", ".wav" };
    /// <summary>No pack clip plays longer than this, whatever the English one.</summary>
    public const float MaxSeconds = 6f;

    readonly Dictionary<string, string> files = new(StringComparer.Ordinal);

    public VoicePack(string name, string folder)
    {
        Name = name;
        Folder = folder;
        if (!Directory.Exists(folder)) return;
        IEnumerable<string> all;
        try { all = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).ToList(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return; }
        // .ogg before .wav when both are there, as for the bundled clips.
        foreach (var f in all.OrderBy(f => Path.GetExtension(f).ToLowerInvariant() == ".ogg" ? 0 : 1).ThenBy(f => f, StringComparer.Ordinal))
        {
            var ext = Path.GetExtension(f).ToLowerInvariant();
            if (!Extensions.Contains(ext)) continue;
            var key = FileKey(Path.GetRelativePath(folder, f)[..^ext.Length]);
            files.TryAdd(key, f);
        }
    }

    public string Name { get; }
    public string Folder { get; }

    /// <summary>Every clip file of the pack by the phrase id it names.</summary>
    public IReadOnlyDictionary<string, string> Files => files;

    /// <summary>The file the pack has for a phrase id; null when it has none.</summary>
    public string Find(string phraseId) => files.TryGetValue(FileKey(phraseId), out var f) ? f : null;

    /// <summary>The flat file name a parent gives a clip: the phrase id with its folders joined by dots.</summary>
    public static string FlatName(string phraseId) => phraseId.Replace('/', '.');

    static string FileKey(string relative) => relative.Replace('\\', '/').Replace('/', '.').ToLowerInvariant();

    /// <summary>
    /// The longest a pack's clip may be where the bundled English one lasts <paramref name="english"/> seconds: twice
    /// as long or 1.5 s longer, never over <see cref="MaxSeconds"/>. The games' timings were made for the English
    /// voice; a clip far longer would be cut by the next one or hold up what waits for it.
    /// </summary>
    public static float MaxLength(float? english) =>
        english is float e && e > 0 ? Math.Min(MaxSeconds, Math.Max(e * 2f, e + 1.5f)) : MaxSeconds;

    /// <summary>Why a pack clip of this length is not played (null when it is fine).</summary>
    public static string Refuse(float length, float? english)
    {
        if (length <= 0.01f) return "unreadable: OGG Vorbis or PCM WAV only";
        var max = MaxLength(english);
        if (length > max) return FormattableString.Invariant($"{length:0.0} s long, more than {max:0.0} s");
        return null;
    }
}
