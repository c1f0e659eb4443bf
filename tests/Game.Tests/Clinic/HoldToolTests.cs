/*
 * Tries single clinic tools in a ClinicFixture, without playing a whole case. Each fixture gets
 * one tool that is already active; Hold, MoveTo, Release and DropAt work it, and the tests read
 * the patient's clip and skin and the list of calls the tool made on the case. Time moves just
 * when the host is told to run, so waits are placed shortly before and after a tool's limit to pin
 * it down.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class HoldToolTests
{
    /// <summary>
    /// A spot close enough to the patient for a held or dropped tool to take effect.
    /// </summary>
    static readonly Vector2 Near = new(0.5f, 0);

    [Fact]
    public void Letting_go_of_the_shampoo_after_three_point_nine_seconds_cancels_the_finish_and_the_next_wash_needs_four_again()
    {
        var f = new ClinicFixture(o =>
        {
            // InHand must stay the first child, because InHandShown reads child 0. It starts
            // inactive, so seeing it active proves that the tool switched it on.
            o.Child("InHand").Sprite("clinic/tool_syrup_held").Inactive();
            var cap = o.Child("Cap").Add<Animator>(a => a.AddState("def", Clips.Still()).AddState("open", Clips.Still()).AddState("close", Clips.Still()));
            return o.Add<HedgehogShampoo>(t => { t.shampooAnim = cap; t.isActive = true; });
        });
        var shampoo = f.ToolObject.GetComponent<HedgehogShampoo>();
        f.Hold(Near);
        Assert.Equal("0_Shampoo_0", f.State);
        Assert.True(shampoo.InHandShown());
        f.Host.Seconds(3.8);
        f.Release(Near);
        Assert.Equal("0_Idle_1", f.State);
        // 3.8 s held plus this second is 4.8, past the four-second mark, so a finish left pending
        // by the release would show up here.
        f.Host.Seconds(1);
        Assert.False(shampoo.done);
        f.Hold(Near);
        // 3.7 s is not enough and 4.1 s is. Had the earlier 3.8 s been kept, the wash would have
        // finished after 0.2 s.
        f.Host.Seconds(3.7);
        Assert.False(shampoo.done);
        f.Host.Seconds(0.4);
        Assert.True(shampoo.done);
        Assert.Equal("0_Shampoo_2", f.State);
        // Exactly one call: the cancelled wash must not have reported anything to the case.
        Assert.Equal(new[] { "EndShampoo" }, f.Case.Calls);
        f.Release(Near);
        f.AssertNoErrors();
    }

    [Fact]
    public void The_patch_sticks_on_as_a_skin_and_ends_its_task_two_seconds_later()
    {
        var f = new ClinicFixture(o => o.Add<HedgehogChasb>(t => t.isActive = true));
        f.DropAt(Near);
        Assert.Equal("1_Patch", f.State);
        Assert.Equal("2", f.PatientRig.SkinName);
        Assert.False(f.ToolObject.GetComponent<SpriteRenderer>().Enabled);
        // 1.9 s and then 2.1 s bracket the two-second delay. The tool's own sprite is hidden
        // meanwhile, since the skin shows the patch, and comes back when the task ends.
        f.Host.Seconds(1.9);
        Assert.Empty(f.Case.Calls);
        f.Host.Seconds(0.2);
        Assert.Equal(new[] { "EndChasb" }, f.Case.Calls);
        Assert.True(f.ToolObject.GetComponent<SpriteRenderer>().Enabled);
    }

    [Fact]
    public void Lifting_the_moles_cup_makes_it_hold_out_its_hands_and_a_miss_drops_them()
    {
        var f = new ClinicFixture(o => o.Add<MoleDrink>(t => t.isActive = true));
        f.Host.Press(ClinicFixture.ToolAt);
        // A move of 0.1 at the tool's own place is enough to count as lifting; the patient need
        // not be near.
        f.MoveTo(ClinicFixture.ToolAt + new Vector2(0.1f, 0));
        Assert.Equal("0_Hands_0", f.State);
        f.Release(ClinicFixture.ToolAt);
        Assert.Equal("0_Hands_2", f.State);
        f.Host.Seconds(1);
        f.DropAt(Near);
        Assert.Equal("0_Drink", f.State);
        Assert.True(f.ToolObject.GetComponent<MoleDrink>().done);
    }

    [Fact]
    public void The_comb_must_stay_on_for_its_clip_and_the_bath_salve_comes_off_when_its_task_ends()
    {
        SceneObject dust = null;
        // The second callback fetches the comb, so it relies on the first having added it. The
        // local variable lets the test watch the dust from outside.
        var f = new ClinicFixture(o => o.Add<HedgehogComb>(t => t.isActive = true), o =>
        {
            dust = o.Scene.Obj("Dust").Inactive();
            o.GetComponent<HedgehogComb>().dust = dust;
        });
        var comb = f.ToolObject.GetComponent<HedgehogComb>();
        f.Hold(Near);
        Assert.Equal("0_Comb_0", f.State);
        Assert.True(dust.ActiveSelf);
        // Moving off the patient does not stop the combing; letting go does, and that also hides
        // the dust.
        f.MoveTo(new Vector2(4, 0));
        Assert.Equal("0_Comb_0", f.State);
        f.Release(new Vector2(4, 0));
        Assert.Equal("0_Idle_0", f.State);
        Assert.False(dust.ActiveSelf);
        // The comb was released early, so done has to come from End, the call made when the clip
        // has run through.
        comb.End();
        Assert.True(comb.done);
        Assert.Equal(new[] { "EndComb" }, f.Case.Calls);

        var g = new ClinicFixture(o => o.Add<HedgehogPomad>(t => { t.isActive = true; t.isBathGame = true; }));
        g.Hold(Near);
        Assert.Equal("0_Salve_0", g.State);
        Assert.Equal("1", g.PatientRig.SkinName);
        // Letting go changes the clip but leaves the salve skin on; in the bath game End is what
        // puts skin "0" back.
        g.Release(Near);
        Assert.Equal("0_Idle_2", g.State);
        Assert.Equal("1", g.PatientRig.SkinName);
        g.ToolObject.GetComponent<HedgehogPomad>().End();
        Assert.Equal("0", g.PatientRig.SkinName);
        Assert.Equal(new[] { "EndPomad" }, g.Case.Calls);
    }
}

static class ShampooLook
{
    public static bool InHandShown(this HedgehogShampoo s) => s.Transform.GetChild(0).SceneObject.ActiveSelf;
}
