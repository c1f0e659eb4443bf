using System.Text;

namespace LittleWorlds.Engine;

/// <summary>One piece of a line drawn in one direction, in the order it appears from left to right.</summary>
public readonly record struct TextRun(string Text, bool RightToLeft);

/// <summary>
/// How text is laid out before it is shaped: the direction of its runs (Persian right to left, with numbers and
/// Latin words inside it left to right) and the fitting of a text into a box (wrapped at spaces, at most so many
/// lines, an ellipsis where it is cut).
/// </summary>
public static class TextLayout
{
    public const string Ellipsis = "…";
    /// <summary>Line height as a multiple of the letter height.</summary>
    public const float LineSpacing = 1.15f;

    /// <summary>
    /// Width of a line at a letter height of 1. The window host puts its shaper's measure here; headless runs use
    /// an estimate from the letters' kinds.
    /// </summary>
    public static Func<string, float> Measure = Estimate;

    /// <summary>A rough width at a letter height of 1 (for runs without a window).</summary>
    public static float Estimate(string line)
    {
        float w = 0;
        foreach (var r in line.EnumerateRunes())
        {
            int c = r.Value;
            w += c switch
            {
                ' ' or 0xA0 => 0.28f,
                0x200C or 0x200D or 0x200E or 0x200F => 0f,
                'i' or 'l' or 'j' or 't' or 'f' or 'r' or '!' or '.' or ',' or ':' or ';' or '\'' or '|' => 0.3f,
                'm' or 'w' or 'M' or 'W' => 0.8f,
                >= 'A' and <= 'Z' => 0.62f,
                _ when IsArabicLetter(c) => 0.5f,
                _ => 0.52f,
            };
        }
        return w;
    }

    enum Kind { L, R, Digit, Neutral }

    static bool IsArabicLetter(int c) =>
        c is >= 0x0600 and <= 0x06FF and not (>= 0x0660 and <= 0x0669) and not (>= 0x06F0 and <= 0x06F9)
        || c is >= 0x0750 and <= 0x077F or >= 0x08A0 and <= 0x08FF or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF
        || c is >= 0x0590 and <= 0x05FF || c == 0x200F;

    static Kind KindOf(int c)
    {
        if (c is >= '0' and <= '9' or >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9) return Kind.Digit;
        if (IsArabicLetter(c)) return Kind.R;
        // Joiners stay with the letters around them.
        if (c is 0x200C or 0x200D) return Kind.Neutral;
        if (c == 0x200E) return Kind.L;
        var cat = System.Globalization.CharUnicodeInfo.GetUnicodeCategory(c);
        return cat is System.Globalization.UnicodeCategory.UppercaseLetter or System.Globalization.UnicodeCategory.LowercaseLetter
            or System.Globalization.UnicodeCategory.TitlecaseLetter or System.Globalization.UnicodeCategory.OtherLetter
            or System.Globalization.UnicodeCategory.ModifierLetter ? Kind.L : Kind.Neutral;
    }

    /// <summary>True when the text's first strong letter is written right to left (Persian, Arabic, Hebrew).</summary>
    public static bool IsRightToLeft(string text)
    {
        foreach (var r in text.EnumerateRunes())
        {
            var k = KindOf(r.Value);
            if (k == Kind.R) return true;
            if (k == Kind.L) return false;
        }
        return false;
    }

    /// <summary>
    /// A line's runs from left to right: a simplified bidirectional ordering (paragraph direction from the first strong
    /// letter; numbers and left-to-right words embedded in right-to-left text keep their own order; spaces and
    /// punctuation go with the text on both sides of them, else with the paragraph).
    /// </summary>
    public static List<TextRun> VisualRuns(string line)
    {
        var runes = line.EnumerateRunes().ToArray();
        var result = new List<TextRun>();
        if (runes.Length == 0) return result;
        bool rtl = IsRightToLeft(line);
        var kinds = runes.Select(r => KindOf(r.Value)).ToArray();
        // Levels: 0 left to right in a left-to-right line; 1 right to left; 2 left to right inside right to left.
        var levels = new int[runes.Length];
        int baseLevel = rtl ? 1 : 0;
        for (int i = 0; i < runes.Length; i++)
        {
            levels[i] = kinds[i] switch
            {
                Kind.R => 1,
                Kind.L => rtl ? 2 : 0,
                Kind.Digit => rtl || PreviousStrong(kinds, i) == Kind.R ? 2 : 0,
                _ => -1,
            };
        }
        // Neutrals: the direction of the text on both sides when it agrees (numbers count as right to left there),
        // else the line's.
        for (int i = 0; i < runes.Length; i++)
        {
            if (levels[i] >= 0) continue;
            int j = i;
            while (j < runes.Length && levels[j] < 0) j++;
            bool before = i > 0 ? Rtl(kinds[i - 1], rtl) : rtl;
            bool after = j < runes.Length ? Rtl(kinds[j], rtl) : rtl;
            int level = before == after ? (before ? 1 : (rtl ? 2 : 0)) : baseLevel;
            for (int k = i; k < j; k++) levels[k] = level;
            i = j - 1;
        }
        // Runs of one level, then the runs reversed from the highest level down to the lowest odd one.
        var runs = new List<(int level, StringBuilder text)>();
        for (int i = 0; i < runes.Length; i++)
        {
            if (runs.Count == 0 || runs[^1].level != levels[i]) runs.Add((levels[i], new StringBuilder()));
            runs[^1].text.Append(runes[i].ToString());
        }
        int max = runs.Max(r => r.level);
        for (int lv = max; lv >= 1; lv--)
        {
            for (int i = 0; i < runs.Count; i++)
            {
                if (runs[i].level < lv) continue;
                int j = i;
                while (j < runs.Count && runs[j].level >= lv) j++;
                runs.Reverse(i, j - i);
                i = j;
            }
        }
        foreach (var (level, text) in runs) result.Add(new TextRun(text.ToString(), level % 2 == 1));
        return result;
    }

