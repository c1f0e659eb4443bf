using System.Numerics;

namespace LittleWorlds.Engine;

/// <summary>Pixels made at run time (a downloaded picture): straight-alpha RGBA, rows from the top.</summary>
public sealed class Texture2D
{
    static int nextId;
    public Texture2D(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException("pixel buffer size does not match");
        Width = width; Height = height; Pixels = rgba; Id = Interlocked.Increment(ref nextId);
    }
    public int Id { get; }
    public int Width { get; }
    public int Height { get; }
    public byte[] Pixels { get; }
}

/// <summary>
/// A picture to draw: an SVG asset ("shell/star" = assets/svg/shell/star.svg) or a run-time texture.
/// Size is in world units (an SVG's viewBox at 100 px a unit); pivot 0..1 from the lower left.
/// </summary>
public sealed class Sprite
{
    public Sprite(string assetName, Vector2 size, Vector2? pivot = null)
    {
        AssetName = assetName; Size = size; Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public Sprite(Texture2D texture, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        Texture = texture;
        AssetName = "texture:" + texture.Id;
        Size = new Vector2(texture.Width / pixelsPerUnit, texture.Height / pixelsPerUnit);
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    /// <summary>A sprite of the whole texture, pivot at the lower-left corner.</summary>
    public static Sprite Create(Texture2D texture, float pixelsPerUnit = 100f) => new(texture, pixelsPerUnit, Vector2.Zero);

    public string AssetName { get; }
    public Texture2D Texture { get; }
    public Vector2 Size { get; }
    public Vector2 Pivot { get; }
    /// <summary>True when the asset could not be found; drawn as a plain placeholder.</summary>
    public bool Missing { get; init; }
    public override string ToString() => AssetName;
}

/// <summary>A sound: an OGG or WAV asset ("shell/music_home" = assets/audio/shell/music_home.ogg).</summary>
public sealed class AudioClip
{
    public AudioClip(string name, string path, float length) { Name = name; Path = path; Length = length; }
    public string Name { get; }
    /// <summary>File on disk; null for a missing clip, which plays silently for its length.</summary>
    public string Path { get; }
    public float Length { get; }
    public override string ToString() => Name;
}
