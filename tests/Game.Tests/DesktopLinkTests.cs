/*
 * Checks that a tap on a store or social button, once past the grown-ups' gate, asks for exactly
 * one expected web page, and that a refused request puts the address on a card instead. Desktop
 * builds a run at Home whose Android bridge sends addresses through App.OpenURL to a recording
 * Opener. The theory plays each button twice, with the opener working and then failing; the last
 * test checks how LinkCard splits a long address.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>On a desktop the store and social buttons open web pages; where nothing can, the address is shown.</summary>
public class DesktopLinkTests
{
    /// <summary>
    /// Notes the address before answering, so a refused request is recorded as well.
    /// </summary>
    sealed class Opener : IUrlOpener
    {
        public bool Works = true;
        public readonly List<string> Asked = new();
        public bool Open(string url) { Asked.Add(url); return Works; }
    }

    static (GameRun run, Opener opener) Desktop(markets market)
    {
        var run = new GameRun(new GameSettings { Market = market, PackageId = "com.example.kids", BazaarDeveloperId = "dev42", MyketWebHost = "myket.ir", MyketDeveloperAppId = "com.example.other", InstagramAccount = "kids.example" }, firstScene: "Home");
        var opener = new Opener();
        // Replaces the opener GameRun installs, which answers true to every address and so could
        // not play the failure.
        run.Runtime.UrlOpener = opener;
        run.Runtime.Android = new DesktopAndroidBridge(url => run.Runtime.App.OpenURL(url), run.Runtime.Log);
        run.Host.Seconds(0.5);
        return (run, opener);
    }

    [Theory]
    [InlineData(markets.baazar, "UI/Corner/More", "https://cafebazaar.ir/developer/dev42")]
    [InlineData(markets.baazar, "UI/SettingsPanel/Rate", "https://cafebazaar.ir/app/com.example.kids")]
    [InlineData(markets.myket, "UI/SettingsPanel/Rate", "https://myket.ir/app/com.example.kids")]
    [InlineData(markets.myket, "UI/Corner/More", "https://myket.ir/DeveloperApps.aspx?Packagename=com.example.other")]
    [InlineData(markets.google, "UI/Corner/Social", "https://www.instagram.com/kids.example/")]
    public void Past_the_gate_a_button_opens_the_web_page_and_a_failure_shows_its_address(markets market, string button, string page)
    {
        foreach (bool works in new[] { true, false })
        {
            var (run, opener) = Desktop(market);
            opener.Works = works;
            // The Rate button sits in the settings panel, which has to be opened before it can be
            // tapped.
            if (button.Contains("SettingsPanel")) run.Tap("UI/Corner/Settings");
            run.Host.Seconds(0.5);
            Grownup.TapThroughGate(run.Host, run.Find(button));
            Assert.Equal(new[] { page }, opener.Asked);
            var card = run.Runtime.FindPath("LinkCard");
            if (works) { Assert.Null(card); continue; }
            Assert.NotNull(card);
            // The card may spread the address over several texts, so those whose names start with
            // "Address" are joined in the order they are found.
            var shown = string.Concat(card.Transform.Find("Card").SceneObject.GetComponentsInChildren<Text>().Where(t => t.SceneObject.Name.StartsWith("Address")).Select(t => t.Content));
            Assert.Equal(page["https://".Length..], shown);
            // The card closes with its button, and the game goes on.
            run.Tap("LinkCard/Card/Close");
            run.Host.Frame();
            Assert.Null(run.Runtime.FindPath("LinkCard"));
            run.Tap("UI/Next");
            run.AssertNoErrors();
        }
    }

    [Fact]
    public void Long_addresses_break_after_a_slash_into_lines_that_fit_the_card()
    {
        var lines = LinkCard.Lines("https://myket.ir/DeveloperApps.aspx?Packagename=com.example.other");
        // Joined again, the lines must give the address without its scheme and with nothing lost.
        // It has 57 characters, and the 48 after its only slash are still too many for one line of
        // 30.
        Assert.Equal("myket.ir/DeveloperApps.aspx?Packagename=com.example.other", string.Concat(lines));
        Assert.All(lines, l => Assert.True(l.Length <= 30, l));
    }
}
