/*
 * Assembles the fox's whole case: the patient and its named states, the scanner with its candies,
 * the four tools, and the FoxStomache component that holds them together. Tools and states meet
 * only through strings: a tool's targetAnimName names a state that FoxStates registers, and the
 * clips raise named events at set times. A renamed state or event therefore has to change on both
 * sides. Build fills the case's fields before handing it to ClinicKit.Frame with the box, panel
 * and tools.
 */
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// "FoxStomachache": five sweets to pop in the fox's tummy under the scanner, then the syrup, a drink, a cake the fox
/// turns down, and three apples.
/// </summary>
public sealed class FoxStomachacheScene : ISceneDefinition
{
    const string V = "worlds/clinic/voice_";

    /// <summary>
    /// Positions are offsets within the Candies object, and the loop in Build adds the "clinic/"
    /// prefix to each sprite. A picture may repeat because objects are named by index: the two
    /// "candy_pink" entries become Candy0 and Candy4.
    /// </summary>
    static readonly (string sprite, Vector2 at, float angle)[] Candies =
    {
        ("candy_pink", new(-1.15f, -0.95f), 15), ("candy_blue", new(1.1f, -0.9f), -20), ("lollipop", new(0.0f, -1.05f), 10),
        ("candy_yellow", new(-0.65f, -1.95f), -10), ("candy_pink", new(0.75f, -1.9f), 25),
    };

    public void Build(Scene s)
    {
        var cameraAnim = ClinicKit.Camera(s);
        ClinicKit.Room(s);

        var fox = ClinicPatients.Build(s, PatientKind.Fox, ClinicKit.PatientAt);
        FoxStates(fox);
        var mouth = ClinicKit.PatientAt + fox.Well.Rest("body/head") + fox.Well.Rest("body/head/mouth");

        var scanner = ClinicKit.Scanner(s, "clinic/fox_xray");
        var candies = scanner.Child("Candies", 0, 0.6f).Inactive();
        candies.Child("Tummy", 0, -1.4f).Scaled(1.15f).Sprite("clinic/tummy", ClinicKit.ScannerOrder + 2);
        // Starts at 1.2, the scale each candy is built with, so the pop begins without a jump. The
        // candy has faded out by 0.4 s and is switched off at 0.44 s, just inside the 0.45 s clip.
        var pop = AnimationClip.Build(0.45f, name: "candy pops")
            .Scale("", Ease.OutQuad, (0, 1.2f), (0.2f, 1.8f), (0.4f, 0.3f))
            .Alpha("", (0, 1f), (0.15f, 1f), (0.4f, 0f))
            .Active("", (0, true), (0.44f, false));
        for (int i = 0; i < Candies.Length; i++)
        {
            var (sprite, at, angle) = Candies[i];
            // The sorting order rises with i, from ScannerOrder + 3 to + 7, which keeps the
            // candies above the tummy at + 2 and gives overlapping ones a fixed order.
            var candy = candies.Child("Candy" + i, at.X, at.Y).Rotated(angle).Scaled(1.2f).Sprite("clinic/" + sprite, ClinicKit.ScannerOrder + 3 + i).Grip();
            candy.Audio("shell/pop");
            // Disabled so that the pop waits for a tap: FoxCandy destroys the collider first,
            // which makes a second tap return early, then enables this animator.
            candy.Add<Animator>(a => a.AddState("pop", pop)).Enabled = false;
            candy.With<FoxCandy>();
        }

        var box = ClinicKit.Box(s);
        var game = s.Obj("FoxStomache");
        var c = game.Add<FoxStomache>();
        // For the drop tools only. The bottle gets the plain mouth point instead, because
        // SyrupBottle measures from its spout's world position.
        var target = ClinicKit.InBox(mouth);
        var bottle = ClinicKit.Bottle<FoxMixture>(box.box, 0, V + "fox_syrup", fox.Anim, mouth, t => t.foxStomache = c);
        var tools = new[]
        {
            bottle,
            ClinicKit.Tool<FoxItem1>(box.box, 1, "Drink", "clinic/tool_juice", V + "fox_drink", t =>
            {
                t.targetAnimator = fox.Anim;
                t.targetAnimName = "1_Drink";
                t.targetPos = target;
            }),
            ClinicKit.Tool<FoxItem1>(box.box, 2, "Cake", "clinic/tool_cake", V + "fox_cake", t =>
            {
                t.targetAnimator = fox.Anim;
                t.targetAnimName = "1_Refuse";
                t.targetPos = target;
            }),
            ClinicKit.Tool<FoxItem1>(box.box, 3, "Apple", "clinic/tool_apple_0", V + "fox_apple", t =>
            {
                t.targetAnimator = fox.Anim;
                t.targetAnimName = "1_Apple";
                t.targetPos = target;
            }),
        };
        c.foxAnim = fox.Anim;
        c.scanner = scanner;
        c.candies = candies;
        // Three bites need four pictures: state "1_Eat_" + k swaps apple k for apple k + 1, so the
        // last bite ends on number 3.
        for (int i = 0; i < 4; i++) c.appleSprites[i] = s.Art("clinic/tool_apple_" + i);
        c.start1 = ClinicKit.Voice(game, "Start1", V + "fox_look");
        c.start2 = ClinicKit.Voice(game, "Start2", V + "fox_candies");
        c.end = ClinicKit.Voice(game, "End", V + "fox_bye");
        c.praise = ClinicKit.Voice(game, "Praise", V + "praise_good_doctor");
        // The panel has three icons for four tools, and its first is the candies, so indexes
        // differ: the syrup is tool 0 but icon 1, and the cake and apple have no icon.
        ClinicKit.Frame(s, c, cameraAnim, box, ClinicKit.Panel(s, "clinic/scanner_icon_candies", "clinic/tool_syrup", "clinic/tool_juice"),
            tools, "home/case_fox_stomach", V + "fox_story");
    }

