using System.Numerics;
using Box = LittleWorlds.Engine.DrawCull.Box;

namespace LittleWorlds.Engine.Tests;

public class PictureCoverTests
{
    /// <summary>A w × h picture whose alpha at each texel is given; colour channels grey.</summary>
    static byte[] Picture(int w, int h, Func<int, int, byte> alpha)
    {
        var px = new byte[w * h * 4];
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                int i = (y * w + x) * 4;
                px[i] = px[i + 1] = px[i + 2] = 128;
                px[i + 3] = alpha(x, y);
            }
        return px;
    }

    static bool In(int x, int y, int x0, int y0, int x1, int y1) => x >= x0 && x < x1 && y >= y0 && y < y1;

    public static TheoryData<string, int, int, Func<int, int, byte>, (int, int, int, int)?, bool> Pictures => new()
    {
        // A card: a clear border of 3 texels, a soft edge of 2, opaque within.
        { "card", 41, 27, (x, y) => In(x, y, 5, 5, 36, 22) ? (byte)255 : In(x, y, 3, 3, 38, 24) ? (byte)120 : (byte)0, (3, 3, 38, 24), true },
        { "nothing", 16, 16, (_, _) => 0, null, false },
        { "no texel wholly opaque", 32, 32, (x, y) => In(x, y, 2, 2, 30, 30) ? (byte)254 : (byte)0, (2, 2, 30, 30), false },
        // Two opaque blocks: the larger is the one that hides.
        { "two blocks", 64, 40, (x, y) => In(x, y, 0, 0, 16, 40) || In(x, y, 24, 8, 64, 36) ? (byte)255 : (byte)0, (0, 0, 64, 40), true },
        // One stray texel of ink far from the rest still counts.
        { "stray texel", 30, 30, (x, y) => x == 29 && y == 0 || In(x, y, 10, 10, 20, 20) ? (byte)255 : (byte)0, (10, 0, 30, 20), true },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Ink_bounds_hold_every_inked_texel_and_the_solid_part_only_opaque_ones(string name, int w, int h,
        Func<int, int, byte> alpha, (int, int, int, int)? ink, bool solid)
    {
        var c = PictureCover.Of(Picture(w, h, alpha), w, h);
        Assert.True(c.Known, name);
        Assert.Equal(ink != null, c.HasInk);
        if (ink != null) Assert.Equal(ink.Value, (c.InkX0, c.InkY0, c.InkX1, c.InkY1));
        Assert.Equal(solid, c.HasSolid);
        if (!solid) return;
        long opaque = 0;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                if (In(x, y, c.SolidX0, c.SolidY0, c.SolidX1, c.SolidY1)) Assert.True(alpha(x, y) == 255, $"{name}: ({x}, {y}) is not opaque");
                if (alpha(x, y) == 255) opaque++;
            }
        // The solid part is most of the largest opaque block, not a sliver of it.
        long area = (long)(c.SolidX1 - c.SolidX0) * (c.SolidY1 - c.SolidY0);
        Assert.True(area * 2 >= (name == "two blocks" ? 40 * 28 : opaque), $"{name}: solid part {area} texels");
    }
}

public class DrawCullTests
{
    static readonly IEqualityComparer<float> Near = EqualityComparer<float>.Create((a, b) => MathF.Abs(a - b) < 1e-4f, _ => 0);
    const int W = 1280, H = 720;

    /// <summary>An axis-aligned quad from (x0, y0) to (x1, y1) on the screen (y down), of ink throughout.</summary>
    static DrawCull.Quad Rect(float x0, float y0, float x1, float y1, bool opaque = true) => new()
    {
        P0 = new Vector2(x0, y1), P1 = new Vector2(x1, y1), P3 = new Vector2(x0, y0), Shaped = true, Ink = Box.Full,
        Solid = DrawCull.SolidOfRect(x1 - x0, y1 - y0, opaque),
    };

