using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A tappable picture that opens the scene named after its object.</summary>
public sealed class AnimalClick : Behaviour
{
    protected override void OnMouseUpAsButton() => FindObjectOfType<LevelLoader>().LoadScene(SceneObject.Name);
}
