namespace LittleWorlds.Game;

/// <summary>A worm crawling on the fruit; the step ends at the third chased away.</summary>
public sealed class CareKerm : CareCrawl
{
    protected override void Report(Apple plant) => plant.HitKerm();
}
