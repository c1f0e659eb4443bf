using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>The collecting jobs (farmer, street sweeper, gardener, plumber), played as a child plays them.</summary>
public class CollectingGameTests
{
    /// <summary>One collecting game: its job, its turn key and variants, its goal and how a child places one item.</summary>
    public sealed record Game(int Job, string TurnKey, string First, string Second, int FirstGoal, int SecondGoal, Func<GameRun, bool> PlaceOne)
    {
        public string Scene => JobsMenuScene.GameScenes[Job];
        public override string ToString() => Scene;
    }

    static readonly Game[] Games =
    {
        new(1, "keshavarzTurn", "fruits", "vegs", 9, 9, PlaceOne<miveh, keshavarz>),
    };

    public static IEnumerable<object[]> All() => Games.Select(g => new object[] { g.Scene });
    static Game Of(string scene) => Games.First(g => g.Scene == scene);

    /// <summary>Drags the first item still at home to its target; false when none is left.</summary>
    static bool PlaceOne<T, TGame>(GameRun run) where T : dragItem<TGame> where TGame : JobGame
    {
        var item = run.Runtime.FindObjectsOfType<T>().FirstOrDefault(i => i.Enabled && i.mustReturn && !i.isDragging);
        if (item == null) return false;
        // Wait until it rests at home (falling fruit lands first).
        run.Host.Until(() => Vector2.Distance(Here(item), item.initPos) <= 0.2f, 4);
        run.Host.Drag(Centre(item), JobsPlay.Where(item.target.SceneObject), 0.4);
        run.Host.Frames(2);
        return true;
    }

    static Vector2 Here(Behaviour b) => new(b.Transform.Position.X, b.Transform.Position.Y);
    static Vector2 Centre(Behaviour b) => HeadlessHost.CentreOf(b.SceneObject);

    static int PlaceAll(GameRun run)
    {
        int n = 0;
        while (n < 20 && Of(run.Scene).PlaceOne(run)) n++;
        return n;
    }

    [Theory]
    [MemberData(nameof(All))]
    public void A_child_plays_the_game_from_the_globe_to_its_stars(string scene)
    {
        var g = Of(scene);
        var run = JobsPlay.IntoGame(g.Job);
        Assert.Equal(g.FirstGoal, PlaceAll(run));
        Assert.All(JobsPlay.StarKeys(g.Job), k => Assert.Equal(1, run.Store.GetInt(k)));
        JobsPlay.AssertStarsAwarded(run, g.Job);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void The_game_ends_on_its_last_item_and_not_before(string scene)
    {
        var g = Of(scene);
        var run = new GameRun(firstScene: scene);
        run.Host.Frames(2);
        var game = run.Runtime.FindObjectOfType<CollectingGame>();
        for (int i = 1; i < g.FirstGoal; i++) Assert.True(g.PlaceOne(run));
        run.Host.Seconds(1);
        Assert.Equal(g.FirstGoal - 1, game.count);
        Assert.False(game.cheers.ActiveSelf);
        Assert.Equal(0, run.Store.GetInt(JobsPlay.StarKeys(g.Job)[0]));
        Assert.True(g.PlaceOne(run));
        Assert.True(game.cheers.ActiveSelf);
        Assert.All(JobsPlay.StarKeys(g.Job), k => Assert.Equal(1, run.Store.GetInt(k)));
        run.Host.Seconds(4.5);
        Assert.Equal(scene, run.Scene);
        Assert.True(run.WaitForScene("Home", 2));
        run.AssertNoErrors();
    }

    [Theory]
    [MemberData(nameof(All))]
    public void The_variants_alternate_over_three_plays(string scene)
    {
        var g = Of(scene);
        var store = new MemoryStore();
        var shown = new List<string>();
        for (int play = 0; play < 3; play++)
        {
            var run = new GameRun(store: store, firstScene: scene);
            run.Host.Frames(2);
            bool first = run.Find(g.First).ActiveSelf, second = run.Find(g.Second).ActiveSelf;
            Assert.NotEqual(first, second);
            shown.Add(first ? g.First : g.Second);
            if (play == 1) Assert.Equal(g.SecondGoal, PlaceAll(run));
        }
        Assert.Equal(new[] { g.First, g.Second, g.First }, shown);
        Assert.Equal(3, store.GetInt(g.TurnKey));
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Leaving_by_the_home_button_mid_game_writes_no_star(string scene)
    {
        var g = Of(scene);
        var run = new GameRun(firstScene: scene);
        run.Host.Frames(2);
        Assert.True(g.PlaceOne(run));
        Assert.True(g.PlaceOne(run));
        run.Tap("UI/Back");
        Assert.True(run.WaitForScene("Home"));
        run.Host.Seconds(6);
        Assert.All(JobsPlay.StarKeys(g.Job), k => Assert.Equal(0, run.Store.GetInt(k)));
        run.AssertNoErrors();
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Mashing_breaks_nothing_and_the_game_can_still_be_finished(string scene)
    {
        var g = Of(scene);
        var run = new GameRun(firstScene: scene, seed: 11);
        run.Host.Frames(2);
        JobsPlay.Mash(run, seed: 42, actions: 150, stop: () => run.Scene != scene);
        run.AssertNoErrors();
        if (run.Scene == scene) PlaceAll(run);
        Assert.All(JobsPlay.StarKeys(g.Job), k => Assert.Equal(1, run.Store.GetInt(k)));
        Assert.True(run.WaitForScene("Home", 8));
        run.AssertNoErrors();
    }
}
