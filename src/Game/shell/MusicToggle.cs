using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The settings panel's music switch: mutes or unmutes the menu music for this run.</summary>
public sealed class MusicToggle : Behaviour
{
    public void Toggle()
    {
        var music = FindObjectOfType<MusicHome>()?.GetComponent<AudioSource>();
        if (music == null) return;
        music.Mute = !music.Mute;
        var img = GetComponent<Image>();
        if (img != null) img.Color = music.Mute ? new Color(1, 1, 1, 0.45f) : Color.White;
    }
}
