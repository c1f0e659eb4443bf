/*
 * Assembles the scene of the bat's cut wing: the staged patient, its animation states, four tools
 * in their box and the case object that runs the tasks. WoundKit supplies the states and tools of
 * the first three tasks; the apple, its three bite states and the voices are added here.
 * BatGameCut plays its states by names that start with "0_", so the same prefix is passed to
 * WoundKit.
 */
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"BatCut": the bat's cut wing cleaned, injected twice and stitched, then an apple in three bites.</summary>
public sealed class BatCutScene : ISceneDefinition
{
    const string V = "worlds/clinic/voice_batcut_";

    public void Build(Scene s)
    {
        var (cameraAnim, bat) = ClinicKit.Stage(s, PatientKind.Bat);
        WoundKit.States(bat, "0_");
        AppleStates(bat);

        var box = ClinicKit.Box(s);
        var apple = ClinicKit.Tool<BatApple>(box.box, 3, "Apple", "clinic/tool_apple_0", V + "apple", t =>
        {
            t.targetAnimator = bat.Anim;
            t.targetPos = ClinicKit.InBox(WoundKit.Mouth(bat));
            // Four looks for three bites: 0 is the apple before the first bite, 3 what is left
            // after the third.
            for (int i = 0; i < 4; i++) t.appleSprites[i] = s.Art("clinic/tool_apple_" + i);
        });
        // The apple goes last, at index 3, the number BatGameCut uses for its bar.
        var tools = WoundKit.Tools<BatCotton, BatSyringe, BatNeedle>(box.box, bat, "batcut").Append(apple).ToArray();
        var game = s.Obj("BatGameCut");
        var c = game.Add<BatGameCut>();
        c.charAnim = bat.Anim;
        c.advice = ClinicKit.Voice(game, "Advice", V + "bye");
        ClinicKit.Frame(s, c, cameraAnim, box,
            ClinicKit.Panel(s, "clinic/tool_cotton", "clinic/tool_syringe", "clinic/tool_needle", "clinic/tool_apple_0"),
            tools, "home/case_bat_cut", V + "story");
    }

    /// <summary>Three bites of the apple held up in front, chewing; after the third, happy.</summary>
    static void AppleStates(Patient p)
    {
        var f = p.Well;
        for (int k = 0; k < 3; k++)
        {
            // The apple is up at 0.3 s and changes its picture at 0.35 s: for k = 1 from
            // tool_apple_1 to tool_apple_2.
            var bite = Motions.Combine(
                AnimationClip.Build(1.8f, name: "apple bite")
                    .PosY("body/apple", Ease.OutQuad, (0, 1.3f), (0.3f, 1.65f), (1.4f, 1.65f), (1.8f, 1.3f))
                    .Sprite("body/apple", (0, "clinic/tool_apple_" + k), (0.35f, "clinic/tool_apple_" + (k + 1))),
                p.Eat(1.8f, "EndApple"));
            p.State("0_Eat_" + k, Patient.ThenSettle(bite, k < 2 ? "0_Idle_2" : "0_Happy"), false, WoundKit.OnWing(4).Append("body/apple").ToArray());
        }
    }
}
