using System.Numerics;
using System.Text.Json;
using LittleWorlds.Engine;
using LittleWorlds.Engine.Driver;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>
/// A seeded small child at the whole game, from start-up on, through the driver's commands only: taps the buttons and
/// colliders it finds with "objects" (those it has tried least first), taps and drags anywhere, holds things, waits,
/// closes adverts and popups, pokes at the grown-ups' gate (and now and then a grown-up answers it), and every so
/// often goes back to "Home" by the back and close buttons alone. No world, game or scene past the shell is named
/// here: the build list comes from "scenes", buttons and colliders are found as they show (a button leads to a scene
/// when its bound argument or its own name is one), so scenes added to the build are played as they land. A way home
/// is found by <see cref="IsWayBack"/>; a way out of a popup is a button named "Close…" or bound to a Close.
/// After every action <see cref="MonkeyWatch"/> checks the rules that hold across scene changes.
/// </summary>
public sealed class Monkey
{
    /// <summary>Button bindings that lead back to the home scene.</summary>
    public static readonly HashSet<string> HomeBindings = new() { "back.GotoMenu", "BackButton.Next" };

    /// <summary>
    /// A button that leads back towards the home globe: bound to <see cref="HomeBindings"/> or to a method "…Home",
    /// loading "Home", or, out of a game, loading one of the menu scenes (an animal's map).
    /// </summary>
    bool IsWayBack(Thing t) =>
        t.Bindings.Any(b => HomeBindings.Contains(b) || b.EndsWith("Home", StringComparison.Ordinal))
        || t.Arguments.Any(a => a is "Home" or "HomeGP")
        || (!InMenuScene && t.Arguments.Any(a => a != Run.Scene && Scenes.MenuScenes.Contains(a)));

    readonly Func<IProgressStore, GameRun> start;
    readonly Random rng;
    readonly Dictionary<string, int> tried;
    readonly HashSet<string> visited;
    readonly Queue<string> trail = new();
    readonly double haste;
    DriverSession driver;
    MonkeyWatch watch;

    /// <param name="memory">What earlier monkeys tried and visited, for one that goes on where they left off.</param>
    public Monkey(int seed, Func<IProgressStore, GameRun> start, MonkeyMemory memory = null)
    {
        this.start = start;
        memory ??= new MonkeyMemory();
        tried = memory.Tried;
        visited = memory.Visited;
        rng = new Random(seed);
        // Some children wait for the voice, some never stop tapping.
        haste = new[] { 0.2, 1.0, 1.6 }[rng.Next(3)];
        // The keys the store may hold are read from the build before the run starts (reading them builds scenes).
        _ = ProgressKeys.StarKeys;
        Boot(new ClickRecordingStore(new MemoryStore()));
    }

    public GameRun Run { get; private set; }
    public double Now => Run.Runtime.Time.Now;
    /// <summary>Game time played over all runs (a grown-up's quit starts the game again on the same store).</summary>
    public double Played => playedBefore + Now;
    double playedBefore;

    public readonly HashSet<string> ScenesSeen = new();
    public readonly HashSet<string> PopupsSeen = new();
    /// <summary>The scenes of the build, as the driver lists them.</summary>
    public HashSet<string> BuildScenes { get; private set; } = new();
    /// <summary>Scenes of the build that a button seen names as the scene it opens.</summary>
    public readonly HashSet<string> ScenesNamed = new();
    /// <summary>Buttons shown on screen and buttons pressed, as "scene: path".</summary>
    public readonly HashSet<string> ButtonsSeen = new(), ButtonsHit = new();
    /// <summary>Names the game asked to load that are not in the build (worlds still to come).</summary>
    public readonly HashSet<string> MissingScenes = new();
    /// <summary>Game seconds spent in each scene.</summary>
    public readonly Dictionary<string, double> TimeIn = new();
    public int Actions, HomeTrips, AdvertsClosed, GatesAnswered, Restarts;
    int advertsBefore;
    public int AdvertsShown => advertsBefore + ((Run.Runtime.Ads as HouseAds)?.Shown ?? 0);
    string lastScene;
    double lastSeen;

