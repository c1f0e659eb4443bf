using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class SheepTests
{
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
        ChildMoves.Shear(a)();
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
