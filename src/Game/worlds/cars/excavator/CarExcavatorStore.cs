using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A big stone by the road: pressing it tells the excavator to scoop.</summary>
public sealed class CarExcavatorStore : Behaviour
{
    protected override void OnMouseDown() => FindObjectOfType<CarExcavator>()?.StoneClick();
}
