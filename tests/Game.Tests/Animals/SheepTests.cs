using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class SheepTests
{
    /// <summary>The child's move: when a sheep stands waiting, drag the clippers onto its fleece.</summary>
    static Func<bool> Shear(AnimalSession a) => () =>
    {
        var g = a.Find<sheepGame>();
        if (g == null || !g.cutter.ActiveSelf || g.moving || g.movingEnd || a.Find<sheepCutter>().isCutting) return false;
        var p = g.target.Position;
        a.DragTo(g.cutter, new Vector2(p.X, p.Y + 1.3f), 0.1);
        return true;
    };

    [Fact]
    public void From_the_farm_three_sheep_are_shorn_and_the_stars_come_once()
    {
        var a = new AnimalSession("sheep");
        a.OpenFromMap();
        a.PlayToMap(Shear(a));
        a.AssertStarsAwardedOnce(Shear(a));
    }

    [Fact]
    public void Mashing_at_every_stage_breaks_nothing_and_the_game_still_ends()
    {
        var a = new AnimalSession("sheep", fromMap: false);
        a.Mash(11, 4);                                       // the opening pause
        a.Until(() => a.PanelShown || a.GameOn, 8, "the food panel never came");
        a.Mash(12, 25);                                      // feeding
        a.PlayToMap(() => { if (a.Find<sheepGame>() is { } g && !g.moving) { a.Mash(13, 3); } return Shear(a)(); });
        a.Run.AssertNoErrors();
        Assert.Equal(1, a.Store.GetInt("s74"));
    }

    [Fact]
    public void Leaving_by_the_back_button_mid_game_writes_no_key()
    {
        var a = new AnimalSession("sheep", fromMap: false);
        a.Until(() => a.PanelShown, 6, "the food panel never came");
        while (!a.GameOn) { if (!a.FeedOne()) a.Host.Frame(); }
        a.Until(() => a.Find<sheepGame>().cutter.ActiveSelf, 10, "the first sheep never stood still");
        Shear(a)();
        a.TapBack();
        Assert.True(a.Run.WaitForScene("_farm", 5));
        a.Host.Seconds(3);
        Assert.Equal(new[] { 0, 0, 0, 0 }, a.Keys());
        a.Run.AssertNoErrors();
    }

    [Fact]
    public void Clippers_touching_a_walking_sheep_do_nothing_and_each_sheep_is_shorn_once()
    {
        var a = new AnimalSession("sheep", fromMap: false);
        a.Until(() => a.PanelShown, 6, "the food panel never came");
        while (!a.GameOn) { if (!a.FeedOne()) a.Host.Frame(); }
        var g = a.Find<sheepGame>();
        var cutter = g.cutter.GetComponent<sheepCutter>();

        // The clippers show only once the first sheep stands still.
        Assert.True(g.moving);
        Assert.False(g.cutter.ActiveSelf);
        a.Until(() => !g.moving, 10, "the sheep did not arrive");
        Assert.True(g.cutter.ActiveSelf);
        var home = g.cutter.Transform.Position;

        // Sheared: the shorn look after 2 s, then it walks off sad.
        Shear(a)();
        Assert.True(cutter.isCutting);
        Assert.Equal("cutting", g.sheep1.SceneObject.GetComponent<Animator>().CurrentState);
        a.Host.Seconds(2);
        Assert.True(g.movingEnd);
        Assert.Equal("sad", g.sheep1.SceneObject.GetComponent<Animator>().CurrentState);
        Assert.Equal(SheepLook.Art + "/shorn_1", g.sheep1.GetChild(0).SceneObject.GetComponent<SpriteRenderer>().Sprite.AssetName);
        Assert.False(cutter.isDragging);

        // Touching the one walking off (or the next walking in) starts nothing.
        a.DragTo(g.cutter, new Vector2(g.currentSheep.Position.X, g.currentSheep.Position.Y + 1.3f), 0.1);
        Assert.False(g.sheep1.SceneObject.GetComponent<Animator>().CurrentState == "cutting");
        a.Until(() => g.currentNum == 2 && g.moving, 10, "the second sheep did not come");
        a.Until(() => !g.moving, 10, "the second sheep did not arrive");
        Assert.False(cutter.isCutting);
        Assert.Equal(2, g.currentNum);

        // Let go, the clippers glide back home.
        a.Host.Seconds(2);
        Assert.True(Moves.Flat(g.cutter.Transform.Position, home) <= 0.2f);
        a.Run.AssertNoErrors();
    }
}
