using System.Collections;
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// Mice pop up from four holes; the child presses one and the cat springs over and pats it. Six pats, the mice
/// stop and the game ends.
/// </summary>
public sealed class catGame : Behaviour
{
    public Vector3[] catPoses = new Vector3[4];
    public SceneObject[] mouses = new SceneObject[4];
    public AudioSource hitSfx;
    public Vector3 currentPos;
    public Animator anim;
    public int rnd;
    public int hited;

    protected override void Awake()
    {
        currentPos = Transform.Position;
        anim = GetComponent<Animator>();
        Invoke(nameof(RndMouse), 3f);
    }

    void RndMouse()
    {
        rnd = Random.Range(0, 4);
        mouses[rnd].SetActive(true);
        Invoke(nameof(RndMouse), 1.5f);
    }

    public void HitMouse(int id)
    {
        currentPos = catPoses[id];
        StartCoroutine(Hit());
    }

    protected override void Update() => Transform.Position = Moves.Eased(Transform.Position, currentPos, 3.2f, Time.DeltaTime);

    IEnumerator Hit()
    {
        yield return new WaitForSeconds(0.3f);
        anim.CrossFade("hit2", 0f);
        hitSfx?.Play();
        hited++;
        yield return new WaitForSeconds(1.3f);
        if (hited > 5)
        {
            CancelInvoke();
            FindObjectOfType<foodManager>().GotoEnd();
        }
    }
}
