/*
 * Checks both answers of the squirrel to a tapped item. A wrong item plays a shake and a voice and
 * leaves every flag and the position alone. An acorn runs through a chain of flags, isGoing,
 * isPulling, isReturning and isJump, and the test waits on each in turn while comparing the
 * animator clip and the facing.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class SquirrelTests
{
    [Theory]
    [InlineData("pinecone")]
    [InlineData("mushroom")]
    public void Anything_but_an_acorn_gets_a_shake_of_the_head_and_changes_nothing(string item)
    {
        var a = AnimalSession.AtGame("squirrel");
        var q = a.Find<squirrel>();
        var home = q.Transform.Position;
        a.Host.Tap(a.Runtime.FindObjectsOfType<squirrelItem>().First(i => i.Name == item).SceneObject);
        Assert.Equal("wrong", q.GetComponent<Animator>().CurrentState);
        Assert.False(q.isGoing || q.isReturning || q.isPulling || q.isJump);
        // currentObj must stay empty too, or the squirrel would hold a target it never set out
        // for.
        Assert.Null(q.currentObj);
        a.Host.Seconds(1);
        Assert.Equal(home, q.Transform.Position);
        Assert.Contains("shell/voice_prompt_not_that_one", ((SilentAudio)a.Runtime.Audio).Played);
    }

    [Fact]
    public void An_acorn_is_fetched_turned_home_and_jumped_into_the_store()
    {
        var a = AnimalSession.AtGame("squirrel");
        var q = a.Find<squirrel>();
        var anim = q.GetComponent<Animator>();
        var acorn = a.Runtime.FindObjectsOfType<squirrelItem>().First(i => i.Name == "baloot");
        a.Host.Tap(acorn.SceneObject);
        Assert.True(q.isGoing);
        // The way out uses walkE and the way home uses walk, so the clip name alone tells the two
        // trips apart.
        Assert.Equal("walkE", anim.CurrentState);
        // Taps while busy are lost, acorn or not.
        a.Host.Tap(a.Runtime.FindObjectsOfType<squirrelItem>().First(i => i.Name == "pinecone").SceneObject);
        Assert.Equal("walkE", anim.CurrentState);
        a.Host.Until(() => q.isPulling, 10);
        Assert.False(acorn.SceneObject.ActiveSelf);
        Assert.Equal("pull", anim.CurrentState);
        a.Host.Seconds(1.55);
        Assert.True(q.isReturning);
        // A negative X scale mirrors the squirrel to face home; it turns positive again once the
        // jump is over.
        Assert.Equal(-0.33f, q.Transform.LocalScale.X);
        Assert.Equal("walk", anim.CurrentState);
        a.Host.Until(() => q.isJump, 10);
        // The stored acorn shows and the count goes up as the jump begins, not when it ends.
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
