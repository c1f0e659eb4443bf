/*
 * Pins down the order in which the engine makes its calls within a frame and around creation,
 * activation, copying and destruction. Each test builds a small scene through TestWorld, advances
 * it frame by frame and compares the shared event log with an exact list, so an extra or misplaced
 * call fails as surely as a missing one. Building the world already logs creation calls, which is
 * why tests clear the log before the stretch they examine. The helper behaviours trigger a change
 * from inside a particular callback, where order matters most.
 */
using System.Collections;
using System.Numerics;

namespace LittleWorlds.Engine.Tests;

public class FrameOrderTests
{
    /// <summary>Schedules a delayed call and a routine in Start, so that both come due in the second frame.</summary>
    sealed class OrderProbe : Probe
    {
        protected override void Start()
        {
            base.Start();
            // The delay of 0.01 s is shorter than a frame of 1/60 s (about 0.017 s), so the call
            // is due by the frame after Start.
            Invoke(nameof(Ping), 0.01f);
            StartCoroutine(Routine());
        }

        /// <summary>
        /// The first yield moves "Routine" to the next frame; the second holds "EndOfFrame" back
        /// until after drawing in that same frame.
        /// </summary>
        IEnumerator Routine()
        {
            yield return null;
            Add("Routine");
            yield return new WaitForEndOfFrame();
            Add("EndOfFrame");
        }
    }

    [Fact]
    public void One_frame_runs_its_phases_in_order_and_destroys_last()
    {
        var w = TestWorld.Of((s, w) =>
        {
            s.Camera();
            var o = s.Obj("probe");
            o.Pickable();
            o.AddComponent<Rigidbody2D>();
            var p = o.Probe<OrderProbe>(w);
            // Destroys the object in the middle of frame 2. The calls expected after probe.Update
            // in that frame show that destruction waits for the frame's end.
            p.OnUpdate = self => { if (self.Runtime.Time.FrameCount == 2) Behaviour.Destroy(self.GameObject); };
            // The unit box around x 0.8 spans 0.3 to 1.3: it reaches the probe's collider at the
            // origin but not the pointer pressed at x -0.3, so the press goes to the probe.
            s.Obj("zone", 0.8f).AddComponent<BoxCollider2D>().Set(c => { c.Size = Vector2.One; c.IsTrigger = true; });
        });
        w.Host.Draw = _ => w.Events.Add("draw");
        w.Events.Clear();

        w.Frame(); // 1/60 s: no physics step yet
        Assert.Equal(new[] { "probe.Start", "probe.Update", "probe.LateUpdate", "draw" }, w.Events.Lines);

        w.Events.Clear();
        w.Runtime.Input.SetPointerWorld(new Vector3(-0.3f, 0, 0), true);
        w.Frame(); // 2/60 s: the first 50 Hz step, a press, the delayed call and the routine come due
        Assert.Equal(new[]
        {
            "probe.FixedUpdate", "probe.OnTriggerEnter2D", "probe.OnMouseDown", "probe.Update", "probe.Ping",
            "probe.Routine", "probe.LateUpdate", "draw", "probe.EndOfFrame", "probe.OnDisable", "probe.OnDestroy",
        }, w.Events.Lines);
        Assert.Null(w.Runtime.FindObjectOfType<OrderProbe>());
        Assert.Empty(w.Runtime.Errors);
    }

    [Fact]
    public void Physics_steps_at_50_Hz_whatever_the_frame_rate()
    {
        var w = TestWorld.Of((s, w) => s.Obj("p").Probe(w));
        // 60 frames of 1/60 s make one second, which holds 50 physics steps of 0.02 s; some frames
        // therefore run no step.
        w.Frames(60);
        Assert.Equal(50, w.Events.Count("p.FixedUpdate"));
        Assert.Equal(60, w.Events.Count("p.Update"));
    }

    [Fact]
    public void Creation_calls_follow_the_scene_list_and_skip_inactive_objects()
    {
        var w = TestWorld.Of((s, w) =>
        {
            s.Obj("manager").Probe(w);
            var music = s.Obj("music");
            music.Probe(w);
            s.Obj("voice", parent: music.Transform).Probe(w);
            s.Obj("hidden").Inactive().Probe(w);
            var shut = s.Obj("shut").Inactive();
            s.Obj("inner", parent: shut.Transform).Probe(w);
            s.Obj("last").Probe(w);
        });
        // Children follow their parent before the next root, and Awake and OnEnable run as a pair
        // per object. "inner" is active itself but silent because its parent is not.
        Assert.Equal(new[]
        {
            "manager.Awake", "manager.OnEnable", "music.Awake", "music.OnEnable", "voice.Awake", "voice.OnEnable",
            "last.Awake", "last.OnEnable",
        }, w.Events.Lines);

        w.Events.Clear();
        w.Frame();
        Assert.Equal(new[]
        {
            "manager.Start", "music.Start", "voice.Start", "last.Start",
            "manager.Update", "music.Update", "voice.Update", "last.Update",
            "manager.LateUpdate", "music.LateUpdate", "voice.LateUpdate", "last.LateUpdate",
        }, w.Events.Lines);

        w.Frames(100);
        Assert.Empty(w.Events.Of("hidden"));
        Assert.Empty(w.Events.Of("inner"));
    }

