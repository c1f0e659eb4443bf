using System.Numerics;

namespace LittleWorlds.Game;

/// <summary>
/// One part of a character: its path below the character ("body/head/eyes"; the parent path names the part it
/// hangs from), the sprite it shows (null for a bare joint), where its joint sits in its parent's space (world
/// units, y up), its sorting order relative to the character, and an optional sprite pivot (0..1 from the lower
/// left; leave it null when the part's SVG is drawn centred on its joint).
/// </summary>
public readonly record struct RigPart(string Path, string Sprite, float X, float Y, int Order = 0, Vector2? Pivot = null)
{
    /// <summary>The last name of the path: the child object's name.</summary>
    public string Name => Path[(Path.LastIndexOf('/') + 1)..];

    /// <summary>The path of the part it hangs from ("" for the character itself).</summary>
    public string Parent => Path.LastIndexOf('/') is var i && i >= 0 ? Path[..i] : "";
}
