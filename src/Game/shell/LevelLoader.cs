using System.Collections;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Every change of scene goes through here: shows the progress panel and fills its bar while loading.</summary>
public sealed class LevelLoader : Behaviour
{
    /// <summary>The fill image of the progress bar; its parent is the progress panel.</summary>
    public Transform bar;

    public void LoadScene(string name)
    {
        Panel?.SetActive(true);
        StartCoroutine(AsynchronousLoad(name));
    }

    SceneObject Panel => bar?.Parent?.SceneObject;

    IEnumerator AsynchronousLoad(string scene)
    {
        yield return null;
        var operation = Runtime.LoadSceneAsync(scene);
        var fill = bar?.SceneObject.GetComponent<Image>();
        while (!operation.IsDone)
        {
            if (fill != null) fill.FillAmount = Math.Clamp(operation.Progress / 0.9f, 0f, 1f);
            yield return null;
        }
        // A name outside the build: the engine has logged it; put the panel away so the child stays where they were.
        if (operation.Failed) Panel?.SetActive(false);
    }
}
