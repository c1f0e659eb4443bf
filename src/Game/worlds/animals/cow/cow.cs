/*
 * GetPos starts one filling and sets two timers: Full swaps the bottle's sprite midway, EndMilk
 * frees the cow and counts. The milking flag keeps currentBottle unchanged until both have run.
 */
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The milking: a tapped bottle fills with the cow's milk; four bottles filled, the cow cheers and the game ends.</summary>
public sealed class cow : Behaviour
{
    public Sprite fullSprite;
    public AudioSource milkSfx;
    public bool milking;
    public int count;
    public SceneObject currentBottle;
    Animator anim;

    protected override void Awake() => anim = GetComponent<Animator>();

    public void GetPos(SceneObject obj, int id)
    {
        if (milking) return;
        milking = true;
        anim.CrossFade("milk" + id, 0.1f);
        var box = obj.GetComponent<BoxCollider2D>();
        // A used bottle takes no more taps, so count rises once per bottle.
        if (box != null) box.Enabled = false;
        currentBottle = obj;
        Invoke(nameof(EndMilk), 4f);
        Invoke(nameof(Full), 1.5f);
        milkSfx?.Play();
    }

    void Full() => currentBottle.GetComponent<SpriteRenderer>().Sprite = fullSprite;

    void EndMilk()
    {
        milking = false;
        anim.CrossFade("wait", 0.2f);
        count++;
        // The fourth filling makes count 4; "win" then replaces the "wait" just begun, and End
        // follows 4 s later.
        if (count > 3)
        {
            Invoke(nameof(End), 4f);
            anim.CrossFade("win", 0.1f);
        }
    }

    void End() => FindObjectOfType<foodManager>().GotoEnd();
}
