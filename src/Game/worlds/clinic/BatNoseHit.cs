/*
 * Hands NoseHit the patient's animator and the squeeze state; anim must be set from outside.
 */
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The bat's nose ("1_NasalDrops_2").</summary>
public sealed class BatNoseHit : NoseHit
{
    public Animator anim;

    protected override Animator Patient => anim;
    protected override string SqueezeState => "1_NasalDrops_2";
}
