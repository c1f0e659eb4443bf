using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>A child's way into and out of the job games, through the pointer only.</summary>
static class JobsPlay
{
    /// <summary>Turns the globe to the jobs world and opens its popup.</summary>
    public static void ToJobsPopup(GameRun run)
    {
        Assert.True(run.WaitForScene("Home", 8), "start-up did not reach Home");
        run.Host.Seconds(0.5);
        run.Tap("UI/Next");
        Assert.True(run.Host.Until(() => run.Find("UI/PlayButton").ActiveSelf, 4), "the globe did not stop on the jobs world");
        run.Tap("UI/PlayButton");
        run.Host.Seconds(1.5);
        Assert.True(run.Find("UI/JobsPopup").ActiveSelf);
    }

    /// <summary>Pages the popup's carousel to the job and taps it; the job menu opens on its page.</summary>
    public static void OpenJob(GameRun run, int job)
    {
        var carousel = run.Runtime.FindObjectOfType<JobsHome>();
        while (carousel.current < job / 4) { run.Tap("UI/JobsPopup/Card/PageNext"); run.Host.Seconds(1.6); }
        while (carousel.current > job / 4) { run.Tap("UI/JobsPopup/Card/PagePrev"); run.Host.Seconds(1.6); }
        var entry = run.Runtime.CurrentScene.AllObjects().First(o => o.Name == "Job_" + HomeScene.JobIcons[job] && o.Path.Contains("JobsPopup"));
        run.Host.Tap(HeadlessHost.CentreOf(entry));
        Assert.True(run.WaitForScene("menu"), "the job menu did not open");
        run.Host.Seconds(0.6);
        Assert.True(run.Find(PagePath(job)).ActiveSelf, "the job's page is not open");
    }

    public static string PagePath(int job) => "Pages/Page_" + HomeScene.JobIcons[job];

    /// <summary>From the globe to the job's game scene.</summary>
    public static GameRun IntoGame(int job, GameRun run = null)
    {
        run ??= new GameRun();
        ToJobsPopup(run);
        OpenJob(run, job);
        run.Tap(PagePath(job) + "/Play");
        Assert.True(run.WaitForScene(JobsMenuScene.GameScenes[job]), "the game did not open");
        run.Host.Seconds(0.2);
        return run;
    }

    public static string[] StarKeys(int job) => HomeScene.JobStarIds(job).Select(id => "s" + id).ToArray();

    /// <summary>After a finished game: home again with the jobs popup open, where the job's stars come in.</summary>
    public static void AssertStarsAwarded(GameRun run, int job)
    {
        Assert.True(run.WaitForScene("Home", 12), "the game did not go home");
        Assert.True(run.Find("UI/JobsPopup").ActiveSelf, "the jobs popup is not open");
        var keys = StarKeys(job);
        Assert.True(run.Host.Until(() => keys.All(k => run.Store.GetInt(k) == 2), 6), "the stars were not awarded: " +
            string.Join(",", keys.Select(k => run.Store.GetInt(k))));
        run.AssertNoErrors();
    }

    /// <summary>Leaves a game by its home button: home again, and none of the job's stars written.</summary>
    public static void LeaveByHomeButton(GameRun run, int job)
    {
        run.Tap("UI/Back");
        Assert.True(run.WaitForScene("Home"), "the home button did not lead home");
        run.Host.Seconds(5);
        Assert.All(StarKeys(job), k => Assert.Equal(0, run.Store.GetInt(k)));
        run.AssertNoErrors();
    }

    /// <summary>Drags an object by its middle to a point, as a finger would.</summary>
    public static void Drag(GameRun run, SceneObject item, Vector2 to, double seconds = 0.4)
        => run.Host.Drag(HeadlessHost.CentreOf(item), to, seconds);

    public static Vector2 Where(SceneObject o) => new(o.Transform.Position.X, o.Transform.Position.Y);

    /// <summary>Seeded random taps and drags anywhere on the screen (the view centred on <paramref name="centre"/>).</summary>
    public static void Mash(GameRun run, int seed, int actions, Func<bool> stop = null, Vector2 centre = default)
    {
        var rng = new System.Random(seed);
        Vector2 Any() => centre + new Vector2((float)(rng.NextDouble() * 17 - 8.5), (float)(rng.NextDouble() * 9.4 - 4.7));
        for (int i = 0; i < actions && (stop == null || !stop()); i++)
        {
            var p = Any();
            // Keep clear of the home button, which would end the test's game.
            if (p.X - centre.X < -6.2f && p.Y - centre.Y > 3f) continue;
            if (rng.Next(3) == 0) run.Host.Tap(p);
            else run.Host.Drag(p, Any(), rng.NextDouble() * 0.5);
            if (rng.Next(4) == 0) run.Host.Seconds(rng.NextDouble());
        }
    }
}
