/*
 * Plays the beaver's log-cutting game through the headless host and follows one log from tap to
 * finished wood. A tap sets the walking target, arrival starts the cut, and the cut ends with a
 * piece showing in woodDones. Other logs are tapped during the walk and the cut to show that
 * neither phase can be disturbed.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class BeaverTests
{
    [Fact]
    public void A_second_log_tapped_on_the_way_changes_nothing_and_each_log_takes_its_time()
    {
        var a = AnimalSession.AtGame("beaver");
        var b = a.Find<Beaver>();
        var logs = a.Runtime.FindObjectsOfType<BeaverWood>().OrderBy(w => w.id).ToList();
        a.Host.Tap(logs[1].SceneObject);
        Assert.True(b.isWalking);
        var target = b.currentTarget;
        Assert.Equal(logs[1].Transform.Position + new Vector3(-2.2f, -1.5f, 0), target);
        Assert.Equal("walk", b.GetComponent<Animator>().CurrentState);
        a.Host.Seconds(0.5);
        a.Host.Tap(logs[2].SceneObject);
        Assert.Equal(target, b.currentTarget);
        Assert.Equal(2, b.currentId);

        // Walking at 2 units a second, never past the spot.
        var before = b.Transform.Position;
        // One frame at 60 a second covers 2/60, about 0.033 units, with 0.001 allowed either way.
        a.Host.Frame();
        Assert.InRange(Vector3.Distance(before, b.Transform.Position), 2f / 60 - 1e-3f, 2f / 60 + 1e-3f);
        a.Host.Until(() => b.isCutting, 10);
        Assert.False(logs[1].SceneObject.ActiveSelf);
        Assert.Equal("wood2", b.GetComponent<Animator>().CurrentState);
        a.Host.Tap(logs[0].SceneObject);
        Assert.False(b.isWalking);
        double cut = a.Runtime.Time.Now;
        a.Host.Until(() => !b.isCutting, 3);
        Assert.InRange(a.Runtime.Time.Now - cut, 1.65, 1.75);
        // Log id 2 shows as woodDones[1], so the array goes by id minus one.
        Assert.True(b.woodDones[1].ActiveSelf);
        Assert.False(b.woodDones[0].ActiveSelf);
        Assert.Equal(2, b.State);
        a.Run.AssertNoErrors();
    }
}
