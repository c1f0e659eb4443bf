using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using LittleWorlds.Engine;
using Raylib_cs;
using SkiaSharp;
using HB = HarfBuzzSharp;
using RColor = Raylib_cs.Color;
using RImage = Raylib_cs.Image;
using RTexture = Raylib_cs.Texture2D;
using RRect = Raylib_cs.Rectangle;

namespace LittleWorlds.Desktop;

/// <summary>
/// The one text renderer: every line is laid out in its runs (<see cref="TextLayout.VisualRuns"/>: Persian right to
/// left), shaped with HarfBuzz in the bundled faces (the rounded Latin face, the Arabic-script face for Persian, a
/// wide-coverage face for letters neither has), drawn by Skia into a texture and cached per line and pixel size (in
/// steps of 1.125, drawn slightly scaled down).
/// </summary>
public sealed class TextFonts : IDisposable
{
    public const string MainFile = "ComicNeue-Bold.otf";
    public const string PersianFile = "NotoSansArabic-Bold.ttf";
    public const string FallbackFile = "DejaVuSans-Bold.ttf";
    /// <summary>Arabic-script letters are drawn this much larger than Latin ones of the same em, to read alike.</summary>
    const float PersianScale = 1.12f;
    const double Step = 1.125;
    const int MinPixels = 8, MaxPixels = 256;
    const int MaxTextures = 256, MaxShaped = 4096;

    sealed class Face : IDisposable
    {
        public SKTypeface Sk;
        public HB.Blob Blob;
        public HB.Face HbFace;
        public HB.Font HbFont;
        public int Upem;
        public float Scale = 1f;
        readonly Dictionary<int, bool> has = new();

        public static Face Open(string path, GameLog log)
        {
            if (!File.Exists(path)) { log.Write($"Font '{path}' not found"); return null; }
            var f = new Face { Sk = SKTypeface.FromFile(path) };
            if (f.Sk == null) { log.Write($"Font '{path}' cannot be read"); return null; }
            f.Blob = HB.Blob.FromFile(path);
            f.HbFace = new HB.Face(f.Blob, 0);
            f.HbFont = new HB.Font(f.HbFace);
            f.HbFont.SetFunctionsOpenType();
            f.Upem = f.HbFace.UnitsPerEm;
            f.HbFont.SetScale(f.Upem, f.Upem);
            return f;
        }

        public bool Has(int cp)
        {
            if (has.TryGetValue(cp, out var h)) return h;
            h = HbFont.TryGetGlyph((uint)cp, out var g) && g != 0;
            has[cp] = h;
            return h;
        }

        public void Dispose() { HbFont?.Dispose(); HbFace?.Dispose(); Blob?.Dispose(); Sk?.Dispose(); }
    }

    /// <summary>A shaped piece of a line in one face: glyphs with x positions in ems of the main face, left to right.</summary>
    sealed record Piece(Face Face, ushort[] Glyphs, float[] X, float[] Y);
    sealed record Shaped(Piece[] Pieces, float Width);

    sealed class LineTexture
    {
        public RTexture Texture;
        public int Bucket;
        public float PadLeft, PadTop;
        public long Used;
    }

    readonly Face main, persian, fallback;
    readonly Face[] faces;
    readonly GameLog log;
    readonly object gate = new();
    readonly Dictionary<string, Shaped> shaped = new();
    readonly Dictionary<(string, int), LineTexture> textures = new();
    /// <summary>The main face's letter height (ascent plus descent) and ascent, in ems.</summary>
    readonly float heightEm = 1.2f, ascentEm = 0.95f;
    long frame;
    readonly Func<string, float> measure;

    public TextFonts(AssetLibrary assets, GameLog log)
    {
        this.log = log;
        main = Face.Open(assets.FontPath(MainFile), log);
        persian = Face.Open(assets.FontPath(PersianFile), log);
        fallback = Face.Open(assets.FontPath(FallbackFile), log);
        if (persian != null) persian.Scale = PersianScale;
        faces = new[] { main, persian, fallback }.Where(f => f != null).ToArray();
        var metricsFace = main ?? fallback ?? persian;
        if (metricsFace != null)
        {
            using var font = new SKFont(metricsFace.Sk, 1f);
            var m = font.Metrics;
            if (m.Descent - m.Ascent > 0.1f) { heightEm = m.Descent - m.Ascent; ascentEm = -m.Ascent; }
        }
        if (faces.Length == 0) log.Write("No font found; text is not drawn");
        measure = line => Measure(line, 1f);
        TextLayout.Measure = measure;
    }

    /// <summary>Line textures held now.</summary>
    public int Loaded { get { lock (gate) return textures.Count; } }

