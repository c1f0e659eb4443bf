using System.Collections;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A stage of a fruit scene's end chain: shown for <see cref="delay"/> seconds, then the next; the last writes the stars and goes home.</summary>
public sealed class StbNext : Behaviour
{
    public float delay;
    public SceneObject nextStb;
    public bool isEnd;
    public int starId;

    protected override void Awake() => StartCoroutine(Show());

    IEnumerator Show()
    {
        yield return new WaitForSeconds(delay);
        if (isEnd)
        {
            for (int star = 1; star <= 3; star++) Store.SetInt("s" + starId + star, 1);
            FindObjectOfType<LevelLoader>().LoadScene("Home");
        }
        else
        {
            nextStb.SetActive(true);
            SceneObject.SetActive(false);
        }
    }
}
