/*
 * Plays the hedgehog's bath and bees cases against a headless run and checks clips, skins, bars,
 * ticks and star keys on the way. Open returns the run, the scripted player and the live case;
 * Step and Until then work the tools in order while the asserts read that same case object.
 * EatThePear is the last task of both full playthroughs, so tools 0 to 2 must be finished before
 * it is called. The star keys go from 0 to 1 inside the case and read 2 after some time back at
 * Home. The third test leaves the bees case before its stars are written.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class HedgehogCaseTests
{
    static (GameRun run, ClinicPlayer play, HedgehogCase c) Open(string entry, string scene) => ClinicPlayer.Open<HedgehogCase>(entry, scene);

    /// <summary>
    /// The skin is read from the SkeletonAnimation on the same object as charAnim, so clip and skin
    /// checks look at one patient.
    /// </summary>
    static SkeletonAnimation Rig(HedgehogCase c) => c.charAnim.GetComponent<SkeletonAnimation>();

    /// <summary>Three bites: 0.8 and 1.3 on bar 3, then full; the farewell 2 s after the last.</summary>
    static void EatThePear(GameRun run, ClinicPlayer play, HedgehogCase c, string P)
    {
        // The cast fails the test if tool 3 is anything but the pear. P is the case's clip prefix,
        // "0_" for the bath and "1_" for the bees, and is needed just for the farewell clip below.
        var pear = (HedgehogGolabi)c.Tool(3);
        play.Until(() => pear.state == 1);
        Assert.Equal(0.8f, c.Bar(3), 3);
        play.Until(() => pear.state == 2);
        Assert.Equal(1.3f, c.Bar(3), 3);
        // At 1.3 the bar is still short of full, so the tick must stay off until the third bite.
        Assert.False(c.ticks[3].ActiveSelf);
        play.Until(() => pear.state == 3);
        Assert.Equal(FillBar.Full, c.Bar(3));
        Assert.True(c.ticks[3].ActiveSelf);
        // The goodbye clip starts with the last bite, well before the Farewell check turns true,
        // so the two must not be treated as one moment.
        Assert.Equal(P + "Bye", c.charAnim.CurrentState);
    }

    [Fact]
    public void A_child_combs_washes_salves_and_feeds_the_hedgehog_and_the_stars_come_with_the_last_bite()
    {
        var (run, play, c) = Open("Case_hedgehog_bath", "HedgehogBath");
        string[] stars = { "s651", "s652", "s653" };
        Assert.Equal("0_Idle_0", c.charAnim.CurrentState);
        play.Until(() => c.Tool(0).isActive);
        var comb = (HedgehogComb)c.Tool(0);
        play.Step();
        Assert.True(comb.done);
        Assert.True(c.ticks[0].ActiveSelf);
        Assert.True(c.Tool(1).isActive);

        // The shampoo: let go after 3 s and the wash starts again; 4 s in one go finish it.
        var shampoo = (HedgehogShampoo)c.Tool(1);
        var fix = HeadlessHost.CentreOf(shampoo.GameObject);
        // A point 1.9 above the patient's position; holding the shampoo there starts the wash.
        var back = ClinicKit.PatientAt + new System.Numerics.Vector2(0, 1.9f);
        run.Host.Press(fix);
        run.Host.Move(back);
        Assert.Equal("0_Shampoo_0", c.charAnim.CurrentState);
        Assert.True(shampoo.foam.ActiveSelf);
        run.Host.Seconds(3);
        run.Host.Release(back);
        Assert.Equal("0_Idle_1", c.charAnim.CurrentState);
        // Three seconds held plus two waited make five since the wash began. A finish timer that
        // survived the release would have fired by now, so done being false proves the release
        // cancelled it.
        run.Host.Seconds(2);
        Assert.False(shampoo.done);
        play.Step();
        Assert.True(shampoo.done);
        Assert.Equal("0_Shampoo_2", c.charAnim.CurrentState);
        Assert.True(c.ticks[1].ActiveSelf);

        // The salve shows on its skin while it is rubbed in and comes off when the task ends.
        var salve = (HedgehogPomad)c.Tool(2);
        run.Host.Press(HeadlessHost.CentreOf(salve.GameObject));
        run.Host.Move(HedgehogKit.Tummy);
        Assert.Equal("0_Salve_0", c.charAnim.CurrentState);
        Assert.Equal("1", Rig(c).SkinName);
        // The salve is still held at the tummy during this wait; releasing before done would
        // interrupt the rubbing.
        Assert.True(run.Host.Until(() => salve.done, 4));
        run.Host.Release(HedgehogKit.Tummy);
        Assert.Equal("0", Rig(c).SkinName);
        Assert.True(c.ticks[2].ActiveSelf);

        // Three finished tasks write nothing. With the check after the pear, this pins the writing
        // of all three keys to the last bite.
        Assert.All(stars, k => Assert.Equal(0, run.Store.GetInt(k)));
        EatThePear(run, play, c, "0_");
        Assert.All(stars, k => Assert.Equal(1, run.Store.GetInt(k)));
        Assert.False(ClinicCaseTests.Farewell(run));
        // The farewell is due 2 s after the last bite, so 2.1 s lands just past it.
        run.Host.Seconds(2.1);
        Assert.True(ClinicCaseTests.Farewell(run));
        Assert.Equal("0_Bye", c.charAnim.CurrentState);
        Assert.True(c.backButtonAnim.Enabled);
        Assert.Equal("0", c.boxDoorAnim.AnimationName);
        play.Back();
        Assert.True(run.WaitForScene("Home", 5));
        // The keys are read after five seconds at Home, by which time each has moved from 1 to 2.
        run.Host.Seconds(5);
        Assert.All(stars, k => Assert.Equal(2, run.Store.GetInt(k)));
        run.AssertNoErrors();
    }

    [Fact]
    public void A_child_pulls_five_stings_salves_patches_and_feeds_the_hedgehog_and_the_stars_come_with_the_farewell()
    {
        var (run, play, c) = Open("Case_hedgehog_bees", "HedgehogBees");
        string[] stars = { "s661", "s662", "s663" };
        var tweezers = (HedgehogPance)c.Tool(0);
        var heights = new List<float>();
        for (int n = 1; n <= 4; n++)
        {
            // Until runs the lambda before the loop moves on, so it compares with the current n.
            // Each pass ends with one more sting out.
            play.Until(() => tweezers.state == n);
            heights.Add(c.Bar(0));
            Assert.False(c.ticks[0].ActiveSelf);
        }
        // The bar starts at 0.6 and gains 0.3 a sting up to 1.5 at the fourth; the fifth takes it
        // to full. Rounding to three decimals removes float residue, because the arrays are
        // compared exactly.
        Assert.Equal(new[] { 0.6f, 0.9f, 1.2f, 1.5f }, heights.Select(h => MathF.Round(h, 3)));
        play.Until(() => tweezers.state == 5);
        Assert.Equal(FillBar.Full, c.Bar(0));
        Assert.True(c.ticks[0].ActiveSelf);

        // This also plays the salve, tool 1. Here its skin "1" is still on when the next tool is
        // offered, whereas the bath case returns to "0".
        play.Until(() => c.Tool(2).isActive);
        Assert.Equal("1", Rig(c).SkinName);
        var patch = (HedgehogChasb)c.Tool(2);
        play.Step();
        Assert.Equal("2", Rig(c).SkinName);
        Assert.Equal("1_Patch", c.charAnim.CurrentState);
        // The patch changes the skin at once, but its task ends about two seconds later, so the
        // limit of 2.5 leaves half a second to spare.
        Assert.True(run.Host.Until(() => c.Tool(3).isActive, 2.5));
        Assert.True(c.ticks[2].ActiveSelf);

        EatThePear(run, play, c, "1_");
        // The stars wait for the farewell: leaving now would keep none.
        Assert.All(stars, k => Assert.Equal(0, run.Store.GetInt(k)));
        run.Host.Seconds(2.1);
        Assert.True(ClinicCaseTests.Farewell(run));
        Assert.All(stars, k => Assert.Equal(1, run.Store.GetInt(k)));
        play.Back();
        Assert.True(run.WaitForScene("Home", 5));
        run.Host.Seconds(5);
        Assert.All(stars, k => Assert.Equal(2, run.Store.GetInt(k)));
        run.AssertNoErrors();
    }

    [Fact]
    public void Leaving_the_bees_case_within_two_seconds_of_the_last_bite_writes_no_star()
    {
        var (run, play, c) = Open("Case_hedgehog_bees", "HedgehogBees");
        // A single call plays the whole case up to the third bite, hence the explicit limit of
        // 120.
        play.Until(() => ((HedgehogGolabi)c.Tool(3)).state == 3, 120);
        // 1.5 s is inside the 2 s gap between the last bite and the farewell, and in this case the
        // stars are written with the farewell.
        run.Host.Seconds(1.5);
        play.Back();
        Assert.True(run.WaitForScene("Home", 5));
        Assert.All(new[] { "s661", "s662", "s663" }, k => Assert.Equal(0, run.Store.GetInt(k)));
        run.AssertNoErrors();
    }
}
