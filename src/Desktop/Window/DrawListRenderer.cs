using System.Numerics;
using LittleWorlds.Engine;
using Raylib_cs;
using EColor = LittleWorlds.Engine.Color;
using RColor = Raylib_cs.Color;

namespace LittleWorlds.Desktop;

/// <summary>Draws a frame's draw list through rlgl: each item a textured quad at its four world corners, in list order.</summary>
public sealed class DrawListRenderer
{
    readonly SpriteTextures textures;
    readonly TextFonts fonts;

    public DrawListRenderer(SpriteTextures textures, TextFonts fonts) { this.textures = textures; this.fonts = fonts; }

    readonly DrawCull cull = new();
    readonly List<Prepared> prepared = new();

    /// <summary>One item ready to draw: its screen corners, texture and tint.</summary>
    struct Prepared
    {
        public int Item;
        public uint Texture;
        /// <summary>The picture's texture was given back while it was hidden: fetched only if it is seen.</summary>
        public bool Parked;
        public float LongSide;
        public Vector2 P0, P1, P2, P3;
        public RColor Tint;
    }

    public int LastItems { get; private set; }
    /// <summary>Whether what cannot be seen is left out (on unless a test compares the two).</summary>
    public bool Cull { get; set; } = true;
    /// <summary>Screens of pixels the last frame's pictures covered drawn whole, and drawn as they were (text left out).</summary>
    public double LastScreensWhole { get; private set; }
    public double LastScreensDrawn { get; private set; }
    /// <summary>Items of the last frame left out because nothing of them could be seen.</summary>
    public int LastHidden { get; private set; }

    /// <summary>When set, each frame lists the pictures it drew nowhere (see <see cref="LastUnseen"/>).</summary>
    public bool ListUnseen { get; set; }
    readonly HashSet<string> unseen = new(), seen = new();
    /// <summary>Pictures of the last frame whose every item was wholly hidden (behind an opaque layer), if listed.</summary>
    public IReadOnlySet<string> LastUnseen => unseen;

