/*
 * Checks the paging of the fruits popup: which page it opens on, where the strip comes to rest,
 * and when the page is stored. OpenPopup turns the globe to the fruits world and returns the run
 * with its FruitsHome strip, and Page taps an arrow and waits for the strip to settle. The store
 * is the only thing handed from one visit to the next, and a counting store around the plain one
 * shows writes that leave the value unchanged.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>The fruits popup's carousel: three pages, remembered under "LastFruit".</summary>
public class FruitsCarouselTests
{
    static (GameRun run, FruitsHome strip) OpenPopup(IProgressStore store = null)
    {
        var run = new GameRun(firstScene: "Home", store: store);
        run.Host.Frame();
        var home = run.Runtime.FindObjectOfType<HomeManager>();
        // A press during a turn is ignored, so each turn must finish before the next call; three
        // of them reach the fruits world.
        for (int i = 0; i < 3; i++) { home.Next(); Assert.True(run.Host.Until(() => !home.rotate, 5)); }
        run.Tap("UI/PlayButton");
        run.Host.Seconds(1.2);
        return (run, run.Runtime.FindObjectOfType<FruitsHome>());
    }

    static void Page(GameRun run, string arrow) { run.Tap("UI/FruitsPopup/Card/" + arrow); run.Host.Seconds(2); }

    [Fact]
    public void A_fresh_install_opens_on_page_0_and_the_arrows_stop_at_the_ends_writing_nothing()
    {
        var store = new CountingStore();
        var (run, strip) = OpenPopup(store);
        Assert.True(run.Store.HasKey("LastFruit"));
        Assert.Equal(0, strip.current);
        Assert.Equal(strip.targets[0], strip.Transform.Position);
        // Opening has already created the key on the empty store, so the count is taken afterwards
        // and compared, not expected to be 0.
        int writes = store.Writes("LastFruit");
        Page(run, "PagePrev");
        Assert.Equal(0, strip.current);
        Assert.Equal(writes, store.Writes("LastFruit"));

        Page(run, "PageNext");
        Page(run, "PageNext");
        Assert.Equal(2, run.Store.GetInt("LastFruit"));
        writes = store.Writes("LastFruit");
        Page(run, "PageNext");
        Assert.Equal(2, strip.current);
        Assert.Equal(writes, store.Writes("LastFruit"));
        run.AssertNoErrors();
    }

    [Fact]
    public void The_strip_stops_within_two_tenths_of_its_page_without_snapping_and_the_page_is_remembered()
    {
        var (run, strip) = OpenPopup();
        Page(run, "PageNext");
        Assert.False(strip.moving);
        float off = Vector2.Distance(new Vector2(strip.Transform.Position.X, strip.Transform.Position.Y),
            new Vector2(strip.targets[1].X, strip.targets[1].Y));
        // The lower bound matters as much as the upper: a strip that snapped onto its page would
        // be off by 0 and fail.
        Assert.InRange(off, 0.15f, 0.2f);

        // The next visit opens on that page at once.
        var again = new GameRun(firstScene: "Home", store: run.Store);
        again.Host.Frame();
        // Opened directly, without turning the globe. The new run has reset the statics, so page 1
        // can come only from the store.
        again.Runtime.FindObjectOfType<HomeManager>().fruitsPopup.SetActive(true);
        var strip2 = again.Runtime.FindObjectOfType<FruitsHome>();
        Assert.Equal(1, strip2.current);
        Assert.Equal(strip2.targets[1], strip2.Transform.Position);
    }

    /// <summary>A store that counts its writes per key.</summary>
    sealed class CountingStore : IProgressStore
    {
        readonly MemoryStore inner = new();
        readonly Dictionary<string, int> writes = new();
        public int Writes(string key) => writes.GetValueOrDefault(key);
        public int GetInt(string key, int fallback = 0) => inner.GetInt(key, fallback);
        /// <summary>
        /// Counts each call, even one that stores the value already there, which comparing values
        /// would miss.
        /// </summary>
        public void SetInt(string key, int value) { writes[key] = Writes(key) + 1; inner.SetInt(key, value); }
        public bool HasKey(string key) => inner.HasKey(key);
        public IReadOnlyDictionary<string, int> All() => inner.All();
    }
}
