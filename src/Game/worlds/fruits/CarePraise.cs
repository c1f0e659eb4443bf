using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The caretaker's cheer: a praise picked at random, called by the "happy" animation.</summary>
public sealed class CarePraise : Behaviour
{
    public AudioClip[] clips = Array.Empty<AudioClip>();

    public void Cheer()
    {
        var source = SceneObject.GetComponent<AudioSource>();
        if (source == null || clips.Length == 0) return;
        source.Clip = clips[Random.Range(0, clips.Length)];
        source.Play();
    }
}
