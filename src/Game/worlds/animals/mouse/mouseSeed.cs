using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A seed on the ground: tapping it sends the mouse to gather it.</summary>
public sealed class mouseSeed : Behaviour
{
    protected override void OnMouseUpAsButton() => FindObjectOfType<mouseGame>()?.GotoSeed(SceneObject);
}
