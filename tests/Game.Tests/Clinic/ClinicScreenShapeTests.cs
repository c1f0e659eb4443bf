/*
 * Plays each clinic case from the home globe to its farewell in three window shapes. While the
 * case runs, a draw callback compares the room's bounds with the camera's view; afterwards the
 * final positions of the box, task panel, scanner and accessories are checked.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>Every case played through on a 4:3, a 16:10 and a 21:9 window: the room fills the view, nothing half shows.</summary>
public class ClinicScreenShapeTests
{
    /// <summary>
    /// Pairs each case with each window size, so one case gives three test runs.
    /// </summary>
    public static IEnumerable<object[]> Shapes() =>
        from c in ClinicCaseTests.Cases()
        from s in new[] { (1024, 768), (1280, 800), (2560, 1080) }
        select new object[] { c[0], c[1], s.Item1, s.Item2 };

    /// <summary>
    /// Edges that exactly meet count as covered.
    /// </summary>
    static bool Covers((Vector2 min, Vector2 max) b, (float minX, float minY, float maxX, float maxY) v) =>
        b.min.X <= v.minX && b.min.Y <= v.minY && b.max.X >= v.maxX && b.max.Y >= v.maxY;

    /// <summary>
    /// Being clear of one side is enough, and touching that edge still counts as outside.
    /// </summary>
    static bool Outside((Vector2 min, Vector2 max) b, (float minX, float minY, float maxX, float maxY) v) =>
        b.max.X <= v.minX || b.min.X >= v.maxX || b.max.Y <= v.minY || b.min.Y >= v.maxY;

    /// <summary>
    /// Aggregate has no seed and throws on an empty sequence, so at least one renderer must be
    /// given.
    /// </summary>
    static (Vector2 min, Vector2 max) Union(IEnumerable<Renderer> rs) => rs.Select(r => r.Bounds.Value)
        .Aggregate((a, b) => (Vector2.Min(a.min, b.min), Vector2.Max(a.max, b.max)));

    static IEnumerable<Renderer> Shown(SceneObject o) =>
        o.GetComponentsInChildren<Renderer>().Where(r => r.Enabled && r.SceneObject.ActiveInHierarchy && r.Bounds.HasValue);

    [Theory]
    [MemberData(nameof(Shapes))]
    public void The_room_fills_the_view_from_start_to_end_and_what_has_left_is_out_of_sight(string entry, string scene, int width, int height)
    {
        var run = new GameRun();
        // The size is set before Home is opened, so the case loads and plays wholly in this shape.
        run.Runtime.Screen.Width = width;
        run.Runtime.Screen.Height = height;
        var play = new ClinicPlayer(run);
        play.OpenFromHome(entry, scene);
        var c = play.Case;
        var room = run.Find("Room").GetComponent<SpriteRenderer>();
        var faults = new List<string>();
        run.Host.Draw = _ =>
        {
            // Frames of other scenes are skipped because the room belongs to this case, and the
            // first fault is enough, which keeps the failure message short.
            if (run.Scene != scene || faults.Count > 0) return;
            var view = run.Runtime.MainCamera.ViewRect;
            if (!Covers(room.Bounds.Value, view)) faults.Add($"the room does not fill the view {view} at {run.Runtime.Time.Now:F2} s");
        };
        play.PlayToEnd(() => ClinicCaseTests.Farewell(run));
        run.Host.Seconds(3);
        run.Host.Draw = null;
        Assert.Empty(faults);

        // Whatever has gone (the box, the panel, the scanner) is wholly out of sight, not peeping in at an edge.
        var end = run.Runtime.MainCamera.ViewRect;
        // An object is checked only if its animator ended in its leaving state; one that stayed
        // may still be in view.
        foreach (var (o, gone) in new[] { (c.box, "BoxGo"), (c.tasks, "TasksGo") })
            if (o.GetComponent<Animator>().CurrentState == gone)
                Assert.True(Outside(Union(Shown(o)), end), $"{o.Name} has left but shows in the view {end}");
        var scanner = run.Runtime.CurrentScene.AllObjects().FirstOrDefault(o => o.Name == "Scanner");
        if (scanner != null && scanner.ActiveSelf)
            Assert.True(Outside(Union(Shown(scanner)), end), $"the scanner has left but shows in the view {end}");
        // In a dress-up, the patient and every accessory are in the 16:9 area.
        var design = run.Runtime.MainCamera.DesignRect;
        // Cases without accessories pass through this loop with nothing to check.
        foreach (var a in run.Runtime.FindObjectsOfType<Accessory>())
        {
            var (min, max) = a.GetComponent<SpriteRenderer>().Bounds.Value;
            Assert.True(min.X >= design.minX && max.X <= design.maxX && min.Y >= design.minY && max.Y <= design.maxY, $"{a.SceneObject.Path} is cut");
        }
        run.AssertNoErrors();
    }
}
