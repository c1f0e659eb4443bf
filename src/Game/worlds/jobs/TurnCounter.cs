using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// Alternates a two-variant game from one play to the next: an odd count shows the second variant, an even one
/// (or none yet) the first; the count goes up by one on every play.
/// </summary>
public static class TurnCounter
{
    /// <summary>Activates this play's variant; true when it is the second.</summary>
    public static bool Choose(IProgressStore store, string key, SceneObject first, SceneObject second)
    {
        int turn = store.GetInt(key);
        bool odd = turn % 2 != 0;
        (odd ? second : first).SetActive(true);
        store.SetInt(key, turn + 1);
        return odd;
    }
}