    void Boot(IProgressStore store)
    {
        if (Run != null) { playedBefore += Now; advertsBefore = AdvertsShown; lastScene = null; }
        Run = start(store);
        driver = new DriverSession(Run.Host);
        BuildScenes = Send(new { cmd = "scenes" }).GetProperty("scenes").EnumerateArray().Select(e => e.GetProperty("name").GetString()).ToHashSet();
        watch = new MonkeyWatch(Run, driver, Trail, MissingScenes);
        Note("start");
    }

    string Trail() => string.Join("\n  ", trail);

    void Note(string what)
    {
        trail.Enqueue($"{Now,8:0.00} {Run.Scene}: {what}");
        while (trail.Count > 40) trail.Dequeue();
    }

    JsonElement Send(object cmd)
    {
        var a = driver.Send(cmd);
        Assert.True(a.GetProperty("ok").GetBoolean(), $"driver refused {JsonSerializer.Serialize(cmd)}: {a}\n  {Trail()}");
        return a;
    }

    // ---------- what is on screen ----------

    /// <summary>An active object as "objects" describes it.</summary>
    public sealed record Thing(string Path, string Name, Vector2 Min, Vector2 Max, bool Button, string[] Bindings, bool Collider, string Text,
        string[] Arguments)
    {
        public Vector2 Centre => (Min + Max) / 2;
        public bool IsClose => Button && (Name.StartsWith("Close", StringComparison.Ordinal) || Bindings.Any(b => b.EndsWith(".Close", StringComparison.Ordinal)));
        public string Root => Path.Split('/')[0];
        /// <summary>Scene names a button or collider may open: its bound arguments, and its own name (a fruit's entry, an animal).</summary>
        public IEnumerable<string> Leads => Button || Collider ? Arguments.Append(Name) : Enumerable.Empty<string>();
    }

    sealed record View(List<Thing> Things, Vector2 Min, Vector2 Max)
    {
        public bool Shows(Vector2 p) => p.X >= Min.X && p.X <= Max.X && p.Y >= Min.Y && p.Y <= Max.Y;
        public IEnumerable<Thing> Buttons => Things.Where(t => t.Button && Shows(t.Centre));
        public IEnumerable<Thing> Colliders => Things.Where(t => t.Collider && Shows(t.Centre));
    }

    View Look()
    {
        var things = new List<Thing>();
        Vector2 camAt = Vector2.Zero;
        float size = 5;
        foreach (var o in Send(new { cmd = "objects" }).GetProperty("objects").EnumerateArray())
        {
            var b = o.GetProperty("bounds").EnumerateArray().Select(v => v.GetSingle()).ToArray();
            bool button = false, collider = false;
            string text = null;
            var bindings = new List<string>();
            var arguments = new List<string>();
            foreach (var c in o.GetProperty("components").EnumerateArray())
            {
                switch (c.GetProperty("type").GetString())
                {
                    case "Button" when c.GetProperty("interactable").GetBoolean():
                        button = true;
                        foreach (var on in c.GetProperty("onClick").EnumerateArray())
                        {
                            bindings.Add(on.GetProperty("target").GetString() + "." + on.GetProperty("method").GetString());
                            if (on.TryGetProperty("argument", out var arg) && arg.ValueKind == JsonValueKind.String) arguments.Add(arg.GetString());
                        }
                        break;
                    case "BoxCollider2D" or "CircleCollider2D" or "PolygonCollider2D" or "Collider2D" when c.GetProperty("enabled").GetBoolean():
                        collider = true;
                        break;
                    case "Text" or "TextMesh":
                        text = c.GetProperty("text").GetString();
                        break;
                    case "Camera" when o.GetProperty("tag").GetString() == "MainCamera":
                        var w = o.GetProperty("world").EnumerateArray().Select(v => v.GetSingle()).ToArray();
                        camAt = new Vector2(w[0], w[1]);
                        size = c.GetProperty("orthographicSize").GetSingle();
                        break;
                }
            }
            things.Add(new Thing(o.GetProperty("path").GetString(), o.GetProperty("name").GetString(),
                new Vector2(b[0], b[1]), new Vector2(b[2], b[3]), button, bindings.ToArray(), collider, text, arguments.ToArray()));
        }
        // Narrower than 16:9 the view keeps the 16:9 width and grows taller.
        float fit = Camera.FitFactor(Run.Runtime.Screen.Width, Run.Runtime.Screen.Height);
        var half = new Vector2(size * fit * ScreenAspect, size * fit);
        return new View(things, camAt - half, camAt + half);
    }

