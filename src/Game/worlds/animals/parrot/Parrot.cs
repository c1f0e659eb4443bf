using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The parrot's board: each picture tapped flies to its place, the parrot says its word and the word shows; after the third the game ends.</summary>
public sealed class Parrot : Behaviour
{
    public SceneObject[] texts = Array.Empty<SceneObject>();
    public int done;
    public int layer = -8;
    public bool moving;

    public void Done(int id)
    {
        texts[id].SetActive(true);
        layer++;
        done++;
        if (done > 2) Invoke(nameof(End), 6f);
        else Invoke(nameof(EndMoving), 3f);
    }

    void EndMoving() => moving = false;
    void End() => FindObjectOfType<foodManager>().GotoEnd();
}
