using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Speaks one of its phrases, chosen at random, when its object is created.</summary>
public sealed class RandomVoice : Behaviour
{
    public AudioClip[] clips = Array.Empty<AudioClip>();

    protected override void Awake()
    {
        var source = GetComponent<AudioSource>();
        source.Clip = clips[Random.Range(0, clips.Length)];
        source.Play();
    }
}
