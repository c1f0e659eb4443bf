using System.Diagnostics;
using LittleWorlds.Engine;

namespace LittleWorlds.Desktop;

/// <summary>
/// Releases the textures no shown object uses: at once when a new scene is shown (nothing of the old one is kept
/// unless the new one shows it too), and every few seconds for art not drawn for a while (a popup that closed).
/// </summary>
public sealed class TextureSweep
{
    public static double EverySeconds = 2;
    public static double GraceSeconds = 10;

    readonly HashSet<string> inUse = new();
    Scene shown;
    long nextAt;

    public void Frame(Runtime runtime, SpriteTextures textures)
    {
        if (runtime.IsLoading || runtime.CurrentScene == null) return;
        bool changed = runtime.CurrentScene != shown;
        long now = Stopwatch.GetTimestamp();
        if (!changed && now < nextAt) return;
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
        // The pixels of the last scene's art were large arrays: give their memory back now, in the background,
        // rather than whenever the heap next fills up.
        if (changed || released > 0) GC.Collect(2, GCCollectionMode.Forced, blocking: false);
    }
}
