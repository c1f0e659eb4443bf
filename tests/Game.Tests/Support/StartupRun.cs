using LittleWorlds.Engine;

namespace LittleWorlds.Game.Tests;

/// <summary>
/// One run of the game from its start-up scene, headless, with the configuration answered by the given client.
/// Records, frame by frame, when the scene loader was asked for a scene and when the popup first showed.
/// </summary>
public sealed class StartupRun
{
    public readonly Runtime Runtime;
    public readonly HeadlessHost Host;
    public readonly GameLog Log = new();
    public double? LoadRequestedAt;
    public string LoadedScene;
    public double? PopupShownAt;

    public StartupRun(IWebClient web, markets market = markets.baazar, float version = 60f, IProgressStore store = null,
        string configHost = "127.0.0.1:1", bool resetStatics = true)
    {
        if (resetStatics) RunStatics.ResetAll();
        var settings = new GameSettings { Market = market, Version = version, ConfigHost = configHost };
        Runtime = GameBoot.Create(settings, new RuntimeServices { Log = Log, Store = store ?? new MemoryStore(), Web = web, Seed = 7 });
        Host = new HeadlessHost(Runtime);
        Runtime.SceneLoaded += s => LoadedScene = s.Name;
        Observe();
    }

    public myAddManager Manager => myAddManager.instance;
    public double Now => Runtime.Time.Now;
    public SceneObject Persistent(string path) => Runtime.Persistent.Find("myAddManager/" + path);

    void Observe()
    {
        if (LoadRequestedAt == null && Runtime.CurrentScene?.Name == "Startup"
            && Runtime.CurrentScene.Find("LevelLoader/ProgressPanel") is { ActiveSelf: true })
            LoadRequestedAt = Now;
        if (PopupShownAt == null && Manager?.messagePopup is { ActiveSelf: true }) PopupShownAt = Now;
    }

    public void Frame() { Host.Frame(); Observe(); }
    public void Frames(int n) { for (int i = 0; i < n; i++) Frame(); }

    /// <summary>Runs frames until the game clock reaches the time.</summary>
    public void RunUntil(double gameSeconds)
    {
        while (Now < gameSeconds - 1e-6) Frame();
    }

    public void RunUntil(Func<bool> condition, double maxGameSeconds)
    {
        while (!condition() && Now < maxGameSeconds - 1e-6) Frame();
    }
}
