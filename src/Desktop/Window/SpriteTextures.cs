using System.Collections.Concurrent;
using System.Diagnostics;
using System.Numerics;
using LittleWorlds.Engine;
using Raylib_cs;
using RImage = Raylib_cs.Image;
using RTexture = Raylib_cs.Texture2D;

namespace LittleWorlds.Desktop;

/// <summary>
/// The GPU pictures of sprites. An SVG asset has one texture, rasterised at the largest size it has been asked
/// for (in steps of <see cref="SizeBucket"/>), so smaller draws reuse it. Art drawn at about its rasterised size
/// needs no mipmaps and has none; a texture drawn well below its size gets them, made on a worker. A bigger size is
/// rasterised on a worker while the smaller texture goes on being drawn; only a sprite never seen before is made at
/// once (read from the disk cache when it is there). When the pixels per unit change (a resize), textures are redone
/// at the new size as they are next drawn. A texture that no shown object uses is released by <see cref="Sweep"/>.
/// Every call except the rasterising itself belongs to the thread that owns the window.
/// </summary>
public sealed class SpriteTextures : IDisposable
{
    sealed class Entry
    {
        public RTexture Texture;
        public int Bucket;
        public int Generation;
        public long Bytes;
        public long LastUsed;
        public bool Mipmapped;
        /// <summary>Where its pixels have ink and where they are opaque (for leaving out what they hide).</summary>
        public PictureCover Cover;
    }

    /// <summary>Buckets below its own at which a texture is drawn before it gets mipmaps (two steps: 0.64 of its size).</summary>
    public const int MipmapBelowBuckets = 2;

    readonly record struct Job(string Asset, string Path, Vector2 WorldSize, int Bucket, int Generation, bool DiskOnly = false, bool Mipmaps = false);
    readonly record struct Done(Job Job, RasterImage Image, double Ms, PictureCover Cover = default);

    readonly AssetLibrary assets;
    readonly GameLog log;
    readonly SvgRaster raster;
    readonly Dictionary<string, Entry> svg = new();
    readonly Dictionary<int, Entry> runtimeTextures = new();
    readonly Dictionary<(string, int), RasterWorkers.Work> inFlight = new();
    readonly ConcurrentQueue<Done> finished = new();
    readonly HashSet<string> unreadable = new();
    /// <summary>The size each asset was last prepared at on disk only, to draw from until its own size is made.</summary>
    readonly Dictionary<string, int> warmed = new();
    readonly RasterWorkers workers = new(RasterWorkers.DefaultCount);
    /// <summary>
    /// Pixels made at once: two full-window backgrounds at 1920 × 1080, a 2048-pixel picture alone. Small art is never
    /// held back by it; the buffers of a scene's large pictures are not all alive together.
    /// </summary>
    public const long PixelsAtOnce = 2 * 1920 * 1080;
    readonly PixelBudget budget = new(PixelsAtOnce);
    Entry placeholder;
    int generation;
    float pixelsPerUnit = -1;
    bool disposed;

    public SpriteTextures(AssetLibrary assets, GameLog log, RasterCache cache = null)
    {
        this.assets = assets; this.log = log;
        raster = new SvgRaster(cache);
    }

    public RasterCache Cache => raster.Cache;
    public int Released { get; private set; }
    /// <summary>Jobs finished (rasterised, read from disk or made ready there).</summary>
    public int Made { get; private set; }

    public int Count { get; private set; }
    public long Bytes { get; private set; }
    public int Rasterised { get; private set; }
    public double RasteriseMs { get; private set; }
    public int Pending => inFlight.Count;
    /// <summary>Goes up each time a texture is made, replaced or let go.</summary>
    public long Version { get; private set; }

    /// <summary>Called each frame with the view's pixels per unit; a change schedules re-rasterising.</summary>
    public void SetPixelsPerUnit(float ppu)
    {
        if (Math.Abs(ppu - pixelsPerUnit) < 1e-3f) return;
        if (pixelsPerUnit > 0) generation++;
        pixelsPerUnit = ppu;
    }

