/*
 * Checks when two box colliders report a trigger contact, and that overlap tests and taps use the
 * box as it is turned and scaled. Scenes are built from unit boxes with probes that log the
 * callbacks, then frames are run so the engine can notice contacts beginning or ending. Probes
 * have LogFrames off, which leaves the short event lists compared here.
 */
using System.Numerics;

namespace LittleWorlds.Engine.Tests;

public class TriggerTests
{
    /// <summary>
    /// Boxes are one unit wide, so centres 0.5 apart overlap and centres 3 apart don't.
    /// </summary>
    static SceneObject Box(Scene s, string name, float x, bool trigger, bool body)
    {
        var o = s.Obj(name, x);
        var c = o.AddComponent<BoxCollider2D>();
        c.Size = Vector2.One;
        c.IsTrigger = trigger;
        if (body) o.AddComponent<Rigidbody2D>();
        return o;
    }

    /// <summary>
    /// A contact is reported when at least one side is a trigger and at least one side has a body,
    /// whether or not it is the same side. Both sides are then told.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true, true)]
    [InlineData(false, true, true, false, true)]
    [InlineData(true, true, false, false, true)]   // a trigger with its own body
    [InlineData(true, true, true, true, true)]
    [InlineData(true, false, true, false, false)]  // no rigid body on either side
    [InlineData(true, false, false, false, false)]
    [InlineData(false, true, false, true, false)]  // neither is a trigger
    public void A_contact_needs_a_trigger_and_a_body(bool triggerA, bool bodyA, bool triggerB, bool bodyB, bool reported)
    {
        var w = TestWorld.Of((s, w) =>
        {
            Box(s, "a", 0, triggerA, bodyA).Probe(w).LogFrames = false;
            Box(s, "b", 0.5f, triggerB, bodyB).Probe(w).LogFrames = false;
        });
        w.Frames(5);
        // Five frames of steady overlap must still give one enter, not one per frame.
        Assert.Equal(reported ? 1 : 0, w.Events.Count("a.OnTriggerEnter2D"));
        Assert.Equal(reported ? 1 : 0, w.Events.Count("b.OnTriggerEnter2D"));
    }

    [Fact]
    public void Enter_once_while_overlapping_exit_when_apart()
    {
        SceneObject tool = null;
        var w = TestWorld.Of((s, w) =>
        {
            Box(s, "target", 0, true, false).Probe(w).LogFrames = false;
            tool = Box(s, "tool", 3, false, true);
            tool.Probe(w).LogFrames = false;
        });
        w.Frames(5);
        // Half a unit off on both axes still overlaps the target; x = 3 below does not.
        tool.Transform.Position = new Vector3(0.5f, 0.5f, 0);
        w.Frames(10);
        tool.Transform.Position = new Vector3(3, 0, 0);
        w.Frames(5);
        // The filter drops Awake, OnEnable and the like, so only the contact events and their
        // order are compared.
        Assert.Equal(new[] { "OnTriggerEnter2D", "OnTriggerExit2D" }, w.Events.Of("target").Where(e => e.StartsWith("OnTrigger")));
        Assert.Equal(new[] { "OnTriggerEnter2D", "OnTriggerExit2D" }, w.Events.Of("tool").Where(e => e.StartsWith("OnTrigger")));
    }

    [Fact]
    public void A_contact_is_not_reported_again_when_the_scene_order_changes()
    {
        SceneObject a = null, holder = null;
        var w = TestWorld.Of((s, w) =>
        {
            a = Box(s, "a", 0, true, true);
            a.Probe(w).LogFrames = false;
            Box(s, "b", 0.5f, false, false).Probe(w).LogFrames = false;
            holder = s.Obj("holder");
        });
        w.Frames(5);
        // The world position is kept, so the overlap never ends. A pair remembered by the order of
        // its two sides would look new here and be reported again.
        a.Transform.SetParent(holder.Transform, keepWorld: true); // a is now listed after b
        w.Frames(5);
        Assert.Equal(new[] { "OnTriggerEnter2D" }, w.Events.Of("a").Where(e => e.StartsWith("OnTrigger")));
        Assert.Equal(new[] { "OnTriggerEnter2D" }, w.Events.Of("b").Where(e => e.StartsWith("OnTrigger")));
    }

    [Fact]
    public void A_disabled_collider_ends_its_contact()
    {
        SceneObject b = null;
        var w = TestWorld.Of((s, w) =>
        {
            Box(s, "a", 0, true, true).Probe(w).LogFrames = false;
            b = Box(s, "b", 0.5f, false, false);
        });
        w.Frames(5);
        // Neither box moves, so the exit can only come from switching the collider off.
        b.GetComponent<BoxCollider2D>().Enabled = false;
        w.Frames(5);
        Assert.Equal(new[] { "OnTriggerEnter2D", "OnTriggerExit2D" }, w.Events.Of("a").Where(e => e.StartsWith("OnTrigger")));
    }

    [Fact]
    public void Colliders_use_the_rotated_scaled_box()
    {
        SceneObject o = null;
        var w = TestWorld.Of((s, w) => { s.Camera(); o = s.Obj("o", 1, 1); o.Pickable(); o.Probe(w).LogFrames = false; });
        o.Transform.LocalScale = new Vector3(4, 1, 1);
        o.Transform.LocalEulerAngles = new Vector3(0, 0, 90); // 1 wide, 4 high
        var col = o.GetComponent<BoxCollider2D>();
        // The box is centred on (1, 1) and reaches 2 up and down but only 0.5 sideways, so y 2.9
        // is inside its top edge at 3. The point (2.9, 1) would be inside if the scale were
        // applied without the rotation.
        Assert.True(col.OverlapPoint(new Vector2(1, 2.9f)));
        Assert.False(col.OverlapPoint(new Vector2(2.9f, 1)));
        w.Host.Tap(new Vector2(1, 2.9f));
        Assert.Contains("o.OnMouseUpAsButton", w.Events.Lines);
    }
}
