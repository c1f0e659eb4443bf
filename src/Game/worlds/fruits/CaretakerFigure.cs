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

    /// <summary>A little taller than the house child; the right arm is drawn in front of the head, to hold the tool.</summary>
    static readonly Biped Measures = new()
    {
        HipX = 0.25f, HipY = 0.92f, TorsoY = 1.46f, ShoulderX = 0.46f, ShoulderY = 1.94f, NeckY = 2.02f, EyesY = 0.66f, MouthY = 0.34f,
        RightArmOrder = 6,
    };

    public static Figure Figure() => Measures.Standing(Art, new RigPart(Held, null, 0.05f, -0.62f));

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