    float ScreenAspect => Run.Runtime.Screen.Width / (float)Run.Runtime.Screen.Height;

    Vector2 AnyScreenPoint() => new((float)(rng.NextDouble() * Run.Runtime.Screen.Width), (float)(rng.NextDouble() * Run.Runtime.Screen.Height));

    Vector2 AnyWorldPoint(View v) => new(Lerp(v.Min.X, v.Max.X, rng.NextDouble()), Lerp(v.Min.Y, v.Max.Y, rng.NextDouble()));

    static float Lerp(float a, float b, double t) => a + (b - a) * (float)t;

    // ---------- the pointer ----------

    string TapAt(Thing thing, string what)
    {
        bool home = IsWayBack(thing) && !InMenuScene;
        if (home) watch.LeavingByHome();
        var hit = TapAt(thing.Centre, what);
        if (home) watch.TappedHome();
        return hit;
    }

    string TapAt(Vector2 world, string what)
    {
        var hit = Send(new { cmd = "tap", x = world.X, y = world.Y }).GetProperty("hit");
        var path = hit.ValueKind == JsonValueKind.String ? hit.GetString() : null;
        Note($"tap {what} at ({world.X:0.00}, {world.Y:0.00}) -> {path ?? "nothing"}");
        if (path != null) ButtonsHit.Add(Run.Scene + ": " + path);
        return path;
    }

    void TapScreen(Vector2 p)
    {
        var hit = Send(new { cmd = "tap", x = p.X, y = p.Y, space = "screen" }).GetProperty("hit");
        if (hit.ValueKind == JsonValueKind.String) ButtonsHit.Add(Run.Scene + ": " + hit.GetString());
        Note($"tap screen ({p.X:0}, {p.Y:0}) -> {(hit.ValueKind == JsonValueKind.String ? hit.GetString() : "nothing")}");
    }

    void Drag(Vector2 from, Vector2 to, double seconds, string what)
    {
        var hit = Send(new { cmd = "drag", from = new[] { from.X, from.Y }, to = new[] { to.X, to.Y }, seconds }).GetProperty("hit");
        if (hit.ValueKind == JsonValueKind.String) ButtonsHit.Add(Run.Scene + ": " + hit.GetString());
        Note($"drag {what} ({from.X:0.00}, {from.Y:0.00}) -> ({to.X:0.00}, {to.Y:0.00}) in {seconds:0.00} s, from {(hit.ValueKind == JsonValueKind.String ? hit.GetString() : "nothing")}");
    }

    void Wait(double seconds)
    {
        Send(new { cmd = "step", seconds = Math.Round(seconds, 3) });
        Note($"wait {seconds:0.00} s");
    }

    // ---------- playing ----------

    /// <summary>Plays for the given game time, going home now and then; every trip home must arrive.</summary>
    public void Play(double seconds, double homeEvery = 100)
    {
        double end = Played + seconds;
        double nextTrip = Played + homeEvery * (0.5 + rng.NextDouble());
        while (Played < end)
        {
            if (Played >= nextTrip)
            {
                GoHome();
                nextTrip = Played + homeEvery * (0.5 + rng.NextDouble());
            }
            Act();
        }
    }

