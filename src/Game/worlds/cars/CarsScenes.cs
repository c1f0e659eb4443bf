using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The cars world's scenes in the build list.</summary>
public static class CarsScenes
{
    /// <summary>The jigsaw "Puzzle" (a menu scene).</summary>
    public static void AddMenu(BuildList b) { }
    /// <summary>The world's game scenes (build index 9 and up).</summary>
    public static void AddGames(BuildList b) { }
}
