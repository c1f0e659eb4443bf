using System.Collections;
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The frame of an animal scene: after a pause the food panel shows; each food dragged and let go flies to the
/// animal, which turns to it and eats; after the third the animal's own game starts; <see cref="GotoEnd"/> shows the
/// end page.
/// </summary>
public sealed class foodManager : Behaviour
{
    public Animator animalAnimator;
    public SceneObject foodsPanel;
    public SceneObject gameBG;
    public SceneObject gameAnimal;
    public int foodsDone;
    public int startDelay = 5;
    public AudioSource animalSound;
    public float soundDelay = 4f;
    public AudioSource[] foodSounds = new AudioSource[3];
    public float[] foodSoundDelays = { 0f, 0f, 0f };
    public AudioSource music;
    public AudioSource endMusic;
    public SceneObject[] gameItems = Array.Empty<SceneObject>();
    public SceneObject endPage;

    protected override void Awake() => StartCoroutine(Opening());

    IEnumerator Opening()
    {
        Invoke(nameof(PlayAnimalSound), soundDelay);
        yield return new WaitForSeconds(startDelay);
        foodsPanel.SetActive(true);
    }

    void PlayAnimalSound() => animalSound?.Play();
    void EnableFoodsPanel() => foodsPanel.SetActive(true);
    void PlayFoodSound1() => foodSounds[0]?.Play();
    void PlayFoodSound2() => foodSounds[1]?.Play();
    void PlayFoodSound3() => foodSounds[2]?.Play();

    /// <summary>A food has reached the mouth; <paramref name="dir"/> is 1 when it arrived on the right, 2 otherwise.</summary>
    public void PlayFoodAnim(int id, int dir)
    {
        var animal = animalAnimator.Transform;
        animal.LocalScale = dir == 1 ? new Vector3(-0.33f, 0.33f, 0.33f) : new Vector3(0.33f, 0.33f, 0.33f);
        animalAnimator.CrossFade("food" + id, 0f);
        foodsPanel.SetActive(false);
        foodsDone++;
        if (foodsDone > 2) StartCoroutine(GotoGame());
        else Invoke(nameof(EnableFoodsPanel), 5f);
        if (foodSounds[id - 1] != null) Invoke("PlayFoodSound" + id, foodSoundDelays[id - 1]);
    }

    IEnumerator GotoGame()
    {
        yield return new WaitForSeconds(5f);
        animalSound?.Play();
        yield return new WaitForSeconds(4f);
        gameBG.SetActive(true);
        animalAnimator.SceneObject.SetActive(false);
        gameAnimal.SetActive(true);
    }

    /// <summary>The animal's game is over: hide it, show the end page, switch to the end music.</summary>
    public void GotoEnd()
    {
        foreach (var item in gameItems) item?.SetActive(false);
        endPage.SetActive(true);
        music?.Stop();
        endMusic?.Play();
    }
}
