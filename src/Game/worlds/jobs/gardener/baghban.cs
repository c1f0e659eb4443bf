using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The gardener's game: the leaves go back onto the bare tree, seven of them or ten.</summary>
public sealed class baghban : CollectingGame
{
    public SceneObject page1;
    public SceneObject page2;
    public int targetCount;

    protected override string TurnKey => "baghTurn";
    protected override SceneObject FirstVariant => page1;
    protected override SceneObject SecondVariant => page2;
    protected override int Goal => targetCount;
    protected override string[] StarKeys { get; } = { "s231", "s232", "s233" };

    protected override void Awake()
    {
        base.Awake();
        targetCount = second ? 10 : 7;
    }
}
