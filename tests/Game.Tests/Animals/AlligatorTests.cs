/*
 * Plays the alligator's tooth-brushing game through the headless pointer and clock and checks its
 * timing. Each test starts from AnimalSession.AtGame, waits a little over 3 s for the brush to
 * appear, then presses it and moves it over the target points. The brush's done flags and bubble
 * objects tell which teeth have foamed, and the runtime clock measures the delays that follow the
 * last one.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class AlligatorTests
{
    /// <summary>
    /// Pointer positions are two-dimensional, so the depth of a transform is dropped.
    /// </summary>
    static Vector2 Flat(Transform t) => new(t.Position.X, t.Position.Y);

    [Fact]
    public void Each_tooth_foams_once_and_the_end_page_opens_six_seconds_after_the_last()
    {
        var a = AnimalSession.AtGame("alligator");
        var b = a.Find<aligator>().brush.GetComponent<aligatorBrush>();
        Assert.False(b.SceneObject.ActiveSelf);
        a.Host.Seconds(3.05);
        Assert.True(b.SceneObject.ActiveSelf, "the brush shows 3 s after the game starts");

        // Held, the brush flips; over the first tooth it foams it, and the dirt goes 2 s later.
        a.Host.Press(HeadlessHost.CentreOf(b.SceneObject));
        Assert.Equal(-1f, b.Transform.LocalScale.X);
        a.Host.Move(Flat(b.target1));
        Assert.True(b.done1);
        Assert.True(b.bubbles1.ActiveSelf);
        var sfx = b.brushSfx;
        a.Host.Seconds(2.05);
        Assert.False(b.target1.SceneObject.GetComponent<SpriteRenderer>().Enabled);
        // Going over it again foams nothing more.
        b.bubbles1.SetActive(false);
        a.Host.Move(Flat(b.target1) + new Vector2(0.1f, 0));
        Assert.False(b.bubbles1.ActiveSelf);
        a.Host.Release(Flat(b.target1));
        Assert.Equal(1f, b.Transform.LocalScale.X);

        // The other two (the way to one may pass the other); the happy state comes 3 s after the last is
        // touched, the end page 3 s after that.
        double last = 0;
        foreach (var spot in new[] { b.target2, b.target3 })
        {
            var from = HeadlessHost.CentreOf(b.SceneObject);
            a.Host.Press(from);
            // Twelve small moves carry the brush along the line, so it really passes what lies
            // between instead of jumping to the tooth.
            for (int i = 1; i <= 12; i++)
            {
                a.Host.Move(Vector2.Lerp(from, Flat(spot), i / 12f));
                if (b.doneall && last == 0) last = a.Runtime.Time.Now;
            }
            a.Host.Release(Flat(spot));
        }
        Assert.True(b.doneall);
        var mouth = a.Find<aligator>().GetComponent<Animator>();
        a.Host.Until(() => mouth.CurrentState == "happy", 4);
        // The time is measured from the touch that set doneall, so any rest of the drag and the
        // release count as part of the 3 s.
        Assert.InRange(a.Runtime.Time.Now - last, 2.9, 3.1);
        a.Host.Until(() => a.EndShown, 4);
        Assert.InRange(a.Runtime.Time.Now - last, 5.9, 6.1);
        a.Run.AssertNoErrors();
    }

    [Fact]
    public void Two_teeth_under_the_brush_at_once_both_foam_in_the_same_frame()
    {
        var a = AnimalSession.AtGame("alligator");
        a.Host.Seconds(3.05);
        var b = a.Find<aligatorBrush>();
        var between = (Flat(b.target2) + Flat(b.target3)) / 2;
        // This checks the scene's layout: the midpoint has to be within 2.5 of both teeth, or the
        // test would say nothing about touching two at once.
        Assert.True(Vector2.Distance(between, Flat(b.target2)) < 2.5f && Vector2.Distance(between, Flat(b.target3)) < 2.5f);
        a.Host.Press(HeadlessHost.CentreOf(b.SceneObject));
        a.Host.Move(between);
        // Both flags are read after a single move, so a brush that handles one tooth per step
        // would fail.
        Assert.True(b.done2 && b.done3);
        Assert.True(b.bubbles2.ActiveSelf && b.bubbles3.ActiveSelf);
        a.Host.Release(between);
        a.Run.AssertNoErrors();
    }
}
