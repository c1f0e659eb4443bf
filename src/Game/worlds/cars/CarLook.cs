using System.Numerics;

namespace LittleWorlds.Game;

/// <summary>
/// How a vehicle is put together from its part pictures (assets/svg/cars/&lt;key&gt;/): where its wheels, driver
/// and moving parts stand. Places are given in the art's frame pixels, like the generator's, and turned into
/// world units here.
/// </summary>
public sealed record CarLook(string key, (float x, float y, float r)[] wheels, (float x, float y) driver, params CarPart[] parts)
{
    /// <summary>The driver wears the cap (workers' vehicles) or not.</summary>
    public bool cap { get; init; } = true;

    /// <summary>One frame pixel in world units.</summary>
    public const float Unit = 0.022f;
    /// <summary>The frame point at the vehicle's origin.</summary>
    public static readonly Vector2 Centre = new(125, 100);
    /// <summary>The road under the wheels, below the vehicle's origin.</summary>
    public static float GroundY => Local(0, 216).Y;

    public static Vector2 Local(float x, float y) => new((x - Centre.X) * Unit, (Centre.Y - y) * Unit);

    public CarPart Part(string name) => Array.Find(parts, p => p.name == name);

    /// <summary>The twelve vehicles in the order of the cars popup (the car number).</summary>
    public static readonly CarLook[] All =
    {
        new("ambulance", Wheels(194, 22, 72, 178), (180, 124), new CarPart("beacon", 151, 66)) { cap = false },
        new("mixer", Wheels(194, 22, 56, 104, 188), (188, 122), new CarPart("drum", 98, 122, 10), new CarPart("chute", 30, 150)),
        new("crane", Wheels(194, 22, 54, 98, 184), (184, 126), new CarPart("boom", 70, 126, 35)),
        new("excavator", Wheels(191, 13, 52, 84, 116, 148), (124, 102), new CarPart("boom", 150, 130), new CarPart("stick", 184, 64)),
        new("garbage", Wheels(194, 22, 60, 106, 182), (182, 122), new CarPart("lifter", 30, 110)),
        new("bus", Wheels(194, 22, 66, 186), (202, 106)) { cap = false },
        new("tank", new (float, float, float)[] { (54, 189, 15), (92, 189, 15), (130, 189, 15), (168, 189, 15), (198, 189, 11) }, (118, 62), new CarPart("turret", 118, 130)),
        new("jeep", Wheels(184, 24, 74, 176), (100, 104)),
        new("firetruck", Wheels(194, 22, 66, 108, 180), (180, 118), new CarPart("ladder", 30, 87), new CarPart("beacon", 173, 82)),
        new("roller", new (float, float, float)[] { (62, 182, 34), (184, 172, 44) }, (76, 108), new CarPart("puff", 150, 34)),
        new("icecream", Wheels(194, 22, 70, 180), (170, 114), new CarPart("sign", 95, 50)) { cap = false },
        new("foodtruck", Wheels(194, 22, 68, 176), (176, 120), new CarPart("sign", 84, 50)),
    };

    static (float, float, float)[] Wheels(float y, float r, params float[] xs) => Array.ConvertAll(xs, x => (x, y, r));
}

/// <summary>A moving part: its picture turns about the frame point (x, y); rest is its angle at rest in degrees.</summary>
public sealed record CarPart(string name, float x, float y, float rest = 0, int order = 11);
