using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Makes a runtime for the game and opens the start-up scene.</summary>
public static class GameBoot
{
    /// <param name="beforeFirstScene">Runs before the start-up scene opens: a window host puts its sound and art
    /// preparation in place here, so that the first scene's sounds play through it.</param>
    public static Runtime Create(GameSettings settings, RuntimeServices services = null, Action<Runtime> beforeFirstScene = null)
    {
        var rt = new Runtime(Scenes.Build(), services);
        settings ??= new GameSettings();
        rt.Register(settings);
        Voices.Apply(rt);
        rt.Audio.MasterVolume = settings.Volume;
        rt.TapToCarry = settings.TapToCarry;
        rt.Mixer.VoiceVolume = settings.VoiceVolume;
        rt.Mixer.EffectsVolume = settings.EffectsVolume;
        rt.Mixer.MusicVolume = settings.MusicVolume;
        rt.Ads ??= new HouseAds(rt, settings.AdsEnabled);
        PlayTime.Of(rt);
        beforeFirstScene?.Invoke(rt);
        rt.LoadSceneNow("Startup");
        return rt;
    }
}
