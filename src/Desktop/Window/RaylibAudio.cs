using LittleWorlds.Engine;
using Raylib_cs;

namespace LittleWorlds.Desktop;

/// <summary>
/// Sound through Raylib's audio device. Short clips are decoded once and played through aliases (so one clip can
/// overlap itself); looping or long clips stream. Without a device, or after any failure, it plays silently
/// (keeping clip lengths), so a missing sound card never stops the game.
/// </summary>
public sealed class RaylibAudio : IAudioBackend, IDisposable
{
    /// <summary>Clips longer than this stream instead of being decoded whole.</summary>
    public const float StreamLongerThan = 12f;

    readonly SilentAudio silent;
    readonly GameLog log;
    readonly Dictionary<string, Sound> sounds = new();
    readonly HashSet<string> undecodable = new();
    readonly List<Voice> voices = new();
    float master = 1f;
    bool ready;
    bool paused;

    RaylibAudio(GameTime time, GameLog log) { silent = new SilentAudio(time); this.log = log; }

    /// <summary>Opens the default sound device; the backend is silent when there is none.</summary>
    public static RaylibAudio Open(GameTime time, GameLog log)
    {
        var a = new RaylibAudio(time, log);
        try
        {
            RaylibLog.Install(log);
            AlsaQuiet.Install();
            // Raylib's own report of a missing device is left out: the line below says it once.
            using (RaylibLog.Quiet()) Raylib.InitAudioDevice();
            a.ready = Raylib.IsAudioDeviceReady();
            if (!a.ready) log.Write("Audio: no sound device; playing silently");
        }
        catch (Exception e) { a.Fail("opening the device", e); }
        return a;
    }

    public bool DeviceReady => ready;
    public int SoundsLoaded => sounds.Count;
    public int VoicesPlaying => voices.Count;
    /// <summary>Names of everything asked to play, silent or not.</summary>
    public IReadOnlyList<string> Played => silent.Played;

    public float MasterVolume
    {
        get => master;
        set
        {
            master = Math.Clamp(value, 0f, 1f);
            // Passed on before the ready check, so the silent backend has the right volume whether
            // or not the device works.
            silent.MasterVolume = master;
            if (!ready) return;
            try { Raylib.SetMasterVolume(master); } catch (Exception e) { Fail("setting the volume", e); }
        }
    }

    void Fail(string what, Exception e)
    {
        if (ready || e != null) log.Write($"Audio: failed {what} ({e?.GetType().Name}: {e?.Message}); playing silently");
        ready = false;
    }

    /// <summary>Decodes a short clip ahead of its first play (while a scene loads).</summary>
    public void Preload(AudioClip clip)
    {
        if (!ready || clip?.Path == null || clip.Length > StreamLongerThan) return;
        try { SoundOf(clip.Path); } catch (Exception e) { Fail("loading a sound", e); }
    }

    /// <summary>
    /// True also for whatever Preload would skip (no device, no path, a 30-second clip), otherwise
    /// a preparer waiting for it would never reach the end.
    /// </summary>
    public bool IsPreloaded(AudioClip clip) =>
        !ready || clip?.Path == null || clip.Length > StreamLongerThan || sounds.ContainsKey(clip.Path) || undecodable.Contains(clip.Path);

    Sound? SoundOf(string path)
    {
        if (sounds.TryGetValue(path, out var s)) return s;
        if (undecodable.Contains(path)) return null;
        s = Raylib.LoadSound(path);
        if (!Raylib.IsSoundValid(s))
        {
            undecodable.Add(path);
            log.Write($"Audio: could not decode '{path}'");
            return null;
        }
        sounds[path] = s;
        return s;
    }

    public IAudioVoice Play(AudioClip clip, float volume, bool loop)
    {
        if (!ready || clip.Path == null) return silent.Play(clip, volume, loop);
        // Counted before the device is tried, which is why the fall-backs below go through
        // SilentVoice and not straight to the silent backend.
        silent.Played.Add(clip.Name);
        try
        {
            Voice v;
            if (loop || clip.Length > StreamLongerThan)
            {
                var music = Raylib.LoadMusicStream(clip.Path);
                if (!Raylib.IsMusicValid(music)) { log.Write($"Audio: could not stream '{clip.Path}'"); return SilentVoice(clip, loop); }
                music.Looping = loop;
                v = new Voice(this) { Music = music, IsMusic = true };
                // The volume is set before playback starts, so the first samples are not heard at
                // the default level.
                v.SetVolume(volume);
                Raylib.PlayMusicStream(music);
                // Fills the stream's buffers now instead of waiting for the next Update.
                Raylib.UpdateMusicStream(music);
            }
            else
            {
                var source = SoundOf(clip.Path);
                if (source == null) return SilentVoice(clip, loop);
                v = new Voice(this) { Sound = Raylib.LoadSoundAlias(source.Value) };
                v.SetVolume(volume);
                Raylib.PlaySound(v.Sound);
            }
            voices.Add(v);
            return v;
        }
        catch (Exception e)
        {
            Fail($"playing '{clip.Name}'", e);
            return SilentVoice(clip, loop);
        }
    }

