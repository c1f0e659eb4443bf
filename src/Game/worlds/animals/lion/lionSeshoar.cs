using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The hair dryer: brought near the lion's mane, it starts the drying (once).</summary>
public sealed class lionSeshoar : GroomTool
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
        game.StartSeshoar();
    }
}
