using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>The jobs scenes on every screen shape: backgrounds that fill the widest and the tallest view.</summary>
public class JobsScreenTests
{
    public static IEnumerable<object[]> Scenes() =>
        new[] { "menu" }.Concat(JobsMenuScene.GameScenes).Select(s => new object[] { s });

    /// <summary>The largest view about the camera: a 21:9 window's width and a 4:3 window's height.</summary>
    const float HalfWidth = 11.85f, HalfHeight = 6.67f;

    [Theory]
    [MemberData(nameof(Scenes))]
    public void The_background_covers_the_widest_and_the_tallest_view_wherever_the_camera_goes(string scene)
    {
        var run = new GameRun(firstScene: scene);
        run.Host.Frames(2);
        var backgrounds = run.Runtime.CurrentScene.AllObjects().Where(o => o.Name.StartsWith("Background"))
            .Select(o => o.GetComponent<SpriteRenderer>().Bounds.Value).ToList();
        Assert.NotEmpty(backgrounds);
        // The postman's camera goes on down the street.
        var stops = scene == "Postman" ? new[] { 0f, 18f } : new[] { 0f };
        foreach (var cx in stops)
        {
            float left = cx - HalfWidth, right = cx + HalfWidth;
            Assert.All(backgrounds, b => Assert.True(b.min.Y <= -HalfHeight && b.max.Y >= HalfHeight, $"{scene}: the background is {b.min.Y}..{b.max.Y} high"));
            // Across, the pictures side by side leave no gap.
            float reach = left;
            foreach (var (min, max) in backgrounds.OrderBy(b => b.min.X))
                if (min.X <= reach + 1e-3f) reach = Math.Max(reach, max.X);
            Assert.True(reach >= right, $"{scene}: with the camera at x {cx} the background stops at x {reach}, short of {right}");
        }
        run.AssertNoErrors();
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Everything_a_child_taps_or_drags_is_at_least_a_unit_across_both_ways(string scene)
    {
        var run = new GameRun(firstScene: scene);
        run.Host.Frames(2);
        // Both variants of a two-variant game, and what comes out later: every collider of the scene, shown or not.
        var small = run.Runtime.CurrentScene.AllObjects()
            .SelectMany(o => o.GetComponents<Collider2D>())
            .Where(c => !c.IsTrigger)
            .Select(c => (c.SceneObject.Path, size: c.Bounds.max - c.Bounds.min))
            .Where(c => c.size.X < 1f || c.size.Y < 1f)
            .Select(c => $"{c.Path} {c.size.X:0.##} x {c.size.Y:0.##}")
            .ToList();
        Assert.True(small.Count == 0, scene + ": too small for a finger: " + string.Join(", ", small));
    }
}
