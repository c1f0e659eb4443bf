/*
 * Plays the fox's stomach-ache case through ClinicPlayer and checks the order of its offers:
 * sweets, syrup, drink, a cake that is refused, then three apples. The first class follows the
 * normal course and the stored stars, including an early exit. The second drops cake and apple
 * close together, or the cake during an apple, and checks that the case stays playable. Tools are
 * addressed by slot: 0 syrup, 1 drink, 2 cake, 3 apple.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class FoxStomachacheTests
{
    /// <summary>
    /// These keys hold 0 before the first apple and 1 after it, and are seen at 2 once Home has run
    /// for a while.
    /// </summary>
    static readonly string[] Stars = { "s641", "s642", "s643" };

    static bool Farewell(GameRun run) => ClinicCaseTests.Farewell(run);

    static (GameRun run, ClinicPlayer play, FoxStomache fox) Open(IProgressStore store = null, int seed = 7)
    {
        var run = new GameRun(store: store, seed: seed);
        var play = new ClinicPlayer(run);
        play.OpenFromHome("Case_fox_stomach", "FoxStomachache");
        return (run, play, run.Runtime.FindObjectOfType<FoxStomache>());
    }

    static void Until(GameRun run, ClinicPlayer play, Func<bool> done, double seconds = 60)
    {
        // The limit is in game time, so a case that gets stuck fails the assertion below and does
        // not loop for ever.
        var until = run.Runtime.Time.Now + seconds;
        while (!done() && run.Runtime.Time.Now < until) play.Step();
        Assert.True(done());
    }

    [Fact]
    public void A_child_pops_the_sweets_gives_syrup_and_a_drink_and_three_apples_and_earns_the_stars()
    {
        var (run, play, fox) = Open();
        Assert.Equal("1_Idle_0", fox.foxAnim.CurrentState);
        play.Step();
        run.Host.Seconds(2.2);
        Assert.True(fox.candies.ActiveSelf);
        for (int i = 0; i < 4; i++) play.Step();
        // Each step taps one sweet. Four are not enough: the sweets must still be there 1.5 s
        // later, and only the fifth brings on the syrup.
        Assert.Equal(4, fox.candiesPoped);
        run.Host.Seconds(1.5);
        Assert.True(fox.candies.ActiveSelf);
        play.Step();
        Assert.Equal(5, fox.candiesPoped);
        Assert.True(run.Host.Until(() => fox.Tool(0).isActive, 5));
        Assert.Equal(FillBar.Full, fox.Bar(0));

        // The syrup: a first sip, taken away, keeps its height on bar 1; then drunk to the end.
        var bottle = (SyrupBottle)fox.Tool(0);
        var at = HeadlessHost.CentreOf(bottle.GameObject);
        run.Host.Press(at);
        run.Host.Move(at);
        var spout = new Vector2(bottle.drop.Position.X - bottle.Transform.Position.X, bottle.drop.Position.Y - bottle.Transform.Position.Y);
        var mouth = new Vector2(bottle.targetPos.X, bottle.targetPos.Y);
        // The pointer is offset so that the spout, not the bottle's middle, meets the mouth. With
        // the mouth at (2, 3) and the spout at (-1, 0.5) from the bottle, the pointer goes to (3,
        // 2.5).
        run.Host.Move(mouth - spout);
        Assert.Equal("Mixture_3", fox.foxAnim.CurrentState);
        run.Host.Seconds(1);
        run.Host.Release(mouth - spout);
        float sipped = fox.Bar(1);
        // One second of drinking fills about half of bar 1, while bar 2 must stay empty.
        Assert.InRange(sipped, 0.45f, 0.55f);
        Assert.Equal(0f, fox.Bar(2));
        run.Host.Seconds(2);
        Assert.Equal(sipped, fox.Bar(1));
        // The drink is not offered yet, so this step picks up the bottle again and holds it until
        // it is done.
        play.Step();
        Assert.True(bottle.done);
        Assert.True(fox.ticks[1].ActiveSelf);
        Assert.True(fox.Tool(1).isActive);

        play.Step(); // the drink
        Assert.True(run.Host.Until(() => fox.Tool(2).isActive, 4));
        Assert.True(fox.ticks[2].ActiveSelf);

        // The cake is turned down; offered again it is turned down again and the apple is offered again, with its prompt.
        play.Step();
        // The step above took the cake because the apple was not on offer yet; the refusal brings
        // the apple and leaves the cake active.
        Assert.True(run.Host.Until(() => fox.Tool(3).isActive, 4));
        Assert.True(fox.Tool(2).isActive);
        var apple = fox.taskObjs[3].GetComponent<AudioSource>();
        // The first prompt has to fall silent, or the later IsPlaying check could pass without a
        // new one.
        run.Host.Seconds(3);
        Assert.False(apple.IsPlaying);
        run.Host.Drag(HeadlessHost.CentreOf(fox.taskObjs[2]), mouth);
        Assert.Equal("1_Refuse", fox.foxAnim.CurrentState);
        Assert.True(run.Host.Until(() => apple.IsPlaying, 4));

        Assert.All(Stars, k => Assert.Equal(0, run.Store.GetInt(k)));
        for (int n = 1; n <= 3; n++)
        {
            // Step looks from slot 3 downwards, so it gives the apple even though the cake is
            // still on offer. Clip numbers start at zero: the second apple plays 1_Eat_1.
            Until(run, play, () => fox.apples == n);
            Assert.Equal("1_Eat_" + (n - 1), fox.foxAnim.CurrentState);
            Assert.True(run.Host.Until(() => run.Store.GetInt("s641") == 1, 4));
            // The stars are there from the first apple on.
            Assert.All(Stars, k => Assert.Equal(1, run.Store.GetInt(k)));
            // No further offer follows the third apple, so there is nothing to wait for.
            if (n < 3) Assert.True(run.Host.Until(() => fox.Tool(3).isActive, 4));
        }
        // The farewell follows the third apple's clip at once.
        Assert.False(Farewell(run));
        Assert.True(run.Host.Until(() => Farewell(run), 2));
        // The box stays in this ending; only its door shuts.
        Assert.NotEqual("BoxGo", fox.box.GetComponent<Animator>().CurrentState);
        Assert.Equal("1", fox.boxDoorAnim.AnimationName);
        Assert.True(fox.backButtonAnim.Enabled);

        play.Back();
        Assert.True(run.WaitForScene("Home", 5));
        run.Host.Seconds(5);
        Assert.All(Stars, k => Assert.Equal(2, run.Store.GetInt(k)));
        run.AssertNoErrors();
    }

    [Fact]
    public void Leaving_after_the_first_apple_keeps_the_stars()
    {
        var (run, play, fox) = Open();
        Until(run, play, () => fox.apples == 1);
        run.Host.Seconds(2.5);
        play.Back();
        Assert.True(run.WaitForScene("Home", 5));
        // Read as soon as Home is reached, where the stars are still at 1.
        Assert.All(Stars, k => Assert.Equal(1, run.Store.GetInt(k)));
        run.AssertNoErrors();
    }
}

public class FoxStomachacheFaultTests
{
    static Vector2 Mouth(FoxStomache fox)
    {
        // The target is relative to the tool's parent, so it is converted to world space before
        // use as a drop point.
        var apple = fox.Tool(3);
        var p = apple.Transform.Parent.TransformPoint(apple.targetPos);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Which of the two foods goes to the fox first, and how long after it the other one follows.</summary>
    public static IEnumerable<object[]> Races() =>
        from first in new[] { "apple", "cake" } from gap in new[] { 0.0, 0.2, 0.45, 0.8, 1.5 } select new object[] { first, gap };

    /// <summary>
    /// Two orders and five gaps give ten runs, from an immediate second drop to one 1.5 s later.
    /// </summary>
    [Theory]
    [MemberData(nameof(Races))]
    public void Whatever_the_order_and_timing_of_the_cake_and_apple_drops_both_wait_in_sight_and_the_case_ends(string first, double gap)
    {
        var (run, play, fox) = ClinicPlayer.Open<FoxStomache>("Case_fox_stomach", "FoxStomachache");
        // The condition is tested before each step, so play stops with both foods on offer and no
        // apple given yet.
        play.Until(() => fox.Tool(3).isActive && fox.Tool(2).isActive, 90);
        run.Host.Seconds(1);
        // The first number is the slot dropped first: apple first gives (3, 2).
        var (a, b) = first == "apple" ? (3, 2) : (2, 3);
        run.Host.Drag(HeadlessHost.CentreOf(fox.taskObjs[a]), Mouth(fox), 0.1);
        run.Host.Seconds(gap);
        run.Host.Drag(HeadlessHost.CentreOf(fox.taskObjs[b]), Mouth(fox), 0.1);

        // Once the fox is done with what it took, the cake and the apple are both back on their shelves in sight,
        // and the apple can be given.
        run.Host.Seconds(5);
        Assert.True(fox.taskObjs[2].GetComponent<SpriteRenderer>().Enabled, "the cake is not shown");
        Assert.True(fox.taskObjs[3].GetComponent<SpriteRenderer>().Enabled, "the apple is not shown");
        Assert.True(fox.Tool(3).isActive, "the apple is not offered");
        play.PlayToEnd(() => ClinicCaseTests.Farewell(run));
        // Whatever became of the raced drops, the total must be exactly three, so an apple counted
        // twice would show here.
        Assert.Equal(3, fox.apples);
        Assert.Equal(1, run.Store.GetInt("s641"));
        run.AssertNoErrors();
    }

    [Fact]
    public void The_refused_food_cannot_cut_an_apple_short()
    {
        var run = new GameRun();
        var play = new ClinicPlayer(run);
        play.OpenFromHome("Case_fox_stomach", "FoxStomachache");
        var fox = run.Runtime.FindObjectOfType<FoxStomache>();
        var until = run.Runtime.Time.Now + 90;
        while (fox.apples == 0 && run.Runtime.Time.Now < until) play.Step();
        // The loop ends as soon as the first apple counts, so its clip is still running when the
        // cake is dropped.
        Assert.Equal("1_Eat_0", fox.foxAnim.CurrentState);
        var mouth = ClinicKit.PatientAt + new System.Numerics.Vector2(0, 2.52f);
        run.Host.Drag(HeadlessHost.CentreOf(fox.taskObjs[2]), mouth);
        // A refusal that broke in would show as 1_Refuse here.
        Assert.Equal("1_Eat_0", fox.foxAnim.CurrentState);
        // The next apple must still be offered, which shows that the drop did not stall the case.
        Assert.True(run.Host.Until(() => fox.Tool(3).isActive, 3));
        Assert.True(fox.Tool(2).isActive);
        run.AssertNoErrors();
    }
}
