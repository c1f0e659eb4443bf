/*
 * Measures the cost of uploading and drawing plain textured rectangles in a Raylib window, as a
 * baseline. Main reads the options, opens the window, has Make fill and upload one texture per
 * size, then draws them all each frame until the time is up or the window is closed. The window
 * must come first, because a texture can only be uploaded once InitWindow has made the graphics
 * context.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

namespace LittleWorlds.Bare;

/// <summary>
/// Opens a 1280×720 window as the game does, uploads textures of the sizes given and draws them as rectangles, then
/// prints one line of figures. On standard error, "Bare: first frame drawn" marks the end of the first frame.
/// Usage: LittleWorlds.Bare [--textures WxH,WxH,...] [--seconds S]
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var sizes = new List<(int w, int h)>();
        double seconds = 3;
        // Arguments are read as name and value pairs: an unknown name is skipped with its value,
        // and a last name without a value is not read.
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            if (args[i] == "--seconds") seconds = double.Parse(args[i + 1], CultureInfo.InvariantCulture);
            else if (args[i] == "--textures")
                foreach (var s in args[i + 1].Split(',', StringSplitOptions.RemoveEmptyEntries))
                {
                    var p = s.Split('x');
                    sizes.Add((int.Parse(p[0], CultureInfo.InvariantCulture), int.Parse(p[1], CultureInfo.InvariantCulture)));
                }
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(1280, 720, "Bare");
        var textures = new List<Texture2D>();
        foreach (var (w, h) in sizes) textures.Add(Make(w, h, textures.Count));

        var clock = Stopwatch.StartNew();
        var frames = new List<double>();
        // The deadline moves on by one fixed period per frame, in Stopwatch ticks, so a frame that
        // runs late is followed by shorter waits until the loop has caught up.
        long period = Stopwatch.Frequency / 60, next = Stopwatch.GetTimestamp();
        while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
        {
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            for (int i = 0; i < textures.Count; i++)
            {
                var t = textures[i];
                // The remainders keep the top-left corners inside the window: texture 30 lands at
                // 1110 % 1000 = 110 and 1590 % 500 = 90.
                var dest = new Rectangle(i * 37 % 1000, i * 53 % 500, t.Width, t.Height);
                Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), dest, default, 0, Color.White);
            }
            Raylib.EndDrawing();
            frames.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            if (frames.Count == 1) Console.Error.WriteLine("Bare: first frame drawn");
            next += period;
            while (Stopwatch.GetTimestamp() < next) Thread.Sleep(1);
        }
        // The first frames are the start-up's; the rest are the steady cost of a frame.
        var steady = frames.Skip(Math.Min(30, frames.Count / 2)).ToList();
        // With 10 frames 5 are dropped, with 200 only 30. Average throws on an empty list, hence
        // the check.
        double mean = steady.Count > 0 ? steady.Average() : 0;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{{\"frames\":{frames.Count},\"frameMs\":{mean:0.000},\"textures\":{textures.Count},\"textureBytes\":{sizes.Sum(s => (long)s.w * s.h * 4)}}}"));
        foreach (var t in textures) Raylib.UnloadTexture(t);
        Raylib.CloseWindow();
        return 0;
    }

    static unsafe Texture2D Make(int w, int h, int seed)
    {
        var pixels = new byte[w * h * 4];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = (byte)(seed * 40); pixels[i + 1] = (byte)(i / 4 % 251); pixels[i + 2] = 128; pixels[i + 3] = 255;
        }
        // Raylib reads the pixels through a raw pointer, so the array must stay pinned until the
        // upload call returns.
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var t = Raylib.LoadTextureFromImage(image);
            Raylib.SetTextureFilter(t, TextureFilter.Bilinear);
            return t;
        }
    }
}
