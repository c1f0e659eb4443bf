using System.Diagnostics;
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Bench;

/// <summary>
/// Headless cost of the engine core: a frame of a busy scene (updates and draw-list building) and the start-up
/// from a new runtime to the first drawn frame. Plain Stopwatch measurement after a warm-up.
/// </summary>
public static class Program
{
    const int Sprites = 500;
    const int WarmupFrames = 600;
    const int MeasuredFrames = 5000;
    const int StartupRuns = 50;

    public static int Main(string[] args)
    {
        Console.WriteLine($"Little Worlds engine bench ({Environment.ProcessorCount} cpus, .NET {Environment.Version})");
        Frames("500 moving sprites", withColliders: false);
        Frames("500 moving sprites with box colliders, pointer held", withColliders: true);
        Frames("500 sprites on animation controllers (bob, spin, breathe)", withColliders: false, animated: true);
        Startup();
        Cull();
        return 0;
    }

    static Runtime NewRuntime(bool withColliders, bool animated = false)
    {
        var build = new BuildList().Add("Bench", () => new BenchScene(withColliders, animated));
        return new Runtime(build, new RuntimeServices { Seed = 1 });
    }

    static void Frames(string title, bool withColliders, bool animated = false)
    {
        var rt = NewRuntime(withColliders, animated);
        rt.LoadSceneNow("Bench");
        var host = new HeadlessHost(rt);
        int drawn = 0;
        host.Draw = list => drawn = list.Items.Count;
        if (withColliders) rt.Input.SetPointerWorld(new Vector3(-8, -4.5f, 0), true); // held on the first sprite: a drag every frame

        host.Frames(WarmupFrames);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        var times = new double[MeasuredFrames];
        long gen0 = GC.CollectionCount(0);
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        var sw = new Stopwatch();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            sw.Restart();
            host.Frame();
            sw.Stop();
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        long gcs = GC.CollectionCount(0) - gen0;

        Report(title, times);
        Console.WriteLine($"    allocated {bytes / (double)MeasuredFrames:F0} B/frame, gen0 collections {gcs} in {MeasuredFrames} frames, {drawn} items drawn, errors {rt.Errors.Count}");
    }

    static void Startup()
    {
        // Warm-up runs, then measured ones: runtime created, scene built and shown, first frame drawn.
        for (int i = 0; i < 5; i++) StartOnce();
        var times = new double[StartupRuns];
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < StartupRuns; i++) times[i] = StartOnce();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        Report("start-up to first drawn frame (500 sprites)", times);
        Console.WriteLine($"    allocated {bytes / (double)StartupRuns / 1024:F0} KiB per start-up");
    }

    static double StartOnce()
    {
        var sw = Stopwatch.StartNew();
        var rt = NewRuntime(withColliders: false);
        rt.LoadSceneNow("Bench");
        int drawn = 0;
        rt.Tick(HeadlessHost.FrameTime, list => drawn = list.Items.Count);
        sw.Stop();
        if (drawn != Sprites) throw new InvalidOperationException($"drew {drawn} items");
        return sw.Elapsed.TotalMilliseconds;
    }

    /// <summary>
    /// The window's pass that leaves out what cannot be seen, on a frame like a busy menu's: a background, 500 tiles,
    /// a see-through dimmer and a few opaque cards over them.
    /// </summary>
    static void Cull()
    {
        const int W = 1280, H = 720;
        var cull = new DrawCull();
        static DrawCull.Quad Rect(float x0, float y0, float x1, float y1, bool opaque) => new()
        {
            P0 = new Vector2(x0, y1), P1 = new Vector2(x1, y1), P3 = new Vector2(x0, y0), Shaped = true,
            Ink = DrawCull.Box.Full, Solid = DrawCull.SolidOfRect(x1 - x0, y1 - y0, opaque),
        };
        void Fill()
        {
            cull.Clear();
            cull.Add(Rect(-200, -100, W + 200, H + 100, true));
            for (int i = 0; i < Sprites; i++)
            {
                float x = i % 25 * 52f, y = i / 25 * 36f;
                cull.Add(Rect(x, y, x + 48, y + 32, i % 2 == 0));
            }
            cull.Add(Rect(-W, -H, 2 * W, 2 * H, false));
            for (int c = 0; c < 4; c++) cull.Add(Rect(100 + c * 280, 150 + c * 40, 360 + c * 280, 560 + c * 20, true));
        }
        for (int i = 0; i < 200; i++) { Fill(); cull.Run(W, H); }
        var times = new double[2000];
        var sw = new Stopwatch();
        long bytes0 = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < times.Length; i++)
        {
            Fill();
            sw.Restart();
            cull.Run(W, H);
            times[i] = sw.Elapsed.TotalMilliseconds;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytes0;
        Report($"hidden parts of a {cull.Count}-quad frame found", times);
        Console.WriteLine($"    allocated {bytes / (double)times.Length:F0} B/frame, {cull.PixelsWhole / (W * H):F2} screens of pixels whole, {cull.PixelsDrawn / (W * H):F2} drawn, {cull.Hidden} quads left out");

        // What a picture the size of the screen hides, looked at once when its texture is made: a card with round corners.
        var px = new byte[W * H * 4];
        for (int y = 0; y < H; y++)
            for (int x = 0; x < W; x++)
            {
                float dx = Math.Max(0, Math.Abs(x - W / 2f) - (W / 2f - 60)), dy = Math.Max(0, Math.Abs(y - H / 2f) - (H / 2f - 60));
                px[(y * W + x) * 4 + 3] = dx * dx + dy * dy < 3600 ? (byte)255 : (byte)0;
            }
        var looks = new double[50];
        PictureCover cover = default;
        for (int i = 0; i < looks.Length; i++)
        {
            sw.Restart();
            cover = PictureCover.Of(px, W, H);
            looks[i] = sw.Elapsed.TotalMilliseconds;
        }
        Report($"ink and opaque parts of a {W}x{H} picture found", looks);
        Console.WriteLine($"    opaque part {cover.SolidX1 - cover.SolidX0}x{cover.SolidY1 - cover.SolidY0} texels");
    }

    static void Report(string title, double[] ms)
    {
        var sorted = (double[])ms.Clone();
        Array.Sort(sorted);
        double mean = ms.Average();
        double p95 = sorted[(int)Math.Ceiling(0.95 * sorted.Length) - 1];
        Console.WriteLine($"  {title}: mean {mean:F3} ms, p95 {p95:F3} ms, max {sorted[^1]:F3} ms ({ms.Length} samples)");
    }
}

