using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The menus' music: plays in build indices 0 to 8, stops in the game scenes; silent on the google market.</summary>
public sealed class MusicHome : Behaviour
{
    AudioSource source;

    protected override void Awake()
    {
        source = GetComponent<AudioSource>();
        if (source != null) source.Kind = SoundKind.Music;
        if (!KeptOnce.Keep(this)) return;
        Runtime.SceneLoaded += OnSceneLoaded;
        if (myAddManager.instance != null && myAddManager.instance.market == markets.google) source.Mute = true;
        // The music switch as the grown-up last left it.
        else if (Runtime.Get<GameSettings>() is { Music: false })
        {
            source.Mute = true;
            MusicToggle.musicOff = true;
        }
    }

    protected override void OnDestroy() => Runtime.SceneLoaded -= OnSceneLoaded;

    void OnSceneLoaded(Scene scene)
    {
        if (scene.BuildIndex >= 9) source.Stop();
        else if (!source.IsPlaying) source.Play();
    }
}
