/*
 * Plays the horse game through its three obstacles and checks the ground's travel, the jumps and
 * the camera. The horse stays put while the field slides left under it; a tap starts the run,
 * currentAct 1 marks the stop before an obstacle, and a second tap jumps. Each round of the loop
 * expects the horse to be running already, so the tap before the loop and the one at the end of a
 * round feed the next. TapWhenStill offers the same taps as a pollable move.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class HorseTests
{
    /// <summary>The child's move: a tap anywhere when the horse stands still (ready to run or before an obstacle).</summary>
    internal static Func<bool> TapWhenStill(AnimalSession a) => () =>
    {
        var h = a.Find<horseGame>();
        // currentAct above 1 covers the win, where it is 10, and a pending EndJump means the horse
        // is still in the air; a tap in either case would be lost.
        if (h == null || h.runnning || h.currentAct > 1 || h.IsInvoking("EndJump")) return false;
        a.Host.Tap(new Vector2(3f, 1f));
        return true;
    };

    [Fact]
    public void The_ground_stops_at_each_obstacle_taps_while_running_or_jumping_do_nothing_and_the_game_ends_after_the_third_jump()
    {
        var a = TapSequence.AtGame("horse");
        var h = a.Find<horseGame>();
        var anim = h.GetComponent<Animator>();
        var camera = a.Runtime.MainCamera.Transform;
        float camX = camera.Position.X, horseX = h.Transform.Position.X;
        Assert.Equal("wait", anim.CurrentState);
        Assert.Equal(0f, h.field.Position.X);
        a.Host.Tap(new Vector2(2, 0));
        Assert.True(h.runnning);
        Assert.Equal("run", anim.CurrentState);

        for (int part = 0; part < 3; part++)
        {
            // Three units a second, never further than the obstacle's spot.
            float before = h.field.Position.X;
            a.Host.Frame();
            // At 60 frames a second, 3 units a second is 0.05 a frame, with 0.001 allowed for
            // rounding.
            Assert.InRange(before - h.field.Position.X, 3f / 60 - 1e-3f, 3f / 60 + 1e-3f);
            a.Host.Seconds(0.5);
            a.Host.Tap(new Vector2(-3, 2));
            Assert.True(h.runnning);
            a.Host.Until(() => h.currentAct == 1, 10);
            Assert.False(h.runnning);
            Assert.Equal("wait", anim.CurrentState);
            Assert.True(h.field.Position.X <= h.jumpPoses[part]);
            // The field may overshoot the obstacle's spot by less than one frame's travel, 0.05.
            Assert.True(h.field.Position.X > h.jumpPoses[part] - 3f / 60 - 1e-3f);
            float stopped = h.field.Position.X;
            a.Host.Seconds(1);
            Assert.Equal(stopped, h.field.Position.X);

            a.Host.Tap(new Vector2(1, -1));
            Assert.Equal("jump", anim.CurrentState);
            double jumped = a.Runtime.Time.Now;
            // More taps in the air change nothing: one jump, one obstacle.
            a.Host.Seconds(0.4);
            a.Host.Tap(new Vector2(1, -1));
            a.Host.Seconds(0.4);
            a.Host.Tap(new Vector2(1, -1));
            a.Host.Until(() => h.jumps == part + 1, 2);
            Assert.InRange(a.Runtime.Time.Now - jumped, 1.65, 1.75);
            a.Host.Seconds(1);
            Assert.Equal(part + 1, h.jumps);
            Assert.Equal(part + 1, h.currentPart);
            Assert.Equal(horseX + 5f * (part + 1), h.Transform.Position.X, 3);
            if (part < 2)
            {
                Assert.Equal((0, "wait"), (h.currentAct, anim.CurrentState));
                Assert.False(h.runnning);
                a.Host.Tap(new Vector2(2, 0));
            }
        }
        // The last round waited one second after the third jump was counted, so that second is
        // taken off again.
        double third = a.Runtime.Time.Now - 1;
        Assert.Equal((10, "win"), (h.currentAct, anim.CurrentState));
        Assert.Equal(camX + 5f, camera.Position.X, 3);
        a.Host.Tap(new Vector2(2, 0));
        Assert.Equal("win", anim.CurrentState);
        a.Host.Until(() => a.EndShown, 5);
        Assert.InRange(a.Runtime.Time.Now - third, 3.9, 4.1);
        // The camera went 5 units right for the win and must be back by the time the end page
        // shows.
        Assert.Equal(camX, camera.Position.X, 3);
        a.Run.AssertNoErrors();
    }
}
