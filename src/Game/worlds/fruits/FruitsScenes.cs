using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The fruits world's scenes in the build list.</summary>
public static class FruitsScenes
{
    /// <summary>The world's game scenes (build index 9 and up).</summary>
    public static void AddGames(BuildList b)
    {
        b.Add("Apple", () => new AppleScene());
    }
}
