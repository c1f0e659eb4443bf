/*
 * Gives NoseHit the fox's own parts: the animator to drive and the squeeze state to play.
 */
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The fox's nose ("0_NasalDrops_2").</summary>
public sealed class FoxNoseHit : NoseHit
{
    public Animator foxAnim;

    protected override Animator Patient => foxAnim;
    protected override string SqueezeState => "0_NasalDrops_2";
}
