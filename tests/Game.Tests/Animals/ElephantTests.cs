/*
 * Plays the elephant scene through taps and the simulated clock, then checks its state, the
 * bamboo, the star and the stored keys. The game's state climbs from 0 to 4: it takes a tap at 0
 * and 2, waters at 1 and 3, and at 4 waits to go back to the forest. TapElephant makes one move if
 * the state allows it, and PlayToForest repeats it frame by frame until the forest has loaded.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class ElephantTests
{
    /// <summary>The child's move: tap the elephant when it stands ready (before each watering).</summary>
    static bool TapElephant(AnimalSession a)
    {
        var g = a.Find<elephantGame>();
        // States 1, 3 and 4 ignore taps, so false tells the caller to let time pass instead.
        if (g == null || (g.state != 0 && g.state != 2)) return false;
        a.Host.Tap(g.SceneObject);
        return true;
    }

    /// <summary>
    /// Taps the elephant whenever it is ready until the scene has gone back to the forest; returns every value
    /// "s133" held on the way (frame by frame, until the forest is there).
    /// </summary>
    static HashSet<int> PlayToForest(AnimalSession a, Action between = null, double maxSeconds = 90)
    {
        var seen = new HashSet<int>();
        double end = a.Runtime.Time.Now + maxSeconds;
        while (a.Runtime.Time.Now < end)
        {
            // Returns before sampling, so the set holds only values seen before the forest was
            // ready, not what the forest writes afterwards.
            if (a.Run.Scene == "_forest" && !a.Runtime.IsLoading) return seen;
            seen.Add(a.Store.GetInt("s133"));
            between?.Invoke();
            // Skipping the frame cannot loop forever: a tap moves the state to 1 or 3 at once, so
            // the next pass gets false and runs a frame.
            if (!a.Runtime.IsLoading && a.Run.Scene == "Elephant" && TapElephant(a)) continue;
            a.Host.Frame();
        }
        Assert.Fail("the elephant did not go back to the forest");
        return seen;
    }

    static StarsMenuAnimal Display(AnimalSession a) => a.Runtime.FindObjectsOfType<StarsMenuAnimal>().Single(d => d.starId == 13);

    [Fact]
    public void From_the_forest_the_bamboo_is_watered_twice_and_its_star_comes_at_every_play()
    {
        var a = new AnimalSession("elephant");
        a.OpenFromMap();
        Assert.Contains(1, PlayToForest(a));
        a.Host.Seconds(2.6);
        // Only its own star, the third, is awarded.
        Assert.Equal(new[] { 0, 0, 0, 2 }, a.Keys());
        Assert.True(Display(a).Transform.GetChild(5).SceneObject.ActiveSelf);
        Assert.False(Display(a).Transform.GetChild(3).SceneObject.ActiveSelf);

        // Played again, the game writes 1 as every other game does, and the forest awards the star again.
        a.OpenFromMap();
        // The 2 is left from the first play and stays until the game overwrites it with 1; a 0 in
        // the set would mean the key had been cleared on the way.
        Assert.Equal(new[] { 2, 1 }, PlayToForest(a).OrderDescending().ToArray());
        a.Host.Seconds(3);
        Assert.Equal(new[] { 0, 0, 0, 2 }, a.Keys());
        Assert.True(Display(a).Transform.GetChild(5).SceneObject.ActiveSelf);
        a.Run.AssertNoErrors();
    }

    [Fact]
    public void Mashing_breaks_nothing_and_the_game_still_ends()
    {
        var a = new AnimalSession("elephant", fromMap: false);
        a.Mash(121, 12);
        PlayToForest(a, () => a.Mash(122, 1));
        a.Host.Seconds(1);
        Assert.Equal(new[] { 0, 0, 0, 2 }, a.Keys());
        a.Run.AssertNoErrors();
    }

    [Fact]
    public void Leaving_by_the_back_button_mid_game_writes_no_key()
    {
        var a = new AnimalSession("elephant", fromMap: false);
        a.Host.Seconds(1);
        TapElephant(a);
        // Ten seconds outlast the first watering (about 8.5 s), so the second tap finds state 2;
        // five seconds after that the second watering is still running.
        a.Host.Seconds(10);
        TapElephant(a);
        a.Host.Seconds(5);
        a.TapBack();
        Assert.True(a.Run.WaitForScene("_forest", 5));
        // Stays on in the forest so that a write still pending from the abandoned game would show
        // up in the keys.
        a.Host.Seconds(12);
        Assert.Equal(new[] { 0, 0, 0, 0 }, a.Keys());
        a.Run.AssertNoErrors();
    }

    [Fact]
    public void Taps_while_the_water_runs_are_lost_the_bamboo_grows_in_pairs_and_the_forest_comes_nine_seconds_after_the_second()
    {
        var a = new AnimalSession("elephant", fromMap: false);
        a.Host.Seconds(1);
        var g = a.Find<elephantGame>();
        var anim = g.GetComponent<Animator>();
        string[] Shoots() => g.bamboAnims.Select(b => b.CurrentState).ToArray();
        Assert.Equal(new[] { "small", "small", "small", "small" }, Shoots());

        a.Host.Tap(g.SceneObject);
        double tapped = a.Runtime.Time.Now;
        Assert.Equal((1, "water1"), (g.state, anim.CurrentState));
        Assert.False(g.water.ActiveSelf);
        // The result of Until is not checked, because a timeout at 5 s would fall outside the
        // range asserted next.
        a.Host.Until(() => g.water.ActiveSelf, 5);
        Assert.InRange(a.Runtime.Time.Now - tapped, 3.95, 4.05);
        a.Host.Tap(g.SceneObject);
        Assert.Equal((1, "water1"), (g.state, anim.CurrentState));
        a.Host.Until(() => !g.water.ActiveSelf, 5);
        Assert.InRange(a.Runtime.Time.Now - tapped, 8.45, 8.55);
        Assert.Equal(2, g.state);
        Assert.Equal(new[] { "grow", "grow", "small", "small" }, Shoots());

        a.Host.Tap(g.SceneObject);
        Assert.Equal((3, "water2"), (g.state, anim.CurrentState));
        // The first watering had its water on from 4 s to 8.5 s after the tap, so this tap at 5 s
        // tests the same stretch of the second.
        a.Host.Seconds(5);
        a.Host.Tap(g.SceneObject);
        Assert.Equal(3, g.state);
        a.Host.Until(() => g.state == 4, 4);
        double second = a.Runtime.Time.Now;
        Assert.Equal(new[] { "grow", "grow", "grow", "grow" }, Shoots());
        a.Host.Tap(g.SceneObject);
        Assert.Equal(4, g.state);
        // Stops just short of the nine seconds to show that the key is still unwritten; the range
        // below reaches 9.5 to leave room for loading.
        a.Host.Seconds(8.9);
        Assert.Equal(0, a.Store.GetInt("s133"));
        Assert.True(a.Run.WaitForScene("_forest", 2));
        Assert.InRange(a.Runtime.Time.Now - second, 8.95, 9.5);
        a.Run.AssertNoErrors();
    }
}
