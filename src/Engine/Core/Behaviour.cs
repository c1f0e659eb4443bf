/*
 * Runs the life cycle of game behaviours and gives them shortcuts to the runtime's services.
 * Activation of the object registers the behaviour and runs Awake, then OnEnable; Start and the
 * per-frame calls come later from Runtime.Tick, which reads the started flag and the per-type
 * table of overrides held in calls. The awoken, started and enabledCalled flags keep these steps
 * in order and stop repeats. Engine calls go through Runtime.Guard or its per-frame equivalent, so
 * an exception in one behaviour is logged and the frame goes on. Messages by name use reflection,
 * with the lookups cached for the process.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;

namespace LittleWorlds.Engine;

/// <summary>
/// A component with engine calls. Override only what is needed: the engine calls a per-frame method
/// only on types that override it.
/// </summary>
public abstract class Behaviour : Component
{
    bool enabled = true;
    internal bool awoken;
    /// <summary>
    /// Set by Runtime.Tick just before Start would run, even for a type without a Start override;
    /// Update, LateUpdate and FixedUpdate are held back until then.
    /// </summary>
    internal bool started;
    /// <summary>
    /// True between OnEnable and OnDisable, which keeps the two strictly paired whichever of the
    /// setter or the activation handlers asks first.
    /// </summary>
    internal bool enabledCalled;
    internal BehaviourCalls calls;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            // Before Awake, or on an inactive object, only the flag changes; HandleActivated reads
            // it later and calls OnEnable if it is still true.
            if (!awoken || SceneObject == null || !SceneObject.ActiveInHierarchy) return;
            if (value) CallEnable(); else CallDisable();
        }
    }

    /// <summary>Enabled and on an object active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && SceneObject != null && SceneObject.ActiveInHierarchy;

    // Engine calls.
    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnMouseDown() { }
    protected internal virtual void OnMouseDrag() { }
    protected internal virtual void OnMouseUp() { }
    protected internal virtual void OnMouseUpAsButton() { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnDestroy() { }

    internal override void HandleActivated()
    {
        var rt = Runtime;
        if (rt == null) return;
        // Must be filled before Register, because Tick reads calls on registered behaviours
        // without a null check.
        calls ??= BehaviourCalls.For(GetType());
        if (!awoken)
        {
            // Set before Awake runs, so a repeated activation can't run Awake twice, and setting
            // Enabled inside Awake already takes effect at once.
            awoken = true;
            rt.Register(this);
            rt.Guard(this, "Awake", Awake);
            // Awake may destroy or hide its own object. OnEnable is then skipped; if the object
            // was only hidden, the next activation goes straight to CallEnable.
            if (destroyed || !SceneObject.ActiveInHierarchy) return;
        }
        if (enabled) CallEnable();
    }

    internal override void HandleDeactivated()
    {
        if (!awoken) return;
        // Hiding the object ends its routines, whereas setting Enabled to false leaves them
        // running. Delayed calls are not cancelled here in either case.
        Runtime?.Coroutines.StopAll(this);
        if (enabled) CallDisable();
    }

    internal override void HandleDestroyed()
    {
        var rt = Runtime;
        if (rt == null) return;
        rt.Invokes.CancelAll(this);
        rt.Coroutines.StopAll(this);
        // A behaviour whose object was never activated had no Awake, so it gets no OnDestroy
        // either.
        if (awoken) rt.Guard(this, "OnDestroy", OnDestroy);
        rt.Unregister(this);
    }

    void CallEnable()
    {
        if (enabledCalled) return;
        // Set before the call, so an OnEnable that sets Enabled to false gets its OnDisable at
        // once.
        enabledCalled = true;
        Runtime.Guard(this, "OnEnable", OnEnable);
    }

    void CallDisable()
    {
        if (!enabledCalled) return;
        enabledCalled = false;
        Runtime.Guard(this, "OnDisable", OnDisable);
    }

    /// <summary>
    /// Makes a clone go through Awake, OnEnable and Start itself. The calls table needs no reset
    /// because it depends only on the type.
    /// </summary>
    protected internal override void ResetCloneState()
    {
        awoken = started = enabledCalled = false;
    }

    // Services of the runtime, for convenience inside behaviours.
    protected GameTime Time => Runtime.Time;
    protected GameRandom Random => Runtime.Random;
    protected PointerInput Input => Runtime.Input;
    protected IProgressStore Store => Runtime.Store;
    protected Camera MainCamera => Runtime.MainCamera;
    protected AssetLibrary Assets => Runtime.Assets;
    protected void Log(string line) => Runtime.Log.Write(line);

    public SceneObject GameObject => SceneObject;
    public T FindObjectOfType<T>() where T : class => Runtime.FindObjectOfType<T>();
    public SceneObject FindWithTag(string tag) => Runtime.FindWithTag(tag);
    public void DontDestroyOnLoad(SceneObject o) => Runtime.DontDestroyOnLoad(o);
    public static void Destroy(SceneObject o) => SceneObject.Destroy(o);
    public static void Destroy(Component c) => SceneObject.Destroy(c);
    public SceneObject Instantiate(SceneObject original, Transform parent = null) => SceneObject.Instantiate(original, parent);
    public SceneObject Instantiate(SceneObject original, Vector3 position) => SceneObject.Instantiate(original, null, position);

    // Delayed calls by name.
    public void Invoke(string methodName, float delaySeconds) => Runtime.Invokes.Schedule(this, methodName, delaySeconds, 0);
    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds) => Runtime.Invokes.Schedule(this, methodName, delaySeconds, repeatSeconds);
    public void CancelInvoke() => Runtime.Invokes.CancelAll(this);
    public void CancelInvoke(string methodName) => Runtime.Invokes.Cancel(this, methodName);
    public bool IsInvoking(string methodName = null) => Runtime.Invokes.IsPending(this, methodName);

    // Routines.
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Coroutines.Start(this, routine);
    public Coroutine StartCoroutine(string methodName)
    {
        // Finds private methods only when the object's own type declares them, not those of a base
        // class. The method must take no arguments and return an IEnumerator.
        var m = GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            ?? throw new MissingMethodException(GetType().Name, methodName);
        return StartCoroutine((IEnumerator)m.Invoke(this, null));
    }
    public void StopCoroutine(Coroutine c) => Runtime.Coroutines.Stop(c);
    public void StopAllCoroutines() => Runtime.Coroutines.StopAll(this);

    /// <summary>Calls a public or private method by name (animation events, messages).</summary>
    public bool SendMessage(string methodName, object argument = null)
    {
        var m = BehaviourCalls.FindMethod(GetType(), methodName, argument);
        if (m == null) return false;
        var ps = m.GetParameters();
        // The argument is converted inside the guarded call, so a failed conversion is logged like
        // an exception from the method itself. The result is still true: it means a method was
        // found, not that it succeeded.
        Runtime.Guard(this, methodName, () => m.Invoke(this, ps.Length == 0 ? null : new[] { ConvertArg(argument, ps[0].ParameterType) }));
        return true;
    }

    /// <summary>
    /// Fits an argument to the parameter type: null becomes 0 for an int, 2f becomes the enum
    /// member with value 2, and "1.5" becomes 1.5f whatever the system's language. Enums come
    /// before ChangeType, which can't convert a number to an enum.
    /// </summary>
    static object ConvertArg(object arg, Type t)
    {
        if (arg == null) return t.IsValueType ? Activator.CreateInstance(t) : null;
        if (t.IsInstanceOfType(arg)) return arg;
        if (t.IsEnum) return Enum.ToObject(t, Convert.ToInt32(arg));
        return Convert.ChangeType(arg, t, System.Globalization.CultureInfo.InvariantCulture);
    }
}

/// <summary>Which engine calls a behaviour type overrides, found once per type.</summary>
internal sealed class BehaviourCalls
{
    static readonly Dictionary<Type, BehaviourCalls> cache = new();
    public bool Update, LateUpdate, FixedUpdate, Start, Pointer, Trigger;
    /// <summary>Follows a hold: takes drag calls, or keeps the house's <c>isDragging</c> flag for an item that
    /// follows the finger.</summary>
    public bool Drag;

    public static BehaviourCalls For(Type t)
    {
        // The cache is static and so shared by every Runtime in the process; the lock keeps
        // runtimes on different threads from corrupting it.
        lock (cache)
        {
            if (cache.TryGetValue(t, out var c)) return c;
            // Reflection returns the most derived version, so a declaring type other than
            // Behaviour means an override somewhere in the chain, including in a shared base
            // class.
            bool Over(string name) => t.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public,
                null, name.StartsWith("OnTrigger") ? new[] { typeof(Collider2D) } : Type.EmptyTypes, null)?.DeclaringType != typeof(Behaviour);
            c = new BehaviourCalls
            {
                Update = Over("Update"),
                LateUpdate = Over("LateUpdate"),
                FixedUpdate = Over("FixedUpdate"),
                Start = Over("Start"),
                Pointer = Over("OnMouseDown") || Over("OnMouseDrag") || Over("OnMouseUp") || Over("OnMouseUpAsButton"),
                Trigger = Over("OnTriggerEnter2D") || Over("OnTriggerExit2D"),
                Drag = Over("OnMouseDrag")
                    || t.GetField("isDragging", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)?.FieldType == typeof(bool),
            };
            cache[t] = c;
            return c;
        }
    }

    static readonly Dictionary<(Type, string, bool), MethodInfo> methods = new();

    /// <summary>The method a message of that name calls (found once per type, name and argument presence).</summary>
    public static MethodInfo FindMethod(Type t, string name, object argument)
    {
        // Argument presence is part of the key because it can select a different overload of the
        // same name.
        var key = (t, name, argument != null);
        lock (methods)
        {
            if (methods.TryGetValue(key, out var m)) return m;
            // A failed lookup is stored as null too, so an unknown name is searched for only once.
            return methods[key] = Lookup(t, name, argument != null);
        }
    }

    static MethodInfo Lookup(Type t, string name, bool withArgument)
    {
        const BindingFlags f = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        MethodInfo noArgs = null, oneArg = null;
        // Walks from the derived type upwards one class at a time, which also finds private
        // methods of base classes. It stops before Behaviour, so a message named "OnEnable" finds
        // nothing on a type that doesn't declare it.
        for (var type = t; type != null && type != typeof(Behaviour); type = type.BaseType)
            foreach (var m in type.GetMethods(f | BindingFlags.DeclaredOnly))
            {
                if (m.Name != name) continue;
                var n = m.GetParameters().Length;
                // The first match is kept, so the most derived class wins.
                if (n == 0) noArgs ??= m;
                else if (n == 1) oneArg ??= m;
            }
        // Falls back to the other form when the preferred one is missing: an argument is dropped
        // for a method without parameters, and a method taking one int gets 0 when none was sent.
        return withArgument ? oneArg ?? noArgs : noArgs ?? oneArg;
    }
}
