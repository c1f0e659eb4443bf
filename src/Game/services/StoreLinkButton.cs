using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// On a button that leads into the app store (rating, the developer's other apps): the button hides itself on a
/// market where that link goes nowhere (google), so a parent never answers the grown-ups' question for nothing.
/// </summary>
public sealed class StoreLinkButton : Behaviour
{
    /// <summary>A button that is left alone in its row once this one hides; it moves to the row's middle (x = 0).</summary>
    public SceneObject alone;

    protected override void Awake()
    {
        if (intent.MarketOf(Runtime) != markets.google) return;
        SceneObject.SetActive(false);
        if (alone != null)
        {
            var p = alone.Transform.LocalPosition;
            alone.Transform.LocalPosition = new System.Numerics.Vector3(0, p.Y, p.Z);
        }
    }
}
