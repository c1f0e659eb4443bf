using System.Text.Json;

namespace LittleWorlds.Tour;

/// <summary>A running game under the driver: one command line in, one answer out.</summary>
public interface IGameLink : IDisposable
{
    /// <summary>Sends one command and returns its answer; throws <see cref="GameLost"/> when the game is gone or silent.</summary>
    JsonElement Send(string command);
    /// <summary>True when the game draws in a window (screenshots can be taken).</summary>
    bool HasWindow { get; }
    /// <summary>The last lines the game wrote to its log (for a message when it is lost).</summary>
    IReadOnlyList<string> LastLogLines(int count);
}

/// <summary>The game stopped answering: it exited, or it did not answer in time.</summary>
public sealed class GameLost : Exception
{
    public GameLost(string message) : base(message) { }
}
