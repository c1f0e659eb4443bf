using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The settings panel's music switch: mutes or unmutes the menu music for this run.</summary>
public sealed class MusicToggle : Behaviour
{
    public void Toggle()
    {
        var music = FindObjectOfType<MusicHome>()?.GetComponent<AudioSource>();
        // On the google market the menu music stays silent for the whole run.
        if (music == null || myAddManager.instance?.market == markets.google) return;
        music.Mute = !music.Mute;
        var img = GetComponent<Image>();
        if (img != null) img.Color = music.Mute ? new Color(1, 1, 1, 0.45f) : Color.White;
    }
}
