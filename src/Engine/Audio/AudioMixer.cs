namespace LittleWorlds.Engine;

/// <summary>What a sound is, for its volume: a spoken voice, an effect, or music.</summary>
public enum SoundKind { Effect, Voice, Music }

/// <summary>
/// The volume of each kind of sound (the backend's master volume scales them all), and voices above music: while
/// any voice plays the music dips to <see cref="DuckedMusic"/> of its level, and comes back once the voices end.
/// Every sound the game plays goes through it.
/// </summary>
public sealed class AudioMixer
{
    readonly Runtime runtime;
    readonly List<Mixed> live = new();
    float voiceVolume = 1f, effectsVolume = 1f, musicVolume = 1f;
    float duck = 1f;

    /// <summary>The music's share of its level while a voice speaks.</summary>
    public const float DuckedMusic = 0.4f;
    /// <summary>How fast the dip goes down and comes back, in level per second.</summary>
    public const float DuckDownRate = 6f, DuckUpRate = 1.5f;

    internal AudioMixer(Runtime runtime) { this.runtime = runtime; }

    public float VoiceVolume { get => voiceVolume; set { voiceVolume = Math.Clamp(value, 0f, 1f); Apply(); } }
    public float EffectsVolume { get => effectsVolume; set { effectsVolume = Math.Clamp(value, 0f, 1f); Apply(); } }
    public float MusicVolume { get => musicVolume; set { musicVolume = Math.Clamp(value, 0f, 1f); Apply(); } }

    /// <summary>The music's dip now: 1 with no voice playing, down to <see cref="DuckedMusic"/> while one does.</summary>
    public float MusicDip => duck;

    /// <summary>A clip's kind from its file name: voice_* is a voice, music_* is music, anything else an effect.</summary>
    public static SoundKind KindOf(AudioClip clip)
    {
        var name = clip?.Name ?? "";
        var file = name[(name.LastIndexOf('/') + 1)..];
        return file.StartsWith("voice_") ? SoundKind.Voice : file.StartsWith("music_") ? SoundKind.Music : SoundKind.Effect;
    }

    /// <summary>The level a kind plays at now (the master volume apart).</summary>
    public float Gain(SoundKind kind) => kind switch
    {
        SoundKind.Voice => voiceVolume,
        SoundKind.Music => musicVolume * duck,
        _ => effectsVolume,
    };

    /// <summary>Plays a clip at a volume of its own, scaled by its kind's level.</summary>
    public IAudioVoice Play(AudioClip clip, float volume, bool loop, SoundKind? kind = null)
    {
        var k = kind ?? KindOf(clip);
        if (k == SoundKind.Voice) duck = Math.Min(duck, 1f); // a voice starting now dips the music from the next frame
        var m = new Mixed(this, k, volume);
        m.Inner = runtime.Audio.Play(clip, volume * Gain(k), loop);
        live.Add(m);
        return m;
    }

    /// <summary>Once a frame: forgets what has ended and moves the music's dip.</summary>
    internal void Update(float deltaTime)
    {
        bool speaking = false;
        for (int i = live.Count - 1; i >= 0; i--)
        {
            if (!live[i].IsPlaying) { live.RemoveAt(i); continue; }
            speaking |= live[i].Kind == SoundKind.Voice;
        }
        float target = speaking ? DuckedMusic : 1f;
        if (duck == target) return;
        duck = duck > target ? Math.Max(target, duck - DuckDownRate * deltaTime) : Math.Min(target, duck + DuckUpRate * deltaTime);
        foreach (var m in live) if (m.Kind == SoundKind.Music) m.Apply();
    }

    void Apply() { foreach (var m in live) m.Apply(); }

    /// <summary>Kinds playing now, for tests and the tour.</summary>
    public int Playing(SoundKind kind) => live.Count(m => m.Kind == kind && m.IsPlaying);

    sealed class Mixed : IAudioVoice
    {
        readonly AudioMixer mixer;
        public readonly SoundKind Kind;
        float volume;
        public IAudioVoice Inner;
        public Mixed(AudioMixer mixer, SoundKind kind, float volume) { this.mixer = mixer; Kind = kind; this.volume = volume; }
        public bool IsPlaying => Inner.IsPlaying;
        public void Stop() => Inner.Stop();
        public void SetVolume(float v) { volume = v; Apply(); }
        public void Apply() => Inner.SetVolume(volume * mixer.Gain(Kind));
    }
}
