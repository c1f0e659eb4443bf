using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The jeep on real wheels: holding the button spins the wheel motors up to −400 degrees a second, letting go runs
/// them back down to 0 (never backwards), and physics does the rest over the hills. The game ends the first time the
/// second landscape tile moves ahead.
/// </summary>
public sealed class CarJeepPhysics : CarDrive
{
    public bool accelerate;
    public bool ended;
    public WheelJoint2D wheel1, wheel2;
    public JointMotor2D motor1, motor2;

    protected override int Car => 7;

    protected override void Awake()
    {
        AttachButton();
        FindCamera();
        var joints = SceneObject.GetComponents<WheelJoint2D>().ToArray();
        wheel1 = joints[0];
        wheel2 = joints[1];
        motor1 = wheel1.Motor;
        motor2 = wheel2.Motor;
    }

    public override void PointerDown()
    {
        accelerate = true;
        if (engine != null && !engine.IsPlaying) engine.Play();
    }

    public override void PointerUp()
    {
        accelerate = false;
        engine?.Stop();
    }

    protected override void Update()
    {
        camera.Transform.Position = new Vector3(Transform.Position.X + 4f, 0, -10);
        float dt = Time.DeltaTime;
        if (accelerate)
        {
            if (motor1.MotorSpeed > -400f)
            {
                motor1.MotorSpeed -= 120f * dt;
                wheel1.Motor = motor1;
                motor2.MotorSpeed -= 120f * dt;
                wheel2.Motor = motor2;
            }
        }
        else if (motor1.MotorSpeed < 0f)
        {
            motor1.MotorSpeed += 300f * dt;
            motor2.MotorSpeed += 300f * dt;
            wheel1.Motor = motor1;
            wheel2.Motor = motor2;
            if (motor1.MotorSpeed > 0f)
            {
                motor1.MotorSpeed = 0f;
                motor2.MotorSpeed = 0f;
                wheel1.Motor = motor1;
                wheel2.Motor = motor2;
            }
        }
        if (Landscape() && !ended)
        {
            ended = true;
            ReturnHome();
        }
    }
}
