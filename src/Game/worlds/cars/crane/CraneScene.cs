using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"Crane": a building site where the crane lifts a bell into its tower and a beam onto a new wall.</summary>
public sealed class CraneScene : ISceneDefinition
{
    public const int Car = 2;
    /// <summary>Where the loads lie; the crane reaches 3.85 ahead of itself.</summary>
    public const float BellX = -0.5f, WoodX = 6.2f, StartX = -6.2f, Reach = 3.85f;
    /// <summary>The loads' tops on the ground (their pictures hang from their tops, where the hook takes them).</summary>
    const float BellTop = CarsKit.RoadY + 1.8f, WoodTop = CarsKit.RoadY + 1.1f;

    public void Build(Scene s)
    {
        var frame = CarsKit.Drive(s);
        CarsKit.Backdrop(s, -12, 14, 3, BellX, WoodX);

        // The work places: the bell by its tower, the beam by the wall it goes on.
        s.Obj("Belfry", BellX, -1.0f).Scaled(1f, 1.15f).Sprite("cars/crane/belfry", -6);
        var bell = s.Obj("Bell", BellX, BellTop).Sprite("cars/crane/bell", 4, pivot: new Vector2(0.5f, 1f));
        CarsKit.Hint(bell, 0, 1.2f);
        s.Obj("Wall", WoodX, -1.5f).Sprite("cars/crane/wall", -6);
        var wood = s.Obj("Wood", WoodX, WoodTop).Sprite("cars/crane/wood", 4, pivot: new Vector2(0.5f, 1f));

        var look = CarLook.All[Car];
        var crane = s.Obj("crane", StartX, CarsKit.StandY);
        var dbl = crane.Child("Double").Inactive();
        WorkingDouble(dbl, look, BellTop - CarsKit.StandY, WoodTop - CarsKit.StandY);
        CarsKit.Vehicle(crane, look, 1f);
        crane.TapArea(5.2f, 2.6f, ox: 0.1f, oy: -1.1f);

        var sounds = s.Obj("CraneSounds");
        frame.Wire(crane.Add<CarCrane>(c =>
        {
            c.objects = new[] { bell, wood };
            c.drawing = crane.Transform.Find("Drawing").SceneObject;
            c.tapVoice = sounds.Child("Tap").Audio("worlds/cars/voice_tap_crane").GetComponent<AudioSource>();
            c.motor = sounds.Child("Motor").Audio("worlds/cars/whir").GetComponent<AudioSource>();
            c.ding = sounds.Child("Ding").Audio("worlds/cars/ding").GetComponent<AudioSource>();
        }));
        s.AddLevelLoader();
    }

    /// <summary>The crane at work: the boom turns and reaches out, the hook goes down to the load and up with it.</summary>
    static void WorkingDouble(SceneObject dbl, CarLook look, float bellTop, float woodTop)
    {
        CarsKit.Parts(dbl, look);
        var boom = dbl.Transform.Find("boom").SceneObject;
        boom.Child("boom2", CraneMotion.Rest.extension, 0).Sprite("cars/crane/boom2", 10);
        dbl.Child("cable").Sprite("cars/crane/cable", 9, pivot: new Vector2(0.5f, 1f));
        dbl.Child("hook").Sprite("cars/crane/hook", 12);

        // Reaching out 3.85 ahead, 30 degrees up; the hook takes a load by its top.
        const float reachAngle = 30f;
        var rest = CraneMotion.Rest;
        var overBell = CraneMotion.Reach(Reach, bellTop + 1.2f, reachAngle);
        var atBell = CraneMotion.Reach(Reach, bellTop, reachAngle);
        var bellUp = CraneMotion.Reach(Reach, 0.26f - CarsKit.StandY, reachAngle);
        var overWood = CraneMotion.Reach(Reach, woodTop + 1.2f, reachAngle);
        var atWood = CraneMotion.Reach(Reach, woodTop, reachAngle);
        var woodUp = CraneMotion.Reach(Reach, 0.1f - CarsKit.StandY, reachAngle);
        var high = rest with { cable = 0.4f };
        dbl.Add<Animator>(a => a
            .AddState("Drag_Bell", CraneMotion.Clip("Drag_Bell", (0f, rest), (1.6f, overBell), (3.25f, atBell), (4.45f, bellUp), (4.5f, bellUp)))
            .AddState("BellBack", CraneMotion.Clip("BellBack", (0f, bellUp), (0.8f, bellUp with { cable = bellUp.cable - 0.5f }), (2.5f, high)))
            .AddState("Drag_Wood", CraneMotion.Clip("Drag_Wood", (0f, rest), (1.4f, overWood), (3f, atWood), (4.3f, woodUp), (4.4f, woodUp)))
            .AddState("WoodBack", CraneMotion.Clip("WoodBack", (0f, woodUp), (0.8f, woodUp with { cable = woodUp.cable - 0.5f }), (2.5f, high))));
    }
}
