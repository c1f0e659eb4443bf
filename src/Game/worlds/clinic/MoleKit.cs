using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>The pieces of the mole's two case scenes: the patient, its shared moods, and the cabinet of caps and glasses.</summary>
public static class MoleKit
{
    const string V = "worlds/clinic/voice_";

    public static Vector2 Head(Patient p) => ClinicKit.PatientAt + p.Well.Rest("body/head");
    public static Vector2 Mouth(Patient p) => Head(p) + p.Well.Rest("body/head/mouth");
    /// <summary>The top of its head, where the compress, the bandage and the caps go.</summary>
    public static Vector2 Crown(Patient p) => Head(p) + new Vector2(0, 1.2f);

    /// <summary>Happy for ever, and the little hop when something is worn (then happy), all showing what the treatment left on it.</summary>
    public static void Moods(Patient p, string P, params string[] shown)
    {
        p.State(P + "Happy", p.Happy(), false, shown);
        p.State(P + "Fine", p.Happy(), false, shown);
        p.State(P + "Dressed", Patient.ThenSettle(Motions.HappyBounce(p.Well), P + "Fine"), false, shown);
    }

    /// <summary>A one-shot clip on the head prop (thermometer, compress), ending with its event, then a resting state.</summary>
    public static void OnHead(Patient p, string state, string prop, float seconds, string endEvent, string settle, bool sick, params string[] shown)
    {
        var f = sick ? p.Sick : p.Well;
        var c = AnimationClip.Build(seconds, name: state)
            .Scale("body/head/" + prop, Ease.OutBack, (0, 0.3f), (0.35f, 0.6f), (seconds, 0.6f))
            .RotZ(f.Head, Ease.InOutSine, (0, 0), (0.5f, 5f), (seconds - 0.4f, 5f), (seconds, 0))
            .Sprite(f.Eyes, (0, f.Sprite("eyes_open")), (0.5f, f.Sprite("eyes_closed")), (seconds - 0.3f, f.Sprite("eyes_open")))
            .Event(seconds, endEvent);
        p.State(state, Patient.ThenSettle(Motions.Combine(c, Motions.Idle(f, blink: false)), settle), sick, shown.Append("body/head/" + prop).ToArray());
    }

    public static void Frame(Scene s, MoleCase c, Animator camera, Patient p, (SceneObject box, SkeletonAnimation door) box,
        SceneObject[] tools, string[] icons, string picture, string voice, string P)
    {
        c.charAnim = p.Anim;
        c.end = ClinicKit.Voice(c.SceneObject, "End", V + voice + "_dress");
        ClinicKit.Frame(s, c, camera, box, ClinicKit.Panel(s, icons), tools, picture, V + voice + "_story");
        var items = new List<(string, Func<SceneObject, Accessory>)>();
        for (int k = 1; k <= 3; k++)
        {
            items.Add(("clinic/acc/cap_" + k, o => o.Add<MoleCap>()));
            items.Add(("clinic/acc/glasses_" + k, o => o.Add<MoleHat>()));
        }
        c.cabinetDoorAnim = ClinicKit.Cabinet(s, items.ToArray(), 1.1f, p.Anim, c.backButtonAnim, P + "Dressed", Head(p) + new Vector2(0, 0.8f)).door;
    }
}
