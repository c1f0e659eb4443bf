using System.Text;

namespace LittleWorlds.Engine;

/// <summary>
/// Edits a "key = value" settings file in place: comments, order, blank lines and unknown lines are kept; a key's
/// last line gets the new value (its end-of-line comment kept), a missing key is added at the end. Written to a
/// temporary file beside it and renamed over it, so a crash leaves the old file or the new one, never half of one.
/// </summary>
public sealed class SettingsFile
{
    readonly string path;
    readonly GameLog log;
    readonly object gate = new();

    public SettingsFile(string path, GameLog log = null)
    {
        this.path = path;
        this.log = log;
    }

    public string Path => path;

    /// <summary>Sets one key; returns false (with a log line) when the file could not be written.</summary>
    public bool Set(string key, string value) => Set(new[] { (key, value) });

    public bool Set(IEnumerable<(string key, string value)> values)
    {
        if (string.IsNullOrEmpty(path)) return false;
        lock (gate)
        {
            try
            {
                string text = File.Exists(path) ? File.ReadAllText(path) : null;
                var edited = text ?? "# Little Worlds settings (edited by the game; comments and order are kept)\n";
                foreach (var (k, v) in values) edited = Edit(edited, k, v);
                if (edited == text) return true;
                var dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
                if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                var tmp = System.IO.Path.Combine(dir ?? ".", $".{System.IO.Path.GetFileName(path)}.{Environment.ProcessId}.tmp");
                File.WriteAllText(tmp, edited, new UTF8Encoding(false));
                File.Move(tmp, path, overwrite: true);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log?.Write($"Settings file {GameLog.Quote(path)} could not be written ({e.Message}); the change holds for this run only");
                return false;
            }
        }
    }

    /// <summary>The text with <paramref name="key"/> set to <paramref name="value"/>.</summary>
    public static string Edit(string text, string key, string value)
    {
        if (string.IsNullOrWhiteSpace(key) || key.IndexOfAny(new[] { '=', '\n', '\r', '#', ';' }) >= 0)
            throw new ArgumentException($"'{key}' is not a setting name", nameof(key));
        value = (value ?? "").Replace('\r', ' ').Replace('\n', ' ').Trim();
        text ??= "";
        string nl = text.Contains("\r\n") ? "\r\n" : "\n";
        var lines = text.Replace("\r\n", "\n").Split('\n').ToList();
        bool endsWithNewline = text.Length == 0 || text.EndsWith('\n');
        if (endsWithNewline && lines.Count > 0 && lines[^1].Length == 0) lines.RemoveAt(lines.Count - 1);

        int found = -1;
        for (int i = 0; i < lines.Count; i++)
        {
            if (KeyOf(lines[i]) is string k && k.Equals(key, StringComparison.OrdinalIgnoreCase)) found = i;
        }
        if (found >= 0)
        {
            var line = lines[found];
            int eq = line.IndexOf('=');
            var rest = line[(eq + 1)..];
            int hash = rest.IndexOf(" #", StringComparison.Ordinal);
            if (hash < 0) hash = rest.IndexOf("\t#", StringComparison.Ordinal);
            string oldValue = hash >= 0 ? rest[..hash] : rest;
            string comment = hash >= 0 ? rest[hash..] : "";
            string lead = oldValue[..(oldValue.Length - oldValue.TrimStart().Length)];
            if (lead.Length == 0) lead = " ";
            string body = lead + value;
            // Keep an end-of-line comment in its column when the new value fits.
            if (comment.Length > 0)
            {
                int column = oldValue.TrimEnd().Length < oldValue.Length ? oldValue.Length : body.Length;
                body = body.Length < column ? body.PadRight(column) : body;
            }
            lines[found] = line[..(eq + 1)] + body + comment;
        }
        else lines.Add($"{key} = {value}");
        return string.Join(nl, lines) + nl;
    }

    /// <summary>The key of a "key = value" line, or null for comments, blanks and other lines.</summary>
    public static string KeyOf(string line)
    {
        var t = line.Trim().TrimStart('\uFEFF');
        if (t.Length == 0 || t.StartsWith('#') || t.StartsWith(';')) return null;
        int eq = t.IndexOf('=');
        return eq <= 0 ? null : t[..eq].Trim();
    }
}
