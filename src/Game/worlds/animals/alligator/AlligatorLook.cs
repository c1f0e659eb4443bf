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

    /// <summary>The alligator lying on the bank, for its feeding.</summary>
    public static readonly Quadruped Shape = new(Art, Trunk: new(0, 0.75f), Head: new(-2.0f, 0.95f), Eyes: new(0.15f, 0.62f),
        Mouth: new(-1.3f, -0.12f), Tail: new(1.5f, 0.6f), FrontX: -1.1f, BackX: 0.75f, HipY: 0.45f);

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
