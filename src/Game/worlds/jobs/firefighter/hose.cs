using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The hose from the fire engine's reel to the nozzle: a strip stretched between the two every frame.</summary>
public sealed class hose : Behaviour
{
    public Transform from, to;
    /// <summary>The strip's own length at scale 1.</summary>
    public float length = 1f;

    protected override void LateUpdate()
    {
        var a = new Vector2(from.Position.X, from.Position.Y);
        var b = new Vector2(to.Position.X, to.Position.Y);
        var d = b - a;
        Transform.Position = new Vector3((a + b) / 2, 0f);
        Transform.EulerAngles = new Vector3(0, 0, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
        Transform.LocalScale = new Vector3(Math.Max(d.Length(), 0.01f) / length, 1f, 1f);
    }
}
