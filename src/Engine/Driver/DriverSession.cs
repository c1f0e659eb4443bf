/*
 * Turns each command line into a Job and runs it against the game. Begin parses and checks the
 * line; Job.NeedsFrame dispatches the command on its first call, then advances the command's
 * iterator to its next frame until it ends and Finish writes the answer. Headless, Handle
 * alternates NeedsFrame with Frame; in a window, WindowDriver.Pump calls NeedsFrame and the host's
 * own frames pass in between, timed if they run through Tick. Both kinds of timed frame end in
 * Record, which feeds the statistics, the stay in the current scene and the watch on the last
 * load.
 */
using System.Diagnostics;
using System.Numerics;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace LittleWorlds.Engine.Driver;

/// <summary>
/// Answers driver commands (one JSON object a line) against a running game: advances its clock, moves its pointer
/// and keys, and reads back what it shows and stores. Headless sessions run the frames a command needs at once;
/// in a window the commands are handed frame by frame to <see cref="WindowDriver"/>.
/// </summary>
public sealed class DriverSession
{
    /// <summary>Most frames one step may ask for (a day of game time at 60 frames a second).</summary>
    public const int MaxStepFrames = 60 * 60 * 60 * 24;

    static readonly JsonSerializerOptions Relaxed = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
    /// <summary>
    /// Returned by commands that need no frame: the first MoveNext ends at once, so the answer is
    /// ready in the same NeedsFrame call.
    /// </summary>
    static readonly IEnumerable<bool> NoFrames = Array.Empty<bool>();
    /// <summary>
    /// Used only for the text of the "unknown command" error. Dispatch decides what is accepted, so
    /// a new command has to be added in both places.
    /// </summary>
    static readonly string[] Commands =
        { "step", "scene", "scenes", "load", "objects", "field", "press", "move", "release", "tap", "drag", "key", "axis",
          "stats", "store", "log", "screenshot", "quit" };

    /// <summary>
    /// Null in a window session. Only Frame uses it, and Handle, its only caller, refuses to run
    /// unless the session is headless.
    /// </summary>
    readonly HeadlessHost host;
    /// <summary>
    /// Whether the last SetPointer left the pointer down; "move" reads it to keep that state.
    /// </summary>
    bool pointerHeld;
    /// <summary>
    /// Set by SetPointer and cleared by Finish, so a release still counts as driving the pointer
    /// until its frame has passed.
    /// </summary>
    bool pointerTouched;
    /// <summary>
    /// At most one frame waits here: Tick fills it and FlushFrame empties it into Record.
    /// </summary>
    PendingFrame pending;
    /// <summary>
    /// The scene of the last recorded frame, with the game time at which the first frame of that
    /// stay was recorded.
    /// </summary>
    Scene stayScene;
    double stayStart;
    /// <summary>
    /// Null until a "load" has been started successfully; a refused load leaves the earlier watch
    /// in place.
    /// </summary>
    LoadWatch lastLoad;

    /// <summary>A headless session with its own fixed-step host.</summary>
    public DriverSession(Runtime runtime) : this(new HeadlessHost(runtime)) { }

    /// <summary>A headless session stepping the given host (its <see cref="HeadlessHost.Draw"/> is timed as the draw callback).</summary>
    public DriverSession(HeadlessHost host)
    {
        this.host = host ?? throw new ArgumentNullException(nameof(host));
        Runtime = host.Runtime;
        Headless = true;
    }

    /// <summary>
    /// The screenshot function may be null; the "screenshot" command then answers with an error.
    /// </summary>
    internal DriverSession(Runtime runtime, Func<string, string> screenshot)
    {
        Runtime = runtime ?? throw new ArgumentNullException(nameof(runtime));
        Screenshot = screenshot;
        Headless = false;
    }

    public Runtime Runtime { get; }
    /// <summary>True when time advances only by commands; false in a window, where it runs in real time.</summary>
    public bool Headless { get; }
    /// <summary>Set once a "quit" command has been answered.</summary>
    public bool QuitRequested { get; private set; }
    /// <summary>Host figures for "stats" (draw time, textures, sounds); none headless.</summary>
    public IDriverStats HostStats { get; set; }
    /// <summary>Saves the last drawn frame to a path; returns null or the error text. Only a window has one.</summary>
    public Func<string, string> Screenshot { get; set; }
    public FrameStats Frames { get; } = new();
    /// <summary>True while the driver holds the pointer or a command of it waits for its frame; the host leaves the pointer alone then.</summary>
    public bool DrivesPointer => pointerHeld || pointerTouched;

    // ---------- entry points ----------

    /// <summary>Answers one command line (headless), running the frames it needs; null for a blank line.</summary>
    public string Handle(string jsonLine)
    {
        if (!Headless) throw new InvalidOperationException("a window session takes its commands through WindowDriver.Pump");
        // For a step of 3 frames, NeedsFrame returns true three times with one Frame after each,
        // and the fourth call returns false with the answer set.
        var job = Begin(jsonLine);
        if (job == null) return null;
        while (job.NeedsFrame()) Frame();
        return job.Answer;
    }

    /// <summary>Sends a command given as an object (e.g. <c>new { cmd = "tap", x = 2, y = 1 }</c>) and returns the parsed answer.</summary>
    public JsonElement Send(object cmd) => cmd is string s ? Send(s) : Send(JsonSerializer.Serialize(cmd));

