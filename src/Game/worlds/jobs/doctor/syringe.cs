using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A numbered syringe: only the prescribed one is taken by the patient.</summary>
public sealed class syringe : dragItem<doctor>
{
    protected override bool LocalHome => true;
    protected override float DropRadius => 1.5f;
    protected override bool Accepts() => id == manager.trueId;
    protected override void Dropped() => Snap();
    protected override void Placed() => manager.PutIn();
}