    public enum ActivatedFrom { BetweenFrames, UpdateOfAnother, LateUpdateOfAnother }

    sealed class Activator : Probe
    {
        public SceneObject Target;
        public ActivatedFrom From;
        public bool Armed;
        /// <summary>
        /// Neither override calls the base, so the activator logs no Update or LateUpdate and its
        /// OnUpdate hook does not run.
        /// </summary>
        protected override void Update() { if (Armed && From == ActivatedFrom.UpdateOfAnother) Go(); }
        protected override void LateUpdate() { if (Armed && From == ActivatedFrom.LateUpdateOfAnother) Go(); }
        /// <summary>
        /// Disarming first limits this to one activation. The line logged before SetActive marks
        /// where the call begins, so the creation calls that follow it are seen to run inside it.
        /// </summary>
        void Go() { Armed = false; Add("activates"); Target.SetActive(true); }
    }

    [Theory]
    [InlineData(ActivatedFrom.BetweenFrames)]
    [InlineData(ActivatedFrom.UpdateOfAnother)]
    [InlineData(ActivatedFrom.LateUpdateOfAnother)]
    public void Activation_runs_creation_and_enable_inside_the_call_and_start_before_the_next_update(ActivatedFrom from)
    {
        Activator act = null;
        SceneObject hidden = null;
        var w = TestWorld.Of((s, w) =>
        {
            act = s.Obj("activator").Probe<Activator>(w);
            // Keeps the activator's inherited FixedUpdate out of the exact lists below.
            act.LogFrames = false;
            hidden = s.Obj("hidden").Inactive();
            hidden.Probe(w);
            act.Target = hidden;
            act.From = from;
        });
        // Lets the activator get past its own Start, so that the cleared log holds nothing but the
        // effects of the activation.
        w.Frames(3);
        w.Events.Clear();

        if (from == ActivatedFrom.BetweenFrames)
        {
            hidden.SetActive(true);
            Assert.Equal(new[] { "hidden.Awake", "hidden.OnEnable" }, w.Events.Lines);
        }
        else
        {
            act.Armed = true;
            w.Frame();
            // The exact list also proves that the new object gets no Start or Update in the frame
            // that activated it, even when activated from another's Update.
            Assert.Equal(new[] { "activator.activates", "hidden.Awake", "hidden.OnEnable" }, w.Events.Lines);
        }

        w.Events.Clear();
        w.Frame();
        // A FixedUpdate ahead of Start would break this match too.
        Assert.Equal(new[] { "Start", "Update", "LateUpdate" }, w.Events.Of("hidden"));
    }

    [Fact]
    public void Reactivation_enables_again_without_a_second_creation_or_start()
    {
        SceneObject o = null;
        var w = TestWorld.Of((s, w) => { o = s.Obj("o"); o.Probe(w).LogFrames = false; });
        w.Frame();
        o.SetActive(false);
        w.Frames(2);
        o.SetActive(true);
        w.Frame();
        // The second OnEnable stands alone: Awake and Start belong to the first activation and are
        // not repeated.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "OnDisable", "OnEnable" }, w.Events.Of("o"));
    }

    [Fact]
    public void A_destroyed_object_stays_until_the_end_of_the_frame_and_takes_its_children()
    {
        SceneObject parent = null, child = null;
        bool seenInLateUpdate = false;
        var w = TestWorld.Of((s, w) =>
        {
            parent = s.Obj("parent");
            parent.Probe(w).LogFrames = false;
            child = s.Obj("child", parent: parent.Transform);
            child.Probe(w).LogFrames = false;
            var killer = s.Obj("killer").Probe(w);
            killer.LogFrames = false;
            killer.OnUpdate = self =>
            {
                if (self.Runtime.Time.FrameCount != 2) return;
                Behaviour.Destroy(parent);
                Assert.False(parent.IsDestroyed);
            };
            // The frame check ties the sighting to frame 2, where the parent was destroyed during
            // Update. Without it, frame 1 would satisfy the test before anything had happened.
            s.Obj("watcher").AddComponent<LateWatcher>().Seen = () => seenInLateUpdate |= w.Runtime.FindPath("parent/child") != null && w.Runtime.Time.FrameCount == 2;
        });
        w.Frames(2);
        Assert.True(seenInLateUpdate);
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        Assert.Null(w.Runtime.FindPath("parent"));
        Assert.Contains("child.OnDestroy", w.Events.Lines);
        Assert.Contains("parent.OnDestroy", w.Events.Lines);
    }

