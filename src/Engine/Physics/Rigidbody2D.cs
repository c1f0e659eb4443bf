using System.Numerics;

namespace LittleWorlds.Engine;

public enum RigidbodyType2D { Dynamic, Kinematic, Static }

public enum ForceMode2D { Force, Impulse }

/// <summary>
/// A 2D rigid body. Dynamic bodies are moved by the simulation (gravity, contacts, joints, forces) and their
/// transform follows; kinematic and static bodies follow their transform and push dynamic bodies out of the way.
/// The body's shape is the solid colliders on its object and on children without a body of their own.
/// </summary>
public partial class Rigidbody2D : Component
{
    public RigidbodyType2D BodyType = RigidbodyType2D.Kinematic;
    /// <summary>Mass spread over the solid colliders by area.</summary>
    public float Mass = 1f;
    /// <summary>Multiplies the world's gravity for this body (0 = floats, as in a top-down plane).</summary>
    public float GravityScale = 1f;

    /// <summary>Linear velocity in units per second. Kinematic bodies report how fast their transform moves.</summary>
    public Vector2 Velocity
    {
        get => BodyType == RigidbodyType2D.Dynamic && body != null ? Physics2DMath.ToNum(body.LinearVelocity) : velocity;
        set
        {
            velocity = value;
            if (BodyType == RigidbodyType2D.Dynamic && body != null) body.LinearVelocity = Physics2DMath.ToAether(value);
        }
    }

    /// <summary>Angular velocity in degrees per second, counter-clockwise positive.</summary>
    public float AngularVelocity
    {
        get => BodyType == RigidbodyType2D.Dynamic && body != null ? body.AngularVelocity * Physics2DMath.RadToDeg : angularVelocity;
        set
        {
            angularVelocity = value;
            if (BodyType == RigidbodyType2D.Dynamic && body != null) body.AngularVelocity = value * Physics2DMath.DegToRad;
        }
    }
}
