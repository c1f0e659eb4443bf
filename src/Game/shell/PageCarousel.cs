using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// A strip of buttons paged between three positions by two arrows, remembering its page in a progress key.
/// The strip glides with an eased motion and stops (without snapping) within 0.2 of its target.
/// </summary>
public abstract class PageCarousel : Behaviour
{
    public Vector3[] targets = Array.Empty<Vector3>();
    public Vector3 currentTarget;
    public int current;
    public bool moving;

    /// <summary>The progress key of the page last shown.</summary>
    protected abstract string PageKey { get; }

    protected override void Awake()
    {
        // A first default only: never written over a page stored by a run this one could not read yet.
        Store.SetIfAbsent(PageKey, 0);
        // A value another program (or a damaged store) left outside the pages is read as the nearest page.
        int stored = Store.GetInt(PageKey);
        current = Math.Clamp(stored, 0, targets.Length - 1);
        if (current != stored) Log($"{PageKey} holds {stored}, outside the pages 0 to {targets.Length - 1}; showing page {current}");
        Transform.Position = targets[current];
    }

    public void Next()
    {
        if (current > 1) return;
        current++;
        Store.SetInt(PageKey, current);
        currentTarget = targets[current];
        moving = true;
    }

    public void Prev()
    {
        if (current <= 0) return;
        current--;
        Store.SetInt(PageKey, current);
        currentTarget = targets[current];
        moving = true;
    }

    protected override void Update()
    {
        if (!moving) return;
        var p = Transform.Position;
        if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(currentTarget.X, currentTarget.Y)) <= 0.2f)
        {
            moving = false;
            return;
        }
        float t = Math.Clamp(2.5f * Time.DeltaTime, 0f, 1f);
        Transform.Position = p + (currentTarget - p) * t;
    }
}
