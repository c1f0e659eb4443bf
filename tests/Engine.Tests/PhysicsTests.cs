/*
 * Runs the physics engine through the public components and checks the motion that results against
 * hand-computed ranges. Each test creates a World, which loads an empty scene and wraps the
 * runtime in a headless host, then adds boxes, cars and ground, lets time pass and reads positions
 * and velocities back. Time advances either through the host, in frames or seconds, or by direct
 * ticks of one fixed step where a test needs an exact number of steps. Ranges leave room for
 * solver tolerance, and many tests end by checking that the runtime collected no errors.
 */
using System.Numerics;
using Xunit;

namespace LittleWorlds.Engine.Tests;

public class PhysicsTests
{
    sealed class EmptyScene : ISceneDefinition { public void Build(Scene scene) { } }

    sealed class World
    {
        public readonly Runtime Runtime;
        public readonly HeadlessHost Host;
        public Scene Scene => Runtime.CurrentScene;

        /// <summary>
        /// The scene must be loaded before objects are added, because Box creates them in the
        /// runtime's current scene.
        /// </summary>
        public World()
        {
            Runtime = new Runtime(new BuildList().Add("Physics", () => new EmptyScene()));
            Runtime.LoadSceneNow("Physics");
            Host = new HeadlessHost(Runtime);
        }

        /// <summary>
        /// Places a box by its centre, in the parent's space if one is given. A null type adds a
        /// collider but no rigid body, and mass is then ignored.
        /// </summary>
        public SceneObject Box(string name, float x, float y, float w, float h, RigidbodyType2D? type = null, float mass = 1f, Transform parent = null)
        {
            var o = Scene.Create(name, parent);
            o.Transform.LocalPosition = new Vector3(x, y, 0);
            var col = o.AddComponent<BoxCollider2D>();
            col.Size = new Vector2(w, h);
            if (type is { } t)
            {
                var rb = o.AddComponent<Rigidbody2D>();
                rb.BodyType = t;
                rb.Mass = mass;
            }
            return o;
        }

        /// <summary>
        /// The slab is 1 high, so its centre lies 0.5 below topY: a top of 0.5 puts it at y 0. It
        /// reaches from x -100 to 100, wide enough for the cars to stay on it.
        /// </summary>
        public SceneObject Ground(float topY = 0.5f, bool withBody = true)
            => Box("ground", 0, topY - 0.5f, 200, 1, withBody ? RigidbodyType2D.Static : null);

        public void AssertNoErrors() => Assert.Empty(Runtime.Errors);
    }

    sealed class TriggerLog : Behaviour
    {
        public readonly List<string> Events = new();
        /// <summary>
        /// Records the tag of the other collider, so the test can tell that the event names the
        /// visitor and not the trigger itself.
        /// </summary>
        protected override void OnTriggerEnter2D(Collider2D other) => Events.Add("enter " + other.Tag);
        protected override void OnTriggerExit2D(Collider2D other) => Events.Add("exit " + other.Tag);
    }

    static float Y(SceneObject o) => o.Transform.Position.Y;
    static float X(SceneObject o) => o.Transform.Position.X;

