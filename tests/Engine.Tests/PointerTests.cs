/*
 * Pins down how presses, drags and releases reach scene objects and interface buttons. Each test
 * builds a small scene with TestWorld, drives the pointer through the headless host or the
 * runtime's input, and then reads the recorded calls or click counters. The rules covered are who
 * gets a press when things overlap, what happens to a held object that is disabled or destroyed,
 * and the tap-to-carry mode, in which one tap picks an item up and the next puts it down.
 */
using System.Numerics;

namespace LittleWorlds.Engine.Tests;

public class PointerTests
{
    static readonly Vector2 Centre = Vector2.Zero;

    [Theory]
    [InlineData(0, 0f, 1, 0f, "b")]   // higher sorting order wins
    [InlineData(2, 0f, 1, 0f, "a")]
    [InlineData(0, 0f, 0, -1f, "b")]  // same order: the nearer (smaller z) wins
    [InlineData(0, -1f, 0, 0f, "a")]
    [InlineData(1, 5f, 0, -5f, "a")]  // order before depth
    [InlineData(0, 0f, 0, 0f, "b")]   // a tie goes to the one drawn last
    public void A_press_goes_to_the_topmost_collider(int orderA, float zA, int orderB, float zB, string expected)
    {
        // The second object is 0.3 to the right, but both boxes hold the centre, so only sorting
        // order, depth and creation order can decide.
        var w = TestWorld.Of((s, w) =>
        {
            s.Camera();
            s.Obj("a", 0, 0, zA).Pickable(orderA).Probe(w);
            s.Obj("b", 0.3f, 0, zB).Pickable(orderB).Probe(w);
        });
        w.Host.Tap(Centre);
        Assert.Equal(new[] { $"{expected}.OnMouseDown", $"{expected}.OnMouseUp", $"{expected}.OnMouseUpAsButton" },
            w.Events.Lines.Where(l => l.Contains(".OnMouse")));
        // The draw list runs from back to front, so its last item is the one seen on top.
        var drawn = w.Runtime.DrawList.Items.Last().Source.Name;
        Assert.Equal(expected, drawn); // what is picked is what is drawn on top
    }

    [Fact]
    public void A_disabled_or_inactive_collider_lets_the_press_through()
    {
        SceneObject top = null;
        var w = TestWorld.Of((s, w) =>
        {
            s.Camera();
            s.Obj("under").Pickable(0).Probe(w).LogFrames = false;
            top = s.Obj("top").Pickable(5);
            top.Probe(w).LogFrames = false;
        });
        top.GetComponent<BoxCollider2D>().Enabled = false;
        w.Host.Tap(Centre);
        // Enabled again before the object is hidden, so that the second tap tests the inactive
        // object alone.
        top.GetComponent<BoxCollider2D>().Enabled = true;
        top.SetActive(false);
        w.Host.Tap(Centre);
        Assert.Equal(2, w.Events.Count("under.OnMouseUpAsButton"));
        Assert.DoesNotContain(w.Events.Lines, l => l.StartsWith("top.OnMouse"));
    }

    public enum Hold { Still, MovedOff }

    /// <summary>
    /// A held object keeps its drag calls wherever the pointer goes, and only the place of release
    /// decides on OnMouseUpAsButton: pressed at 0, moved off to (4, 2) and released at 0 still
    /// counts, released at 3 does not. OnMouseUp comes first in either case.
    /// </summary>
    [Theory]
    [InlineData(Hold.Still, 0f, true)]
    [InlineData(Hold.Still, 3f, false)]
    [InlineData(Hold.MovedOff, 0f, true)]
    [InlineData(Hold.MovedOff, 3f, false)]
    public void Press_drags_every_frame_held_then_release_and_release_over(Hold hold, float releaseX, bool over)
    {
        var w = TestWorld.Of((s, w) => { s.Camera(); s.Obj("o").Pickable().Probe(w).LogFrames = true; });
        w.Host.Press(Centre);
        for (int i = 0; i < 3; i++) w.Host.Move(hold == Hold.Still ? Centre : new Vector2(2 + i, 2));
        w.Host.Release(new Vector2(releaseX, 0));
        // One drag call for each of the three moves; the press and release frames add none.
        var expected = new List<string> { "OnMouseDown", "OnMouseDrag", "OnMouseDrag", "OnMouseDrag", "OnMouseUp" };
        if (over) expected.Add("OnMouseUpAsButton");
        Assert.Equal(expected, w.Events.Of("o").Where(e => e.StartsWith("OnMouse")));
    }

