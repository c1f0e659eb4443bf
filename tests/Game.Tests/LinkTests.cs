/*
 * Checks where the grown-ups' buttons lead in each market, that the parental gate stands before
 * them, and which of them are shown. Links starts the Home scene with made-up settings and puts a
 * recording bridge in place of Android. Web and app addresses are then read from the run's Opened
 * list, and calls to Android from the bridge's Log. The gate tests go through the buttons
 * themselves, while the address tests send the operation straight to the intent component.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class LinkTests
{
    /// <summary>
    /// Stands in for Android by writing each instance call as one line of text, so a test can
    /// compare the whole exchange. Creating objects and static calls leave no line of their own.
    /// </summary>
    sealed class Bridge : IAndroidBridge
    {
        public readonly List<string> Log = new();
        sealed class Obj : AndroidObject
        {
            readonly Bridge b; readonly string cls; public string Value;
            public Obj(Bridge b, string cls, string value = null) { this.b = b; this.cls = cls; Value = value; }
            public override string ClassName => cls;
            public override object Call(string method, params object[] args)
            {
                // An Android object among the arguments is written as its Value if it has one,
                // otherwise as its class name. An address parsed by a static call thus appears as
                // the address, and an intent as android.content.Intent.
                b.Log.Add($"{cls}.{method}({string.Join(",", args.Select(a => a is Obj o ? o.Value ?? o.cls : a))})");
                return null;
            }
        }
        public AndroidObject New(string className, params object[] args) => new Obj(this, className);
        /// <summary>
        /// Returns the field's own name, which is why the log reads ACTION_EDIT and not the
        /// constant's value.
        /// </summary>
        public object GetStatic(string className, string field) => field;
        /// <summary>
        /// Keeps the first argument as the object's Value, so it must be given at least one
        /// argument and the first must be a string.
        /// </summary>
        public object CallStatic(string className, string method, params object[] args) => new Obj(this, className, (string)args[0]);
        public AndroidObject CurrentActivity => new Obj(this, "activity");
    }

    static (GameRun run, intent links, Bridge bridge) Links(markets market)
    {
        // The package and the Myket developer app have different ids, so an address built from the
        // wrong one is noticed.
        var run = new GameRun(new GameSettings { Market = market, PackageId = "com.example.kids", BazaarDeveloperId = "dev42", MyketDeveloperAppId = "com.example.other", MyketWebHost = "myket.example", InstagramAccount = "kids.example" }, firstScene: "Home");
        var bridge = new Bridge();
        run.Runtime.Android = bridge;
        return (run, run.Runtime.FindObjectOfType<intent>(), bridge);
    }

    [Theory]
    [InlineData(markets.myket, "Rate", "myket://comment?id=com.example.kids [rate=1]", 1)]
    [InlineData(markets.myket, "RateInSetting", "myket://comment?id=com.example.kids [rate=1]", 1)]
    [InlineData(markets.myket, "More", "http://myket.example/DeveloperApps.aspx?Packagename=com.example.other", 0)]
    [InlineData(markets.google, "Rate", null, 0)]
    [InlineData(markets.google, "More", null, 0)]
    [InlineData(markets.baazar, "OpenInsta", "instagram://user?username=kids.example", 0)]
    public void Links_open_the_market_address(markets market, string op, string opened, int rate)
    {
        var (run, links, bridge) = Links(market);
        links.SendMessage(op);
        // A null in the cases means that nothing at all may be opened.
        Assert.Equal(opened == null ? Array.Empty<string>() : new[] { opened }, run.Opened);
        Assert.Equal(rate, run.Store.GetInt("rate"));
        // GetInt gives 0 here for a key that was never written, so HasKey checks that the other
        // operations leave no rate entry behind.
        Assert.Equal(rate == 1, run.Store.HasKey("rate"));
        // In these cases the addresses are opened without the Android bridge.
        Assert.Empty(bridge.Log);
    }

    [Theory]
    [InlineData("Rate", "ACTION_EDIT", "bazaar://details?id=com.example.kids", "RateCafe", 1)]
    [InlineData("More", "ACTION_VIEW", "bazaar://collection?slug=by_author&aid=dev42", "MoreCafe", 0)]
    public void Bazaar_sends_an_intent_to_the_store_app(string op, string action, string data, string logLine, int rate)
    {
        var (run, links, bridge) = Links(markets.baazar);
        links.SendMessage(op);
        // Compares the complete log, so a missing, extra or reordered call fails.
        Assert.Equal(new[]
        {
            $"android.content.Intent.setAction({action})",
            $"android.content.Intent.setData({data})",
            "android.content.Intent.setPackage(com.farsitel.bazaar)",
            "activity.startActivity(android.content.Intent)",
        }, bridge.Log);
        Assert.True(run.Runtime.Log.Contains(logLine));
        Assert.Equal(rate, run.Store.GetInt("rate"));
    }

    [Fact]
    public void Quit_ends_the_application()
    {
        var (run, links, _) = Links(markets.baazar);
        links.Quit();
        Assert.True(run.Runtime.App.QuitRequested);
    }

    [Fact]
    public void Leaving_buttons_ask_a_grown_up_and_a_wrong_answer_opens_nothing()
    {
        var (run, links, bridge) = Links(markets.myket);
        run.Host.Frame();
        run.Tap("UI/Corner/More");
        var gate = run.Runtime.FindPath("UI/Corner/More").GetComponent<ParentalGate>();
        Assert.NotNull(gate.panel);
        // The lowest digit that is not the first of the answer: 2 if the answer starts with 1,
        // otherwise 1. This one wrong digit is enough to close the gate.
        int wrong = Enumerable.Range(1, 9).First(d => d != gate.answer[0]);
        run.Tap("ParentalGate/Card/Keypad/Key" + wrong);
        run.Host.Frame();
        Assert.Null(gate.panel);
        Assert.Empty(run.Opened);
        Assert.True(run.Runtime.Log.Contains("Parental gate: wrong answer"));
    }

    [Fact]
    public void The_right_answer_lets_the_operation_through()
    {
        var (run, links, bridge) = Links(markets.myket);
        run.Host.Frame();
        run.Tap("UI/Corner/More");
        var gate = run.Runtime.FindPath("UI/Corner/More").GetComponent<ParentalGate>();
        // Walks over a copy of the answer, so the loop does not depend on what the taps do to the
        // gate's own one.
        foreach (var d in gate.answer.ToArray()) run.Tap("ParentalGate/Card/Keypad/Key" + d);
        run.Host.Frame();
        Assert.Equal(new[] { "http://myket.example/DeveloperApps.aspx?Packagename=com.example.other" }, run.Opened);
        Assert.Null(gate.panel);
        run.AssertNoErrors();
    }

    [Theory]
    [InlineData(markets.google, "Home", false)]
    [InlineData(markets.google, "HomeGP", false)]
    [InlineData(markets.baazar, "Home", true)]
    [InlineData(markets.myket, "Home", true)]
    public void The_rating_and_more_apps_buttons_show_only_where_they_lead_somewhere(markets market, string scene, bool shown)
    {
        var run = new GameRun(new GameSettings { Market = market }, firstScene: scene);
        run.Host.Frame();
        run.Find("UI/Corner/Settings");
        run.Tap("UI/Corner/Settings");
        // The rating and music buttons sit inside the settings panel and count as active in the
        // hierarchy only while the panel is, so it must have opened first.
        run.Host.Frames(60);

        Assert.Equal(shown, run.Find("UI/Corner/More").ActiveInHierarchy);
        Assert.Equal(shown, run.Find("UI/SettingsPanel/Rate").ActiveInHierarchy);
        // The other grown-up buttons stay on every market.
        Assert.True(run.Find("UI/Corner/Social").ActiveInHierarchy);
        Assert.True(run.Find("UI/Corner/Quit").ActiveInHierarchy);
        Assert.True(run.Find("UI/SettingsPanel/Music").ActiveInHierarchy);
        // Alone in the settings panel, the music button stands in its middle.
        Assert.Equal(shown ? 1.8f : 0f, run.Find("UI/SettingsPanel/Music").Transform.LocalPosition.X, 3);
        run.AssertNoErrors();
    }
}
