/*
 * Checks in which frame a coroutine resumes, how routines nest, and what ends them. World builds
 * an object under a parent and puts a Runner on it. A test hands the Runner an iterator to start
 * in Awake or in its next Update, or starts one directly, then steps frames and reads the marks.
 * Marks carry the frame count, which is 0 while the world is built and grows by one with each
 * stepped frame, so "end@90" names an exact frame.
 */
using System.Collections;

namespace LittleWorlds.Engine.Tests;

public class RoutineTests
{
    /// <summary>
    /// Finishes when the test sets Done, so the test decides in which frame the wait can end.
    /// </summary>
    sealed class Op : AsyncOperation
    {
        public bool Done;
        public override bool IsDone => Done;
    }

    /// <summary>Runs a routine given by the test and logs with the frame number.</summary>
    sealed class Runner : Probe
    {
        public Func<Runner, IEnumerator> StartInAwake, StartInUpdate;
        /// <summary>
        /// The fixed prefix "m" keeps the marks apart from the calls the probe logs under its own
        /// id, so Events.Of("m") returns marks only.
        /// </summary>
        public void Mark(string what) => Events.Add($"m.{what}@{Runtime.Time.FrameCount}");
        protected override void Awake() { if (StartInAwake != null) StartCoroutine(StartInAwake(this)); }
        protected override void Update()
        {
            if (StartInUpdate == null) return;
            var r = StartInUpdate;
            // Cleared before the start, so one assignment starts one routine and not a new one in
            // every frame.
            StartInUpdate = null;
            StartCoroutine(r(this));
        }
    }

    /// <summary>
    /// The object gets a parent so that a test can also deactivate it from above. Without an
    /// argument no routine starts in Awake, and the test sets StartInUpdate later.
    /// </summary>
    static (TestWorld w, Runner r, SceneObject o) World(Func<Runner, IEnumerator> inAwake = null)
    {
        Runner r = null; SceneObject o = null;
        var w = TestWorld.Of((s, w) =>
        {
            var parent = s.Obj("parent");
            o = s.Obj("o", parent: parent.Transform);
            r = o.Probe<Runner>(w, "r");
            r.LogFrames = false;
            r.StartInAwake = inAwake;
        });
        return (w, r, o);
    }

    static IEnumerator Seconds(Runner r, float s)
    {
        r.Mark("start");
        yield return new WaitForSeconds(s);
        r.Mark("end");
    }

    [Theory]
    [InlineData(2f, 120)]
    [InlineData(0.5f, 30)]
    [InlineData(1f / 60f, 1)]
    public void A_wait_started_at_time_0_resumes_in_the_frame_whose_time_reaches_it(float seconds, int frame)
    {
        // A frame lasts 1/60 s, so the frame is the seconds times 60: 0.5 s resumes in frame 30.
        // Stopping one frame short first proves that the routine does not resume early.
        var (w, _, _) = World(r => Seconds(r, seconds));
        w.Frames(frame - 1);
        Assert.Equal(new[] { "start@0" }, w.Events.Of("m"));
        w.Frame();
        Assert.Equal(new[] { "start@0", $"end@{frame}" }, w.Events.Of("m"));
    }

    [Fact]
    public void A_wait_started_mid_run_counts_from_that_frame()
    {
        var (w, r, _) = World();
        // After 29 frames the next Update runs in frame 30, where the routine starts; one second
        // is 60 frames, so it ends in frame 90.
        w.Frames(29);
        r.StartInUpdate = x => Seconds(x, 1f);
        w.Frames(100);
        Assert.Equal(new[] { "start@30", "end@90" }, w.Events.Of("m"));
    }

