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

    public int LastItems { get; private set; }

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
        int n = 0;
        var items = list.Items;
        bool scissor = false;
        Vector2 clipMin = default, clipMax = default;
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            var tint = ToRaylib(it.Color);
            if (tint.A == 0) continue;
            // A mask clips its children's items to a screen rectangle.
            if (it.Clipped != scissor || (it.Clipped && (it.ClipMin != clipMin || it.ClipMax != clipMax)))
            {
                if (scissor) Raylib.EndScissorMode();
                scissor = it.Clipped;
                clipMin = it.ClipMin; clipMax = it.ClipMax;
                if (scissor)
                {
                    var a = S(clipMin); var b = S(clipMax);
                    int x0 = (int)MathF.Floor(MathF.Min(a.X, b.X)), y0 = (int)MathF.Floor(MathF.Min(a.Y, b.Y));
                    int x1 = (int)MathF.Ceiling(MathF.Max(a.X, b.X)), y1 = (int)MathF.Ceiling(MathF.Max(a.Y, b.Y));
                    Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
                }
            }
            switch (it.Kind)
            {
                case DrawKind.Rect:
                    Quad(white, S(it.P0), S(it.P1), S(it.P2), S(it.P3), Vector2.Zero, Vector2.One, tint);
                    n++;
                    break;
                case DrawKind.Sprite:
                {
                    if (it.Sprite == null) break;
                    var uvSpan = Vector2.Abs(it.UvMax - it.UvMin);
                    float wPx = it.WorldWidth * ppu / Math.Max(uvSpan.X, 0.05f);
                    float hPx = it.WorldHeight * ppu / Math.Max(uvSpan.Y, 0.05f);
                    var size = it.Sprite.Size;
                    // Longer side of the picture at the scale it is drawn.
                    float scale = Math.Max(wPx / Math.Max(size.X, 1e-4f), hPx / Math.Max(size.Y, 1e-4f));
                    float longSide = Math.Max(size.X, size.Y) * scale;
                    if (longSide < 0.5f) break;
                    var tex = textures.Get(it.Sprite, longSide);
                    Quad(tex.Id, S(it.P0), S(it.P1), S(it.P2), S(it.P3), it.UvMin, it.UvMax, tint);
                    n++;
                    break;
                }
                case DrawKind.Text:
                {
                    if (string.IsNullOrEmpty(it.Text)) break;
                    var a = S((it.P0 + it.P3) / 2f);
                    var b = S((it.P1 + it.P2) / 2f);
                    float deg = MathF.Atan2(b.Y - a.Y, b.X - a.X) * 180f / MathF.PI;
                    Rlgl.SetTexture(0);
                    fonts.Draw(it.Text, a, deg, it.FontSize * ppu, it.Align, tint, it.TextWidth * ppu, it.MaxLines);
                    n++;
                    break;
                }
            }
        }
        if (scissor) Raylib.EndScissorMode();
        Rlgl.SetTexture(0);
        LastItems = n;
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
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(p3.X, p3.Y);
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(p0.X, p0.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(p1.X, p1.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(p2.X, p2.Y);
        Rlgl.End();
    }
}