    static bool IsMark(int cp) => System.Globalization.CharUnicodeInfo.GetUnicodeCategory(cp)
        is System.Globalization.UnicodeCategory.NonSpacingMark or System.Globalization.UnicodeCategory.EnclosingMark
        or System.Globalization.UnicodeCategory.SpacingCombiningMark;

    static bool IsArabicScript(int cp) => cp is >= 0x0600 and <= 0x06FF or >= 0x0750 and <= 0x077F or >= 0x08A0 and <= 0x08FF
        or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF;

    Face FaceFor(int cp, Face previous, bool rtl)
    {
        // Joiners and marks stay in the face of the letter before them, so that the letters around them still join.
        if (previous != null && (cp is 0x200C or 0x200D || IsMark(cp)) && previous.Has(cp)) return previous;
        if (persian != null && (IsArabicScript(cp) || rtl && !char.IsAsciiLetter((char)Math.Min(cp, 0xFFFF))) && persian.Has(cp)) return persian;
        foreach (var f in faces) if (f.Has(cp)) return f;
        return faces.Length > 0 ? faces[0] : null;
    }

    Shaped Shape(string line)
    {
        if (shaped.TryGetValue(line, out var s)) return s;
        var pieces = new List<Piece>();
        float x = 0;
        foreach (var run in TextLayout.VisualRuns(line))
        {
            // The run's pieces in one face each, in the run's reading order.
            var segments = new List<(Face face, string text)>();
            Face current = null;
            var sb = new StringBuilder();
            foreach (var r in run.Text.EnumerateRunes())
            {
                if (r.Value < 32) continue;
                var f = FaceFor(r.Value, current, run.RightToLeft);
                if (f != current && sb.Length > 0) { segments.Add((current, sb.ToString())); sb.Clear(); }
                current = f;
                sb.Append(r.ToString());
            }
            if (sb.Length > 0 && current != null) segments.Add((current, sb.ToString()));
            if (run.RightToLeft) segments.Reverse();
            foreach (var (face, text) in segments)
            {
                using var buffer = new HB.Buffer();
                buffer.AddUtf16(text);
                buffer.Direction = run.RightToLeft ? HB.Direction.RightToLeft : HB.Direction.LeftToRight;
                buffer.GuessSegmentProperties();
                if (run.RightToLeft) buffer.Language = new HB.Language("fa");
                face.HbFont.Shape(buffer);
                var infos = buffer.GlyphInfos;
                var pos = buffer.GlyphPositions;
                var glyphs = new ushort[infos.Length];
                var xs = new float[infos.Length];
                var ys = new float[infos.Length];
                float k = face.Scale / face.Upem;
                for (int i = 0; i < infos.Length; i++)
                {
                    glyphs[i] = (ushort)infos[i].Codepoint;
                    xs[i] = x + pos[i].XOffset * k;
                    ys[i] = -pos[i].YOffset * k;
                    x += pos[i].XAdvance * k;
                }
                pieces.Add(new Piece(face, glyphs, xs, ys));
            }
        }
        s = new Shaped(pieces.ToArray(), x);
        if (shaped.Count > MaxShaped) shaped.Clear();
        shaped[line] = s;
        return s;
    }

    /// <summary>Width in pixels of one line at a letter height of px.</summary>
    public float Measure(string line, float px)
    {
        if (string.IsNullOrEmpty(line) || faces.Length == 0) return 0;
        lock (gate) return Shape(line).Width * px / heightEm;
    }

    /// <summary>n, or n + 1 where n is a power of two (1 and 2 included).</summary>
    public static int NotPowerOfTwo(int n) => n > 0 && (n & (n - 1)) == 0 ? n + 1 : n;

    static int BucketOf(float px) => (int)Math.Ceiling(Math.Log(Math.Clamp(px, MinPixels, MaxPixels)) / Math.Log(Step) - 1e-9);
    static int PixelsOf(int bucket) => (int)Math.Ceiling(Math.Pow(Step, bucket) - 1e-6);

