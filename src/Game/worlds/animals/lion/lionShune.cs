using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The comb: brought near the lion's spiky mane, it starts the combing (once).</summary>
public sealed class lionShune : GroomTool
{
    public Transform target;
    lionGame game;

    protected override void Awake()
    {
        base.Awake();
        game = FindObjectOfType<lionGame>();
    }

    protected override void Touch()
    {
        if (isCutting || !Near(target, 4.5f)) return;
        isCutting = true;
        game.StartShune();
    }
}
