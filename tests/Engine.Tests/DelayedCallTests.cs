/*
 * Checks when named calls scheduled with Invoke and InvokeRepeating run, in what order, and what
 * ends them. Tests schedule calls on a probe, advance the world by frames, then read the event
 * log, where each call appears under its object's name. Frames last a sixtieth of a second, so a
 * delay of 0.5 falls due on frame 30.
 */
namespace LittleWorlds.Engine.Tests;

public class DelayedCallTests
{
    /// <summary>
    /// The first frame runs and its events are cleared before the test starts, so later assertions
    /// can compare the whole log of "o" with an exact list. Frame logging is off for the same
    /// reason.
    /// </summary>
    static (TestWorld w, Probe p, SceneObject o) One()
    {
        Probe p = null; SceneObject o = null;
        var w = TestWorld.Of((s, w) => { o = s.Obj("o"); p = o.Probe(w); p.LogFrames = false; });
        w.Frame();
        w.Events.Clear();
        return (w, p, o);
    }

    /// <summary>
    /// Each expected frame is the delay times 60: 0.1 s gives frame 6 and 2 s gives frame 120.
    /// </summary>
    [Theory]
    [InlineData(0.5, 30)]
    [InlineData(1.0, 60)]
    [InlineData(2.0, 120)]
    [InlineData(0.1, 6)]
    public void A_delayed_call_runs_in_the_frame_whose_time_reaches_its_delay(float delay, int frame)
    {
        var (w, p, _) = One();
        long ranAt = -1, start = w.Runtime.Time.FrameCount;
        p.Invoke(nameof(Probe.Ping), delay);
        // The ten spare frames bound the loop. If the call never runs, ranAt stays -1 and the
        // equality below fails instead of the test hanging.
        while (ranAt < 0 && w.Runtime.Time.FrameCount < start + frame + 10)
        {
            w.Frame();
            if (w.Events.Count("o.Ping") > 0) ranAt = w.Runtime.Time.FrameCount;
        }
        Assert.Equal(frame, ranAt - start);
        // Further frames show that a plain Invoke fires once and does not repeat.
        w.Frames(200);
        Assert.Equal(1, w.Events.Count("o.Ping"));
    }

    [Fact]
    public void Calls_due_in_the_same_frame_run_by_due_time_then_by_scheduling()
    {
        var (w, p, _) = One();
        p.Invoke(nameof(Probe.B), 0.5f);
        p.Invoke(nameof(Probe.A), 0.2f);
        p.Invoke(nameof(Probe.C), 0.2f);
        p.Invoke(nameof(Probe.Ping), 0.1f);
        // One long tick makes all four calls due together. Ping (0.1) comes first, A and C tie at
        // 0.2 and keep their scheduling order, and B (0.5) comes last although it was scheduled
        // first.
        w.Runtime.Tick(1f);
        Assert.Equal(new[] { "Ping", "A", "C", "B" }, w.Events.Of("o"));
    }

    [Fact]
    public void CancelInvoke_stops_every_pending_call_of_that_behaviour_only()
    {
        Probe a = null, b = null;
        var w = TestWorld.Of((s, w) => { a = s.Obj("a").Probe(w); b = s.Obj("b").Probe(w); a.LogFrames = b.LogFrames = false; });
        a.Invoke(nameof(Probe.A), 0.5f);
        a.Invoke(nameof(Probe.B), 1f);
        a.InvokeRepeating(nameof(Probe.Ping), 0.2f, 0.2f);
        b.Invoke(nameof(Probe.A), 0.5f);
        // Twelve frames make 0.2 s, so A at 0.5 s and B at 1 s are still pending when the cancel
        // comes.
        w.Frames(12); // the first repeat has run
        Assert.True(a.IsInvoking());
        a.CancelInvoke();
        Assert.False(a.IsInvoking());
        Assert.True(b.IsInvoking(nameof(Probe.A)));
        w.Frames(120);
        // This world's log was not cleared after setup, so the filter keeps just the three
        // scheduled names.
        Assert.Equal(new[] { "Ping" }, w.Events.Of("a").Where(e => e is "A" or "B" or "Ping"));
        Assert.Contains("A", w.Events.Of("b"));
    }

