using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// A syrup bottle held to the patient's mouth. With d the distance from its spout (second child) to the mouth
/// (<see cref="ClinicTool.targetPos"/>, a world point): beyond 2.5 it closes; nearer, but outside the inner radius,
/// it opens; within the inner radius the patient drinks, and the case fills the bar until it is full and calls
/// <see cref="End"/>. The first child is the bottle as held in the hand.
/// </summary>
public abstract class SyrupBottle : ClinicTool
{
    /// <summary>The dosing cap: "open", "close", "def".</summary>
    public Animator mixtureAnim;
    public Transform drop;
    public bool isOpen, isEating;

    /// <summary>The patient's state names before "Mixture_0" to "Mixture_3".</summary>
    protected abstract string Prefix { get; }
    protected abstract float InnerRadius { get; }
    /// <summary>Whether the open test measures in the plane (x, y) rather than in full.</summary>
    protected abstract bool PlaneOpenTest { get; }
    /// <summary>The patient's state when the bottle is empty.</summary>
    protected abstract string EndState { get; }
    /// <summary>The case whose drinking the bottle drives.</summary>
    protected abstract ClinicCase Drinker { get; }

    SceneObject InHand => Transform.GetChild(0).SceneObject;

    protected override void Awake()
    {
        base.Awake();
        drop = Transform.GetChild(1);
    }

    protected override void Pressed()
    {
        ShowSprite(false);
        InHand.SetActive(true);
    }

    protected override void Dragged()
    {
        var spout = drop.Position;
        float d = Vector3.Distance(spout, targetPos);
        var flat = new Vector2(spout.X - targetPos.X, spout.Y - targetPos.Y);
        float e = PlaneOpenTest ? flat.Length() : d;
        if (d > 2.5f)
        {
            if (!isOpen && !isEating) return;
            mixtureAnim.CrossFade("close", 0f);
            isOpen = false;
            Patient(Prefix + "Mixture_1");
            // Pulled away in one sweep while drinking: the drinking stops too.
            StopDrinking();
        }
        else if (e > InnerRadius)
        {
            if (!isOpen)
            {
                mixtureAnim.CrossFade("open", 0f);
                isOpen = true;
                Patient(Prefix + "Mixture_0");
            }
            if (isEating)
            {
                isOpen = true;
                StopDrinking();
                Patient(Prefix + "Mixture_2");
            }
        }
        else if (d <= InnerRadius && !isEating)
        {
            isEating = true;
            Drinker.isEating = true;
            Patient(Prefix + "Mixture_3");
        }
    }

    void StopDrinking()
    {
        isEating = false;
        Drinker.isEating = false;
    }

    protected override void Released()
    {
        GlideHome();
        Own("pop");
        ShowSprite(true);
        mixtureAnim.CrossFade("def", 0f);
        InHand.SetActive(false);
        if (isOpen || isEating) Patient(Prefix + "Mixture_1");
        isOpen = false;
        StopDrinking();
    }

    /// <summary>The bar is full. The sprite stays hidden until the case shows it.</summary>
    public void End()
    {
        isEating = false;
        done = true;
        isOpen = false;
        GlideHome();
        mixtureAnim.CrossFade("def", 0f);
        InHand.SetActive(false);
        isActive = false;
        Patient(EndState);
    }
}
