using System.Numerics;

namespace LittleWorlds.Engine;

/// <summary>
/// The root of interface elements, drawn over the world. A screen canvas follows the main camera and scales with
/// its size, so its elements are authored in world units for a view 10 units high centred on the camera.
/// </summary>
public sealed class Canvas : Component
{
    public const float ReferenceOrthoSize = 5f;
    public bool ScreenSpace = true;
    public int SortingOrder;

    /// <summary>Places a screen canvas on the camera; called before pointer routing and drawing.</summary>
    internal void Follow(Camera cam)
    {
        if (!ScreenSpace || cam == null) return;
        var p = cam.Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, 0);
        float s = cam.OrthographicSize / ReferenceOrthoSize;
        Transform.LocalScale = new Vector3(s, s, 1);
    }

    /// <summary>Half the view width in canvas units, for placing elements at the screen's sides.</summary>
    public float HalfWidth => Runtime?.MainCamera == null ? 8.9f : ReferenceOrthoSize * Runtime.MainCamera.Fit * Runtime.MainCamera.Aspect;
    /// <summary>Half the view height in canvas units (5 on 16:9 and wider screens, more on narrower ones).</summary>
    public float HalfHeight => Runtime?.MainCamera == null ? ReferenceOrthoSize : ReferenceOrthoSize * Runtime.MainCamera.Fit;
}

public enum FillMethod { Horizontal, Vertical }

/// <summary>An interface picture with an optional fill (a progress bar).</summary>
public sealed class Image : Renderer
{
    public Sprite Sprite;
    public Color Color = Color.White;
    /// <summary>Size in world units; the sprite's own size when not set.</summary>
    public Vector2? Size;
    public float FillAmount = 1f;
    public bool Filled;
    public FillMethod FillMethod = FillMethod.Horizontal;
    /// <summary>Takes pointer presses (and blocks what lies under it).</summary>
    public bool RaycastTarget = true;
    /// <summary>Without a sprite, a plain rectangle of the colour is drawn.</summary>
    public bool DrawPlain = true;

    public Vector2 DrawnSize => Size ?? Sprite?.Size ?? new Vector2(1, 1);

    public (Vector2 min, Vector2 max) LocalRect
    {
        get
        {
            var size = DrawnSize;
            var pivot = Sprite?.Pivot ?? new Vector2(0.5f);
            var min = -pivot * size;
            return (min, min + size);
        }
    }

    internal override void Emit(DrawList list, int layer, int orderBase, ref int sequence)
    {
        if (!Enabled || Color.A <= 0f || (Sprite == null && !DrawPlain)) return;
        var (min, max) = LocalRect;
        var uvMax = Vector2.One;
        if (Filled)
        {
            float f = Math.Clamp(FillAmount, 0f, 1f);
            if (f <= 0f) return;
            if (FillMethod == FillMethod.Horizontal) { max.X = min.X + (max.X - min.X) * f; uvMax.X = f; }
            else { max.Y = min.Y + (max.Y - min.Y) * f; uvMax.Y = f; }
        }
        Corners(min, max, out var p0, out var p1, out var p2, out var p3);
        list.Add(new DrawItem
        {
            Kind = Sprite == null ? DrawKind.Rect : DrawKind.Sprite, Sprite = Sprite, P0 = p0, P1 = p1, P2 = p2, P3 = p3,
            UvMin = Vector2.Zero, UvMax = uvMax, Color = Color, Layer = layer, Order = orderBase + SortingOrder,
            Depth = Transform.Position.Z, Sequence = sequence++, Source = this,
        });
    }

    public override (Vector2 min, Vector2 max)? Bounds
    {
        get
        {
            var (min, max) = LocalRect;
            Corners(min, max, out var a, out var b, out var c, out var d);
            return BoundsOf(a, b, c, d);
        }
    }

    internal bool Contains(Vector2 world)
    {
        var (min, max) = LocalRect;
        Corners(min, max, out var a, out var b, out var c, out var d);
        return Geometry.InQuad(world, a, b, c, d);
    }
}

/// <summary>
/// Interface text: shaped by the window's text renderer (Persian joined and right to left). With a <see cref="Box"/>
/// it is wrapped at spaces to the box's width and cut to the lines that fit its height (and <see cref="MaxLines"/>),
/// ending in an ellipsis where it is cut; without one it is drawn as it stands, one line per line break.
/// </summary>
public sealed class Text : Renderer
{
    public string Content = "";
    public float FontSize = 0.5f;
    public Color Color = Color.Hex("#3A2A1A");
    public TextAlign Align = TextAlign.Center;
    /// <summary>The box (width, height in the object's units) the text must stay inside; null for none. A height of 0 limits the width only.</summary>
    public Vector2? Box;
    /// <summary>At most this many lines (0: as many as the box's height holds, or no limit).</summary>
    public int MaxLines;

    /// <summary>The most lines drawn: the box's height and <see cref="MaxLines"/> together; 0 for no limit.</summary>
    public int LineLimit
    {
        get
        {
            int byBox = Box is { Y: > 0 } b ? TextLayout.LinesIn(b.Y, FontSize) : 0;
            if (byBox == 0) return MaxLines;
            return MaxLines > 0 ? Math.Min(MaxLines, byBox) : byBox;
        }
    }

    /// <summary>The lines as they are drawn, measured by <see cref="TextLayout.Measure"/> (the window's shaper, or an estimate headless).</summary>
    public IReadOnlyList<string> Lines() =>
        TextLayout.Fit(Content ?? "", Box is { X: > 0 } b ? b.X / FontSize : 0, LineLimit, TextLayout.Measure);

