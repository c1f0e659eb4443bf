using System.Collections;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The tooth brushing: the brush shows after 3 s; once every dirty tooth is brushed the alligator is happy and the game ends.</summary>
public sealed class aligator : Behaviour
{
    public SceneObject brush;

    protected override void Awake() => StartCoroutine(ShowBrush());

    IEnumerator ShowBrush()
    {
        yield return new WaitForSeconds(3f);
        brush.SetActive(true);
    }

    /// <summary>For an animation event or a button: the happy ending 3 s later.</summary>
    public void End() => Invoke(nameof(Ending), 3f);

    void Ending()
    {
        GetComponent<Animator>().CrossFade("happy", 0f);
        Invoke(nameof(EndGame), 3f);
    }

    void EndGame() => FindObjectOfType<foodManager>().GotoEnd();
}