    /// <summary>One thing a child does, then a pause.</summary>
    void Act()
    {
        Actions++;
        var view = Look();
        Notice(view);
        if (Run.Runtime.IsLoading)
        {
            // Impatient fingers while the bar fills.
            if (rng.Next(3) == 0) TapScreen(AnyScreenPoint());
            Wait(0.1 + rng.NextDouble() * 0.2);
            Check();
            return;
        }

        var gate = view.Things.FirstOrDefault(t => t.Path == "ParentalGate/Card/Question");
        if (gate != null && rng.NextDouble() < 0.06 && AnswerGate(view, gate)) { Check(); return; }

        double r = rng.NextDouble();
        var buttons = view.Buttons.ToList();
        var colliders = view.Colliders.ToList();
        var button = buttons.Count > 0 ? Pick(buttons, ButtonWeight) : null;
        // The way home is taken seldom in a game and now and then in a menu, however few other buttons there are.
        if (button != null && IsWayBack(button) && rng.NextDouble() > (InMenuScene ? 0.3 : 0.03)) button = null;
        if (r < 0.40 && button != null) { TapAt(button, "button"); Tried(button); }
        else if (r < 0.44 && (button != null || colliders.Count > 0))
        {
            // Again and again, as fast as a finger goes.
            var what = button ?? Pick(colliders, Novelty);
            for (int i = 2 + rng.Next(4); i > 0; i--) TapAt(what, "again");
            Tried(what);
        }
        else if (r < 0.58 && colliders.Count > 0) { var c = Pick(colliders, Novelty); TapAt(c.Centre, "collider"); Tried(c); }
        else if (r < 0.76 && colliders.Count > 0)
        {
            var item = Pick(colliders, Novelty);
            // Onto another thing (where the targets are), or anywhere.
            double d = rng.NextDouble();
            var shown = view.Things.Where(t => t != item && view.Shows(t.Centre) && t.Max != t.Min).ToList();
            var to = d < 0.4 && colliders.Count > 1 ? Pick(colliders, t => t == item ? 0 : 1).Centre
                : d < 0.7 && shown.Count > 0 ? shown[rng.Next(shown.Count)].Centre
                : AnyWorldPoint(view);
            Drag(item.Centre, to, 0.2 + rng.NextDouble(), item.Path);
            Tried(item);
        }
        else if (r < 0.80 && (colliders.Count > 0 || button != null))
        {
            // Press and hold (a tool at work, a pedal, a hold-to-drive button).
            var item = colliders.Count > 0 && (button == null || rng.Next(2) == 0) ? Pick(colliders, Novelty) : button;
            Drag(item.Centre, item.Centre + new Vector2((float)(rng.NextDouble() - 0.5), (float)(rng.NextDouble() - 0.5)) * 0.3f,
                1 + rng.NextDouble() * 2.5, "hold " + item.Path);
            Tried(item);
        }
        else if (r < 0.90) TapScreen(AnyScreenPoint());
        else if (r < 0.98) Drag(AnyWorldPoint(view), AnyWorldPoint(view), rng.NextDouble() * 1.2, "anywhere");
        else
        {
            // The arrow keys or a gamepad stick, for the scenes that drive with them.
            Send(new { cmd = "axis", name = "Horizontal", value = rng.Next(2) == 0 ? -1f : 1f });
            Wait(0.5 + rng.NextDouble() * 2);
            Send(new { cmd = "axis", name = "Horizontal", value = (float?)null });
            Note("axis Horizontal held");
        }
        if (Run.Runtime.App.QuitRequested)
        {
            // The game has ended at a grown-up's word: start it again, on the same progress store.
            Restarts++;
            Boot(Run.Store);
            return;
        }
        Check();
        double pause = rng.NextDouble();
        if (pause < 0.65) Wait((0.05 + rng.NextDouble() * 0.6) * haste);
        else if (pause < 0.95) Wait((0.6 + rng.NextDouble() * 2.5) * haste);
        else Wait(3 + rng.NextDouble() * 12);
        Check();
    }

