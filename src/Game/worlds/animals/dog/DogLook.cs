using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The dog (3.4 units long, facing left), a puppy with floppy ears and a red collar; parts by tools/art/animals/critters.py.</summary>
public static class DogLook
{
    public const string Art = "animals/dog";

    public static readonly Quadruped Shape = new(Art, Trunk: new(0, 1.3f), Head: new(-1.35f, 2.2f), Eyes: new(0, 0.12f),
        Mouth: new(0, -0.45f), Tail: new(1.15f, 1.55f), FrontX: -0.75f, BackX: 0.8f, HipY: 0.85f);

    /// <summary>
    /// The dog of the candy game: "idle", "move" (trotting), "find" (hopping for joy, tail wagging) and "notfind"
    /// (sniffing the hole, then shaking its head, with a "try again").
    /// </summary>
    public static Animator Digger(Scene s, string name, float x, float y, int order)
    {
        var f = Shape.Figure();
        var anim = f.BuildAnimator(s, name, x, y, null, order);
        var wag = AnimationClip.Build(0.4f, loop: true, name: "wag").RotZ("body/tail", Ease.InOutSine, (0f, -15f), (0.2f, 20f), (0.4f, -15f));
        anim.AddState("idle", Motions.Combine(Motions.Idle(f), wag));
        anim.AddState("move", Motions.Combine(Motions.WalkCycle(f, 0.4f, 24f), wag));
        anim.AddState("find", Motions.Combine(1f, true, "find", Motions.HappyBounce(f, 0.6f), wag));
        float y0 = f.Rest(f.Head).Y;
        var sniff = AnimationClip.Build(1.9f, name: "notfind")
            .PosY(f.Head, Ease.InOutSine, (0f, y0), (0.15f, y0 - 0.35f), (0.3f, y0 - 0.25f), (0.45f, y0 - 0.35f), (0.6f, y0 - 0.25f), (0.8f, y0), (1.9f, y0));
        anim.AddState("notfind", Motions.Combine(sniff, ClipTiming.Shifted(Motions.ShakeNo(f), 0.8f, 1.9f), Motions.Rest(f))
            .Event(0.8f, nameof(Prompt.Say)).Event(1.9f, nameof(IdleAfter.Idle)));
        anim.SceneObject.With<IdleAfter>();
        return anim;
    }
}
