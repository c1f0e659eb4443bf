using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

public enum PatientKind { Bat, Fox, Hedgehog, Mole, Owl }

/// <summary>
/// A patient in a case scene: one rigged character (its skins on a <see cref="SkeletonAnimation"/>, its states on an
/// <see cref="Animator"/>), its event receiver, the things it holds in its clips, and clip builders for its moods.
/// Built by <see cref="ClinicPatients.Build"/>; the case scene adds the states its Parts name.
/// </summary>
public sealed class Patient
{
    public const string Brows = "body/head/brows", Ouch = "body/ouch";

    internal Patient(Figure well, Figure sick, SceneObject o, string[] props, float waveDrop = 0f)
    {
        this.waveDrop = waveDrop;
        Well = well;
        Sick = sick;
        Object = o;
        Props = props;
        Rig = o.GetComponent<SkeletonAnimation>();
        Anim = o.GetComponent<Animator>();
    }

    /// <summary>The character with a smile at rest, and with a sad mouth at rest (before it is treated).</summary>
    public Figure Well { get; }
    public Figure Sick { get; }
    public SceneObject Object { get; }
    public Animator Anim { get; }
    public SkeletonAnimation Rig { get; }
    /// <summary>Parts shown only by the clips that name them (a pill in the beak, a cup in the paw).</summary>
    public string[] Props { get; }

    Figure F(bool sick) => sick ? Sick : Well;

    /// <summary>Degrees the waving arm stays below the house wave (a big wing held high would hide behind the head).</summary>
    readonly float waveDrop;

    /// <summary>
    /// Adds a state: the clip with the patient's mood (worried brows and pain marks when sick) and with every prop
    /// hidden except those shown (which the clip may still move, show or hide itself).
    /// </summary>
    public Patient State(string name, AnimationClip clip, bool sick = false, params string[] shown)
    {
        var dress = AnimationClip.Build(0f, name: "dress");
        dress.Sprite(Brows, (0f, Well.Sprite(sick ? "brows_sad" : "brows_up")));
        dress.Active(Ouch, (0f, sick));
        foreach (var p in Props) dress.Active(p, (0f, shown.Contains(p)));
        Anim.AddState(name, Motions.Combine(clip, dress));
        return this;
    }

    // ---------- moods ----------

    public AnimationClip Idle(bool sick) => Motions.Idle(F(sick));

    /// <summary>Happy for ever: a hop, then breathing, again and again.</summary>
    public AnimationClip Happy() => ClinicClips.Sequence(true, "happy", Motions.HappyBounce(Well), Motions.Idle(Well, blink: true));

    /// <summary>Waves goodbye, hops, breathes, and again.</summary>
    public AnimationClip Bye() => ClinicClips.Sequence(true, "bye", Wave(), Motions.HappyBounce(Well), Motions.Idle(Well));

    AnimationClip Wave()
    {
        var wave = Motions.Wave(Well, waves: 3);
        if (waveDrop == 0f) return wave;
        var arm = wave.Tracks.First(t => t.Property == TrackProperty.RotationZ);
        var lower = AnimationClip.Build(wave.Length, name: "wave")
            .RotZ(arm.Path, arm.Ease, arm.Times.Zip(arm.Values, (t, v) => (t, v == 0f ? 0f : v - MathF.Sign(v) * waveDrop)).ToArray());
        return Motions.Combine(lower, wave);
    }

    /// <summary>Breathing with the arms held at angles (screen-left arm first), as when holding its tummy or lifting its wings.</summary>
    public AnimationClip Holding(bool sick, float left, float right, string mouth = null)
    {
        var f = F(sick);
        var hold = AnimationClip.Build(4f, true, "holding")
            .RotZ(f.Arms[0], (0f, left)).RotZ(f.Arms[1], (0f, right));
        if (mouth != null) hold.Sprite(f.Mouth, (0f, f.Sprite(mouth)));
        return Motions.Combine(hold, Motions.Idle(f));
    }

