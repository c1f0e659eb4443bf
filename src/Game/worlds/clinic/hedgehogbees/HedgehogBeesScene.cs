/*
 * Assembles the bee-sting case and writes its animation states. Build stages the hedgehog,
 * registers the states, makes four tools and hands everything to HedgehogKit.Frame with a
 * HedgehogGameBees controller. Clip events such as EndTigh carry the names of controller methods,
 * so a rename has to be made on both sides.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"HedgehogBees": five bee stings pulled out with tweezers, salve, a patch, and a pear to eat.</summary>
public sealed class HedgehogBeesScene : ISceneDefinition
{
    const string V = "worlds/clinic/voice_hhbees_";

    public void Build(Scene s)
    {
        var (cameraAnim, hog) = ClinicKit.Stage(s, PatientKind.Hedgehog);
        States(hog);

        var box = ClinicKit.Box(s);
        // The order matches the slot numbers the controller uses: Complete(0, 1) closes the
        // tweezers' bar and moves on to tool 1, the salve. The icons passed to Frame keep the same
        // order.
        var tools = new[]
        {
            ClinicKit.Aimed<HedgehogPance>(box.box, 0, "Tweezers", "clinic/tool_tweezers", V + "tweezers", hog.Anim, HedgehogKit.Tummy),
            HedgehogKit.Salve(s, box.box, 1, hog, bath: false, V + "salve"),
            ClinicKit.Aimed<HedgehogChasb>(box.box, 2, "Patch", "clinic/tool_patch", V + "patch", hog.Anim, HedgehogKit.Tummy),
            HedgehogKit.Pear(s, box.box, hog, bath: false, V + "pear"),
        };
        var c = s.Obj("HedgehogGameBees").Add<HedgehogGameBees>();
        HedgehogKit.Frame(s, c, cameraAnim, hog, box, tools,
            new[] { "clinic/tool_tweezers", "clinic/tool_salve", "clinic/tool_patch", "clinic/tool_pear_0" }, "home/case_hedgehog_bees", "hhbees");
    }

    static string Sting(int i) => "body/torso/sting" + i;

    /// <summary>Stung and sad; each sting pulled out with an "ouch"; then salved, patched and fed.</summary>
    static void States(Patient p)
    {
        var f = p.Sick;
        // Lists the stings still in the skin, from the given number up: Left(3) gives sting3 and
        // sting4, and Left(5) is empty because the range has length zero.
        string[] Left(int from) => Enumerable.Range(from, 5 - from).Select(Sting).ToArray();
        p.State("1_Idle_0", p.Idle(sick: true), true, Left(0));
        for (int k = 0; k < 5; k++)
        {
            var rest = f.Rest(Sting(k));
            var pull = AnimationClip.Build(1.3f, name: "sting out")
                .Track(Sting(k), TrackProperty.PositionX, Ease.InQuad, (0, rest.X), (0.5f, rest.X + 0.7f))
                .Track(Sting(k), TrackProperty.PositionY, Ease.InQuad, (0, rest.Y), (0.5f, rest.Y + 0.5f))
                .Active(Sting(k), (0, true), (0.55f, false))
                .Scale(f.Body, Ease.OutQuad, (0, 1f), (0.15f, 1.08f), (0.5f, 1f))
                .Sprite(f.Eyes, (0, f.Sprite("eyes_closed")), (0.6f, f.Sprite("eyes_open")))
                .Sprite(f.Mouth, (0, f.MouthOpen), (0.7f, f.MouthSad))
                .Event(1.3f, "EndTigh");
            // Sting k is still listed while it is pulled; the clip hides it at 0.55 s, and the
            // settled state leaves it out. For k = 4 that state is 1_Stings_5, with no stings and,
            // since k < 4 fails, no longer sick.
            p.State("1_Sting_" + k, Patient.ThenSettle(pull, "1_Stings_" + (k + 1)), true, Left(k));
            p.State("1_Stings_" + (k + 1), p.Idle(sick: k < 4), k < 4, Left(k + 1));
        }
        var patch = AnimationClip.Build(1.6f, name: "patched")
            .Scale(f.Body, Ease.OutQuad, (0, 1f), (0.2f, 1.06f), (0.5f, 1f))
            .RotZ(f.Head, Ease.InOutSine, (0, 0), (0.4f, -10f), (1.2f, -10f), (1.6f, 0));
        p.State("1_Patch", Patient.ThenSettle(Motions.Combine(patch, Motions.Idle(p.Well)), "1_Idle_1"));
        HedgehogKit.SharedStates(p, "1_", "1_Idle_1", sickAtSalve: false);
    }
}
