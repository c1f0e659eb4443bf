using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The goldfish (2 units long, facing left), its sweets on strings and the splash it makes; parts by tools/art/animals/pond.py.</summary>
public static class FishLook
{
    public const string Art = "animals/fish";
    const string Tail = "body/tail";

    public static Figure Figure() => new(Art,
        new RigPart("body", null, 0, 0),
        new RigPart(Tail, Art + "/tail", 0.9f, 0.65f, 0),
        new RigPart("body/fin_top", Art + "/fin_top", 0.1f, 1.2f, 0),
        new RigPart("body/trunk", Art + "/trunk", 0, 0.65f, 1),
        new RigPart("body/fin", Art + "/fin", 0.15f, 0.45f, 2),
        new RigPart("body/head", null, -0.55f, 0.75f),
        new RigPart("body/head/eyes", Art + "/eyes_open", 0, 0.12f, 3),
        new RigPart("body/head/mouth", Art + "/mouth_smile", -0.33f, -0.2f, 3))
    { Legs = Array.Empty<string>(), Arms = Array.Empty<string>() };

    /// <summary>Swimming on the spot: the tail beats, the fins paddle, the fish rises and sinks a little.</summary>
    static AnimationClip Swim(Figure f) => Motions.Combine(Motions.Idle(f), AnimationClip.Build(1.2f, loop: true, name: "swim")
        .RotZ(Tail, Ease.InOutSine, (0f, -14f), (0.6f, 14f), (1.2f, -14f))
        .RotZ("body/fin", Ease.InOutSine, (0f, 0f), (0.3f, 20f), (0.6f, 0f), (0.9f, 20f), (1.2f, 0f))
        .PosY(f.Body, Ease.InOutSine, (0f, 0f), (0.6f, 0.12f), (1.2f, 0f)));

    /// <summary>The fish being fed: it swims, and snaps up its food (see <see cref="FeedingStates"/>).</summary>
    public static Animator Feeding(Scene s, string name, Transform parent, int order)
    {
        var f = Figure();
        var anim = f.BuildAnimator(s, name, 0, 0, parent, order);
        FeedingStates.Add(f, anim, 2.4f, 0.08f);
        anim.AddState("idle", Swim(f));
        return anim;
    }

    /// <summary>
    /// The fish of the sweets game at <paramref name="home"/> under the water: "idle" (swimming) and "jump" (a dip, a
    /// leap out of the water to <paramref name="catchAt"/> with its mouth wide, a dive back and home again in 1.6 s).
    /// </summary>
    public static Animator Jumper(Scene s, string name, Vector2 home, Vector2 catchAt, float scale, int order)
    {
        var f = Figure();
        var anim = f.BuildAnimator(s, name, home.X, home.Y, null, order);
        anim.Transform.LocalScale = new Vector3(scale, scale, 1);
        var stay = AnimationClip.Build(0f).Move("", (0f, home)).RotZ("", (0f, 0f));
        anim.AddState("idle", Motions.Combine(Swim(f), stay));
        var leap = AnimationClip.Build(1.6f, name: "jump")
            .Move("", Ease.InOutSine, (0f, home), (0.25f, home + new Vector2(0.1f, -0.3f)), (0.7f, catchAt),
                (1.3f, home + new Vector2(0.4f, -0.3f)), (1.6f, home))
            .RotZ("", Ease.InOutSine, (0f, 0f), (0.25f, -25f), (0.7f, -8f), (1.3f, 35f), (1.6f, 0f))
            .RotZ(Tail, (0f, -20f), (0.15f, 20f), (0.3f, -20f), (0.45f, 20f), (0.6f, -20f), (0.8f, 0f), (1.6f, 0f))
            .Sprite(f.Mouth, (0f, f.MouthSmile), (0.35f, f.MouthOpen), (0.72f, f.MouthChew), (1.1f, f.MouthOpen), (1.25f, f.MouthChew),
                (1.4f, f.MouthSmile))
            .Event(1.6f, nameof(IdleAfter.Idle));
        anim.AddState("jump", Motions.Combine(leap, Motions.Rest(f)));
        anim.SceneObject.With<IdleAfter>();
        return anim;
    }

    /// <summary>A sweet's states: "in" (it drops down on its string from above the screen, then sways a little) and "candyGet" (eaten: gone at 0.8 s).</summary>
    public static void SweetStates(Animator a, Vector2 at, float delay)
    {
        var top = at + new Vector2(0, 7f);
        a.AddState("in", AnimationClip.Build(4f, name: "in")
            .Move("", Ease.OutBack, (0f, top), (delay, top), (delay + 0.6f, at), (4f, at))
            .RotZ("", Ease.InOutSine, (0f, 0f), (delay + 0.6f, 0f), (delay + 1.2f, 2f), (delay + 1.8f, -1.5f), (delay + 2.4f, 0f))
            .Scale("", (0f, 1f)));
        a.AddState("candyGet", AnimationClip.Build(0.8f, name: "candyGet")
            .Move("", (0f, at))
            .Scale("", Ease.InBack, (0f, 1f), (0.6f, 1.1f), (0.8f, 0f))
            .RotZ("", (0f, 0f)));
    }

    /// <summary>The splash thrown up as the fish leaves the water: spray growing and fading in 1.2 s.</summary>
    public static AnimationClip Splash() => AnimationClip.Build(1.2f, name: "splash")
        .Scale("", Ease.OutQuad, (0f, 0.3f), (0.2f, 0.3f), (0.6f, 1.2f), (1.2f, 1.4f))
        .Alpha("", (0f, 0f), (0.2f, 1f), (0.7f, 1f), (1.2f, 0f));
}
