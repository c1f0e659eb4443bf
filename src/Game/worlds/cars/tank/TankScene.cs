using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"Tank": a friendly tank rolls along the country road for a while.</summary>
public sealed class TankScene : ISceneDefinition
{
    public const int Car = 6;

    public void Build(Scene s)
    {
        var frame = CarsKit.Drive(s);
        CarsKit.Backdrop(s, -20, 45);
        var tank = CarsKit.Vehicle(s, Car, -4f, 1.5f);
        // The turret rocks a little as the tank rolls.
        tank.GetComponent<Animator>().GetClip("Run").RotZ("Drawing/turret", Ease.InOutSine, (0f, 0f), (0.3f, 2f), (0.6f, 0f));
        frame.Follow(tank, 4f);
        // Buds along the verge open into flowers as the tank rolls by.
        var front = tank.Transform.Find("Drawing/Wheel3");
        var pop = s.Obj("Pop").Audio("shell/pop").GetComponent<AudioSource>();
        for (int i = 0; i < 10; i++)
            s.Obj("Bud" + i, 1.5f + i * 2.3f, CarsKit.RoadY + 0.95f).Sprite("cars/tank/bud", -8)
                .With<PassBy>(b => { b.by = front; b.after = s.Art("cars/tank/flower"); b.sound = pop; });
        frame.Wire(tank.Add<CarTank>());
        s.AddLevelLoader();
    }
}
