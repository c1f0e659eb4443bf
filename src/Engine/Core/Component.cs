/*
 * Links a component to its scene object and handles the two big moments of its life, destruction
 * and copying. The properties that forward to the owner give null while nothing is attached,
 * whereas the GetComponent calls need an owner. A copy is made in two passes: CloneUnattached
 * makes a shallow copy, then RemapReferences, given a map from source objects to their copies,
 * redirects the fields of that copy.
 */
using System.Reflection;

namespace LittleWorlds.Engine;

/// <summary>Something attached to a scene object: a renderer, a collider, a behaviour.</summary>
public abstract class Component
{
    internal bool destroyed;

    public SceneObject SceneObject { get; private set; }
    public Transform Transform => SceneObject?.Transform;
    public Runtime Runtime => SceneObject?.Runtime;
    public string Name => SceneObject?.Name;
    public string Tag => SceneObject?.Tag;
    public bool IsDestroyed => destroyed;

    internal void Attach(SceneObject o) => SceneObject = o;

    public T GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    /// <summary>Called when the object becomes active in the hierarchy of a live scene.</summary>
    internal virtual void HandleActivated() { }
    internal virtual void HandleDeactivated() { }
    internal virtual void HandleDestroyed() { }

    internal void DestroyNow()
    {
        // Makes a second call harmless, also when a hook below leads back here after the flag is
        // set.
        if (destroyed) return;
        // The deactivation hook runs while this component still counts as alive and attached, and
        // is skipped if the owner is inactive or already marked destroyed.
        if (SceneObject != null && SceneObject.ActiveInHierarchy && !SceneObject.destroyed) HandleDeactivated();
        destroyed = true;
        HandleDestroyed();
        SceneObject?.RemoveComponent(this);
    }

    internal Component CloneUnattached()
    {
        // A shallow copy: lists, arrays and other objects held in fields stay shared with the
        // source until ResetCloneState or RemapReferences replaces them.
        var c = (Component)MemberwiseClone();
        c.SceneObject = null;
        c.destroyed = false;
        c.ResetCloneState();
        return c;
    }

    /// <summary>Clears run-time state that must not be shared with a copy.</summary>
    protected internal virtual void ResetCloneState() { }

    internal void RemapReferences(Dictionary<object, object> map)
    {
        // Reflection on a derived type does not return private fields of its bases, so each level
        // is read on its own. Stopping at Component leaves the owner link and destroyed flag
        // alone.
        for (var type = GetType(); type != null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var f in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly && f.FieldType.IsValueType) continue;
                var v = f.GetValue(this);
                if (v == null) continue;
                if (map.TryGetValue(v, out var mapped)) { f.SetValue(this, mapped); continue; }
                if (v is Array arr && !f.FieldType.GetElementType()!.IsValueType && f.FieldType.GetElementType() != typeof(string))
                {
                    // The array is copied before its elements change, or the source would lose its
                    // own references. With a mapped to a2, [a, b] becomes [a2, b].
                    var copy = (Array)arr.Clone();
                    for (int i = 0; i < copy.Length; i++)
                    {
                        var e = copy.GetValue(i);
                        if (e != null && map.TryGetValue(e, out var m)) copy.SetValue(m, i);
                    }
                    f.SetValue(this, copy);
                }
            }
        }
    }
}
