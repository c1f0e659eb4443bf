using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The shape the birds share, facing left: a body joint on the ground, two legs (the far one darker, behind), a tail,
/// a trunk, a wing hinged at its shoulder and a head whose mouth is its beak. Positions are the joints in world units.
/// </summary>
public sealed record Bird(string Art, Vector2 Trunk, Vector2 Head, Vector2 Eyes, Vector2 Beak, Vector2 Wing, Vector2 Tail,
    float LegX, float HipY)
{
    public const string WingPath = "body/wing";

    public Figure Figure(params RigPart[] extra) => new(Art, new[]
        {
            new RigPart("body", null, 0, 0),
            new RigPart("body/leg_r", Art + "/leg_back", LegX + 0.3f, HipY, 0),
            new RigPart("body/tail", Art + "/tail", Tail.X, Tail.Y, 1),
            new RigPart("body/trunk", Art + "/trunk", Trunk.X, Trunk.Y, 3),
            new RigPart("body/leg_l", Art + "/leg", LegX, HipY, 1),
            new RigPart(WingPath, Art + "/wing", Wing.X, Wing.Y, 4),
            new RigPart("body/head", Art + "/head", Head.X, Head.Y, 5),
            new RigPart("body/head/eyes", Art + "/eyes_open", Eyes.X, Eyes.Y, 6),
            new RigPart("body/head/mouth", Art + "/mouth_smile", Beak.X, Beak.Y, 6),
        }.Concat(extra).ToArray())
    { Legs = new[] { "body/leg_l", "body/leg_r" }, Arms = Array.Empty<string>() };

    /// <summary>The bird being fed: it pecks at its food (see <see cref="FeedingStates"/>).</summary>
    public Animator Feeding(Scene s, string name, Transform parent, int order)
    {
        var f = Figure();
        var anim = f.BuildAnimator(s, name, 0, 0, parent, order);
        FeedingStates.Add(f, anim, 2.4f, 0.16f);
        return anim;
    }

    /// <summary>The wing flapping <paramref name="flaps"/> times over <paramref name="seconds"/>, up by <paramref name="angle"/> degrees.</summary>
    public static AnimationClip Flap(float seconds, int flaps, float angle = 40f)
    {
        var keys = new List<(float, float)> { (0f, 0f) };
        float p = seconds / flaps;
        for (int i = 0; i < flaps; i++) { keys.Add((i * p + p * 0.5f, angle)); keys.Add(((i + 1) * p, 0f)); }
        return AnimationClip.Build(seconds, name: "flap").RotZ(WingPath, Ease.InOutSine, keys.ToArray());
    }
}
