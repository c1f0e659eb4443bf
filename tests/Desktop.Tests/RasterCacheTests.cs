/*
 * Exercises the on-disk cache of drawn pictures, alone and through SvgRaster, together with the
 * mip chains and unmanaged pixel buffers it works with. A picture is found by a key made from its
 * source bytes plus its width and height, so changed content or another size misses. Several tests
 * open a second RasterCache on the same folder, which forces the answer to come from disk and not
 * from the first object's memory. The tests share only the temporary folder helper, and they write
 * to real files, sometimes damaging them between a Write and the next Read.
 */
using Xunit;

namespace LittleWorlds.Desktop.Tests;

public sealed class RasterCacheTests : IDisposable
{
    const string Svg = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 100 100'><circle cx='50' cy='50' r='40' fill='#3A9'/></svg>";
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own folder and Dispose
    /// removes it with all it holds.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("lw-art-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    string SvgFile(string name, string text = Svg)
    {
        var path = Path.Combine(dir, name);
        File.WriteAllText(path, text);
        return path;
    }

    /// <summary>
    /// The seed makes the bytes repeatable, so a test can build the same picture again. Random
    /// bytes hardly compress, which keeps an entry close to w * h * 4 bytes.
    /// </summary>
    static RasterImage Noise(int w, int h, int seed)
    {
        var rgba = new byte[w * h * 4];
        new Random(seed).NextBytes(rgba);
        return new RasterImage(w, h, rgba);
    }

    [Fact]
    public void A_second_run_reads_the_same_pixels_and_a_changed_file_is_drawn_again()
    {
        var cacheDir = Path.Combine(dir, "cache");
        Directory.CreateDirectory(cacheDir);
        var svg = SvgFile("a.svg");
        var first = new SvgRaster(new RasterCache(cacheDir)).Rasterise(svg, 64, 64);

        var cache = new RasterCache(cacheDir);
        var second = new SvgRaster(cache).Rasterise(svg, 64, 64);
        Assert.Equal(1, cache.Hits);
        Assert.Equal(first.Rgba, second.Rgba);

        // Same name, other content: another key, so the old pixels are not used.
        File.WriteAllText(svg, Svg.Replace("#3A9", "#F00"));
        var cache3 = new RasterCache(cacheDir);
        var red = new SvgRaster(cache3).Rasterise(svg, 64, 64);
        Assert.Equal(0, cache3.Hits);
        // Byte offset of the red channel at the centre, row 32 and column 32, inside the circle.
        // The old fill #3A9 would give about 51 here.
        Assert.InRange(red.Rgba[(32 * 64 + 32) * 4], 250, 255);
        // Another pixel size is another entry.
        new SvgRaster(cache3).Rasterise(svg, 80, 80);
        Assert.Equal(0, cache3.Hits);
    }

