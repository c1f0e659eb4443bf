using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A hole in the ground: tapping it sends the dog to search it.</summary>
public sealed class dogChaleh : Behaviour
{
    public int id;

    protected override void OnMouseUpAsButton() => FindObjectOfType<dogGame>()?.ComeHere(id);
}
