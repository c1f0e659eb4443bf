using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The excavator's bucket at work: pressing it dumps the stone.</summary>
public sealed class CarExcavatorBil : Behaviour
{
    protected override void OnMouseDown() => FindObjectOfType<CarExcavator>()?.EmptyBil();
}
