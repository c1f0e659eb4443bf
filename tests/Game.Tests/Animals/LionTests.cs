/*
 * Checks the lion game's two tools, the dryer and then the comb, by pressing, moving and releasing
 * a pointer at set moments. The fact follows the whole chain: the dryer appears, its touch on the
 * mane starts the drying, the comb replaces it, and combing leads to the end page. The theory
 * looks at one thing alone, what a tool does when it is dropped close to its home.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class LionTests
{
    /// <summary>
    /// Pointer positions are two-dimensional, so the depth is dropped.
    /// </summary>
    static Vector2 Flat(Transform t) => new(t.Position.X, t.Position.Y);

    [Fact]
    public void The_dryer_works_once_and_the_comb_shows_three_seconds_after_its_first_touch()
    {
        var a = AnimalSession.AtGame("lion");
        var g = a.Find<lionGame>();
        var anim = g.GetComponent<Animator>();
        var dryer = g.seshoar.GetComponent<lionSeshoar>();
        Assert.Equal("idle", anim.CurrentState);
        a.Host.Seconds(2.9);
        Assert.False(g.seshoar.ActiveSelf);
        // 2.9 s and 0.15 s make 3.05 s, which brackets the 3 s mark from both sides.
        a.Host.Seconds(0.15);
        Assert.True(g.seshoar.ActiveSelf, "the dryer shows 3 s after the game starts");

        // First touch: drying; touching again while held starts nothing more.
        var mane = Flat(a.Obj("LionGame/body/head/mane").Transform);
        var from = HeadlessHost.CentreOf(g.seshoar);
        a.Host.Press(from);
        // Zero stands for not touched yet; the clock is already past 3 s, so a real reading cannot
        // be mistaken for it.
        double touched = 0;
        // The drag goes in twenty small steps and stops at the first one that sets isCutting, so
        // the touch is timed to that step and not to the end of the drag.
        for (int i = 1; i <= 20 && touched == 0; i++)
        {
            a.Host.Move(Vector2.Lerp(from, mane, i / 20f));
            if (dryer.isCutting) touched = a.Runtime.Time.Now;
        }
        Assert.Equal("seshoar", anim.CurrentState);
        // Leaves the mane and comes back with the pointer still down; a restart would play the
        // dryer sound a second time.
        a.Host.Move(mane + new Vector2(4f, 3f));
        a.Host.Move(mane);
        Assert.Equal(1, ((SilentAudio)a.Runtime.Audio).Played.Count(c => c.Contains("sfx_dryer")));
        a.Host.Release(mane);

        a.Host.Until(() => g.shune.ActiveSelf, 4);
        Assert.InRange(a.Runtime.Time.Now - touched, 2.95, 3.05);
        Assert.Equal("sikhi", anim.CurrentState);
        Assert.False(g.seshoar.ActiveSelf);

        // The comb: combing for 5 s, then the end page.
        var comb = g.shune;
        a.DragTo(comb, mane, 0.1);
        Assert.Equal("shune", anim.CurrentState);
        a.Host.Seconds(4.5);
        Assert.False(a.EndShown);
        a.Host.Seconds(0.6);
        Assert.True(a.EndShown);
        Assert.False(comb.ActiveSelf);
        a.Run.AssertNoErrors();
    }

    [Theory]
    [InlineData(0.25f, true)]   // let go a little beyond the stop distance: it glides home
    [InlineData(0.15f, false)]  // within it: it stays where it was dropped
    public void A_tool_let_go_near_home_glides_only_from_beyond_the_stop_distance(float off, bool glides)
    {
        var a = AnimalSession.AtGame("lion");
        a.Host.Seconds(3.1);
        var dryer = a.Find<lionGame>().seshoar;
        var home = dryer.Transform.LocalPosition;
        var drop = HeadlessHost.CentreOf(dryer) + new Vector2(0, -off);
        a.Host.Press(HeadlessHost.CentreOf(dryer));
        a.Host.Move(drop);
        a.Host.Release(drop);
        a.Host.Seconds(2);
        float d = Vector2.Distance(new Vector2(dryer.Transform.LocalPosition.X, dryer.Transform.LocalPosition.Y), new Vector2(home.X, home.Y));
        // A glide ends somewhere within the stop distance, not exactly at home, so only the upper
        // bound of 0.2 is checked.
        if (glides) Assert.True(d <= 0.2f, $"ended {d} from home");
        else Assert.InRange(d, off - 0.01f, off + 0.01f);
    }
}
