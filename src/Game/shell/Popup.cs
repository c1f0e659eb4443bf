using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A world popup or panel: its close button hides it.</summary>
public sealed class Popup : Behaviour
{
    public void Close() => SceneObject.SetActive(false);
    public void Open() => SceneObject.SetActive(true);
}