    /// <summary>
    /// The four states at a syrup bottle (prefix + "Mixture_0" to "Mixture_3"): looking at the open bottle with its mouth
    /// round, back to its pose when it closes, chewing when the drinking stops, sipping while it drinks.
    /// </summary>
    public void Syrup(string prefix, Func<string, AnimationClip> pose, bool sick, params string[] shown)
    {
        var f = F(sick);
        var head = f.Rest(f.Head).Y;
        State(prefix + "Mixture_0", Motions.Combine(AnimationClip.Build(4f, true).RotZ(f.Head, (0, -7f)), pose("mouth_o")), sick, shown);
        State(prefix + "Mixture_1", pose(null), sick, shown);
        State(prefix + "Mixture_2", pose("mouth_chew"), sick, shown);
        var sip = AnimationClip.Build(0.8f, loop: true, name: "sip")
            .RotZ(f.Head, (0, -7f))
            .PosY(f.Head, Ease.InOutSine, (0, head), (0.4f, head - 0.06f), (0.8f, head))
            .Sprite(f.Mouth, (0, f.MouthOpen), (0.45f, f.MouthChew));
        State(prefix + "Mixture_3", Motions.Combine(sip, pose(null)), sick, shown);
    }

    /// <summary>A one-shot clip that ends with an event, then settles into a resting state.</summary>
    public static AnimationClip ThenSettle(AnimationClip clip, string settleState) => clip.Event(clip.Length, nameof(PatientMood.Settle), settleState);

    /// <summary>Chewing (with an end event), holding a prop.</summary>
    public AnimationClip Eat(float seconds, string end, bool sick = false) => Motions.Chew(F(sick), seconds, bites: 4, bob: 0.07f, end: end);
}

/// <summary>The one factory of the clinic's patients: their figures, skins, props and receivers.</summary>
public static class ClinicPatients
{
    /// <summary>Builds a patient standing at its feet's point, with its skins, props hidden, its receiver and mood settler.</summary>
    public static Patient Build(Scene s, PatientKind kind, Vector2 feet, int order = ClinicKit.PatientOrder)
    {
        var (well, props, skins) = Describe(kind);
        var rig = well.BuildRig(s, kind.ToString(), feet.X, feet.Y, order: order);
        var o = rig.SceneObject;
        foreach (var (name, map) in skins) rig.AddSkin(name, map);
        o.AddComponent<Animator>();
        foreach (var (path, scale) in props)
        {
            var t = o.Transform.Find(path);
            t.LocalScale = new Vector3(scale, scale, 1);
            t.SceneObject.SetActive(false);
        }
        o.Transform.Find(Patient.Ouch).SceneObject.SetActive(false);
        // The owl's bandage shows only once its clips wrap it.
        o.Transform.Find("body/band")?.SceneObject.SetActive(false);
        switch (kind)
        {
            case PatientKind.Owl: o.AddComponent<OwlEvents>(); break;
            case PatientKind.Fox: o.AddComponent<FoxEvents>(); break;
            case PatientKind.Bat: o.AddComponent<BatEvents>(); break;
            case PatientKind.Hedgehog: o.AddComponent<HedgehogEventa>(); break;
            case PatientKind.Mole: o.AddComponent<MoleEvents>(); break;
        }
        o.AddComponent<PatientMood>();
        var sick = Describe(kind).figure;
        sick.MouthSmile = sick.Sprite("mouth_sad");
        // The bat's wing spreads wide from its shoulder: raised only part way it waves beside the head, not behind it.
        return new Patient(well, sick, o, props.Select(p => p.path).ToArray(), kind == PatientKind.Bat ? 90f : 0f);
    }

