using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>What the dryer and the comb share: brought within 4.5 of the lion's mane, each starts its step once.</summary>
public abstract class lionTool : GroomTool
{
    public Transform target;
    protected lionGame game;

    protected override void Awake()
    {
        base.Awake();
        game = FindObjectOfType<lionGame>();
    }

    protected override void Touch()
    {
        if (isCutting || !Near(target, 4.5f)) return;
        isCutting = true;
        Begin();
    }

    /// <summary>The lion's step this tool starts.</summary>
    protected abstract void Begin();
}
