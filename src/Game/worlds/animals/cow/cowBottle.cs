using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>An empty milk bottle: tapping it has the cow fill it.</summary>
public sealed class cowBottle : Behaviour
{
    public int id = 1;

    protected override void OnMouseUpAsButton() => FindObjectOfType<cow>()?.GetPos(SceneObject, id);
}
