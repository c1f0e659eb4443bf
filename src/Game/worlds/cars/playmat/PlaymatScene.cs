using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// "Playmat": a toy car on a play rug seen from above, driven round the town with the pedal, the reverse pedal, the
/// brake and the steering arrows (or the arrow keys and space); off the pedals it rolls to a stop.
/// </summary>
public sealed class PlaymatScene : ISceneDefinition
{
    public const float Ortho = 5f;
    static readonly Vector2 MatSize = new(24f, 13f);
    public static float MatHalfWidth => MatSize.X / 2;

    public void Build(Scene s)
    {
        var (cam, ui) = CarsKit.Frame(s, Ortho);
        cam.Background = Color.Hex("#FDE8C8");
        s.Obj("Floor", 0, -0.6f).Sprite("cars/playmat/floor", -30);
        s.Obj("Mat", 0, -0.6f).Sprite("cars/playmat/mat", -20);
        // The rug's edges hold the car in.
        var edges = s.Obj("Edges", 0, -0.6f);
        edges.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Static);
        edges.Child("Top", 0, MatSize.Y / 2 + 0.5f).Box(MatSize.X + 2, 1);
        edges.Child("Bottom", 0, -MatSize.Y / 2 - 0.5f).Box(MatSize.X + 2, 1);
        edges.Child("Left", -MatSize.X / 2 - 0.5f, 0).Box(1, MatSize.Y + 2);
        edges.Child("Right", MatSize.X / 2 + 0.5f, 0).Box(1, MatSize.Y + 2);

        // The car starts on the road at the bottom of the loop, nose to the right.
        var car = s.Obj("ToyCar", -4f, -0.6f - 3.85f);
        car.Child("Picture").Sprite("cars/playmat/car", 10);
        car.Box(1.5f, 0.8f);
        car.Add<Rigidbody2D>(b => { b.BodyType = RigidbodyType2D.Dynamic; b.GravityScale = 0f; b.Mass = 10f; });
        var axles = new List<AxleInfo>();
        foreach (var (x, front) in new[] { (0.5f, true), (-0.5f, false) })
        {
            var axle = new AxleInfo { steering = front, motor = !front };
            foreach (var side in new[] { 1, -1 })
            {
                var collider = car.Child((front ? "Front" : "Rear") + (side > 0 ? "Left" : "Right"), x, 0.4f * side).Add<WheelCollider>(w => w.Radius = 0.2f);
                var mesh = s.Obj(collider.SceneObject.Name + "Drawn", car.Transform.Position.X + x, car.Transform.Position.Y + 0.4f * side).Sprite("cars/playmat/wheel", 9);
                if (side > 0) { axle.leftWheelCollider = collider; axle.leftWheelMesh = mesh; }
                else { axle.rightWheelCollider = collider; axle.rightWheelMesh = mesh; }
            }
            axles.Add(axle);
        }
        car.Add<CarWheelDrive>(d =>
        {
            d.axleInfos = axles;
            d.maxMotorTorque = 2.4f;
            d.maxSteeringAngle = 22f;
            d.brakeTorque = 30f;
            d.decelerationForce = 6f;
            d.topSpeed = 5f;

        });

        cam.Transform.Position = new Vector3(car.Transform.Position.X, car.Transform.Position.Y, -10);
        cam.SceneObject.Add<FollowCar>(f => { f.car = car.Transform; f.centre = new Vector2(0, -0.6f); f.half = MatSize / 2; });

        Control(ui, "Left", "home/arrow_left", -7.6f, -3.7f, "Horizontal", -1f).Anchor(-1, -1, 1.2f, 1.3f);
        Control(ui, "Right", "home/arrow_right", -5.4f, -3.7f, "Horizontal", 1f).Anchor(-1, -1, 3.4f, 1.3f);
        Control(ui, "Pedal", "cars/ui/go", 7.6f, -3.7f, "Vertical", 1f).Anchor(1, -1, -1.3f, 1.35f);
        // Backing up takes the car away from an edge it has run into nose first.
        Control(ui, "Reverse", "cars/ui/reverse", 7.6f, -1.4f, "Vertical", -1f, 1.6f).Anchor(1, -1, -1.3f, 3.55f);
        var brake = ui.UiButton("Brake", "cars/ui/brake", 5.2f, -3.7f, 1.7f, 1.7f).Anchor(1, -1, -3.6f, 1.2f);
        brake.Add<PedalButton>(p => p.key = KeyCode.Space);
        s.AddLevelLoader();
    }

    static SceneObject Control(SceneObject ui, string name, string art, float x, float y, string axis, float value, float size = 1.9f)
    {
        var b = ui.UiButton(name, art, x, y, size, size);
        b.Add<PedalButton>(p => { p.axis = axis; p.value = value; });
        return b;
    }
}