    /// <summary>The texture to draw a sprite with, for a drawn size whose longer side is <paramref name="pixels"/>.</summary>
    public RTexture Get(Sprite sprite, float pixels)
    {
        if (sprite.Texture != null) return RuntimeTexture(sprite.Texture);
        if (sprite.Missing || unreadable.Contains(sprite.AssetName)) return Placeholder();
        parked.Remove(sprite.AssetName);
        int want = SizeBucket.Of(pixels);
        if (svg.TryGetValue(sprite.AssetName, out var e))
        {
            bool stale = e.Generation != generation;
            if (want > e.Bucket || (stale && want != e.Bucket)) Queue(sprite, want);
            else if (stale) e.Generation = generation;
            else if (!e.Mipmapped && want <= e.Bucket - MipmapBelowBuckets) Queue(sprite, e.Bucket, mipmaps: true);
            e.LastUsed = Stopwatch.GetTimestamp();
            return e.Texture;
        }
        // Not held: draw it this frame, whatever it costs. A size prepared on disk that is not quite this one is
        // drawn at once while this one is made on a worker.
        int now = want;
        if (warmed.TryGetValue(sprite.AssetName, out var ready) && ready != want
            && !raster.Cached(assets.SvgPath(sprite.AssetName), SizeFor(sprite, want).w, SizeFor(sprite, want).h)
            && raster.Cached(assets.SvgPath(sprite.AssetName), SizeFor(sprite, ready).w, SizeFor(sprite, ready).h))
            now = ready;
        if (inFlight.TryGetValue((sprite.AssetName, now), out var work))
        {
            // On its way: run it here if no worker has begun it, else wait for it rather than do it twice.
            if (work.Claim()) Take(Make(MakeJob(sprite, now)));
            else WaitFor((sprite.AssetName, now));
        }
        if (!svg.ContainsKey(sprite.AssetName) && !unreadable.Contains(sprite.AssetName)) Take(Make(MakeJob(sprite, now)));
        if (now != want) Queue(sprite, want);
        return svg.TryGetValue(sprite.AssetName, out e) ? e.Texture : Placeholder();
    }

    /// <summary><see cref="Get(Sprite, float)"/>, with where the texture's pixels have ink and are opaque (unknown for run-time pictures).</summary>
    public RTexture Get(Sprite sprite, float pixels, out PictureCover cover)
    {
        var tex = Get(sprite, pixels);
        cover = sprite.Texture == null && svg.TryGetValue(sprite.AssetName, out var e) && e.Texture.Id == tex.Id ? e.Cover : default;
        return tex;
    }

    static (int w, int h) SizeFor(Sprite sprite, int bucket) => SvgRaster.SizeFor(sprite.Size, SizeBucket.Pixels(bucket));

    /// <summary>
    /// Makes sure a sprite's pixels at that size are on disk, without a texture: for art a scene holds but doesn't
    /// show yet (a closed popup), so that showing it costs a read, not a rasterising.
    /// </summary>
    public void Warm(Sprite sprite, float pixels)
    {
        if (sprite.Texture != null || sprite.Missing || svg.ContainsKey(sprite.AssetName) || unreadable.Contains(sprite.AssetName)) return;
        int bucket = SizeBucket.Of(pixels);
        if (warmed.TryGetValue(sprite.AssetName, out var b) && b == bucket) return;
        warmed[sprite.AssetName] = bucket;
        Queue(sprite, bucket, diskOnly: true);
    }

    /// <summary>
    /// Releases the textures of assets not in <paramref name="inUse"/> that were not drawn within the last
    /// <paramref name="graceSeconds"/>; returns how many.
    /// </summary>
    public int Sweep(IReadOnlySet<string> inUse, double graceSeconds)
    {
        long limit = Stopwatch.GetTimestamp() - (long)(graceSeconds * Stopwatch.Frequency);
        List<string> drop = null;
        foreach (var (asset, e) in svg)
            if (!inUse.Contains(asset) && e.LastUsed <= limit) (drop ??= new()).Add(asset);
        if (drop == null) return 0;
        foreach (var asset in drop)
        {
            Release(svg[asset]);
            svg.Remove(asset);
        }
        Released += drop.Count;
        return drop.Count;
    }

