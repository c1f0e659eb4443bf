using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>A garment: a tap sends it sliding to its child, winter garments to the left and the others to the right.</summary>
public sealed class cloth : Behaviour
{
    public bool isWinter;
    public bool canMove;
    public Vector3 target;

    protected override void Awake() => target = Transform.Position + new Vector3(isWinter ? -5f : 5f, 0, 0);

    protected override void OnMouseUpAsButton()
    {
        canMove = true;
        FindObjectOfType<seasons>().ClickCloth();
        GetComponent<AudioSource>()?.Play();
    }

    protected override void Update()
    {
        if (!canMove) return;
        Transform.Position = Vector3.Lerp(Transform.Position, target, Math.Clamp(5f * Time.DeltaTime, 0f, 1f));
    }
}
