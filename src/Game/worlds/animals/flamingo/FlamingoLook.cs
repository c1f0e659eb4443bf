using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The flamingo (5 units tall, facing left) on its long legs, neck curving up to its head; parts by tools/art/animals/jungle.py.</summary>
public static class FlamingoLook
{
    public const string Art = "animals/flamingo";

    public static readonly Bird Shape = new(Art, Trunk: new(0.1f, 2.35f), Head: new(-0.6f, 2.5f), Eyes: new(-0.04f, 2.14f),
        Beak: new(-0.34f, 2.08f), Wing: new(-0.35f, 2.5f), Tail: new(0.9f, 2.45f), LegX: -0.05f, HipY: 2.05f);

    /// <summary>
    /// The flamingo of the dance: "idle" (standing, breathing) and three figures of just under 5 s each that end
    /// back in "idle": "part1" (flapping, it turns round and round), "part2" (on one leg it kicks out the other and
    /// hops) and "part3" (it bows low, swings its neck from side to side and jumps for joy).
    /// </summary>
    public static Animator Dancer(Scene s, string name, float x, float y, float scale, int order)
    {
        var f = Shape.Figure();
        var anim = f.BuildAnimator(s, name, x, y, null, order);
        anim.Transform.LocalScale = new Vector3(scale, scale, 1);
        anim.AddState("idle", Motions.Combine(Motions.Idle(f), AnimationClip.Build(0f).RotZ(Bird.WingPath, (0f, 0f)).ScaleX(f.Body, (0f, 1f))));
        anim.AddState("part1", Dance(f, "part1", Spin(f), Bird.Flap(4.6f, 8, 70f)));
        anim.AddState("part2", Dance(f, "part2", OneLeg(f)));
        anim.AddState("part3", Dance(f, "part3", Bow(f)));
        anim.SceneObject.With<IdleAfter>();
        return anim;
    }

    const float Length = 4.6f;

    static AnimationClip Dance(Figure f, string name, params AnimationClip[] clips) =>
        Motions.Combine(Length, false, name, clips.Append(Motions.Blink(f, 1.5f)).Append(Motions.Rest(f)).ToArray())
            .Event(Length, nameof(IdleAfter.Idle));

    /// <summary>Turning round twice (the body's width flips through nothing), the beak open and the head bobbing.</summary>
    static AnimationClip Spin(Figure f)
    {
        float y = f.Rest(f.Body).Y, hy = f.Rest(f.Head).Y;
        return AnimationClip.Build(Length)
            .ScaleX(f.Body, (0f, 1f), (0.6f, 1f), (1.0f, -1f), (1.8f, -1f), (2.2f, 1f), (2.8f, 1f), (3.2f, -1f), (3.8f, -1f), (4.2f, 1f), (Length, 1f))
            .PosY(f.Body, Ease.InOutSine, (0f, y), (0.8f, y + 0.3f), (1.2f, y), (2f, y + 0.3f), (2.4f, y), (3.4f, y + 0.3f), (3.8f, y), (Length, y))
            .PosY(f.Head, Ease.InOutSine, (0f, hy), (0.5f, hy - 0.15f), (1f, hy), (1.5f, hy - 0.15f), (2f, hy), (2.5f, hy - 0.15f), (3f, hy), (Length, hy))
            .Sprite(f.Mouth, (0f, f.MouthOpen), (4.2f, f.MouthSmile));
    }

    /// <summary>Up on one leg, the other kicked out three times, hopping, wings held out for balance.</summary>
    static AnimationClip OneLeg(Figure f)
    {
        float y = f.Rest(f.Body).Y;
        return AnimationClip.Build(Length)
            .RotZ("body/leg_l", Ease.InOutSine, (0f, 0f), (0.5f, -70f), (1f, -20f), (1.5f, -80f), (2f, -20f), (2.5f, -80f), (3f, -70f), (4f, -70f), (4.4f, 0f))
            .RotZ("body/leg_r", (0f, 0f), (0.5f, 6f), (4f, 6f), (4.4f, 0f))
            .PosY(f.Body, Ease.OutQuad, (0f, y), (1f, y), (1.2f, y + 0.35f), (1.4f, y), (2.2f, y), (2.4f, y + 0.35f), (2.6f, y), (3.4f, y), (3.6f, y + 0.35f), (3.8f, y), (Length, y))
            .RotZ(Bird.WingPath, Ease.InOutSine, (0f, 0f), (0.5f, 60f), (4f, 55f), (4.4f, 0f))
            .RotZ(f.Head, Ease.InOutSine, (0f, 0f), (1f, 10f), (2f, -10f), (3f, 10f), (4.4f, 0f))
            .Sprite(f.Mouth, (0f, f.MouthSmile), (1.2f, f.MouthOpen), (1.5f, f.MouthSmile), (2.4f, f.MouthOpen), (2.7f, f.MouthSmile),
                (3.6f, f.MouthOpen), (3.9f, f.MouthSmile));
    }

    /// <summary>A deep bow, the neck swinging from side to side, then a happy jump with wings up.</summary>
    static AnimationClip Bow(Figure f)
    {
        float y = f.Rest(f.Body).Y;
        return AnimationClip.Build(Length)
            .RotZ(f.Body, Ease.InOutSine, (0f, 0f), (0.6f, 22f), (1.4f, 22f), (1.9f, 0f), (Length, 0f))
            .RotZ(f.Head, Ease.InOutSine, (0f, 0f), (0.6f, 30f), (1.9f, 0f), (2.3f, 28f), (2.7f, -28f), (3.1f, 28f), (3.5f, 0f), (Length, 0f))
            .PosY(f.Body, Ease.OutQuad, (0f, y), (3.5f, y), (3.7f, y - 0.15f), (3.95f, y + 0.7f), (4.25f, y), (Length, y))
            .RotZ(Bird.WingPath, Ease.InOutSine, (0f, 0f), (3.5f, 0f), (3.8f, 80f), (4.3f, 0f))
            .Sprite(f.Eyes, (0f, f.EyesOpen), (0.6f, f.EyesClosed), (1.5f, f.EyesOpen))
            .Sprite(f.Mouth, (0f, f.MouthSmile), (2.2f, f.MouthOpen), (3.6f, f.MouthO), (4.2f, f.MouthSmile));
    }
}
