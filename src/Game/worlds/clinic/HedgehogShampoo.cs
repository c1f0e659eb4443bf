/*
 * Washes the hedgehog while the shampoo is held, and finishes the task by timer or by clip event.
 * Pressing swaps the tool's sprite for its first child, Dragged starts the wash and its timer, and
 * Released puts everything back.
 */
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The shampoo: held within 2.0 (plane) it washes; 4 s of washing (or the clip's event) ends it, a release starts the 4 s again.</summary>
public sealed class HedgehogShampoo : ClinicTool
{
    /// <summary>The bottle's cap: "open", "close", "def".</summary>
    public Animator shampooAnim;
    public SceneObject foam;
    public bool isWashing, isOpen;

    SceneObject InHand => Transform.GetChild(0).SceneObject;

    protected override void Pressed()
    {
        ShowSprite(false);
        InHand.SetActive(true);
        shampooAnim.CrossFade("open", 0f);
        isOpen = true;
    }

    protected override void Dragged()
    {
        // Once washing has begun, further drag frames neither restart the clip nor add timers;
        // moving away does not stop it, a release does.
        if (isWashing || !Within(2f, plane: true)) return;
        isWashing = true;
        Patient("0_Shampoo_0");
        foam?.SetActive(true);
        Invoke(nameof(End), 4f);
    }

    protected override void Released()
    {
        GlideHome();
        Own("pop");
        ShowSprite(true);
        shampooAnim.CrossFade("close", 0f);
        isOpen = false;
        InHand.SetActive(false);
        Patient("0_Idle_1");
        isWashing = false;
        foam?.SetActive(false);
        // Drops the pending End: released after 3 s, the next wash still takes 4 s, not 1.
        CancelInvoke();
    }

    public void End()
    {
        // The timer and HedgehogEventa can both call this; the first one counts, so the case is
        // told once.
        if (done) return;
        isWashing = false;
        done = true;
        isOpen = false;
        GlideHome();
        shampooAnim.CrossFade("def", 0f);
        InHand.SetActive(false);
        ShowSprite(true);
        isActive = false;
        foam?.SetActive(false);
        Patient("0_Shampoo_2");
        Case.EndShampoo();
    }
}
