using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The firefighter's game ("Firefighter"): a building with nine windows at the left, the fire engine on the road
/// with the firefighter on its back, and its telescopic ladder with the nozzle at its end that the child holds and steers.
/// </summary>
public sealed class FirefighterScene : ISceneDefinition
{
    static readonly float[] Columns = { -6.2f, -4.2f, -2.2f };
    static readonly float[] Rows = { 3.0f, 1.2f, -0.6f };

    public void Build(Scene s)
    {
        JobsKit.Frame(s, "jobs/firefighter/street", "#9ED8F6");

        // The nine windows, each catching fire on its own.
        var building = s.Obj("Building");
        foreach (var y in Rows)
            foreach (var x in Columns)
                Window(s, building, "Window" + building.Transform.ChildCount, x, y);

        // The fire engine, with the firefighter riding on its back.
        var truck = s.Obj("Truck", 1.8f, -3.5f);
        truck.Child("Body").Sprite("jobs/firefighter/truck", 4);
        var wheels = new[] { -1.5f, 0.3f, 1.6f }.Select((x, i) => truck.Child("Wheel" + (i + 1), x, -0.95f).Sprite("jobs/firefighter/wheel", 5).Transform).ToArray();
        // The ladder's foot turns on the engine's back; the ladder reaches from it to the nozzle's grip.
        var crane = truck.Child("Crane", 0.9f, 0.85f).Rotated(5f).Sprite("jobs/firefighter/turret", 5);
        var firefighter = JobsWorkers.Worker(s, "firefighter", 0, 0);
        firefighter.Transform.SetParent(truck.Transform);
        firefighter.Transform.LocalPosition = new System.Numerics.Vector3(1.75f, 0.95f, 0f);
        firefighter.Transform.LocalScale = new System.Numerics.Vector3(0.62f, 0.62f, 1f);

        // The jet: a body so that its water reports touching the windows; the water shows only while spraying.
        var jet = s.Obj("Jet", -0.48f, 0.94f).With<Rigidbody2D>().Audio("worlds/jobs/sfx_water", loop: true);
        var stream = jet.Child("Stream");
        stream.Child("Water", -2.5f, 0f).Sprite("jobs/firefighter/jet", 7).Tagged("water").Box(5f, 0.7f, trigger: true);
        var waterAnim = jet.Add<Animator>(a => a
            .AddState("idle", AnimationClip.Build(0.1f, name: "idle").Active("Stream", (0f, false)))
            .AddState("start", AnimationClip.Build(0.25f, name: "start").Active("Stream", (0f, true)).ScaleX("Stream", (0f, 0.1f), (0.25f, 1f)))
            .AddState("end", AnimationClip.Build(0.2f, name: "end").ScaleX("Stream", (0f, 1f), (0.2f, 0.1f)).Active("Stream", (0f, true), (0.2f, false))));

        // The nozzle the child holds, at the ladder's end: its mouth is where the jet starts.
        var nozzle = s.Obj("Nozzle", 0.5f, 0.5f).Sprite("jobs/firefighter/nozzle", 8).Box().Audio();
        var grip = nozzle.Child("Grip", 0.3f, -0.6f);
        var ladderObj = s.Obj("Ladder");
        var baseSection = ladderObj.Child("Base").Sprite("jobs/firefighter/ladder", 2);
        var fly = ladderObj.Child("Fly").Sprite("jobs/firefighter/ladder_fly", 3);
        ladderObj.Add<ladder>(l => { l.foot = crane.Transform; l.tip = grip.Transform; l.baseSection = baseSection.Transform; l.flySection = fly.Transform; });
        var game = JobsKit.Manager<firetruck>(s, nozzle, "worlds/jobs/voice_firefighter_intro", "worlds/jobs/voice_firefighter_done");
        game.voiceAudio = nozzle.GetComponent<AudioSource>();
        game.truck = truck.Transform;
        (game.wheel1, game.wheel2, game.wheel3) = (wheels[0], wheels[1], wheels[2]);
        game.crane = crane.Transform;
        game.waterAnim = waterAnim;
        game.encourgaes = JobsKit.Clips(s, "worlds/jobs/voice_firefighter_out", "worlds/jobs/voice_firefighter_more",
            "worlds/jobs/voice_firefighter_splash");
    }

    static void Window(Scene s, SceneObject building, string name, float x, float y)
    {
        var o = building.Child(name, x, y).Sprite("jobs/firefighter/window", 1).Box().Audio("worlds/jobs/sfx_fire", loop: true, volume: 0.6f);
        o.Child("Fire", 0f, 0.1f).Sprite("jobs/firefighter/flames", 3).Inactive();
        o.Child("Smoke", 0f, 0.6f).Sprite("jobs/firefighter/smoke", 4).Inactive();
        o.Add<Animator>(a => a
            .AddState("idle", AnimationClip.Build(0.1f, name: "idle").Active("Fire", (0f, false)).Active("Smoke", (0f, false)))
            .AddState("wstart", AnimationClip.Build(0.6f, loop: true, name: "wstart").Active("Fire", (0f, true))
                .ScaleY("Fire", (0f, 0.9f), (0.3f, 1.1f), (0.6f, 0.9f)).ScaleX("Fire", (0f, 1.05f), (0.3f, 0.95f), (0.6f, 1.05f)))
            .AddState("wend", AnimationClip.Build(1.6f, name: "wend").Active("Fire", (0f, false)).Active("Smoke", (0f, true), (1.6f, false))
                .PosY("Smoke", (0f, 0.4f), (1.6f, 1.4f)).Alpha("Smoke", (0f, 1f), (1.6f, 0f)).Scale("Smoke", (0f, 0.6f), (1.6f, 1.3f))));
        o.Add<window>(w => w.endFireSfx = s.Clip("worlds/jobs/sfx_fire_out"));
    }
}
