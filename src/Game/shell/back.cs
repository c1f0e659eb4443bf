using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A button that returns to the home scene; the job games also call it at their end.</summary>
public sealed class back : Behaviour
{
    public void GotoMenu()
    {
        var loader = FindObjectOfType<LevelLoader>();
        if (loader == null) { Log("back: no LevelLoader in this scene"); return; }
        loader.LoadScene("Home");
    }
}