    /// <summary>Counts a try of a thing aimed at, whether or not something covered it.</summary>
    void Tried(Thing t) => tried[t.Path] = tried.GetValueOrDefault(t.Path) + 1;

    /// <summary>Untried things first, and those that lead to a scene of the build not visited yet; those that lead outside the build less often.</summary>
    double Novelty(Thing t)
    {
        double w = 1.0 / (1 + tried.GetValueOrDefault(t.Path));
        foreach (var scene in t.Leads)
            if (BuildScenes.Contains(scene)) w *= visited.Contains(scene) ? 1 : 4;
            else if (MissingScenes.Contains(scene)) w *= 0.5;
        return w;
    }

    /// <summary>As <see cref="Novelty"/>; the grown-ups' buttons less often, closing more often (so that a popup of many entries lets go).</summary>
    double ButtonWeight(Thing t)
    {
        double w = Novelty(t);
        if (t.IsClose) w *= 2;
        else if (t.Bindings.Any(b => b.EndsWith(".Ask", StringComparison.Ordinal))) w *= 0.25;
        return w;
    }

    bool InMenuScene => Run.Runtime.CurrentScene is { } s && s.BuildIndex >= 0 && s.BuildIndex < Scenes.MenuScenes.Length && Scenes.MenuScenes.Contains(s.Name);

    Thing Pick(List<Thing> from, Func<Thing, double> weight)
    {
        var w = from.Select(weight).ToArray();
        double total = w.Sum(), x = rng.NextDouble() * total;
        for (int i = 0; i < from.Count; i++)
            if ((x -= w[i]) <= 0 && w[i] > 0) return from[i];
        return from[^1];
    }

    void Notice(View view)
    {
        ScenesSeen.Add(Run.Scene);
        visited.Add(Run.Scene);
        if (lastScene != null) TimeIn[lastScene] = TimeIn.GetValueOrDefault(lastScene) + Now - lastSeen;
        (lastScene, lastSeen) = (Run.Scene, Now);
        foreach (var t in view.Buttons)
        {
            ButtonsSeen.Add(Run.Scene + ": " + t.Path);
            foreach (var a in t.Leads) if (BuildScenes.Contains(a)) ScenesNamed.Add(a);
        }
        foreach (var t in view.Things)
            if (t.Name.EndsWith("Popup", StringComparison.Ordinal) && t.Path.Count(c => c == '/') == 1) PopupsSeen.Add(Run.Scene + "/" + t.Name);
    }

    static readonly string[] Words = { "zero", "one", "two", "three", "four", "five", "six", "seven", "eight", "nine" };
    static readonly string[] WordsFa = { "صفر", "یک", "دو", "سه", "چهار", "پنج", "شش", "هفت", "هشت", "نه" };

