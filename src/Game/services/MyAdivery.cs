/*
 * Keeps one advert adapter alive across scene loads and passes its requests to the run's advert
 * network. Awake settles the ids, configures the network and asks for one interstitial and one
 * rewarded advert. Results come back through AdListener objects, which forward each network call
 * to whichever delegate is set. MyAds reaches the adapter through the static instance to show
 * adverts.
 */
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The adapter to the advert network: prepares and shows interstitial and rewarded adverts.</summary>
public sealed class MyAdivery : Behaviour
{
    public static MyAdivery instance;
    public string appId;
    public string interestitialPID;
    public string rewardedPID;
    public AdListener listener;
    public AdListener listenerRewarded;

    IAdNetwork Network => Runtime.Ads;

    protected override void Awake()
    {
        // A later copy removes its whole scene object and returns before it can configure the
        // network or register listeners.
        if (instance != null) { Destroy(SceneObject); return; }
        instance = this;
        DontDestroyOnLoad(SceneObject);
        var settings = Runtime.Get<GameSettings>() ?? new GameSettings();
        // Only null ids take the settings' value; an empty string set beforehand stays.
        appId ??= settings.AdAppId;
        interestitialPID ??= settings.AdInterstitialId;
        rewardedPID ??= settings.AdRewardedId;
        Network?.Configure(appId);
        LoadInterstitialAd();
        LoadRewardedAd();
    }

    public void LoadInterstitialAd()
    {
        if (Network == null) return;
        Network.PrepareInterstitial(interestitialPID);
        listener = new AdListener { Error = OnError, InterstitialLoaded = OnInterstitialAdLoaded };
        Network.AddListener(listener);
    }

    public void LoadRewardedAd()
    {
        if (Network == null) return;
        Network.PrepareRewarded(rewardedPID);
        listenerRewarded = new AdListener { Error = OnError, RewardedLoaded = OnRewardedLoaded, RewardedClosed = OnRewardedClosed };
        Network.AddListener(listenerRewarded);
    }

    public void ShowInterstitialAds()
    {
        if (Network == null) return;
        // HouseAds drops an advert from its ready set on showing it, so the next call here
        // prepares another and shows nothing; a call after that load finishes can show it.
        if (Network.IsLoaded(interestitialPID)) Network.Show(interestitialPID);
        else LoadInterstitialAd();
    }

    public void ShowRewarded()
    {
        if (Network == null) return;
        if (Network.IsLoaded(rewardedPID)) Network.Show(rewardedPID);
        else LoadRewardedAd();
    }

    public void OnInterstitialAdLoaded(string placementId) => Log("ADIVERY: InterstitialAdLoaded");
    public void OnError(string placementId, string reason) => Log("placement: " + placementId + " error: " + reason);
    public void OnRewardedLoaded(string placementId) { }
    public void OnRewardedClosed(string reward) { }

    /// <summary>
    /// While instance is set, Awake rejects newcomers; clearing it lets the next adapter take over.
    /// </summary>
    public static void ResetStatics() => instance = null;
}

/// <summary>A listener whose callbacks are attached one by one.</summary>
public sealed class AdListener : IAdListener
{
    /// <summary>
    /// HouseAds calls every listener for each event, so a delegate left null ignores events meant
    /// for the other kind of advert.
    /// </summary>
    public Action<string, string> Error;
    public Action<string> InterstitialLoaded;
    public Action<string> RewardedLoaded;
    public Action<string> RewardedClosed;

    void IAdListener.OnError(string placementId, string reason) => Error?.Invoke(placementId, reason);
    void IAdListener.OnInterstitialLoaded(string placementId) => InterstitialLoaded?.Invoke(placementId);
    void IAdListener.OnRewardedLoaded(string placementId) => RewardedLoaded?.Invoke(placementId);
    void IAdListener.OnRewardedClosed(string reward) => RewardedClosed?.Invoke(reward);
}
