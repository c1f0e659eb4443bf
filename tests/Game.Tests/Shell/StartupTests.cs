/*
 * Follows the game from its start-up scene to Home: when the load is requested, which address is
 * asked for settings, and which objects outlive the scene. StartupRun advances time by hand, and
 * ManualWebClient holds each request open until the test answers or fails it, so an unanswered
 * request is an ordinary case here. The later tests return to the start-up scene to show that
 * persistent objects are not doubled. The last builds each shell scene alone and checks its art
 * and its loader.
 */
using System.Globalization;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class StartupTests
{
    const string QuietReply = "60&&&0&&&0&&&0&&&0&&&0&&&&&&x&&&0&&&&&&&&&0&&&1&&&0";
    /// <summary>
    /// Loads can only be requested on a frame, so times are compared to within half a frame.
    /// </summary>
    const double HalfFrame = HeadlessHost.FrameTime / 2;

    /// <summary>
    /// An answer or a failure before 2 s waits for the 2 s mark. Once that mark has passed
    /// unanswered, an answer does not bring the load forward: one at 3 s still gives 5 s, the same
    /// as none at all.
    /// </summary>
    [Theory]
    [InlineData("answer", 1.0, 2.0)]
    [InlineData("answer", 1.9, 2.0)]
    [InlineData("fail", 1.0, 2.0)]
    [InlineData("answer", 3.0, 5.0)]
    [InlineData("never", 0, 5.0)]
    public void Home_is_requested_two_seconds_after_start_or_five_at_the_latest(string outcome, double at, double homeAt)
    {
        var web = new ManualWebClient();
        var run = new StartupRun(web);
        if (outcome != "never")
        {
            run.RunUntil(at);
            var request = Assert.Single(web.Requests);
            if (outcome == "answer") request.Succeed(QuietReply); else request.Fail("Cannot resolve destination host");
        }
        run.RunUntil(homeAt + 1);

        Assert.NotNull(run.LoadRequestedAt);
        Assert.InRange(run.LoadRequestedAt.Value, homeAt - HalfFrame, homeAt + HalfFrame);
        Assert.Equal("Home", run.LoadedScene);
        Assert.Equal("Home", run.Runtime.CurrentScene.Name);
        Assert.NotNull(run.Runtime.FindObjectOfType<HomeManager>());
        Assert.Empty(run.Runtime.Errors);
    }

    [Theory]
    [InlineData(markets.baazar, "/add/zivaro60.php", "Home")]
    [InlineData(markets.myket, "/add/zivaromyket60.php", "Home")]
    [InlineData(markets.google, "/add/zivarogoogle.php", "HomeGP")]
    public void The_market_chooses_the_request_path_and_the_home_scene(markets market, string path, string home)
    {
        var saved = CultureInfo.CurrentCulture;
        // German writes a decimal comma. The token in the address must still use a point, and the
        // invariant parse below, which allows no thousands separators, rejects one like 0,5.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var web = new ManualWebClient();
            var run = new StartupRun(web, market, configHost: "127.0.0.1:8060");
            var request = Assert.Single(web.Requests);
            var prefix = "http://127.0.0.1:8060" + path + "?token=";
            Assert.StartsWith(prefix, request.Url);
            // Whatever follows the prefix is the token, a number from 0 to 1.
            var token = request.Url[prefix.Length..];
            Assert.True(double.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var value), token);
            Assert.InRange(value, 0, 1);

            Assert.Equal(60, run.Runtime.App.TargetFrameRate);
            Assert.Equal(-1, run.Runtime.App.SleepTimeout);
            Assert.True(((NullAnalytics)run.Runtime.Analytics).Initialized);
            Assert.Equal(market, run.Manager.market);
            Assert.Equal(60f, run.Manager.version);
            Assert.Contains("CheckInit...", run.Log.Lines);

            request.Succeed(QuietReply);
            // Three seconds is past the 2 s mark, which is enough because the request has been
            // answered.
            run.RunUntil(3);
            // The culture belongs to the thread, which other tests may use next, so it is put back
            // even when an assertion fails.
            Assert.Equal(home, run.Runtime.CurrentScene.Name);
        }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    [Fact]
    public void The_manager_with_its_popup_survives_the_change_of_scene_and_a_second_one_removes_itself()
    {
        var web = new ManualWebClient();
        var run = new StartupRun(web);
        var first = run.Manager;
        // The request is never answered, so Home comes only at 5 s; 5.5 s leaves time for the
        // scene to change.
        run.RunUntil(5.5);
        Assert.Equal("Home", run.Runtime.CurrentScene.Name);
        Assert.NotNull(run.Persistent("MessagePopup/Card/ActionButton"));
        Assert.NotNull(run.Persistent("tapsell"));
        Assert.NotNull(run.Persistent("adivery"));

        // Loading the start-up scene again brings a second manager. After one frame the first must
        // still be the static instance, the only root of its name and the sender of the only
        // request.
        run.Runtime.LoadSceneNow("Startup");
        run.Frame();
        Assert.Same(first, myAddManager.instance);
        Assert.Single(web.Requests);
        Assert.Single(run.Runtime.Persistent.Roots, r => r.Name == "myAddManager");
        Assert.True(first.IsActiveAndEnabled);
    }

    [Fact]
    public void Coming_back_to_the_start_up_scene_keeps_one_advert_counter_and_one_music()
    {
        var run = new StartupRun(new ManualWebClient());
        run.RunUntil(5.5);
        var ads = run.Runtime.FindObjectOfType<MyAds>();
        var music = run.Runtime.FindObjectOfType<MusicHome>().GetComponent<AudioSource>();
        for (int visit = 0; visit < 3; visit++)
        {
            run.Runtime.LoadSceneNow("Startup");
            // Six seconds covers the full 5 s wait on each visit, as these requests stay
            // unanswered too.
            run.RunUntil(run.Now + 6);
            Assert.Equal("Home", run.Runtime.CurrentScene.Name);
        }

        foreach (var name in new[] { "MyAds", "MusicHome", "myAddManager" })
            Assert.Single(run.Runtime.Persistent.Roots, r => r.Name == name && !r.IsDestroyed);
        // The counter must be the very same object, or its count would start again with each
        // visit.
        Assert.Same(ads, run.Runtime.FindObjectOfType<MyAds>());
        // The start-up scene and Home, then three visits of the start-up scene each followed by Home.
        Assert.Equal(8, ads.scenesCount);
        Assert.True(music.IsPlaying);
        // A second copy of the music would show up as another playing loop.
        Assert.Single(run.Runtime.FindObjectsOfType<AudioSource>(), a => a.IsPlaying && a.Loop);
        Assert.Empty(run.Runtime.Errors);
    }

    [Theory]
    [InlineData("Startup")]
    [InlineData("Home")]
    [InlineData("HomeGP")]
    public void The_shell_scenes_build_with_all_their_art_and_one_loader(string scene)
    {
        // The manager instance is static, so one left by an earlier test would otherwise meet the
        // scene built here.
        myAddManager.ResetForTests();
        var rt = new Runtime(Scenes.Build(), new RuntimeServices { Web = new ManualWebClient(), Seed = 1 });
        rt.Register(new GameSettings());
        rt.LoadSceneNow(scene);
        new HeadlessHost(rt).Frames(2);
        // The runtime's asset library lists what it could not find, so an empty list after two
        // frames means the scene's art was there.
        Assert.Empty(rt.Assets.MissingAssets);
        Assert.Single(rt.FindObjectsOfType<LevelLoader>());
        var loader = rt.FindObjectOfType<LevelLoader>();
        Assert.NotNull(loader.bar.SceneObject.GetComponent<Image>());
        Assert.False(loader.bar.Parent.SceneObject.ActiveSelf);
        Assert.Empty(rt.Errors);
    }
}
