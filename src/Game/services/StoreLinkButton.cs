using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// On a button that leads into the app store (rating, the developer's other apps): the button hides itself on a
/// market where that link goes nowhere (google), so a parent never answers the grown-ups' question for nothing.
/// </summary>
public sealed class StoreLinkButton : Behaviour
{
    protected override void Awake()
    {
        if (intent.MarketOf(Runtime) == markets.google) SceneObject.SetActive(false);
    }
}
