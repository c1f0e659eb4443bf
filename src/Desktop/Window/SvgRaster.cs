using System.Collections.Concurrent;
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;
using Svg.Skia;

namespace LittleWorlds.Desktop;

/// <summary>Pixel sizes in steps of 1.25, so that a sprite drawn a little bigger or smaller reuses its picture.</summary>
public static class SizeBucket
{
    public const int MaxPixels = 2048;
    public const int MinPixels = 16;
    const double Step = 1.25;
    static readonly double LogStep = Math.Log(Step);

    /// <summary>The bucket holding a pixel size (the smallest step at least that big).</summary>
    public static int Of(float pixels)
    {
        if (!(pixels > MinPixels)) pixels = MinPixels; // also NaN
        if (pixels > MaxPixels) pixels = MaxPixels;
        return (int)Math.Ceiling(Math.Log(pixels) / LogStep - 1e-9);
    }

    /// <summary>Pixel size of a bucket, capped at <see cref="MaxPixels"/>.</summary>
    public static int Pixels(int bucket) => (int)Math.Min(MaxPixels, Math.Ceiling(Math.Pow(Step, bucket) - 1e-6));
}

/// <summary>
/// Straight-alpha RGBA pixels, rows from the top; with mipmaps, each smaller level follows the one before. The pixels
/// the art makes are held outside the managed heap and given back by <see cref="Dispose"/> the moment they are
/// uploaded or stored, so that a scene's loading never waits for a collection to free tens of MB of them.
/// </summary>
public sealed unsafe class RasterImage : IDisposable
{
    readonly byte[] array;
    byte* native;
    readonly int length;

    public RasterImage(int width, int height, byte[] rgba, int levels = 1)
    {
        Width = width; Height = height; array = rgba; length = rgba.Length; Levels = levels;
    }

    RasterImage(int width, int height, int levels, long bytes)
    {
        if (bytes > int.MaxValue) throw new ArgumentOutOfRangeException(nameof(bytes), $"{width} × {height} pixels are too many for one picture");
        Width = width; Height = height; Levels = levels; length = (int)bytes;
        native = (byte*)NativeMemory.Alloc((nuint)Math.Max(length, 1));
        GC.AddMemoryPressure(Math.Max(length, 1));
    }

    /// <summary>Room for w × h pixels (and their smaller levels, with <paramref name="levels"/> above 1), not cleared.</summary>
    public static RasterImage Allocate(int width, int height, int levels = 1)
    {
        long bytes = 0;
        for (int l = 0, w = width, h = height; l < levels; l++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2)) bytes += (long)w * h * 4;
        return new RasterImage(width, height, levels, bytes);
    }

    public int Width { get; }
    public int Height { get; }
    public int Levels { get; }
    /// <summary>Bytes of every level.</summary>
    public int Length => length;

    /// <summary>The pixels; none once disposed.</summary>
    public Span<byte> Rgba => array != null ? array : native != null ? new Span<byte>(native, length) : Span<byte>.Empty;

    /// <summary>Gives the pixels back (those held outside the managed heap at once); safe to call twice.</summary>
    public void Dispose()
    {
        var p = native;
        native = null;
        if (p == null) return;
        NativeMemory.Free(p);
        GC.RemoveMemoryPressure(Math.Max(length, 1));
        GC.SuppressFinalize(this);
    }

    ~RasterImage()
    {
        if (native == null) return;
        NativeMemory.Free(native);
        GC.RemoveMemoryPressure(Math.Max(length, 1));
    }
}

/// <summary>
/// Turns SVG files into pixels with Skia, through the disk cache when there is one. Thread-safe: pictures are parsed
/// once and shared, and only when the cache lacks the pixels.
/// </summary>
public sealed class SvgRaster
{
    readonly ConcurrentDictionary<string, Lazy<SKPicture>> pictures = new();
    readonly ConcurrentDictionary<string, Lazy<string>> keys = new();
    readonly RasterCache cache;

    public SvgRaster(RasterCache cache = null) { this.cache = cache; }

