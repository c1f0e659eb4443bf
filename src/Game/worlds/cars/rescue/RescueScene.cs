using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"Ambulance" and "FireEngine": the rescue along the endless road, first the bus, then the jeep.</summary>
public sealed class RescueScene : ISceneDefinition
{
    readonly bool isFiretruck;
    public RescueScene(bool isFiretruck) { this.isFiretruck = isFiretruck; }

    public int Car => isFiretruck ? 8 : 0;
    public const float BusX = 14f, JeepX = 30f;

    public void Build(Scene s)
    {
        var frame = CarsKit.Drive(s, "worlds/cars/voice_drive_on");
        var (bg1, bg2) = CarsKit.Landscape(s);
        // The two to help ride ahead at 2 units a second, wheels turning.
        // The bus's child 0 shows its trouble (smoke for the fire engine, a call for help for the ambulance) while
        // the vehicle rides beside it.
        var bus = s.Obj("Bus", BusX, CarsKit.StandY);
        bus.Child("Trouble", 0.6f, 2.0f).Sprite(isFiretruck ? "cars/rescue/smoke" : "cars/rescue/help", 20)
            .With<Animator>(a => a.AddState("bob", AnimationClip.Build(0.8f, loop: true, name: "bob").Scale("", Ease.InOutSine, (0f, 1f), (0.4f, 1.1f), (0.8f, 1f))))
            .Inactive();
        CarsKit.Vehicle(bus, CarLook.All[5], 2f);
        var jeep = CarsKit.Vehicle(s, 7, JeepX, 2f, "Jeep");
        foreach (var v in new[] { bus, jeep }) v.GetComponent<Animator>().EntryState = "Run";

        var look = CarLook.All[Car];
        var vehicle = CarsKit.Vehicle(s, Car, 0f, 3f);
        vehicle.GetComponent<Animator>().GetClip("Run").Scale("Drawing/beacon", (0f, 1f), (0.15f, 1.25f), (0.3f, 1f), (0.45f, 1.25f), (0.6f, 1f));
        vehicle.TapArea(5f, 2.6f, oy: -1.1f);
        frame.Follow(vehicle, 3f);

        var sounds = s.Obj("RescueSounds");
        frame.Wire(vehicle.Add<CarAmbolance>(c =>
        {
            c.isFiretruck = isFiretruck;
            c.bus = bus.Transform;
            c.jeep = jeep.Transform;
            c.bg1 = bg1;
            c.bg2 = bg2;
            c.siren = sounds.Child("Siren").Audio("worlds/cars/siren", loop: true, volume: 0.5f).GetComponent<AudioSource>();
            c.tapVoice = sounds.Child("Tap").Audio("worlds/cars/voice_tap_to_help").GetComponent<AudioSource>();
        }));
        s.AddLevelLoader();
    }
}
