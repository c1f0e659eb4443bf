using System.Collections;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// A sweet hanging over the water: tapped, the fish leaps out with a splash and eats it while the pond slides on,
/// and the next sweet comes down; after the last one the game ends.
/// </summary>
public sealed class fishCandy : Behaviour
{
    public int id = 1;
    public Animator bgAnim, fishAnim;
    public SceneObject nextCandy, splash;
    public AudioSource jumpSfx, waterSfx;

    protected override void OnMouseUpAsButton()
    {
        // A sweet is eaten once.
        var box = GetComponent<BoxCollider2D>();
        if (box != null) box.Enabled = false;
        bgAnim.CrossFade("part" + id, 0.1f);
        fishAnim.CrossFade("jump", 0f);
        GetComponent<Animator>().CrossFade("candyGet", 0f);
        splash.SetActive(true);
        if (nextCandy != null) nextCandy.SetActive(true);
        else Invoke(nameof(End), 4f);
        StartCoroutine(Sounds());
    }

    IEnumerator Sounds()
    {
        yield return new WaitForSeconds(0.2f);
        jumpSfx?.Play();
        yield return new WaitForSeconds(1.2f);
        waterSfx?.Play();
    }

    void End() => FindObjectOfType<foodManager>().GotoEnd();
}
