/*
 * Drives the start-up code with hand-made announcement replies and checks the popup, its action
 * button, the stored "seen" mark and the log. ShowAnnouncement starts a run on a ManualWebClient,
 * answers its first request at 0.5 s with a string built by Announcement, and plays on to 3 s,
 * when home is showing. The store passed in is the only thing that carries over between two runs,
 * so calling it twice with one store stands for a restart of the game. RecordingOpener takes the
 * place of the system's opener and keeps each address it is handed.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class AnnouncementTests
{
    sealed class RecordingOpener : IUrlOpener
    {
        /// <summary>
        /// Addresses in the order they were opened; a refused address must never get here, so an
        /// empty list shows that nothing was launched.
        /// </summary>
        public readonly List<string> Opened = new();
        public bool Open(string url) { Opened.Add(url); return true; }
    }

    /// <summary>
    /// Joins the 14 fields a complete reply needs: kind 1 makes it an announcement, the two later
    /// ones switch on the close and action buttons, and the delay of 0 shows it at once. Order is
    /// the only thing that identifies a field, so one added or dropped shifts all that follow.
    /// </summary>
    static string Announcement(string url, string id, string label = "Play") =>
        string.Join("&&&", "60", "1", "", "", "1", "1", url, id, "0", "", label, "0", "1", "0");

    static StartupRun ShowAnnouncement(IProgressStore store, string url, string id, RecordingOpener opener, string label = "Play")
    {
        var web = new ManualWebClient();
        // The opener has to be set before any button is tapped, and the run must reach 0.5 s first
        // so that its request exists as Requests[0].
        var run = new StartupRun(web, store: store);
        run.Runtime.UrlOpener = opener;
        run.RunUntil(0.5);
        web.Requests[0].Succeed(Announcement(url, id, label));
        run.RunUntil(3);
        return run;
    }

    [Fact]
    public void Following_the_action_button_opens_the_address_and_the_announcement_is_not_shown_again()
    {
        var store = new MemoryStore();
        var opener = new RecordingOpener();
        var run = ShowAnnouncement(store, "https://example.org/new-game", "spring", opener);
        var m = run.Manager;
        Assert.True(m.messagePopup.ActiveSelf);
        Assert.Equal("Home", run.Runtime.CurrentScene.Name);

        Grownup.TapThroughGate(run.Host, m.button);

        // The mark's key is "seen" followed by the announcement's id, here "spring"; a new id
        // would therefore count as a new announcement.
        Assert.Equal(1, store.GetInt("seenspring"));
        Assert.Equal(new[] { "https://example.org/new-game" }, opener.Opened);
        Assert.False(m.messagePopup.ActiveSelf);

        // Second start on the same store: the mark suppresses popup and button, yet done is still
        // set, so a skipped announcement counts as a handled reply.
        var next = ShowAnnouncement(store, "https://example.org/new-game", "spring", new RecordingOpener());
        Assert.Null(next.PopupShownAt);
        Assert.False(next.Manager.button.ActiveSelf);
        Assert.True(next.Manager.done);
    }

    // The button's label is the server's: one short line, whatever it sends.
    [Theory]
    [InlineData("Play", "Play")]
    [InlineData("  بازی کن  ", "بازی کن")]
    [InlineData("Play\nnow\nplease", "Play")]
    [InlineData("\n\n\r\nGo", "Go")]
    [InlineData("Pl\u001b[2Jay\u202E", "Pl[2Jay")]
    [InlineData("A very long label that goes on and on", "A very long label…")]
    public void The_button_label_from_the_server_is_one_bounded_line(string sent, string shown)
    {
        var run = ShowAnnouncement(new MemoryStore(), "https://example.org/", "x1", new RecordingOpener(), sent);
        Assert.Equal(shown, run.Manager.buttonText.Content);
    }

    [Fact]
    public void A_huge_label_of_newlines_or_combining_marks_stays_inside_the_button()
    {
        // Three ways to overflow: sheer width, text that begins only after 2000 empty lines, and
        // 500 marks stacked on one letter, which add length but hardly any width.
        foreach (var sent in new[] { new string('W', 60_000), new string('\n', 2000) + "Go", "G" + new string('\u0301', 500) + "o" })
        {
            var run = ShowAnnouncement(new MemoryStore(), "https://example.org/", "x2", new RecordingOpener(), sent);
            var t = run.Manager.buttonText;
            Assert.InRange(t.Content.Length, 0, myAddManager.MaxLabelChars * 3);
            // Longer text needs a smaller font: 18 characters at 0.6 em fit 3.6 units only with a
            // FontSize of at most 3.6 / (18 * 0.6), about 0.33.
            Assert.InRange(t.Content.Length * t.FontSize * 0.6f, 0, 3.6f);   // about 0.6 em a letter fits the 3.6-wide button
        }
    }

    /// <summary>
    /// The mark belongs to following the button, not to seeing the popup, so a closed announcement
    /// must come back on the next start with the same store.
    /// </summary>
    [Fact]
    public void Closing_the_popup_does_not_mark_the_announcement_as_followed()
    {
        var store = new MemoryStore();
        var opener = new RecordingOpener();
        var run = ShowAnnouncement(store, "https://example.org/new-game", "spring", opener);

        run.Host.Tap(run.Manager.closeButton);

        Assert.False(run.Manager.messagePopup.ActiveSelf);
        Assert.False(store.HasKey("seenspring"));
        Assert.Empty(opener.Opened);
        Assert.NotNull(ShowAnnouncement(store, "https://example.org/new-game", "spring", opener).PopupShownAt);
    }

    [Theory]
    [InlineData("file:///etc/passwd", "scheme 'file' is not opened")]
    [InlineData("javascript:alert(1)", "scheme 'javascript' is not opened")]
    [InlineData("--help", "address starts with '-'")]
    [InlineData("https://example.org/\u202Egpj.exe", "invisible characters")]
    [InlineData("\uFEFFhttps://example.org/", "invisible characters")]
    [InlineData("https://example.org/a\u00A0b", "invisible characters")]
    [InlineData("https://exa\u200Bmple.org/", "invisible characters")]
    [InlineData("https://example.org/\u2028next", "invisible characters")]
    public void An_address_we_do_not_open_is_refused_with_a_log_line(string url, string why)
    {
        var store = new MemoryStore();
        var opener = new RecordingOpener();
        var run = ShowAnnouncement(store, url, "x", opener);

        // The action button works as usual up to the opener: the refusal comes after the gate, is
        // logged with its reason, and still closes the popup without raising an error.
        Grownup.TapThroughGate(run.Host, run.Manager.button);

        Assert.Empty(opener.Opened);
        Assert.Contains(run.Log.Lines, l => l.StartsWith("OpenURL refused") && l.Contains(why));
        Assert.False(run.Manager.messagePopup.ActiveSelf);
        Assert.Empty(run.Runtime.Errors);
    }

    [Fact]
    public void Text_from_the_server_reaches_the_log_quoted_with_its_control_characters_escaped_and_cut_short()
    {
        // A line break followed by something shaped like a log entry, then terminal control
        // sequences and a text-direction character: written raw, it would add a false line to the
        // log or alter how it is displayed.
        const string forged = "x\n2026-12-24 00:00:00 Progress store is damaged\u001b[2J\u001b]0;title\u0007\u202E";
        // The forged text goes in twice, as the id and again behind the last field, and 5000 more
        // letters push the reply past the log's quoting limit.
        var reply = string.Join("&&&", "60", "1", "", "", "1", "1", "https://example.org/\u001b[31m\nred", forged, "0", "", "Play", "0", "1", "0")
            + forged + new string('z', 5000);
        var web = new ManualWebClient();
        var run = new StartupRun(web, store: new MemoryStore());
        run.Runtime.UrlOpener = new RecordingOpener();
        run.RunUntil(0.5);
        web.Requests[0].Succeed(reply);
        run.RunUntil(3);
        // Tapping sends the address, with its own escape and line break, through the opening code,
        // so lines logged there are covered by the loop below as well.
        Grownup.TapThroughGate(run.Host, run.Manager.button);

        foreach (var line in run.Log.Lines)
        {
            // The line is taken as a sequence of characters and Unsafe as the test for each, so
            // one raw control character anywhere fails.
            Assert.DoesNotContain(line, GameLog.Unsafe);
            Assert.InRange(line.Length, 0, 600);
        }
        var logged = Assert.Single(run.Log.Lines, l => l.StartsWith("Configuration reply: \"60&&&1&&&"));
        Assert.Contains("\\n2026-12-24 00:00:00 Progress store is damaged\\u001b[2J\\u001b]0;title\\u0007\\u202e", logged);
        // The remainder is counted in characters of the raw reply, before escaping makes the
        // quoted part longer.
        Assert.EndsWith($" ({reply.Length - GameLog.QuoteLimit} more characters)", logged);
        Assert.Empty(run.Runtime.Errors);
    }
}
