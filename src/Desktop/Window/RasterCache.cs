using System.Buffers.Binary;
using System.IO.Hashing;
using LittleWorlds.Engine;

namespace LittleWorlds.Desktop;

/// <summary>
/// Rasterised art kept on disk, so that a later start reads pixels instead of parsing and drawing SVG. An entry is
/// named by the SVG's content hash and its pixel size; it holds a header (magic, format, size, key, payload length,
/// checksum and packed length) and the straight-alpha pixels packed with zlib at its fastest level (art is mostly flat
/// colour and clear edges: a tenth of the raw size or less, and unpacked far faster than the SVG is drawn again). It is written to a temporary file and renamed, and read back only when
/// every check passes: a damaged or partial entry is deleted and made again, never shown. When the folder grows past
/// its bound, the entries used longest ago are deleted. Safe to use from several threads and processes.
/// </summary>
public sealed class RasterCache
{
    public const long DefaultMaxBytes = 384L * 1024 * 1024;
    /// <summary>Changes whenever the pixels made from the same SVG would change (the rasteriser, its edge bleed).</summary>
    public const int Format = 2;
    public const int HeaderBytes = 56;
    const uint Magic = 0x5850574C; // "LWPX" as little-endian bytes
    const string Extension = ".px";

    readonly GameLog log;
    readonly object gate = new();
    long bytes = -1;
    bool writeFailed;

    public RasterCache(string directory, long maxBytes = DefaultMaxBytes, GameLog log = null)
    {
        Directory = directory;
        MaxBytes = maxBytes;
        this.log = log;
    }

    public string Directory { get; }
    public long MaxBytes { get; }
    public int Hits;
    public int Misses;
    public int Rebuilt;

