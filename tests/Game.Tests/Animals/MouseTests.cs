/*
 * Feeds the mouse all five seeds and checks how it moves, that it keeps to one target, and when
 * the end page comes. A tap sets isMoving, arrival turns that into isFinding, and seedFound goes
 * up when the find is over. The first seed is followed closely and the other four are simply
 * played.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class MouseTests
{
    [Fact]
    public void The_mouse_eases_to_a_seed_ignores_taps_meanwhile_and_cheers_after_the_fifth()
    {
        var a = AnimalSession.AtGame("mouse");
        var m = a.Find<mouseGame>();
        var seeds = a.Runtime.FindObjectsOfType<mouseSeed>().ToList();
        a.Host.Tap(seeds[2].SceneObject);
        Assert.True(m.isMoving);
        var target = seeds[2].Transform.Position;
        // Eased: each frame a fixed share (1.2 × frame time) of the way that is left.
        var p0 = m.Transform.Position;
        a.Host.Frame();
        var p1 = m.Transform.Position;
        // The share is 1.2 / 60 = 0.02, so with 5 units left the first frame covers 0.1.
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
            // Both flags must be down, or the next tap would fall into the walk or the find and be
            // lost.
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