    [Fact]
    public void A_press_that_began_elsewhere_is_not_a_press_on_the_object()
    {
        var w = TestWorld.Of((s, w) => { s.Camera(); s.Obj("o").Pickable().Probe(w); });
        // The drag starts 3 units away and ends on the object. Since the press did not begin
        // there, even the release over it brings no call.
        w.Host.Drag(new Vector2(3, 0), Centre, 0.2);
        Assert.DoesNotContain(w.Events.Lines, l => l.Contains("OnMouse"));
    }

    /// <summary>
    /// Enabled is checked per behaviour, not per object: both probes share one collider, and the
    /// disabled one must not stop the press from reaching the other.
    /// </summary>
    [Fact]
    public void A_disabled_behaviour_gets_no_pointer_calls_its_neighbour_does()
    {
        var w = TestWorld.Of((s, w) =>
        {
            s.Camera();
            var o = s.Obj("o").Pickable();
            o.Probe(w, "off").Enabled = false;
            o.Probe(w, "on");
        });
        w.Host.Drag(Centre, Centre, 0.1);
        Assert.DoesNotContain(w.Events.Lines, l => l.StartsWith("off.OnMouse"));
        Assert.Contains("on.OnMouseDown", w.Events.Lines);
        Assert.Contains("on.OnMouseDrag", w.Events.Lines);
        Assert.Contains("on.OnMouseUpAsButton", w.Events.Lines);
    }

    [Fact]
    public void An_object_destroyed_while_held_gets_no_more_calls()
    {
        SceneObject o = null;
        var w = TestWorld.Of((s, w) => { s.Camera(); o = s.Obj("o").Pickable(); o.Probe(w); });
        w.Host.Press(Centre);
        // Destroyed between press and release, so the runtime still holds a reference to it when
        // the next moves arrive; it must drop the hold without a call or an error.
        SceneObject.Destroy(o);
        w.Host.Move(Centre);
        w.Host.Release(Centre);
        Assert.DoesNotContain("o.OnMouseUp", w.Events.Lines);
        Assert.Empty(w.Runtime.Errors);
    }

    public enum Away { Hidden, ParentHidden, Disabled }

    /// <summary>
    /// An object that got OnMouseDown must get its OnMouseUp, or it would stay in its held state.
    /// If it cannot take calls at the moment of release, the call is kept and delivered on the
    /// first frame after it can.
    /// </summary>
    [Theory]
    [InlineData(Away.Hidden)]
    [InlineData(Away.ParentHidden)]
    [InlineData(Away.Disabled)]
    public void A_release_while_the_held_object_cannot_take_calls_reaches_it_once_it_can(Away away)
    {
        SceneObject panel = null, o = null;
        Probe probe = null;
        var w = TestWorld.Of((s, w) =>
        {
            s.Camera();
            panel = s.Obj("panel");
            o = s.Obj("o").Pickable();
            // Parented so that hiding the panel makes the object inactive without changing its own
            // flag.
            o.Transform.SetParent(panel.Transform, false);
            probe = o.Probe(w);
        });
        void Set(bool on)
        {
            if (away == Away.Hidden) o.SetActive(on);
            else if (away == Away.ParentHidden) panel.SetActive(on);
            else probe.Enabled = on;
        }
        w.Host.Press(Centre);
        Set(false);
        w.Host.Move(new Vector2(1, 0));
        w.Host.Release(Centre);
        w.Host.Frames(3);
        Assert.DoesNotContain("o.OnMouseUp", w.Events.Lines);
        Set(true);
        w.Host.Frame();
        // The late release is a plain OnMouseUp: no OnMouseUpAsButton follows, although the
        // pointer was let go over the object.
        Assert.Equal(new[] { "OnMouseDown", "OnMouseUp" }, w.Events.Of("o").Where(e => e.StartsWith("OnMouse")));
        w.Host.Frames(3);
        Assert.Equal(1, w.Events.Count("o.OnMouseUp")); // owed once, paid once
        // The debt must leave no trace: a new tap gives a second OnMouseDown and the first
        // OnMouseUpAsButton.
        w.Host.Tap(Centre); // and the object is pressed afresh
        Assert.Equal(2, w.Events.Count("o.OnMouseDown"));
        Assert.Equal(1, w.Events.Count("o.OnMouseUpAsButton"));
        Assert.Empty(w.Runtime.Errors);
    }

    [Fact]
    public void A_release_owed_to_an_object_destroyed_meanwhile_is_dropped()
    {
        SceneObject o = null;
        var w = TestWorld.Of((s, w) => { s.Camera(); o = s.Obj("o").Pickable(); o.Probe(w); });
        w.Host.Press(Centre);
        o.SetActive(false);
        w.Host.Release(Centre);
        // Destroyed after the release but before it could be delivered, so the waiting call has no
        // receiver and must vanish without an error.
        SceneObject.Destroy(o);
        w.Host.Frames(3);
        Assert.DoesNotContain("o.OnMouseUp", w.Events.Lines);
        Assert.Empty(w.Runtime.Errors);
    }