    internal override void Emit(DrawList list, int layer, int orderBase, ref int sequence)
    {
        if (!Enabled || string.IsNullOrEmpty(Content) || Color.A <= 0) return;
        Corners(new Vector2(0, -FontSize / 2), new Vector2(1, FontSize / 2), out var p0, out var p1, out var p2, out var p3);
        float sx = Transform.LossyScale.X, sy = Transform.LossyScale.Y;
        list.Add(new DrawItem
        {
            Kind = DrawKind.Text, Text = Content, FontSize = FontSize * sy, Align = Align,
            TextWidth = Box is { X: > 0 } b ? b.X * MathF.Abs(sx) : 0, MaxLines = LineLimit,
            P0 = p0, P1 = p1, P2 = p2, P3 = p3, Color = Color, Layer = layer, Order = orderBase + SortingOrder,
            Depth = Transform.Position.Z, Sequence = sequence++, Source = this,
        });
    }
}

/// <summary>A method bound to a button: a behaviour's public method by name, with an optional argument.</summary>
public sealed class ButtonBinding
{
    public Behaviour Target;
    public string Method;
    public object Argument;
    public Action Action;
    public string Describe => Action != null ? "(code)" : $"{Target?.GetType().Name}.{Method}";
}

/// <summary>A pressable interface element: the image on its object is the area it takes presses in.</summary>
public sealed class Button : Component
{
    public bool Interactable = true;
    public readonly List<ButtonBinding> OnClick = new();
    /// <summary>Pointer-down and pointer-up handlers added at run time.</summary>
    public readonly List<Action> PointerDown = new();
    public readonly List<Action> PointerUp = new();
    /// <summary>Scale while held, for feedback to a small hand.</summary>
    public float PressedScale = 0.92f;
    /// <summary>A soft sound when pressed; none when null.</summary>
    public AudioClip ClickSound;
    public float ClickVolume = 0.7f;
    internal Vector3? restScale;

    public Button Bind(Behaviour target, string method, object argument = null)
    {
        OnClick.Add(new ButtonBinding { Target = target, Method = method, Argument = argument });
        return this;
    }

    public Button Bind(Action action)
    {
        OnClick.Add(new ButtonBinding { Action = action });
        return this;
    }

    protected internal override void ResetCloneState() { }

    internal void Click()
    {
        foreach (var b in OnClick.ToArray())
        {
            if (b.Action != null) Runtime.Guard(this, "onClick", b.Action);
            else if (b.Target != null && !b.Target.IsDestroyed && !b.Target.SendMessage(b.Method, b.Argument))
                Runtime.Log.Write($"Button '{SceneObject.Path}': no method {b.Describe}");
        }
    }

    internal void Press()
    {
        restScale ??= Transform.LocalScale;
        Transform.LocalScale = restScale.Value * PressedScale;
        if (ClickSound != null) Runtime.Mixer.Play(ClickSound, ClickVolume, false);
        foreach (var a in PointerDown.ToArray()) Runtime.Guard(this, "pointerDown", a);
    }

    internal void Unpress()
    {
        if (restScale.HasValue) { Transform.LocalScale = restScale.Value; restScale = null; }
        foreach (var a in PointerUp.ToArray()) Runtime.Guard(this, "pointerUp", a);
    }
}

static class Geometry
{
    static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    /// <summary>Point inside a convex quad given in either winding.</summary>
    public static bool InQuad(Vector2 p, Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        float c1 = Cross(a, b, p), c2 = Cross(b, c, p), c3 = Cross(c, d, p), c4 = Cross(d, a, p);
        bool neg = c1 < 0 || c2 < 0 || c3 < 0 || c4 < 0;
        bool pos = c1 > 0 || c2 > 0 || c3 > 0 || c4 > 0;
        // A quad shrunk to a point or a line (an element scaled to 0 as it pops in) holds nothing.
        if (!neg && !pos) return false;
        return !(neg && pos);
    }

    /// <summary>Separating-axis overlap of two convex quads.</summary>
    public static bool QuadsOverlap(ReadOnlySpan<Vector2> a, ReadOnlySpan<Vector2> b)
    {
        return !Separated(a, b) && !Separated(b, a);
        static bool Separated(ReadOnlySpan<Vector2> x, ReadOnlySpan<Vector2> y)
        {
            for (int i = 0; i < 4; i++)
            {
                var e = x[(i + 1) % 4] - x[i];
                var n = new Vector2(-e.Y, e.X);
                if (n.LengthSquared() < 1e-12f) continue;
                float minX = float.MaxValue, maxX = float.MinValue, minY = float.MaxValue, maxY = float.MinValue;
                for (int k = 0; k < 4; k++)
                {
                    float px = Vector2.Dot(x[k], n); minX = Math.Min(minX, px); maxX = Math.Max(maxX, px);
                    float py = Vector2.Dot(y[k], n); minY = Math.Min(minY, py); maxY = Math.Max(maxY, py);
                }
                if (maxX < minY || maxY < minX) return true;
            }
            return false;
        }
    }
}

/// <summary>Clips what its children draw (and where they take presses) to a rectangle centred on its object.</summary>
public sealed class RectMask : Component
{
    public Vector2 Size = new(10, 6);

    public (Vector2 min, Vector2 max) WorldRect
    {
        get
        {
            var m = Transform.LocalToWorld;
            var a = Vector3.Transform(new Vector3(-Size.X / 2, -Size.Y / 2, 0), m);
            var b = Vector3.Transform(new Vector3(Size.X / 2, Size.Y / 2, 0), m);
            return (new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
        }
    }
}
