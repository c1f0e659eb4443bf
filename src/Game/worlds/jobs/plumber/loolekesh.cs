using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The plumber's game: four missing pieces of the pipeline, and then the water runs.</summary>
public sealed class loolekesh : CollectingGame
{
    public SceneObject pipeline1, pipeline2;

    public loolekesh() : base("looleTurn", 4, "s221", "s222", "s223") { }

    protected override (SceneObject first, SceneObject second) Variants => (pipeline1, pipeline2);

    /// <summary>With the pipeline whole, the water runs from the tap.</summary>
    protected override void Celebrate()
    {
        base.Celebrate();
        (second ? pipeline2 : pipeline1).Transform.Find("Water")?.SceneObject.SetActive(true);
    }
}
