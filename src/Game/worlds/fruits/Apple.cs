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

    Animator Caretaker => caringAnims.GetComponent<Animator>();

    protected override void Awake() => SceneObject.GetComponent<Animator>().CrossFade(treeName, 0f);

    /// <summary>The growth animation's last event: the caretaker and the first step come in.</summary>
    public void EndGrow()
    {
        caringAnims.SetActive(true);
        Caretaker.CrossFade(caringAnimNames[currentItem], 0f);
        ShowStep(true);
    }

    /// <summary>A step is done, whoever says so: a tool, or a pest counter at its threshold.</summary>
    public void EndItem()
    {
        itemsDone++;
        Caretaker.CrossFade("happy", 0f);
        StartCoroutine(itemsDone > 2 ? EndCare() : GoNext());
    }

    IEnumerator GoNext()
    {
        yield return new WaitForSeconds(4f);
        // Two steps can end close together; once the end has been reached no further step is shown.
        if (itemsDone > 2) yield break;
        ShowStep(false);
        currentItem++;
        Caretaker.CrossFade(caringAnimNames[currentItem], 0f);
        ShowStep(true);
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

    // Pest counters, never reset: once a kind has reached its threshold, every further one ends a step.
    public void HitBird() { if (++birds > 2) EndItem(); }
    public void HitKerm() { if (++kerms > 2) EndItem(); }
    public void HitKerm2() { if (++kerms2 > 1) EndItem(); }
    public void HitInsect() { if (++insects > 2) EndItem(); }
}
