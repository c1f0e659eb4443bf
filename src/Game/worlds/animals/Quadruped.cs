using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The shape most of the animals share, facing left: a body joint on the ground, a trunk, four legs (the far pair
/// darker, behind), a tail, and a head with swappable eyes and mouth. Positions are the joints in world units.
/// </summary>
public sealed record Quadruped(string Art, Vector2 Trunk, Vector2 Head, Vector2 Eyes, Vector2 Mouth, Vector2 Tail,
    float FrontX, float BackX, float HipY)
{
    /// <summary>
    /// The figure, with any extra parts (props the animal holds, say) added after the standard ones. With
    /// <paramref name="under"/> ("look/") every part hangs below that joint, so that the joint can mirror the
    /// drawing while the game sets the character object's own scale.
    /// </summary>
    public Figure Figure(string under, params RigPart[] extra)
    {
        string P(string path) => under + path;
        return new(Art, new[]
            {
                new RigPart(P("body"), null, 0, 0),
                new RigPart(P("body/leg_br"), Art + "/leg_back", BackX + 0.2f, HipY + 0.05f, 0),
                new RigPart(P("body/leg_fr"), Art + "/leg_back", FrontX + 0.3f, HipY + 0.05f, 0),
                new RigPart(P("body/tail"), Art + "/tail", Tail.X, Tail.Y, 1),
                new RigPart(P("body/trunk"), Art + "/trunk", Trunk.X, Trunk.Y, 2),
                new RigPart(P("body/leg_fl"), Art + "/leg", FrontX, HipY, 3),
                new RigPart(P("body/leg_bl"), Art + "/leg", BackX, HipY, 3),
                new RigPart(P("body/head"), Art + "/head", Head.X, Head.Y, 5),
                new RigPart(P("body/head/eyes"), Art + "/eyes_open", Eyes.X, Eyes.Y, 6),
                new RigPart(P("body/head/mouth"), Art + "/mouth_smile", Mouth.X, Mouth.Y, 6),
            }.Concat(extra).ToArray())
        {
            Body = P("body"), Head = P("body/head"), Eyes = P("body/head/eyes"), Mouth = P("body/head/mouth"),
            Legs = new[] { P("body/leg_fl"), P("body/leg_br"), P("body/leg_fr"), P("body/leg_bl") }, Arms = Array.Empty<string>(),
        };
    }

    public Figure Figure(params RigPart[] extra) => Figure("", extra);

    /// <summary>The animal being fed (see <see cref="FeedingStates"/>), with any extra parts it always shows.</summary>
    public Animator Feeding(Scene s, string name, Transform parent, int order, params RigPart[] extra)
    {
        var f = Figure(extra);
        var anim = f.BuildAnimator(s, name, 0, 0, parent, order);
        FeedingStates.Add(f, anim);
        return anim;
    }
}

/// <summary>The states of an animal while it is fed: "idle", and "food1" to "food3" that chew and go back to "idle".</summary>
public static class FeedingStates
{
    public static void Add(Figure f, Animator anim, float chew = 2.4f, float bob = 0.1f)
    {
        anim.AddState("idle", Motions.Idle(f));
        for (int id = 1; id <= 3; id++)
            anim.AddState("food" + id, Motions.Combine(Motions.Chew(f, chew, 5, bob, end: nameof(IdleAfter.Idle)), Motions.Blink(f, 1.2f)));
        anim.SceneObject.With<IdleAfter>();
    }
}
