/*
 * Turns configuration replies into expected game state: when the popup shows, which buttons and
 * advert objects are active, what is logged and when home loads. Each entry in Cases pairs a reply
 * with its outcome, and one theory plays them all through HttpWebClient, with GatedWebClient
 * holding the answer back until a set game time. A separate test leaves the gate out and lets the
 * server answer late by the real clock. The two clocks differ: game time moves only as frames are
 * run, while the server's delay passes in real seconds.
 */
using LittleWorlds.Engine;
using LittleWorlds.Tools.ConfigServer;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>
/// The configuration reply, end to end: the real HTTP client against a loopback server. The reply is let through
/// at a fixed game time, so every time below is exact.
/// </summary>
public class ConfigReplyTests : IDisposable
{
    readonly Pictures pictures = new();
    /// <summary>
    /// A test sets Options on the running server before its request goes out; xUnit builds a new
    /// instance of this class per test, so no setting leaks into the next one.
    /// </summary>
    readonly ConfigServer server;

    public ConfigReplyTests()
    {
        // Port 0 asks the system for a free port, so tests can run side by side; the address is
        // known only after Start.
        server = new ConfigServer(new ServerOptions { Port = 0, PicturesDir = pictures.Dir }).Start();
    }

    public void Dispose()
    {
        // The server goes first, so it no longer serves from the pictures directory when that is
        // disposed.
        server.Dispose();
        pictures.Dispose();
    }

    /// <summary>A reply of the 14 fields; the defaults make an announcement with both buttons, no picture, advert state 1.</summary>
    static string R(string latest = "60", string kind = "1", string close = "1", string action = "1", string url = "https://example.org/new",
        string id = "a1", string pic = "0", string picUrl = "", string label = "Play", string delay = "0", string ad = "1", string last = "0")
        => string.Join("&&&", latest, kind, "", "", close, action, url, id, pic, picUrl, label, delay, ad, last);

    /// <summary>
    /// The defaults describe a reply handled to its end that shows nothing: no popup, addState 1,
    /// adivery on, tapsell off. PopupAt null means the popup must never show, Log is a fragment
    /// some log line must contain, and SeenBefore stores the mark for id "a1" beforehand.
    /// </summary>
    public sealed record Case(string Reply, double? PopupAt, bool Done = true, bool Adivery = true, bool Tapsell = false, int AddState = 1,
        bool Close = false, bool Action = false, string Label = "Update", bool Picture = false, bool Update = false,
        string Log = null, bool SeenBefore = false, int Status = 200, double AnswerAt = Answer);

    // The reply is handled in the frame it arrives (0.5 s); a delayed call due at once runs in the next frame.
    const double Answer = 0.5;
    /// <summary>
    /// Expected time of an announcement with delay 0: it is scheduled at 0.5 s and shows one frame
    /// later, whereas an update notice shows within the answering frame itself.
    /// </summary>
    const double Answered = Answer + HeadlessHost.FrameTime;

