using System.Numerics;

namespace LittleWorlds.Engine;

/// <summary>What the host gives the runtime; anything left null gets a quiet default.</summary>
public sealed class RuntimeServices
{
    public GameLog Log;
    public AssetLibrary Assets;
    public IProgressStore Store;
    public IWebClient Web;
    public IUrlOpener UrlOpener;
    public IAnalytics Analytics;
    public IAdNetwork Ads;
    public IAndroidBridge Android;
    /// <summary>
    /// A factory instead of an instance, because the backend needs the clock that the Runtime
    /// constructor creates.
    /// </summary>
    public Func<GameTime, IAudioBackend> Audio;
    public IAssetPreparer Preparer;
    public int? Seed;
}

/// <summary>
/// Runs the game: the current scene, the objects kept across loads, and one frame per <see cref="Tick"/>.
/// </summary>
public sealed class Runtime
{
    readonly BuildList build;
    readonly List<Behaviour> behaviours = new();
    readonly List<SceneLoadOperation> loads = new();
    readonly List<object> destroyQueue = new();
    readonly Dictionary<Type, object> services = new();
    Camera mainCamera;
    float fixedAccumulator;
    Collider2D pressedCollider;
    Button pressedButton;
    bool pressBlocked;
    readonly TouchButtons touchButtons = new();
    // Releases due to behaviours that were hidden or disabled when the pointer let go of their object.
    readonly List<Behaviour> releasesOwed = new();
    readonly List<Behaviour> pressedBehaviours = new();
    Vector2 pressWorld;
    bool carrying;

    public Runtime(BuildList build, RuntimeServices s = null)
    {
        s ??= new RuntimeServices();
        this.build = build;
        Log = s.Log ?? new GameLog();
        Assets = s.Assets ?? new AssetLibrary(AssetLibrary.FindRoot(), Log);
        Store = s.Store ?? new MemoryStore();
        Web = s.Web;
        UrlOpener = s.UrlOpener;
        Analytics = s.Analytics ?? new NullAnalytics();
        Ads = s.Ads;
        Android = s.Android;
        Preparer = s.Preparer;
        Time = new GameTime();
        Random = new GameRandom(s.Seed);
        Audio = s.Audio?.Invoke(Time) ?? new SilentAudio(Time);
        Mixer = new AudioMixer(this);
        Input = new PointerInput(this);
        Invokes = new DelayedCalls(this);
        Coroutines = new Coroutines(this);
        Physics = new PhysicsWorld(this);
        Animation = new AnimationSystem(this);
        Tweens = new TweenSystem(this);
        App = new Application(this);
        Persistent = new Scene(this, "DontDestroyOnLoad", -1) { IsLive = true };
    }

    public GameLog Log { get; }
    public AssetLibrary Assets { get; }
    public IProgressStore Store { get; set; }
    public IWebClient Web { get; set; }
    public IUrlOpener UrlOpener { get; set; }
    public IAnalytics Analytics { get; set; }
    public IAdNetwork Ads { get; set; }
    public IAndroidBridge Android { get; set; }
    public IAssetPreparer Preparer { get; set; }
    public IAudioBackend Audio { get; set; }
    /// <summary>Every sound goes through it: each kind's volume, and the music's dip under voices.</summary>
    public AudioMixer Mixer { get; }
    public GameTime Time { get; }
    public GameRandom Random { get; }
    public PointerInput Input { get; }
    /// <summary>
    /// Tap to pick up, tap to put down: a tap on an item that follows a hold picks it up (it gets drag calls as
    /// if held) and the next tap anywhere lets go of it there, as a release would. A real drag still works.
    /// </summary>
    public bool TapToCarry { get; set; }
    /// <summary>Further than this (world units) from the press, a hold is a drag, not a tap that picks up.</summary>
    public const float CarryTapSlop = 0.5f;
    public ScreenInfo Screen { get; } = new();
    public DelayedCalls Invokes { get; }
    public Coroutines Coroutines { get; }
    public PhysicsWorld Physics { get; }
    public AnimationSystem Animation { get; }
    public TweenSystem Tweens { get; }
    public Application App { get; }
    public BuildList Build => build;
    public DrawList DrawList { get; } = new();

