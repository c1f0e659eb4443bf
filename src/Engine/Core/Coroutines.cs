/*
 * Runs iterator methods as routines that pause over several frames. Start pushes the iterator on
 * the routine's stack and steps it at once up to its first wait; after that, RunFrame and
 * RunEndOfFrame resume it when Ready says the wait is over. Step advances the top iterator and
 * turns what it yields into the wait fields of the Coroutine, which Ready later reads. A routine
 * ends when its stack empties, when it is stopped or when it throws; ending clears IsRunning, and
 * the next sweep drops it from the list.
 */
using System.Collections;

namespace LittleWorlds.Engine;

/// <summary>Wait in a routine: <c>yield return new WaitForSeconds(2)</c>.</summary>
public sealed class WaitForSeconds
{
    public readonly float Seconds;
    public WaitForSeconds(float seconds) { Seconds = seconds; }
}

/// <summary>Resumes the routine after this frame has been drawn.</summary>
public sealed class WaitForEndOfFrame { }

/// <summary>Resumes once the condition holds (checked every frame).</summary>
public sealed class WaitUntil
{
    public readonly Func<bool> Condition;
    public WaitUntil(Func<bool> condition) { Condition = condition; }
}

/// <summary>A running routine; yield it from another routine to wait for its end.</summary>
public sealed class Coroutine
{
    /// <summary>
    /// Iterators nested by yielding one from another; the top one runs, and those below wait for it
    /// to finish.
    /// </summary>
    internal readonly Stack<IEnumerator> Stack = new();
    internal Behaviour Owner;
    internal object Wait;
    /// <summary>
    /// Game time at which the wait ends; it has meaning only while Wait holds a WaitForSeconds.
    /// </summary>
    internal double WaitUntilTime;
    internal bool AtEndOfFrame;
    internal long StartedFrame;
    /// <summary>
    /// Earliest frame in which the routine may resume, whatever it waits for.
    /// </summary>
    internal long NotBeforeFrame;
    public bool IsRunning { get; internal set; } = true;
}

/// <summary>Runs routines; yield null for one frame, a wait object, an operation, or another routine.</summary>
public sealed class Coroutines
{
    /// <summary>
    /// Tolerance in seconds, so that rounding in the summed frame times does not delay a resume by
    /// a whole frame.
    /// </summary>
    const double Epsilon = 1e-6;
    readonly Runtime runtime;
    readonly List<Coroutine> running = new();
    readonly List<Coroutine> batch = new();

    internal Coroutines(Runtime runtime) { this.runtime = runtime; }

    public int Count => running.Count;

    /// <summary>
    /// The body runs up to its first wait before this returns, so a short routine may already be
    /// finished. A null routine or an inactive owner yields a Coroutine that is not running, never
    /// null.
    /// </summary>
    internal Coroutine Start(Behaviour owner, IEnumerator routine)
    {
        var c = new Coroutine { Owner = owner, StartedFrame = runtime.Time.FrameCount };
        if (routine == null) { c.IsRunning = false; return c; }
        if (owner.SceneObject == null || !owner.SceneObject.ActiveInHierarchy)
        {
            runtime.Log.Write($"Coroutine couldn't be started because the game object '{owner.Name}' is inactive!");
            c.IsRunning = false;
            return c;
        }
        c.Stack.Push(routine);
        running.Add(c);
        Step(c);
        return c;
    }

    internal void Stop(Coroutine c)
    {
        if (c == null) return;
        // The flag matters besides the removal: a batch being run may still hold this routine, and
        // Run skips it by the flag.
        c.IsRunning = false;
        running.Remove(c);
    }

    internal void StopAll(Behaviour owner)
    {
        // Flags first and removes afterwards, because the list cannot change while it is
        // enumerated.
        foreach (var c in running) if (c.Owner == owner) c.IsRunning = false;
        running.RemoveAll(c => !c.IsRunning);
    }

