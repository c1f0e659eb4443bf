using System.Collections;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Start-up: sets up the device, gives the configuration a bounded time, then opens the home scene.</summary>
public sealed class Init : Behaviour
{
    protected override void Awake() => StartCoroutine(Startup());

    IEnumerator Startup()
    {
        Runtime.App.TargetFrameRate = 60;
        Runtime.App.SleepTimeout = -1;
        Runtime.Analytics.Initialize();
        // The home scene's art is readied while the splash waits (the market may still change with the configuration).
        Runtime.Foresee(HomeOf(intent.MarketOf(Runtime)));
        yield return new WaitForSeconds(2f);
        var config = myAddManager.instance;
        if (config == null || !config.done) yield return new WaitForSeconds(3f);
        config = myAddManager.instance;
        var market = config != null ? config.market : Runtime.Get<GameSettings>()?.Market ?? markets.baazar;
        var loader = FindObjectOfType<LevelLoader>();
        if (loader == null) { Log("Init: no LevelLoader in the start-up scene"); yield break; }
        loader.LoadScene(HomeOf(market));
    }

    static string HomeOf(markets market) => market == markets.google ? "HomeGP" : "Home";
}
