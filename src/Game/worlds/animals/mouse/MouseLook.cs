using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The mouse (2.3 units long, facing left), big round ears and a pink tail; parts by tools/art/animals/critters.py.</summary>
public static class MouseLook
{
    public const string Art = "animals/mouse";
    const string Seed = "body/head/seed";

    public static readonly Quadruped Shape = new(Art, Trunk: new(0, 0.95f), Head: new(-1.05f, 1.55f), Eyes: new(0, 0.12f),
        Mouth: new(0, -0.42f), Tail: new(0.95f, 0.7f), FrontX: -0.55f, BackX: 0.55f, HipY: 0.42f);

    /// <summary>The mouse of the seed game: "idle", "move" (scurrying), "find" (it picks up a seed, munching) and "win" (hopping).</summary>
    public static Animator Gatherer(Scene s, string name, float x, float y, float scale, int order)
    {
        var f = Shape.Figure(new RigPart(Seed, Art + "/seed", -0.1f, -0.65f, 7));
        var anim = f.BuildAnimator(s, name, x, y, null, order);
        anim.Transform.LocalScale = new Vector3(scale, scale, 1);
        var noSeed = AnimationClip.Build(0f).Active(Seed, (0f, false));
        anim.AddState("idle", Motions.Combine(Motions.Idle(f), noSeed));
        anim.AddState("move", Motions.Combine(Motions.WalkCycle(f, 0.3f, 28f, 0.08f), noSeed));
        var pick = AnimationClip.Build(1f, name: "find")
            .Active(Seed, (0f, false), (0.25f, true))
            .Scale(Seed, Ease.OutQuad, (0.25f, 0.3f), (0.45f, 1.1f), (0.6f, 1f))
            .RotZ("body/head", Ease.OutQuad, (0f, 0f), (0.2f, 14f), (0.45f, 0f));
        anim.AddState("find", Motions.Combine(pick, Motions.Chew(f, 1f, 3, 0.05f)));
        anim.AddState("win", Motions.Combine(1f, true, "win", Motions.HappyBounce(f, 0.6f), noSeed));
        return anim;
    }
}
