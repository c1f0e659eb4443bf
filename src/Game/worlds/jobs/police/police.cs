using System.Collections;
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The police officer's game: a face built from what a witness says, one feature at a time (hair, eyes, nose,
/// mouth, ears). Each feature's page offers three choices and the voice describes the wanted one; once the fifth
/// is on, the face goes up on the wanted poster.
/// </summary>
public sealed class police : JobGame
{
    public int[] trueIds = new int[5];
    public int currentItem;
    public SceneObject[] itemPages = Array.Empty<SceneObject>();
    public AudioClip[] hairClips = Array.Empty<AudioClip>();
    public AudioClip[] eyeClips = Array.Empty<AudioClip>();
    public AudioClip[] noseClips = Array.Empty<AudioClip>();
    public AudioClip[] mouseClipa = Array.Empty<AudioClip>();
    public AudioClip[] earClips = Array.Empty<AudioClip>();
    public SceneObject face;
    public SceneObject bg;

    protected override string[] StarKeys { get; } = { "s281", "s282", "s283" };

    protected override void Awake()
    {
        PlayIntro();
        for (int i = 0; i < trueIds.Length; i++) trueIds[i] = Random.Range(0, 3);
        Invoke(nameof(PlayClip), 3.5f);
    }

    /// <summary>Describes the wanted choice of the current feature.</summary>
    public void PlayClip()
    {
        var clip = currentItem switch
        {
            0 => hairClips[trueIds[0]],
            1 => eyeClips[trueIds[1]],
            2 => noseClips[trueIds[2]],
            3 => mouseClipa[trueIds[3]],
            4 => earClips[trueIds[4]],
            _ => null,
        };
        Play(clip);
    }

    /// <summary>A wrong choice only glides back: a spoken prompt would cut the description short.</summary>
    public override void PlayError() { }

    public override void PutIn()
    {
        itemPages[currentItem].SetActive(false);
        currentItem++;
        if (currentItem > 4)
        {
            StartCoroutine(EndGame());
            return;
        }
        itemPages[currentItem].SetActive(true);
        Invoke(nameof(PlayClip), 2f);
    }

    IEnumerator EndGame()
    {
        WriteStars();
        Play(gameComplete);
        Celebrate();
        bg.SetActive(false);
        face.Transform.Position = new Vector3(-5.14f, 1.64f, 0f);
        yield return new WaitForSeconds(3f);
        GotoMenu();
    }
}
