using System.Collections;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The vehicle jigsaw ("Puzzle"); the car chosen on the home globe is <see cref="currentId"/>.</summary>
public sealed class PuzzleManager : Behaviour
{
    /// <summary>The car number 0 to 11, set by the home globe before it loads "Puzzle".</summary>
    public static int currentId;

    /// <summary>One puzzle object per car, named after that car's game scene.</summary>
    public SceneObject[] puzzles = Array.Empty<SceneObject>();
    public int totalParts = 5;
    public int fixedParts;
    public AudioClip[] matchClips = Array.Empty<AudioClip>();
    public AudioClip[] nameVoices = Array.Empty<AudioClip>();
    public AudioSource voiceAud;
    public AudioSource aud;
    public Transform effects;
    public SceneObject footer;
    public SceneObject camera;

    protected override void Awake()
    {
        aud = GetComponent<AudioSource>();
        puzzles[currentId].SetActive(true);
    }

    public void FixPart()
    {
        aud.Clip = matchClips[fixedParts];
        aud.Play();
        fixedParts += 1;
        if (fixedParts < totalParts) return;
        Log("puzzle done");
        StartCoroutine(Celebrate());
        footer.GetComponent<SpriteRenderer>().DOFade(0f, 0.5f);
        camera.Transform.DOMoveY(0.9f, 0.9f);
        camera.GetComponent<Camera>().DOOrthoSize(4.5f, 0.9f);
    }

    IEnumerator Celebrate()
    {
        voiceAud.Clip = nameVoices[currentId];
        voiceAud.Play();
        Store.SetInt("s5" + currentId + "1", 1);
        effects.SceneObject.SetActive(true);
        yield return new WaitForSeconds(0.3f);
        for (int i = 1; i <= 4; i++)
        {
            effects.GetChild(i).SceneObject.SetActive(true);
            yield return new WaitForSeconds(i < 4 ? 0.3f : 4f);
        }
        FindObjectOfType<LevelLoader>().LoadScene(puzzles[currentId].Name);
    }
}
