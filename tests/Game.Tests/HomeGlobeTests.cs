/*
 * Covers the globe of the home scene: how its arrows turn it through six worlds 60 degrees apart,
 * when a world's name is spoken, and how a game entry leads away and back to the same world with
 * its popup open. The world is held in the static HomeManager.currentLevel, which outlives a scene
 * load, while angles and targets belong to the manager in the scene. A last group checks the star
 * keys that the entries display.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class HomeGlobeTests
{
    static GameRun Home()
    {
        var run = new GameRun(firstScene: "Home");
        run.Host.Frame();
        return run;
    }

    /// <summary>
    /// Looked up afresh on each call, since loading "Home" again brings a new manager and an old
    /// reference would show the previous globe.
    /// </summary>
    static HomeManager Manager(GameRun run) => run.Runtime.FindObjectOfType<HomeManager>();
    static float GlobeZ(GameRun run) => Manager(run).earth.EulerAngles.Z;

    /// <summary>
    /// Pass false for waitForRest to look at the globe in mid-turn, or for a button that does not
    /// turn it.
    /// </summary>
    static void Press(GameRun run, string button, bool waitForRest = true)
    {
        run.Tap("UI/" + button);
        if (waitForRest) Assert.True(run.Host.Until(() => !Manager(run).rotate, 5), "globe did not come to rest");
    }

    /// <summary>
    /// Each letter is one arrow press, N for next and P for previous. Six presses forward end on
    /// world 0 with the target at 360 and not 0, and a seventh gives 60 again. One press back from
    /// the start gives world 5 at 300.
    /// </summary>
    [Theory]
    [InlineData("N", 1, 60f)]
    [InlineData("NNNNN", 5, 300f)]
    [InlineData("NNNNNN", 0, 360f)]
    [InlineData("NNNNNNN", 1, 60f)]
    [InlineData("P", 5, 300f)]
    [InlineData("PP", 4, 240f)]
    [InlineData("NNNNNNP", 5, 300f)]
    [InlineData("NP", 0, 0f)]
    public void Arrow_presses_turn_the_globe_to_the_right_world(string presses, int world, float target)
    {
        var run = Home();
        foreach (var c in presses) Press(run, c == 'N' ? "Next" : "Prev");
        var m = Manager(run);
        Assert.Equal(world, HomeManager.currentLevel);
        Assert.Equal(target, m.currentTarget);
        float z = GlobeZ(run);
        // The gap is measured round the circle. For a target of 360 the remainder is 0, so a globe
        // resting at 359.5 has a gap of 359.5 one way and 0.5 the other, and the smaller one
        // counts.
        float off = MathF.Abs(z - target % 360f);
        Assert.True(MathF.Min(off, 360f - off) < 1f, $"globe at {z}, target {target}");
        Assert.True(z < 360f);
        Assert.True(m.playButton.ActiveSelf);
        run.AssertNoErrors();
    }

    /// <summary>
    /// Going back from 0 needs a start above the target of 300, so the globe first jumps to 359 and
    /// then turns down. It is caught in mid-turn, while the play button is still hidden.
    /// </summary>
    [Fact]
    public void Prev_on_a_fresh_start_jumps_to_359_then_turns_back()
    {
        var run = Home();
        Press(run, "Prev", waitForRest: false);
        Assert.True(GlobeZ(run) > 300f && GlobeZ(run) <= 359f);
        Assert.Equal(300f, Manager(run).currentTarget);
        Assert.False(Manager(run).playButton.ActiveSelf);
    }

    /// <summary>
    /// Only the first press counts: the second Next does not add another 60, and the Prev does not
    /// undo the first.
    /// </summary>
    [Fact]
    public void Presses_while_turning_change_nothing()
    {
        var run = Home();
        Press(run, "Next", waitForRest: false);
        Press(run, "Next", waitForRest: false);
        Press(run, "Prev", waitForRest: false);
        Assert.Equal(60f, Manager(run).currentTarget);
        Assert.Equal(1, HomeManager.currentLevel);
    }

    /// <summary>
    /// The opening world speaks at once, and the first turn speaks the second. Once spoken, a
    /// world's clip is replaced by noAudio, so going back and forth again adds nothing to the list.
    /// </summary>
    [Fact]
    public void Each_world_name_is_spoken_once_per_visit()
    {
        var run = Home();
        var m = Manager(run);
        var audio = (SilentAudio)run.Runtime.Audio;
        IEnumerable<string> Spoken() => audio.Played.Where(n => n.Contains("voice_world"));
        Assert.Equal(new[] { "shell/voice_world_animals" }, Spoken());
        Press(run, "Next");
        Press(run, "Prev");
        Press(run, "Next");
        Assert.Equal(new[] { "shell/voice_world_animals", "shell/voice_world_jobs" }, Spoken());
        Assert.Same(m.noAudio, m.voiceClips[0]);
        Assert.Same(m.noAudio, m.voiceClips[1]);
    }

    [Fact]
    public void A_clinic_entry_loads_its_case_and_coming_back_restores_the_clinic_and_its_popup()
    {
        // Every clinic case is in the build: the entry loads its scene, and "Home" opens on the clinic again.
        var run = Home();
        var m0 = Manager(run);
        // Five turns of 60 degrees reach the clinic at 300, the angle expected again after the
        // return.
        for (int i = 0; i < 5; i++) Press(run, "Next");
        Press(run, "PlayButton", waitForRest: false);
        run.Host.Seconds(1.2);
        var button = run.Runtime.CurrentScene.AllObjects().First(o => o.Name == "Case_mole_lump" && o.Path.Contains("ClinicPopup"));
        run.Host.Tap(HeadlessHost.CentreOf(button));
        Assert.True(HomeManager.cameBack);
        Assert.True(run.WaitForScene("MoleLump", 5));
        run.Runtime.FindObjectOfType<LevelLoader>().LoadScene("Home");
        // The new manager must differ from the one held before leaving, and loading must be over;
        // only then do the globe and the popup belong to the returned scene.
        Assert.True(run.Host.Until(() => run.Runtime.FindObjectOfType<HomeManager>() is { } m && m != m0 && !run.Runtime.IsLoading, 5));
        run.Host.Frame();
        Assert.Equal(300f, GlobeZ(run), 3);
        Assert.True(run.Find("UI/ClinicPopup").ActiveSelf);
        run.AssertNoErrors();
    }

    /// <summary>
    /// The row gives the world as a number of Next presses, and the angle on return is 60 times
    /// that number: 240 for world 4.
    /// </summary>
    [Theory]
    [InlineData(1, "JobsPopup", "Job_plumber", "menu")]
    [InlineData(4, "CarsPopup", "Car_crane", "Puzzle")]
    public void An_entry_sets_the_coming_back_flag_and_returning_restores_world_and_popup(int world, string popup, string entry, string scene)
    {
        var run = Home();
        var m0 = Manager(run);
        for (int i = 0; i < world; i++) Press(run, "Next");
        Press(run, "PlayButton", waitForRest: false);
        run.Host.Seconds(1.2); // the popup and its entries pop in
        Assert.True(run.Find("UI/" + popup).ActiveSelf);
        // Some popups hold their entries directly on the card and others deeper down, so a miss on
        // the direct path falls back to a search by name within the popup.
        var button = run.Runtime.FindPath("UI/" + popup + "/Card/" + entry)
            ?? run.Runtime.CurrentScene.AllObjects().First(o => o.Name == entry && o.Path.Contains(popup));
        run.Host.Tap(HeadlessHost.CentreOf(button));
        run.Host.Frames(3);
        Assert.True(HomeManager.cameBack);
        // Both outcomes are accepted, depending on whether the entry's scene is in the build. The
        // coming-back flag is set either way, before any scene has opened.
        if (run.Runtime.Build.IndexOf(scene) >= 0)
            Assert.True(run.WaitForScene(scene), $"'{scene}' did not open");
        else
        {
            // A scene not in the build yet: the child stays on the globe and the loader's panel is hidden again.
            Assert.Equal("Home", run.Scene);
            Assert.True(run.Runtime.Log.Contains($"Scene '{scene}' couldn't be loaded"));
            Assert.False(run.Runtime.FindObjectOfType<LevelLoader>().bar.SceneObject.Transform.Parent.SceneObject.ActiveSelf);
        }

        // Coming back from a game: the globe stands on the same world with its popup open, and no name is spoken.
        int spoken = ((SilentAudio)run.Runtime.Audio).Played.Count(n => n.Contains("voice_world"));
        run.Runtime.FindObjectOfType<LevelLoader>().LoadScene("Home");
        // If the entry's scene was not in the build, the run never left "Home", so the scene's
        // name could not show that the reload happened. A different manager does.
        Assert.True(run.Host.Until(() => run.Runtime.FindObjectOfType<HomeManager>() is { } m && m != m0 && !run.Runtime.IsLoading, 5));
        run.Host.Frame();
        Assert.Equal(60f * world, GlobeZ(run), 3);
        Assert.True(run.Find("UI/" + popup).ActiveSelf);
        // The count was taken just before the return, so names spoken on the way out do not
        // matter; coming back must add none.
        Assert.Equal(spoken, ((SilentAudio)run.Runtime.Audio).Played.Count(n => n.Contains("voice_world")));
        run.AssertNoErrors();
    }

    /// <summary>
    /// The numbers go into static fields, which is how the next scene can still read them after
    /// this one is gone.
    /// </summary>
    [Fact]
    public void Job_entry_sets_the_menu_id_and_car_entry_the_puzzle_id()
    {
        var run = Home();
        var m = Manager(run);
        m.LoadSceneJobs(7);
        m.LoadSceneCarPuzzle(11);
        Assert.Equal(7, menu.currentId);
        Assert.Equal(11, PuzzleManager.currentId);
    }
}

/// <summary>
/// Pins the star ids as numbers written out by hand, so a change to how the home scene builds them
/// shows up here.
/// </summary>
public class HomeStarIdTests
{
    /// <summary>
    /// An id is digits set side by side, not a sum: a kind digit, the entry's number, then the star
    /// from 1 to 3. Job 10 gives 2, 10, 1, so 2101. Cases count from one where jobs and cars count
    /// from zero, so case 0 starts at 611 and case 9 at 6101.
    /// </summary>
    [Theory]
    [InlineData("job", 7, new[] { 271, 272, 273 })]
    [InlineData("job", 10, new[] { 2101, 2102, 2103 })]
    [InlineData("car", 0, new[] { 501, 502, 503 })]
    [InlineData("car", 11, new[] { 5111, 5112, 5113 })]
    [InlineData("case", 0, new[] { 611, 612, 613 })]
    [InlineData("case", 9, new[] { 6101, 6102, 6103 })]
    public void Star_displays_list_the_keys_their_games_write(string kind, int index, int[] ids)
    {
        // Any kind other than "job" and "car" is treated as a case, so a misspelt kind in a row
        // would be checked against the clinic's ids.
        var actual = kind switch
        {
            "job" => HomeScene.JobStarIds(index),
            "car" => HomeScene.CarStarIds(index),
            _ => HomeScene.CaseStarIds(index),
        };
        Assert.Equal(ids, actual);
    }
}
