using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A leaf: it clicks into its own place on the tree when let go right over it.</summary>
public sealed class leaf : dragItem<baghban>
{
    protected override bool LocalHome => false;
    protected override float DropRadius => 0.5f;
    protected override void Dropped() => Snap();
    protected override void Placed() => manager.PutIn();
}