    /// <summary>A tap-only object: it answers presses and releases but nothing follows the hold.</summary>
    public class TapOnly : Behaviour
    {
        /// <summary>
        /// Must be set before the first press, as the handlers below write to it without a check.
        /// </summary>
        public EventLog Events;
        public string Id = "o";
        protected override void OnMouseDown() => Events.Add(Id + ".OnMouseDown");
        protected override void OnMouseUp() => Events.Add(Id + ".OnMouseUp");
        protected override void OnMouseUpAsButton() => Events.Add(Id + ".OnMouseUpAsButton");
    }

    /// <summary>An item that follows the finger by its own flag, as most of the games' draggables do.</summary>
    public sealed class Follower : TapOnly { public bool isDragging; }

    public enum Kind { DragCalls, DraggingFlag, TapOnly }

    /// <summary>
    /// Follower adds only the isDragging field to TapOnly, and nothing here sets it, so those two
    /// cases show that having the flag is enough to be carried. The first case is carried because
    /// its probe takes drag calls.
    /// </summary>
    [Theory]
    [InlineData(Kind.DragCalls, true)]     // picked up, carried, put down by the next tap
    [InlineData(Kind.DraggingFlag, true)]
    [InlineData(Kind.TapOnly, false)]      // answers the one tap at once
    public void With_tap_to_carry_a_tap_picks_up_only_what_follows_a_hold(Kind kind, bool carried)
    {
        var w = TestWorld.Of((s, w) =>
        {
            s.Camera();
            var o = s.Obj("o").Pickable();
            if (kind == Kind.DragCalls) o.Probe(w);
            else if (kind == Kind.DraggingFlag) o.AddComponent<Follower>().Events = w.Events;
            else o.AddComponent<TapOnly>().Events = w.Events;
        });
        w.Runtime.TapToCarry = true;
        w.Host.Tap(Centre);
        // Moves the pointer with the button up; a carried object must go on as if it were held.
        w.Runtime.Input.SetPointerWorld(new Vector3(3, 0, 0), false);
        w.Host.Frames(2);
        // Drag calls are left out here because they come once per frame and are counted on their
        // own.
        string[] Calls() => w.Events.Of("o").Where(e => e.StartsWith("OnMouse") && e != "OnMouseDrag").ToArray();
        Assert.Equal(carried ? new[] { "OnMouseDown" } : new[] { "OnMouseDown", "OnMouseUp", "OnMouseUpAsButton" }, Calls());
        // One for each of the two frames stepped above; the tap that picked the object up added
        // none.
        if (kind == Kind.DragCalls) Assert.Equal(2, w.Events.Count("o.OnMouseDrag")); // drag calls while carried
        w.Events.Clear();
        // This tap is 3 units from where the object was pressed. For a carried object it is the
        // put-down, giving OnMouseUp without OnMouseUpAsButton; the tap-only object finished with
        // the first tap and is missed by this one.
        w.Host.Tap(new Vector2(3, 0));
        Assert.Equal(carried ? new[] { "OnMouseUp" } : Array.Empty<string>(), Calls());
    }

    [Fact]
    public void With_tap_to_carry_a_real_drag_still_drags_and_a_carried_item_destroyed_frees_the_next_tap()
    {
        SceneObject o = null;
        var w = TestWorld.Of((s, w) =>
        {
            s.Camera();
            o = s.Obj("o").Pickable();
            o.Probe(w).LogFrames = false;
            var p = s.Obj("p", 5, 0, 0).Pickable().AddComponent<TapOnly>();
            p.Events = w.Events;
            p.Id = "p";
        });
        w.Runtime.TapToCarry = true;
        // Press, movement and release in one go must end with the release, not leave the item
        // carried.
        w.Host.Drag(Centre, new Vector2(2, 0), 0.1);
        Assert.Equal("OnMouseUp", w.Events.Of("o").Last());
        // This tap picks the object up, and it is destroyed while carried. Were the carry not
        // dropped, the tap on the other object would be spent on putting down something that no
        // longer exists.
        w.Host.Tap(Centre);
        SceneObject.Destroy(o);
        w.Host.Frame();
        w.Host.Tap(new Vector2(5, 0));
        Assert.Contains("p.OnMouseUpAsButton", w.Events.Lines);
        Assert.Empty(w.Runtime.Errors);
    }