    [Fact]
    public void Yield_null_resumes_next_frame_and_end_of_frame_after_the_draw()
    {
        var (w, r, _) = World();
        w.Frames(4);
        w.Host.Draw = _ => w.Events.Add($"draw@{w.Runtime.Time.FrameCount}");
        r.StartInUpdate = x => Steps(x);
        w.Frames(3);
        // In frame 5 the routine marks a in Update, and b only after the draw. The null yielded
        // there resumes in frame 6 with c. The next null leads to frame 7, where the end-of-frame
        // wait puts d behind that frame's draw.
        Assert.Equal(new[] { "m.a@5", "draw@5", "m.b@5", "m.c@6", "draw@6", "draw@7", "m.d@7" }, w.Events.Lines.Where(l => l.StartsWith("m.") || l.StartsWith("draw@")));

        static IEnumerator Steps(Runner r)
        {
            r.Mark("a");
            yield return new WaitForEndOfFrame();
            r.Mark("b");
            yield return null;
            r.Mark("c");
            yield return null;
            yield return new WaitForEndOfFrame();
            r.Mark("d");
        }
    }

    [Fact]
    public void An_operation_is_waited_for_until_it_is_done()
    {
        var op = new Op();
        var (w, r, _) = World(x => Wait(x, op));
        w.Frames(10);
        Assert.Equal(new[] { "start@0" }, w.Events.Of("m"));
        // Set between frames, after ten frames of waiting, so frame 11 is the first that can see
        // it.
        op.Done = true;
        w.Frame();
        Assert.Equal(new[] { "start@0", "end@11" }, w.Events.Of("m"));

        static IEnumerator Wait(Runner r, AsyncOperation op) { r.Mark("start"); yield return op; r.Mark("end"); }
    }

