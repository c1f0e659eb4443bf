namespace LittleWorlds.Game;

/// <summary>A leaf: it clicks into its own place on the tree when let go right over it.</summary>
public sealed class leaf : snapItem<baghban>
{
    protected override float DropRadius => 0.5f;
}
