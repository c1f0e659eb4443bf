/*
 * Checks Transform's geometry and its place in the scene tree. Most tests take a parent and child
 * from Pair, set local values, and compare the world values with results worked out by hand, or go
 * the other way. The later ones move objects between parents and check that roots, activity,
 * drawing and path lookup follow the move.
 */
using System.Numerics;

namespace LittleWorlds.Engine.Tests;

public class TransformTests
{
    const int P = 4; // decimal places compared

    static void Near(Vector3 expected, Vector3 actual)
    {
        // Compares by distance, since rotations through sine and cosine leave small rounding
        // errors that exact equality would reject.
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// The delegate runs while the world is being built, so both variables are filled by the time
    /// Of returns. Neither object is moved, turned or scaled yet.
    /// </summary>
    static (TestWorld w, SceneObject parent, SceneObject child) Pair()
    {
        SceneObject parent = null, child = null;
        var w = TestWorld.Of((s, w) =>
        {
            parent = s.Obj("parent");
            child = s.Obj("child", parent: parent.Transform);
        });
        return (w, parent, child);
    }

    /// <summary>
    /// Whole turns drop out: 725 - 720 = 5, and -725 + 720 = -5, which reads as 355. The last row
    /// guards the edge, where a tiny negative angle must read as 0 and not as 360.
    /// </summary>
    [Theory]
    [InlineData(-30f, 330f)]
    [InlineData(360f, 0f)]
    [InlineData(725f, 5f)]
    [InlineData(-360f, 0f)]
    [InlineData(-725f, 355f)]
    [InlineData(359.5f, 359.5f)]
    [InlineData(0f, 0f)]
    [InlineData(-0.00001f, 0f)]
    public void Euler_angles_read_back_from_0_up_to_360(float set, float read)
    {
        var (_, parent, child) = Pair();
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, set);
        Assert.Equal(read, parent.Transform.LocalEulerAngles.Z, 3);
        Assert.Equal(read, parent.Transform.EulerAngles.Z, 3);
        // The child has no rotation of its own, so it shows the parent's angle after the two are
        // combined. It is compared to two decimals, not three, for the extra rounding.
        Assert.InRange(child.Transform.EulerAngles.Z, 0f, 359.9999f);
        Assert.Equal(read, child.Transform.EulerAngles.Z, 2);
    }

