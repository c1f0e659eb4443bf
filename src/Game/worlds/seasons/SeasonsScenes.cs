using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The seasons world's scenes in the build list.</summary>
public static class SeasonsScenes
{
    /// <summary>The world's game scenes (build index 9 and up).</summary>
    public static void AddGames(BuildList b) => b.Add("Seasons", () => new SeasonsScene());
}