    [Theory]
    [InlineData(true)]
    [InlineData(false)] // a collider without a rigid body is fixed scenery
    public void DynamicBoxFallsOntoGroundAndRests(bool groundHasBody)
    {
        var w = new World();
        w.Ground(0.5f, groundHasBody);
        var box = w.Box("box", 0.3f, 4, 1, 1, RigidbodyType2D.Dynamic);
        // Sets a depth, which 2D physics must leave alone while it writes x and y back.
        box.Transform.LocalPosition = new Vector3(0.3f, 4, 2.5f);

        w.Host.Seconds(0.3);
        // Free fall for 0.3 s covers about 0.44 units (½ · 9.81 · 0.09), which puts the box near
        // 3.56.
        Assert.InRange(Y(box), 1.2f, 3.9f); // falling

        w.Host.Seconds(2.5);
        var rb = box.GetComponent<Rigidbody2D>();
        Assert.InRange(Y(box), 0.97f, 1.03f); // bottom on the ground's top at 0.5
        Assert.InRange(X(box), 0.29f, 0.31f);
        Assert.Equal(2.5f, box.Transform.Position.Z);
        Assert.True(rb.Velocity.Length() < 0.05f);
        float z = box.Transform.EulerAngles.Z;
        // Angles run from 0 to 360, so a slight clockwise tilt reads just under 360 and both ends
        // have to be accepted.
        Assert.True(z < 0.5f || z > 359.5f, $"box turned to {z}");
        w.AssertNoErrors();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // with a dynamic body elsewhere, so the rigid-body simulation runs as well
    public void TriggerReportsEnterAndExitWithOtherTagWhenKinematicBodyCrossesIt(bool simulationRunning)
    {
        var w = new World();
        // The faller is 50 units away and cannot touch the window; it is there to give the
        // simulation a dynamic body.
        if (simulationRunning) { w.Ground(-5f); w.Box("faller", 50, -4, 1, 1, RigidbodyType2D.Dynamic); }
        var window = w.Box("window", 0, 0, 1, 1);
        window.GetComponent<BoxCollider2D>().IsTrigger = true;
        var log = window.AddComponent<TriggerLog>();
        var jet = w.Box("jet", -3, 0, 0.5f, 0.5f, RigidbodyType2D.Kinematic);
        jet.Tag = "water";
        jet.GetComponent<BoxCollider2D>().IsTrigger = true;

        for (int i = 0; i <= 60; i++)
        {
            // Moves 0.1 per frame from x -3 to 3. The half widths 0.5 and 0.25 add up to 0.75, so
            // the boxes overlap from about i = 23 (x -0.7) to i = 37 (x 0.7); at i = 30 the jet is
            // in the middle, entered but not yet out.
            jet.Transform.Position = new Vector3(-3 + i * 0.1f, 0, 0);
            w.Host.Frame();
            if (i == 30) Assert.Equal(new[] { "enter water" }, log.Events);
        }
        Assert.Equal(new[] { "enter water", "exit water" }, log.Events);
        Assert.Equal(0f, Y(jet)); // kinematic bodies are not moved by the simulation
        w.AssertNoErrors();
    }

    [Fact]
    public void KinematicBodyMovePositionReportsVelocityAndPushesDynamicBodies()
    {
        var w = new World();
        w.Ground(0.5f);
        var crate = w.Box("crate", 2, 1, 1, 1, RigidbodyType2D.Dynamic);
        // Its bottom is at 1.1 - 0.4 = 0.7, clear of the ground at 0.5, so it meets nothing but
        // the crate.
        var pusher = w.Box("pusher", 0, 1.1f, 1, 0.8f, RigidbodyType2D.Kinematic);
        var rb = pusher.GetComponent<Rigidbody2D>();
        w.Host.Seconds(0.5);
        for (int i = 0; i < 100; i++)
        {
            rb.MovePosition(new Vector2(X(pusher) + 0.04f, 1.1f)); // 2 units per second
            // One tick per MovePosition: the target is 0.04 beyond the current position, and 0.04
            // in 0.02 s gives the 2 units per second. 100 steps add up to 4 units.
            w.Runtime.Tick(GameTime.FixedDeltaTime);
        }
        Assert.InRange(rb.Velocity.X, 1.9f, 2.1f);
        Assert.InRange(X(pusher), 3.9f, 4.1f);
        // In contact the centres are 1 apart, half a width from each box; 0.9 leaves room for
        // slight overlap.
        Assert.True(X(crate) > X(pusher) + 0.9f, $"crate at {X(crate)}, pusher at {X(pusher)}");
        w.AssertNoErrors();
    }

    [Theory]
    [InlineData(-360f, 1, false)]  // negative motor speeds roll the wheels towards +x
    [InlineData(360f, -1, false)]
    [InlineData(-360f, 1, true)]   // wheels under the body in the hierarchy
    public void WheelJointMotorsDriveATwoWheelCar(float motorSpeed, int direction, bool wheelsAreChildren)
    {
        var w = new World();
        w.Ground(0.5f);
        var (body, joints, wheels) = Car(w, wheelsAreChildren);
        foreach (var j in joints) { j.UseMotor = true; j.Motor = new JointMotor2D(motorSpeed, 200f); }

        w.Host.Seconds(3);
        float x = X(body);
        // A wheel of radius 0.4 turning once a second rolls 2π · 0.4, about 2.5 units per second,
        // so 2 units in 3 s leaves ample time to get up to speed. Multiplying by direction lets
        // one check serve both ways.
        Assert.True(direction * x > 2f, $"car at x {x}");
        Assert.InRange(Y(body), 1.0f, 1.6f); // still on its wheels
        float tilt = body.Transform.EulerAngles.Z;
        Assert.True(tilt < 10 || tilt > 350, $"car tilted to {tilt}");
        Assert.Equal(motorSpeed, joints[0].JointSpeed, 1f); // the wheel reaches the motor's speed
        // Positive rotation is counter-clockwise, so a wheel rolling towards +x spins negatively:
        // travel and spin have opposite signs.
        Assert.True(direction * wheels[0].GetComponent<Rigidbody2D>().AngularVelocity < 0);
        w.AssertNoErrors();
    }

    [Fact]
    public void WheelJointMotorHoldsTheCarAndReleasingItLetsItRoll()
    {
        var w = new World();
        w.Ground(0.5f);
        var (body, joints, _) = Car(w);
        foreach (var j in joints) j.UseMotor = true; // speed 0: the motor brakes
        body.GetComponent<Rigidbody2D>().Velocity = new Vector2(3, 0);
        // Gives the braked car time to stop before its position is taken as the reference.
        w.Host.Seconds(1.5);
        float held = X(body);
        w.Host.Seconds(1);
        Assert.Equal(held, X(body), 0.02f);

        foreach (var j in joints) j.UseMotor = false;
        body.GetComponent<Rigidbody2D>().Velocity = new Vector2(3, 0);
        w.Host.Seconds(1);
        // At a constant 3 units per second the car would cover 3 units; half is asked for, since
        // the push goes to the body and the wheels must first be spun up.
        Assert.True(X(body) > held + 1.5f, "free wheels roll on");
        w.AssertNoErrors();
    }

    [Fact]
    public void DisabledWheelJointsLetTheBodyDropOntoTheGround()
    {
        var w = new World();
        w.Ground(0.5f);
        var (body, joints, wheels) = Car(w);
        w.Host.Seconds(1);
        Assert.InRange(Y(body), 1.3f, 1.6f);
        foreach (var j in joints) j.Enabled = false;
        w.Host.Seconds(2);
        // The springs held the body above 1.3. Lying flat on the ground, its centre would be at
        // 0.5 + 0.25 = 0.75.
        Assert.True(Y(body) < 1.2f, $"body at {Y(body)}");
        foreach (var j in joints) Assert.True(j.IsSimulated); // still in the simulation, only inactive
        w.AssertNoErrors();
    }

    /// <summary>A 2 × 0.5 body at y 1.5 with two wheels of radius 0.4 standing on ground whose top is 0.5.</summary>
    static (SceneObject body, WheelJoint2D[] joints, SceneObject[] wheels) Car(World w, bool wheelsAreChildren = false)
    {
        var body = w.Box("car", 0, 1.5f, 2, 0.5f, RigidbodyType2D.Dynamic, mass: 2f);
        var wheels = new SceneObject[2];
        var joints = new WheelJoint2D[2];
        for (int i = 0; i < 2; i++)
        {
            float x = i == 0 ? -0.8f : 0.8f;
            var wheel = w.Scene.Create("wheel" + i, wheelsAreChildren ? body.Transform : null);
            // Sets the world position, so wheels end up in the same place whether they are
            // children of the body or roots. The bottom is at 0.9 - 0.4 = 0.5, just on the ground.
            wheel.Transform.Position = new Vector3(x, 0.9f, 0);
            wheel.AddComponent<CircleCollider2D>().Radius = 0.4f;
            wheel.GetComponent<CircleCollider2D>().Friction = 1f;
            var rb = wheel.AddComponent<Rigidbody2D>();
            rb.BodyType = RigidbodyType2D.Dynamic;
            rb.Mass = 0.5f;
            var j = body.AddComponent<WheelJoint2D>();
            j.ConnectedBody = rb;
            // The anchor is in the body's space: 1.5 - 0.6 = 0.9, the height of the wheel's
            // centre. Moving the body or the wheels means changing this too, or the joint starts
            // out strained.
            j.Anchor = new Vector2(x, -0.6f);
            j.SuspensionFrequency = 5f;
            wheels[i] = wheel;
            joints[i] = j;
        }
        return (body, joints, wheels);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("destroy collider")]
    [InlineData("deactivate ground")]
    [InlineData("destroy ground")]
    public void RemovingTheGroundColliderLetsTheBoxFall(string how)
    {
        var w = new World();
        var ground = w.Ground(0.5f);
        var box = w.Box("box", 0, 1.5f, 1, 1, RigidbodyType2D.Dynamic);
        w.Host.Seconds(1);
        Assert.InRange(Y(box), 0.97f, 1.03f);

        var col = ground.GetComponent<BoxCollider2D>();
        // Four ways to lose the ground, each of which must take its shape out of the simulation
        // and release the box resting on it.
        switch (how)
        {
            case "disable": col.Enabled = false; break;
            case "destroy collider": SceneObject.Destroy(col); break;
            case "deactivate ground": ground.SetActive(false); break;
            case "destroy ground": SceneObject.Destroy(ground); break;
        }
        w.Host.Seconds(1);
        // A second of free fall from y 1 is about 4.9 units, so -2 is passed easily, while a box
        // still held up would stay near 1.
        Assert.True(Y(box) < -2f, $"box at {Y(box)}");

        if (how == "disable")
        {
            // Enabled again, the ground catches the next box.
            col.Enabled = true;
            // A new box is needed, as the first one is already below the ground.
            var next = w.Box("next", 0, 2, 1, 1, RigidbodyType2D.Dynamic);
            w.Host.Seconds(1.5);
            Assert.InRange(Y(next), 0.97f, 1.03f);
        }
        w.AssertNoErrors();
    }

    [Fact]
    public void DeactivatedBodyLeavesTheSimulationAndReturnsWhereItsTransformIs()
    {
        var w = new World();
        w.Ground(0.5f);
        var box = w.Box("box", 0, 1, 1, 1, RigidbodyType2D.Dynamic);
        w.Host.Seconds(0.5);
        // Taken as a baseline, so the later check does not depend on how many other bodies are
        // counted.
        int count = w.Runtime.Physics.SimulatedBodyCount;
        var rb = box.GetComponent<Rigidbody2D>();
        Assert.True(rb.IsSimulated);

        box.SetActive(false);
        Assert.False(rb.IsSimulated);
        Assert.Equal(count - 1, w.Runtime.Physics.SimulatedBodyCount);
        w.Host.Seconds(0.5);

        // Moved while out of the simulation. On return the body must start from this transform and
        // not from the place where it was switched off.
        box.Transform.Position = new Vector3(5, 3, 0);
        box.SetActive(true);
        w.Host.Seconds(0.2);
        Assert.True(rb.IsSimulated);
        Assert.InRange(X(box), 4.99f, 5.01f);
        // Falling from rest for 0.2 s takes about 0.2 units off the 3, which leaves it near 2.8.
        Assert.InRange(Y(box), 2.5f, 3f); // falls again from where it was put
        w.AssertNoErrors();
    }

    [Fact]
    public void CopiedBodyIsSimulatedOnItsOwn()
    {
        var w = new World();
        w.Ground(0.5f);
        var box = w.Box("box", 0, 1, 1, 1, RigidbodyType2D.Dynamic);
        w.Host.Seconds(0.5);
        // The original has come to rest while the copy starts in mid-air, so a body shared by the
        // two would show in either one's position.
        var copy = SceneObject.Instantiate(box, null, new Vector3(3, 4, 0));
        w.Host.Seconds(0.3);
        Assert.InRange(X(box), -0.01f, 0.01f);
        Assert.InRange(Y(box), 0.97f, 1.03f);
        Assert.InRange(X(copy), 2.99f, 3.01f);
        Assert.InRange(Y(copy), 2.8f, 3.9f);
        w.AssertNoErrors();
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f)]
    [InlineData(2f)]
    public void GravityScaleScalesTheFall(float scale)
    {
        var w = new World();
        var box = w.Box("box", 0, 0, 1, 1, RigidbodyType2D.Dynamic);
        box.GetComponent<Rigidbody2D>().GravityScale = scale;
        // Ticks of exactly one fixed step make the step count certain, which the formula below
        // relies on.
        for (int i = 0; i < 50; i++) w.Runtime.Tick(GameTime.FixedDeltaTime);
        // One second in 50 steps: velocity grows each step before the position moves (about ½ g t²).
        float dt = GameTime.FixedDeltaTime;
        // After step n the speed is n · g · dt, so the distance is g · dt² times 1 + 2 + … + 50 =
        // 1275. With dt 0.02 and scale 1 that is about 5.0 units, where the continuous formula
        // would give 4.9.
        Assert.Equal(-scale * 9.81f * dt * dt * (50 * 51 / 2), Y(box), 0.01f);
    }