    public JsonElement Send(string jsonLine)
    {
        var answer = Handle(jsonLine) ?? throw new ArgumentException("a blank line is not a command", nameof(jsonLine));
        // The document is disposed on return, so the caller gets a clone that does not depend on
        // it.
        using var doc = JsonDocument.Parse(answer);
        return doc.RootElement.Clone();
    }

    /// <summary>
    /// Runs one game frame, timed for "stats". Window hosts may call this in place of <see cref="Runtime.Tick"/>;
    /// the frame is recorded once the host has ended it (see <see cref="IDriverStats.FrameEndTimestamp"/>), at the latest
    /// when the next frame starts.
    /// </summary>
    public void Tick(float dt, Action<DrawList> draw)
    {
        // The previous frame must be recorded before pending is overwritten below, or it would be
        // lost from the statistics.
        FlushFrame(force: true);
        double inDraw = 0;
        // A null callback stays null, so the runtime sees that there is none, and the draw time
        // stays 0.
        Action<DrawList> timedDraw = draw == null ? null : list =>
        {
            long d0 = Stopwatch.GetTimestamp();
            // The finally notes the time even when drawing throws.
            try { draw(list); }
            finally { inDraw = Stopwatch.GetElapsedTime(d0).TotalMilliseconds; }
        };
        long t0 = Stopwatch.GetTimestamp();
        Runtime.Tick(dt, timedDraw);
        long t1 = Stopwatch.GetTimestamp();
        double total = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
        // Update time is what remains outside the draw callback: 10 ms in all with 4 ms of drawing
        // gives 6 ms, never below 0. The scene is read after the tick, so a scene that became
        // current during it owns the frame.
        pending = new PendingFrame(Runtime.CurrentScene, Math.Max(0, total - inDraw), inDraw, t1);
    }

    /// <summary>A frame whose game part has run; the host's drawing and swap may still be going on.</summary>
    sealed record PendingFrame(Scene Scene, double UpdateMs, double DrawListMs, long TickEnd);

    /// <summary>Records the pending frame once the host has ended it (or when told to, as the next frame starts).</summary>
    void FlushFrame(bool force)
    {
        if (pending == null) return;
        // An end stamp older than the tick's end belongs to an earlier frame, so the host is still
        // busy with this one. Without host figures it is 0, and the frame then waits until it is
        // forced.
        long end = HostStats?.FrameEndTimestamp ?? 0;
        if (end < pending.TickEnd)
        {
            // Asked by "scene" or "stats", an unfinished frame stays pending; forced by the next
            // Tick, it is closed with the end of its tick.
            if (!force) return;
            end = pending.TickEnd;
        }
        var p = pending;
        pending = null;
        // The host's figures are read only now, when they cover this frame's drawing; without a
        // host the draw time is 0 and the frame time -1.
        Record(p.Scene, p.UpdateMs, p.DrawListMs, HostStats?.DrawMilliseconds ?? 0, HostStats?.FrameMilliseconds ?? -1, end);
    }

    /// <summary>
    /// The single point through which headless and window frames enter the statistics.
    /// </summary>
    void Record(Scene scene, double updateMs, double drawListMs, double drawMs, double frameMs, long frameEnd)
    {
        // A change of scene opens a new stay before the frame is recorded, so the first frame in
        // the new scene counts towards the new stay.
        if (scene != stayScene)
        {
            stayScene = scene;
            stayStart = Runtime.Time.Now;
            Frames.BeginStay();
        }
        Frames.Record(updateMs, drawListMs, drawMs, frameMs);
        // The watch gets the frame's end, not the present time, since a window frame may be
        // recorded well after it ended.
        lastLoad?.FrameEnded(this, scene, frameEnd);
    }

    /// <summary>
    /// Runs one headless frame, with the host's draw callback wrapped in a timer for just that
    /// frame.
    /// </summary>
    void Frame()
    {
        var draw = host.Draw;
        double inDraw = 0;
        if (draw != null)
            host.Draw = list =>
            {
                long d0 = Stopwatch.GetTimestamp();
                try { draw(list); }
                finally { inDraw = Stopwatch.GetElapsedTime(d0).TotalMilliseconds; }
            };
        long t0 = Stopwatch.GetTimestamp();
        // The callback is put back even when the frame throws; otherwise the next call would wrap
        // the wrapper.
        try { host.Frame(); }
        finally { host.Draw = draw; }
        long t1 = Stopwatch.GetTimestamp();
        double total = Stopwatch.GetElapsedTime(t0, t1).TotalMilliseconds;
        // Recorded at once with its own end time, with no pending step as in Tick.
        Record(Runtime.CurrentScene, Math.Max(0, total - inDraw), inDraw, HostStats?.DrawMilliseconds ?? 0, HostStats?.FrameMilliseconds ?? -1, t1);
    }

