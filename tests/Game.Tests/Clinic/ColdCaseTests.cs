/*
 * Plays the fox's and the bat's cold cases from the home globe to the farewell and back, through
 * one test with a row for each patient. ClinicPlayer does whatever the case offers next, while the
 * test moves the clock itself wherever a delay matters and checks bars, ticks and animation states
 * between the steps. The order is fixed, since each task is offered only once the one before it
 * has ended. The stars are followed through the store: 0 during play, 1 after the last squeeze, 2
 * once Home has been shown.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class ColdCaseTests
{
    /// <summary>
    /// The columns are the popup entry, the scene, the prefix of the patient's animation states,
    /// the star keys and the prefix of the skins for the worn items.
    /// </summary>
    public static IEnumerable<object[]> Colds() => new[]
    {
        new object[] { "Case_fox_cold", "FoxCold", "0_", new[] { "s631", "s632", "s633" }, "Hat_" },
        new object[] { "Case_bat_cold", "BatCold", "1_", new[] { "s611", "s612", "s613" }, "Umbrella_" },
    };


    [Theory]
    [MemberData(nameof(Colds))]
    public void A_child_wipes_the_nose_twice_takes_the_temperature_gives_syrup_and_drops_and_dresses_the_patient(
        string entry, string scene, string P, string[] stars, string skin)
    {
        var (run, play, c) = ClinicPlayer.Open<ColdCase>(entry, scene);
        var anim = c.foxAnim;
        Assert.Equal(P + "Idle_0", anim.CurrentState);

        // The napkin is offered 6.5 s after the start; the first wipe fills bar 0 to half and pops it back quietly.
        play.Step(); // the play button, and half a second
        // With the half second already spent in Step this makes 6.3 s, just short of the offer;
        // the next 0.3 s passes it.
        run.Host.Seconds(5.8);
        Assert.False(c.Tool(0).isActive);
        run.Host.Seconds(0.3);
        Assert.True(c.Tool(0).isActive);
        play.Step();
        Assert.Equal(P + "Napkin", anim.CurrentState);
        var napkinVoice = c.taskObjs[0].GetComponent<AudioSource>();
        Assert.True(run.Host.Until(() => c.napkinsDone == 1, 3));
        Assert.Equal(FillBar.Half, c.Bar(0));
        Assert.True(c.Tool(0).isActive);
        // The tool is active again for the second wipe, but its voice prompt must not play a
        // second time.
        Assert.False(napkinVoice.IsPlaying);
        Assert.False(c.Tool(1).isActive);
        Assert.False(c.ticks[0].ActiveSelf);
        play.Step();
        Assert.True(run.Host.Until(() => c.Tool(1).isActive, 3));
        Assert.Equal(FillBar.Full, c.Bar(0));
        Assert.True(c.ticks[0].ActiveSelf);
        Assert.Equal(P + "Idle_1", anim.CurrentState);

        // The thermometer: the fox's bar rises while it is read, the bat's fills at the end.
        play.Step();
        Assert.Equal(P + "Thermo", anim.CurrentState);
        run.Host.Seconds(1.5);
        // The thermometer adds 0.5 a second, so the fox's bar is partly up by now. The bat's must
        // still be empty, as it is filled in one go at the end.
        if (c is FoxGame) Assert.InRange(c.Bar(1), 0.7f, 1.2f);
        else Assert.Equal(0f, c.Bar(1));
        Assert.True(run.Host.Until(() => c.Tool(2).isActive, 3));
        Assert.Equal(FillBar.Full, c.Bar(1));
        Assert.Equal(c is FoxGame ? "0_Idle_2" : "1_Idle_1", anim.CurrentState);

        // Step holds the bottle at the mouth until it reports done, so the whole task fits in this
        // one call.
        play.Step(); // the syrup, to the end of bar 2
        Assert.True(c.Tool(3).isActive);
        Assert.True(c.ticks[2].ActiveSelf);
        Assert.Equal(c is FoxGame ? "0_Idle_3" : "1_Idle_2", anim.CurrentState);

        // The drops on the nose, then three squeezes; taps within 1.5 s of a squeeze are ignored.
        var drops = (FoxNose)c.Tool(3);
        play.Step();
        Assert.Equal(P + "NasalDrops_1", anim.CurrentState);
        Assert.True(drops.foxHit.ActiveSelf);
        run.Host.Tap(drops.foxHit);
        Assert.Equal(P + "NasalDrops_2", anim.CurrentState);
        Assert.Equal(FillBar.Least, c.Bar(3));
        run.Host.Seconds(0.5);
        // Only 0.5 s after the first squeeze, so the bar must not move. The next tap comes 1.6 s
        // after that squeeze and counts, taking the bar from 0.3 to 1.1.
        run.Host.Tap(drops.foxHit);
        Assert.Equal(FillBar.Least, c.Bar(3));
        run.Host.Seconds(1.1);
        run.Host.Tap(drops.foxHit);
        Assert.Equal(1.1f, c.Bar(3), 3);
        // Checked just before the last squeeze, which shows that the stars are written by that
        // squeeze and not earlier.
        Assert.All(stars, k => Assert.Equal(0, run.Store.GetInt(k)));
        run.Host.Seconds(1.6);
        run.Host.Tap(drops.foxHit);
        Assert.True(FillBar.IsFull(c.Bar(3)));
        Assert.Equal(P + "NasalDrops_3", anim.CurrentState);
        Assert.False(drops.foxHit.ActiveSelf);
        Assert.True(c.ticks[3].ActiveSelf);
        Assert.Equal("1", c.boxDoorAnim.AnimationName);
        Assert.All(stars, k => Assert.Equal(1, run.Store.GetInt(k)));

        // 3 s later the camera goes to the cabinet; the back button waits for something worn.
        run.Host.Seconds(2.9);
        Assert.False(ClinicCaseTests.Farewell(run));
        run.Host.Seconds(0.2);
        Assert.True(ClinicCaseTests.Farewell(run));
        Assert.Equal("GotoHats", c.cameraAnim.CurrentState);
        Assert.Equal("BoxGo", c.box.GetComponent<Animator>().CurrentState);
        Assert.Equal("0", c.cabinetDoorAnim.AnimationName);
        run.Host.Seconds(1.5);
        // The camera has arrived, yet the button stays off until the first item is put on.
        Assert.False(c.backButtonAnim.Enabled);
        var rig = anim.GetComponent<SkeletonAnimation>();
        var items = run.Runtime.FindObjectsOfType<Accessory>().OrderBy(a => a.id).ToList();
        Assert.Equal(3, items.Count);
        var worn = ClinicKit.PatientAt + new Vector2(0, 2.6f);
        run.Host.Drag(HeadlessHost.CentreOf(items[1].GameObject), worn);
        Assert.Equal(skin + "2", rig.SkinName);
        Assert.Equal(P + "Dressed", anim.CurrentState);
        Assert.True(c.backButtonAnim.Enabled);
        run.Host.Seconds(1.5);
        // A worn item changes the rig's skin while the object itself returns to its place, so
        // another can be tried on over it.
        Assert.True(Vector3.Distance(items[1].Transform.Position, items[1].startPos) < 0.1f);
        run.Host.Drag(HeadlessHost.CentreOf(items[2].GameObject), worn);
        Assert.Equal(skin + "3", rig.SkinName);

        play.Back();
        Assert.True(run.WaitForScene("Home", 5));
        run.Host.Seconds(5);
        // Home turns each star from 1 to 2 after the return; the five seconds leave it time to do
        // so.
        Assert.All(stars, k => Assert.Equal(2, run.Store.GetInt(k)));
        run.AssertNoErrors();
        Assert.Empty(run.Runtime.Assets.MissingAssets);
    }
}
