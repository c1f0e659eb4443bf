/*
 * Follows asynchronous scene loads through small test worlds: which objects outlive a scene, when
 * the new scene takes over, how progress and failure are reported, and what building a scene ahead
 * leaves untouched. A test builds a world, starts a load, steps frames until the operation is
 * done, then reads the runtime and the event lines written by the probes. The nested behaviours
 * produce what is observed, and the nested preparers set how fast a load gets ready. Event lines
 * pile up from the world's start, so some tests clear them before the part they check.
 */
using System.Collections;

namespace LittleWorlds.Engine.Tests;

public class SceneLoadTests
{
    /// <summary>Survives scene changes and keeps a delayed call pending across one.</summary>
    sealed class Keeper : Probe
    {
        protected override void Awake()
        {
            base.Awake();
            DontDestroyOnLoad(GameObject);
            // The call must still be waiting when the load is over, so the load has to take less
            // than this one second.
            Invoke(nameof(Ping), 1f);
        }
    }

    /// <summary>Hears every scene-loaded notification, from its own scene's on.</summary>
    sealed class Listener : Probe
    {
        protected override void Awake()
        {
            base.Awake();
            DontDestroyOnLoad(GameObject);
            // Subscribing in Awake is early enough to hear of the listener's own scene, which is
            // why "loaded First 0" is expected as well.
            Runtime.SceneLoaded += s => Add($"loaded {s.Name} {s.BuildIndex}");
        }
    }

    /// <summary>
    /// The order of the tuples gives the build indexes 0, 1 and 2, and the first one is the scene
    /// the world starts in. The child hangs under the keeper and does nothing to be kept itself,
    /// while "plain" is the object expected to go.
    /// </summary>
    static TestWorld TwoScenes() => new(
        ("First", (s, w) =>
        {
            var keeper = s.Obj("keeper");
            keeper.Probe<Keeper>(w).LogFrames = false;
            var child = s.Obj("child", parent: keeper.Transform);
            child.Probe(w).LogFrames = false;
            s.Obj("plain").Probe(w).LogFrames = false;
            s.Obj("listener").Probe<Listener>(w).LogFrames = false;
        }),
        ("Second", (s, w) => s.Obj("fresh").Probe(w).LogFrames = false),
        ("Third", (s, w) => s.Obj("again")));

    [Fact]
    public void A_new_scene_replaces_the_old_one_except_the_kept_objects_and_their_children()
    {
        var w = TwoScenes();
        w.Frame();
        var op = w.Runtime.LoadSceneAsync("Second");
        w.Finish(op);
        Assert.Equal("Second", w.Scene.Name);
        Assert.Contains("plain.OnDestroy", w.Events.Lines);
        Assert.DoesNotContain("keeper.OnDestroy", w.Events.Lines);
        Assert.DoesNotContain("child.OnDestroy", w.Events.Lines);
        Assert.NotNull(w.Runtime.FindPath("keeper/child"));
        Assert.Null(w.Runtime.FindPath("plain"));

        // Cleared after the load, so a Ping found below can have run only in the new scene.
        w.Events.Clear();
        w.Host.Seconds(1);
        Assert.Contains("keeper.Ping", w.Events.Lines); // its delayed call ran in the new scene
        Assert.Empty(w.Runtime.Errors);
    }

    [Fact]
    public void The_old_scene_stays_current_until_the_new_one_is_shown()
    {
        var w = TwoScenes();
        var op = w.Runtime.LoadSceneAsync("Second");
        Assert.False(op.IsDone);
        Assert.Equal("First", w.Scene.Name);
        Assert.True(w.Runtime.IsLoading);
        w.Host.Until(() => op.IsDone, 2);
        Assert.Equal(1f, op.Progress);
        Assert.False(w.Runtime.IsLoading);
        // Shown between frames: the frame that follows is the new scene's first.
        Assert.Equal(new[] { "Awake", "OnEnable", "Start" }, w.Events.Of("fresh"));
    }

    sealed class SlowPreparer : IAssetPreparer
    {
        public int Calls;
        /// <summary>
        /// Returns 0.25, 0.5, 0.75 and 1 on the first four calls. The operation reports 0.9 times
        /// that, so the second call shows as 0.45.
        /// </summary>
        public float Prepare(Scene scene) => ++Calls / 4f;
    }

    [Fact]
    public void Progress_climbs_to_0_9_while_preparing_and_reaches_1_when_shown()
    {
        var prep = new SlowPreparer();
        var w = new TestWorld(new RuntimeServices { Preparer = prep },
            ("First", (s, w) => { }), ("Second", (s, w) => s.Obj("fresh")));
        var op = w.Runtime.LoadSceneAsync("Second");
        var seen = new List<float>();
        // The cap of 20 samples ends the loop if the load never finishes; the assertion after it
        // then fails instead of the test hanging.
        while (!op.IsDone && seen.Count < 20) { w.Frame(); seen.Add(op.Progress); }
        Assert.True(op.IsDone);
        Assert.Equal(new[] { 0.225f, 0.45f, 0.675f, 0.9f, 1f }, seen.Select(p => MathF.Round(p, 3)));
        Assert.Equal("Second", w.Scene.Name);
    }

