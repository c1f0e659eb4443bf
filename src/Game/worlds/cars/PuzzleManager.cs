using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The vehicle jigsaw ("Puzzle"); the car chosen on the home globe is <see cref="currentId"/>.</summary>
public sealed class PuzzleManager : Behaviour
{
    /// <summary>The car number 0 to 11, set by the home globe before it loads "Puzzle".</summary>
    public static int currentId;
}