    /// <summary>
    /// Covering and clicking are separate: RaycastTarget decides whether the button stops the
    /// press, Interactable whether it answers. With Interactable off and RaycastTarget on, neither
    /// the button nor the world reacts.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false)]   // a button takes the press; the world under it gets nothing
    [InlineData(false, true, false, false)] // a button that cannot be pressed still covers the world
    [InlineData(true, false, false, true)]  // an image that takes no presses lets them through
    public void An_interface_button_over_a_collider_takes_the_press(bool interactable, bool raycast, bool clicked, bool worldPressed)
    {
        int clicks = 0, downs = 0;
        var w = TestWorld.Of((s, w) =>
        {
            s.Camera();
            // A high sorting order, to show that the interface comes before the world whatever the
            // collider's order.
            s.Obj("world").Pickable(100).Probe(w);
            var canvas = s.Obj("Canvas");
            canvas.AddComponent<Canvas>();
            var b = s.Obj("button", parent: canvas.Transform);
            var img = b.AddComponent<Image>();
            img.Size = new Vector2(2, 2);
            img.RaycastTarget = raycast;
            var button = b.AddComponent<Button>();
            button.Interactable = interactable;
            button.Bind(() => clicks++);
            button.PointerDown.Add(() => downs++);
        });
        w.Host.Tap(Centre);
        Assert.Equal(clicked ? 1 : 0, clicks);
        Assert.Equal(clicked ? 1 : 0, downs);
        Assert.Equal(worldPressed, w.Events.Lines.Contains("world.OnMouseDown"));
    }

    [Fact]
    public void A_button_released_elsewhere_does_not_click_and_gets_its_size_back()
    {
        int clicks = 0;
        SceneObject b = null;
        var w = TestWorld.Of((s, w) =>
        {
            s.Camera();
            var canvas = s.Obj("Canvas");
            canvas.AddComponent<Canvas>();
            b = s.Obj("button", parent: canvas.Transform);
            b.AddComponent<Image>().Size = new Vector2(2, 2);
            b.AddComponent<Button>().Bind(() => clicks++);
        });
        w.Host.Press(Centre);
        // A pressed button shrinks while held; release must restore the exact scale even when it
        // happens elsewhere and no click follows.
        Assert.True(b.Transform.LocalScale.X < 1);
        w.Host.Release(new Vector2(4, 0));
        Assert.Equal(0, clicks);
        Assert.Equal(Vector3.One, b.Transform.LocalScale);
    }

    /// <summary>
    /// Two taps are made, one near the button's centre and one far from it. At half scale the 2 × 2
    /// image reaches 0.5 each way and catches the tap at 0.2, leaving the world one press; with
    /// either axis at zero it catches nothing and the world gets both.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, false)]   // scaled to nothing (about to pop in): catches no tap, not even on its centre
    [InlineData(0f, 1f, false)]   // flattened to a line
    [InlineData(0.5f, 0.5f, true)]
    public void A_button_scaled_to_nothing_lets_taps_through(float sx, float sy, bool clicked)
    {
        int clicks = 0;
        var w = TestWorld.Of((s, w) =>
        {
            s.Camera();
            var canvas = s.Obj("Canvas");
            canvas.AddComponent<Canvas>();
            var b = s.Obj("button", parent: canvas.Transform);
            b.Transform.LocalScale = new Vector3(sx, sy, 1);
            b.AddComponent<Image>().Size = new Vector2(2, 2);
            b.AddComponent<Button>().Bind(() => clicks++);
            s.Obj("world").Pickable(0, 20).Probe(w).LogFrames = false;
        });
        w.Host.Tap(new Vector2(0.2f, 0.2f));
        w.Host.Tap(new Vector2(-6f, -1f));
        Assert.Equal(clicked ? 1 : 0, clicks);
        Assert.Equal(clicked ? 1 : 2, w.Events.Count("world.OnMouseDown"));
    }

    /// <summary>
    /// Also checks that the press and release flags last a single frame.
    /// </summary>
    [Fact]
    public void The_pointer_world_position_has_the_camera_z()
    {
        var w = TestWorld.Of((s, w) => s.Camera(2, 1));
        var input = w.Runtime.Input;
        // The middle of a 1280 × 720 screen, which must map to the camera's own position, (2, 1).
        input.SetPointer(new Vector2(640, 360), false);
        w.Frame();
        Assert.Equal(new Vector3(2, 1, -10), input.PointerWorld);

        // The z of 0 given here is not kept: the position read back has the camera's -10.
        input.SetPointerWorld(new Vector3(3, 4, 0), true);
        w.Frame();
        var p = input.PointerWorld;
        Assert.Equal(3, p.X, 4);
        Assert.Equal(4, p.Y, 4);
        Assert.Equal(-10, p.Z);
        Assert.True(input.PressedThisFrame && input.GetMouseButtonDown(0) && input.GetMouseButton(0));
        // The button is still down, but a press counts as new only in its first frame.
        w.Frame();
        Assert.False(input.PressedThisFrame);
        input.SetPointerWorld(new Vector3(3, 4, 0), false);
        w.Frame();
        Assert.True(input.ReleasedThisFrame && input.GetMouseButtonUp(0));
    }
}
