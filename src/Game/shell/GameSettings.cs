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
    /// <summary>Master volume, 0 to 1; the three kinds below are scaled by it.</summary>
    public float Volume = 1f;
    public float VoiceVolume = 1f;
    public float EffectsVolume = 1f;
    public float MusicVolume = 1f;
    /// <summary>The settings panel's music switch.</summary>
    public bool Music = true;
    public bool AdsEnabled = true;
    /// <summary>"en" or "fa"; null follows the market (baazar and myket speak Persian, google English).</summary>
    public string Language;
    /// <summary>A family's own voice pack: the name of a folder in <see cref="VoicesFolder"/>; null for none.</summary>
    public string VoicePack;
    /// <summary>Where family voice packs live (voices/ in the data folder; the host sets it); null for none.</summary>
    public string VoicesFolder;
    public string EffectiveLanguage => Language ?? (Market == markets.google ? "en" : "fa");
    /// <summary>Full screen that a child cannot leave: ways out go through the grown-ups' gate.</summary>
    public bool Kiosk;
    /// <summary>Play-time limit in minutes a day; 0 is off.</summary>
    public int TimeLimitMinutes;
    public static readonly int[] TimeLimits = { 0, 15, 30, 45, 60 };
    /// <summary>Every drag also works as tap to pick up, tap to put down.</summary>
    public bool TapToCarry;

    /// <summary>Writes a changed setting to the settings file (the host sets it; null keeps changes for this run).</summary>
    public Action<string, string> Persist;

    /// <summary>Keeps a setting the game changed (its field already set) in the settings file.</summary>
    public void Save(string key, string value) => Persist?.Invoke(key, value);
    public void Save(string key, bool value) => Save(key, value ? "true" : "false");
    public void Save(string key, float value) => Save(key, value.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture));
    public void Save(string key, int value) => Save(key, value.ToString(System.Globalization.CultureInfo.InvariantCulture));
    public string AdAppId = "7c6b1f2e-3a4d-4e5f-8a9b-0c1d2e3f4a5b";
    public string AdInterstitialId = "1d2e3f4a-5b6c-4d7e-8f90-a1b2c3d4e5f6";
    public string AdRewardedId = "9a8b7c6d-5e4f-4a3b-9c2d-1e0f9a8b7c6d";
    public string PackageId = "com.littleworlds.kids";
    public string BazaarDeveloperId = "littleworlds";
    public string MyketDeveloperAppId = "com.littleworlds.kids";
    public string MyketWebHost = "myket.ir";
    public string InstagramAccount = "littleworlds.kids";
}
