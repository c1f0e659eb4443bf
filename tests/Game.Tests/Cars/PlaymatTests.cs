/*
 * Tests the toy car on the play mat, which runs on wheel colliders with one driven and one steered
 * axle. Start opens the scene, lets half a second pass and returns the CarWheelDrive, whose own
 * settings serve as the expected values, so tuning them does not break the tests. Input comes both
 * from the buttons on the screen and from axes set directly.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class PlaymatTests
{
    static (GameRun run, CarWheelDrive drive) Start()
    {
        var run = new GameRun(firstScene: "Playmat");
        run.Host.Seconds(0.5);
        return (run, run.Runtime.FindObjectOfType<CarWheelDrive>());
    }

    [Fact]
    public void The_pedal_drives_the_toy_car_letting_go_brakes_with_the_deceleration_and_keeps_the_last_torque()
    {
        var (run, drive) = Start();
        var car = drive.Transform;
        float x0 = car.Position.X;
        var pedal = HeadlessHost.CentreOf(run.Find("UI/Pedal"));
        run.Host.Press(pedal);
        run.Host.Seconds(1);
        Assert.True(car.Position.X > x0 + 0.5f, $"car at {car.Position.X}");
        // Single also checks the set-up: it throws unless exactly one axle has a motor.
        var rear = drive.axleInfos.Single(a => a.motor);
        Assert.Equal(drive.maxMotorTorque, rear.leftWheelCollider.MotorTorque);
        Assert.Equal(0f, rear.leftWheelCollider.BrakeTorque);
        run.Host.Release(HeadlessHost.CentreOf(run.Find("UI/Pedal")));
        // A few frames must pass before the release shows up in the wheel colliders.
        run.Host.Frames(3);
        Assert.Equal(drive.decelerationForce, rear.rightWheelCollider.BrakeTorque);
        // The motor torque is not cleared on release; the car slows because the brake torque now
        // works against it.
        Assert.Equal(drive.maxMotorTorque, rear.rightWheelCollider.MotorTorque);
        // The front axle neither drives nor is slowed by the deceleration.
        var front = drive.axleInfos.Single(a => a.steering);
        Assert.Equal(0f, front.leftWheelCollider.BrakeTorque);
        run.AssertNoErrors();
    }

    [Fact]
    public void The_brake_holds_every_axle_even_with_the_pedal_down_and_the_arrows_steer_the_front_wheels()
    {
        var (run, drive) = Start();
        // The axis stands in for the pedal, which leaves the pointer free to hold the brake
        // button.
        run.Runtime.Input.SetAxis("Vertical", 1f);
        run.Runtime.Input.SetAxis("Horizontal", -1f);
        run.Host.Press(HeadlessHost.CentreOf(run.Find("UI/Brake")));
        run.Host.Frames(4);
        foreach (var axle in drive.axleInfos)
        {
            Assert.Equal(drive.brakeTorque, axle.leftWheelCollider.BrakeTorque);
            Assert.Equal(drive.brakeTorque, axle.rightWheelCollider.BrakeTorque);
        }
        var front = drive.axleInfos.Single(a => a.steering);
        // An axis of -1 gives the full steering angle with a minus sign, and the rear axle below
        // must stay straight.
        Assert.Equal(-drive.maxSteeringAngle, front.leftWheelCollider.SteerAngle);
        Assert.Equal(0f, drive.axleInfos.Single(a => a.motor).leftWheelCollider.SteerAngle);
        // The drawn wheels stand on their colliders (as of the last physics step).
        Assert.True(System.Numerics.Vector3.Distance(front.leftWheelCollider.Transform.Position, front.leftWheelMesh.Transform.Position) < 0.02f);
        run.Host.Release(HeadlessHost.CentreOf(run.Find("UI/Brake")));
        run.Host.Frame();
        // The Space key must read as up once the brake button is let go, or the car would stay
        // braked.
        Assert.False(run.Runtime.Input.GetKey(KeyCode.Space));
        run.AssertNoErrors();
    }

    [Fact]
    public void Mashing_the_play_mat_breaks_nothing()
    {
        var (run, _) = Start();
        CarGames.Mash(run, seed: 21, actions: 60);
        run.Host.Seconds(1);
        run.AssertNoErrors();
    }
}
