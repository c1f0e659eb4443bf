using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The farmer's game: nine fruits (or vegetables) fall from the tree and are gathered into the basket.</summary>
public sealed class keshavarz : CollectingGame
{
    public SceneObject fruits, vegs;

    public keshavarz() : base("keshavarzTurn", 9, "s211", "s212", "s213") { }

    protected override (SceneObject first, SceneObject second) Variants => (fruits, vegs);
}
