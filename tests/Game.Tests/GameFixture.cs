using System.Numerics;
using LittleWorlds.Engine;
using LittleWorlds.Game;

namespace LittleWorlds.Game.Tests;

/// <summary>A headless run of the real game, from a clean slate of run-wide statics.</summary>
public sealed class GameRun
{
    public GameRun(GameSettings settings = null, IProgressStore store = null, string firstScene = null, int seed = 7, IAdNetwork ads = null,
        IWebClient web = null)
    {
        RunStatics.ResetAll();
        Settings = settings ?? new GameSettings();
        if (Language.Value != null && Settings.Language == null) Settings.Language = Language.Value;
        Store = store ?? new MemoryStore();
        Opened = new List<string>();
        var services = new RuntimeServices { Store = Store, Seed = seed, Web = web, UrlOpener = new RecordingOpener(Opened, Store) };
        if (firstScene == null) Runtime = GameBoot.Create(Settings, services);
        else
        {
            Runtime = new Runtime(Scenes.Build(), services);
            Runtime.Register(Settings);
            Runtime.LoadSceneNow(firstScene);
        }
        if (ads != null) Runtime.Ads = ads;
        Host = new HeadlessHost(Runtime);
        Made.Value?.Add(this);
    }

    /// <summary>When set, every run made in this flow of a test is added to it.</summary>
    public static readonly AsyncLocal<List<GameRun>> Made = new();

    /// <summary>The language of the runs made in this flow of a test where its settings name none (null: the market's).</summary>
    public static readonly AsyncLocal<string> Language = new();

    public Runtime Runtime { get; }
    public HeadlessHost Host { get; }
    public GameSettings Settings { get; }
    public IProgressStore Store { get; }
    public List<string> Opened { get; }
    public string Scene => Runtime.CurrentScene?.Name;

    public SceneObject Find(string path) => Runtime.FindPath(path) ?? throw new InvalidOperationException($"no object '{path}'");

    /// <summary>Taps an object's centre the way a child would.</summary>
    public void Tap(string path) => Host.Tap(HeadlessHost.CentreOf(Find(path)));

    /// <summary>
    /// The name alone is not enough: the scene must also have finished loading.
    /// </summary>
    public bool WaitForScene(string name, double maxSeconds = 10) => Host.Until(() => Scene == name && !Runtime.IsLoading, maxSeconds);

    public void AssertNoErrors() => Xunit.Assert.Empty(Runtime.Errors);

    /// <summary>Records opened addresses, with the "rate" key as it stood at that moment.</summary>
    sealed class RecordingOpener : IUrlOpener
    {
        readonly List<string> opened; readonly IProgressStore store;
        public RecordingOpener(List<string> opened, IProgressStore store) { this.opened = opened; this.store = store; }
        /// <summary>
        /// The mark is added at the moment of opening, so a test can tell whether "rate" was stored
        /// before or after the address was opened.
        /// </summary>
        public bool Open(string url) { opened.Add(url + (store.GetInt("rate") == 1 ? " [rate=1]" : "")); return true; }
    }
}

/// <summary>Answers the grown-ups' gate in front of a button, as a parent would.</summary>
public static class Grownup
{
    public static void TapThroughGate(HeadlessHost host, SceneObject button)
    {
        host.Tap(button);
        var gate = button.GetComponent<ParentalGate>() ?? throw new InvalidOperationException($"'{button.Path}' has no gate");
        // The digits are copied first, so the loop does not depend on the gate's answer while the
        // taps change its state. An answer of 4 then 2 taps Key4, then Key2.
        foreach (var d in gate.answer.ToArray())
            host.Tap(HeadlessHost.CentreOf(host.Runtime.FindPath("ParentalGate/Card/Keypad/Key" + d)));
        host.Frame();
    }
}
