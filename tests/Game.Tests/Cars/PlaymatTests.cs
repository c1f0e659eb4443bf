/*
 * Drives the toy car on the play mat with the on-screen pedals and the input axes, then reads back
 * the torques, steering angles and positions that result. Start opens the scene, lets it settle
 * for half a second and hands back the run with its CarWheelDrive, whose axles and limits give the
 * expected values. A press stays down until its release, so the time run between the two is how
 * long the button is held. Wheel values are read some frames after a change, because input has to
 * pass through the drive to the colliders first.
 */
using System.Numerics;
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
    public void The_pedal_drives_the_toy_car_and_letting_go_lets_the_motor_go_and_brakes_with_the_deceleration()
    {
        var (run, drive) = Start();
        var car = drive.Transform;
        float x0 = car.Position.X;
        var pedal = HeadlessHost.CentreOf(run.Find("UI/Pedal"));
        run.Host.Press(pedal);
        run.Host.Seconds(1);
        Assert.True(car.Position.X > x0 + 0.5f, $"car at {car.Position.X}");
        // Single throws unless exactly one axle is driven, so this also checks how the car is set
        // up.
        var rear = drive.axleInfos.Single(a => a.motor);
        Assert.Equal(drive.maxMotorTorque, rear.leftWheelCollider.MotorTorque);
        Assert.Equal(0f, rear.leftWheelCollider.BrakeTorque);
        run.Host.Release(HeadlessHost.CentreOf(run.Find("UI/Pedal")));
        // A few frames let the release reach the wheels before they are read.
        run.Host.Frames(3);
        // Letting go swaps one torque for the other: the deceleration comes on as a brake and the
        // motor drops to 0, so the two never work against each other.
        Assert.Equal(drive.decelerationForce, rear.rightWheelCollider.BrakeTorque);
        Assert.Equal(0f, rear.rightWheelCollider.MotorTorque);
        // The front axle neither drives nor is slowed by the deceleration.
        var front = drive.axleInfos.Single(a => a.steering);
        Assert.Equal(0f, front.leftWheelCollider.BrakeTorque);
        run.AssertNoErrors();
    }

    [Fact]
    public void The_brake_holds_every_axle_even_with_the_pedal_down_and_the_arrows_steer_the_front_wheels()
    {
        var (run, drive) = Start();
        // Full forward on the axis stands for the pedal being down, so the brake has to win
        // against a motor that is asked to push.
        run.Runtime.Input.SetAxis("Vertical", 1f);
        run.Runtime.Input.SetAxis("Horizontal", -1f);
        run.Host.Press(HeadlessHost.CentreOf(run.Find("UI/Brake")));
        run.Host.Frames(4);
        // Unlike the deceleration, which leaves the front axle free, the brake must act on both
        // wheels of every axle.
        foreach (var axle in drive.axleInfos)
        {
            Assert.Equal(drive.brakeTorque, axle.leftWheelCollider.BrakeTorque);
            Assert.Equal(drive.brakeTorque, axle.rightWheelCollider.BrakeTorque);
        }
        var front = drive.axleInfos.Single(a => a.steering);
        // Full left on the axis gives the whole steering angle with a minus sign, while the motor
        // axle stays straight.
        Assert.Equal(-drive.maxSteeringAngle, front.leftWheelCollider.SteerAngle);
        Assert.Equal(0f, drive.axleInfos.Single(a => a.motor).leftWheelCollider.SteerAngle);
        // The drawn wheels stand on their colliders (as of the last physics step).
        Assert.True(System.Numerics.Vector3.Distance(front.leftWheelCollider.Transform.Position, front.leftWheelMesh.Transform.Position) < 0.02f);
        run.Host.Release(HeadlessHost.CentreOf(run.Find("UI/Brake")));
        run.Host.Frame();
        // The on-screen brake works through the Space key; a key left down after the release would
        // keep the car braked.
        Assert.False(run.Runtime.Input.GetKey(KeyCode.Space));
        run.AssertNoErrors();
    }

    [Fact]
    public void Let_go_of_the_pedal_the_car_rolls_to_a_stop_and_stays_there()
    {
        var (run, drive) = Start();
        var car = drive.Transform;
        var pedal = HeadlessHost.CentreOf(run.Find("UI/Pedal"));
        run.Host.Press(pedal);
        run.Host.Seconds(1.5);
        run.Host.Release(HeadlessHost.CentreOf(run.Find("UI/Pedal")));
        // The roll is measured from the moment of release, so the distance driven with the pedal
        // down does not count.
        float released = car.Position.X;
        run.Host.Seconds(1.5);
        var stopped = car.Position;
        run.Host.Seconds(1.5);
        // Two places 1.5 seconds apart are compared, since a single reading could not tell a slow
        // creep from a stop.
        Assert.True(System.Numerics.Vector3.Distance(stopped, car.Position) < 0.02f, $"still rolling: {stopped} then {car.Position}");
        Assert.True(car.Position.X - released < 2.5f, $"rolled {car.Position.X - released} after the pedal");
        run.AssertNoErrors();
    }

    [Fact]
    public void A_car_run_into_the_rugs_edge_gets_away_with_the_buttons_on_screen()
    {
        var (run, drive) = Start();
        var car = drive.Transform;
        // Looks the button up at each use, giving its current place on the screen.
        Vector2 at(string b) => HeadlessHost.CentreOf(run.Find("UI/" + b));
        // Nose first into the right edge, pedal held until the car stands against it.
        run.Host.Press(at("Pedal"));
        // Waits on position, not time, so the test does not depend on how fast the car crosses the
        // rug. The further 1.5 seconds press it against the edge.
        Assert.True(run.Host.Until(() => car.Position.X > PlaymatScene.MatHalfWidth - 2f, 20));
        run.Host.Seconds(1.5);
        run.Host.Release(at("Pedal"));
        float edge = PlaymatScene.MatHalfWidth;
        // The car's position is its middle, so a car touching the edge with its nose still stands
        // a little way from it.
        Assert.True(edge - car.Position.X < 1.2f, $"the car stands at {car.Position.X}, not at the edge");
        // Backing up with the on-screen reverse pedal.
        run.Host.Press(at("Reverse"));
        run.Host.Seconds(1.5);
        run.Host.Release(at("Reverse"));
        run.Host.Seconds(1.5);
        // Having stood less than 1.2 from the edge, the car must now be more than 2 away, so it
        // really moved back by over 0.8.
        Assert.True(edge - car.Position.X > 2f, $"the car backed up only to {car.Position.X}");
        run.AssertNoErrors();
    }

    [Fact]
    public void Mashing_the_play_mat_breaks_nothing()
    {
        var (run, _) = Start();
        CarGames.Mash(run, seed: 21, actions: 60);
        // The extra second lets anything set going by the last actions play out before errors are
        // checked.
        run.Host.Seconds(1);
        run.AssertNoErrors();
    }
}