    public static TheoryData<string> Damages => new() { "cut short", "a pixel changed", "header changed", "empty", "longer", "a folder" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_or_partial_entry_is_never_returned_and_is_made_again(string damage)
    {
        var cache = new RasterCache(dir);
        string key = RasterCache.KeyOf("abc"u8);
        var image = Noise(20, 10, 1);
        cache.Write(key, image);
        var path = cache.PathOf(key, 20, 10);
        var bytes = File.ReadAllBytes(path);
        // Noise of 20 × 10 is 800 bytes, so the entry is long enough to lose 100 bytes and has a
        // body after the header for the changed pixel to fall in.
        Assert.InRange(bytes.Length, RasterCache.HeaderBytes + 1, RasterCache.HeaderBytes + image.Rgba.Length + 64);
        switch (damage)
        {
            case "cut short": bytes = bytes[..(bytes.Length - 100)]; break;
            // Flips one bit halfway through the body, leaving the header and the length as they
            // were.
            case "a pixel changed": bytes[RasterCache.HeaderBytes + (bytes.Length - RasterCache.HeaderBytes) / 2] ^= 0x40; break;
            case "header changed": bytes[9] ^= 1; break;
            case "empty": bytes = Array.Empty<byte>(); break;
            case "longer": bytes = bytes.Concat(new byte[4]).ToArray(); break;
        }
        if (damage == "a folder")
        {
            File.Delete(path);
            // The folder is given a child because a plain, non-recursive delete fails on a folder
            // that isn't empty.
            Directory.CreateDirectory(Path.Combine(path, "inside"));
        }
        else File.WriteAllBytes(path, bytes);

        // The failed read must also clear whatever stands at the path, folder included, so that
        // the Write below can put a good entry there.
        Assert.Null(cache.Read(key, 20, 10));
        Assert.Equal(1, cache.Rebuilt);
        Assert.False(File.Exists(path) || Directory.Exists(path));

        cache.Write(key, image);
        Assert.Equal(image.Rgba, cache.Read(key, 20, 10).Rgba);
    }

    [Fact]
    public void Through_the_rasteriser_a_damaged_entry_gives_fresh_pixels()
    {
        var cacheDir = Path.Combine(dir, "cache");
        Directory.CreateDirectory(cacheDir);
        var svg = SvgFile("b.svg");
        var good = new SvgRaster(new RasterCache(cacheDir)).Rasterise(svg, 32, 32);
        var entry = Assert.Single(Directory.GetFiles(cacheDir));
        var bytes = File.ReadAllBytes(entry);
        // Only the body is zeroed. The header and the file length still look right, so the damage
        // shows in the content alone.
        Array.Fill<byte>(bytes, 0, RasterCache.HeaderBytes, bytes.Length - RasterCache.HeaderBytes);
        File.WriteAllBytes(entry, bytes);

        var again = new SvgRaster(new RasterCache(cacheDir)).Rasterise(svg, 32, 32);
        Assert.Equal(good.Rgba, again.Rgba);
        // Reads the entry directly, under the key of the SVG's own bytes, to prove that the
        // rasteriser stored the fresh pixels again and didn't merely return them.
        Assert.Equal(good.Rgba, new RasterCache(cacheDir).Read(RasterCache.KeyOf(File.ReadAllBytes(svg)), 32, 32).Rgba);
    }

    [Fact]
    public void Art_of_flat_colours_is_kept_packed_and_read_back_exactly()
    {
        var cache = new RasterCache(dir);
        // A disc of one colour on a clear ground, as most of the game's art is.
        var rgba = new byte[300 * 200 * 4];
        // Pixels within 90 of the centre (150, 100) get the colour; the rest stay zero, which is
        // fully clear.
        for (int y = 0; y < 200; y++)
            for (int x = 0; x < 300; x++)
                if ((x - 150) * (x - 150) + (y - 100) * (y - 100) < 90 * 90)
                    rgba.AsSpan((y * 300 + x) * 4, 4).SetValue(0xE8, 0x4A, 0x5F, 0xFF);
        var key = RasterCache.KeyOf("disc"u8);
        cache.Write(key, new RasterImage(300, 200, rgba));
        // The raw pixels take 240,000 bytes, so the entry must fit in 12,000, header included.
        Assert.InRange(new FileInfo(cache.PathOf(key, 300, 200)).Length, RasterCache.HeaderBytes, rgba.Length / 20);
        Assert.Equal(rgba, new RasterCache(dir).Read(key, 300, 200).Rgba);
    }

    [Fact]
    public void The_folder_stays_within_its_bound_by_dropping_the_entries_used_longest_ago()
    {
        // The size of one packed entry of such pixels (noise hardly packs).
        var scratch = Path.Combine(dir, "scratch");
        Directory.CreateDirectory(scratch);
        var probe = new RasterCache(scratch);
        probe.Write(RasterCache.KeyOf("probe"u8), Noise(32, 32, 0));
        // The 16 spare bytes allow for other seeds packing to a slightly different length, so that
        // five entries fit in the bound below and a sixth doesn't.
        long entry = Directory.GetFiles(scratch).Max(f => new FileInfo(f).Length) + 16;
        Directory.Delete(scratch, true);
        var cache = new RasterCache(dir, maxBytes: entry * 5);
        var keys = Enumerable.Range(0, 5).Select(i => RasterCache.KeyOf(BitConverter.GetBytes(i))).ToList();
        for (int i = 0; i < keys.Count; i++)
        {
            cache.Write(keys[i], Noise(32, 32, i));
            // Sets distinct ages by hand, from 10 minutes for the first entry to 6 for the last,
            // since writes this close together could get equal times. It must follow the Write,
            // which sets the time itself.
            File.SetLastWriteTimeUtc(cache.PathOf(keys[i], 32, 32), DateTime.UtcNow.AddMinutes(-10 + i));
        }
        // Reading the oldest makes it the newest.
        Assert.NotNull(cache.Read(keys[0], 32, 32));

        var more = RasterCache.KeyOf("more"u8);
        cache.Write(more, Noise(32, 32, 9));

        Assert.True(cache.Bytes <= cache.MaxBytes, $"{cache.Bytes} > {cache.MaxBytes}");
        Assert.True(Directory.GetFiles(dir).Sum(f => new FileInfo(f).Length) <= cache.MaxBytes);
        Assert.NotNull(cache.Read(more, 32, 32));
        Assert.NotNull(cache.Read(keys[0], 32, 32));
        // With the first entry refreshed by its read, the second was the one used longest ago, so
        // it made room for the sixth.
        Assert.Null(cache.Read(keys[1], 32, 32));
    }

    [Fact]
    public void Mipmaps_halve_down_to_one_pixel_and_average_each_square()
    {
        var rgba = new byte[4 * 2 * 4];
        // Each pixel's three colour bytes are its index times 20, and its alpha is 255.
        for (int i = 0; i < rgba.Length; i++) rgba[i] = (byte)(i % 4 == 3 ? 255 : (i / 4) * 20);
        var chain = MipChain.Build(new RasterImage(4, 2, rgba));
        Assert.Equal(3, chain.Levels); // 4x2, 2x1, 1x1
        Assert.Equal((4 * 2 + 2 * 1 + 1) * 4, chain.Rgba.Length);
        // Level 1's first pixel averages pixels 0, 1, 4, 5 (values 0, 20, 80, 100).
        Assert.Equal(50, chain.Rgba[32]);
        // Levels lie one after another. Level 0 takes 4 * 2 * 4 = 32 bytes, so byte 32 is the
        // first red of level 1 and byte 35 its alpha.
        Assert.Equal(255, chain.Rgba[35]);
        Assert.Equal(rgba, chain.Rgba[..rgba.Length].ToArray());
    }

    [Fact]
    public void Pixels_held_outside_the_managed_heap_are_given_back_by_their_owner_once()
    {
        var image = RasterImage.Allocate(300, 200);
        image.Rgba.Fill(7);
        var chain = MipChain.Build(image);
        chain.Rgba[0] = 9;
        Assert.Equal(7, image.Rgba[0]); // its own pixels, the source left as it was
        image.Dispose();
        // A second Dispose must do nothing, and afterwards the pixels read as an empty span.
        image.Dispose();
        Assert.True(image.Rgba.IsEmpty);
        // The last byte belongs to the 1 × 1 level, averaged from sevens before the 9 was written,
        // and it outlives the source image.
        Assert.Equal(7, chain.Rgba[^1]);
        Assert.Equal(MipChain.Levels(300, 200), chain.Levels);

        // A picture with its smaller levels is stored as the picture alone, and read back as it.
        var cache = new RasterCache(dir);
        string key = RasterCache.KeyOf("x"u8);
        cache.Write(key, chain);
        using var back = cache.Read(key, 300, 200);
        Assert.Equal(chain.Rgba[..(300 * 200 * 4)].ToArray(), back.Rgba.ToArray());
        chain.Dispose();
    }

    [Fact]
    public void A_cache_counts_as_empty_until_it_holds_an_entry_of_its_own_format()
    {
        var art = Path.Combine(dir, "art");
        Assert.True(RasterCache.IsEmpty(art)); // not made yet
        Directory.CreateDirectory(art);
        // Neither an entry with another format number in its name nor a leftover temporary file
        // may count.
        File.WriteAllText(Path.Combine(art, $"00112233445566778899aabbccddeeff-8x8-f{RasterCache.Format - 1}.px"), "old");
        File.WriteAllText(Path.Combine(art, "left.px.123-abc.tmp"), "partial");
        Assert.True(RasterCache.IsEmpty(art));
        new RasterCache(art).Write("00112233445566778899aabbccddeeff", Noise(8, 8, 1));
        Assert.False(RasterCache.IsEmpty(art));
    }
}

static class PixelSpans
{
    /// <summary>
    /// Writes the first four bytes of the span, which throws if it is shorter than that.
    /// </summary>
    public static void SetValue(this Span<byte> px, byte r, byte g, byte b, byte a) { px[0] = r; px[1] = g; px[2] = b; px[3] = a; }
}
