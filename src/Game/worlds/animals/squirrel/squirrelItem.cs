using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A thing on the forest floor: the squirrel fetches it if it is an acorn (named "baloot").</summary>
public sealed class squirrelItem : Behaviour
{
    protected override void OnMouseUpAsButton() => FindObjectOfType<squirrel>()?.CheckItem(SceneObject);
}
