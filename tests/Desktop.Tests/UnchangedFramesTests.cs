using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

public class UnchangedFramesTests
{
    static DrawList Frame(float x, Color colour, string text = null)
    {
        var list = new DrawList();
        list.Add(new DrawItem { Kind = DrawKind.Rect, P0 = new(x, 0), P1 = new(x + 1, 0), P2 = new(x + 1, 1), P3 = new(x, 1), Color = colour });
        if (text != null) list.Add(new DrawItem { Kind = DrawKind.Text, Text = text, FontSize = 0.5f, Color = colour });
        return list;
    }

    // 1280×720 with no camera: 72 pixels a unit, so 0.35 px is about 0.005 units.
    [Theory]
    [InlineData(0.001f, "#FF0000", null, 0.1, 0, true)]      // a hair's movement: the same picture
    [InlineData(0.02f, "#FF0000", null, 0.1, 0, false)]      // more than a third of a pixel: drawn
    [InlineData(0f, "#FF0001", null, 0.1, 0, false)]         // one step of colour
    [InlineData(0f, "#FF0000", "hi", 0.1, 0, false)]         // another item
    [InlineData(0f, "#FF0000", null, 0.1, 1, false)]         // a texture came in
    [InlineData(0f, "#FF0000", null, 0.6, 0, false)]         // shown again at least twice a second
    public void A_frame_is_drawn_again_only_when_it_would_look_different(float dx, string colour, string text, double later, long textures, bool same)
    {
        var frames = new UnchangedFrames();
        Assert.False(frames.Same(Frame(2, Color.Hex("#FF0000")), 1280, 720, 0, 10));
        Assert.Equal(same, frames.Same(Frame(2 + dx, Color.Hex(colour), text), 1280, 720, textures, 10 + later));
    }

    [Fact]
    public void Slow_motion_is_shown_as_it_adds_up_and_a_resize_is_always_drawn()
    {
        var frames = new UnchangedFrames();
        var red = Color.Hex("#FF0000");
        Assert.False(frames.Same(Frame(0, red), 1280, 720, 0, 0));
        int drawn = 0;
        // A cloud drifting 0.05 units a second at 60 frames a second: redrawn every few frames, not every frame.
        for (int i = 1; i <= 60; i++)
            if (!frames.Same(Frame(0.05f * i / 60, red), 1280, 720, 0, i / 60.0)) drawn++;
        Assert.InRange(drawn, 3, 20);
        Assert.False(frames.Same(Frame(0.05f, red), 1024, 768, 0, 1.01));
    }
}
