using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>An egg: when it is activated it plays its own coming out of the nest, and counts itself on arriving.</summary>
public sealed class eggAnimPlayer : Behaviour
{
    public string animname;

    protected override void OnEnable() => GetComponent<Animator>()?.CrossFade(animname, 0f);

    /// <summary>Run by the egg's clip as it comes to rest: its number spoken.</summary>
    public void Say() => GetComponent<AudioSource>()?.Play();
}
