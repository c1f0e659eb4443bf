using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The build list: scene names in build order. Indices 0 to 8 are the menu scenes (menu music plays there),
/// 9 and up the game scenes. Each world adds its own scenes from the file at its root.
/// </summary>
public static class Scenes
{
    /// <summary>The menu scenes, build indices 0 to 8, in this order.</summary>
    public static readonly string[] MenuScenes = { "Startup", "Home", "HomeGP", "menu", "Puzzle", "_forest", "_farm", "_jungle", "_pond" };

    public static BuildList Build()
    {
        var b = new BuildList();
        b.Add("Startup", () => new StartupScene());
        b.Add("Home", () => new HomeScene(googlePlay: false));
        b.Add("HomeGP", () => new HomeScene(googlePlay: true));
        JobsScenes.AddMenu(b);
        CarsScenes.AddMenu(b);
        AnimalsScenes.AddMenu(b);

        AnimalsScenes.AddGames(b);
        JobsScenes.AddGames(b);
        SeasonsScenes.AddGames(b);
        FruitsScenes.AddGames(b);
        CarsScenes.AddGames(b);
        ClinicScenes.AddGames(b);
        b.Add("Rest", () => new RestScene.Definition());
        return b;
    }
}
