using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class RabbitTests
{
    /// <summary>The child's move: when the rabbit is free, tap the next carrot.</summary>
    static Func<bool> TapCarrot(AnimalSession a) => () =>
    {
        var r = a.Find<rabbit>();
        if (r == null || r.canMove || r.isPulling) return false;
        var carrot = a.Runtime.FindObjectsOfType<rabbitCarrot>().FirstOrDefault();
        if (carrot == null) return false;
        a.Host.Tap(carrot.SceneObject);
        return true;
    };

    static AnimalSession AtGame()
    {
        var a = new AnimalSession("rabbit", fromMap: false);
        a.Until(() => a.PanelShown, 6, "the food panel never came");
        while (!a.GameOn) { if (!a.FeedOne()) a.Host.Frame(); }
        return a;
    }

    [Fact]
    public void From_the_forest_two_carrots_are_pulled_and_the_stars_come_once()
    {
        var a = new AnimalSession("rabbit");
        a.OpenFromMap();
        a.PlayToMap(TapCarrot(a));
        a.AssertStarsAwardedOnce(TapCarrot(a));
    }

    [Fact]
    public void Mashing_at_every_stage_breaks_nothing_and_the_game_still_ends()
    {
        var a = new AnimalSession("rabbit", fromMap: false);
        a.Mash(81, 4);
        a.Until(() => a.PanelShown || a.GameOn, 8, "the food panel never came");
        a.Mash(82, 25);
        a.PlayToMap(() => { a.Mash(83, 2); return TapCarrot(a)(); });
        a.Run.AssertNoErrors();
        Assert.Equal(1, a.Store.GetInt("s72"));
    }

    [Fact]
    public void Leaving_by_the_back_button_mid_game_writes_no_key()
    {
        var a = AtGame();
        TapCarrot(a)();
        a.Host.Seconds(1);
        a.TapBack();
        Assert.True(a.Run.WaitForScene("_forest", 5));
        a.Host.Seconds(3);
        Assert.Equal(new[] { 0, 0, 0, 0 }, a.Keys());
        a.Run.AssertNoErrors();
    }

    [Fact]
    public void The_rabbit_moves_only_in_the_air_of_each_hop_and_pulls_in_front_of_its_carrot()
    {
        var a = AtGame();
        var r = a.Find<rabbit>();
        var rig = r.GetComponent<SkeletonAnimation>();
        Assert.Equal(-3, rig.MeshSortingOrder);
        var carrot = a.Runtime.FindObjectsOfType<rabbitCarrot>().First();
        a.Host.Tap(carrot.SceneObject);
        Assert.True(r.canMove);
        Assert.Equal("jumping", r.GetComponent<Animator>().CurrentState);

        // Over several hops: the body is off the ground whenever it moves, and still on the ground between hops.
        var body = r.Transform.Find("look/body");
        float rest = body.LocalPosition.Y;
        int still = 0, airborne = 0, hops = 0;
        float lastSpeed = r.speed;
        for (int i = 0; i < 240 && r.canMove; i++)
        {
            var before = r.Transform.Position;
            float speedThen = r.speed; // the frame moves at the speed the last events left
            a.Host.Frame();
            bool moved = Vector3.Distance(before, r.Transform.Position) > 1e-5f;
            if (speedThen == 0f && moved) Assert.Fail("moved while on the ground");
            if (speedThen == 0f) still++;
            if (moved && speedThen == 1.4f) { airborne++; Assert.True(body.LocalPosition.Y > rest - 0.01f); }
            if (lastSpeed == 0f && r.speed == 1.4f) hops++;
            lastSpeed = r.speed;
        }
        Assert.True(still > 0 && airborne > 0 && hops >= 2, $"still {still}, airborne {airborne}, hops {hops}");

        a.Host.Until(() => r.isPulling, 20);
        Assert.True(Moves.Flat(r.Transform.Position, carrot.Transform.Position + new Vector3(-1.1f, 0.2f, 0)) < 0.1f);
        Assert.False(carrot.SceneObject.ActiveSelf);
        Assert.Equal(carrot.layer, rig.MeshSortingOrder);
        Assert.Equal("pull", r.GetComponent<Animator>().CurrentState);
        a.Host.Seconds(6.55);
        Assert.Equal(-3, rig.MeshSortingOrder);
        Assert.Equal(1, r.collected);
        Assert.False(r.isPulling);
        a.Run.AssertNoErrors();
    }
}
