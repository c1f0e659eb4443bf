/*
 * Runs a tap cycle on state: 0 takes the squatting tap, 1 takes the laying tap, and 2 ignores taps
 * while the egg comes out. Activating an egg starts its own clip, and Reset reopens the cycle 3 s
 * later.
 */
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The hen: each egg takes two taps (she squats, then lays it); after the fourth egg the game ends.</summary>
public sealed class chicken : Behaviour
{
    public SceneObject[] eggs = new SceneObject[4];
    public AudioSource clickSfx, eggSfx;
    public Animator anim;
    public int state;
    public int currentEgg;

    protected override void Awake() => anim = GetComponent<Animator>();

    protected override void OnMouseUpAsButton()
    {
        if (state == 0)
        {
            anim.CrossFade("click1", 0.1f);
            state = 1;
            clickSfx?.Play();
        }
        else if (state == 1)
        {
            anim.CrossFade("click2", 0.1f);
            eggs[currentEgg].SetActive(true);
            currentEgg++;
            // Already advanced, so 4 means the last egg was laid; Reset is then not scheduled and
            // state stays 2.
            if (currentEgg > 3) Invoke(nameof(End), 4f);
            else Invoke(nameof(Reset), 3f);
            state = 2;
            clickSfx?.Play();
            Invoke(nameof(EggSfx), 1.2f);
        }
    }

    void Reset() => state = 0;
    void EggSfx() => eggSfx?.Play();
    void End() => FindObjectOfType<foodManager>().GotoEnd();
}
