/*
 * Builds the owl's wound case from shared parts: WoundKit supplies the wound states and the first
 * three tools, and this code adds the chef's hat, the temperature state and the thermometer. The
 * "1_" prefix given to WoundKit has to match the names used here and in OwlGameCook.
 */
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"OwlCook": the owl cut its wing cooking; cleaned, injected twice, stitched, and its temperature taken.</summary>
public sealed class OwlCookScene : ISceneDefinition
{
    const string V = "worlds/clinic/voice_owlcook_";

    public void Build(Scene s)
    {
        var (cameraAnim, owl) = ClinicKit.Stage(s, PatientKind.Owl);
        // The cook wears its chef's hat, as on its case picture, on the crown between the ear tufts.
        owl.Object.Transform.Find("body/head").SceneObject.Child("Toque", 0, 2.2f).Scaled(1.2f).Sprite("clinic/owl/toque", 7);
        WoundKit.States(owl, "1_");
        var f = owl.Well;
        // The thermometer swings in within 0.4 s, before the head starts to lean at 0.5 s, and
        // "EndThermo" comes once the head is straight again.
        var thermo = AnimationClip.Build(2.6f, name: "temperature")
            .RotZ("body/head/thermo", Ease.OutQuad, (0, -25f), (0.4f, 0f), (2.6f, 0f))
            .RotZ(f.Head, Ease.InOutSine, (0, 0), (0.5f, 6f), (2.2f, 6f), (2.6f, 0))
            .Event(2.6f, "EndThermo");
        owl.State("1_Thermo", Patient.ThenSettle(Motions.Combine(thermo, Motions.Blink(f)), "1_Bye"), false,
            WoundKit.OnWing(4).Append("body/head/thermo").ToArray());

        var box = ClinicKit.Box(s);
        var thermometer = ClinicKit.Aimed<FoxItem1>(box.box, 3, "Thermometer", "clinic/tool_thermometer", V + "thermo", owl.Anim,
            WoundKit.Mouth(owl), t => t.targetAnimName = "1_Thermo");
        // The thermometer goes last so that its place in the array is 3, the number
        // OwlGameCook.EndThermo passes to ShowTool.
        var tools = WoundKit.Tools<OwlCotton, OwlSyringe, OwlNeedle>(box.box, owl, "owlcook").Append(thermometer).ToArray();
        var game = s.Obj("OwlGameCook");
        var c = game.Add<OwlGameCook>();
        // OwlGameCook.Awake plays "1_Idle_0" through this animator, so it must be set before Awake
        // runs.
        c.owlAnim = owl.Anim;
        c.end = ClinicKit.Voice(game, "End", V + "bye");
        ClinicKit.Frame(s, c, cameraAnim, box,
            ClinicKit.Panel(s, "clinic/tool_cotton", "clinic/tool_syringe", "clinic/tool_needle", "clinic/tool_thermometer"),
            tools, "home/case_owl_cook", V + "story");
    }
}
