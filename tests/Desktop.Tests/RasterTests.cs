using System.Numerics;
using SkiaSharp;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

public sealed class RasterTests
{
    [Theory]
    [InlineData(0f, 16)]
    [InlineData(16f, 16)]
    [InlineData(100f, 100)]
    [InlineData(144f, 144)]
    [InlineData(5000f, 2048)]
    [InlineData(float.NaN, 16)]
    public void A_bucket_is_at_least_the_size_asked_for_and_capped(float pixels, int atLeast)
    {
        int px = SizeBucket.Pixels(SizeBucket.Of(pixels));
        // The bucket may exceed the wanted size by about a quarter: 100 allows up to 126. Zero and
        // NaN both have to land on the smallest size, between 16 and 21.
        Assert.InRange(px, atLeast, Math.Max(atLeast * 1.25 + 1, 16));
        Assert.True(px <= SizeBucket.MaxPixels);
    }

    [Fact]
    public void Nearby_sizes_share_a_bucket_and_far_ones_do_not()
    {
        Assert.Equal(SizeBucket.Of(140), SizeBucket.Of(144));
        Assert.NotEqual(SizeBucket.Of(128), SizeBucket.Of(200));
    }

    [Theory]
    [InlineData(2f, 2f, 200, 200, 200)]
    [InlineData(3f, 2f, 300, 300, 200)]
    [InlineData(1f, 4f, 100, 25, 100)]
    public void A_texture_keeps_the_pictures_proportions(float w, float h, int longSide, int ew, int eh)
        => Assert.Equal((ew, eh), SvgRaster.SizeFor(new Vector2(w, h), longSide));

    /// <summary>
    /// Goes through a file because the picture is loaded by path; the file is removed even when
    /// loading throws.
    /// </summary>
    static SKPicture Picture(string svg)
    {
        var path = Path.GetTempFileName() + ".svg";
        File.WriteAllText(path, svg);
        try { return new Svg.Skia.SKSvg().Load(path); }
        finally { File.Delete(path); }
    }

    [Fact]
    public void Pixels_come_out_straight_not_premultiplied_and_fill_the_view_box()
    {
        // Left half a half-transparent red, right half empty.
        var pic = Picture("<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 200 100'>" +
                          "<rect x='0' y='0' width='100' height='100' fill='#FF0000' fill-opacity='0.5'/></svg>");
        // The 200 by 100 view box shrinks to a fifth, so the shape's edge at 100 falls between
        // columns 19 and 20.
        var img = SvgRaster.Rasterise(pic, 40, 20);
        Assert.Equal((40, 20), (img.Width, img.Height));
        int At(int x, int y, int c) => img.Rgba[(y * 40 + x) * 4 + c];
        Assert.InRange(At(5, 10, 0), 250, 255);   // red stays full, not halved by its alpha
        // Half of 255 is 127.5; the range leaves room for rounding.
        Assert.InRange(At(5, 10, 3), 125, 130);
        Assert.Equal(0, At(35, 10, 3));
        // Next to the shape, transparent pixels carry its colour so filtering doesn't darken the edge.
        Assert.Equal(0, At(20, 10, 3));
        Assert.InRange(At(20, 10, 0), 250, 255);
    }

    [Fact]
    public void The_placeholder_is_a_soft_rounded_shape()
    {
        var img = SvgRaster.Placeholder(64);
        int A(int x, int y) => img.Rgba[(y * 64 + x) * 4 + 3];
        Assert.Equal(0, A(0, 0));                 // rounded corner
        Assert.InRange(A(32, 32), 100, 200);      // see-through middle
    }

    [Fact]
    public void The_warm_up_picture_parses_and_draws_its_shapes()
    {
        // A picture the library could not read would make the warm-up pay nothing off.
        var img = SvgRaster.WarmUpPicture();
        Assert.NotNull(img);
        Assert.Equal((16, 16), (img.Width, img.Height));
        Assert.Contains(Enumerable.Range(0, 256), i => img.Rgba[i * 4 + 3] == 255);
        // Once a process (a window test may have started it already).
        Assert.True(SvgRaster.WarmUp()?.Join(TimeSpan.FromSeconds(30)) ?? true);
        Assert.Null(SvgRaster.WarmUp());
    }

