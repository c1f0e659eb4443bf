namespace LittleWorlds.Game;

/// <summary>A caterpillar crawling on the plant; the step ends at the second chased away.</summary>
public sealed class CareKerm2 : CareCrawl
{
    protected override void Report(Apple plant) => plant.HitKerm2();
}