    public Scene CurrentScene { get; private set; }
    /// <summary>Objects kept across scene loads.</summary>
    public Scene Persistent { get; }
    /// <summary>Raised once for every scene that has finished loading, after its objects' creation calls.</summary>
    public event Action<Scene> SceneLoaded;
    public bool IsLoading => loads.Count > 0;
    /// <summary>Scene loads that failed: a name outside the build, or a scene whose building threw.</summary>
    public int FailedLoads { get; private set; }
    /// <summary>Exceptions caught in behaviour calls; tests expect none.</summary>
    public readonly List<string> Errors = new();

    /// <summary>
    /// The key is the type argument, not the object's own class: a service registered under an
    /// interface is found only by asking for that interface. Registering again replaces the earlier
    /// one.
    /// </summary>
    public void Register<T>(T service) where T : class => services[typeof(T)] = service;
    public T Get<T>() where T : class => services.TryGetValue(typeof(T), out var v) ? (T)v : null;

    // ---------- scenes ----------

    /// <summary>Builds and shows a scene at once (the first scene of a run).</summary>
    public void LoadSceneNow(string name)
    {
        // Reuses the name check and the failure count of the queued path, then takes the operation
        // off the queue so the next tick does not build it again. The preparer is skipped, and an
        // exception while building reaches the caller.
        var op = LoadSceneAsync(name);
        if (op.Failed) return;
        loads.Remove(op);
        op.scene = BuildScene(op);
        Activate(op);
    }

    public SceneLoadOperation LoadSceneAsync(string name)
    {
        int index = build.IndexOf(name);
        var op = new SceneLoadOperation(name, index);
        if (index < 0)
        {
            Log.Write($"Scene '{name}' couldn't be loaded because it has not been added to the build list.");
            op.Failed = true;
            op.stage = SceneLoadOperation.Stage.Done;
            FailedLoads++;
            return op;
        }
        if (name == foreseen) foreseen = null;
        loads.Add(op);
        return op;
    }

    string foreseen;

    /// <summary>
    /// Names the scene likely to be loaded next (the home scene, while the start-up scene waits), so that a window can
    /// ready its art while this one plays. Nothing happens without a preparer.
    /// </summary>
    public void Foresee(string name)
    {
        if (Preparer != null && build.IndexOf(name) >= 0) foreseen = name;
    }

    /// <summary>
    /// Builds the foreseen scene aside (never shown; its random numbers from a stream of their own, so the seeded
    /// sequence is as it was) and hands it to the preparer; true when there was one. The host calls it between frames.
    /// </summary>
    public bool PrepareForeseen()
    {
        var name = foreseen;
        if (name == null || Preparer == null || IsLoading) return false;
        foreseen = null;
        Scene scene;
        using (Random.Aside())
        {
            try { scene = BuildScene(new SceneLoadOperation(name, build.IndexOf(name))); }
            catch (Exception e)
            {
                Log.Write($"Scene '{name}' could not be built ahead ({e.GetType().Name}: {e.Message}); it is built when it loads");
                return false;
            }
        }
        Preparer.Foresee(scene);
        return true;
    }

    Scene BuildScene(SceneLoadOperation op)
    {
        var scene = new Scene(this, op.SceneName, op.BuildIndex);
        build.Create(op.BuildIndex).Build(scene);
        return scene;
    }

    /// <summary>
    /// Moves each load through Waiting, Preparing and Ready. Without a preparer, one call builds
    /// the scene and reports 0.9 progress, and the next call activates it, so a load takes two
    /// ticks.
    /// </summary>
    void AdvanceLoads()
    {
        // A copy, because finished loads leave the list inside the loop and code run by an
        // activation may queue new ones.
        foreach (var op in loads.ToArray())
        {
            switch (op.stage)
            {
                case SceneLoadOperation.Stage.Waiting:
                    try { op.scene = BuildScene(op); }
                    catch (Exception e)
                    {
                        Log.Write($"Scene '{op.SceneName}' failed to build: {e}");
                        Errors.Add(e.ToString());
                        // A failed build leaves the current scene in place, since nothing is torn
                        // down before Activate.
                        op.Failed = true; op.stage = SceneLoadOperation.Stage.Done; loads.Remove(op);
                        FailedLoads++;
                        continue;
                    }
                    op.stage = SceneLoadOperation.Stage.Preparing;
                    // Preparation begins in the same tick as the build, so no frame is lost
                    // between the two.
                    goto case SceneLoadOperation.Stage.Preparing;
                case SceneLoadOperation.Stage.Preparing:
                    float f = Preparer == null ? 1f : Math.Clamp(Preparer.Prepare(op.scene), 0f, 1f);
                    // Preparation fills the first nine tenths, so half prepared gives 0.45; the
                    // last tenth comes with activation.
                    op.progress = 0.9f * f;
                    if (f >= 1f) op.stage = SceneLoadOperation.Stage.Ready;
                    break;
                case SceneLoadOperation.Stage.Ready:
                    loads.Remove(op);
                    Activate(op);
                    break;
            }
        }
    }

