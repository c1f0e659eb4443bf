using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"Pineapple": a spiky pineapple plant on the ground, its one fruit standing up in the middle of the leaves.</summary>
public sealed class PineappleScene : ISceneDefinition
{
    public void Build(Scene s) => FruitCare.Build(s, new FruitPlan
    {
        Scene = "Pineapple", Art = "pineapple", Index = 8,
        PlantX = 0.5f, PlantScale = 1.4f,
        FruitSpots = new Vector2[] { new(0f, 1.9f) },
        Blossom = "fruits/blossom_pink",
        FruitScale = 1.2f,
        HeroScale = 2f,
        Steps = new[]
        {
            new CareStep(CareTool.Water, PestKind.Bug, new(-1.8f, -2.0f), new(2.6f, -1.8f), new(0.5f, 0.6f)),
            new CareStep(CareTool.Feed, PestKind.Worm, new(-2.9f, -2.6f), new(-0.2f, -1.5f), new(1.5f, -2.7f)),
            new CareStep(CareTool.Prune, PestKind.Bird, new(-0.9f, -1.2f), new(2.0f, -1.0f), new(0.6f, 0.9f)),
        },
    });
}