    /// <summary>
    /// The broken replies pin the order of processing, since what was read before the failure stays
    /// in force. The advert state comes first: with thirteen fields it is still there as the 13th,
    /// so addState is 2 although Done is false. An unreadable state leaves both advert objects off.
    /// An announcement is scheduled before the version is read, so "sixty" with delay 1 still shows
    /// a popup at 1.5 s. A failed request, unlike an unreadable reply, counts as done.
    /// </summary>
    static readonly Dictionary<string, Case> Cases = new()
    {
        ["announcement"] = new(R(), Answered, Close: true, Action: true, Label: "Play", Log: "addState: 1"),
        ["announcement after its delay, over the home scene"] = new(R(close: "0", delay: "3"), Answer + 3, Action: true, Label: "Play"),
        ["announcement with only the close button"] = new(R(action: "0"), Answered, Close: true, Label: "Play"),
        ["announcement already followed"] = new(R(), null, SeenBefore: true),
        ["announcement with a picture"] = new(R(pic: "1", picUrl: "{pictures}/p.png"), Answered, Close: true, Action: true, Label: "Play", Picture: true),
        ["picture that is not an image"] = new(R(pic: "1", picUrl: "{pictures}/notimage.png"), Answered, Close: true, Action: true, Label: "Play", Log: "not an image"),
        ["picture missing on the server"] = new(R(pic: "1", picUrl: "{pictures}/gone.png"), Answered, Close: true, Action: true, Label: "Play", Log: "HTTP/1.1 404 Not Found"),
        ["update notice for an older build"] = new(R(latest: "61", kind: "2", label: "not used"), Answer, Close: true, Action: true, Update: true),
        ["no update notice for the same version"] = new(R(latest: "60", kind: "2"), null),
        ["update notice already followed"] = new(R(latest: "61.5", kind: "2"), null, SeenBefore: true),
        ["neither announcement nor update"] = new(R(latest: "99", kind: "0"), null),
        ["advert state 0"] = new(R(kind: "0", ad: "0"), null, Adivery: false, AddState: 0, Log: "addState: 0"),
        ["advert state 2"] = new(R(kind: "0", ad: "2"), null, Adivery: false, Tapsell: true, AddState: 2, Log: "addState: 2"),
        ["white space and a trailing line break"] = new(R(latest: " 61\n", kind: " 2", ad: " 2 ", last: "0\r\n"), Answer, Adivery: false, Tapsell: true, AddState: 2, Close: true, Action: true, Update: true),
        ["thirteen fields"] = new(string.Join("&&&", R(ad: "2").Split("&&&")[..13]), null, Done: false, Adivery: false, Tapsell: true, AddState: 2),
        ["five fields"] = new("60&&&1&&&0&&&0&&&1", null, Done: false, Adivery: false),
        ["advert state not a number"] = new(R(ad: "lots"), null, Done: false, Adivery: false),
        ["delay not a number"] = new(R(delay: "soon"), null, Done: false),
        ["version not a number after a scheduled announcement"] = new(R(latest: "sixty", delay: "1"), Answer + 1, Done: false, Close: true, Action: true, Label: "Play"),
        ["version Infinity"] = new(R(latest: "Infinity", kind: "2"), null, Done: false),
        ["version 1e309"] = new(R(latest: "1e309", kind: "2"), null, Done: false),
        ["version NaN"] = new(R(latest: "NaN", kind: "2"), null, Done: false),
        ["version of four hundred digits"] = new(R(latest: "1" + new string('0', 400), kind: "2"), null, Done: false),
        ["version with a trailing NUL"] = new(R(latest: "61\0", kind: "2"), null, Done: false),
        ["advert state with a trailing NUL"] = new(R(kind: "0", ad: "2\0"), null, Done: false, Adivery: false),
        ["advert state beyond 32 bits"] = new(R(kind: "0", ad: "4294967297"), null, Done: false, Adivery: false),
        ["kind with a trailing NUL"] = new(R(kind: "1\0"), null, Done: false),
        ["delay in Arabic-Indic digits"] = new(R(delay: "\u0663"), null, Done: false),
        ["server error"] = new("", null, Status: 500, Log: "HTTP/1.1 500 Internal Server Error"),
        ["oversized reply"] = new(new string('6', 70_000), null, Log: "reply larger than 65536 bytes"),
    };

    [Fact]
    public void A_server_that_answers_later_than_the_start_up_wait_still_sets_the_advert_state_and_shows_its_popup()
    {
        // The server really answers late (wall-clock), after the start-up wait has gone by and home is showing.
        server.Options.Reply = R(close: "0", ad: "0");
        // Six real seconds; the frames up to 5.5 s of game time are expected to run faster than
        // that, so that the reply is still outstanding when they end.
        server.Options.DelaySeconds = 6;
        using var http = new HttpWebClient(new GameLog());
        var run = new StartupRun(http, configHost: server.Host);

        // Just past the 5 s at which home loads without a reply.
        run.RunUntil(5.5);
        Assert.Equal("Home", run.Runtime.CurrentScene.Name);
        Assert.False(run.Manager.done);
        Assert.Null(run.PopupShownAt);

        var until = DateTime.UtcNow + TimeSpan.FromSeconds(30);
        // Frames alone would race ahead of the network, so each is followed by a short sleep; the
        // 30 s limit turns a reply that never comes into a failed assertion, with the log as its
        // message, instead of a hang.
        while (!run.Manager.done && DateTime.UtcNow < until) { run.Frame(); Thread.Sleep(5); }
        // The popup with delay 0 shows a frame after done is set, so asserting straight after the
        // loop would be too early.
        run.Frames(2);

        var m = run.Manager;
        Assert.True(m.done, string.Join("\n", run.Log.Lines));
        // addState is static and outlives a run; the 0 differs from the usual 1, which shows that
        // the late reply was applied.
        Assert.Equal(0, myAddManager.addState);
        Assert.False(m.adivery.ActiveSelf);
        Assert.False(m.tapsell.ActiveSelf);
        Assert.True(m.messagePopup.ActiveSelf);
        Assert.True(m.messagePopup.ActiveInHierarchy);
        Assert.Equal("Home", run.Runtime.CurrentScene.Name);
        Assert.Equal("Play", m.buttonText.Content);
        Assert.Empty(run.Runtime.Errors);
    }

