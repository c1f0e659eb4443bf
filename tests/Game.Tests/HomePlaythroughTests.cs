/*
 * Drives the home scene by simulated taps on a headless GameRun, checking the way from the globe
 * to a world's popup and on to one of its entries. The first test visits six worlds in a single
 * run, so HomeManager.currentLevel and the popups carry over from one turn of the loop to the
 * next, and each turn closes its popup before the globe moves on. The second test runs with the
 * Google market setting, where Play loads the world's scene itself.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class HomePlaythroughTests
{
    /// <summary>
    /// The row index is the value HomeManager.currentLevel must have, so the rows have to follow
    /// the order in which Next turns the globe.
    /// </summary>
    static readonly (string popup, string entry)[] Worlds =
    {
        ("AnimalsPopup", "Habitat_forest"),
        ("JobsPopup", "Job_firefighter"),
        ("SeasonsPopup", "Seasons"),
        ("FruitsPopup", "Apple"),
        ("CarsPopup", "Car_ambulance"),
        ("ClinicPopup", "Case_bat_cold"),
    };

    [Fact]
    public void A_child_turns_the_globe_to_every_world_opens_its_popup_and_tries_an_entry()
    {
        // No adverts: with the games in the build, coming back from them counts towards the advert cadence.
        var run = new GameRun(new GameSettings { AdsEnabled = false });
        Assert.True(run.WaitForScene("Home", 8), "start-up did not reach Home");
        run.Host.Seconds(0.5);
        for (int world = 0; world < 6; world++)
        {
            // World 0 is already showing after start-up, so five taps on Next cover the six
            // worlds.
            if (world > 0)
            {
                run.Tap("UI/Next");
                Assert.True(run.Host.Until(() => run.Find("UI/PlayButton").ActiveSelf, 4), $"globe did not stop on world {world}");
            }
            Assert.Equal(world, HomeManager.currentLevel);
            run.Tap("UI/PlayButton");
            run.Host.Seconds(1.2); // the popup and its entries pop in
            var (popup, entry) = Worlds[world];
            Assert.True(run.Find("UI/" + popup).ActiveSelf, popup + " did not open");
            // The path check keeps the search inside this popup should the name occur elsewhere
            // too; First throws when the entry is missing.
            var button = run.Runtime.CurrentScene.AllObjects().First(o => o.Name == entry && o.Path.Contains(popup));
            run.Host.Tap(HeadlessHost.CentreOf(button));
            run.Host.Seconds(0.3);
            Assert.True(run.Host.Until(() => !run.Runtime.IsLoading, 10));
            if (run.Scene != "Home")
            {
                // The world's game is in the build: come back from it, to the same world with its popup open.
                run.Runtime.FindObjectOfType<LevelLoader>().LoadScene("Home");
                Assert.True(run.WaitForScene("Home", 5), "did not come back from " + entry);
                run.Host.Seconds(1.2); // the popup pops in again
                Assert.Equal(world, HomeManager.currentLevel);
                Assert.True(run.Find("UI/" + popup).ActiveSelf, popup + " was not open on coming back");
            }
            Assert.Equal("Home", run.Scene);
            run.Tap($"UI/{popup}/Close");
            run.Host.Frame();
            Assert.False(run.Find("UI/" + popup).ActiveSelf, popup + " did not close");
        }
        Assert.True(HomeManager.cameBack);
        run.AssertNoErrors();
    }

    [Fact]
    public void On_the_google_market_play_loads_the_worlds_scene_directly()
    {
        var run = new GameRun(new GameSettings { Market = markets.google });
        Assert.True(run.WaitForScene("HomeGP", 8));
        run.Host.Seconds(0.3);
        run.Tap("UI/PlayButton");
        run.Host.Seconds(0.3);
        Assert.True(run.WaitForScene("_forest", 3));
        Assert.False(HomeManager.cameBack);
    }
}
