using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// A generic child (3.35 units tall, standing on the character's origin): head with ears and hair, swappable
/// eyes and mouths, a shirt-and-shorts trunk, two arms, two legs. Its parts are drawn by
/// tools/art/characters/kid.py; it carries every standard motion by its plain name and a "Cap" skin.
/// </summary>
public static class Kid
{
    public const string Art = "shell/characters/kid";

    /// <summary>The house child's measures: the defaults of <see cref="Biped"/>.</summary>
    public static readonly Biped Measures = new();

    public static Figure Figure() => Measures.Standing(Art);

    /// <summary>The child as a skeletal rig playing "idle", with the "Cap" skin available.</summary>
    public static SkeletonAnimation BuildRig(Scene scene, string name, float x = 0, float y = 0, int order = 0)
    {
        var f = Figure();
        var rig = f.BuildRig(scene, name, x, y, order: order);
        foreach (var (state, clip) in Motions.Standard(f)) rig.AddAnimation(state, clip);
        rig.AddSkin("Cap", ("body/head", Art + "/head_cap"));
        rig.AnimationName = "idle";
        return rig;
    }

    /// <summary>The child with an animation controller whose states are the standard motions, entering "idle".</summary>
    public static Animator BuildAnimator(Scene scene, string name, float x = 0, float y = 0, int order = 0)
    {
        var f = Figure();
        var anim = f.BuildAnimator(scene, name, x, y, order: order);
        foreach (var (state, clip) in Motions.Standard(f)) anim.AddState(state, clip);
        return anim;
    }
}
