using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// A pest that crawls back and forth over 1.5 units to the right of where it starts, at 0.3 units a second,
/// turning 0.2 before each end; its picture (<see cref="look"/>) faces the way it crawls.
/// </summary>
public abstract class CareCrawl : CarePest
{
    public Vector3 targetPos;
    public Vector3 currentTarget;
    /// <summary>The part that turns round with the pest (optional); it faces right as drawn.</summary>
    public Transform look;

    protected override void Awake()
    {
        base.Awake();
        targetPos = startPos + new Vector3(1.5f, 0, 0);
        currentTarget = targetPos;
    }

    protected override void Approach()
    {
        if (DistanceXY(Transform.Position, currentTarget) <= 0.2f)
        {
            currentTarget = Vector3.Distance(currentTarget, targetPos) < 0.00001f ? startPos : targetPos;
            if (look != null)
            {
                var s = look.LocalScale;
                look.LocalScale = new Vector3(MathF.Abs(s.X) * (currentTarget == targetPos ? 1 : -1), s.Y, s.Z);
            }
            return;
        }
        MoveTowards(currentTarget, 0.3f);
    }
}
