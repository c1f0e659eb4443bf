using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// "CarsPark": a car park wider than the screen. The view glides in from the right and can be dragged sideways; a tap
/// on the bus, the jeep or the fire engine goes for a free ride in it.
/// </summary>
public sealed class ParkScene : ISceneDefinition
{
    public const float StartX = 24f;
    public static readonly float[] Houses = { -11.6f, 3.75f, 15.25f, 27f, 31.4f };
    const float SignX = 24.6f, RugX = -7.2f;
    /// <summary>Where the trees stand (x, a fir): round ones at the ends, slim firs in the narrow gaps.</summary>
    static readonly (float x, bool fir)[] Trees = { (-14.6f, false), (1.58f, true), (5.92f, true), (13.08f, true), (17.42f, true), (29.2f, true), (34.6f, false) };
    public static readonly (int car, float x, string scene)[] Spots = { (5, -2f, "RideBus"), (7, 9.5f, "RideJeep"), (8, 21f, "RideFire") };

    public void Build(Scene s)
    {
        var (cam, _) = CarsKit.Frame(s);
        cam.Transform.Position = new Vector3(StartX, 0, -10);
        cam.SceneObject.Add<mainCamScroll>();
        var backdrop = CarsKit.Backdrop(s, -14, 34, seed: 5);
        // The trees stand in the gaps between the houses and the bays, none peeking out from behind one.
        foreach (var tree in backdrop.Transform.Children.Where(c => c.SceneObject.Name.StartsWith("Tree")))
            tree.SceneObject.SetActive(false);
        for (int i = 0; i < Trees.Length; i++)
        {
            var (x, fir) = Trees[i];
            s.Obj("ParkTree" + i, x, CarsKit.RoadY + (fir ? 2f : 1.5f)).Scaled(0.9f).Sprite(fir ? "cars/pine" : "cars/tree", -30);
        }
        // The houses stand in the gaps between the parked vehicles, none behind one.
        for (int i = 0; i < Houses.Length; i++)
            s.Obj("House" + i, Houses[i], CarsKit.RoadY + 1.75f).Sprite("cars/house", -25);
        // The car park's sign at the way in, between the fire engine and the first house.
        s.Obj("Sign", SignX, CarsKit.RoadY + 1.9f).Sprite("cars/park/sign", -22);
        foreach (var (car, x, scene) in Spots)
        {
            s.Obj("Bay" + car, x, CarsKit.RoadY - 0.3f).Sprite("cars/park/bay", -19);
            var v = CarsKit.Vehicle(s, car, x, 2f);
            v.Box(5f, 2.6f, oy: -1.1f);
            v.Add<ParkSpot>(p => p.scene = scene);
        }
        // At the left end, the toy car on its play rug.
        s.Obj("Rug", RugX, CarsKit.RoadY + 0.55f).Sprite("cars/playmat/rug", 5).Box().With<ParkSpot>(p => p.scene = "Playmat");
        s.Obj("Sounds").Child("Horn").Audio("worlds/cars/horn", playOnAwake: true);
        s.AddLevelLoader();
    }
}
