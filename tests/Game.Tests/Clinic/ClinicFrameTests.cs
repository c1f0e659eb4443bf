/*
 * Checks the frame that clinic cases share: the timed opening, and the hand-over from one slot to
 * the next. Case builds a one-scene game with a patient, a box and four drop tools, loads it, and
 * returns the runtime, the host that drives pointer and clock, and the case itself. The first test
 * taps Play and measures the opening against the game clock. The second starts the opening
 * directly and calls Done after each drop, because the patient's short clips here end no task by
 * themselves.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>A case on the standard start whose tasks are four drops, each handing over to the next.</summary>
public sealed class StandardCase : ClinicCase
{
    protected override int CaseIndex => 2;
    public override void StartGame() => StartCoroutine(StandardStart());
    /// <summary>The hand-over a case's end operation performs for a slot.</summary>
    public void Done(int slot)
    {
        // The drop hid the tool's sprite, so the tool has to be brought back before the slot is
        // closed.
        ShowTool(slot);
        // Slots 0 to 2 complete into their successor. Slot 3 has none, so its bar, its tick and
        // the stars are set one by one below.
        if (slot < 3) Complete(slot, slot + 1);
        else
        {
            SetBar(3, FillBar.Full);
            ShowTick(3);
            WriteStars();
        }
    }
}

public class ClinicFrameTests
{
    sealed class SceneOf : ISceneDefinition
    {
        readonly Action<Scene> build;
        public SceneOf(Action<Scene> build) { this.build = build; }
        public void Build(Scene scene) => build(scene);
    }

    static (Runtime rt, HeadlessHost host, StandardCase c) Case()
    {
        // Assigned inside the scene's build callback, so it stays null until LoadSceneNow has run;
        // the tuple must be made after that call.
        StandardCase c = null;
        var build = new BuildList().Add("Standard", () => new SceneOf(s =>
        {
            var cam = ClinicKit.Camera(s);
            var patient = s.Obj("Patient").Add<Animator>(a => a.AddState("Rest", AnimationClip.Build(0.1f)).AddState("Drop", AnimationClip.Build(0.1f)));
            var box = ClinicKit.Box(s);
            var tools = Enumerable.Range(0, 4).Select(k => ClinicKit.Tool<FoxItem1>(box.box, k, "Tool" + k, "clinic/tool_cup", "shell/pop", t =>
            {
                t.targetAnimator = patient;
                t.targetAnimName = "Drop";
                t.targetPos = ClinicKit.InBox(Vector2.Zero);
            })).ToArray();
            c = s.Obj("Case").Add<StandardCase>();
            ClinicKit.Frame(s, c, cam, box, ClinicKit.Panel(s, "clinic/tool_cup", "clinic/tool_cup", "clinic/tool_cup", "clinic/tool_cup"), tools,
                "home/case_fox_cold", "shell/pop");
        }));
        var rt = new Runtime(build, new RuntimeServices { Seed = 1 });
        rt.LoadSceneNow("Standard");
        return (rt, new HeadlessHost(rt), c);
    }

    [Fact]
    public void The_standard_start_shows_the_box_after_a_second_and_a_half_opens_it_at_five_and_a_half_and_offers_the_first_tool_at_six_and_a_half()
    {
        var (rt, host, c) = Case();
        host.Seconds(0.5); // the intro card pops in
        Assert.False(c.cameraAnim.Enabled);
        Assert.DoesNotContain(Enumerable.Range(0, 4), k => c.Tool(k).isActive);
        // Read before the tap, so the frames the tap takes count as well. The windows below
        // therefore run from 0.05 s under the nominal time to 0.1 s over it.
        double t0 = rt.Time.Now;
        host.Tap(HeadlessHost.CentreOf(rt.FindPath("Story/Card/Play")));
        Assert.False(c.story.ActiveSelf);
        Assert.True(c.cameraAnim.Enabled);
        double At() => rt.Time.Now - t0;
        Assert.True(host.Until(() => c.box.ActiveSelf, 3));
        Assert.InRange(At(), 1.45, 1.6);
        Assert.True(c.tasks.ActiveSelf);
        Assert.True(host.Until(() => c.boxDoorAnim.AnimationName == "0", 6));
        Assert.InRange(At(), 5.45, 5.6);
        Assert.False(c.Tool(0).isActive);
        Assert.True(host.Until(() => c.Tool(0).isActive, 2));
        Assert.InRange(At(), 6.45, 6.6);
        Assert.Equal("pop", c.taskObjs[0].GetComponent<Animator>().CurrentState);
        Assert.True(c.taskObjs[0].GetComponent<AudioSource>().IsPlaying);
        Assert.False(c.Tool(1).isActive);
        Assert.Empty(rt.Errors);
    }

    [Fact]
    public void Each_hand_over_fills_its_bar_ticks_it_shows_the_used_tool_and_offers_the_next()
    {
        var (rt, host, c) = Case();
        host.Frames(2);
        c.StartGame();
        Assert.True(host.Until(() => c.Tool(0).isActive, 8));
        for (int k = 0; k < 4; k++)
        {
            host.Drag(HeadlessHost.CentreOf(c.taskObjs[k]), Vector2.Zero);
            Assert.False(c.taskObjs[k].GetComponent<SpriteRenderer>().Enabled);
            // The drop alone leaves the bar empty; it is Done that fills it, which separates the
            // tool's part from the case's.
            Assert.Equal(0f, c.Bar(k));
            c.Done(k);
            Assert.Equal(FillBar.Full, c.Bar(k));
            Assert.True(c.ticks[k].ActiveSelf);
            Assert.True(c.taskObjs[k].GetComponent<SpriteRenderer>().Enabled);
            if (k < 3) Assert.True(c.Tool(k + 1).isActive);
            host.Seconds(1.5);
        }
        Assert.Equal(new[] { 1, 1, 1 }, new[] { "s631", "s632", "s633" }.Select(rt.Store.GetInt));
        Assert.Empty(rt.Errors);
        Assert.Empty(rt.Assets.MissingAssets);
    }
}
