namespace LittleWorlds.Engine;

/// <summary>The persistent integer key-value store. An absent key reads 0; every write is kept at once.</summary>
public interface IProgressStore
{
    int GetInt(string key, int defaultValue = 0);
    void SetInt(string key, int value);
    bool HasKey(string key);
    IReadOnlyDictionary<string, int> All();

    /// <summary>Writes the value only when the key is absent (a first default, never written over a stored value).</summary>
    void SetIfAbsent(string key, int value)
    {
        if (!HasKey(key)) SetInt(key, value);
    }

    /// <summary>
    /// Writes the change of the stored value (or of <paramref name="defaultValue"/> when absent) and returns the new
    /// value. A store that cannot read its file now applies the change to the file's value once it can.
    /// </summary>
    int Update(string key, Func<int, int> change, int defaultValue = 0)
    {
        int next = change(GetInt(key, defaultValue));
        SetInt(key, next);
        return next;
    }
}

/// <summary>A store kept in memory, for tests and as the fallback when no file can be opened.</summary>
public sealed class MemoryStore : IProgressStore
{
    readonly Dictionary<string, int> values = new();
    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out var v) ? v : defaultValue;
    public void SetInt(string key, int value) => values[key] = value;
    public bool HasKey(string key) => values.ContainsKey(key);
    public IReadOnlyDictionary<string, int> All() => new Dictionary<string, int>(values);
    public void Clear() => values.Clear();
}

/// <summary>An HTTP GET in flight; completion is observed on the main thread.</summary>
public abstract class WebRequest : AsyncOperation
{
    public string Url { get; protected set; }
    /// <summary>Null on success; the network or HTTP error text otherwise.</summary>
    public abstract string Error { get; }
    public abstract long ResponseCode { get; }
    public abstract string Text { get; }
    public abstract Texture2D Texture { get; }
    public bool Failed => IsDone && Error != null;
}

public interface IWebClient
{
    WebRequest GetText(string url);
    WebRequest GetTexture(string url);
}

/// <summary>Hands an address to the operating system.</summary>
public interface IUrlOpener
{
    /// <summary>Returns false when nothing could open it.</summary>
    bool Open(string url);
}

/// <summary>Analytics service client.</summary>
public interface IAnalytics
{
    void Initialize();
}

public sealed class NullAnalytics : IAnalytics
{
    public bool Initialized { get; private set; }
    public void Initialize() => Initialized = true;
}

/// <summary>Callbacks of the advert network.</summary>
public interface IAdListener
{
    void OnError(string placementId, string reason);
    void OnInterstitialLoaded(string placementId);
    void OnRewardedLoaded(string placementId);
    void OnRewardedClosed(string reward);
}

/// <summary>The advert network's client library.</summary>
public interface IAdNetwork
{
    void Configure(string applicationId);
    void PrepareInterstitial(string placementId);
    void PrepareRewarded(string placementId);
    void AddListener(IAdListener listener);
    bool IsLoaded(string placementId);
    void Show(string placementId);
}

/// <summary>An object of an Android class, reached through the bridge.</summary>
public abstract class AndroidObject
{
    public abstract string ClassName { get; }
    public abstract object Call(string method, params object[] args);
}

/// <summary>The bridge to Android classes: create objects, read static fields, call static methods, the current activity.</summary>
public interface IAndroidBridge
{
    AndroidObject New(string className, params object[] args);
    object GetStatic(string className, string field);
    object CallStatic(string className, string method, params object[] args);
    AndroidObject CurrentActivity { get; }
}

/// <summary>Prepares the assets of a scene before it is shown (rasterising art, decoding sound).</summary>
public interface IAssetPreparer
{
    /// <summary>Does some of the work; returns how much of it is done, 0..1.</summary>
    float Prepare(Scene scene);

    /// <summary>A scene likely to be loaded next, built aside and never shown: its art may be readied ahead.</summary>
    void Foresee(Scene scene) { }
}