    [Fact]
    public void VelocityForcesAndTorqueFollowTheMass()
    {
        var w = new World();
        var box = w.Box("box", 0, 0, 2, 1, RigidbodyType2D.Dynamic, mass: 4f);
        var rb = box.GetComponent<Rigidbody2D>();
        rb.GravityScale = 0;
        rb.AddForce(new Vector2(8, 0), ForceMode2D.Impulse); // before the body exists
        w.Runtime.Tick(GameTime.FixedDeltaTime);
        // An impulse of 8 on a mass of 4 gives 2 units per second; it has to be kept until the
        // first tick creates the body.
        Assert.Equal(2f, rb.Velocity.X, 0.01f);

        rb.Velocity = new Vector2(0, 1);
        // The force is added anew before each tick because it acts for a single step.
        for (int i = 0; i < 50; i++) { rb.AddForce(new Vector2(4, 0)); w.Runtime.Tick(GameTime.FixedDeltaTime); }
        Assert.Equal(1f, rb.Velocity.X, 0.02f); // 4 N on 4 kg for 1 s
        Assert.Equal(1f, rb.Velocity.Y, 0.01f);

        rb.AngularVelocity = 90f;
        for (int i = 0; i < 25; i++) w.Runtime.Tick(GameTime.FixedDeltaTime);
        Assert.Equal(90f, rb.AngularVelocity, 0.5f);
        // 25 steps of 0.02 s are half a second, and half a second at 90 degrees per second turns
        // the box by 45.
        Assert.Equal(45f, box.Transform.EulerAngles.Z, 1f);
        rb.AddTorque(-1000f);
        w.Runtime.Tick(GameTime.FixedDeltaTime);
        Assert.True(rb.AngularVelocity < 90f);
    }

