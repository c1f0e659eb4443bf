using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"Banana": a tall banana plant, its big leaves fanning out and its hands of bananas under the crown.</summary>
public sealed class BananaScene : ISceneDefinition
{
    public void Build(Scene s) => FruitCare.Build(s, new FruitPlan
    {
        Scene = "Banana", Art = "banana", Index = 5,
        PlantX = 0.5f, PlantScale = 1.05f,
        FruitSpots = new Vector2[] { new(0.95f, 3.45f), new(-0.9f, 3.65f) },
        FruitScale = 1.35f,
        Blossom = "fruits/blossom_pink",
        HeroScale = 2.4f,
        Steps = new[]
        {
            new CareStep(CareTool.Water, PestKind.Caterpillar, new(-2.1f, 1.7f), new(0.9f, 1.95f)),
            new CareStep(CareTool.Feed, PestKind.Bug, new(-1.6f, 1.2f), new(2.3f, 1.1f), new(0.5f, -1.6f)),
            new CareStep(CareTool.Prune, PestKind.Bird, new(1.3f, 0.3f), new(-0.4f, 0.5f), new(2.6f, 1.4f)),
        },
    });
}
