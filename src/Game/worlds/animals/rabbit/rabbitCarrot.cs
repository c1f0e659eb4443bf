using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A carrot in the ground: tapping it sends the rabbit hopping there; <see cref="layer"/> is the rabbit's draw order while it pulls.</summary>
public sealed class rabbitCarrot : Behaviour
{
    public int layer;

    protected override void OnMouseUpAsButton() => FindObjectOfType<rabbit>()?.GetPos(SceneObject, layer);
}
