using System.Collections;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>An animal game's end page: marks the game finished, shows for a while, then leaves the scene.</summary>
public sealed class AnimalEnd : Behaviour
{
    public float delay = 3f;
    public string LevelName = "Home";
    public int starId;

    protected override void Awake() => StartCoroutine(End());

    IEnumerator End()
    {
        Store.SetInt("s" + starId, 1);
        yield return new WaitForSeconds(delay);
        FindObjectOfType<LevelLoader>().LoadScene(LevelName);
    }
}
