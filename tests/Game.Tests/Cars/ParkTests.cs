/*
 * Checks the car park scene and the free rides that start from it by driving a simulated game
 * through pointer input and stepped time, then reading positions, scenes and the store. Tests of
 * the park itself begin with Park, which hands back the run and the camera's transform before any
 * time has passed, so a test chooses how far the opening glide gets. Ride tests open their scene
 * directly and wait half a second before touching anything. Nothing is shared between tests, since
 * each builds its own run. The park and the rides must leave no stars behind, which two of the
 * tests read from the store.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class ParkTests
{
    /// <summary>
    /// Runs no frames itself: the camera still has its whole glide ahead, and the caller must let
    /// time pass before relying on where the view is.
    /// </summary>
    static (GameRun run, Transform cam) Park()
    {
        var run = new GameRun(firstScene: "CarsPark");
        return (run, run.Runtime.MainCamera.Transform);
    }

    /// <summary>
    /// The houses and trees stand in the gaps: none behind a parked vehicle, the play rug or the sign, none in front of
    /// another; every vehicle stands in its painted bay.
    /// </summary>
    [Fact]
    public void Houses_and_trees_stand_in_the_gaps_and_every_vehicle_in_its_bay()
    {
        var (run, _) = Park();
        run.Host.Seconds(0.5);
        (Vector2 min, Vector2 max) Box(SceneObject o) => o.GetComponent<SpriteRenderer>().Bounds.Value;
        // The picture compared is the vehicle's body alone, found by the vehicle's key, so wheels
        // and other parts do not count as covered. The rug and the sign join the same list.
        var fronts = ParkScene.Spots.Select(p => run.Find(CarLook.All[p.car].key + "/Drawing/Body"))
            .Append(run.Find("Rug")).Append(run.Find("Sign")).ToList();
        // Houses and trees are known by the name of their picture, not by object name, so one
        // drawn with another picture would slip out of this list. The count below keeps the test
        // from passing on an empty or short list.
        var backs = run.Runtime.CurrentScene.AllObjects()
            .Where(o => o.ActiveInHierarchy && o.GetComponent<SpriteRenderer>() is { Sprite: not null }
                        && new[] { "cars/house", "cars/tree", "cars/pine" }.Contains(o.GetComponent<SpriteRenderer>().Sprite.AssetName))
            .ToList();
        Assert.True(backs.Count >= 8, $"{backs.Count} houses and trees");
        // Compares left and right extents only: a house above or behind a vehicle still clashes if
        // their widths overlap. Edges that just touch count as apart.
        bool Apart((Vector2 min, Vector2 max) a, (Vector2 min, Vector2 max) b) => a.max.X <= b.min.X || b.max.X <= a.min.X;
        var clashes = new List<string>();
        for (int i = 0; i < backs.Count; i++)
        {
            // For a body the name reported is its grandparent's, which is the vehicle itself;
            // something without a grandparent gives its own name.
            foreach (var f in fronts)
                if (!Apart(Box(backs[i]), Box(f))) clashes.Add($"{backs[i].Name} behind {f.Transform.Parent?.Parent?.SceneObject.Name ?? f.Name}");
            // Starting at i + 1 takes each pair once and never compares a picture with itself.
            for (int j = i + 1; j < backs.Count; j++)
                if (!Apart(Box(backs[i]), Box(backs[j]))) clashes.Add($"{backs[i].Name} and {backs[j].Name}");
        }
        Assert.True(clashes.Count == 0, string.Join(", ", clashes));
        foreach (var (car, x, _) in ParkScene.Spots)
        {
            var bay = Box(run.Find("Bay" + car));
            var body = Box(run.Find(CarLook.All[car].key + "/Drawing/Body"));
            // The vehicle's place must be at least 2 units inside both ends of its bay, so being
            // somewhere on the paint is not enough.
            Assert.InRange(x, bay.min.X + 2f, bay.max.X - 2f);
            // The bay's top edge must reach the road line yet stay below the top of the body, or
            // the paint would show above the vehicle.
            Assert.True(bay.max.Y >= CarsKit.RoadY && bay.max.Y < body.max.Y, $"bay {car} does not lie under its vehicle");
        }
        run.AssertNoErrors();
    }

    [Fact]
    public void The_cars_popup_has_a_way_to_the_car_park_that_earns_nothing()
    {
        var run = new GameRun();
        CarsPlay.OpenCarsPopup(run);
        run.Tap("UI/CarsPopup/Card/Car_park");
        Assert.True(run.WaitForScene("CarsPark", 5));
        // The buttons take their places at the screen's corners in the first frame.
        run.Host.Seconds(0.5);
        run.Tap("UI/Back");
        Assert.True(run.WaitForScene("Home", 5));
        run.Host.Seconds(1.5);
        // The way back returns to the popup the child left from, not to a bare home scene.
        Assert.True(run.Find("UI/CarsPopup").ActiveSelf);
        // Star keys begin with s5, so none may exist after a visit; other keys are not looked at
        // here.
        Assert.Empty(run.Store.All().Keys.Where(k => k.StartsWith("s5")));
        run.AssertNoErrors();
    }

    [Fact]
    public void The_view_glides_to_0_then_a_drag_scrolls_it_between_0_and_19_and_it_stays_when_let_go()
    {
        var (run, cam) = Park();
        run.Host.Seconds(1);
        // About 12 units are covered in the first second, with half a unit of slack either way.
        Assert.InRange(cam.Position.X, ParkScene.StartX - 12.5f, ParkScene.StartX - 11.5f);
        Assert.True(run.Host.Until(() => run.Runtime.MainCamera.GetComponent<mainCamScroll>().started, 2));
        // The glide may end up to a quarter unit short of 0, so the drag below measures from the
        // camera's real place instead of assuming 0.
        Assert.InRange(cam.Position.X, -0.25f, 0f);

        var input = run.Runtime.Input;
        // One call is one frame with the finger down, so a row of calls makes a drag the scroll
        // can follow frame by frame.
        void Hold(float sx) { input.SetPointer(new Vector2(sx, 200), true); run.Host.Frame(); }
        // Dragging left by 5 units of view moves the camera right by 5.
        float ppu = run.Runtime.MainCamera.PixelsPerUnit;
        Hold(900);
        float from = cam.Position.X;
        // Ten steps of half a unit each. From a start of -0.1 the camera should end at 4.9.
        for (int i = 1; i <= 10; i++) Hold(900 - i * 5 * ppu / 10);
        Assert.Equal(Math.Clamp(from + 5f, 0f, 19f), cam.Position.X, 2);
        // Far past the right edge stops at 19; back at once.
        for (int i = 1; i <= 20; i++) Hold(900 - 5 * ppu - i * 2 * ppu);
        Assert.Equal(19f, cam.Position.X, 3);
        // The finger was 45 units left of its start and comes back by 1; the view may not be
        // beyond 19 after that.
        Hold(900 - 5 * ppu - 40 * ppu + ppu);
        Assert.True(cam.Position.X <= 19f);
        // The release point is far from the last held point, and the resting place is read one
        // frame later. The exact comparison a second on shows that the view neither coasts nor
        // springs back.
        input.SetPointer(new Vector2(100, 200), false);
        run.Host.Frame();
        float let = cam.Position.X;
        run.Host.Seconds(1);
        Assert.Equal(let, cam.Position.X);
        Assert.Equal(0f, cam.Position.Y);
        Assert.Equal(-10f, cam.Position.Z);
        // And past the left edge stops at 0.
        Hold(100);
        // Forty units to the right is more than the whole range of 19, so the left limit is
        // reached from wherever the view stood.
        for (int i = 1; i <= 40; i++) Hold(100 + i * ppu);
        Assert.Equal(0f, cam.Position.X, 3);
        run.AssertNoErrors();
    }

    [Fact]
    public void A_finger_held_still_during_the_glide_holds_the_view_and_the_glide_goes_on_after()
    {
        var (run, cam) = Park();
        // Half a second is well inside the glide, so the view is still moving when the finger
        // comes down.
        run.Host.Seconds(0.5);
        var input = run.Runtime.Input;
        input.SetPointer(new Vector2(640, 200), true);
        run.Host.Frame();
        float held = cam.Position.X;
        run.Host.Seconds(1);
        Assert.Equal(held, cam.Position.X, 2);
        input.SetPointer(new Vector2(640, 200), false);
        run.Host.Seconds(0.5);
        // At the glide's pace of about 12 units a second, half a second gives some 6 units; more
        // than 5 shows that it resumed at once.
        Assert.True(cam.Position.X < held - 5f);
    }

    [Theory]
    [InlineData(0, "RideBus")]
    [InlineData(2, "RideFire")]
    public void A_tap_on_a_parked_vehicle_goes_for_a_ride_but_a_drag_over_it_does_not(int spot, string scene)
    {
        var (run, _) = Park();
        run.Host.Seconds(2.5);
        var (car, x, _) = ParkScene.Spots[spot];
        // The vehicle is picked by the scene its ParkSpot leads to, which ties the tapped object
        // to the scene expected at the end.
        var vehicle = run.Runtime.CurrentScene.AllObjects().First(o => o.GetComponent<ParkSpot>()?.scene == scene);
        // Bring it into view by dragging, which does not count as a tap.
        var c = run.Runtime.MainCamera;
        var on = HeadlessHost.CentreOf(vehicle);
        // The first spot is tapped where the glide leaves the view; a later one is dragged towards
        // the middle first.
        if (spot > 0)
        {
            var input = run.Runtime.Input;
            var start = c.WorldToScreenPoint(new Vector3(c.Transform.Position.X + 6f, -1.5f, 0));
            // The distance to the vehicle is worked out anew at each step from where the camera
            // now stands, so it shrinks as the view moves nearer. With 9 units left at step 10,
            // the finger is 3 units from its start.
            for (int i = 0; i <= 30; i++) { input.SetPointer(start - new Vector2(i * (x - c.Transform.Position.X) * c.PixelsPerUnit / 30f, 0), true); run.Host.Frame(); }
            // Letting go where the finger already is adds no last jump to the drag.
            input.SetPointer(input.MousePosition, false);
            run.Host.Frame();
        }
        run.Host.Seconds(0.5);
        // Still being in the park shows that the drag and its release were not taken for a tap.
        Assert.Equal("CarsPark", run.Scene);
        // The centre is asked for again because the drag has moved the vehicle on the screen.
        run.Host.Tap(HeadlessHost.CentreOf(vehicle));
        Assert.True(run.WaitForScene(scene, 5));
        run.AssertNoErrors();
    }

    [Fact]
    public void The_free_fire_engine_sets_off_slowly_speeds_up_to_8_and_starts_slow_again()
    {
        var run = new GameRun(firstScene: "RideFire");
        run.Host.Seconds(0.5);
        var fire = run.Runtime.FindObjectOfType<CarFiretruck>();
        Assert.Equal(0.5f, fire.speed);
        // The condition is never true, so the button is held for the full second; the speed gained
        // in it must be gone afterwards.
        CarsPlay.HoldDrive(run, () => false, 1);
        Assert.Equal(0.5f, fire.speed);
        run.Host.Press(HeadlessHost.CentreOf(run.Find("UI/Drive")));
        run.Host.Seconds(1);
        // A gain of 2 a second from 0.5 gives 2.5 after one second. Four more would give 10.5, so
        // the exact 8 below proves the cap.
        Assert.InRange(fire.speed, 2.4f, 2.6f);
        run.Host.Seconds(4);
        Assert.Equal(8f, fire.speed);
        run.Host.Release(HeadlessHost.CentreOf(run.Find("UI/Drive")));
        Assert.Equal(0.5f, fire.speed);
        run.AssertNoErrors();
    }

    [Fact]
    public void The_free_bus_keeps_the_camera_4_4_ahead_while_it_drives()
    {
        var run = new GameRun(firstScene: "RideBus");
        run.Host.Seconds(0.5);
        var ride = run.Runtime.FindObjectOfType<CarRide>();
        CarsPlay.HoldDrive(run, () => false, 3);
        float x = ride.carAnim.Transform.Position.X;
        // The bus covers 3 units in 3 seconds from -4, ending near -1, which puts the camera near
        // 3.4.
        Assert.InRange(x, -4f + 2.9f, -4f + 3.1f);
        Assert.Equal(x + 4.4f, run.Runtime.MainCamera.Transform.Position.X, 2);
    }

    [Theory]
    [InlineData("CarsPark")]
    [InlineData("RideBus")]
    [InlineData("RideJeep")]
    [InlineData("RideFire")]
    public void Mashing_the_park_and_the_rides_breaks_nothing(string scene)
    {
        var run = new GameRun(firstScene: scene, seed: 4);
        run.Host.Seconds(0.5);
        // Both seeds are fixed, so a failing run can be repeated exactly.
        CarGames.Mash(run, seed: scene.Length, actions: 40);
        run.Host.Seconds(1);
        run.AssertNoErrors();
        // Stricter than looking for star keys: no key of any kind may be written.
        Assert.Empty(run.Store.All());
    }
}
