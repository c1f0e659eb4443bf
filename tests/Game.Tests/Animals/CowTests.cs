using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class CowTests
{
    /// <summary>The child's move: when the cow is free, tap the next empty bottle.</summary>
    static Func<bool> TapBottle(AnimalSession a) => () =>
    {
        var c = a.Find<cow>();
        if (c == null || c.milking) return false;
        var bottle = a.Runtime.FindObjectsOfType<cowBottle>().OrderBy(b => b.id).FirstOrDefault(b => b.GetComponent<BoxCollider2D>().Enabled);
        if (bottle == null) return false;
        a.Host.Tap(bottle.SceneObject);
        return true;
    };

    static AnimalSession AtGame()
    {
        var a = new AnimalSession("cow", fromMap: false);
        a.Until(() => a.PanelShown, 6, "the food panel never came");
        while (!a.GameOn) { if (!a.FeedOne()) a.Host.Frame(); }
        return a;
    }

    [Fact]
    public void From_the_farm_four_bottles_are_filled_and_the_stars_come_once()
    {
        var a = new AnimalSession("cow");
        a.OpenFromMap();
        a.PlayToMap(TapBottle(a));
        a.AssertStarsAwardedOnce(TapBottle(a));
    }

    [Fact]
    public void Mashing_at_every_stage_breaks_nothing_and_the_game_still_ends()
    {
        var a = new AnimalSession("cow", fromMap: false);
        a.Mash(51, 4);
        a.Until(() => a.PanelShown || a.GameOn, 8, "the food panel never came");
        a.Mash(52, 25);
        a.PlayToMap(() => { a.Mash(53, 2); return TapBottle(a)(); });
        a.Run.AssertNoErrors();
        Assert.Equal(1, a.Store.GetInt("s75"));
    }

    [Fact]
    public void Leaving_by_the_back_button_mid_game_writes_no_key()
    {
        var a = AtGame();
        TapBottle(a)();
        a.Host.Seconds(1);
        a.TapBack();
        Assert.True(a.Run.WaitForScene("_farm", 5));
        a.Host.Seconds(3);
        Assert.Equal(new[] { 0, 0, 0, 0 }, a.Keys());
        a.Run.AssertNoErrors();
    }

    [Fact]
    public void A_bottle_fills_once_taps_while_milking_are_lost_and_the_game_ends_eight_seconds_after_the_fourth()
    {
        var a = AtGame();
        var c = a.Find<cow>();
        var anim = c.GetComponent<Animator>();
        var bottles = a.Runtime.FindObjectsOfType<cowBottle>().OrderBy(b => b.id).ToList();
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
