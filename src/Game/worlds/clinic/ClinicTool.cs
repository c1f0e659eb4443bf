using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The drag core of every treatment tool: while active it follows the pointer, and on release it glides home a tenth
/// of the remaining way each frame. A tool acts on the patient by putting its animation controller into a state; what
/// a family does on press, drag and release is added by overriding <see cref="Pressed"/>, <see cref="Dragged"/> and
/// <see cref="Released"/>.
/// </summary>
public abstract class ClinicTool : Behaviour
{
    /// <summary>The patient's animation controller.</summary>
    public Animator targetAnimator;
    /// <summary>Where the tool acts, in its parent's space (the bottles compare their spout's world position).</summary>
    public Vector3 targetPos;
    public Vector3 startPos;
    public Vector3 lerpTarget;
    public bool canLerp;
    /// <summary>The tool's screen position when pressed; z keeps its depth.</summary>
    public Vector3 screenPoint;
    /// <summary>Finished for good: press and drag are ignored.</summary>
    public bool done;
    /// <summary>Set by the case when it offers the tool, cleared when the tool has been used.</summary>
    public bool isActive;

    protected Animator anim;
    protected SpriteRenderer sprite;

    protected override void Awake()
    {
        startPos = Transform.LocalPosition;
        anim = GetComponent<Animator>();
        sprite = GetComponent<SpriteRenderer>();
    }

    protected override void Update()
    {
        if (canLerp) Transform.LocalPosition += (lerpTarget - Transform.LocalPosition) * 0.1f;
    }

    protected override void OnMouseDown()
    {
        if (done || !isActive) return;
        canLerp = false;
        var p = Transform.Position;
        var s = MainCamera.WorldToScreenPoint(p);
        screenPoint = new Vector3(s.X, s.Y, p.Z);
        Own("def");
        Pressed();
    }

    protected override void OnMouseDrag()
    {
        if (done || !isActive) return;
        var w = MainCamera.ScreenToWorldPoint(Input.MousePosition);
        Transform.Position = new Vector3(w.X, w.Y, screenPoint.Z);
        Dragged();
    }

    protected override void OnMouseUp()
    {
        if (!isActive) return;
        Released();
    }

    protected virtual void Pressed() { }
    protected virtual void Dragged() { }

    /// <summary>The release of an active tool; by default it glides home and pops.</summary>
    protected virtual void Released()
    {
        GlideHome();
        Own("pop");
    }

    // ---------- helpers for the families ----------

    public void GlideHome()
    {
        lerpTarget = startPos;
        canLerp = true;
    }

    /// <summary>The tool's own look: "pop" (ready) or "def" (resting).</summary>
    protected void Own(string state) => anim?.CrossFade(state, 0f);

    /// <summary>The patient enters a state at once.</summary>
    protected void Patient(string state) => targetAnimator.CrossFade(state, 0f);

    /// <summary>Shows the patient in a skin at once.</summary>
    protected void PatientSkin(string skin)
    {
        var rig = targetAnimator.GetComponent<SkeletonAnimation>();
        rig.SetSkin(skin);
        rig.Skeleton.SetSlotsToSetupPose();
    }

    protected void ShowSprite(bool on)
    {
        if (sprite != null) sprite.Enabled = on;
    }

    /// <summary>Distance to <see cref="targetPos"/> over x, y and z.</summary>
    protected float FullDistance => Vector3.Distance(Transform.LocalPosition, targetPos);

    /// <summary>Distance to <see cref="targetPos"/> over x and y only.</summary>
    protected float PlaneDistance
    {
        get
        {
            var d = Transform.LocalPosition - targetPos;
            return MathF.Sqrt(d.X * d.X + d.Y * d.Y);
        }
    }

    /// <summary>Strictly within a radius, by the full or the plane distance.</summary>
    protected bool Within(float radius, bool plane = false) => (plane ? PlaneDistance : FullDistance) < radius;

    /// <summary>The scene's one case controller.</summary>
    protected ClinicCase Case => FindObjectOfType<ClinicCase>();
}
