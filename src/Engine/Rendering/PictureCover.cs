using System.Runtime.InteropServices;

namespace LittleWorlds.Engine;

/// <summary>
/// Where a picture has ink and where it is wholly opaque, in its texels (x from the left, y from the top, the
/// upper bounds exclusive): the bounds of every texel with any alpha, and a large rectangle of texels with full
/// alpha, found on a grid of <see cref="Cell"/>-texel cells (so it may fall a few texels short of the real one).
/// </summary>
public readonly struct PictureCover
{
    public const int Cell = 4;

    public readonly int Width, Height;
    public readonly int InkX0, InkY0, InkX1, InkY1;
    public readonly int SolidX0, SolidY0, SolidX1, SolidY1;

    public PictureCover(int width, int height, (int x0, int y0, int x1, int y1) ink, (int x0, int y0, int x1, int y1) solid)
    {
        Width = width; Height = height;
        (InkX0, InkY0, InkX1, InkY1) = ink;
        (SolidX0, SolidY0, SolidX1, SolidY1) = solid;
    }

    /// <summary>False for a picture whose pixels were not looked at: it may have ink anywhere and hides nothing.</summary>
    public bool Known => Width > 0 && Height > 0;
    public bool HasInk => InkX1 > InkX0 && InkY1 > InkY0;
    public bool HasSolid => SolidX1 > SolidX0 && SolidY1 > SolidY0;

    /// <summary>Looks at straight-alpha RGBA pixels, rows from the top (only the first width × height are read).</summary>
    public static PictureCover Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0 || rgba.Length < (long)width * height * 4) return default;
        // Pixels as whole words: the alpha byte is the last in memory.
        var px = MemoryMarshal.Cast<byte, uint>(rgba[..(width * height * 4)]);
        uint alpha = BitConverter.IsLittleEndian ? 0xFF000000u : 0xFFu;
        int cols = width / Cell;
        var heights = new int[cols + 1]; // a zero at the end empties the stack
        var stack = new int[cols + 1];
        var solidCell = new bool[cols];
        int inkX0 = width, inkX1 = 0, inkY0 = height, inkY1 = 0;
        long bestArea = 0;
        (int, int, int, int) best = default;
        for (int y0 = 0; y0 < height; y0 += Cell)
        {
            bool wholeCellRow = y0 + Cell <= height;
            Array.Fill(solidCell, wholeCellRow);
            for (int y = y0; y < Math.Min(y0 + Cell, height); y++)
            {
                var row = px.Slice(y * width, width);
                int first = 0;
                while (first < width && (row[first] & alpha) == 0) first++;
                if (first < width)
                {
                    int last = width - 1;
                    while ((row[last] & alpha) == 0) last--;
                    inkX0 = Math.Min(inkX0, first); inkX1 = Math.Max(inkX1, last + 1);
                    inkY0 = Math.Min(inkY0, y); inkY1 = y + 1;
                }
                if (!wholeCellRow) continue;
                for (int c = 0, x = 0; c < cols; c++, x += Cell) // Cell texels a cell
                    if ((row[x] & row[x + 1] & row[x + 2] & row[x + 3] & alpha) != alpha) solidCell[c] = false;
            }
            if (!wholeCellRow) break;
            // The largest rectangle of solid cells whose lowest row is this one: the histogram's largest rectangle.
            int cy = y0 / Cell, top = 0;
            for (int c = 0; c < cols; c++) heights[c] = solidCell[c] ? heights[c] + 1 : 0;
            for (int c = 0; c <= cols; c++)
            {
                int h = heights[c];
                while (top > 0 && heights[stack[top - 1]] >= h)
                {
                    int hh = heights[stack[--top]];
                    int left = top > 0 ? stack[top - 1] + 1 : 0;
                    long area = (long)hh * (c - left);
                    if (hh > 0 && area > bestArea) { bestArea = area; best = (left * Cell, (cy - hh + 1) * Cell, c * Cell, (cy + 1) * Cell); }
                }
                stack[top++] = c;
            }
        }
        var ink = inkX1 > inkX0 ? (inkX0, inkY0, inkX1, inkY1) : (0, 0, 0, 0);
        return new PictureCover(width, height, ink, best);
    }
}
