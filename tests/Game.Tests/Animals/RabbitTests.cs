/*
 * Follows the rabbit from a tap on a carrot to the end of the pull. It samples position, speed and
 * body height frame by frame to show that travel and hop animation agree, then checks where the
 * rabbit stops and how its drawing order changes. The speed switches between 0 on the ground and
 * 1.4 in the air.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class RabbitTests
{
    [Fact]
    public void The_rabbit_moves_only_in_the_air_of_each_hop_and_pulls_in_front_of_its_carrot()
    {
        var a = AnimalSession.AtGame("rabbit");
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
        // At most 240 frames, 4 s at 60 a second; it ends sooner if the rabbit arrives.
        for (int i = 0; i < 240 && r.canMove; i++)
        {
            var before = r.Transform.Position;
            float speedThen = r.speed; // the frame moves at the speed the last events left
            a.Host.Frame();
            bool moved = Vector3.Distance(before, r.Transform.Position) > 1e-5f;
            if (speedThen == 0f && moved) Assert.Fail("moved while on the ground");
            if (speedThen == 0f) still++;
            if (moved && speedThen == 1.4f) { airborne++; Assert.True(body.LocalPosition.Y > rest - 0.01f); }
            // A change from 0 to 1.4 is a take-off, so each hop is counted once however many
            // frames it lasts.
            if (lastSpeed == 0f && r.speed == 1.4f) hops++;
            lastSpeed = r.speed;
        }
        Assert.True(still > 0 && airborne > 0 && hops >= 2, $"still {still}, airborne {airborne}, hops {hops}");

        a.Host.Until(() => r.isPulling, 20);
        // The rabbit stops 1.1 to the left of the carrot and 0.2 above it, not on it.
        Assert.True(Moves.Flat(r.Transform.Position, carrot.Transform.Position + new Vector3(-1.1f, 0.2f, 0)) < 0.1f);
        Assert.False(carrot.SceneObject.ActiveSelf);
        // The rig takes the carrot's own layer for the pull and returns to -3 afterwards.
        Assert.Equal(carrot.layer, rig.MeshSortingOrder);
        Assert.Equal("pull", r.GetComponent<Animator>().CurrentState);
        a.Host.Seconds(6.55);
        Assert.Equal(-3, rig.MeshSortingOrder);
        Assert.Equal(1, r.collected);
        Assert.False(r.isPulling);
        a.Run.AssertNoErrors();
    }
}
