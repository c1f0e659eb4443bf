using System.Numerics;

namespace LittleWorlds.Engine;

public enum RigidbodyType2D { Dynamic, Kinematic, Static }

/// <summary>A 2D rigid body. Kinematic bodies follow their transform and only take part in trigger contacts.</summary>
public partial class Rigidbody2D : Component
{
    public RigidbodyType2D BodyType = RigidbodyType2D.Kinematic;
    public float Mass = 1f;
    public float GravityScale = 1f;
    public Vector2 Velocity;
    public float AngularVelocity;
}
