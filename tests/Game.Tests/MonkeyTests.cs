using LittleWorlds.Engine;
using Xunit;
using Xunit.Abstractions;

namespace LittleWorlds.Game.Tests;

/// <summary>
/// The whole game at the hands of a seeded monkey (see <see cref="Monkey"/>): from start-up, across every world and
/// scene it can reach, through adverts, popups and the grown-ups' gate, for many minutes of game time.
/// </summary>
public class MonkeyTests
{
    readonly ITestOutputHelper output;
    public MonkeyTests(ITestOutputHelper output) { this.output = output; }

    /// <summary>Configuration replies: none (no network, adverts on), an announcement with both buttons, an update notice.</summary>
    public static readonly Dictionary<string, string> Replies = new()
    {
        ["offline"] = null,
        ["announcement"] = "60&&&1&&&&&&&&&1&&&1&&&https://example.org&&&monkey1&&&0&&&&&&Play&&&4&&&1&&&0",
        ["update"] = "61&&&2&&&&&&&&&1&&&1&&&https://example.org/update&&&v61&&&0&&&&&&&&&0&&&0&&&0",
    };

    public static TheoryData<int, string> Runs()
    {
        if (Environment.GetEnvironmentVariable("MONKEY_MANY") is string many)
        {
            var d = new TheoryData<int, string>();
            var configs = Replies.Keys.ToArray();
            for (int i = 100; i < 100 + int.Parse(many); i++) d.Add(i, configs[i % configs.Length]);
            return d;
        }
        return Default();
    }

    static TheoryData<int, string> Default() => new()
    {
        { 1, "offline" }, { 2, "announcement" }, { 3, "offline" }, { 4, "update" }, { 5, "offline" },
    };

    static Func<IProgressStore, GameRun> Starter(int seed, string config) => store =>
    {
        var run = new GameRun(new GameSettings(), store, seed: seed, web: Replies[config] is string reply ? new AnsweringWebClient(reply) : null);
        run.Runtime.Preparer = new SlowPreparer(seed);
        return run;
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_monkey_plays_the_whole_game_and_always_finds_its_way_home(int seed, string config)
    {
        var monkey = new Monkey(seed, Starter(seed, config));
        monkey.Play(12 * 60);
        monkey.GoHome();
        output.WriteLine(monkey.Summary());
        if (Environment.GetEnvironmentVariable("MONKEY_TRAIL") != null) { output.WriteLine(monkey.TrailText); output.WriteLine(monkey.OnScreen()); }
        Assert.True(monkey.HomeTrips >= 5, monkey.Summary());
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
