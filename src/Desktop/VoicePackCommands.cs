/*
 * Turns the voice assets into a list of phrases to record, and a folder of recordings into a
 * report. List and Check write their messages to the writers they are given and return 0 or 1 as
 * exit code. List gets its rows from Phrases, which joins the clips' lengths with the texts that
 * Texts reads from the phrase files, and renders them through Csv and Html. Check leaves the
 * judging to VoicePackCheck, then groups and counts its findings. Both take file names from
 * VoicePack.FlatName, so the list and the report name a clip alike.
 */
using System.Globalization;
using System.Net;
using System.Text;
using LittleWorlds.Engine;

namespace LittleWorlds.Desktop;

/// <summary>
/// The commands for a family's own voices: the list of phrases to record (CSV and a page to print), and the check of
/// a folder of recordings.
/// </summary>
public static class VoicePackCommands
{
    public const string ListCsv = "voice-pack-list.csv";
    public const string ListHtml = "voice-pack-list.html";

    /// <summary>
    /// A text is empty, and a length 0, where that language has none for the id. MaxSeconds is
    /// filled in even without an English clip.
    /// </summary>
    public sealed record Phrase(string Id, string File, string English, string Persian, float EnglishSeconds, float PersianSeconds, float MaxSeconds);

    /// <summary>Every phrase with its texts (from the phrase lists bundled beside the assets) and lengths.</summary>
    public static List<Phrase> Phrases(AssetLibrary assets)
    {
        // Null when there is no Persian pack; every Persian length is then 0, while the texts can
        // still be found.
        var fa = assets.BundledPack("fa");
        var english = Texts(assets.Root, "en");
        var persian = Texts(assets.Root, "fa");
        var list = new List<Phrase>();
        foreach (var id in assets.PhraseIds())
        {
            var en = assets.Clip(id);
            var faFile = fa?.Find(id);
            // A missing English clip is shown as 0 seconds but passed to MaxLength as null, which
            // keeps "no clip" distinct from a length of 0.
            list.Add(new Phrase(id, VoicePack.FlatName(id) + ".ogg", english.GetValueOrDefault(id, ""), persian.GetValueOrDefault(id, ""),
                en.Path != null ? en.Length : 0, faFile != null ? AssetLibrary.AudioLength(faFile) : 0,
                VoicePack.MaxLength(en.Path != null ? en.Length : null)));
        }
        return list;
    }

    /// <summary>
    /// The texts of a language's phrases by id: the lists copied beside the assets (phrases/en, phrases/fa), else the
    /// voice tools' own lists when the assets are the source folder's.
    /// </summary>
    static Dictionary<string, string> Texts(string assetsRoot, string language)
    {
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var bundled = Path.Combine(assetsRoot, "phrases", language);
        var tools = Path.Combine(assetsRoot, "..", "tools", "voices");
        // The bundled folder, once it exists, is the only source, even if it is empty. Among the
        // tools' lists, English is phrases.txt plus the files directly in phrases/. GetFiles does
        // not descend, so the Persian files in phrases/fa stay out of the English texts.
        IEnumerable<string> files = Directory.Exists(bundled) ? Directory.GetFiles(bundled, "*.txt")
            : language == "en" ? new[] { Path.Combine(tools, "phrases.txt") }.Concat(Existing(Path.Combine(tools, "phrases")))
            : Existing(Path.Combine(tools, "phrases", language));
        // File.Exists drops a missing phrases.txt, which was added unchecked. The order matters
        // because the first text for an id wins: ordinally '.' sorts before a path separator, so
        // phrases.txt comes before the files in phrases/.
        foreach (var file in files.Where(File.Exists).Order(StringComparer.Ordinal))
            foreach (var raw in File.ReadLines(file))
            {
                var line = raw.Trim();
                int bar = line.IndexOf('|');
                // Skips blank lines, # comments, lines without a bar (-1) and lines with nothing
                // before it (0).
                if (line.Length == 0 || line.StartsWith('#') || bar <= 0) continue;
                // Only the first bar splits: "a/b | One | two" gives the id "a/b" and the text
                // "One | two".
                texts.TryAdd(line[..bar].Trim(), line[(bar + 1)..].Trim());
            }
        return texts;

        static IEnumerable<string> Existing(string dir) => Directory.Exists(dir) ? Directory.GetFiles(dir, "*.txt") : Array.Empty<string>();
    }

    /// <summary>Writes the list into a folder (made when missing); returns the exit code.</summary>
    public static int List(string dir, AssetLibrary assets, TextWriter stdout, TextWriter stderr)
    {
        var phrases = Phrases(assets);
        // Tested before the folder is made, so a failed run leaves nothing behind.
        if (phrases.Count == 0) { stderr.WriteLine($"No voice clips found under '{assets.Root}'."); return 1; }
        try
        {
            Directory.CreateDirectory(dir);
            var csv = Path.Combine(dir, ListCsv);
            var html = Path.Combine(dir, ListHtml);
            // A byte order mark, so that spreadsheet programs read the Persian letters right.
            File.WriteAllText(csv, Csv(phrases), new UTF8Encoding(true));
            // No byte order mark is needed here, as the page declares its charset itself.
            File.WriteAllText(html, Html(phrases), new UTF8Encoding(false));
            stdout.WriteLine($"Wrote {phrases.Count} phrases to '{csv}' and '{html}'.");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            stderr.WriteLine($"Cannot write the list into '{dir}' ({e.Message}).");
            return 1;
        }
    }

