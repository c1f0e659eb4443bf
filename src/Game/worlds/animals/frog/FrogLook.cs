using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The frog (2 units long, facing left) with its folded hind legs and croaking throat; parts by tools/art/animals/pond.py.</summary>
public static class FrogLook
{
    public const string Art = "animals/frog";
    const string Throat = "body/head/throat", Thigh = "body/leg", FarThigh = "body/leg_far";

    public static Figure Figure() => new(Art,
        new RigPart("body", null, 0, 0),
        new RigPart(FarThigh, Art + "/leg_back", 0.55f, 0.55f, 0),
        new RigPart("body/arm_r", Art + "/arm", -0.3f, 0.62f, 1),
        new RigPart("body/trunk", Art + "/trunk", 0.1f, 0.75f, 2),
        new RigPart("body/arm_l", Art + "/arm", -0.55f, 0.55f, 3),
        new RigPart(Thigh, Art + "/leg", 0.35f, 0.45f, 4),
        new RigPart("body/head", Art + "/head", -0.45f, 1.35f, 5),
        new RigPart(Throat, Art + "/throat", -0.05f, -0.4f, 6),
        new RigPart("body/head/eyes", Art + "/eyes_open", 0f, 0.46f, 7),
        new RigPart("body/head/mouth", Art + "/mouth_smile", 0f, -0.1f, 7))
    { Legs = new[] { "body/arm_l", Thigh }, Arms = Array.Empty<string>() };

    /// <summary>The throat swelling <paramref name="times"/> times over <paramref name="seconds"/>, from <paramref name="rest"/> to <paramref name="full"/>.</summary>
    static AnimationClip Croak(float seconds, int times, float rest, float full)
    {
        var keys = new List<(float, float)> { (0f, rest) };
        float p = seconds / times;
        for (int i = 0; i < times; i++) { keys.Add((i * p + p * 0.4f, full)); keys.Add(((i + 1) * p, rest)); }
        return AnimationClip.Build(seconds, loop: true).Scale(Throat, Ease.InOutSine, keys.ToArray());
    }

    /// <summary>The frog being fed: it gulps its food, throat working (see <see cref="FeedingStates"/>).</summary>
    public static Animator Feeding(Scene s, string name, Transform parent, int order)
    {
        var f = Figure();
        var anim = f.BuildAnimator(s, name, 0, 0, parent, order);
        FeedingStates.Add(f, anim, 2.4f, 0.1f);
        anim.AddState("idle", Motions.Combine(Motions.Idle(f), Croak(4f, 2, 0.5f, 0.8f)));
        return anim;
    }

    /// <summary>
    /// The frog of the leaf game: "idle" (breathing, throat gently working), "jump" (crouch, hind legs flung out
    /// straight, land and settle back to "idle") and "end" (hopping for joy, croaking loud).
    /// </summary>
    public static Animator Hopper(Scene s, string name, Transform parent, float scale, int order)
    {
        var f = Figure();
        var anim = f.BuildAnimator(s, name, 0, 0, parent, order);
        anim.Transform.LocalScale = new Vector3(-scale, scale, 1); // facing right, across the pond
        anim.AddState("idle", Motions.Combine(Motions.Idle(f), Croak(4f, 2, 0.5f, 0.8f)));
        var kick = AnimationClip.Build(1f, name: "jump")
            .RotZ(Thigh, Ease.InOutSine, (0f, 0f), (0.2f, 15f), (0.32f, -70f), (0.7f, -40f), (0.85f, 0f))
            .RotZ(FarThigh, Ease.InOutSine, (0f, 0f), (0.2f, 15f), (0.34f, -65f), (0.7f, -35f), (0.85f, 0f))
            .RotZ("body/arm_l", Ease.InOutSine, (0f, 0f), (0.3f, 50f), (0.75f, -20f), (0.9f, 0f))
            .RotZ("body/arm_r", Ease.InOutSine, (0f, 0f), (0.3f, 45f), (0.75f, -20f), (0.9f, 0f))
            .Scale(Throat, (0f, 0.5f));
        anim.AddState("jump", Motions.Combine(Motions.Combine(kick, Motions.Jump(f, 0.25f, null, null, flight: 0.5f)), Motions.Rest(f))
            .Event(1f, nameof(IdleAfter.Idle)));
        anim.AddState("end", Motions.Combine(1.6f, true, "end", Motions.HappyBounce(f, 0.5f), Croak(1.6f, 2, 0.5f, 1.4f)));
        anim.SceneObject.With<IdleAfter>();
        return anim;
    }

    /// <summary>
    /// The frog's hop from <paramref name="from"/> to <paramref name="to"/> (its parent's space) in an arc: it leaves
    /// after the crouch (0.22 s) and lands at 0.8 s, as the "jump" state of <see cref="Hopper"/> does.
    /// </summary>
    public static AnimationClip Hop(string name, Vector2 from, Vector2 to, float height = 1.6f)
    {
        var keys = new List<(float, Vector2)> { (0f, from), (0.22f, from) };
        for (int i = 1; i <= 8; i++)
        {
            float u = i / 8f;
            keys.Add((0.22f + u * 0.58f, Vector2.Lerp(from, to, u) + new Vector2(0, 4 * height * u * (1 - u))));
        }
        keys.Add((1f, to));
        return AnimationClip.Build(1f, name: name).Move("", keys.ToArray());
    }
}
