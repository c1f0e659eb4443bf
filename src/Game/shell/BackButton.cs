using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A button that returns to the home scene.</summary>
public sealed class BackButton : Behaviour
{
    public void Next()
    {
        var loader = FindObjectOfType<LevelLoader>();
        if (loader == null) { Log("BackButton: no LevelLoader in this scene"); return; }
        loader.LoadScene("Home");
    }
}
