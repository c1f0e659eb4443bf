/*
 * Checks that the frog hops over three leaves in order and that the game ends after the last hop.
 * The state holds the id of the next leaf, so a tap counts only on that one, and 4 means that the
 * hops are done. Two animators are read: the game object's own for the hop, and frogAnim for the
 * frog's pose.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class FrogTests
{
    static frogBarg Leaf(AnimalSession a, int id) => a.Runtime.FindObjectsOfType<frogBarg>().Single(b => b.id == id);

    /// <summary>The child's move: once the frog sits still, tap the next leaf.</summary>
    internal static Func<bool> TapNextLeaf(AnimalSession a) => () =>
    {
        var g = a.Find<frog>();
        // State 4 has to be ruled out before Leaf is called, since Single throws when no leaf
        // matches.
        if (g == null || g.state > 3 || g.frogAnim.CurrentState != "idle") return false;
        a.Host.Tap(Leaf(a, g.state).SceneObject);
        return true;
    };

    [Fact]
    public void Leaves_count_only_in_their_order_and_the_game_ends_five_seconds_after_the_third_hop()
    {
        var a = TapSequence.AtGame("frog");
        var g = a.Find<frog>();
        var hops = g.GetComponent<Animator>();
        a.Host.Tap(Leaf(a, 2).SceneObject);
        a.Host.Tap(Leaf(a, 3).SceneObject);
        Assert.Equal((1, "start", "idle"), (g.state, hops.CurrentState, g.frogAnim.CurrentState));

        a.Host.Tap(Leaf(a, 1).SceneObject);
        Assert.Equal((2, "jump1", "jump"), (g.state, hops.CurrentState, g.frogAnim.CurrentState));
        a.Host.Seconds(1.5);
        // Leaf ids start at 1 but the Leaves array at 0, so leaf 1 is Leaves[0].
        Assert.Equal(FrogScene.Leaves[0].X, g.Transform.Position.X, 2);
        // Back to an earlier leaf, or past the next one: nothing.
        a.Host.Tap(Leaf(a, 1).SceneObject);
        a.Host.Tap(Leaf(a, 3).SceneObject);
        Assert.Equal((2, "jump1"), (g.state, hops.CurrentState));

        a.Host.Tap(Leaf(a, 2).SceneObject);
        a.Host.Seconds(1.5);
        a.Host.Tap(Leaf(a, 3).SceneObject);
        double third = a.Runtime.Time.Now;
        Assert.Equal((4, "jump3"), (g.state, hops.CurrentState));
        a.Host.Until(() => g.frogAnim.CurrentState == "end", 3);
        Assert.InRange(a.Runtime.Time.Now - third, 1.95, 2.05);
        // A tap during the closing pose must not delay the end page, still due five seconds after
        // the third tap.
        a.Host.Tap(Leaf(a, 1).SceneObject);
        a.Host.Until(() => a.EndShown, 4);
        Assert.InRange(a.Runtime.Time.Now - third, 4.95, 5.05);
        Assert.Equal(FrogScene.Leaves[2].X, g.Transform.Position.X, 2);
        a.Run.AssertNoErrors();
    }
}
