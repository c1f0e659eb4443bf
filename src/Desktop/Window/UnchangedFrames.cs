using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Desktop;

/// <summary>
/// Tells whether a frame would look like the last one shown, so that the window need not draw and present it again:
/// the same items in the same order, with the same pictures, texts and colours, every corner within a fraction of a
/// pixel of where it was shown, the same camera, window size and textures. Slow motion (a drifting cloud, a breathing
/// button) is shown each time it has moved that fraction of a pixel, and a frame is shown at least every
/// <see cref="MaxQuietSeconds"/> whatever happens.
/// </summary>
public sealed class UnchangedFrames
{
    /// <summary>How far a corner may have moved, in pixels, and still count as unchanged.</summary>
    public const float PixelTolerance = 0.35f;
    public const double MaxQuietSeconds = 0.5;

    DrawItem[] shown = Array.Empty<DrawItem>();
    int shownCount = -1;
    Vector3 shownCamera;
    float shownSize;
    Color shownBackground;
    (int w, int h) shownScreen;
    long shownTextures;
    double shownAt = double.NegativeInfinity;

    public long Skipped { get; private set; }

    /// <summary>True when <paramref name="list"/> looks as the frame last shown; otherwise it becomes the one shown.</summary>
    /// <param name="textures">Anything that changes when a picture's texture does (one drawn, uploaded or let go).</param>
    public bool Same(DrawList list, int screenW, int screenH, long textures, double now)
    {
        var cam = list.Camera;
        var camAt = cam?.Transform.Position ?? Vector3.Zero;
        float size = cam?.OrthographicSize ?? 0;
        float ppu = cam?.PixelsPerUnit ?? screenH / 10f;
        var items = list.Items;
        bool same = now - shownAt < MaxQuietSeconds && shownCount == items.Count && shownScreen == (screenW, screenH)
            && shownTextures == textures && shownSize == size && Near(shownCamera, camAt, PixelTolerance / ppu)
            && Near(shownBackground, list.Background);
        if (same)
        {
            float tolerance = PixelTolerance / ppu;
            for (int i = 0; i < items.Count && same; i++) same = Alike(shown[i], items[i], tolerance);
        }
        if (same) { Skipped++; return true; }

        if (shown.Length < items.Count) shown = new DrawItem[Math.Max(items.Count, shown.Length * 2)];
        items.CopyTo(shown);
        shownCount = items.Count;
        shownScreen = (screenW, screenH);
        shownTextures = textures;
        shownSize = size;
        shownCamera = camAt;
        shownBackground = list.Background;
        shownAt = now;
        return false;
    }

    /// <summary>Forgets the frame shown (the next one is drawn).</summary>
    public void Invalidate() => shownCount = -1;

    static bool Alike(in DrawItem a, in DrawItem b, float tolerance) =>
        a.Kind == b.Kind && ReferenceEquals(a.Sprite, b.Sprite) && a.Layer == b.Layer && a.Order == b.Order
        && a.Text == b.Text && a.FontSize == b.FontSize && a.Align == b.Align && a.TextWidth == b.TextWidth && a.MaxLines == b.MaxLines
        && a.Clipped == b.Clipped && a.ClipMin == b.ClipMin && a.ClipMax == b.ClipMax && a.UvMin == b.UvMin && a.UvMax == b.UvMax
        && Near(a.Color, b.Color)
        && Near(a.P0, b.P0, tolerance) && Near(a.P1, b.P1, tolerance) && Near(a.P2, b.P2, tolerance) && Near(a.P3, b.P3, tolerance);

    static bool Near(Vector2 a, Vector2 b, float t) => Math.Abs(a.X - b.X) <= t && Math.Abs(a.Y - b.Y) <= t;
    static bool Near(Vector3 a, Vector3 b, float t) => Math.Abs(a.X - b.X) <= t && Math.Abs(a.Y - b.Y) <= t && a.Z == b.Z;

    // Colours within half a step of 8 bits look the same.
    static bool Near(Color a, Color b) =>
        Math.Abs(a.R - b.R) < 0.5f / 255 && Math.Abs(a.G - b.G) < 0.5f / 255 && Math.Abs(a.B - b.B) < 0.5f / 255 && Math.Abs(a.A - b.A) < 0.5f / 255;
}
