using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The rabbit hops to each carrot tapped (it moves only while in the air of a hop) and pulls it out; two carrots
/// pulled, the game ends.
/// </summary>
public sealed class rabbit : Behaviour
{
    public AudioSource jumpSfx;
    public Vector3 currentTarget;
    public bool canMove, isPulling;
    public float speed = 1.2f;
    public SceneObject currentCarrot;
    public int currentLayer;
    public int collected;
    Animator anim;
    SkeletonAnimation rig;

    protected override void Awake()
    {
        currentTarget = Transform.Position;
        anim = GetComponent<Animator>();
        rig = GetComponent<SkeletonAnimation>();
    }

    public void GetPos(SceneObject obj, int layer)
    {
        if (canMove || isPulling) return;
        currentTarget = obj.Transform.Position + new Vector3(-1.1f, 0.2f, 0);
        anim.CrossFade("jumping", 0.1f);
        currentCarrot = obj;
        currentLayer = layer;
        canMove = true;
    }

    /// <summary>Animation event: the feet leave the ground.</summary>
    public void InAir()
    {
        speed = 1.4f;
        jumpSfx?.Play();
    }

    /// <summary>Animation event: the feet are back on the ground.</summary>
    public void OnGround() => speed = 0f;

    protected override void Update()
    {
        if (!canMove) return;
        Transform.Position = Moves.Toward(Transform.Position, currentTarget, speed * Time.DeltaTime);
        if (Moves.Flat(Transform.Position, currentTarget) >= 0.1f) return;
        canMove = false;
        isPulling = true;
        currentCarrot.SetActive(false);
        rig.MeshSortingOrder = currentLayer;
        anim.CrossFade("pull", 0.1f);
        Invoke(nameof(EndPulling), 6.5f);
    }

    void EndPulling()
    {
        rig.MeshSortingOrder = -3;
        collected++;
        if (collected > 1) Invoke(nameof(End), 2f);
        isPulling = false;
    }

    void End() => FindObjectOfType<foodManager>().GotoEnd();
}
