/*
 * Runs each fruit scene listed by HomeManager through whole plays and checks the stars it leaves.
 * FruitScenesTests goes in from the globe and back, mashes at random, or leaves early;
 * FruitStepOrderTests ends the steps in each of four ways and watches which are shown. A fruit's
 * place in the list is its number, used for its popup page and its star keys. Those keys are 0 or
 * missing before the end, 1 when the scene has finished, and 2 once the popup has shown the stars.
 */
using LittleWorlds.Engine;
using Xunit;
using static LittleWorlds.Game.Tests.FruitPlay;

namespace LittleWorlds.Game.Tests;

/// <summary>Every fruit scene, played from the globe as a child would, mashed, and left half-way.</summary>
public class FruitScenesTests
{
    /// <summary>
    /// Pairs each scene name with its index, so a scene added to the list is tested without a
    /// change here, while reordering the list changes the numbers.
    /// </summary>
    public static IEnumerable<object[]> Fruits() =>
        new HomeManager().fruitsSceneNames.Select((name, i) => new object[] { name, i });

    /// <summary>From the start of the game to the fruit's entry on the fruits popup, turning its pages.</summary>
    static GameRun OpenFromGlobe(string scene, int fruit)
    {
        var run = new GameRun();
        Assert.True(run.WaitForScene("Home", 8));
        run.Host.Seconds(0.5);
        // Three turns lead to the fruits world, level 3. Each waits for the play button to show
        // before the next tap.
        for (int i = 0; i < 3; i++)
        {
            run.Tap("UI/Next");
            Assert.True(run.Host.Until(() => run.Find("UI/PlayButton").ActiveSelf, 4));
        }
        run.Tap("UI/PlayButton");
        run.Host.Seconds(1.2);
        // The popup holds three fruits a page and the division drops the remainder: fruit 2 needs
        // no turn, fruit 3 one, fruit 7 two.
        for (int page = 0; page < fruit / 3; page++) { run.Tap("UI/FruitsPopup/Card/PageNext"); run.Host.Seconds(1.5); }
        // The path filter keeps out objects of the same name elsewhere, and Single fails if the
        // popup has no such entry or more than one.
        var entry = run.Runtime.CurrentScene.AllObjects().Single(o => o.Name == scene && o.Path.StartsWith("UI/FruitsPopup"));
        run.Host.Tap(HeadlessHost.CentreOf(entry));
        Assert.True(run.WaitForScene(scene, 5), $"the entry did not open {scene}");
        return run;
    }

    [Theory]
    [MemberData(nameof(Fruits))]
    public void A_child_grows_the_fruit_from_the_globe_to_its_three_stars_on_the_popup(string scene, int fruit)
    {
        var run = OpenFromGlobe(scene, fruit);
        WaitGrown(run);
        var plant = Plant(run);
        var fruitPictures = plant.object2.GetComponentsInChildren<SpriteRenderer>().ToList();
        Assert.All(fruitPictures, r => Assert.EndsWith("fruit_0", r.Sprite.AssetName));
        for (int step = 0; step < 3; step++)
        {
            Assert.True(run.Host.Until(() => StepOpen(run) && plant.currentItem == step, 6), $"step {step} did not open");
            PlayStep(run, tapPests: step == 0);
            run.Host.Frames(2);
            // The pictures ripen one stage per step, fruit_1 after step 0 and fruit_2 after step
            // 1. The last step has no further stage to check.
            if (step < 2) Assert.All(fruitPictures, r => Assert.EndsWith("fruit_" + (step + 1), r.Sprite.AssetName));
        }
        Assert.True(run.Host.Until(() => plant.stb1.ActiveSelf, 4), "the end chain did not start");
        // Reaching the end chain earns nothing yet; the keys are written between here and the
        // arrival at Home.
        Assert.Equal(new[] { 0, 0, 0 }, StarKeys(run, fruit));
        Assert.True(run.WaitForScene("Home", 12), "the end chain did not go home");
        Assert.Equal(new[] { 1, 1, 1 }, StarKeys(run, fruit));

        // Back on the globe, on the fruits world with its popup open, the three stars come in.
        run.Host.Frame();
        Assert.Equal(3, HomeManager.currentLevel);
        Assert.True(run.Find("UI/FruitsPopup").ActiveSelf);
        Assert.True(run.Host.Until(() => StarKeys(run, fruit).All(k => k == 2), 4), "the stars were not awarded");
        var entry = run.Runtime.CurrentScene.AllObjects().Single(o => o.Name == scene && o.Path.StartsWith("UI/FruitsPopup"));
        var stars = entry.Transform.Parent.Find(ShellKit.StarsName(scene)).SceneObject;
        // The shown stars are children 3, 4 and 5 of the star group, hence the offset.
        for (int k = 0; k < 3; k++) Assert.True(stars.Transform.GetChild(3 + k).SceneObject.ActiveSelf, $"star {k + 1} not shown");
        run.AssertNoErrors();
    }

