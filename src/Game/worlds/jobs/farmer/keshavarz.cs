using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The farmer's game: nine fruits (or vegetables) fall from the tree and are gathered into the basket.</summary>
public sealed class keshavarz : CollectingGame
{
    public SceneObject fruits;
    public SceneObject vegs;

    protected override string TurnKey => "keshavarzTurn";
    protected override SceneObject FirstVariant => fruits;
    protected override SceneObject SecondVariant => vegs;
    protected override int Goal => 9;
    protected override string[] StarKeys { get; } = { "s211", "s212", "s213" };
}