    [Fact]
    public void The_scene_loaded_notification_carries_the_build_index_and_covers_the_first_scene()
    {
        var w = TwoScenes();
        w.Finish(w.Runtime.LoadSceneAsync("Second"));
        w.Finish(w.Runtime.LoadSceneAsync("Third"));
        Assert.Equal(new[] { "loaded First 0", "loaded Second 1", "loaded Third 2" },
            w.Events.Of("listener").Where(e => e.StartsWith("loaded")));
    }

    [Fact]
    public void The_scene_loaded_notification_comes_after_the_creation_calls_of_the_new_scene()
    {
        var w = TwoScenes();
        w.Events.Clear();
        w.Finish(w.Runtime.LoadSceneAsync("Second"));
        var lines = w.Events.Lines;
        Assert.True(lines.IndexOf("fresh.OnEnable") < lines.IndexOf("listener.loaded Second 1"), w.Events.ToString());
    }

    [Fact]
    public void A_name_not_in_the_build_fails_is_logged_and_leaves_the_scene()
    {
        var w = TwoScenes();
        w.Frame();
        var op = w.Runtime.LoadSceneAsync("Nowhere");
        Assert.True(op.Failed);
        // A failed load counts as done at once, before any frame has run, so code waiting on
        // IsDone does not wait forever.
        Assert.True(op.IsDone);
        Assert.False(w.Runtime.IsLoading);
        Assert.True(w.Runtime.Log.Contains("Nowhere"));
        // Some frames pass before the scene is checked, so that a change put off to a later frame
        // would show too.
        w.Frames(5);
        Assert.Equal("First", w.Scene.Name);
        Assert.DoesNotContain(w.Events.Lines, l => l.EndsWith("OnDestroy"));
        Assert.Empty(w.Runtime.Errors);
    }

    /// <summary>Loads the next scene through a routine and notes when the wait is over.</summary>
    sealed class Loader : Probe
    {
        public string Next;
        protected override void Start() => StartCoroutine(Load());
        /// <summary>
        /// The scene name is read after the wait, so "loaded Second" shows that the routine went on
        /// only once the new scene was current.
        /// </summary>
        IEnumerator Load()
        {
            var op = Runtime.LoadSceneAsync(Next);
            yield return op;
            Add($"loaded {Runtime.CurrentScene.Name}");
        }
    }

    /// <summary>
    /// A routine lives and dies with its object. When the loader is not kept, it is destroyed with
    /// "First" during the very load it waits for, so the line after the yield never runs, and this
    /// must not count as an error.
    /// </summary>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_routine_waiting_on_a_load_goes_on_only_if_its_object_is_kept(bool kept, bool resumes)
    {
        var w = new TestWorld(
            ("First", (s, w) =>
            {
                var o = s.Obj("loader");
                var l = o.Probe<Loader>(w);
                l.Next = "Second";
                l.LogFrames = false;
                if (kept) o.AddComponent<KeepSelf>();
            }),
            ("Second", (s, w) => { }));
        w.Frames(10);
        Assert.Equal("Second", w.Scene.Name);
        Assert.Equal(resumes, w.Events.Lines.Contains("loader.loaded Second"));
        Assert.Empty(w.Runtime.Errors);
    }

    /// <summary>
    /// Keeps its object from a component of its own, so the loader is the same in both cases and
    /// only this addition differs.
    /// </summary>
    sealed class KeepSelf : Behaviour
    {
        protected override void Awake() => DontDestroyOnLoad(GameObject);
    }

    [Fact]
    public void A_scene_object_moved_under_a_kept_object_survives_the_load()
    {
        var w = TwoScenes();
        var plain = w.Runtime.FindPath("plain");
        // What survives is decided by where an object hangs at the time of the load. "plain" never
        // asks to be kept, but under the keeper it is spared with the rest of that tree.
        plain.Transform.SetParent(w.Runtime.FindPath("keeper").Transform);
        w.Finish(w.Runtime.LoadSceneAsync("Second"));
        Assert.False(plain.IsDestroyed);
        Assert.Same(plain, w.Runtime.FindPath("keeper/plain"));
        Assert.DoesNotContain("plain.OnDestroy", w.Events.Lines);
    }