    void Activate(SceneLoadOperation op)
    {
        var old = CurrentScene;
        if (old != null)
        {
            foreach (var root in old.Roots.ToArray()) root.DestroyNow();
            old.IsLive = false;
        }
        pressedCollider = null;
        pressedButton = null;
        touchButtons.Clear();
        releasesOwed.Clear();
        pressedBehaviours.Clear();
        carrying = false;
        mainCamera = null;
        CurrentScene = op.scene;
        op.scene.IsLive = true;
        foreach (var root in op.scene.Roots.ToArray())
            if (root.ActiveSelf && !root.IsDestroyed) root.Activate();
        op.progress = 1f;
        op.stage = SceneLoadOperation.Stage.Done;
        var handlers = SceneLoaded;
        if (handlers != null)
            foreach (Action<Scene> h in handlers.GetInvocationList())
                Guard(null, "sceneLoaded", () => h(op.scene));
    }

    /// <summary>
    /// Moves the whole tree that holds the object, not just the object itself. Does nothing when
    /// the tree is already kept.
    /// </summary>
    public void DontDestroyOnLoad(SceneObject o)
    {
        var root = o.Transform.Root.SceneObject;
        if (root.Scene == Persistent) return;
        // Leaving the old root list is what saves the tree, because Activate destroys the roots it
        // finds there.
        root.Scene?.RemoveRoot(root);
        foreach (var d in root.SelfAndDescendants()) { d.Scene = Persistent; d.dontDestroy = true; }
        Persistent.AddRoot(root);
    }

    // ---------- lookups ----------

    /// <summary>Active objects of the current scene, then those kept across loads, in list order (a snapshot).</summary>
    public IEnumerable<SceneObject> ActiveObjects()
    {
        var list = new List<SceneObject>();
        CollectActive(list);
        return list;
    }

    /// <summary>Fills the list with the active objects in list order; runs no game code.</summary>
    internal void CollectActive(List<SceneObject> into)
    {
        into.Clear();
        if (CurrentScene != null)
        {
            var roots = CurrentScene.RootList;
            for (int i = 0; i < roots.Count; i++) CollectActive(roots[i], into);
        }
        var kept = Persistent.RootList;
        for (int i = 0; i < kept.Count; i++) CollectActive(kept[i], into);
    }

