/*
 * Sets up the strawberry level through one FruitPlan passed to FruitCare.Build, with coordinates
 * chosen for a low plant instead of a tree.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"Strawberry": a low strawberry plant in its bed, berries peeping out under the leaves.</summary>
public sealed class StrawberryScene : ISceneDefinition
{
    /// <summary>
    /// The five fruit spots stay between y 0.35 and 0.55, and the step points are all below zero.
    /// FruitScale and HeroScale are set explicitly, while Blossom keeps the plan's default.
    /// </summary>
    public void Build(Scene s) => FruitCare.Build(s, new FruitPlan
    {
        Scene = "Strawberry", Art = "strawberry", Index = 1,
        PlantX = 0.5f, PlantScale = 1.5f,
        FruitSpots = new Vector2[] { new(-1.55f, 0.55f), new(-0.75f, 0.35f), new(0.05f, 0.5f), new(0.85f, 0.35f), new(1.6f, 0.55f) },
        FruitScale = 1f,
        HeroScale = 3.4f,
        Steps = new[]
        {
            new CareStep(CareTool.Water, PestKind.Worm, new(-2.6f, -2.5f), new(-0.6f, -2.2f), new(1.2f, -2.6f)),
            new CareStep(CareTool.Feed, PestKind.Bug, new(-1.6f, -1.5f), new(0.4f, -1.1f), new(2.4f, -1.6f)),
            new CareStep(CareTool.Spray, PestKind.Bird, new(-1.5f, -1.3f), new(2.4f, -1.4f), new(0.5f, -0.9f)),
        },
    });
}
