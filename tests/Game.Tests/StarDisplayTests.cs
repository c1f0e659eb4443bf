/*
 * Checks how star displays fill, save and are named, using a headless run of the game. The award
 * tests put numbers into a MemoryStore, let Open build a one-popup scene and activate the popup,
 * then advance game time and read back both the filled stars and the store. In that store 0 means
 * not earned, 1 earned but not yet shown, and 2 shown. The end page test builds its own two-scene
 * run, and the naming tests look through the popups of the real Home scene.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class StarDisplayTests
{
    /// <summary>A scene holding one star display, closed until the test opens it.</summary>
    sealed class DisplayScene : ISceneDefinition
    {
        readonly Action<SceneObject> build;
        public DisplayScene(Action<SceneObject> build) { this.build = build; }
        public void Build(Scene s)
        {
            s.MainCamera();
            // The popup starts inactive, so the display inside it is first activated by Open,
            // after the test has filled the store.
            var popup = s.Canvas("UI").Child("Popup").Inactive();
            build(popup);
        }
    }

    /// <summary>
    /// Returns straight after activating the popup, with no frame run since. Callers can therefore
    /// read what activation itself did, and take the current time as the moment of opening.
    /// </summary>
    static (Runtime rt, HeadlessHost host, SceneObject popup) Open(IProgressStore store, Action<SceneObject> build)
    {
        // Statics outlive a Runtime, so they are cleared before each new one; otherwise an earlier
        // test's values could leak in.
        RunStatics.ResetAll();
        var rt = new Runtime(new BuildList().Add("Menu", () => new DisplayScene(build)), new RuntimeServices { Store = store });
        rt.LoadSceneNow("Menu");
        var host = new HeadlessHost(rt);
        host.Frame();
        var popup = rt.FindPath("UI/Popup");
        popup.SetActive(true);
        return (rt, host, popup);
    }

    /// <summary>
    /// A display of n stars keeps its filled images as children n to 2n-1, in star order. With n =
    /// 4, star 2 is child 5.
    /// </summary>
    static bool[] Filled(SceneObject display, int n)
        => Enumerable.Range(0, n).Select(i => display.Transform.GetChild(n + i).SceneObject.ActiveSelf).ToArray();

    [Fact]
    public void Four_star_display_shows_shown_stars_at_once_and_brings_earned_ones_in_0_8_s_apart_after_1_5_s()
    {
        var store = new MemoryStore();
        int[] ids = { 901, 902, 903, 904 };
        // Star 903 gets no key and so reads as 0: the gap in the row shows how an unearned star is
        // treated.
        store.SetInt("s901", 2); store.SetInt("s902", 1); store.SetInt("s904", 1);
        var (rt, host, popup) = Open(store, p => ShellKit.Stars(p, 0, 0, ids));
        var display = rt.FindPath("UI/Popup/Stars");
        double opened = rt.Time.Now;
        Assert.Equal(new[] { true, false, false, false }, Filled(display, 4));
        Assert.True(host.Until(() => Filled(display, 4)[1], 3));
        // Precision 1 compares both values rounded to one decimal, which leaves room for the
        // length of a frame.
        Assert.Equal(1.5, rt.Time.Now - opened, 1);
        Assert.Equal("comeIn", display.Transform.GetChild(5).SceneObject.GetComponent<Animator>().CurrentState);
        // Each star is saved as 2 when its own turn comes, so 904 is still 1 here.
        Assert.Equal(2, store.GetInt("s902"));
        Assert.Equal(1, store.GetInt("s904"));
        double second = rt.Time.Now;
        Assert.True(host.Until(() => Filled(display, 4)[3], 3));
        // Star 4 follows star 2 by a single 0.8 s step: the unearned star 3 takes up no turn.
        Assert.Equal(0.8, rt.Time.Now - second, 1);
        host.Seconds(2);
        Assert.Equal(new[] { true, true, false, true }, Filled(display, 4));
        Assert.Equal(new[] { 2, 2, 0, 2 }, ids.Select(i => store.GetInt("s" + i)));
        Assert.Empty(rt.Errors);
    }

    [Fact]
    public void Closing_the_popup_mid_award_keeps_the_rest_for_the_next_visit()
    {
        var store = new MemoryStore();
        store.SetInt("s911", 1); store.SetInt("s912", 1); store.SetInt("s913", 1);
        var (rt, host, popup) = Open(store, p => ShellKit.Stars(p, 0, 0, 911, 912, 913));
        // 1.6 s lies between the first award at 1.5 s and the second, due at 2.3 s, so just one
        // star has been given.
        host.Seconds(1.6);
        popup.SetActive(false);
        // Long enough for the awards due at 2.3 s and 3.1 s, had they gone on while the popup was
        // closed.
        host.Seconds(3);
        Assert.Equal(new[] { 2, 1, 1 }, new[] { store.GetInt("s911"), store.GetInt("s912"), store.GetInt("s913") });
    }

    [Theory]
    [InlineData(1, 0, 0, 0, new[] { 2, 2, 2 }, true)]   // first finish: expanded and awarded
    [InlineData(1, 2, 2, 2, new[] { 2, 2, 2 }, false)]  // finished again: shown filled, no award
    [InlineData(0, 0, 0, 1, new[] { 0, 0, 2 }, true)]   // only a star key written directly
    [InlineData(0, 0, 0, 0, new[] { 0, 0, 0 }, false)]  // nothing earned
    public void Animal_display_expands_the_game_key_and_awards_at_once(int gameKey, int k1, int k2, int k3, int[] after, bool animates)
    {
        var store = new MemoryStore();
        // Star keys are the game's number with 1, 2 or 3 appended: game 13 owns s131, s132 and
        // s133. A game key of 1 counts all three as earned, but stars already at 2 are not awarded
        // again.
        store.SetInt("s13", gameKey); store.SetInt("s131", k1); store.SetInt("s132", k2); store.SetInt("s133", k3);
        var (rt, host, popup) = Open(store, p => ShellKit.AnimalStars(p, 0, 0, 13));
        var display = rt.FindPath("UI/Popup/Stars");
        host.Frame();
        bool anyComing = Enumerable.Range(3, 3).Any(i => display.Transform.GetChild(i).SceneObject.GetComponent<Animator>().CurrentState == "comeIn");
        Assert.Equal(animates, anyComing);
        // Three stars need 1.6 s from first to last, so every award is over by now.
        host.Seconds(3);
        Assert.Equal(after, new[] { store.GetInt("s131"), store.GetInt("s132"), store.GetInt("s133") });
        Assert.Equal(gameKey, store.GetInt("s13"));
        Assert.Equal(after.Select(v => v == 2), Filled(display, 3));
    }

    [Fact]
    public void Animal_award_is_0_8_s_apart_starting_at_once()
    {
        var store = new MemoryStore();
        store.SetInt("s13", 1);
        var (rt, host, popup) = Open(store, p => ShellKit.AnimalStars(p, 0, 0, 13));
        var display = rt.FindPath("UI/Popup/Stars");
        // No frame has run since opening: the first star comes with the activation itself, without
        // the 1.5 s wait of the other display.
        Assert.Equal(new[] { true, false, false }, Filled(display, 3));
        host.Seconds(0.8);
        Assert.Equal(new[] { true, true, false }, Filled(display, 3));
        host.Seconds(0.8);
        Assert.Equal(new[] { true, true, true }, Filled(display, 3));
    }

    [Fact]
    public void Animal_end_page_marks_the_game_and_leaves_after_its_delay()
    {
        var store = new MemoryStore();
        RunStatics.ResetAll();
        var build = new BuildList()
            .Add("Game", () => new EndPageScene())
            .Add("Home", () => new LittleWorlds.Game.HomeScene(false));
        var rt = new Runtime(build, new RuntimeServices { Store = store });
        rt.LoadSceneNow("Game");
        var host = new HeadlessHost(rt);
        host.Frame();
        rt.FindPath("End").SetActive(true);
        // The game is marked on activation, before any frame, so the mark does not depend on the
        // delay running out.
        Assert.Equal(1, store.GetInt("s17"));
        // Just short of the 2 s delay; the wait below covers the remaining 0.1 s and the load.
        host.Seconds(1.9);
        Assert.Equal("Game", rt.CurrentScene.Name);
        Assert.True(host.Until(() => rt.CurrentScene.Name == "Home", 1));
    }

    sealed class EndPageScene : ISceneDefinition
    {
        public void Build(Scene s)
        {
            s.MainCamera();
            s.AddLevelLoader();
            s.Obj("End").With<AnimalEnd>(e => { e.delay = 2f; e.LevelName = "Home"; e.starId = 17; }).Inactive();
        }
    }

    [Theory]
    [InlineData("JobsPopup", 12)]
    [InlineData("FruitsPopup", 9)]
    [InlineData("CarsPopup", 12)]
    [InlineData("ClinicPopup", 10)]
    [InlineData("SeasonsPopup", 1)]
    public void Each_star_display_of_a_popup_has_its_own_name_after_its_entry(string popup, int entries)
    {
        var run = new GameRun(firstScene: "Home");
        var displays = run.Find("UI/" + popup).GetComponentsInChildren<StarsMenu>(includeInactive: true);
        Assert.Equal(entries, displays.Count);
        var paths = displays.Select(d => d.SceneObject.Path).ToList();
        Assert.Equal(paths.Count, paths.Distinct().Count());
        foreach (var d in displays)
        {
            var name = d.SceneObject.Name;
            // Cutting off the prefix gives the sibling's name: Stars_Job_doctor must stand beside
            // Job_doctor.
            Assert.StartsWith("Stars_", name);
            // The entry it belongs to stands beside it.
            Assert.NotNull(d.SceneObject.Transform.Parent.Find(name["Stars_".Length..]));
            Assert.Same(d.SceneObject, run.Runtime.FindPath(d.SceneObject.Path));
        }
    }

    [Fact]
    public void A_display_is_reached_by_its_entry_s_name()
    {
        var run = new GameRun(firstScene: "Home");
        var doctor = run.Find("UI/JobsPopup/Card/Viewport/JobsRow/Page1/Stars_Job_doctor").GetComponent<StarsMenu>();
        Assert.Equal(new[] { 271, 272, 273 }, doctor.starIds);
        var seasons = run.Find("UI/SeasonsPopup/Card/Stars_Seasons").GetComponent<StarsMenu>();
        Assert.Equal(new[] { 31, 32, 33, 34, 35 }, seasons.starIds);
    }
}
