/*
 * Sends a press and its release within one frame's time, then steps the host frame by frame to
 * check that the two arrive in successive frames, for the pointer and for a key. Each test builds
 * its own one-scene world, so nothing carries over between them. The pointer test reads both the
 * input's flags and the event lines of a pickable probe, and that list keeps growing through the
 * whole test.
 */
using System.Numerics;

namespace LittleWorlds.Engine.Tests;

/// <summary>Input changes made between two frames (a quick click, a tapped key) each reach a frame.</summary>
public class QuickInputTests
{
    [Fact]
    public void A_press_and_release_before_one_frame_arrive_as_a_press_then_a_release()
    {
        var w = TestWorld.Of((s, w) => { s.Camera(); s.Obj("o").Pickable().Probe(w).LogFrames = false; });
        var input = w.Runtime.Input;
        input.SetPointerWorld(Vector3.Zero, true);
        input.SetPointerWorld(Vector3.Zero, false);
        w.Host.Frame();
        Assert.True(input.PressedThisFrame);
        Assert.Equal(new[] { "o.OnMouseDown" }, w.Events.Lines.Where(l => l.Contains(".OnMouse")));
        w.Host.Frame();
        Assert.True(input.ReleasedThisFrame);
        Assert.Equal(new[] { "o.OnMouseDown", "o.OnMouseUp", "o.OnMouseUpAsButton" }, w.Events.Lines.Where(l => l.Contains(".OnMouse")));
        w.Host.Frame();
        Assert.False(input.PressedThisFrame || input.ReleasedThisFrame || input.Held);

        // Two clicks in one frame's time: two presses, four frames.
        for (int i = 0; i < 2; i++) { input.SetPointerWorld(Vector3.Zero, true); input.SetPointerWorld(Vector3.Zero, false); }
        w.Host.Frames(4);
        // The list is not cleared between the parts, so the first click is counted too: 1 + 2 = 3.
        // Were changes within a frame merged, the count would stay lower.
        Assert.Equal(3, w.Events.Count("o.OnMouseUpAsButton"));
    }

    [Fact]
    public void A_key_pressed_and_let_go_before_one_frame_is_down_for_one_frame()
    {
        var w = TestWorld.Of((s, w) => s.Camera());
        var input = w.Runtime.Input;
        input.SetKey(KeyCode.F11, true);
        input.SetKey(KeyCode.F11, false);
        w.Host.Frame();
        Assert.True(input.GetKeyDown(KeyCode.F11));
        w.Host.Frame();
        Assert.True(input.GetKeyUp(KeyCode.F11));
        w.Host.Frame();
        Assert.False(input.GetKey(KeyCode.F11) || input.GetKeyUp(KeyCode.F11));

        // A key held across frames is unchanged by the queue.
        input.SetKey(KeyCode.Right, true);
        w.Host.Frames(3);
        Assert.Equal(1f, input.GetAxis("Horizontal"));
        input.SetKey(KeyCode.Right, false);
        w.Host.Frame();
        Assert.Equal(0f, input.GetAxis("Horizontal"));
    }
}
