/*
 * Describes the watermelon scene purely as data, a plan of art names, positions, scales and three
 * care steps (water, feed, spray), and hands it to FruitCare.Build, which does the building.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"Watermelon": a watermelon vine running over the ground, two big melons lying in its leaves.</summary>
public sealed class WatermelonScene : ISceneDefinition
{
    /// <summary>
    /// The steps differ in length: Water and Spray pass three positions, Feed only two.
    /// </summary>
    public void Build(Scene s) => FruitCare.Build(s, new FruitPlan
    {
        Scene = "Watermelon", Art = "watermelon", Index = 2,
        PlantX = 0.4f, PlantScale = 1.1f,
        FruitSpots = new Vector2[] { new(-1.9f, 0.75f), new(1.7f, 0.8f) },
        Blossom = "fruits/blossom_yellow",
        FruitScale = 0.95f,
        HeroScale = 2.1f,
        Steps = new[]
        {
            new CareStep(CareTool.Water, PestKind.Worm, new(-2.6f, -2.2f), new(0.9f, -2.2f), new(-0.9f, -2.9f)),
            new CareStep(CareTool.Feed, PestKind.Caterpillar, new(-2.9f, -1.9f), new(0.7f, -1.9f)),
            new CareStep(CareTool.Spray, PestKind.Bug, new(-1.5f, -1.6f), new(2.1f, -1.6f), new(0.3f, -1.2f)),
        },
    });
}
