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
}
