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
    /// <summary>The figure, with any extra parts (props the animal holds, say) added after the standard ones.</summary>
    public Figure Figure(params RigPart[] extra) => new(Art, new[]
        {
            new RigPart("body", null, 0, 0),
            new RigPart("body/leg_br", Art + "/leg_back", BackX + 0.2f, HipY + 0.05f, 0),
            new RigPart("body/leg_fr", Art + "/leg_back", FrontX + 0.3f, HipY + 0.05f, 0),
            new RigPart("body/tail", Art + "/tail", Tail.X, Tail.Y, 1),
            new RigPart("body/trunk", Art + "/trunk", Trunk.X, Trunk.Y, 2),
            new RigPart("body/leg_fl", Art + "/leg", FrontX, HipY, 3),
            new RigPart("body/leg_bl", Art + "/leg", BackX, HipY, 3),
            new RigPart("body/head", Art + "/head", Head.X, Head.Y, 5),
            new RigPart("body/head/eyes", Art + "/eyes_open", Eyes.X, Eyes.Y, 6),
            new RigPart("body/head/mouth", Art + "/mouth_smile", Mouth.X, Mouth.Y, 6),
        }.Concat(extra).ToArray())
    { Legs = new[] { "body/leg_fl", "body/leg_br", "body/leg_fr", "body/leg_bl" }, Arms = Array.Empty<string>() };

    /// <summary>The animal being fed (see <see cref="FeedingStates"/>).</summary>
    public Animator Feeding(Scene s, string name, Transform parent, int order)
    {
        var f = Figure();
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
