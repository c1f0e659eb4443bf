/*
 * Keeps a list of methods to be called by name at a game time, once or repeatedly. Schedule adds
 * an entry, the Cancel methods flag and remove entries, and RunDue copies the due ones to a second
 * list, sorts them and sends each as a message to its target. Both lists share the same Entry
 * objects, so a cancellation made by one call also stops a later call of the same pass.
 */
namespace LittleWorlds.Engine;

/// <summary>Methods run by name after a delay; survive deactivation, end with destruction or cancellation.</summary>
public sealed class DelayedCalls
{
    sealed class Entry
    {
        public Behaviour Target;
        public string Method;
        public double Due;
        /// <summary>
        /// Seconds between calls; zero or less means a single call.
        /// </summary>
        public float Repeat;
        /// <summary>
        /// Breaks ties, so calls due at the same moment run in the order they were scheduled.
        /// </summary>
        public long Seq;
        public bool Cancelled;
    }

    readonly Runtime runtime;
    readonly List<Entry> pending = new();
    readonly List<Entry> due = new();
    long seq;
    static readonly Comparison<Entry> ByDue = (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Seq.CompareTo(b.Seq);

    internal DelayedCalls(Runtime runtime) { this.runtime = runtime; }

    public int Count => pending.Count;

    internal void Schedule(Behaviour target, string method, float delay, float repeat)
    {
        // An unknown name is logged and dropped here, when scheduling, not when the call falls
        // due.
        if (BehaviourCalls.FindMethod(target.GetType(), method, null) == null)
        {
            runtime.Log.Write($"Trying to Invoke method: {target.GetType().Name}.{method} couldn't be called.");
            return;
        }
        // A negative delay counts as zero, which makes the call due at the next RunDue.
        pending.Add(new Entry { Target = target, Method = method, Due = runtime.Time.Now + Math.Max(0, delay), Repeat = repeat, Seq = seq++ });
    }

    internal void CancelAll(Behaviour target)
    {
        foreach (var e in pending) if (e.Target == target) e.Cancelled = true;
        pending.RemoveAll(e => e.Cancelled);
    }

    internal void Cancel(Behaviour target, string method)
    {
        foreach (var e in pending) if (e.Target == target && e.Method == method) e.Cancelled = true;
        pending.RemoveAll(e => e.Cancelled);
    }

    /// <summary>
    /// A null method asks about any call on the target. A single call is flagged before it runs, so
    /// from inside its own method it no longer counts.
    /// </summary>
    internal bool IsPending(Behaviour target, string method)
    {
        foreach (var e in pending)
            if (!e.Cancelled && e.Target == target && (method == null || e.Method == method)) return true;
        return false;
    }

    /// <summary>Runs every call that is due, in order of due time then of scheduling.</summary>
    internal void RunDue()
    {
        var now = runtime.Time.Now + 1e-9;
        due.Clear();
        foreach (var e in pending) if (e.Due <= now) due.Add(e);
        if (due.Count == 0) return;
        due.Sort(ByDue);
        // Calls scheduled or cancelled while these run change `pending`, not this list.
        for (int i = 0; i < due.Count; i++)
        {
            var e = due[i];
            if (e.Cancelled || e.Target.IsDestroyed) { e.Cancelled = true; continue; }
            // Done before the call so the method can cancel its own repetition. The next time
            // counts from the due time, not from now: due at 1.0 with repeat 0.5 and run at 1.02,
            // it is next due at 1.5. A late entry runs once per pass, without catching up.
            if (e.Repeat > 0) e.Due += e.Repeat; else e.Cancelled = true;
            e.Target.SendMessage(e.Method);
        }
        due.Clear();
        pending.RemoveAll(e => e.Cancelled);
    }
}
