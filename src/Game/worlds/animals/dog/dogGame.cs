using System.Collections;
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The dog searches the hole the child taps; one of the four, drawn anew each time, hides a candy. Found, the dog
/// is overjoyed and the game's own end page follows with its music.
/// </summary>
public sealed class dogGame : Behaviour
{
    public Vector3[] Targets = new Vector3[4];
    public SceneObject dogEnd, dogBg, abnabat;
    public AudioSource music, endMusic;
    public int trueId;
    public Animator anim;
    public Vector3 currentTarget;
    public bool isMoving;
    public int currentId;
    bool found;

    protected override void Awake()
    {
        currentTarget = Transform.Position;
        anim = GetComponent<Animator>();
        trueId = Random.Range(0, 4);
    }

    public void ComeHere(int id)
    {
        if (isMoving) return;
        currentTarget = Targets[id];
        currentId = id;
        isMoving = true;
        Moves.Face(Transform, currentTarget.X < Transform.Position.X);
    }

    protected override void Update()
    {
        if (!isMoving || found) return;
        if (Moves.Flat(Transform.Position, currentTarget) > 0.2f)
        {
            Transform.Position = Moves.Eased(Transform.Position, currentTarget, 1.2f, Time.DeltaTime);
            if (!anim.IsInState("move")) anim.CrossFade("move", 0.1f);
            return;
        }
        // At the hole, facing it (the holes lie to the dog's right).
        Moves.Face(Transform, false);
        if (currentId != trueId)
        {
            anim.CrossFade("notfind", 0.1f);
            isMoving = false;
            return;
        }
        // The candy is found once; the dog stays and further taps are ignored (isMoving stays set).
        found = true;
        anim.CrossFade("find", 0.1f);
        abnabat.Transform.Position = currentTarget + new Vector3(2, 0, 0);
        abnabat.SetActive(true);
        StartCoroutine(EndGame());
    }

    IEnumerator EndGame()
    {
        yield return new WaitForSeconds(5f);
        music?.Stop();
        endMusic?.Play();
        dogEnd.SetActive(true);
        dogBg.SetActive(false);
        SceneObject.SetActive(false);
    }
}
