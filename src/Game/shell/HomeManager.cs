/*
 * Turns the home globe and starts the chosen game. Next and Prev set a target angle and the
 * selected world, Update glides the globe there, and the play button then opens that world's popup
 * or loads its scene. The static currentLevel and cameBack survive the change of scene, so Awake
 * can restore the world and reopen its popup. World order is shared by Popups, voiceClips and
 * levelNamesGP, since currentLevel indexes them all.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The home globe: turns between the six worlds, speaks each world's name once a visit, opens their popups.</summary>
public sealed class HomeManager : Behaviour
{
    public Transform earth;
    public SceneObject playButton;
    public SceneObject animalPopup, jobsPopup, seasonsPopup, fruitsPopup, carsPopup, drPopup;
    public bool rotate;
    public float currentTarget;
    public string[] levelNamesGP = new string[6];
    public AudioSource[] voiceClips = new AudioSource[6];
    public AudioSource noAudio;

    /// <summary>
    /// The index ties a scene to its icon and stars, so the order must match HomeScene.FruitIcons;
    /// drSceneNames pairs with CaseIcons in the same way.
    /// </summary>
    public readonly string[] fruitsSceneNames =
        { "Apple", "Strawberry", "Watermelon", "Orange", "Cherries", "Banana", "Grapes", "Mango", "Pineapple" };
    public readonly string[] drSceneNames =
        { "BatCold", "BatCut", "FoxCold", "FoxStomachache", "HedgehogBath", "HedgehogBees", "MoleBurn", "MoleLump", "OwlBackache", "OwlCook" };

    public static int currentLevel;
    public static bool cameBack;

    SceneObject[] Popups => new[] { animalPopup, jobsPopup, seasonsPopup, fruitsPopup, carsPopup, drPopup };

    protected override void Awake()
    {
        if (cameBack)
        {
            currentTarget = 60f * currentLevel;
            earth.EulerAngles = new Vector3(0, 0, currentTarget);
            LoadScene();
        }
        else
        {
            // The globe shows world 0 on a fresh visit; keep the selection in step with it.
            currentLevel = 0;
            currentTarget = 0;
            PlayVoice(0);
        }
    }

    void PlayVoice(int world)
    {
        voiceClips[world]?.Play();
        // The empty source takes the name's place, so turning back to this world stays silent
        // until the scene is built again.
        voiceClips[world] = noAudio;
    }

    public void Next()
    {
        // A click during a turn is dropped; otherwise target and world would move on before the
        // globe had arrived.
        if (rotate) return;
        playButton.SetActive(false);
        // World 0 has two targets, 0 and 360. After a full turn both angle and target drop to 0,
        // so the next glide runs from 0 to 60.
        if (currentTarget == 360f)
        {
            earth.EulerAngles = Vector3.Zero;
            currentTarget = 0;
        }
        rotate = true;
        currentTarget += 60f;
        currentLevel = currentLevel + 1 > 5 ? 0 : currentLevel + 1;
    }

    public void Prev()
    {
        if (rotate) return;
        playButton.SetActive(false);
        if (currentTarget != 0f) currentTarget -= 60f;
        else
        {
            // From 0 the glide to 300 would run the long way forwards; starting at 359 it runs 59
            // degrees backwards.
            earth.EulerAngles = new Vector3(0, 0, 359f);
            currentTarget = 300f;
        }
        rotate = true;
        currentLevel = currentLevel - 1 < 0 ? 5 : currentLevel - 1;
    }

    protected override void Update()
    {
        if (!rotate) return;
        var e = earth.EulerAngles;
        // The clamp keeps a slow frame from overshooting: 0.25 seconds would give 1.25. At 60
        // frames a second the share is about 0.083, and a turn of 60 degrees takes about 48
        // frames.
        float t = Math.Clamp(5f * Time.DeltaTime, 0f, 1f);
        earth.EulerAngles = new Vector3(e.X + (0 - e.X) * t, e.Y + (0 - e.Y) * t, e.Z + (currentTarget - e.Z) * t);
        // The glide only approaches its target, so it ends within one degree. The remainder does
        // not add up, because the next turn aims at a fixed multiple of 60.
        if (MathF.Abs(earth.EulerAngles.Z - currentTarget) < 1f)
        {
            rotate = false;
            playButton.SetActive(true);
            PlayVoice(currentLevel);
        }
    }

    /// <summary>Opens the popup of the selected world.</summary>
    public void LoadScene() => Popups[currentLevel]?.SetActive(true);

    public void LoadSceneName(string name)
    {
        cameBack = true;
        Load(name);
    }

    public void LoadSceneJobs(int id)
    {
        cameBack = true;
        // LoadScene takes only a scene name, so the chosen job travels in a static field that must
        // be set before the load.
        menu.currentId = id;
        Load("menu");
    }

    public void LoadSceneFruits(int id)
    {
        cameBack = true;
        Load(fruitsSceneNames[id]);
    }

    public void LoadSceneDr(int id)
    {
        cameBack = true;
        Load(drSceneNames[id]);
    }

    public void LoadSceneCarPuzzle(int id)
    {
        cameBack = true;
        PuzzleManager.currentId = id;
        Load("Puzzle");
    }

    /// <summary>
    /// Does not set cameBack, so this route by itself does not make the home scene reopen a popup.
    /// </summary>
    public void LoadSceneGP() => Load(levelNamesGP[currentLevel]);

    void Load(string name) => FindObjectOfType<LevelLoader>().LoadScene(name);

    /// <summary>Clears the run-wide selection (a new run, or a test).</summary>
    public static void ResetStatics()
    {
        currentLevel = 0;
        cameBack = false;
    }
}
