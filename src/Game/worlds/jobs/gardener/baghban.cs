using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The gardener's game: the leaves go back onto the bare tree, seven of them or ten.</summary>
public sealed class baghban : CollectingGame
{
    public SceneObject page1, page2;
    public int targetCount;

    public baghban() : base("baghTurn", 7, "s231", "s232", "s233") { }

    protected override (SceneObject first, SceneObject second) Variants => (page1, page2);
    protected override int Goal => targetCount;

    protected override void Awake()
    {
        base.Awake();
        targetCount = second ? 10 : 7;
    }
}
