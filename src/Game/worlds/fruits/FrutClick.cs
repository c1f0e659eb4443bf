using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// A fruit's button on the fruits strip: opens the scene named like its own object. Like every world entry it
/// sets the coming-back flag, so the globe returns to the fruits popup afterwards.
/// </summary>
public sealed class FrutClick : Behaviour
{
    public void Open()
    {
        HomeManager.cameBack = true;
        FindObjectOfType<LevelLoader>().LoadScene(SceneObject.Name);
    }
}
