using System.Reflection;
using System.Text.Json;
using LittleWorlds.Engine;
using LittleWorlds.Engine.Driver;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>
/// The rules that hold across every scene change, checked after each of the monkey's actions: no exception caught
/// or logged; no scene stays loading and no progress panel stays up after its load; the progress store holds only
/// the game's keys with their values; the objects that live for the whole run (the configuration manager, the
/// advert counter, the menu music) exist once each, with their statics pointing at them; the world selection
/// statics stay in range; the menu music plays in build indices 0 to 8 only.
/// </summary>
public sealed class MonkeyWatch
{
    /// <summary>Longest a load may take, in game seconds (loads take a few frames headless).</summary>
    public const double MaxLoadSeconds = 10;
    /// <summary>Longest a progress panel may stay up with no load going on.</summary>
    public const double MaxIdlePanelSeconds = 3;

    readonly GameRun run;
    readonly DriverSession driver;
    readonly Func<string> trail;
    readonly HashSet<string> missing;
    double? loadingSince, panelSince;
    string arrivalFault;
    string leavingScene;

    public MonkeyWatch(GameRun run, DriverSession driver, Func<string> trail, HashSet<string> missingScenes)
    {
        missing = missingScenes;
        this.run = run;
        this.driver = driver;
        this.trail = trail;
        Rt.SceneLoaded += Arrived;
    }

    Runtime Rt => run.Runtime;
    double Now => Rt.Time.Now;

    void Fail(string why) => Assert.Fail($"{why}\n  at {Now:0.00} s in '{run.Scene}', after:\n  {trail()}");

    JsonElement Send(object cmd)
    {
        var a = driver.Send(cmd);
        if (!a.GetProperty("ok").GetBoolean()) Fail($"driver refused {JsonSerializer.Serialize(cmd)}: {a}");
        return a;
    }

    public void Check()
    {
        if (arrivalFault != null) Fail(arrivalFault);
        Exceptions();
        Loading();
        Store();
        RunObjects();
        Selection();
        Globe();
        Music();
    }

    /// <summary>The child is about to tap a way home out of a game: from now on, stars written by a click are noted.</summary>
    public void LeavingByHome()
    {
        if (Rt.Store is not ClickRecordingStore store) return;
        store.Clicked.Clear();
        store.Recording = true;
        leavingScene = run.Scene;
    }

    /// <summary>
    /// After the tap: the way home wrote no star. (Stars the game's own routines write in those frames, at the end of
    /// a count the child has just finished, are the game's.)
    /// </summary>
    public void TappedHome()
    {
        if (Rt.Store is not ClickRecordingStore store || !store.Recording) return;
        store.Recording = false;
        var written = store.Clicked.Where(ProgressKeys.StarKeys.Contains).Distinct().ToList();
        if (written.Count > 0) Fail($"leaving '{leavingScene}' by its home button wrote {string.Join(", ", written)}");
    }

    /// <summary>Runs as each scene arrives, before any of its frames.</summary>
    void Arrived(Scene scene)
    {
        // Coming back from a world, the globe stands on that world with its popup open.
        var home = scene.AllObjects().Select(o => o.GetComponent<HomeManager>()).FirstOrDefault(h => h != null);
        if (home != null && HomeManager.cameBack)
        {
            var popups = new[] { home.animalPopup, home.jobsPopup, home.seasonsPopup, home.fruitsPopup, home.carsPopup, home.drPopup };
            var open = popups.Where(p => p is { ActiveSelf: true }).Select(p => p.Name).ToList();
            var expected = popups[HomeManager.currentLevel]?.Name;
            if (open.Count != 1 || open[0] != expected)
                arrivalFault ??= $"back in '{scene.Name}' with world {HomeManager.currentLevel} chosen, the open popups are [{string.Join(", ", open)}], not {expected}";
        }
    }

    void Exceptions()
    {
        if (Rt.Errors.Count > 0) Fail("the runtime caught: " + Rt.Errors[0]);
        foreach (var line in Send(new { cmd = "log" }).GetProperty("lines").EnumerateArray().Select(l => l.GetString()))
        {
            if (line.Contains("Exception", StringComparison.Ordinal) || line.Contains(" failed to build", StringComparison.Ordinal))
                Fail("the log says: " + line);
            const string notBuilt = "couldn't be loaded because it has not been added to the build list";
            if (line.Contains(notBuilt, StringComparison.Ordinal))
            {
                int a = line.IndexOf("Scene '", StringComparison.Ordinal) + 7, b = line.IndexOf('\'', a);
                missing.Add(line[a..b]);
            }
        }
    }

    void Loading()
    {
        var scene = Send(new { cmd = "scene" });
        if (scene.GetProperty("loading").GetBoolean())
        {
            loadingSince ??= Now;
            if (Now - loadingSince > MaxLoadSeconds) Fail($"a scene has been loading for {Now - loadingSince:0.0} s");
        }
        else loadingSince = null;

        // A panel shown by a load that never started (or that failed) would hide the scene for good.
        var loader = Rt.FindObjectOfType<LevelLoader>();
        bool panelUp = loader?.bar?.Parent?.SceneObject is { ActiveInHierarchy: true };
        if (panelUp && !Rt.IsLoading)
        {
            panelSince ??= Now;
            if (Now - panelSince > MaxIdlePanelSeconds) Fail($"the progress panel has been up for {Now - panelSince:0.0} s with nothing loading");
        }
        else panelSince = null;

        // Every scene leads somewhere (home at least), through its one loader.
        if (!Rt.IsLoading && Rt.CurrentScene != null)
        {
            int loaders = Rt.CurrentScene.AllObjects().Count(o => !o.IsDestroyed && o.GetComponent<LevelLoader>() != null);
            if (loaders != 1) Fail($"'{run.Scene}' holds {loaders} scene loaders");
        }
    }