    static (Figure figure, (string path, float scale)[] props, (string name, (string, string)[] map)[] skins) Describe(PatientKind kind) => kind switch
    {
        PatientKind.Owl => (Owl(), new[] { ("body/steth", 1f), ("body/heart", 1f), ("body/head/pill", 1f), ("body/arm_r/cup", 0.55f), ("body/food", 0.62f),
                ("body/head/thermo", 0.5f) }.Concat(Wound(0.55f)).ToArray(),
            new[]
            {
                ("sick", new[] { ("body/head", "clinic/owl/head_sick") }),
                ("happy", new[] { ("body/head", "clinic/owl/head") }),
                ("bandaged", new[] { ("body/head", "clinic/owl/head"), ("body/band", "clinic/owl/band_4") }),
            }),
        PatientKind.Fox => (Fox(), new[] { ("body/arm_r/apple", 0.5f), ("body/head/cup", 0.48f), ("body/cake", 0.62f), ("body/head/napkin", 0.75f),
                ("body/head/thermo", 0.55f), ("body/head/drops", 0.6f) },
            new[]
            {
                ("sick", new[] { ("body/head", "clinic/fox/head_sick") }),
                ("happy", new[] { ("body/head", "clinic/fox/head") }),
                ("Hat_1", new[] { ("body/head", "clinic/fox/head_hat_1") }),
                ("Hat_2", new[] { ("body/head", "clinic/fox/head_hat_2") }),
                ("Hat_3", new[] { ("body/head", "clinic/fox/head_hat_3") }),
            }),
        PatientKind.Bat => (Bat(), new[] { ("body/head/napkin", 0.7f), ("body/head/thermo", 0.5f), ("body/head/drops", 0.55f) }.Concat(Wound(0.55f)).Append(("body/apple", 0.5f)).ToArray(),
            new[]
            {
                ("sick", new[] { ("body/head", "clinic/bat/head_sick") }),
                ("happy", new[] { ("body/head", "clinic/bat/head") }),
                ("bandaged", new[] { ("body/arm_l", "clinic/bat/wing_l_plaster") }),
                ("Umbrella_1", new[] { ("body/arm_r", "clinic/bat/wing_r_umbrella_1") }),
                ("Umbrella_2", new[] { ("body/arm_r", "clinic/bat/wing_r_umbrella_2") }),
                ("Umbrella_3", new[] { ("body/arm_r", "clinic/bat/wing_r_umbrella_3") }),
            }),
        PatientKind.Hedgehog => (Hedgehog(), new[] { ("body/pear", 0.5f) }.Concat(Enumerable.Range(0, 5).Select(i => ("body/torso/sting" + i, 0.8f))).ToArray(),
            new[]
            {
                ("0", new[] { ("body/torso", "clinic/hedgehog/torso") }),
                ("1", new[] { ("body/torso", "clinic/hedgehog/torso_salve") }),
                ("2", new[] { ("body/torso", "clinic/hedgehog/torso_patch") }),
                ("sick", new[] { ("body/head", "clinic/hedgehog/head_sick") }),
                ("happy", new[] { ("body/head", "clinic/hedgehog/head") }),
            }),
        PatientKind.Mole => (Mole(), new[] { ("body/head/thermo", 0.5f), ("body/head/compress", 0.6f), ("body/arm_r/cup", 0.5f), ("body/food", 0.6f),
            ("body/head/bump", 1f), ("body/head/band", 1f) }, MoleSkins()),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };

    /// <summary>A wound on the screen-left wing: the cut, its four stitches and the syringe given beside it.</summary>
    public const string WoundPart = "body/arm_l/wound";
    public static string Stitch(int k) => "body/arm_l/stitch" + k;

    static IEnumerable<(string, float)> Wound(float syringe) =>
        new[] { (WoundPart, 1f), ("body/arm_l/syringe", syringe) }.Concat(Enumerable.Range(0, 4).Select(k => (Stitch(k), 1f)));

    static RigPart[] WoundParts(Vector2 at, int order, string sprite = "clinic/wound") =>
        new[]
        {
            new RigPart(WoundPart, sprite, at.X, at.Y, order),
            new RigPart("body/arm_l/syringe", "clinic/tool_syringe", at.X - 0.55f, at.Y + 0.2f, order + 2),
        }.Concat(Enumerable.Range(0, 4).Select(k => new RigPart(Stitch(k), "clinic/stitch", at.X - 0.27f + k * 0.17f, at.Y + 0.02f, order + 1))).ToArray();

    static (string, (string, string)[])[] MoleSkins()
    {
        var skins = new List<(string, (string, string)[])>
        {
            ("sick", new[] { ("body/head", "clinic/mole/head_sick") }),
            ("happy", new[] { ("body/head", "clinic/mole/head") }),
            ("bandaged", new[] { ("body/head", "clinic/mole/head_bandage") }),
            ("Suncream", new[] { ("body/head", "clinic/mole/head_cream"), ("body/torso", "clinic/mole/torso_cream") }),
            ("Empty", new[] { ("body/head", "clinic/mole/head"), ("body/torso", "clinic/mole/torso") }),
        };
        for (int k = 1; k <= 3; k++)
        {
            skins.Add(("Cap_" + k, new[] { ("body/head", "clinic/mole/head_cap_" + k) }));
            skins.Add(("Glasses_" + k, new[] { ("body/head", "clinic/mole/head_glasses_" + k) }));
        }
        return skins.ToArray();
    }

    const string OwlArt = "clinic/owl", FoxArt = "clinic/fox", BatArt = "clinic/bat", HedgehogArt = "clinic/hedgehog", MoleArt = "clinic/mole";

