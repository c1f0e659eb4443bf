using System.Numerics;

namespace LittleWorlds.Game;

/// <summary>The care tools: what the child drags, and what the caretaker does meanwhile.</summary>
public enum CareTool { Water, Spray, Prune, Feed }

/// <summary>The pests that come with a care step.</summary>
public enum PestKind { None, Worm, Caterpillar, Bug, Bird }

/// <summary>
/// One care step: its tool, and its pests with where each one is (a worm's or caterpillar's start, a bug's seat,
/// a bird's spot on the plant; world units).
/// </summary>
public sealed record CareStep(CareTool Tool, PestKind Pest = PestKind.None, params Vector2[] Spots);

/// <summary>What one fruit scene has of its own: its plant and fruit, where the fruit hangs, and its three steps.</summary>
public sealed class FruitPlan
{
    /// <summary>The scene's name, also its entry's in the fruits popup ("Apple").</summary>
    public string Scene;
    /// <summary>Its art folder under fruits/ and its voices' suffix ("apple").</summary>
    public string Art;
    /// <summary>Its place among the nine fruits; the star id follows from it.</summary>
    public int Index;
    /// <summary>Where the plant's base stands (x) and its size.</summary>
    public float PlantX = 0.5f, PlantScale = 1f;
    /// <summary>Where each fruit hangs, from the plant's base in the plant's own units (before its scale).</summary>
    public Vector2[] FruitSpots = Array.Empty<Vector2>();
    public float FruitScale = 1f;
    /// <summary>The flower the plant blooms with before the fruit sets.</summary>
    public string Blossom = "fruits/blossom_white";
    /// <summary>How big the ripe fruit shows at the end, with its face.</summary>
    public float HeroScale = 3f;
    public CareStep[] Steps = Array.Empty<CareStep>();
}
