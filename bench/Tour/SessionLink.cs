/*
 * Runs driver commands inside the current process by handing each line to a DriverSession and
 * parsing its reply.
 */
using System.Text.Json;
using LittleWorlds.Engine;
using LittleWorlds.Engine.Driver;

namespace LittleWorlds.Tour;

/// <summary>A game in this process, headless: the same command lines go to a driver session.</summary>
public sealed class SessionLink : IGameLink
{
    readonly DriverSession session;

    public SessionLink(Runtime runtime) { session = new DriverSession(runtime); }

    public bool HasWindow => false;

    public JsonElement Send(string command)
    {
        if (session.QuitRequested) throw new GameLost("the game has quit");
        using var doc = JsonDocument.Parse(session.Handle(command));
        // The document is disposed on return, so the caller needs a clone that outlives it.
        return doc.RootElement.Clone();
    }

    public IReadOnlyList<string> LastLogLines(int count)
    {
        var lines = session.Runtime.Log.Lines;
        // Copied under the lock, so the caller's list stays unchanged while the game logs on.
        lock (lines) return lines.Skip(Math.Max(0, lines.Count - count)).ToList();
    }

    public void Dispose() { }
}
