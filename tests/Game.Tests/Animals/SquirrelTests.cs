using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class SquirrelTests
{
    /// <summary>The child's move: when the squirrel is free, tap the next acorn.</summary>
    static Func<bool> TapAcorn(AnimalSession a) => () =>
    {
        var q = a.Find<squirrel>();
        if (q == null || q.isGoing || q.isReturning || q.isPulling || q.isJump) return false;
        var acorn = a.Runtime.FindObjectsOfType<squirrelItem>().FirstOrDefault(i => i.Name == "baloot");
        if (acorn == null) return false;
        a.Host.Tap(acorn.SceneObject);
        return true;
    };

    static AnimalSession AtGame()
    {
        var a = new AnimalSession("squirrel", fromMap: false);
        a.Until(() => a.PanelShown, 6, "the food panel never came");
        while (!a.GameOn) { if (!a.FeedOne()) a.Host.Frame(); }
        return a;
    }

    [Fact]
    public void From_the_forest_three_acorns_are_stored_and_the_stars_come_once()
    {
        var a = new AnimalSession("squirrel");
        a.OpenFromMap();
        a.PlayToMap(TapAcorn(a));
        a.AssertStarsAwardedOnce(TapAcorn(a));
    }

    [Fact]
    public void Mashing_at_every_stage_breaks_nothing_and_the_game_still_ends()
    {
        var a = new AnimalSession("squirrel", fromMap: false);
        a.Mash(71, 4);
        a.Until(() => a.PanelShown || a.GameOn, 8, "the food panel never came");
        a.Mash(72, 25);
        a.PlayToMap(() => { a.Mash(73, 2); return TapAcorn(a)(); });
        a.Run.AssertNoErrors();
        Assert.Equal(1, a.Store.GetInt("s71"));
    }

    [Fact]
    public void Leaving_by_the_back_button_mid_game_writes_no_key()
    {
        var a = AtGame();
        TapAcorn(a)();
        a.Host.Seconds(1);
        a.TapBack();
        Assert.True(a.Run.WaitForScene("_forest", 5));
        a.Host.Seconds(3);
        Assert.Equal(new[] { 0, 0, 0, 0 }, a.Keys());
        a.Run.AssertNoErrors();
    }

    [Theory]
    [InlineData("pinecone")]
    [InlineData("mushroom")]
    public void Anything_but_an_acorn_gets_a_shake_of_the_head_and_changes_nothing(string item)
    {
        var a = AtGame();
        var q = a.Find<squirrel>();
        var home = q.Transform.Position;
        a.Host.Tap(a.Runtime.FindObjectsOfType<squirrelItem>().First(i => i.Name == item).SceneObject);
        Assert.Equal("wrong", q.GetComponent<Animator>().CurrentState);
        Assert.False(q.isGoing || q.isReturning || q.isPulling || q.isJump);
        Assert.Null(q.currentObj);
        a.Host.Seconds(1);
        Assert.Equal(home, q.Transform.Position);
        Assert.Contains("shell/voice_prompt_not_that_one", ((SilentAudio)a.Runtime.Audio).Played);
    }

    [Fact]
    public void An_acorn_is_fetched_turned_home_and_jumped_into_the_store()
    {
        var a = AtGame();
        var q = a.Find<squirrel>();
        var anim = q.GetComponent<Animator>();
        var acorn = a.Runtime.FindObjectsOfType<squirrelItem>().First(i => i.Name == "baloot");
        a.Host.Tap(acorn.SceneObject);
        Assert.True(q.isGoing);
        Assert.Equal("walkE", anim.CurrentState);
        // Taps while busy are lost, acorn or not.
        a.Host.Tap(a.Runtime.FindObjectsOfType<squirrelItem>().First(i => i.Name == "pinecone").SceneObject);
        Assert.Equal("walkE", anim.CurrentState);
        a.Host.Until(() => q.isPulling, 10);
        Assert.False(acorn.SceneObject.ActiveSelf);
        Assert.Equal("pull", anim.CurrentState);
        a.Host.Seconds(1.55);
        Assert.True(q.isReturning);
        Assert.Equal(-0.33f, q.Transform.LocalScale.X);
        Assert.Equal("walk", anim.CurrentState);
        a.Host.Until(() => q.isJump, 10);
        Assert.True(q.balootEnds[0].ActiveSelf);
        Assert.Equal(1, q.count);
        Assert.Equal("jump", anim.CurrentState);
        a.Host.Seconds(1.05);
        Assert.Equal(0.33f, q.Transform.LocalScale.X);
        Assert.Equal("wait", anim.CurrentState);
        Assert.True(Moves.Flat(q.Transform.Position, new Vector3(q.startPos, 0)) < 0.2f);
        a.Run.AssertNoErrors();
    }
}