    static void CollectActive(SceneObject o, List<SceneObject> into)
    {
        // An inactive or destroyed object hides its whole subtree, so children need no check of
        // their ancestors.
        if (!o.ActiveSelf || o.IsDestroyed) return;
        into.Add(o);
        var children = o.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) CollectActive(children[i].SceneObject, into);
    }

    /// <summary>The one component of that type on an active object (null when none).</summary>
    public T FindObjectOfType<T>() where T : class
    {
        if (CurrentScene != null)
        {
            var roots = CurrentScene.RootList;
            // Searches depth first and stops at the first match, without building the list of
            // active objects. A match in the current scene wins over a kept one.
            for (int i = 0; i < roots.Count; i++) { var c = FindUnder<T>(roots[i]); if (c != null) return c; }
        }
        var kept = Persistent.RootList;
        for (int i = 0; i < kept.Count; i++) { var c = FindUnder<T>(kept[i]); if (c != null) return c; }
        return null;
    }

    static T FindUnder<T>(SceneObject o) where T : class
    {
        if (!o.ActiveSelf || o.IsDestroyed) return null;
        var own = o.GetComponent<T>();
        if (own != null) return own;
        var children = o.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) { var c = FindUnder<T>(children[i].SceneObject); if (c != null) return c; }
        return null;
    }

    public List<T> FindObjectsOfType<T>() where T : class
    {
        var list = new List<T>();
        foreach (var o in ActiveObjects()) list.AddRange(o.GetComponents<T>());
        return list;
    }

    /// <summary>
    /// Gives the first match in list order, or null when no active object has the tag.
    /// </summary>
    public SceneObject FindWithTag(string tag) => ActiveObjects().FirstOrDefault(o => o.Tag == tag);
    public List<SceneObject> FindGameObjectsWithTag(string tag) => ActiveObjects().Where(o => o.Tag == tag).ToList();

    /// <summary>Finds an object by its path, in the current scene or among the kept objects (active or not).</summary>
    public SceneObject FindPath(string path) => CurrentScene?.Find(path) ?? Persistent.Find(path);

    /// <summary>
    /// Returns the cached camera while it is alive and active, otherwise searches again. A camera
    /// tagged MainCamera wins wherever it stands; without one, the first camera found is used, and
    /// null means there is none.
    /// </summary>
    public Camera MainCamera
    {
        get
        {
            if (mainCamera != null && !mainCamera.IsDestroyed && mainCamera.SceneObject.ActiveInHierarchy) return mainCamera;
            mainCamera = null;
            foreach (var o in ActiveObjects())
            {
                var c = o.GetComponent<Camera>();
                if (c == null) continue;
                if (o.Tag == "MainCamera") { mainCamera = c; break; }
                // Remembers the first untagged camera as a fallback while the search for a tagged
                // one goes on.
                mainCamera ??= c;
            }
            return mainCamera;
        }
    }

    // ---------- behaviours ----------

    internal void Register(Behaviour b) => behaviours.Add(b);
    /// <summary>
    /// May be called in the middle of a pass: the passes run over a snapshot, so removal here does
    /// not shift their index.
    /// </summary>
    internal void Unregister(Behaviour b) => behaviours.Remove(b);

    /// <summary>Runs a call into game code; an exception is logged and the game goes on.</summary>
    public void Guard(Component who, string what, Action call)
    {
        try { call(); }
        catch (Exception e) { Report(who, what, e); }
    }

    void Report(Component who, string what, Exception e)
    {
        // Reflection wraps what the called method threw; the inner exception is the one worth
        // logging.
        var inner = e is System.Reflection.TargetInvocationException { InnerException: { } ie } ? ie : e;
        var line = $"Exception in {who?.GetType().Name}.{what} on '{who?.SceneObject?.Path}': {inner}";
        Errors.Add(line);
        Log.Write(line);
    }

    enum FrameCall { Start, Update, LateUpdate, FixedUpdate }

    /// <summary>A per-frame call, guarded like <see cref="Guard"/> but without making a delegate each time.</summary>
    void Call(Behaviour b, FrameCall which)
    {
        try
        {
            switch (which)
            {
                case FrameCall.Start: b.Start(); break;
                case FrameCall.Update: b.Update(); break;
                case FrameCall.LateUpdate: b.LateUpdate(); break;
                case FrameCall.FixedUpdate: b.FixedUpdate(); break;
            }
        }
        catch (Exception e) { Report(b, which.ToString(), e); }
    }

    /// <summary>
    /// An object queued twice is kept once; destruction waits for FlushDestroys at the end of the
    /// tick.
    /// </summary>
    internal void QueueDestroy(object o) { if (!destroyQueue.Contains(o)) destroyQueue.Add(o); }

    void FlushDestroys()
    {
        // Destroying may queue further objects, so batches are taken until none is left, all
        // within the same tick.
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var o in batch)
            {
                if (o is SceneObject so) so.DestroyNow();
                else if (o is Component c) c.DestroyNow();
            }
        }
    }

    // ---------- the frame ----------

    /// <summary>
    /// One frame, in this order: scene change (between frames) → physics steps at 50 Hz with trigger contacts →
    /// pointer callbacks → before-first-frame and every-frame calls → delayed calls due → routines → animation
    /// controllers and their events → tweens → after-frame calls → draw → end-of-frame routines → destroys.
    /// </summary>
    public void Tick(float dt, Action<DrawList> draw = null)
    {
        AdvanceLoads();

        Time.DeltaTime = dt;
        Time.Now += dt;
        Time.FrameCount++;
        Input.BeginFrame();
        Layout();

        fixedAccumulator += dt;
        while (fixedAccumulator >= GameTime.FixedDeltaTime - 1e-6f)
        {
            fixedAccumulator -= GameTime.FixedDeltaTime;
            Time.InFixedStep = true;
            var saved = Time.DeltaTime;
            Time.DeltaTime = GameTime.FixedDeltaTime;
            int nf = Snapshot();
            for (int i = 0; i < nf; i++)
            {
                var b = snapshot[i];
                if (b.calls.FixedUpdate && b.started && b.IsActiveAndEnabled) Call(b, FrameCall.FixedUpdate);
            }
            Physics.Step(GameTime.FixedDeltaTime);
            Time.DeltaTime = saved;
            Time.InFixedStep = false;
        }

        RoutePointer();
        touchButtons.Route(this);

        int n = Snapshot();
        for (int i = 0; i < n; i++)
        {
            var b = snapshot[i];
            if (!b.started && b.IsActiveAndEnabled)
            {
                b.started = true;
                if (b.calls.Start) Call(b, FrameCall.Start);
            }
        }
        n = Snapshot();
        for (int i = 0; i < n; i++)
        {
            var b = snapshot[i];
            if (b.calls.Update && b.started && b.IsActiveAndEnabled) Call(b, FrameCall.Update);
        }

        Invokes.RunDue();
        Coroutines.RunFrame();
        Animation.Update(dt);
        Tweens.Update(dt);

        n = Snapshot();
        for (int i = 0; i < n; i++)
        {
            var b = snapshot[i];
            if (b.calls.LateUpdate && b.started && b.IsActiveAndEnabled) Call(b, FrameCall.LateUpdate);
        }

        Layout();
        BuildDrawList();
        draw?.Invoke(DrawList);
        Coroutines.RunEndOfFrame();
        FlushDestroys();
        Mixer.Update(Time.DeltaTime);
        Audio.Update();
        Array.Clear(snapshot);
    }

    Behaviour[] snapshot = Array.Empty<Behaviour>();

    /// <summary>Copies the behaviours into the reused snapshot array; calls iterate over it, so they may add or remove behaviours.</summary>
    int Snapshot()
    {
        int n = behaviours.Count;
        // Grows to at least double, so 9 behaviours with room for 8 give 16 places. Entries from
        // the returned count onward are stale or null, and loops must stop at that count.
        if (snapshot.Length < n) snapshot = new Behaviour[Math.Max(n, snapshot.Length * 2)];
        behaviours.CopyTo(snapshot);
        return n;
    }

    /// <summary>Places screen canvases and anchored objects for the camera (no game code runs here).</summary>
    void Layout()
    {
        var cam = MainCamera;
        // Without a camera there is nothing to place against, and objects stay where they were.
        if (cam == null) return;
        if (CurrentScene != null)
        {
            var roots = CurrentScene.RootList;
            for (int i = 0; i < roots.Count; i++) LayoutUnder(roots[i], cam);
        }
        var kept = Persistent.RootList;
        for (int i = 0; i < kept.Count; i++) LayoutUnder(kept[i], cam);
    }

    static void LayoutUnder(SceneObject o, Camera cam)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var comps = o.ComponentList;
        for (int i = 0; i < comps.Count; i++)
        {
            // A component may be marked destroyed while still in the list, so it is tested here.
            if (comps[i].destroyed) continue;
            if (comps[i] is Canvas canvas) canvas.Follow(cam);
            else if (comps[i] is ScreenAnchor anchor) anchor.Apply(cam);
        }
        var children = o.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) LayoutUnder(children[i].SceneObject, cam);
    }

    // ---------- pointer ----------

    (Image image, Button button) HitTestUi(Vector2 world)
    {
        // Walks both scenes and keeps the topmost image under the point. Images outside a canvas
        // do not count, nor do disabled ones, those that are not raycast targets, or those cut off
        // by a mask.
        Image best = null;
        (int canvas, int order, int seq) bestKey = default;
        int seq = 0;
        void Walk(SceneObject o, Canvas canvas, bool clippedOut)
        {
            if (!o.ActiveSelf || o.IsDestroyed) return;
            // An object's own canvas replaces the one inherited from its ancestors, for itself and
            // everything below it.
            canvas = o.GetComponent<Canvas>() ?? canvas;
            var mask = o.GetComponent<RectMask>();
            if (mask != null)
            {
                var (mn, mx) = mask.WorldRect;
                // Once a mask excludes the point, the whole subtree stays excluded, whatever masks
                // lie deeper. The mask's edges count as inside.
                clippedOut |= world.X < mn.X || world.Y < mn.Y || world.X > mx.X || world.Y > mx.Y;
            }
            seq++;
            if (canvas != null && !clippedOut)
            {
                var img = o.GetComponent<Image>();
                if (img != null && img.Enabled && img.RaycastTarget && img.Contains(world))
                {
                    // Compared from left to right: canvas order first, then image order, then
                    // position in the walk. So (1, 0, 5) beats (0, 9, 40), and between equal
                    // orders the later object wins, even one in the Persistent scene.
                    var key = (canvas.SortingOrder, img.SortingOrder, seq);
                    if (best == null || key.CompareTo(bestKey) > 0) { best = img; bestKey = key; }
                }
            }
            foreach (var c in o.Transform.Children.ToArray()) Walk(c.SceneObject, canvas, clippedOut);
        }
        if (CurrentScene != null) foreach (var r in CurrentScene.Roots.ToArray()) Walk(r, null, false);
        foreach (var r in Persistent.Roots.ToArray()) Walk(r, null, false);
        if (best == null) return (null, null);
        // The button may sit on an ancestor of the image. It may also be null, and the image then
        // still covers the colliders beneath it.
        var button = best.SceneObject.GetComponentInParent<Button>();
        return (best, button);
    }

    void SendPointer(SceneObject target, string what)
    {
        if (target == null || target.IsDestroyed) return;
        // A copy, because a handler may add or remove components; the activity test in the loop is
        // made anew for each behaviour.
        foreach (var b in target.GetComponents<Behaviour>().ToArray())
        {
            if (!b.calls.Pointer || !b.IsActiveAndEnabled) continue;
            switch (what)
            {
                case "OnMouseDown": Guard(b, what, b.OnMouseDown); break;
                case "OnMouseDrag": Guard(b, what, b.OnMouseDrag); break;
                case "OnMouseUp": Guard(b, what, b.OnMouseUp); break;
                case "OnMouseUpAsButton": Guard(b, what, b.OnMouseUpAsButton); break;
            }
        }
    }

    /// <summary>What the pointer would hit at a world point: an interface element or a collider.</summary>
    public (Image ui, Button button, Collider2D collider) HitTest(Vector2 world)
    {
        // Any interface hit hides the colliders behind it, so at most one of image and collider is
        // returned.
        var (img, button) = HitTestUi(world);
        if (img != null) return (img, button, null);
        return (null, null, Physics.OverlapPoint(world));
    }

    /// <summary>
    /// Sends the release to every pointer behaviour of the object let go of. A behaviour that cannot take calls
    /// just then (its object hidden or itself disabled during the hold) is owed it: the release reaches it once it
    /// is active again, before any other pointer call, so nothing stays held after the finger is up.
    /// </summary>
    void SendRelease(SceneObject target)
    {
        var pressed = pressedBehaviours.ToArray();
        pressedBehaviours.Clear();
        if (target == null || target.IsDestroyed) return;
        SendPointer(target, "OnMouseUp");
        foreach (var b in pressed)
            if (!b.IsActiveAndEnabled && !b.IsDestroyed && b.SceneObject == target && !releasesOwed.Contains(b)) releasesOwed.Add(b);
    }

    void PayOwedReleases()
    {
        for (int i = 0; i < releasesOwed.Count; i++)
        {
            var b = releasesOwed[i];
            if (b.IsDestroyed || b.SceneObject == null || b.SceneObject.IsDestroyed) { releasesOwed.RemoveAt(i--); continue; }
            if (!b.IsActiveAndEnabled) continue;
            releasesOwed.RemoveAt(i--);
            Guard(b, "OnMouseUp", b.OnMouseUp);
        }
    }

    void RoutePointer()
    {
        if (releasesOwed.Count > 0) PayOwedReleases();
        var w3 = Input.PointerWorld;
        var world = new Vector2(w3.X, w3.Y);
        if (carrying && (pressedCollider == null || pressedCollider.IsDestroyed || pressedCollider.SceneObject.IsDestroyed))
        {
            carrying = false;
            pressedCollider = null;
            pressedBehaviours.Clear();
        }
        if (Input.PressedThisFrame && carrying)
        {
            // the tap that puts the carried item down: its release lets go, wherever it lands
            SendPointer(pressedCollider.SceneObject, "OnMouseDrag");
        }
        else if (Input.PressedThisFrame)
        {
            pressWorld = world;
            var (img, button, col) = HitTest(world);
            pressBlocked = img != null;
            if (button != null && button.Interactable && button.IsActiveAndAttached()) { pressedButton = button; button.Press(); }
            else if (col != null)
            {
                pressedCollider = col;
                pressedBehaviours.Clear();
                foreach (var b in col.SceneObject.GetComponents<Behaviour>())
                    if (b.IsActiveAndEnabled && b.calls?.Pointer == true) pressedBehaviours.Add(b);
                SendPointer(col.SceneObject, "OnMouseDown");
            }
        }
        else if ((Input.Held || carrying && !Input.ReleasedThisFrame) && pressedCollider != null)
        {
            SendPointer(pressedCollider.SceneObject, "OnMouseDrag");
        }

        if (Input.ReleasedThisFrame)
        {
            if (pressedButton != null)
            {
                var b = pressedButton;
                pressedButton = null;
                b.Unpress();
                var (_, over, _) = HitTest(world);
                if (over == b && b.Interactable && b.IsActiveAndAttached()) b.Click();
            }
            if (pressedCollider != null && TapToCarry && !carrying && Vector2.Distance(world, pressWorld) <= CarryTapSlop
                && pressedBehaviours.Exists(b => b.calls.Drag))
            {
                carrying = true; // picked up: held on until the next tap
            }
            else if (pressedCollider != null)
            {
                carrying = false;
                var c = pressedCollider;
                pressedCollider = null;
                SendRelease(c.SceneObject);
                var (img, _, over) = HitTest(world);
                if (img == null && over == c && c.IsActive) SendPointer(c.SceneObject, "OnMouseUpAsButton");
            }
        }
    }

    // ---------- drawing ----------

    int drawSequence;

    /// <summary>
    /// Rebuilds the list from nothing each tick, walking parents before children, and sorts it at
    /// the end. Without a camera the items are still collected, but the background is not set.
    /// </summary>
    void BuildDrawList()
    {
        DrawList.Clear();
        var cam = MainCamera;
        DrawList.Camera = cam;
        if (cam != null) DrawList.Background = cam.Background;
        // Shared counter passed by reference to the renderers, restarted for each list.
        drawSequence = 0;
        if (CurrentScene != null)
        {
            var roots = CurrentScene.RootList;
            for (int i = 0; i < roots.Count; i++) Emit(roots[i], null, NoClip);
        }
        var kept = Persistent.RootList;
        for (int i = 0; i < kept.Count; i++) Emit(kept[i], null, NoClip);
        DrawList.Sort();
    }

    /// <summary>
    /// The default value has its first field false, which means that no mask applies.
    /// </summary>
    static readonly (bool on, Vector2 min, Vector2 max) NoClip = default;

    void Emit(SceneObject o, Canvas canvas, (bool on, Vector2 min, Vector2 max) clip)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        canvas = o.GetComponent<Canvas>() ?? canvas;
        var mask = o.GetComponent<RectMask>();
        if (mask != null)
        {
            var (mn, mx) = mask.WorldRect;
            // Nested masks intersect: an outer range of 0 to 10 and an inner one of 5 to 15 leave
            // 5 to 10. The first mask met is taken as it is.
            clip = clip.on ? (true, Vector2.Max(mn, clip.min), Vector2.Min(mx, clip.max)) : (true, mn, mx);
        }
        // Marks where this object's own items begin, so the clip below touches no earlier ones.
        int first = DrawList.Items.Count;
        var comps = o.ComponentList;
        // Renderers under a canvas are passed 1 and the canvas order times 10000, so order 2 gives
        // 20000; those outside are passed 0 and 0.
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Renderer r && !r.IsDestroyed)
                r.Emit(DrawList, canvas != null ? 1 : 0, canvas != null ? canvas.SortingOrder * 10000 : 0, ref drawSequence);
        if (clip.on)
        {
            // The span writes straight into the list's storage, so nothing may be added while it
            // is in use. Children come afterwards and mark their own items with the clip they
            // inherit.
            var items = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(DrawList.Items);
            for (int i = first; i < items.Length; i++) { items[i].Clipped = true; items[i].ClipMin = clip.min; items[i].ClipMax = clip.max; }
        }
        var children = o.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) Emit(children[i].SceneObject, canvas, clip);
    }
}

