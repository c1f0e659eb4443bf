using System.Collections;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The fruit plant's controller, once in every fruit scene: grows the plant, runs the three care steps (each a
/// care-tool group and a pest group, acted out by the caretaker) and hands over to the end chain.
/// </summary>
public sealed class Apple : Behaviour
{
    public string treeName;
    public SceneObject[] caringItems = new SceneObject[3];
    public SceneObject[] hazardItems = new SceneObject[3];
    public string[] caringAnimNames = new string[3];
    public SceneObject caringAnims;
    public SceneObject object1, object2;
    public SceneObject stb1;

    public int currentItem;
    public int itemsDone;
    public int birds, kerms, kerms2, insects;
    /// <summary>True from a step's end until the next step is shown: a step ends once, however many of its endings come.</summary>
    public bool stepEnded;

    Animator Caretaker => caringAnims.GetComponent<Animator>();

    protected override void Awake() => SceneObject.GetComponent<Animator>().CrossFade(treeName, 0f);

    /// <summary>The growth animation's last event: the caretaker and the first step come in.</summary>
    public void EndGrow()
    {
        caringAnims.SetActive(true);
        Caretaker.CrossFade(caringAnimNames[currentItem], 0f);
        ShowStep(true);
    }

    /// <summary>
    /// A step is done, whoever says so first: its tool, or a pest counter at its threshold. Its other ending, coming
    /// during the cheer, is let go, so every step is shown once and in order.
    /// </summary>
    public void EndItem()
    {
        if (stepEnded) return;
        stepEnded = true;
        itemsDone++;
        Caretaker.CrossFade("happy", 0f);
        StartCoroutine(itemsDone > 2 ? EndCare() : GoNext());
    }

    IEnumerator GoNext()
    {
        yield return new WaitForSeconds(4f);
        ShowStep(false);
        currentItem++;
        Caretaker.CrossFade(caringAnimNames[currentItem], 0f);
        ShowStep(true);
        stepEnded = false;
    }

    IEnumerator EndCare()
    {
        yield return new WaitForSeconds(3f);
        caringAnims.SetActive(false);
        ShowStep(false);
        stb1.SetActive(true);
        object1?.SetActive(false);
        object2?.SetActive(false);
    }

    void ShowStep(bool on)
    {
        caringItems[currentItem]?.SetActive(on);
        hazardItems[currentItem]?.SetActive(on);
    }

    // Pest counters, never reset; each kind comes in one step of a fruit only, with as many as its threshold.
    public void HitBird() { if (++birds > 2) EndItem(); }
    public void HitKerm() { if (++kerms > 2) EndItem(); }
    public void HitKerm2() { if (++kerms2 > 1) EndItem(); }
    public void HitInsect() { if (++insects > 2) EndItem(); }
}
