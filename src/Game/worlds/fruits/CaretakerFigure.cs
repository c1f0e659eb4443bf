using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The fruit scenes' caretaker, a young gardener (3.6 units tall, parts by tools/art/fruits/caretaker.py): it
/// breathes and blinks while it works the step's tool with its right arm, and hops for joy when a step is done.
/// </summary>
public static class CaretakerFigure
{
    public const string Art = "fruits/caretaker";
    const string Held = "body/arm_r/held";

    public static Figure Figure() => new(Art,
        new RigPart("body", null, 0f, 0f),
        new RigPart("body/leg_l", Art + "/leg_l", -0.25f, 0.92f, 1),
        new RigPart("body/leg_r", Art + "/leg_r", 0.25f, 0.92f, 1),
        new RigPart("body/torso", Art + "/torso", 0f, 1.46f, 2),
        new RigPart("body/arm_l", Art + "/arm", -0.46f, 1.94f, 3),
        new RigPart("body/head", Art + "/head", 0f, 2.02f, 4),
        new RigPart("body/head/eyes", Art + "/eyes_open", 0f, 0.66f, 5),
        new RigPart("body/head/mouth", Art + "/mouth_smile", 0f, 0.34f, 5),
        new RigPart("body/arm_r", Art + "/arm", 0.46f, 1.94f, 6),
        new RigPart(Held, null, 0.05f, -0.62f)) { FrontView = true };

    /// <summary>The caretaker at (x, y), inactive, with a state per tool (named by <paramref name="states"/>) and "happy".</summary>
    public static Animator Build(Scene s, float x, float y, int order, IEnumerable<(string state, string tool, float swing, float period)> states)
    {
        var f = Figure();
        var anim = f.BuildAnimator(s, "Caretaker", x, y, order: order);
        var held = anim.Transform.Find(Held).SceneObject.Scaled(0.7f);
        held.Add<SpriteRenderer>(r => r.SortingOrder = order + 7);
        foreach (var (state, tool, swing, period) in states)
            anim.AddState(state, Motions.Combine(Work(tool, swing, period), Motions.Idle(f)));
        anim.AddState("happy", Motions.Combine(Motions.HappyBounce(f), NothingHeld()).Event(0.05f, nameof(CarePraise.Cheer)));
        return anim;
    }

    /// <summary>Holds the tool out towards the plant and works it with a swing of the arm, the head following.</summary>
    static AnimationClip Work(string tool, float swing, float period) =>
        AnimationClip.Build(period, loop: true, name: "work")
            .Sprite(Held, (0f, tool))
            .RotZ(Held, (0f, -75f))
            .RotZ("body/arm_r", Ease.InOutSine, (0f, 75f), (period / 2, 75f + swing), (period, 75f))
            .RotZ("body/head", Ease.InOutSine, (0f, -3f), (period / 2, -8f), (period, -3f));

    static AnimationClip NothingHeld() => AnimationClip.Build(0.1f, name: "empty hands").Sprite(Held, (0f, null));
}
