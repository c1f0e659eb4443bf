/*
 * Lets a bone be dragged with the mouse: a press stores its depth, dragging follows the pointer,
 * and release either locks it on its target and reports to OwlGameBack or starts a glide back to
 * startPos.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A loose bone of the X-ray skeleton: dropped within 0.2 of its place it snaps in and stays.</summary>
public sealed class OwlBone : Behaviour
{
    /// <summary>Marks where the bone belongs (same parent as the bone).</summary>
    public Transform target;
    public Vector3 startPos;
    public Vector3 lerpTarget;
    public bool canLerp;
    public Vector3 screenPoint;
    public bool done;

    protected override void Awake() => startPos = Transform.LocalPosition;

    protected override void Update()
    {
        // Each update covers a tenth of the distance left, so 1 unit shrinks to 0.9, then 0.81;
        // the speed depends on the update rate.
        if (canLerp) Transform.LocalPosition += (lerpTarget - Transform.LocalPosition) * 0.1f;
    }

    protected override void OnMouseDown()
    {
        if (done) return;
        // Stops a glide still under way, which would otherwise pull against the drag.
        canLerp = false;
        var p = Transform.Position;
        var s = MainCamera.WorldToScreenPoint(p);
        screenPoint = new Vector3(s.X, s.Y, p.Z);
    }

    protected override void OnMouseDrag()
    {
        if (done) return;
        var w = MainCamera.ScreenToWorldPoint(Input.MousePosition);
        Transform.Position = new Vector3(w.X, w.Y, screenPoint.Z);
    }

    protected override void OnMouseUp()
    {
        if (done) return;
        var d = Transform.LocalPosition - target.LocalPosition;
        if (MathF.Sqrt(d.X * d.X + d.Y * d.Y) < 0.2f)
        {
            // From here the mouse handlers return early, so a bone is counted by FixBone only
            // once.
            done = true;
            Transform.LocalPosition = target.LocalPosition;
            Transform.LocalEulerAngles = target.LocalEulerAngles;
            FindObjectOfType<OwlGameBack>().FixBone();
            Destroy(GetComponent<Collider2D>());
        }
        else
        {
            lerpTarget = startPos;
            canLerp = true;
        }
    }
}