    /// <summary>A voice that only keeps time, for a clip already counted as played.</summary>
    IAudioVoice SilentVoice(AudioClip clip, bool loop)
    {
        var v = silent.Play(clip, 0, loop);
        // The silent backend's Play adds the name again. With one earlier entry, Play makes two
        // and this call three; dropping index 2 leaves the clip counted once.
        silent.Played.RemoveAt(silent.Played.Count - 1);
        return v;
    }

    /// <summary>Every sound holds where it is (the window is away) and goes on from there when set back.</summary>
    public bool Paused
    {
        get => paused;
        set
        {
            if (value == paused) return;
            paused = value;
            if (!ready) return;
            try
            {
                foreach (var v in voices)
                {
                    if (v.Stopped) continue;
                    if (v.IsMusic) { if (value) Raylib.PauseMusicStream(v.Music); else Raylib.ResumeMusicStream(v.Music); }
                    else if (value) Raylib.PauseSound(v.Sound); else Raylib.ResumeSound(v.Sound);
                }
            }
            catch (Exception e) { Fail(value ? "pausing sounds" : "resuming sounds", e); }
        }
    }

    public void Update()
    {
        // A paused sound reads as not playing: nothing is let go while paused.
        if (voices.Count == 0 || paused) return;
        try
        {
            for (int i = voices.Count - 1; i >= 0; i--)
            {
                var v = voices[i];
                if (v.IsMusic && !v.Stopped) Raylib.UpdateMusicStream(v.Music);
                if (!v.IsPlaying) { v.Release(); voices.RemoveAt(i); }
            }
        }
        catch (Exception e) { Fail("updating streams", e); StopAll(); }
    }

    void StopAll()
    {
        foreach (var v in voices) { try { v.Release(); } catch (Exception) { } }
        voices.Clear();
    }

    public void Dispose()
    {
        bool wasReady = ready;
        ready = false;
        if (!wasReady && sounds.Count == 0) { TryClose(); return; }
        // Voices go before the sounds whose samples they share, and both before the device closes.
        StopAll();
        foreach (var s in sounds.Values) { try { Raylib.UnloadSound(s); } catch (Exception) { } }
        sounds.Clear();
        TryClose();
    }

    static void TryClose()
    {
        // Asks the device itself, since the ready flag may have been cleared by a failure while
        // the device is still open.
        try { if (Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice(); } catch (Exception) { }
    }

    sealed class Voice : IAudioVoice
    {
        readonly RaylibAudio owner;
        public Voice(RaylibAudio owner) { this.owner = owner; }
        public Sound Sound;
        public Music Music;
        public bool IsMusic;
        public bool Stopped;
        bool released;

        public bool IsPlaying
        {
            get
            {
                if (Stopped || released || !owner.ready) return false;
                try { return IsMusic ? Raylib.IsMusicStreamPlaying(Music) : Raylib.IsSoundPlaying(Sound); }
                catch (Exception) { return false; }
            }
        }

        public void Stop()
        {
            if (Stopped) return;
            // Set before the device check, so the voice reads as stopped even without a device;
            // the next Update frees it.
            Stopped = true;
            if (released || !owner.ready) return;
            try { if (IsMusic) Raylib.StopMusicStream(Music); else Raylib.StopSound(Sound); }
            catch (Exception e) { owner.Fail("stopping a sound", e); }
        }

        public void SetVolume(float volume)
        {
            if (released || !owner.ready) return;
            volume = Math.Clamp(volume, 0f, 1f);
            try { if (IsMusic) Raylib.SetMusicVolume(Music, volume); else Raylib.SetSoundVolume(Sound, volume); }
            catch (Exception e) { owner.Fail("setting a volume", e); }
        }

        public void Release()
        {
            if (released) return;
            // Marked before the native calls, so a throw cannot lead to a second unload, and a
            // caller still holding the voice cannot touch freed handles.
            released = true;
            Stopped = true;
            if (IsMusic) { Raylib.StopMusicStream(Music); Raylib.UnloadMusicStream(Music); }
            else { Raylib.StopSound(Sound); Raylib.UnloadSoundAlias(Sound); }
        }
    }
}
