using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The hen (2.7 units tall, facing left) with her red comb, and the eggs she lays; parts by tools/art/animals/farmyard.py.</summary>
public static class HenLook
{
    public const string Art = "animals/hen";

    public static readonly Bird Shape = new(Art, Trunk: new(0, 1.35f), Head: new(-0.75f, 2.15f), Eyes: new(-0.14f, 0.08f),
        Beak: new(-0.44f, -0.06f), Wing: new(-0.35f, 1.5f), Tail: new(0.85f, 1.65f), LegX: -0.25f, HipY: 0.78f);

    /// <summary>
    /// The hen of the egg game: "idle"; "click1" (she squats into the nest and wiggles, eyes shut, pushing);
    /// "click2" (she jumps up flapping and cackling as the egg comes, then settles back to "idle").
    /// </summary>
    public static Animator Layer(Scene s, string name, float x, float y, float scale, int order)
    {
        var f = Shape.Figure();
        var anim = f.BuildAnimator(s, name, x, y, null, order);
        anim.Transform.LocalScale = new Vector3(scale, scale, 1);
        var still = AnimationClip.Build(0f).RotZ(Bird.WingPath, (0f, 0f));
        anim.AddState("idle", Motions.Combine(Motions.Idle(f), still));
        anim.AddState("click1", Motions.Combine(Push(f), Motions.Rest(f)));
        anim.AddState("click2", Motions.Combine(Cackle(f), Bird.Flap(2.2f, 5, 55f), Motions.Rest(f)));
        anim.SceneObject.With<IdleAfter>();
        return anim;
    }

    /// <summary>Squatting low and wiggling from side to side, tail wagging, as long as the state lasts.</summary>
    static AnimationClip Push(Figure f) => AnimationClip.Build(0.8f, loop: true, name: "click1")
        .ScaleY(f.Body, Ease.InOutSine, (0f, 0.84f), (0.2f, 0.8f), (0.4f, 0.84f), (0.6f, 0.8f), (0.8f, 0.84f))
        .ScaleX(f.Body, (0f, 1.12f), (0.2f, 1.16f), (0.4f, 1.12f), (0.6f, 1.16f), (0.8f, 1.12f))
        .RotZ(f.Body, Ease.InOutSine, (0f, 0f), (0.2f, 4f), (0.4f, 0f), (0.6f, -4f), (0.8f, 0f))
        .RotZ("body/tail", Ease.InOutSine, (0f, 0f), (0.2f, 18f), (0.4f, 0f), (0.6f, -12f), (0.8f, 0f))
        .RotZ(Bird.WingPath, (0f, 12f), (0.8f, 12f))
        .Sprite(f.Eyes, (0f, f.EyesClosed))
        .Sprite(f.Mouth, (0f, f.MouthO));

    /// <summary>Up out of the squat with a hop, beak open in a cackle, then back to rest; calls Idle at the end.</summary>
    static AnimationClip Cackle(Figure f)
    {
        float y = f.Rest(f.Body).Y;
        return AnimationClip.Build(2.2f, name: "click2")
            .ScaleY(f.Body, Ease.InOutSine, (0f, 0.84f), (0.25f, 1.15f), (0.6f, 1f), (2.2f, 1f))
            .ScaleX(f.Body, (0f, 1.12f), (0.25f, 0.92f), (0.6f, 1f), (2.2f, 1f))
            .PosY(f.Body, Ease.OutQuad, (0f, y), (0.35f, y + 0.45f), (0.7f, y), (2.2f, y))
            .RotZ(f.Head, Ease.InOutSine, (0f, 0f), (0.5f, 10f), (0.9f, -6f), (1.3f, 10f), (1.7f, -6f), (2.2f, 0f))
            .Sprite(f.Mouth, (0f, f.MouthOpen), (0.3f, f.MouthSmile), (0.45f, f.MouthOpen), (0.75f, f.MouthSmile),
                (0.9f, f.MouthOpen), (1.2f, f.MouthSmile))
            .Event(2.2f, nameof(IdleAfter.Idle));
    }

    /// <summary>
    /// An egg's coming: it pops out under the hen at <paramref name="from"/> and rolls, wobbling, to
    /// <paramref name="to"/> (both in the egg's parent), where it rocks to rest.
    /// </summary>
    public static AnimationClip Lay(string name, Vector2 from, Vector2 to, float scale) => AnimationClip.Build(2f, name: name)
        .Move("", Ease.InOutSine, (0f, from), (0.3f, from), (0.5f, from + new Vector2(0, 0.3f)), (1.4f, to), (2f, to))
        .Scale("", Ease.OutBack, (0f, 0f), (0.3f, 0.2f), (0.55f, scale), (2f, scale))
        .RotZ("", Ease.InOutSine, (0f, 0f), (0.5f, 0f), (1.4f, 360f), (1.6f, 375f), (1.8f, 350f), (2f, 360f))
        .Event(1.4f, nameof(eggAnimPlayer.Say));
}
