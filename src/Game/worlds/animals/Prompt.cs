using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Speaks its object's clip when an animation event calls <see cref="Say"/> (a "not that one" on a wrong choice).</summary>
public sealed class Prompt : Behaviour
{
    public AudioSource voice;

    public void Say() => voice?.Play();
}
