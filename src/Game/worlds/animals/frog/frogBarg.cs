using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A leaf on the pond: tapping it asks the frog to hop onto it.</summary>
public sealed class frogBarg : Behaviour
{
    public int id = 1;

    protected override void OnMouseUpAsButton() => FindObjectOfType<frog>()?.CheckItem(id);
}
