using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The back button of a habitat map: the home globe, on the animals world with its popup open.</summary>
public sealed class habitatBack : Behaviour
{
    public void GotoHome()
    {
        // A map can be reached without the popup (the google market's play button, the elephant's ending).
        HomeManager.currentLevel = 0;
        HomeManager.cameBack = true;
        FindObjectOfType<LevelLoader>().LoadScene("Home");
    }
}
