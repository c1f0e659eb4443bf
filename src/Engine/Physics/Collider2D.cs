using System.Numerics;

namespace LittleWorlds.Engine;

/// <summary>A 2D collider: takes pointer presses and reports trigger contacts.</summary>
public abstract class Collider2D : Component
{
    public bool Enabled = true;
    public bool IsTrigger;
    public Vector2 Offset;

    /// <summary>World corners (lower left, lower right, upper right, upper left).</summary>
    public abstract void WorldCorners(Span<Vector2> corners);

    public bool OverlapPoint(Vector2 world)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        WorldCorners(c);
        return Geometry.InQuad(world, c[0], c[1], c[2], c[3]);
    }

    public bool Overlaps(Collider2D other)
    {
        Span<Vector2> a = stackalloc Vector2[4];
        Span<Vector2> b = stackalloc Vector2[4];
        WorldCorners(a);
        other.WorldCorners(b);
        return Geometry.QuadsOverlap(a, b);
    }

    public (Vector2 min, Vector2 max) Bounds
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            WorldCorners(c);
            return (Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3])), Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3])));
        }
    }

    public bool IsActive => Enabled && !destroyed && SceneObject != null && SceneObject.ActiveInHierarchy;

    internal override void HandleDeactivated() => Runtime?.Physics.ForgetContacts(this);
    internal override void HandleDestroyed() => Runtime?.Physics.ForgetContacts(this);
}

/// <summary>A box collider; a zero size takes the size of the object's sprite when first used.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size;

    public Vector2 EffectiveSize
    {
        get
        {
            if (Size != Vector2.Zero) return Size;
            var sr = SceneObject?.GetComponent<SpriteRenderer>();
            if (sr?.Sprite != null) return sr.Size;
            var img = SceneObject?.GetComponent<Image>();
            return img?.DrawnSize ?? Vector2.One;
        }
    }

    Vector2 Centre
    {
        get
        {
            if (Size != Vector2.Zero) return Offset;
            var sr = SceneObject?.GetComponent<SpriteRenderer>();
            if (sr?.Sprite == null) return Offset;
            var (min, max) = sr.LocalRect;
            return Offset + (min + max) / 2;
        }
    }

    public override void WorldCorners(Span<Vector2> corners)
    {
        var half = EffectiveSize / 2;
        var c = Centre;
        var m = Transform.LocalToWorld;
        corners[0] = P(c.X - half.X, c.Y - half.Y, m);
        corners[1] = P(c.X + half.X, c.Y - half.Y, m);
        corners[2] = P(c.X + half.X, c.Y + half.Y, m);
        corners[3] = P(c.X - half.X, c.Y + half.Y, m);
        static Vector2 P(float x, float y, in Matrix4x4 m) { var v = Vector3.Transform(new Vector3(x, y, 0), m); return new Vector2(v.X, v.Y); }
    }
}
