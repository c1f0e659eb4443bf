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
    /// <summary>The last whole frame's wall time, buffer swap included, waiting for the frame rate left out; below 0 when unknown.</summary>
    double FrameMilliseconds => -1;
    /// <summary><see cref="System.Diagnostics.Stopwatch"/> timestamp of the end of the last frame (after the swap); 0 when unknown.</summary>
    long FrameEndTimestamp => 0;
}

/// <summary>
/// Frame times of the last frames (the game's update, the draw callback, the host's own drawing and the whole
/// frame), and the same over the current scene's stay so far.
/// </summary>
public sealed class FrameStats
{
    public const int Window = 120;
    readonly Series update = new(), drawList = new(), draw = new(), frame = new();
    int next;

    /// <summary>Frames recorded, at most <see cref="Window"/>.</summary>
    public int Count { get; private set; }
    /// <summary>Frames recorded since <see cref="BeginStay"/>.</summary>
    public int StayFrames { get; private set; }

    /// <param name="frameMs">The whole frame; below 0 when the host does not know it: then the sum of the others.</param>
    public void Record(double updateMs, double drawListMs, double drawMs, double frameMs = -1)
    {
        if (frameMs < 0) frameMs = updateMs + drawListMs + drawMs;
        update.Add(next, updateMs);
        drawList.Add(next, drawListMs);
        draw.Add(next, drawMs);
        frame.Add(next, frameMs);
        next = (next + 1) % Window;
        if (Count < Window) Count++;
        StayFrames++;
    }

    /// <summary>Starts the figures of a new stay (a scene has just been shown).</summary>
    public void BeginStay()
    {
        StayFrames = 0;
        update.ResetStay(); drawList.ResetStay(); draw.ResetStay(); frame.ResetStay();
    }

    public Summary Update => Summarise(update);
    public Summary DrawList => Summarise(drawList);
    public Summary Draw => Summarise(draw);
    public Summary Frame => Summarise(frame);
    public Summary StayUpdate => update.Stay(StayFrames);
    public Summary StayDrawList => drawList.Stay(StayFrames);
    public Summary StayDraw => draw.Stay(StayFrames);
    public Summary StayFrame => frame.Stay(StayFrames);

    Summary Summarise(Series s)
    {
        if (Count == 0) return default;
        double sum = 0, max = 0;
        for (int i = 0; i < Count; i++) { sum += s.Values[i]; max = Math.Max(max, s.Values[i]); }
        return new Summary(s.Values[(next - 1 + Window) % Window], sum / Count, max);
    }

    sealed class Series
    {
        public readonly double[] Values = new double[Window];
        double staySum, stayMax, last;

        public void Add(int at, double v)
        {
            Values[at] = v;
            last = v;
            staySum += v;
            stayMax = Math.Max(stayMax, v);
        }

        public void ResetStay() { staySum = 0; stayMax = 0; }

        public Summary Stay(int frames) => frames == 0 ? default : new Summary(last, staySum / frames, stayMax);
    }

    public readonly record struct Summary(double Last, double Mean, double Max);
}
