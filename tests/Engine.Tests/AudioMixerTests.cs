/*
 * Checks how the mixer sorts clips into voice, music and effects, and how the levels of each kind
 * reach sounds that are already playing. World() builds a one-scene run whose audio backend is a
 * recording fake; tests play clips through an AudioSource, step the host's clock, and read the
 * volume last given to each voice. The fake ends a voice by game time, so ducking can be followed
 * without real audio.
 */
using LittleWorlds.Engine;

namespace LittleWorlds.Engine.Tests;

public class AudioMixerTests
{
    /// <summary>A backend that keeps every voice's last volume and plays each clip for its length.</summary>
    sealed class Recording : IAudioBackend
    {
        readonly GameTime time;
        public Recording(GameTime time) { this.time = time; }
        public float MasterVolume { get; set; } = 1f;
        public readonly Dictionary<string, Voice> Voices = new();
        /// <summary>
        /// Voices are kept by clip name, so playing the same clip again replaces the earlier entry.
        /// A looping voice has no end time and plays until stopped.
        /// </summary>
        public IAudioVoice Play(AudioClip clip, float volume, bool loop) =>
            Voices[clip.Name] = new Voice(time, loop ? double.MaxValue : time.Now + clip.Length) { Volume = volume };
        public void Update() { }

        public sealed class Voice : IAudioVoice
        {
            readonly GameTime time; readonly double end; bool stopped;
            public Voice(GameTime t, double end) { time = t; this.end = end; }
            public float Volume;
            public bool IsPlaying => !stopped && time.Now < end;
            public void Stop() => stopped = true;
            public void SetVolume(float v) => Volume = v;
        }
    }

    static (TestWorld w, Recording audio, AudioSource source) World()
    {
        // Both locals are filled by lambdas that run while the TestWorld is being constructed, the
        // first by the backend factory and the second by the scene builder, so they are read only
        // after that.
        Recording audio = null;
        AudioSource source = null;
        var w = new TestWorld(new RuntimeServices { Audio = t => audio = new Recording(t) },
            ("Main", (s, w) => { s.Camera(); source = s.Obj("speaker").AddComponent<AudioSource>(); }));
        return (w, audio, source);
    }

    [Theory]
    [InlineData("animals/voice_food_grass", SoundKind.Voice)]
    [InlineData("shell/music_home", SoundKind.Music)]
    [InlineData("cars/siren", SoundKind.Effect)]
    [InlineData("cars/engine", SoundKind.Effect)]
    [InlineData("animals/call_sheep", SoundKind.Effect)]
    [InlineData("voice_yes", SoundKind.Voice)]
    public void A_clip_is_a_voice_music_or_an_effect_by_its_file_name(string name, SoundKind kind) =>
        Assert.Equal(kind, AudioMixer.KindOf(new AudioClip(name, null, 1f)));

    [Fact]
    public void Each_kind_plays_at_its_own_level_and_a_level_changed_reaches_what_is_playing()
    {
        var (w, audio, source) = World();
        var mixer = w.Runtime.Mixer;
        mixer.EffectsVolume = 0.5f;
        mixer.MusicVolume = 0.25f;
        source.Volume = 0.8f;
        source.PlayOneShot(new AudioClip("cars/horn", null, 5f));
        // Set after the one-shot, which goes on following the effects level below while the tune
        // follows the music level.
        source.Kind = SoundKind.Music; // a game's music, whatever its clip is called
        source.Clip = new AudioClip("cars/tune", null, 60f);
        source.Loop = true;
        source.Play();
        // Source volume times the level of the kind: 0.8 × 0.5 = 0.4 for the horn and 0.8 × 0.25 =
        // 0.2 for the tune.
        Assert.Equal(0.4f, audio.Voices["cars/horn"].Volume, 3);
        Assert.Equal(0.2f, audio.Voices["cars/tune"].Volume, 3);
        mixer.EffectsVolume = 1f;
        mixer.MusicVolume = 0f;
        Assert.Equal(0.8f, audio.Voices["cars/horn"].Volume, 3);
        Assert.Equal(0f, audio.Voices["cars/tune"].Volume, 3);
        source.Mute = true;
        // Raising the level pushes new volumes to playing voices, which must not undo the mute.
        mixer.MusicVolume = 1f;
        Assert.Equal(0f, audio.Voices["cars/tune"].Volume, 3); // muted stays muted
    }

    [Fact]
    public void Music_dips_while_a_voice_speaks_and_comes_back_after()
    {
        var (w, audio, source) = World();
        var music = source;
        music.Clip = new AudioClip("shell/music_home", null, 60f);
        music.Loop = true;
        music.Play();
        w.Frames(10);
        Assert.Equal(1f, audio.Voices["shell/music_home"].Volume, 3);
        var speaker = w.Scene.Find("speaker").AddComponent<AudioSource>();
        speaker.Clip = new AudioClip("animals/voice_food_grass", null, 2f);
        speaker.Play();
        // The dip must be complete within half a second of the voice starting.
        w.Host.Seconds(0.5);
        Assert.Equal(AudioMixer.DuckedMusic, audio.Voices["shell/music_home"].Volume, 3);
        Assert.Equal(1f, audio.Voices["animals/voice_food_grass"].Volume, 3); // the voice itself is not dipped
        // Now 1.9 s into a voice of 2 s, so the music must still be down.
        w.Host.Seconds(1.4);
        Assert.Equal(AudioMixer.DuckedMusic, audio.Voices["shell/music_home"].Volume, 3);
        // At 3.4 s the voice has been over for about 1.4 s, time enough for the music to be back
        // at full level.
        w.Host.Seconds(1.5);
        Assert.Equal(1f, audio.Voices["shell/music_home"].Volume, 3);
    }
}
