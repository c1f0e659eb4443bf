using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The elephant waters the bamboo: each of two taps has it spray one pair of shoots, which then grow; taps while the
/// water runs do nothing. Some seconds after the second pair grows it earns its star and goes back to the forest.
/// </summary>
public sealed class elephantGame : Behaviour
{
    public SceneObject water;
    public Animator[] bamboAnims = new Animator[4];
    public AudioSource sfx;
    /// <summary>Spoken as each pair grows (either may be empty).</summary>
    public AudioSource grewVoice, doneVoice;
    public int state;
    Animator anim;

    protected override void Awake() => anim = GetComponent<Animator>();

    protected override void OnMouseUpAsButton()
    {
        if (state == 0) anim.CrossFade("water1", 0.1f);
        else if (state == 2) anim.CrossFade("water2", 0.1f);
        else return;
        state++;
        Invoke(nameof(Sfx), 3.5f);
        Invoke(nameof(StartWater), 4f);
        Invoke(nameof(EndtWater), 8.5f);
    }

    void Sfx() => sfx?.Play();

    public void StartWater() => water.SetActive(true);

    public void EndtWater()
    {
        water.SetActive(false);
        int before = state;
        state++;
        if (before == 1)
        {
            bamboAnims[0].CrossFade("grow", 0f);
            bamboAnims[1].CrossFade("grow", 0f);
            grewVoice?.Play();
        }
        if (state == 4)
        {
            bamboAnims[2].CrossFade("grow", 0f);
            bamboAnims[3].CrossFade("grow", 0f);
            anim.CrossFade("happy", 0.6f);
            doneVoice?.Play();
            Invoke(nameof(ReturnHome), 9f);
        }
    }

    /// <summary>Earns the elephant's star (written 1 at every play, as every game does) and goes back to the forest.</summary>
    void ReturnHome()
    {
        Store.SetInt("s133", 1);
        FindObjectOfType<LevelLoader>().LoadScene("_forest");
    }
}
