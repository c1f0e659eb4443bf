using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>One animal of the world: its scene, the map it lives on and returns to, and its star id.</summary>
/// <param name="Scene">The scene's name, which is also the name of its picture on the map.</param>
/// <param name="Game">Builds the scene; null while the animal's game is not made yet (its picture stays off the map).</param>
public sealed record AnimalEntry(string Key, string Scene, string Map, int StarId, Func<ISceneDefinition> Game = null);

/// <summary>
/// The one table of the animals world. Star keys: the game key "s" + id and the stars "s" + id + "1" to "3". The ids
/// stand in the 70s and 80s, which no other world uses; the elephant keeps 13 (its game writes "s133" itself).
/// </summary>
public static class AnimalsTable
{
    public static readonly string[] Maps = { "_forest", "_farm", "_jungle", "_pond" };

    public static readonly AnimalEntry[] All =
    {
        new("squirrel", "Squirrel", "_forest", 71, () => new SquirrelScene()),
        new("rabbit", "Rabbit", "_forest", 72, () => new RabbitScene()),
        new("mouse", "Mouse", "_forest", 73, () => new MouseScene()),
        new("elephant", "Elephant", "_forest", 13, () => new ElephantScene()),
        new("sheep", "Sheep", "_farm", 74, () => new SheepScene()),
        new("cow", "Cow", "_farm", 75, () => new CowScene()),
        new("dog", "Dog", "_farm", 76, () => new DogScene()),
        new("hen", "Hen", "_farm", 77, () => new HenScene()),
        new("horse", "Horse", "_farm", 78, () => new HorseScene()),
        new("lion", "Lion", "_jungle", 79, () => new LionScene()),
        new("alligator", "Alligator", "_jungle", 80, () => new AlligatorScene()),
        new("parrot", "Parrot", "_jungle", 81, () => new ParrotScene()),
        new("flamingo", "Flamingo", "_jungle", 82, () => new FlamingoScene()),
        new("beaver", "Beaver", "_pond", 83, () => new BeaverScene()),
        new("cat", "Cat", "_pond", 84, () => new CatScene()),
        new("frog", "Frog", "_pond", 85, () => new FrogScene()),
        new("fish", "Fish", "_pond", 86, () => new FishScene()),
    };

    public static AnimalEntry Get(string key) => All.First(a => a.Key == key);

    /// <summary>The animals of a map whose game is in the build, in the table's order.</summary>
    public static IEnumerable<AnimalEntry> Playable(string map) => All.Where(a => a.Map == map && a.Game != null);

    /// <summary>Every key an animal writes or its display expands: "s" + id and "s" + id + 1..3.</summary>
    public static IEnumerable<string> Keys(AnimalEntry a) =>
        new[] { "s" + a.StarId, "s" + a.StarId + "1", "s" + a.StarId + "2", "s" + a.StarId + "3" };
}