    // ---------- part lists, back to front in the rig's order ----------

    /// <summary>"body" on the ground, then the groups of parts as given.</summary>
    static RigPart[] Parts(params IEnumerable<RigPart>[] groups) => groups.SelectMany(g => g).Prepend(new RigPart("body", null, 0, 0)).ToArray();

    /// <summary>A left and right limb ("body/{limb}_l", "_r") at ±x, drawn from the art's "{sprite}_l" and "_r".</summary>
    static RigPart[] Pair(string art, string limb, string sprite, float x, float y, int order) => new[]
    {
        new RigPart("body/" + limb + "_l", art + "/" + sprite + "_l", -x, y, order),
        new RigPart("body/" + limb + "_r", art + "/" + sprite + "_r", x, y, order),
    };

    static RigPart[] Legs(string art, float x, float y, int order) => Pair(art, "leg", "leg", x, y, order);

    /// <summary>The pain marks at the side, then the head on its neck.</summary>
    static RigPart[] OuchAndHead(string art, Vector2 ouch, int ouchOrder, float neck, int headOrder) => new[]
    {
        new RigPart(Patient.Ouch, art + "/ouch", ouch.X, ouch.Y, ouchOrder),
        new RigPart("body/head", art + "/head", 0, neck, headOrder),
    };

    /// <summary>Eyes, brows and mouth on the head's centre line (the mouth on its own order when given).</summary>
    static RigPart[] Face(string art, float eyes, float brows, float mouth, int order, int? mouthOrder = null) => new[]
    {
        new RigPart("body/head/eyes", art + "/eyes_open", 0, eyes, order),
        new RigPart(Patient.Brows, art + "/brows_sad", 0, brows, order),
        new RigPart("body/head/mouth", art + "/mouth_smile", 0, mouth, mouthOrder ?? order),
    };

    static RigPart[] Torso(string art, float y, int order) => new[] { new RigPart("body/torso", art + "/torso", 0, y, order) };

    /// <summary>The bat, 4 units tall to its ear tips: round body, big ears, membrane wings for arms.</summary>
    static Figure Bat() => new(BatArt, BatParts().Concat(WoundParts(new Vector2(-0.8f, -0.45f), 2)).ToArray()) { FrontView = true };

    static RigPart[] BatParts() => Parts(
        Legs(BatArt, 0.35f, 0.18f, 2),
        Pair(BatArt, "arm", "wing", 0.75f, 1.75f, 1),
        Torso(BatArt, 1.15f, 3),
        OuchAndHead(BatArt, new Vector2(1.0f, 1.2f), 4, 1.95f, 5),
        Face(BatArt, 0.78f, 1.1f, 0.22f, 6),
        new[]
        {
            new RigPart("body/head/napkin", "clinic/napkin", 0, 0.44f, 9),
            new RigPart("body/head/thermo", "clinic/tool_thermometer", 0.5f, 0.2f, 9),
            new RigPart("body/head/drops", "clinic/tool_nose_drops", 0.1f, 1.0f, 9),
            new RigPart("body/apple", "clinic/tool_apple_0", 0, 1.3f, 9),
        });

    /// <summary>The hedgehog, 3.4 units tall: spiny back, cream tummy and face, pointed snout.</summary>
    static Figure Hedgehog() => new(HedgehogArt, Parts(
        new[] { new RigPart("body/spines", HedgehogArt + "/spines", 0, 1.75f, 0) },
        Torso(HedgehogArt, 1.1f, 1),
        Legs(HedgehogArt, 0.4f, 0.18f, 2),
        Pair(HedgehogArt, "arm", "arm", 0.75f, 1.55f, 3),
        OuchAndHead(HedgehogArt, new Vector2(1.3f, 1.3f), 4, 1.85f, 4),
        Face(HedgehogArt, 0.75f, 1.05f, 0.06f, 5),
        new[]
        {
            new RigPart("body/pear", "clinic/tool_pear_0", 0, 1.2f, 9),
            new RigPart("body/torso/sting0", "clinic/sting", -0.45f, 0.3f, 2),
            new RigPart("body/torso/sting1", "clinic/sting", 0.38f, 0.45f, 2),
            new RigPart("body/torso/sting2", "clinic/sting", 0.05f, -0.05f, 2),
            new RigPart("body/torso/sting3", "clinic/sting", -0.32f, -0.42f, 2),
            new RigPart("body/torso/sting4", "clinic/sting", 0.45f, -0.3f, 2),
        })) { FrontView = true };

