using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Makes a runtime for the game and opens the start-up scene.</summary>
public static class GameBoot
{
    public static Runtime Create(GameSettings settings, RuntimeServices services = null)
    {
        var rt = new Runtime(Scenes.Build(), services);
        settings ??= new GameSettings();
        rt.Register(settings);
        rt.Audio.MasterVolume = settings.Volume;
        rt.Ads ??= new HouseAds(rt, settings.AdsEnabled);
        rt.LoadSceneNow("Startup");
        return rt;
    }
}