    /// <summary>
    /// The last "load" command: from the command to the end of the first frame drawn in another scene, or its failure.
    /// </summary>
    sealed class LoadWatch
    {
        readonly string scene;
        readonly long started;
        /// <summary>
        /// The scene shown when the command came; a frame in any other scene counts as arrival.
        /// </summary>
        readonly Scene from;
        /// <summary>
        /// The number of failed loads at the start, so that earlier failures are not blamed on this
        /// load.
        /// </summary>
        readonly int failedBefore;
        readonly long frameBefore;
        /// <summary>
        /// Moves once from "loading" to "arrived" or "failed" and then stays there.
        /// </summary>
        string state = "loading", arrived, error;
        double ms;
        long frames;

        /// <summary>
        /// Takes its starting figures from the runtime, so it must be made before the load is
        /// started; otherwise a quick change or failure would already be part of them.
        /// </summary>
        public LoadWatch(Runtime rt, string scene)
        {
            this.scene = scene;
            started = Stopwatch.GetTimestamp();
            from = rt.CurrentScene;
            failedBefore = rt.FailedLoads;
            frameBefore = rt.Time.FrameCount;
        }

        /// <summary>
        /// Called for every recorded frame; does nothing once the load is settled.
        /// </summary>
        public void FrameEnded(DriverSession session, Scene shown, long frameEnd)
        {
            if (state != "loading") return;
            var rt = session.Runtime;
            // Scenes are compared as objects, not by name, and the one shown need not be the one
            // asked for, which is why its own name is stored as "arrived".
            if (shown != null && shown != from)
            {
                state = "arrived";
                arrived = shown.Name;
                ms = Stopwatch.GetElapsedTime(started, frameEnd).TotalMilliseconds;
                frames = rt.Time.FrameCount - frameBefore;
            }
            else if (rt.FailedLoads > failedBefore && !rt.IsLoading)
            {
                // Reached only when the failure count has risen and no load is still running.
                state = "failed";
                // The newest error is taken as the reason, cut to its first line because an entry
                // may run over several.
                var last = rt.Errors.Count > 0 ? rt.Errors[^1] : $"scene '{scene}' could not be loaded";
                error = last.Split('\n')[0].Trim();
            }
        }

        /// <summary>
        /// "ms" and "frames" appear only after arrival and "error" only after a failure, so a load
        /// still under way shows just its scene and state.
        /// </summary>
        public JsonObject ToJson()
        {
            var o = new JsonObject { ["scene"] = scene, ["state"] = state };
            if (state == "arrived")
            {
                o["arrived"] = arrived;
                o["ms"] = Math.Round(ms, 2);
                o["frames"] = frames;
            }
            if (error != null) o["error"] = error;
            return o;
        }
    }

    /// <summary>The answer to a line that was not read (too long): ok false with the reason.</summary>
    public string Refuse(string error) => RefuseJob(error).Answer;

    /// <summary>
    /// The line was never parsed, so there is no id to send back.
    /// </summary>
    internal Job RefuseJob(string error) => Job.Failed(this, null, error);

    /// <summary>Starts a command; null for a blank line. Errors in the line come back as a finished job.</summary>
    internal Job Begin(string line)
    {
        if (string.IsNullOrWhiteSpace(line)) return null;
        try { return Start(line); }
        catch (Exception e)
        {
            // Whatever the line holds, it gets its one answer.
            Runtime.Log.Write($"Driver: a line could not be taken: {e}");
            return Job.Failed(this, null, $"the line could not be taken: {e.GetType().Name}: {e.Message}");
        }
    }

    /// <summary>
    /// The order of checks decides what an error can carry: until the line is known to be an object
    /// its id cannot be read, while errors about "cmd" already include it.
    /// </summary>
    Job Start(string line)
    {
        JsonElement cmd;
        try
        {
            // The job outlives this document by as many frames as it needs, so it gets a clone.
            using var doc = JsonDocument.Parse(line);
            cmd = doc.RootElement.Clone();
        }
        catch (JsonException e)
        {
            return Job.Failed(this, null, $"malformed JSON: {e.Message}");
        }
        // Runs before any string is used, since reading invalid text with GetString can throw and
        // the id is copied into the answer.
        if (BadText(cmd) is string where)
            return Job.Failed(this, null, $"{where} holds a lone surrogate escape (such as \\ud800); strings must be whole Unicode text");
        if (cmd.ValueKind != JsonValueKind.Object) return Job.Failed(this, null, $"a command must be a JSON object, not {Kind(cmd)}");
        // Parsed again as a node, so an id of any JSON kind goes back as it came. An id of null
        // parses to a null node and is treated as no id.
        JsonNode id = cmd.TryGetProperty("id", out var idEl) ? JsonNode.Parse(idEl.GetRawText()) : null;
        if (!cmd.TryGetProperty("cmd", out var nameEl)) return Job.Failed(this, id, "missing \"cmd\"");
        if (nameEl.ValueKind != JsonValueKind.String) return Job.Failed(this, id, "\"cmd\" must be a string");
        // The name is not checked here; an unknown one fails in Dispatch, on the job's first
        // NeedsFrame.
        return new Job(this, cmd, nameEl.GetString(), id);
    }

