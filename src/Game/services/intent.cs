using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Rating, more-apps, social page and quit buttons, per store.</summary>
public sealed class intent : Behaviour
{
    const string BazaarPackage = "com.farsitel.bazaar";

    markets Market => MarketOf(Runtime);

    /// <summary>The build's market: the configuration manager's, else the settings'.</summary>
    public static markets MarketOf(Runtime runtime) => myAddManager.instance?.market ?? (runtime.Get<GameSettings>()?.Market ?? markets.baazar);
    GameSettings Settings => Runtime.Get<GameSettings>() ?? new GameSettings();

    public void Rate()
    {
        // The google market matches no case, so the call does nothing there.
        switch (Market)
        {
            case markets.myket: RateMyket(); break;
            case markets.baazar: RateCafe(); break;
        }
    }

    public void RateInSetting() => Rate();

    public void More()
    {
        switch (Market)
        {
            case markets.myket: MoreMyket(); break;
            case markets.baazar: MoreCafe(); break;
        }
    }

    public void RateCafe()
    {
        Log("RateCafe");
        Store.SetInt("rate", 1);
        if (OnDesktop) OpenPage("https://cafebazaar.ir/app/" + Settings.PackageId);
        else StartIntent("ACTION_EDIT", "bazaar://details?id=" + Settings.PackageId);
    }

    public void MoreCafe()
    {
        Log("MoreCafe");
        if (OnDesktop) OpenPage("https://cafebazaar.ir/developer/" + Settings.BazaarDeveloperId);
        else StartIntent("ACTION_VIEW", "bazaar://collection?slug=by_author&aid=" + Settings.BazaarDeveloperId);
    }

    public void OpenInsta()
    {
        Log("open insta");
        if (OnDesktop) OpenPage("https://www.instagram.com/" + Settings.InstagramAccount + "/");
        else Runtime.App.OpenURL("instagram://user?username=" + Settings.InstagramAccount);
    }

    public void Quit() => Runtime.App.Quit();

    void RateMyket()
    {
        Store.SetInt("rate", 1);
        if (OnDesktop) OpenPage("https://myket.ir/app/" + Settings.PackageId);
        else Runtime.App.OpenURL("myket://comment?id=" + Settings.PackageId);
    }

    void MoreMyket() => OpenPage((OnDesktop ? "https://" : "http://") + Settings.MyketWebHost + "/DeveloperApps.aspx?Packagename=" + Settings.MyketDeveloperAppId);

    /// <summary>
    /// A desktop computer (the desktop's stand-in for Android's intents is in place): no store or social app is
    /// there to take their own addresses, so their web pages are opened instead.
    /// </summary>
    bool OnDesktop => Runtime.Android is DesktopAndroidBridge;

    /// <summary>Opens a page; where nothing on this computer can, the grown-up is shown its address to type elsewhere.</summary>
    void OpenPage(string address)
    {
        if (Runtime.App.OpenURL(address)) return;
        if (OnDesktop && Runtime.App.IsOpenable(address, out _)) LinkCard.Show(Runtime, address);
    }

    /// <summary>An intent for the store app: action, data address and the store's package, started on the activity.</summary>
    void StartIntent(string action, string address)
    {
        var android = Runtime.Android;
        // Without an Android bridge no intent can be built, so the plain address goes to OpenURL.
        if (android == null) { Runtime.App.OpenURL(address); return; }
        var i = android.New("android.content.Intent");
        i.Call("setAction", android.GetStatic("android.content.Intent", action));
        i.Call("setData", android.CallStatic("android.net.Uri", "parse", address));
        // Naming the package limits the intent to that app; otherwise another app that handles the
        // address could answer it.
        i.Call("setPackage", BazaarPackage);
        android.CurrentActivity?.Call("startActivity", i);
    }
}
