using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The mouse scurries to each seed tapped and gathers it; five gathered, it cheers and the game ends.</summary>
public sealed class mouseGame : Behaviour
{
    public Vector3 currentPos;
    public bool isMoving, isFinding;
    public Animator anim;
    public SceneObject currentSeed;
    public int seedFound;

    protected override void Awake()
    {
        currentPos = Transform.Position;
        anim = GetComponent<Animator>();
    }

    public void GotoSeed(SceneObject seed)
    {
        if (isMoving || isFinding) return;
        isMoving = true;
        currentPos = seed.Transform.Position;
        currentSeed = seed;
        Moves.Face(Transform, currentPos.X < Transform.Position.X);
    }

    protected override void Update()
    {
        if (!isMoving) return;
        if (Moves.Flat(Transform.Position, currentPos) <= 0.2f)
        {
            currentSeed.SetActive(false);
            isMoving = false;
            isFinding = true;
            anim.CrossFade("find", 0.1f);
            Invoke(nameof(CollectSeed), 1f);
            return;
        }
        Transform.Position = Moves.Eased(Transform.Position, currentPos, 1.2f, Time.DeltaTime);
        // Entered once and left running: entering it again every frame would hold its first pose.
        if (!anim.IsInState("move")) anim.CrossFade("move", 0.1f);
    }

    void CollectSeed()
    {
        isFinding = false;
        seedFound++;
        if (seedFound > 4)
        {
            anim.CrossFade("win", 0.1f);
            Invoke(nameof(End), 4f);
        }
        else anim.CrossFade("idle", 0.2f);
    }

    void End() => FindObjectOfType<foodManager>().GotoEnd();
}
