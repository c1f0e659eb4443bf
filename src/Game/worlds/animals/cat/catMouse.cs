using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A mouse popping out of hole <see cref="id"/>: pressing it sends the cat to pounce.</summary>
public sealed class catMouse : Behaviour
{
    public int id;

    protected override void OnMouseDown() => FindObjectOfType<catGame>()?.HitMouse(id);

    /// <summary>Animation event at the end of the pop-up: the mouse is gone again.</summary>
    public void Deactive() => SceneObject.SetActive(false);
}
