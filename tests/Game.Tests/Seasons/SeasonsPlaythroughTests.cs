/*
 * Runs the lesson as part of a whole visit. One test goes from the home scene into the lesson and
 * back to see the stars awarded, and the other throws seeded random input at each stage and then
 * completes it. Both drive the game through LessonChild; the random test calls Mash first and then
 * FinishWhateverIsLeft, which has to cope with a stage that is partly or wholly done. Progress is
 * judged by the stored keys, which are 1 after a stage's press and 2 once the popup has awarded
 * the star.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests.Seasons;

/// <summary>The lesson from the globe to its stars, and a child mashing the screen at every stage.</summary>
public sealed class SeasonsPlaythroughTests
{
    [Fact]
    public void From_the_globe_through_five_stages_to_five_stars_awarded_on_the_seasons_popup()
    {
        var run = new GameRun();
        Assert.True(run.WaitForScene("Home", 8));
        run.Host.Seconds(0.5);
        for (int i = 0; i < 2; i++)
        {
            run.Tap("UI/Next");
            // The play button must be active again before the next tap, so the two moves between
            // worlds do not run into each other.
            Assert.True(run.Host.Until(() => run.Find("UI/PlayButton").ActiveSelf, 4));
        }
        Assert.Equal(2, HomeManager.currentLevel);
        run.Tap("UI/PlayButton");
        run.Host.Seconds(1.2);
        run.Tap("UI/SeasonsPopup/Card/Seasons");
        Assert.True(run.WaitForScene("Seasons"), "the seasons entry did not open the lesson");

        var c = new LessonChild(run);
        // Wraps the run that is already going, so the lesson writes to the same store that the
        // home scene reads afterwards.
        c.PlayTo(5);
        c.Complete(5);
        // Stage 5 is complete but its button is not yet pressed, so its key is still 0.
        Assert.Equal(new[] { 1, 1, 1, 1, 0 }, c.Keys);
        c.PressNext();
        Assert.True(run.WaitForScene("Home"));
        Assert.True(run.Find("UI/SeasonsPopup").ActiveSelf, "home did not open on the seasons popup");
        Assert.Equal(new[] { 1, 1, 1, 1, 1 }, c.Keys);

        // Adds up to 5.7 seconds, of which 0.8 is allowed for each of the five stars; by then the
        // keys must have gone from 1 to 2.
        run.Host.Seconds(1.5 + 5 * 0.8 + 0.2);
        Assert.Equal(new[] { 2, 2, 2, 2, 2 }, c.Keys);
        var stars = run.Find("UI/SeasonsPopup/Card/" + ShellKit.StarsName("Seasons"));
        // Range takes a start and a count, so this looks at children 5 to 9.
        Assert.All(Enumerable.Range(5, 5), i => Assert.True(stars.Transform.GetChild(i).SceneObject.ActiveSelf));
        run.AssertNoErrors();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Random_taps_and_drags_at_every_stage_break_nothing_and_the_lesson_can_still_be_finished(int seed)
    {
        var c = LessonChild.InLesson(seed: seed);
        // The same seed feeds the game and the input, so a failing case can be played again.
        var rng = new Random(seed);
        for (int stage = 1; stage <= 5; stage++)
        {
            Assert.Equal(stage, c.Game.state);
            Mash(c, rng, 40);
            FinishWhateverIsLeft(c, stage);
            Assert.True(c.NextShown, $"stage {stage} could not be finished after mashing");
            c.PressNext();
        }
        Assert.True(c.Run.WaitForScene("Home"));
        Assert.Equal(new[] { 1, 1, 1, 1, 1 }, c.Keys);
        c.Run.AssertNoErrors();
    }

    /// <summary>Taps anywhere and drags from anywhere (often from a thing that can be dragged), but not on the buttons.</summary>
    static void Mash(LessonChild c, Random rng, int moves)
    {
        var buttons = new[] { "UI/Back", "UI/NextButton" }.Select(p => HeadlessHost.CentreOf(c.Run.Find(p))).ToArray();
        Vector2 Anywhere()
        {
            while (true)
            {
                // Points span x from -8.5 to 8.5 and y from -4.8 to 4.8, and are drawn again while
                // they lie within 1.6 of a button centre. Only the ends of a drag are kept away;
                // its path may still cross a button.
                var v = new Vector2((float)(rng.NextDouble() * 17 - 8.5), (float)(rng.NextDouble() * 9.6 - 4.8));
                if (buttons.All(b => Vector2.Distance(b, v) > 1.6f)) return v;
            }
        }
        for (int i = 0; i < moves; i++)
        {
            if (rng.Next(2) == 0) { c.Host.Tap(Anywhere()); continue; }
            // Collected anew for each move, because earlier moves can change which objects are
            // active.
            var grabbable = c.Run.Runtime.CurrentScene.AllObjects()
                .Where(o => o.ActiveInHierarchy && (o.GetComponent<ThermoSelect>() != null || o.GetComponent<cloth>() != null)).ToList();
            // About two drags in three start on a draggable object when there is one.
            var from = grabbable.Count > 0 && rng.Next(3) > 0 ? HeadlessHost.CentreOf(grabbable[rng.Next(grabbable.Count)]) : Anywhere();
            c.Host.Drag(from, Anywhere(), rng.NextDouble() * 0.4);
        }
    }

    static void FinishWhateverIsLeft(LessonChild c, int stage)
    {
        // The random input may have done any part of the stage, so each case does only what is
        // missing. Results of Until are ignored here because the caller asserts that the button is
        // shown.
        switch (stage)
        {
            case 1:
                c.WaitForThermometer();
                if (c.Run.Find("Thermometer").GetComponent<BoxCollider2D>().Enabled) c.TapThermometer();
                c.Host.Until(() => c.NextShown, 8);
                break;
            case 2:
                c.Host.Until(() => c.NextShown, 6);
                break;
            case 3:
                // Releases are counted, not garments, so the button may appear before all six are
                // tapped; tapping stops there.
                foreach (var g in SeasonsScene.Garments)
                    if (!c.NextShown) c.TapGarment(g);
                break;
            default:
                foreach (var m in LessonChild.ThingsOf(stage))
                    if (!c.Run.Find(LessonChild.GroupOf(stage) + "/" + m.Name).GetComponent<ThermoSelect>().done)
                    {
                        c.Host.Seconds(1.5); // let a thrown item glide home first
                        c.DropNearShadow(stage, m.Name, Vector2.Zero);
                    }
                break;
        }
    }
}