    [Fact]
    public void CancelInvoke_by_name_leaves_the_other_calls()
    {
        var (w, p, _) = One();
        p.Invoke(nameof(Probe.A), 0.2f);
        p.Invoke(nameof(Probe.B), 0.2f);
        p.CancelInvoke(nameof(Probe.A));
        w.Frames(30);
        Assert.Equal(new[] { "B" }, w.Events.Of("o"));
    }

    [Fact]
    public void A_repeating_call_runs_every_period_until_cancelled_from_inside()
    {
        var (w, p, _) = One();
        int n = 0;
        // The count reaches 3 at 1.5 s, and n limits the cancel to one time. Without it, 300
        // frames (5 s) would leave room for about ten calls.
        p.OnUpdate = self => { if (w.Events.Count("o.Ping") == 3 && n++ == 0) self.CancelInvoke(); };
        p.InvokeRepeating(nameof(Probe.Ping), 0.5f, 0.5f);
        w.Frames(300);
        Assert.Equal(3, w.Events.Count("o.Ping"));
    }

    public enum Then { Deactivated, ParentDeactivated, Disabled, Destroyed, BehaviourDestroyed }

    [Theory]
    [InlineData(Then.Deactivated, true)]
    [InlineData(Then.ParentDeactivated, true)]
    [InlineData(Then.Disabled, true)]
    [InlineData(Then.Destroyed, false)]
    [InlineData(Then.BehaviourDestroyed, false)]
    public void A_delayed_call_survives_deactivation_and_ends_with_destruction(Then then, bool runs)
    {
        Probe p = null; SceneObject parent = null, o = null;
        var w = TestWorld.Of((s, w) =>
        {
            parent = s.Obj("parent");
            o = s.Obj("o", parent: parent.Transform);
            p = o.Probe(w);
            p.LogFrames = false;
        });
        w.Frame();
        p.Invoke(nameof(Probe.Ping), 0.5f);
        // One frame passes before the interruption and sixty after it, so the due time at frame 30
        // falls well inside the wait.
        w.Frame();
        switch (then)
        {
            case Then.Deactivated: o.SetActive(false); break;
            case Then.ParentDeactivated: parent.SetActive(false); break;
            case Then.Disabled: p.Enabled = false; break;
            case Then.Destroyed: SceneObject.Destroy(o); break;
            case Then.BehaviourDestroyed: SceneObject.Destroy(p); break;
        }
        w.Frames(60);
        Assert.Equal(runs ? 1 : 0, w.Events.Count("o.Ping"));
        Assert.Empty(w.Runtime.Errors);
    }

    [Fact]
    public void An_unknown_method_is_logged_and_nothing_is_scheduled()
    {
        var (w, p, _) = One();
        p.Invoke("NoSuchMethod", 0.1f);
        Assert.False(p.IsInvoking());
        // An unknown name leaves a log line but no entry in Errors, and the behaviour does not
        // count as invoking.
        Assert.True(w.Runtime.Log.Contains("NoSuchMethod"));
        w.Frames(20);
        Assert.Empty(w.Runtime.Errors);
    }

    [Fact]
    public void A_call_scheduled_by_a_delayed_call_waits_for_its_own_delay()
    {
        var (w, p, _) = One();
        var chain = p.GameObject.AddComponent<Chain>();
        chain.Invoke(nameof(Chain.Step), 0.5f);
        w.Frames(30);
        Assert.Equal(1, chain.Steps);
        // The first step runs on frame 30 and schedules the next 0.5 s later. Frame 59 must still
        // show one step, and frame 60 the second.
        w.Frames(29);
        Assert.Equal(1, chain.Steps);
        w.Frame();
        Assert.Equal(2, chain.Steps);
    }

    sealed class Chain : Behaviour
    {
        public int Steps;
        public void Step() { Steps++; Invoke(nameof(Step), 0.5f); }
    }
}