    [Fact]
    public void A_kept_object_moved_under_a_scene_object_goes_with_that_scene()
    {
        SceneObject keeper = null;
        var w = TwoScenes();
        keeper = w.Runtime.FindPath("keeper");
        w.Finish(w.Runtime.LoadSceneAsync("Second"));
        var fresh = w.Runtime.FindPath("fresh");
        // The reverse move: the keeper asked to be kept, but hanging under a scene object it
        // leaves the persistent roots and belongs to "Second" from here on.
        keeper.Transform.SetParent(fresh.Transform);
        Assert.DoesNotContain(keeper, w.Runtime.Persistent.Roots);
        // Exactly one entry: the move must neither drop the object from the active ones nor leave
        // it listed under both its old and its new owner.
        Assert.Equal(1, w.Runtime.ActiveObjects().Count(o => o == keeper));
        w.Finish(w.Runtime.LoadSceneAsync("Third"));
        Assert.True(keeper.IsDestroyed);
        Assert.Empty(w.Runtime.Errors);
    }

    /// <summary>
    /// Reports every scene ready at once, so loads never wait on it, and records the scenes handed
    /// over ahead of a load.
    /// </summary>
    sealed class ForeseeingPreparer : IAssetPreparer
    {
        public readonly List<Scene> Foreseen = new();
        public float Prepare(Scene scene) => 1f;
        public void Foresee(Scene scene) => Foreseen.Add(scene);
    }

    /// <summary>
    /// Builds a world whose scenes cover the cases of building ahead: one that draws random numbers
    /// and one that throws while being built. Without a preparer both the service and the returned
    /// preparer are null.
    /// </summary>
    static (TestWorld world, ForeseeingPreparer preparer) Foreseeing(bool withPreparer = true)
    {
        var prep = withPreparer ? new ForeseeingPreparer() : null;
        var w = new TestWorld(new RuntimeServices { Preparer = prep },
            ("First", (s, w) => { }),
            ("Second", (s, w) =>
            {
                // Building draws random numbers, as scenes that place things at random do.
                s.Obj("fresh", w.Runtime.Random.Range(-5f, 5f), 0).Probe(w).LogFrames = false;
            }),
            ("Broken", (s, w) => throw new InvalidOperationException("no such picture")));
        return (w, prep);
    }

    [Fact]
    public void A_foreseen_scene_is_built_aside_for_the_preparer_and_changes_nothing_of_the_game()
    {
        var (w, prep) = Foreseeing();
        // A twin world that never foresees anything. Both start from the same seed, so its random
        // numbers are the measure for those of the first.
        var (plain, _) = Foreseeing();
        w.Runtime.Foresee("Second");
        Assert.True(w.Runtime.PrepareForeseen());
        // The first call used up the request, so a repeated call has nothing to build.
        Assert.False(w.Runtime.PrepareForeseen()); // once
        var aside = Assert.Single(prep.Foreseen);
        Assert.Equal("Second", aside.Name);
        Assert.False(aside.IsLive);
        Assert.NotNull(aside.Find("fresh"));
        Assert.Equal("First", w.Scene.Name);
        Assert.Empty(w.Events.Of("fresh")); // built, never woken
        // The seeded numbers go on as if nothing had been built.
        Assert.Equal(Enumerable.Range(0, 5).Select(_ => plain.Runtime.Random.Value), Enumerable.Range(0, 5).Select(_ => w.Runtime.Random.Value));

        // The real load builds its own scene, which is shown as usual.
        w.Finish(w.Runtime.LoadSceneAsync("Second"));
        // The scene built aside is not reused, so nothing done to it can show up in the game.
        Assert.NotSame(aside, w.Scene);
        Assert.Equal(new[] { "Awake", "OnEnable", "Start" }, w.Events.Of("fresh"));
    }

    /// <summary>
    /// PrepareForeseen answers false in all these cases. The last three share one preparer, so the
    /// empty list at the end proves that none of them handed it a scene.
    /// </summary>
    [Fact]
    public void Nothing_is_built_ahead_without_a_preparer_for_an_unknown_name_once_the_load_began_or_when_building_throws()
    {
        var (bare, _) = Foreseeing(withPreparer: false);
        bare.Runtime.Foresee("Second");
        Assert.False(bare.Runtime.PrepareForeseen());

        var (w, prep) = Foreseeing();
        w.Runtime.Foresee("Nowhere");
        Assert.False(w.Runtime.PrepareForeseen());

        w.Runtime.Foresee("Second");
        var op = w.Runtime.LoadSceneAsync("Second");
        Assert.False(w.Runtime.PrepareForeseen());
        w.Finish(op);
        // Still false after the load is over: starting the load dropped the request instead of
        // putting it off.
        Assert.False(w.Runtime.PrepareForeseen());

        w.Runtime.Foresee("Broken");
        // The exception from the scene's builder does not reach the caller. It ends as a log line,
        // and the current scene stays as it was.
        Assert.False(w.Runtime.PrepareForeseen());
        Assert.Contains(w.Runtime.Log.Lines, l => l.Contains("'Broken' could not be built ahead"));
        Assert.Empty(prep.Foreseen);
        Assert.Equal("Second", w.Scene.Name);
    }
}