    static Kind PreviousStrong(Kind[] kinds, int i)
    {
        for (int k = i - 1; k >= 0; k--) if (kinds[k] is Kind.L or Kind.R) return kinds[k];
        return Kind.Neutral;
    }

    static bool Rtl(Kind k, bool lineRtl) => k == Kind.R || (k == Kind.Digit && lineRtl);

    /// <summary>
    /// The lines a text is drawn in: its own line breaks, each line wrapped at spaces to <paramref name="maxWidth"/>
    /// (0: no wrapping; a word wider than the box is broken), at most <paramref name="maxLines"/> lines (0: no
    /// limit); a text cut short ends in an ellipsis that fits the width.
    /// </summary>
    /// <param name="width">Width of a line in the units of <paramref name="maxWidth"/>.</param>
    public static List<string> Fit(string text, float maxWidth, int maxLines, Func<string, float> width)
    {
        var lines = new List<string>();
        if (string.IsNullOrEmpty(text)) return lines;
        bool cut = false;
        foreach (var raw in text.Replace("\r\n", "\n").Split('\n'))
        {
            var para = raw.TrimEnd('\r');
            if (maxWidth <= 0 || width(para) <= maxWidth) lines.Add(para);
            else Wrap(para, maxWidth, width, lines);
            if (maxLines > 0 && lines.Count > maxLines) { cut = true; break; }
        }
        if (maxLines > 0 && lines.Count > maxLines)
        {
            cut = true;
            lines.RemoveRange(maxLines, lines.Count - maxLines);
        }
        if (cut && lines.Count > 0) lines[^1] = WithEllipsis(lines[^1], maxWidth, width);
        return lines;
    }

    static void Wrap(string para, float maxWidth, Func<string, float> width, List<string> lines)
    {
        var words = para.Split(' ');
        var current = "";
        foreach (var word in words)
        {
            var tryLine = current.Length == 0 ? word : current + " " + word;
            if (width(tryLine) <= maxWidth) { current = tryLine; continue; }
            if (current.Length > 0) lines.Add(current);
            current = word;
            // A word wider than the box is broken between its letters.
            while (current.Length > 1 && width(current) > maxWidth)
            {
                int n = LongestPrefix(current, maxWidth, width);
                lines.Add(current[..n]);
                current = current[n..];
            }
        }
        if (current.Length > 0 || lines.Count == 0) lines.Add(current);
    }

    static int LongestPrefix(string s, float maxWidth, Func<string, float> width)
    {
        int best = StepRune(s, 0);
        for (int n = best; n < s.Length; n = StepRune(s, n))
        {
            int next = StepRune(s, n);
            if (width(s[..next]) > maxWidth) break;
            best = next;
        }
        return Math.Min(best, s.Length);
    }

    static int StepRune(string s, int i) => i < s.Length && char.IsHighSurrogate(s[i]) && i + 1 < s.Length ? i + 2 : i + 1;

    static string WithEllipsis(string line, float maxWidth, Func<string, float> width)
    {
        var s = line.TrimEnd();
        while (s.Length > 0 && maxWidth > 0 && width(s + Ellipsis) > maxWidth)
        {
            int cutAt = s.Length - 1;
            if (cutAt > 0 && char.IsLowSurrogate(s[cutAt])) cutAt--;
            s = s[..cutAt].TrimEnd();
        }
        return s + Ellipsis;
    }

    /// <summary>How many lines of a letter height fit in a height.</summary>
    public static int LinesIn(float height, float letterHeight) =>
        letterHeight <= 0 ? 0 : Math.Max(1, (int)MathF.Floor((height + (LineSpacing - 1f) * letterHeight) / (LineSpacing * letterHeight) + 1e-4f));
}