    /// <summary>The fox's states in this case ("1_" names, and the bottle's unprefixed "Mixture_" ones).</summary>
    static void FoxStates(Patient fox)
    {
        var f = fox.Well;
        const float tummyL = 22, tummyR = -22, toMouth = -130;

        fox.State("1_Idle_0", fox.Holding(sick: true, tummyL, tummyR), sick: true);
        // At the bottle it holds its tummy.
        fox.Syrup("", mouth => fox.Holding(sick: true, tummyL, tummyR, mouth), sick: true);
        // The resting state once the fox is well; the drink, the refusal and the first two bites
        // all settle here.
        fox.State("1_Idle_1", fox.Idle(sick: false));
        fox.State("1_Happy", fox.Bye());

        // A drink from the glass at its mouth.
        var drink = AnimationClip.Build(1.8f, name: "drink")
            .RotZ(f.Head, Ease.InOutSine, (0, 0), (0.4f, 10f), (1.4f, 10f), (1.8f, 0))
            .Sprite(f.Mouth, (0, f.MouthO), (1.5f, f.MouthSmile))
            .Event(1.8f, "EndDrink");
        fox.State("1_Drink", Patient.ThenSettle(Motions.Combine(drink, Motions.Idle(f)), "1_Idle_1"), false, "body/head/cup");

        // The cake: no, thank you.
        var refuse = Motions.Combine(
            AnimationClip.Build(1.4f, name: "refuse").RotZ(f.Arms[0], Ease.OutQuad, (0, 0), (0.3f, -50f), (1.1f, -50f), (1.4f, 0))
                .Event(1.4f, "EndRefuse"),
            Motions.ShakeNo(f, shakes: 5, angle: 16f));
        fox.State("1_Refuse", Patient.ThenSettle(refuse, "1_Idle_1"), false, "body/cake");

        // An apple lifted to the mouth; the bite itself is one of "1_Eat_0" to "1_Eat_2".
        var lift = AnimationClip.Build(0.6f, name: "apple up")
            .RotZ(f.Arms[1], Ease.OutQuad, (0, 0), (0.45f, toMouth), (0.6f, toMouth))
            .RotZ("body/arm_r/apple", Ease.OutQuad, (0, 0), (0.45f, -toMouth), (0.6f, -toMouth))
            .Sprite(f.Mouth, (0, f.MouthOpen))
            .Event(0.5f, "CheckApple");
        // Has no settling state, unlike the drink and the cake, because a bite follows with the
        // arm still raised. CheckApple comes at 0.5 s, after the arm arrives at 0.45 s. The apple
        // turns +130 while the arm turns -130, so it stays upright.
        fox.State("1_Apple", Motions.Combine(lift, Motions.Idle(f)), false, "body/arm_r/apple");
        for (int k = 0; k < 3; k++)
        {
            // Begins at the angle where the lift ended, so the arm does not jump between the two
            // states; it is lowered only from 1.4 s.
            var bite = Motions.Combine(
                AnimationClip.Build(1.8f, name: "apple bite").RotZ(f.Arms[1], (0, toMouth), (1.4f, toMouth), (1.8f, 0))
                    .RotZ("body/arm_r/apple", (0, -toMouth), (1.4f, -toMouth), (1.8f, 0))
                    .Sprite("body/arm_r/apple", (0, "clinic/tool_apple_" + k), (0.35f, "clinic/tool_apple_" + (k + 1))),
                fox.Eat(1.8f, "EndApple"));
            // Bites 0 and 1 return to rest for another apple; bite 2 settles in "1_Happy", which
            // plays the goodbye motion.
            fox.State("1_Eat_" + k, Patient.ThenSettle(bite, k < 2 ? "1_Idle_1" : "1_Happy"), false, "body/arm_r/apple");
        }
    }
}