    /// <summary>The routines phase of a frame: resumes every routine whose wait is over.</summary>
    internal void RunFrame() => Run(endOfFrame: false);

    internal void RunEndOfFrame() => Run(endOfFrame: true);

    void Run(bool endOfFrame)
    {
        if (running.Count == 0) return;
        // Routines started while these run are added to `running`, not to this batch.
        batch.Clear();
        batch.AddRange(running);
        for (int i = 0; i < batch.Count; i++)
        {
            var c = batch[i];
            if (!c.IsRunning) continue;
            // Each pass takes its own kind: routines waiting for the end of the frame are left to
            // the second pass, the others to the first.
            if (c.AtEndOfFrame != endOfFrame) continue;
            if (!Ready(c)) continue;
            Step(c);
        }
        batch.Clear();
        running.RemoveAll(c => !c.IsRunning);
    }

    bool Ready(Coroutine c)
    {
        // Checked before the wait itself, so even a wait of zero seconds lasts until the next
        // frame.
        if (runtime.Time.FrameCount < c.NotBeforeFrame) return false;
        switch (c.Wait)
        {
            case null: return true;
            case WaitForSeconds: return runtime.Time.Now + Epsilon >= c.WaitUntilTime;
            case WaitForEndOfFrame: return true;
            case WaitUntil w: return Holds(c, w);
            case AsyncOperation op: return op.IsDone;
            case Coroutine other: return !other.IsRunning;
            default: return true;
        }
    }

    /// <summary>A wait condition that throws ends its routine, as an exception inside the routine does.</summary>
    bool Holds(Coroutine c, WaitUntil u)
    {
        try { return u.Condition(); }
        catch (Exception e) { Fail(c, e); return false; }
    }

    void Fail(Coroutine c, Exception e)
    {
        var line = $"Exception in routine of {c.Owner.GetType().Name} on '{c.Owner.SceneObject?.Path}': {e}";
        runtime.Errors.Add(line);
        runtime.Log.Write(line);
        // Only flags the routine; the sweep at the end of Run takes it off the list.
        c.IsRunning = false;
    }

    void Step(Coroutine c)
    {
        // The old wait is over, and clearing it keeps a finished wait object from being tested
        // again.
        c.Wait = null;
        c.AtEndOfFrame = false;
        while (c.IsRunning && c.Stack.Count > 0)
        {
            var top = c.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                Fail(c, e);
                return;
            }
            // The code just run may have stopped its own routine, in which case its yielded value
            // is ignored.
            if (!c.IsRunning) return;
            // A finished nested iterator hands control back to the one below in the same frame.
            if (!moved) { c.Stack.Pop(); continue; }
            var y = top.Current;
            // A routine started in frame 10 before the routines phase, yielding null, gets 11
            // here; otherwise that phase would resume it within frame 10.
            c.NotBeforeFrame = runtime.Time.FrameCount + 1;
            switch (y)
            {
                case IEnumerator nested:
                    c.Stack.Push(nested);
                    continue;
                case WaitForSeconds w:
                    c.Wait = w;
                    c.WaitUntilTime = runtime.Time.Now + w.Seconds;
                    return;
                case WaitForEndOfFrame:
                    // Lifts the next-frame limit so that the end-of-frame pass of this same frame
                    // can resume it.
                    c.NotBeforeFrame = 0;
                    c.Wait = y;
                    c.AtEndOfFrame = true;
                    return;
                case WaitUntil u:
                    // A condition that already holds costs no frame; one that threw has ended the
                    // routine, which the next line catches.
                    if (Holds(c, u)) continue;
                    if (!c.IsRunning) return;
                    c.Wait = u;
                    return;
                // Takes null, operations, other routines and unknown objects; Ready tells them
                // apart, and lets null and unknown ones resume next frame.
                default:
                    c.Wait = y;
                    return;
            }
        }
        c.IsRunning = false;
    }
}
