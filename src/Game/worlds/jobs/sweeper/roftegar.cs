using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The street sweeper's game: eight pieces of litter thrown into the bin.</summary>
public sealed class roftegar : CollectingGame
{
    public SceneObject fruits, vegs;

    public roftegar() : base("roftegarTurn", 8, "s2101", "s2102", "s2103") { }

    protected override (SceneObject first, SceneObject second) Variants => (fruits, vegs);
}
