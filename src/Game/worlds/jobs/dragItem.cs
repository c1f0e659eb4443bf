using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// A piece the child drags onto its target. At rest it sits at its home; dragged, it follows the finger; let go
/// near its target it is placed (and reported to its game a frame later), elsewhere it glides home and stops
/// within its stop distance. Each job's piece says how near is near enough and what placing it does.
/// </summary>
public abstract class dragItem<T> : Behaviour where T : JobGame
{
    /// <summary>The manager of this item's game, looked up on creation.</summary>
    public T manager;
    public bool isDragging;
    public Vector2 initPos;
    public bool mustReturn;
    public Transform target;
    public AudioSource sfxPut;
    public AudioSource sfxReturn;
    public int id;
    /// <summary>The frame of the good drop; the placed action waits for the frame after it.</summary>
    long dropFrame = -1;

    /// <summary>True when the home position is kept in the parent's coordinates, false for world ones.</summary>
    protected virtual bool LocalHome => false;
    protected virtual float StopDistance => 0.2f;
    /// <summary>A drop counts when the item lies nearer than this to its target (x and y, world).</summary>
    protected abstract float DropRadius { get; }
    /// <summary>The game's own condition for a good drop (the right number, for instance).</summary>
    protected virtual bool Accepts() => true;
    /// <summary>What a good drop does at once, before the praise.</summary>
    protected virtual void Dropped() { }
    /// <summary>What a good drop does once it has been placed, a frame later; the item then rests.</summary>
    protected virtual void Placed() { }


    Vector3 Here => LocalHome ? Transform.LocalPosition : Transform.Position;

    protected override void Awake()
    {
        var p = Here;
        initPos = new Vector2(p.X, p.Y);
        mustReturn = true;
        manager = FindObjectOfType<T>();
    }

    protected override void OnMouseDown()
    {
        mustReturn = true;
        isDragging = true;
    }

    protected override void Update()
    {
        if (isDragging)
        {
            var w = Input.PointerWorld;
            Transform.Position = new Vector3(w.X, w.Y, w.Z + 10f);
            return;
        }
        if (mustReturn)
        {
            var p = Here;
            var at = new Vector2(p.X, p.Y);
            if (Vector2.Distance(at, initPos) <= StopDistance) return;
            float t = Math.Clamp(5f * Time.DeltaTime, 0f, 1f);
            var next = at + (initPos - at) * t;
            var v = new Vector3(next, 0f);
            if (LocalHome) Transform.LocalPosition = v; else Transform.Position = v;
            return;
        }
        if (Time.FrameCount <= dropFrame) return;
        Placed();
        Enabled = false;
    }

    protected override void OnMouseUp()
    {
        if (!isDragging) return;
        isDragging = false;
        Retarget();
        if (IsOnTarget() && Accepts())
        {
            mustReturn = false;
            dropFrame = Time.FrameCount;
            Dropped();
            manager?.PlayCorrect();
            sfxPut?.Play();
            AfterPut();
        }
        else
        {
            manager?.PlayError();
            sfxReturn?.Play();
        }
    }

    /// <summary>A chance, as the item is let go, to take another target instead of its own (one just like it).</summary>
    protected virtual void Retarget() { }

    /// <summary>What follows the put sound on a good drop (the pieces that are taken away at once).</summary>
    protected virtual void AfterPut() { }

    bool IsOnTarget() => IsNear(target);

    /// <summary>True when the item lies within its drop radius of the place (x and y, world).</summary>
    protected bool IsNear(Transform place)
    {
        if (place == null) return false;
        var a = Transform.Position;
        var b = place.Position;
        return Vector2.Distance(new Vector2(a.X, a.Y), new Vector2(b.X, b.Y)) < DropRadius;
    }

    /// <summary>Puts the item on its target (all three coordinates).</summary>
    protected void Snap() => Transform.Position = target.Position;
}