    static int warming;

    /// <summary>
    /// Pays the SVG library's first use (loading it and Skia, their types and tables) on a thread of its own, so that
    /// the first start's art, rasterised while the window opens, does not wait for it. Once a process; returns the
    /// thread (null when it was started before).
    /// </summary>
    public static Thread WarmUp()
    {
        if (Interlocked.Exchange(ref warming, 1) != 0) return null;
        var t = new Thread(() =>
        {
            try { WarmUpPicture()?.Dispose(); }
            catch (Exception) { }
        }) { IsBackground = true, Name = "svg warm-up" };
        t.Start();
        return t;
    }

    /// <summary>The warm-up's work: its picture parsed, drawn, hashed and packed as the art cache would.</summary>
    public static RasterImage WarmUpPicture()
    {
        using var stream = new MemoryStream(WarmUpSvg);
        using var picture = new SKSvg().Load(stream);
        var image = picture == null ? null : Rasterise(picture, 16, 16);
        if (image == null) return null;
        RasterCache.KeyOf(WarmUpSvg);
        System.IO.Hashing.XxHash3.HashToUInt64(image.Rgba);
        using var packed = new MemoryStream();
        using (var z = new System.IO.Compression.ZLibStream(packed, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true)) z.Write(image.Rgba);
        return image;
    }

