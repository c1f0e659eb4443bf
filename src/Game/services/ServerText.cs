using System.Globalization;
using System.Text;

namespace LittleWorlds.Game;

/// <summary>Text from the configuration server made fit for the screen: one line, a bounded length, nothing invisible.</summary>
public static class ServerText
{
    /// <summary>
    /// The first line of <paramref name="text"/>, without control or format characters, at most two combining marks
    /// on a letter, and at most <paramref name="maxChars"/> characters as the eye counts them (then "…").
    /// </summary>
    public static string Line(string text, int maxChars)
    {
        if (string.IsNullOrEmpty(text)) return "";
        // Only the start of a huge text is looked at.
        text = text.TrimStart('\n', '\r', ' ', '\t');
        if (text.Length > 4 * maxChars + 64) text = text[..(4 * maxChars + 64)];
        // The first line that shows something.
        text = text.Split(new[] { '\n', '\r', '\u2028', '\u2029', '\u0085' }).FirstOrDefault(l => l.Trim().Length > 0) ?? "";
        var sb = new StringBuilder(text.Length);
        int marks = 0;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (char.IsHighSurrogate(c))
            {
                if (i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) { sb.Append(c).Append(text[++i]); marks = 0; }
                continue;
            }
            if (char.IsLowSurrogate(c)) continue;
            var cat = CharUnicodeInfo.GetUnicodeCategory(c);
            if (cat is UnicodeCategory.Control or UnicodeCategory.Format or UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
                && c != '\u200C' && c != '\u200D') // zero-width (non-)joiners shape Persian words
                continue;
            if (cat is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark)
            {
                if (++marks > 2) continue;
            }
            else marks = 0;
            sb.Append(c == '\t' ? ' ' : c);
        }
        var line = sb.ToString().Trim();
        var info = new StringInfo(line);
        return info.LengthInTextElements <= maxChars ? line : info.SubstringByTextElements(0, maxChars - 1).TrimEnd() + "…";
    }
}
