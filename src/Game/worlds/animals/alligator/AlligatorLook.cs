using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The alligator, facing left: lying on the bank to be fed (8 units long at scale 1), and its open mouth seen
/// close up for the brushing, the jaws hinged at the right. Parts are drawn by tools/art/animals/critters.py.
/// </summary>
public static class AlligatorLook
{
    public const string Art = "animals/alligator";

    public static Figure Figure() => new(Art,
        new RigPart("body", null, 0, 0),
        new RigPart("body/leg_br", Art + "/leg_back", 1.0f, 0.5f, 0),
        new RigPart("body/leg_fr", Art + "/leg_back", -0.8f, 0.5f, 0),
        new RigPart("body/tail", Art + "/tail", 1.5f, 0.6f, 1),
        new RigPart("body/trunk", Art + "/trunk", 0, 0.75f, 2),
        new RigPart("body/leg_fl", Art + "/leg", -1.1f, 0.45f, 3),
        new RigPart("body/leg_bl", Art + "/leg", 0.7f, 0.45f, 3),
        new RigPart("body/head", Art + "/head", -2.0f, 0.95f, 4),
        new RigPart("body/head/eyes", Art + "/eyes_open", 0.15f, 0.62f, 5),
        new RigPart("body/head/mouth", Art + "/mouth_smile", -1.3f, -0.12f, 5))
    { Legs = new[] { "body/leg_fl", "body/leg_br", "body/leg_fr", "body/leg_bl" }, Arms = Array.Empty<string>() };

    /// <summary>The alligator being fed: "idle" and the eating states "food1" to "food3", which return to "idle".</summary>
    public static Animator Feeding(Scene s, string name, Transform parent, int order)
    {
        var f = Figure();
        var anim = f.BuildAnimator(s, name, 0, 0, parent, order);
        FeedingStates.Add(f, anim, 2.2f, 0.12f);
        return anim;
    }

    /// <summary>Where the three dirty teeth are on the jaws (jaw space; the jaw's joint is its hinge).</summary>
    public static readonly (string jaw, Vector2 at)[] DirtyTeeth =
        { ("upper", new Vector2(-6.0f, -0.55f)), ("lower", new Vector2(-4.4f, 0.55f)), ("upper", new Vector2(-2.8f, -0.55f)) };

    const float UpperOpen = -24f, LowerOpen = 14f;

    /// <summary>
    /// The open mouth close up: "idle" (mouth wide open, blinking) and "happy" (the jaws shut with a snap, the eye
    /// closes with a smile, the head bobs). Children "upper" and "lower" are the jaws; "stain1" to "stain3" sit on them.
    /// </summary>
    public static SceneObject OpenMouth(Scene s, string name, float x, float y, Transform parent, int order)
    {
        var root = (parent == null ? s.Obj(name, x, y) : parent.SceneObject.Child(name, x, y));
        root.Child("neck", 1.9f, -0.1f).Sprite(Art + "/neck", order);
        root.Child("inside", -2.8f, 0.2f).Sprite(Art + "/mouth_inside", order + 1);
        var lower = root.Child("lower", 0, 0).Rotated(LowerOpen).Sprite(Art + "/jaw_lower", order + 2);
        var upper = root.Child("upper", 0, 0.4f).Rotated(UpperOpen).Sprite(Art + "/jaw_upper", order + 3);
        upper.Child("eye", -0.9f, 1.6f).Sprite(Art + "/big_eye_open", order + 4);

        var anim = root.Add<Animator>();
        var blink = AnimationClip.Build(3f, loop: true, name: "idle")
            .Sprite("upper/eye", (0f, Art + "/big_eye_open"), (2.4f, Art + "/big_eye_closed"), (2.6f, Art + "/big_eye_open"))
            .RotZ("upper", Ease.InOutSine, (0f, UpperOpen), (1.5f, UpperOpen - 2f), (3f, UpperOpen))
            .RotZ("lower", (0f, LowerOpen))
            .PosY("", Ease.InOutSine, (0f, y), (1.5f, y + 0.05f), (3f, y));
        var happy = AnimationClip.Build(1.6f, name: "happy")
            .RotZ("upper", Ease.OutQuad, (0f, UpperOpen), (0.35f, -6f), (0.5f, -8f), (1.6f, -8f))
            .RotZ("lower", Ease.OutQuad, (0f, LowerOpen), (0.35f, 4f), (1.6f, 4f))
            .Sprite("upper/eye", (0f, Art + "/big_eye_closed"))
            .PosY("", Ease.OutQuad, (0f, y), (0.5f, y + 0.5f), (0.8f, y), (1.1f, y + 0.3f), (1.4f, y));
        anim.AddState("idle", blink).AddState("happy", happy);
        return root;
    }
}
