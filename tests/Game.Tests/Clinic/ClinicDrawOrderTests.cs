using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>What a child holds is drawn over what it passes; what the treatment left on the patient stays on it.</summary>
public class ClinicDrawOrderTests
{
    /// <summary>Where a renderer's picture lies in this frame's drawing (later is drawn over earlier); -1 when not drawn.</summary>
    static int Drawn(Runtime rt, Renderer r) => rt.DrawList.Items.FindIndex(i => i.Source == r);

    static IEnumerable<Renderer> Shown(SceneObject o) =>
        o.GetComponentsInChildren<Renderer>().Where(r => r.Enabled && r.SceneObject.ActiveInHierarchy);

    static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    public static IEnumerable<object[]> Cases() => ClinicCaseTests.Cases().Select(c => new[] { c[0], c[1] });

    public static IEnumerable<object[]> DressUps() => new[]
    {
        new object[] { "Case_bat_cold", "BatCold" }, new object[] { "Case_fox_cold", "FoxCold" },
        new object[] { "Case_mole_burn", "MoleBurn" }, new object[] { "Case_mole_lump", "MoleLump" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_tool_taken_from_the_open_box_passes_over_the_door(string entry, string scene)
    {
        var (run, play, c) = ClinicPlayer.Open<ClinicCase>(entry, scene);
        play.Until(() => c.Tool(0).isActive);
        run.Host.Seconds(1);
        var tool = c.taskObjs[0];
        var door = c.boxDoorAnim.SceneObject;
        var strip = Shown(door).ToList();
        Assert.NotEmpty(strip);
        // Held over the middle of the open door's strip.
        var (min, max) = strip.Select(r => r.Bounds.Value).Aggregate((a, b) => (Vector2.Min(a.min, b.min), Vector2.Max(a.max, b.max)));
        run.Host.Press(HeadlessHost.CentreOf(tool));
        run.Host.Move((min + max) / 2);
        run.Host.Frame();
        foreach (var part in Shown(tool))
            foreach (var d in Shown(door))
                Assert.True(Drawn(run.Runtime, part) > Drawn(run.Runtime, d), $"{part.SceneObject.Path} is drawn under {d.SceneObject.Path}");
        run.Host.Release((min + max) / 2);
        run.AssertNoErrors();
    }

    [Theory]
    [MemberData(nameof(DressUps))]
    public void An_accessory_held_over_the_patient_is_drawn_above_it(string entry, string scene)
    {
        var (run, play, c) = ClinicPlayer.Open<ClinicCase>(entry, scene);
        play.PlayToEnd(() => ClinicCaseTests.Farewell(run));
        run.Host.Seconds(2);
        var patient = c.Tool(0).targetAnimator.SceneObject;
        foreach (var a in run.Runtime.FindObjectsOfType<Accessory>())
        {
            var head = a is MoleCap or MoleHat ? Flat(a.Transform.Parent.TransformPoint(a.targetPos)) : Flat(a.targetPos);
            run.Host.Press(HeadlessHost.CentreOf(a.GameObject));
            run.Host.Move(head);
            run.Host.Frame();
            var sr = a.GetComponent<SpriteRenderer>();
            int top = Shown(patient).Max(r => Drawn(run.Runtime, r));
            Assert.True(Drawn(run.Runtime, sr) > top, $"{a.SceneObject.Path} is drawn under the patient");
            run.Host.Release(head);
            run.Host.Seconds(1.5);
        }
        run.AssertNoErrors();
    }

    [Fact]
    public void The_moles_bump_shows_while_it_drinks_and_its_head_bandage_stays_on_under_what_it_wears()
    {
        var (run, play, c) = ClinicPlayer.Open<MoleCase>("Case_mole_lump", "MoleLump");
        var bump = run.Find("Mole/body/head/bump");
        var band = run.Find("Mole/body/head/band");
        play.Until(() => c.Tool(1).isActive);
        var bottle = (SyrupBottle)c.Tool(1);
        run.Host.Press(HeadlessHost.CentreOf(bottle.GameObject));
        run.Host.Move(HeadlessHost.CentreOf(bottle.GameObject));
        run.Host.Move(ClinicPlayer.AtMouth(bottle));
        Assert.Equal("1_Mixture_3", c.charAnim.CurrentState);
        run.Host.Seconds(0.5);
        Assert.True(bump.ActiveInHierarchy, "the bump is gone while the mole drinks");
        run.Host.Release(ClinicPlayer.AtMouth(bottle));

        play.PlayToEnd(() => ClinicCaseTests.Farewell(run));
        run.Host.Seconds(2);
        Assert.True(band.ActiveInHierarchy);
        foreach (var a in run.Runtime.FindObjectsOfType<Accessory>().OrderBy(a => a.id))
        {
            run.Host.Drag(HeadlessHost.CentreOf(a.GameObject), Flat(a.Transform.Parent.TransformPoint(a.targetPos)));
            Assert.Equal("1_Dressed", c.charAnim.CurrentState);
            run.Host.Seconds(0.2);
            Assert.True(band.ActiveInHierarchy, "the head bandage is gone once " + a.SceneObject.Name + " is worn");
            run.Host.Seconds(2.5);
            Assert.True(band.ActiveInHierarchy, "the head bandage is gone once " + a.SceneObject.Name + " is worn");
        }
        run.AssertNoErrors();
    }
}

/// <summary>Everything a child taps or drags in a case is at least a finger wide both ways.</summary>
public class ClinicTapSizeTests
{
    public static IEnumerable<object[]> Cases() => ClinicDrawOrderTests.Cases();

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_tool_piece_and_tap_area_of_a_case_is_at_least_one_unit_both_ways(string entry, string scene)
    {
        var (run, _, _) = ClinicPlayer.Open<ClinicCase>(entry, scene);
        var small = new List<string>();
        foreach (var o in run.Runtime.CurrentScene.AllObjects())
        {
            if (o.GetComponent<ClinicTool>() == null && o.GetComponent<OwlBone>() == null && o.GetComponent<FoxCandy>() == null
                && o.GetComponent<NoseHit>() == null && o.GetComponent<Accessory>() == null) continue;
            var col = o.GetComponent<Collider2D>();
            Assert.NotNull(col);
            var (min, max) = col.Bounds;
            var size = max - min;
            if (size.X < 1f || size.Y < 1f) small.Add($"{o.Path} {size.X:0.00} x {size.Y:0.00}");
        }
        Assert.True(small.Count == 0, string.Join("; ", small));
        run.AssertNoErrors();
    }
}

/// <summary>
/// Two drops in a row: after every step of play, every tool of the box is dropped quickly on its target, one right
/// after the other (in slot order, then the other way round). Whatever lands while something else is under way, the
/// case goes on to its end, and once the patient is done with what it was given, every tool is back in sight.
/// </summary>
public class ClinicRaceTests
{
    public static IEnumerable<object[]> Cases() => ClinicDrawOrderTests.Cases().SelectMany(c => new[] { c.Append(true).ToArray(), c.Append(false).ToArray() });

    static Vector2 Target(ClinicTool t)
    {
        if (t is SyrupBottle b) return ClinicPlayer.AtMouth(b);
        var w = t.Transform.Parent.TransformPoint(t.targetPos);
        return new Vector2(w.X, w.Y);
    }

    /// <summary>A tool out of sight that is rightly so: drops on the nose being squeezed, the last food eaten as the box shuts.</summary>
    static bool Away(ClinicCase c, int k) => c.Tool(k) is FoxNose n && n.foxHit.ActiveSelf || c.boxDoorAnim.AnimationName == "1";

    [Theory]
    [MemberData(nameof(Cases))]
    public void Quick_drops_of_every_tool_after_each_step_leave_the_case_finishable_and_every_tool_in_sight(string entry, string scene, bool upwards)
    {
        var (run, play, c) = ClinicPlayer.Open<ClinicCase>(entry, scene);
        var until = run.Runtime.Time.Now + 300;
        while (!ClinicCaseTests.Farewell(run) && run.Runtime.Time.Now < until)
        {
            play.Step();
            if (c.story.ActiveSelf || !c.box.ActiveSelf) continue;
            for (int i = 0; i < 4; i++)
            {
                var t = c.Tool(upwards ? i : 3 - i);
                run.Host.Drag(HeadlessHost.CentreOf(t.GameObject), Target(t), 0.05);
            }
            run.Host.Seconds(4);
            for (int k = 0; k < 4; k++)
                Assert.True(c.taskObjs[k].GetComponent<SpriteRenderer>().Enabled || Away(c, k), $"{c.taskObjs[k].Path} is out of sight");
        }
        Assert.True(ClinicCaseTests.Farewell(run), "the case did not end");
        run.AssertNoErrors();
    }
}