    LineTexture TextureFor(string line, float px)
    {
        int bucket = BucketOf(px);
        if (textures.TryGetValue((line, bucket), out var t)) { t.Used = frame; return t; }
        int size = PixelsOf(bucket);
        var s = Shape(line);
        float em = size / heightEm;
        int padX = (int)Math.Ceiling(size * 0.3f) + 2, padTop = (int)Math.Ceiling(size * 0.45f) + 2, padBottom = (int)Math.Ceiling(size * 0.55f) + 2;
        int w = Math.Max(1, (int)Math.Ceiling(s.Width * em) + 2 * padX), h = size + padTop + padBottom;
        w = Math.Min(w, 8191);
        // Sides that are not powers of two and clamped edges: one kind of texture with the pictures, so that the
        // rasteriser has no drawing code of its own to build for a line (the extra row or column is clear).
        w = NotPowerOfTwo(w);
        h = NotPowerOfTwo(h);
        var rgba = new byte[w * h * 4];
        using (var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul)))
        {
            using (var canvas = new SKCanvas(bitmap))
            using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
            {
                canvas.Clear(SKColors.Transparent);
                float baseline = padTop + ascentEm * em;
                foreach (var p in s.Pieces)
                {
                    if (p.Glyphs.Length == 0) continue;
                    using var font = new SKFont(p.Face.Sk, em * p.Face.Scale) { Subpixel = true, Edging = SKFontEdging.Antialias };
                    using var builder = new SKTextBlobBuilder();
                    var points = new SKPoint[p.Glyphs.Length];
                    for (int i = 0; i < points.Length; i++) points[i] = new SKPoint(padX + p.X[i] * em, baseline + p.Y[i] * em);
                    builder.AddPositionedRun(p.Glyphs, font, points);
                    using var blob = builder.Build();
                    if (blob != null) canvas.DrawText(blob, 0, 0, paint);
                }
            }
            var alpha = bitmap.Bytes;
            int stride = bitmap.RowBytes;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    int o = (y * w + x) * 4;
                    rgba[o] = rgba[o + 1] = rgba[o + 2] = 255;
                    rgba[o + 3] = alpha[y * stride + x];
                }
        }
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        RTexture tex;
        unsafe
        {
            try
            {
                var img = new RImage { Data = (void*)handle.AddrOfPinnedObject(), Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                tex = Raylib.LoadTextureFromImage(img);
            }
            finally { handle.Free(); }
        }
        Raylib.SetTextureFilter(tex, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
        t = new LineTexture { Texture = tex, Bucket = bucket, PadLeft = padX, PadTop = padTop, Used = frame };
        if (textures.Count >= MaxTextures) Evict();
        textures[(line, bucket)] = t;
        return t;
    }

    void Evict()
    {
        foreach (var key in textures.OrderBy(kv => kv.Value.Used).Take(MaxTextures / 4).Select(kv => kv.Key).ToList())
        {
            Raylib.UnloadTexture(textures[key].Texture);
            textures.Remove(key);
        }
    }

    /// <summary>
    /// Draws text whose anchor (left-middle of the text box, where the aligned edge or centre goes) is at
    /// <paramref name="anchor"/> on screen, turned by <paramref name="degrees"/>, at a letter height of px; wrapped to
    /// <paramref name="maxWidth"/> pixels and cut to <paramref name="maxLines"/> lines when they are above 0.
    /// </summary>
    public void Draw(string text, Vector2 anchor, float degrees, float px, TextAlign align, RColor tint, float maxWidth = 0, int maxLines = 0)
    {
        if (string.IsNullOrEmpty(text) || px < 1f || faces.Length == 0) return;
        px = Math.Min(px, 1024f);
        lock (gate)
        {
            frame++;
            var lines = maxWidth > 0 || maxLines > 0
                ? TextLayout.Fit(text, maxWidth / px, maxLines, measure)
                : text.Split('\n').Select(l => l.TrimEnd('\r')).ToList();
            float lineHeight = px * TextLayout.LineSpacing;
            float top = -(lines.Count * lineHeight - (lineHeight - px)) / 2f;
            Rlgl.PushMatrix();
            Rlgl.Translatef(anchor.X, anchor.Y, 0);
            if (Math.Abs(degrees) > 0.01f) Rlgl.Rotatef(degrees, 0, 0, 1);
            for (int li = 0; li < lines.Count; li++)
            {
                var line = lines[li];
                if (line.Trim().Length == 0) continue;
                float w = Shape(line).Width * px / heightEm;
                float x = align switch { TextAlign.Left => 0, TextAlign.Right => -w, _ => -w / 2f };
                float y = top + li * lineHeight;
                var t = TextureFor(line, px);
                float k = px / PixelsOf(t.Bucket);
                var src = new RRect(0, 0, t.Texture.Width, t.Texture.Height);
                var dest = new RRect(x - t.PadLeft * k, y - t.PadTop * k, t.Texture.Width * k, t.Texture.Height * k);
                Raylib.DrawTexturePro(t.Texture, src, dest, Vector2.Zero, 0, tint);
            }
            Rlgl.PopMatrix();
        }
    }

    public void Dispose()
    {
        if (TextLayout.Measure == measure) TextLayout.Measure = TextLayout.Estimate;
        lock (gate)
        {
            foreach (var t in textures.Values) Raylib.UnloadTexture(t.Texture);
            textures.Clear();
            shaped.Clear();
        }
        foreach (var f in faces) f.Dispose();
    }
}
