namespace LittleWorlds.Engine;

/// <summary>A sound being played by the backend.</summary>
public interface IAudioVoice
{
    bool IsPlaying { get; }
    void Stop();
    void SetVolume(float volume);
}

/// <summary>Plays clips. The window host has a real one; without a sound device the silent one keeps time only.</summary>
public interface IAudioBackend
{
    IAudioVoice Play(AudioClip clip, float volume, bool loop);
    /// <summary>Called once a frame.</summary>
    void Update();
    float MasterVolume { get; set; }
}

/// <summary>Plays nothing, but a voice stays "playing" for its clip's length, as a real one would.</summary>
public sealed class SilentAudio : IAudioBackend
{
    readonly GameTime time;
    public SilentAudio(GameTime time) { this.time = time; }
    public float MasterVolume { get; set; } = 1f;
    public readonly List<string> Played = new();

    /// <summary>One clip played: when it started, when it would have ended, and when it was stopped before that.</summary>
    public sealed class Record
    {
        public string Name;
        public double Start, End;
        public double? Cut;
        public bool Loop;
    }

    /// <summary>Every clip played, in order.</summary>
    public readonly List<Record> Plays = new();

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        Played.Add(clip.Name);
        var p = new Record { Name = clip.Name, Start = time.Now, End = time.Now + clip.Length, Loop = loop };
        Plays.Add(p);
        return new Voice(time, p);
    }

    public void Update() { }

    sealed class Voice : IAudioVoice
    {
        readonly GameTime time; readonly Record play; bool stopped;
        public Voice(GameTime t, Record play) { time = t; this.play = play; }
        public bool IsPlaying => !stopped && (play.Loop || time.Now < play.End);
        public void Stop()
        {
            if (!stopped && !play.Loop && time.Now < play.End) play.Cut = time.Now;
            stopped = true;
        }
        public void SetVolume(float v) { }
    }
}

/// <summary>A source of sound on an object: one clip at a time, plus one-shot sounds.</summary>
public sealed class AudioSource : Component
{
    public AudioClip Clip;
    public bool Loop;
    public bool PlayOnAwake;
    public float Volume = 1f;
    /// <summary>The kind of sound for the mixer; null takes it from the clip's name.</summary>
    public SoundKind? Kind;
    bool mute;
    IAudioVoice voice;
    List<IAudioVoice> oneShots = new();

    public bool Mute
    {
        get => mute;
        set { mute = value; voice?.SetVolume(EffectiveVolume); }
    }

    float EffectiveVolume => mute ? 0f : Volume;

    public bool IsPlaying => voice != null && voice.IsPlaying;

    public void Play()
    {
        Stop();
        if (Clip == null || Runtime == null) return;
        voice = Runtime.Mixer.Play(Clip, EffectiveVolume, Loop, Kind);
        Runtime.Audio.Update();
    }

    public void PlayOneShot(AudioClip clip)
    {
        if (clip == null || Runtime == null) return;
        oneShots.RemoveAll(v => !v.IsPlaying);
        oneShots.Add(Runtime.Mixer.Play(clip, EffectiveVolume, false, Kind));
    }

    public void Stop()
    {
        voice?.Stop();
        voice = null;
    }

    protected internal override void ResetCloneState() { voice = null; oneShots = new(); }

    internal override void HandleActivated()
    {
        if (PlayOnAwake && !IsPlaying) Play();
    }

    internal override void HandleDeactivated()
    {
        Stop();
        foreach (var v in oneShots) v.Stop();
        oneShots.Clear();
    }
}
