using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>The ground under the road reaches the window's bottom and sides at every screen shape: no sky below the road.</summary>
public class GroundTests
{
    public static readonly TheoryData<string, int, int> Shapes = new();
    static GroundTests()
    {
        foreach (var scene in new[] { "Puzzle", "Ambulance", "Mixer", "Crane", "Excavator", "Garbage", "Bus", "Tank", "Jeep", "FireEngine",
                     "Roller", "IceCream", "FoodTruck", "CarsPark", "RideBus", "RideJeep", "RideFire", "Playmat" })
            foreach (var (w, h) in new[] { (1024, 768), (2560, 1080) })
                Shapes.Add(scene, w, h);
    }

    /// <summary>Points of the view's lower band (below the road, down to the bottom edge, side to side) that no picture covers.</summary>
    public static List<Vector2> Bare(GameRun run, float top, float? bottom = null)
    {
        var (minX, minY, maxX, _) = run.Runtime.MainCamera.ViewRect;
        if (bottom.HasValue) minY = bottom.Value;
        var pictures = run.Runtime.CurrentScene.AllObjects()
            .Where(o => o.ActiveInHierarchy && o.GetComponentInParent<Canvas>() == null)
            .Select(o => o.GetComponent<SpriteRenderer>())
            .Where(r => r != null && r.Enabled && r.Sprite != null && r.Color.A > 0.99f)
            .Select(r => r.Bounds.Value).ToList();
        var bare = new List<Vector2>();
        for (float y = minY + 0.02f; y <= top; y += 0.5f)
            for (float x = minX + 0.02f; x <= maxX; x += 0.5f)
                if (!pictures.Any(b => x >= b.min.X && x <= b.max.X && y >= b.min.Y && y <= b.max.Y)) bare.Add(new Vector2(x, y));
        return bare;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Nothing_shows_sky_below_the_road(string scene, int width, int height)
    {
        var run = new GameRun(firstScene: scene);
        run.Runtime.Screen.Width = width;
        run.Runtime.Screen.Height = height;
        run.Host.Seconds(1.5);
        // The play mat is seen from above: all of its view is floor and rug.
        float top = scene == "Playmat" ? run.Runtime.MainCamera.ViewRect.maxY : CarsKit.RoadY - 1.2f;
        var bare = Bare(run, top);
        Assert.True(bare.Count == 0, $"{bare.Count} bare points, first {string.Join(" ", bare.Take(4))}");
        // Over the road's verge the hills stand side to side: no sky down to the grass.
        if (scene != "Playmat" && scene != "Puzzle")
        {
            var horizon = Bare(run, CarsKit.RoadY + 1.2f, CarsKit.RoadY + 0.4f);
            Assert.True(horizon.Count == 0, $"sky down to the verge at {string.Join(" ", horizon.Take(4))}");
        }
        run.AssertNoErrors();
    }

    [Theory]
    [InlineData("RideBus", 280)]
    [InlineData("RideFire", 60)]
    public void A_long_ride_never_runs_out_of_road(string scene, double seconds)
    {
        var run = new GameRun(firstScene: scene);
        run.Runtime.Screen.Width = 2560;
        run.Runtime.Screen.Height = 1080;
        run.Host.Seconds(0.5);
        CarsPlay.HoldDrive(run, () => false, seconds);
        var bare = Bare(run, CarsKit.RoadY - 0.2f);
        Assert.True(bare.Count == 0, $"{bare.Count} bare points, first {string.Join(" ", bare.Take(4))}");
    }

    /// <summary>
    /// All along a drive the snowy mountains reach across the view under their peaks, at every frame, and drift back
    /// through it slower than the road goes by; the sun keeps its place in the sky.
    /// </summary>
    [Theory]
    [InlineData("RideBus", 2560, 1080, 150)]
    [InlineData("Jeep", 1024, 768, 25)]
    [InlineData("Tank", 1280, 720, 10)]
    public void The_far_mountains_span_the_view_and_drift_slower_than_the_road(string scene, int width, int height, double seconds)
    {
        var run = new GameRun(firstScene: scene);
        run.Runtime.Screen.Width = width;
        run.Runtime.Screen.Height = height;
        run.Host.Seconds(0.5);
        var cam = run.Runtime.MainCamera;
        var range = run.Find("Mountains").Transform;
        var sun = run.Find("Sun/Picture").Transform;
        var copies = range.Children.Select(c => c.SceneObject.GetComponent<SpriteRenderer>()).ToList();
        Vector3 sunInView = sun.Position - cam.Transform.Position;
        float camStart = cam.Transform.Position.X, lastOffset = range.Position.X - cam.Transform.Position.X, drift = 0, sunMoved = 0;
        var gaps = new List<Vector2>();
        CarsPlay.HoldDrive(run, () =>
        {
            var (minX, _, maxX, _) = cam.ViewRect;
            float y = CarsKit.RoadY + 3.3f;
            for (float x = minX; x <= maxX; x += 0.25f)
                if (!copies.Any(r => r.Bounds.Value.min.X <= x && x <= r.Bounds.Value.max.X && r.Bounds.Value.min.Y <= y && y <= r.Bounds.Value.max.Y))
                    gaps.Add(new Vector2(x, y));
            // How far the range went back in the view since the last frame (a step back of one copy is no move).
            float offset = range.Position.X - cam.Transform.Position.X, step = offset - lastOffset;
            step -= MathF.Round(step / 24f) * 24f;
            drift += step;
            lastOffset = offset;
            sunMoved = MathF.Max(sunMoved, Vector3.Distance(sun.Position - cam.Transform.Position, sunInView));
            return false;
        }, seconds);
        float road = cam.Transform.Position.X - camStart;
        Assert.True(road > 3, $"the drive went {road:0.0} units");
        Assert.True(gaps.Count == 0, $"{gaps.Count} gaps in the mountains, first {string.Join(" ", gaps.Take(4))}");
        Assert.True(-drift > 0.05f * road && -drift < 0.5f * road, $"the mountains went back {-drift:0.0} units in the view over {road:0.0} of road");
        Assert.True(sunMoved < 0.01f, $"the sun moved {sunMoved:0.000} in the view");
        run.AssertNoErrors();
    }
}
