/*
 * Follows the cow game from the first bottle to the end page, tapping bottles and reading the
 * cow's state, the animator and the bottle sprites as the clock runs. One milking takes about four
 * seconds, during which other taps are lost, and a filled bottle stays out of play because its
 * collider is off.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class CowTests
{
    [Fact]
    public void A_bottle_fills_once_taps_while_milking_are_lost_and_the_game_ends_eight_seconds_after_the_fourth()
    {
        var a = AnimalSession.AtGame("cow");
        var c = a.Find<cow>();
        var anim = c.GetComponent<Animator>();
        var bottles = a.Runtime.FindObjectsOfType<cowBottle>().OrderBy(b => b.id).ToList();
        // The third bottle is tapped first and plays "milk3", so the animation follows the bottle
        // and not the order of taps.
        a.Host.Tap(bottles[2].SceneObject);
        Assert.True(c.milking);
        Assert.Equal("milk3", anim.CurrentState);
        Assert.False(bottles[2].GetComponent<BoxCollider2D>().Enabled);
        a.Host.Tap(bottles[0].SceneObject);
        Assert.Equal("milk3", anim.CurrentState);
        Assert.Equal(CowLook.Art + "/bottle", bottles[2].GetComponent<SpriteRenderer>().Sprite.AssetName);
        a.Host.Seconds(1.5);
        Assert.Equal(CowLook.Art + "/bottle_full", bottles[2].GetComponent<SpriteRenderer>().Sprite.AssetName);
        a.Host.Seconds(2.5);
        Assert.False(c.milking);
        Assert.Equal("wait", anim.CurrentState);
        Assert.Equal(1, c.count);
        // The filled bottle cannot be tapped again.
        a.Host.Tap(bottles[2].SceneObject);
        Assert.False(c.milking);

        // Bottle 2 is already full, so these two make three and bottle 3 is the fourth.
        foreach (var i in new[] { 0, 1 }) { a.Host.Tap(bottles[i].SceneObject); a.Host.Until(() => !c.milking, 5); }
        a.Host.Tap(bottles[3].SceneObject);
        double fourth = a.Runtime.Time.Now;
        a.Host.Until(() => anim.CurrentState == "win", 5);
        Assert.InRange(a.Runtime.Time.Now - fourth, 3.95, 4.05);
        a.Host.Until(() => a.EndShown, 5);
        Assert.InRange(a.Runtime.Time.Now - fourth, 7.95, 8.05);
        a.Run.AssertNoErrors();
    }
}
