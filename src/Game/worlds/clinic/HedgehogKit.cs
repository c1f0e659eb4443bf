/*
 * Builds what the hedgehog's bath and bees scenes have in common. SharedStates registers the
 * animation states under the case's prefix, Salve and Pear make the tools that later ask for those
 * states by name, and Frame fills in the controller and hands it to ClinicKit. The state names
 * must match the strings in HedgehogPomad and HedgehogGolabi, and the clip events "EndPomad" and
 * "EndEat" must match methods of HedgehogEventa. The bath flag picks "0_" names in the tools, so
 * it has to agree with the prefix given to SharedStates.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The pieces of the hedgehog's two case scenes: its salve and pear states and tools, and the scene's frame.</summary>
public static class HedgehogKit
{
    const string V = "worlds/clinic/voice_";
    public const float HandsL = 55, HandsR = -55;

    /// <summary>Its tummy, where the salve, the patch and the tweezers go, and its mouth (world points).</summary>
    public static Vector2 Tummy => ClinicKit.PatientAt + new Vector2(0, 1.2f);

    /// <summary>
    /// Sums rest offsets, so the point stays put while the head moves in a clip.
    /// </summary>
    public static Vector2 Mouth(Patient p) => ClinicKit.PatientAt + p.Well.Rest("body/head") + p.Well.Rest("body/head/mouth");

    /// <summary>The states both cases use with their prefix: the salve rubbed in, hands out for the pear, three bites, goodbye.</summary>
    public static void SharedStates(Patient p, string P, string afterSalve, bool sickAtSalve)
    {
        var f = p.Well;
        p.State(P + "Bye", p.Bye());
        var rub = AnimationClip.Build(2.4f, name: "salve")
            .RotZ(f.Arms[0], Ease.InOutSine, (0, 0), (0.3f, 40f), (0.6f, 20f), (0.9f, 40f), (1.2f, 20f), (1.5f, 40f), (1.8f, 20f), (2.4f, 0))
            .RotZ(f.Head, Ease.InOutSine, (0, 0), (0.6f, -6f), (1.8f, 6f), (2.4f, 0))
            .Sprite(f.Eyes, (0, f.Sprite("eyes_closed")), (2.1f, f.Sprite("eyes_open")))
            .Sprite(f.Mouth, (0, f.MouthO), (0.5f, f.MouthSmile))
            .Event(2.4f, "EndPomad");
        // Blinking is off because the rub clip sets the eyes itself: closed from the start, open
        // again at 2.1 s.
        p.State(P + "Salve_0", Motions.Combine(rub, Motions.Idle(f, blink: false)), sickAtSalve);
        // This name is used whole, without adding P; on release HedgehogPomad asks for "0_Idle_2"
        // or "1_Idle_1".
        p.State(afterSalve, p.Idle(sickAtSalve), sickAtSalve);

        // One key per arm at time 0 holds the pose; the bite clips use the same angles, so the
        // arms stay out from one to the other.
        var hands = AnimationClip.Build(4f, true, "hands out").RotZ(f.Arms[0], (0, HandsL)).RotZ(f.Arms[1], (0, HandsR))
            .Sprite(f.Mouth, (0, f.MouthOpen));
        p.State(P + "Hands_0", Motions.Combine(hands, p.Idle(false)));
        p.State(P + "Hands_2", p.Idle(false));
        // Bite k swaps pear picture k for k + 1 at 0.35 s: "Eat_0" shows 0 then 1, "Eat_2" shows 2
        // then 3. The first two settle into "Hands_2", the last into "Bye".
        for (int k = 0; k < 3; k++)
        {
            var bite = Motions.Combine(
                AnimationClip.Build(1.8f, name: "pear bite").RotZ(f.Arms[0], (0, HandsL)).RotZ(f.Arms[1], (0, HandsR))
                    .PosY("body/pear", Ease.OutQuad, (0, 1.2f), (0.3f, 1.6f), (1.4f, 1.6f), (1.8f, 1.2f))
                    .Sprite("body/pear", (0, "clinic/tool_pear_" + k), (0.35f, "clinic/tool_pear_" + (k + 1))),
                p.Eat(1.8f, "EndEat"));
            p.State(P + "Eat_" + k, Patient.ThenSettle(bite, k < 2 ? P + "Hands_2" : P + "Bye"), false, "body/pear");
        }
    }

    public static SceneObject Salve(Scene s, SceneObject box, int slot, Patient p, bool bath, string prompt) =>
        ClinicKit.Tool<HedgehogPomad>(box, slot, "Salve", "clinic/tool_salve", prompt, t =>
        {
            t.targetAnimator = p.Anim;
            t.targetPos = ClinicKit.InBox(Tummy);
            t.isBathGame = bath;
        });

    public static SceneObject Pear(Scene s, SceneObject box, Patient p, bool bath, string prompt) =>
        ClinicKit.Tool<HedgehogGolabi>(box, 3, "Pear", "clinic/tool_pear_0", prompt, t =>
        {
            t.targetAnimator = p.Anim;
            t.targetPos = ClinicKit.InBox(Mouth(p));
            t.isBathGame = bath;
            // Three bites need four pictures: the untouched pear and one after each bite.
            for (int i = 0; i < 4; i++) t.golabiSprites[i] = s.Art("clinic/tool_pear_" + i);
        });

    /// <summary>The controller's fields and the shared frame.</summary>
    public static void Frame(Scene s, HedgehogCase c, Animator camera, Patient p, (SceneObject box, SkeletonAnimation door) box,
        SceneObject[] tools, string[] icons, string picture, string voice)
    {
        c.charAnim = p.Anim;
        c.end = ClinicKit.Voice(c.SceneObject, "End", V + voice + "_bye");
        ClinicKit.Frame(s, c, camera, box, ClinicKit.Panel(s, icons), tools, picture, V + voice + "_story");
    }
}
