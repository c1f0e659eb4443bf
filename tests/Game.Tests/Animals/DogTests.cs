/*
 * Checks the dog's search for the candy, whose hole, trueId, is drawn from the session's seed. One
 * test visits the wrong holes before the right one and follows the ending; the other compares the
 * draw across seeds. While isMoving is true taps are lost, and it goes false again only after a
 * wrong hole.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class DogTests
{
    /// <summary>
    /// The pattern is false both when the page is not found and when it is inactive.
    /// </summary>
    static bool DogEndShown(AnimalSession a) => a.Runtime.FindPath("UI/dogEnd") is { ActiveSelf: true };

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void Wrong_holes_let_the_child_try_again_and_the_right_one_ends_on_the_dogs_own_page(int seed)
    {
        var a = AnimalSession.AtGame("dog", seed);
        var d = a.Find<dogGame>();
        var holes = a.Runtime.FindObjectsOfType<dogChaleh>().OrderBy(h => h.id).ToList();
        foreach (var wrong in holes.Where(h => h.id != d.trueId))
        {
            a.Host.Tap(wrong.SceneObject);
            Assert.True(d.isMoving);
            a.Host.Until(() => !d.isMoving, 10);
            Assert.Equal("notfind", d.anim.CurrentState);
            Assert.True(Moves.Flat(d.Transform.Position, d.Targets[wrong.id]) <= 0.2f);
            Assert.False(d.abnabat.ActiveSelf);
        }
        // The holes are sorted by id and ids run from 0, so trueId serves as an index here and in
        // Targets.
        var right = holes[d.trueId];
        a.Host.Tap(right.SceneObject);
        a.Host.Tap(holes[(d.trueId + 1) % 4].SceneObject); // lost: the dog is on its way
        Assert.Equal(d.Targets[d.trueId], d.currentTarget);
        a.Host.Until(() => d.abnabat.ActiveSelf, 10);
        double found = a.Runtime.Time.Now;
        Assert.Equal("find", d.anim.CurrentState);
        Assert.Equal(d.Targets[d.trueId] + new Vector3(2, 0, 0), d.abnabat.Transform.Position);
        var at = d.Transform.Position;
        // The modulo wraps round the four holes: with trueId 3 this taps hole 1.
        a.Host.Tap(holes[(d.trueId + 2) % 4].SceneObject);
        a.Host.Seconds(1);
        Assert.Equal(at, d.Transform.Position);
        // isMoving stays true after the find, which is what blocks the tap above.
        Assert.True(d.isMoving);

        var music = d.music;
        a.Host.Until(() => DogEndShown(a), 6);
        Assert.InRange(a.Runtime.Time.Now - found, 4.95, 5.05);
        Assert.False(music.IsPlaying);
        Assert.True(d.endMusic.IsPlaying);
        Assert.False(d.dogBg.ActiveSelf);
        Assert.False(d.SceneObject.ActiveSelf);
        Assert.Equal(1, a.Store.GetInt("s76"));
        a.Run.AssertNoErrors();
    }

    [Fact]
    public void The_candy_hides_in_a_hole_drawn_anew_each_visit()
    {
        var ids = Enumerable.Range(1, 8).Select(seed => AnimalSession.AtGame("dog", seed).Find<dogGame>().trueId).Distinct().Count();
        // The same hole for all eight seeds would give a count of 1.
        Assert.True(ids > 1);
    }
}
