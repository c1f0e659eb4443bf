using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A pipe piece: dropped near its gap in the pipeline, it fits in.</summary>
public sealed class pipe : dragItem<loolekesh>
{
    protected override bool LocalHome => false;
    protected override float DropRadius => 1.5f;
    protected override void Dropped() => Snap();
    protected override void Placed() => manager.PutIn();
}
