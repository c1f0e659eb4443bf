/*
 * Makes the clippers buzz while held and starts the shearing when they touch near the target. The
 * inherited isCutting flag is set here and cleared by sheepGame when a sheep arrives or has left,
 * so one sheep starts only one shearing.
 */
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The clippers: buzz while held; touching the standing sheep starts the shearing.</summary>
public sealed class sheepCutter : GroomTool
{
    public Transform target;
    public AudioSource cutterSfx;
    sheepGame game;
    Animator anim;

    protected override bool HomeInWorld => true;

    protected override void Awake()
    {
        base.Awake();
        game = FindObjectOfType<sheepGame>();
        anim = GetComponent<Animator>();
        mustReturn = true;
        // The buzz state is frozen at speed 0 until a press.
        anim.Speed = 0f;
    }

    protected override void Pressed()
    {
        anim.Speed = 1f;
        cutterSfx?.Play();
    }

    protected override void Released()
    {
        anim.Speed = 0f;
        cutterSfx?.Stop();
    }

    protected override void Touch()
    {
        if (isCutting || !Near(target, 2.5f)) return;
        isCutting = true;
        game.StartCutting();
    }

    /// <summary>
    /// sheepGame calls this as the shearing ends, when the child may still be holding the tool, so
    /// animation and sound must stop here too.
    /// </summary>
    public override void ForceRelease()
    {
        base.ForceRelease();
        anim.Speed = 0f;
        cutterSfx?.Stop();
    }
}
