using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Makes a runtime for the game and opens the start-up scene.</summary>
public static class GameBoot
{
    public static Runtime Create(GameSettings settings, RuntimeServices services = null)
    {
        var rt = new Runtime(Scenes.Build(), services);
        rt.Register(settings ?? new GameSettings());
        rt.Audio.MasterVolume = (settings ?? new GameSettings()).Volume;
        rt.LoadSceneNow("Startup");
        return rt;
    }
}
