namespace LittleWorlds.Game;

/// <summary>One of the three wheels: only the one the car needs is fitted.</summary>
public sealed class wheel : snapItem<mekanic>
{
    protected override float DropRadius => 1.5f;
    protected override bool Accepts() => id == manager.currentId;
}
