using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The fire engine's telescopic ladder: from its foot on the engine it reaches to the nozzle's grip every frame,
/// its fly section sliding out along its base section, so that the nozzle is always held at the ladder's end.
/// </summary>
public sealed class ladder : Behaviour
{
    /// <summary>Where the ladder stands on the engine, and the point of the nozzle it holds.</summary>
    public Transform foot, tip;
    /// <summary>The base section (from the foot) and the fly section (to the tip), each laid along its local x.</summary>
    public Transform baseSection, flySection;
    /// <summary>The length of each section's picture.</summary>
    public float sectionLength = 2.8f;

    protected override void LateUpdate()
    {
        var a = new Vector2(foot.Position.X, foot.Position.Y);
        var b = new Vector2(tip.Position.X, tip.Position.Y);
        var d = b - a;
        float reach = Math.Max(d.Length(), 0.01f);
        Transform.Position = new Vector3(a, 0f);
        Transform.EulerAngles = new Vector3(0, 0, MathF.Atan2(d.Y, d.X) * 180f / MathF.PI);
        baseSection.LocalPosition = new Vector3(Math.Min(sectionLength, reach) / 2f, 0f, 0f);
        flySection.LocalPosition = new Vector3(reach - sectionLength / 2f, 0f, 0f);
    }
}
