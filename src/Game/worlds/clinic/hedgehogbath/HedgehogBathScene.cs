/*
 * Assembles the hedgehog's bath: the patient and its states, the dust and foam effects over its
 * back, the comb, shampoo, salve and pear in the box, and the HedgehogGameBath case. The effects
 * start inactive and are handed to the tools they belong to, the dust to the comb and the foam to
 * the shampoo. HedgehogKit supplies the salve, the pear, the states shared with them and the final
 * framing, so this code holds only what is particular to combing and washing.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>"HedgehogBath": a dusty hedgehog combed, washed with shampoo, its skin salved, and a pear to eat.</summary>
public sealed class HedgehogBathScene : ISceneDefinition
{
    const string V = "worlds/clinic/voice_hhbath_";

    public void Build(Scene s)
    {
        var (cameraAnim, hog) = ClinicKit.Stage(s, PatientKind.Hedgehog);
        States(hog);
        // The world point that the comb and the shampoo aim at, and from which the dust and the
        // foam are placed.
        var back = ClinicKit.PatientAt + new Vector2(0, 1.9f);

        // The clip's heights are full positions, not offsets, so they are built from back.Y too:
        // the dust rises from 0.1 to 0.8 above it. It has faded out by 1.2 s, which hides the jump
        // back to the start of the loop.
        var dust = s.Obj("Dust", back.X, back.Y + 0.3f).Sprite("clinic/dust", ClinicKit.PatientOrder + 12);
        dust.Add<Animator>(a => a.AddState("fly", AnimationClip.Build(1.2f, loop: true, name: "dust flies")
            .PosY("", Ease.OutQuad, (0, back.Y + 0.1f), (1.2f, back.Y + 0.8f)).Alpha("", (0, 1f), (1.2f, 0f))));
        dust.Inactive();
        // The scale is 0.95 at both ends of the clip, so the loop has no visible seam.
        var foam = s.Obj("Foam", back.X, back.Y + 0.2f).Sprite("clinic/foam", ClinicKit.PatientOrder + 12);
        foam.Add<Animator>(a => a.AddState("bubble", AnimationClip.Build(1f, loop: true, name: "foam")
            .Scale("", Ease.InOutSine, (0, 0.95f), (0.5f, 1.05f), (1f, 0.95f))));
        foam.Inactive();

        var box = ClinicKit.Box(s);
        // Built ahead of the tool array because the held bottle and its cap must still be attached
        // to it; its slot in the box is 1, the same as its place in the array.
        var shampoo = ClinicKit.Tool<HedgehogShampoo>(box.box, 1, "Shampoo", "clinic/tool_shampoo", V + "shampoo", t =>
        {
            t.targetAnimator = hog.Anim;
            t.targetPos = ClinicKit.InBox(back);
            t.foam = foam;
        });
        // The bottle as held, tipped over the back, with its cap.
        var inHand = shampoo.Child("InHand", 0, 0.1f).Sprite("clinic/tool_shampoo_held", ClinicKit.ToolOrder + 1).Inactive();
        var cap = inHand.Child("Cap", -0.72f, 0.3f).Rotated(70).Sprite("clinic/shampoo_cap", ClinicKit.ToolOrder + 2);
        // The cap's closed position, equal to where it is placed above; the clips leave from it
        // and return to it.
        var shut = new Vector2(-0.72f, 0.3f);
        // "open" leaves the cap moved away and transparent, and "close" starts from that very
        // point and brings it back. "def" sets position, angle and opacity at once, so it restores
        // the closed cap from whichever state came before.
        shampoo.GetComponent<HedgehogShampoo>().shampooAnim = cap.Add<Animator>(a => a
            .AddState("def", AnimationClip.Build(0f).Move("", (0, shut)).RotZ("", (0, 70f)).Alpha("", (0, 1f)))
            .AddState("open", AnimationClip.Build(0.3f, name: "cap off").Move("", Ease.OutQuad, (0, shut), (0.3f, new Vector2(0.2f, 1.2f)))
                .Alpha("", (0, 1f), (0.3f, 0f)))
            .AddState("close", AnimationClip.Build(0.25f, name: "cap on").Move("", (0, new Vector2(0.2f, 1.2f)), (0.25f, shut))
                .RotZ("", (0, 70f)).Alpha("", (0, 0f), (0.25f, 1f))));

        var tools = new[]
        {
            ClinicKit.Tool<HedgehogComb>(box.box, 0, "Comb", "clinic/tool_comb", V + "comb", t =>
            {
                t.targetAnimator = hog.Anim;
                t.targetPos = ClinicKit.InBox(back);
                t.dust = dust;
            }),
            shampoo,
            HedgehogKit.Salve(s, box.box, 2, hog, bath: true, V + "salve"),
            HedgehogKit.Pear(s, box.box, hog, bath: true, V + "pear"),
        };
        var c = s.Obj("HedgehogGameBath").Add<HedgehogGameBath>();
        HedgehogKit.Frame(s, c, cameraAnim, hog, box, tools,
            new[] { "clinic/tool_comb", "clinic/tool_shampoo", "clinic/tool_salve", "clinic/tool_pear_0" }, "home/case_hedgehog_bath", "hhbath");
    }

    /// <summary>Dusty and sad, combed with its eyes shut, washed swaying, shaking off the water, salved, then the pear.</summary>
    static void States(Patient p)
    {
        var f = p.Well;
        p.State("0_Idle_0", p.Idle(sick: true), sick: true);
        // The eyes open at 2.3 s, shortly before EndComb fires at the end of the clip. The idle
        // motion is added without its blink, which would compete with this clip for the picture of
        // the eyes.
        var comb = AnimationClip.Build(2.6f, name: "combing")
            .RotZ(f.Body, Ease.InOutSine, (0, 0), (0.4f, 4f), (0.8f, -4f), (1.2f, 4f), (1.6f, -4f), (2.0f, 4f), (2.6f, 0))
            .Sprite(f.Eyes, (0, f.Sprite("eyes_closed")), (2.3f, f.Sprite("eyes_open")))
            .Event(2.6f, "EndComb");
        p.State("0_Comb_0", Motions.Combine(comb, Motions.Idle(f, blink: false)));
        p.State("0_Idle_1", p.Idle(false));
        // A loop whose first and last keys match, so the swaying goes on smoothly. It carries no
        // event, so the clip itself never reports an end: the washing lasts until another state is
        // started.
        var wash = AnimationClip.Build(1.6f, true, "washing")
            .RotZ(f.Head, Ease.InOutSine, (0, -5f), (0.8f, 5f), (1.6f, -5f))
            .ScaleY(f.Body, Ease.InOutSine, (0, 1f), (0.4f, 0.96f), (0.8f, 1f), (1.2f, 0.96f), (1.6f, 1f))
            .Sprite(f.Eyes, (0, f.Sprite("eyes_closed")))
            .Sprite(f.Mouth, (0, f.MouthO));
        p.State("0_Shampoo_0", Motions.Combine(wash, Motions.Idle(f, blink: false)));
        // The swings shrink from 8 to 6 degrees and stop at 0.7 s, which leaves a short rest, with
        // the smile from 0.8 s, before the happy bounce that follows in the sequence.
        var shake = AnimationClip.Build(1f, name: "shake off")
            .RotZ(f.Body, (0, 0), (0.1f, 8f), (0.2f, -8f), (0.3f, 8f), (0.4f, -8f), (0.5f, 6f), (0.6f, -6f), (0.7f, 0))
            .Sprite(f.Mouth, (0, f.MouthOpen), (0.8f, f.MouthSmile));
        p.State("0_Shampoo_2", ClinicClips.Sequence(true, "clean", shake, Motions.HappyBounce(f), Motions.Idle(f), Motions.Idle(f)));
        HedgehogKit.SharedStates(p, "0_", "0_Idle_2", sickAtSalve: false);
    }
}
