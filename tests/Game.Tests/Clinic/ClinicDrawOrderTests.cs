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
