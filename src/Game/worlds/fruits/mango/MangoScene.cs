/*
 * Defines the mango level by handing a single FruitPlan to FruitCare.Build; changing the level
 * means changing the values here, as there is no logic to follow.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"Mango": a big dome-crowned mango tree with long leaves; worms, bugs and birds.</summary>
public sealed class MangoScene : ISceneDefinition
{
    /// <summary>
    /// The six fruit spots are independent of the steps, which each pair one tool with one pest and
    /// three points.
    /// </summary>
    public void Build(Scene s) => FruitCare.Build(s, new FruitPlan
    {
        Scene = "Mango", Art = "mango", Index = 7,
        PlantX = 0.5f, PlantScale = 0.9f,
        FruitSpots = new Vector2[] { new(-1.4f, 3.3f), new(1.3f, 3.5f), new(-0.3f, 2.6f), new(0.5f, 4.5f), new(-0.9f, 4.6f), new(1.4f, 2.5f) },
        Steps = new[]
        {
            new CareStep(CareTool.Feed, PestKind.Worm, new(-1.7f, 0.5f), new(-0.3f, 1.7f), new(-0.6f, -0.7f)),
            new CareStep(CareTool.Water, PestKind.Bug, new(-1.2f, -0.3f), new(1.8f, 0.9f), new(0.4f, 2.0f)),
            new CareStep(CareTool.Spray, PestKind.Bird, new(-0.8f, 1.7f), new(2.1f, 1.1f), new(0.7f, 2.3f)),
        },
    });
}
