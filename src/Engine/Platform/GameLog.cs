namespace LittleWorlds.Engine;

/// <summary>The debug log: every line goes to the sinks (standard error, a file) and is kept for readers.</summary>
public sealed class GameLog
{
    readonly List<string> lines = new();
    readonly List<Action<string>> sinks = new();
    int readMark;
    const int MaxKept = 5000;

    public IReadOnlyList<string> Lines => lines;
    public void AddSink(Action<string> sink) => sinks.Add(sink);

    public void Write(string line)
    {
        lock (lines)
        {
            lines.Add(line);
            if (lines.Count > MaxKept) { lines.RemoveRange(0, 1000); readMark = Math.Max(0, readMark - 1000); }
        }
        foreach (var s in sinks)
        {
            try { s(line); } catch (Exception) { }
        }
    }

    /// <summary>The lines written since the last call.</summary>
    public List<string> TakeNew()
    {
        lock (lines)
        {
            var r = lines.Skip(readMark).ToList();
            readMark = lines.Count;
            return r;
        }
    }

    public bool Contains(string text) { lock (lines) return lines.Any(l => l.Contains(text)); }

    /// <summary>Longest stretch of outside text that <see cref="Quote"/> keeps.</summary>
    public const int QuoteLimit = 300;

    /// <summary>
    /// Text from outside (a server, another program) made safe for one log line: in double quotes, with
    /// backslashes, quotes, control and invisible format characters escaped (<c>\n</c>, <c>\u001b</c> ...),
    /// cut to <paramref name="maxChars"/> characters with a note of how many more there were.
    /// </summary>
    public static string Quote(string text, int maxChars = QuoteLimit)
    {
        if (text == null) return "null";
        var sb = new System.Text.StringBuilder(Math.Min(text.Length, maxChars) + 16);
        sb.Append('"');
        int n = Math.Min(text.Length, maxChars);
        // A pair cut in half at the limit would leave a lone surrogate.
        if (n < text.Length && n > 0 && char.IsHighSurrogate(text[n - 1])) n--;
        for (int i = 0; i < n; i++)
        {
            char c = text[i];
            switch (c)
            {
                case '\\': sb.Append("\\\\"); continue;
                case '"': sb.Append("\\\""); continue;
                case '\n': sb.Append("\\n"); continue;
                case '\r': sb.Append("\\r"); continue;
                case '\t': sb.Append("\\t"); continue;
            }
            bool paired = char.IsHighSurrogate(c) ? i + 1 < n && char.IsLowSurrogate(text[i + 1])
                : char.IsLowSurrogate(c) && i > 0 && char.IsHighSurrogate(text[i - 1]);
            if (paired) { sb.Append(c); continue; }
            if (Unsafe(c)) sb.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
            else sb.Append(c);
        }
        sb.Append('"');
        if (n < text.Length) sb.Append(" (").Append(text.Length - n).Append(" more characters)");
        return sb.ToString();
    }

    /// <summary>True when the text holds a character that <see cref="Unsafe"/> names (a surrogate pair is one safe character).</summary>
    public static bool HasUnsafe(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { i++; continue; }
            if (Unsafe(text[i])) return true;
        }
        return false;
    }

    /// <summary>Characters that must not reach a log line or a terminal as they are: controls, invisible format
    /// characters, separators other than the plain space, and surrogates standing alone.</summary>
    public static bool Unsafe(char c) => System.Globalization.CharUnicodeInfo.GetUnicodeCategory(c) switch
    {
        System.Globalization.UnicodeCategory.Control or System.Globalization.UnicodeCategory.Format
            or System.Globalization.UnicodeCategory.LineSeparator or System.Globalization.UnicodeCategory.ParagraphSeparator
            or System.Globalization.UnicodeCategory.Surrogate or System.Globalization.UnicodeCategory.PrivateUse
            or System.Globalization.UnicodeCategory.OtherNotAssigned => true,
        System.Globalization.UnicodeCategory.SpaceSeparator => c != ' ',
        _ => false,
    };
}
