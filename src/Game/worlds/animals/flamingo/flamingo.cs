using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The flamingo's dance: a tap anywhere plays its next figure; taps while it dances do nothing; after the third the game ends.</summary>
public sealed class flamingo : Behaviour
{
    public int state = 1;
    public bool isPlaying;
    /// <summary>Cheered after each figure but the last, which the end page praises (may be empty).</summary>
    public AudioSource cheer;
    Animator anim;

    protected override void Awake() => anim = GetComponent<Animator>();

    protected override void Update()
    {
        if (!Input.GetMouseButtonUp(0) || isPlaying || state > 3) return;
        isPlaying = true;
        anim.CrossFade("part" + state, 0.1f);
        state++;
        Invoke(nameof(EndPlaying), 5f);
    }

    void EndPlaying()
    {
        isPlaying = false;
        if (state > 3) FindObjectOfType<foodManager>().GotoEnd();
        else cheer?.Play();
    }
}
