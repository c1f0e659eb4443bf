using System.Numerics;

namespace LittleWorlds.Engine;

/// <summary>
/// Leaves out of a frame what cannot be seen: each quad is cut down to the part of its picture with ink, a quad
/// wholly off the screen or outside its clip is dropped, and so is one wholly under a later opaque one; a large
/// quad partly under a later opaque one keeps only the pieces around it (a turned opaque quad hides what lies
/// under the square that fits in it). Everything works on the screen, in
/// pixels, with <see cref="EdgePixels"/> to spare at every edge (texture filtering reaches a little beyond a texel),
/// so what is left out is never a pixel that shows.
/// </summary>
public sealed class DrawCull
{
    /// <summary>Pixels to spare at each edge of ink (grown) and of an opaque part (shrunk).</summary>
    public const float EdgePixels = 4f;
    /// <summary>A part under an opaque quad smaller than this many pixels each way is drawn all the same.</summary>
    public const float MinSplitPixels = 64f;
    public const int MaxPiecesPerQuad = 16;
    const int MaxOccluders = 32;

    /// <summary>A rectangle of a quad: s runs from its first corner to its second, t from its first to its fourth.</summary>
    public readonly record struct Box(float S0, float T0, float S1, float T1)
    {
        public static readonly Box Full = new(0, 0, 1, 1);
        public static readonly Box None = new(0, 0, 0, 0);
        public bool Empty => !(S1 > S0 && T1 > T0);
        public bool IsFull => S0 <= 0 && T0 <= 0 && S1 >= 1 && T1 >= 1;
        public Box Grow(float ds, float dt) =>
            new(Math.Max(0, S0 - ds), Math.Max(0, T0 - dt), Math.Min(1, S1 + ds), Math.Min(1, T1 + dt));
    }

    /// <summary>One quad of the frame, in screen pixels (y down).</summary>
    public struct Quad
    {
        /// <summary>The lower-left, lower-right and upper-left corners; the fourth is P1 + P3 - P0.</summary>
        public Vector2 P0, P1, P3;
        /// <summary>False when its extent is not known (text): always drawn whole, and hides nothing.</summary>
        public bool Shaped;
        /// <summary>The part with ink (grown by the margin); empty draws nothing.</summary>
        public Box Ink;
        /// <summary>The part wholly opaque (shrunk by the margin), what it hides; empty hides nothing.</summary>
        public Box Solid;
        public bool Clipped;
        /// <summary>The clip rectangle on the screen, when clipped.</summary>
        public Vector2 ClipMin, ClipMax;

        public readonly Vector2 At(float s, float t) => P0 + s * (P1 - P0) + t * (P3 - P0);
        /// <summary>Square on to the screen, within a transform's rounding (well inside the margin).</summary>
        public readonly bool AxisAligned => MathF.Abs(P1.Y - P0.Y) < 0.05f && MathF.Abs(P3.X - P0.X) < 0.05f;

        public readonly (Vector2 min, Vector2 max) Bounds(in Box b)
        {
            Vector2 a = At(b.S0, b.T0), c = At(b.S1, b.T0), d = At(b.S1, b.T1), e = At(b.S0, b.T1);
            return (Vector2.Min(Vector2.Min(a, c), Vector2.Min(d, e)), Vector2.Max(Vector2.Max(a, c), Vector2.Max(d, e)));
        }
    }

    readonly List<Quad> quads = new();
    readonly List<Box> pieces = new();
    readonly List<(int start, int count)> spans = new();
    readonly List<(Vector2 min, Vector2 max)> occluders = new();
    readonly List<Box> work = new(), next = new();

    public int Count => quads.Count;
    /// <summary>Screen pixels the quads would cover drawn whole, and what is left to draw (text left out of both).</summary>
    public double PixelsWhole { get; private set; }
    public double PixelsDrawn { get; private set; }
    /// <summary>Shaped quads left out altogether by the last <see cref="Run"/>.</summary>
    public int Hidden { get; private set; }

    public void Clear() { quads.Clear(); pieces.Clear(); spans.Clear(); }

    /// <summary>Adds a quad; its pieces are found by <see cref="Run"/> under the index returned.</summary>
    public int Add(in Quad q) { quads.Add(q); return quads.Count - 1; }

