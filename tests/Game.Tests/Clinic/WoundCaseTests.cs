/*
 * Plays two wound cases, a bat's cut and an owl cook's, from opening to the return home, in one
 * theory whose data rows give the entry, scene, state prefix and star keys. ClinicPlayer opens the
 * case and hands back the run, a player and the case itself. The tools are worked in order from 0
 * to 3, because the test waits for each task's result before it goes on. The first three tasks
 * share their checks; the last branches on the case type. The star keys tie it together: 0 until
 * the last task is done, 1 after it, 2 once Home has been up for a while.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class WoundCaseTests
{
    public static IEnumerable<object[]> Wounds() => new[]
    {
        new object[] { "Case_bat_cut", "BatCut", "0_", new[] { "s621", "s622", "s623" } },
        new object[] { "Case_owl_cook", "OwlCook", "1_", new[] { "s6101", "s6102", "s6103" } },
    };


    [Theory]
    [MemberData(nameof(Wounds))]
    public void A_child_cleans_injects_and_stitches_the_wound_and_finishes_with_the_last_task(string entry, string scene, string P, string[] stars)
    {
        var (run, play, c) = ClinicPlayer.Open<WoundCase>(entry, scene);
        // The two cases keep their patient's animator in different fields, so a third kind of case
        // would fail at this cast until it gets its own branch.
        var anim = c is BatGameCut bat ? bat.charAnim : ((OwlGameCook)c).owlAnim;
        Assert.Equal(P + "Idle_0", anim.CurrentState);
        play.Until(() => c.Tool(0).isActive);

        // The cotton: a release mid-stroke interrupts it; held on, the second stroke follows the first by itself.
        var cotton = (CottonTool)c.Tool(0);
        var at = HeadlessHost.CentreOf(cotton.GameObject);
        // targetPos is local to the cotton's parent, so it is turned into a world point, and Z is
        // dropped for the pointer.
        var wound = new Vector2(cotton.Transform.Parent.TransformPoint(cotton.targetPos).X, cotton.Transform.Parent.TransformPoint(cotton.targetPos).Y);
        run.Host.Press(at);
        Assert.Equal(P + "Cotton_0_wait", anim.CurrentState);
        run.Host.Move(wound);
        Assert.Equal(P + "Cotton_1", anim.CurrentState);
        run.Host.Seconds(0.5);
        run.Host.Release(wound);
        Assert.Equal(P + "Idle_0", anim.CurrentState);
        // The broken-off stroke counts for nothing: half a second of rubbing leaves done1 unset.
        Assert.False(cotton.done1);
        run.Host.Seconds(1.5);
        run.Host.Press(HeadlessHost.CentreOf(cotton.GameObject));
        run.Host.Move(wound);
        Assert.True(run.Host.Until(() => cotton.done1, 2));
        Assert.Equal(P + "Cotton_2", anim.CurrentState);
        Assert.True(run.Host.Until(() => cotton.done2, 2));
        run.Host.Release(wound);
        Assert.True(c.ticks[0].ActiveSelf);

        // The first injection: half a bar, the syringe back without its prompt; the second fills it.
        var syringe = (SyringeTool)c.Tool(1);
        var prompt = c.taskObjs[1].GetComponent<AudioSource>().Clip.Name;
        // Counts by clip name over the whole run, so the number before the injection is kept to
        // compare with.
        int PromptsSpoken() => ((SilentAudio)run.Runtime.Audio).Played.Count(n => n == prompt);
        int prompts = PromptsSpoken();
        play.Step();
        Assert.Equal(P + "Syringe_0", anim.CurrentState);
        Assert.True(run.Host.Until(() => syringe.done1, 3));
        Assert.Equal(FillBar.Half, c.Bar(1));
        Assert.True(syringe.isActive);
        // Whatever the voice's length, the prompt is not spoken again.
        run.Host.Seconds(VoicePack.MaxSeconds);
        Assert.Equal(prompts, PromptsSpoken());
        Assert.False(c.taskObjs[1].GetComponent<AudioSource>().IsPlaying);
        play.Step();
        Assert.Equal(P + "Syringe_1", anim.CurrentState);
        Assert.True(run.Host.Until(() => c.Tool(2).isActive, 3));
        Assert.Equal(FillBar.Full, c.Bar(1));
        Assert.True(c.ticks[1].ActiveSelf);

        // Four stitches, each needing the needle to leave the wing and come back.
        var needle = (NeedleTool)c.Tool(2);
        play.Step();
        Assert.Equal(4, needle.levelDOne);
        Assert.True(c.ticks[2].ActiveSelf);
        Assert.True(c.Tool(3).isActive);

        Assert.All(stars, k => Assert.Equal(0, run.Store.GetInt(k)));
        if (c is BatGameCut)
        {
            var apple = (BatApple)c.Tool(3);
            play.Until(() => apple.state == 1);
            // Compared to three decimals. The bar goes 0.8, 1.3, then FillBar.Full as state goes
            // 1, 2, 3.
            Assert.Equal(0.8f, c.Bar(3), 3);
            play.Until(() => apple.state == 2);
            Assert.Equal(1.3f, c.Bar(3), 3);
            play.Until(() => apple.state == 3);
            // For the bat the back button is still off when the last task ends and is on only by
            // the farewell; for the owl it is on at once.
            Assert.False(c.backButtonAnim.Enabled);
        }
        else
        {
            play.Step();
            Assert.True(run.Host.Until(() => c.ticks[3].ActiveSelf, 4));
            Assert.True(c.backButtonAnim.Enabled);
        }
        Assert.Equal(FillBar.Full, c.Bar(3));
        Assert.Equal("1", c.boxDoorAnim.AnimationName);
        Assert.All(stars, k => Assert.Equal(1, run.Store.GetInt(k)));
        Assert.False(ClinicCaseTests.Farewell(run));
        run.Host.Seconds(2.1);
        Assert.True(ClinicCaseTests.Farewell(run));
        Assert.True(c.backButtonAnim.Enabled);
        Assert.Equal("BoxGo", c.box.GetComponent<Animator>().CurrentState);
        if (c is BatGameCut) Assert.Equal("0_Bye", anim.CurrentState);

        play.Back();
        Assert.True(run.WaitForScene("Home", 5));
        // Time on Home for the stars to be awarded, which moves each key from 1 to 2.
        run.Host.Seconds(5);
        Assert.All(stars, k => Assert.Equal(2, run.Store.GetInt(k)));
        run.AssertNoErrors();
    }
}
