/*
 * Supplies the grapes level as pure data: Build fills one FruitPlan and passes it with the scene
 * to FruitCare.Build, keeping no state of its own.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"Grapes": a grape vine climbing a wooden trellis, its bunches hanging from the top beam.</summary>
public sealed class GrapesScene : ISceneDefinition
{
    /// <summary>
    /// Blossom, FruitScale and HeroScale are left out, so FruitPlan's own defaults apply. The Prune
    /// step lists two points.
    /// </summary>
    public void Build(Scene s) => FruitCare.Build(s, new FruitPlan
    {
        Scene = "Grapes", Art = "grapes", Index = 6,
        PlantX = 0.3f, PlantScale = 1f,
        FruitSpots = new Vector2[] { new(-2.4f, 3.3f), new(-1.0f, 3.1f), new(0.9f, 3.2f), new(2.3f, 3.3f) },
        Steps = new[]
        {
            new CareStep(CareTool.Water, PestKind.Bug, new(-2.3f, 0.6f), new(-0.5f, 0.9f), new(1.8f, 0.6f)),
            new CareStep(CareTool.Prune, PestKind.Caterpillar, new(-3.0f, 1.35f), new(0.8f, 1.35f)),
            new CareStep(CareTool.Spray, PestKind.Bird, new(-1.8f, 1.6f), new(2.6f, 1.6f), new(0.4f, 1.7f)),
        },
    });
}
