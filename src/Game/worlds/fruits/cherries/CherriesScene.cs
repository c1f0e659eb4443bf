using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"Cherries": a wide cherry tree in two crowns, pairs of cherries; worms in the cherries, bugs and cherry-loving birds.</summary>
public sealed class CherriesScene : ISceneDefinition
{
    public void Build(Scene s) => FruitCare.Build(s, new FruitPlan
    {
        Scene = "Cherries", Art = "cherries", Index = 4,
        PlantX = 0.5f, PlantScale = 1.1f,
        FruitSpots = new Vector2[] { new(-1.6f, 3.4f), new(-0.7f, 4.0f), new(0.8f, 3.3f), new(1.6f, 4.1f), new(0.1f, 4.8f), new(-1.2f, 2.6f), new(1.3f, 2.6f) },
        FruitScale = 1.25f,
        Steps = new[]
        {
            new CareStep(CareTool.Water, PestKind.Worm, new(-1.9f, 0.7f), new(-0.3f, 1.6f), new(-0.6f, -0.6f)),
            new CareStep(CareTool.Spray, PestKind.Bug, new(-1.3f, 0.9f), new(1.9f, 0.5f), new(0.5f, 1.8f)),
            new CareStep(CareTool.Prune, PestKind.Bird, new(-1.0f, 1.4f), new(2.0f, 1.3f), new(0.5f, 1.6f)),
        },
    });
}
