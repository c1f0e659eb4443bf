/*
 * Supplies the orange scene's plan to FruitCare.Build, which makes the scene from it.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"Orange": a dense, glossy orange tree; bugs on the leaves, two caterpillars, and birds.</summary>
public sealed class OrangeScene : ISceneDefinition
{
    /// <summary>
    /// FruitScale, Blossom and HeroScale keep FruitPlan's defaults. At plant scale 1 the first
    /// fruit hangs at (0.5 - 1.2, -3.4 + 3.0) = (-0.7, -0.4) in the world, the units the pest spots
    /// use.
    /// </summary>
    public void Build(Scene s) => FruitCare.Build(s, new FruitPlan
    {
        Scene = "Orange", Art = "orange", Index = 3,
        PlantX = 0.5f, PlantScale = 1f,
        FruitSpots = new Vector2[] { new(-1.2f, 3.0f), new(1.1f, 3.2f), new(-0.4f, 4.2f), new(0.7f, 4.5f), new(0.2f, 2.3f), new(-1.4f, 2.0f), new(1.5f, 2.1f) },
        Steps = new[]
        {
            new CareStep(CareTool.Water, PestKind.Bug, new(-0.9f, 0.9f), new(1.6f, 0.4f), new(0.3f, -1.3f)),
            new CareStep(CareTool.Feed, PestKind.Caterpillar, new(-1.7f, 0.3f), new(-0.2f, 1.4f)),
            new CareStep(CareTool.Prune, PestKind.Bird, new(-0.6f, 1.5f), new(1.8f, 1.0f), new(0.6f, 1.9f)),
        },
    });
}
