using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"Mixer": the concrete mixer backs up along the road and fills two holes for new posts.</summary>
public sealed class MixerScene : ISceneDefinition
{
    public const int Car = 1;
    /// <summary>The holes and the start: the mixer starts whole in view, clear of the drive button, and stops over
    /// the second hole short of the left edge.</summary>
    public static readonly float[] Holes = { -1f, -7f };
    public const float StartX = 5f;
    /// <summary>The mixer faces right but drives left, so it is turned about y and its drawing turned back; the drawing
    /// stands this far behind the mixer's own point, which puts the chute over the hole at the stop.</summary>
    const float DrawingOffset = 1.56f;

    public void Build(Scene s)
    {
        var frame = CarsKit.Drive(s);
        CarsKit.Backdrop(s, -12, 14);
        var holes = new SceneObject[Holes.Length];
        for (int i = 0; i < holes.Length; i++)
        {
            holes[i] = s.Obj("Hole" + i, Holes[i], CarsKit.RoadY + 0.5f).Sprite("cars/mixer/pit", 2);
            holes[i].Child("Concrete").Sprite("cars/mixer/concrete", 3, Color.Hex("#FFFFFF00"));
        }

        var look = CarLook.All[Car];
        var mixer = s.Obj("mixer", StartX, CarsKit.StandY);
        mixer.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        var dbl = mixer.Child("Double", DrawingOffset).Inactive();
        dbl.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        CarsKit.Parts(dbl, look);
        var chute = CarLook.Local(14, 162);
        dbl.Child("Pour", chute.X + 0.05f, chute.Y - 0.38f).Scaled(1f, 0.45f).Sprite("cars/mixer/pour", 9);
        dbl.Add<Animator>(a => a.AddState("pour", AnimationClip.Build(0.6f, loop: true, name: "pour")
            .RotZ("drum", Ease.InOutSine, (0f, 6f), (0.3f, 14f), (0.6f, 6f))
            .ScaleY("Pour", (0f, 0.4f), (0.3f, 0.48f), (0.6f, 0.4f))));
        CarsKit.Hint(mixer, DrawingOffset, 2.4f);
        CarsKit.Parts(mixer.Child("Drawing", DrawingOffset), look);
        mixer.Transform.Find("Drawing").LocalEulerAngles = new Vector3(0, 180, 0);
        var anim = mixer.Add<Animator>(a => a.AddState("Idle", CarsKit.Idle(look, "Drawing/")).AddState("Run", CarsKit.Run(look, -1f, "Drawing/")));
        anim.GetClip("Run").RotZ("Drawing/drum", Ease.InOutSine, (0f, 10f), (0.5f, 6f), (1f, 10f));
        mixer.Box(4.8f, 2.6f, ox: DrawingOffset, oy: -1.1f);

        var sounds = s.Obj("MixerSounds");
        frame.Wire(mixer.Add<CarBeton>(m =>
        {
            m.carAnim = anim;
            m.speed = 1f;
            m.holes = holes;
            m.drawing = mixer.Transform.Find("Drawing").SceneObject;
            m.tapVoice = sounds.Child("Tap").Audio("worlds/cars/voice_tap_mixer").GetComponent<AudioSource>();
            m.pour = sounds.Child("Pour").Audio("worlds/cars/pour").GetComponent<AudioSource>();
        }));
        s.AddLevelLoader();
    }
}
