using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>What tells the two cold cases' scenes apart.</summary>
/// <param name="P">The patient's state prefix.</param>
/// <param name="MixturePrefix">The prefix of the bottle's "Mixture_" states.</param>
/// <param name="WellFrom">The first idle state number at which the patient feels better (after the syrup).</param>
/// <param name="RisingThermo">Whether the thermometer's clip starts the bar's rise ("StartThermo").</param>
/// <param name="Voice">The voices' stem ("foxcold", "batcold").</param>
/// <param name="Accessories">The three things on the cabinet's shelves.</param>
public sealed record ColdSettings(PatientKind Kind, string P, string MixturePrefix, int WellFrom, bool RisingThermo, string Voice,
    string Picture, string[] Accessories, float AccessorySize, Vector2 WornAt);

/// <summary>
/// The scene of a cold case: the room with the cabinet, the patient with its cold's states, the box with the napkin,
/// the thermometer, the syrup and the nose drops (with the tap area on the nose), the panel and the case controller.
/// </summary>
public static class ColdCaseScene
{
    const string V = "worlds/clinic/voice_";

    public static void Build<TCase, TBottle, THit, TAcc>(Scene s, ColdSettings k, Action<TCase, SceneObject> sounds,
        Action<TBottle, TCase> bottle, Action<THit, Animator> tapArea)
        where TCase : ColdCase, new() where TBottle : SyrupBottle, new() where THit : NoseHit, new() where TAcc : Accessory, new()
    {
        var (cameraAnim, patient) = ClinicKit.Stage(s, k.Kind, dressUp: true);
        States(patient, k);
        var head = ClinicKit.PatientAt + patient.Well.Rest("body/head");
        var nose = head + new Vector2(0, 0.45f);
        var mouth = head + patient.Well.Rest("body/head/mouth");

        var game = s.Obj("ColdCase");
        var c = game.Add<TCase>();
        c.foxAnim = patient.Anim;
        sounds(c, game);

        var tap = s.Obj("NoseTap", nose.X, nose.Y).Sprite("clinic/tap_ring", 35).Box(1.5f, 1.5f);
        tap.Add<Animator>(a => a.AddState("call", AnimationClip.Build(1.2f, loop: true, name: "tap here")
            .Scale("", Ease.InOutSine, (0, 0.8f), (0.6f, 1.1f), (1.2f, 0.8f))));
        tap.Audio(V + k.Voice + "_tap", playOnAwake: true);
        tapArea(tap.Add<THit>(), patient.Anim);
        tap.Inactive();

        var box = ClinicKit.Box(s);
        var tools = new[]
        {
            ClinicKit.Tool<FoxItem1>(box.box, 0, "Napkin", "clinic/tool_napkin", V + k.Voice + "_napkin", t =>
            {
                t.targetAnimator = patient.Anim;
                t.targetAnimName = k.P + "Napkin";
                t.targetPos = ClinicKit.InBox(nose);
                t.targetSprite = s.Art("clinic/napkin");
            }),
            ClinicKit.Tool<FoxItem1>(box.box, 1, "Thermometer", "clinic/tool_thermometer", V + k.Voice + "_thermo", t =>
            {
                t.targetAnimator = patient.Anim;
                t.targetAnimName = k.P + "Thermo";
                t.targetPos = ClinicKit.InBox(mouth);
            }),
            ClinicKit.Bottle<TBottle>(box.box, 2, V + k.Voice + "_syrup", patient.Anim, mouth, b => bottle(b, c)),
            ClinicKit.Tool<FoxNose>(box.box, 3, "NoseDrops", "clinic/tool_nose_drops", V + k.Voice + "_drops", t =>
            {
                t.targetAnimator = patient.Anim;
                t.targetAnimName = k.P + "NasalDrops_1";
                t.targetPos = ClinicKit.InBox(nose);
                t.foxHit = tap;
            }),
        };
        ClinicKit.Frame(s, c, cameraAnim, box,
            ClinicKit.Panel(s, "clinic/tool_napkin", "clinic/tool_thermometer", "clinic/tool_syrup", "clinic/tool_nose_drops"),
            tools, k.Picture, V + k.Voice + "_story");
        var cabinet = ClinicKit.Cabinet<TAcc>(s, k.Accessories, k.AccessorySize, patient.Anim, c.backButtonAnim, k.P + "Dressed",
            ClinicKit.PatientAt + k.WornAt);
        c.cabinetDoorAnim = cabinet.door;
    }

