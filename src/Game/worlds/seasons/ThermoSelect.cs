using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// A matching item: dragged onto its place (closer than 1.5 in x and y) it stays where it was dropped and counts;
/// dropped anywhere else it glides back to where it started.
/// </summary>
public sealed class ThermoSelect : Behaviour
{
    const int DragLift = 10;

    public Transform target;
    public bool isDragging;
    public bool done;
    public Vector2 initPos;
    public bool mustReturn;

    protected override void Awake()
    {
        var p = Transform.LocalPosition;
        initPos = new Vector2(p.X, p.Y);
        mustReturn = true;
    }

    protected override void OnMouseDown()
    {
        if (done) return;
        isDragging = true;
        Lift(DragLift);
    }

    protected override void Update()
    {
        if (isDragging)
        {
            DragGlide.Hold(Transform, Input.PointerWorld);
            return;
        }
        if (mustReturn) DragGlide.Back(Transform, initPos, Time.DeltaTime);
    }

    protected override void OnMouseUp()
    {
        if (done) return;
        if (isDragging) Lift(-DragLift);
        isDragging = false;
        mustReturn = true;
        var p = Transform.Position;
        var t = target.Position;
        if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(t.X, t.Y)) >= 1.5f) return;
        done = true;
        mustReturn = false;
        GetComponent<AudioSource>()?.Play();
        FindObjectOfType<seasons>().CorrectThermo();
    }

    /// <summary>The held item draws over the others.</summary>
    void Lift(int by)
    {
        var sr = GetComponent<SpriteRenderer>();
        if (sr != null) sr.SortingOrder += by;
    }
}
