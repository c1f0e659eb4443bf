/*
 * Checks the driving frame that the car games share: how the two landscape tiles leapfrog, and how
 * holding and letting go of the button starts and stops a vehicle. The tile test runs on a scene
 * built here, with a TestCar that only drives and moves tiles, so no game's own rules get in the
 * way. The stopping test uses the real Tank scene through GameRun instead.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class DriveFrameTests
{
    /// <summary>A bare vehicle on the frame: drives fast and leapfrogs the tiles, nothing else.</summary>
    sealed class TestCar : CarDrive
    {
        protected override int Car => 0;
        /// <summary>
        /// The whole set-up is replaced without calling the base: only the button, the animator and
        /// a speed high enough to pass both tiles within the test's time limits.
        /// </summary>
        protected override void Awake() { AttachButton(); carAnim = GetComponent<Animator>(); speed = 10f; }
        protected override void Update() { Drive(); Landscape(); }
    }

    sealed class TileFixture : ISceneDefinition
    {
        public void Build(Scene s)
        {
            var frame = CarsKit.Drive(s);
            var (bg1, bg2) = CarsKit.Landscape(s);
            var car = CarsKit.Vehicle(s, 7, 0f, 10f);
            frame.Follow(car, 4f);
            frame.Wire(car.Add<TestCar>(c => { c.bg1 = bg1; c.bg2 = bg2; }));
            s.AddLevelLoader();
        }
    }

    static (Runtime rt, HeadlessHost host) Fixture()
    {
        // Static state outlives a runtime, so it is reset before the scenes are built; otherwise
        // an earlier test could leak into this one.
        RunStatics.ResetAll();
        var build = Scenes.Build();
        build.Add("TileFixture", () => new TileFixture());
        var rt = new Runtime(build, new RuntimeServices { Seed = 1 });
        rt.Register(new GameSettings());
        rt.LoadSceneNow("TileFixture");
        return (rt, new HeadlessHost(rt));
    }

    [Fact]
    public void A_tile_moves_94_ahead_only_once_the_vehicle_has_passed_it_by_more_than_60()
    {
        var (rt, host) = Fixture();
        var car = rt.FindPath("jeep").Transform;
        var bg1 = rt.FindPath("bg1").Transform;
        var bg2 = rt.FindPath("bg2").Transform;
        host.Seconds(3);
        // Three seconds without a touch must leave the tile where it was built, which also fixes
        // the start that the later sums count from.
        Assert.Equal(0f, bg1.Position.X);
        var button = HeadlessHost.CentreOf(rt.FindPath("UI/Drive"));
        host.Press(button);
        Assert.True(host.Until(() => car.Position.X > 59.5f, 10));
        // At 59.5 the vehicle is still within 60 of the tile at 0, so nothing moves. Past 60 the
        // tile goes to 0 + 94 while the other stays at TilePitch.
        Assert.Equal(0f, bg1.Position.X);
        Assert.True(host.Until(() => car.Position.X > 60.2f, 1));
        Assert.Equal(94f, bg1.Position.X);
        Assert.Equal(CarsKit.TilePitch, bg2.Position.X);
        // The second tile starts at TilePitch, so its limit is TilePitch + 60, and 0.2 more makes
        // sure it has been crossed.
        Assert.True(host.Until(() => car.Position.X > CarsKit.TilePitch + 60.2f, 10));
        Assert.Equal(CarsKit.TilePitch + 94f, bg2.Position.X);
        host.Release(button);
        // Standing still never moves a tile, however long.
        host.Seconds(5);
        Assert.Equal(94f, bg1.Position.X);
        Assert.Equal(CarsKit.TilePitch + 94f, bg2.Position.X);
        Assert.Empty(rt.Errors);
    }

    [Fact]
    public void Letting_go_stops_the_tank_at_once_and_pressing_again_drives_on()
    {
        var run = new GameRun(firstScene: "Tank");
        run.Host.Seconds(0.5);
        var tank = run.Find("tank");
        var anim = tank.GetComponent<Animator>();
        // The buttons ride with the camera, which follows the tank: find the button where it is now.
        Vector2 button() => HeadlessHost.CentreOf(run.Find("UI/Drive"));
        float x0 = tank.Transform.Position.X;
        run.Host.Press(button());
        run.Host.Seconds(1);
        Assert.Equal("Run", anim.CurrentState);
        float x1 = tank.Transform.Position.X;
        Assert.InRange(x1 - x0, 1.4f, 1.6f);
        run.Host.Release(button());
        // Read right after the release, so the exact comparison one second later fails on even a
        // little coasting.
        float stopped = tank.Transform.Position.X;
        run.Host.Seconds(1);
        Assert.Equal(stopped, tank.Transform.Position.X);
        Assert.Equal("Idle", anim.CurrentState);
        run.Host.Press(button());
        run.Host.Seconds(0.5);
        Assert.Equal("Run", anim.CurrentState);
        // One second covers about 1.5 units, so half a second gives about 0.75, and 0.6 leaves
        // some slack.
        Assert.True(tank.Transform.Position.X > stopped + 0.6f);
        run.AssertNoErrors();
    }
}
