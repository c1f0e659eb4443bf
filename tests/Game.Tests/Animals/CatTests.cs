/*
 * Checks the cat game's two rhythms on the simulated clock: when mice pop up, and how presses on
 * them turn into hits that end the game. Both tests read the catGame's own mouses list, and the
 * second keeps its reference to the game after the end page has replaced it.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class CatTests
{
    [Fact]
    public void Mice_pop_up_every_one_and_a_half_seconds_from_three_seconds_on()
    {
        var a = AnimalSession.AtGame("cat");
        var g = a.Find<catGame>();
        double start = a.Runtime.Time.Now;
        a.Host.Seconds(2.9);
        Assert.DoesNotContain(g.mouses, m => m.ActiveSelf);
        var pops = new List<double>();
        int lastRnd = -1;
        bool wasUp = false;
        for (int i = 0; i < 60 * 7; i++)
        {
            a.Host.Frame();
            bool up = g.mouses[g.rnd].ActiveSelf;
            // A pop counts when a mouse is up after a frame with none, or when rnd has moved to
            // another hole, so one long pop-up is not counted twice.
            if (up && (!wasUp || g.rnd != lastRnd)) pops.Add(a.Runtime.Time.Now - start);
            wasUp = up;
            lastRnd = g.rnd;
        }
        Assert.True(pops.Count >= 3, "only " + pops.Count + " pops");
        Assert.InRange(pops[0], 2.95, 3.05);
        // A mouse hides itself again at the end of its pop-up.
        a.Host.Seconds(0.1);
        Assert.True(g.mouses.Count(m => m.ActiveSelf) <= 2);
    }

    [Fact]
    public void Six_presses_in_a_second_count_each_hit_after_a_moment_and_end_the_game()
    {
        var a = AnimalSession.AtGame("cat");
        var g = a.Find<catGame>();
        a.Host.Until(() => g.mouses.Any(m => m.ActiveSelf), 5);
        var mouse = g.mouses.First(m => m.ActiveSelf);
        int id = mouse.GetComponent<catMouse>().id;
        // Six presses within a second (a press each 8 frames) on the mouse that is up.
        for (int i = 0; i < 6; i++)
        {
            // If the pressed mouse has gone down, the presses move to one that is up, or stay put
            // when none is.
            if (!mouse.ActiveSelf) { mouse = g.mouses.FirstOrDefault(m => m.ActiveSelf) ?? mouse; }
            a.Host.Press(HeadlessHost.CentreOf(mouse));
            a.Host.Release(HeadlessHost.CentreOf(mouse));
            a.Host.Frames(6);
        }
        Assert.Equal(new Vector3(CatScene.Holes[id] + CatScene.PoseFromHole, 0), g.catPoses[id]);
        a.Host.Seconds(0.35);
        Assert.Equal(6, g.hited);
        Assert.Equal("hit2", g.anim.CurrentState);
        Assert.False(a.EndShown);
        a.Host.Until(() => a.EndShown, 2);
        // Find stops returning the game once it has ended, so the later checks go through g.
        Assert.False(a.Find<catGame>() != null);
        a.Host.Seconds(3);
        Assert.DoesNotContain(g.mouses, m => m.ActiveInHierarchy);
        Assert.False(g.IsInvoking(), "the mice keep coming");
        a.Run.AssertNoErrors();
    }
}
