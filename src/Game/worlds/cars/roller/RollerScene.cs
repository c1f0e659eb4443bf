/*
 * Sets up a road with three rough patches and a steamroller to flatten them. The roller's front
 * wheel serves as the drum for both sides: each patch changes when it passes, and CarSteamroller
 * measures the finish from it.
 */
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"Roller": the steamroller presses three rough patches of new road smooth.</summary>
public sealed class RollerScene : ISceneDefinition
{
    public const int Car = 9;
    static readonly float[] Holes = { -2.4f, 0.8f, 4f };

    public void Build(Scene s)
    {
        var frame = CarsKit.Drive(s);
        frame.praise.Clip = s.Clip("worlds/cars/voice_smooth_road");
        CarsKit.Backdrop(s, -12, 14);
        var roller = CarsKit.Vehicle(s, Car, -5.8f, 1f);
        var puff = CarLook.Local(150, 34);
        // Each loop the puff rises 0.8 in 0.9 s while fading out.
        roller.GetComponent<Animator>().GetClip("Run")
            .PosY("Drawing/puff", (0f, puff.Y - 0.3f), (0.9f, puff.Y + 0.5f))
            .Track("Drawing/puff", TrackProperty.Alpha, (0f, 1f), (0.9f, 0f));
        var drum = roller.Transform.Find("Drawing/Wheel1");
        var squash = s.Obj("Squash").Audio("worlds/cars/pour").GetComponent<AudioSource>();
        // Ends as the patch at x 4, so Holes must stay in ascending order; the roller stops once
        // the drum passes 5.2.
        SceneObject last = null;
        for (int i = 0; i < Holes.Length; i++)
            last = s.Obj("Hole" + i, Holes[i], CarsKit.RoadY + 0.2f).Sprite("cars/roller/bumps", 5)
                .With<PassBy>(h => { h.by = drum; h.after = s.Art("cars/roller/smooth"); h.sound = squash; });
        frame.Wire(roller.Add<CarSteamroller>(r => { r.lastHole = last.Transform; r.drum = drum; }));
        s.AddLevelLoader();
    }
}
