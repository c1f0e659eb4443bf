using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// Something to wear in a dress-up ending: dragged onto the patient it becomes the patient's skin (replacing the last
/// one) and the back button starts to call; it always glides back to its shelf. It can be taken at any time.
/// </summary>
public abstract class Accessory : Behaviour
{
    public Animator targetAnimator;
    public Animator backButtonAnim;
    public string targetAnimName;
    public Vector3 targetPos;
    /// <summary>The accessory's number, which selects its skin.</summary>
    public int id;
    public Vector3 startPos;
    public Vector3 lerpTarget;
    public bool canLerp;
    public Vector3 screenPoint;

    /// <summary>The skin's name before the id ("Hat_").</summary>
    protected abstract string SkinStem { get; }
    /// <summary>Whether it is worn: near enough to <see cref="targetPos"/>.</summary>
    protected abstract bool InReach { get; }

    SpriteRenderer Sprite => GetComponent<SpriteRenderer>();

    protected override void Awake() => startPos = Transform.Position;

    protected override void Update()
    {
        if (canLerp) Transform.Position += (lerpTarget - Transform.Position) * 0.1f;
    }

    protected override void OnMouseDown()
    {
        // Held, it draws above the patient, over whose head it is dropped.
        if (Sprite != null) Sprite.SortingOrder = ClinicKit.HeldOrder;
        canLerp = false;
        var p = Transform.Position;
        var s = MainCamera.WorldToScreenPoint(p);
        screenPoint = new Vector3(s.X, s.Y, p.Z);
    }

    protected override void OnMouseDrag()
    {
        var w = MainCamera.ScreenToWorldPoint(Input.MousePosition);
        Transform.Position = new Vector3(w.X, w.Y, screenPoint.Z);
    }

    protected override void OnMouseUp()
    {
        bool worn = InReach;
        lerpTarget = startPos;
        canLerp = true;
        if (Sprite != null) Sprite.SortingOrder = -10;
        if (!worn) return;
        targetAnimator.CrossFade(targetAnimName, 0f);
        var rig = targetAnimator.GetComponent<SkeletonAnimation>();
        rig.SetSkin(SkinStem + id);
        rig.Skeleton.SetSlotsToSetupPose();
        backButtonAnim.Enabled = true;
    }

    /// <summary>Full distance from the accessory's world position to <see cref="targetPos"/>.</summary>
    protected float WorldDistance => Vector3.Distance(Transform.Position, targetPos);

    /// <summary>Plane distance from the accessory's local position to <see cref="targetPos"/>.</summary>
    protected float LocalPlaneDistance
    {
        get
        {
            var d = Transform.LocalPosition - targetPos;
            return MathF.Sqrt(d.X * d.X + d.Y * d.Y);
        }
    }
}
