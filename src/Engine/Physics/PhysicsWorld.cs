using System.Numerics;

namespace LittleWorlds.Engine;

/// <summary>
/// The fixed-step physics of a run: rigid bodies (see <see cref="Rigidbody2D"/>) and trigger contacts.
/// A contact is reported when two active colliders overlap, at least one is a trigger and at least one of
/// the two objects (or a parent) carries a rigid body.
/// </summary>
public sealed partial class PhysicsWorld
{
    readonly Runtime runtime;
    readonly HashSet<(Collider2D, Collider2D)> contacts = new();
    readonly List<Collider2D> colliders = new();
    // Scratch sets of one contact pass, kept to spare the garbage collector.
    readonly List<(Collider2D, Collider2D)> nowPairs = new();
    readonly List<(Collider2D, Collider2D)> gonePairs = new();
    readonly HashSet<(Collider2D, Collider2D)> nowSet = new();

    internal PhysicsWorld(Runtime runtime) { this.runtime = runtime; InitBodies(); }

    partial void InitBodies();
    partial void StepBodies(float dt);

    internal void Step(float dt)
    {
        StepBodies(dt);
        DetectTriggers();
    }

    void DetectTriggers()
    {
        colliders.Clear();
        foreach (var o in runtime.ActiveObjects())
            foreach (var c in o.Components)
                if (c is Collider2D col && col.Enabled) colliders.Add(col);
        var now = nowPairs;
        now.Clear();
        for (int i = 0; i < colliders.Count; i++)
            for (int j = i + 1; j < colliders.Count; j++)
            {
                var a = colliders[i]; var b = colliders[j];
                if (!a.IsTrigger && !b.IsTrigger) continue;
                if (a.SceneObject == b.SceneObject) continue;
                if (a.SceneObject.GetComponentInParent<Rigidbody2D>() == null && b.SceneObject.GetComponentInParent<Rigidbody2D>() == null) continue;
                if (!a.Overlaps(b)) continue;
                now.Add((a, b));
            }
        nowSet.Clear();
        foreach (var pair in now) nowSet.Add(pair);
        foreach (var pair in now)
            if (contacts.Add(pair)) Report(pair.Item1, pair.Item2, enter: true);
        gonePairs.Clear();
        foreach (var pair in contacts)
            if (!nowSet.Contains(pair)) gonePairs.Add(pair);
        foreach (var pair in gonePairs)
        {
            contacts.Remove(pair);
            Report(pair.Item1, pair.Item2, enter: false);
        }
    }

    void Report(Collider2D a, Collider2D b, bool enter)
    {
        Send(a.SceneObject, b, enter);
        Send(b.SceneObject, a, enter);
    }

    void Send(SceneObject target, Collider2D other, bool enter)
    {
        if (target == null || target.IsDestroyed) return;
        foreach (var beh in target.GetComponents<Behaviour>().ToArray())
        {
            if (!beh.IsActiveAndEnabled) continue;
            if (enter) runtime.Guard(beh, "OnTriggerEnter2D", () => beh.OnTriggerEnter2D(other));
            else runtime.Guard(beh, "OnTriggerExit2D", () => beh.OnTriggerExit2D(other));
        }
    }

    internal void ForgetContacts(Collider2D c) => contacts.RemoveWhere(p => p.Item1 == c || p.Item2 == c);

    /// <summary>The topmost active collider under a world point (highest sorting order, then nearest, then latest).</summary>
    public Collider2D OverlapPoint(Vector2 point)
    {
        Collider2D best = null;
        (int order, float negDepth, int seq) bestKey = default;
        int seq = 0;
        foreach (var o in runtime.ActiveObjects())
        {
            seq++;
            foreach (var comp in o.Components)
            {
                if (comp is not Collider2D col || !col.Enabled || !col.OverlapPoint(point)) continue;
                var r = o.GetComponent<Renderer>();
                var key = (r?.SortingOrder ?? 0, -o.Transform.Position.Z, seq);
                if (best == null || key.CompareTo(bestKey) > 0) { best = col; bestKey = key; }
            }
        }
        return best;
    }
}
