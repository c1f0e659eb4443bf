using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Sets a rig's animation; bound to a button or an animation event.</summary>
public sealed class SetAnimation : Behaviour
{
    public string animName;

    public void SetAnim() => GetComponent<SkeletonAnimation>().AnimationName = animName;
}
