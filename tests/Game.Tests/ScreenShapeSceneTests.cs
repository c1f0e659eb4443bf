/*
 * Loads each scene of the build at 1280x720 and again at three other window shapes, and compares
 * where its objects land. Look does one load and returns the bounds of what can be seen or
 * touched, with the camera's view and design area. The test takes the objects wholly inside the
 * design area at 16:9 as its list, then finds them by path in the other loads. Faults from all the
 * shapes are gathered and reported together.
 */
using System.Numerics;
using LittleWorlds.Engine;
using LittleWorlds.Engine.Driver;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>
/// Every scene at 4:3, 16:10 and 21:9: what a child must see or touch, and lies in the 16:9 design area at
/// 1280x720, is in view; corner buttons keep to the window's corners.
/// </summary>
public class ScreenShapeSceneTests
{
    /// <summary>
    /// Gives each scene its own test case, so a scene added to the build is covered without a
    /// change here.
    /// </summary>
    public static IEnumerable<object[]> SceneNames() => Scenes.Build().Names.Select(n => new object[] { n });

    static readonly (int w, int h)[] Shapes = { (1024, 768), (1280, 800), (2560, 1080) };
    /// <summary>
    /// Tolerance in world units, used both for the edges of a rectangle and for the drift of a
    /// corner button.
    /// </summary>
    const float Slack = 0.05f;

    sealed record Seen(Vector2 Min, Vector2 Max, Vector2? Corner);

    /// <summary>The scene after half a second at a window size: each object to see or touch, with its bounds.</summary>
    static (Dictionary<string, Seen> seen, (float minX, float minY, float maxX, float maxY) view, (float minX, float minY, float maxX, float maxY) design)
        Look(string scene, int w, int h)
    {
        RunStatics.ResetAll();
        var rt = new Runtime(Scenes.Build(), new RuntimeServices { Seed = 1 });
        rt.Register(new GameSettings());
        // Set before the scene loads, so that whatever is laid out on loading already has the
        // tested shape.
        rt.Screen.Width = w;
        rt.Screen.Height = h;
        rt.LoadSceneNow(scene);
        new HeadlessHost(rt).Frames(30);
        var cam = rt.MainCamera;
        var seen = new Dictionary<string, Seen>();
        // Without a camera there is no view to compare with; the empty result leaves the test
        // nothing to look for in that scene.
        if (cam == null) return (seen, default, default);
        var view = cam.ViewRect;
        foreach (var o in rt.CurrentScene.AllObjects())
        {
            if (!o.ActiveInHierarchy || o.IsDestroyed) continue;
            bool button = o.GetComponent<Button>() is { Interactable: true } && o.GetComponent<Image>() is { Enabled: true };
            bool collider = o.GetComponents<Collider2D>().Any(c => c.Enabled);
            bool character = o.GetComponent<Animator>() is { } a && a.Enabled && o.GetComponentsInChildren<SpriteRenderer>().Any();
            if (!button && !collider && !character) continue;
            var (min, max) = DriverProbe.BoundsOf(o);
            Vector2? corner = null;
            // Only an anchor set on both axes names a corner; one that is zero on either axis
            // leaves corner null and is checked for visibility alone.
            if (o.GetComponent<ScreenAnchor>() is { Horizontal: int hx and not 0, Vertical: int vy and not 0 })
            {
                // Distance from the view's corner the button keeps to.
                var c = new Vector2(hx < 0 ? view.minX : view.maxX, vy < 0 ? view.minY : view.maxY);
                // With the view's corner at (8, 4.5) and the button's centre at (7, 3.5) this
                // gives (-1, -1), and the same offset is expected at the other shapes.
                corner = (min + max) / 2 - c;
            }
            // Objects that share a path are entered once, the first one found being kept.
            seen.TryAdd(o.Path, new Seen(min, max, corner));
        }
        return (seen, view, cam.DesignRect);
    }

    static bool Inside(Seen s, (float minX, float minY, float maxX, float maxY) r) =>
        s.Min.X >= r.minX - Slack && s.Min.Y >= r.minY - Slack && s.Max.X <= r.maxX + Slack && s.Max.Y <= r.maxY + Slack;

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void What_a_child_must_see_in_the_design_area_is_in_view_at_every_shape(string scene)
    {
        var (reference, _, design) = Look(scene, 1280, 720);
        // Something that starts outside the design area at 16:9, even in part, is not required at
        // the other shapes.
        var needed = reference.Where(kv => Inside(kv.Value, design)).ToList();
        var faults = new List<string>();
        foreach (var (w, h) in Shapes)
        {
            var (seen, view, _) = Look(scene, w, h);
            foreach (var (path, was) in needed)
            {
                if (!seen.TryGetValue(path, out var now)) continue; // gone by chance (a random start)
                // Compared with the whole view and not the design area, since a wide window may
                // rightly show a thing further out.
                if (!Inside(now, view))
                    faults.Add($"{w}x{h}: '{path}' at ({now.Min.X:0.00}, {now.Min.Y:0.00})-({now.Max.X:0.00}, {now.Max.Y:0.00}) is outside the view ({view.minX:0.00}, {view.minY:0.00})-({view.maxX:0.00}, {view.maxY:0.00})");
                if (was.Corner is Vector2 c0 && now.Corner is Vector2 c1 && Vector2.Distance(c0, c1) > Slack)
                    faults.Add($"{w}x{h}: corner button '{path}' is {c1} from its corner, {c0} at 16:9");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
