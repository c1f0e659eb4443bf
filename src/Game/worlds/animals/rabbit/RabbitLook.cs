using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The rabbit (2 units long, 3.5 tall with its ears); parts by tools/art/animals/critters.py.</summary>
public static class RabbitLook
{
    public const string Art = "animals/rabbit";

    public static readonly Quadruped Shape = new(Art, Trunk: new(0, 1.05f), Head: new(-0.85f, 1.85f), Eyes: new(0, 0.12f),
        Mouth: new(0, -0.4f), Tail: new(0.95f, 1.2f), FrontX: -0.5f, BackX: 0.55f, HipY: 0.5f);

    /// <summary>
    /// The rabbit of the carrot game, mirrored to face right: "idle", "jumping" (hop after hop; each hop's InAir
    /// comes as the feet leave the ground and its OnGround as they land) and "pull" (tugging a carrot out, then
    /// munching it, back to "idle" at the end). It carries a rig too, whose sorting order the game sets.
    /// </summary>
    public static Animator Hopper(Scene s, string name, float x, float y, int order)
    {
        const string carrot = "look/body/head/carrot";
        var f = Shape.Figure("look/", new RigPart(carrot, "animals/foods/carrot", -0.1f, -0.7f, 7));
        var anim = f.BuildAnimator(s, name, x, y, null, 0);
        anim.Transform.Find("look").LocalScale = new Vector3(-1, 1, 1);
        var noCarrot = AnimationClip.Build(0f).Active(carrot, (0f, false));
        anim.AddState("idle", Motions.Combine(Motions.Idle(f), noCarrot));
        var hop = Motions.Jump(f, 0.7f, flight: 0.45f);
        anim.AddState("jumping", Motions.Combine(hop.Length, true, "jumping", hop, noCarrot));
        var tug = AnimationClip.Build(6.5f, name: "pull")
            .Active(carrot, (0f, false), (2.2f, true))
            .RotZ(f.Body, Ease.InOutSine, (0f, 0f), (0.4f, -12f), (0.8f, 0f), (1.2f, -14f), (1.6f, 0f), (2f, -16f), (2.4f, 0f), (6.5f, 0f))
            .PosY(carrot, Ease.OutQuad, (2.2f, -1.2f), (2.6f, -0.7f))
            .Event(6.5f, nameof(IdleAfter.Idle));
        anim.AddState("pull", Motions.Combine(tug, ClipTiming.Shifted(Motions.Chew(f, 4f, 8, 0.06f), 2.5f, 6.5f), Motions.Rest(f)));
        anim.SceneObject.With<IdleAfter>();
        anim.SceneObject.Add<SkeletonAnimation>().MeshSortingOrder = order;
        return anim;
    }
}
