using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// The doctor's game ("Doctor"): a patient on the couch, the prescription on a clipboard, three numbered syringes
/// on a tray, and the big syringe that appears once the right one is given.
/// </summary>
public sealed class DoctorScene : ISceneDefinition
{
    static readonly Color[] Medicines = { Color.Hex("#E84A5F"), Color.Hex("#2A9DF4"), Color.Hex("#FFC93C") };
    static readonly Color Ink = Color.Hex("#3A2A26");

    public void Build(Scene s)
    {
        var (game, sounds) = JobsKit.Game<doctor>(s, "doctor", "jobs/doctor/office", "#E7F6EC", -7.0f, -2.9f);
        var patient = s.Obj("Patient", 7.5f, 0.35f).Sprite("jobs/doctor/patient0_wait", 2);
        var target = s.Obj("Arm", 6.4f, 0.45f).Transform;
        var dot = s.Obj("Dot", 20f, 0f).Sprite("jobs/doctor/dot", 6);

        // The prescription: two medicines in the prescribed colour and its number in one of three places.
        var cards = s.Obj("Cards", -1.6f, 2.6f).Sprite("jobs/doctor/card", 1);
        var med1 = cards.Child("Med1", -1.4f, -0.25f).Scaled(0.9f).Sprite("jobs/doctor/bottle", 2);
        var med2 = cards.Child("Med2", -0.4f, -0.25f).Scaled(0.9f).Sprite("jobs/doctor/bottle", 2);
        var textTrues = new TextMesh[3];
        for (int i = 0; i < 3; i++)
            textTrues[i] = Label(cards.Child("Number" + i, 0.5f + i * 0.75f, -0.25f).Inactive(), 1.0f);

        // Three syringes on the tray, each with its number and its medicine's colour.
        var tray = s.Obj("Tray", -0.6f, -3.6f).Sprite("jobs/doctor/tray", 1);
        var syringes = new syringe[3];
        var labels = new TextMesh[3];
        for (int i = 0; i < 3; i++)
        {
            var item = JobsKit.Item<syringe, doctor>(tray, "Syringe" + (i + 1), "jobs/doctor/syringe", -2.5f + i * 2.5f, 0.45f, target, sounds);
            item.SceneObject.Child("Liquid", -0.2f, 0f).Sprite("jobs/doctor/syringe_liquid", 4, Medicines[i]);
            item.SceneObject.Child("Badge", -0.25f, 0.62f).Sprite("jobs/doctor/badge", 6);
            labels[i] = Label(item.SceneObject.Child("Number", -0.25f, 0.62f), 0.5f);
            // A thin syringe: its hit box takes in its number badge, for a small finger.
            JobsKit.AtLeast(item.SceneObject, 1.8f, 1.3f, 0f, 0.25f);
            syringes[i] = item;
        }

        // The big syringe: its origin is where the plunger rests when fully in (local x 0).
        var big = s.Obj("BigSyringe", 3.0f, 0.45f).Inactive();
        big.Audio("worlds/jobs/voice_doctor_push", playOnAwake: true);
        big.Child("Barrel", 1.08f, 0f).Sprite("jobs/doctor/big_syringe", 5);
        var medicine = big.Child("Medicine", 1.84f, 0f).Scaled(0.8f, 1f)
            .Sprite("jobs/doctor/big_liquid", 4, Medicines[0], pivot: new Vector2(1f, 0.5f));
        var plunger = big.Child("Plunger", -2.4f, 0f).Sprite("jobs/doctor/plunger", 6).Box(3.4f, 1.4f);
        var push = plunger.Add<inject>(p => p.medicine = medicine.Transform);
        push.handle = plunger.Transform;

        game.patient = patient.GetComponent<SpriteRenderer>();
        game.patients = Poses(s, "wait");
        game.patienceHands = Poses(s, "arm");
        game.happyPatinets = Poses(s, "happy");
        game.textId1 = labels[0];
        game.textId2 = labels[1];
        game.textId3 = labels[2];
        game.textTrues = textTrues;
        game.syringes = syringes;
        game.cards = cards;
        game.bigSyringe = big;
        game.dot = dot.Transform;
        game.injColors = Medicines;
        game.med1 = med1.GetComponent<SpriteRenderer>();
        game.med2 = med2.GetComponent<SpriteRenderer>();
    }

    static Engine.Sprite[] Poses(Scene s, string pose) =>
        new[] { s.Art("jobs/doctor/patient0_" + pose), s.Art("jobs/doctor/patient1_" + pose), s.Art("jobs/doctor/patient2_" + pose) };

    static TextMesh Label(SceneObject o, float size) => o.Add<TextMesh>(t => { t.FontSize = size; t.Color = Ink; t.SortingOrder = 7; });
}
