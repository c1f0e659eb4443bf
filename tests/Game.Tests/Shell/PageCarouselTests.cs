/*
 * Opens a popup of the Home scene with a page number already in the store and checks where its
 * PageCarousel stands. A number outside 0 to 2 is read as the nearest end, so -40 gives 0 and 7
 * gives 2. One arrow tap must then move the strip and store the new page.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class PageCarouselTests
{
    [Theory]
    [InlineData("LastJobs", "JobsPopup", -1, 0)]
    [InlineData("LastJobs", "JobsPopup", 3, 2)]
    [InlineData("LastJobs", "JobsPopup", int.MinValue, 0)]
    [InlineData("LastFruit", "FruitsPopup", 7, 2)]
    [InlineData("LastFruit", "FruitsPopup", -40, 0)]
    [InlineData("LastFruit", "FruitsPopup", 1, 1)]
    public void A_stored_page_outside_the_three_is_read_clamped_and_the_arrows_still_work(string key, string popup, int stored, int page)
    {
        // The page is stored before the run is created, so the carousel finds it when it first
        // opens.
        var store = new MemoryStore();
        store.SetInt(key, stored);
        var run = new GameRun(store: store, firstScene: "Home");
        run.Host.Frame();
        run.Find("UI/" + popup).SetActive(true);
        // Past the popup's pop-in, which scales the strip with it.
        run.Host.Frames(90);

        var carousel = run.Runtime.FindObjectOfType<PageCarousel>();
        Assert.Equal(page, carousel.current);
        Assert.True(System.Numerics.Vector3.Distance(carousel.targets[page], carousel.Transform.Position) < 0.01f);
        run.AssertNoErrors();

        // One step towards the middle page, by the arrow a child would press.
        run.Tap($"UI/{popup}/Card/" + (page == 2 ? "PagePrev" : "PageNext"));
        // Pages 0 and 2 both step to 1, and page 1 steps to 2.
        Assert.Equal(page == 1 ? 2 : 1, carousel.current);
        Assert.Equal(carousel.current, store.GetInt(key));
        Assert.True(run.Host.Until(() => !carousel.moving, 5));
        run.AssertNoErrors();
    }
}