    /// <summary>The mole, 3.7 units tall: velvet body, pink nose and paws, tiny eyes.</summary>
    static Figure Mole() => new(MoleArt, Parts(
        Legs(MoleArt, 0.45f, 0.18f, 1),
        Torso(MoleArt, 1.3f, 2),
        Pair(MoleArt, "arm", "arm", 0.8f, 1.8f, 3),
        OuchAndHead(MoleArt, new Vector2(1.2f, 1.4f), 4, 2.1f, 4),
        Face(MoleArt, 0.88f, 1.15f, 0.02f, 5),
        new[]
        {
            new RigPart("body/head/thermo", "clinic/tool_thermometer", 0.45f, 0.08f, 9),
            new RigPart("body/head/bump", "clinic/bump", 0.55f, 1.45f, 6),
            new RigPart("body/head/band", MoleArt + "/band", 0, 0, 7),
            new RigPart("body/head/compress", "clinic/tool_compress", 0.1f, 1.35f, 8),
            new RigPart("body/arm_r/cup", "clinic/tool_cup", 0.05f, -0.85f, 9),
            new RigPart("body/food", "clinic/tool_owl_food", 0, 1.05f, 9),
        })) { FrontView = true };

    /// <summary>The owl, 4.4 units tall: egg body, round head with tufts and eye discs, a beak for a mouth, wings.</summary>
    static Figure Owl() => new(OwlArt, OwlParts().Concat(WoundParts(new Vector2(-0.1f, -0.62f), 6, OwlArt + "/wound")).ToArray()) { FrontView = true };

    static RigPart[] OwlParts() => Parts(
        Legs(OwlArt, 0.42f, 0.22f, 1),
        Torso(OwlArt, 1.45f, 2),
        new[]
        {
            new RigPart("body/band", OwlArt + "/band_1", 0, 1.45f, 3),
            new RigPart("body/food", "clinic/tool_owl_food", 0, 0.95f, 9),
            new RigPart("body/steth", OwlArt + "/steth", 0, 2.3f, 4),
            new RigPart("body/heart", OwlArt + "/heart", 0.45f, 1.95f, 5),
        },
        OuchAndHead(OwlArt, new Vector2(1.3f, 1.45f), 5, 2.45f, 6),
        Face(OwlArt, 0.82f, 1.42f, 0.42f, 7, mouthOrder: 8),
        new[] { new RigPart("body/head/pill", OwlArt + "/pill", 0.05f, 0.22f, 9) },
        Pair(OwlArt, "arm", "wing", 1.05f, 2.2f, 5),
        new[]
        {
            new RigPart("body/arm_r/cup", "clinic/tool_cup", 0.15f, -1.3f, 9),
            new RigPart("body/head/thermo", "clinic/tool_thermometer", 0.45f, 0.3f, 9),
        });

    /// <summary>The fox, sitting, 4.6 units tall to its ear tips: tail behind, white tummy, front paws, pointed ears.</summary>
    static Figure Fox() => new(FoxArt, Parts(
        new[] { new RigPart("body/tail", FoxArt + "/tail", 0.75f, 0.45f, 0) },
        Legs(FoxArt, 0.5f, 0.22f, 1),
        Torso(FoxArt, 1.3f, 2),
        new[]
        {
            new RigPart(Patient.Ouch, FoxArt + "/ouch", 1.15f, 1.3f, 4),
            new RigPart("body/cake", "clinic/tool_cake", 0.1f, 1.25f, 9),
        },
        Pair(FoxArt, "arm", "arm", 0.5f, 2.05f, 4),
        new[]
        {
            new RigPart("body/arm_r/apple", "clinic/tool_apple_0", 0, -1.0f, 9),
            new RigPart("body/head", FoxArt + "/head", 0, 2.3f, 5),
        },
        Face(FoxArt, 0.95f, 1.28f, 0.22f, 6),
        new[]
        {
            new RigPart("body/head/cup", "clinic/tool_juice", 0.4f, 0.0f, 8),
            new RigPart("body/head/napkin", "clinic/napkin", 0, 0.45f, 9),
            new RigPart("body/head/thermo", "clinic/tool_thermometer", 0.55f, 0.2f, 9),
            new RigPart("body/head/drops", "clinic/tool_nose_drops", 0.1f, 1.05f, 9),
        })) { FrontView = true };
}
