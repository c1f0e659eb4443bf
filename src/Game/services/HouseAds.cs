using System.Numerics;
using System.Text.RegularExpressions;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The desktop advert network: "loads" a full-screen house advert (a card for the maker's other games) a short
/// while after each preparation, reports to its listeners, and shows the card over the game with a close button.
/// Switched off, it reports an error for every preparation and never has an advert ready.
/// </summary>
public sealed class HouseAds : IAdNetwork
{
    static readonly Regex Uuid = new("^[0-9a-fA-F]{8}-[0-9a-fA-F]{4}-[0-9a-fA-F]{4}-[0-9a-fA-F]{4}-[0-9a-fA-F]{12}$");
    readonly Runtime runtime;
    readonly List<IAdListener> listeners = new();
    readonly Dictionary<string, (double due, bool rewarded)> loading = new();
    readonly Dictionary<string, bool> ready = new();
    SceneObject showing;
    bool showingRewarded;

    public HouseAds(Runtime runtime, bool enabled, float loadSeconds = 1.5f)
    {
        this.runtime = runtime;
        Enabled = enabled;
        LoadSeconds = loadSeconds;
    }

    /// <summary>Adverts on; the grown-ups' corner switches it (an advert already loaded stays unshown while off).</summary>
    public bool Enabled { get; set; }
    public float LoadSeconds { get; }
    public string ApplicationId { get; private set; }
    public int Shown { get; private set; }
    public bool IsShowing => showing != null && !showing.IsDestroyed;
    public IReadOnlyList<IAdListener> Listeners => listeners;

    public void Configure(string applicationId)
    {
        ApplicationId = applicationId;
        if (!Uuid.IsMatch(applicationId ?? "")) runtime.Log.Write($"Advert network: application id '{applicationId}' is not a UUID");
        if (runtime.FindObjectOfType<HouseAdsRunner>() != null) return;
        var o = runtime.Persistent.Create("HouseAds");
        o.AddComponent<HouseAdsRunner>().network = this;
    }

    public void PrepareInterstitial(string placementId) => Prepare(placementId, rewarded: false);
    public void PrepareRewarded(string placementId) => Prepare(placementId, rewarded: true);

    void Prepare(string placementId, bool rewarded)
    {
        if (!Enabled)
        {
            foreach (var l in listeners.ToArray()) l.OnError(placementId, "adverts are switched off");
            return;
        }
        if (ready.ContainsKey(placementId) || loading.ContainsKey(placementId)) return;
        loading[placementId] = (runtime.Time.Now + LoadSeconds, rewarded);
    }

    public void AddListener(IAdListener listener) => listeners.Add(listener);
    public bool IsLoaded(string placementId) => Enabled && ready.ContainsKey(placementId);

    /// <summary>Finishes the loads that are due; called once a frame.</summary>
    internal void Tick()
    {
        foreach (var (pid, (due, rewarded)) in loading.ToArray())
        {
            if (runtime.Time.Now < due) continue;
            loading.Remove(pid);
            ready[pid] = rewarded;
            foreach (var l in listeners.ToArray())
                if (rewarded) l.OnRewardedLoaded(pid); else l.OnInterstitialLoaded(pid);
        }
    }

    public void Show(string placementId)
    {
        if (!IsLoaded(placementId) || IsShowing) return;
        bool rewarded = ready[placementId];
        ready.Remove(placementId);
        Shown++;
        showingRewarded = rewarded;
        showing = BuildCard(rewarded);
    }

    /// <summary>Closes the advert on screen, as its close button does.</summary>
    public void Close()
    {
        if (!IsShowing) return;
        SceneObject.Destroy(showing);
        showing = null;
        if (showingRewarded) foreach (var l in listeners.ToArray()) l.OnRewardedClosed("house");
    }

    SceneObject BuildCard(bool rewarded)
    {
        var root = runtime.Persistent.Create(rewarded ? "HouseAdRewarded" : "HouseAdInterstitial");
        root.AddComponent<Canvas>().SortingOrder = 900;
        var dim = root.UiImage("Dim", null, 0, 0, 40, 20, new Color(0.05f, 0.1f, 0.2f, 0.6f));
        var card = root.UiImage("Card", "services/house_ad_card", 0, 0, 12, 7.2f);
        var close = card.UiButton("Close", "shell/button_close", 5.6f, 3.2f, 1.4f, 1.4f);
        close.GetComponent<Button>().Bind(Close);
        var play = card.UiButton("Play", "shell/button_play", 0, -2.4f, 2.2f, 1.5f);
        play.GetComponent<Button>().Bind(Close);
        return root;
    }
}

/// <summary>Gives the house advert network its frame.</summary>
public sealed class HouseAdsRunner : Behaviour
{
    public HouseAds network;
    protected override void Update() => network?.Tick();
}
