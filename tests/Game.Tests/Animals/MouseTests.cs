using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class MouseTests
{
    /// <summary>The child's move: when the mouse is free, tap the next seed.</summary>
    static Func<bool> TapSeed(AnimalSession a) => () =>
    {
        var m = a.Find<mouseGame>();
        if (m == null || m.isMoving || m.isFinding) return false;
        var seed = a.Runtime.FindObjectsOfType<mouseSeed>().FirstOrDefault();
        if (seed == null) return false;
        a.Host.Tap(seed.SceneObject);
        return true;
    };

    static AnimalSession AtGame()
    {
        var a = new AnimalSession("mouse", fromMap: false);
        a.Until(() => a.PanelShown, 6, "the food panel never came");
        while (!a.GameOn) { if (!a.FeedOne()) a.Host.Frame(); }
        return a;
    }

    [Fact]
    public void From_the_forest_five_seeds_are_gathered_and_the_stars_come_once()
    {
        var a = new AnimalSession("mouse");
        a.OpenFromMap();
        a.PlayToMap(TapSeed(a));
        a.AssertStarsAwardedOnce(TapSeed(a));
    }

    [Fact]
    public void Mashing_at_every_stage_breaks_nothing_and_the_game_still_ends()
    {
        var a = new AnimalSession("mouse", fromMap: false);
        a.Mash(61, 4);
        a.Until(() => a.PanelShown || a.GameOn, 8, "the food panel never came");
        a.Mash(62, 25);
        a.PlayToMap(() => { a.Mash(63, 2); return TapSeed(a)(); });
        a.Run.AssertNoErrors();
        Assert.Equal(1, a.Store.GetInt("s73"));
    }

    [Fact]
    public void Leaving_by_the_back_button_mid_game_writes_no_key()
    {
        var a = AtGame();
        TapSeed(a)();
        a.Host.Seconds(1);
        a.TapBack();
        Assert.True(a.Run.WaitForScene("_forest", 5));
        a.Host.Seconds(3);
        Assert.Equal(new[] { 0, 0, 0, 0 }, a.Keys());
        a.Run.AssertNoErrors();
    }

    [Fact]
    public void The_mouse_eases_to_a_seed_ignores_taps_meanwhile_and_cheers_after_the_fifth()
    {
        var a = AtGame();
        var m = a.Find<mouseGame>();
        var seeds = a.Runtime.FindObjectsOfType<mouseSeed>().ToList();
        a.Host.Tap(seeds[2].SceneObject);
        Assert.True(m.isMoving);
        var target = seeds[2].Transform.Position;
        // Eased: each frame a fixed share (1.2 × frame time) of the way that is left.
        var p0 = m.Transform.Position;
        a.Host.Frame();
        var p1 = m.Transform.Position;
        Assert.Equal((target.X - p0.X) * (1.2f / 60f), p1.X - p0.X, 3);
        Assert.Equal("move", m.anim.CurrentState);
        a.Host.Tap(seeds[0].SceneObject);
        Assert.Equal(target, m.currentPos);
        a.Host.Until(() => m.isFinding, 10);
        Assert.True(Moves.Flat(m.Transform.Position, target) <= 0.2f);
        Assert.False(seeds[2].SceneObject.ActiveSelf);
        Assert.Equal("find", m.anim.CurrentState);
        a.Host.Seconds(1.05);
        Assert.Equal(1, m.seedFound);
        foreach (var s in seeds.Where((_, i) => i != 2))
        {
            a.Host.Tap(s.SceneObject);
            a.Host.Until(() => !m.isMoving && !m.isFinding, 12);
        }
        Assert.Equal(5, m.seedFound);
        Assert.Equal("win", m.anim.CurrentState);
        double fifth = a.Runtime.Time.Now;
        a.Host.Until(() => a.EndShown, 5);
        Assert.InRange(a.Runtime.Time.Now - fifth, 3.95, 4.05);
        a.Run.AssertNoErrors();
    }
}
