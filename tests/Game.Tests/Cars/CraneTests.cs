/*
 * Plays the Crane scene with its two loads and checks when taps count, what is shown and when the
 * stars are written. Start opens the scene and hands back the run with its CarCrane. The tests
 * then hold the drive button until canLift is true, tap the crane and let game time pass. The
 * waits are cut close to the length of the routines, so a change to those timings has to be
 * carried over here.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class CraneTests
{
    static (GameRun run, CarCrane crane) Start()
    {
        var run = new GameRun(firstScene: "Crane");
        run.Host.Seconds(0.5);
        return (run, run.Runtime.FindObjectOfType<CarCrane>());
    }

    [Fact]
    public void Taps_on_the_crane_before_it_stands_at_a_load_do_nothing()
    {
        var (run, crane) = Start();
        run.Tap("crane");
        // The button is pressed and not let go, so the second tap comes during the drive instead
        // of before it.
        run.Host.Press(HeadlessHost.CentreOf(run.Find("UI/Drive")));
        run.Host.Seconds(0.5);
        run.Host.Tap(HeadlessHost.CentreOf(run.Find("crane")));
        Assert.True(run.Find("crane/Drawing").ActiveSelf);
        Assert.False(run.Find("crane/Double").ActiveSelf);
        Assert.False(crane.canLift);
        run.AssertNoErrors();
    }

    [Fact]
    public void The_bell_goes_up_and_the_button_comes_back_after_its_routine_the_hint_only_at_the_first_load()
    {
        var (run, crane) = Start();
        // The hint is the first child of the first load, so it is looked up through that load and
        // not by name.
        var hint = crane.objects[0].Transform.GetChild(0).SceneObject;
        Assert.False(hint.ActiveSelf);
        Assert.True(CarsPlay.HoldDrive(run, () => crane.canLift, 10));
        Assert.True(hint.ActiveSelf);
        Assert.False(run.Find("UI/Drive").ActiveSelf);
        Assert.True(run.Find("crane").GetComponent<BoxCollider2D>().Enabled);
        run.Tap("crane");
        Assert.False(hint.ActiveSelf);
        Assert.False(run.Find("crane/Drawing").ActiveSelf);
        Assert.True(run.Find("crane/Double").ActiveSelf);
        // 3.25 s, the lift of 1.2 s, then 4.2 s swinging back.
        run.Host.Seconds(8.5);
        // The job lasts 3.25 + 1.2 + 4.2 = 8.65 s: at 8.5 s the button must still be away, and at
        // 8.8 s it must be back.
        Assert.False(run.Find("UI/Drive").ActiveSelf);
        run.Host.Seconds(0.3);
        Assert.True(run.Find("UI/Drive").ActiveSelf);
        Assert.Equal(0.26f, crane.objects[0].Transform.Position.Y, 3);
        Assert.Equal(1, crane.currentObj);
        Assert.True(CarsPlay.HoldDrive(run, () => crane.canLift, 12));
        Assert.False(hint.ActiveSelf);
        run.Tap("crane");
        // 3 + 1.1 + 4.2 s of work, then 2 s before the end; the button stays away.
        run.Host.Seconds(10.1);
        // Here the sum is 10.3 s, so 10.1 s falls just before the keys are written and 10.4 s just
        // after.
        Assert.Equal(0, run.Store.GetInt("s522"));
        Assert.False(run.Find("UI/Drive").ActiveSelf);
        run.Host.Seconds(0.3);
        Assert.Equal(1, run.Store.GetInt("s522"));
        Assert.Equal(1, run.Store.GetInt("s523"));
        Assert.Equal(0.1f, crane.objects[1].Transform.Position.Y, 3);
        run.AssertNoErrors();
    }
}
