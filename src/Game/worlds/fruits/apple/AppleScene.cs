/*
 * Describes the apple scene as data and hands it to FruitCare.Build, which makes the objects and
 * connects them.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"Apple": a round apple tree; worms in the apples, bugs on the leaves, birds after the fruit.</summary>
public sealed class AppleScene : ISceneDefinition
{
    /// <summary>
    /// Fruit spots are in the plant's units and shrink with its 0.95 scale, while pest spots are
    /// world units. Six fruits hang here, but the harvest shows five.
    /// </summary>
    public void Build(Scene s) => FruitCare.Build(s, new FruitPlan
    {
        Scene = "Apple", Art = "apple", Index = 0,
        PlantX = 0.5f, PlantScale = 0.95f,
        FruitSpots = new Vector2[] { new(-1.4f, 3.6f), new(1.3f, 3.8f), new(-0.5f, 4.7f), new(0.8f, 5.1f), new(0.1f, 3.0f), new(-1.0f, 2.5f) },
        Blossom = "fruits/blossom_pink",
        Steps = new[]
        {
            new CareStep(CareTool.Water, PestKind.Worm, new(-1.8f, 0.9f), new(-0.4f, 1.9f), new(-0.2f, -0.5f)),
            new CareStep(CareTool.Spray, PestKind.Bug, new(-1.2f, -0.4f), new(1.9f, 1.1f), new(0.4f, 2.2f)),
            new CareStep(CareTool.Prune, PestKind.Bird, new(-0.9f, 2.0f), new(2.2f, 1.4f), new(0.7f, 2.7f)),
        },
    });
}
