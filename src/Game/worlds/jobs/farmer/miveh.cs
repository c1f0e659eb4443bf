using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// A fruit or vegetable of the farmer's game. It falls from where it hangs to a home a little lower each time,
/// and once gathered it stays where it was dropped, behind the basket's rim.
/// </summary>
public sealed class miveh : dragItem<keshavarz>
{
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
        manager.PutIn();
    }
}
