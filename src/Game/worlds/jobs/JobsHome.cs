namespace LittleWorlds.Game;

/// <summary>The jobs carousel in the jobs popup: slides its row of job buttons between three pages.</summary>
public sealed class JobsHome : PageCarousel
{
    protected override string PageKey => "LastJobs";
}
