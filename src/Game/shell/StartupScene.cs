using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The first scene of the build: a splash while the configuration is asked for, the configuration manager with its
/// popup (all of it survives the change of scene), the start-up routine and the scene loader.
/// </summary>
public sealed class StartupScene : ISceneDefinition
{
    public void Build(Scene s)
    {
        var settings = s.Runtime.Get<GameSettings>() ?? new GameSettings();
        s.MainCamera(5f, "#7EC8F2");

        // Splash.
        s.Obj("SplashBackground").Sprite("shell/splash_bg", order: -100);
        s.Obj("Logo", 0, 0.6f).Sprite("shell/logo", order: 0).With<SplashIdle>();
        s.Obj("Welcome").Audio("shell/voice_welcome", playOnAwake: true);

        // Configuration manager, with the popup and advert objects as its children.
        var managerObject = s.Obj("myAddManager");
        var manager = managerObject.Add<myAddManager>(m =>
        {
            m.version = settings.Version;
            m.market = settings.Market;
        });
        var popup = managerObject.Child("MessagePopup").Inactive();
        popup.AddComponent<Canvas>().SortingOrder = 100;
        popup.UiImage("Shade", null, 0, 0, 40, 30, new Color(0.1f, 0.2f, 0.3f, 0.45f));
        var card = popup.UiImage("Card", "shell/popup_card", 0, 0, raycast: true);
        var picture = card.UiImage("Picture", "shell/logo", 0, 0.55f, 5f, 4f, raycast: false);
        var close = card.UiButton("CloseButton", "shell/close_button", 4.15f, 2.85f, 1.2f, 1.2f).Inactive();
        close.GetComponent<Button>().Bind(() => popup.SetActive(false));
        // The action button leaves the game, so a grown-up answers the gate before it opens the address.
        var action = card.UiButton("ActionButton", "shell/action_button", 0, -2.25f, 3.6f, 1.2f).Inactive();
        var gate = action.Add<ParentalGate>(g => { g.target = manager; g.method = nameof(myAddManager.OpenUpdateUrl); });
        action.Bind(gate, nameof(ParentalGate.Ask));
        var label = action.UiText("Label", Texts.Get(s.Runtime, "update"), 0, 0.04f, 0.5f, Color.White);
        var tapsell = managerObject.Child("tapsell").Inactive();
        tapsell.AddComponent<myTapsell>();
        // The Adivery network's behaviour is added to this object by the advert code.
        var adivery = managerObject.Child("adivery").Inactive();
        adivery.Add<MyAdivery>(a =>
        {
            a.appId = settings.AdAppId;
            a.interestitialPID = settings.AdInterstitialId;
            a.rewardedPID = settings.AdRewardedId;
        });

        manager.messagePopup = popup;
        manager.closeButton = close;
        manager.button = action;
        manager.tapsell = tapsell;
        manager.adivery = adivery;
        manager.buttonText = label.GetComponent<Text>();
        manager.img = picture.GetComponent<Image>();

        // After the manager, so that the music reads its market on creation.
        s.Obj("MyAds").With<MyAds>();
        s.Obj("MusicHome").Audio("shell/music_home", loop: true, volume: 0.6f).With<MusicHome>();

        s.Obj("Init").With<Init>();
        s.AddLevelLoader();
    }
}
