using System.Collections;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Cheers each time its object is shown: one of its clips, a moment later so that it follows what was just said.</summary>
public sealed class Praise : Behaviour
{
    public AudioClip[] clips = Array.Empty<AudioClip>();
    public float delay = 1f;

    protected override void OnEnable()
    {
        if (clips.Length > 0) StartCoroutine(Cheer());
    }

    IEnumerator Cheer()
    {
        yield return new WaitForSeconds(delay);
        var source = GetComponent<AudioSource>();
        source.Clip = clips[Random.Range(0, clips.Length)];
        source.Play();
    }
}
