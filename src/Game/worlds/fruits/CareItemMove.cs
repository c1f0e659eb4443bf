using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// A care tool the child drags around the plant. Three seconds of dragging in all, over any number of drags, end
/// its step; while held it shows its effect, and when let go it glides back to its place.
/// </summary>
public sealed class CareItemMove : Behaviour
{
    public bool isDragging;
    public bool done;
    public Vector2 initPos;
    public bool mustReturn;
    public Apple mainFruit;
    public float reqTime = 3f;
    public SceneObject particle;

    protected override void Awake()
    {
        var p = Transform.LocalPosition;
        initPos = new Vector2(p.X, p.Y);
        mainFruit = FindObjectOfType<Apple>();
    }

    protected override void OnMouseDown()
    {
        mustReturn = true;
        isDragging = true;
        particle?.SetActive(true);
    }

    protected override void OnMouseUp()
    {
        isDragging = false;
        particle?.SetActive(false);
    }

    protected override void Update()
    {
        if (isDragging)
        {
            DragGlide.Hold(Transform, Input.PointerWorld);
            reqTime -= Time.DeltaTime;
            if (reqTime < 0f && !done)
            {
                done = true;
                mainFruit.EndItem();
            }
            return;
        }
        if (mustReturn) DragGlide.Back(Transform, initPos, Time.DeltaTime);
    }
}
