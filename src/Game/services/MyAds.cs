using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Counts scene loads and, while adverts are switched on, shows one every sixth load from the sixth on.</summary>
public sealed class MyAds : Behaviour
{
    public int scenesCount;

    protected override void Awake()
    {
        if (!KeptOnce.Keep(this)) return;
        Runtime.SceneLoaded += OnSceneLoaded;
    }

    protected override void OnDestroy() => Runtime.SceneLoaded -= OnSceneLoaded;

    public void OnSceneLoaded(Scene scene)
    {
        scenesCount++;
        Log("scenesCount: " + scenesCount);
        if (scenesCount < 6 || myAddManager.addState != 1 || MyAdivery.instance == null) return;
        if (scenesCount % 12 == 0) MyAdivery.instance.ShowRewarded();
        else if (scenesCount % 6 == 0) MyAdivery.instance.ShowInterstitialAds();
    }
}