    /// <summary>The rectangles of quad <paramref name="i"/> to draw: none when it is hidden, <see cref="Box.Full"/> for all of it.</summary>
    public ReadOnlySpan<Box> PiecesOf(int i)
    {
        var (start, count) = spans[i];
        return System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pieces).Slice(start, count);
    }

    /// <summary>The ink and opaque parts of a quad showing <paramref name="cover"/>'s picture from uvMin to uvMax (v from the bottom).</summary>
    /// <param name="widthPx">Length of the quad's first edge (s) on the screen.</param>
    /// <param name="heightPx">Length of its second edge (t).</param>
    /// <param name="opaqueTint">True when the tint's alpha is whole, so that opaque texels stay opaque.</param>
    public static (Box ink, Box solid) Parts(PictureCover cover, Vector2 uvMin, Vector2 uvMax, float widthPx, float heightPx, bool opaqueTint)
    {
        if (!cover.Known) return (Box.Full, Box.None);
        if (!cover.HasInk) return (Box.None, Box.None);
        float du = uvMax.X - uvMin.X, dv = uvMax.Y - uvMin.Y;
        if (MathF.Abs(du) < 1e-6f || MathF.Abs(dv) < 1e-6f) return (Box.Full, Box.None);
        // One texel and the screen margin, in each direction of the quad.
        float ms = 1f / (cover.Width * MathF.Abs(du)) + EdgePixels / Math.Max(widthPx, 1e-3f);
        float mt = 1f / (cover.Height * MathF.Abs(dv)) + EdgePixels / Math.Max(heightPx, 1e-3f);
        Box ToQuad(int x0, int y0, int x1, int y1)
        {
            // Texel rows run from the top, v from the bottom.
            float sa = (x0 / (float)cover.Width - uvMin.X) / du, sb = (x1 / (float)cover.Width - uvMin.X) / du;
            float ta = (1f - y1 / (float)cover.Height - uvMin.Y) / dv, tb = (1f - y0 / (float)cover.Height - uvMin.Y) / dv;
            return new Box(Math.Min(sa, sb), Math.Min(ta, tb), Math.Max(sa, sb), Math.Max(ta, tb));
        }
        var ink = ToQuad(cover.InkX0, cover.InkY0, cover.InkX1, cover.InkY1).Grow(ms, mt);
        ink = ink.Empty ? Box.None : ink;
        var solid = Box.None;
        if (opaqueTint && cover.HasSolid)
        {
            var s = ToQuad(cover.SolidX0, cover.SolidY0, cover.SolidX1, cover.SolidY1);
            s = new Box(Math.Max(0, s.S0 + ms), Math.Max(0, s.T0 + mt), Math.Min(1, s.S1 - ms), Math.Min(1, s.T1 - mt));
            if (!s.Empty) solid = s;
        }
        return (ink, solid);
    }

    /// <summary>The opaque part of a plain rectangle of that size (none unless its colour is opaque).</summary>
    public static Box SolidOfRect(float widthPx, float heightPx, bool opaque)
    {
        if (!opaque) return Box.None;
        float ms = EdgePixels / Math.Max(widthPx, 1e-3f), mt = EdgePixels / Math.Max(heightPx, 1e-3f);
        var b = new Box(ms, mt, 1 - ms, 1 - mt);
        return b.Empty ? Box.None : b;
    }

    /// <summary>Finds each quad's pieces on a screen of that size (quads drawn in the order they were added).</summary>
    public void Run(int screenW, int screenH)
    {
        pieces.Clear(); spans.Clear(); occluders.Clear();
        PixelsWhole = PixelsDrawn = 0; Hidden = 0;
        var screenMin = Vector2.Zero;
        var screenMax = new Vector2(screenW, screenH);
        for (int i = 0; i < quads.Count; i++) spans.Add((0, 0));
        // From the top down, so that every quad meets the opaque ones drawn over it first.
        for (int i = quads.Count - 1; i >= 0; i--)
        {
            var q = quads[i];
            if (!q.Shaped) { Keep(i, Box.Full); continue; }
            PixelsWhole += OnScreen(q, Box.Full, screenMax);
            if (q.Ink.Empty) { Hidden++; continue; }
            var (min, max) = q.Bounds(q.Ink);
            var lo = Vector2.Max(min, screenMin);
            var hi = Vector2.Min(max, screenMax);
            if (q.Clipped) { lo = Vector2.Max(lo, q.ClipMin); hi = Vector2.Min(hi, q.ClipMax); }
            if (!(hi.X > lo.X && hi.Y > lo.Y)) { Hidden++; continue; }

            work.Clear();
            work.Add(q.Ink);
            if (q.AxisAligned) Subtract(q, screenMax);
            else if (UnderAny(lo, hi)) work.Clear();
            if (work.Count == 0) Hidden++;
            int start = pieces.Count;
            foreach (var b in work) { pieces.Add(b); PixelsDrawn += OnScreen(q, b, screenMax); }
            spans[i] = (start, work.Count);

            if (!q.Solid.Empty && !q.Clipped && occluders.Count < MaxOccluders && SolidRect(q) is var (smin, smax)
                && smax.X - smin.X >= MinSplitPixels / 2 && smax.Y - smin.Y >= MinSplitPixels / 2)
            {
                // Largest first: the big cuts are made before the pieces run out.
                float area = (smax.X - smin.X) * (smax.Y - smin.Y);
                int at = 0;
                while (at < occluders.Count && Area(occluders[at]) >= area) at++;
                occluders.Insert(at, (smin, smax));
            }
        }
    }

    /// <summary>
    /// A screen rectangle wholly inside a quad's opaque part: that part itself when the quad is square on, else the
    /// largest square about its centre that fits in the turned rectangle (none for a sheared quad).
    /// </summary>
    static (Vector2 min, Vector2 max)? SolidRect(in Quad q)
    {
        if (q.AxisAligned) return q.Bounds(q.Solid);
        Vector2 a = q.At(q.Solid.S0, q.Solid.T0), e1 = q.At(q.Solid.S1, q.Solid.T0) - a, e2 = q.At(q.Solid.S0, q.Solid.T1) - a;
        float l1 = e1.Length(), l2 = e2.Length();
        if (l1 < 1e-3f || l2 < 1e-3f || MathF.Abs(Vector2.Dot(e1, e2)) > 1e-3f * l1 * l2) return null;
        // A square of half side h, turned by -θ against the rectangle, reaches h (|cos θ| + |sin θ|) along each of its axes.
        float cos = MathF.Abs(e1.X / l1), sin = MathF.Abs(e1.Y / l1);
        float h = Math.Min(l1, l2) / 2 / (cos + sin);
        var c = a + (e1 + e2) / 2;
        return (c - new Vector2(h), c + new Vector2(h));
    }

    void Keep(int i, Box b)
    {
        spans[i] = (pieces.Count, 1);
        pieces.Add(b);
    }

    /// <summary>Takes the opaque rectangles found so far out of the pieces in <see cref="work"/> (an axis-aligned quad).</summary>
    void Subtract(in Quad q, Vector2 screenMax)
    {
        float dx = q.P1.X - q.P0.X, dy = q.P3.Y - q.P0.Y;
        if (MathF.Abs(dx) < 1e-3f || MathF.Abs(dy) < 1e-3f) return;
        float minS = MinSplitPixels / MathF.Abs(dx), minT = MinSplitPixels / MathF.Abs(dy);
        foreach (var (omin, omax) in occluders)
        {
            // The opaque rectangle in this quad's s and t.
            float sa = (omin.X - q.P0.X) / dx, sb = (omax.X - q.P0.X) / dx;
            float ta = (omin.Y - q.P0.Y) / dy, tb = (omax.Y - q.P0.Y) / dy;
            var h = new Box(Math.Min(sa, sb), Math.Min(ta, tb), Math.Max(sa, sb), Math.Max(ta, tb));
            next.Clear();
            for (int k = 0; k < work.Count; k++)
            {
                var p = work[k];
                float s0 = Math.Max(p.S0, h.S0), s1 = Math.Min(p.S1, h.S1), t0 = Math.Max(p.T0, h.T0), t1 = Math.Min(p.T1, h.T1);
                if (!(s1 > s0 && t1 > t0)) { next.Add(p); continue; }
                if (s0 <= p.S0 && t0 <= p.T0 && s1 >= p.S1 && t1 >= p.T1) continue; // wholly under it
                // Cut only where a good part of it is hidden and the pieces stay few.
                int room = MaxPiecesPerQuad - (next.Count + work.Count - k - 1);
                if (s1 - s0 < minS || t1 - t0 < minT || room < 4) { next.Add(p); continue; }
                // The bands above and below the hidden part, then what is left and right of it between them.
                if (t0 > p.T0) next.Add(new Box(p.S0, p.T0, p.S1, t0));
                if (t1 < p.T1) next.Add(new Box(p.S0, t1, p.S1, p.T1));
                if (s0 > p.S0) next.Add(new Box(p.S0, t0, s0, t1));
                if (s1 < p.S1) next.Add(new Box(s1, t0, p.S1, t1));
            }
            work.Clear();
            work.AddRange(next);
            if (work.Count == 0) return;
        }
    }

    static float Area((Vector2 min, Vector2 max) r) => (r.max.X - r.min.X) * (r.max.Y - r.min.Y);

    bool UnderAny(Vector2 min, Vector2 max)
    {
        foreach (var o in occluders)
            if (min.X >= o.min.X && min.Y >= o.min.Y && max.X <= o.max.X && max.Y <= o.max.Y) return true;
        return false;
    }

    /// <summary>Pixels of a piece on the screen (a turned quad's whole area).</summary>
    static double OnScreen(in Quad q, in Box b, Vector2 screenMax)
    {
        if (!q.AxisAligned)
        {
            var e1 = q.P1 - q.P0; var e2 = q.P3 - q.P0;
            return MathF.Abs(e1.X * e2.Y - e1.Y * e2.X) * (b.S1 - b.S0) * (b.T1 - b.T0);
        }
        var (min, max) = q.Bounds(b);
        min = Vector2.Max(min, Vector2.Zero); max = Vector2.Min(max, screenMax);
        return max.X > min.X && max.Y > min.Y ? (double)(max.X - min.X) * (max.Y - min.Y) : 0;
    }
}