    /// <summary>The same quad turned by some degrees about its centre.</summary>
    static DrawCull.Quad Turned(DrawCull.Quad q, float degrees)
    {
        var c = (q.P1 + q.P3) / 2;
        var r = Matrix3x2.CreateRotation(degrees * MathF.PI / 180, c);
        q.P0 = Vector2.Transform(q.P0, r); q.P1 = Vector2.Transform(q.P1, r); q.P3 = Vector2.Transform(q.P3, r);
        return q;
    }

    static readonly DrawCull.Quad Card = Rect(300, 100, 980, 620);
    static readonly DrawCull.Quad Tile = Rect(400, 200, 600, 400);

    public static TheoryData<string, DrawCull.Quad[], bool> Frames => new()
    {
        { "under a later opaque card", new[] { Tile, Card }, false },
        { "under a later see-through card", new[] { Tile, Rect(300, 100, 980, 620, opaque: false) }, true },
        { "over the card", new[] { Card, Tile }, true },
        { "under a card turned a little", new[] { Tile, Turned(Card, 3) }, false },
        { "by the corner of a turned card", new[] { Rect(300, 100, 380, 180), Turned(Card, 3) }, true },
        { "under a card turned on its corner", new[] { Rect(560, 280, 720, 440), Turned(Rect(440, 160, 840, 560), 45) }, false },
        { "sticking out of a card turned on its corner", new[] { Rect(380, 300, 460, 420), Turned(Rect(440, 160, 840, 560), 45) }, true },
        { "sticking 2 px out of the card", new[] { Rect(298, 200, 500, 400), Card }, true },
        { "turned, under the card", new[] { Turned(Tile, 30), Card }, false },
        { "wholly off the screen", new[] { Rect(-300, 200, -100, 400) }, false },
        { "half off the screen", new[] { Rect(-100, 200, 100, 400) }, true },
        { "beyond the bottom edge", new[] { Rect(400, 730, 600, 900) }, false },
        { "outside its clip", new[] { Tile with { Clipped = true, ClipMin = new(700, 0), ClipMax = new(900, 720) } }, false },
        { "partly inside its clip", new[] { Tile with { Clipped = true, ClipMin = new(500, 0), ClipMax = new(900, 720) } }, true },
        { "a text under the card", new[] { Tile with { Shaped = false }, Card }, true },
        { "under a text", new[] { Tile, Card with { Shaped = false } }, true },
        { "under a clipped card", new[] { Tile, Card with { Clipped = true, ClipMin = new(0, 0), ClipMax = new(1280, 720) } }, true },
        { "a picture without ink", new[] { Tile with { Ink = Box.None } }, false },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void A_quad_is_left_out_only_when_nothing_of_it_can_be_seen(string name, DrawCull.Quad[] quads, bool drawn)
    {
        var cull = new DrawCull();
        foreach (var q in quads) cull.Add(q);
        cull.Run(W, H);
        Assert.True(drawn == cull.PiecesOf(0).Length > 0, name);
        // The topmost quad of several is always drawn whole.
        if (quads.Length > 1) Assert.Equal(new[] { Box.Full }, cull.PiecesOf(quads.Length - 1).ToArray());
    }

    /// <summary>How many of the quad's pieces hold the screen point.</summary>
    static int Hits(DrawCull.Quad q, ReadOnlySpan<Box> pieces, Vector2 p)
    {
        int n = 0;
        foreach (var b in pieces)
        {
            var (min, max) = q.Bounds(b);
            if (p.X >= min.X && p.X < max.X && p.Y >= min.Y && p.Y < max.Y) n++;
        }
        return n;
    }

    [Fact]
    public void A_screen_under_two_cards_keeps_every_pixel_around_them_once_and_loses_what_they_hide()
    {
        // A dimmer over the whole screen (see-through, so a pixel drawn twice would show), then two opaque cards.
        var dimmer = Rect(0, 0, W, H, opaque: false);
        var left = Rect(100, 100, 600, 500);
        var right = Rect(700, 200, 1200, 650);
        right.P1.Y += 0.02f; // skewed by a fiftieth of a pixel (a transform's rounding): still square on
        var cull = new DrawCull();
        cull.Add(dimmer); cull.Add(left); cull.Add(right);
        cull.Run(W, H);
        var pieces = cull.PiecesOf(0);
        Assert.True(pieces.Length is > 1 and <= DrawCull.MaxPiecesPerQuad, $"{pieces.Length} pieces");
        for (int y = 0; y < H; y += 3)
            for (int x = 0; x < W; x += 3)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                bool underLeft = p.X > 100 + DrawCull.EdgePixels && p.X < 600 - DrawCull.EdgePixels && p.Y > 100 + DrawCull.EdgePixels && p.Y < 500 - DrawCull.EdgePixels;
                bool underRight = p.X > 700 + DrawCull.EdgePixels && p.X < 1200 - DrawCull.EdgePixels && p.Y > 200 + DrawCull.EdgePixels && p.Y < 650 - DrawCull.EdgePixels;
                int hits = Hits(dimmer, pieces, p);
                if (underLeft || underRight) Assert.True(hits == 0, $"({x}, {y}) is under a card yet drawn");
                else if (!(p.X > 100 && p.X < 600 && p.Y > 100 && p.Y < 500) && !(p.X > 700 && p.X < 1200 && p.Y > 200 && p.Y < 650))
                    Assert.True(hits == 1, $"({x}, {y}) beside the cards is drawn {hits} times");
            }
        double cards = (500.0 * 400 + 500.0 * 450) / (W * H);
        // What is drawn is about one screen: the cards and the dimmer around them, and a few pixels at their edges.
        Assert.InRange(cull.PixelsWhole, (1 + cards) * W * H - 50, (1 + cards) * W * H + 50);
        Assert.InRange(cull.PixelsDrawn, W * H, W * H + 20000);
    }

