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
        // The count goes up on the stored value, even one this run could not read yet (a file locked at start).
        int turn = store.Update(key, t => t + 1) - 1;
        bool odd = turn % 2 != 0;
        (odd ? second : first).SetActive(true);
        return odd;
    }
}