    /// <summary>The cache in the user's cache folder; null when it cannot be made (the game then rasterises every time).</summary>
    public static RasterCache ForUser(GameLog log)
    {
        try
        {
            var dir = Path.Combine(PlatformPaths.CacheDirectory(), "art");
            System.IO.Directory.CreateDirectory(dir);
            return new RasterCache(dir, DefaultMaxBytes, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log?.Write($"Art cache folder cannot be made ({e.Message}); rasterising without it");
            return null;
        }
    }

    /// <summary>
    /// True when the user's cache holds no entry of this format (the first start ever, or the first after the format
    /// changed): then every picture of the first scenes is rasterised, and the SVG library is worth loading early.
    /// </summary>
    public static bool UserCacheEmpty()
    {
        try { return IsEmpty(Path.Combine(PlatformPaths.CacheDirectory(), "art")); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException) { return true; }
    }

    /// <summary>True when the folder holds no entry of this format (or does not exist).</summary>
    public static bool IsEmpty(string directory)
    {
        try { return !System.IO.Directory.Exists(directory) || !System.IO.Directory.EnumerateFiles(directory, $"*-f{Format}{Extension}").Any(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return true; }
    }

    /// <summary>The key of an SVG file's content (32 hex digits).</summary>
    public static string KeyOf(ReadOnlySpan<byte> svg) => Convert.ToHexStringLower(XxHash128.Hash(svg));

    public string PathOf(string key, int w, int h) => Path.Combine(Directory, $"{key}-{w}x{h}-f{Format}{Extension}");

    /// <summary>The cached pixels, or null when there is no sound entry (a damaged one is deleted).</summary>
    public RasterImage Read(string key, int w, int h)
    {
        var path = PathOf(key, w, h);
        string fault;
        try
        {
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete, 1 << 16, FileOptions.SequentialScan);
            long payload = (long)w * h * 4;
            Span<byte> header = stackalloc byte[HeaderBytes];
            if (file.Length < HeaderBytes) fault = $"{file.Length} bytes, shorter than the header";
            else if (file.ReadAtLeast(header, HeaderBytes, throwOnEndOfStream: false) != HeaderBytes) fault = "short header";
            else if ((fault = CheckHeader(header, key, w, h, payload)) == null
                && (fault = file.Length == HeaderBytes + BinaryPrimitives.ReadInt64LittleEndian(header[48..]) ? null
                    : $"{file.Length} bytes, not {HeaderBytes + BinaryPrimitives.ReadInt64LittleEndian(header[48..])}") == null)
            {
                var image = RasterImage.Allocate(w, h);
                int got;
                using (var unpack = new System.IO.Compression.ZLibStream(file, System.IO.Compression.CompressionMode.Decompress, leaveOpen: true))
                {
                    try { got = unpack.ReadAtLeast(image.Rgba, image.Length, throwOnEndOfStream: false); }
                    catch (InvalidDataException e) { got = -1; fault = $"packed pixels damaged ({e.Message})"; }
                }
                if (got == -1) { }
                else if (got != image.Length) fault = "short pixels";
                else if (XxHash3.HashToUInt64(image.Rgba) != BinaryPrimitives.ReadUInt64LittleEndian(header[40..])) fault = "checksum differs";
                else
                {
                    Interlocked.Increment(ref Hits);
                    Touch(path);
                    return image;
                }
                image.Dispose();
            }
        }
        catch (FileNotFoundException) { Interlocked.Increment(ref Misses); return null; }
        catch (DirectoryNotFoundException) { Interlocked.Increment(ref Misses); return null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { fault = e.Message; }
        Interlocked.Increment(ref Rebuilt);
        log?.Write($"Art cache entry '{Path.GetFileName(path)}' is unusable ({fault}); making it again");
        Delete(path);
        return null;
    }

    static string CheckHeader(ReadOnlySpan<byte> h, string key, int w, int height, long payload)
    {
        if (BinaryPrimitives.ReadUInt32LittleEndian(h) != Magic) return "not a cache entry";
        if (BinaryPrimitives.ReadInt32LittleEndian(h[4..]) != Format) return "older format";
        if (BinaryPrimitives.ReadInt32LittleEndian(h[8..]) != w || BinaryPrimitives.ReadInt32LittleEndian(h[12..]) != height) return "size differs";
        if (!Convert.FromHexString(key).AsSpan().SequenceEqual(h.Slice(16, 16))) return "key differs";
        if (BinaryPrimitives.ReadInt64LittleEndian(h[32..]) != payload) return "length differs";
        return null;
    }

    /// <summary>Stores pixels under a key; a failure only means the next start rasterises again.</summary>
    public void Write(string key, RasterImage image)
    {
        var path = PathOf(key, image.Width, image.Height);
        var temp = $"{path}.{Environment.ProcessId}-{Guid.NewGuid():N}.tmp";
        try
        {
            var header = new byte[HeaderBytes];
            BinaryPrimitives.WriteUInt32LittleEndian(header, Magic);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), Format);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(8), image.Width);
            BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(12), image.Height);
            Convert.FromHexString(key).CopyTo(header.AsSpan(16));
            // The picture itself: smaller levels, when it has them, are made again from it.
            var pixels = image.Rgba[..(int)Math.Min(image.Length, (long)image.Width * image.Height * 4)];
            BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(32), pixels.Length);
            BinaryPrimitives.WriteUInt64LittleEndian(header.AsSpan(40), XxHash3.HashToUInt64(pixels));
            long size;
            using (var file = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1 << 16))
            {
                file.Write(header);
                using (var pack = new System.IO.Compression.ZLibStream(file, System.IO.Compression.CompressionLevel.Fastest, leaveOpen: true))
                    pack.Write(image.Rgba[..pixels.Length]);
                size = file.Length;
                BinaryPrimitives.WriteInt64LittleEndian(header.AsSpan(48), size - HeaderBytes);
                file.Position = 0;
                file.Write(header);
            }
            File.Move(temp, path, overwrite: true);
            Added(size);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Delete(temp);
            lock (gate)
            {
                if (writeFailed) return;
                writeFailed = true;
            }
            log?.Write($"Art cache cannot be written ({e.Message}); the art will be rasterised again next time");
        }
    }

    /// <summary>Bytes of the entries in the folder.</summary>
    public long Bytes
    {
        get { lock (gate) { if (bytes < 0) bytes = Scan().Sum(f => f.Length); return bytes; } }
    }

    void Added(long size)
    {
        lock (gate)
        {
            if (bytes < 0) bytes = Scan().Sum(f => f.Length);
            else bytes += size;
            if (bytes <= MaxBytes) return;
            // Oldest use first (a read touches its entry); trim to below the bound so that every write doesn't trim.
            long target = MaxBytes - MaxBytes / 8;
            foreach (var f in Scan().OrderBy(f => f.LastWriteTimeUtc))
            {
                if (bytes <= target) break;
                if (Delete(f.FullName)) bytes -= f.Length;
            }
        }
    }

    List<FileInfo> Scan()
    {
        var list = new List<FileInfo>();
        try
        {
            foreach (var f in new DirectoryInfo(Directory).EnumerateFiles())
            {
                if (f.Name.EndsWith(Extension, StringComparison.Ordinal)) list.Add(f);
                // A temporary file left by a run that stopped mid-write.
                else if (f.Name.EndsWith(".tmp", StringComparison.Ordinal) && f.LastWriteTimeUtc < DateTime.UtcNow.AddHours(-1)) Delete(f.FullName);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        return list;
    }

    static void Touch(string path)
    {
        try { File.SetLastWriteTimeUtc(path, DateTime.UtcNow); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static bool Delete(string path)
    {
        try
        {
            // Something else in an entry's place (a folder) is cleared too, or every start would redraw it.
            if (System.IO.Directory.Exists(path) && !File.Exists(path)) System.IO.Directory.Delete(path, recursive: true);
            else File.Delete(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }
}
