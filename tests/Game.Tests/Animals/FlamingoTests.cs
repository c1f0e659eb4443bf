/*
 * Checks the flamingo's three dance figures, each started by a tap anywhere and lasting five
 * seconds. Taps during a figure are lost, and the end page comes when the third is over.
 * TapWhenStill makes the same move for a caller that polls it.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class FlamingoTests
{
    /// <summary>The child's move: a tap anywhere once the last figure is over.</summary>
    internal static Func<bool> TapWhenStill(AnimalSession a) => () =>
    {
        var g = a.Find<flamingo>();
        // State is the number of the next figure, so anything above 3 means the dance is finished.
        if (g == null || g.isPlaying || g.state > 3) return false;
        a.Host.Tap(new Vector2(4f, 2f));
        return true;
    };

    [Fact]
    public void A_tap_within_five_seconds_of_the_last_is_lost_and_the_game_ends_five_seconds_after_the_third_figure()
    {
        var a = TapSequence.AtGame("flamingo");
        var g = a.Find<flamingo>();
        var anim = g.GetComponent<Animator>();
        Assert.Equal("idle", anim.CurrentState);
        for (int figure = 1; figure <= 3; figure++)
        {
            a.Host.Tap(new Vector2(-6f, -3f));
            double tapped = a.Runtime.Time.Now;
            Assert.Equal(("part" + figure, figure + 1), (anim.CurrentState, g.state));
            a.Host.Seconds(2);
            // These taps at 2 and 4.9 seconds must neither start a figure nor restart the clock:
            // the end is still timed from the first tap.
            a.Host.Tap(new Vector2(3f, 1f));
            a.Host.Seconds(2.9);
            a.Host.Tap(new Vector2(3f, 1f));
            Assert.Equal(figure + 1, g.state);
            Assert.True(g.isPlaying);
            if (figure < 3)
            {
                a.Host.Until(() => !g.isPlaying, 1);
                Assert.InRange(a.Runtime.Time.Now - tapped, 4.95, 5.05);
                Assert.Equal("idle", anim.CurrentState);
            }
            else
            {
                a.Host.Until(() => a.EndShown, 1);
                Assert.InRange(a.Runtime.Time.Now - tapped, 4.95, 5.05);
            }
        }
        a.Run.AssertNoErrors();
    }
}