    [Fact]
    public void WaitUntil_resumes_in_the_first_frame_its_condition_holds()
    {
        bool go = false;
        var (w, r, _) = World(x => Wait(x, () => go));
        w.Frames(5);
        // Five frames have passed with the condition false, so it first holds in frame 6.
        go = true;
        w.Frame();
        Assert.Equal(new[] { "start@0", "end@6" }, w.Events.Of("m"));

        static IEnumerator Wait(Runner r, Func<bool> f) { r.Mark("start"); yield return new WaitUntil(f); r.Mark("end"); }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_nested_routine_runs_to_its_end_before_the_outer_one_goes_on(bool asCoroutine)
    {
        var (w, _, _) = World(x => Outer(x, asCoroutine));
        w.Frames(90);
        var marks = w.Events.Of("m").Select(m => m.Split('@')[0]);
        Assert.Equal(new[] { "outer", "inner1", "inner2", "after" }, marks);
        var after = int.Parse(w.Events.Of("m").Last().Split('@')[1]);
        // The inner wait of one second ends in frame 60. The range leaves up to two frames for the
        // outer routine to go on, so the test does not fix how quickly it is woken.
        Assert.InRange(after, 60, 62);

        static IEnumerator Outer(Runner r, bool asCoroutine)
        {
            r.Mark("outer");
            if (asCoroutine) yield return r.StartCoroutine(Inner(r));
            else yield return Inner(r);
            r.Mark("after");
        }

        static IEnumerator Inner(Runner r)
        {
            r.Mark("inner1");
            yield return new WaitForSeconds(1f);
            r.Mark("inner2");
        }
    }

    public enum Then { Deactivated, ParentDeactivated, Destroyed, Disabled, Stopped }

    [Theory]
    [InlineData(Then.Deactivated, false)]
    [InlineData(Then.ParentDeactivated, false)]
    [InlineData(Then.Destroyed, false)]
    [InlineData(Then.Stopped, false)]
    [InlineData(Then.Disabled, true)]
    public void A_routine_stops_with_its_object_but_not_with_its_behaviour_being_disabled(Then then, bool goesOn)
    {
        var (w, r, o) = World();
        w.Frame();
        r.StartInUpdate = Ticks;
        w.Frames(3);
        int Ticked() => w.Events.Of("m").Count(l => l.StartsWith("tick"));
        int before = Ticked();
        // Makes sure the routine has started and resumed at least once; otherwise a routine that
        // never ran would pass as stopped.
        Assert.True(before >= 2);
        switch (then)
        {
            case Then.Deactivated: o.SetActive(false); break;
            case Then.ParentDeactivated: o.Transform.Parent.SceneObject.SetActive(false); break;
            case Then.Destroyed: SceneObject.Destroy(o); break;
            case Then.Disabled: r.Enabled = false; break;
            case Then.Stopped: r.StopAllCoroutines(); break;
        }
        w.Frame(); // a destroy takes effect at the end of this frame
        int mid = Ticked();
        // A destroyed object may tick once more, because it lives until the end of this frame; the
        // other ways of stopping allow no further tick. For Disabled the routine goes on, so the
        // bound does not apply.
        Assert.True(mid <= before + (then == Then.Destroyed ? 1 : 0) || goesOn);
        w.Frames(3);
        int after = Ticked();
        // A running routine ticks once a frame, so three frames add exactly three; a stopped one
        // adds none.
        Assert.Equal(goesOn ? mid + 3 : mid, after);

        if (then is Then.Deactivated or Then.ParentDeactivated)
        {
            // Reactivating does not bring the routine back.
            (then == Then.Deactivated ? o : o.Transform.Parent.SceneObject).SetActive(true);
            w.Frames(3);
            Assert.Equal(after, Ticked());
        }

        static IEnumerator Ticks(Runner r) { while (true) { r.Mark("tick"); yield return null; } }
    }

    [Fact]
    public void StopCoroutine_stops_that_routine_only()
    {
        var (w, r, _) = World();
        Coroutine a = null;
        w.Frame();
        // Started between frames 1 and 2. Ticks yields before its first mark, so both routines
        // mark in frames 2 and 3; after the stop and the clear, only b is left for frames 4 and 5.
        a = r.StartCoroutine(Ticks(r, "a"));
        r.StartCoroutine(Ticks(r, "b"));
        w.Frames(2);
        r.StopCoroutine(a);
        // The handle reports the stop at once, without a frame in between.
        Assert.False(a.IsRunning);
        w.Events.Clear();
        w.Frames(2);
        Assert.Equal(new[] { "b@4", "b@5" }, w.Events.Of("m"));

        static IEnumerator Ticks(Runner r, string id) { while (true) { yield return null; r.Mark(id); } }
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        var (w, r, o) = World();
        o.SetActive(false);
        // The caller still gets a handle, but one that is not running, and the body is not entered
        // even up to its first yield. A start would be marked with frame 0, as no frame has been
        // stepped.
        var c = r.StartCoroutine(Seconds(r, 1));
        Assert.False(c.IsRunning);
        Assert.DoesNotContain("m.start@0", w.Events.Lines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_exception_in_a_routine_or_its_wait_condition_ends_it_and_is_reported(bool inCondition)
    {
        var (w, r, _) = World(x => inCondition ? ThrowsInWait(x) : Throws(x));
        // A second probe on the same object shows that the exception stays within its routine: the
        // neighbour gets its Update in all three frames.
        var other = r.GameObject.AddComponent<Probe>();
        other.Events = w.Events; other.Id = "other"; other.LogFrames = true;
        w.Frames(3);
        Assert.Equal(3, w.Events.Count("other.Update"));
        Assert.Single(w.Runtime.Errors);
        Assert.Contains("boom", w.Runtime.Errors[0]);
        // The failed routine must also leave the list, or it would be run again and report its
        // error more than once.
        Assert.Equal(0, w.Runtime.Coroutines.Count);

        static IEnumerator Throws(Runner r)
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }

        static IEnumerator ThrowsInWait(Runner r)
        {
            int n = 0;
            // The first check makes n 1 and returns false; the second makes it 2 and throws. The
            // exception thus comes from the condition of a wait already under way, not from the
            // body of the routine.
            yield return new WaitUntil(() => ++n < 2 ? false : throw new InvalidOperationException("boom"));
        }
    }
}
