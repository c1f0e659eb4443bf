using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The lion (3.9 units long, facing left) with a mane behind its face that shows combed, wet or spiky. Parts are
/// drawn by tools/art/animals/critters.py.
/// </summary>
public static class LionLook
{
    public const string Art = "animals/lion";
    public const string Mane = "body/head/mane";
    public const string Drops = "body/head/drops";
    static string ManeSprite(string kind) => Art + "/mane_" + kind;

    public static readonly Quadruped Shape = new(Art, Trunk: new(0, 1.25f), Head: new(-1.35f, 2.35f), Eyes: new(0, 0.12f),
        Mouth: new(0, -0.64f), Tail: new(1.35f, 1.4f), FrontX: -1.05f, BackX: 0.75f, HipY: 1.0f);

    /// <summary>The mane behind the face, in the look given ("combed", "wet" or "spiky").</summary>
    public static RigPart ManePart(string kind = "combed") => new(Mane, ManeSprite(kind), 0, 0.05f, 4);

    public static Figure Figure(string mane) => Shape.Figure(ManePart(mane));

    /// <summary>
    /// The lion of the grooming game, fresh from a bath: "idle" (wet mane, dripping, glum), "seshoar" (drying:
    /// the mane shakes, drops fly off, it goes spiky), "sikhi" (a spiky mane, surprised) and "shune" (combed
    /// smooth, happy).
    /// </summary>
    public static Animator Groomable(Scene s, string name, float x, float y, float scale, int order)
    {
        var f = Figure("wet");
        var anim = f.BuildAnimator(s, name, x, y, null, order);
        anim.Transform.LocalScale = new Vector3(scale, scale, 1);
        anim.Transform.Find("body/head").SceneObject.Child("drops", 0.1f, -0.6f).Sprite("animals/tools/wet_drops", order + 7);

        var wet = AnimationClip.Build(1f, loop: true, name: "wet")
            .Sprite(Mane, (0f, ManeSprite("wet")))
            .Sprite(f.Mouth, (0f, f.MouthSad))
            .Active(Drops, (0f, true))
            .PosY(Drops, Ease.InQuad, (0f, -0.6f), (1f, -1.6f))
            .Alpha(Drops, (0f, 1f), (1f, 0f));
        anim.AddState("idle", Motions.Combine(4f, true, "idle", wet, Motions.Idle(f)));

        var drying = AnimationClip.Build(3f, name: "seshoar")
            .Sprite(Mane, (0f, ManeSprite("wet")), (1.6f, ManeSprite("spiky")))
            .RotZ(Mane, Ease.InOutSine, (0f, 0f), (0.15f, 6f), (0.3f, -6f), (0.45f, 6f), (0.6f, -6f), (0.75f, 6f), (0.9f, -6f),
                (1.05f, 6f), (1.2f, -6f), (1.35f, 6f), (1.5f, -6f), (1.65f, 0f), (3f, 0f))
            .Sprite(f.Eyes, (0f, f.EyesClosed))
            .Sprite(f.Mouth, (0f, f.MouthO))
            .Active(Drops, (0f, true), (1.6f, false))
            .Move(Drops, Ease.OutQuad, (0f, new Vector2(0.3f, 0f)), (0.8f, new Vector2(2.2f, 0.6f)), (0.81f, new Vector2(0.3f, -0.2f)), (1.6f, new Vector2(2.2f, 0.5f)))
            .Alpha(Drops, (0f, 1f), (0.8f, 0f), (0.81f, 1f), (1.6f, 0f));
        anim.AddState("seshoar", Motions.Combine(drying, Motions.Rest(f)));

        var spiky = AnimationClip.Build(2f, loop: true, name: "sikhi")
            .Sprite(Mane, (0f, ManeSprite("spiky")))
            .Sprite(f.Mouth, (0f, f.MouthO))
            .Active(Drops, (0f, false))
            .RotZ(f.Head, Ease.InOutSine, (0f, 0f), (0.5f, 6f), (1.5f, -6f), (2f, 0f));
        anim.AddState("sikhi", Motions.Combine(4f, true, "sikhi", spiky, Motions.Idle(f)));

        var combing = AnimationClip.Build(5f, name: "shune")
            .Sprite(Mane, (0f, ManeSprite("spiky")), (1.2f, ManeSprite("combed")))
            .Sprite(f.Eyes, (0f, f.EyesClosed), (3.2f, f.EyesOpen))
            .Sprite(f.Mouth, (0f, f.MouthSmile), (1.2f, f.MouthOpen))
            .Active(Drops, (0f, false))
            .RotZ(f.Head, Ease.InOutSine, (0f, 0f), (0.6f, 8f), (1.2f, -4f), (1.8f, 6f), (2.4f, 0f), (5f, 0f));
        var bounce = Motions.HappyBounce(f, 0.5f);
        anim.AddState("shune", Motions.Combine(5f, false, "shune", combing, ClipTiming.Shifted(bounce, 3.2f, 5f), Motions.Rest(f)));
        return anim;
    }
}