    public static TheoryData<string, Vector2, Vector2, Box> Sides => new()
    {
        // Ink in the left half of the picture, opaque in its upper left quarter (texel rows run from the top).
        { "as it is", new(0, 0), new(1, 1), new Box(0, 0.5f, 0.5f, 1) },
        { "mirrored", new(1, 0), new(0, 1), new Box(0.5f, 0.5f, 1, 1) },
        { "upside down", new(0, 1), new(1, 0), new Box(0, 0, 0.5f, 0.5f) },
        { "its left half only", new(0, 0), new(0.5f, 1), new Box(0, 0.5f, 1, 1) },
    };

    [Theory]
    [MemberData(nameof(Sides))]
    public void Ink_and_opaque_parts_follow_the_picture_however_it_is_mapped(string name, Vector2 uvMin, Vector2 uvMax, Box solidNear)
    {
        var cover = new PictureCover(200, 200, (0, 0, 100, 200), (0, 0, 100, 100));
        var (ink, solid) = DrawCull.Parts(cover, uvMin, uvMax, 400, 400, opaqueTint: true);
        // The margins: a texel and the edge pixels, in the quad's fractions.
        float m = 1f / (200 * MathF.Abs(uvMax.X - uvMin.X)) + DrawCull.EdgePixels / 400;
        float mt = 1f / 200 + DrawCull.EdgePixels / 400;
        Assert.Equal(new[] { solidNear.S0 + m, solidNear.T0 + mt, solidNear.S1 - m, solidNear.T1 - mt }, new[] { solid.S0, solid.T0, solid.S1, solid.T1 }, Near);
        // Ink reaches a margin beyond the inked half, and the whole height.
        Assert.Equal(new[] { Math.Max(0, solidNear.S0 - m), 0, Math.Min(1, solidNear.S1 + m), 1 }, new[] { ink.S0, ink.T0, ink.S1, ink.T1 }, Near);
        Assert.Equal((DrawCull.Box.None, DrawCull.Box.None), DrawCull.Parts(new PictureCover(200, 200, (0, 0, 0, 0), (0, 0, 0, 0)), uvMin, uvMax, 400, 400, true));
        Assert.Equal(Box.None, DrawCull.Parts(cover, uvMin, uvMax, 400, 400, opaqueTint: false).solid);
        Assert.Equal((Box.Full, Box.None), DrawCull.Parts(default, uvMin, uvMax, 400, 400, true));
    }
}
