using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The frog's crossing: it hops onto the leaves tapped in their order, 1 to 3; after the third it croaks for joy and the game ends.</summary>
public sealed class frog : Behaviour
{
    public Animator frogAnim;
    public AudioSource sfx;
    /// <summary>Its croak at the far side (may be empty).</summary>
    public AudioSource croak;
    public int state = 1;
    Animator anim;

    protected override void Awake() => anim = GetComponent<Animator>();

    public void CheckItem(int id)
    {
        if (id != state) return;
        sfx?.Play();
        anim.CrossFade("jump" + state, 0f);
        frogAnim.CrossFade("jump", 0f);
        state++;
        if (state > 3) Invoke(nameof(End), 2f);
    }

    void End()
    {
        frogAnim.CrossFade("end", 0.1f);
        croak?.Play();
        Invoke(nameof(EndGame), 3f);
    }

    void EndGame() => FindObjectOfType<foodManager>().GotoEnd();
}
