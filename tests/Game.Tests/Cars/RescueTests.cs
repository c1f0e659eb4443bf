/*
 * Plays the rescue ride, which the ambulance and the fire engine share through the CarAmbolance
 * component. One press of the drive button sets it off; from then on the ride goes by itself and
 * waits for a tap on the vehicle at the bus and again at the jeep, marked by atBus and atJeep.
 * After the second tap the vehicle races away, the star key is written and the home scene opens.
 * Tests must follow that order, since a tap outside those two moments is ignored. Start opens
 * either scene and returns the run with the component.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class RescueTests
{
    static (GameRun run, CarAmbolance car) Start(string scene = "Ambulance")
    {
        var run = new GameRun(firstScene: scene);
        run.Host.Seconds(0.5);
        return (run, run.Runtime.FindObjectOfType<CarAmbolance>());
    }

    [Fact]
    public void One_press_runs_the_rescue_and_letting_go_changes_nothing()
    {
        var (run, car) = Start();
        var button = HeadlessHost.CentreOf(run.Find("UI/Drive"));
        run.Host.Press(button);
        run.Host.Release(button);
        // The button is gone after the press, so there is nothing left to hold or to press a
        // second time.
        Assert.False(run.Find("UI/Drive").ActiveSelf);
        float x0 = car.Transform.Position.X;
        run.Host.Seconds(1);
        // The finger was lifted before this second began, so the distance is covered without any
        // input.
        Assert.True(car.Transform.Position.X > x0 + 2.5f);
        Assert.Equal("Run", car.carAnim.CurrentState);
    }

    [Fact]
    public void Riding_along_all_keep_their_distances_and_taps_between_do_nothing()
    {
        var (run, car) = Start();
        // Before the start and on the way, the collider is off and both flags clear.
        run.Host.Tap(HeadlessHost.CentreOf(car.SceneObject));
        run.Tap("UI/Drive");
        run.Host.Seconds(0.5);
        run.Host.Tap(HeadlessHost.CentreOf(car.SceneObject));
        // Full size shows that neither of the two early taps counted as helping the bus.
        Assert.Equal(1f, car.bus.LocalScale.X);
        Assert.True(run.Host.Until(() => car.atBus, 15));
        Assert.InRange(car.bus.Position.X - car.Transform.Position.X, 5.9f, 6f);
        // The bus's first child shows while it waits for help and goes away on the tap that helps
        // it.
        Assert.True(car.bus.GetChild(0).SceneObject.ActiveSelf);
        // The gaps are kept rather than the places, because the three may move through the world
        // as long as they do so together.
        float toBus = car.bus.Position.X - car.Transform.Position.X, toJeep = car.jeep.Position.X - car.Transform.Position.X;
        run.Host.Seconds(2);
        Assert.Equal(toBus, car.bus.Position.X - car.Transform.Position.X, 3);
        Assert.Equal(toJeep, car.jeep.Position.X - car.Transform.Position.X, 3);
        run.Host.Tap(HeadlessHost.CentreOf(car.SceneObject));
        Assert.False(car.bus.GetChild(0).SceneObject.ActiveSelf);
        // Time for the help to play out: the bus ends smaller, at 0.55 of its size, and at height
        // -2.6, with its flag cleared.
        run.Host.Seconds(1.2);
        Assert.False(car.atBus);
        Assert.Equal(0.55f, car.bus.LocalScale.X, 3);
        Assert.Equal(-2.6f, car.bus.Position.Y, 3);
        // Between the bus and the jeep a tap does nothing.
        run.Host.Tap(HeadlessHost.CentreOf(car.SceneObject));
        // The jeep is unchanged, so the tap was not saved up for the next stop.
        Assert.Equal(1f, car.jeep.LocalScale.X);
        Assert.True(run.Host.Until(() => car.atJeep, 15));
        run.AssertNoErrors();
    }

    [Theory]
    [InlineData("Ambulance", "s502")]
    [InlineData("FireEngine", "s582")]
    public void Racing_away_ends_once_the_speed_reaches_18_with_the_vehicles_own_keys(string scene, string key)
    {
        // The same steps serve both vehicles; what differs is the key, built from the vehicle's
        // own number: 0 for s502, 8 for s582.
        var (run, car) = Start(scene);
        run.Tap("UI/Drive");
        Assert.True(run.Host.Until(() => car.atBus, 15));
        run.Host.Tap(HeadlessHost.CentreOf(car.SceneObject));
        Assert.True(run.Host.Until(() => car.atJeep, 15));
        run.Host.Tap(HeadlessHost.CentreOf(car.SceneObject));
        double tapped = run.Runtime.Time.Now;
        Assert.True(run.Host.Until(() => run.Store.GetInt(key) == 1, 8));
        // 1 s, then from 2 to 18 at 4 a second.
        Assert.InRange(run.Runtime.Time.Now - tapped, 4.9, 5.2);
        // The camera no longer hangs on the vehicle, so the vehicle can race out of the view.
        Assert.Null(run.Runtime.MainCamera.Transform.Parent);
        Assert.True(run.WaitForScene("Home"));
    }

    [Theory]
    [InlineData("Ambulance", "s502")]
    [InlineData("FireEngine", "s582")]
    public void Tapping_twice_at_each_one_helps_it_once_and_the_ride_keeps_its_pace(string scene, string key)
    {
        var (run, car) = Start(scene);
        run.Tap("UI/Drive");
        Assert.True(run.Host.Until(() => car.atBus, 15));
        run.Host.Tap(HeadlessHost.CentreOf(car.SceneObject));
        // A second tap after 0.3 seconds comes while the first one's help is still under way, as
        // from an impatient child.
        run.Host.Seconds(0.3);
        run.Host.Tap(HeadlessHost.CentreOf(car.SceneObject));
        // On the way to the jeep the vehicle moves at its speed, gaining 4 a second: once, not twice over.
        run.Host.Seconds(1.2);
        float x0 = car.Transform.Position.X, s0 = car.speed;
        run.Host.Seconds(0.25);
        // Makes sure the measured stretch lies wholly before the jeep, where the vehicle is still
        // gaining speed.
        Assert.False(car.atJeep);
        // In 0.25 seconds the speed grows by 1, so the top speed times the time bounds the
        // distance. From a speed of 3 that is 1.05 with the slack, while moving twice per frame
        // would cover at least 1.5.
        Assert.InRange(car.Transform.Position.X - x0, 0f, (s0 + 1f) * 0.25f + 0.05f);
        Assert.True(run.Host.Until(() => car.atJeep, 15));
        run.Host.Tap(HeadlessHost.CentreOf(car.SceneObject));
        double tapped = run.Runtime.Time.Now;
        run.Host.Seconds(0.3);
        run.Host.Tap(HeadlessHost.CentreOf(car.SceneObject));
        Assert.True(run.Host.Until(() => run.Store.GetInt(key) == 1, 8));
        // Counted from the first tap: a second tap that began the race again would end it about
        // 0.3 seconds late, and one that doubled the gain in speed would end it early.
        Assert.InRange(run.Runtime.Time.Now - tapped, 4.9, 5.2);
        Assert.True(run.WaitForScene("Home"));
        run.AssertNoErrors();
    }
}
