using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// A fruit or vegetable of the farmer's game. It falls from where it hangs to a home a little lower each time,
/// and once gathered it takes the next place in the basket's heap, behind the basket's front, so that the basket
/// is seen filling up.
/// </summary>
public sealed class miveh : dragItem<keshavarz>
{
    /// <summary>The heap in the basket, from the bottom row up, relative to the basket's middle.</summary>
    public static readonly Vector2[] Heap =
    {
        new(-0.9f, 0.5f), new(0.9f, 0.5f), new(-0.3f, 0.45f), new(0.3f, 0.5f),
        new(-0.6f, 0.85f), new(0.6f, 0.85f), new(0f, 0.9f),
        new(-0.3f, 1.2f), new(0.3f, 1.2f),
    };

    protected override float DropRadius => 1.5f;

    protected override void Awake()
    {
        base.Awake();
        initPos.Y -= Random.Range(11.1f, 12.1f);
    }

    protected override void Placed()
    {
        var sprite = GetComponent<SpriteRenderer>();
        if (sprite != null) sprite.SortingOrder = -12;
        var basket = target.Parent ?? target;
        var spot = Heap[Math.Min(manager.count, Heap.Length - 1)];
        var b = basket.Position;
        Transform.Position = new Vector3(b.X + spot.X, b.Y + spot.Y, 0f);
        Transform.EulerAngles = Vector3.Zero;
        manager.PutIn();
    }
}
