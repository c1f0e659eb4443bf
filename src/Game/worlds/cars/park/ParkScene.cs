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
    public static readonly (int car, float x, string scene)[] Spots = { (5, -2f, "RideBus"), (7, 9.5f, "RideJeep"), (8, 21f, "RideFire") };

    public void Build(Scene s)
    {
        var (cam, _) = CarsKit.Frame(s);
        cam.Transform.Position = new Vector3(StartX, 0, -10);
        cam.SceneObject.Add<mainCamScroll>();
        CarsKit.Backdrop(s, -14, 34, seed: 5);
        // The houses stand in the gaps between the parked vehicles, none behind one.
        for (int i = 0; i < Houses.Length; i++)
            s.Obj("House" + i, Houses[i], CarsKit.RoadY + 1.75f).Sprite("cars/house", -25);
        foreach (var (car, x, scene) in Spots)
        {
            var v = CarsKit.Vehicle(s, car, x, 2f);
            v.Box(5f, 2.6f, oy: -1.1f);
            v.Add<ParkSpot>(p => p.scene = scene);
        }
        // At the left end, the toy car on its play rug.
        s.Obj("Rug", -7.2f, CarsKit.RoadY + 0.55f).Sprite("cars/playmat/rug", 5).Box().With<ParkSpot>(p => p.scene = "Playmat");
        s.Obj("Sounds").Child("Horn").Audio("worlds/cars/horn", playOnAwake: true);
        s.AddLevelLoader();
    }
}
