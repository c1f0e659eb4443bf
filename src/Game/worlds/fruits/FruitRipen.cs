using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The fruit on the plant: riper with every care step done, from green to its own colour, each change a little pop.</summary>
public sealed class FruitRipen : Behaviour
{
    public Apple plant;
    /// <summary>The fruit's pictures from green to ripe.</summary>
    public Engine.Sprite[] stages = Array.Empty<Engine.Sprite>();
    public int shown;

    protected override void Update()
    {
        int stage = Math.Min(plant.itemsDone, stages.Length - 1);
        if (stage <= shown) return;
        shown = stage;
        foreach (var r in SceneObject.GetComponentsInChildren<SpriteRenderer>())
        {
            r.Sprite = stages[stage];
            r.Transform.DOPunchScale(new Vector3(0.3f, 0.3f, 0), 0.45f, 4);
        }
    }
}
