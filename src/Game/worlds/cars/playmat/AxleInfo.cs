using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>One axle of a wheel-collider vehicle: its two wheels, their drawings, and whether it drives and steers.</summary>
public sealed class AxleInfo
{
    public WheelCollider leftWheelCollider, rightWheelCollider;
    public SceneObject leftWheelMesh, rightWheelMesh;
    public bool motor;
    public bool steering;
}
