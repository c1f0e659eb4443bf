using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The animals world's scenes in the build list.</summary>
public static class AnimalsScenes
{
    /// <summary>The habitat maps "_forest", "_farm", "_jungle", "_pond" (menu scenes).</summary>
    public static void AddMenu(BuildList b)
    {
        foreach (var map in AnimalsTable.Maps) b.Add(map, () => new HabitatScene(map));
    }

    /// <summary>The world's game scenes (build index 9 and up).</summary>
    public static void AddGames(BuildList b)
    {
        foreach (var a in AnimalsTable.All)
            if (a.Game != null) b.Add(a.Scene, a.Game);
    }
}
