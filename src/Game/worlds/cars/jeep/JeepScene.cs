using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"Jeep": the jeep on its own wheels over the endless hills.</summary>
public sealed class JeepScene : ISceneDefinition
{
    public const int Car = 7;
    /// <summary>The hills over one 47-unit stretch: (x, height above the road line), as the ground picture is drawn.
    /// A tile holds two stretches, so the two overlapping tiles' hills lie on each other.</summary>
    public static readonly Vector2[] Hills =
        { new(0, 0), new(6, 0), new(11, 0.7f), new(14, 1.2f), new(18, 1.2f), new(22, 0.5f), new(26, 0), new(30, 0), new(34, 0.6f), new(38, 0), new(47, 0) };
    const float GroundThickness = 0.8f;
    /// <summary>The ground picture: 5.2 units tall, its road line 3.6 above its bottom (below the tallest view's bottom).</summary>
    const float PictureHeight = 5.2f, LineAboveBottom = 3.6f;
    public const float MotorTorque = 120f;

    public void Build(Scene s)
    {
        var frame = CarsKit.Drive(s);
        var bg1 = Tile(s, "bg1", 0);
        var bg2 = Tile(s, "bg2", CarsKit.TilePitch);
        CarsKit.Distant(s);

        var look = CarLook.All[Car];
        var jeep = s.Obj("jeep", 0f, CarsKit.StandY + 0.15f);
        CarsKit.Parts(jeep.Child("Drawing"), look);
        jeep.Box(4.0f, 1.2f, ox: 0.1f, oy: -1.1f);
        var body = jeep.Add<Rigidbody2D>(b => { b.BodyType = RigidbodyType2D.Dynamic; b.Mass = 2f; });
        for (int i = 0; i < look.wheels.Length; i++)
        {
            var wheel = jeep.Transform.Find("Drawing/Wheel" + i);
            var at = wheel.LocalPosition;
            wheel.SetParent(null, keepWorld: true);
            var w = wheel.SceneObject;
            w.Add<CircleCollider2D>(c => { c.Radius = look.wheels[i].r * CarLook.Unit; c.Friction = 1f; });
            var rb = w.Add<Rigidbody2D>(b => { b.BodyType = RigidbodyType2D.Dynamic; b.Mass = 0.5f; });
            jeep.Add<WheelJoint2D>(j =>
            {
                j.ConnectedBody = rb;
                j.Anchor = new Vector2(at.X, at.Y);
                j.SuspensionFrequency = 4f;
                j.UseMotor = true;
                j.Motor = new JointMotor2D(0f, MotorTorque);
            });
        }
        frame.Wire(jeep.Add<CarJeepPhysics>(j => { j.bg1 = bg1; j.bg2 = bg2; }));
        s.AddLevelLoader();
    }

    /// <summary>A 94-unit tile of hills: two stretches of ground picture and the static ground under them.</summary>
    static SceneObject Tile(Scene s, string name, float x)
    {
        var tile = s.Obj(name, x, 0);
        tile.Add<Rigidbody2D>(b => b.BodyType = RigidbodyType2D.Static);
        float line = CarsKit.RoadY;
        for (int k = 0; k < 2; k++)
        {
            float x0 = -CarsKit.TileLength / 2 + k * CarsKit.TilePitch;
            // The same sky on both stretches: where the two tiles lie on each other their skies coincide.
            CarsKit.Scenery(tile.Child("Sky" + k), x0, x0 + CarsKit.TilePitch, 11);
            tile.Child("Ground" + k, x0 + CarsKit.TilePitch / 2, line - LineAboveBottom + PictureHeight / 2).Sprite("cars/jeep/hills", -15);
            tile.Child("Hill" + k, x0 + 20f, line + 2.3f).Sprite("cars/hill", -40);
            tile.Child("Tree" + k, x0 + 8f, line + 1.5f).Sprite("cars/tree", -30);
            // A fir and a windmill where the ground is level again.
            tile.Child("Fir" + k, x0 + 28f, line + 2f).Scaled(0.9f).Sprite("cars/pine", -30);
            CarsKit.Windmill(tile, "Mill" + k, x0 + 41f);
            for (int i = 0; i + 1 < Hills.Length; i++)
            {
                var a = Hills[i] + new Vector2(x0, line);
                var b = Hills[i + 1] + new Vector2(x0, line);
                var d = b - a;
                float angle = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
                var n = Vector2.Normalize(new Vector2(-d.Y, d.X));
                var mid = (a + b) / 2 - n * GroundThickness / 2;
                tile.Child("Slope" + k + "_" + i, mid.X, mid.Y).Rotated(angle).Box(d.Length() + 0.1f, GroundThickness);
            }
        }
        return tile;
    }
}
