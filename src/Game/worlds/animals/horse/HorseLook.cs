using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The horse (3 units long, 4.3 tall, facing left) with its mane and long tail; parts by tools/art/animals/farmyard.py.</summary>
public static class HorseLook
{
    public const string Art = "animals/horse";

    public static readonly Quadruped Shape = new(Art, Trunk: new(0, 1.8f), Head: new(-1.15f, 2.1f), Eyes: new(-0.62f, 1.3f),
        Mouth: new(-1.3f, 0.52f), Tail: new(1.45f, 2.05f), FrontX: -1.0f, BackX: 0.95f, HipY: 1.36f);

    /// <summary>
    /// The horse of the jumping game: "wait" (standing, tail swishing), "run" (a gallop on the spot), "jump" (a leap
    /// that carries it <paramref name="leap"/> units ahead in world space, over 1.7 s) and "win" (prancing and neighing).
    /// </summary>
    public static Animator Jumper(Scene s, string name, float x, float y, float scale, float leap, int order)
    {
        var f = Shape.Figure();
        var anim = f.BuildAnimator(s, name, x, y, null, order);
        anim.Transform.LocalScale = new Vector3(-scale, scale, 1); // facing right, the way it runs
        var home = AnimationClip.Build(0f).PosX(f.Body, (0f, 0f));
        var swish = AnimationClip.Build(2f, loop: true).RotZ("body/tail", Ease.InOutSine, (0f, 0f), (1f, 12f), (2f, 0f));
        anim.AddState("wait", Motions.Combine(Motions.Idle(f), home, swish));
        anim.AddState("run", Motions.Combine(Gallop(f), home));
        anim.AddState("jump", Motions.Combine(Leap(f, leap / scale), Motions.Rest(f)));
        anim.AddState("win", Motions.Combine(1.6f, true, "win", Motions.HappyBounce(f, 0.6f), Neigh(f), home));
        return anim;
    }

    /// <summary>Legs thrown far forward and back at speed, the body rocking and the head nodding, the tail streaming.</summary>
    static AnimationClip Gallop(Figure f)
    {
        float hy = f.Rest(f.Head).Y;
        return Motions.Combine(Motions.WalkCycle(f, 0.42f, 38f, 0.16f), AnimationClip.Build(0.42f, loop: true, name: "run")
            .RotZ(f.Body, Ease.InOutSine, (0f, -3f), (0.21f, 3f), (0.42f, -3f))
            .PosY(f.Head, Ease.InOutSine, (0f, hy), (0.21f, hy - 0.12f), (0.42f, hy))
            .RotZ("body/tail", (0f, 35f), (0.21f, 28f), (0.42f, 35f))
            .Sprite(f.Mouth, (0f, f.MouthOpen)));
    }

    /// <summary>
    /// The leap: crouch, a flight of <paramref name="distance"/> (local units, ahead of the horse) in an arc with
    /// the legs tucked, landing at 1.5 s, held there until the game moves the horse on.
    /// </summary>
    static AnimationClip Leap(Figure f, float distance)
    {
        float y = f.Rest(f.Body).Y;
        var c = AnimationClip.Build(1.7f, name: "jump")
            .Track(f.Body, TrackProperty.PositionX, Ease.InOutSine, (0f, 0f), (0.3f, 0f), (1.5f, -distance), (1.7f, -distance))
            .PosY(f.Body, (0f, y), (0.3f, y - 0.1f), (0.6f, y + 1.6f), (0.9f, y + 2.1f), (1.2f, y + 1.6f), (1.5f, y), (1.7f, y))
            .RotZ(f.Body, Ease.InOutSine, (0f, 0f), (0.3f, 6f), (0.6f, -12f), (1.1f, 8f), (1.5f, 0f), (1.7f, 0f))
            .ScaleY(f.Body, Ease.InOutSine, (0f, 1f), (0.3f, 0.85f), (0.45f, 1.08f), (1.45f, 1f), (1.55f, 0.9f), (1.7f, 1f))
            .RotZ("body/tail", (0f, 0f), (0.6f, 40f), (1.5f, 10f), (1.7f, 0f))
            .Sprite(f.Mouth, (0f, f.MouthSmile), (0.3f, f.MouthOpen), (1.5f, f.MouthSmile));
        foreach (var (leg, tuck) in new[] { ("body/leg_fl", -60f), ("body/leg_fr", -50f), ("body/leg_bl", 45f), ("body/leg_br", 55f) })
            c.RotZ(leg, Ease.InOutSine, (0f, 0f), (0.3f, 0f), (0.7f, tuck), (1.2f, tuck * 0.5f), (1.5f, 0f));
        return c;
    }

    /// <summary>The head thrown up with the mouth open, twice.</summary>
    static AnimationClip Neigh(Figure f) => AnimationClip.Build(1.6f, loop: true)
        .RotZ(f.Head, Ease.InOutSine, (0f, 0f), (0.4f, -18f), (0.8f, 0f), (1.2f, -18f), (1.6f, 0f))
        .Sprite(f.Mouth, (0f, f.MouthOpen), (0.6f, f.MouthO), (0.8f, f.MouthOpen), (1.4f, f.MouthO));
}
