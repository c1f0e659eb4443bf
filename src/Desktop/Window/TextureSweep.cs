using System.Diagnostics;
using LittleWorlds.Engine;

namespace LittleWorlds.Desktop;

/// <summary>
/// Releases the textures no shown object uses: at once when a new scene is shown (nothing of the old one is kept
/// unless the new one shows it too), and every few seconds for art not drawn for a while (a popup that closed).
/// After a release or a batch of rasterising, the freed memory is given back to the system; after a scene change,
/// a moment later, so that the arrival's frame (already the dearest: new pictures drawn for the first time) does not
/// also pay for the collection.
/// </summary>
public sealed class TextureSweep
{
    public static double EverySeconds = 2;
    public static double GraceSeconds = 10;
    /// <summary>How long after a scene's arrival its predecessor's memory is given back.</summary>
    public static double CollectAfterSeconds = 0.5;

    readonly HashSet<string> inUse = new();
    Scene shown;
    long nextAt, collectAt;
    int madeAtTrim;

    /// <summary>
    /// Bytes allocated (while a scene loads, mostly the parsed SVG files its art is drawn from; the pixels themselves
    /// are given back as soon as they are used) after which they are collected: the runtime would let tens of MB wait.
    /// </summary>
    public long CollectEveryBytes = 16L << 20;
    long allocatedAtCollect;

    /// <summary>Stopwatch timestamps.</summary>
    public Func<long> Clock = Stopwatch.GetTimestamp;
    /// <summary>Times the memory was given back.</summary>
    public int Collections { get; private set; }
    /// <summary>Times what a load allocated was collected (every <see cref="CollectEveryBytes"/>).</summary>
    public int PixelCollections { get; private set; }

    public void Frame(Runtime runtime, SpriteTextures textures)
    {
        long allocated = GC.GetTotalAllocatedBytes();
        if (allocated - allocatedAtCollect > CollectEveryBytes)
        {
            // Little is alive: a full collection without compaction takes a few ms.
            allocatedAtCollect = allocated;
            PixelCollections++;
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: false);
        }
        if (runtime.IsLoading || runtime.CurrentScene == null) return;
        bool changed = runtime.CurrentScene != shown;
        long now = Clock();
        if (collectAt != 0 && now >= collectAt && !changed) Collect(textures);
        if (!changed && now < nextAt) return;
        // The first scene has nothing before it to give back; its first frame is not held up.
        bool first = shown == null;
        shown = runtime.CurrentScene;
        nextAt = now + (long)(EverySeconds * Stopwatch.Frequency);
        inUse.Clear();
        AddPictures(runtime.ActiveObjects(), inUse);
        int released = textures.Sweep(inUse, changed ? 0 : GraceSeconds);
        if (first) return;
        if (changed) collectAt = now + (long)(CollectAfterSeconds * Stopwatch.Frequency);
        // The last scene's textures and the rasterising left freed blocks in the C heap, and parsed art in the
        // managed one: give that memory back rather than whenever the heaps next fill up.
        else if (released > 0 || (textures.Made != madeAtTrim && textures.Pending == 0)) Collect(textures);
    }

    /// <summary>Adds the assets of the pictures these objects show (their sprite renderers and images).</summary>
    public static void AddPictures(IEnumerable<SceneObject> objects, HashSet<string> into)
    {
        foreach (var o in objects)
            foreach (var c in o.Components)
            {
                if (c is SpriteRenderer { Sprite: { } a }) into.Add(a.AssetName);
                else if (c is Image { Sprite: { } b }) into.Add(b.AssetName);
            }
    }

    void Collect(SpriteTextures textures)
    {
        collectAt = 0;
        madeAtTrim = textures.Made;
        Collections++;
        allocatedAtCollect = GC.GetTotalAllocatedBytes();
        // Little is alive by then (a few MB), so a full collection that also returns the emptied regions is short.
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        // The C heap's walk needs nothing of this thread.
        ThreadPool.UnsafeQueueUserWorkItem(_ => NativeHeap.Trim(), null);
    }
}
