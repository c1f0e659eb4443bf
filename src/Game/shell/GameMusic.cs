using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A game scene's own music: silent while the settings' music switch is off.</summary>
public sealed class GameMusic : Behaviour
{
    protected override void Awake() => Apply();

    public void Apply()
    {
        var source = GetComponent<AudioSource>();
        if (source == null) return;
        source.Kind = SoundKind.Music;
        source.Mute = MusicToggle.musicOff;
    }
}