    /// <summary>True when the sprite has a current texture at least that big (a preparer's question).</summary>
    public bool IsReady(Sprite sprite, float pixels)
    {
        if (sprite.Texture != null) return runtimeTextures.ContainsKey(sprite.Texture.Id);
        if (sprite.Missing || unreadable.Contains(sprite.AssetName)) return true;
        return svg.TryGetValue(sprite.AssetName, out var e) && e.Bucket >= SizeBucket.Of(pixels) && e.Generation == generation;
    }

    readonly HashSet<string> parked = new();

    /// <summary>
    /// Gives back the textures of these pictures, which nothing on screen shows (a scene behind the loading panel):
    /// while parked, a picture's texture is made again only when it is drawn where it can be seen
    /// (<see cref="IsParked"/>). Returns how many were given back.
    /// </summary>
    public int Park(IEnumerable<string> assets)
    {
        int n = 0;
        foreach (var asset in assets)
        {
            if (!svg.TryGetValue(asset, out var e)) continue;
            Release(e);
            svg.Remove(asset);
            parked.Add(asset);
            n++;
        }
        Released += n;
        return n;
    }

    /// <summary>True while some picture is parked.</summary>
    public bool AnyParked => parked.Count > 0;

    /// <summary>True for a picture whose texture was parked and has not been asked for since.</summary>
    public bool IsParked(Sprite sprite) => sprite.Texture == null && parked.Contains(sprite.AssetName);

    /// <summary>Ends every parking: the pictures are made again as usual when next asked for.</summary>
    public void Unpark() => parked.Clear();

    /// <summary>True when the sprite has a texture of any size.</summary>
    public bool Has(Sprite sprite) => sprite.Texture != null ? runtimeTextures.ContainsKey(sprite.Texture.Id) : svg.ContainsKey(sprite.AssetName);

    /// <summary>Starts rasterising a sprite on a worker unless a big enough texture exists or is on its way.</summary>
    public void Request(Sprite sprite, float pixels)
    {
        if (sprite.Texture != null || sprite.Missing || IsReady(sprite, pixels)) return;
        Queue(sprite, SizeBucket.Of(pixels));
    }

    /// <summary>Uploads the rasterised pictures that are ready, within a time budget; returns how many.</summary>
    public int UploadFinished(double budgetMs)
    {
        var sw = Stopwatch.StartNew();
        int n = 0;
        while (sw.Elapsed.TotalMilliseconds < budgetMs && finished.TryDequeue(out var done))
            if (Take(done)) n++;
        return n;
    }

    /// <summary>Takes a finished job in; true when it became the sprite's texture.</summary>
    bool Take(Done done)
    {
        // The pixels are given back once they are uploaded, or at once when they are not wanted.
        try { return TakeIn(done); }
        finally { done.Image?.Dispose(); }
    }

    bool TakeIn(Done done)
    {
        Made++;
        inFlight.Remove((done.Job.Asset, done.Job.Bucket));
        if (done.Job.DiskOnly) return false;
        // Never trade a bigger texture for a smaller one, except for a resize's redo of an older one.
        if (svg.TryGetValue(done.Job.Asset, out var cur) && done.Job.Bucket < cur.Bucket
            && (cur.Generation == generation || done.Job.Generation != generation))
            return false;
        // Nor mipmaps for none at the same size.
        if (cur != null && done.Job.Bucket == cur.Bucket && cur.Mipmapped && !done.Job.Mipmaps && cur.Generation == done.Job.Generation)
            return false;
        Install(done);
        return true;
    }

    /// <summary>Takes finished jobs in until the one with this key is among them (a worker is on it).</summary>
    void WaitFor((string, int) key)
    {
        var sw = Stopwatch.StartNew();
        while (inFlight.ContainsKey(key) && sw.Elapsed.TotalSeconds < 10)
        {
            if (finished.TryDequeue(out var done)) Take(done);
            else Thread.Sleep(1);
        }
    }

