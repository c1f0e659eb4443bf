using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Gives a rig its sorting order among sprites.</summary>
public sealed class SetLayer : Behaviour
{
    public int id;

    protected override void Awake()
    {
        var rig = GetComponent<SkeletonAnimation>();
        if (rig != null) rig.MeshSortingOrder = id;
        else if (GetComponent<SpriteRenderer>() is { } sr) sr.SortingOrder = id;
    }
}
