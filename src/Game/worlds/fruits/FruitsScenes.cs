using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The fruits world's scenes in the build list.</summary>
public static class FruitsScenes
{
    /// <summary>The world's game scenes (build index 9 and up), in the order of the fruits popup.</summary>
    public static void AddGames(BuildList b)
    {
        b.Add("Apple", () => new AppleScene());
        b.Add("Strawberry", () => new StrawberryScene());
        b.Add("Watermelon", () => new WatermelonScene());
        b.Add("Orange", () => new OrangeScene());
        b.Add("Cherries", () => new CherriesScene());
        b.Add("Banana", () => new BananaScene());
        b.Add("Grapes", () => new GrapesScene());
        b.Add("Mango", () => new MangoScene());
        b.Add("Pineapple", () => new PineappleScene());
    }
}
