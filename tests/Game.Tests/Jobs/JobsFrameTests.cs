/*
 * Tests the way to the job games rather than the games: the carousel, the menu of job pages and
 * the counter that alternates a game's two variants. The carousel and the counter run in small
 * scenes built from a lambda, the menu is loaded on its own, and the home button tests go through
 * the whole app by way of JobsPlay. Between the lambda scenes of one test only the store carries
 * over, so passing it to a new scene plays a later visit.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>The jobs carousel, the job menu and the turn counters.</summary>
public class JobsFrameTests
{
    /// <summary>
    /// The row moves left as the page number grows: page 1 rests at x -12, page 2 at x -24.
    /// JobsPlay.OpenJob divides the job number by four to find the page, so three pages hold twelve
    /// jobs.
    /// </summary>
    static readonly Vector3[] Pages = { new(0, 0, 0), new(-12, 0, 0), new(-24, 0, 0) };

    /// <summary>
    /// Without a store it gets an empty one, which makes a fresh install; the store is handed back
    /// so that a second call can open the carousel as a later visit.
    /// </summary>
    static (HeadlessHost host, JobsHome carousel, IProgressStore store) Carousel(IProgressStore store = null)
    {
        store ??= new MemoryStore();
        JobsHome c = null;
        var (_, host) = LambdaScene.Run(s => c = s.Obj("Row").Add<JobsHome>(j => j.targets = Pages), store);
        host.Frame();
        return (host, c, store);
    }

    [Fact]
    public void The_carousel_opens_on_page_zero_on_a_fresh_install_and_stops_at_both_ends()
    {
        var (host, c, store) = Carousel();
        Assert.Equal(0, c.current);
        Assert.True(store.HasKey("LastJobs"));
        Assert.Equal(0, store.GetInt("LastJobs"));
        c.Prev();
        Assert.False(c.moving);
        Assert.Equal(0, store.GetInt("LastJobs"));
        // Three presses for two steps: current goes 0, 1, 2 and one press finds no page left, so
        // both current and LastJobs end at 2.
        for (int i = 0; i < 3; i++) { c.Next(); host.Seconds(0.1); }
        Assert.Equal(2, c.current);
        Assert.Equal(2, store.GetInt("LastJobs"));
        host.Seconds(3);
        // A new visit opens where the child left off, at once.
        var (_, again, _) = Carousel(store);
        Assert.Equal(2, again.current);
        // An exact match after a single frame means the row was placed there, since a glide stops
        // short of its page.
        Assert.Equal(Pages[2], again.Transform.Position);
    }

    [Fact]
    public void The_row_stops_within_two_tenths_of_its_page_without_snapping_onto_it()
    {
        var (host, c, _) = Carousel();
        c.Next();
        Assert.True(host.Until(() => !c.moving, 5));
        float d = Vector2.Distance(new Vector2(c.Transform.Position.X, c.Transform.Position.Y), new Vector2(Pages[1].X, Pages[1].Y));
        // The lower bound counts too: a row that landed exactly on (-12, 0) would fail, as would
        // one that stopped more than 0.2 away.
        Assert.InRange(d, 0.01f, 0.2f);
        var rest = c.Transform.Position;
        host.Seconds(1);
        Assert.Equal(rest, c.Transform.Position);
    }

    static Runtime Menu(int job)
    {
        // The statics are reset before the job is chosen, so the reset cannot touch the choice,
        // and both come before the load, because the scene opens the page that menu.currentId
        // names.
        RunStatics.ResetAll();
        menu.currentId = job;
        var rt = new Runtime(Scenes.Build(), new RuntimeServices { Seed = 5 });
        rt.Register(new GameSettings());
        rt.LoadSceneNow("menu");
        return rt;
    }

    [Fact]
    public void The_menu_opens_the_chosen_page_and_speaks_its_introduction_and_opens_no_second_page_meanwhile()
    {
        var rt = Menu(7);
        var host = new HeadlessHost(rt);
        host.Seconds(0.5);
        var m = rt.FindObjectOfType<menu>();
        Assert.True(m.pages[7].ActiveSelf);
        Assert.True(menu.pageOpen);
        Assert.True(rt.Log.Contains("OpenPage: 7"));
        Assert.Equal(JobsMenuScene.IntroVoice(7), m.voiceSource.Clip.Name);
        Assert.True(m.voiceSource.IsPlaying);

        // A job on the wall, tapped through the dimmed page, only logs.
        var farmer = rt.FindPath("Jobs/Job_farmer");
        // A direct call, so the refusal seen here is OpenPage's own and does not hang on what the
        // pointer would hit.
        m.OpenPage(1);
        Assert.True(rt.Log.Contains("OpenPage: 1"));
        Assert.False(m.pages[1].ActiveSelf);

        host.Tap(HeadlessHost.CentreOf(rt.FindPath(JobsPlay.PagePath(7) + "/Close")));
        Assert.False(m.pages[7].ActiveSelf);
        Assert.False(menu.pageOpen);
        host.Tap(HeadlessHost.CentreOf(farmer));
        host.Seconds(0.6);
        Assert.True(m.pages[1].ActiveSelf);
        Assert.Equal(JobsMenuScene.IntroVoice(1), m.voiceSource.Clip.Name);
        Assert.Empty(rt.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(11)]
    public void A_jobs_play_button_loads_its_game(int job)
    {
        var rt = Menu(job);
        var host = new HeadlessHost(rt);
        host.Seconds(0.6);
        host.Tap(HeadlessHost.CentreOf(rt.FindPath(JobsPlay.PagePath(job) + "/Play")));
        Assert.True(host.Until(() => rt.CurrentScene.Name == JobsMenuScene.GameScenes[job] && !rt.IsLoading, 5));
        Assert.Empty(rt.Errors);
    }

    [Fact]
    public void Every_job_has_a_page_an_introduction_and_a_game_scene_in_the_build_when_it_has_one()
    {
        var build = Scenes.Build();
        var rt = Menu(0);
        var m = rt.FindObjectOfType<menu>();
        Assert.Equal(12, m.pages.Length);
        Assert.Equal(12, m.pageAudios.Length);
        for (int job = 0; job < 12; job++)
        {
            Assert.NotNull(m.pageAudios[job].Path);
            var scene = JobsMenuScene.GameScenes[job];
            // A null entry is a job without a game scene; its introduction has been checked by
            // then.
            if (scene == null) continue;
            Assert.True(build.IndexOf(scene) >= 0, $"job {job}: '{scene}' is not in the build");
            Assert.DoesNotContain(scene, Scenes.MenuScenes);
        }
    }

    [Fact]
    public void The_menus_home_button_goes_back_to_the_globe_with_the_jobs_popup_open()
    {
        var run = new GameRun();
        JobsPlay.ToJobsPopup(run);
        JobsPlay.OpenJob(run, 3);
        run.Tap(JobsPlay.PagePath(3) + "/Close");
        run.Tap("UI/Back");
        Assert.True(run.WaitForScene("Home"));
        run.Host.Seconds(0.5);
        Assert.True(run.Find("UI/JobsPopup").ActiveSelf);
        run.AssertNoErrors();
    }

    [Fact]
    public void The_menus_home_button_works_while_a_page_is_open()
    {
        var run = new GameRun();
        JobsPlay.ToJobsPopup(run);
        JobsPlay.OpenJob(run, 5);
        Assert.True(menu.pageOpen);
        run.Tap("UI/Back");
        Assert.True(run.WaitForScene("Home"));
        run.Host.Seconds(0.5);
        Assert.True(run.Find("UI/JobsPopup").ActiveSelf);
        run.AssertNoErrors();
    }

    [Fact]
    public void The_turn_counter_shows_the_first_variant_then_the_second_then_the_first_again()
    {
        var store = new MemoryStore();
        var seen = new List<string>();
        for (int play = 0; play < 3; play++)
        {
            SceneObject a = null, b = null;
            var (_, _) = LambdaScene.Run(s =>
            {
                a = s.Obj("A").Inactive();
                b = s.Obj("B").Inactive();
                // Both objects start inactive, so the one found active was switched on by Choose.
                TurnCounter.Choose(store, "looleTurn", a, b);
            }, store);
            Assert.NotEqual(a.ActiveSelf, b.ActiveSelf);
            seen.Add(a.ActiveSelf ? "A" : "B");
        }
        Assert.Equal(new[] { "A", "B", "A" }, seen);
        // The stored number grows by one a play: 1 goes with A, 2 with B and 3 with A again.
        Assert.Equal(3, store.GetInt("looleTurn"));
    }
}
