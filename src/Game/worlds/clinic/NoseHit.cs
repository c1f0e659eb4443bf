using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The tap area on a patient's nose: each accepted tap squeezes the drops; taps within 1.5 s of one are ignored.</summary>
public abstract class NoseHit : Behaviour
{
    public bool isDoing;

    protected abstract Animator Patient { get; }
    protected abstract string SqueezeState { get; }

    protected override void OnMouseUp()
    {
        if (isDoing) return;
        Patient.CrossFade(SqueezeState, 0f);
        isDoing = true;
        Invoke(nameof(Reset), 1.5f);
        FindObjectOfType<ClinicCase>().NoseSpray();
    }

    public void Reset() => isDoing = false;
}
