/*
 * Lays out the mole's bump case: the stage, the mole's animation states, a box of four tools and
 * the MoleGameLump controller. The tools start states by name, such as "1_Compress" and "1_Eat",
 * and the clips report back with named events at their end, such as "EndEat", so such a name has
 * to change on both sides at once. The bump stays in view until the last bandage turn, the band
 * from the first turn on.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"MoleLump": a bump on the mole's head; a cool compress, a syrup, a bandage round its head and food, then caps and glasses.</summary>
public sealed class MoleLumpScene : ISceneDefinition
{
    const string V = "worlds/clinic/voice_molelump_";
    const string Bump = "body/head/bump", Band = "body/head/band";

    public void Build(Scene s)
    {
        var (cameraAnim, mole) = ClinicKit.Stage(s, PatientKind.Mole, dressUp: true);
        States(mole);

        var box = ClinicKit.Box(s);
        // A tool's number is also its place in this array, its icon's place in the list below and
        // its task in MoleGameLump, so reordering means changing them together.
        var tools = new[]
        {
            ClinicKit.Aimed<FoxItem1>(box.box, 0, "Compress", "clinic/tool_compress", V + "compress", mole.Anim, MoleKit.Crown(mole),
                t => t.targetAnimName = "1_Compress"),
            ClinicKit.Bottle<MoleMixture>(box.box, 1, V + "syrup", mole.Anim, MoleKit.Mouth(mole)),
            ClinicKit.Aimed<MoleBandage>(box.box, 2, "Bandage", "clinic/tool_bandage", V + "bandage", mole.Anim, MoleKit.Crown(mole)),
            ClinicKit.Aimed<FoxItem1>(box.box, 3, "Food", "clinic/tool_owl_food", V + "food", mole.Anim, MoleKit.Mouth(mole),
                t => t.targetAnimName = "1_Eat"),
        };
        var c = s.Obj("MoleGameLump").Add<MoleGameLump>();
        MoleKit.Frame(s, c, cameraAnim, mole, box, tools,
            new[] { "clinic/tool_compress", "clinic/tool_syrup", "clinic/tool_bandage", "clinic/tool_owl_food" }, "home/case_mole_lump", "molelump", "1_");
    }

    /// <summary>The band round the head at a level: none, then a quarter wider each turn.</summary>
    static AnimationClip Wrapped(AnimationClip c, int level, bool grow)
    {
        if (level == 0) return c;
        // The width goes in quarters: at level 2 the turn grows the band from 0.25 to 0.5 in 0.8 s
        // and the wait holds 0.5, so the wait starts where the turn ended.
        float w = level / 4f;
        return grow ? c.Track(Band, TrackProperty.ScaleX, Ease.OutQuad, (0, w - 0.25f), (0.8f, w)) : c.ScaleX(Band, (0, w));
    }

    static void States(Patient p)
    {
        var f = p.Sick;
        p.State("1_Idle_0", Motions.Combine(AnimationClip.Build(2f, true, "bump").Scale(Bump, Ease.InOutSine, (0, 1f), (1f, 1.12f), (2f, 1f)), p.Idle(true)),
            true, Bump);
        MoleKit.OnHead(p, "1_Compress", "compress", 2.4f, "EndCompress1", "1_Idle_2", true, Bump);
        p.State("1_Idle_2", p.Idle(true), true, Bump);
        p.Syrup("1_", mouth => p.Holding(true, 20, -20, mouth), sick: true, Bump);
        p.State("1_Idle_1", p.Idle(false), false, Bump);

        // The bandage: it holds its head still; each turn wraps a little more of the band round it.
        for (int level = 0; level <= 3; level++)
        {
            var wait = Wrapped(AnimationClip.Build(3f, true, "bandage wait").RotZ(f.Arms[0], (0, 30f)).RotZ(f.Arms[1], (0, -30f)), level, grow: false);
            // A wait is named for the turn to come: level 0 gives "1_Bandage_1_wait", level 3
            // "1_Bandage_4_wait".
            p.State("1_Bandage_" + (level + 1) + "_wait", Motions.Combine(wait, p.Idle(false)), false, level > 0 ? new[] { Bump, Band } : new[] { Bump });
        }
        // The first turn is "1_Bandage_0" and there is no "1_Bandage_1"; from 2 on, the number in
        // the name equals the level.
        foreach (var (state, level) in new[] { ("1_Bandage_0", 1), ("1_Bandage_2", 2), ("1_Bandage_3", 3), ("1_Bandage_4", 4) })
        {
            var turn = Wrapped(AnimationClip.Build(1.2f, name: "bandage turn")
                .RotZ(f.Head, Ease.InOutSine, (0, 0), (0.3f, -6f), (0.6f, 6f), (0.9f, -3f), (1.2f, 0))
                .Sprite(f.Mouth, (0, f.MouthO), (1.1f, f.MouthSmile)), level, grow: true)
                .Event(1.2f, "EndBandage" + level);
            var clip = Motions.Combine(turn, Motions.Idle(p.Well));
            // The fourth turn leaves the bump out, so it is gone before the band is fully round,
            // and only this turn settles by itself, into "1_Idle_3".
            p.State(state, level < 4 ? clip : Patient.ThenSettle(clip, "1_Idle_3"), false, level < 4 ? new[] { Bump, Band } : new[] { Band });
        }
        p.State("1_Idle_3", p.Idle(false), false, Band);

        var eat = Motions.Combine(AnimationClip.Build(2f, name: "eat").RotZ(f.Arms[0], (0, 30f)).RotZ(f.Arms[1], (0, -30f)), p.Eat(2f, "EndEat"));
        p.State("1_Eat", Patient.ThenSettle(eat, "1_Happy"), false, Band, "body/food");
        MoleKit.Moods(p, "1_", Band);
    }
}
