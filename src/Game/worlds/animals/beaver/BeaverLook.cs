using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The beaver (3.5 units long, facing left) with its paddle tail and big front teeth; parts by tools/art/animals/critters.py.</summary>
public static class BeaverLook
{
    public const string Art = "animals/beaver";
    const string Log = "body/head/log", Chips = "body/head/chips";

    public static readonly Quadruped Shape = new(Art, Trunk: new(0, 1.25f), Head: new(-1.25f, 2.0f), Eyes: new(0, 0.14f),
        Mouth: new(0, -0.5f), Tail: new(1.05f, 0.9f), FrontX: -0.75f, BackX: 0.7f, HipY: 0.7f);

    /// <summary>
    /// The beaver of the log game: "idle", "walk", "wood1" to "wood3" (gnawing a log held in its paws, chips
    /// flying) and "end" (hopping for joy).
    /// </summary>
    public static Animator Gnawer(Scene s, string name, float x, float y, Transform parent, int order)
    {
        var f = Shape.Figure(new RigPart(Log, Art + "/log_held", -0.2f, -0.85f, 7), new RigPart(Chips, Art + "/chips", -0.9f, -0.2f, 8));
        var anim = f.BuildAnimator(s, name, x, y, parent, order);
        var noLog = AnimationClip.Build(0f).Active(Log, (0f, false)).Active(Chips, (0f, false));
        anim.AddState("idle", Motions.Combine(Motions.Idle(f), noLog));
        anim.AddState("walk", Motions.Combine(Motions.WalkCycle(f, 0.45f, 22f), noLog));
        for (int id = 1; id <= 3; id++)
            anim.AddState("wood" + id, Motions.Combine(Gnaw(f, id), Motions.Chew(f, 1.7f, 6, 0.08f), Motions.Blink(f, 0.85f)));
        anim.AddState("end", Motions.Combine(2f, true, "end", Motions.HappyBounce(f, 0.6f), noLog));
        return anim;
    }

    /// <summary>The log in its paws turning as it gnaws, chips flying off; each log a little differently.</summary>
    static AnimationClip Gnaw(Figure f, int id) => AnimationClip.Build(1.7f, name: "wood" + id)
        .Active(Log, (0f, true))
        .RotZ(Log, Ease.InOutSine, (0f, 0f), (0.4f, 8f * id), (0.8f, -6f), (1.2f, 8f), (1.7f, 0f))
        .Active(Chips, (0f, true))
        .Move(Chips, Ease.OutQuad, (0f, new Vector2(-0.9f, -0.2f)), (0.55f, new Vector2(-1.6f, 0.6f)), (0.56f, new Vector2(-0.9f, -0.2f)),
            (1.1f, new Vector2(-1.7f, 0.3f)), (1.11f, new Vector2(-0.9f, -0.2f)), (1.7f, new Vector2(-1.5f, 0.7f)))
        .Alpha(Chips, (0f, 1f), (0.55f, 0f), (0.56f, 1f), (1.1f, 0f), (1.11f, 1f), (1.7f, 0f));
}
