using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A log to gnaw: tapping it sends the beaver there.</summary>
public sealed class BeaverWood : Behaviour
{
    public int id = 1;

    protected override void OnMouseUpAsButton() => FindObjectOfType<Beaver>()?.GetPos(SceneObject, id);
}
