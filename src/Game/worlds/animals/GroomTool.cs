using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// A grooming tool the child drags onto the animal: it follows the pointer while held (checking its spots each
/// frame) and, once let go, glides back to where it started.
/// </summary>
public abstract class GroomTool : Behaviour
{
    public bool isDragging;
    public Vector2 initPos;
    public bool mustReturn;
    public bool isCutting;

    /// <summary>True when the tool's start and glide are in world coordinates rather than local ones.</summary>
    protected virtual bool HomeInWorld => false;

    Vector3 Home
    {
        get => HomeInWorld ? Transform.Position : Transform.LocalPosition;
        set { if (HomeInWorld) Transform.Position = value; else Transform.LocalPosition = value; }
    }

    protected override void Awake()
    {
        var p = Home;
        initPos = new Vector2(p.X, p.Y);
    }

    protected override void OnMouseDown()
    {
        mustReturn = true;
        isDragging = true;
        Pressed();
    }

    protected override void OnMouseUp()
    {
        isDragging = false;
        Released();
    }

    protected override void Update()
    {
        if (isDragging)
        {
            var p = Input.PointerWorld;
            Transform.Position = new Vector3(p.X, p.Y, p.Z + 10f);
            Touch();
        }
        else if (mustReturn)
        {
            var h = Home;
            if (Vector2.Distance(new Vector2(h.X, h.Y), initPos) > 0.2f)
                Home = Moves.Eased(h, new Vector3(initPos, 0), 5f, Time.DeltaTime);
        }
        AfterMove();
    }

    /// <summary>The tool is held: checks its spots.</summary>
    protected abstract void Touch();
    protected virtual void Pressed() { }
    protected virtual void Released() { }
    protected virtual void AfterMove() { }

    /// <summary>Within <paramref name="distance"/> of the spot in x and y.</summary>
    protected bool Near(Transform spot, float distance) => Moves.Flat(Transform.Position, spot.Position) < distance;

    /// <summary>Lets go of the tool whatever the pointer does.</summary>
    public virtual void ForceRelease()
    {
        isCutting = false;
        isDragging = false;
    }
}
