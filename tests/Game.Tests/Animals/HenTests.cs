/*
 * Plays the hen game on a headless host and checks state, animator clip and eggs against simulated
 * time. TapHen builds a move that reports true when it tapped, so a caller can poll it until the
 * hen is ready, while the fact plays one whole game by hand. An egg costs two taps, state 0 to 1
 * and 1 to 2, and state 2 lasts until her rest is over.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class HenTests
{
    /// <summary>The child's move: tap the hen whenever she is ready for it.</summary>
    internal static Func<bool> TapHen(AnimalSession a) => () =>
    {
        var c = a.Find<chicken>();
        // currentEgg counts the eggs laid, so above 3 means all four are out and no tap is left to
        // make.
        if (c == null || c.state == 2 || c.currentEgg > 3) return false;
        a.Host.Tap(c.SceneObject);
        return true;
    };

    [Fact]
    public void Each_egg_takes_two_taps_the_hen_rests_three_seconds_and_the_game_ends_four_seconds_after_the_fourth()
    {
        var a = TapSequence.AtGame("hen");
        var c = a.Find<chicken>();
        var anim = c.GetComponent<Animator>();
        Assert.Equal("idle", anim.CurrentState);
        a.Host.Tap(c.SceneObject);
        Assert.Equal((1, "click1", 0), (c.state, anim.CurrentState, c.currentEgg));
        Assert.False(c.eggs[0].ActiveSelf);
        a.Host.Seconds(1);
        a.Host.Tap(c.SceneObject);
        Assert.Equal((2, "click2", 1), (c.state, anim.CurrentState, c.currentEgg));
        Assert.True(c.eggs[0].ActiveSelf);
        Assert.Equal("lay1", c.eggs[0].GetComponent<Animator>().CurrentState);
        double laid = a.Runtime.Time.Now;

        // Taps while she rests are lost.
        a.Host.Seconds(1);
        a.Host.Tap(c.SceneObject);
        a.Host.Seconds(1.5);
        a.Host.Tap(c.SceneObject);
        Assert.Equal((2, 1), (c.state, c.currentEgg));
        Assert.False(c.eggs[1].ActiveSelf);
        // About 2.5 s of the rest have gone by here, so the 2 s limit easily covers the last half
        // second.
        a.Host.Until(() => c.state == 0, 2);
        Assert.InRange(a.Runtime.Time.Now - laid, 2.95, 3.05);
        Assert.Equal("idle", anim.CurrentState);

        for (int egg = 2; egg <= 4; egg++)
        {
            a.Host.Tap(c.SceneObject);
            a.Host.Seconds(0.3);
            a.Host.Tap(c.SceneObject);
            Assert.Equal(egg, c.currentEgg);
            if (egg < 4) a.Host.Until(() => c.state == 0, 4);
        }
        // Read straight after the laying tap, because the end page is timed from that moment.
        double fourth = a.Runtime.Time.Now;
        Assert.All(c.eggs, e => Assert.True(e.ActiveSelf));
        // No fifth egg, however long the child taps.
        for (int i = 0; i < 6; i++) { a.Host.Seconds(0.5); a.Host.Tap(c.SceneObject); }
        Assert.Equal(4, c.currentEgg);
        a.Host.Until(() => a.EndShown, 2);
        Assert.InRange(a.Runtime.Time.Now - fourth, 3.95, 4.05);
        a.Run.AssertNoErrors();
    }
}
