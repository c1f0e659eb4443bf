using SkiaSharp;

namespace LittleWorlds.Game.Tests;

/// <summary>A folder of small pictures for the test server.</summary>
public sealed class Pictures : IDisposable
{
    public readonly string Dir = Directory.CreateTempSubdirectory("lw-pictures-").FullName;

    /// <summary>4×2 pixels: the top-left one half-transparent red, the rest of the top row blue, the bottom row green.</summary>
    public const int Width = 4, Height = 2;

    public Pictures()
    {
        using (var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul)))
        {
            for (int x = 0; x < Width; x++)
            {
                bitmap.SetPixel(x, 0, x == 0 ? new SKColor(255, 0, 0, 128) : new SKColor(0, 0, 255));
                bitmap.SetPixel(x, 1, new SKColor(0, 255, 0));
            }
            using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(Dir, "p.png"), data.ToArray());
        }
        File.WriteAllText(Path.Combine(Dir, "notimage.png"), "<html>this is not a picture</html>");
    }

    public void Dispose()
    {
        try { Directory.Delete(Dir, true); } catch (IOException) { }
    }
}
