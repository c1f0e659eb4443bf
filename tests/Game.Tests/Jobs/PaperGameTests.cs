/*
 * Marks two sheets of four boxes with ticks and crosses and checks when a sheet is judged and what
 * follows. A sheet is judged on the mark that leaves all four boxes answered, and again on later
 * marks while something is wrong. A first sheet that is all right leaves and brings in the second;
 * a second one shows the sticker, writes the stars and goes home. The tests follow this through
 * the log lines "All Answered" and "All Correct", the animator states and the played clips, and
 * the waits between steps are part of what is checked.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>The paper marking game: ticks and crosses on two sheets, judged once all four are marked, through the pointer.</summary>
public class PaperGameTests
{
    const int Job = 6;

    static (GameRun run, paper first, paper second) Start(int seed = 7)
    {
        var run = new GameRun(firstScene: "Paper", seed: seed);
        run.Host.Seconds(0.8); // the sheet comes in
        // Goes through the scene's whole object list, because the second sheet is still inactive
        // at this point and has to be found as well.
        var sheets = run.Runtime.CurrentScene.AllObjects().Select(o => o.GetComponent<paper>()).Where(p => p != null).ToList();
        return (run, sheets.First(p => !p.isSecond), sheets.First(p => p.isSecond));
    }

    static int Lines(GameRun run, string text) => run.Runtime.Log.Lines.Count(l => l.Contains(text));

    /// <summary>Taps the tick (right) or the cross (wrong) of a box.</summary>
    static void Mark(GameRun run, box b, bool right) =>
        run.Host.Tap(HeadlessHost.CentreOf((right ? b.tikSpriteRenderer : b.crossSpriteRenderer).SceneObject));

    /// <summary>
    /// Ticks a box whose isCorrect is 1 and crosses any other. The last of the four marks sets off
    /// the judgement, so the sheet must be in place and still open to marks.
    /// </summary>
    static void MarkAllRight(GameRun run, paper sheet)
    {
        foreach (var b in sheet.boxes) Mark(run, b, b.isCorrect == 1);
    }

    [Fact]
    public void Three_boxes_marked_and_the_fourth_not_give_no_judgement_and_no_voice()
    {
        var (run, first, _) = Start();
        int voices = Jobs2Play.Played(run).Count;
        foreach (var b in first.boxes.Take(3)) Mark(run, b, b.isCorrect == 1);
        Assert.Equal(0, Lines(run, "All Answered"));
        // Despite its name, the number counts clips of every kind: three marks may add three
        // clicks and nothing else, so any voice would break the sum.
        Assert.Equal(voices + 3, Jobs2Play.Played(run).Count);
        Assert.All(Jobs2Play.Played(run).Skip(voices), c => Assert.Equal("shell/click", c));
        Assert.All(first.boxes.Take(3), b => Assert.True(b.answered));
        Assert.False(first.boxes[3].answered);
        run.AssertNoErrors();
    }

    [Fact]
    public void A_wrong_mark_shakes_only_its_box_and_changing_it_sends_the_first_sheet_away_for_the_second()
    {
        var (run, first, second) = Start();
        var boxes = first.boxes;
        // The comparison with i == 1 flips the mark of the second box alone. If its isCorrect is
        // 1, true != true gives false and it gets the cross; for the others, x != false leaves x
        // as it is.
        for (int i = 0; i < 4; i++) Mark(run, boxes[i], (boxes[i].isCorrect == 1) != (i == 1));
        Assert.Equal(1, Lines(run, "All Answered"));
        Assert.Equal(0, Lines(run, "All Correct"));
        Assert.Equal(new[] { false, true, false, false }, boxes.Select(b => b.GetComponent<Animator>().CurrentState == "boxWrong"));
        // Clicks are skipped because each mark plays one, so the last other clip is the sheet's
        // verdict.
        Assert.Contains(Jobs2Play.Played(run).Last(c => !c.StartsWith("shell/click")), JobsKit.Prompts);
        // The wrong answer stays on the box after the judgement; it is not cleared, and the child
        // has to change it.
        Assert.Equal(boxes[1].isCorrect == 1 ? 0 : 1, boxes[1].answer);

        Mark(run, boxes[1], boxes[1].isCorrect == 1);
        Assert.Equal(1, Lines(run, "All Correct"));
        Assert.Contains(Jobs2Play.Played(run).Last(c => !c.StartsWith("shell/click")), JobsKit.Praise);
        // Together with the next wait this brackets the pause before the sheet leaves: not yet
        // after 1.4 seconds, on its way after 1.6.
        run.Host.Seconds(1.4);
        Assert.NotEqual("paperGo", first.GetComponent<Animator>().CurrentState);
        run.Host.Seconds(0.2);
        Assert.Equal("paperGo", first.GetComponent<Animator>().CurrentState);
        Assert.False(second.SceneObject.ActiveSelf);
        run.Host.Seconds(1.0);
        Assert.True(second.SceneObject.ActiveSelf);
        run.AssertNoErrors();
    }

    [Fact]
    public void Marking_a_box_again_the_same_way_judges_the_sheet_again()
    {
        var (run, first, _) = Start();
        var b0 = first.boxes[0];
        foreach (var b in first.boxes) Mark(run, b, b.isCorrect != 1);
        Assert.Equal(1, Lines(run, "All Answered"));
        // The answer does not change here, yet the count of judgements goes from 1 to 2: it is the
        // tap that sets off a judgement, not a new value.
        Mark(run, b0, b0.isCorrect != 1);
        Assert.Equal(2, Lines(run, "All Answered"));
        Assert.Equal(0, Lines(run, "All Correct"));
        run.AssertNoErrors();
    }

    [Fact]
    public void A_sheet_all_right_takes_no_more_marks_while_it_goes()
    {
        var (run, first, second) = Start();
        MarkAllRight(run, first);
        var b = first.boxes[0];
        // This tap would make the box wrong. The answer must stay equal to isCorrect, or a sheet
        // on its way out could become wrong again.
        Mark(run, b, b.isCorrect != 1);
        Assert.Equal(b.isCorrect, b.answer);
        Assert.Equal(1, Lines(run, "All Correct"));
        run.Host.Seconds(1.6);
        // The same try once the sheet is moving; it must neither bring a second "All Correct" nor
        // hold back the second sheet.
        Mark(run, b, b.isCorrect != 1);
        run.Host.Seconds(1.0);
        Assert.True(second.SceneObject.ActiveSelf);
        Assert.Equal(1, Lines(run, "All Correct"));
        run.AssertNoErrors();
    }

    [Fact]
    public void The_second_sheet_right_shows_the_sticker_writes_the_stars_and_goes_home()
    {
        var (run, first, second) = Start();
        MarkAllRight(run, first);
        // Covers the first sheet's pause of about 1.5 seconds, its leaving and the second sheet's
        // coming in; marks made too early would miss the boxes.
        run.Host.Seconds(3.2);
        MarkAllRight(run, second);
        Assert.False(second.mark.ActiveSelf);
        run.Host.Seconds(1.55);
        Assert.True(second.mark.ActiveSelf);
        Assert.All(JobsPlay.StarKeys(Job), k => Assert.Equal(1, run.Store.GetInt(k)));
        Assert.False(second.cheers.ActiveSelf);
        run.Host.Seconds(1.05);
        Assert.True(second.cheers.ActiveSelf);
        Jobs2Play.AssertWorkerBeams(run);
        // The waits since the last mark now add up to 1.55 + 1.05 + 2.8 = 5.4 seconds, and the
        // game must still be open; home has to follow within another 1.5.
        run.Host.Seconds(2.8);
        Assert.Equal("Paper", run.Scene);
        Assert.True(run.WaitForScene("Home", 1.5));
        run.AssertNoErrors();
    }

    [Fact]
    public void A_child_plays_the_paper_marking_from_the_globe_to_its_stars()
    {
        var run = JobsPlay.IntoGame(Job);
        // With the 0.2 seconds IntoGame has already waited, this makes the same 0.8 that Start
        // gives the sheet to come in.
        run.Host.Seconds(0.6);
        var sheets = run.Runtime.CurrentScene.AllObjects().Select(o => o.GetComponent<paper>()).Where(p => p != null).ToList();
        MarkAllRight(run, sheets.First(p => !p.isSecond));
        run.Host.Seconds(3.2);
        MarkAllRight(run, sheets.First(p => p.isSecond));
        JobsPlay.AssertStarsAwarded(run, Job);
    }

    [Fact]
    public void Leaving_by_the_home_button_mid_game_writes_no_star()
    {
        var (run, first, _) = Start();
        // One finished sheet earns nothing: the stars depend on the second, which is left
        // unmarked.
        MarkAllRight(run, first);
        run.Host.Seconds(3.2);
        JobsPlay.LeaveByHomeButton(run, Job);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    public void Mashing_on_both_sheets_breaks_nothing_and_the_game_can_still_be_finished(int seed)
    {
        var (run, first, second) = Start(seed);
        JobsPlay.Mash(run, seed, 60, () => second.SceneObject.ActiveSelf);
        run.AssertNoErrors();
        // The mashing may have marked some boxes already, right or wrong; marking all four again
        // replaces those answers.
        if (!second.SceneObject.ActiveSelf) { MarkAllRight(run, first); run.Host.Seconds(3.2); }
        JobsPlay.Mash(run, seed + 1, 60, () => run.Scene != "Paper" || second.mark.ActiveSelf);
        run.AssertNoErrors();
        if (run.Scene == "Paper" && !second.mark.ActiveSelf) MarkAllRight(run, second);
        Assert.True(run.WaitForScene("Home", 8));
        Assert.All(JobsPlay.StarKeys(Job), k => Assert.NotEqual(0, run.Store.GetInt(k)));
        run.AssertNoErrors();
    }
}
