/*
 * Tests the parrot game, where tapped pictures fly from the ground to their places on the board.
 * Parrot.moving is the shared lock: it is set by a tap, held through the flight and about three
 * seconds of naming after it, and blocks other pictures meanwhile. Each arrival raises done and
 * layer by one, and the third leads to the end page six seconds later.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class ParrotTests
{
    /// <summary>
    /// Sorted by id so that an index here matches the same index in parrot.texts.
    /// </summary>
    static parrotFrame[] Pictures(AnimalSession a) => a.Runtime.FindObjectsOfType<parrotFrame>().OrderBy(p => p.id).ToArray();

    /// <summary>The child's move: when no picture flies, tap the first one still lying on the ground.</summary>
    internal static Func<bool> TapPicture(AnimalSession a) => () =>
    {
        var parrot = a.Find<Parrot>();
        if (parrot == null || parrot.moving) return false;
        // An enabled collider marks a picture not yet used; when none is left the move returns
        // false.
        var next = Pictures(a).FirstOrDefault(p => p.GetComponent<BoxCollider2D>().Enabled);
        if (next == null) return false;
        a.Host.Tap(next.SceneObject);
        return true;
    };

    [Fact]
    public void A_picture_flies_to_its_place_the_parrot_names_it_and_taps_wait_until_it_is_done()
    {
        var a = TapSequence.AtGame("parrot");
        var parrot = a.Find<Parrot>();
        var pics = Pictures(a);
        var talker = pics[0].parrotAnim;
        // Starts with the second picture to show that the sorting order follows the order of taps,
        // not the id: -8, then -7, then -6.
        a.Host.Tap(pics[1].SceneObject);
        Assert.True(pics[1].move && parrot.moving);
        Assert.Equal(-8, pics[1].GetComponent<SpriteRenderer>().SortingOrder);
        Assert.False(pics[1].GetComponent<Animator>().Enabled);
        // While it flies, other pictures do not answer.
        a.Host.Seconds(0.3);
        a.Host.Tap(pics[0].SceneObject);
        Assert.False(pics[0].move);

        a.Host.Until(() => !pics[1].move, 5);
        double arrived = a.Runtime.Time.Now;
        var target = pics[1].targetPos;
        var at = pics[1].Transform.LocalPosition;
        Assert.True(MathF.Abs(at.X - target.X) <= 0.1f && MathF.Abs(at.Y - target.Y) <= 0.1f);
        // It has taken its size on the board (from its bigger size on the ground).
        Assert.Equal(1.2f, pics[1].Transform.LocalScale.X, 0.05f);
        Assert.Equal("voice", talker.CurrentState);
        Assert.True(parrot.texts[1].ActiveSelf);
        Assert.False(parrot.texts[0].ActiveSelf);
        Assert.Equal((1, -7), (parrot.done, parrot.layer));
        a.Host.Until(() => !parrot.moving, 4);
        Assert.InRange(a.Runtime.Time.Now - arrived, 2.95, 3.05);

        a.Host.Tap(pics[0].SceneObject);
        a.Host.Until(() => !parrot.moving, 10);
        Assert.Equal(-7, pics[0].GetComponent<SpriteRenderer>().SortingOrder);
        a.Host.Tap(pics[2].SceneObject);
        // Waits for done rather than for moving to clear, because the six seconds are measured
        // from the arrival.
        a.Host.Until(() => parrot.done == 3, 10);
        double third = a.Runtime.Time.Now;
        Assert.Equal(-6, pics[2].GetComponent<SpriteRenderer>().SortingOrder);
        a.Host.Until(() => a.EndShown, 7);
        Assert.InRange(a.Runtime.Time.Now - third, 5.95, 6.05);
        a.Run.AssertNoErrors();
    }
}