    /// <summary>The patient's states: sniffling, wiped, the thermometer in its mouth, the syrup, the drops and a sneeze.</summary>
    static void States(Patient p, ColdSettings k)
    {
        var f = p.Sick;
        var P = k.P;
        var headY = f.Rest(f.Head).Y;
        for (int i = 0; i < 4; i++) p.State(P + "Idle_" + i, i < k.WellFrom ? Sniffle(p) : p.Idle(sick: false), sick: i < k.WellFrom);
        p.State(P + "Happy", p.Happy());
        p.State(P + "Dressed", Patient.ThenSettle(Motions.HappyBounce(p.Well), P + "Happy"));

        // A tissue wipes the nose, left, right, left.
        var napkinX = f.Rest("body/head/napkin").X;
        var wipe = AnimationClip.Build(1.6f, name: "wipe")
            .Track("body/head/napkin", TrackProperty.PositionX, Ease.InOutSine, (0, napkinX), (0.3f, napkinX - 0.18f), (0.6f, napkinX + 0.18f), (0.9f, napkinX - 0.18f),
                (1.2f, napkinX + 0.18f), (1.6f, napkinX))
            .RotZ(f.Head, Ease.InOutSine, (0, 0), (0.4f, 6f), (0.8f, -6f), (1.2f, 4f), (1.6f, 0))
            .Sprite(f.Eyes, (0, f.Sprite("eyes_closed")), (1.4f, f.Sprite("eyes_open")))
            .Event(1.6f, "EndNapkins");
        p.State(P + "Napkin", Motions.Combine(wipe, Motions.Idle(f, blink: false)), true, "body/head/napkin");

        // The thermometer in its mouth: it waits, eyes up at it, while the reading rises.
        var thermo = AnimationClip.Build(3f, name: "temperature")
            .RotZ("body/head/thermo", Ease.OutQuad, (0, -25f), (0.4f, 0f), (3f, 0f))
            .RotZ(f.Head, Ease.InOutSine, (0, 0), (0.5f, 5f), (2.5f, 5f), (3f, 0))
            .Sprite(f.Mouth, (0, f.MouthO), (0.4f, f.MouthChew), (2.8f, f.MouthSmile))
            .Event(3f, "EndThermo");
        if (k.RisingThermo) thermo.Event(0.3f, "StartThermo");
        p.State(P + "Thermo", Motions.Combine(thermo, Motions.Blink(f)), true, "body/head/thermo");

        p.Syrup(k.MixturePrefix, mouth => p.Holding(true, 12, -12, mouth), sick: true);

        // The drops over the nose, head back; a squeeze drips them in; the last one makes it sneeze, and it is well.
        var drops = AnimationClip.Build(3f, true, "drops ready")
            .RotZ(f.Head, (0, 8f))
            .PosY(f.Head, (0, headY + 0.08f))
            .Sprite(f.Mouth, (0, f.MouthO));
        p.State(P + "NasalDrops_1", Motions.Combine(drops, Motions.Idle(f)), true, "body/head/drops");
        var dropsY = f.Rest("body/head/drops").Y;
        var squeeze = AnimationClip.Build(1f, name: "squeeze")
            .RotZ(f.Head, (0, 8f))
            .ScaleY("body/head/drops", Ease.InOutSine, (0, 1f), (0.2f, 0.75f), (0.45f, 1f))
            .PosY("body/head/drops", Ease.InOutSine, (0, dropsY), (0.2f, dropsY - 0.08f), (0.45f, dropsY))
            .Sprite(f.Eyes, (0, f.Sprite("eyes_open")), (0.25f, f.Sprite("eyes_closed")), (0.7f, f.Sprite("eyes_open")))
            .Scale(f.Body, Ease.OutQuad, (0, 1f), (0.3f, 1.05f), (0.6f, 1f));
        p.State(P + "NasalDrops_2", Patient.ThenSettle(squeeze, P + "NasalDrops_1"), true, "body/head/drops");
        var sneeze = AnimationClip.Build(1.2f, name: "sneeze")
            .RotZ(f.Head, Ease.InOutSine, (0, 8f), (0.5f, 14f), (0.7f, -10f), (1.2f, 0))
            .PosY(f.Head, Ease.InOutSine, (0, headY + 0.08f), (0.5f, headY + 0.15f), (0.7f, headY - 0.12f), (1.2f, headY))
            .Sprite(f.Eyes, (0, f.Sprite("eyes_closed")), (1f, f.Sprite("eyes_open")))
            .Sprite(f.Mouth, (0, f.MouthO), (0.6f, f.MouthOpen), (1f, f.MouthSmile));
        p.State(P + "NasalDrops_3", Patient.ThenSettle(sneeze, P + "Happy"));
    }

    /// <summary>Sick breathing with a sniff now and then: the head lifts, the mouth goes round.</summary>
    static AnimationClip Sniffle(Patient p)
    {
        var f = p.Sick;
        var sniff = AnimationClip.Build(3f, true, "sniffle")
            .RotZ(f.Head, Ease.InOutSine, (0, 0), (2f, 0), (2.2f, 6f), (2.5f, 0))
            .Sprite(f.Mouth, (0, f.MouthSmile), (2f, f.MouthO), (2.5f, f.MouthSmile));
        return Motions.Combine(sniff, p.Idle(sick: true));
    }
}