    /// <summary>
    /// Only the name is passed as test data, which gives each case a readable entry of its own; the
    /// record is looked up inside the test.
    /// </summary>
    public static IEnumerable<object[]> CaseNames() => Cases.Keys.Select(k => new object[] { k });

    [Theory]
    [MemberData(nameof(CaseNames))]
    public void The_reply_decides_popup_buttons_and_advert_objects(string name)
    {
        var c = Cases[name];
        // The server's port is not known when the table is built, so picture addresses hold a
        // placeholder until now.
        server.Options.Reply = c.Reply.Replace("{pictures}", server.Address + "/pictures");
        server.Options.Status = c.Status;
        var store = new MemoryStore();
        if (c.SeenBefore) store.SetInt("seena1", 1);
        using var http = new HttpWebClient(new GameLog());
        var web = new GatedWebClient(http);
        StartupRun run = null;
        // The lambda captures run before it is assigned, so the gate must not be asked until the
        // constructor has returned. The 1e-6 absorbs rounding in the summed frame times, which
        // could otherwise let the reply through a frame late.
        web.TextGate = () => run.Now >= c.AnswerAt - 1e-6;
        run = new StartupRun(web, store: store, configHost: server.Host);

        run.RunUntil(10);

        var m = run.Manager;
        // A handled reply lets home load at 2 s; an unreadable one leaves done false and the full
        // 5 s go by. "server error" thus expects 2 and "five fields" expects 5.
        double homeAt = c.AnswerAt < 2 && c.Done ? 2 : 5;
        // A load that was never requested becomes -1 and falls outside the range, so it fails here
        // instead of passing as null.
        Assert.InRange(run.LoadRequestedAt ?? -1, homeAt - 0.01, homeAt + 0.01);
        Assert.Equal("Home", run.Runtime.CurrentScene.Name);
        Assert.Equal(c.Done, m.done);
        Assert.Equal(c.AddState, myAddManager.addState);
        Assert.Equal(c.Adivery, m.adivery.ActiveSelf);
        Assert.Equal(c.Tapsell, m.tapsell.ActiveSelf);
        if (c.PopupAt is double at) Assert.InRange(run.PopupShownAt ?? -1, at - 0.01, at + 0.01);
        else Assert.Null(run.PopupShownAt);
        Assert.Equal(c.Close, m.closeButton.ActiveSelf);
        Assert.Equal(c.Action, m.button.ActiveSelf);
        // The button's own label is the game's "update" text in the run's language; a reply's label replaces it.
        Assert.Equal(c.Label == "Update" ? Texts.Get(run.Runtime, "update") : c.Label, m.buttonText.Content);
        // This needs a whole log line equal to "UPDATE", whereas the next check accepts a
        // fragment.
        Assert.Equal(c.Update, run.Log.Lines.Contains("UPDATE"));
        if (c.Log != null) Assert.Contains(run.Log.Lines, l => l.Contains(c.Log));
        // A picture that is missing or cannot be decoded leaves the built-in logo in place, and
        // the popup still shows on time.
        if (c.Picture)
        {
            var texture = m.img.Sprite.Texture;
            Assert.NotNull(texture);
            Assert.Equal((Pictures.Width, Pictures.Height), (texture.Width, texture.Height));
        }
        else Assert.Equal("shell/logo", m.img.Sprite.AssetName);
        // Exactly one configuration request per start, even after a status 500: a failed one is
        // not repeated.
        Assert.Single(server.Requests, r => r.StartsWith("/add/zivaro60.php?token="));
        Assert.Empty(run.Runtime.Errors);
    }
}
