using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A child of the lesson who puts on what is sent to them: the garment shows on the body and the child hops for joy.</summary>
public sealed class Wearer : Behaviour
{
    public void Dress(IEnumerable<SceneObject> parts)
    {
        foreach (var p in parts) p.SetActive(true);
        GetComponent<SkeletonAnimation>().SetAnimation("happy", false);
    }

    /// <summary>The end of the happy hop.</summary>
    public void Dressed() => GetComponent<SkeletonAnimation>().SetAnimation("idle", true);
}
