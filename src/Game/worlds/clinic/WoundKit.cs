using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The pieces of the two wound cases' scenes: the wounded wing's states and the cotton, syringe and needle.</summary>
public static class WoundKit
{
    const string V = "worlds/clinic/voice_";
    const float WingOut = -28;

    /// <summary>Where the cut is (a world point).</summary>
    public static Vector2 Wound(Patient p) =>
        ClinicKit.PatientAt + p.Well.Rest("body/arm_l") + p.Well.Rest(ClinicPatients.WoundPart);

    public static Vector2 Mouth(Patient p) => ClinicKit.PatientAt + p.Well.Rest("body/head") + p.Well.Rest("body/head/mouth");

    static string[] Stitches(int n) => Enumerable.Range(0, n).Select(ClinicPatients.Stitch).ToArray();

    /// <summary>What shows on the wing: the cut, and the stitches made so far.</summary>
    public static string[] OnWing(int stitches) => Stitches(stitches).Prepend(ClinicPatients.WoundPart).ToArray();

    /// <summary>
    /// The states of the wound's first three tasks with their prefix: holding out the hurt wing, the cotton's strokes,
    /// the two injections and the four stitches, each with its event at its end; P + "Idle_2" is stitched and well.
    /// </summary>
    public static void States(Patient p, string P)
    {
        var f = p.Sick;
        var arm = f.Arms[0];
        var wound = ClinicPatients.WoundPart;
        AnimationClip Out(float seconds, bool loop = true) => AnimationClip.Build(seconds, loop, "wing out").RotZ(arm, (0, WingOut));

        p.State(P + "Idle_0", p.Holding(true, WingOut * 0.4f, 0), true, OnWing(0));
        p.State(P + "Idle_1", p.Holding(true, WingOut * 0.4f, 0), true, OnWing(0));
        p.State(P + "Idle_2", p.Idle(false), false, OnWing(4));
        p.State(P + "Happy", p.Happy(), false, OnWing(4));
        p.State(P + "Bye", p.Bye(), false, OnWing(4));

        // Cotton: the wing held out; each stroke cleans the cut a little (it fades a little), with a wince.
        p.State(P + "Cotton_0_wait", Motions.Combine(Out(3).Sprite(f.Mouth, (0, f.MouthO)), Motions.Idle(f)), true, OnWing(0));
        p.State(P + "Cotton_1_wait", Motions.Combine(Out(3).Alpha(wound, (0, 0.8f)), Motions.Idle(f)), true, OnWing(0));
        var stroke1 = Out(1.6f, false)
            .Alpha(wound, (0, 1f), (1.6f, 0.8f))
            .Sprite(f.Eyes, (0, f.Sprite("eyes_closed")), (1.3f, f.Sprite("eyes_open")))
            .RotZ(f.Head, Ease.InOutSine, (0, 0), (0.4f, 8f), (1.2f, 8f), (1.6f, 0))
            .Event(1.6f, "EndCleaning1");
        p.State(P + "Cotton_1", Motions.Combine(stroke1, Motions.Idle(f, blink: false)), true, OnWing(0));
        var stroke2 = Out(1.6f, false)
            .Alpha(wound, (0, 0.8f), (1.6f, 0.6f))
            .Sprite(f.Eyes, (0, f.Sprite("eyes_closed")), (1.3f, f.Sprite("eyes_open")))
            .RotZ(f.Head, Ease.InOutSine, (0, 0), (0.4f, 8f), (1.2f, 8f), (1.6f, 0))
            .Event(1.6f, "EndCleaning2");
        p.State(P + "Cotton_2", Patient.ThenSettle(Motions.Combine(stroke2, Motions.Idle(f, blink: false)), P + "Idle_1"), true, OnWing(0));

        // Injections beside the cut: the plunger goes in, the patient squeezes its eyes shut.
        for (int shot = 0; shot < 2; shot++)
        {
            var jab = Out(1.6f, false)
                .Track("body/arm_l/syringe", TrackProperty.ScaleX, (0, 0.55f), (0.3f, 0.55f), (1.1f, 0.4f), (1.6f, 0.4f))
                .Sprite(f.Eyes, (0, f.Sprite("eyes_open")), (0.3f, f.Sprite("eyes_closed")), (1.2f, f.Sprite("eyes_open")))
                .Sprite(f.Mouth, (0, f.MouthO), (0.3f, f.MouthSad))
                .Event(1.6f, shot == 0 ? "EndSyringe1" : "EndSyringe2");
            p.State(P + "Syringe_" + shot, Patient.ThenSettle(Motions.Combine(jab, Motions.Idle(f, blink: false)), P + "Idle_1"), true,
                OnWing(0).Append("body/arm_l/syringe").ToArray());
        }

        // Stitches: waiting with the wing out; each action clip adds one stitch across the cut.
        for (int k = 0; k <= 3; k++)
            p.State(P + "Needle_" + k + "_wait", Motions.Combine(Out(3).Alpha(wound, (0, 0.6f)), Motions.Idle(f)), true, OnWing(k));
        foreach (var (state, level) in new[] { ("Needle_0", 1), ("Needle_2", 2), ("Needle_3", 3), ("Needle_4", 4) })
        {
            var sew = Out(1.2f, false)
                .Alpha(wound, (0, 0.6f))
                .Scale(ClinicPatients.Stitch(level - 1), Ease.OutBack, (0, 0f), (0.5f, 1.2f), (0.7f, 1f))
                .RotZ(f.Head, Ease.InOutSine, (0, 0), (0.3f, 6f), (0.9f, 6f), (1.2f, 0))
                .Event(1.2f, "EndNeedle" + level);
            var clip = Motions.Combine(sew, Motions.Idle(level < 4 ? f : p.Well));
            p.State(P + state, level < 4 ? clip : Patient.ThenSettle(clip, P + "Idle_2"), level < 4, OnWing(level));
        }
    }

    public static SceneObject[] Tools<TCotton, TSyringe, TNeedle>(SceneObject box, Patient p, string voice)
        where TCotton : CottonTool, new() where TSyringe : SyringeTool, new() where TNeedle : NeedleTool, new()
    {
        var at = ClinicKit.InBox(Wound(p));
        return new[]
        {
            ClinicKit.Tool<TCotton>(box, 0, "Cotton", "clinic/tool_cotton", V + voice + "_cotton", t => { t.targetAnimator = p.Anim; t.targetPos = at; }),
            ClinicKit.Tool<TSyringe>(box, 1, "Syringe", "clinic/tool_syringe", V + voice + "_syringe", t => { t.targetAnimator = p.Anim; t.targetPos = at; }),
            ClinicKit.Tool<TNeedle>(box, 2, "Needle", "clinic/tool_needle", V + voice + "_needle", t => { t.targetAnimator = p.Anim; t.targetPos = at; }),
        };
    }
}