    [Fact]
    public void Colours_are_divided_by_their_alpha_as_Skia_would()
    {
        // Every alpha with a spread of premultiplied colours (each at most its alpha).
        var premul = new List<byte>();
        for (int a = 0; a < 256; a++)
            foreach (var k in new[] { 0, 1, 37, 128, 200, 254, 255 })
                premul.AddRange(new[] { (byte)(a * k / 255), (byte)(a * (255 - k) / 255), (byte)Math.Max(0, a - 1), (byte)a });
        var pixels = premul.ToArray();
        var expected = new byte[pixels.Length];
        int n = pixels.Length / 4;
        unsafe
        {
            fixed (byte* src = pixels)
            fixed (byte* dst = expected)
            {
                using var pm = new SKPixmap(new SKImageInfo(n, 1, SKColorType.Rgba8888, SKAlphaType.Premul), (IntPtr)src, n * 4);
                Assert.True(pm.ReadPixels(new SKImageInfo(n, 1, SKColorType.Rgba8888, SKAlphaType.Unpremul), (IntPtr)dst, n * 4));
            }
        }
        SvgRaster.Unpremultiply(pixels);
        for (int i = 0; i < pixels.Length; i++)
            Assert.True(Math.Abs(pixels[i] - expected[i]) <= 1, $"byte {i % 4} of pixel {i / 4} (alpha {pixels[i / 4 * 4 + 3]}): {pixels[i]}, Skia {expected[i]}");
    }

    [Theory]
    [InlineData("cars/playmat/mat", 1400)]
    [InlineData("home/sky", 1973)]
    [InlineData("shell/splash_bg", 1200)]
    [InlineData("animals/end_backdrop", 1100)]
    public void A_large_picture_drawn_in_bands_of_rows_matches_it_drawn_whole(string asset, int longSide)
    {
        var path = Path.Combine(LittleWorlds.Engine.AssetLibrary.FindRoot(), "svg", asset + ".svg");
        using var picture = new Svg.Skia.SKSvg().Load(path);
        var (w, h) = SvgRaster.SizeFor(new Vector2(picture.CullRect.Width, picture.CullRect.Height), longSide);
        int savedPixels = SvgRaster.BandPixels, savedBands = SvgRaster.MaxBands;
        try
        {
            SvgRaster.BandPixels = int.MaxValue;
            using var whole = SvgRaster.Rasterise(picture, w, h);
            SvgRaster.BandPixels = 1;
            SvgRaster.MaxBands = 7; // bands of uneven heights, seams at odd rows
            Assert.Equal(7, SvgRaster.Bands(w, h));
            using var banded = SvgRaster.Rasterise(picture, w, h);
            var a = whole.Rgba; var b = banded.Rgba;
            // Compared as drawn (colour times alpha), a faint edge pixel's straight colour magnifying a step of one.
            // Only the antialiasing along some edges may differ a little (where a clipped shape meets a band's
            // rows): no shape is missing, moved or recoloured, so every 4 × 4 block averages out the same.
            int Drawn(Span<byte> px, int i, int c) => c == 3 ? px[i + 3] : px[i + c] * px[i + 3] / 255;
            int differ = 0, worstBlock = 0;
            for (int by = 0; by + 4 <= h; by += 4)
                for (int bx = 0; bx + 4 <= w; bx += 4)
                    for (int c = 0; c < 4; c++)
                    {
                        int sum = 0;
                        for (int y = by; y < by + 4; y++)
                            for (int x = bx; x < bx + 4; x++)
                            {
                                int i = (y * w + x) * 4, d = Drawn(a, i, c) - Drawn(b, i, c);
                                if (d != 0) differ++;
                                sum += d;
                            }
                        worstBlock = Math.Max(worstBlock, Math.Abs(sum) / 16);
                    }
            Assert.True(worstBlock <= 12 && differ <= a.Length / 200, $"{differ} of {a.Length} values differ; worst 4 × 4 block by {worstBlock}");
        }
        finally { SvgRaster.BandPixels = savedPixels; SvgRaster.MaxBands = savedBands; }
    }
}
