/*
 * Builds the bus level and hands it to CarBus, which runs it. Build lays the landscape, then two
 * stations with two waiting children each, then the bus with hidden faces behind its windows, and
 * finally wires all of it into the behaviour. CarBus finds the children and the hint by their
 * index under a station, so the order of creation there matters.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"Bus": the school bus rides the endless road and picks up two children at each of two stops.</summary>
public sealed class BusScene : ISceneDefinition
{
    public const int Car = 5;
    /// <summary>
    /// World x of each station. CarBus stops at less than 5 units away, so the bus halts just past
    /// x = 11 and x = 39.
    /// </summary>
    public static readonly float[] Stations = { 16f, 44f };
    /// <summary>A station's point stands this far above the children's feet (they walk to (-5, -2.66) in it: the bus).</summary>
    const float Above = 2.66f;
    /// <summary>The bus's windows, where the children's faces appear once they are on board (frame pixels).</summary>
    static readonly (float x, float y)[] Windows = { (51, 106), (89, 106), (127, 106), (165, 106) };

    public void Build(Scene s)
    {
        var frame = CarsKit.Drive(s);
        var (bg1, bg2) = CarsKit.Landscape(s);
        var kid = Kid.Figure();
        float feet = CarsKit.RoadY + 0.55f;
        var stations = new SceneObject[Stations.Length];
        for (int i = 0; i < stations.Length; i++)
        {
            // The feet are at -3.55 + 0.55 = -3, so the station's point lies at y = -0.34 and a
            // child at local y -2.66 stands at -3 again.
            var st = stations[i] = s.Obj("Station" + i, Stations[i], feet + Above);
            for (int c = 0; c < 2; c++)
            {
                var a = kid.BuildAnimator(s, "Child" + c, 0.9f + c * 1.2f, -Above, st.Transform, order: -9);
                a.Transform.LocalScale = new Vector3(0.6f, 0.6f, 1);
                a.AddState("idle", Motions.Idle(kid)).AddState("walk", Motions.WalkCycle(kid));
            }
            // Has to be added right after the two children, because CarBus switches it on and off
            // as child 2 of the first station.
            if (i == 0) CarsKit.Hint(st, -5f, 0.4f);
            st.Child("Stop", -0.6f, -Above + 1.5f).Sprite("cars/bus/stop", -10);
        }

        var look = CarLook.All[Car];
        var bus = CarsKit.Vehicle(s, Car, 0f, 3f);
        var anim = bus.GetComponent<Animator>();
        anim.AddState("Stop0", AnimationClip.Build(1.6f, loop: true, name: "Stop0").PosY("Drawing/Body", Ease.InOutSine, (0f, -0.06f), (0.8f, -0.09f), (1.6f, -0.06f)));
        var seats = new SceneObject[Windows.Length];
        var faces = CarsKit.DriverFigure(cap: false);
        for (int i = 0; i < seats.Length; i++)
        {
            var w = CarLook.Local(Windows[i].x, Windows[i].y);
            // Lowered by 0.62 of the head's scale, about 0.21 units, just as the driver is, so
            // that the face and not the neck fills the window.
            var seat = bus.Transform.Find("Drawing").SceneObject.Child("Seat" + i, w.X, w.Y - 0.62f * CarsKit.DriverScale).Scaled(CarsKit.DriverScale);
            faces.Build(s, "Kid", 0, 0, seat.Transform, order: 8);
            seats[i] = seat.Inactive();
        }
        bus.TapArea(5.4f, 2.6f, oy: -1.1f);
        frame.Follow(bus, 4f);

        var sounds = s.Obj("BusSounds");
        frame.Wire(bus.Add<CarBus>(b =>
        {
            b.stations = stations;
            b.bg1 = bg1;
            b.bg2 = bg2;
            b.seats = seats;
            b.tapVoice = sounds.Child("Tap").Audio("worlds/cars/voice_tap_bus").GetComponent<AudioSource>();
            b.door = sounds.Child("Door").Audio("worlds/cars/door").GetComponent<AudioSource>();
        }));
        s.AddLevelLoader();
    }
}