    void Store()
    {
        foreach (var kv in Send(new { cmd = "store" }).GetProperty("values").EnumerateObject())
            if (ProgressKeys.Fault(kv.Name, kv.Value.GetInt32()) is string why) Fail("the progress store: " + why);
    }

    /// <summary>The whole run's objects: once each, kept across loads, their statics on them; no kept object twice.</summary>
    void RunObjects()
    {
        if (run.Scene == "Startup" && Now < 0.1) return;
        var all = Rt.Persistent.AllObjects().Concat(Rt.CurrentScene?.AllObjects() ?? Enumerable.Empty<SceneObject>())
            .Where(o => !o.IsDestroyed).ToList();
        List<T> Live<T>() where T : Component => all.SelectMany(o => o.GetComponents<T>()).Where(c => !c.IsDestroyed).ToList();
        void Single<T>() where T : Component
        {
            var found = Live<T>();
            if (found.Count != 1) Fail($"{found.Count} {typeof(T).Name} in the run: {string.Join(", ", found.Select(c => c.SceneObject.Path))}");
            if (found[0].SceneObject.Scene != Rt.Persistent) Fail($"{typeof(T).Name} is not kept across scene loads");
        }
        Single<myAddManager>();
        Single<MyAds>();
        Single<MusicHome>();
        if (myAddManager.instance != Live<myAddManager>()[0]) Fail("myAddManager.instance is not the run's manager");
        var adapters = Live<MyAdivery>().Where(a => a.SceneObject.ActiveInHierarchy).ToList();
        if (adapters.Count > 1) Fail($"{adapters.Count} active MyAdivery adapters");
        if (MyAdivery.instance != null && (MyAdivery.instance.IsDestroyed || !adapters.Contains(MyAdivery.instance)))
            Fail("MyAdivery.instance is not the run's active adapter");
        if (Live<HouseAdsRunner>().Count > 1) Fail("two house advert runners");
        // Whoever listens for scene loads is alive: a listener left behind by a scene would be called on a destroyed object.
        var listeners = (typeof(Runtime).GetField(nameof(Runtime.SceneLoaded), BindingFlags.Instance | BindingFlags.NonPublic)?.GetValue(Rt) as Delegate)
            ?.GetInvocationList() ?? Array.Empty<Delegate>();
        foreach (var l in listeners)
            if (l.Target is Component { IsDestroyed: true } c) Fail($"a destroyed {c.GetType().Name} still listens for scene loads");

        var kept = Rt.Persistent.Roots.Where(r => !r.IsDestroyed).GroupBy(r => r.Name).FirstOrDefault(g => g.Count() > 1);
        if (kept != null) Fail($"{kept.Count()} kept objects named '{kept.Key}'");
    }

    void Selection()
    {
        void InRange(string field, int max)
        {
            int v = Send(new { cmd = "field", path = field }).GetProperty("value").GetInt32();
            if (v < 0 || v > max) Fail($"{field} is {v}, outside 0 to {max}");
        }
        InRange("HomeManager.currentLevel", 5);
        InRange("menu.currentId", 11);
        InRange("PuzzleManager.currentId", 11);
    }

    /// <summary>At rest, the globe shows the world that the selection holds (the one whose popup play opens).</summary>
    void Globe()
    {
        var home = Rt.FindObjectOfType<HomeManager>();
        if (home == null || home.rotate || home.earth == null) return;
        float shown = home.earth.EulerAngles.Z, selected = 60f * HomeManager.currentLevel;
        float off = MathF.Abs(((shown - selected) % 360f + 540f) % 360f - 180f);
        if (off > 1.5f) Fail($"the globe stands at {shown:0.0} degrees but world {HomeManager.currentLevel} is selected");
    }

    /// <summary>The menu music plays in the scenes of build index 0 to 8 (the menu scenes) and is stopped from 9 on.</summary>
    void Music()
    {
        if (Rt.IsLoading || Rt.CurrentScene == null) return;
        var music = Rt.Persistent.AllObjects().Select(o => o.GetComponent<MusicHome>()).FirstOrDefault(m => m != null);
        var source = music?.GetComponent<AudioSource>();
        if (source == null) return;
        var scene = Rt.CurrentScene;
        bool menuIndex = scene.BuildIndex is >= 0 and <= 8;
        if (source.IsPlaying != menuIndex)
            Fail($"the menu music is {(source.IsPlaying ? "playing" : "stopped")} in '{scene.Name}' (build index {scene.BuildIndex})");
    }
}

/// <summary>A progress store that, while recording, notes the keys given 1 from inside a button's click.</summary>
public sealed class ClickRecordingStore : IProgressStore
{
    readonly IProgressStore inner;
    public ClickRecordingStore(IProgressStore inner) { this.inner = inner; }
    public bool Recording;
    public readonly List<string> Clicked = new();

    public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
    public bool HasKey(string key) => inner.HasKey(key);
    public IReadOnlyDictionary<string, int> All() => inner.All();

    public void SetInt(string key, int value)
    {
        if (Recording && value == 1 && InClick()) Clicked.Add(key);
        inner.SetInt(key, value);
    }

    static bool InClick() => new System.Diagnostics.StackTrace().GetFrames()
        .Any(f => f.GetMethod() is { Name: "Click" } m && m.DeclaringType == typeof(Button));
}
