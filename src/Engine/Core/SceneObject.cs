/*
 * Keeps one node of the scene tree together with its components, and starts, stops, copies and
 * destroys whole subtrees. Whether a node is active is derived by walking up its parents;
 * SetActive, Transform.SetParent and AddComponent test that state to decide when components are
 * called, and leave them alone until the scene is live. Instantiate clones a tree first, then
 * rewires references, places the copy and activates it. Destroy queues on the runtime in a live
 * scene and otherwise goes straight to DestroyNow.
 */
using System.Numerics;

namespace LittleWorlds.Engine;

/// <summary>A node of a scene: name, tag, active flag, transform and components.</summary>
public sealed class SceneObject
{
    readonly List<Component> components = new();
    bool activeSelf = true;
    internal bool destroyed;
    /// <summary>
    /// Updated by Transform.SetParent when the object changes scene: true if the new scene is the
    /// runtime's persistent one.
    /// </summary>
    internal bool dontDestroy;

    internal SceneObject(string name, Scene scene)
    {
        Name = name;
        Scene = scene;
        Transform = new Transform(this);
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public Runtime Runtime => Scene?.Runtime;
    public bool IsDestroyed => destroyed;
    public IReadOnlyList<Component> Components => components;
    internal List<Component> ComponentList => components;

    public bool ActiveSelf => activeSelf;
    /// <summary>
    /// Recomputed up the parent chain on each read, so one inactive or destroyed ancestor turns off
    /// the whole subtree while the descendants keep their own flags.
    /// </summary>
    public bool ActiveInHierarchy => activeSelf && !destroyed && (Transform.Parent == null || Transform.Parent.SceneObject.ActiveInHierarchy);

    /// <summary>Path of names from the root, '/' between.</summary>
    public string Path => Transform.Parent == null ? Name : Transform.Parent.SceneObject.Path + "/" + Name;

    public override string ToString() => Path;

    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        // The effective state is compared around the change: under an inactive parent it is false
        // both times, so only the flag is stored and no component is called.
        bool before = ActiveInHierarchy;
        activeSelf = value;
        bool after = ActiveInHierarchy;
        if (before == after || Scene == null || !Scene.IsLive) return;
        if (after) Activate(); else Deactivate();
    }

    /// <summary>
    /// Called by Transform.SetParent once the links have changed, with the state read before. A
    /// move from an active to an inactive parent stops the subtree; a move between two active
    /// parents calls nothing.
    /// </summary>
    internal void OnParentChanged(bool wasActive)
    {
        if (Scene == null || !Scene.IsLive) return;
        bool now = ActiveInHierarchy;
        if (now && !wasActive) Activate();
        else if (!now && wasActive) Deactivate();
    }

    /// <summary>Runs creation and enable calls for this object and its newly active descendants, in list order.</summary>
    internal void Activate()
    {
        if (!ActiveInHierarchy) return;
        // A creation call may hide the object again; the rest then waits for the next activation.
        foreach (var c in components.ToArray())
        {
            if (!ActiveInHierarchy) return;
            c.HandleActivated();
        }
        foreach (var child in Transform.Children.ToArray())
        {
            if (!ActiveInHierarchy) return;
            if (child.SceneObject.activeSelf) child.SceneObject.Activate();
        }
    }

    /// <summary>
    /// By the time SetActive calls this, ActiveInHierarchy is already false, so the child's own
    /// flag decides: a child switched off itself was not running and is skipped with its subtree.
    /// </summary>
    internal void Deactivate()
    {
        foreach (var c in components.ToArray()) c.HandleDeactivated();
        foreach (var child in Transform.Children.ToArray())
            if (child.SceneObject.activeSelf) child.SceneObject.Deactivate();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Component c)
    {
        if (c.SceneObject != null) throw new InvalidOperationException("component already attached");
        c.Attach(this);
        // Listed before activation, so code run by HandleActivated can already find the component
        // through GetComponent.
        components.Add(c);
        if (Scene != null && Scene.IsLive && ActiveInHierarchy) c.HandleActivated();
        return c;
    }

