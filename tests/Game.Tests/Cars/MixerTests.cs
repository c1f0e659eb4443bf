/*
 * Checks two things that set the mixer apart: its collider is on from the start, so only its own
 * state can turn an early tap away, and it drives to the left.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class MixerTests
{
    [Fact]
    public void A_tap_before_the_mixer_stands_at_a_hole_does_nothing_though_its_collider_is_on()
    {
        var run = new GameRun(firstScene: "Mixer");
        run.Host.Seconds(0.5);
        Assert.True(run.Find("mixer").GetComponent<BoxCollider2D>().Enabled);
        run.Tap("mixer");
        // The wait gives a job started by mistake time to show itself in the picture or in the
        // concrete.
        run.Host.Seconds(2);
        Assert.True(run.Find("mixer/Drawing").ActiveSelf);
        Assert.False(run.Find("mixer/Double").ActiveSelf);
        Assert.Equal(0f, run.Find("Hole0/Concrete").GetComponent<SpriteRenderer>().Color.A);
        run.AssertNoErrors();
    }

    [Fact]
    public void The_mixer_backs_up_leftwards_and_its_wheels_turn_backwards()
    {
        var run = new GameRun(firstScene: "Mixer");
        run.Host.Seconds(0.5);
        var mixer = run.Find("mixer").Transform;
        var wheel = run.Find("mixer/Drawing/Wheel0").Transform;
        float x0 = mixer.Position.X;
        CarsPlay.HoldDrive(run, () => false, 1);
        Assert.InRange(x0 - mixer.Position.X, 0.9f, 1.1f);
        // Turning anticlockwise (positive degrees) rolls a wheel to the left.
        float turn = wheel.LocalEulerAngles.Z;
        // Angles read from 0 to 360, so a small clockwise turn of 40 degrees would read 320. The
        // first check rules out a wheel that stands still, the second one that turns the wrong
        // way.
        Assert.InRange(turn, 1f, 359f);
        Assert.True(turn < 180f, $"wheel at {turn} degrees");
    }
}
