using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The settings panel's music switch: mutes or unmutes the menu music and the games' own music; kept in the
/// settings file ("music").
/// </summary>
public sealed class MusicToggle : Behaviour
{
    /// <summary>The switch is off: the games' music (<see cref="GameMusic"/>) starts muted.</summary>
    public static bool musicOff;

    protected override void OnEnable() => ShowState();

    void ShowState()
    {
        var img = GetComponent<Image>();
        if (img != null) img.Color = musicOff ? new Color(1, 1, 1, 0.45f) : Color.White;
    }

    public void Toggle()
    {
        var music = FindObjectOfType<MusicHome>()?.GetComponent<AudioSource>();
        // On the google market the menu music stays silent for the whole run.
        if (music == null || myAddManager.instance?.market == markets.google) return;
        music.Mute = !music.Mute;
        musicOff = music.Mute;
        if (Runtime.Get<GameSettings>() is { } settings)
        {
            settings.Music = !musicOff;
            settings.Save("music", settings.Music);
        }
        foreach (var m in Runtime.FindObjectsOfType<GameMusic>()) m.Apply();
        ShowState();
    }
}
