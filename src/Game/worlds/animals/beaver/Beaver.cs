using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The beaver walks to each log tapped and gnaws it into a pile of cut wood; after the third it cheers and the game ends.</summary>
public sealed class Beaver : Behaviour
{
    public SceneObject[] woodDones = new SceneObject[3];
    public SceneObject currentWood;
    public Vector3 currentTarget;
    public bool isWalking, isCutting;
    public int State = 1;
    public int currentId;
    Animator anim;

    protected override void Awake() => anim = GetComponent<Animator>();

    public void GetPos(SceneObject obj, int id)
    {
        if (isWalking || isCutting) return;
        isWalking = true;
        currentId = id;
        currentWood = obj;
        currentTarget = obj.Transform.Position + new Vector3(-2.2f, -1.5f, 0);
        anim.CrossFade("walk", 0.1f);
        // It walks the way it goes, and gnaws facing the log on its right.
        Moves.Face(Transform, currentTarget.X < Transform.Position.X);
    }

    protected override void Update()
    {
        if (!isWalking) return;
        Transform.Position = Moves.Toward(Transform.Position, currentTarget, 2f * Time.DeltaTime);
        if (Moves.Flat(Transform.Position, currentTarget) >= 0.2f) return;
        isWalking = false;
        isCutting = true;
        Moves.Face(Transform, false);
        currentWood.SetActive(false);
        anim.CrossFade("wood" + currentId, 0.1f);
        Invoke(nameof(EndCutting), 1.7f);
    }

    void EndCutting()
    {
        isCutting = false;
        woodDones[currentId - 1].SetActive(true);
        State++;
        if (State > 3)
        {
            anim.CrossFade("end", 0.1f);
            Invoke(nameof(End), 2f);
        }
        else anim.CrossFade("idle", 0.2f);
    }

    void End() => FindObjectOfType<foodManager>().GotoEnd();
}
