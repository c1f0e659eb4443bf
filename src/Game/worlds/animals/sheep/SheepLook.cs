using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The sheep (3.6 units long, facing left): child 0 "body" shows the fleece (swapped for a shorn look), child 1
/// "legs" carries its own walk so that the game can start and stop the legs while the sheep stays in its state.
/// Parts are drawn by tools/art/animals/critters.py.
/// </summary>
public static class SheepLook
{
    public const string Art = "animals/sheep";
    /// <summary>The fleece stands above the body's joint on the ground.</summary>
    public static readonly Vector2 FleecePivot = new(0.5f, -0.1f);

    static readonly (string name, string sprite, float x, float y, int order)[] Legs =
    {
        ("leg_fl", "leg", -0.95f, 0.9f, 1), ("leg_br", "leg_back", 0.75f, 0.95f, 0),
        ("leg_fr", "leg_back", -0.5f, 0.95f, 0), ("leg_bl", "leg", 1.15f, 0.9f, 1),
    };

    public static Figure Figure() => new(Art, new[]
        {
            new RigPart("body", Art + "/body", 0, 0, 2, FleecePivot),
            new RigPart("body/tail", Art + "/tail", 1.65f, 1.75f, 1),
            new RigPart("body/head", Art + "/head", -1.55f, 2.05f, 4),
            new RigPart("body/head/eyes", Art + "/eyes_open", 0f, 0.06f, 5),
            new RigPart("body/head/mouth", Art + "/mouth_smile", 0f, -0.58f, 5),
            new RigPart("legs", null, 0, 0),
        }.Concat(Legs.Select(l => new RigPart("legs/" + l.name, Art + "/" + l.sprite, l.x, l.y, l.order))).ToArray())
    { Legs = Array.Empty<string>(), Arms = Array.Empty<string>() };

    /// <summary>The legs alone, for the walk of the animator on "legs".</summary>
    static Figure Stride() => new(Art, Legs.Select(l => new RigPart(l.name, Art + "/" + l.sprite, l.x, l.y, l.order)).ToArray())
    { Legs = Legs.Select(l => l.name).ToArray(), Arms = Array.Empty<string>() };

    /// <summary>The sheep being fed (see <see cref="FeedingStates"/>).</summary>
    public static Animator Feeding(Scene s, string name, Transform parent, int order)
    {
        var f = Figure();
        var anim = f.BuildAnimator(s, name, 0, 0, parent, order);
        FeedingStates.Add(f, anim, 2.4f, 0.08f);
        return anim;
    }

    /// <summary>
    /// A sheep of the shearing game: "idle", "cutting" (it shivers, eyes shut, as wool flies off) and "sad" (cold
    /// without its fleece); its legs walk while their animator's speed is 1.
    /// </summary>
    public static SceneObject Shearable(Scene s, string name, float x, float y, Transform parent, int order)
    {
        var f = Figure();
        var anim = f.BuildAnimator(s, name, x, y, parent, order);
        var fluff = anim.SceneObject.Child("fluff", -0.2f, 1.6f).Sprite("animals/tools/wool_tuft", order + 6).Inactive();
        var noFluff = AnimationClip.Build(0f).Active("fluff", (0f, false));
        anim.AddState("idle", Motions.Combine(Motions.Idle(f), noFluff));
        anim.AddState("cutting", Motions.Combine(Cutting(f), Motions.Rest(f)));
        anim.AddState("sad", Motions.Combine(Motions.SadDroop(f), noFluff));

        var legs = anim.Transform.GetChild(1).SceneObject;
        legs.Add<Animator>(a => a.AddState("walk", Motions.WalkCycle(Stride(), 0.5f, 22f)));
        return anim.SceneObject;
    }

    static AnimationClip Cutting(Figure f) => AnimationClip.Build(0.6f, loop: true, name: "cutting")
        .RotZ(f.Body, Ease.InOutSine, (0f, 0f), (0.15f, 3f), (0.3f, 0f), (0.45f, -3f), (0.6f, 0f))
        .Sprite(f.Mouth, (0f, f.MouthO))
        .Sprite(f.Eyes, (0f, f.EyesClosed))
        .Active("fluff", (0f, true))
        .Move("fluff", Ease.OutQuad, (0f, new Vector2(-0.2f, 1.8f)), (0.6f, new Vector2(-0.9f, 3.4f)))
        .Alpha("fluff", (0f, 1f), (0.6f, 0f));
}
