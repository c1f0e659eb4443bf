namespace LittleWorlds.Tour;

/// <summary>Everything one tour measured; written as tour.json.</summary>
public sealed class TourReport
{
    public string Started { get; set; }
    public double Seconds { get; set; }
    public MachineInfo Machine { get; set; } = new();
    public bool Window { get; set; }
    /// <summary>The window's size in pixels, e.g. "1024x768".</summary>
    public string Size { get; set; }
    public int Rounds { get; set; }
    public List<double> Shots { get; set; } = new();
    public List<SceneReport> Scenes { get; set; } = new();
    public List<RoundReport> RoundFigures { get; set; } = new();
    /// <summary>The third round's resident peak over the first's, in percent (null with fewer rounds).</summary>
    public double? ResidentGrowthPercent { get; set; }
    public List<TargetCheck> Targets { get; set; } = new();
    /// <summary>Every failure, slow load and exception, one line each; empty when the tour is clean.</summary>
    public List<string> Problems { get; set; } = new();
    public bool Ok => Problems.Count == 0;
}

public sealed class MachineInfo
{
    public int Cores { get; set; } = Environment.ProcessorCount;
    public string LpNumThreads { get; set; } = Environment.GetEnvironmentVariable("LP_NUM_THREADS");
    public string Os { get; set; } = System.Runtime.InteropServices.RuntimeInformation.OSDescription;
    public string Dotnet { get; set; } = Environment.Version.ToString();
    /// <summary>From the game's log ("GL renderer: …"), in a window.</summary>
    public string GlRenderer { get; set; }
}

public sealed class SceneReport
{
    public string Name { get; set; }
    public int BuildIndex { get; set; }
    public List<Visit> Visits { get; set; } = new();
    /// <summary>The first visit's load (art rasterised and sounds decoded on it); none for a scene shown at start-up.</summary>
    public double? ColdLoadMs { get; set; }
    /// <summary>Loads of a scene shown before in the same game.</summary>
    public Figure WarmLoadMs { get; set; }
    /// <summary>Frame figures over every visit: mean weighted by frames, the largest max.</summary>
    public Figure UpdateMs { get; set; }
    public Figure DrawListMs { get; set; }
    public Figure DrawMs { get; set; }
    public Figure FrameMs { get; set; }
    public long ResidentPeakBytes { get; set; }
    public long HeapPeakBytes { get; set; }
    public int Errors { get; set; }
    public bool Ok { get; set; }
}

public sealed class Visit
{
    public int Round { get; set; }
    public bool Ok { get; set; } = true;
    /// <summary>True for the first visit in a game process: nothing of the scene prepared yet.</summary>
    public bool Cold { get; set; }
    /// <summary>From the load command to the end of the first frame drawn in the new scene (wall time, measured by the game).</summary>
    public double? LoadMs { get; set; }
    public long? LoadFrames { get; set; }
    /// <summary>The scene shown after the load (its own name unless it sent the game elsewhere at once).</summary>
    public string Arrived { get; set; }
    /// <summary>Set when the scene went on to another one by itself during the stay.</summary>
    public string MovedOnTo { get; set; }
    public double? MovedOnAfterSeconds { get; set; }
    public List<Shot> Shots { get; set; } = new();
    public VisitStats Stats { get; set; }
    /// <summary>Exceptions logged from the load command on (those of the scene being left excepted).</summary>
    public int Errors { get; set; }
    /// <summary>Of those, logged between the load command and the end of the first frame in this scene.</summary>
    public int LoadingExceptions { get; set; }
    /// <summary>First lines of the exceptions the game logged during the visit.</summary>
    public List<string> Exceptions { get; set; } = new();
    public List<string> Problems { get; set; } = new();
    public List<string> Notes { get; set; } = new();
}

public sealed class Shot
{
    public double AtSeconds { get; set; }
    /// <summary>Path relative to the tour's folder; null when not taken.</summary>
    public string File { get; set; }
    public string Note { get; set; }
}

/// <summary>The game's "stats" at the end of the stay (frame figures over the stay).</summary>
public sealed class VisitStats
{
    public int Frames { get; set; }
    public double StaySeconds { get; set; }
    public Figure UpdateMs { get; set; }
    public Figure DrawListMs { get; set; }
    public Figure DrawMs { get; set; }
    public Figure FrameMs { get; set; }
    public int DrawItems { get; set; }
    public int Objects { get; set; }
    public int Textures { get; set; }
    public long TextureBytes { get; set; }
    public int Sprites { get; set; }
    public int Sounds { get; set; }
    public long HeapBytes { get; set; }
    public long ResidentBytes { get; set; }
    /// <summary>Largest resident size read during the stay.</summary>
    public long ResidentPeakBytes { get; set; }
    public long HeapPeakBytes { get; set; }
}

public sealed record Figure(double Mean, double Max);

public sealed class RoundReport
{
    public int Round { get; set; }
    public long ResidentPeakBytes { get; set; }
    public long HeapPeakBytes { get; set; }
    public double Seconds { get; set; }
}

/// <summary>A bench target and whether this tour met it (read, never enforced).</summary>
public sealed record TargetCheck(string Target, bool? Met, string Detail);