    /// <summary>A 2 × 0.6 car body at y 1.4 with wheel colliders of radius 0.4 on children 0.5 below its centre.</summary>
    static (SceneObject car, WheelCollider[] wheels) WheelCar(World w, bool topDown)
    {
        // In side view the wheel centres are at 1.4 - 0.5 = 0.9 and their rims reach the ground at
        // 0.5. From above there is no ground: gravity is off and the wheels lie on the car's
        // centre line.
        var car = w.Box("car", 0, topDown ? 0 : 1.4f, 2, 0.6f, RigidbodyType2D.Dynamic, mass: 10f);
        if (topDown) car.GetComponent<Rigidbody2D>().GravityScale = 0;
        var wheels = new WheelCollider[2];
        for (int i = 0; i < 2; i++)
        {
            var o = w.Scene.Create("wheel" + i, car.Transform);
            // Index 0 is the front wheel, towards +x, which the steering test relies on.
            o.Transform.LocalPosition = new Vector3(i == 0 ? 0.7f : -0.7f, topDown ? 0 : -0.5f, 0);
            wheels[i] = o.AddComponent<WheelCollider>();
            wheels[i].Radius = 0.4f;
        }
        return (car, wheels);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WheelColliderTorqueDrivesTheBodyAndBrakesStopIt(bool topDown)
    {
        var w = new World();
        if (!topDown) w.Ground(0.5f);
        var (car, wheels) = WheelCar(w, topDown);
        var rb = car.GetComponent<Rigidbody2D>();
        w.Host.Seconds(0.5);
        if (!topDown) Assert.InRange(Y(car), 1.3f, 1.45f); // carried on its wheels
        // Applies from above as well, where no ground exists and the wheels must still count as
        // grounded to drive the car.
        Assert.All(wheels, wh => Assert.True(wh.IsGrounded));

        foreach (var wh in wheels) wh.MotorTorque = 4f; // 10 N each on 10 kg: 2 units/s²
        // Torque 4 over radius 0.4 is the 10 N per wheel. Two seconds at 2 units/s² give a speed
        // of 4 and a distance of 4, the middle of both ranges.
        w.Host.Seconds(2);
        Assert.InRange(rb.Velocity.X, 3.6f, 4.4f);
        Assert.InRange(X(car), 3f, 5f);
        // 4 / (2π · 0.4) is about 1.59 turns per second, or 95 per minute.
        Assert.InRange(wheels[0].RpM, 85f, 105f); // 4 units/s on a 0.4 wheel
        wheels[0].GetWorldPose(out var pos, out var rot);
        Assert.Equal(wheels[0].Transform.Position, pos);
        if (topDown) Assert.Equal(Quaternion.Identity, rot);

        // The motor is switched off as the brake comes on, so the two do not work against each
        // other.
        foreach (var wh in wheels) { wh.MotorTorque = 0; wh.BrakeTorque = 20f; }
        w.Host.Seconds(1.5);
        float stopped = X(car);
        Assert.True(MathF.Abs(rb.Velocity.X) < 0.01f, $"still moving at {rb.Velocity.X}");
        w.Host.Seconds(0.5);
        Assert.Equal(stopped, X(car), 0.01f);
        Assert.InRange(wheels[0].RpM, -0.5f, 0.5f);
        w.AssertNoErrors();
    }

    [Fact]
    public void SideViewWheelSpinsByTheDistanceRolled()
    {
        var w = new World();
        w.Ground(0.5f);
        var (car, wheels) = WheelCar(w, topDown: false);
        w.Host.Seconds(0.5);
        // The circumference is 0.8π, so a quarter turn is 0.2π, about 0.63 units.
        car.GetComponent<Rigidbody2D>().Velocity = new Vector2(0.4f * MathF.PI / 2, 0); // a quarter turn per second
        w.Host.Seconds(1);
        wheels[0].GetWorldPose(out _, out var rot);
        float z = Transform.QuaternionToEuler(rot).Z;
        // A quarter turn clockwise is -90 degrees, read as 270; the range allows 10 degrees either
        // way for settling and slip.
        Assert.InRange(z, 260f, 280f); // rolling forward turns the wheel clockwise
    }

    [Theory]
    [InlineData(20f, -1)] // positive steering turns right (clockwise)
    [InlineData(-20f, 1)]
    public void TopDownSteeringTurnsTheHeading(float steer, int turn)
    {
        var w = new World();
        var (car, wheels) = WheelCar(w, topDown: true);
        wheels[0].SteerAngle = steer; // the front wheel
        foreach (var wh in wheels) wh.MotorTorque = 4f;
        w.Host.Seconds(2);
        float heading = car.Transform.EulerAngles.Z;
        // Maps 0..360 to -180..180, so that a right turn reads as negative: 350 becomes -10.
        float signed = heading > 180 ? heading - 360 : heading;
        Assert.True(turn * signed > 10f, $"heading {signed}");
        var rb = car.GetComponent<Rigidbody2D>();
        // Unit vector along the car's heading. The dot product with the velocity is the forward
        // part of the speed, and 0.95 of the whole allows about 18 degrees of sideways drift.
        var x = new Vector2(MathF.Cos(signed * MathF.PI / 180), MathF.Sin(signed * MathF.PI / 180));
        Assert.True(Vector2.Dot(rb.Velocity, x) > 0.95f * rb.Velocity.Length(), "the car goes where it points");
        wheels[0].GetWorldPose(out _, out var rot);
        // Steering counts clockwise and angles counter-clockwise, hence the subtraction: heading
        // 330 with steering 20 points the wheel at 310. Norm brings the difference into the range
        // of the Euler angle it is compared with.
        Assert.Equal(Transform.Norm(heading - steer), Transform.QuaternionToEuler(rot).Z, 0.5f);
        w.AssertNoErrors();
    }
}
