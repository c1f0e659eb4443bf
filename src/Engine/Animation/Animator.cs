namespace LittleWorlds.Engine;

/// <summary>
/// An animation controller: named states, each a clip over this object and its children. The entry state starts
/// when the controller becomes active (and again whenever it is re-enabled or its object re-activated).
/// <see cref="Play"/> and <see cref="CrossFade"/> always start the state from its beginning.
/// Events in the clips call methods by name on the behaviours of this object; they fire in the animation
/// step of the frame, once per pass through their time.
/// </summary>
public sealed class Animator : Component, IAnimated
{
    Dictionary<string, State> states = new();
    List<string> order = new();
    Dictionary<AnimationClip, ClipBinding> bindings = new();
    ClipPlayer player;
    State current;
    string entryState;
    bool enabled = true;
    /// <summary>The entry state is due on the next activation (set on creation and when switched off).</summary>
    bool restartPending = true;
    int registryIndex = -1;
    bool startDeferred;
    double deferredStart;

    sealed class State
    {
        public string Name;
        public AnimationClip Clip;
    }

    /// <summary>Playback rate; 0 pauses, negative values count as 0.</summary>
    public float Speed = 1f;

    /// <summary>The state the controller starts in; the first state added unless set.</summary>
    public string EntryState
    {
        get => entryState ?? (order.Count > 0 ? order[0] : null);
        set => entryState = value;
    }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!IsLive) return;
            if (value) Activate(); else Deactivate();
        }
    }

    /// <summary>Name of the state playing (the target state during a cross-fade); null before any.</summary>
    public string CurrentState => current?.Name;
    public AnimationClip CurrentClip => current?.Clip;
    public bool IsInState(string name) => current != null && current.Name == name;
    public bool HasState(string name) => states.ContainsKey(name);
    public IReadOnlyList<string> StateNames => order;
    /// <summary>The clip of a state (null for an unknown name).</summary>
    public AnimationClip GetClip(string state) => state != null && states.TryGetValue(state, out var s) ? s.Clip : null;
    /// <summary>True while a cross-fade is blending into the current state.</summary>
    public bool IsInTransition => player != null && player.Blending;

    /// <summary>Passes through the current state: 0.5 halfway through the first, 2.5 halfway through the third; 1 once a one-shot state has ended.</summary>
    public float NormalizedTime
    {
        get
        {
            if (current == null || player == null) return 0f;
            var len = current.Clip.Length;
            return len <= 0f ? 1f : (float)(player.Time / len);
        }
    }

    /// <summary>Adds (or replaces) a state. The first state added is the entry state unless one is set.</summary>
    public Animator AddState(string name, AnimationClip clip)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (states.TryGetValue(name, out var existing))
        {
            existing.Clip = clip;
            if (current == existing) Enter(existing, 0f, 0);
        }
        else
        {
            states[name] = new State { Name = name, Clip = clip };
            order.Add(name);
        }
        if (current == null && registryIndex >= 0) EnterEntry();
        return this;
    }

    /// <summary>Starts a state at once from its beginning.</summary>
    public void Play(string state) => Play(state, 0f);

    /// <summary>Starts a state at once at a point of its first pass (0..1).</summary>
    public void Play(string state, float normalizedTime)
    {
        var s = Lookup(state);
        if (s == null) return;
        Enter(s, 0f, Math.Max(0f, normalizedTime) * s.Clip.Length);
    }

    /// <summary>
    /// Moves to a state, starting it from its beginning. With a transition of 0 the new pose shows at once;
    /// otherwise the numeric tracks blend from the current pose to the new state's over that many seconds.
    /// </summary>
    public void CrossFade(string state, float transition)
    {
        var s = Lookup(state);
        if (s == null) return;
        Enter(s, Math.Max(0f, transition), 0);
    }

    /// <summary>Same as <see cref="CrossFade"/>; the transition is in seconds.</summary>
    public void CrossFadeInFixedTime(string state, float transition) => CrossFade(state, transition);

    State Lookup(string name)
    {
        if (name != null && states.TryGetValue(name, out var s)) return s;
        Runtime?.Log.Write($"Animator: state '{name}' not found on '{SceneObject?.Path}'");
        return null;
    }

    void Enter(State s, float transition, double startTime)
    {
        current = s;
        restartPending = false;
        if (registryIndex < 0)
        {
            // Not running: the state starts when the controller does.
            deferredStart = startTime;
            startDeferred = true;
            return;
        }
        StartClip(s, transition, startTime);
    }

    void StartClip(State s, float transition, double startTime)
    {
        startDeferred = false;
        player ??= new ClipPlayer(this, "Animator");
        if (!bindings.TryGetValue(s.Clip, out var b))
        {
            b = ClipBinding.Create(Transform, s.Clip, "Animator");
            bindings[s.Clip] = b;
        }
        player.Start(b, s.Clip.Loop, transition, startTime);
    }

    void EnterEntry()
    {
        var name = EntryState;
        if (name == null) { restartPending = false; return; }
        var s = Lookup(name);
        if (s != null) Enter(s, 0f, 0);
    }

    bool IsLive => SceneObject != null && !IsDestroyed && SceneObject.Scene != null && SceneObject.Scene.IsLive && SceneObject.ActiveInHierarchy;

    internal override void HandleActivated()
    {
        if (enabled) Activate();
    }

    internal override void HandleDeactivated()
    {
        if (enabled) Deactivate();
    }

    internal override void HandleDestroyed()
    {
        Runtime?.Animation.Unregister(this, ref registryIndex);
        player?.Stop();
    }

    void Activate()
    {
        var rt = Runtime;
        if (rt == null) return;
        rt.Animation.Register(this, ref registryIndex);
        if (restartPending || current == null) EnterEntry();
        else if (startDeferred) StartClip(current, 0f, deferredStart);
    }

    void Deactivate()
    {
        Runtime?.Animation.Unregister(this, ref registryIndex);
        player?.Interrupt();
        restartPending = true;
    }

    void IAnimated.Advance(float dt)
    {
        if (player == null || current == null) return;
        player.Advance(Speed > 0f ? dt * Speed : 0f);
        // An event may have entered another state: show its first pose in this same step.
        for (int guard = 0; guard < 8 && player.JustEntered && registryIndex >= 0; guard++) player.Advance(0f);
    }

    ref int IAnimated.RegistryIndex => ref registryIndex;

    protected internal override void ResetCloneState()
    {
        var old = states;
        states = new Dictionary<string, State>(old.Count);
        foreach (var name in order) states[name] = new State { Name = name, Clip = old[name].Clip };
        order = new List<string>(order);
        bindings = new Dictionary<AnimationClip, ClipBinding>();
        player = null;
        current = null;
        restartPending = true;
        startDeferred = false;
        registryIndex = -1;
    }
}
