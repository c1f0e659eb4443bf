using System.Numerics;

namespace LittleWorlds.Engine;

public enum DrawKind { Sprite, Text, Rect }
public enum TextAlign { Center, Left, Right }

/// <summary>One thing to draw this frame, in world coordinates.</summary>
public struct DrawItem
{
    public DrawKind Kind;
    public Sprite Sprite;
    /// <summary>Corners in world units: lower left, lower right, upper right, upper left.</summary>
    public Vector2 P0, P1, P2, P3;
    /// <summary>Part of the picture drawn, 0..1, v from the bottom.</summary>
    public Vector2 UvMin, UvMax;
    public Color Color;
    /// <summary>0 the world, 1 the interface (drawn over the world).</summary>
    public int Layer;
    public int Order;
    public float Depth;
    public int Sequence;
    public string Text;
    /// <summary>Letter height in world units.</summary>
    public float FontSize;
    public TextAlign Align;
    /// <summary>Text: the width in world units its lines wrap to (0: no wrapping), and the most lines (0: no limit).</summary>
    public float TextWidth;
    public int MaxLines;
    public Component Source;
    /// <summary>Set when a mask clips the item to a world rectangle.</summary>
    public bool Clipped;
    public Vector2 ClipMin, ClipMax;
    /// <summary>Pixel size the picture will cover on screen, filled in by the host's drawing.</summary>
    public float WorldWidth => Vector2.Distance(P0, P1);
    public float WorldHeight => Vector2.Distance(P0, P3);
}

/// <summary>The sorted list of draw items for a frame.</summary>
public sealed class DrawList
{
    public readonly List<DrawItem> Items = new();
    public Color Background = Color.Hex("#7EC8F2");
    public Camera Camera;

    public void Clear() => Items.Clear();
    public void Add(in DrawItem item) => Items.Add(item);

    static readonly Comparison<DrawItem> Order = (a, b) =>
    {
        int c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        if (c != 0) return c;
        if (a.Layer == 0)
        {
            c = b.Depth.CompareTo(a.Depth); // farther (larger z) first
            if (c != 0) return c;
        }
        return a.Sequence.CompareTo(b.Sequence);
    };

    public void Sort() => Items.Sort(Order);
}

/// <summary>Something that adds items to the draw list.</summary>
public abstract class Renderer : Component
{
    public bool Enabled = true;
    public int SortingOrder;
    internal abstract void Emit(DrawList list, int layer, int orderBase, ref int sequence);

    /// <summary>World corners of a local rectangle of this object.</summary>
    protected void Corners(Vector2 min, Vector2 max, out Vector2 p0, out Vector2 p1, out Vector2 p2, out Vector2 p3)
    {
        var m = Transform.LocalToWorld;
        static Vector2 T(float x, float y, in Matrix4x4 m) { var v = Vector3.Transform(new Vector3(x, y, 0), m); return new Vector2(v.X, v.Y); }
        p0 = T(min.X, min.Y, m); p1 = T(max.X, min.Y, m); p2 = T(max.X, max.Y, m); p3 = T(min.X, max.Y, m);
    }

    /// <summary>World bounds of what this renderer draws: min x, min y, max x, max y.</summary>
    public virtual (Vector2 min, Vector2 max)? Bounds => null;

    protected static (Vector2, Vector2) BoundsOf(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
        => (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
}

/// <summary>Draws a sprite at the object's transform.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite Sprite;
    public Color Color = Color.White;
    public bool FlipX, FlipY;
    /// <summary>Drawn size in world units instead of the sprite's own (a sliced sprite's draw size).</summary>
    public Vector2? DrawSize;

    public Vector2 Size => DrawSize ?? Sprite?.Size ?? Vector2.Zero;

    /// <summary>Local rectangle covered by the sprite.</summary>
    public (Vector2 min, Vector2 max) LocalRect
    {
        get
        {
            var size = Size;
            var pivot = Sprite?.Pivot ?? new Vector2(0.5f);
            var min = -pivot * size;
            return (min, min + size);
        }
    }

    internal override void Emit(DrawList list, int layer, int orderBase, ref int sequence)
    {
        if (!Enabled || Sprite == null || Color.A <= 0f) return;
        var (min, max) = LocalRect;
        Corners(min, max, out var p0, out var p1, out var p2, out var p3);
        var item = new DrawItem
        {
            Kind = DrawKind.Sprite, Sprite = Sprite, P0 = p0, P1 = p1, P2 = p2, P3 = p3,
            UvMin = new Vector2(FlipX ? 1 : 0, FlipY ? 1 : 0), UvMax = new Vector2(FlipX ? 0 : 1, FlipY ? 0 : 1),
            Color = Color, Layer = layer, Order = orderBase + SortingOrder, Depth = Transform.Position.Z, Sequence = sequence++, Source = this,
        };
        list.Add(item);
    }

    public override (Vector2 min, Vector2 max)? Bounds
    {
        get
        {
            if (Sprite == null) return null;
            var (min, max) = LocalRect;
            Corners(min, max, out var a, out var b, out var c, out var d);
            return BoundsOf(a, b, c, d);
        }
    }
}

/// <summary>Text drawn in the world (a text mesh).</summary>
public sealed class TextMesh : Renderer
{
    public string Text = "";
    /// <summary>Letter height in world units.</summary>
    public float FontSize = 0.6f;
    public Color Color = Color.White;
    public TextAlign Align = TextAlign.Center;

    internal override void Emit(DrawList list, int layer, int orderBase, ref int sequence)
    {
        if (!Enabled || string.IsNullOrEmpty(Text) || Color.A <= 0) return;
        var h = FontSize * Transform.LossyScale.Y;
        Corners(new Vector2(0, -FontSize / 2), new Vector2(1, FontSize / 2), out var p0, out var p1, out var p2, out var p3);
        list.Add(new DrawItem
        {
            Kind = DrawKind.Text, Text = Text, FontSize = h, Align = Align, P0 = p0, P1 = p1, P2 = p2, P3 = p3, Color = Color,
            Layer = layer, Order = orderBase + SortingOrder, Depth = Transform.Position.Z, Sequence = sequence++, Source = this,
        });
    }
}
