/*
 * Plays the pastry game through its two stages. Dropping on a cake the cream whose id is the
 * cake's correctId raises g.khameh, and at four the cream panels give way to the decoration
 * panels; decorations put on their places raise g.count, and at four the game celebrates, writes
 * its stars and goes home. CreamAll and DecorateAll play a stage each and must run in that order.
 * Both work through DropAt, which waits for an item to be back home before dragging it, because
 * one item is dragged several times.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>The pastry chef's game: the creams each cake wants, then the decorations, through the pointer.</summary>
public class PastryGameTests
{
    /// <summary>
    /// The job's index into the icon and scene tables, from which JobsPlay also gets the star keys.
    /// </summary>
    const int Job = 11;

    static (GameRun run, shirinipaz game) Start(IProgressStore store = null, int seed = 7) => Jobs2Play.Start<shirinipaz>("Pastry", seed, store);

    static List<cupcake> Cakes(GameRun run) => run.Runtime.FindObjectsOfType<cupcake>();
    /// <summary>
    /// Creams are told apart by id, the number a cake holds in correctId; an id that no cream has
    /// makes First throw.
    /// </summary>
    static khameh Cream(GameRun run, int id) => run.Runtime.FindObjectsOfType<khameh>().First(k => k.id == id);
    static List<bird> Decorations(GameRun run) => run.Runtime.FindObjectsOfType<bird>();

    /// <summary>Drags an item, once it rests at home, to a point and lets it glide home again.</summary>
    static void DropAt<T>(GameRun run, T item, Vector2 at) where T : dragItem<shirinipaz>
    {
        // Items come to rest near home, not exactly on it, hence the 0.2. The result is not
        // asserted: after four seconds the drag goes ahead wherever the item is.
        run.Host.Until(() => Vector2.Distance(new Vector2(item.Transform.LocalPosition.X, item.Transform.LocalPosition.Y), item.initPos) <= 0.2f, 4);
        run.Host.Drag(HeadlessHost.CentreOf(item.SceneObject), at, 0.3);
        // Two frames are enough for the drop to be handled, not for the glide home; the wait at
        // the top of the next call covers that.
        run.Host.Frames(2);
    }

    static void CreamAll(GameRun run, shirinipaz g)
    {
        // Two cakes may ask for the same cream, which works because DropAt waits for it to return.
        // The assertion after the loop stops a test here if any cake went without.
        foreach (var c in Cakes(run)) DropAt(run, Cream(run, c.correctId), JobsPlay.Where(c.SceneObject));
        Assert.Equal(4, g.khameh);
    }

    static void DecorateAll(GameRun run)
    {
        // A decoration has two places, so it is dragged twice, and the four drops bring g.count to
        // 4.
        foreach (var d in Decorations(run))
            foreach (var place in d.correctTargets) DropAt(run, d, JobsPlay.Where(place.SceneObject));
    }

    [Fact]
    public void The_two_sets_of_cakes_alternate_over_three_plays_from_a_fresh_install()
    {
        var store = new MemoryStore();
        var shown = new List<string>();
        for (int play = 0; play < 3; play++)
        {
            var (run, g) = Start(store);
            // Exactly one of the two sets is on; the shared store is what makes the next run
            // choose the other.
            Assert.NotEqual(g.fruits.ActiveSelf, g.vegs.ActiveSelf);
            shown.Add(g.fruits.ActiveSelf ? "fruits" : "vegs");
            Assert.Equal(4, Cakes(run).Count);
            Assert.Empty(run.Runtime.Assets.MissingAssets);
        }
        Assert.Equal(new[] { "fruits", "vegs", "fruits" }, shown);
        Assert.Equal(3, store.GetInt("shiriniTurn"));
    }

    [Fact]
    public void A_cake_counts_its_cream_once_so_the_decorations_wait_until_every_cake_has_its_own()
    {
        var (run, g) = Start();
        var cakes = Cakes(run);
        var first = cakes[0];
        // The right cream goes four times to one cake. If drops were counted instead of cakes,
        // g.khameh would reach 4 here and the decorations would appear with three cakes still
        // bare.
        for (int i = 0; i < 4; i++) DropAt(run, Cream(run, first.correctId), JobsPlay.Where(first.SceneObject));
        Assert.Equal(1, g.khameh);
        Assert.True(g.khamehPanel.ActiveSelf);
        Assert.False(g.birdPanel.ActiveSelf);
        foreach (var c in cakes.Skip(1)) DropAt(run, Cream(run, c.correctId), JobsPlay.Where(c.SceneObject));
        Assert.Equal(4, g.khameh);
        Assert.False(g.khamehPanel.ActiveSelf || g.khamehPanel2.ActiveSelf);
        Assert.True(g.birdPanel.ActiveSelf && g.birdPanel2.ActiveSelf);
        Assert.All(cakes, c => Assert.Same(c.cupcakeSprites[c.correctId], c.GetComponent<SpriteRenderer>().Sprite));
        run.Host.Seconds(1.1);
        Assert.Equal("worlds/jobs/voice_pastry_decorate", Jobs2Play.Played(run).Last());
        run.AssertNoErrors();
    }

    [Fact]
    public void A_cream_let_go_between_two_cakes_is_offered_to_both_and_taken_only_by_the_one_that_wants_it()
    {
        var (run, g) = Start();
        // Sorting by x makes the first two neighbours, so a point halfway between them is near
        // both.
        var cakes = Cakes(run).OrderBy(c => c.Transform.Position.X).ToList();
        var (a, b) = (cakes[0], cakes[1]);
        var before = b.GetComponent<SpriteRenderer>().Sprite;
        var between = (JobsPlay.Where(a.SceneObject) + JobsPlay.Where(b.SceneObject)) / 2;
        // Guards the set-up: the point is less than two units from a and, being the midpoint, just
        // as far from b. The test also needs the two cakes to want different creams, or b would
        // rightly change as well.
        Assert.InRange(Vector2.Distance(between, JobsPlay.Where(a.SceneObject)), 0f, 1.99f);
        DropAt(run, Cream(run, a.correctId), between);
        Assert.Equal(1, g.khameh);
        Assert.Same(a.cupcakeSprites[a.correctId], a.GetComponent<SpriteRenderer>().Sprite);
        Assert.Equal("pop", a.GetComponent<Animator>().CurrentState);
        Assert.Same(before, b.GetComponent<SpriteRenderer>().Sprite);
        // Every cream glides back to its tray.
        var bag = Cream(run, a.correctId);
        run.Host.Seconds(2);
        Assert.InRange(Vector2.Distance(new Vector2(bag.Transform.LocalPosition.X, bag.Transform.LocalPosition.Y), bag.initPos), 0f, 0.2f);
        run.AssertNoErrors();
    }

    [Fact]
    public void A_place_is_decorated_once_and_a_second_drop_there_counts_only_near_the_other_place()
    {
        var (run, g) = Start();
        CreamAll(run, g);
        var d = Decorations(run).First();
        var (p0, p1) = (JobsPlay.Where(d.correctTargets[0].SceneObject), JobsPlay.Where(d.correctTargets[1].SceneObject));
        DropAt(run, d, p0);
        Assert.True(d.done1);
        Assert.True(d.correctTargets[0].SceneObject.GetComponent<SpriteRenderer>().Enabled);
        Assert.Equal(1, g.count);
        DropAt(run, d, p0);
        Assert.Equal(1, g.count);
        Assert.False(d.done2);
        // A point one unit from the first place towards the second: with p0 at (0, 0) and p1 at
        // (3, 0) it would be (1, 0). With the first place taken, the drop goes to the second
        // although it is not on its middle.
        DropAt(run, d, p0 + Vector2.Normalize(p1 - p0) * 1.0f);
        Assert.True(d.done2);
        Assert.True(d.correctTargets[1].SceneObject.GetComponent<SpriteRenderer>().Enabled);
        Assert.Equal(2, g.count);
        run.Host.Seconds(2);
        Assert.InRange(Vector2.Distance(new Vector2(d.Transform.LocalPosition.X, d.Transform.LocalPosition.Y), d.initPos), 0f, 0.1f);
        run.AssertNoErrors();
    }

    [Fact]
    public void The_fourth_decoration_celebrates_and_home_follows_seven_seconds_later()
    {
        var (run, g) = Start();
        CreamAll(run, g);
        DecorateAll(run);
        Assert.Equal(4, g.count);
        Assert.True(g.cheers.ActiveSelf);
        Jobs2Play.AssertWorkerBeams(run);
        // The game itself writes 1; the value 2 that AssertStarsAwarded waits for comes later, in
        // the jobs popup.
        Assert.All(JobsPlay.StarKeys(Job), k => Assert.Equal(1, run.Store.GetInt(k)));
        run.Host.Seconds(2.1);
        Assert.Equal("worlds/jobs/voice_pastry_done", Jobs2Play.Played(run).Last());
        // 2.1 + 4.7 makes 6.8 seconds, still in the game; the wait below then allows 1.5 more,
        // which puts the change of scene around the seventh second.
        run.Host.Seconds(4.7);
        Assert.Equal("Pastry", run.Scene);
        Assert.True(run.WaitForScene("Home", 1.5));
        run.AssertNoErrors();
    }

    [Fact]
    public void A_child_plays_the_pastry_chef_from_the_globe_to_its_stars()
    {
        var run = JobsPlay.IntoGame(Job);
        CreamAll(run, run.Runtime.FindObjectOfType<shirinipaz>());
        DecorateAll(run);
        JobsPlay.AssertStarsAwarded(run, Job);
    }

    [Fact]
    public void Leaving_by_the_home_button_mid_game_writes_no_star()
    {
        var (run, g) = Start();
        CreamAll(run, g);
        DropAt(run, Decorations(run)[0], JobsPlay.Where(Decorations(run)[0].correctTargets[0].SceneObject));
        JobsPlay.LeaveByHomeButton(run, Job);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(12)]
    public void Mashing_in_both_stages_breaks_nothing_and_the_game_can_still_be_finished(int seed)
    {
        var (run, g) = Start(seed: seed);
        JobsPlay.Mash(run, seed, 80, () => g.khameh >= 4);
        run.AssertNoErrors();
        // The count is checked anew for each cake, because the creams are put away once it reaches
        // 4. A cake that the mashing already served takes its cream again without being counted
        // twice.
        foreach (var c in Cakes(run)) if (g.khameh < 4) DropAt(run, Cream(run, c.correctId), JobsPlay.Where(c.SceneObject));
        JobsPlay.Mash(run, seed + 1, 60, () => run.Scene != "Pastry" || g.count >= 4);
        run.AssertNoErrors();
        foreach (var d in Decorations(run))
        {
            // done1 belongs to the first place and done2 to the second, so only what the mashing
            // left open is filled.
            if (!d.done1) DropAt(run, d, JobsPlay.Where(d.correctTargets[0].SceneObject));
            if (!d.done2) DropAt(run, d, JobsPlay.Where(d.correctTargets[1].SceneObject));
        }
        Assert.True(run.WaitForScene("Home", 9));
        // Any value but 0 will do: the stars are 1 when the game ends, and the popup may already
        // have made them 2.
        Assert.All(JobsPlay.StarKeys(Job), k => Assert.NotEqual(0, run.Store.GetInt(k)));
        run.AssertNoErrors();
    }
}