    /// <summary>A little of everything the game's art uses: gradients, clipping, transforms, strokes, every shape.</summary>
    static readonly byte[] WarmUpSvg = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100" width="100" height="100">
          <defs>
            <linearGradient id="l" x1="0" y1="0" x2="0" y2="1"><stop offset="0" stop-color="#6FBFEF"/><stop offset="1" stop-color="#BDE6FA"/></linearGradient>
            <radialGradient id="r" cx="0.4" cy="0.3" r="0.8"><stop offset="0" stop-color="#FFC93C"/><stop offset="1" stop-color="#CCA130" stop-opacity="0.5"/></radialGradient>
            <clipPath id="c"><circle cx="50" cy="50" r="40"/></clipPath>
          </defs>
          <rect x="0" y="0" width="100" height="100" rx="8" fill="url(#l)"/>
          <g transform="translate(10 10) rotate(15) scale(0.9)" opacity="0.8" clip-path="url(#c)">
            <circle cx="40" cy="40" r="30" fill="url(#r)" stroke="#333" stroke-width="2"/>
            <ellipse cx="60" cy="30" rx="12" ry="6" fill="#fff" fill-opacity="0.6"/>
            <path d="M10 80 Q 30 60 50 80 T 90 80 C 80 95 20 95 10 80 Z M20 20 A 10 10 0 1 1 30 30 L 25 35 H 15 V 25 z" fill="#7A4" stroke="#262" stroke-linecap="round" stroke-linejoin="round"/>
            <polygon points="50,5 60,25 40,25" fill="#E55"/>
            <polyline points="5,5 15,10 5,15" fill="none" stroke="#000"/>
            <line x1="0" y1="99" x2="99" y2="0" stroke="#F7B733" stroke-width="3" stroke-dasharray="4 2"/>
          </g>
        </svg>
        """u8.ToArray();

    public RasterCache Cache => cache;

    /// <summary>The parsed picture of a file, or null when it cannot be read.</summary>
    public SKPicture Picture(string path)
    {
        var lazy = pictures.GetOrAdd(path, p => new Lazy<SKPicture>(() => Load(p), LazyThreadSafetyMode.ExecutionAndPublication));
        return lazy.Value;
    }

    static SKPicture Load(string path)
    {
        try
        {
            if (!File.Exists(path)) return null;
            var svg = new SKSvg();
            return svg.Load(path);
        }
        catch (Exception) { return null; }
    }

    /// <summary>Texture size for a sprite of this world size whose longer side is <paramref name="longSide"/> pixels.</summary>
    public static (int w, int h) SizeFor(Vector2 worldSize, int longSide)
    {
        float ws = Math.Max(worldSize.X, 1e-4f), hs = Math.Max(worldSize.Y, 1e-4f);
        float k = longSide / Math.Max(ws, hs);
        return (Math.Clamp((int)MathF.Round(ws * k), 1, SizeBucket.MaxPixels), Math.Clamp((int)MathF.Round(hs * k), 1, SizeBucket.MaxPixels));
    }

    /// <summary>Draws the whole picture (its view box) into w × h straight-alpha pixels; null when it cannot be read.</summary>
    public RasterImage Rasterise(string path, int w, int h)
    {
        var key = cache == null ? null : Key(path);
        if (key == null)
        {
            var shared = Picture(path);
            return shared == null ? null : Rasterise(shared, w, h);
        }
        if (cache.Read(key, w, h) is { } cached) return cached;
        // With pixels on disk, a parsed picture is needed again only for a new size: it is not kept.
        using var picture = Load(path);
        var image = picture == null ? null : Rasterise(picture, w, h);
        if (image != null) cache.Write(key, image);
        return image;
    }

    /// <summary>True when the pixels of the file at that size are on disk already (or there is no disk cache to fill).</summary>
    public bool Cached(string path, int w, int h)
    {
        var key = cache == null ? null : Key(path);
        return key == null || File.Exists(cache.PathOf(key, w, h));
    }

    /// <summary>The cache key of a file's content, read once a run; null when the file cannot be read.</summary>
    string Key(string path) => keys.GetOrAdd(path, p => new Lazy<string>(() =>
    {
        try { return RasterCache.KeyOf(File.ReadAllBytes(p)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }, LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    /// <summary>Pictures of more pixels than this are drawn in bands of rows at once, one a thread.</summary>
    public static int BandPixels = 512 * 1024;
    /// <summary>The most bands a picture is cut into.</summary>
    public static int MaxBands = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);

    /// <summary>How many bands of rows a w × h picture is drawn in.</summary>
    public static int Bands(int w, int h) => (int)Math.Clamp((long)w * h / Math.Max(BandPixels, 1), 1, Math.Max(MaxBands, 1));

    /// <summary>
    /// Draws the picture into w × h straight-alpha pixels. Skia draws straight into the pixels that are returned (no
    /// bitmap of its own beside it), a large picture in bands of rows on several threads at once (a recorded picture
    /// may be played back on many), then the colours are divided by their alpha in place.
    /// </summary>
    public static RasterImage Rasterise(SKPicture picture, int w, int h)
    {
        var cull = picture.CullRect;
        if (cull.Width <= 0 || cull.Height <= 0) return null;
        var image = RasterImage.Allocate(w, h);
        var rgba = image.Rgba;
        bool drawn;
        unsafe
        {
            fixed (byte* p = rgba)
            {
                var pixels = (IntPtr)p;
                int bands = Bands(w, h);
                if (bands == 1) drawn = DrawRows(picture, pixels, w, h, 0, h);
                else
                {
                    int failed = 0;
                    Parallel.For(0, bands, i =>
                    {
                        if (!DrawRows(picture, pixels, w, h, h * i / bands, h * (i + 1) / bands)) Interlocked.Exchange(ref failed, 1);
                    });
                    drawn = failed == 0;
                }
            }
        }
        if (!drawn) { image.Dispose(); return null; }
        Unpremultiply(rgba);
        BleedEdges(rgba, w, h);
        return image;
    }

    /// <summary>
    /// Rows y0 up to y1 of the picture drawn w × h into the premultiplied pixels: the whole picture's surface, clipped
    /// to the rows, so that every pixel is worked out in the same place as when it is drawn whole.
    /// </summary>
    static bool DrawRows(SKPicture picture, IntPtr pixels, int w, int h, int y0, int y1)
    {
        if (y1 <= y0) return true;
        var cull = picture.CullRect;
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info, pixels, w * 4);
        if (surface == null) return false;
        var canvas = surface.Canvas;
        canvas.ClipRect(new SKRect(0, y0, w, y1));
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(w / cull.Width, h / cull.Height);
        canvas.Translate(-cull.Left, -cull.Top);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawPicture(picture, paint);
        canvas.Flush();
        return true;
    }

    /// <summary>Premultiplied RGBA to straight, in place, rounded to the nearest (a clear pixel keeps its zeros).</summary>
    public static void Unpremultiply(Span<byte> rgba)
    {
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255 || a == 0) continue;
            int half = a / 2;
            rgba[i] = (byte)Math.Min(255, (rgba[i] * 255 + half) / a);
            rgba[i + 1] = (byte)Math.Min(255, (rgba[i + 1] * 255 + half) / a);
            rgba[i + 2] = (byte)Math.Min(255, (rgba[i + 2] * 255 + half) / a);
        }
    }

    /// <summary>
    /// Gives fully transparent pixels next to drawn ones the colour of their neighbours (alpha stays 0), so that
    /// filtering and mipmaps of straight-alpha pixels don't darken the edges of shapes.
    /// </summary>
    public static unsafe void BleedEdges(Span<byte> rgba, int w, int h, int passes = 2)
    {
        // A flag a pixel, outside the managed heap like the pixels (given back as soon as the pass is over).
        var flags = (bool*)NativeMemory.Alloc((nuint)Math.Max(w * h, 1));
        try { Bleed(rgba, new Span<bool>(flags, w * h), w, h, passes); }
        finally { NativeMemory.Free(flags); }
    }

    static void Bleed(Span<byte> rgba, Span<bool> filled, int w, int h, int passes)
    {
        for (int i = 0; i < filled.Length; i++) filled[i] = rgba[i * 4 + 3] != 0;
        var next = new List<int>();
        for (int pass = 0; pass < passes; pass++)
        {
            next.Clear();
            for (int y = 0; y < h; y++)
            {
                for (int x = 0; x < w; x++)
                {
                    int i = y * w + x;
                    if (filled[i]) continue;
                    int r = 0, g = 0, b = 0, n = 0;
                    if (x > 0) Take(rgba, filled, i - 1, ref r, ref g, ref b, ref n);
                    if (x < w - 1) Take(rgba, filled, i + 1, ref r, ref g, ref b, ref n);
                    if (y > 0) Take(rgba, filled, i - w, ref r, ref g, ref b, ref n);
                    if (y < h - 1) Take(rgba, filled, i + w, ref r, ref g, ref b, ref n);
                    if (n == 0) continue;
                    rgba[i * 4] = (byte)(r / n); rgba[i * 4 + 1] = (byte)(g / n); rgba[i * 4 + 2] = (byte)(b / n);
                    next.Add(i);
                }
            }
            if (next.Count == 0) break;
            foreach (var i in next) filled[i] = true;
        }

        static void Take(Span<byte> rgba, Span<bool> filled, int j, ref int r, ref int g, ref int b, ref int n)
        {
            if (!filled[j]) return;
            r += rgba[j * 4]; g += rgba[j * 4 + 1]; b += rgba[j * 4 + 2]; n++;
        }
    }

    /// <summary>A white rounded rectangle, softly transparent: the stand-in for a missing picture (tinted when drawn).</summary>
    public static RasterImage Placeholder(int size = 64)
    {
        var info = new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var bitmap = new SKBitmap(info);
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            using var fill = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 150) };
            using var edge = new SKPaint { IsAntialias = true, Color = new SKColor(255, 255, 255, 220), Style = SKPaintStyle.Stroke, StrokeWidth = size / 16f };
            var r = new SKRect(size / 16f, size / 16f, size - size / 16f, size - size / 16f);
            canvas.DrawRoundRect(r, size / 5f, size / 5f, fill);
            canvas.DrawRoundRect(r, size / 5f, size / 5f, edge);
        }
        var rgba = new byte[size * size * 4];
        unsafe
        {
            fixed (byte* p = rgba)
                bitmap.PeekPixels().ReadPixels(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul), (IntPtr)p, size * 4);
        }
        BleedEdges(rgba, size, size);
        return new RasterImage(size, size, rgba);
    }
}