    /// <summary>
    /// Ends a command: stamps the game time, adds the id, lets go of the pointer mark and writes
    /// the line. The time is that of the answer, after the command's frames have passed.
    /// </summary>
    internal string Finish(JsonObject answer, JsonNode id)
    {
        answer["time"] = Math.Round(Runtime.Time.Now, 4);
        if (id != null) answer["id"] = id;
        // The command's frames are over. After a "press" the pointer still belongs to the driver,
        // through pointerHeld.
        pointerTouched = false;
        // If the answer cannot be written as JSON, a small one made of plain values takes its
        // place, so the command is still answered.
        try { return answer.ToJsonString(Relaxed); }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or JsonException)
        {
            var failed = new JsonObject { ["ok"] = false, ["time"] = Math.Round(Runtime.Time.Now, 4), ["error"] = $"the answer could not be written: {e.Message}" };
            return failed.ToJsonString(Relaxed);
        }
    }

    /// <summary>Where a string or a property name of the command is not valid UTF-16 text; null when all are.</summary>
    static string BadText(JsonElement e)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                // Passed as a function because GetString itself may throw on bad text, and Whole
                // has to catch that.
                return Whole(() => e.GetString()) ? null : "a string";
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray())
                    if (BadText(item) is string inner) return inner;
                return null;
            case JsonValueKind.Object:
                foreach (var p in e.EnumerateObject())
                {
                    // The name is checked first, as it is used in the message for its value. The
                    // outermost property is the one reported: bad text at a.b gives "a".
                    if (!Whole(() => p.Name)) return "a property name";
                    if (BadText(p.Value) is string inner) return $"\"{p.Name}\"";
                }
                return null;
            default:
                return null;
        }
    }

    static bool Whole(Func<string> read)
    {
        string s;
        // The reader refuses some invalid text itself.
        try { s = read(); }
        catch (InvalidOperationException) { return false; }
        // A high surrogate followed by a low one is a whole character and both are skipped; a
        // surrogate met in any other way is alone and fails the text.
        for (int i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) { i++; continue; }
            if (char.IsSurrogate(s[i])) return false;
        }
        return true;
    }

    /// <summary>
    /// "time" is put in as 0 to hold its place after "ok"; Finish sets the real value.
    /// </summary>
    internal static JsonObject NewAnswer(bool ok) => new() { ["ok"] = ok, ["time"] = 0 };

    /// <summary>One command in progress: its frames, then its answer.</summary>
    internal sealed class Job
    {
        readonly DriverSession session;
        readonly JsonElement cmd;
        readonly string name;
        readonly JsonNode id;
        /// <summary>
        /// Null until the first NeedsFrame, so creating a job does not yet touch the game.
        /// </summary>
        IEnumerator<bool> frames;
        /// <summary>
        /// Filled in by the command as it runs. A failure replaces the whole object, so results
        /// gathered before it are not sent.
        /// </summary>
        JsonObject answer = NewAnswer(true);

        internal Job(DriverSession session, JsonElement cmd, string name, JsonNode id)
        {
            this.session = session; this.cmd = cmd; this.name = name; this.id = id;
        }

        /// <summary>
        /// Sets Answer at once, so NeedsFrame returns false without dispatching, and the missing
        /// name and command are never looked at.
        /// </summary>
        internal static Job Failed(DriverSession session, JsonNode id, string error)
        {
            var j = new Job(session, default, null, id);
            j.Answer = session.Finish(Error(error), id);
            return j;
        }

        /// <summary>The answer line once the command is done.</summary>
        public string Answer { get; private set; }
        public string Name => name;

        /// <summary>Runs the command up to its next frame: true when a frame must pass before it goes on.</summary>
        public bool NeedsFrame()
        {
            // A finished job keeps returning false and is not run again.
            if (Answer != null) return false;
            try
            {
                // On the first call this runs the command method itself, including its argument
                // checks; later calls go on with the same iterator.
                frames ??= session.Dispatch(name, cmd, answer).GetEnumerator();
                // Only the fact that the iterator yielded matters; the yielded value is not read.
                if (frames.MoveNext()) return true;
            }
            catch (DriverError e) { answer = Error(e.Message); }
            catch (Exception e)
            {
                // Calls made through reflection wrap what went wrong, so the inner exception is
                // taken to name the real cause in the log and the answer.
                var inner = e is TargetInvocationException { InnerException: { } ie } ? ie : e;
                session.Runtime.Log.Write($"Driver: '{name}' failed: {inner}");
                answer = Error($"{name}: {inner.GetType().Name}: {inner.Message}");
            }
            // Reached when the iterator has ended and after either catch, so a command that fails
            // is answered in the same way as one that succeeds.
            Answer = session.Finish(answer, id);
            return false;
        }

        static JsonObject Error(string message)
        {
            var a = NewAnswer(false);
            a["error"] = message;
            return a;
        }
    }

    // ---------- commands ----------

    IEnumerable<bool> Dispatch(string name, JsonElement c, JsonObject a) => name switch
    {
        "step" => StepCommand(c, a),
        "scene" => SceneCommand(a),
        "scenes" => ScenesCommand(a),
        "load" => LoadCommand(c, a),
        "objects" => ObjectsCommand(c, a),
        "field" => FieldCommand(c, a),
        "press" => PointerCommand(c, a, "press"),
        "move" => PointerCommand(c, a, "move"),
        "release" => PointerCommand(c, a, "release"),
        "tap" => TapCommand(c, a),
        "drag" => DragCommand(c, a),
        "key" => KeyCommand(c, a),
        "axis" => AxisCommand(c, a),
        "stats" => StatsCommand(a),
        "store" => StoreCommand(c, a),
        "log" => LogCommand(a),
        "screenshot" => ScreenshotCommand(c, a),
        "quit" => QuitCommand(),
        _ => throw new DriverError($"unknown command '{name}' (known: {string.Join(", ", Commands)})"),
    };

    IEnumerable<bool> StepCommand(JsonElement c, JsonObject a)
    {
        bool hasSeconds = c.TryGetProperty("seconds", out _), hasFrames = c.TryGetProperty("frames", out _);
        // Equal flags mean both or neither were given, and both cases are refused.
        if (hasSeconds == hasFrames) throw new DriverError("step needs either \"seconds\" or \"frames\"");
        if (hasFrames)
        {
            double f = Number(c, "step", "frames");
            // The number arrives as a double, so 2.5 is caught by comparing with its floor. 0 is
            // allowed and is answered without a frame passing.
            if (f < 0 || f != Math.Floor(f) || f > MaxStepFrames) throw new DriverError($"step: \"frames\" must be a whole number from 0 to {MaxStepFrames}");
            return StepFrames((int)f, a);
        }
        double s = Number(c, "step", "seconds");
        if (s < 0 || s > MaxStepFrames * HeadlessHost.FrameTime) throw new DriverError($"step: \"seconds\" must be from 0 to {MaxStepFrames * (double)HeadlessHost.FrameTime:0}");
        // Headless, seconds become a whole number of fixed frames: at 1/60 s a frame, 0.5 s is 30
        // frames, and less than half a frame rounds to 0. In a window the game clock is watched
        // instead.
        return Headless ? StepFrames((int)Math.Round(s / HeadlessHost.FrameTime), a) : Wait(s, a);
    }

    /// <summary>
    /// "frames" is written after the last frame has passed, when the caller asks for one more step.
    /// </summary>
    IEnumerable<bool> StepFrames(int n, JsonObject a)
    {
        for (int i = 0; i < n; i++) yield return true;
        a["frames"] = n;
    }

    /// <summary>In a window: frames until the game clock has moved on by the given seconds.</summary>
    IEnumerable<bool> Wait(double seconds, JsonObject a)
    {
        double end = Runtime.Time.Now + seconds;
        int n = 0;
        // The small slack keeps a clock that falls just short through rounding from costing an
        // extra frame. The count depends on the host's frame length: 1 s at 20 ms a frame takes
        // about 50.
        while (Runtime.Time.Now < end - 1e-6) { n++; yield return true; }
        a["frames"] = n;
    }

    IEnumerable<bool> SceneCommand(JsonObject a)
    {
        // Takes in the last frame if the host has ended it, so that a load which has just arrived
        // already shows as such below.
        FlushFrame(force: false);
        var s = Runtime.CurrentScene;
        a["scene"] = s?.Name;
        a["buildIndex"] = s?.BuildIndex ?? -1;
        a["loading"] = Runtime.IsLoading;
        // Left out until a frame has been recorded in the current scene, because stayStart still
        // belongs to the scene before it.
        if (s != null && s == stayScene) a["since"] = Math.Round(stayStart, 4);
        if (lastLoad != null) a["lastLoad"] = lastLoad.ToJson();
        return NoFrames;
    }

    IEnumerable<bool> ScenesCommand(JsonObject a)
    {
        var list = new JsonArray();
        int i = 0;
        // The build index is the position in the build's list of names, starting at 0.
        foreach (var n in Runtime.Build.Names) list.Add(new JsonObject { ["name"] = n, ["buildIndex"] = i++ });
        a["scenes"] = list;
        return NoFrames;
    }

    /// <summary>
    /// Starts a load and answers at once without waiting for it; the outcome is read later from
    /// "lastLoad" in the "scene" answer.
    /// </summary>
    IEnumerable<bool> LoadCommand(JsonElement c, JsonObject a)
    {
        var name = String(c, "load", "scene");
        if (Runtime.Build.IndexOf(name) < 0) throw new DriverError($"scene '{name}' is not in the build");
        // Made before the load starts, but stored in lastLoad only once starting has succeeded.
        var watch = new LoadWatch(Runtime, name);
        var loader = FindLoader(out var method);
        if (loader != null)
        {
            // The call goes through Runtime.Guard, and a failure is recognised by the list of
            // errors having grown.
            int errors = Runtime.Errors.Count;
            Runtime.Guard(loader, "LoadScene", () => method.Invoke(loader, new object[] { name }));
            if (Runtime.Errors.Count > errors) throw new DriverError($"{loader.GetType().Name}.LoadScene(\"{name}\") failed: {Runtime.Errors[^1]}");
            a["via"] = loader.GetType().Name + ".LoadScene";
        }
        else
        {
            // With no loader in the scene, the runtime is asked directly; "via" tells the caller
            // which way was taken.
            var op = Runtime.LoadSceneAsync(name);
            if (op.Failed) throw new DriverError($"scene '{name}' could not be loaded");
            a["via"] = "Runtime.LoadSceneAsync";
        }
        a["scene"] = name;
        a["loading"] = Runtime.IsLoading;
        lastLoad = watch;
        return NoFrames;
    }

    /// <summary>The behaviour of the current scene with a public LoadScene(string): the loader that buttons use.</summary>
    Behaviour FindLoader(out MethodInfo method)
    {
        method = null;
        var scene = Runtime.CurrentScene;
        if (scene == null) return null;
        foreach (var o in Runtime.ActiveObjects())
        {
            // Active objects outside the current scene are passed over, even if they have such a
            // method.
            if (o.Scene != scene) continue;
            foreach (var b in o.GetComponents<Behaviour>())
            {
                // Matches a public instance method taking exactly one string, inherited ones
                // included. The first hit in object and component order is used.
                var m = b.GetType().GetMethod("LoadScene", BindingFlags.Public | BindingFlags.Instance, null, new[] { typeof(string) }, null);
                if (m != null) { method = m; return b; }
            }
        }
        return null;
    }

    IEnumerable<bool> ObjectsCommand(JsonElement c, JsonObject a)
    {
        SceneObject under = null;
        if (c.TryGetProperty("under", out _))
        {
            var path = String(c, "objects", "under");
            // A path that leads nowhere is an error; only a missing "under" means all active
            // objects.
            under = Runtime.FindPath(path) ?? throw new DriverError($"objects: no object at '{path}'");
        }
        a["objects"] = DriverProbe.Objects(Runtime, under);
        return NoFrames;
    }

    IEnumerable<bool> FieldCommand(JsonElement c, JsonObject a)
    {
        var path = String(c, "field", "path");
        var (value, instances) = DriverProbe.ReadField(Runtime, path);
        a["value"] = DriverProbe.ToJson(value);
        // Given only when the value came from the first of several instances, as a sign that
        // others exist.
        if (instances > 1) a["instances"] = instances;
        return NoFrames;
    }

    // ---------- pointer and keys ----------

    (Vector2 p, bool screen) Point(JsonElement c, string cmd, string name = null)
    {
        // Reads a point either from "x" and "y" or, when a name is given, from a two-number list
        // under that name. The flag returned with it says whether the point is in screen space.
        bool screen = Space(c, cmd);
        if (name == null) return (new Vector2((float)Number(c, cmd, "x"), (float)Number(c, cmd, "y")), screen);
        if (!c.TryGetProperty(name, out var arr) || arr.ValueKind != JsonValueKind.Array || arr.GetArrayLength() != 2
            || arr[0].ValueKind != JsonValueKind.Number || arr[1].ValueKind != JsonValueKind.Number)
            throw new DriverError($"{cmd}: \"{name}\" must be [x, y]");
        var v = new Vector2((float)arr[0].GetDouble(), (float)arr[1].GetDouble());
        // Checked after the cast, because a finite double such as 1e300 becomes infinity as a
        // float.
        if (!float.IsFinite(v.X) || !float.IsFinite(v.Y)) throw new DriverError($"{cmd}: \"{name}\" must be finite");
        return (v, screen);
    }

    static bool Space(JsonElement c, string cmd)
    {
        // World space is the default. A "space" that is not a string turns into null and is
        // refused with the other unknown values.
        if (!c.TryGetProperty("space", out var s)) return false;
        var v = s.ValueKind == JsonValueKind.String ? s.GetString() : null;
        return v switch
        {
            "world" => false,
            "screen" => true,
            _ => throw new DriverError($"{cmd}: \"space\" must be \"world\" or \"screen\""),
        };
    }

    /// <summary>
    /// Pointer commands go through here, which keeps both flags in step with the input. The caller
    /// yields a frame afterwards, so that the game runs with the new state before the answer is
    /// given.
    /// </summary>
    void SetPointer(Vector2 p, bool screen, bool held)
    {
        if (screen) Runtime.Input.SetPointer(p, held);
        else Runtime.Input.SetPointerWorld(new Vector3(p, 0), held);
        pointerHeld = held;
        pointerTouched = true;
    }

    /// <summary>
    /// Hit tests work in world space, so a screen point is converted through the main camera; with
    /// no camera the numbers are used as they are.
    /// </summary>
    Vector2 World(Vector2 p, bool screen)
    {
        if (!screen) return p;
        var w = Runtime.MainCamera?.ScreenToWorldPoint(p) ?? new Vector3(p, 0);
        return new Vector2(w.X, w.Y);
    }

    /// <summary>Path of what a press at that point lands on: a button, another interface element or a collider.</summary>
    string HitPath(Vector2 world)
    {
        // A button is named before the image, and the image before the collider. The path is null
        // when nothing was hit.
        var (img, button, col) = Runtime.HitTest(world);
        return (button?.SceneObject ?? img?.SceneObject ?? col?.SceneObject)?.Path;
    }

    IEnumerable<bool> PointerCommand(JsonElement c, JsonObject a, string what)
    {
        var (p, screen) = Point(c, what);
        // "move" keeps the pointer as it was, so after a "press" it drags and after a "release" it
        // hovers.
        bool held = what switch { "press" => true, "release" => false, _ => pointerHeld };
        return PointerFrames(p, screen, held, what == "press" ? a : null);
    }

    IEnumerable<bool> PointerFrames(Vector2 p, bool screen, bool held, JsonObject hitAnswer)
    {
        // Tested before the pointer is set and the frame runs, since the press itself may move or
        // remove what lies there.
        if (hitAnswer != null) hitAnswer["hit"] = HitPath(World(p, screen));
        SetPointer(p, screen, held);
        yield return true;
    }

    IEnumerable<bool> TapCommand(JsonElement c, JsonObject a)
    {
        var (p, screen) = Point(c, "tap");
        return TapFrames(p, screen, a);
    }

    /// <summary>
    /// Takes two frames, one with the pointer down and one with it up, so that the game sees both
    /// states.
    /// </summary>
    IEnumerable<bool> TapFrames(Vector2 p, bool screen, JsonObject a)
    {
        a["hit"] = HitPath(World(p, screen));
        SetPointer(p, screen, true);
        yield return true;
        SetPointer(p, screen, false);
        yield return true;
    }

    IEnumerable<bool> DragCommand(JsonElement c, JsonObject a)
    {
        var (from, screen) = Point(c, "drag", "from");
        // Both points share the command's one "space", so the second flag is the same and is
        // dropped.
        var (to, _) = Point(c, "drag", "to");
        double seconds = c.TryGetProperty("seconds", out _) ? Number(c, "drag", "seconds") : 0.5;
        if (seconds < 0 || seconds > 3600) throw new DriverError("drag: \"seconds\" must be from 0 to 3600");
        return DragFrames(from, to, screen, seconds, a);
    }

    IEnumerable<bool> DragFrames(Vector2 from, Vector2 to, bool screen, double seconds, JsonObject a)
    {
        a["hit"] = HitPath(World(from, screen));
        SetPointer(from, screen, true);
        yield return true;
        // Headless, the path is cut into a fixed number of frames, the same on each run; in a
        // window it follows the game clock.
        if (Headless)
        {
            // At least one step, so that 0 seconds still moves to the end. At 1/60 s a frame, 0.5
            // s gives 30 moves, or 32 frames with the press and the release.
            int steps = Math.Max(1, (int)Math.Round(seconds / HeadlessHost.FrameTime));
            for (int i = 1; i <= steps; i++)
            {
                SetPointer(Vector2.Lerp(from, to, i / (float)steps), screen, true);
                yield return true;
            }
        }
        else
        {
            double start = Runtime.Time.Now;
            float t;
            do
            {
                // A length of 0 goes straight to 1 and avoids the division. The clamp makes the
                // last value exactly 1, which ends the loop with the pointer on the end point.
                t = seconds <= 0 ? 1f : (float)Math.Clamp((Runtime.Time.Now - start) / seconds, 0, 1);
                SetPointer(Vector2.Lerp(from, to, t), screen, true);
                yield return true;
            } while (t < 1f);
        }
        // The release has a frame of its own, after one in which the pointer was held at the end
        // point.
        SetPointer(to, screen, false);
        yield return true;
    }

    IEnumerable<bool> KeyCommand(JsonElement c, JsonObject a)
    {
        var name = String(c, "key", "name");
        var known = Enum.GetNames<KeyCode>().Where(k => k != nameof(KeyCode.None));
        // TryParse also accepts numbers and comma-separated names, so the first character must be
        // a letter and the result a defined key. Case is ignored, and String has already refused
        // an empty name.
        if (!char.IsLetter(name[0]) || !Enum.TryParse<KeyCode>(name, true, out var key) || key == KeyCode.None || !Enum.IsDefined(key))
            throw new DriverError($"key: unknown key '{name}' (known: {string.Join(", ", known)})");
        if (!c.TryGetProperty("down", out var down) || (down.ValueKind != JsonValueKind.True && down.ValueKind != JsonValueKind.False))
            throw new DriverError("key: \"down\" must be true or false");
        // Set before the frame is yielded, so the answer comes after a frame that ran with the
        // change.
        Runtime.Input.SetKey(key, down.GetBoolean());
        // Sends back the enum's own spelling, which may differ in case from the one given.
        a["key"] = key.ToString();
        return OneFrame();
    }

    IEnumerable<bool> AxisCommand(JsonElement c, JsonObject a)
    {
        var name = String(c, "axis", "name");
        if (!c.TryGetProperty("value", out var v) || (v.ValueKind != JsonValueKind.Number && v.ValueKind != JsonValueKind.Null))
            throw new DriverError("axis: \"value\" must be a number (or null to hand the axis back to the keys)");
        // Null is passed on as no value, which hands the axis back to the keys.
        float? value = v.ValueKind == JsonValueKind.Null ? null : (float)v.GetDouble();
        // The cast to float can turn a large finite number into infinity, so the check follows it.
        if (value.HasValue && !float.IsFinite(value.Value)) throw new DriverError("axis: \"value\" must be finite");
        Runtime.Input.SetAxis(name, value);
        return OneFrame();
    }

    /// <summary>
    /// For commands that have made their change and only need one frame to pass before the answer.
    /// </summary>
    static IEnumerable<bool> OneFrame() { yield return true; }

    // ---------- reading back ----------

    IEnumerable<bool> StatsCommand(JsonObject a)
    {
        JsonObject Ms(FrameStats.Summary s) => new()
        {
            ["last"] = Math.Round(s.Last, 3), ["mean"] = Math.Round(s.Mean, 3), ["max"] = Math.Round(s.Max, 3),
        };
        // Not forced: a frame the host is still drawing stays out of the figures until it has
        // ended.
        FlushFrame(force: false);
        a["frames"] = Frames.Count;
        a["updateMs"] = Ms(Frames.Update);
        a["drawListMs"] = Ms(Frames.DrawList);
        a["drawMs"] = Ms(Frames.Draw);
        a["frameMs"] = Ms(Frames.Frame);
        a["stay"] = new JsonObject
        {
            ["scene"] = stayScene?.Name,
            ["since"] = Math.Round(stayStart, 4),
            ["frames"] = Frames.StayFrames,
            ["updateMs"] = Ms(Frames.StayUpdate),
            ["drawListMs"] = Ms(Frames.StayDrawList),
            ["drawMs"] = Ms(Frames.StayDraw),
            ["frameMs"] = Ms(Frames.StayFrame),
        };
        a["drawItems"] = Runtime.DrawList.Items.Count;
        // Objects of the current scene together with the persistent ones; without a scene only the
        // latter count.
        int live = (Runtime.CurrentScene?.AllObjects().Count() ?? 0) + Runtime.Persistent.AllObjects().Count();
        a["objects"] = live;
        a["activeObjects"] = Runtime.ActiveObjects().Count();
        a["textures"] = HostStats?.Textures ?? 0;
        a["textureBytes"] = HostStats?.TextureBytes ?? 0;
        a["sprites"] = Runtime.Assets.LoadedSprites.Count();
        // Falls back to the loaded clips when there is no host, whereas the texture figures above
        // fall back to 0.
        a["sounds"] = HostStats?.Sounds ?? Runtime.Assets.LoadedClips.Count();
        // No collection is forced, so memory that is garbage but not yet collected is included.
        a["heapBytes"] = GC.GetTotalMemory(false);
        using (var p = Process.GetCurrentProcess()) a["residentBytes"] = p.WorkingSet64;
        a["errors"] = Runtime.Errors.Count;
        return NoFrames;
    }

    IEnumerable<bool> StoreCommand(JsonElement c, JsonObject a)
    {
        if (c.TryGetProperty("key", out _))
        {
            var key = String(c, "store", "key");
            a["value"] = Runtime.Store.GetInt(key);
            // "exists" lets the caller tell a stored value from the one GetInt gives for a missing
            // key.
            a["exists"] = Runtime.Store.HasKey(key);
        }
        else
        {
            var values = new JsonObject();
            // Ordinal order keeps the answer the same whatever the store's own order or the
            // machine's culture.
            foreach (var kv in Runtime.Store.All().OrderBy(kv => kv.Key, StringComparer.Ordinal)) values[kv.Key] = kv.Value;
            a["values"] = values;
        }
        return NoFrames;
    }

    IEnumerable<bool> LogCommand(JsonObject a)
    {
        var lines = new JsonArray();
        foreach (var l in Runtime.Log.TakeNew()) lines.Add(l);
        a["lines"] = lines;
        return NoFrames;
    }

    IEnumerable<bool> ScreenshotCommand(JsonElement c, JsonObject a)
    {
        var path = String(c, "screenshot", "path");
        if (Screenshot == null) throw new DriverError("screenshot needs a window (run without --headless)");
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw new DriverError("screenshot: \"path\" must end in .png");
        string full;
        // A relative path is resolved against the process's current directory, and the full path
        // goes into the answer so the caller knows where the file is.
        try { full = Path.GetFullPath(path); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        { throw new DriverError($"screenshot: bad path '{path}': {e.Message}"); }
        // The function reports failure as a text, which becomes the command's error; null means
        // the picture was saved.
        var error = Screenshot(full);
        if (error != null) throw new DriverError($"screenshot: {error}");
        a["path"] = full;
        return NoFrames;
    }

    IEnumerable<bool> QuitCommand()
    {
        // Only raises the flag. The loops check it after writing the answer, so "quit" is answered
        // before the driver stops.
        QuitRequested = true;
        return NoFrames;
    }

    // ---------- arguments ----------

    static double Number(JsonElement c, string cmd, string name)
    {
        if (!c.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.Number)
            throw new DriverError($"{cmd}: \"{name}\" must be a number");
        var d = v.GetDouble();
        // A JSON number too large for a double, such as 1e999, reads as infinity and is refused
        // here.
        if (!double.IsFinite(d)) throw new DriverError($"{cmd}: \"{name}\" must be finite");
        return d;
    }

    /// <summary>
    /// Missing, not a string and empty are all refused with one message, so callers may rely on at
    /// least one character.
    /// </summary>
    static string String(JsonElement c, string cmd, string name)
    {
        if (!c.TryGetProperty(name, out var v) || v.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(v.GetString()))
            throw new DriverError($"{cmd}: \"{name}\" must be a non-empty string");
        return v.GetString();
    }

    /// <summary>
    /// Asked only about values that are not objects, so what remains for the last case is true and
    /// false.
    /// </summary>
    static string Kind(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Array => "an array",
        JsonValueKind.String => "a string",
        JsonValueKind.Number => "a number",
        JsonValueKind.Null => "null",
        _ => "a boolean",
    };
}

/// <summary>A command that cannot be carried out; its message is the answer's error.</summary>
internal sealed class DriverError : Exception
{
    /// <summary>
    /// Job.NeedsFrame catches this type apart from others: its message goes to the caller as it
    /// stands, without a log entry or a type name in front, so it should read as a complete error.
    /// </summary>
    public DriverError(string message) : base(message) { }
}
