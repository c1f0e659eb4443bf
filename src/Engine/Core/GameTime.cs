namespace LittleWorlds.Engine;

/// <summary>Frame timing, supplied by the host each frame.</summary>
public sealed class GameTime
{
    public const float FixedDeltaTime = 0.02f;
    /// <summary>Duration of the current frame in seconds.</summary>
    public float DeltaTime { get; internal set; }
    /// <summary>Seconds since the run started.</summary>
    public double Now { get; internal set; }
    public float TimeSinceStart => (float)Now;
    public long FrameCount { get; internal set; }
    public float FixedDelta => FixedDeltaTime;
    internal bool InFixedStep;
}

/// <summary>Seedable random numbers.</summary>
public sealed class GameRandom
{
    System.Random rng;
    public GameRandom(int? seed = null) { Reseed(seed); }
    public void Reseed(int? seed) => rng = seed.HasValue ? new System.Random(seed.Value) : new System.Random();
    /// <summary>Integer from min up to, not including, maxExclusive (min when the range is empty).</summary>
    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : rng.Next(min, maxExclusive);
    /// <summary>Float from min to max inclusive.</summary>
    public float Range(float min, float max) => min + (float)rng.NextDouble() * (max - min);
    public float Value => (float)rng.NextDouble();

    /// <summary>Draws from a stream of its own until disposed, so that work done aside leaves the seeded sequence as it was.</summary>
    public IDisposable Aside()
    {
        var kept = rng;
        rng = new System.Random();
        return new Restore(this, kept);
    }

    sealed class Restore : IDisposable
    {
        readonly GameRandom owner;
        System.Random kept;
        public Restore(GameRandom owner, System.Random kept) { this.owner = owner; this.kept = kept; }
        public void Dispose()
        {
            if (kept == null) return;
            owner.rng = kept;
            kept = null;
        }
    }
}

/// <summary>An operation that finishes later (scene load, web request).</summary>
public abstract class AsyncOperation
{
    public abstract bool IsDone { get; }
    public virtual float Progress => IsDone ? 1f : 0f;
}
