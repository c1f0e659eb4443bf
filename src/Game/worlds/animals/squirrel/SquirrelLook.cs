using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The squirrel (1.9 units long, 3 tall with its bushy tail); parts by tools/art/animals/critters.py. In the
/// acorn game it hangs below a "look" joint that mirrors it to face right, since the game turns it by its own scale.
/// </summary>
public static class SquirrelLook
{
    public const string Art = "animals/squirrel";

    public static readonly Quadruped Shape = new(Art, Trunk: new(0, 0.95f), Head: new(-0.75f, 1.95f), Eyes: new(0, 0.12f),
        Mouth: new(0, -0.42f), Tail: new(0.7f, 0.9f), FrontX: -0.4f, BackX: 0.45f, HipY: 0.45f);

    /// <summary>
    /// The squirrel of the acorn game, facing right at scale 1: "wait", "walkE" (off to an acorn), "pull"
    /// (tugging it up), "walk" (home with it), "jump" (dropping it in the store) and "wrong" (shaking its head).
    /// </summary>
    public static Animator Fetcher(Scene s, string name, float x, float y, Transform parent, int order)
    {
        const string acorn = "look/body/head/acorn";
        var f = Shape.Figure("look/", new RigPart(acorn, Art + "/acorn", -0.2f, -0.75f, 7));
        var anim = f.BuildAnimator(s, name, x, y, parent, order);
        anim.Transform.Find("look").LocalScale = new Vector3(-1, 1, 1);
        AnimationClip Holding(bool on) => AnimationClip.Build(0f).Active(acorn, (0f, on));
        anim.AddState("wait", Motions.Combine(Motions.Idle(f), Holding(false)));
        anim.AddState("walkE", Motions.Combine(Motions.WalkCycle(f, 0.35f, 26f, 0.1f), Holding(false)));
        var tug = AnimationClip.Build(1.5f, name: "pull")
            .Active(acorn, (0f, false), (0.6f, true))
            .RotZ(f.Body, Ease.InOutSine, (0f, 0f), (0.2f, -10f), (0.4f, 0f), (0.6f, -14f), (0.9f, 0f), (1.5f, 0f))
            .Scale(acorn, Ease.OutQuad, (0.6f, 0.4f), (0.8f, 1.1f), (1f, 1f));
        anim.AddState("pull", Motions.Combine(tug, Motions.Rest(f)));
        anim.AddState("walk", Motions.Combine(Motions.WalkCycle(f, 0.35f, 26f, 0.1f), Holding(true)));
        anim.AddState("jump", Motions.Combine(Motions.Jump(f, 0.8f, inAir: null, onGround: null, flight: 0.4f), Holding(false)));
        anim.AddState("wrong", Motions.Combine(Motions.ShakeNo(f), Holding(false)).Event(0f, nameof(Prompt.Say)));
        return anim;
    }
}
