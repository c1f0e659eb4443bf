using System.Diagnostics;
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Desktop;

/// <summary>
/// Prepares a loading scene's art and sounds: the sprites of its shown objects are rasterised on workers at the size
/// they will be drawn and uploaded a few each frame; those of hidden objects (a closed popup) and those its code
/// loaded without placing them are only made ready on disk, not held as textures; its short sounds are decoded within
/// a time budget per frame.
/// </summary>
public sealed class ScenePreparer : IAssetPreparer
{
    readonly Runtime runtime;
    readonly SpriteTextures textures;
    readonly RaylibAudio audio;
    readonly Func<bool> windowOpen;
    Scene scene;
    readonly List<(Sprite sprite, float pixels)> sprites = new();
    readonly List<(Sprite sprite, float pixels)> hidden = new();
    readonly List<AudioClip> clips = new();

    /// <summary>Stopwatch timestamp of the start of the last scene's preparation.</summary>
    public long PreparingSince { get; private set; }

    /// <summary>Milliseconds of each frame spent uploading pictures and decoding sounds.</summary>
    public double BudgetMs = 8;

    public ScenePreparer(Runtime runtime, SpriteTextures textures, RaylibAudio audio, Func<bool> windowOpen)
    {
        this.runtime = runtime; this.textures = textures; this.audio = audio; this.windowOpen = windowOpen;
    }

    public float Prepare(Scene s)
    {
        if (!windowOpen()) return 1f;
        if (s != scene) { PreparingSince = Stopwatch.GetTimestamp(); Collect(s); }
        foreach (var (sprite, px) in sprites) textures.Request(sprite, px);
        foreach (var (sprite, px) in hidden) textures.Warm(sprite, px);
        var sw = Stopwatch.StartNew();
        textures.UploadFinished(BudgetMs);
        foreach (var c in clips)
        {
            if (sw.Elapsed.TotalMilliseconds >= BudgetMs) break;
            if (!audio.IsPreloaded(c)) audio.Preload(c);
        }
        int total = sprites.Count + clips.Count, done = 0;
        foreach (var (sprite, px) in sprites) if (textures.IsReady(sprite, px)) done++;
        foreach (var c in clips) if (audio.IsPreloaded(c)) done++;
        float f = total == 0 ? 1f : done / (float)total;
        if (f >= 1f) scene = null;
        return f;
    }

    /// <summary>
    /// Starts rasterising a scene's shown art on workers before the window exists (the start-up scene, while the
    /// window is being made), at the size it will be drawn in a window of that many pixels.
    /// </summary>
    public void PrepareAhead(Scene s, int screenWidth, int screenHeight)
    {
        if (s == null) return;
        runtime.Screen.Width = screenWidth;
        runtime.Screen.Height = screenHeight;
        Collect(s);
        foreach (var (sprite, px) in sprites) textures.Request(sprite, px);
        scene = null;
    }

    /// <summary>
    /// A scene built aside that is likely to load next: the pixels of its shown art, at the size it would be drawn in
    /// the window as it is now, are made ready on disk by workers (after any art being made for now), so that its load
    /// reads them rather than rasterising.
    /// </summary>
    public void Foresee(Scene s)
    {
        if (s == null || !windowOpen()) return;
        var shown = new List<(Sprite, float)>();
        Collect(s, shown, new List<(Sprite, float)>(), new List<AudioClip>(), asked: false);
        foreach (var (sprite, px) in shown) textures.Warm(sprite, px);
    }

    void Collect(Scene s)
    {
        scene = s;
        Collect(s, sprites, hidden, clips, asked: true);
        wantedAssets.Clear();
        foreach (var (sprite, _) in sprites) wantedAssets.Add(sprite.AssetName);
        foreach (var (sprite, _) in hidden) wantedAssets.Add(sprite.AssetName);
    }

    readonly HashSet<string> wantedAssets = new();

    /// <summary>True for a picture of the scene prepared last (shown, hidden for now, or asked for by its code).</summary>
    public bool Wants(string asset) => wantedAssets.Contains(asset);

    void Collect(Scene s, List<(Sprite sprite, float pixels)> sprites, List<(Sprite sprite, float pixels)> hidden, List<AudioClip> clips, bool asked)
    {
        sprites.Clear();
        hidden.Clear();
        clips.Clear();
        var objects = s.AllObjects().ToList();
        float ortho = objects.Select(o => o.GetComponent<Camera>()).Where(c => c != null)
            .OrderBy(c => c.Tag == "MainCamera" ? 0 : 1).FirstOrDefault()?.OrthographicSize
            ?? runtime.MainCamera?.OrthographicSize ?? 5f;
        float ppu = runtime.Screen.Height / (2f * Math.Max(ortho, 1e-3f) * Camera.FitFactor(runtime.Screen.Width, runtime.Screen.Height));
        var wanted = new Dictionary<Sprite, float>();
        var later = new Dictionary<Sprite, float>();
        void Want(Sprite sp, Vector2 worldSize, bool shown = true)
        {
            if (sp == null || sp.Missing || sp.Texture != null) return;
            var size = sp.Size;
            float k = Math.Max(worldSize.X / Math.Max(size.X, 1e-4f), worldSize.Y / Math.Max(size.Y, 1e-4f));
            float px = Math.Max(size.X, size.Y) * k * ppu;
            var into = shown ? wanted : later;
            into[sp] = Math.Max(into.GetValueOrDefault(sp), px);
        }
        foreach (var o in objects)
        {
            var scale = o.Transform.LossyScale;
            var s2 = new Vector2(Math.Abs(scale.X), Math.Abs(scale.Y));
            // Something built at a tiny scale is about to grow in: prepare it at its own size.
            if (s2.X < 0.05f || s2.Y < 0.05f) s2 = Vector2.One;
            var canvas = o.GetComponentInParent<Canvas>();
            // A screen canvas is scaled to the camera when shown: its unit is a tenth of the view's height.
            float canvasScale = canvas != null && canvas.ScreenSpace ? ortho / Canvas.ReferenceOrthoSize : 1f;
            bool shown = o.ActiveInHierarchy;
            foreach (var c in o.Components)
            {
                if (c is SpriteRenderer sr) Want(sr.Sprite, sr.Size * s2 * canvasScale, shown);
                else if (c is Image im && im.Sprite != null) Want(im.Sprite, im.DrawnSize * s2 * canvasScale, shown);
                else if (c is AudioSource a && a.Clip != null) clips.Add(a.Clip);
            }
        }
        // Sprites and clips the scene's code asked for but hasn't placed yet: their own size.
        if (asked)
        {
            foreach (var sp in runtime.Assets.LoadedSprites)
                if (!wanted.ContainsKey(sp) && !later.ContainsKey(sp) && !textures.Has(sp)) Want(sp, sp.Size, shown: false);
            foreach (var c in runtime.Assets.LoadedClips) if (!clips.Contains(c)) clips.Add(c);
        }
        foreach (var (sp, px) in wanted) sprites.Add((sp, px));
        foreach (var (sp, px) in later) if (!wanted.ContainsKey(sp)) hidden.Add((sp, px));
    }
}
