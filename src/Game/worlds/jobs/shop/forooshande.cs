using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The shop's variant chooser: one of its two pages opens, alternating from one play to the next.</summary>
public sealed class forooshande : Behaviour
{
    public SceneObject page1;
    public SceneObject page2;

    protected override void Awake() => TurnCounter.Choose(Store, "forooshTurn", page1, page2);
}
