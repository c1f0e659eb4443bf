using System.Collections;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The seasons lesson in five stages: the thermometer, the other season, the garments and two matching groups.
/// Each press of the next button writes the star of the stage being left and opens the next one; the press after
/// the last stage goes back to the home globe.
/// </summary>
public sealed class seasons : Behaviour
{
    public SceneObject thermo;
    public SceneObject nextButton;
    public SceneObject clothes;
    public SceneObject selection1, selection2;
    public Animator s1, s2;
    public SceneObject s3;
    /// <summary>0 opening, 1 thermometer, 2 to 5 the stages that follow.</summary>
    public AudioSource[] voiceClips = Array.Empty<AudioSource>();

    public int state = 1;
    public int clothCount;
    public int thermoCount;

    protected override void Awake() => StartCoroutine(Opening());

    IEnumerator Opening()
    {
        yield return new WaitForSeconds(1f);
        Speak(0);
        yield return new WaitForSeconds(2f);
        thermo.SetActive(true);
    }

    /// <summary>The thermometer was tapped: it shows the weather, and the next button follows.</summary>
    public void NextStep()
    {
        Speak(1);
        thermo.GetComponent<Animator>().CrossFade("thermo1", 0f);
        Invoke(nameof(EnableNextButton), 7.5f);
    }

    public void NextButton()
    {
        switch (state)
        {
            case 1:
                Star("s31");
                nextButton.SetActive(false);
                s1.SceneObject.SetActive(false);
                s2.SceneObject.SetActive(true);
                thermo.GetComponent<Animator>().CrossFade("thermo2", 0f);
                Invoke(nameof(EnableNextButton), 5f);
                break;
            case 2:
                Star("s32");
                nextButton.SetActive(false);
                thermo.SetActive(false);
                clothes.SetActive(true);
                PlaceNext(top: true);
                break;
            case 3:
                Star("s33");
                nextButton.SetActive(false);
                clothes.SetActive(false);
                PlaceNext(top: false);
                selection1.SetActive(true);
                s3.SetActive(true);
                break;
            case 4:
                Star("s34");
                nextButton.SetActive(false);
                selection1.SetActive(false);
                selection2.SetActive(true);
                thermoCount = 0;
                break;
            default:
                Star("s35");
                FindObjectOfType<LevelLoader>().LoadScene("Home");
                return;
        }
        state++;
        Speak(state);
    }

    /// <summary>A garment was released; the sixth release brings the next button.</summary>
    public void ClickCloth()
    {
        clothCount++;
        if (clothCount > 5) nextButton.SetActive(true);
    }

    /// <summary>An item reached its place; the fourth of the group brings the next button.</summary>
    public void CorrectThermo()
    {
        thermoCount++;
        if (thermoCount > 3) nextButton.SetActive(true);
    }

    public void EnableNextButton() => nextButton.SetActive(true);

    /// <summary>
    /// The next button stands at the bottom middle, except while the garments are out: they lie in the middle from the
    /// hats down to the shoes, and may still be waiting when it comes, so then it stands at the top middle.
    /// </summary>
    void PlaceNext(bool top)
    {
        var anchor = nextButton.GetComponent<ScreenAnchor>();
        if (anchor == null) return;
        anchor.Vertical = top ? 1 : -1;
        anchor.Offset = new System.Numerics.Vector2(anchor.Offset.X, top ? -MathF.Abs(anchor.Offset.Y) : MathF.Abs(anchor.Offset.Y));
    }

    void Star(string key) => Store.SetInt(key, 1);

    /// <summary>Plays one instruction; the one before it stops, so that two never talk over each other.</summary>
    void Speak(int index)
    {
        foreach (var v in voiceClips) v?.Stop();
        if (index < voiceClips.Length) voiceClips[index]?.Play();
    }
}
