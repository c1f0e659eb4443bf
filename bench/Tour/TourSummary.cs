/*
 * Turns the raw visits and rounds of a TourReport into per-scene figures, a memory growth
 * percentage and a list of target verdicts, all written back into the same report. Fill goes in
 * that order because the verdicts read the scene figures and the growth computed just before. Over
 * merges frame figures across visits, and LoadTarget judges one kind of load over the scenes. A
 * verdict of null means there was nothing to judge. Nothing here adds to Problems, so a missed
 * target does not change TourReport.Ok.
 */
namespace LittleWorlds.Tour;

/// <summary>Per-scene figures over the visits, the rounds' memory and the bench targets.</summary>
public static class TourSummary
{
    /// <summary>
    /// Loads and growth still pass when equal to their limit; the frame's work has to stay strictly
    /// below its own.
    /// </summary>
    public const double WarmLoadTargetMs = 150, ColdLoadTargetMs = 250, ResidentGrowthTargetPercent = 5, FrameWorkTargetMs = 2;

    public static void Fill(TourReport r)
    {
        foreach (var s in r.Scenes)
        {
            // Over and the peaks below read v.Stats without a null check, so visits that ended
            // without stats must be dropped here.
            var measured = s.Visits.Where(v => v.Stats != null).ToList();
            s.Ok = s.Visits.All(v => v.Ok);
            // A scene the game showed before the tour began (its start-up and menu) has no cold visit.
            s.ColdLoadMs = s.Visits.FirstOrDefault(v => v.Round == 1 && v.Cold)?.LoadMs;
            // Warm loads of 100 and 161 ms give a mean of 130.5 and a max of 161.
            var warm = s.Visits.Where(v => !v.Cold && v.LoadMs != null).Select(v => v.LoadMs.Value).ToList();
            s.WarmLoadMs = warm.Count > 0 ? new Figure(Math.Round(warm.Average(), 2), warm.Max()) : null;
            s.UpdateMs = Over(measured, x => x.UpdateMs);
            s.DrawListMs = Over(measured, x => x.DrawListMs);
            s.DrawMs = Over(measured, x => x.DrawMs);
            s.FrameMs = Over(measured, x => x.FrameMs);
            // DefaultIfEmpty supplies a 0 when no visit has stats; Max on an empty sequence of
            // longs would throw.
            s.ResidentPeakBytes = measured.Select(v => v.Stats.ResidentPeakBytes).DefaultIfEmpty().Max();
            s.HeapPeakBytes = measured.Select(v => v.Stats.HeapPeakBytes).DefaultIfEmpty().Max();
            s.Errors = s.Visits.Sum(v => v.Errors);
        }

        var rounds = r.RoundFigures;
        // Needs a third round, and a first peak above zero to divide by. Peaks of 200 MB and 209
        // MB give 4.5; rounds after the third do not count.
        if (rounds.Count >= 3 && rounds[0].ResidentPeakBytes > 0)
            r.ResidentGrowthPercent = Math.Round(100.0 * (rounds[2].ResidentPeakBytes - rounds[0].ResidentPeakBytes) / rounds[0].ResidentPeakBytes, 2);

        r.Targets.Clear();
        // The warm target takes each scene's Max, so one slow repeat load is enough to miss it.
        r.Targets.Add(LoadTarget(r, $"a warm scene change at most {WarmLoadTargetMs:0} ms", s => s.WarmLoadMs?.Max, WarmLoadTargetMs));
        r.Targets.Add(LoadTarget(r, $"a cold scene change at most {ColdLoadTargetMs:0} ms", s => s.ColdLoadMs, ColdLoadTargetMs));
        r.Targets.Add(r.ResidentGrowthPercent is double g
            ? new TargetCheck($"resident memory flat: the third round's peak at most {ResidentGrowthTargetPercent:0}% over the first's", g <= ResidentGrowthTargetPercent,
                $"{g:+0.0;-0.0}% ({Mb(rounds[0].ResidentPeakBytes)} -> {Mb(rounds[2].ResidentPeakBytes)} MB)")
            : new TargetCheck($"resident memory flat: the third round's peak at most {ResidentGrowthTargetPercent:0}% over the first's", null, "needs three rounds"));
        // Over returns null only when no frames were counted, so a scene with UpdateMs also has
        // DrawListMs.
        var work = r.Scenes.Where(s => s.UpdateMs != null).Select(s => (s.Name, ms: s.UpdateMs.Mean + s.DrawListMs.Mean)).ToList();
        r.Targets.Add(work.Count == 0
            ? new TargetCheck($"the frame's own work (update + draw list) under {FrameWorkTargetMs:0} ms", null, "no frames measured")
            : new TargetCheck($"the frame's own work (update + draw list) under {FrameWorkTargetMs:0} ms", work.All(w => w.ms < FrameWorkTargetMs),
                $"largest mean {work.Max(w => w.ms):0.00} ms ({work.MaxBy(w => w.ms).Name})"));
    }

    static TargetCheck LoadTarget(TourReport r, string target, Func<SceneReport, double?> pick, double limit)
    {
        var figures = r.Scenes.Select(s => (s.Name, ms: pick(s))).Where(x => x.ms != null).ToList();
        if (figures.Count == 0) return new TargetCheck(target, null, "not measured");
        var over = figures.Where(x => x.ms > limit).ToList();
        var worst = figures.MaxBy(x => x.ms);
        return new TargetCheck(target, over.Count == 0,
            over.Count == 0 ? $"slowest {worst.ms:0} ms ({worst.Name})"
                : "over: " + string.Join(", ", over.Select(x => $"{x.Name} {x.ms:0} ms")));
    }

    /// <summary>Mean weighted by frames, the largest max.</summary>
    static Figure Over(List<Visit> visits, Func<VisitStats, Figure> pick)
    {
        // 100 frames at a mean of 2 ms and 300 at 4 ms give (200 + 1200) / 400 = 3.5 ms, not the
        // plain average of 3. With no frames the result is null, which avoids dividing by zero.
        int frames = visits.Sum(v => v.Stats.Frames);
        if (frames == 0) return null;
        double mean = visits.Sum(v => pick(v.Stats).Mean * v.Stats.Frames) / frames;
        return new Figure(Math.Round(mean, 3), visits.Max(v => pick(v.Stats).Max));
    }

    public static string Mb(long bytes) => (bytes / 1048576.0).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture);
}
