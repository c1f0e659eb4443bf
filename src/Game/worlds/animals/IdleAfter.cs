using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Brings an animal back to its "idle" state when a one-off action's clip calls <see cref="Idle"/> at its end.</summary>
public sealed class IdleAfter : Behaviour
{
    public void Idle() => GetComponent<Animator>()?.CrossFade("idle", 0.2f);
}
