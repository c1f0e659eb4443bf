using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"IceCream" and "FoodTruck": the truck drives along the endless road to the children waiting for it.</summary>
public sealed class FoodScene : ISceneDefinition
{
    readonly bool isFood;
    public FoodScene(bool isFood) { this.isFood = isFood; }

    public int Car => isFood ? 11 : 10;
    /// <summary>How far down the road the children wait.</summary>
    public const float PeopleX = 36f;

    public void Build(Scene s)
    {
        var frame = CarsKit.Drive(s);
        var (bg1, bg2) = CarsKit.Landscape(s);
        // The children wait by the road, waving, and jump for joy when the truck comes.
        var people = s.Obj("People", PeopleX, CarsKit.RoadY + 0.55f);
        var f = Kid.Figure();
        for (int i = 0; i < 3; i++)
        {
            var kid = f.BuildAnimator(s, "Kid" + i, i * 1.3f, 0, people.Transform, order: -8 + i);
            kid.Transform.LocalScale = new System.Numerics.Vector3(0.62f, 0.62f, 1);
            kid.AddState("wave", Motions.Combine(Motions.Wave(f, waves: 6), Motions.Blink(f))).AddState("happy", Motions.HappyBounce(f));
        }
        var truck = CarsKit.Vehicle(s, Car, -3f, 3f);
        truck.GetComponent<Animator>().GetClip("Run").RotZ("Drawing/sign", Ease.InOutSine, (0f, -3f), (0.25f, 3f), (0.5f, -3f));
        frame.Follow(truck, 4f);
        var thanks = s.Obj("Thanks").Audio("worlds/cars/voice_yummy").GetComponent<AudioSource>();
        frame.Wire(truck.Add<CarFood>(f => { f.isFood = isFood; f.people = people; f.bg1 = bg1; f.bg2 = bg2; f.thanks = thanks; }));
        s.AddLevelLoader();
    }
}
