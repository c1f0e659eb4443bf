/*
 * Plays the mole's sunburn and bump cases from the first task to the return Home, checking tools,
 * bars, ticks, skins and stars. Both tests get the run, the player and the case from Open, finish
 * four tasks, wait for the farewell and then share DressUp, which expects the camera to have moved
 * to the hats. The stars turn 1 with the fourth task, before the dressing up, and read 2 after
 * some time at Home. The farewell delay differs: about four seconds in the sunburn case and three
 * in the bump case.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class MoleCaseTests
{
    static (GameRun run, ClinicPlayer play, MoleCase c) Open(string entry, string scene) => ClinicPlayer.Open<MoleCase>(entry, scene);

    static SkeletonAnimation Rig(MoleCase c) => c.charAnim.GetComponent<SkeletonAnimation>();

    /// <summary>The camera at the cabinet, the back button waiting; a cap, then glasses, each worn in turn.</summary>
    static void DressUp(GameRun run, MoleCase c)
    {
        // Call this right after the farewell has shown; the camera and the cabinet door must
        // already have been set going by then.
        Assert.Equal("GotoHats", c.cameraAnim.CurrentState);
        Assert.Equal("0", c.cabinetDoorAnim.AnimationName);
        run.Host.Seconds(1.5);
        // The button stays off until something is worn, even after the camera has had 1.5 s to
        // move.
        Assert.False(c.backButtonAnim.Enabled);
        var head = ClinicKit.PatientAt + new Vector2(0, 2.9f);
        var cap = run.Runtime.FindObjectsOfType<MoleCap>().First(a => a.id == 2);
        // MoleHat is the component on the glasses: wearing the one with id 3 gives skin
        // "Glasses_3", just as cap 2 gives "Cap_2".
        var glasses = run.Runtime.FindObjectsOfType<MoleHat>().First(a => a.id == 3);
        // Dropped far from the mole it goes back to its shelf.
        run.Host.Drag(HeadlessHost.CentreOf(cap.GameObject), new Vector2(3, -3));
        Assert.False(c.backButtonAnim.Enabled);
        // The cap needs time to get back to its shelf, because its centre is read again for the
        // next drag.
        run.Host.Seconds(1.5);
        run.Host.Drag(HeadlessHost.CentreOf(cap.GameObject), head);
        Assert.Equal("Cap_2", Rig(c).SkinName);
        // The first item worn turns the back button on; the glasses are not needed for leaving.
        Assert.True(c.backButtonAnim.Enabled);
        run.Host.Seconds(1.5);
        run.Host.Drag(HeadlessHost.CentreOf(glasses.GameObject), head);
        // SkinName holds one skin, so the glasses take the place of the cap.
        Assert.Equal("Glasses_3", Rig(c).SkinName);
    }

    [Fact]
    public void A_child_cools_and_creams_the_sunburnt_mole_and_dresses_it_up()
    {
        var (run, play, c) = Open("Case_mole_burn", "MoleBurn");
        string[] stars = { "s671", "s672", "s673" };
        Assert.Equal("0_Idle_0", c.charAnim.CurrentState);
        // Plays the first two tasks, until the cup is offered.
        play.Until(() => c.Tool(2).isActive);
        Assert.True(c.ticks[1].ActiveSelf);

        // The cup: lifting it makes the mole hold out its paws at once, even far away; a miss drops them.
        var cup = c.Tool(2);
        // The centre is taken before the press, while the cup still stands in its place, and
        // serves as the base for the small lift.
        var at = HeadlessHost.CentreOf(cup.GameObject);
        run.Host.Press(at);
        run.Host.Move(at + new Vector2(0.1f, 0));
        Assert.Equal("0_Hands_0", c.charAnim.CurrentState);
        run.Host.Release(at + new Vector2(0.1f, 0));
        Assert.Equal("0_Hands_2", c.charAnim.CurrentState);
        // Lets the missed cup settle before Step picks it up again.
        run.Host.Seconds(1.5);
        play.Step();
        Assert.Equal("0_Drink", c.charAnim.CurrentState);
        Assert.True(run.Host.Until(() => c.Tool(3).isActive, 3));

        // The sun cream shows on it while rubbed in and is gone ("Empty") once the task ends.
        var cream = c.Tool(3);
        run.Host.Press(HeadlessHost.CentreOf(cream.GameObject));
        run.Host.Move(ClinicKit.PatientAt + new Vector2(0, 1.8f));
        Assert.Equal("0_Suncream_0", c.charAnim.CurrentState);
        Assert.Equal("Suncream", Rig(c).SkinName);
        Assert.All(stars, k => Assert.Equal(0, run.Store.GetInt(k)));
        // The cream is held on the mole during the wait; the release comes after done, so it
        // cannot interrupt the task.
        Assert.True(run.Host.Until(() => cream.done, 4));
        run.Host.Release(ClinicKit.PatientAt + new Vector2(0, 1.8f));
        Assert.Equal("Empty", Rig(c).SkinName);
        Assert.True(c.ticks[3].ActiveSelf);
        Assert.All(stars, k => Assert.Equal(1, run.Store.GetInt(k)));
        Assert.Equal("0", c.boxDoorAnim.AnimationName);

        // 3.8 s and then 0.3 s more bracket the farewell at about four seconds after the cream is
        // done.
        run.Host.Seconds(3.8);
        Assert.False(ClinicCaseTests.Farewell(run));
        run.Host.Seconds(0.3);
        Assert.True(ClinicCaseTests.Farewell(run));
        DressUp(run, c);
        play.Back();
        Assert.True(run.WaitForScene("Home", 5));
        run.Host.Seconds(5);
        Assert.All(stars, k => Assert.Equal(2, run.Store.GetInt(k)));
        run.AssertNoErrors();
    }

    [Fact]
    public void A_child_cools_the_bump_gives_syrup_bandages_and_feeds_the_mole_and_dresses_it_up()
    {
        var (run, play, c) = Open("Case_mole_lump", "MoleLump");
        string[] stars = { "s681", "s682", "s683" };
        play.Until(() => c.Tool(1).isActive);
        Assert.True(c.ticks[0].ActiveSelf);

        // The syrup fills bar 1; taken away it pauses and keeps its height.
        var bottle = (SyrupBottle)c.Tool(1);
        var at = HeadlessHost.CentreOf(bottle.GameObject);
        run.Host.Press(at);
        run.Host.Move(at);
        // The mouth target is asked for with the bottle already in hand, after the press and the
        // first move.
        var mouth = ClinicPlayer.AtMouth(bottle);
        run.Host.Move(mouth);
        Assert.Equal("1_Mixture_3", c.charAnim.CurrentState);
        run.Host.Seconds(1);
        // 0.8 to the side is off the mouth, so the clip goes back to waiting and the filling
        // stops.
        run.Host.Move(mouth + new Vector2(0.8f, 0));
        Assert.Equal("1_Mixture_2", c.charAnim.CurrentState);
        float sipped = c.Bar(1);
        run.Host.Seconds(1);
        // The heights are compared exactly, since a paused bar must not gain anything in that
        // second. Bar 2 belongs to the bandage and must not have been touched.
        Assert.Equal(sipped, c.Bar(1));
        Assert.Equal(0f, c.Bar(2));
        run.Host.Release(mouth);
        play.Step();
        Assert.True(bottle.done);
        // This bar fills with time, not in fixed steps, so its final height is checked to two
        // decimals.
        Assert.Equal(FillBar.Full, c.Bar(1), 2);
        Assert.True(c.ticks[1].ActiveSelf);

        play.Step(); // the bandage, four turns
        Assert.Equal(4, ((MoleBandage)c.Tool(2)).levelDOne);
        Assert.True(c.ticks[2].ActiveSelf);
        Assert.True(c.Tool(3).isActive);
        Assert.All(stars, k => Assert.Equal(0, run.Store.GetInt(k)));
        play.Step(); // the food
        Assert.True(run.Host.Until(() => c.ticks[3].ActiveSelf, 4));
        Assert.All(stars, k => Assert.Equal(1, run.Store.GetInt(k)));
        Assert.Equal("1", c.boxDoorAnim.AnimationName);
        // The farewell comes between 2.9 and 3.1 s after the food's tick, sooner than in the
        // sunburn case.
        run.Host.Seconds(2.9);
        Assert.False(ClinicCaseTests.Farewell(run));
        run.Host.Seconds(0.2);
        Assert.True(ClinicCaseTests.Farewell(run));
        DressUp(run, c);
        play.Back();
        Assert.True(run.WaitForScene("Home", 5));
        run.Host.Seconds(5);
        Assert.All(stars, k => Assert.Equal(2, run.Store.GetInt(k)));
        run.AssertNoErrors();
    }
}
