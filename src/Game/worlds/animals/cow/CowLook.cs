using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The cow (4 units long, facing left) with its udder and a stream of milk; parts by tools/art/animals/critters.py.</summary>
public static class CowLook
{
    public const string Art = "animals/cow";
    public const string Stream = "stream";
    /// <summary>Where the milk leaves the udder, from the cow's joint on the ground.</summary>
    public static readonly Vector2 Udder = new(0.35f, 0.8f);

    public static readonly Quadruped Shape = new(Art, Trunk: new(0, 1.75f), Head: new(-1.75f, 2.5f), Eyes: new(0, 0.12f),
        Mouth: new(0, -0.78f), Tail: new(1.6f, 2.1f), FrontX: -1.0f, BackX: 1.0f, HipY: 1.15f);

    /// <summary>
    /// The cow of the milking game: "wait", "milk1" to "milk4" (milk streams from the udder to that bottle while
    /// the cow chews, pleased) and "win" (a happy hop). <paramref name="bottles"/> are where the bottles stand,
    /// from the cow's joint, at scale 1.
    /// </summary>
    public static Animator Milker(Scene s, string name, float x, float y, Vector2[] bottles, int order)
    {
        var f = Shape.Figure();
        var anim = f.BuildAnimator(s, name, x, y, null, order);
        anim.SceneObject.Child(Stream, Udder.X, Udder.Y).Sprite(Art + "/stream", order + 8).Inactive();
        var noMilk = AnimationClip.Build(0f).Active(Stream, (0f, false));
        anim.AddState("wait", Motions.Combine(Motions.Idle(f), noMilk));
        for (int id = 1; id <= bottles.Length; id++)
        {
            var to = bottles[id - 1] + new Vector2(0, 0.9f) - Udder;
            float angle = MathF.Atan2(to.Y, to.X) * 180f / MathF.PI, len = to.Length();
            var pour = AnimationClip.Build(4f, name: "milk" + id)
                .Active(Stream, (0f, false), (0.3f, true), (3.4f, false))
                .RotZ(Stream, (0f, angle))
                .Track(Stream, TrackProperty.ScaleX, Ease.OutQuad, (0f, 0.2f), (0.3f, 0.2f), (0.7f, len), (3.4f, len))
                .ScaleY(Stream, (0f, 1f), (0.5f, 1.3f), (1f, 1f), (1.5f, 1.3f), (2f, 1f), (2.5f, 1.3f), (3f, 1f));
            anim.AddState("milk" + id, Motions.Combine(pour, Motions.Chew(f, 4f, 8, 0.06f), Motions.Blink(f, 1.3f)));
        }
        anim.AddState("win", Motions.Combine(1f, true, "win", Motions.HappyBounce(f, 0.5f), noMilk));
        return anim;
    }
}