    /// <summary>Rasterises a job (or reads it from disk); runs on a worker or, for art needed at once, here.</summary>
    Done Make(Job job)
    {
        var sw = Stopwatch.StartNew();
        var (w, h) = SvgRaster.SizeFor(job.WorldSize, SizeBucket.Pixels(job.Bucket));
        RasterImage image = null;
        try
        {
            using var lease = budget.Enter((long)w * h);
            if (job.DiskOnly) { if (!raster.Cached(job.Path, w, h)) raster.Rasterise(job.Path, w, h)?.Dispose(); }
            else if ((image = raster.Rasterise(job.Path, w, h)) != null && job.Mipmaps)
            {
                var chain = MipChain.Build(image);
                if (chain != image) image.Dispose();
                image = chain;
            }
        }
        catch (Exception) { image?.Dispose(); image = null; }
        var cover = image != null ? PictureCover.Of(image.Rgba, image.Width, image.Height) : default;
        return new Done(job, image, sw.Elapsed.TotalMilliseconds, cover);
    }

    Job MakeJob(Sprite sprite, int bucket) => new(sprite.AssetName, assets.SvgPath(sprite.AssetName), sprite.Size, bucket, generation);

    void Queue(Sprite sprite, int bucket, bool diskOnly = false, bool mipmaps = false)
    {
        var key = (sprite.AssetName, bucket);
        if (disposed || inFlight.ContainsKey(key)) return;
        var job = MakeJob(sprite, bucket) with { DiskOnly = diskOnly, Mipmaps = mipmaps };
        inFlight[key] = workers.Post(() => finished.Enqueue(Make(job)), isUrgent: !diskOnly);
    }

    void Install(Done done)
    {
        if (disposed) return;
        var job = done.Job;
        RasteriseMs += done.Ms;
        if (done.Image == null)
        {
            if (!svg.ContainsKey(job.Asset) && unreadable.Add(job.Asset))
                log.Write($"Sprite '{job.Asset}' could not be rasterised; drawing a placeholder");
            return;
        }
        Rasterised++;
        parked.Remove(job.Asset);
        var tex = Upload(done.Image, mipmaps: true);
        if (svg.TryGetValue(job.Asset, out var old)) Release(old);
        svg[job.Asset] = new Entry { Texture = tex, Bucket = job.Bucket, Generation = generation, Bytes = TextureBytes(done.Image), LastUsed = Stopwatch.GetTimestamp(), Mipmapped = done.Image.Levels > 1, Cover = done.Cover };
        Version++;
        Count++; Bytes += svg[job.Asset].Bytes;
    }

    RTexture RuntimeTexture(LittleWorlds.Engine.Texture2D t)
    {
        if (runtimeTextures.TryGetValue(t.Id, out var e)) return e.Texture;
        var image = new RasterImage(t.Width, t.Height, t.Pixels);
        e = new Entry { Texture = Upload(image, mipmaps: false), Bytes = TextureBytes(image) };
        runtimeTextures[t.Id] = e;
        Version++;
        Count++; Bytes += e.Bytes;
        return e.Texture;
    }

    RTexture Placeholder()
    {
        if (placeholder != null) return placeholder.Texture;
        using var image = MipChain.Build(SvgRaster.Placeholder());
        placeholder = new Entry { Texture = Upload(image, mipmaps: true), Bytes = TextureBytes(image) };
        Version++;
        Count++; Bytes += placeholder.Bytes;
        return placeholder.Texture;
    }

    static long TextureBytes(RasterImage image) => image.Length;

    static unsafe RTexture Upload(RasterImage image, bool mipmaps)
    {
        fixed (byte* p = image.Rgba)
        {
            // The levels were made on a worker (see MipChain): uploading them is all this thread does.
            var img = new RImage { Data = p, Width = image.Width, Height = image.Height, Mipmaps = image.Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            var tex = Raylib.LoadTextureFromImage(img);
            Raylib.SetTextureFilter(tex, mipmaps && image.Levels > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
            Raylib.SetTextureWrap(tex, TextureWrap.Clamp);
            return tex;
        }
    }

    void Release(Entry e)
    {
        Raylib.UnloadTexture(e.Texture);
        Version++;
        Count--; Bytes -= e.Bytes;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        workers.Dispose();
        foreach (var e in svg.Values) Release(e);
        foreach (var e in runtimeTextures.Values) Release(e);
        if (placeholder != null) Release(placeholder);
        svg.Clear(); runtimeTextures.Clear(); placeholder = null;
        while (finished.TryDequeue(out var done)) done.Image?.Dispose();
    }
}
