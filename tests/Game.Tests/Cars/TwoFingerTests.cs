/*
 * Holds the pedal with the pointer and an arrow with a separate touch, then checks that both axes
 * and the front wheels follow. SetTouches takes the whole set of fingers, so each call replaces
 * the one before, and a frame must run before its effect is read.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>On a touch screen the play mat's pedal and arrows are held at once, by two fingers.</summary>
public class TwoFingerTests
{
    [Fact]
    public void One_finger_holds_the_pedal_while_another_steers_and_lifting_it_lets_go_of_the_arrow_only()
    {
        var run = new GameRun(firstScene: "Playmat");
        run.Host.Seconds(0.5);
        var input = run.Runtime.Input;
        var cam = run.Runtime.MainCamera;
        // CentreOf gives world coordinates, which Press accepts, but touches are given in screen
        // coordinates.
        Vector2 Screen(string path) { var c = HeadlessHost.CentreOf(run.Find(path)); return cam.WorldToScreenPoint(new Vector3(c, 0)); }

        run.Host.Press(HeadlessHost.CentreOf(run.Find("UI/Pedal")));
        input.SetTouches(new[] { (7, Screen("UI/Left")) });
        run.Host.Frames(2);
        Assert.Equal(1f, input.GetAxis("Vertical"));
        Assert.Equal(-1f, input.GetAxis("Horizontal"));
        var front = run.Runtime.FindObjectOfType<CarWheelDrive>().axleInfos.Single(a => a.steering);
        // Extra frames let the axis value reach the wheel collider; steering left gives a negative
        // angle.
        run.Host.Frames(3);
        Assert.True(front.leftWheelCollider.SteerAngle < 0, $"steer {front.leftWheelCollider.SteerAngle}");

        // Lifting the second finger lets go of its arrow only; another finger takes the other one.
        input.SetTouches(Array.Empty<(int, Vector2)>());
        run.Host.Frame();
        Assert.Equal(0f, input.GetAxis("Horizontal"));
        Assert.Equal(1f, input.GetAxis("Vertical"));
        input.SetTouches(new[] { (8, Screen("UI/Right")) });
        run.Host.Frame();
        Assert.Equal(1f, input.GetAxis("Horizontal"));
        run.Host.Release(HeadlessHost.CentreOf(run.Find("UI/Pedal")));
        // The pedal's release shows without another frame, and finger 8 must keep its arrow.
        Assert.Equal(0f, input.GetAxis("Vertical"));
        Assert.Equal(1f, input.GetAxis("Horizontal"));
        input.SetTouches(null);
        run.Host.Frame();
        Assert.Equal(0f, input.GetAxis("Horizontal"));
        run.AssertNoErrors();
    }
}
