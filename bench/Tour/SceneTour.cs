/*
 * Runs the whole tour over one running game at a time. Run starts the game, waits in Settle until
 * it rests, picks the scenes and then goes through them round by round. A visit passes from
 * VisitGuarded, which turns failures into problems, to VisitScene, which loads and waits, and on
 * to Stay, which steps, shoots and measures. The current game, the scenes it has already shown and
 * the previous visit are shared state, and StartGame resets them together whenever a game is
 * replaced. The game is driven by JSON commands through Command, each answered before the next is
 * sent.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.Json;

namespace LittleWorlds.Tour;

/// <summary>
/// Visits scenes of a running game through its driver commands: loads each through its loader, times the load to
/// its first drawn frame, stays for the screenshot times reading "stats", and goes on after a failure.
/// </summary>
public sealed class SceneTour
{
    /// <summary>Game seconds a scene must stay unchanged before the tour starts (start-up moves on by itself).</summary>
    public const double SettleSeconds = 3;
    /// <summary>Longest poll during a stay: how soon a scene that moves on by itself is noticed.</summary>
    const double PollSeconds = 0.25;

    readonly TourOptions options;
    readonly Func<int, IGameLink> start;
    readonly TextWriter progress;
    /// <summary>
    /// Scenes this game has shown, at start-up or in a visit. A scene missing here is a cold load,
    /// so the set must be emptied with each new game.
    /// </summary>
    readonly HashSet<string> preparedInThisGame = new();
    /// <summary>
    /// Null before the first start, between losing a game and starting the next, and after Run.
    /// This class disposes it, though the start delegate creates it.
    /// </summary>
    IGameLink game;
    int starts;
    /// <summary>The visit before this one in the same game: the scene on screen while the next one loads.</summary>
    Visit previous;

    /// <param name="start">Starts a fresh game (the argument counts the starts, from 1).</param>
    /// <param name="progress">Where progress and problems are written as the tour goes.</param>
    public SceneTour(TourOptions options, Func<int, IGameLink> start, TextWriter progress)
    {
        this.options = options;
        this.start = start;
        this.progress = progress;
    }

    /// <summary>
    /// Returns a report even when the game cannot be started again: GameLost becomes a problem and
    /// the rounds done so far are kept. Other exceptions leave through the finally block, which
    /// still ends the game.
    /// </summary>
    public TourReport Run()
    {
        var clock = Stopwatch.StartNew();
        var report = new TourReport
        {
            Started = DateTime.UtcNow.ToString("yyyy-MM-dd HH:mm:ss'Z'", CultureInfo.InvariantCulture),
            Rounds = options.Rounds,
            Shots = options.Shots.ToList(),
            // The game's window (and a headless screen) is 1280x720 unless a size is given.
            Size = options.Size is var (w, h) ? $"{w}x{h}" : "1280x720",
        };
        Directory.CreateDirectory(options.OutDir);
        try
        {
            StartGame(report);
            report.Window = game.HasWindow;
            var build = ReadBuild();
            var chosen = Choose(build, report);
            var byName = new Dictionary<string, SceneReport>();
            // Keyed by name, so that each round adds its visit to the same scene's entry. The
            // entries join the report before the first visit, so a tour cut short still lists the
            // scenes it did not reach.
            foreach (var name in chosen) byName[name] = new SceneReport { Name = name, BuildIndex = build.IndexOf(name) };
            report.Scenes.AddRange(byName.Values);

            for (int round = 1; round <= options.Rounds; round++)
            {
                var roundClock = Stopwatch.StartNew();
                var figures = new RoundReport { Round = round };
                for (int k = 0; k < chosen.Count; k++)
                {
                    var name = chosen[k];
                    Say($"[round {round}/{options.Rounds}] scene {k + 1}/{chosen.Count} '{name}' ...");
                    var v = VisitGuarded(name, round, report);
                    byName[name].Visits.Add(v);
                    // A visit that failed before its stay has no stats and leaves the round's
                    // peaks alone.
                    if (v.Stats != null)
                    {
                        figures.ResidentPeakBytes = Math.Max(figures.ResidentPeakBytes, v.Stats.ResidentPeakBytes);
                        figures.HeapPeakBytes = Math.Max(figures.HeapPeakBytes, v.Stats.HeapPeakBytes);
                    }
                    Say($"[round {round}/{options.Rounds}] scene {k + 1}/{chosen.Count} '{name}': {Describe(v)}");
                    foreach (var p in v.Problems)
                    {
                        var line = $"round {round}, '{name}': {p}";
                        report.Problems.Add(line);
                        Say("  PROBLEM: " + line);
                    }
                }
                figures.Seconds = Math.Round(roundClock.Elapsed.TotalSeconds, 1);
                report.RoundFigures.Add(figures);
            }
        }
        catch (GameLost e)
        {
            report.Problems.Add($"the game was lost before the tour could go on: {e.Message}");
            Say("PROBLEM: " + report.Problems[^1]);
        }
        finally
        {
            // The game is null here when a start failed, either the first one or the one after a
            // loss.
            game?.Dispose();
            game = null;
        }
        // Waits for the end of the rounds because a visit can still add errors and notes to the
        // one before it, through TakeErrors.
        TourSummary.Fill(report);
        report.Seconds = Math.Round(clock.Elapsed.TotalSeconds, 1);
        return report;
    }

    // ---------- the game ----------

    void StartGame(TourReport report)
    {
        starts++;
        preparedInThisGame.Clear();
        // A new game has no scene of ours on screen, so no exception may be charged to a visit of
        // the lost game.
        previous = null;
        Say(starts == 1 ? "starting the game" : $"starting the game again (start {starts})");
        game = start(starts);
        Settle();
        // Read after Settle, when the start-up has had time to log it, and only until one game has
        // given it. The last matching line among the newest 200 wins.
        if (report.Machine.GlRenderer == null && game.HasWindow)
            report.Machine.GlRenderer = game.LastLogLines(200).Select(l => After(l, "GL renderer: ")).LastOrDefault(l => l != null);
    }

    static string After(string line, string marker)
    {
        // Gives the trimmed text behind the marker, or null without one: "x GL renderer: Foo "
        // becomes "Foo".
        int i = line.IndexOf(marker, StringComparison.Ordinal);
        return i < 0 ? null : line[(i + marker.Length)..].Trim();
    }

    /// <summary>Waits until the scene shown has stayed the same for a few seconds (the start-up has gone on to its menu).</summary>
    void Settle()
    {
        // The time of the poll that last saw a change is kept in "from", the time of the first
        // poll in "first"; both are game time. If a change is seen at 2.00 s and nothing follows,
        // the wait ends at the first poll from 5.00 s on.
        string shown = null;
        double from = 0, first = double.NaN;
        while (true)
        {
            Command(new { cmd = "step", seconds = PollSeconds });
            var s = Command(new { cmd = "scene" });
            double now = s.GetProperty("time").GetDouble();
            if (double.IsNaN(first)) first = now;
            var seen = Str(s, "scene");
            // Whatever start-up shows is already loaded once, so a later visit to it must not
            // count as cold.
            if (seen != null) preparedInThisGame.Add(seen);
            // The arrival time is part of the key, so a scene that loads itself again counts as a
            // change although its name stays the same. Without a "since", -1 stands in for it.
            var key = $"{seen}@{(s.TryGetProperty("since", out var since) ? since.GetDouble() : -1)}";
            if (s.GetProperty("loading").GetBoolean() || key != shown) { shown = key; from = now; }
            else if (now - from >= SettleSeconds) return;
            // A start-up that keeps changing scenes would hold the tour here for good. Giving up
            // is only written to the progress and does not count as a problem.
            if (now - first > options.GiveUpSeconds)
            {
                Say($"the game has not come to rest after {options.GiveUpSeconds:0} s; touring anyway");
                return;
            }
        }
    }

    List<string> ReadBuild()
    {
        var answer = Command(new { cmd = "scenes" });
        return answer.GetProperty("scenes").EnumerateArray().Select(e => e.GetProperty("name").GetString()).ToList();
    }

    /// <summary>
    /// Keeps the order asked for, drops repeats and reports names the build lacks, going on with
    /// the rest. Run needs distinct names from a given list, as its scene entries are keyed by
    /// name.
    /// </summary>
    List<string> Choose(List<string> build, TourReport report)
    {
        if (options.Scenes == null) return build;
        var chosen = new List<string>();
        foreach (var name in options.Scenes)
        {
            if (build.Contains(name)) { if (!chosen.Contains(name)) chosen.Add(name); }
            else
            {
                report.Problems.Add($"'{name}' is not in the build list ({string.Join(", ", build)})");
                Say("PROBLEM: " + report.Problems[^1]);
            }
        }
        return chosen;
    }

    /// <summary>
    /// The property names of the anonymous objects become the JSON keys as written, so renaming
    /// "cmd" or "seconds" at a call changes what the game is sent.
    /// </summary>
    JsonElement Command(object cmd) => game.Send(JsonSerializer.Serialize(cmd));

    /// <summary>
    /// Gives null both for a missing property and for one that is not a string, so callers need no
    /// check of their own.
    /// </summary>
    static string Str(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    void Say(string line)
    {
        progress.WriteLine("tour: " + line);
        progress.Flush();
    }

    // ---------- one visit ----------

    Visit VisitGuarded(string name, int round, TourReport report)
    {
        // Whether the load is cold has to be settled before loading, since the name joins the set
        // afterwards.
        var v = new Visit { Round = round, Cold = !preparedInThisGame.Contains(name) };
        // Kept to tell afterwards whether the visit ended in the same game: the GameLost branch
        // below replaces it.
        var visited = game;
        if (round == 1 && !v.Cold) v.Notes.Add("already shown before this visit (start-up): not a cold load");
        try
        {
            VisitScene(name, v);
        }
        catch (GameLost e)
        {
            v.Ok = false;
            // The log has to be read before Dispose. StartGame may itself throw GameLost, which
            // then leaves this method and ends the tour in Run.
            var tail = game.LastLogLines(8);
            v.Problems.Add($"FAILED: the game was lost ({e.Message})" + (tail.Count > 0 ? "; its last log lines: " + string.Join(" | ", tail) : ""));
            game.Dispose();
            game = null;
            StartGame(report);
        }
        catch (Exception e) when (e is KeyNotFoundException or InvalidOperationException or FormatException)
        {
            // These are the exceptions JsonElement throws for a missing property, a wrong kind or
            // a number that does not fit. The game still runs, so it is kept for the next scene.
            v.Ok = false;
            v.Problems.Add($"FAILED: an answer of the game was not understood ({e.GetType().Name}: {e.Message})");
        }
        // A game started again after losing one has shown nothing of this scene yet.
        bool sameGame = game == visited;
        if (sameGame) preparedInThisGame.Add(name);
        if (v.Errors > 0)
        {
            v.Ok = false;
            var first = v.Exceptions.FirstOrDefault() ?? "see the game's log";
            v.Problems.Add($"EXCEPTION: {v.Errors} logged during the visit" +
                (v.LoadingExceptions > 0 ? $" ({v.LoadingExceptions} between the load command and its first frame)" : "") +
                $"; the first: {first}");
        }
        // After a restart, previous stays null as StartGame left it, because this visit's scene is
        // not on the new game's screen.
        if (sameGame) previous = v;
        return v;
    }

    void VisitScene(string name, Visit v)
    {
        // The game's error count only serves as a baseline; TakeErrors moves it on at each
        // reading, so an error is counted once.
        int errors = ErrorCount();
        // The answer is dropped on purpose: it takes the lines logged before this visit out of the
        // way, so that TakeErrors does not list them under this scene.
        Command(new { cmd = "log" });

        var load = Command(new { cmd = "load", scene = name });
        if (!load.GetProperty("ok").GetBoolean())
        {
            Fail(v, $"FAILED to load: {Str(load, "error")}");
            TakeErrors(name, v, ref errors, loading: true);
            return;
        }

        // Until the game reports the first frame drawn in another scene (or the load's failure).
        double loadTime = load.GetProperty("time").GetDouble();
        var wall = Stopwatch.StartNew();
        bool warned = false;
        JsonElement scene;
        while (true)
        {
            // One frame per poll, so that the stay begins close to the first frame of the new
            // scene. A missing "lastLoad" or any other state just means another turn.
            Command(new { cmd = "step", frames = 1 });
            scene = Command(new { cmd = "scene" });
            if (scene.TryGetProperty("lastLoad", out var last))
            {
                var state = Str(last, "state");
                if (state == "arrived")
                {
                    v.LoadMs = last.GetProperty("ms").GetDouble();
                    v.LoadFrames = last.GetProperty("frames").GetInt64();
                    v.Arrived = Str(last, "arrived");
                    break;
                }
                if (state == "failed")
                {
                    Fail(v, $"FAILED to load: {Str(last, "error")}");
                    TakeErrors(name, v, ref errors, loading: true, failure: Str(last, "error"));
                    return;
                }
            }
            // With a window, the larger of game time and real time counts: 4 game seconds that
            // took 12 real ones are 12. Headless, game time alone decides, and that would be 4.
            double waited = Math.Max(scene.GetProperty("time").GetDouble() - loadTime, game.HasWindow ? wall.Elapsed.TotalSeconds : 0);
            if (!warned && waited > options.SlowLoadSeconds)
            {
                warned = true;
                Say($"  '{name}' is still loading after {options.SlowLoadSeconds:0.#} s");
            }
            // The second test ends the wait when the game's clock hardly moves: with a limit of 60
            // s, a headless load is given up after 120 real seconds at the latest check.
            if (waited > options.GiveUpSeconds || wall.Elapsed.TotalSeconds > 2 * options.GiveUpSeconds)
            {
                Fail(v, $"FAILED: not shown {options.GiveUpSeconds:0} s after the load command");
                TakeErrors(name, v, ref errors, loading: true);
                return;
            }
        }
        // Taken before the stay, so that errors up to the first frame are told apart from those of
        // the scene itself.
        TakeErrors(name, v, ref errors, loading: true);
        // Slowness is a problem in the report but leaves the visit Ok, unlike the cases that go
        // through Fail.
        if (v.LoadMs > options.SlowLoadSeconds * 1000)
            v.Problems.Add($"SLOW: the load took {v.LoadMs / 1000:0.0} s (more than {options.SlowLoadSeconds:0.#} s)");
        // The stay goes on all the same, so the report has shots and figures of the scene that did
        // appear.
        if (v.Arrived != name)
            Fail(v, $"FAILED: loading '{name}' showed '{v.Arrived}'");

        Stay(name, v, scene);
        TakeErrors(name, v, ref errors, loading: false);
    }

    static void Fail(Visit v, string problem)
    {
        v.Ok = false;
        v.Problems.Add(problem);
    }

    /// <summary>Stays in the scene up to the last screenshot time, reading "stats" as it goes.</summary>
    void Stay(string name, Visit v, JsonElement arrival)
    {
        // Screenshot times count from the scene's own arrival time, not from this poll, which may
        // come a little later.
        double since = arrival.GetProperty("since").GetDouble();
        double now = arrival.GetProperty("time").GetDouble();
        var shots = options.Shots;
        // Without screenshots the stay lasts one game second, enough to read some figures.
        double end = since + (shots.Count > 0 ? shots[^1] : 1);
        int next = 0;
        JsonElement? stats = null;
        long residentPeak = 0, heapPeak = 0;
        while (true)
        {
            // After the last shot the due time is the end, which is that same moment, so the loop
            // breaks on its next turn.
            double due = next < shots.Count ? since + shots[next] : end;
            // The tolerance belongs to the rounding below: what remains is over 0.0001 s whenever
            // a step is sent, so the step never rounds to zero and the loop moves on.
            if (now >= due - 1e-4)
            {
                if (next >= shots.Count) break;
                v.Shots.Add(TakeShot(name, v, shots[next], now - since));
                next++;
                continue;
            }
            // Steps end at the next due time if it is nearer than a poll: with 0.1 s left the step
            // is 0.1 s, not 0.25.
            Command(new { cmd = "step", seconds = Math.Round(Math.Min(PollSeconds, due - now), 4) });
            var s = Command(new { cmd = "scene" });
            now = s.GetProperty("time").GetDouble();
            double shownSince = s.TryGetProperty("since", out var ss) ? ss.GetDouble() : double.NaN;
            // A changed arrival time reveals the same scene loaded anew. Compared with v.Arrived,
            // not the name asked for, so a wrong arrival is not mistaken for moving on. A missing
            // "since" gives NaN, which fails the comparison, so then the name alone decides.
            if (Str(s, "scene") != v.Arrived || Math.Abs(shownSince - since) > 1e-3)
            {
                v.MovedOnTo = Str(s, "scene");
                // Uses the next scene's arrival if known, as the poll comes later: arrived at 40,
                // next scene since 43.21, gives 3.21 s.
                v.MovedOnAfterSeconds = Math.Round((double.IsNaN(shownSince) ? now : shownSince) - since, 2);
                v.Notes.Add($"went on to '{v.MovedOnTo}' by itself {v.MovedOnAfterSeconds:0.0} s after arriving");
                break;
            }
            // Read only once the scene is known to be still there, so the last stats kept are its
            // own and not its successor's.
            var st = Command(new { cmd = "stats" });
            stats = st;
            residentPeak = Math.Max(residentPeak, st.GetProperty("residentBytes").GetInt64());
            heapPeak = Math.Max(heapPeak, st.GetProperty("heapBytes").GetInt64());
        }
        // Gives each time that was missed an entry too, so the contact sheet can show a
        // placeholder with the reason.
        for (; next < shots.Count; next++)
            v.Shots.Add(new Shot { AtSeconds = shots[next], Note = $"not taken: '{name}' had gone on to '{v.MovedOnTo}'" });
        if (stats == null)
        {
            // Gone on before the first reading: what is left of the figures is the next scene's.
            var st = Command(new { cmd = "stats" });
            stats = st;
            residentPeak = st.GetProperty("residentBytes").GetInt64();
            heapPeak = st.GetProperty("heapBytes").GetInt64();
            v.Notes.Add("stats read after the scene had gone on");
        }
        v.Stats = ReadStats(stats.Value, residentPeak, heapPeak);
    }

    Shot TakeShot(string name, Visit v, double at, double actual)
    {
        var shot = new Shot { AtSeconds = at };
        // Being headless is expected, so it gets a note and no failure.
        if (!game.HasWindow)
        {
            shot.Note = "no window (headless)";
            return shot;
        }
        // The path is relative with forward slashes, as index.html uses it for its links. The
        // round keeps rounds apart: "Main Menu", round 1, at 2.5 s gives
        // shots/Main_Menu-r1-2.5s.png.
        var file = $"shots/{SafeName(name)}-r{v.Round}-{at.ToString("0.##", CultureInfo.InvariantCulture)}s.png";
        // The path sent is absolute, so it does not depend on the game's working directory.
        var answer = Command(new { cmd = "screenshot", path = Path.Combine(Path.GetFullPath(options.OutDir), file) });
        if (answer.GetProperty("ok").GetBoolean()) shot.File = file;
        else
        {
            shot.Note = $"screenshot failed: {Str(answer, "error")}";
            Fail(v, $"FAILED: the screenshot at {at:0.##} s: {Str(answer, "error")}");
        }
        if (Math.Abs(actual - at) > 0.1) shot.Note = $"taken at {actual:0.00} s";
        return shot;
    }

    /// <summary>A file name for a scene name: letters, digits, '-' and '_' kept, the rest '_'.</summary>
    public static string SafeName(string name) =>
        new string(name.Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_').ToArray());

    static VisitStats ReadStats(JsonElement st, long residentPeak, long heapPeak)
    {
        // The frame timings come from the game's own "stay" block; memory and counts are those of
        // this one reading. A missing property throws, and VisitGuarded then records a failed
        // visit without stats.
        var stay = st.GetProperty("stay");
        Figure F(JsonElement e, string name) => new(e.GetProperty(name).GetProperty("mean").GetDouble(), e.GetProperty(name).GetProperty("max").GetDouble());
        return new VisitStats
        {
            Frames = stay.GetProperty("frames").GetInt32(),
            StaySeconds = Math.Round(st.GetProperty("time").GetDouble() - stay.GetProperty("since").GetDouble(), 3),
            UpdateMs = F(stay, "updateMs"),
            DrawListMs = F(stay, "drawListMs"),
            DrawMs = F(stay, "drawMs"),
            FrameMs = F(stay, "frameMs"),
            DrawItems = st.GetProperty("drawItems").GetInt32(),
            Objects = st.GetProperty("objects").GetInt32(),
            Textures = st.GetProperty("textures").GetInt32(),
            TextureBytes = st.GetProperty("textureBytes").GetInt64(),
            Sprites = st.GetProperty("sprites").GetInt32(),
            Sounds = st.GetProperty("sounds").GetInt32(),
            HeapBytes = st.GetProperty("heapBytes").GetInt64(),
            ResidentBytes = st.GetProperty("residentBytes").GetInt64(),
            ResidentPeakBytes = Math.Max(residentPeak, st.GetProperty("residentBytes").GetInt64()),
            HeapPeakBytes = Math.Max(heapPeak, st.GetProperty("heapBytes").GetInt64()),
        };
    }

    int ErrorCount() => Command(new { cmd = "stats" }).GetProperty("errors").GetInt32();

    /// <summary>
    /// Counts the exceptions logged since the last reading. While a scene loads, the one being left is still on
    /// screen: an exception it had logged in its own stay is counted there, not against the scene that loads.
    /// </summary>
    /// <param name="failure">The load's own failure (already reported), not counted again as an exception.</param>
    void TakeErrors(string name, Visit v, ref int counted, bool loading, string failure = null)
    {
        int now = ErrorCount();
        // Say 2 were counted and the game now reports 5: 3 are fresh. If one line is the load's
        // failure and one is carried to the previous visit, this visit gets 1.
        int fresh = Math.Max(0, now - counted);
        counted = now;
        int carried = 0;
        foreach (var entry in Command(new { cmd = "log" }).GetProperty("lines").EnumerateArray())
        {
            // Only the first line of an entry is compared and kept, which leaves out the stack
            // trace.
            var line = (entry.GetString() ?? "").Split('\n')[0].Trim();
            if (!line.Contains("Exception", StringComparison.Ordinal)) continue;
            if (failure != null && line.Contains(failure, StringComparison.Ordinal)) { fresh--; continue; }
            if (loading && previous != null && previous.Exceptions.Contains(line)) { carried++; continue; }
            if (line.Length > 300) line = line[..300] + "…";
            // Lists distinct lines, ten at most, while Errors goes on counting each repeat.
            if (!v.Exceptions.Contains(line) && v.Exceptions.Count < 10) v.Exceptions.Add(line);
        }
        if (carried > 0)
        {
            previous.Errors += carried;
            previous.Notes.Add($"{carried} more exception(s) of it while '{name}' was loading");
            fresh -= carried;
        }
        // The number comes from the game's counter and the deductions from its log, and the two
        // need not agree, so it is kept from going below zero.
        fresh = Math.Max(0, fresh);
        v.Errors += fresh;
        if (loading) v.LoadingExceptions += fresh;
    }

    static string Describe(Visit v)
    {
        var parts = new List<string>();
        if (v.LoadMs is double ms) parts.Add($"shown {ms:0} ms after the load ({(v.Cold ? "cold" : "warm")}, {v.LoadFrames} frames)");
        if (v.Stats is { } s)
            parts.Add($"update {s.UpdateMs.Mean:0.00}/{s.UpdateMs.Max:0.00} ms, draw list {s.DrawListMs.Mean:0.00}/{s.DrawListMs.Max:0.00} ms, " +
                      $"frame {s.FrameMs.Mean:0.0}/{s.FrameMs.Max:0.0} ms (mean/max), resident {s.ResidentBytes / 1048576.0:0} MB");
        int taken = v.Shots.Count(x => x.File != null);
        if (taken > 0) parts.Add($"{taken} screenshot{(taken == 1 ? "" : "s")}");
        parts.AddRange(v.Notes);
        if (!v.Ok) parts.Add("NOT OK");
        return string.Join("; ", parts);
    }
}
