/*
 * Checks that the warm-up draws of DrawListRenderer leave a render target's bytes as they were.
 * The texture calls need a live window, so the work is done in the OnFrame hook of a WindowHost:
 * paint a small target, read it, warm up into it, read it again and quit. The hook stores what it
 * saw in captured locals, and the assertions run after host.Run has returned.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Raylib_cs;
using Xunit;
using EColor = LittleWorlds.Engine.Color;
using RColor = Raylib_cs.Color;

namespace LittleWorlds.Desktop.Tests;

/// <summary>In the real window: drawing every kind of texture once ahead of need leaves no mark.</summary>
public sealed class WarmUpTests
{
    sealed class Plain : ISceneDefinition
    {
        public void Build(Scene s)
        {
            var cam = s.Create("Main Camera");
            cam.Tag = "MainCamera";
            cam.Transform.LocalPosition = new Vector3(0, 0, -10);
            cam.AddComponent<Camera>().Background = EColor.White;
        }
    }

    [WindowFact]
    public void Warming_up_every_kind_of_texture_changes_no_pixel()
    {
        var runtime = new Runtime(new BuildList().Add("Plain", () => new Plain()), new RuntimeServices { Log = new GameLog(), Seed = 1 });
        byte[] before = null, after = null;
        int kinds = -1, drawn = 0;
        bool again = true;
        var renderer = new DrawListRenderer(null, null);
        void Frame()
        {
            // A filled before marks the work as done, so a further frame after Quit does not
            // repeat it.
            if (before != null) return;
            // Every pixel's colour and alpha differ from its neighbours', the warm-up's corner above all.
            var target = Raylib.LoadRenderTexture(16, 16);
            byte[] Read()
            {
                var image = Raylib.LoadImageFromTexture(target.Texture);
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                var bytes = new byte[16 * 16 * 4];
                // The pixels are copied out before UnloadImage frees the native memory they lie
                // in.
                unsafe { new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes); }
                Raylib.UnloadImage(image);
                return bytes;
            }
            Raylib.BeginTextureMode(target);
            // Without blending the target stores the given alpha, 40 to 175, instead of a mix with
            // what was there.
            Rlgl.DisableColorBlend();
            for (int y = 0; y < 16; y++)
                for (int x = 0; x < 16; x++)
                    Raylib.DrawRectangle(x, y, 1, 1, new RColor((byte)(x * 16), (byte)(y * 16), (byte)(255 - x * 8), (byte)(40 + x * 8 + y)));
            // Raylib queues the rectangles, so they must be flushed before blending comes back on.
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            Raylib.EndTextureMode();
            before = Read();
            Raylib.BeginTextureMode(target);
            // Read before the loop, which uses the kinds up.
            kinds = renderer.WarmKindsLeft;
            while (renderer.WarmUpNext()) drawn++;
            again = renderer.WarmUpNext();
            Raylib.EndTextureMode();
            after = Read();
            Raylib.UnloadRenderTexture(target);
            runtime.App.Quit();
        }
        var host = new WindowHost(runtime, new WindowOptions { Width = 640, Height = 360, MaxSeconds = 20, OnFrame = Frame });
        runtime.LoadSceneAsync("Plain");
        Assert.Equal(0, host.Run());
        Assert.Empty(runtime.Errors);
        Assert.NotNull(after);
        // With one kind or none, the comparison below would prove next to nothing.
        Assert.True(kinds > 1);
        Assert.Equal(kinds, drawn);
        Assert.Equal(0, renderer.WarmKindsLeft);
        Assert.False(again);
        Assert.Equal(before, after);
    }
}
