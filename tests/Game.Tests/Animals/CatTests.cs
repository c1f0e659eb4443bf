using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class CatTests
{
    /// <summary>The child's move: press a mouse that shows (once a second at most).</summary>
    static Func<bool> PressMouse(AnimalSession a)
    {
        double last = -10;
        return () =>
        {
            var g = a.Find<catGame>();
            if (g == null || a.Runtime.Time.Now - last < 1) return false;
            var up = g.mouses.FirstOrDefault(m => m.ActiveSelf);
            if (up == null) return false;
            last = a.Runtime.Time.Now;
            a.Host.Tap(up);
            return true;
        };
    }

    static AnimalSession AtGame(int seed = 7)
    {
        var a = new AnimalSession("cat", fromMap: false, seed: seed);
        a.Until(() => a.PanelShown, 6, "the food panel never came");
        while (!a.GameOn) { if (!a.FeedOne()) a.Host.Frame(); }
        return a;
    }

    [Fact]
    public void From_the_pond_six_mice_are_patted_and_the_stars_come_once()
    {
        var a = new AnimalSession("cat");
        a.OpenFromMap();
        a.PlayToMap(PressMouse(a));
        a.AssertStarsAwardedOnce(PressMouse(a));
    }

    [Fact]
    public void Mashing_at_every_stage_breaks_nothing_and_the_game_still_ends()
    {
        var a = new AnimalSession("cat", fromMap: false);
        a.Mash(91, 4);
        a.Until(() => a.PanelShown || a.GameOn, 8, "the food panel never came");
        a.Mash(92, 25);
        var press = PressMouse(a);
        a.PlayToMap(() => { a.Mash(93, 1); return press(); });
        a.Run.AssertNoErrors();
        Assert.Equal(1, a.Store.GetInt("s84"));
    }

    [Fact]
    public void Leaving_by_the_back_button_mid_game_writes_no_key()
    {
        var a = AtGame();
        a.Host.Until(() => a.Find<catGame>().mouses.Any(m => m.ActiveSelf), 5);
        PressMouse(a)();
        a.Host.Seconds(0.5);
        a.TapBack();
        Assert.True(a.Run.WaitForScene("_pond", 5));
        a.Host.Seconds(3);
        Assert.Equal(new[] { 0, 0, 0, 0 }, a.Keys());
        a.Run.AssertNoErrors();
    }

    [Fact]
    public void Mice_pop_up_every_one_and_a_half_seconds_from_three_seconds_on()
    {
        var a = AtGame();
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
        var a = AtGame();
        var g = a.Find<catGame>();
        a.Host.Until(() => g.mouses.Any(m => m.ActiveSelf), 5);
        var mouse = g.mouses.First(m => m.ActiveSelf);
        int id = mouse.GetComponent<catMouse>().id;
        // Six presses within a second (a press each 8 frames) on the mouse that is up.
        for (int i = 0; i < 6; i++)
        {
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
        Assert.False(a.Find<catGame>() != null);
        a.Host.Seconds(3);
        Assert.DoesNotContain(g.mouses, m => m.ActiveInHierarchy);
        Assert.False(g.IsInvoking(), "the mice keep coming");
        a.Run.AssertNoErrors();
    }
}
