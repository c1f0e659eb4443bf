using System.Numerics;

namespace LittleWorlds.Engine;

/// <summary>
/// A 2D collider: takes pointer presses, reports trigger contacts and, when solid, collides in the rigid-body
/// simulation. It belongs to the nearest <see cref="Rigidbody2D"/> on its object or a parent; without one it is
/// fixed scenery.
/// </summary>
public abstract class Collider2D : Component
{
    public bool Enabled = true;
    public bool IsTrigger;
    public Vector2 Offset;
    /// <summary>Sliding friction against other colliders (0 = ice).</summary>
    public float Friction = 0.4f;
    /// <summary>Bounciness, 0 (none) to 1 (keeps all speed).</summary>
    public float Restitution;

    /// <summary>The collider's shape in the simulation; null while it has none.</summary>
    internal ShapeLink link;

    /// <summary>World corners (lower left, lower right, upper right, upper left).</summary>
    public abstract void WorldCorners(Span<Vector2> corners);

    public virtual bool OverlapPoint(Vector2 world)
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

    internal override void HandleActivated() => Runtime?.Physics.AddCollider(this);

    internal override void HandleDeactivated()
    {
        Runtime?.Physics.ForgetContacts(this);
        Runtime?.Physics.RemoveCollider(this);
    }

    internal override void HandleDestroyed()
    {
        Runtime?.Physics.ForgetContacts(this);
        Runtime?.Physics.RemoveCollider(this);
    }

    protected internal override void ResetCloneState() => link = null;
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

    /// <summary>Corners in the object's own space (lower left, lower right, upper right, upper left).</summary>
    public void LocalCorners(Span<Vector2> corners)
    {
        var half = EffectiveSize / 2;
        var c = Centre;
        corners[0] = new(c.X - half.X, c.Y - half.Y);
        corners[1] = new(c.X + half.X, c.Y - half.Y);
        corners[2] = new(c.X + half.X, c.Y + half.Y);
        corners[3] = new(c.X - half.X, c.Y + half.Y);
    }

    public override void WorldCorners(Span<Vector2> corners)
    {
        LocalCorners(corners);
        var m = Transform.LocalToWorld;
        for (int i = 0; i < 4; i++) corners[i] = Vector2.Transform(corners[i], m);
    }
}