internal static class ComponentExtensions
{
    /// <summary>
    /// The destroyed test comes first, and the owner is checked for null before use, so a detached
    /// component gives false.
    /// </summary>
    public static bool IsActiveAndAttached(this Component c) => !c.IsDestroyed && c.SceneObject != null && c.SceneObject.ActiveInHierarchy;
}

/// <summary>Keeps an object at a side or corner of the view, whatever the window's aspect.</summary>
public sealed class ScreenAnchor : Component
{
    /// <summary>-1 left, 0 centre, 1 right; null leaves x alone.</summary>
    public int? Horizontal;
    /// <summary>-1 bottom, 0 centre, 1 top; null leaves y alone.</summary>
    public int? Vertical;
    /// <summary>
    /// Added after the side has been chosen, in the same units; a negative x moves a right-anchored
    /// object inwards.
    /// </summary>
    public Vector2 Offset;

    internal void Apply(Camera cam)
    {
        if (cam == null) return;
        var canvas = SceneObject.GetComponentInParent<Canvas>();
        var p = Transform.LocalPosition;
        if (canvas != null && canvas.ScreenSpace)
        {
            float hh = Canvas.ReferenceOrthoSize * cam.Fit, hw = hh * cam.Aspect;
            if (Horizontal.HasValue) p.X = Horizontal.Value * hw + Offset.X;
            if (Vertical.HasValue) p.Y = Vertical.Value * hh + Offset.Y;
            Transform.LocalPosition = p;
            return;
        }
        var c = cam.Transform.Position;
        var wp = Transform.Position;
        if (Horizontal.HasValue) wp.X = c.X + Horizontal.Value * cam.ViewWidth / 2 + Offset.X;
        if (Vertical.HasValue) wp.Y = c.Y + Vertical.Value * cam.ViewHalfHeight + Offset.Y;
        Transform.Position = wp;
    }
}