    /// <summary>
    /// The invariant culture keeps the point as decimal sign. Csv does not quote these numbers, so
    /// a "3,1" would split into two columns.
    /// </summary>
    static string F(float s) => s.ToString("0.0", CultureInfo.InvariantCulture);

    static string Csv(List<Phrase> phrases)
    {
        // Quotes a field only when it holds a comma, quote or line break, and doubles the quotes
        // inside: Say "hi" becomes "Say ""hi""".
        static string Q(string s) => s.IndexOfAny(new[] { ',', '"', '\n', '\r' }) >= 0 ? "\"" + s.Replace("\"", "\"\"") + "\"" : s;
        // The header's order must match the order of the fields joined below.
        var sb = new StringBuilder("phrase_id,file_name,english,persian,english_seconds,persian_seconds,max_seconds\r\n");
        foreach (var p in phrases)
            sb.Append(string.Join(",", Q(p.Id), Q(p.File), Q(p.English), Q(p.Persian), F(p.EnglishSeconds), F(p.PersianSeconds), F(p.MaxSeconds))).Append("\r\n");
        return sb.ToString();
    }

    static string Html(List<Phrase> phrases)
    {
        // Texts and file names go through this, so a < or & in a phrase shows as written instead
        // of breaking the table.
        static string E(string s) => WebUtility.HtmlEncode(s);
        var sb = new StringBuilder();
        sb.Append("""
            <!DOCTYPE html>
            <html lang="en"><head><meta charset="utf-8"><title>Little Worlds: phrases to record</title>
            <style>
            body { font-family: sans-serif; margin: 1.5em; }
            table { border-collapse: collapse; width: 100%; }
            th, td { border: 1px solid #999; padding: 0.3em 0.5em; text-align: left; vertical-align: top; }
            td.fa { text-align: right; font-size: 1.15em; }
            td.id, td.file { font-family: monospace; font-size: 0.85em; }
            td.done { width: 2em; }
            tr { page-break-inside: avoid; }
            </style></head><body>
            <h1>Little Worlds: phrases to record</h1>
            <p>Record each phrase with any recorder (a phone is fine), in a quiet room, about a hand's width from the
            microphone. Save each one as OGG or WAV under the file name shown, all in one folder, and put the folder in
            <code>voices/</code> in the game's data folder. Keep each clip about as long as the seconds shown (never over the
            longest). Tick the box when done.</p>
            <table><thead><tr><th></th><th>File name</th><th>English</th><th>Persian</th><th>Seconds</th><th>Longest</th></tr></thead><tbody>

            """);
        // The Seconds column is the English length; the Persian one appears only in the CSV.
        foreach (var p in phrases)
            sb.Append("<tr><td class=\"done\">&#9744;</td><td class=\"file\">").Append(E(p.File))
              .Append("</td><td>").Append(E(p.English))
              .Append("</td><td class=\"fa\" dir=\"rtl\" lang=\"fa\">").Append(E(p.Persian))
              .Append("</td><td>").Append(F(p.EnglishSeconds)).Append("</td><td>").Append(F(p.MaxSeconds)).Append("</td></tr>\n");
        sb.Append("</tbody></table></body></html>\n");
        return sb.ToString();
    }

    /// <summary>Checks a folder of recordings and says what to record again; 0 when every clip is fine.</summary>
    public static int Check(string dir, AssetLibrary assets, TextWriter stdout, TextWriter stderr)
    {
        if (!Directory.Exists(dir)) { stderr.WriteLine($"No folder '{dir}'."); return 1; }
        // The path is made full and loses its closing separator first, since GetFileName gives an
        // empty name for "voices/anna/" and only "." for ".".
        var pack = new VoicePack(Path.GetFileName(Path.TrimEndingDirectorySeparator(Path.GetFullPath(dir))), dir);
        var findings = VoicePackCheck.Check(pack, assets);
        int total = assets.PhraseIds().Count;
        int missing = findings.Count(f => f.Problem == "missing");
        // Problems with recordings come first, one line each; a finding without a phrase id is
        // listed under its file name.
        foreach (var f in findings.Where(f => f.Problem != "missing"))
            stdout.WriteLine($"{(f.PhraseId ?? Path.GetFileName(f.File))}: {f.Problem}" + (f.File != null ? $"  ({Path.GetFileName(f.File)})" : ""));
        if (missing > 0)
        {
            stdout.WriteLine($"Missing ({missing}; the game speaks its own voice for these):");
            foreach (var f in findings.Where(f => f.Problem == "missing")) stdout.WriteLine($"  {f.PhraseId}  ({VoicePack.FlatName(f.PhraseId)}.ogg)");
        }
        // Counts phrases, not findings. With 100 phrases, 10 missing and one clip with two
        // problems, the summary says 90 of 100 recorded, 1 to record again, 10 missing. Findings
        // without a phrase id are printed above but not counted.
        int bad = findings.Where(f => f.Problem != "missing" && f.PhraseId != null).Select(f => f.PhraseId).Distinct().Count();
        stdout.WriteLine($"Voice pack '{pack.Name}': {total - missing} of {total} phrases recorded, {bad} to record again, {missing} missing.");
        // Any finding gives 1, so a pack that merely lacks some phrases does too.
        return findings.Count == 0 ? 0 : 1;
    }
}
