using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// What every job game's manager has: its voices, the celebration, the count of placed items, and the way out
/// (its three star keys written, then home through the scene's <see cref="back"/>).
/// </summary>
public abstract class JobGame : Behaviour
{
    public AudioSource voiceAudio;
    public AudioClip gameIntro;
    public AudioClip gameComplete;
    public AudioClip[] correntVoice = Array.Empty<AudioClip>();
    public AudioClip[] errorVoice = Array.Empty<AudioClip>();
    public SceneObject cheers;
    public int count;

    /// <summary>The game's three star keys, e.g. "s211", "s212", "s213".</summary>
    protected abstract string[] StarKeys { get; }

    /// <summary>The job's worker, when the scene has one: it smiles at good moves and waits otherwise.</summary>
    protected worker Worker => FindObjectOfType<worker>();

    protected void PlayIntro() => Play(gameIntro);

    /// <summary>A praise on about every second good move.</summary>
    public virtual void PlayCorrect()
    {
        Worker?.Happy();
        if (Random.Range(1, 3) == 1) PlayOneOf(correntVoice);
    }

    /// <summary>A gentle prompt on about every second bad move.</summary>
    public virtual void PlayError()
    {
        if (Random.Range(1, 3) == 1) PlayOneOf(errorVoice);
    }

    /// <summary>An item has been placed.</summary>
    public abstract void PutIn();

    protected void PlayOneOf(AudioClip[] clips)
    {
        if (clips == null || clips.Length == 0) return;
        Play(clips[Random.Range(0, clips.Length)]);
    }

    protected void Play(AudioClip clip)
    {
        if (voiceAudio == null || clip == null) return;
        voiceAudio.Stop();
        voiceAudio.Clip = clip;
        voiceAudio.Play();
    }

    protected void WriteStars()
    {
        foreach (var key in StarKeys) Store.SetInt(key, 1);
    }

    /// <summary>The end picture every game shares: the celebration, the praise and the worker's big smile.</summary>
    protected virtual void Celebrate()
    {
        cheers?.SetActive(true);
        Worker?.Celebrate();
    }

    protected void GotoMenu() => FindObjectOfType<back>()?.GotoMenu();
}
