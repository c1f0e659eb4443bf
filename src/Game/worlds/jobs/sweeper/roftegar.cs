using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The street sweeper's game: eight pieces of litter thrown into the bin.</summary>
public sealed class roftegar : CollectingGame
{
    public SceneObject fruits;
    public SceneObject vegs;

    protected override string TurnKey => "roftegarTurn";
    protected override SceneObject FirstVariant => fruits;
    protected override SceneObject SecondVariant => vegs;
    protected override int Goal => 8;
    protected override string[] StarKeys { get; } = { "s2101", "s2102", "s2103" };
}
