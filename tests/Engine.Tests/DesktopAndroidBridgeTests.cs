using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Engine.Tests;

public class DesktopAndroidBridgeTests
{
    readonly List<string> opened = new();
    readonly GameLog log = new();

    /// <summary>
    /// The callback notes the address before it returns its fixed result, so opened lists attempts,
    /// including those that report failure.
    /// </summary>
    DesktopAndroidBridge Bridge(bool openerWorks = true) => new(url => { opened.Add(url); return openerWorks; }, log);

    /// <summary>
    /// Action, data and package are set before startActivity, because the bridge records and opens
    /// the intent during that call.
    /// </summary>
    static void StartIntent(IAndroidBridge android, string actionField, string address, string package)
    {
        var intent = android.New("android.content.Intent");
        intent.Call("setAction", android.GetStatic("android.content.Intent", actionField));
        intent.Call("setData", android.CallStatic("android.net.Uri", "parse", address));
        intent.Call("setPackage", package);
        android.CurrentActivity.Call("startActivity", intent);
    }

    [Theory]
    [InlineData("ACTION_EDIT", "android.intent.action.EDIT", "bazaar://details?id=com.littleworlds.kids")]
    [InlineData("ACTION_VIEW", "android.intent.action.VIEW", "bazaar://collection?slug=by_author&aid=littleworlds")]
    public void A_store_intent_is_recorded_and_opens_its_address(string field, string action, string address)
    {
        var android = Bridge();
        StartIntent(android, field, address, "com.farsitel.bazaar");

        var started = Assert.Single(android.StartedIntents);
        Assert.Equal(action, started.Action);
        Assert.Equal(address, started.Data.Text);
        Assert.Equal("com.farsitel.bazaar", started.Package);
        Assert.Equal(new[] { address }, opened);
    }

    [Fact]
    public void When_nothing_opens_the_intent_the_game_carries_on()
    {
        var android = Bridge(openerWorks: false);
        StartIntent(android, "ACTION_EDIT", "bazaar://details?id=x", "com.farsitel.bazaar");
        // A failed open still leaves the intent recorded, and it shows up as a log line, not an
        // exception.
        Assert.Single(android.StartedIntents);
        Assert.Contains(log.Lines, l => l.Contains("no app opened"));
    }

    [Theory]
    [InlineData("new", "android.widget.Toast", null)]
    [InlineData("static", "android.content.Intent", "ACTION_DIAL_NOPE")]
    [InlineData("call", "android.net.Uri", "fromFile")]
    [InlineData("method", "android.content.Intent", "putExtra")]
    public void Unknown_classes_and_members_log_and_answer_null(string kind, string cls, string member)
    {
        var android = Bridge();
        // The last kind first creates an Intent, which the bridge knows, so the null answer comes
        // from the unknown method and not from the class.
        object result = kind switch
        {
            "new" => android.New(cls),
            "static" => android.GetStatic(cls, member),
            "call" => android.CallStatic(cls, member, "x"),
            _ => android.New(cls).Call(member, "k", "v"),
        };
        Assert.Null(result);
        // Each failed lookup must leave a line with this prefix, and none of them may reach the
        // opener.
        Assert.Contains(log.Lines, l => l.StartsWith("Android bridge: no "));
        Assert.Empty(opened);
    }

    sealed class RecordingOpener : IUrlOpener
    {
        public readonly List<string> Urls = new();
        public bool Open(string url) { Urls.Add(url); return true; }
    }

    [Theory]
    [InlineData("bazaar://details?id=com.littleworlds.kids", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    public void Through_the_runtime_only_allowed_schemes_reach_the_system(string address, bool reaches)
    {
        var system = new RecordingOpener();
        // Declared before it is assigned because the opener lambda below captures it. The lambda
        // runs at startActivity, by which time rt is set.
        Runtime rt = null;
        rt = new Runtime(new BuildList(), new RuntimeServices
        {
            Log = log,
            UrlOpener = system,
            Android = new DesktopAndroidBridge(url => rt.App.OpenURL(url), log),
        });
        StartIntent(rt.Android, "ACTION_EDIT", address, "com.farsitel.bazaar");
        // A refused address never gets to the system opener. It leaves an "OpenURL refused" line
        // in the log instead.
        Assert.Equal(reaches ? new[] { address } : Array.Empty<string>(), system.Urls);
        if (!reaches) Assert.Contains(log.Lines, l => l.StartsWith("OpenURL refused"));
    }
}