/// <summary>Application and screen: frame rate, sleep, opening addresses, quitting.</summary>
public sealed class Application
{
    readonly Runtime runtime;
    internal Application(Runtime runtime) { this.runtime = runtime; }

    /// <summary>The schemes this game opens; anything else is refused.</summary>
    public readonly HashSet<string> AllowedSchemes = new(StringComparer.OrdinalIgnoreCase) { "http", "https", "bazaar", "myket", "instagram" };
    /// <summary>
    /// Addresses that passed the check, recorded before the opener is tried, so one that failed to
    /// open is listed too.
    /// </summary>
    public readonly List<string> Opened = new();
    public bool QuitRequested { get; private set; }

    public int TargetFrameRate { get => runtime.Screen.TargetFrameRate; set => runtime.Screen.TargetFrameRate = value; }
    public int SleepTimeout { get => runtime.Screen.SleepTimeout; set => runtime.Screen.SleepTimeout = value; }

    /// <summary>Hands an address to the operating system; only the allowed schemes, as one argument.</summary>
    public bool OpenURL(string url)
    {
        if (!IsOpenable(url, out var why))
        {
            runtime.Log.Write($"OpenURL refused: {why}");
            return false;
        }
        Opened.Add(url);
        // With no opener the result is false and gets logged, although the address was accepted.
        bool ok = runtime.UrlOpener?.Open(url) ?? false;
        if (!ok) runtime.Log.Write($"OpenURL: nothing opened {GameLog.Quote(url)}");
        return ok;
    }

    /// <summary>
    /// Tests run from the crudest to the most specific, and the first that fails gives the reason
    /// in why, which is null on success. An address with the ftp scheme, for example, gets through
    /// the text and parsing tests and is refused by the scheme test.
    /// </summary>
    public bool IsOpenable(string url, out string why)
    {
        why = null;
        if (string.IsNullOrWhiteSpace(url)) { why = "empty address"; return false; }
        // Invisible characters (a right-to-left override, a byte-order mark, a no-break space) can make an address
        // read as another one; they are refused like control characters.
        if (url.Contains(' ') || GameLog.HasUnsafe(url)) { why = "address holds spaces, control or invisible characters"; return false; }
        // A leading dash could be read as an option by a command that is handed the address.
        if (url.StartsWith('-')) { why = "address starts with '-'"; return false; }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) { why = $"{GameLog.Quote(url)} is not an absolute address"; return false; }
        if (!AllowedSchemes.Contains(uri.Scheme)) { why = $"scheme '{uri.Scheme}' is not opened"; return false; }
        return true;
    }

    public void Quit()
    {
        runtime.Log.Write("Application.Quit");
        // Only raises a flag. Tick does not look at it, so frames go on until the host reads it
        // and stops calling.
        QuitRequested = true;
    }
}
