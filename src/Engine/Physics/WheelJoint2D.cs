using System.Numerics;
using ABody = nkast.Aether.Physics2D.Dynamics.Body;
using AWheelJoint = nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint;
using AWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace LittleWorlds.Engine;

/// <summary>A joint motor: target speed in degrees per second and the most torque it may use to reach it.</summary>
public struct JointMotor2D
{
    public float MotorSpeed;
    public float MaxMotorTorque;

    public JointMotor2D(float motorSpeed, float maxMotorTorque)
    {
        MotorSpeed = motorSpeed;
        MaxMotorTorque = maxMotorTorque;
    }

    public override readonly string ToString() => $"(speed {MotorSpeed}°/s, torque {MaxMotorTorque})";
}

/// <summary>
/// Holds a wheel (<see cref="ConnectedBody"/>) to this object's rigid body: the wheel turns freely, slides along a
/// sprung suspension axis and can be driven by a motor. Negative motor speeds turn the wheel clockwise, which rolls
/// it towards +x. The joint is made in the first physics step where both bodies are simulated; anchors are taken then.
/// </summary>
public sealed class WheelJoint2D : Component
{
    /// <summary>The wheel; null holds the anchor to a fixed point in the world.</summary>
    public Rigidbody2D ConnectedBody;
    /// <summary>The wheel's place, in this object's local space.</summary>
    public Vector2 Anchor;
    /// <summary>The point of the wheel held on the anchor, in the wheel's local space.</summary>
    public Vector2 ConnectedAnchor;
    /// <summary>When set, <see cref="ConnectedAnchor"/> is taken as wherever the anchor lies on the wheel when the joint is made.</summary>
    public bool AutoConfigureConnectedAnchor = true;
    /// <summary>The suspension's direction of travel, in this object's local space.</summary>
    public Vector2 Axis = Vector2.UnitY;
    /// <summary>Suspension spring frequency in hertz (0 leaves the wheel free along the axis).</summary>
    public float SuspensionFrequency = 2f;
    /// <summary>Suspension damping ratio, 0 (bouncy) to 1 (critically damped).</summary>
    public float SuspensionDamping = 0.7f;
    public bool UseMotor;
    public bool CollideConnected;
    public bool Enabled = true;

    JointMotor2D motor = new(0f, 10000f);
    AWheelJoint joint;
    // Values last written to the joint; written again only when changed, so resting bodies may sleep.
    float appliedSpeed = float.NaN, appliedTorque = float.NaN, appliedFrequency = float.NaN, appliedDamping = float.NaN;
    bool appliedMotor, appliedEnabled, appliedCollide;

    /// <summary>The motor; read it, change it and write it back.</summary>
    public JointMotor2D Motor
    {
        get => motor;
        set { motor = value; Apply(); }
    }

    /// <summary>True while the joint takes part in the simulation.</summary>
    public bool IsSimulated => joint != null && joint.World != null;

    /// <summary>The wheel's turning speed relative to the body, degrees per second.</summary>
    public float JointSpeed => IsSimulated ? joint.JointSpeed * Physics2DMath.RadToDeg : 0f;

    /// <summary>How far the wheel sits along the suspension axis from its rest point.</summary>
    public float JointTranslation => IsSimulated ? joint.JointTranslation : 0f;

    internal override void HandleActivated() => Runtime?.Physics.AddJoint(this);
    internal override void HandleDeactivated() => Runtime?.Physics.RemoveJoint(this);
    internal override void HandleDestroyed() => Runtime?.Physics.RemoveJoint(this);

    protected internal override void ResetCloneState() => joint = null;

    internal void DropJoint(AWorld world)
    {
        if (joint != null && joint.World == world) world.Remove(joint);
        joint = null;
    }

    /// <summary>Makes the joint once both bodies exist (again, after either was remade) and applies the settings.</summary>
    internal void Sync(PhysicsWorld physics)
    {
        var world = physics.Simulation;
        var own = SceneObject.GetComponentInParent<Rigidbody2D>();
        ABody a = own?.body;
        ABody b = ConnectedBody == null ? physics.AnchorBody
                : ConnectedBody.registered && !ConnectedBody.IsDestroyed ? ConnectedBody.body : null;
        if (a == null || b == null || a == b)
        {
            DropJoint(world);
            return;
        }
        if (joint != null && (joint.World != world || joint.BodyA != a || joint.BodyB != b)) DropJoint(world);
        if (joint == null) Create(world, a, b);
        Apply();
    }

    void Create(AWorld world, ABody a, ABody b)
    {
        var anchor = Transform.TransformPoint(new Vector3(Anchor, 0));
        var worldAnchor = new Vector2(anchor.X, anchor.Y);
        var axis3 = Vector3.Transform(new Vector3(Axis, 0), Transform.Rotation);
        var axis = new Vector2(axis3.X, axis3.Y);
        axis = axis.LengthSquared() > 1e-12f ? Vector2.Normalize(axis) : Vector2.UnitY;

        joint = new AWheelJoint(a, b, Physics2DMath.ToAether(worldAnchor), Physics2DMath.ToAether(axis), true);
        if (ConnectedBody != null)
        {
            var ct = ConnectedBody.Transform;
            if (AutoConfigureConnectedAnchor)
            {
                var local = ct.InverseTransformPoint(anchor);
                ConnectedAnchor = new Vector2(local.X, local.Y);
            }
            else
            {
                var w = ct.TransformPoint(new Vector3(ConnectedAnchor, 0));
                joint.LocalAnchorB = b.GetLocalPoint(Physics2DMath.ToAether(w.X, w.Y));
            }
        }
        joint.Tag = this;
        world.Add(joint);
        appliedSpeed = appliedTorque = appliedFrequency = appliedDamping = float.NaN;
        appliedMotor = !UseMotor;
        appliedEnabled = !Enabled;
        appliedCollide = !CollideConnected;
    }

    void Apply()
    {
        if (!IsSimulated) return;
        float speed = motor.MotorSpeed * Physics2DMath.DegToRad;
        if (speed != appliedSpeed) joint.MotorSpeed = appliedSpeed = speed;
        if (motor.MaxMotorTorque != appliedTorque) joint.MaxMotorTorque = appliedTorque = motor.MaxMotorTorque;
        if (UseMotor != appliedMotor) joint.MotorEnabled = appliedMotor = UseMotor;
        if (SuspensionFrequency != appliedFrequency) joint.Frequency = appliedFrequency = SuspensionFrequency;
        if (SuspensionDamping != appliedDamping) joint.DampingRatio = appliedDamping = SuspensionDamping;
        if (CollideConnected != appliedCollide) joint.CollideConnected = appliedCollide = CollideConnected;
        if (Enabled != appliedEnabled)
        {
            joint.Enabled = appliedEnabled = Enabled;
            joint.BodyA.Awake = true;
            joint.BodyB.Awake = true;
        }
    }
}
