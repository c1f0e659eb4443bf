using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The lesson's children (3.35 units tall before scaling, standing on their origin): a vest and shorts, bare arms
/// and feet, and the garments they can put on as parts of the rig that stay hidden until worn. Parts are drawn by
/// tools/art/seasons/make_seasons_art.py.
/// </summary>
public static class SeasonKid
{
    public const string Boy = "seasons/boy";
    public const string Girl = "seasons/girl";
    const string Clothes = "seasons/clothes/";

    // Where each garment sits on the child, about its own joint.
    public static readonly RigPart WoollyHat = new("body/head/hat", Clothes + "woolly_hat", 0f, 1.28f, 9);
    public static readonly RigPart SunHat = new("body/head/hat", Clothes + "sun_hat", 0f, 1.28f, 9);
    public static readonly RigPart Coat = new("body/torso/coat", Clothes + "coat", 0f, 0f, 4);
    public static readonly RigPart[] CoatSleeves = Sleeves(Clothes + "coat_sleeve");
    public static readonly RigPart Tshirt = new("body/torso/tshirt", Clothes + "tshirt", 0f, 0f, 4);
    public static readonly RigPart[] TshirtSleeves = Sleeves(Clothes + "tshirt_sleeve");
    public static readonly RigPart Boots = new("body/boots", Clothes + "boots", 0f, 0.2f, 2);
    public static readonly RigPart Sandals = new("body/sandals", Clothes + "sandals", 0f, 0.2f, 2);

    static RigPart[] Sleeves(string sprite) => new[] { new RigPart("body/arm_l/sleeve", sprite, 0, 0, 6), new RigPart("body/arm_r/sleeve", sprite, 0, 0, 6) };

    /// <summary>The house child's measures with wider shoulders, and orders spaced so each garment can lie between the parts.</summary>
    static readonly Biped Measures = Kid.Measures with { ShoulderX = 0.5f, TorsoOrder = 3, ArmOrder = 5, HeadOrder = 7, FaceOrder = 8 };

    public static Figure Figure(string art, params RigPart[] garments) => Measures.Standing(art, garments);

    /// <summary>
    /// Builds a child under <paramref name="parent"/> with its garments hidden, playing "idle" (or shivering sadly
    /// with <paramref name="cold"/>), with "happy" ending in <see cref="Wearer.Dressed"/>.
    /// </summary>
    public static SkeletonAnimation Build(Scene s, Transform parent, string name, string art, float x, float y, float scale, int order,
        bool cold, params RigPart[] garments)
    {
        var f = Figure(art, garments);
        var rig = f.BuildRig(s, name, x, y, parent, order);
        rig.SceneObject.Scaled(scale);
        rig.AddAnimation("idle", Motions.Idle(f));
        rig.AddAnimation("happy", Motions.HappyBounce(f, end: nameof(Wearer.Dressed)));
        rig.AddAnimation("cold", Motions.SadDroop(f));
        rig.SceneObject.Add<Wearer>();
        foreach (var g in garments) rig.Transform.Find(g.Path).SceneObject.SetActive(false);
        if (cold) rig.SetAnimation("cold", false);
        else rig.AnimationName = "idle";
        return rig;
    }
}
