using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The build list: scene names in build order. Indices 0 to 8 are the menu scenes (menu music plays there),
/// 9 and up the game scenes.
/// </summary>
public static class Scenes
{
    public static BuildList Build()
    {
        var b = new BuildList();
        b.Add("Startup", () => new StartupScene());
        b.Add("Home", () => new HomeScene(googlePlay: false));
        b.Add("HomeGP", () => new HomeScene(googlePlay: true));
        return b;
    }
}
