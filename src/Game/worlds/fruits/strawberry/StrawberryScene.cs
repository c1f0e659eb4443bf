/*
 * Supplies the strawberry scene's plan to FruitCare.Build, which makes the scene from it.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"Strawberry": a low strawberry plant in its bed, berries peeping out under the leaves.</summary>
public sealed class StrawberryScene : ISceneDefinition
{
    /// <summary>
    /// The plant is enlarged by half, which moves the berries too: the first, at (-1.7, 0.6), hangs
    /// at (-2.05, -2.5) in the world. Pest spots are world units already, so changing PlantScale
    /// means placing them anew.
    /// </summary>
    public void Build(Scene s) => FruitCare.Build(s, new FruitPlan
    {
        Scene = "Strawberry", Art = "strawberry", Index = 1,
        PlantX = 0.5f, PlantScale = 1.5f,
        FruitSpots = new Vector2[] { new(-1.7f, 0.6f), new(-0.85f, 0.42f), new(0f, 0.6f), new(0.85f, 0.42f), new(1.7f, 0.6f) },
        FruitScale = 1.2f,
        HeroScale = 3.4f,
        Steps = new[]
        {
            new CareStep(CareTool.Water, PestKind.Worm, new(-2.6f, -1.0f), new(-0.6f, -0.4f), new(1.2f, -1.0f)),
            new CareStep(CareTool.Feed, PestKind.Bug, new(-1.6f, -0.8f), new(0.4f, -0.2f), new(2.4f, -0.9f)),
            new CareStep(CareTool.Spray, PestKind.Bird, new(-1.5f, -0.6f), new(2.4f, -0.7f), new(0.5f, -0.1f)),
        },
    });
}
