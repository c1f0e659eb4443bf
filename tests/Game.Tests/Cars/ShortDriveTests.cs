/*
 * Runs four short driving scenes, started directly through GameRun, on a simulated clock and
 * checks when each one writes its progress keys. A test either lets time pass untouched or holds
 * the drive control until a flag on the car turns true, then compares the store or the clock with
 * the expected moment.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>The vehicles that only drive: their ends.</summary>
public class ShortDriveTests
{
    [Fact]
    public void The_tank_ends_15_seconds_after_it_starts_even_when_it_never_drove()
    {
        var run = new GameRun(firstScene: "Tank");
        // The end is bracketed: nothing is stored at 14.9 s, and both keys are set at 15.1 s.
        run.Host.Seconds(14.9);
        Assert.False(run.Runtime.IsLoading);
        Assert.Equal(0, run.Store.GetInt("s562"));
        run.Host.Seconds(0.2);
        Assert.Equal(1, run.Store.GetInt("s562"));
        Assert.Equal(1, run.Store.GetInt("s563"));
        Assert.True(run.WaitForScene("Home"));
    }

    [Theory]
    [InlineData(false, 20.0, true)]   // the ice-cream truck runs out of time
    [InlineData(true, 40.0, false)]   // the food truck waits for the child
    public void A_food_truck_that_never_arrives(bool isFood, double seconds, bool ends)
    {
        var run = new GameRun(firstScene: isFood ? "FoodTruck" : "IceCream");
        run.Host.Seconds(seconds + 0.2);
        Assert.Equal(ends, run.Store.GetInt(isFood ? "s5112" : "s5102") == 1);
        // A truck that can no longer be found counts as not arrived, so the check also holds if
        // the scene has gone.
        Assert.False(run.Runtime.FindObjectOfType<CarFood>()?.arrived ?? false);
    }

    [Fact]
    public void The_ice_cream_truck_arriving_early_ends_3_seconds_after_arriving()
    {
        var run = new GameRun(firstScene: "IceCream");
        run.Host.Seconds(0.5);
        var truck = run.Runtime.FindObjectOfType<CarFood>();
        Assert.True(CarsPlay.HoldDrive(run, () => truck.arrived, 19));
        double arrivedAt = run.Runtime.Time.Now;
        Assert.True(run.Host.Until(() => run.Store.GetInt("s5102") == 1, 4));
        // Counted from arrival, not from the scene's start, with some slack around 3 s for whole
        // frames.
        Assert.InRange(run.Runtime.Time.Now - arrivedAt, 2.9, 3.2);
        run.AssertNoErrors();
    }

    [Fact]
    public void The_steamroller_stops_once_its_drum_has_passed_the_last_patch_and_ends_3_seconds_later()
    {
        var run = new GameRun(firstScene: "Roller");
        run.Host.Seconds(0.5);
        var roller = run.Runtime.FindObjectOfType<CarSteamroller>();
        Assert.True(CarsPlay.HoldDrive(run, () => roller.done, 30));
        // The drum may overshoot the stopping distance by 0.02 units at most.
        Assert.InRange(roller.drum.Position.X - roller.lastHole.Position.X, CarSteamroller.RollOn, CarSteamroller.RollOn + 0.02f);
        Assert.False(run.Find("UI/Drive").ActiveSelf);
        float stood = roller.Transform.Position.X;
        run.Host.Seconds(2.9);
        Assert.Equal(stood, roller.Transform.Position.X);
        Assert.Equal(0, run.Store.GetInt("s592"));
        run.Host.Seconds(0.2);
        Assert.Equal(1, run.Store.GetInt("s592"));
        run.AssertNoErrors();
    }
}