    /// <summary>A grown-up reads the gate's question and taps its numbers (except to quit, now and then).</summary>
    bool AnswerGate(View view, Thing question)
    {
        var digits = (question.Text ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(w => Math.Max(Array.IndexOf(Words, w.ToLowerInvariant()), Array.IndexOf(WordsFa, w))).ToList();
        if (digits.Count == 0 || digits.Contains(-1)) return false;
        Note("a grown-up answers the gate: " + question.Text);
        foreach (var d in digits)
        {
            var key = view.Things.FirstOrDefault(t => t.Path == "ParentalGate/Card/Keypad/Key" + d);
            if (key == null) return true;
            TapAt(key.Centre, "gate key " + d);
        }
        GatesAnswered++;
        Wait(0.5);
        if (Run.Runtime.App.QuitRequested) { Restarts++; Boot(Run.Store); }
        return true;
    }

    // ---------- the way home ----------

    /// <summary>
    /// Goes back to "Home" with the back and close buttons alone (closing whatever covers them), waiting while a
    /// scene loads or goes on by itself; fails when "Home" is not reached within the time.
    /// </summary>
    public void GoHome(double within = 60)
    {
        HomeTrips++;
        Note("going home");
        double limit = Now + within;
        while (true)
        {
            Check();
            if (AtHome && !Run.Runtime.IsLoading && !ModalUp(Look())) { Note("home"); return; }
            Assert.True(Now < limit, $"no way home within {within} s from '{Run.Scene}'\n  {Trail()}\n{Describe(Look())}");
            if (Run.Runtime.IsLoading) { Wait(0.25); continue; }
            var view = Look();
            Notice(view);
            var home = view.Buttons.FirstOrDefault(IsWayBack);
            var closes = view.Buttons.Where(t => t.IsClose).ToList();
            string hit = null;
            if (home != null) hit = TapAt(home, "home button");
            if (home == null || (hit != home.Path && !(hit ?? "").StartsWith(home.Path + "/", StringComparison.Ordinal)))
            {
                // Something covers the way home (or there is none here yet): close the topmost thing, if it can be closed.
                var cover = hit ?? "";
                // Without a way home in sight, the things shown over every scene go first (which of them is on top is
                // found by trying).
                var modal = closes.Where(Modal).ToList();
                var pool = modal.Count > 0 ? modal : closes;
                var close = home == null
                    ? (pool.Count > 0 ? pool[rng.Next(pool.Count)] : null)
                    : closes.OrderByDescending(c => Shared(c.Path, cover)).FirstOrDefault();
                if (close != null && (home == null || Shared(close.Path, cover) > 0))
                {
                    if (close.Root is "HouseAdInterstitial" or "HouseAdRewarded") AdvertsClosed++;
                    TapAt(close.Centre, "close");
                }
            }
            Wait(0.3 + rng.NextDouble() * 0.7);
        }
    }

    /// <summary>The home globe: "Home", or "HomeGP" where the google build starts.</summary>
    bool AtHome => Run.Scene is "Home" or "HomeGP";

    /// <summary>Home is reached when no advert, gate or message covers it.</summary>
    static bool ModalUp(View v) => v.Buttons.Any(Modal);

    /// <summary>The close button of something shown over every scene: an advert, the gate, the configuration's message.</summary>
    static bool Modal(Thing t) => t.IsClose && t.Root is "HouseAdInterstitial" or "HouseAdRewarded" or "ParentalGate" or "myAddManager";

    static int Shared(string a, string b)
    {
        var x = a.Split('/');
        var y = b.Split('/');
        int n = 0;
        while (n < x.Length && n < y.Length && x[n] == y[n]) n++;
        return n;
    }

    static string Describe(View v) => "buttons on screen:\n    " + string.Join("\n    ",
        v.Buttons.Select(t => $"{t.Path} [{string.Join(", ", t.Bindings)}] at ({t.Centre.X:0.0}, {t.Centre.Y:0.0})"));

    void Check() => watch.Check();

    /// <summary>What the monkey did, for the test's output.</summary>
    public string Summary() =>
        $"{Played:0} s of game time, {Actions} actions, {HomeTrips} trips home, {AdvertsShown} adverts shown ({AdvertsClosed} closed on the way home), " +
        $"{GatesAnswered} gates answered, {Restarts} restarts; scenes (s): {string.Join(", ", TimeIn.OrderBy(kv => kv.Key).Select(kv => $"{kv.Key} {kv.Value:0}"))}; " +
        $"popups: {string.Join(", ", PopupsSeen.OrderBy(s => s))}; stars: {string.Join(" ", Run.Store.All().Where(kv => ProgressKeys.StarKeys.Contains(kv.Key)).OrderBy(kv => kv.Key).Select(kv => kv.Key + "=" + kv.Value))}" +
        (MissingScenes.Count > 0 ? $"; entries to scenes not in the build: {string.Join(", ", MissingScenes.OrderBy(s => s))}" : "");
}

/// <summary>What monkeys have tried (by path) and the scenes they have visited, handed from one to the next.</summary>
public sealed class MonkeyMemory
{
    public readonly Dictionary<string, int> Tried = new();
    public readonly HashSet<string> Visited = new();
}
