/*
 * Follows one stone through the excavator scene: drive up to it, tap it, see it in the bucket, tap
 * the bucket and see the heap appear. The collider on the bill gates the dump: it is enabled once
 * the bucket is loaded and disabled by the tap. The test ends when the drive button is showing
 * again.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class ExcavatorTests
{
    [Fact]
    public void The_scooped_stone_rides_in_the_bucket_and_a_tap_where_the_hint_points_dumps_it()
    {
        var run = new GameRun(firstScene: "Excavator");
        run.Host.Seconds(0.5);
        var digger = run.Runtime.FindObjectOfType<CarExcavator>();
        Assert.True(CarsPlay.HoldDrive(run, () => digger.canStone, 20));
        run.Host.Seconds(0.3);
        var stone = digger.stones[0];
        run.Host.Tap(HeadlessHost.CentreOf(stone));
        var bucketArea = digger.bill.SceneObject.GetComponent<BoxCollider2D>();
        Assert.True(run.Host.Until(() => bucketArea.Enabled, 5), "the bucket did not become tappable");
        var stick = digger.bill.Find("boom/stick");
        // A copied position, taken while the loaded bucket waits; it does not follow the arm
        // later.
        var bucket = stick.Find("Bucket").Position;
        var load = stick.Find("Load").SceneObject;
        Assert.True(load.ActiveInHierarchy, "no stone in the bucket");
        Assert.True(Vector3.Distance(load.Transform.Position, bucket) < 0.3f);
        // The scooped stone is made transparent, not switched off; its child is the heap that must
        // appear later.
        Assert.Equal(0f, stone.GetComponent<SpriteRenderer>().Color.A, 2);
        // The hint's arrow stands over the bucket, and a tap just under its tip is a tap on the bucket.
        var hint = digger.bill.Find("HintAt/Hint");
        Assert.True(hint.SceneObject.ActiveInHierarchy);
        Assert.InRange(hint.Position.X - bucket.X, -0.3f, 0.3f);
        Assert.InRange(hint.Position.Y - bucket.Y, 0.6f, 1.7f);
        run.Host.Tap(new Vector2(bucket.X, bucket.Y));
        // Checked with no wait after the tap, so a second tap cannot dump again.
        Assert.False(bucketArea.Enabled);
        Assert.True(run.Host.Until(() => !load.ActiveInHierarchy, 2), "the stone stayed in the bucket");
        var heap = stone.Transform.GetChild(1).SceneObject.GetComponent<SpriteRenderer>();
        // The heap fades in, so the test waits for nearly full opacity.
        Assert.True(run.Host.Until(() => heap.Color.A >= 0.999f, 3), "no heap");
        Assert.True(run.Host.Until(() => run.Find("UI/Drive").ActiveSelf, 3));
        run.AssertNoErrors();
    }
}