    [Theory]
    [MemberData(nameof(Fruits))]
    public void Mashing_at_every_stage_breaks_nothing_and_the_fruit_can_still_be_grown(string scene, int fruit)
    {
        // Both seeds depend only on the fruit's number, so a failing mash can be played again
        // exactly.
        var run = new GameRun(firstScene: scene, seed: 11 + fruit);
        var rng = new Random(5 + fruit);
        Mash(run, rng, 25); // while it grows
        WaitGrown(run);
        // Mashing can end steps or even the whole scene. The scene name is tested first because
        // Plant finds nothing to read once the game has gone home.
        for (int step = 0; step < 3 && run.Scene == scene && !Plant(run).stb1.ActiveSelf; step++)
        {
            Mash(run, rng, 40);
            run.Host.Seconds(1);
        }
        if (run.Scene == scene && Plant(run).stb1.ActiveSelf) Mash(run, rng, 15); // during the end chain
        // Checked before Finish, so that an error caused by the mashing is not put down to the
        // orderly play after it.
        Assert.Empty(run.Runtime.Errors);
        if (run.Scene == scene) Finish(run, scene);
        Assert.Equal(new[] { 1, 1, 1 }, StarKeys(run, fruit));
        run.AssertNoErrors();
    }

    [Theory]
    [MemberData(nameof(Fruits))]
    public void Leaving_by_the_back_button_before_the_end_writes_no_star(string scene, int fruit)
    {
        var run = new GameRun(firstScene: scene);
        WaitGrown(run);
        PlayStep(run, tapPests: false);
        Assert.True(run.Host.Until(() => StepOpen(run), 6));
        PlayStep(run, tapPests: false);
        run.Tap("UI/Back");
        Assert.True(run.WaitForScene("Home", 5));
        // As long as the end chain is given to go home elsewhere, so one still running after the
        // exit would have written its stars by now.
        run.Host.Seconds(12);
        Assert.Equal(new[] { 0, 0, 0 }, StarKeys(run, fruit));
        // A key that was written as 0 would pass the check above; this shows that it was not
        // written at all.
        Assert.False(run.Store.HasKey("s" + HomeScene.FruitStarId(fruit) + "1"));
        run.AssertNoErrors();
    }
}

/// <summary>The care steps of every fruit, however a child ends them: each one is shown once, in order.</summary>
public class FruitStepOrderTests
{
    /// <summary>
    /// The two mixed endings go on playing a step that is already over, which must neither count
    /// twice nor bring a step back.
    /// </summary>
    public enum Ending { Pests, Tool, ToolThenPests, PestsThenTool }

    /// <summary>
    /// Crosses each fruit with the four endings, so one more fruit adds four cases.
    /// </summary>
    public static IEnumerable<object[]> Cases() =>
        from name in new HomeManager().fruitsSceneNames
        from ending in Enum.GetValues<Ending>()
        select new object[] { name, ending };

    /// <summary>How many of a kind chase a step away.</summary>
    static int Threshold(CarePest p) => p switch { CareKerm2 => 2, _ => 3 };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_care_step_is_shown_once_in_order_with_as_many_pests_as_end_it(string scene, Ending ending)
    {
        var run = new GameRun(firstScene: scene);
        WaitGrown(run);
        var plant = Plant(run);
        // Every frame: which steps' tools are on the screen.
        var shown = new List<int>();
        // Notes a step only when it differs from the last one noted: frames showing 0, 0, 1, 1, 2
        // give 0, 1, 2. A step that came back would give 0, 1, 0 and fail the comparison at the
        // end.
        run.Host.Draw = _ =>
        {
            for (int i = 0; i < 3; i++)
                if (plant.caringItems[i].ActiveSelf && (shown.Count == 0 || shown[^1] != i)) shown.Add(i);
        };
        for (int step = 0; step < 3; step++)
        {
            Assert.True(run.Host.Until(() => StepOpen(run) && plant.currentItem == step, 8), $"{scene}: step {step} did not open");
            // Taken before the step is ended, because tapped pests drop out of Pests and the list
            // must still hold them all.
            var pests = Pests(run);
            Assert.True(pests.Count > 0, $"{scene}: step {step} has no pests");
            Assert.All(pests, p => Assert.Equal(pests[0].GetType(), p.GetType()));
            // A step has exactly as many pests as its counter needs, so tapping them all ends it
            // and missing one does not. They are all of one type, so the first one's threshold
            // holds for the step.
            Assert.Equal(Threshold(pests[0]), pests.Count);
            int before = plant.itemsDone;
            if (ending is Ending.Tool or Ending.ToolThenPests) DragTool(run, 3.4);
            // A child taps every pest it sees, whether or not the step has already ended.
            if (ending is not Ending.Tool) foreach (var p in pests) TapPest(run, p);
            if (ending == Ending.PestsThenTool) DragTool(run, 3.4);
            // One more and no more, even when both the tool and the pests have ended the step.
            Assert.Equal(before + 1, plant.itemsDone);
        }
        Assert.True(run.Host.Until(() => plant.stb1.ActiveSelf, 6), $"{scene}: the end chain did not start");
        Assert.Equal(new[] { 0, 1, 2 }, shown);
        Assert.True(run.WaitForScene("Home", 12), $"{scene}: did not go home");
        Assert.Equal(new[] { 1, 1, 1 }, StarKeys(run, Array.IndexOf(new HomeManager().fruitsSceneNames, scene)));
        run.AssertNoErrors();
    }
}
