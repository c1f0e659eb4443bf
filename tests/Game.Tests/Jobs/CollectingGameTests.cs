/*
 * Plays four collecting scenes without a screen, through pointer drags, and checks scoring, stars,
 * the worker's moods and the way home. A row of Games ties a scene to its item and game types, and
 * the theories receive the scene's name and find the row again with Of. The generic helpers read
 * mustReturn as the sign of success: it stays true while an item still belongs at home and turns
 * false once its target has taken it. Tests that open a scene directly run a few frames or seconds
 * before dragging, except the one that measures the fall from its start.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>The collecting jobs (farmer, street sweeper, gardener, plumber), played as a child plays them.</summary>
public class CollectingGameTests
{
    /// <summary>One collecting game: its job, its turn key and variants, its goal and how a child places one item.</summary>
    public sealed record Game(int Job, string TurnKey, string First, string Second, int FirstGoal, int SecondGoal, float Reach,
        Func<GameRun, bool> PlaceOne, Func<GameRun, float, bool> DropBeside)
    {
        /// <summary>
        /// Job is an index into the menu's scene list, so a row must hold the number that the menu
        /// uses for that game.
        /// </summary>
        public string Scene => JobsMenuScene.GameScenes[Job];
        public override string ToString() => Scene;
    }

    /// <summary>
    /// The goals are the item counts of the first and second variant, so a change to a scene's
    /// items must be matched here; the gardener's differ, 7 and then 10. Reach is the distance from
    /// the target at which a drop turns from taken to refused.
    /// </summary>
    static readonly Game[] Games =
    {
        new(1, "keshavarzTurn", "fruits", "vegs", 9, 9, 1.5f, PlaceOne<miveh, keshavarz>, DropBeside<miveh, keshavarz>),
        new(2, "looleTurn", "pipeline1", "pipeline2", 4, 4, 1.5f, PlaceOne<pipe, loolekesh>, DropBeside<pipe, loolekesh>),
        new(3, "baghTurn", "page1", "page2", 7, 10, 0.5f, PlaceOne<leaf, baghban>, DropBeside<leaf, baghban>),
        new(10, "roftegarTurn", "fruits", "vegs", 8, 8, 2.5f, PlaceOne<ashghal, roftegar>, DropBeside<ashghal, roftegar>),
    };

    /// <summary>
    /// The cases carry a plain string, which xUnit can serialise and show as a case of its own; the
    /// row itself holds delegates.
    /// </summary>
    public static IEnumerable<object[]> All() => Games.Select(g => new object[] { g.Scene });
    /// <summary>
    /// Throws when the scene is not in the table, so PlaceAll must run while a collecting game is
    /// still loaded.
    /// </summary>
    static Game Of(string scene) => Games.First(g => g.Scene == scene);

    /// <summary>Drags the first item still at home to its target; false when none is left.</summary>
    static bool PlaceOne<T, TGame>(GameRun run) where T : dragItem<TGame> where TGame : JobGame
    {
        // Skips items already taken (mustReturn false), disabled ones and one still held by the
        // pointer.
        var item = run.Runtime.FindObjectsOfType<T>().FirstOrDefault(i => i.Enabled && i.mustReturn && !i.isDragging);
        if (item == null) return false;
        // Wait until it rests at home (falling fruit lands first).
        run.Host.Until(() => Vector2.Distance(Here(item), item.initPos) <= 0.2f, 4);
        // The press aims at the middle of the item's picture, read after the wait, because falling
        // or gliding moves it. The result of the wait is ignored, so an item not home after 4
        // seconds is dragged from where it is.
        run.Host.Drag(Centre(item), JobsPlay.Where(item.target.SceneObject), 0.4);
        // Gives the drop time to take effect before the caller looks at the result.
        run.Host.Frames(2);
        // True means that a drag was made, not that the target accepted the item; callers check
        // the count or the stars for that.
        return true;
    }

    /// <summary>Drops the first item at home a distance to the right of its target; true when it was taken.</summary>
    static bool DropBeside<T, TGame>(GameRun run, float offset) where T : dragItem<TGame> where TGame : JobGame
    {
        // Throws when nothing is left to place. After a refused drop the same item qualifies
        // again, since its mustReturn is still true.
        var item = run.Runtime.FindObjectsOfType<T>().First(i => i.Enabled && i.mustReturn);
        var game = run.Runtime.FindObjectOfType<TGame>();
        run.Host.Until(() => Vector2.Distance(Here(item), item.initPos) <= 0.2f, 4);
        run.Host.Drag(Centre(item), JobsPlay.Where(item.target.SceneObject) + new Vector2(offset, 0), 0.3);
        run.Host.Frames(2);
        bool taken = !item.mustReturn;
        if (!taken)
        {
            // A refused item needs time to glide; it must end within 0.2 of its home.
            run.Host.Seconds(2);
            Assert.InRange(Vector2.Distance(Here(item), item.initPos), 0f, 0.2f);
        }
        // Expects an untouched game: a single taken item makes the count 1, so the helper cannot
        // be used after an earlier success.
        Assert.Equal(taken ? 1 : 0, game.count);
        return taken;
    }

    static Vector2 Here(Behaviour b) => new(b.Transform.Position.X, b.Transform.Position.Y);
    static Vector2 Centre(Behaviour b) => HeadlessHost.CentreOf(b.SceneObject);

    static int PlaceAll(GameRun run)
    {
        // The cap of 20 is above the largest goal, 10. Without it an item refused time after time
        // would loop forever, as PlaceOne returns true for refused drags too.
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
        // PlaceAll counts drags, so equality with the goal also shows that no item needed a second
        // try.
        Assert.Equal(g.FirstGoal, PlaceAll(run));
        Assert.All(JobsPlay.StarKeys(g.Job), k => Assert.Equal(1, run.Store.GetInt(k)));
        JobsPlay.AssertStarsAwarded(run, g.Job);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void An_item_is_taken_just_inside_its_reach_and_glides_home_from_just_outside(string scene)
    {
        var g = Of(scene);
        var run = new GameRun(firstScene: scene);
        run.Host.Frames(2);
        // The miss comes first because DropBeside expects a count of 0 for it and 1 for the hit.
        // With a reach of 1.5 the drops land 1.6 and then 1.4 from the target.
        Assert.False(g.DropBeside(run, g.Reach + 0.1f));
        Assert.True(g.DropBeside(run, g.Reach - 0.1f));
        run.AssertNoErrors();
    }

    [Theory]
    [MemberData(nameof(All))]
    public void The_worker_waits_smiles_at_a_good_move_and_beams_at_the_end(string scene)
    {
        var g = Of(scene);
        var run = new GameRun(firstScene: scene);
        run.Host.Frames(2);
        var w = run.Runtime.FindObjectOfType<worker>();
        var rig = w.GetComponent<SkeletonAnimation>();
        Assert.Equal("waiting", rig.AnimationName);
        Assert.True(g.PlaceOne(run));
        // Read just after the drop, since the smile is temporary: two seconds later the worker is
        // waiting again.
        Assert.Equal("happy", rig.AnimationName);
        run.Host.Seconds(2);
        Assert.Equal("waiting", rig.AnimationName);
        PlaceAll(run);
        run.Host.Seconds(2);
        // The same two seconds after the last item leave the worker happy, unlike after a single
        // good move.
        Assert.Equal("happy", rig.AnimationName);
        Assert.Empty(run.Runtime.Assets.MissingAssets);
    }

    [Fact]
    public void Gathered_fruit_goes_behind_the_baskets_front_a_frame_later_and_heaps_up_in_it_for_all_to_see()
    {
        var run = new GameRun(firstScene: "Farmer");
        // Lets the fruit finish falling before its place is used.
        run.Host.Seconds(3);
        var game = run.Runtime.FindObjectOfType<keshavarz>();
        // Keeps the pieces of the variant on show and leaves out those under an inactive parent.
        var fruits = run.Runtime.FindObjectsOfType<miveh>().Where(f => f.SceneObject.ActiveInHierarchy).ToList();
        var basket = fruits[0].target.Parent.SceneObject.GetComponent<SpriteRenderer>();
        // The rim of the basket: its picture's top less the handle's arch (the top 28% of the picture).
        var (bmin, bmax) = basket.Bounds.Value;
        // For a picture from 0 to 10 in height the rim would be at 10 - 10 * 0.28 = 7.2.
        float rim = bmax.Y - (bmax.Y - bmin.Y) * 0.28f;
        var fruit = fruits[0];
        // Lands about 1.3 from the target (1.2 across, 0.5 up), still within the farmer's reach of
        // 1.5, so the fruit is taken although it is off centre.
        var drop = JobsPlay.Where(fruit.target.SceneObject) + new Vector2(-1.2f, 0.5f);
        var sprite = fruit.GetComponent<SpriteRenderer>();
        run.Host.Press(Centre(fruit));
        run.Host.Move(drop);
        // The pointer is let go by hand, followed by a single frame, because the drag helpers
        // would run past the moment between being taken and changing layer.
        run.Runtime.Input.SetPointerWorld(new Vector3(drop, 0), false);
        run.Host.Frame();
        Assert.False(fruit.mustReturn);
        Assert.NotEqual(-12, sprite.SortingOrder);
        run.Host.Frame();
        // The second frame brings the new sorting order; the frame before, the fruit was already
        // taken but not yet at -12.
        Assert.Equal(-12, sprite.SortingOrder);
        Assert.Equal(1, game.count);

        // Every piece dropped on the same spot still finds its own place in the heap, showing above the rim.
        foreach (var f in fruits.Skip(1))
        {
            run.Host.Until(() => Vector2.Distance(Here(f), f.initPos) <= 0.2f, 4);
            run.Host.Drag(Centre(f), JobsPlay.Where(f.target.SceneObject), 0.3);
            run.Host.Frames(2);
        }
        // One fruit from the slow release and eight from the loop.
        Assert.Equal(9, game.count);
        run.Host.Seconds(1);
        var spots = fruits.Select(Here).ToList();
        // Starting j at i + 1 compares each pair once, 36 pairs for nine pieces.
        for (int i = 0; i < spots.Count; i++)
            for (int j = i + 1; j < spots.Count; j++)
                Assert.True(Vector2.Distance(spots[i], spots[j]) > 0.4f, $"pieces {i} and {j} lie on one another");
        Assert.All(fruits, f =>
        {
            // A piece must show at least 0.3 above the rim, and its middle must lie within the
            // basket's width.
            var (min, max) = f.GetComponent<SpriteRenderer>().Bounds.Value;
            Assert.True(max.Y > rim + 0.3f, $"{f.SceneObject.Name} is hidden behind the basket");
            Assert.InRange((min.X + max.X) / 2, bmin.X, bmax.X);
        });
        Assert.True(fruits.Max(f => f.Transform.Position.Y) > fruits.Min(f => f.Transform.Position.Y) + 0.5f, "the heap does not rise");
    }

    [Fact]
    public void A_pipe_fits_any_open_gap_of_its_own_shape_and_turn_and_the_pipeline_can_still_be_finished()
    {
        var run = new GameRun(firstScene: "Plumber");
        run.Host.Frames(2);
        var game = run.Runtime.FindObjectOfType<loolekesh>();
        var pipes = run.Runtime.FindObjectsOfType<pipe>().Where(p => p.SceneObject.ActiveInHierarchy).ToList();
        // Two pipes count as alike when picture and turn both match; Norm makes equal turns
        // compare equal however they are written.
        string Art(pipe p) => p.GetComponent<SpriteRenderer>().Sprite.AssetName + "@" + Transform.Norm(p.Transform.LocalEulerAngles.Z);
        // Needs at least two like pipes in the first variant; First throws if the layout has none.
        var twins = pipes.GroupBy(Art).First(g => g.Count() > 1).ToList();
        var (a, b) = (twins[0], twins[1]);
        // Kept before the drag, because targets may change hands when a piece settles in another's
        // gap.
        var gapOfB = b.target;
        // The first of two like pieces, dropped on the other's gap, fits there.
        run.Host.Drag(Centre(a), JobsPlay.Where(gapOfB.SceneObject), 0.4);
        run.Host.Frames(2);
        Assert.False(a.mustReturn);
        Assert.Same(gapOfB, a.target);
        // The pipe snaps onto the gap, to within a thousandth, rather than resting where it was
        // dropped.
        Assert.True(Vector2.Distance(Here(a), JobsPlay.Where(gapOfB.SceneObject)) < 1e-3f);
        Assert.Equal(1, game.count);
        // A piece of another shape is refused there, and by now by the taken gap as well.
        var unlike = pipes.First(p => Art(p) != Art(a));
        // Reads b's target afresh; it need not be the gap saved above, which a now fills.
        run.Host.Drag(Centre(unlike), JobsPlay.Where(b.target.SceneObject), 0.4);
        run.Host.Frames(2);
        Assert.True(unlike.mustReturn);
        // The second goes to the gap left open.
        run.Host.Seconds(2);
        // Three drags for three pieces, and a count of 4 after them, mean that each fitted at
        // once, so b's target must by then be an open gap of its shape.
        Assert.True(PlaceAll(run) == 3);
        Assert.Equal(4, game.count);
        Assert.True(game.cheers.ActiveSelf);
        run.AssertNoErrors();
    }

    [Fact]
    public void Each_fruit_falls_from_where_it_hangs_to_a_home_11_1_to_12_1_lower()
    {
        var run = new GameRun(firstScene: "Farmer");
        var fruits = run.Runtime.FindObjectsOfType<miveh>();
        Assert.Equal(9, fruits.Count);
        // Taken before the test runs a frame, while the fruit still hangs; initPos already holds
        // the landing place.
        var start = fruits.Select(Here).ToList();
        Assert.All(fruits.Zip(start), p =>
        {
            Assert.Equal(p.Second.X, p.First.initPos.X, 3);
            // A fruit hanging at 8 would have its home between -4.1 and -3.1.
            Assert.InRange(p.Second.Y - p.First.initPos.Y, 11.1f, 12.1f);
        });
        Assert.True(fruits.Select(f => f.initPos.Y).Distinct().Count() > 1, "every fruit fell to the same height");
        run.Host.Seconds(3);
        Assert.All(fruits, f => Assert.InRange(Vector2.Distance(Here(f), f.initPos), 0f, 0.2f));
    }

    [Theory]
    [MemberData(nameof(All))]
    public void The_game_ends_on_its_last_item_and_not_before(string scene)
    {
        var g = Of(scene);
        var run = new GameRun(firstScene: scene);
        run.Host.Frames(2);
        // Looks up the shared base type, so one test body serves the four games.
        var game = run.Runtime.FindObjectOfType<CollectingGame>();
        // Starts at 1 and so stops one item short of the goal.
        for (int i = 1; i < g.FirstGoal; i++) Assert.True(g.PlaceOne(run));
        run.Host.Seconds(1);
        Assert.Equal(g.FirstGoal - 1, game.count);
        Assert.False(game.cheers.ActiveSelf);
        Assert.Equal(0, run.Store.GetInt(JobsPlay.StarKeys(g.Job)[0]));
        Assert.True(g.PlaceOne(run));
        Assert.True(game.cheers.ActiveSelf);
        Assert.All(JobsPlay.StarKeys(g.Job), k => Assert.Equal(1, run.Store.GetInt(k)));
        // Home must load between 4.5 and 6.5 seconds after this point: not yet here, but within
        // the two seconds that follow.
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
        // One store outlives the three runs, so the turn counter is the link between plays.
        var store = new MemoryStore();
        var shown = new List<string>();
        for (int play = 0; play < 3; play++)
        {
            var run = new GameRun(store: store, firstScene: scene);
            run.Host.Frames(2);
            bool first = run.Find(g.First).ActiveSelf, second = run.Find(g.Second).ActiveSelf;
            Assert.NotEqual(first, second);
            shown.Add(first ? g.First : g.Second);
            // Just the second play is finished, which checks the second variant's goal; the turn
            // moves on after the unfinished first play as well.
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
        JobsPlay.LeaveByHomeButton(run, g.Job);
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Mashing_breaks_nothing_and_the_game_can_still_be_finished(string scene)
    {
        var g = Of(scene);
        var run = new GameRun(firstScene: scene, seed: 11);
        run.Host.Frames(2);
        // The mashing may finish the game by itself, so it stops once the scene has changed.
        JobsPlay.Mash(run, seed: 42, actions: 150, stop: () => run.Scene != scene);
        run.AssertNoErrors();
        // Finishes what is left; with Home loaded, Of would find no row and throw.
        if (run.Scene == scene) PlaceAll(run);
        Assert.All(JobsPlay.StarKeys(g.Job), k => Assert.Equal(1, run.Store.GetInt(k)));
        // Eight seconds cover the pause between the last item and Home.
        Assert.True(run.WaitForScene("Home", 8));
        run.AssertNoErrors();
    }
}
