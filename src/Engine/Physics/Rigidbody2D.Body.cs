using System.Numerics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using ABodyType = nkast.Aether.Physics2D.Dynamics.BodyType;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace LittleWorlds.Engine;

public partial class Rigidbody2D
{
    /// <summary>The simulated body; made in the first physics step after the object is active, dropped on deactivation.</summary>
    internal ABody body;
    internal bool registered;
    internal bool massDirty;
    internal int depth;
    Vector2 velocity;
    float angularVelocity;
    float appliedMass;
    // The pose last given to or taken from the simulation, to notice the transform being moved by game code.
    Vector2 lastPosition;
    float lastAngle;
    bool hasLastPose;
    Vector2 pendingForce, pendingImpulse;
    float pendingTorque, pendingAngularImpulse;
    Vector2? moveTarget;
    float? rotateTarget;

    /// <summary>True while the body takes part in the simulation.</summary>
    public bool IsSimulated => body != null;

    /// <summary>Pushes a dynamic body: a force acts through the next physics step, an impulse changes the velocity at once.</summary>
    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (BodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse)
        {
            if (body != null) body.ApplyLinearImpulse(Physics2DMath.ToAether(force));
            else pendingImpulse += force;
        }
        else pendingForce += force;
    }

    /// <summary>Turns a dynamic body: torque (counter-clockwise positive) for the next step, or an angular impulse.</summary>
    public void AddTorque(float torque, ForceMode2D mode = ForceMode2D.Force)
    {
        if (BodyType != RigidbodyType2D.Dynamic) return;
        if (mode == ForceMode2D.Impulse)
        {
            if (body != null) body.ApplyAngularImpulse(torque);
            else pendingAngularImpulse += torque;
        }
        else pendingTorque += torque;
    }

    /// <summary>
    /// Moves the body to a world position in the next physics step. A kinematic body sweeps there (pushing what it
    /// meets, with the matching velocity); a dynamic body is placed there, keeping its velocity.
    /// </summary>
    public void MovePosition(Vector2 position) => moveTarget = position;

    /// <summary>Turns the body to a world z angle in degrees in the next physics step.</summary>
    public void MoveRotation(float degrees) => rotateTarget = degrees;

    internal override void HandleActivated() => Runtime?.Physics.AddBody(this);
    internal override void HandleDeactivated() => Runtime?.Physics.RemoveBody(this);
    internal override void HandleDestroyed() => Runtime?.Physics.RemoveBody(this);

    protected internal override void ResetCloneState()
    {
        body = null;
        registered = false;
        hasLastPose = false;
        pendingForce = pendingImpulse = Vector2.Zero;
        pendingTorque = pendingAngularImpulse = 0;
        moveTarget = null;
        rotateTarget = null;
    }

    static ABodyType ToAether(RigidbodyType2D t) => t switch
    {
        RigidbodyType2D.Dynamic => ABodyType.Dynamic,
        RigidbodyType2D.Static => ABodyType.Static,
        _ => ABodyType.Kinematic,
    };

    (Vector2 position, float angle) TransformPose()
    {
        var p = Transform.Position;
        return (new Vector2(p.X, p.Y), Transform.EulerAngles.Z * Physics2DMath.DegToRad);
    }

    /// <summary>Applies a requested move to the transform of a kinematic or static body (it then follows).</summary>
    void ApplyTransformMove()
    {
        if (moveTarget is { } target)
        {
            var p = Transform.Position;
            Transform.Position = new Vector3(target, p.Z);
        }
        if (rotateTarget is { } deg) SetWorldZ(deg);
        moveTarget = null;
        rotateTarget = null;
    }

    void SetWorldZ(float degrees)
    {
        var e = Transform.EulerAngles;
        Transform.EulerAngles = new Vector3(e.X, e.Y, degrees);
    }

    /// <summary>Without a simulation running: kinematic bodies still apply moves and report their velocity.</summary>
    internal void StepUnsimulated(float dt)
    {
        if (BodyType == RigidbodyType2D.Dynamic) return;
        ApplyTransformMove();
        MeasureTransformMotion(dt);
    }

    void MeasureTransformMotion(float dt)
    {
        var (pos, angle) = TransformPose();
        if (BodyType == RigidbodyType2D.Kinematic && hasLastPose)
        {
            velocity = (pos - lastPosition) / dt;
            angularVelocity = Physics2DMath.AngleDelta(lastAngle, angle) / dt * Physics2DMath.RadToDeg;
        }
        else if (BodyType == RigidbodyType2D.Static) { velocity = Vector2.Zero; angularVelocity = 0; }
        lastPosition = pos;
        lastAngle = angle;
        hasLastPose = true;
    }

    /// <summary>Makes or updates the simulated body before a step.</summary>
    internal void SyncBefore(AWorld world, float dt)
    {
        var type = ToAether(BodyType);
        if (body == null)
        {
            if (BodyType != RigidbodyType2D.Dynamic) ApplyTransformMove();
            var (p, a) = TransformPose();
            body = world.CreateBody(Physics2DMath.ToAether(p), a, type);
            body.Tag = this;
            if (BodyType == RigidbodyType2D.Dynamic)
            {
                body.LinearVelocity = Physics2DMath.ToAether(velocity);
                body.AngularVelocity = angularVelocity * Physics2DMath.DegToRad;
            }
            lastPosition = p;
            lastAngle = a;
            hasLastPose = true;
            massDirty = true;
        }
        else if (body.BodyType != type)
        {
            body.BodyType = type;
            massDirty = true;
        }
        if (appliedMass != Mass) massDirty = true;

        if (BodyType == RigidbodyType2D.Dynamic) SyncDynamicBefore();
        else SyncFollowerBefore(dt);
    }

    void SyncDynamicBefore()
    {
        var (pos, angle) = TransformPose();
        if (moveTarget is { } target) pos = target;
        if (rotateTarget is { } deg) angle = deg * Physics2DMath.DegToRad;
        bool moved = moveTarget.HasValue || rotateTarget.HasValue
                     || !Physics2DMath.Near(pos, lastPosition) || MathF.Abs(Physics2DMath.AngleDelta(lastAngle, angle)) > 1e-4f;
        moveTarget = null;
        rotateTarget = null;
        if (moved)
        {
            body.SetTransform(Physics2DMath.ToAether(pos), angle);
            body.Awake = true;
        }
    }

    /// <summary>Gravity scaling and the forces asked for since the last step (after the mass is known).</summary>
    internal void ApplyPendingForces(AWorld world)
    {
        if (BodyType != RigidbodyType2D.Dynamic || body == null) return;
        body.IgnoreGravity = GravityScale == 0f;
        if (GravityScale != 0f && GravityScale != 1f && body.Awake)
            body.ApplyForce(Physics2DMath.ToAether(world.Gravity.X, world.Gravity.Y) * ((GravityScale - 1f) * body.Mass));
        if (pendingImpulse != Vector2.Zero) body.ApplyLinearImpulse(Physics2DMath.ToAether(pendingImpulse));
        if (pendingAngularImpulse != 0) body.ApplyAngularImpulse(pendingAngularImpulse);
        if (pendingForce != Vector2.Zero) body.ApplyForce(Physics2DMath.ToAether(pendingForce));
        if (pendingTorque != 0) body.ApplyTorque(pendingTorque);
        pendingForce = pendingImpulse = Vector2.Zero;
        pendingTorque = pendingAngularImpulse = 0;
    }

    /// <summary>Kinematic bodies sweep to their transform's pose through the step; static ones are placed there.</summary>
    void SyncFollowerBefore(float dt)
    {
        ApplyTransformMove();
        var (pos, angle) = TransformPose();
        var current = Physics2DMath.ToNum(body.Position);
        float turn = Physics2DMath.AngleDelta(body.Rotation, angle);
        if (BodyType == RigidbodyType2D.Kinematic && Vector2.Distance(pos, current) < 1.5f && MathF.Abs(turn) < 1f)
        {
            body.LinearVelocity = Physics2DMath.ToAether((pos - current) / dt);
            body.AngularVelocity = turn / dt;
        }
        else if (!Physics2DMath.Near(pos, current) || MathF.Abs(turn) > 1e-5f)
        {
            body.SetTransform(Physics2DMath.ToAether(pos), angle);
            if (BodyType == RigidbodyType2D.Kinematic) { body.LinearVelocity = default; body.AngularVelocity = 0; }
        }
        MeasureTransformMotion(dt);
    }

    /// <summary>Sets the body's density from <see cref="Mass"/> over the area of its solid shapes.</summary>
    internal void UpdateMass()
    {
        massDirty = false;
        appliedMass = Mass;
        float mass = MathF.Max(Mass, 1e-4f);
        float area = 0;
        var list = body.FixtureList;
        for (int i = 0; i < list.Count; i++)
            if (list[i].Tag is ShapeLink { solid: true } l && !list[i].IsSensor) area += l.area;
        for (int i = 0; i < list.Count; i++)
        {
            var f = list[i];
            float density = area > 0 && !f.IsSensor && f.Tag is ShapeLink { solid: true } ? mass / area : 0f;
            if (f.Shape.Density != density) f.Shape.Density = density;
        }
        body.ResetMassData();
        if (BodyType == RigidbodyType2D.Dynamic && area <= 0) body.Mass = mass;
    }

    /// <summary>Writes a dynamic body's pose back into its transform (world space, keeping z and the x/y tilt).</summary>
    internal void SyncAfter()
    {
        if (BodyType != RigidbodyType2D.Dynamic || body == null) return;
        var p = Physics2DMath.ToNum(body.Position);
        float a = body.Rotation;
        var old = Transform.Position;
        Transform.Position = new Vector3(p, old.Z);
        SetWorldZ(a * Physics2DMath.RadToDeg);
        lastPosition = p;
        lastAngle = a;
        hasLastPose = true;
    }

    /// <summary>Forgets the simulated body (it has been removed from the world).</summary>
    internal void DropBody()
    {
        if (body != null && BodyType == RigidbodyType2D.Dynamic)
        {
            velocity = Physics2DMath.ToNum(body.LinearVelocity);
            angularVelocity = body.AngularVelocity * Physics2DMath.RadToDeg;
        }
        body = null;
        hasLastPose = false;
    }
}
