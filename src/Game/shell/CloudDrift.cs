using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>Drifts a cloud slowly sideways and wraps it round the view.</summary>
public sealed class CloudDrift : Behaviour
{
    public float speed = 0.25f;
    public float span = 24f;

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        p.X += speed * Time.DeltaTime;
        if (p.X > span / 2) p.X -= span;
        Transform.LocalPosition = p;
    }
}
