using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The elephant (4 units long, facing left) with its big ear and a trunk that turns at its root; parts by tools/art/animals/grove.py.</summary>
public static class ElephantLook
{
    public const string Art = "animals/elephant";
    public const string Nose = "body/head/nose", Water = Nose + "/water";
    /// <summary>The trunk's tip, from its root.</summary>
    static readonly Vector2 Tip = new(-0.42f, -1.72f);

    public static readonly Quadruped Shape = new(Art, Trunk: new(0, 1.8f), Head: new(-1.55f, 2.35f), Eyes: new(-0.25f, 0.22f),
        Mouth: new(-0.15f, -0.5f), Tail: new(1.55f, 1.95f), FrontX: -1.0f, BackX: 1.0f, HipY: 1.0f);

    static Figure Figure() => Shape.Figure(new RigPart(Nose, Art + "/nose", -0.6f, -0.05f, 7));

    /// <summary>
    /// The elephant of the bamboo game: "idle" (breathing, trunk swinging), "water1" and "water2" (it dips its trunk
    /// in the tub, draws up the water and lifts the trunk to spray it, the second time further, then back to
    /// "idle" after 9 s) and "happy". Its <see cref="Water"/> part, the spray, is hidden: the game shows it.
    /// </summary>
    public static Animator Waterer(Scene s, string name, float x, float y, float scale, int order)
    {
        var f = Figure();
        var anim = f.BuildAnimator(s, name, x, y, null, order);
        anim.Transform.LocalScale = new Vector3(-scale, scale, 1); // facing right, towards the bamboo
        anim.SceneObject.Transform.Find(Nose).SceneObject.Child("water", Tip.X, Tip.Y).Sprite(Art + "/spray", order + 8).Inactive();
        var swing = AnimationClip.Build(3f, loop: true).RotZ(Nose, Ease.InOutSine, (0f, 0f), (1.5f, -10f), (3f, 0f));
        anim.AddState("idle", Motions.Combine(Motions.Idle(f), swing));
        anim.AddState("water1", Motions.Combine(Spray(f, "water1", 0.8f), Motions.Blink(f, 2.5f), Motions.Rest(f)));
        anim.AddState("water2", Motions.Combine(Spray(f, "water2", 1.3f), Motions.Blink(f, 2.5f), Motions.Rest(f)));
        anim.AddState("happy", Motions.Combine(2f, true, "happy", Motions.HappyBounce(f, 0.4f), swing));
        anim.SceneObject.With<IdleAfter>();
        return anim;
    }

    /// <summary>Dip, draw up, lift and spray (the spray <paramref name="reach"/> times its drawn length), lower at 8.5 s.</summary>
    static AnimationClip Spray(Figure f, string name, float reach)
    {
        const float up = -120f;
        float hy = f.Rest(f.Head).Y;
        return AnimationClip.Build(9f, name: name)
            .RotZ(Nose, Ease.InOutSine, (0f, 0f), (0.6f, -30f), (1.2f, -24f), (1.8f, -32f), (2.6f, -28f), (3.6f, up), (6f, up - 6f),
                (8.5f, up), (9f, 0f))
            .PosY(f.Head, Ease.InOutSine, (0f, hy), (0.6f, hy - 0.2f), (2.6f, hy - 0.2f), (3.6f, hy + 0.1f), (8.5f, hy + 0.1f), (9f, hy))
            .ScaleY(f.Body, Ease.InOutSine, (0f, 1f), (0.6f, 1f), (2.6f, 1.06f), (3.6f, 1.06f), (8.5f, 1f), (9f, 1f))
            .RotZ(Water, (0f, -up)).Scale(Water, (0f, reach))
            .Sprite(f.Eyes, (0f, f.EyesOpen), (0.8f, f.EyesClosed), (2.4f, f.EyesOpen))
            .Sprite(f.Mouth, (0f, f.MouthSmile), (0.8f, f.MouthChew), (2.6f, f.MouthSmile), (4f, f.MouthOpen), (8.5f, f.MouthSmile))
            .Event(9f, nameof(IdleAfter.Idle));
    }

    public const string Sprout = Art + "/sprout", Bamboo = Art + "/bamboo";

    /// <summary>
    /// A bamboo shoot: "small" (a young pointed shoot swaying) and "grow" (the jointed stalk shoots up from the
    /// shoot's height to its full height with a bounce).
    /// </summary>
    public static void BambooStates(Animator a)
    {
        a.AddState("small", AnimationClip.Build(3f, loop: true, name: "small").Sprite("", (0f, Sprout))
            .ScaleY("", (0f, 1f)).ScaleX("", (0f, 1f)).RotZ("", Ease.InOutSine, (0f, -3f), (1.5f, 3f), (3f, -3f)));
        a.AddState("grow", AnimationClip.Build(2f, name: "grow").Sprite("", (0f, Bamboo))
            .ScaleY("", Ease.OutBack, (0f, 0.35f), (1.6f, 1f), (2f, 1f)).ScaleX("", (0f, 0.8f), (1.6f, 1f), (2f, 1f)).RotZ("", (0f, 0f)));
    }
}
