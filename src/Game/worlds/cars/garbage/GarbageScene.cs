using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"Garbage": the rubbish truck collects two full bins along the street.</summary>
public sealed class GarbageScene : ISceneDefinition
{
    public const int Car = 4;
    public static readonly float[] Bins = { -4f, 3f };
    /// <summary>The truck starts this far short of its first stop: its lifter whole in view.</summary>
    const float Approach = 3f;
    /// <summary>The truck's own point stands 9.93 ahead of a bin when it stops there; its drawing stands behind that point
    /// so that the lifter at its back is at the bin.</summary>
    const float DrawingOffset = -7.1f;
    const float BinHeight = 1.52f;

    public void Build(Scene s)
    {
        var frame = CarsKit.Drive(s);
        CarsKit.Backdrop(s, -12, 14, 3, Bins);
        var look = CarLook.All[Car];

        var bins = new SceneObject[Bins.Length];
        for (int i = 0; i < bins.Length; i++)
        {
            bins[i] = s.Obj("Bin" + i, Bins[i], CarsKit.RoadY + 0.35f);
            float y = BinHeight / 2;
            bins[i].Child("Picture", 0, y).Sprite("cars/garbage/bin", 4)
                .Add<Animator>(a => a.AddState("still", Clips.Still()).AddState("empty", AnimationClip.Build(3.4f, name: "empty")
                    .Move("", Ease.InOutSine, (0f, new Vector2(0, y)), (1f, new Vector2(0.6f, y + 2.1f)), (2.4f, new Vector2(0.6f, y + 2.1f)), (3.4f, new Vector2(0, y)))
                    .RotZ("", Ease.InOutSine, (0f, 0f), (1f, -125f), (1.4f, -135f), (1.8f, -120f), (2.4f, -125f), (3.4f, 0f))));
        }
        CarsKit.Hint(bins[0], 0, 2.3f);

        var truck = s.Obj("garbage", Bins[0] + 9.93f - Approach, CarsKit.StandY);
        var dbl = truck.Child("Double", DrawingOffset).Inactive();
        CarsKit.Parts(dbl, look);
        dbl.Add<Animator>(a => a.AddState("lift", AnimationClip.Build(3.4f, name: "lift")
            .RotZ("lifter", Ease.InOutSine, (0f, 0f), (1f, -70f), (2.4f, -70f), (3.4f, 0f))));
        CarsKit.Vehicle(truck, look, 2f);
        truck.Transform.Find("Drawing").LocalPosition = new Vector3(DrawingOffset, 0, 0);
        truck.TapArea(5f, 2.6f, ox: DrawingOffset, oy: -1.1f);

        var sounds = s.Obj("TruckSounds");
        frame.Wire(truck.Add<CarTrash>(t =>
        {
            t.objects = bins;
            t.drawing = truck.Transform.Find("Drawing").SceneObject;
            t.carAnim = truck.GetComponent<Animator>();
            t.tapVoice = sounds.Child("Tap").Audio("worlds/cars/voice_tap_truck").GetComponent<AudioSource>();
            t.rattle = sounds.Child("Rattle").Audio("worlds/cars/rattle").GetComponent<AudioSource>();
        }));
        s.AddLevelLoader();
    }
}
