using LittleWorlds.Engine;
using Xunit;
using Xunit.Abstractions;

namespace LittleWorlds.Game.Tests;

/// <summary>
/// The whole game at the hands of seeded monkeys (see <see cref="Monkey"/>): from start-up, across every world and
/// scene they can reach, through adverts, popups and the grown-ups' gate, for a quarter of an hour of game time each,
/// with the rules of <see cref="MonkeyWatch"/> checked after every action and the way home taken now and then.
/// </summary>
public class MonkeyTests
{
    const double PlaySeconds = 15 * 60;

    readonly ITestOutputHelper output;
    public MonkeyTests(ITestOutputHelper output) { this.output = output; }

    /// <summary>Configuration replies: an announcement with both its buttons, and an update notice (adverts off).</summary>
    static readonly Dictionary<string, string> Replies = new()
    {
        ["announcement"] = "60&&&1&&&&&&&&&1&&&1&&&https://example.org&&&monkey1&&&0&&&&&&Play&&&4&&&1&&&0",
        ["update"] = "61&&&2&&&&&&&&&1&&&1&&&https://example.org/update&&&v61&&&0&&&&&&&&&0&&&0&&&0",
    };

    /// <summary>Windows of several shapes: the usual one, a 4:3 tablet, a wide monitor, a small old one, a tall laptop.</summary>
    static readonly (int w, int h)[] Screens = { (1280, 720), (1024, 768), (2560, 1080), (800, 600), (1920, 1200) };

    /// <summary>
    /// A run of the game as the monkey starts it (again, on the same store, after a grown-up quits): no network
    /// (adverts on) or the given reply, loads that take up to a second and a half as the window's are, and the seed's
    /// window shape.
    /// </summary>
    static Func<IProgressStore, GameRun> Starter(int seed, string config = null, markets market = markets.baazar) => store =>
    {
        var web = config != null ? new AnsweringWebClient(Replies[config]) : null;
        var run = new GameRun(new GameSettings { Market = market }, store, seed: seed, web: web);
        run.Runtime.Preparer = new SlowPreparer(seed);
        (run.Runtime.Screen.Width, run.Runtime.Screen.Height) = Screens[seed % Screens.Length];
        return run;
    };

    Monkey Play(int seed, Func<IProgressStore, GameRun> start, MonkeyMemory memory = null)
    {
        var monkey = new Monkey(seed, start, memory);
        monkey.Play(PlaySeconds);
        monkey.GoHome();
        output.WriteLine($"seed {seed}: {monkey.Summary()}");
        Assert.True(monkey.HomeTrips >= 5, "too few trips home: " + monkey.Summary());
        return monkey;
    }

    [Theory]
    [InlineData(11, "announcement", markets.baazar)]
    [InlineData(12, "update", markets.myket)]
    [InlineData(13, null, markets.google)]
    [InlineData(14, "announcement", markets.google)]
    public void A_monkey_plays_through_configuration_popups_and_on_every_market(int seed, string config, markets market)
        => Play(seed, Starter(seed, config, market));

    [Fact]
    public void Monkeys_reach_every_world_and_most_scenes_and_buttons_of_the_globe()
    {
        // Each goes on where the ones before left off, as one child does from day to day (on a fresh install each day).
        var memory = new MonkeyMemory();
        var monkeys = Enumerable.Range(1, 10).Select(seed => Play(seed, Starter(seed), memory)).ToList();

        var popups = monkeys.SelectMany(m => m.PopupsSeen).Where(p => p.StartsWith("Home/", StringComparison.Ordinal)).ToHashSet();
        var worldPopups = WorldPopups();
        Assert.All(worldPopups, p => Assert.Contains("Home/" + p, popups));

        // Most of what can be reached is reached (which part of it depends on the seeds).
        var named = monkeys.SelectMany(m => m.ScenesNamed).ToHashSet();
        var visited = monkeys.SelectMany(m => m.ScenesSeen).ToHashSet();
        var unvisited = named.Where(s => !visited.Contains(s)).OrderBy(s => s).ToList();
        var homeButtons = monkeys.SelectMany(m => m.ButtonsSeen).Where(b => b.StartsWith("Home: UI/", StringComparison.Ordinal)).ToHashSet();
        var pressed = monkeys.SelectMany(m => m.ButtonsHit).ToHashSet();
        var missed = homeButtons.Where(b => !pressed.Contains(b)).OrderBy(b => b).ToList();
        var report = $"scenes visited: {string.Join(", ", visited.OrderBy(s => s))}; named by a button but not visited: {string.Join(", ", unvisited)}; " +
            $"globe buttons pressed: {homeButtons.Count - missed.Count} of {homeButtons.Count}, never: {string.Join(", ", missed)}";
        output.WriteLine(report);
        Assert.True(unvisited.Count <= named.Count / 4, report);
        Assert.True(missed.Count <= homeButtons.Count / 7, report);
    }

    /// <summary>The popups of the home globe, one a world, read from the scene itself.</summary>
    static List<string> WorldPopups()
    {
        RunStatics.ResetAll();
        var rt = new Runtime(Scenes.Build(), new RuntimeServices { Seed = 1 });
        rt.Register(new GameSettings { AdsEnabled = false });
        rt.LoadSceneNow("Home");
        var home = rt.FindObjectOfType<HomeManager>();
        var names = new[] { home.animalPopup, home.jobsPopup, home.seasonsPopup, home.fruitsPopup, home.carsPopup, home.drPopup }.Select(p => p.Name).ToList();
        RunStatics.ResetAll();
        return names;
    }

    /// <summary>Takes a few frames to a second and a half over each scene's art, as the window's preparer does.</summary>
    sealed class SlowPreparer : IAssetPreparer
    {
        readonly Random rng;
        Scene scene;
        int frames, done;
        public SlowPreparer(int seed) { rng = new Random(seed); }
        public float Prepare(Scene s)
        {
            if (s != scene) { scene = s; done = 0; frames = 1 + rng.Next(90); }
            return ++done / (float)frames;
        }
    }

    /// <summary>Answers every request at once with the same text; pictures fail.</summary>
    sealed class AnsweringWebClient : IWebClient
    {
        readonly string reply;
        public AnsweringWebClient(string reply) { this.reply = reply; }
        public WebRequest GetText(string url) { var r = new ManualRequest(url); r.Succeed(reply); return r; }
        public WebRequest GetTexture(string url) { var r = new ManualRequest(url); r.Fail("no pictures here"); return r; }
    }
}
