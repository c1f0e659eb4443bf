using System.Text;

namespace LittleWorlds.Engine.Driver;

/// <summary>
/// Reads the driver's command lines with a cap on their length: a longer line is skipped to its end without being
/// held in memory, and reported as too long so that it still gets its answer.
/// </summary>
public sealed class DriverLineReader
{
    /// <summary>The longest command line taken, in characters.</summary>
    public const int MaxLineChars = 1 << 20;

    readonly TextReader input;
    readonly int cap;
    readonly char[] buffer = new char[16 * 1024];
    readonly StringBuilder line = new();
    int pos, len;
    bool ended;

    public DriverLineReader(TextReader input, int maxChars = MaxLineChars)
    {
        this.input = input ?? throw new ArgumentNullException(nameof(input));
        cap = maxChars;
    }

    public int MaxChars => cap;

    /// <summary>The next line (ended by \n, \r\n or \r, like <see cref="TextReader.ReadLine"/>); false when the input has ended.
    /// A line over the cap comes back as null with <paramref name="tooLong"/> set.</summary>
    public bool TryRead(out string text, out bool tooLong)
    {
        line.Clear();
        tooLong = false;
        bool any = false;
        while (Fill())
        {
            any = true;
            int start = pos;
            while (pos < len && buffer[pos] != '\n' && buffer[pos] != '\r') pos++;
            Take(start, pos - start, ref tooLong);
            if (pos == len) continue;
            char end = buffer[pos++];
            if (end == '\r' && Fill() && buffer[pos] == '\n') pos++;
            text = tooLong ? null : line.ToString();
            return true;
        }
        text = tooLong ? null : line.ToString();
        return any;
    }

    void Take(int start, int count, ref bool tooLong)
    {
        if (tooLong || count == 0) return;
        if (line.Length + count > cap) { tooLong = true; line.Clear(); return; }
        line.Append(buffer, start, count);
    }

    bool Fill()
    {
        if (pos < len) return true;
        if (ended) return false;
        len = input.Read(buffer, 0, buffer.Length);
        pos = 0;
        if (len > 0) return true;
        ended = true;
        len = 0;
        return false;
    }
}
