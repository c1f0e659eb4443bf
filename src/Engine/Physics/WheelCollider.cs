using System.Numerics;
using AContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;

namespace LittleWorlds.Engine;

/// <summary>
/// A driven wheel for a vehicle, on an object at or under the vehicle's dynamic <see cref="Rigidbody2D"/>.
/// The wheel is a frictionless circle of <see cref="Radius"/> on the body; while it touches ground it pushes the body
/// along the body's x axis with <see cref="MotorTorque"/> / radius and holds it back with up to
/// <see cref="BrakeTorque"/> / radius, never past a stop.
/// Two planes are understood:
/// - side view (the body has gravity): the wheel needs ground contact and spins about z with the distance rolled;
/// - top-down (the body's GravityScale is 0): the wheel always grips, does not slide sideways, and
///   <see cref="SteerAngle"/> (degrees, positive to the right) turns its rolling direction, so the body turns.
/// </summary>
public sealed class WheelCollider : Component
{
    public float Radius = 0.5f;
    /// <summary>Degrees; positive turns the wheel to the right (clockwise seen from above).</summary>
    public float SteerAngle;
    /// <summary>Driving torque; positive drives towards the body's +x.</summary>
    public float MotorTorque;
    /// <summary>Braking torque (not signed); it slows the wheel's rolling whatever the direction.</summary>
    public float BrakeTorque;

    internal ShapeLink link;
    internal Rigidbody2D attached;
    float spin;
    float rpm;
    bool grounded;

    /// <summary>Wheel turns per minute, positive when rolling forward.</summary>
    public float RpM => rpm;

    /// <summary>True when the wheel touched ground in the last physics step (always on a top-down plane).</summary>
    public bool IsGrounded => grounded;

    /// <summary>The rigid body this wheel drives, while simulated.</summary>
    public Rigidbody2D AttachedRigidbody => attached;

    bool TopDown => attached != null && attached.GravityScale == 0f;

    /// <summary>Where to draw the wheel: its world position, and a rotation that follows the body, the steering
    /// (top-down) or the rolling (side view).</summary>
    public void GetWorldPose(out Vector3 pos, out Quaternion rot)
    {
        pos = Transform.Position;
        var bodyT = attached?.Transform ?? SceneObject.GetComponentInParent<Rigidbody2D>()?.Transform ?? Transform;
        float heading = bodyT.EulerAngles.Z;
        float z = TopDown ? heading - SteerAngle : heading - spin * Physics2DMath.RadToDeg;
        rot = Transform.EulerToQuaternion(new Vector3(0, 0, z));
    }

    internal override void HandleActivated() => Runtime?.Physics.AddWheel(this);
    internal override void HandleDeactivated() => Runtime?.Physics.RemoveWheel(this);
    internal override void HandleDestroyed() => Runtime?.Physics.RemoveWheel(this);

    protected internal override void ResetCloneState()
    {
        link = null;
        attached = null;
    }

    /// <summary>The radius in world units (it grows with the object's scale).</summary>
    float RollingRadius => MathF.Max(link?.fixture != null ? link.geometry.Radius : Radius, 1e-3f);

    Vector2 Forward()
    {
        var b = attached.body;
        float a = b.Rotation;
        if (TopDown) a -= SteerAngle * Physics2DMath.DegToRad;
        var (s, c) = MathF.SinCos(a);
        return new Vector2(c, s);
    }

    Vector2 Point()
    {
        var p = Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    bool TouchesGround()
    {
        var f = link?.fixture;
        if (f == null) return false;
        for (var e = attached.body.ContactList; e != null; e = e.Next)
        {
            AContact c = e.Contact;
            if (c == null || !c.IsTouching || !c.Enabled) continue;
            if (c.FixtureA == f && !c.FixtureB.IsSensor) return true;
            if (c.FixtureB == f && !c.FixtureA.IsSensor) return true;
        }
        return false;
    }

    /// <summary>Mass the body shows against a push at a point along a direction.</summary>
    float EffectiveMass(Vector2 point, Vector2 dir)
    {
        var b = attached.body;
        float invM = b.Mass > 0 ? 1f / b.Mass : 0f;
        var lc = Physics2DMath.ToNum(b.LocalCenter);
        float iCentre = b.Inertia - b.Mass * lc.LengthSquared();
        float invI = iCentre > 1e-9f ? 1f / iCentre : 0f;
        var r = point - Physics2DMath.ToNum(b.WorldCenter);
        float rn = r.X * dir.Y - r.Y * dir.X;
        float k = invM + invI * rn * rn;
        return k > 0 ? 1f / k : 0f;
    }

    internal void BeforeStep(float dt)
    {
        if (attached == null) { grounded = false; return; }
        grounded = TopDown || TouchesGround();
        if (!grounded) return;
        var b = attached.body;
        var p = Point();
        var ap = Physics2DMath.ToAether(p);
        var f = Forward();
        float r = RollingRadius;

        if (TopDown)
        {
            // No sideways sliding: cancel the wheel's sideways speed.
            var side = new Vector2(-f.Y, f.X);
            float vs = Vector2.Dot(Physics2DMath.ToNum(b.GetLinearVelocityFromWorldPoint(ap)), side);
            if (vs != 0) b.ApplyLinearImpulse(Physics2DMath.ToAether(side * (-vs * EffectiveMass(p, side))), ap);
        }

        if (MotorTorque != 0) b.ApplyForce(Physics2DMath.ToAether(f * (MotorTorque / r)), ap);

        if (BrakeTorque > 0)
        {
            float vf = Vector2.Dot(Physics2DMath.ToNum(b.GetLinearVelocityFromWorldPoint(ap)), f);
            // Also hold back what the motor adds in this step, so a braked wheel can stop under drive.
            float stop = -vf * EffectiveMass(p, f) - MotorTorque / r * dt;
            float cap = BrakeTorque / r * dt;
            float j = Math.Clamp(stop, -cap, cap);
            if (j != 0) b.ApplyLinearImpulse(Physics2DMath.ToAether(f * j), ap);
        }
    }

    internal void AfterStep(float dt)
    {
        if (attached == null || attached.body == null) return;
        if (!grounded && !TopDown)
        {
            if (BrakeTorque > 0) rpm = 0;
            spin = (spin + rpm / 60f * 2 * MathF.PI * dt) % (2 * MathF.PI);
            return;
        }
        var b = attached.body;
        float vf = Vector2.Dot(Physics2DMath.ToNum(b.GetLinearVelocityFromWorldPoint(Physics2DMath.ToAether(Point()))), Forward());
        float r = RollingRadius;
        rpm = vf / (2 * MathF.PI * r) * 60f;
        spin += vf * dt / r;
        spin %= 2 * MathF.PI;
    }
}
