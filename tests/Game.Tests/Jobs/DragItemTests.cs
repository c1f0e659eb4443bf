/*
 * Tests the shared dragItem behaviour apart from the real games, with a probe item whose settings
 * a test picks and a probe manager that counts reports. Fixture builds a shelf, an item on it and
 * a target; a test then moves the pointer and reads the counters and the item's position. A drop
 * is judged at the release, which raises corrects or errors, while puts rises a frame later when
 * the placed action runs. A missed item glides back to initPos, kept in world or shelf coordinates
 * depending on LocalHome.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>A manager that only counts what its items report.</summary>
public sealed class probeGame : JobGame
{
    /// <summary>
    /// At the drop either corrects or errors goes up; puts follows only for a placed item, through
    /// probeItem.Placed.
    /// </summary>
    public int puts, corrects, errors;
    protected override string[] StarKeys { get; } = { "sProbe1", "sProbe2", "sProbe3" };
    public override void PutIn() => puts++;
    public override void PlayCorrect() => corrects++;
    public override void PlayError() => errors++;
}

/// <summary>A drag item whose home coordinates, drop radius and drop action a test chooses.</summary>
public sealed class probeItem : dragItem<probeGame>
{
    /// <summary>
    /// The overrides below read these fields, so a test sets them through Fixture while the scene
    /// is being built.
    /// </summary>
    public bool local, snap;
    public float radius = 1.5f;
    protected override bool LocalHome => local;
    protected override float DropRadius => radius;
    protected override void Dropped() { if (snap) Snap(); }
    protected override void Placed() => manager.PutIn();
}

public class DragItemTests
{
    static readonly Vector2 TargetAt = new(4f, 2f);
    static readonly Vector3 ShelfAt = new(-4f, -2f, 0);

    /// <summary>An item on a shelf (its parent), a target, and the probe manager.</summary>
    static (HeadlessHost host, probeItem item, probeGame game, Transform shelf) Fixture(bool local = false, bool snap = true, float radius = 1.5f)
    {
        // Filled in by the lambda that builds the scene, which is how its objects reach the
        // returned tuple.
        probeItem item = null; probeGame game = null; Transform shelf = null;
        var (_, host) = LambdaScene.Run(s =>
        {
            game = s.Obj("Game").Add<probeGame>();
            var target = s.Obj("Target", TargetAt.X, TargetAt.Y).Transform;
            var sh = s.Obj("Shelf", ShelfAt.X, ShelfAt.Y);
            shelf = sh.Transform;
            // The child's coordinates are relative to the shelf, so the item starts at (-4 + 0.5,
            // -2 + 0.25) = (-3.5, -1.75) in the world.
            item = sh.Child("Item", 0.5f, 0.25f).Box(1.2f, 1.2f).Add<probeItem>(p =>
            {
                p.local = local; p.snap = snap; p.radius = radius; p.target = target;
            });
        });
        host.Frame();
        return (host, item, game, shelf);
    }

    static Vector2 Pos(probeItem i) => new(i.Transform.Position.X, i.Transform.Position.Y);

    /// <summary>Drags the item by its middle and lets go at a point.</summary>
    static void DropAt(HeadlessHost host, probeItem item, Vector2 at)
    {
        host.Press(Pos(item));
        // Passes through the halfway point, so the item is carried in two steps before the
        // release.
        host.Move(Vector2.Lerp(Pos(item), at, 0.5f));
        host.Move(at);
        host.Release(at);
    }

    /// <summary>
    /// The comparison is strict: with a radius of 1.5, a drop at 1.49 counts and one at exactly 1.5
    /// is a miss. The rows for 0.5 and 2.5 show that the item's own radius decides.
    /// </summary>
    [Theory]
    [InlineData(1.49f, 1.5f, true)]
    [InlineData(1.5f, 1.5f, false)]
    [InlineData(0.6f, 0.5f, false)]
    [InlineData(0.45f, 0.5f, true)]
    [InlineData(2.4f, 2.5f, true)]
    [InlineData(3f, 1.5f, false)]
    public void A_drop_counts_only_nearer_to_the_target_than_the_radius(float offset, float radius, bool placed)
    {
        var (host, item, game, _) = Fixture(snap: false, radius: radius);
        var at = TargetAt + new Vector2(offset, 0);
        DropAt(host, item, at);
        Assert.Equal(!placed, item.mustReturn);
        Assert.False(item.isDragging);
        Assert.Equal(placed ? 1 : 0, game.corrects);
        Assert.Equal(placed ? 0 : 1, game.errors);
        // Gives a miss time to glide back and a hit time to report, since puts is still 0 right
        // after the drop.
        host.Seconds(2);
        Assert.Equal(placed ? 1 : 0, game.puts);
        if (!placed)
            Assert.InRange(Vector2.Distance(Pos(item), new Vector2(ShelfAt.X + 0.5f, ShelfAt.Y + 0.25f)), 0.001f, 0.2f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_placed_item_snaps_onto_its_target_or_stays_where_it_was_dropped(bool snap)
    {
        var (host, item, _, _) = Fixture(snap: snap);
        // About 0.81 from the target, so inside the radius of 1.5 but far enough away to tell
        // snapping from staying put.
        var at = TargetAt + new Vector2(0.7f, -0.4f);
        DropAt(host, item, at);
        host.Seconds(1);
        var expected = snap ? TargetAt : at;
        Assert.True(Vector2.Distance(expected, Pos(item)) < 1e-3f, $"at {Pos(item)}, expected {expected}");
    }

    [Fact]
    public void The_placed_action_runs_once_a_frame_after_the_drop_and_the_item_then_rests()
    {
        var (host, item, game, _) = Fixture();
        host.Press(Pos(item));
        host.Move(TargetAt);
        // Sets the pointer up without running a frame, so the two frames that follow can be
        // examined one at a time.
        host.Runtime.Input.SetPointerWorld(new Vector3(TargetAt, 0), false);
        host.Frame(); // the release: placed, not yet reported
        Assert.False(item.mustReturn);
        Assert.Equal(0, game.puts);
        host.Frame();
        Assert.Equal(1, game.puts);
        // Once it has reported, the item switches itself off, which is why the drag below neither
        // moves it nor raises puts again.
        Assert.False(item.Enabled);
        // A placed item takes no more drags.
        host.Drag(TargetAt, TargetAt + new Vector2(-5, -3));
        host.Seconds(1);
        Assert.Equal(1, game.puts);
        Assert.True(Vector2.Distance(TargetAt, Pos(item)) < 1e-3f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bad_drop_glides_home_in_its_own_coordinates_and_stops_short_of_it(bool local)
    {
        var (host, item, game, shelf) = Fixture(local: local);
        Assert.Equal(local ? new Vector2(0.5f, 0.25f) : new Vector2(ShelfAt.X + 0.5f, ShelfAt.Y + 0.25f), item.initPos);
        // The shelf moves after the item has taken its home: a local home moves with it, a world home stays.
        shelf.Position = ShelfAt + new Vector3(0, 3f, 0);
        // About 4.3 from the target at (4, 2), well outside the radius, so this is a miss in both
        // cases.
        DropAt(host, item, new Vector2(0, 3.5f));
        // With the shelf raised by 3, the local home is now at (-3.5, 1.25) in the world, while
        // the world home is still at (-3.5, -1.75).
        var home = local ? new Vector2(ShelfAt.X + 0.5f, ShelfAt.Y + 3.25f) : new Vector2(ShelfAt.X + 0.5f, ShelfAt.Y + 0.25f);
        float last = float.MaxValue;
        for (int i = 0; i < 180; i++)
        {
            host.Frame();
            float d = Vector2.Distance(Pos(item), home);
            // The distance may only shrink from frame to frame; the 1e-4 absorbs float rounding.
            Assert.True(d <= last + 1e-4f, "the item moved away from home");
            last = d;
        }
        Assert.InRange(last, 0.05f, 0.2f);
        Assert.Equal(1, game.errors);
        Assert.Equal(0f, item.Transform.Position.Z, 3);
    }

    [Fact]
    public void While_dragged_the_item_follows_the_finger_and_can_be_tried_again_after_a_miss()
    {
        var (host, item, game, _) = Fixture();
        var start = Pos(item);
        host.Press(start);
        host.Move(new Vector2(0, 0));
        Assert.True(item.isDragging);
        host.Move(new Vector2(1, -1));
        // The item was pressed at its middle, so its position matches the finger without an
        // offset.
        Assert.True(Vector2.Distance(new Vector2(1, -1), Pos(item)) < 1e-3f);
        Assert.Equal(0f, item.Transform.Position.Z, 3);
        host.Release(new Vector2(1, -1));
        host.Seconds(2);
        DropAt(host, item, TargetAt);
        host.Frame();
        // One miss, then one hit, and a single report for that hit.
        Assert.Equal((1, 1, 1), (game.errors, game.corrects, game.puts));
    }
}
