using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A drag item that clicks onto its target on a good drop and tells its game a frame later.</summary>
public abstract class snapItem<T> : dragItem<T> where T : JobGame
{
    protected override void Dropped() => Snap();
    protected override void Placed() => manager.PutIn();
}
