using System.Diagnostics;
using LittleWorlds.Engine;

namespace LittleWorlds.Desktop;

/// <summary>
/// Releases the textures no shown object uses: at once when a new scene is shown (nothing of the old one is kept
/// unless the new one shows it too), and every few seconds for art not drawn for a while (a popup that closed).
/// After a scene change, a release or a batch of rasterising, the freed memory is given back to the system.
/// </summary>
public sealed class TextureSweep
{
    public static double EverySeconds = 2;
    public static double GraceSeconds = 10;

    readonly HashSet<string> inUse = new();
    Scene shown;
    long nextAt;
    int madeAtTrim;

    public void Frame(Runtime runtime, SpriteTextures textures)
    {
        if (runtime.IsLoading || runtime.CurrentScene == null) return;
        bool changed = runtime.CurrentScene != shown;
        long now = Stopwatch.GetTimestamp();
        if (!changed && now < nextAt) return;
        // The first scene has nothing before it to give back; its first frame is not held up.
        bool first = shown == null;
        shown = runtime.CurrentScene;
        nextAt = now + (long)(EverySeconds * Stopwatch.Frequency);
        inUse.Clear();
        foreach (var o in runtime.ActiveObjects())
            foreach (var c in o.Components)
            {
                if (c is SpriteRenderer { Sprite: { } a }) inUse.Add(a.AssetName);
                else if (c is Image { Sprite: { } b }) inUse.Add(b.AssetName);
            }
        int released = textures.Sweep(inUse, changed ? 0 : GraceSeconds);
        // The pixels of the last scene's art were large arrays, and its textures and rasterising left freed blocks
        // in the C heap: give that memory back now rather than whenever the heaps next fill up.
        bool worked = textures.Made != madeAtTrim && textures.Pending == 0;
        if (!first && (changed || released > 0 || worked))
        {
            // Little is alive by then (a few MB), so a full collection that also returns the emptied regions is short.
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            NativeHeap.Trim();
            madeAtTrim = textures.Made;
        }
    }
}
