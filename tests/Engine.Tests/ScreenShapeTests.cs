/*
 * Checks how an orthographic camera fits its view to the window: the whole 16:9 design area stays
 * visible, and a window of another shape gains room in one direction. The window size is set after
 * the world is built, then one frame runs before the view and the anchored objects are read. The
 * view's edges then serve to check the pointer mapping and the anchors. The two comparers at the
 * end allow for rounding.
 */
using System.Numerics;
using Xunit;

namespace LittleWorlds.Engine.Tests;

public class ScreenShapeTests
{
    // The 16:9 design area (±8.89 × ±5 about the camera) is always wholly in view; narrower screens see more height.
    [Theory]
    [InlineData(1280, 720, 8.889f, 5f)]
    [InlineData(1024, 768, 8.889f, 6.667f)]
    [InlineData(1280, 800, 8.889f, 5.556f)]
    [InlineData(2560, 1080, 11.852f, 5f)]
    [InlineData(480, 700, 8.889f, 12.963f)]
    public void The_design_area_is_always_in_view_and_corners_anchor_to_the_window(int w, int h, float halfW, float halfH)
    {
        SceneObject corner = null, worldCorner = null;
        var t = TestWorld.Of((s, _) =>
        {
            var cam = s.Create("Main Camera");
            cam.Tag = "MainCamera";
            cam.Transform.Position = new Vector3(3, 1, -10);
            cam.AddComponent<Camera>();
            var canvas = s.Create("Canvas");
            canvas.AddComponent<Canvas>();
            corner = s.Create("Home", canvas.Transform);
            var a = corner.AddComponent<ScreenAnchor>();
            // Left and top, moved one unit right and one unit down. Measured from the window's top
            // left with y running down, that is (1, 1).
            a.Horizontal = -1; a.Vertical = 1; a.Offset = new Vector2(1, -1);
            worldCorner = s.Create("Sun");
            var b = worldCorner.AddComponent<ScreenAnchor>();
            b.Horizontal = 1; b.Vertical = -1;
        });
        t.Runtime.Screen.Width = w;
        t.Runtime.Screen.Height = h;
        t.Frame();
        var c = t.Runtime.MainCamera;
        var (minX, minY, maxX, maxY) = c.ViewRect;
        // At 1024 × 768 the half width stays 8.889 and the half height grows to 8.889 × 768 / 1024
        // = 6.667. At 2560 × 1080 the half height stays 5 and the half width grows to 5 × 2560 /
        // 1080 = 11.852.
        Assert.Equal(3 - halfW, minX, 2);
        Assert.Equal(3 + halfW, maxX, 2);
        Assert.Equal(1 - halfH, minY, 2);
        Assert.Equal(1 + halfH, maxY, 2);
        var d = c.DesignRect;
        Assert.True(d.minX >= minX - 1e-3 && d.maxX <= maxX + 1e-3 && d.minY >= minY - 1e-3 && d.maxY <= maxY + 1e-3);

        // Pointer mapping agrees with the view: the window's corners are the view's corners.
        Assert.Equal(new Vector3(minX, maxY, -10), c.ScreenToWorldPoint(Vector2.Zero), new Vec3Near(0.01f));
        Assert.Equal(new Vector2(w, h), c.WorldToScreenPoint(new Vector3(maxX, minY, 0)), new Vec2Near(0.5f));

        // Canvas and world anchors sit at the window's corners (screen y runs down).
        Assert.Equal(new Vector2(1, 1), c.WorldToScreenPoint(corner.Transform.Position) / c.PixelsPerUnit, new Vec2Near(0.01f));
        Assert.Equal(new Vector2(maxX, minY), new Vector2(worldCorner.Transform.Position.X, worldCorner.Transform.Position.Y), new Vec2Near(0.01f));
    }

    [Fact]
    public void A_zoomed_camera_keeps_the_rule()
    {
        var t = TestWorld.Of((s, _) =>
        {
            var cam = s.Create("Main Camera");
            cam.Tag = "MainCamera";
            cam.AddComponent<Camera>().OrthographicSize = 3f;
        });
        t.Runtime.Screen.Width = 1024;
        t.Runtime.Screen.Height = 768;
        t.Frame();
        var (minX, minY, maxX, maxY) = t.Runtime.MainCamera.ViewRect;
        // Half height 3 needs a half width of 3 × 16 / 9 = 5.333. At 4:3 the half height becomes
        // 5.333 × 3 / 4 = 4.
        Assert.Equal(3f * 16 / 9, maxX, 2);
        Assert.Equal(4f, maxY, 2);
    }

    sealed class Vec2Near(float eps) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= eps;
        /// <summary>
        /// One hash for all values, since vectors that are near but not identical count as equal
        /// and equal values must share a hash.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    sealed class Vec3Near(float eps) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= eps;
        public int GetHashCode(Vector3 v) => 0;
    }
}
