using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The animal's voice in the feeding frame: how much it liked a food, 3 s after the feeding.</summary>
public sealed class VoiceEmotions : Behaviour
{
    public AudioClip[] hateClips = Array.Empty<AudioClip>();
    public AudioClip[] badClips = Array.Empty<AudioClip>();
    public AudioClip[] goodClips = Array.Empty<AudioClip>();
    public AudioClip[] loveClips = Array.Empty<AudioClip>();
    public AudioSource aud;
    public int currentWish;

    protected override void Awake() => aud = GetComponent<AudioSource>();

    /// <summary>1 hate, 2 bad, 3 good, 4 love; the voice follows 3 s later.</summary>
    public void PlayEmotion(int wish)
    {
        currentWish = wish;
        Invoke(nameof(Emotion), 3f);
    }

    void Emotion()
    {
        int i = Random.Range(0, 2);
        var list = currentWish switch { 1 => hateClips, 2 => badClips, 3 => goodClips, 4 => loveClips, _ => null };
        if (list == null || list.Length <= i) return;
        PlayAudio(list[i]);
    }

    public void PlayAudio(AudioClip clip)
    {
        aud.Stop();
        aud.Clip = clip;
        aud.Play();
    }
}
