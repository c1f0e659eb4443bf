/*
 * Sets up the sunburn case: Build stages the mole in its sick skin, registers the states, then
 * creates four tools and the MoleGameBurn controller and joins them through MoleKit.Frame.
 * Treatment moves through 0_Idle_0 to 0_Idle_3, with each finished step resting in the next idle,
 * and ends in 0_Happy after the cream.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"MoleBurn": a sunburnt mole; its temperature, a cool compress, a drink and sun cream, then caps and glasses.</summary>
public sealed class MoleBurnScene : ISceneDefinition
{
    const string V = "worlds/clinic/voice_moleburn_";

    public void Build(Scene s)
    {
        var (cameraAnim, mole) = ClinicKit.Stage(s, PatientKind.Mole, dressUp: true);
        // Sunburnt red cheeks until the cream is on.
        mole.Rig.SetSkin("sick");
        States(mole);

        var box = ClinicKit.Box(s);
        // MoleGameBurn addresses these by position and casts Tool(3) to MoleSunCream, so putting
        // another kind of tool in slot 3 would make EndCream throw.
        var tools = new[]
        {
            ClinicKit.Aimed<FoxItem1>(box.box, 0, "Thermometer", "clinic/tool_thermometer", V + "thermo", mole.Anim, MoleKit.Mouth(mole),
                t => t.targetAnimName = "0_Thermo"),
            ClinicKit.Aimed<FoxItem1>(box.box, 1, "Compress", "clinic/tool_compress", V + "compress", mole.Anim, MoleKit.Crown(mole),
                t => t.targetAnimName = "0_Compress"),
            ClinicKit.Aimed<MoleDrink>(box.box, 2, "Cup", "clinic/tool_cup", V + "drink", mole.Anim, MoleKit.Mouth(mole)),
            ClinicKit.Aimed<MoleSunCream>(box.box, 3, "SunCream", "clinic/tool_suncream", V + "cream", mole.Anim,
                ClinicKit.PatientAt + new Vector2(0, 1.8f)),
        };
        var c = s.Obj("MoleGameBurn").Add<MoleGameBurn>();
        MoleKit.Frame(s, c, cameraAnim, mole, box, tools,
            new[] { "clinic/tool_thermometer", "clinic/tool_compress", "clinic/tool_cup", "clinic/tool_suncream" }, "home/case_mole_burn", "moleburn", "0_");
    }

    static void States(Patient p)
    {
        var f = p.Sick;
        // Four identical sick idles under different names, so that each step has its own resting
        // state: Awake starts in 0, the thermometer leads to 1, the compress to 2 and the drink to
        // 3.
        for (int i = 0; i <= 3; i++) p.State("0_Idle_" + i, p.Idle(sick: true), true);
        MoleKit.OnHead(p, "0_Thermo", "thermo", 2.6f, "EndThermometer", "0_Idle_1", true);
        MoleKit.OnHead(p, "0_Compress", "compress", 2.4f, "EndCompress0", "0_Idle_2", true);

        // The cup: paws out when it is lifted, drunk from the right paw, paws down on a miss.
        var hands = AnimationClip.Build(4f, true, "paws out").RotZ(f.Arms[0], (0, 50f)).RotZ(f.Arms[1], (0, -50f)).Sprite(f.Mouth, (0, f.MouthOpen));
        p.State("0_Hands_0", Motions.Combine(hands, p.Idle(true)), true);
        p.State("0_Hands_2", p.Idle(true), true);
        // The drinking arm starts at -50, the angle it has in 0_Hands_0, so the lift begins
        // without a jump. While the arm is held at -150 the cup turns 120 the other way, leaving
        // it a net -30.
        var drink = AnimationClip.Build(2f, name: "drink")
            .RotZ(f.Arms[1], Ease.InOutSine, (0, -50f), (0.4f, -150f), (1.5f, -150f), (2f, 0))
            .RotZ("body/arm_r/cup", Ease.InOutSine, (0, 0f), (0.4f, 120f), (1.5f, 120f), (2f, 0))
            .RotZ(f.Head, Ease.InOutSine, (0, 0), (0.5f, 10f), (1.4f, 10f), (2f, 0))
            .Sprite(f.Mouth, (0, f.MouthOpen), (1.5f, f.MouthSmile))
            .Event(2f, "EndDrink");
        p.State("0_Drink", Patient.ThenSettle(Motions.Combine(drink, Motions.Idle(f)), "0_Idle_3"), true, "body/arm_r/cup");

        // Sun cream rubbed over its face and tummy with both paws.
        var rub = AnimationClip.Build(2.6f, name: "sun cream")
            .RotZ(f.Arms[0], Ease.InOutSine, (0, 0), (0.3f, 60f), (0.6f, 30f), (0.9f, 60f), (1.2f, 30f), (1.5f, 60f), (2.2f, 0))
            .RotZ(f.Arms[1], Ease.InOutSine, (0, 0), (0.3f, -30f), (0.6f, -60f), (0.9f, -30f), (1.2f, -60f), (1.5f, -30f), (2.2f, 0))
            .Sprite(f.Eyes, (0, f.Sprite("eyes_closed")), (2.2f, f.Sprite("eyes_open")))
            .Event(2.6f, "EndCream");
        // The rub clip itself keeps the eyes closed until 2.2 s, so the idle mixed into it has its
        // blink turned off. This is the first treatment state not marked sick.
        p.State("0_Suncream_0", Patient.ThenSettle(Motions.Combine(rub, Motions.Idle(p.Well, blink: false)), "0_Happy"));
        MoleKit.Moods(p, "0_");
    }
}
