/*
 * Plays the shop on a headless host by tapping number keys, moving the clock on and checking the
 * counting, the pictures and voices of each answer, and the stars stored at the end. Start opens a
 * run on the shop, Key taps one number on the page in play, and AnswerAll plays the items that
 * remain. One test builds a bare scene and calls GetKey itself, and another comes in from the
 * globe through JobsPlay. A right answer starts a timed count that ignores further keys, so the
 * seconds passed between steps are part of what is tested.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>The shop's game: the number pad, the counting and the two pages, played through the pointer.</summary>
public class ShopGameTests
{
    const int Job = 4;

    /// <summary>
    /// Two frames run before the game is looked up, so the page for this play has already been
    /// chosen. Passing the same store to several calls makes them successive plays on one install;
    /// without one, each call stands alone.
    /// </summary>
    static (GameRun run, shopGame game) Start(IProgressStore store = null, int seed = 7)
    {
        var run = new GameRun(firstScene: "Shop", store: store, seed: seed);
        run.Host.Frames(2);
        return (run, run.Runtime.FindObjectOfType<shopGame>());
    }

    /// <summary>
    /// The path begins with the name of the object that holds the game, page1 or page2, so the tap
    /// lands on the page in play whichever one the turn has brought up.
    /// </summary>
    static void Key(GameRun run, shopGame g, int n) => run.Tap(g.SceneObject.Name + "/Key" + n);

    static string State(Animator a) => a.CurrentState;

    /// <summary>Answers every item with its right number and waits out each count.</summary>
    static void AnswerAll(GameRun run, shopGame g)
    {
        // Each pass must see currentItem change before the next key is pressed, because a key
        // tapped during a count is ignored. The item is copied first so that the wait compares
        // against the old value; a count that has not ended after 10 seconds fails the test.
        while (g.currentItem < 3 && !g.done)
        {
            int item = g.currentItem;
            Key(run, g, g.rightAnswers[item]);
            Assert.True(run.Host.Until(() => g.currentItem != item, 10), "the count did not end");
        }
    }

    /// <summary>
    /// All three plays share one store, and forooshTurn in it goes up by one a play. That stored
    /// turn is what makes the page differ from one run to the next, giving page1, page2, page1 and
    /// a final value of 3.
    /// </summary>
    [Fact]
    public void The_pages_alternate_over_three_plays_from_a_fresh_install()
    {
        var store = new MemoryStore();
        var shown = new List<string>();
        for (int play = 0; play < 3; play++)
        {
            var (run, g) = Start(store);
            Assert.NotEqual(run.Find("page1").ActiveSelf, run.Find("page2").ActiveSelf);
            shown.Add(g.SceneObject.Name);
        }
        Assert.Equal(new[] { "page1", "page2", "page1" }, shown);
        Assert.Equal(3, store.GetInt("forooshTurn"));
    }

    /// <summary>
    /// Time adds up from the key press: nothing has popped at 1.1 s, the last piece has at 1.3 s,
    /// the middle one at 2.3 s and the first at 3.3 s. The item changes only a further second on,
    /// by 4.3 s, so the last piece popped gets its moment too.
    /// </summary>
    [Fact]
    public void A_right_three_is_counted_aloud_with_the_pieces_popping_from_the_last_one_a_second_apart()
    {
        var (run, g) = Start();
        Assert.Equal(3, g.rightAnswers[0]);
        var played = ((SilentAudio)run.Runtime.Audio).Played;
        Key(run, g, 3);
        Assert.True(g.isInTransition);
        // Pictures are indexed from zero and keys from one, so key 3 shows displayNumbers[2].
        Assert.Same(g.displayNumbers[2], g.displayNumber.Sprite);
        Assert.True(run.Runtime.Log.Contains("Right"));
        Assert.Contains(played, c => JobsKit.Praise.Contains(c));

        run.Host.Seconds(1.1);
        Assert.All(g.itemAnims1, a => Assert.NotEqual("pop", State(a)));
        run.Host.Seconds(0.2);
        Assert.Equal("worlds/jobs/voice_number_3", played[^1]);
        Assert.Equal(new[] { "still", "still", "pop" }, g.itemAnims1.Select(State));
        run.Host.Seconds(1);
        Assert.Equal(new[] { "still", "pop", "pop" }, g.itemAnims1.Select(State));
        run.Host.Seconds(1);
        Assert.Equal(new[] { "pop", "pop", "pop" }, g.itemAnims1.Select(State));
        Assert.Equal(0, g.currentItem);
        run.Host.Seconds(1);
        Assert.Equal(1, g.currentItem);
        Assert.Null(g.displayNumber.Sprite);
        Assert.Same(g.displayItems[1], g.dispalyItem.Sprite);
        Assert.False(g.isInTransition);
        run.AssertNoErrors();
    }

    /// <summary>
    /// A wrong answer does not set isInTransition, so the right key is accepted straight after it.
    /// The taps on 1 and 4 come half a second into the count of 3 and must leave both the picture
    /// and the item alone.
    /// </summary>
    [Fact]
    public void A_wrong_number_shows_its_picture_and_a_prompt_and_taps_during_a_count_change_nothing()
    {
        var (run, g) = Start();
        var played = ((SilentAudio)run.Runtime.Audio).Played;
        Key(run, g, 5);
        Assert.Same(g.displayNumbers[4], g.displayNumber.Sprite);
        Assert.True(run.Runtime.Log.Contains("wrong"));
        Assert.Contains(played[^1], JobsKit.Prompts);
        Assert.False(g.isInTransition);

        Key(run, g, 3);
        run.Host.Seconds(0.5);
        Key(run, g, 1);
        Key(run, g, 4);
        Assert.Same(g.displayNumbers[2], g.displayNumber.Sprite);
        Assert.Equal(0, g.currentItem);
        Assert.True(g.isInTransition);
        run.AssertNoErrors();
    }

    [Fact]
    public void A_count_above_five_pops_only_five_pieces_before_the_next_item()
    {
        // Assigned inside the scene builder, so it can be used only once LambdaScene.Run has
        // returned.
        shopGame g = null;
        var (rt, host) = LambdaScene.Run(s =>
        {
            var page = s.Obj("Page");
            var pieces = Enumerable.Range(0, 7).Select(i => page.Child("P" + i).Add<Animator>(a =>
                a.AddState("still", Clips.Still()).AddState("pop", Clips.PopIn()))).ToArray();
            g = page.Add<shopGame>(m =>
            {
                m.voiceAudio = page.Add<AudioSource>();
                m.dispalyItem = page.Child("Item").Add<SpriteRenderer>();
                m.displayNumber = page.Child("Number").Add<SpriteRenderer>();
                m.displayItems = new[] { s.Art("jobs/produce/apple"), s.Art("jobs/produce/pear"), s.Art("jobs/produce/orange") };
                m.displayNumbers = Enumerable.Range(1, 7).Select(n => s.Art("jobs/shop/number_1")).ToArray();
                m.countingVoices = Enumerable.Range(1, 7).Select(n => s.Clip("worlds/jobs/voice_number_1")).ToArray();
                // Only the first item is played, so its answer of 7 is the one that matters and
                // itemAnims1 is the only set of pieces filled in.
                m.rightAnswers = new[] { 7, 1, 1 };
                m.itemAnims1 = pieces;
            });
        });
        g.GetKey(7);
        // Five pops a second apart, the first at about 1.2 s, end near 6.2 s, while seven would
        // end near 8.2 s. At 7.3 s the item has therefore moved on only if the count stops at
        // five.
        host.Seconds(1.3 + 6);
        Assert.Equal(1, g.currentItem);
        // Popping runs from index 6 down to index 2, which leaves the first two pieces still.
        Assert.Equal(new[] { false, false, true, true, true, true, true }, g.itemAnims1.Select(a => a.CurrentState == "pop"));
        Assert.Empty(rt.Errors);
    }

    /// <summary>
    /// The stars are checked as soon as the last count ends, before the page slides away, so they
    /// do not depend on the closing animation. The page then moves 5 units to the right within a
    /// second, and the customer's last picture is up by 2.6 s.
    /// </summary>
    [Fact]
    public void A_child_plays_the_shop_from_the_globe_to_its_stars()
    {
        var run = JobsPlay.IntoGame(Job);
        var g = run.Runtime.FindObjectOfType<shopGame>();
        AnswerAll(run, g);
        Assert.True(run.Runtime.Log.Contains("DONE"));
        Assert.All(JobsPlay.StarKeys(Job), k => Assert.Equal(1, run.Store.GetInt(k)));
        Assert.True(g.cheers.ActiveSelf);
        float x = g.Transform.Position.X;
        run.Host.Seconds(1);
        Assert.Equal(x + 5f, g.Transform.Position.X, 1);
        run.Host.Seconds(1.6);
        Assert.Same(g.customerEnd, g.customer.Sprite);
        JobsPlay.AssertStarsAwarded(run, Job);
    }

    [Fact]
    public void The_speech_bubble_slides_away_with_the_page_and_is_not_left_empty_on_screen()
    {
        var (run, g) = Start();
        // Taken while the page is still in play; Single also demands that exactly one active
        // bubble exists at the start.
        var bubble = run.Runtime.CurrentScene.AllObjects().Single(o => o.Name == "Bubble" && o.ActiveInHierarchy);
        AnswerAll(run, g);
        Assert.True(g.done);
        run.Host.Seconds(2.5);
        Assert.Same(g.customerEnd, g.customer.Sprite);
        var (minX, _, maxX, _) = run.Runtime.MainCamera.ViewRect;
        var (bmin, _) = bubble.GetComponent<SpriteRenderer>().Bounds.Value;
        // Either outcome will do: the bubble is switched off, or its left edge has passed the
        // right edge of the view.
        Assert.True(!bubble.ActiveInHierarchy || bmin.X > maxX, "the empty bubble is still on screen");
        run.AssertNoErrors();
    }

    /// <summary>
    /// The button is pressed 1.5 s after a right answer, in the middle of the first count.
    /// LeaveByHomeButton does the checking.
    /// </summary>
    [Fact]
    public void Leaving_by_the_home_button_mid_game_writes_no_star()
    {
        var (run, g) = Start();
        Key(run, g, g.rightAnswers[0]);
        run.Host.Seconds(1.5);
        JobsPlay.LeaveByHomeButton(run, Job);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(9)]
    public void Mashing_breaks_nothing_and_the_game_can_still_be_finished(int seed)
    {
        var (run, g) = Start(seed: seed);
        JobsPlay.Mash(run, seed, 120, () => run.Scene != "Shop");
        run.AssertNoErrors();
        if (run.Scene == "Shop")
        {
            // Mashing may stop in the middle of a count, when keys are ignored, so play resumes
            // only once the game listens again or is done.
            run.Host.Until(() => !g.isInTransition || g.done, 8);
            AnswerAll(run, g);
        }
        // Checked whether or not the mashing itself left the shop, so a way out that skipped the
        // stars would fail here.
        Assert.All(JobsPlay.StarKeys(Job), k => Assert.Equal(1, run.Store.GetInt(k)));
        Assert.True(run.WaitForScene("Home", 10));
        run.AssertNoErrors();
    }
}