    sealed class LateWatcher : Behaviour
    {
        public Action Seen;
        protected override void LateUpdate() => Seen?.Invoke();
    }

    [Fact]
    public void A_disabled_behaviour_gets_no_frame_calls_until_enabled()
    {
        Probe p = null;
        // Enabled is cleared while the scene is being built, before creation calls run; Awake
        // still comes, while OnEnable and Start wait for enabling.
        var w = TestWorld.Of((s, w) => { p = s.Obj("o").Probe(w); p.Enabled = false; });
        w.Frames(5);
        Assert.Equal(new[] { "Awake" }, w.Events.Of("o"));
        p.Enabled = true;
        w.Frame();
        // FixedUpdate is filtered out because whether a step falls into this frame depends on
        // accumulated time, not on enabling.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start", "Update", "LateUpdate" }, w.Events.Of("o").Where(c => c != "FixedUpdate"));
    }
}

static class ComponentSetup
{
    /// <summary>
    /// Returns the component it has just set up, so a collider can be configured within a single
    /// expression.
    /// </summary>
    public static T Set<T>(this T c, Action<T> init) { init(c); return c; }
}

public class CreationEdgeTests
{
    sealed class HidesSelf : Behaviour
    {
        public bool Once = true;
        /// <summary>
        /// The flag is cleared before the object hides itself, so a later activation is not undone
        /// again.
        /// </summary>
        protected override void Awake() { if (Once) { Once = false; GameObject.SetActive(false); } }
    }

    [Fact]
    public void An_object_that_hides_itself_on_creation_gives_its_other_behaviours_no_calls_until_shown()
    {
        SceneObject o = null;
        var w = TestWorld.Of((s, w) =>
        {
            o = s.Obj("o");
            // Added ahead of the probe so that its Awake hides the object before the probe's turn
            // comes.
            o.AddComponent<HidesSelf>();
            o.Probe(w).LogFrames = false;
            s.Obj("child", parent: o.Transform).Probe(w).LogFrames = false;
        });
        w.Frames(2);
        Assert.Empty(w.Events.Lines);
        o.SetActive(true);
        w.Frame();
        // Showing the object makes up the creation calls for parent and child in order; both
        // Starts wait for the frame.
        Assert.Equal(new[] { "o.Awake", "o.OnEnable", "child.Awake", "child.OnEnable", "o.Start", "child.Start" }, w.Events.Lines);
    }

    /// <summary>
    /// Holds one reference into its own hierarchy and one out of it, which a copy must treat
    /// differently.
    /// </summary>
    sealed class Holder : Probe
    {
        public SceneObject Part;
        public Probe Other;
    }

    [Fact]
    public void An_instantiated_copy_gets_its_own_calls_and_references_into_the_copy()
    {
        SceneObject original = null;
        Probe outside = null;
        var w = TestWorld.Of((s, w) =>
        {
            outside = s.Obj("outside").Probe(w);
            original = s.Obj("original", 1, 2);
            var h = original.Probe<Holder>(w, "h");
            h.LogFrames = false;
            h.Part = s.Obj("part", parent: original.Transform);
            h.Other = outside;
        });
        w.Frame();
        w.Events.Clear();
        var copy = SceneObject.Instantiate(original, null, new System.Numerics.Vector3(5, 0, 0));
        // The copy logs as "h" too, since Id and the log are carried over; the original adds
        // nothing, so these lines are the copy's.
        Assert.Equal(new[] { "h.Awake", "h.OnEnable" }, w.Events.Lines);
        var ch = copy.GetComponent<Holder>();
        Assert.NotSame(original.GetComponent<Holder>(), ch);
        // A reference to an object inside the original is redirected to its counterpart in the
        // copy, while the one to an outside object stays as it was.
        Assert.Same(copy.Transform.GetChild(0).SceneObject, ch.Part);
        Assert.Same(outside, ch.Other);
        Assert.Equal(5, copy.Transform.Position.X);
        Assert.Contains(copy, w.Scene.Roots);
        w.Frame();
        // The original's Start was logged before the log was cleared, so the single entry belongs
        // to the copy.
        Assert.Equal(1, w.Events.Count("h.Start"));
    }
}
