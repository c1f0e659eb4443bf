/*
 * Plays the first bin of the Garbage scene and taps the truck too early, on time and once more
 * during the work, to see that the repeated tap does not skip a bin or end the game.
 */
using Xunit;

namespace LittleWorlds.Game.Tests;

public class GarbageTests
{
    [Fact]
    public void Tapping_again_while_a_bin_is_emptied_tips_it_again_but_the_truck_still_goes_on_to_the_second_bin()
    {
        var run = new GameRun(firstScene: "Garbage");
        run.Host.Seconds(0.5);
        var truck = run.Runtime.FindObjectOfType<CarTrash>();
        run.Tap("garbage");
        Assert.False(run.Find("Bin0/Picture").GetComponent<LittleWorlds.Engine.Animator>().IsInState("empty"));
        Assert.True(CarsPlay.HoldDrive(run, () => truck.canLift, 10));
        run.Tap("garbage");
        run.Host.Seconds(1.5);
        run.Tap("garbage");
        Assert.Equal("empty", run.Find("Bin0/Picture").GetComponent<LittleWorlds.Engine.Animator>().CurrentState);
        // Six seconds outlast the emptying counted from either tap, so a tap counted twice would
        // show as a currentObj beyond 1.
        run.Host.Seconds(6);
        Assert.Equal(1, truck.currentObj);
        Assert.False(run.Runtime.IsLoading);
        Assert.True(run.Find("UI/Drive").ActiveSelf);
        Assert.Equal(0, run.Store.GetInt("s542"));
        run.AssertNoErrors();
    }
}
