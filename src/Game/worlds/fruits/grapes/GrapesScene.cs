/*
 * Supplies the grape scene's plan to FruitCare.Build, which makes the scene from it.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"Grapes": a grape vine climbing a wooden trellis, its bunches hanging from the top beam.</summary>
public sealed class GrapesScene : ISceneDefinition
{
    /// <summary>
    /// Fruit spots scale with the plant, pest spots are world units: the bunch at x 2.4 hangs at
    /// 0.3 + 2.4 × 1.1 = 2.94. Blossom and HeroScale keep FruitPlan's defaults.
    /// </summary>
    public void Build(Scene s) => FruitCare.Build(s, new FruitPlan
    {
        Scene = "Grapes", Art = "grapes", Index = 6,
        PlantX = 0.3f, PlantScale = 1.1f,
        FruitSpots = new Vector2[] { new(-2.4f, 3.25f), new(-1.0f, 3.1f), new(1.0f, 3.15f), new(2.4f, 3.25f) },
        FruitScale = 1.2f,
        Steps = new[]
        {
            new CareStep(CareTool.Water, PestKind.Bug, new(-2.3f, 1.5f), new(-0.5f, 1.75f), new(1.8f, 1.5f)),
            new CareStep(CareTool.Prune, PestKind.Caterpillar, new(-3.0f, 1.75f), new(0.8f, 1.75f)),
            new CareStep(CareTool.Spray, PestKind.Bird, new(-1.8f, 1.9f), new(2.6f, 1.9f), new(0.4f, 2.0f)),
        },
    });
}
