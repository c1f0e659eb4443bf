/*
 * Builds one of three endless drives, chosen by the constructor's ride value. Each case lays the
 * leapfrogging landscape, places its vehicle and hands both background tiles to the matching
 * CarDrive script, which runs the ride from then on. The frame and the level loader are common to
 * all three.
 */
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"RideBus", "RideJeep" and "RideFire": drive a vehicle from the car park for as long as the child likes.</summary>
public sealed class RideScene : ISceneDefinition
{
    public enum Ride { Bus, Jeep, Fire }
    readonly Ride ride;
    public RideScene(Ride ride) { this.ride = ride; }

    public void Build(Scene s)
    {
        var frame = CarsKit.Drive(s);
        switch (ride)
        {
            case Ride.Bus:
            {
                // The leapfrogging tiles: the road never ends however long the ride.
                var (bg1, bg2) = CarsKit.Landscape(s);
                var bus = CarsKit.Vehicle(s, 5, -4f, 1f);
                // Starts at x 0.4, the same 4.4 lead that CarRide keeps while driving, so the view
                // doesn't jump when the bus sets off.
                frame.camera.Transform.Position = new System.Numerics.Vector3(-4f + 4.4f, 0, -10);
                frame.Wire(s.Obj("Ride").Add<CarRide>(r => { r.carAnim = bus.GetComponent<Animator>(); r.camera = frame.camera.SceneObject; r.bg1 = bg1; r.bg2 = bg2; }));
                break;
            }
            case Ride.Jeep:
            {
                var (bg1, bg2) = CarsKit.Landscape(s);
                var jeep = CarsKit.Vehicle(s, 7, -3f, 3f);
                frame.Follow(jeep, 4f);
                frame.Wire(jeep.Add<CarJeep>(j => { j.bg1 = bg1; j.bg2 = bg2; }));
                break;
            }
            default:
            {
                var (bg1, bg2) = CarsKit.Landscape(s);
                // CarFiretruck plays "Run" at speed / TopSpeed, so the clip is built for 8; at the
                // starting 0.5 it plays at one sixteenth.
                var fire = CarsKit.Vehicle(s, 8, -3f, CarFiretruck.TopSpeed);
                frame.Follow(fire, 4f);
                frame.Wire(fire.Add<CarFiretruck>(f => { f.bg1 = bg1; f.bg2 = bg2; }));
                break;
            }
        }
        s.AddLevelLoader();
    }
}
