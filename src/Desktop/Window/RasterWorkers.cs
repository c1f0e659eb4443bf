using System.Collections.Concurrent;

namespace LittleWorlds.Desktop;

/// <summary>
/// Background threads for rasterising, below the window thread's priority. Urgent work (art about to be shown) is
/// always taken before the rest (art only made ready on disk). A piece of work runs once: whoever claims it first,
/// a worker or the window thread that cannot wait, runs it.
/// </summary>
public sealed class RasterWorkers : IDisposable
{
    public sealed class Work
    {
        internal Action Run;
        int claimed;
        /// <summary>True for the one caller that may run the work.</summary>
        public bool Claim() => Interlocked.Exchange(ref claimed, 1) == 0;
    }

    readonly ConcurrentQueue<Work> urgent = new(), later = new();
    readonly SemaphoreSlim signal = new(0);
    readonly int count;
    int started;
    volatile bool stopped;

    public RasterWorkers(int count) { this.count = Math.Max(1, count); }

    public static int DefaultCount => Math.Clamp(Environment.ProcessorCount - 1, 1, 6);

    public Work Post(Action run, bool isUrgent)
    {
        var w = new Work { Run = run };
        if (stopped) return w;
        (isUrgent ? urgent : later).Enqueue(w);
        if (started < count)
            lock (urgent)
                while (started < count)
                {
                    var t = new Thread(Loop) { IsBackground = true, Name = $"raster {started + 1}", Priority = ThreadPriority.BelowNormal };
                    started++;
                    t.Start();
                }
        signal.Release();
        return w;
    }

    void Loop()
    {
        while (!stopped)
        {
            signal.Wait();
            if (stopped) return;
            if (!urgent.TryDequeue(out var w) && !later.TryDequeue(out w)) continue;
            if (!w.Claim()) continue;
            try { w.Run(); } catch (Exception) { }
        }
    }

    public void Dispose()
    {
        stopped = true;
        signal.Release(count);
    }
}

/// <summary>
/// Bounds the pixels being made at once (rasterised, read from disk, given mipmaps), so that a scene arriving with
/// several large pictures does not hold all their buffers together: a job waits while others hold the budget, but a
/// job bigger than the whole budget still runs (alone).
/// </summary>
public sealed class PixelBudget
{
    readonly object gate = new();
    long held;

    public PixelBudget(long pixels) { Pixels = pixels; }

    public long Pixels { get; }
    /// <summary>Pixels held now.</summary>
    public long Held { get { lock (gate) return held; } }

    public Lease Enter(long pixels)
    {
        lock (gate)
        {
            while (held > 0 && held + pixels > Pixels) Monitor.Wait(gate);
            held += pixels;
        }
        return new Lease(this, pixels);
    }

    void Exit(long pixels)
    {
        lock (gate) { held -= pixels; Monitor.PulseAll(gate); }
    }

    public readonly struct Lease : IDisposable
    {
        readonly PixelBudget budget;
        readonly long pixels;
        internal Lease(PixelBudget budget, long pixels) { this.budget = budget; this.pixels = pixels; }
        public void Dispose() => budget?.Exit(pixels);
    }
}
