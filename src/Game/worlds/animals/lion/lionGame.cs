/*
 * Moves the grooming along by timers and by calls from the two tools. The dryer appears after 3 s
 * and its lionSeshoar calls StartSeshoar; the comb then replaces it, and lionShune calls
 * StartShune. End hides the comb and hands over to foodManager.
 */
using System.Collections;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The lion's grooming: the dryer shows after 3 s; dried, the lion is spiky and the comb shows; combed, the game ends.</summary>
public sealed class lionGame : Behaviour
{
    public SceneObject seshoar;
    public SceneObject shune;
    public AudioSource seshoarSfx, shuneSfx;
    Animator anim;

    protected override void Awake()
    {
        anim = GetComponent<Animator>();
        StartCoroutine(ShowDryer());
    }

    IEnumerator ShowDryer()
    {
        yield return new WaitForSeconds(3f);
        seshoar.SetActive(true);
    }

    public void StartSeshoar()
    {
        anim.CrossFade("seshoar", 0.1f);
        // Matches the 3 s length of the seshoar clip, so the spiky pose follows when drying is
        // complete.
        Invoke(nameof(EndSeshoar), 3f);
        seshoarSfx?.Play();
    }

    void EndSeshoar()
    {
        anim.CrossFade("sikhi", 0.1f);
        seshoar.SetActive(false);
        shune.SetActive(true);
    }

    public void StartShune()
    {
        anim.CrossFade("shune", 0.1f);
        Invoke(nameof(End), 5f);
        shuneSfx?.Play();
    }

    void End()
    {
        shune.SetActive(false);
        FindObjectOfType<foodManager>().GotoEnd();
    }
}
