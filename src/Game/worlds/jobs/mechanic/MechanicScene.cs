using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The mechanic's game ("Mechanic"): the car in the garage with one wheel missing, the sign with the wheel it needs,
/// three wheels on the floor, and the three spray cans that come out once the wheel is on.
/// </summary>
public sealed class MechanicScene : ISceneDefinition
{
    static readonly string[] Paints = { "red", "blue", "yellow" };

    public void Build(Scene s)
    {
        var (game, sounds) = JobsKit.Game<mekanic>(s, "mechanic", "jobs/mechanic/garage", "#E8EEF4", -7.3f, -3.3f);
        game.paintVoice = s.Clip("worlds/jobs/voice_mechanic_paint");

        // The car: a shell that goes up on the jack, its mint body, three coats of paint, two wheels.
        var car = s.Obj("Car", 1.0f, -1.55f);
        var shell = car.Child("Shell");
        shell.Child("Body").Sprite("jobs/mechanic/car", 2);
        var layers = new SpriteRenderer[3];
        for (int i = 0; i < 3; i++)
            layers[i] = shell.Child(Paints[i]).Sprite("jobs/mechanic/paint_" + Paints[i], 3 + i, Color.Clear).GetComponent<SpriteRenderer>();
        shell.Child("Slot", -1.5f, -1.0f).Sprite("jobs/mechanic/slot", 1);
        var fitted = shell.Child("Wheel", -1.5f, -1.0f);
        fitted.Add<SpriteRenderer>(r => { r.SortingOrder = 7; r.Enabled = false; });
        var front = shell.Child("FrontWheel", 1.55f, -1.0f).Add<SpriteRenderer>(r => r.SortingOrder = 7);
        car.Child("Jack", 0.05f, -1.2f).Sprite("jobs/mechanic/jack", 1).Inactive();
        game.carAnim = car.Add<Animator>(a => a
            .AddState("idle", Clips.Still())
            .AddState("jack", AnimationClip.Build(0.6f, name: "jack").Active("Jack", (0f, true))
                .ScaleY("Jack", (0f, 0.2f), (0.6f, 1f)).PosY("Shell", Ease.OutQuad, (0f, 0f), (0.6f, 0.4f)))
            .AddState("end", AnimationClip.Build(1.2f, loop: true, name: "end").Active("Jack", (0f, false))
                .PosY("Shell", Ease.OutQuad, (0f, 0f), (0.3f, 0.35f), (0.6f, 0f), (0.9f, 0.2f), (1.2f, 0f))
                .RotZ("Shell", (0f, 0f), (0.3f, 3f), (0.6f, 0f), (0.9f, -2f), (1.2f, 0f))));

        // The sign on the wall with the wheel wanted.
        var sign = s.Obj("Sign", -3.7f, 2.5f).Sprite("jobs/mechanic/sign", 1);
        var wanted = sign.Child("Wanted", 0f, -0.14f).Scaled(1.05f).Add<SpriteRenderer>(r => r.SortingOrder = 2);

        // The three wheels on the floor.
        var wheels = new SceneObject[3];
        var floor = s.Obj("Wheels");
        for (int k = 1; k <= 3; k++)
        {
            var w = JobsKit.Item<wheel, mekanic>(floor, "Wheel" + k, "jobs/mechanic/wheel" + k, -3.6f + (k - 1) * 2.0f, -4.1f,
                fitted.Transform, sounds, order: 8);
            w.id = k;
            wheels[k - 1] = w.SceneObject;
        }

        // The spray cans, each with its hiss and its cloud.
        var cans = new SceneObject[3];
        var shelf = s.Obj("Sprays");
        for (int i = 0; i < 3; i++)
        {
            var can = JobsKit.Item<spray, mekanic>(shelf, "Spray_" + Paints[i], "jobs/mechanic/can_" + Paints[i],
                5.0f + i * 1.5f, -3.9f, null, sounds, order: 9);
            can.id = i + 1;
            can.sfx = can.SceneObject.Child("Hiss").Audio("worlds/jobs/sfx_spray", loop: true).GetComponent<AudioSource>();
            can.effect = can.SceneObject.Child("Cloud", -1.7f, 0.6f).Sprite("jobs/mechanic/cloud_" + Paints[i], 10).Inactive();
            can.SceneObject.Inactive();
            cans[i] = can.SceneObject;
        }

        game.wheelSprites = new[] { s.Art("jobs/mechanic/wheel1"), s.Art("jobs/mechanic/wheel2"), s.Art("jobs/mechanic/wheel3") };
        game.wheelSprite = front;
        game.wheelSprite2 = wanted;
        (game.wheel1, game.wheel2, game.wheel3) = (wheels[0], wheels[1], wheels[2]);
        game.targetWheel = fitted;
        (game.spray1, game.spray2, game.spray3) = (cans[0], cans[1], cans[2]);
        (game.red, game.blue, game.yellow) = (layers[0], layers[1], layers[2]);
    }
}
