/*
 * Pins the arithmetic of the fill bars and the way clinic tools answer the pointer. FillBarTests
 * feeds heights straight into the FillBar rules and needs no scene. ClinicToolTests builds a
 * ClinicFixture round one tool, sets isActive to offer it, moves the pointer, then reads the
 * patient's animation state and the calls the case received. Where a task has several stages, the
 * test calls the tool's end methods (EndState, EndPill, EndBandage4 and so on) itself, so the
 * order of those calls decides how far the task has got.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class FillBarTests
{
    /// <summary>
    /// The first step from empty differs from the later ones: bite goes 0.8 then 0.5, sting 0.6
    /// then 0.3, spray 0.3 then 0.8. The rows that start at 1.9 check that drink and thermo stop at
    /// the top and do not run past it.
    /// </summary>
    public static IEnumerable<object[]> Steps() => new[]
    {
        // rule, height before, height after
        new object[] { "bite", 0f, 0.8f }, new object[] { "bite", 0.8f, 1.3f }, new object[] { "bite", 1.3f, 1.8f },
        new object[] { "sting", 0f, 0.6f }, new object[] { "sting", 0.6f, 0.9f }, new object[] { "sting", 1.2f, 1.5f },
        new object[] { "spray", 0f, 0.3f }, new object[] { "spray", 0.3f, 1.1f }, new object[] { "spray", 1.1f, 1.9f },
        // A frame of drinking from empty jumps to the least visible height; later frames add 0.2 a second.
        new object[] { "drink", 0f, 0.3f + 0.2f / 60 }, new object[] { "drink", 1f, 1f + 0.2f / 60 }, new object[] { "drink", 1.9f, 1.9f },
        new object[] { "thermo", 0.3f, 0.3f + 0.5f / 60 }, new object[] { "thermo", 1.9f, 1.9f },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Each_rule_steps_a_bar(string rule, float before, float after)
    {
        float h = rule switch
        {
            "bite" => FillBar.Bite(before),
            "sting" => FillBar.Sting(before),
            "spray" => FillBar.Spray(before),
            "drink" => FillBar.Drink(before, 1f / 60),
            "thermo" => FillBar.Thermo(before, 1f / 60),
            _ => throw new ArgumentException(rule),
        };
        // Four decimals are fine enough to tell one frame's step from no step: 0.2 / 60 is about
        // 0.0033.
        Assert.Equal(after, h, 4);
    }

    [Fact]
    public void Three_squeezes_fill_the_bar_and_two_do_not()
    {
        float h = 0;
        h = FillBar.Spray(h);
        h = FillBar.Spray(h);
        // The heights run 0, 0.3, 1.1 and then 1.9, so the second squeeze is still short and the
        // third reaches the top.
        Assert.False(FillBar.IsFull(h));
        Assert.True(FillBar.IsFull(FillBar.Spray(h)));
    }

    [Fact]
    public void Drinking_from_empty_takes_about_eight_seconds()
    {
        float h = 0;
        int frames = 0;
        // The first frame jumps from 0 to just over 0.3; the remaining 1.6 up to 1.9, at 0.2 a
        // second, takes 8 s or about 480 frames. The loop ends only because Drink reaches a height
        // that IsFull accepts.
        while (!FillBar.IsFull(h)) { h = FillBar.Drink(h, 1f / 60); frames++; }
        Assert.InRange(frames / 60f, 7.9f, 8.1f);
    }
}

public class ClinicToolTests
{
    /// <summary>Each family's reach, strictly inside the radius; the tool is dropped (or held) that far from its target.</summary>
    public static IEnumerable<object[]> Reaches() => new[]
    {
        new object[] { "drop", 1.49f, 0f, true }, new object[] { "drop", 1.5f, 0f, false },
        new object[] { "syringe", 1.99f, 0f, true }, new object[] { "syringe", 2f, 0f, false },
        new object[] { "pill", 1.49f, 0f, true }, new object[] { "pill", 1.5f, 0f, false },
        new object[] { "bite", 0.69f, 0f, true }, new object[] { "bite", 0.7f, 0f, false },
        new object[] { "sting", 0.99f, 0f, true }, new object[] { "sting", 1f, 0f, false },
        // The owl's bandage measures in the plane only: a depth difference does not keep it out of reach.
        new object[] { "bandage", 1.99f, 0f, true }, new object[] { "bandage", 2f, 0f, false }, new object[] { "bandage", 1f, 5f, true },
        // The needle measures in full: the same depth difference does.
        new object[] { "needle", 1.99f, 0f, true }, new object[] { "needle", 1f, 5f, false },
        new object[] { "cotton", 1.49f, 0f, true }, new object[] { "cotton", 1.5f, 0f, false },
    };

    /// <summary>
    /// Sets just what a family needs before it can act: the drop has to be told its clip, and the
    /// pill needs a picture for each of its two stages. A family added to Reaches needs an arm here
    /// and an entry in ActState, or its rows throw.
    /// </summary>
    static Component Make(SceneObject o, string family) => family switch
    {
        "drop" => o.Add<FoxItem1>(t => t.targetAnimName = "0_Drop"),
        "syringe" => o.Add<BatSyringe>(),
        "pill" => o.Add<OwlPillDrink>(t => { t.targetSprite1 = o.Runtime.Assets.Sprite("clinic/tool_pill"); t.targetSprite2 = o.Runtime.Assets.Sprite("clinic/tool_cup"); }),
        "bite" => o.Add<BatApple>(),
        "sting" => o.Add<HedgehogPance>(),
        "bandage" => o.Add<OwlBandage>(),
        "needle" => o.Add<OwlNeedle>(),
        "cotton" => o.Add<OwlCotton>(),
        _ => throw new ArgumentException(family),
    };

    /// <summary>
    /// The state the patient enters when the tool first acts. A wrong name here would fail the rows
    /// that should act, but would let the rows that should miss pass without proving anything.
    /// </summary>
    static readonly Dictionary<string, string> ActState = new()
    {
        ["drop"] = "0_Drop", ["syringe"] = "0_Syringe_0", ["pill"] = "0_Pill_0", ["bite"] = "0_Eat_0", ["sting"] = "1_Sting_0",
        ["bandage"] = "0_Bandage_0", ["needle"] = "1_Needle_0", ["cotton"] = "1_Cotton_1",
    };

    [Theory]
    [MemberData(nameof(Reaches))]
    public void A_tool_acts_only_strictly_within_its_reach(string family, float distance, float depth, bool acts)
    {
        var f = new ClinicFixture(o => Make(o, family));
        var tool = f.ToolObject.GetComponent<ClinicTool>();
        // The depth difference is put on the target, as the pointer moves only in the plane. At
        // distance 1 and depth 5 the full distance is about 5.1, beyond the needle's 2, while the
        // bandage still measures 1.
        tool.targetPos = new Vector3(0, 0, depth);
        // A tool starts out inactive and ignores the pointer, so without this even the rows within
        // reach would do nothing.
        tool.isActive = true;
        // Released (drop families) or held (the others) at that distance from the target.
        if (family is "drop" or "syringe" or "pill") f.DropAt(new Vector2(distance, 0));
        else f.Hold(new Vector2(distance, 0));
        // A miss is checked only as "not the acting state", because the patient need not be at
        // Rest: a bandage that has been picked up, for one, puts it in a waiting state.
        if (acts) Assert.Equal(ActState[family], f.State);
        else Assert.NotEqual(ActState[family], f.State);
        f.AssertNoErrors();
    }

    [Theory]
    [InlineData("drop")]
    [InlineData("bite")]
    [InlineData("bandage")]
    [InlineData("pill")]
    public void An_inactive_tool_ignores_the_pointer(string family)
    {
        var f = new ClinicFixture(o => Make(o, family));
        var start = f.ToolObject.Transform.Position;
        // An active tool would act here, so the unchanged position and state come from isActive
        // being false and not from a missed target.
        f.DropAt(Vector2.Zero);
        f.Host.Frames(30);
        Assert.Equal(start, f.ToolObject.Transform.Position);
        Assert.Equal("Rest", f.State);
        Assert.Empty(f.Case.Calls);
        f.AssertNoErrors();
    }

    [Fact]
    public void A_missed_drop_glides_home_and_pops()
    {
        var f = new ClinicFixture(o => Make(o, "drop"));
        var tool = f.ToolObject.GetComponent<FoxItem1>();
        tool.isActive = true;
        // About 3.6 from the origin, far outside the drop's reach of 1.5.
        f.DropAt(new Vector2(-3, 2));
        Assert.Equal("pop", f.ToolObject.GetComponent<Animator>().CurrentState);
        // The pop starts at the release, but the way home is spread over frames, so the position
        // is compared only after it has had time to finish. The tool stays active and visible,
        // ready for another try.
        f.Host.Frames(90);
        Assert.True(Vector3.Distance(f.ToolObject.Transform.Position, new Vector3(ClinicFixture.ToolAt, 0)) < 0.01f);
        Assert.True(tool.isActive);
        Assert.True(f.ToolObject.GetComponent<SpriteRenderer>().Enabled);
    }

    [Fact]
    public void A_dropped_tool_hides_and_is_no_longer_active_until_offered_again()
    {
        var f = new ClinicFixture(o => Make(o, "drop"));
        var tool = f.ToolObject.GetComponent<FoxItem1>();
        tool.isActive = true;
        f.DropAt(new Vector2(0.5f, 0));
        Assert.False(tool.isActive);
        Assert.False(f.ToolObject.GetComponent<SpriteRenderer>().Enabled);
        f.Host.Frames(60);
        // The patient would otherwise still be in 0_Drop from the first drop, and a second,
        // wrongly accepted one could not be told from it.
        f.Patient.CrossFade("0_Idle_0", 0);
        f.DropAt(new Vector2(0.5f, 0));
        Assert.Equal("0_Idle_0", f.State);
    }

    [Fact]
    public void The_bandage_needs_to_leave_and_come_back_for_each_turn_and_plays_action_states_0_2_3_4()
    {
        var f = new ClinicFixture(o => Make(o, "bandage"));
        var bandage = f.ToolObject.GetComponent<OwlBandage>();
        bandage.isActive = true;
        var near = new Vector2(0.5f, 0);
        var far = new Vector2(3f, 0);
        // Picking the bandage up is enough to make the patient wait for it; no turn has started
        // yet.
        f.Host.Press(ClinicFixture.ToolAt);
        Assert.Equal("0_Bandage_0_wait", f.State);
        var seen = new List<string>();
        for (int turn = 1; turn <= 4; turn++)
        {
            f.MoveTo(near);
            seen.Add(f.State);
            // Staying in reach after the turn's clip has ended starts nothing new.
            if (turn < 4) bandage.SendMessage("EndBandage" + turn); else bandage.EndBandage4();
            // The turn has ended but the bandage has not left, so the state must stay as it was.
            // Being in reach is not enough to start a turn; coming into reach is.
            f.MoveTo(near + new Vector2(0.1f, 0));
            Assert.Equal(seen[^1], f.State);
            if (turn < 4)
            {
                // Leaving makes the next turn possible, and the patient then waits in the state
                // numbered by the turns already done: 0_Bandage_1_wait after the first.
                f.MoveTo(far);
                Assert.Equal("0_Bandage_" + turn + "_wait", f.State);
            }
        }
        // Turn 1 plays state 0 and turns 2 to 4 play the states of their own number, so state 1 is
        // skipped.
        Assert.Equal(new[] { "0_Bandage_0", "0_Bandage_2", "0_Bandage_3", "0_Bandage_4" }, seen);
        Assert.Equal(4, bandage.levelDOne);
        Assert.False(bandage.isActive);
        Assert.Equal(new[] { "EndBandage" }, f.Case.Calls);
        f.Release(near);
        f.AssertNoErrors();
    }

    [Fact]
    public void The_mole_bandage_waits_one_state_ahead_and_a_release_keeps_the_turn_in_progress()
    {
        var f2 = new ClinicFixture(o => o.Add<MoleBandage>());
        var bandage = f2.ToolObject.GetComponent<MoleBandage>();
        bandage.isActive = true;
        f2.Host.Press(ClinicFixture.ToolAt);
        // The owl's patient waits in number 0 at this point. The mole's wait number is already 1,
        // although the turn that follows still plays state 0.
        Assert.Equal("1_Bandage_1_wait", f2.State);
        f2.MoveTo(new Vector2(0.5f, 0));
        Assert.Equal("1_Bandage_0", f2.State);
        bandage.EndBandage1();
        f2.Release(new Vector2(0.5f, 0));
        // Turn 1 is over, so by the same rule the wait is number 2. Letting go inside the reach
        // leads to this wait and leaves isBanding set, so the work done is not lost.
        Assert.Equal("1_Bandage_2_wait", f2.State);
        Assert.True(bandage.isBanding);
        f2.AssertNoErrors();
    }

    [Fact]
    public void The_apple_is_eaten_in_three_bites_and_the_third_ends_the_task()
    {
        var f = new ClinicFixture(o => o.Add<BatApple>(a =>
        {
            // Four pictures serve three bites: number 0 is the whole apple, and one more follows
            // each bite.
            for (int i = 0; i < 4; i++) a.appleSprites[i] = o.Runtime.Assets.Sprite("clinic/tool_apple_" + i);
        }));
        var apple = f.ToolObject.GetComponent<BatApple>();
        apple.isActive = true;
        for (int bite = 0; bite < 3; bite++)
        {
            f.DropAt(new Vector2(0.3f, 0));
            Assert.Equal("0_Eat_" + bite, f.State);
            Assert.False(apple.isActive);
            // Ends the bite as the end of its clip would. The picture moves on by one, and after
            // the first two bites the apple becomes usable again, which the next pass of the loop
            // relies on.
            apple.EndState();
            Assert.Equal("clinic/tool_apple_" + (bite + 1), f.ToolObject.GetComponent<SpriteRenderer>().Sprite.AssetName);
            // Gives the apple time to get back before the next pass drags it again.
            f.Host.Frames(90);
        }
        Assert.Equal(new[] { "Eat", "Eat", "EndEat" }, f.Case.Calls);
        Assert.False(apple.isActive);
        f.AssertNoErrors();
    }

    [Fact]
    public void The_cotton_strokes_twice_and_a_release_interrupts_a_stroke()
    {
        var f = new ClinicFixture(o => o.Add<OwlCotton>());
        var cotton = f.ToolObject.GetComponent<OwlCotton>();
        cotton.isActive = true;
        f.Hold(new Vector2(0.5f, 0));
        Assert.Equal("1_Cotton_1", f.State);
        // Let go before EndCleaning1, so the stroke does not count: the patient goes back to idle
        // and the case hears nothing.
        f.Release(new Vector2(0.5f, 0));
        Assert.Equal("1_Idle_0", f.State);
        f.Host.Frames(60);
        f.Hold(new Vector2(0.5f, 0));
        // The first stroke's end leads straight into the second while the cotton is still held,
        // with no need to leave and return.
        cotton.EndCleaning1();
        Assert.Equal("1_Cotton_2", f.State);
        cotton.EndCleaning2();
        Assert.Equal(new[] { "EndCleaning" }, f.Case.Calls);
        Assert.False(cotton.isActive);
    }

    [Fact]
    public void The_pill_then_the_drink()
    {
        var f = new ClinicFixture(o => Make(o, "pill"));
        var pill = f.ToolObject.GetComponent<OwlPillDrink>();
        var sr = f.ToolObject.GetComponent<SpriteRenderer>();
        pill.isActive = true;
        f.Hold(new Vector2(0.5f, 0));
        Assert.Equal("clinic/tool_pill", sr.Sprite.AssetName);
        f.Release(new Vector2(0.5f, 0));
        Assert.Equal("0_Pill_0", f.State);
        // Ends the first stage only: the same tool is offered again, now as the cup, and the case
        // is not told until EndPill1.
        pill.EndPill();
        Assert.True(pill.isActive);
        f.Host.Frames(60);
        f.Hold(new Vector2(0.5f, 0));
        Assert.Equal("clinic/tool_cup", sr.Sprite.AssetName);
        f.Release(new Vector2(0.5f, 0));
        Assert.Equal("0_Pill_1", f.State);
        pill.EndPill1();
        Assert.Equal(new[] { "EndPillDrink" }, f.Case.Calls);
        // The tool is hidden by a drop, so the end of the last stage must have shown it again.
        Assert.True(sr.Enabled);
    }
}
