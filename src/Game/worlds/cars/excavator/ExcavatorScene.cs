using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"Excavator": the excavator clears two big stones off the road's edge onto heaps.</summary>
public sealed class ExcavatorScene : ISceneDefinition
{
    public const int Car = 3;
    public static readonly float[] Stones = { 4f, 16f };
    /// <summary>The stones lie 5.5 ahead of the driven point when it stops: the drawing stands ahead of that point, so
    /// the bucket reaches them.</summary>
    const float DrawingOffset = 3.2f;
    /// <summary>The stick's pin (its elbow) and the middle of the bucket's mouth, in the excavator's space.</summary>
    static readonly Vector2 Elbow = CarLook.Local(184, 64), Bucket = CarLook.Local(214, 122);

    public void Build(Scene s)
    {
        var frame = CarsKit.Drive(s);
        CarsKit.Backdrop(s, -14, 34, 3, Stones.Concat(Stones.Select(x => x + 1.9f)).ToArray());
        var stones = new SceneObject[Stones.Length];
        for (int i = 0; i < stones.Length; i++)
        {
            var st = stones[i] = s.Obj("Stone" + i, Stones[i], CarsKit.RoadY + 0.9f).Sprite("cars/excavator/stone", 6).Box().With<CarExcavatorStore>();
            CarsKit.Hint(st, 0, 1.4f);
            st.Child("Heap", 1.9f, 0.15f).Sprite("cars/excavator/heap", -6, Color.Hex("#FFFFFF00"));
        }

        var look = CarLook.All[Car];
        var digger = s.Obj("excavator", -3f, CarsKit.StandY);
        var bill = digger.Child("Bill", DrawingOffset).Inactive();
        // The bucket's hint stands where the bucket is once the scoop is done (placed then, child 0 of the double).
        CarsKit.Hint(bill.Child("HintAt").Inactive(), 0, 1.1f).SetActive(true);
        CarsKit.Parts(bill, look);
        var stick = bill.Transform.Find("stick");
        stick.SetParent(bill.Transform.Find("boom"), keepWorld: true);
        // The bucket's mouth, and the scooped stone riding in it from the scoop to the dump.
        var mouth = Bucket - Elbow;
        stick.SceneObject.Child("Bucket", mouth.X, mouth.Y);
        stick.SceneObject.Child("Load", mouth.X, mouth.Y + 0.12f).Scaled(0.5f).Sprite("cars/excavator/stone", 12).Inactive();
        bill.TapArea(2.4f, 2.4f, ox: 2.0f, oy: 0.2f).With<CarExcavatorBil>();
        bill.Add<Animator>(a => a
            .AddState("dig", AnimationClip.Build(3.5f, name: "dig")
                .RotZ("boom", Ease.InOutSine, (0f, 0f), (1.2f, -28f), (2.2f, -28f), (3.2f, 8f))
                .RotZ("boom/stick", Ease.InOutSine, (0f, 0f), (1.2f, 26f), (2.0f, -10f), (3.2f, -20f)))
            .AddState("rikhtan", AnimationClip.Build(2.9f, name: "rikhtan")
                .RotZ("boom", Ease.InOutSine, (0f, 8f), (0.6f, 2f), (2.9f, 0f))
                .RotZ("boom/stick", Ease.InOutSine, (0f, -20f), (0.6f, 40f), (1.5f, 40f), (2.9f, 0f))));
        CarsKit.Vehicle(digger, look, 1f);
        digger.Transform.Find("Drawing").LocalPosition = new Vector3(DrawingOffset, 0, 0);
        var anim = digger.GetComponent<Animator>();

        var sounds = s.Obj("DiggerSounds");
        frame.Wire(digger.Add<CarExcavator>(e =>
        {
            e.carAnim = anim;
            e.speed = 1f;
            e.stones = stones;
            e.camera = frame.camera.SceneObject;
            e.drawing = digger.Transform.Find("Drawing").SceneObject;
            e.sfx = sounds.Child("Sfx").Audio("worlds/cars/whir").GetComponent<AudioSource>();
            e.stoneVoice = sounds.Child("TapStone").Audio("worlds/cars/voice_tap_stone").GetComponent<AudioSource>();
            e.bucketVoice = sounds.Child("TapBucket").Audio("worlds/cars/voice_tap_bucket").GetComponent<AudioSource>();
        }));
        frame.camera.Transform.Position = new Vector3(-3f + 4.4f, 0, -10);
        s.AddLevelLoader();
    }
}
