namespace LittleWorlds.Game;

/// <summary>The store a build is made for.</summary>
public enum markets { baazar = 0, myket = 1, google = 2 }

/// <summary>Per-build values: the store, version, servers and identifiers. Read by scenes through the runtime.</summary>
public sealed class GameSettings
{
    public markets Market = markets.baazar;
    public float Version = 60f;
    /// <summary>Host (and optional port) of the configuration server; the default never resolves.</summary>
    public string ConfigHost = "config.littleworlds.invalid";
    public bool Fullscreen;
    public float Volume = 1f;
    public bool AdsEnabled = true;
    public string AdAppId = "7c6b1f2e-3a4d-4e5f-8a9b-0c1d2e3f4a5b";
    public string AdInterstitialId = "1d2e3f4a-5b6c-4d7e-8f90-a1b2c3d4e5f6";
    public string AdRewardedId = "9a8b7c6d-5e4f-4a3b-9c2d-1e0f9a8b7c6d";
    public string PackageId = "com.littleworlds.kids";
    public string BazaarDeveloperId = "littleworlds";
    public string MyketDeveloperAppId = "com.littleworlds.kids";
    public string MyketWebHost = "myket.ir";
    public string InstagramAccount = "littleworlds.kids";
}
