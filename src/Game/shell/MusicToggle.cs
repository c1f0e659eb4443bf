using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The settings panel's music switch: mutes or unmutes the menu music and the games' own music for this run.
/// </summary>
public sealed class MusicToggle : Behaviour
{
    /// <summary>The switch is off: the games' music (<see cref="GameMusic"/>) starts muted.</summary>
    public static bool musicOff;

    public void Toggle()
    {
        var music = FindObjectOfType<MusicHome>()?.GetComponent<AudioSource>();
        // On the google market the menu music stays silent for the whole run.
        if (music == null || myAddManager.instance?.market == markets.google) return;
        music.Mute = !music.Mute;
        musicOff = music.Mute;
        foreach (var m in Runtime.FindObjectsOfType<GameMusic>()) m.Apply();
        var img = GetComponent<Image>();
        if (img != null) img.Color = music.Mute ? new Color(1, 1, 1, 0.45f) : Color.White;
    }
}
