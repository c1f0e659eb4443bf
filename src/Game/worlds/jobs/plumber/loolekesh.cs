using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The plumber's game: four missing pieces of the pipeline, and then the water runs.</summary>
public sealed class loolekesh : CollectingGame
{
    public SceneObject pipeline1;
    public SceneObject pipeline2;

    protected override string TurnKey => "looleTurn";
    protected override SceneObject FirstVariant => pipeline1;
    protected override SceneObject SecondVariant => pipeline2;
    protected override int Goal => 4;
    protected override string[] StarKeys { get; } = { "s221", "s222", "s223" };

    /// <summary>With the pipeline whole, the water runs from the tap.</summary>
    protected override void Celebrate()
    {
        base.Celebrate();
        (second ? pipeline2 : pipeline1).Transform.Find("Water")?.SceneObject.SetActive(true);
    }
}
