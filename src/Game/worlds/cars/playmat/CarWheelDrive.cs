using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// A vehicle on wheel colliders, driven by the input axes ("Vertical" drives, "Horizontal" steers) and braked by the
/// space key; the drawn wheels follow their colliders.
/// </summary>
public sealed class CarWheelDrive : Behaviour
{
    public List<AxleInfo> axleInfos = new();
    public float maxMotorTorque;
    public float maxSteeringAngle;
    public float brakeTorque;
    public float decelerationForce;
    /// <summary>Above this speed (units a second, either way) the motor stops pushing; 0 for no limit.</summary>
    public float topSpeed;

    protected override void FixedUpdate()
    {
        float motor = maxMotorTorque * Input.GetAxis("Vertical");
        var body = GetComponent<Rigidbody2D>();
        if (topSpeed > 0 && body != null && body.Velocity.Length() >= topSpeed && System.Numerics.Vector2.Dot(body.Velocity, Heading) * motor > 0) motor = 0;
        float steering = maxSteeringAngle * Input.GetAxis("Horizontal");
        foreach (var axle in axleInfos)
        {
            if (axle.steering) Steering(axle, steering);
            if (axle.motor) Acceleration(axle, motor);
            if (Input.GetKey(KeyCode.Space)) Brake(axle);
            ApplyLocalPositionToVisuals(axle);
        }
    }

    System.Numerics.Vector2 Heading
    {
        get { var r = Transform.Right; return new System.Numerics.Vector2(r.X, r.Y); }
    }

    public void ApplyLocalPositionToVisuals(AxleInfo axle)
    {
        Place(axle.leftWheelCollider, axle.leftWheelMesh);
        Place(axle.rightWheelCollider, axle.rightWheelMesh);
    }

    static void Place(WheelCollider wheel, SceneObject mesh)
    {
        // A wheel may go without a drawing, but the steering and torque methods still need both
        // colliders.
        if (wheel == null || mesh == null) return;
        wheel.GetWorldPose(out var pos, out var rot);
        mesh.Transform.Position = pos;
        mesh.Transform.Rotation = rot;
    }

    public void Acceleration(AxleInfo axle, float motor)
    {
        if (motor == 0f)
        {
            // Off the pedal the motor lets go too, so the deceleration brings the car to a stop.
            axle.leftWheelCollider.MotorTorque = 0f;
            axle.rightWheelCollider.MotorTorque = 0f;
            axle.leftWheelCollider.BrakeTorque = decelerationForce;
            axle.rightWheelCollider.BrakeTorque = decelerationForce;
            return;
        }
        axle.leftWheelCollider.BrakeTorque = 0f;
        axle.rightWheelCollider.BrakeTorque = 0f;
        axle.leftWheelCollider.MotorTorque = motor;
        axle.rightWheelCollider.MotorTorque = motor;
    }

    public void Deceleration(AxleInfo axle)
    {
        axle.leftWheelCollider.BrakeTorque = decelerationForce;
        axle.rightWheelCollider.BrakeTorque = decelerationForce;
    }

    public void Steering(AxleInfo axle, float steering)
    {
        axle.leftWheelCollider.SteerAngle = steering;
        axle.rightWheelCollider.SteerAngle = steering;
    }

    public void Brake(AxleInfo axle)
    {
        axle.leftWheelCollider.BrakeTorque = brakeTorque;
        axle.rightWheelCollider.BrakeTorque = brakeTorque;
    }
}
