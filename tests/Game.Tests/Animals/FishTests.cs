/*
 * Plays the fish game by tapping three sweets in turn and checks the animations, the splash and
 * the scenery's shift after a tap. Tapping a sweet sends the fish jumping and makes the next sweet
 * active. TapSweet waits for a sweet in place and an idle fish, and the test passes it to Until,
 * which repeats it until it has tapped once.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class FishTests
{
    /// <summary>
    /// The search covers inactive objects too, because the later sweets are looked up while still
    /// hidden.
    /// </summary>
    static fishCandy Sweet(AnimalSession a, int id) => a.Runtime.CurrentScene.AllObjects()
        .Select(o => o.GetComponent<fishCandy>()).Single(c => c != null && c.id == id);

    /// <summary>The child's move: tap the sweet that hangs in its place, once the fish swims again.</summary>
    internal static Func<bool> TapSweet(AnimalSession a) => () =>
    {
        // An enabled collider is not enough: the sweet must also be within 0.05 units of SweetAt.
        var ready = a.Runtime.FindObjectsOfType<fishCandy>().FirstOrDefault(c => c.GetComponent<BoxCollider2D>().Enabled &&
            Vector2.Distance(new Vector2(c.Transform.Position.X, c.Transform.Position.Y), FishScene.SweetAt) < 0.05f);
        if (ready == null || ready.fishAnim.CurrentState != "idle") return false;
        a.Host.Tap(ready.SceneObject);
        return true;
    };

    [Fact]
    public void Each_sweet_brings_the_next_a_sweet_is_eaten_once_and_the_game_ends_four_seconds_after_the_last()
    {
        var a = TapSequence.AtGame("fish");
        var first = Sweet(a, 1);
        Assert.False(Sweet(a, 2).SceneObject.ActiveSelf);
        a.Host.Until(TapSweet(a), 3);
        Assert.Equal("jump", first.fishAnim.CurrentState);
        Assert.Equal("part1", first.bgAnim.CurrentState);
        Assert.Equal("candyGet", first.GetComponent<Animator>().CurrentState);
        Assert.True(first.splash.ActiveSelf);
        Assert.True(Sweet(a, 2).SceneObject.ActiveSelf);
        Assert.False(Sweet(a, 3).SceneObject.ActiveSelf);
        // The eaten sweet is not eaten again.
        a.Host.Seconds(0.3);
        a.Host.Tap(first.SceneObject);
        Assert.False(Sweet(a, 3).SceneObject.ActiveSelf);
        a.Host.Seconds(3);
        // The scenery has moved left by one Pan after the first sweet.
        Assert.Equal(-FishScene.Pan, first.bgAnim.Transform.LocalPosition.X, 2);

        a.Host.Until(TapSweet(a), 4);
        a.Host.Until(TapSweet(a), 4);
        double last = a.Runtime.Time.Now;
        Assert.Equal("part3", first.bgAnim.CurrentState);
        a.Host.Until(() => a.EndShown, 5);
        Assert.InRange(a.Runtime.Time.Now - last, 3.95, 4.05);
        a.Run.AssertNoErrors();
    }
}
