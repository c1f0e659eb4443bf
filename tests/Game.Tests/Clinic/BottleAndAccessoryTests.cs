/*
 * Tests the syrup bottles, the nose drops and the hat by dragging them around a fixture patient
 * whose target is at or near the origin. Each test builds a ClinicFixture with its tool, moves the
 * pointer to distances just inside and just outside a limit, and reads the patient's state, the
 * recorded case calls and the tool's own look. A drag starts at the tool's place, so tests that
 * drag twice first wait for the tool to get back there.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class BottleAndAccessoryTests
{
    /// <summary>A bottle in the fixture: the hand-held look (child 0), the spout at its centre (child 1), a dosing cap.</summary>
    static ClinicFixture Bottle(string kind, float mouthDepth = 0)
    {
        // The first callback builds the tool. The second runs after it and hands the case to the
        // fox's bottle, the one kind here that is given it through foxGame.
        return new ClinicFixture(o =>
        {
            // Starts hidden; taking the bottle shows this child, and letting go hides it again and
            // brings the bottle's own sprite back.
            o.Child("InHand").Sprite("clinic/tool_syrup_held").Inactive();
            o.Child("Spout");
            var cap = o.Child("Cap").Sprite("clinic/syrup_cap");
            var capAnim = cap.Add<Animator>(a => a.AddState("def", Clips.Still()).AddState("open", Clips.Still()).AddState("close", Clips.Still()));
            SyrupBottle b = kind switch
            {
                "fox" => o.Add<FoxMixture>(),
                "bat" => o.Add<BatMixture>(),
                _ => o.Add<MoleMixture>(),
            };
            b.mixtureAnim = capAnim;
            // The depth moves the mouth along Z, so the distance in the plane and the full
            // distance can differ. With 0.3 for both, the full distance is the root of 0.18, about
            // 0.42, which is beyond the bat's 0.35.
            b.targetPos = new Vector3(0, 0, mouthDepth);
            b.isActive = true;
            return b;
        }, o => { if (o.GetComponent<FoxMixture>() is { } fox) fox.foxGame = o.Scene.Find("Case").GetComponent<RecordingCase>(); });
    }

    /// <summary>
    /// The rows come in pairs on either side of a limit: 0.46 and 0.44 for the fox and the mole,
    /// 0.36 and 0.34 for the bat. The fox's opening limit is bracketed more loosely, between 1.0
    /// and 2.6.
    /// </summary>
    public static IEnumerable<object[]> Bands() => new[]
    {
        // bottle, spout's distance to the mouth in the plane, depth of the mouth, the patient's state held there, drinking
        new object[] { "fox", 2.6f, 0f, "Rest", false },
        new object[] { "fox", 1.0f, 0f, "Mixture_0", false },
        new object[] { "fox", 0.46f, 0f, "Mixture_0", false },
        new object[] { "fox", 0.44f, 0f, "Mixture_3", true },
        new object[] { "bat", 0.36f, 0f, "1_Mixture_0", false },
        new object[] { "bat", 0.34f, 0f, "1_Mixture_3", true },
        // In the plane within 0.35 but farther in full: the bat's bottle stays open, the bat does not drink yet.
        new object[] { "bat", 0.3f, 0.3f, "1_Mixture_0", false },
        new object[] { "mole", 0.46f, 0f, "1_Mixture_0", false },
        new object[] { "mole", 0.44f, 0f, "1_Mixture_3", true },
    };

    [Theory]
    [MemberData(nameof(Bands))]
    public void A_bottle_opens_near_the_mouth_and_the_patient_drinks_within_the_inner_radius(string kind, float distance, float depth, string state, bool drinking)
    {
        var f = Bottle(kind, depth);
        // Twelve steps from x = 3 to 0.44 are about 0.21 each, so the bottle passes through the
        // opening band before it gets to the mouth.
        f.Hold(new Vector2(distance, 0), frames: 12);
        Assert.Equal(state, f.State);
        // The case and the bottle each keep an isEating flag, and the two must agree.
        Assert.Equal(drinking, f.Case.isEating);
        Assert.Equal(drinking, f.ToolObject.GetComponent<SyrupBottle>().isEating);
        f.AssertNoErrors();
    }

    [Fact]
    public void Moving_the_bottle_off_the_mouth_stops_the_drinking_and_far_away_closes_it()
    {
        var f = Bottle("fox");
        var bottle = f.ToolObject.GetComponent<SyrupBottle>();
        f.Hold(new Vector2(0.2f, 0), frames: 12);
        Assert.True(f.Case.isEating);
        Assert.True(f.ToolObject.Transform.GetChild(0).SceneObject.ActiveSelf);
        f.MoveTo(new Vector2(1f, 0));
        // Leaving the mouth with the bottle still open gives Mixture_2; going out of the opening
        // band as well gives Mixture_1.
        Assert.Equal("Mixture_2", f.State);
        Assert.False(f.Case.isEating);
        f.MoveTo(new Vector2(3f, 0));
        Assert.Equal("Mixture_1", f.State);
        Assert.False(bottle.isOpen);
        // Back at the mouth, and then pulled away in one sweep: the drinking stops as well as the bottle closing.
        f.MoveTo(new Vector2(1f, 0));
        f.MoveTo(new Vector2(0.2f, 0));
        Assert.True(f.Case.isEating);
        // This single move ends about 4.1 units away and skips the band between. Closing must
        // therefore clear both isEating flags itself, since no step in between does it.
        f.MoveTo(new Vector2(4f, 1f));
        Assert.Equal("Mixture_1", f.State);
        Assert.False(f.Case.isEating);
        Assert.False(bottle.isEating);
        f.Release(new Vector2(4f, 1f));
        Assert.True(f.ToolObject.GetComponent<SpriteRenderer>().Enabled);
        Assert.False(f.ToolObject.Transform.GetChild(0).SceneObject.ActiveSelf);
        f.AssertNoErrors();
    }

    [Fact]
    public void An_empty_bottle_ends_for_good_with_its_sprite_left_hidden()
    {
        var f = Bottle("bat");
        var bottle = f.ToolObject.GetComponent<SyrupBottle>();
        f.Hold(new Vector2(0.1f, 0), frames: 12);
        // End is called with the pointer still down, so the move and the release that follow reach
        // a finished bottle. They must neither change the patient's state nor bring the sprite
        // back.
        bottle.End();
        Assert.Equal("1_Idle_2", f.State);
        Assert.True(bottle.done);
        Assert.False(bottle.isActive);
        f.MoveTo(new Vector2(1f, 1f));
        f.Release(new Vector2(1f, 1f));
        Assert.Equal("1_Idle_2", f.State);
        Assert.False(f.ToolObject.GetComponent<SpriteRenderer>().Enabled);
    }

    [Fact]
    public void Nose_drops_are_put_in_and_taps_on_the_nose_closer_than_a_second_and_a_half_are_ignored()
    {
        var f = new ClinicFixture(o => o.Add<FoxNose>(n => { n.targetAnimName = "0_NasalDrops_1"; n.isActive = true; }), o =>
        {
            // The nose starts inactive and cannot be tapped until the drops have landed; End
            // switches it off again.
            var nose = o.Scene.Obj("Nose", -2, 2).Box(1, 1).Inactive();
            nose.Add<FoxNoseHit>(h => h.foxAnim = o.Scene.Find("Patient").GetComponent<Animator>());
            o.GetComponent<FoxNose>().foxHit = nose;
        });
        var drops = f.ToolObject.GetComponent<FoxNose>();
        // The two drops bracket the reach of the nose drops: 1.6 is a miss that plays the tool's
        // pop, and 1.4 is a hit.
        f.DropAt(new Vector2(1.6f, 0));
        Assert.Equal("pop", f.ToolObject.GetComponent<Animator>().CurrentState);
        // The next drag presses at the tool's starting place, so the missed tool is given ninety
        // frames to be there again.
        f.Host.Frames(90);
        f.DropAt(new Vector2(1.4f, 0));
        Assert.Equal("0_NasalDrops_1", f.State);
        Assert.True(drops.foxHit.ActiveSelf);
        var nosePoint = new Vector2(-2, 2);
        int Taps() => f.Case.Calls.Count(c => c == "NoseSpray");
        f.Host.Tap(nosePoint);
        Assert.Equal("0_NasalDrops_2", f.State);
        f.Host.Seconds(1.0);
        f.Host.Tap(nosePoint);
        Assert.Equal(1, Taps());
        // The third tap comes 1.6 seconds after the first but 0.6 after the ignored one. It
        // counts, so an ignored tap must not start the wait anew.
        f.Host.Seconds(0.6);
        f.Host.Tap(nosePoint);
        Assert.Equal(2, Taps());
        drops.End();
        Assert.False(drops.foxHit.ActiveSelf);
        f.AssertNoErrors();
    }

    [Fact]
    public void An_accessory_worn_becomes_the_skin_and_a_second_replaces_it_while_a_miss_goes_back_behind()
    {
        // Filled in by the second callback while the fixture's constructor builds the scene, so it
        // is set before the first assertion reads it.
        Animator back = null;
        var f = new ClinicFixture(o => o.Add<FoxHat>(h => { h.id = 1; h.targetAnimName = "0_Hat"; h.targetPos = Vector3.Zero; }), o =>
        {
            back = o.Scene.Obj("Back").Add<Animator>(a => a.AddState("call", Clips.PopIn()));
            back.Enabled = false;
            o.GetComponent<FoxHat>().backButtonAnim = back;
        });
        var hat = f.ToolObject.GetComponent<FoxHat>();
        var sr = f.ToolObject.GetComponent<SpriteRenderer>();
        // The hat's reach lies between 2.4 and 2.6. A miss puts it at sorting order -10 and leaves
        // the back button's animator off; a hit switches that animator on.
        f.DropAt(new Vector2(2.6f, 0));
        Assert.Equal(-10, sr.SortingOrder);
        Assert.False(back.Enabled);
        f.Host.Frames(90);
        f.DropAt(new Vector2(2.4f, 0));
        Assert.Equal("Hat_1", f.PatientRig.SkinName);
        Assert.Equal("0_Hat", f.State);
        Assert.True(back.Enabled);
        f.Host.Frames(90);
        // A worn hat must be back at its place, or the second drag would press on nothing.
        Assert.True(Vector3.Distance(f.ToolObject.Transform.Position, new Vector3(ClinicFixture.ToolAt, 0)) < 0.01f);
        // The same object stands in for a second accessory: the skin name follows the id, so 2
        // gives Hat_2 in place of Hat_1.
        hat.id = 2;
        f.DropAt(new Vector2(0.5f, 0));
        Assert.Equal("Hat_2", f.PatientRig.SkinName);
        f.AssertNoErrors();
    }
}
