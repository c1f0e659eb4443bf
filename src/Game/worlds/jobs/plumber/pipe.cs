namespace LittleWorlds.Game;

/// <summary>A pipe piece: dropped near its gap in the pipeline, it fits in.</summary>
public sealed class pipe : snapItem<loolekesh>
{
    protected override float DropRadius => 1.5f;
}
