namespace LittleWorlds.Engine.Driver;

/// <summary>What only the host knows about a frame and its resources; a window host sets one on its driver.</summary>
public interface IDriverStats
{
    /// <summary>The host's own drawing of the last frame outside the draw callback (submitting, presenting), in ms.</summary>
    double DrawMilliseconds { get; }
    /// <summary>Textures the host has made (rasterised art, run-time pictures).</summary>
    int Textures { get; }
    long TextureBytes { get; }
    /// <summary>Sounds the host has loaded.</summary>
    int Sounds { get; }
}

/// <summary>Frame times of the last frames: the game's update, the draw callback and the host's own drawing.</summary>
public sealed class FrameStats
{
    public const int Window = 120;
    readonly double[] update = new double[Window], drawList = new double[Window], draw = new double[Window];
    int next;

    /// <summary>Frames recorded, at most <see cref="Window"/>.</summary>
    public int Count { get; private set; }

    public void Record(double updateMs, double drawListMs, double drawMs)
    {
        update[next] = updateMs;
        drawList[next] = drawListMs;
        draw[next] = drawMs;
        next = (next + 1) % Window;
        if (Count < Window) Count++;
    }

    public Summary Update => Summarise(update);
    public Summary DrawList => Summarise(drawList);
    public Summary Draw => Summarise(draw);

    Summary Summarise(double[] values)
    {
        if (Count == 0) return default;
        double sum = 0, max = 0;
        for (int i = 0; i < Count; i++) { sum += values[i]; max = Math.Max(max, values[i]); }
        return new Summary(values[(next - 1 + Window) % Window], sum / Count, max);
    }

    public readonly record struct Summary(double Last, double Mean, double Max);
}