    public T GetComponent<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T result) where T : class => (result = GetComponent<T>()) != null;

    /// <summary>
    /// Lazy over the live list: adding or removing a component while enumerating throws, so copy
    /// the result first if the loop body does that.
    /// </summary>
    public IEnumerable<T> GetComponents<T>() where T : class
    {
        foreach (var c in components) if (c is T t && !c.destroyed) yield return t;
    }

    /// <summary>
    /// Depth first, own components before children. Without includeInactive an inactive object
    /// yields null, since its descendants are inactive too.
    /// </summary>
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null) return own;
        }
        foreach (var child in Transform.Children)
        {
            var r = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (r != null) return r;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        list.AddRange(GetComponents<T>());
        foreach (var child in Transform.Children) child.SceneObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>
    /// The search starts at this object itself and ignores active flags.
    /// </summary>
    public T GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>Preorder walk over this object and every descendant.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        // The children are copied when the walk gets here, so a caller may reparent or destroy
        // them between steps.
        foreach (var child in Transform.Children.ToArray())
            foreach (var d in child.SceneObject.SelfAndDescendants()) yield return d;
    }

    /// <summary>Deep copy of an object and its children; references inside the copied tree are remapped to the copy.</summary>
    public static SceneObject Instantiate(SceneObject original, Transform parent = null, Vector3? position = null)
    {
        var scene = parent?.SceneObject.Scene ?? original.Scene;
        // Maps originals to copies for objects, transforms and components, keyed by identity so
        // that an overridden Equals cannot merge two entries.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CloneTree(original, scene, map);
        // Remapping waits until the whole tree is cloned, because a component may refer to one
        // that is cloned later.
        foreach (var pair in map)
            if (pair.Value is Component c) c.RemapReferences(map);
        if (parent != null) copy.Transform.SetParent(parent);
        else scene.AddRoot(copy);
        // Set after parenting, since the world position is converted through the parent, and
        // before activation, so creation calls see the final place.
        if (position.HasValue) copy.Transform.Position = position.Value;
        // An active copy counted as active before parenting too, so SetParent saw nothing to
        // start; this call does it.
        if (scene.IsLive && copy.ActiveInHierarchy) copy.Activate();
        return copy;
    }

    static SceneObject CloneTree(SceneObject src, Scene scene, Dictionary<object, object> map)
    {
        var o = new SceneObject(src.Name, scene) { Tag = src.Tag, activeSelf = src.activeSelf };
        map[src] = o;
        map[src.Transform] = o.Transform;
        o.Transform.LocalPosition = src.Transform.LocalPosition;
        // The getter normalises, so an original stored at -10 degrees gives a copy stored at 350.
        o.Transform.LocalEulerAngles = src.Transform.LocalEulerAngles;
        o.Transform.LocalScale = src.Transform.LocalScale;
        foreach (var c in src.components)
        {
            if (c.destroyed) continue;
            var cc = c.CloneUnattached();
            map[c] = cc;
            cc.Attach(o);
            o.components.Add(cc);
        }
        foreach (var child in src.Transform.Children)
        {
            var cc = CloneTree(child.SceneObject, scene, map);
            cc.Transform.SetParent(o.Transform);
        }
        return o;
    }

    /// <summary>Destroys the object at the end of the frame.</summary>
    public static void Destroy(SceneObject o)
    {
        if (o == null || o.destroyed) return;
        if (o.Runtime == null || o.Scene == null || !o.Scene.IsLive) { o.DestroyNow(); return; }
        o.Runtime.QueueDestroy(o);
    }

    public static void Destroy(Component c)
    {
        if (c == null || c.destroyed) return;
        var rt = c.SceneObject?.Runtime;
        // A null SceneObject makes rt null, so the second test is not reached without an owner.
        if (rt == null || !c.SceneObject.Scene.IsLive) { c.DestroyNow(); return; }
        rt.QueueDestroy(c);
    }

    internal void DestroyNow()
    {
        if (destroyed) return;
        bool wasActive = ActiveInHierarchy;
        // Children go first, while this object still counts as active; with destroyed already set
        // they would look inactive and miss their HandleDeactivated calls.
        foreach (var child in Transform.Children.ToArray()) child.SceneObject.DestroyNow();
        if (wasActive) foreach (var c in components.ToArray()) c.HandleDeactivated();
        // Must precede SetParent(null) below, which would otherwise add the object to the scene's
        // roots again.
        destroyed = true;
        foreach (var c in components.ToArray()) c.DestroyNow();
        if (Transform.Parent != null) Transform.SetParent(null);
        Scene?.RemoveRoot(this);
    }
}
