/*
 * Checks when adverts are shown, using a recording network in place of a real one, and how the
 * built-in HouseAds network behaves. Setup builds a one-scene runtime around the fake, and Loads
 * then reports scene loads to MyAds by hand and notes which of them led to a show. The HouseAds
 * tests need no game scene: they drive the network through a headless host's clock and pointer.
 * Static state is reset before each runtime is built, because the advert state lives in a static
 * field.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class AdvertTests
{
    /// <summary>An advert network whose adverts are ready whenever the test says.</summary>
    sealed class FakeNetwork : IAdNetwork
    {
        /// <summary>
        /// While this is true IsLoaded ignores the Ready set. When it is false an advert is ready
        /// from its prepare call until it is shown once.
        /// </summary>
        public bool AlwaysReady = true;
        public readonly HashSet<string> Ready = new();
        public readonly List<string> Calls = new();
        public void Configure(string applicationId) => Calls.Add("configure");
        public void PrepareInterstitial(string placementId) { Calls.Add("prepare interstitial"); Ready.Add(placementId); }
        public void PrepareRewarded(string placementId) { Calls.Add("prepare rewarded"); Ready.Add(placementId); }
        /// <summary>
        /// The listener is only recorded and not kept, so the game gets no loaded or closed events
        /// from this network.
        /// </summary>
        public void AddListener(IAdListener listener) => Calls.Add("listener");
        public bool IsLoaded(string placementId) => AlwaysReady || Ready.Contains(placementId);
        public void Show(string placementId) { Calls.Add("show " + placementId); Ready.Remove(placementId); }
    }

    static (Runtime rt, FakeNetwork net, MyAds ads) Setup(int addState, bool alwaysReady = true)
    {
        RunStatics.ResetAll();
        var net = new FakeNetwork { AlwaysReady = alwaysReady };
        var rt = new Runtime(new BuildList().Add("A", () => new LambdaScene(s =>
        {
            s.Obj("Ads").With<MyAds>();
            s.Obj("Adivery").With<MyAdivery>(a => { a.interestitialPID = "inter"; a.rewardedPID = "reward"; a.appId = "app"; });
        })), new RuntimeServices { Ads = net });
        // Set after ResetAll, so that the reset cannot undo it, and before the scene loads, so
        // that the scene's components see it from the start.
        myAddManager.addState = addState;
        rt.LoadSceneNow("A");
        return (rt, net, rt.FindObjectOfType<MyAds>());
    }

    static List<(int load, string shown)> Loads(Runtime rt, FakeNetwork net, MyAds ads, int count)
    {
        var shown = new List<(int, string)>();
        // Counting goes on from scenesCount, so i matches the component's own count even if the
        // scene load in Setup has already been counted.
        for (int i = ads.scenesCount + 1; i <= count; i++)
        {
            // Comparing the number of show calls before and after tells whether this load showed
            // an advert; the last show call alone could stem from an earlier load.
            int before = net.Calls.Count(c => c.StartsWith("show"));
            ads.OnSceneLoaded(rt.CurrentScene);
            var last = net.Calls.LastOrDefault(c => c.StartsWith("show"));
            if (net.Calls.Count(c => c.StartsWith("show")) > before) shown.Add((i, last));
        }
        return shown;
    }

    [Fact]
    public void With_adverts_ready_every_sixth_load_shows_one_alternating_interstitial_and_rewarded()
    {
        var (rt, net, ads) = Setup(addState: 1);
        var shown = Loads(rt, net, ads, 36);
        // Odd multiples of six show the interstitial and even ones the rewarded advert.
        Assert.Equal(new[] { (6, "show inter"), (12, "show reward"), (18, "show inter"), (24, "show reward"), (30, "show inter"), (36, "show reward") }, shown);
        Assert.True(rt.Log.Contains("scenesCount: 36"));
    }

    [Fact]
    public void An_advert_not_ready_is_prepared_and_shows_next_time()
    {
        var (rt, net, ads) = Setup(addState: 1, alwaysReady: false);
        var shown = Loads(rt, net, ads, 36);
        // Shown at 6 and not reloaded by the network: 18 finds it not ready and prepares it, 30 shows it.
        Assert.Equal(new[] { 6, 30 }, shown.Where(s => s.shown == "show inter").Select(s => s.load));
        // The rewarded advert follows the same pattern one slot later: shown at 12, found missing
        // and prepared at 24, shown at 36.
        Assert.Equal(new[] { 12, 36 }, shown.Where(s => s.shown == "show reward").Select(s => s.load));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(7)]
    public void Other_advert_states_show_nothing_but_still_count(int state)
    {
        var (rt, net, ads) = Setup(state);
        // 24 loads pass the slots at 6, 12, 18 and 24, so an advert would have had four chances to
        // appear.
        Assert.Empty(Loads(rt, net, ads, 24));
        Assert.Equal(24, ads.scenesCount);
    }

    [Fact]
    public void The_adapter_prepares_both_adverts_when_it_starts()
    {
        var (rt, net, ads) = Setup(1);
        // Comparing the whole list fixes the order, with configure first, and also proves that
        // nothing is shown at start.
        Assert.Equal(new[] { "configure", "prepare interstitial", "listener", "prepare rewarded", "listener" }, net.Calls);
    }

    [Fact]
    public void House_adverts_load_after_a_delay_show_a_card_and_close()
    {
        RunStatics.ResetAll();
        var rt = new Runtime(new BuildList().Add("A", () => new LambdaScene(s => { })));
        rt.LoadSceneNow("A");
        var house = new HouseAds(rt, enabled: true, loadSeconds: 1f);
        rt.Ads = house;
        var host = new HeadlessHost(rt);
        var loaded = new List<string>();
        house.Configure("7c6b1f2e-3a4d-4e5f-8a9b-0c1d2e3f4a5b");
        house.AddListener(new AdListener { InterstitialLoaded = loaded.Add });
        house.PrepareInterstitial("p1");
        Assert.False(house.IsLoaded("p1"));
        // 1.1 s is just past the load time of 1 s given to HouseAds, so both the loaded state and
        // the listener's call are due.
        host.Seconds(1.1);
        Assert.True(house.IsLoaded("p1"));
        Assert.Equal(new[] { "p1" }, loaded);
        house.Show("p1");
        Assert.True(house.IsShowing);
        // Showing uses the advert up, so the placement must be prepared again before it counts as
        // loaded.
        Assert.False(house.IsLoaded("p1"));
        host.Frame();
        host.Tap(HeadlessHost.CentreOf(rt.FindPath("HouseAdInterstitial/Card/Close")));
        host.Frame();
        Assert.False(house.IsShowing);
        Assert.Empty(rt.Errors);
    }

    [Fact]
    public void Switched_off_house_adverts_report_an_error_and_never_load()
    {
        RunStatics.ResetAll();
        var rt = new Runtime(new BuildList().Add("A", () => new LambdaScene(s => { })));
        rt.LoadSceneNow("A");
        var house = new HouseAds(rt, enabled: false);
        var errors = new List<string>();
        // The listener is added before the prepare call, so a report made during that call is not
        // missed.
        house.AddListener(new AdListener { Error = (p, r) => errors.Add(p + ": " + r) });
        house.PrepareInterstitial("p1");
        // Three seconds leave time for a late load or a second report; the exact list below allows
        // one error only.
        new HeadlessHost(rt).Seconds(3);
        Assert.False(house.IsLoaded("p1"));
        Assert.Equal(new[] { "p1: adverts are switched off" }, errors);
    }
}
