using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The animals world's scenes in the build list.</summary>
public static class AnimalsScenes
{
    /// <summary>The habitat maps "_forest", "_farm", "_jungle", "_pond" (menu scenes).</summary>
    public static void AddMenu(BuildList b) { }
    /// <summary>The world's game scenes (build index 9 and up).</summary>
    public static void AddGames(BuildList b) { }
}
