/*
 * Opens one job page on waking, with its spoken introduction, and loads a game scene by name on
 * request. The chosen page is a static index, so it outlasts this object.
 */
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The job menu of the scene "menu": opens the chosen job's page and speaks its introduction.</summary>
public sealed class menu : Behaviour
{
    public SceneObject[] pages = Array.Empty<SceneObject>();
    public AudioClip[] pageAudios = Array.Empty<AudioClip>();
    public AudioSource voiceSource;

    public static int currentId;
    public static bool pageOpen;

    protected override void Awake()
    {
        // The flag is static too: left true from an earlier visit, it would make OpenPage return
        // early.
        pageOpen = false;
        OpenPage(currentId);
    }

    public void OpenPage(int id)
    {
        Log("OpenPage: " + id);
        if (pageOpen) return;
        // The id indexes both arrays, so pages and pageAudios must run in the same order.
        pages[id].SetActive(true);
        pageOpen = true;
        voiceSource.Clip = pageAudios[id];
        voiceSource.Play();
    }

    public void ClosePage() => pageOpen = false;

    public void GotoGame(string name) => FindObjectOfType<LevelLoader>().LoadScene(name);
}