    /// <summary>
    /// Rounds each channel and saturates it: 0.5 gives 127.5 and so 128, while 1.2 gives 306 and is
    /// held at 255.
    /// </summary>
    public static RColor ToRaylib(EColor c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.R * 255f), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.G * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.B * 255f), 0, 255), (byte)Math.Clamp((int)MathF.Round(c.A * 255f), 0, 255));

    /// <summary>Clears to the list's background and draws its items; the screen size is the runtime's.</summary>
    public void Draw(DrawList list, int screenW, int screenH)
    {
        Raylib.ClearBackground(ToRaylib(list.Background));
        var cam = list.Camera;
        // The camera's world-to-screen map is affine: take it once a frame from three points.
        Vector2 origin, ex, ey;
        if (cam != null)
        {
            origin = cam.WorldToScreenPoint(Vector3.Zero);
            ex = cam.WorldToScreenPoint(Vector3.UnitX) - origin;
            ey = cam.WorldToScreenPoint(Vector3.UnitY) - origin;
        }
        else
        {
            origin = new Vector2(screenW / 2f, screenH / 2f);
            ex = new Vector2(screenH / 10f, 0);
            ey = new Vector2(0, -screenH / 10f);
        }
        float ppu = ey.Length();
        Vector2 S(Vector2 w) => origin + w.X * ex + w.Y * ey;

        textures.SetPixelsPerUnit(ppu);
        uint white = Rlgl.GetTextureIdDefault();
        var items = list.Items;
        // First every item's place and texture (every picture's texture is asked for, seen or not, so that what is
        // hidden for now keeps its texture), then what can be seen of each.
        prepared.Clear();
        cull.Clear();
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            var tint = ToRaylib(it.Color);
            if (tint.A == 0) continue;
            var p = new Prepared { Item = i, Tint = tint, P0 = S(it.P0), P1 = S(it.P1), P2 = S(it.P2), P3 = S(it.P3) };
            var q = new DrawCull.Quad { P0 = p.P0, P1 = p.P1, P3 = p.P3, Shaped = true, Ink = DrawCull.Box.Full, Solid = DrawCull.Box.None };
            float wPx = Vector2.Distance(p.P0, p.P1), hPx = Vector2.Distance(p.P0, p.P3);
            switch (it.Kind)
            {
                case DrawKind.Rect:
                    p.Texture = white;
                    q.Solid = DrawCull.SolidOfRect(wPx, hPx, tint.A == 255);
                    break;
                case DrawKind.Sprite:
                {
                    if (it.Sprite == null) continue;
                    var uvSpan = Vector2.Abs(it.UvMax - it.UvMin);
                    float wTex = it.WorldWidth * ppu / Math.Max(uvSpan.X, 0.05f);
                    float hTex = it.WorldHeight * ppu / Math.Max(uvSpan.Y, 0.05f);
                    var size = it.Sprite.Size;
                    // Longer side of the picture at the scale it is drawn.
                    float scale = Math.Max(wTex / Math.Max(size.X, 1e-4f), hTex / Math.Max(size.Y, 1e-4f));
                    float longSide = Math.Max(size.X, size.Y) * scale;
                    if (longSide < 0.5f) continue;
                    if (textures.IsParked(it.Sprite))
                    {
                        // Nothing known of its shape: it may be seen but hides nothing.
                        p.Parked = true;
                        p.LongSide = longSide;
                        q.Solid = DrawCull.Box.None;
                        break;
                    }
                    var tex = textures.Get(it.Sprite, longSide, out var cover);
                    p.Texture = tex.Id;
                    (q.Ink, q.Solid) = DrawCull.Parts(cover, it.UvMin, it.UvMax, wPx, hPx, tint.A == 255);
                    break;
                }
                case DrawKind.Text:
                    if (string.IsNullOrEmpty(it.Text)) continue;
                    q.Shaped = false;
                    break;
            }
            if (it.Clipped)
            {
                var (x0, y0, x1, y1) = ClipRect(S(it.ClipMin), S(it.ClipMax));
                q.Clipped = true;
                q.ClipMin = new Vector2(x0, y0);
                q.ClipMax = new Vector2(x1, y1);
            }
            if (!Cull) { q.Ink = DrawCull.Box.Full; q.Solid = DrawCull.Box.None; q.Shaped = false; }
            prepared.Add(p);
            cull.Add(q);
        }
        cull.Run(screenW, screenH);
        double screen = Math.Max(1.0, (double)screenW * screenH);
        LastScreensWhole = cull.PixelsWhole / screen;
        LastScreensDrawn = cull.PixelsDrawn / screen;
        LastHidden = cull.Hidden;
        unseen.Clear();
        seen.Clear();
        // Parked pictures that can be seen are fetched; while asked, what each picture showed is listed.
        if (ListUnseen || textures.AnyParked)
        {
            for (int k = 0; k < prepared.Count; k++)
            {
                var p = prepared[k];
                var it = items[p.Item];
                if (it.Kind != DrawKind.Sprite || it.Sprite.Texture != null) continue;
                bool shows = cull.PiecesOf(k).Length > 0;
                if (p.Parked && shows)
                {
                    p.Texture = textures.Get(it.Sprite, p.LongSide).Id;
                    prepared[k] = p;
                }
                if (ListUnseen) (shows ? seen : unseen).Add(it.Sprite.AssetName);
            }
            unseen.ExceptWith(seen);
        }

        int n = 0;
        bool scissor = false;
        Vector2 clipMin = default, clipMax = default;
        for (int k = 0; k < prepared.Count; k++)
        {
            var pieces = cull.PiecesOf(k);
            if (pieces.Length == 0) continue;
            var p = prepared[k];
            var it = items[p.Item];
            // A mask clips its children's items to a screen rectangle.
            if (it.Clipped != scissor || (it.Clipped && (it.ClipMin != clipMin || it.ClipMax != clipMax)))
            {
                if (scissor) Raylib.EndScissorMode();
                scissor = it.Clipped;
                clipMin = it.ClipMin; clipMax = it.ClipMax;
                if (scissor)
                {
                    var (x0, y0, x1, y1) = ClipRect(S(clipMin), S(clipMax));
                    Raylib.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
                }
            }
            if (it.Kind == DrawKind.Text)
            {
                var a = S((it.P0 + it.P3) / 2f);
                var b = S((it.P1 + it.P2) / 2f);
                float deg = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180f / MathF.PI;
                Rlgl.SetTexture(0);
                fonts.Draw(it.Text, a, deg, it.FontSize * ppu, it.Align, p.Tint, it.TextWidth * ppu, it.MaxLines);
                n++;
                continue;
            }
            var uvMin = it.Kind == DrawKind.Rect ? Vector2.Zero : it.UvMin;
            var uvMax = it.Kind == DrawKind.Rect ? Vector2.One : it.UvMax;
            foreach (var b in pieces)
            {
                if (b.IsFull) { Quad(p.Texture, p.P0, p.P1, p.P2, p.P3, uvMin, uvMax, p.Tint); continue; }
                // A piece: its corners and picture coordinates by the same affine map.
                Vector2 es = p.P1 - p.P0, et = p.P3 - p.P0, du = uvMax - uvMin;
                Vector2 At(float s, float t) => p.P0 + s * es + t * et;
                Vector2 Uv(float s, float t) => uvMin + new Vector2(s * du.X, t * du.Y);
                Quad(p.Texture, At(b.S0, b.T0), At(b.S1, b.T0), At(b.S1, b.T1), At(b.S0, b.T1), Uv(b.S0, b.T0), Uv(b.S1, b.T1), p.Tint);
            }
            n++;
        }
        if (scissor) Raylib.EndScissorMode();
        Rlgl.SetTexture(0);
        LastItems = n;
    }

    /// <summary>
    /// A software rasteriser builds its drawing code for each kind of texture the first time one is drawn (its filter,
    /// wrap, mip levels, and whether each side is a power of two), which may take tens of milliseconds. Each kind the
    /// game draws is listed here, to be drawn once, unseen, before a scene needs it.
    /// </summary>
    static readonly (int w, int h, bool mipmaps)[] WarmKinds =
    {
        (6, 6, true), (6, 6, false), (8, 6, false), (6, 8, false), (8, 6, true), (6, 8, true), (8, 8, false), (8, 8, true),
    };
    int warmed;

    /// <summary>Kinds of texture not yet drawn once.</summary>
    public int WarmKindsLeft => WarmKinds.Length + 1 - warmed;

    /// <summary>
    /// Draws the next kind of texture not yet drawn: a clear quad over one pixel, so nothing on the screen changes.
    /// Call between frames (it draws at once). False when every kind has been drawn.
    /// </summary>
    public bool WarmUpNext()
    {
        if (warmed > WarmKinds.Length) return false;
        int k = warmed++;
        if (k == 0)
        {
            // The plain white texture of rectangles.
            WarmQuad(Rlgl.GetTextureIdDefault());
            Rlgl.DrawRenderBatchActive();
            return true;
        }
        var (w, h, mipmaps) = WarmKinds[k - 1];
        var image = Raylib.GenImageColor(w, h, new RColor(255, 255, 255, 0));
        var tex = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        if (tex.Id == 0) return true;
        if (mipmaps) Raylib.GenTextureMipmaps(ref tex);
        Raylib.SetTextureFilter(tex, mipmaps && tex.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        WarmQuad(tex.Id);
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetTexture(0);
        Raylib.UnloadTexture(tex);
        return true;
    }

    static void WarmQuad(uint texture) =>
        Quad(texture, new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0), Vector2.Zero, Vector2.One, new RColor(255, 255, 255, 0));

    /// <summary>The whole pixels of a clip rectangle given by two opposite corners on the screen.</summary>
    static (int x0, int y0, int x1, int y1) ClipRect(Vector2 a, Vector2 b)
    {
        int x0 = (int)MathF.Floor(MathF.Min(a.X, b.X)), y0 = (int)MathF.Floor(MathF.Min(a.Y, b.Y));
        int x1 = (int)MathF.Ceiling(MathF.Max(a.X, b.X)), y1 = (int)MathF.Ceiling(MathF.Max(a.Y, b.Y));
        return (x0, y0, Math.Max(x0, x1), Math.Max(y0, y1));
    }

    /// <summary>One quad: p0..p3 are the lower-left, lower-right, upper-right, upper-left corners on screen.</summary>
    static void Quad(uint texture, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, Vector2 uvMin, Vector2 uvMax, RColor c)
    {
        // Texture rows run from the top, the list's v from the bottom.
        float u0 = uvMin.X, u1 = uvMax.X, v0 = 1f - uvMin.Y, v1 = 1f - uvMax.Y;
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.Normal3f(0, 0, 1);
        // The corners go upper-left, lower-left, lower-right, upper-right, which is
        // counter-clockwise on screen; rlgl culls faces wound the other way by default.
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.End();
    }
}
