using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class HomePlaythroughTests
{
    static readonly (string popup, string entry)[] Worlds =
    {
        ("AnimalsPopup", "Habitat_forest"),
        ("JobsPopup", "Job_firefighter"),
        ("SeasonsPopup", "Seasons"),
        ("FruitsPopup", "Fruit_apple"),
        ("CarsPopup", "Car_ambulance"),
        ("ClinicPopup", "Case_bat_cold"),
    };

    [Fact]
    public void A_child_turns_the_globe_to_every_world_opens_its_popup_and_tries_an_entry()
    {
        var run = new GameRun();
        Assert.True(run.WaitForScene("Home", 8), "start-up did not reach Home");
        run.Host.Seconds(0.5);
        for (int world = 0; world < 6; world++)
        {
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
            var button = run.Runtime.CurrentScene.AllObjects().First(o => o.Name == entry && o.Path.Contains(popup));
            run.Host.Tap(HeadlessHost.CentreOf(button));
            run.Host.Seconds(0.3);
            if (run.Scene != "Home")
            {
                // The entry opened a scene of the build: come back, and the globe shows the same world, popup open.
                Assert.True(run.WaitForScene(run.Scene, 3));
                run.Runtime.FindObjectOfType<LevelLoader>().LoadScene("Home");
                Assert.True(run.WaitForScene("Home", 3));
                run.Host.Seconds(1.2);
                Assert.Equal(world, HomeManager.currentLevel);
                Assert.True(run.Find("UI/" + popup).ActiveSelf, popup + " did not reopen");
            }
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