/// <summary>A camera and a grid of sprites, each moved every frame by its own behaviour.</summary>
public sealed class BenchScene : ISceneDefinition
{
    static readonly Sprite Dot = new("bench/dot", new Vector2(0.4f, 0.4f));
    readonly bool withColliders, animated;
    public BenchScene(bool withColliders, bool animated = false) { this.withColliders = withColliders; this.animated = animated; }

    /// <summary>One looping clip shared by every animated sprite: a bob, a spin and a breath.</summary>
    static readonly AnimationClip Wiggle = AnimationClip.Build(2f, loop: true, name: "wiggle")
        .PosY("", (0f, 0f), (1f, 0.1f), (2f, 0f))
        .RotZ("", (0f, 0f), (2f, 180f))
        .Scale("", (0f, 1f), (1f, 1.05f), (2f, 1f));

    public void Build(Scene s)
    {
        var cam = s.Create("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();

        var field = s.Create("field");
        for (int i = 0; i < 500; i++)
        {
            var o = s.Create("sprite" + i, field.Transform);
            o.Transform.LocalPosition = new Vector3(-8 + (i % 25) * 0.65f, -4.5f + (i / 25) * 0.45f, 0);
            var sr = o.AddComponent<SpriteRenderer>();
            sr.Sprite = Dot;
            sr.SortingOrder = i % 3;
            if (withColliders) o.AddComponent<BoxCollider2D>();
            if (animated)
            {
                var a = o.AddComponent<Animator>();
                a.AddState("wiggle", Wiggle);
                a.Speed = 0.8f + (i % 5) * 0.1f;
            }
            else AddMotion(o, i);
        }
    }

    /// <summary>
    /// The per-sprite motion. Switch here to an animation controller (a looping clip on position and rotation)
    /// once animators are available, to measure them in the same scene.
    /// </summary>
    static void AddMotion(SceneObject o, int i)
    {
        var m = o.AddComponent<Mover>();
        m.Phase = i * 0.1f;
    }
}

/// <summary>Bobs and spins its object every frame.</summary>
public sealed class Mover : Behaviour
{
    public float Phase;
    Vector3 home;

    protected override void Start() => home = Transform.LocalPosition;

    protected override void Update()
    {
        float t = Time.TimeSinceStart + Phase;
        Transform.LocalPosition = home + new Vector3(MathF.Cos(t) * 0.1f, MathF.Sin(t * 1.3f) * 0.1f, 0);
        Transform.Rotate(new Vector3(0, 0, 90f * Time.DeltaTime));
    }
}