    /// <summary>
    /// The sum is brought back into one turn: 300 + 100 = 400 gives 40, and -90 - 90 = -180 gives
    /// 180.
    /// </summary>
    [Theory]
    [InlineData(30f, 50f, 80f)]
    [InlineData(300f, 100f, 40f)]
    [InlineData(-90f, -90f, 180f)]
    public void World_z_rotation_adds_the_parent_rotation(float parentZ, float childZ, float worldZ)
    {
        var (_, parent, child) = Pair();
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, parentZ);
        child.Transform.LocalEulerAngles = new Vector3(0, 0, childZ);
        Assert.Equal(worldZ, child.Transform.EulerAngles.Z, 2);
        child.Transform.EulerAngles = new Vector3(0, 0, 10);
        // Setting a world angle must take the parent's part out again: under a parent at 30, world
        // 10 needs local -20, which reads as 340.
        Assert.Equal(Transform.Norm(10 - parentZ), child.Transform.LocalEulerAngles.Z, 2);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(80f, 45f, 10f)]
    [InlineData(0f, 180f, 90f)]
    [InlineData(350f, 200f, 5f)]
    public void Three_dimensional_angles_survive_a_round_trip_through_a_rotated_parent(float x, float y, float z)
    {
        var (_, parent, child) = Pair();
        parent.Transform.LocalEulerAngles = new Vector3(15, 25, 35);
        child.Transform.EulerAngles = new Vector3(x, y, z);
        var q = Transform.EulerToQuaternion(new Vector3(x, y, z));
        // Different angle triples can describe the same rotation, so quaternions are compared
        // instead. The absolute value is needed because q and -q are the same rotation too.
        Assert.True(MathF.Abs(Quaternion.Dot(q, child.Transform.Rotation)) > 0.9999f);
        var back = Transform.EulerToQuaternion(child.Transform.EulerAngles);
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void Positions_go_through_a_rotated_scaled_parent_both_ways()
    {
        var (_, parent, child) = Pair();
        parent.Transform.LocalPosition = new Vector3(1, 2, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        child.Transform.LocalPosition = new Vector3(1, 0, 3);
        // Scale first, then rotate, then move: (1, 0, 3) becomes (2, 0, 3), a quarter turn makes
        // it (0, 2, 3), and adding (1, 2, 0) gives (1, 4, 3).
        Near(new Vector3(1, 4, 3), child.Transform.Position);

        child.Transform.Position = new Vector3(-1, 2, 0);
        // The same steps undone in reverse: (-1, 2, 0) less (1, 2, 0) is (-2, 0, 0), turned back
        // it is (0, 2, 0), and halved it is (0, 1, 0).
        Near(new Vector3(0, 1, 0), child.Transform.LocalPosition);
        Near(new Vector3(-1, 2, 0), child.Transform.TransformPoint(Vector3.Zero));
        Near(new Vector3(0, 1, 0), parent.Transform.InverseTransformPoint(new Vector3(-1, 2, 0)));
        Near(new Vector3(2, 2, 1), child.Transform.LossyScale);
    }

    [Theory]
    [InlineData(0f, 1f, 1f, 1f, 0f)]
    [InlineData(90f, 3f, 1f, 0f, 1f)]    // a scale does not stretch the direction
    [InlineData(180f, 1f, 5f, -1f, 0f)]
    [InlineData(-90f, 0.5f, 2f, 0f, -1f)]
    public void Its_own_x_axis_follows_rotation_not_scale(float z, float sx, float sy, float rx, float ry)
    {
        var (_, parent, child) = Pair();
        parent.Transform.LocalScale = new Vector3(sx, sy, 1);
        child.Transform.LocalScale = new Vector3(4, 1, 1);
        child.Transform.LocalEulerAngles = new Vector3(0, 0, z);
        Near(new Vector3(rx, ry, 0), child.Transform.Right);
        // Up is Right turned a quarter to the left, so (rx, ry) becomes (-ry, rx).
        Near(new Vector3(-ry, rx, 0), child.Transform.Up);

        var before = child.Transform.Position;
        child.Transform.Translate(new Vector3(2, 0, 0));
        // Translate goes along the object's own axes but in world units: 2 means a distance of 2,
        // whatever the parent's scale or the child's 4 may be.
        Near(before + 2 * new Vector3(rx, ry, 0), child.Transform.Position);
    }

    [Fact]
    public void Right_includes_the_parent_rotation()
    {
        var (_, parent, child) = Pair();
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        child.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        Near(new Vector3(-1, 0, 0), child.Transform.Right);
    }

    [Fact]
    public void SetParent_keeping_the_world_keeps_position_rotation_and_size()
    {
        SceneObject a = null, b = null, o = null;
        TestWorld.Of((s, w) =>
        {
            a = s.Obj("a", 1, 1);
            a.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
            a.Transform.LocalScale = new Vector3(2, 2, 1);
            b = s.Obj("b", -3, 2, 1);
            b.Transform.LocalEulerAngles = new Vector3(0, 0, 200);
            b.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1);
            o = s.Obj("o", 0.5f, 0.25f, 0, a.Transform);
            o.Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        });
        var pos = o.Transform.Position;
        var rot = o.Transform.EulerAngles;
        var scale = o.Transform.LossyScale;

        // Keeping the world size means a new local scale: o is 2 wide under a, so under b, scaled
        // by 0.5, it needs a local 4.
        o.Transform.SetParent(b.Transform, keepWorld: true);
        Assert.Same(b.Transform, o.Transform.Parent);
        Near(pos, o.Transform.Position);
        Assert.Equal(rot.Z, o.Transform.EulerAngles.Z, 2);
        Near(scale, o.Transform.LossyScale);

        o.Transform.SetParent(null, keepWorld: true);
        Near(pos, o.Transform.Position);
        Assert.Equal(rot.Z, o.Transform.EulerAngles.Z, 2);
        // Without a parent the local scale is the world scale, so the two can be compared
        // directly.
        Near(scale, o.Transform.LocalScale);
    }

    [Fact]
    public void SetParent_without_keeping_the_world_keeps_the_local_values()
    {
        var (_, parent, child) = Pair();
        parent.Transform.LocalPosition = new Vector3(5, 0, 0);
        var other = parent.Scene.Create("other");
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        child.Transform.SetParent(other.Transform);
        // The local (1, 0, 0) is kept, so the child jumps from world x 6 to 1, as the new parent
        // stands at the origin.
        Near(new Vector3(1, 0, 0), child.Transform.Position);
    }

    [Fact]
    public void An_object_detached_to_the_root_stays_in_its_scene()
    {
        var (w, parent, child) = Pair();
        child.AddComponent<SpriteRenderer>().Sprite = SceneBuild.Square;
        child.Transform.SetParent(null, keepWorld: true);
        Assert.Contains(child, w.Scene.Roots);
        Assert.Same(child, w.Runtime.FindPath("child"));
        Assert.Contains(child, w.Runtime.ActiveObjects());
        // The draw list is looked at after a frame, to show that the detached object is still
        // drawn, and only once.
        w.Frame();
        Assert.Single(w.Runtime.DrawList.Items);
    }

    [Fact]
    public void A_root_moved_under_another_object_is_no_longer_a_root()
    {
        var (w, parent, _) = Pair();
        var o = w.Scene.Create("o");
        o.AddComponent<SpriteRenderer>().Sprite = SceneBuild.Square;
        o.Transform.SetParent(parent.Transform);
        Assert.DoesNotContain(o, w.Scene.Roots);
        // Counts instead of only searching, because an object left among the roots would be
        // reached twice.
        Assert.Equal(1, w.Runtime.ActiveObjects().Count(x => x == o));
        w.Frame();
        Assert.Single(w.Runtime.DrawList.Items); // drawn once, not once as a root and once as a child
        Assert.Same(o, w.Runtime.FindPath("parent/o"));
    }

    [Fact]
    public void Moving_under_an_inactive_parent_deactivates_and_back_activates()
    {
        SceneObject shut = null, o = null;
        var w = TestWorld.Of((s, w) =>
        {
            shut = s.Obj("shut").Inactive();
            o = s.Obj("o");
            o.Probe(w).LogFrames = false;
        });
        o.Transform.SetParent(shut.Transform);
        Assert.False(o.ActiveInHierarchy);
        o.Transform.SetParent(null);
        Assert.True(o.ActiveInHierarchy);
        // Awake comes only once in an object's life; moving under an inactive parent and back
        // repeats just the disable and enable pair.
        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable", "OnEnable" }, w.Events.Of("o"));
    }

    [Fact]
    public void Children_are_reached_by_index_and_by_path()
    {
        var (w, parent, child) = Pair();
        var second = w.Scene.Create("second", parent.Transform);
        var leaf = w.Scene.Create("leaf", second.Transform);
        Assert.Equal(2, parent.Transform.ChildCount);
        Assert.Same(child.Transform, parent.Transform.GetChild(0));
        Assert.Same(second.Transform, parent.Transform.GetChild(1));
        Assert.Same(leaf.Transform, parent.Transform.Find("second/leaf"));
        Assert.Equal("parent/second/leaf", leaf.Path);
        // leaf lies below parent, so this move would close a loop in the tree and has to be
        // refused.
        Assert.Throws<InvalidOperationException>(() => parent.Transform.SetParent(leaf.Transform));
    }
}
