using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// A bird flying in to peck at the fruit ("attack" once it is there); tapped, at any moment, it turns round and
/// flies back ("fly") to where it came from. The step ends at the third bird chased away.
/// </summary>
public sealed class CareBird : CarePest
{
    public Vector3 targetPos;
    public bool attacking;

    Animator Anim => SceneObject.GetComponent<Animator>();

    protected override void Approach()
    {
        if (attacking) return;
        if (DistanceXY(Transform.Position, targetPos) <= 0.2f)
        {
            attacking = true;
            Anim?.CrossFade("attack", 0f);
            return;
        }
        MoveTowards(targetPos, 2.5f);
    }

    protected override void Leave() => MoveTowards(startPos, 3.5f);

    protected override void Tapped()
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(-s.X, s.Y, 0);
        Anim?.CrossFade("fly", 0f);
    }

    protected override void Report(Apple plant) => plant.HitBird();
}
