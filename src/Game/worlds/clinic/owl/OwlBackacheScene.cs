/*
 * Sets up the owl's backache case in two stages: a scanner with loose bones to drag home, then a
 * box of four tools. Build makes the owl and its states first, then the bones, the tools and the
 * OwlGameBack controller, which is handed the animator, scanner, skeleton and voices it works
 * with. Tools and controller start the states by name, and the clips name the event to raise when
 * an action is over, so those strings must agree with the code that uses them. Band draws the
 * bandage for both the waiting and the turning states.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// "OwlBackache": the owl behind the X-ray scanner with eleven loose bones, then the box with the bandage, the
/// stethoscope, the pill and water, and food.
/// </summary>
public sealed class OwlBackacheScene : ISceneDefinition
{
    const string V = "worlds/clinic/voice_";

    /// <summary>Each bone: its name, where it belongs in the skeleton and its angle there, and where it lies loose.</summary>
    static readonly (string bone, Vector2 place, float angle, Vector2 loose, float looseAngle)[] Bones =
    {
        ("skull", new(0, 1.45f), 0, new(-3.45f, 2.05f), -20),
        ("ribs", new(0, 0.5f), 0, new(3.45f, 2.0f), 15),
        ("spine", new(0, -0.25f), 0, new(3.5f, -2.35f), 90),
        ("pelvis", new(0, -1.15f), 0, new(-3.45f, -1.55f), 20),
        ("tail", new(0, -1.75f), 0, new(3.45f, -1.45f), -15),
        ("wing_upper", new(-1.2f, 0.65f), -35, new(-3.4f, 0.95f), 10),
        ("wing_upper", new(1.2f, 0.65f), 35, new(3.4f, 0.95f), -10),
        ("wing_lower", new(-1.75f, -0.4f), -70, new(-3.4f, 0.15f), 0),
        ("wing_lower", new(1.75f, -0.4f), 70, new(3.4f, 0.15f), 5),
        ("leg", new(-0.45f, -2.1f), 90, new(-3.4f, -0.65f), 0),
        ("leg", new(0.45f, -2.1f), 90, new(3.4f, -0.6f), 0),
    };

    public void Build(Scene s)
    {
        var cameraAnim = ClinicKit.Camera(s);
        ClinicKit.Room(s);

        var owl = ClinicPatients.Build(s, PatientKind.Owl, ClinicKit.PatientAt);
        OwlStates(owl);

        var scanner = ClinicKit.Scanner(s, "clinic/owl_xray");
        // The skeleton starts hidden; OwlGameBack passes it to ScannerStart when the game starts
        // and to ScannerEnd after the last bone. Bones and places are its children, so the table's
        // positions are relative to it.
        var skelet = scanner.Child("Skelet", 0, 0.6f).Inactive();
        // The table's eleven rows must match the 11 that OwlGameBack.FixBone counts to: with fewer
        // rows the scanner stage would never end, with more it would end early.
        for (int i = 0; i < Bones.Length; i++)
        {
            var (bone, place, angle, loose, looseAngle) = Bones[i];
            var target = skelet.Child("Place" + i, place.X, place.Y).Rotated(angle).Scaled(0.8f)
                .Sprite("clinic/bone_" + bone + "_place", ClinicKit.ScannerOrder + 2);
            // Each loose bone gets its own drawing order above the places, 3 to 13 over
            // ScannerOrder, so overlapping bones don't flicker. Its target is the place of its own
            // row: the two "wing_upper" bones share a picture, but row 5 belongs at x -1.2 and row
            // 6 at x 1.2.
            skelet.Child("Bone" + i, loose.X, loose.Y).Rotated(looseAngle).Scaled(0.8f)
                .Sprite("clinic/bone_" + bone, ClinicKit.ScannerOrder + 3 + i).Grip()
                .With<OwlBone>(b => b.target = target.Transform);
        }

        var box = ClinicKit.Box(s);
        var beak = ClinicKit.InBox(ClinicKit.PatientAt + new Vector2(0, 2.9f));
        // Tool numbers run one behind the task numbers, because task 0 is the bones, which need no
        // tool: the stethoscope is tool 1 but task 2, as in OwlGameBack.EndSteth.
        var tools = new[]
        {
            ClinicKit.Aimed<OwlBandage>(box.box, 0, "Bandage", "clinic/tool_bandage", V + "owl_bandage", owl.Anim,
                ClinicKit.PatientAt + new Vector2(0, 1.5f)),
            ClinicKit.Aimed<FoxItem1>(box.box, 1, "Stethoscope", "clinic/tool_steth", V + "owl_steth", owl.Anim,
                ClinicKit.PatientAt + new Vector2(0, 1.9f), t => t.targetAnimName = "0_Steth"),
            ClinicKit.Tool<OwlPillDrink>(box.box, 2, "PillDrink", "clinic/tool_pill_tray", V + "owl_pill", t =>
            {
                // This tool has two pictures, the pill and the cup, to go with the two states
                // "0_Pill_0" and "0_Pill_1", so no single state name is set here.
                t.targetAnimator = owl.Anim;
                t.targetPos = beak;
                t.targetSprite1 = s.Art("clinic/tool_pill");
                t.targetSprite2 = s.Art("clinic/tool_cup");
            }),
            ClinicKit.Tool<FoxItem1>(box.box, 3, "Food", "clinic/tool_owl_food", V + "owl_food", t =>
            {
                t.targetAnimator = owl.Anim;
                t.targetAnimName = "0_Eat";
                t.targetPos = beak;
            }),
        };
        var game = s.Obj("OwlGameBack");
        var c = game.Add<OwlGameBack>(g =>
        {
            // OwlGameBack.Awake starts "0_Scanner_0" through this animator, so it has to be set
            // before Awake runs.
            g.owlAnim = owl.Anim;
            g.scanner = scanner;
            g.skelet = skelet;
            g.start = ClinicKit.Voice(game, "Start", V + "owl_bones");
            g.end = ClinicKit.Voice(game, "End", V + "owl_bye");
            g.praise = ClinicKit.Voice(game, "Praise", V + "praise_good_doctor");
        });
        // Four icons stand for five stages: the food has none, and OwlGameBack.EndEat accordingly
        // ticks no task but goes on to the farewell.
        ClinicKit.Frame(s, c, cameraAnim, box, ClinicKit.Panel(s, "clinic/scanner_icon_bones", "clinic/tool_bandage", "clinic/tool_steth", "clinic/tool_pill_tray"),
            tools, "home/case_owl_back", V + "owl_story");
    }

    /// <summary>The owl's states in this case ("0_" names), each a visible action with its event at its end.</summary>
    static void OwlStates(Patient owl)
    {
        // The part names and mouth pictures of the well figure also serve the bandage turns played
        // on the sick one.
        var f = owl.Well;
        owl.State("0_Scanner_0", owl.Idle(sick: true), sick: true);
        owl.State("0_Scanner_1", owl.Happy());
        owl.State("0_Idle_1", owl.Idle(sick: false));
        owl.State("0_Bye", owl.Bye());

        // Wings lifted to be bandaged; each turn wraps one more band round the tummy.
        for (int level = 0; level <= 3; level++)
        {
            // The wings are held at -40 and 40 degrees, the same angles the turns below keep, so
            // they don't jump between waiting and turning.
            var wait = owl.Holding(sick: true, -40, 40);
            Band(wait, level, grow: false);
            owl.State("0_Bandage_" + level + "_wait", wait, sick: true);
        }
        // The first turn is "0_Bandage_0" and there is no "0_Bandage_1"; from 2 on, name and level
        // agree. "0_Bandage_2", for example, wraps band 2 and raises "EndBandage2", and
        // "0_Bandage_2_wait" then shows that band at rest.
        foreach (var (state, level) in new[] { ("0_Bandage_0", 1), ("0_Bandage_2", 2), ("0_Bandage_3", 3), ("0_Bandage_4", 4) })
        {
            var turn = AnimationClip.Build(1.2f, name: "bandage turn")
                .RotZ(f.Arms[0], (0, -40f), (1.2f, -40f)).RotZ(f.Arms[1], (0, 40f), (1.2f, 40f))
                .RotZ(f.Body, Ease.InOutSine, (0, 0), (0.3f, -6f), (0.6f, 6f), (0.9f, -3f), (1.2f, 0))
                .Sprite(f.Mouth, (0, f.MouthO), (1.1f, f.MouthSmile));
            Band(turn, level, grow: true);
            // The fourth turn is the first to show the well owl; the three before it still show
            // the sick one.
            owl.State(state, Motions.Combine(turn, Motions.Idle(owl.Sick)).Event(1.2f, "EndBandage" + level), sick: level < 4);
        }

        // The stethoscope on its chest while its heart beats.
        var steth = AnimationClip.Build(2.4f, name: "listen")
            .Scale("body/heart", Ease.InOutSine, (0, 0.6f), (0.3f, 1.2f), (0.6f, 0.8f), (0.9f, 1.25f), (1.2f, 0.8f), (1.5f, 1.25f), (1.8f, 0.8f), (2.1f, 1.25f), (2.4f, 1f))
            .ScaleY(f.Body, Ease.InOutSine, (0, 1f), (0.6f, 1.05f), (1.2f, 0.98f), (1.8f, 1.05f), (2.4f, 1f))
            .Sprite(f.Mouth, (0, f.MouthO), (2.2f, f.MouthSmile))
            .Event(2.4f, "EndSteth");
        // The stethoscope and heart are named as extra parts of this state. The heart swells four
        // times, 0.6 s apart, and is back at its normal size when "EndSteth" comes at 2.4 s.
        owl.State("0_Steth", Patient.ThenSettle(Motions.Combine(steth, Motions.Blink(f)), "0_Idle_1"), false, "body/steth", "body/heart");

        // The pill in the beak, swallowed; then water from a cup lifted in the wing.
        var pill = AnimationClip.Build(1.6f, name: "pill")
            .Active("body/head/pill", (0, true), (0.7f, false))
            .Sprite(f.Mouth, (0, f.MouthOpen), (0.6f, f.MouthChew), (1.4f, f.MouthSmile))
            .PosY(f.Head, Ease.InOutSine, (0, f.Rest(f.Head).Y), (0.7f, f.Rest(f.Head).Y - 0.1f), (1.0f, f.Rest(f.Head).Y + 0.05f), (1.6f, f.Rest(f.Head).Y))
            .Event(1.6f, "EndPill");
        // The pill is switched off at 0.7 s, when the head is at its lowest and the beak has just
        // begun to chew, so it seems swallowed.
        owl.State("0_Pill_0", Patient.ThenSettle(Motions.Combine(pill, Motions.Idle(f)), "0_Idle_1"), false, "body/head/pill");
        // The wing is up from 0.4 to 1.4 s and the head tips back only from 0.5 to 1.3 s, so the
        // cup arrives before the sip and leaves after it.
        var drink = AnimationClip.Build(1.8f, name: "drink")
            .RotZ(f.Arms[1], Ease.InOutSine, (0, 0), (0.4f, 125f), (1.4f, 125f), (1.8f, 0))
            .RotZ(f.Head, Ease.InOutSine, (0, 0), (0.5f, 12f), (1.3f, 12f), (1.8f, 0))
            .Sprite(f.Mouth, (0, f.MouthOpen), (1.4f, f.MouthSmile))
            .Event(1.8f, "EndPill1");
        // The cup hangs under the arm in the object tree and so moves with it, without keys of its
        // own.
        owl.State("0_Pill_1", Patient.ThenSettle(Motions.Combine(drink, Motions.Idle(f)), "0_Idle_1"), false, "body/arm_r/cup");

        // Food from a bowl held in front: chewing, then goodbye.
        var eat = Motions.Combine(AnimationClip.Build(2f, name: "eat").RotZ(f.Arms[0], (0, 30f)).RotZ(f.Arms[1], (0, -30f)),
            owl.Eat(2f, "EndEat"));
        owl.State("0_Eat", Patient.ThenSettle(eat, "0_Bye"), false, "body/food");
    }

    /// <summary>The bandage at a level (0: none); growing, it wraps its newest band in during the first 0.8 s.</summary>
    static void Band(AnimationClip c, int level, bool grow)
    {
        // This key is written at level 0 too, so that the wait before the first turn hides the
        // band.
        c.Active("body/band", (0, level > 0));
        if (level == 0) return;
        // Each level from 1 to 4 has a picture of its own; level 0 has returned by now, so
        // "band_0" is never asked for.
        c.Sprite("body/band", (0, "clinic/owl/band_" + level));
        // Growth ends at 0.8 s of a 1.2 s turn, so the band has its full width well before the
        // turn's event.
        if (grow) c.ScaleX("body/band", (0, 0.2f), (0.8f, 1f));
        else c.ScaleX("body/band", (0, 1f));
    }
}
