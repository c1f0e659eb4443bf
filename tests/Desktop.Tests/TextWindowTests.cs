/*
 * Draws three lines of text in a real window, saves a screenshot at the end of the run and counts
 * dark pixels in chosen areas of it. TextScene builds the scene with black text on white, and the
 * Ink function maps world coordinates to pixels through the scene's camera, so the areas are given
 * in the same units as the texts. The picture can only be read after Run has returned.
 */
using System.Numerics;
using LittleWorlds.Engine;
using SkiaSharp;
using Xunit;
using EColor = LittleWorlds.Engine.Color;

namespace LittleWorlds.Desktop.Tests;

/// <summary>The text renderer in a real window: Persian drawn, and a text kept inside its box.</summary>
public sealed class TextWindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("lw-text-").FullName;

    public void Dispose()
    {
        // Setting LW_KEEP_SCREENSHOT to anything leaves the folder in place, so the picture can be
        // looked at after a failure.
        if (Environment.GetEnvironmentVariable("LW_KEEP_SCREENSHOT") == null) try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>
    /// Shown both with and without a box, so the free copy proves that the text really is too wide
    /// to fit.
    /// </summary>
    const string Long = "A very long title from the server that would run right off the card";

    sealed class TextScene : ISceneDefinition
    {
        public void Build(Scene s)
        {
            var camObj = s.Create("Main Camera");
            camObj.Tag = "MainCamera";
            camObj.Transform.LocalPosition = new Vector3(0, 0, -10);
            var cam = camObj.AddComponent<Camera>();
            cam.OrthographicSize = 5f;
            // Ink counts dark pixels, so the background has to be light.
            cam.Background = EColor.White;
            var canvas = s.Create("Canvas");
            canvas.AddComponent<Canvas>();
            void Line(string name, string content, float y, Vector2? box)
            {
                var o = s.Create(name, canvas.Transform);
                o.Transform.LocalPosition = new Vector3(0, y, 0);
                var t = o.AddComponent<Text>();
                t.Content = content;
                t.FontSize = 0.6f;
                t.Color = EColor.Hex("#000000");
                t.Box = box;
            }
            Line("Persian", "برای بزرگ‌ترها: این عددها را بزنید ۱۲۳", 3f, null);
            Line("Boxed", Long, 0f, new Vector2(4f, 1.5f));
            Line("Free", Long, -3f, null);
        }
    }

    [WindowFact]
    public void Persian_is_drawn_and_a_boxed_text_stays_inside_its_box()
    {
        var log = new GameLog();
        var runtime = new Runtime(new BuildList().Add("Text", () => new TextScene()), new RuntimeServices { Log = log, Seed = 1 });
        var shot = Path.Combine(dir, "text.png");
        var host = new WindowHost(runtime, new WindowOptions { Width = 1280, Height = 720, MaxSeconds = 1, ScreenshotAtEnd = shot });
        // The scene is requested before Run, which then draws it until MaxSeconds is reached.
        runtime.LoadSceneAsync("Text");
        Assert.Equal(0, host.Run());
        Assert.Empty(runtime.Errors);
        using var bmp = SKBitmap.Decode(shot);
        var cam = runtime.MainCamera;

        // Ink between world x0 and x1 in a band of world height about y.
        int Ink(float x0, float x1, float y, float half)
        {
            // Takes the upper left corner from y + half and the lower right from y - half, because
            // world y grows upwards and pixel rows grow downwards. The loops then clamp both to
            // the picture, as GetPixel needs a position inside it.
            var a = cam.WorldToScreenPoint(new Vector3(x0, y + half, 0));
            var b = cam.WorldToScreenPoint(new Vector3(x1, y - half, 0));
            int n = 0;
            for (int x = (int)Math.Max(0, a.X); x < (int)Math.Min(bmp.Width, b.X); x++)
                for (int py = (int)Math.Max(0, a.Y); py < (int)Math.Min(bmp.Height, b.Y); py++)
                    if (bmp.GetPixel(x, py).Red < 128) n++;
            return n;
        }

        Assert.True(Ink(-8, 8, 3f, 0.5f) > 800, "the Persian line is not drawn");
        // Two lines inside the 4-unit box (the second ending in an ellipsis), nothing beside it.
        Assert.True(Ink(-2, 2, 0.35f, 0.3f) > 400 && Ink(-2, 2, -0.35f, 0.3f) > 400, "the boxed text does not fill its two lines");
        // The box is 4 by 1.5 around the origin, so it spans x from -2 to 2. Counting starts at
        // 2.15 to leave a small margin at the edges.
        Assert.Equal(0, Ink(-8.8f, -2.15f, 0f, 1f) + Ink(2.15f, 8.8f, 0f, 1f));
        // The box ends at y 0.75 above and below; these bands cover 0.9 to 1.5 on either side,
        // where a third line would show.
        Assert.Equal(0, Ink(-2.2f, 2.2f, 1.2f, 0.3f) + Ink(-2.2f, 2.2f, -1.2f, 0.3f));
        // The same text without a box runs far wider.
        Assert.True(Ink(-8.8f, -2.5f, -3f, 0.5f) > 200);
        Assert.Contains(log.Lines, l => l.StartsWith("Screenshot saved"));
    }
}
