using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Objects kept across scenes that must exist once, however often the scene that makes them is shown.</summary>
public static class KeptOnce
{
    /// <summary>
    /// Keeps the behaviour's object across scenes and returns true; when an object with the same behaviour is kept
    /// already, removes this one instead and returns false.
    /// </summary>
    public static bool Keep<T>(T behaviour) where T : Behaviour
    {
        var rt = behaviour.Runtime;
        foreach (var root in rt.Persistent.Roots)
            if (root != behaviour.SceneObject && !root.IsDestroyed && root.GetComponent<T>() is { IsDestroyed: false })
            {
                Behaviour.Destroy(behaviour.SceneObject);
                return false;
            }
        rt.DontDestroyOnLoad(behaviour.SceneObject);
        return true;
    }
}
