namespace LittleWorlds.Desktop;

/// <summary>Mipmaps made on the CPU (a 2×2 box filter down to one pixel), so that a worker makes them rather than the window's thread.</summary>
public static class MipChain
{
    /// <summary>Number of levels from w × h down to 1 × 1.</summary>
    public static int Levels(int w, int h)
    {
        int n = 1;
        while (w > 1 || h > 1) { w = Math.Max(1, w / 2); h = Math.Max(1, h / 2); n++; }
        return n;
    }

    /// <summary>
    /// The image with all its smaller levels after it, as a new image (the given one is left as it is), or the image
    /// itself when it has them already.
    /// </summary>
    public static RasterImage Build(RasterImage image)
    {
        if (image.Levels > 1) return image;
        int levels = Levels(image.Width, image.Height);
        var chain = RasterImage.Allocate(image.Width, image.Height, levels);
        var all = chain.Rgba;
        image.Rgba.CopyTo(all);
        int sw = image.Width, sh = image.Height, src = 0, dst = image.Length;
        for (int l = 1; l < levels; l++)
        {
            int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
            for (int y = 0; y < dh; y++)
            {
                int y0 = Math.Min(2 * y, sh - 1), y1 = Math.Min(2 * y + 1, sh - 1);
                for (int x = 0; x < dw; x++)
                {
                    int x0 = Math.Min(2 * x, sw - 1), x1 = Math.Min(2 * x + 1, sw - 1);
                    int a = src + (y0 * sw + x0) * 4, b = src + (y0 * sw + x1) * 4, c = src + (y1 * sw + x0) * 4, d = src + (y1 * sw + x1) * 4;
                    int o = dst + (y * dw + x) * 4;
                    for (int k = 0; k < 4; k++) all[o + k] = (byte)((all[a + k] + all[b + k] + all[c + k] + all[d + k] + 2) >> 2);
                }
            }
            src = dst;
            dst += dw * dh * 4;
            sw = dw; sh = dh;
        }
        return chain;
    }
}
