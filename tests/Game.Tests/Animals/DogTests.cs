using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class DogTests
{
    /// <summary>The child's move: when the dog is free, tap the next hole it has not searched.</summary>
    static Func<bool> TapHole(AnimalSession a)
    {
        var tried = new HashSet<int>();
        return () =>
        {
            var d = a.Find<dogGame>();
            if (d == null || d.isMoving) return false;
            var hole = a.Runtime.FindObjectsOfType<dogChaleh>().OrderBy(h => h.id).FirstOrDefault(h => !tried.Contains(h.id));
            if (hole == null) return false;
            tried.Add(hole.id);
            a.Host.Tap(hole.SceneObject);
            return true;
        };
    }

    static AnimalSession AtGame(int seed = 7)
    {
        var a = new AnimalSession("dog", fromMap: false, seed: seed);
        a.Until(() => a.PanelShown, 6, "the food panel never came");
        while (!a.GameOn) { if (!a.FeedOne()) a.Host.Frame(); }
        return a;
    }

    static bool DogEndShown(AnimalSession a) => a.Runtime.FindPath("UI/dogEnd") is { ActiveSelf: true };

    [Fact]
    public void From_the_farm_the_candy_is_found_and_the_stars_come_once()
    {
        var a = new AnimalSession("dog");
        a.OpenFromMap();
        a.PlayToMap(TapHole(a));
        a.AssertStarsAwardedOnce(TapHole(a));
    }

    [Fact]
    public void Mashing_at_every_stage_breaks_nothing_and_the_game_still_ends()
    {
        var a = new AnimalSession("dog", fromMap: false);
        a.Mash(101, 4);
        a.Until(() => a.PanelShown || a.GameOn, 8, "the food panel never came");
        a.Mash(102, 25);
        var tap = TapHole(a);
        a.PlayToMap(() => { a.Mash(103, 1); return tap(); });
        a.Run.AssertNoErrors();
        Assert.Equal(1, a.Store.GetInt("s76"));
    }

    [Fact]
    public void Leaving_by_the_back_button_mid_game_writes_no_key()
    {
        var a = AtGame();
        TapHole(a)();
        a.Host.Seconds(1);
        a.TapBack();
        Assert.True(a.Run.WaitForScene("_farm", 5));
        a.Host.Seconds(3);
        Assert.Equal(new[] { 0, 0, 0, 0 }, a.Keys());
        a.Run.AssertNoErrors();
    }

    [Theory]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void Wrong_holes_let_the_child_try_again_and_the_right_one_ends_on_the_dogs_own_page(int seed)
    {
        var a = AtGame(seed);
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
        var right = holes[d.trueId];
        a.Host.Tap(right.SceneObject);
        a.Host.Tap(holes[(d.trueId + 1) % 4].SceneObject); // lost: the dog is on its way
        Assert.Equal(d.Targets[d.trueId], d.currentTarget);
        a.Host.Until(() => d.abnabat.ActiveSelf, 10);
        double found = a.Runtime.Time.Now;
        Assert.Equal("find", d.anim.CurrentState);
        Assert.Equal(d.Targets[d.trueId] + new Vector3(2, 0, 0), d.abnabat.Transform.Position);
        var at = d.Transform.Position;
        a.Host.Tap(holes[(d.trueId + 2) % 4].SceneObject);
        a.Host.Seconds(1);
        Assert.Equal(at, d.Transform.Position);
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
        var ids = Enumerable.Range(1, 8).Select(seed => AtGame(seed).Find<dogGame>().trueId).Distinct().Count();
        Assert.True(ids > 1);
    }
}
