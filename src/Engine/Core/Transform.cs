/*
 * Stores a node's place relative to its parent and derives world values on demand by walking up
 * the parent chain; nothing is cached, so a parent's move shows at once in its descendants.
 * Matrices follow the row-vector order of System.Numerics, where the left factor applies first.
 * World setters convert back through the parent's inverse. SetParent keeps the child lists, the
 * scene's root list and the scene of moved objects in step, then tells the SceneObject so it can
 * start or stop components.
 */
using System.Numerics;

namespace LittleWorlds.Engine;

/// <summary>Position, rotation (Euler degrees, applied z then x then y) and scale, relative to the parent.</summary>
public sealed class Transform
{
    readonly List<Transform> children = new();
    Vector3 localPosition;
    Vector3 localEuler;
    Vector3 localScale = Vector3.One;
    Transform parent;

    internal Transform(SceneObject owner) { SceneObject = owner; }

    public SceneObject SceneObject { get; }
    public string Name => SceneObject.Name;
    public Transform Parent => parent;
    public int ChildCount => children.Count;
    public IReadOnlyList<Transform> Children => children;
    internal List<Transform> ChildList => children;
    public Transform GetChild(int index) => children[index];
    public Transform Root => parent == null ? this : parent.Root;

    public void SetParent(Transform newParent, bool keepWorld = false)
    {
        // A new transform already has a null parent, so SetParent(null) does not make it a root;
        // Scene.Create and Instantiate add it themselves.
        if (newParent == parent) return;
        // Walks up from the new parent, including that parent itself. A cycle would make recursive
        // reads such as Root and ActiveInHierarchy endless.
        for (var p = newParent; p != null; p = p.parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot be parented under its own child");
        // World values and the active state must be read before the links change, as both depend
        // on the old parent.
        var world = keepWorld ? Position : default;
        var worldEuler = keepWorld ? EulerAngles : default;
        var worldScale = keepWorld ? LossyScale : default;
        var oldParentActive = SceneObject.ActiveInHierarchy;
        var scene = SceneObject.Scene;
        if (parent != null) parent.children.Remove(this);
        else scene?.RemoveRoot(SceneObject);
        parent = newParent;
        if (parent != null)
        {
            parent.children.Add(this);
            var to = parent.SceneObject.Scene;
            // Scene membership is stored per object, so a move to another scene has to update the
            // whole subtree.
            if (to != scene && to != null)
                foreach (var d in SceneObject.SelfAndDescendants()) { d.Scene = to; d.dontDestroy = to == to.Runtime.Persistent; }
        }
        else if (scene != null && !SceneObject.IsDestroyed) scene.AddRoot(SceneObject);
        SceneObject.OnParentChanged(oldParentActive);
        if (keepWorld)
        {
            Position = world;
            EulerAngles = worldEuler;
            // Scale is restored per axis: a world scale of 6 under a parent scale of 2 is stored
            // as 3.
            var ps = parent?.LossyScale ?? Vector3.One;
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
    }

    /// <summary>
    /// A zero parent scale has no inverse, so the world value is kept as it is instead of becoming
    /// infinite.
    /// </summary>
    static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>
    /// Gives 0 for a parentless object without a scene, and -1 for one missing from its scene's
    /// root list.
    /// </summary>
    public int SiblingIndex => parent == null ? SceneObject.Scene?.IndexOfRoot(SceneObject) ?? 0 : parent.children.IndexOf(this);

    /// <summary>
    /// Matches child names level by level, starting below this transform. The first match is final:
    /// if the first "Arm" has no "Hand", "Arm/Hand" gives null even when a second "Arm" has one.
    /// </summary>
    public Transform Find(string path)
    {
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform next = null;
            foreach (var c in t.children) if (c.Name == part) { next = c; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public Vector3 LocalPosition { get => localPosition; set => localPosition = value; }
    public Vector3 LocalScale { get => localScale; set => localScale = value; }

    /// <summary>Local Euler angles, read back normalised to [0, 360).</summary>
    public Vector3 LocalEulerAngles
    {
        get => new(Norm(localEuler.X), Norm(localEuler.Y), Norm(localEuler.Z));
        set => localEuler = value;
    }

    public Quaternion LocalRotation
    {
        get => EulerToQuaternion(localEuler);
        set => localEuler = QuaternionToEuler(value);
    }

    public Quaternion Rotation
    {
        get => parent == null ? LocalRotation : Quaternion.Normalize(Quaternion.Concatenate(LocalRotation, parent.Rotation));
        // Undoes the parent's turn after the wanted world rotation, the reverse of the getter,
        // which applies local first and parent second.
        set => LocalRotation = parent == null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(parent.Rotation));
    }

    /// <summary>World Euler angles, normalised to [0, 360).</summary>
    public Vector3 EulerAngles
    {
        get
        {
            // A root skips the quaternion round trip, which can return other angles for the same
            // rotation: (120, 0, 0) would come back as (60, 180, 180).
            if (parent == null) return LocalEulerAngles;
            var e = QuaternionToEuler(Rotation);
            return new(Norm(e.X), Norm(e.Y), Norm(e.Z));
        }
        set
        {
            if (parent == null) localEuler = value;
            else Rotation = EulerToQuaternion(value);
        }
    }

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 LocalToWorld => parent == null ? LocalMatrix : LocalMatrix * parent.LocalToWorld;

    /// <summary>
    /// A matrix with a zero scale axis cannot be inverted; identity is used then, so setting
    /// Position stores the world value as local.
    /// </summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => parent == null ? localPosition : Vector3.Transform(localPosition, parent.LocalToWorld);
        set => localPosition = parent == null ? value : Vector3.Transform(value, parent.WorldToLocal);
    }

    /// <summary>World scale, ignoring rotation skew.</summary>
    public Vector3 LossyScale => parent == null ? localScale : localScale * parent.LossyScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>The object's own x axis in world space (follows rotation, not scale).</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>
    /// In self space the delta is turned but not scaled: at 90 degrees about y, (0, 0, 1) moves the
    /// object by (1, 0, 0) in the world.
    /// </summary>
    public void Translate(Vector3 delta, bool selfSpace = true)
        => Position += selfSpace ? Vector3.Transform(delta, Rotation) : delta;

    /// <summary>
    /// Adds to the stored angles axis by axis rather than composing rotations; the sum may leave
    /// [0, 360) and is normalised on reading.
    /// </summary>
    public void Rotate(Vector3 eulerDelta) => localEuler += eulerDelta;

    public static float Norm(float a)
    {
        a %= 360f;
        if (a < 0) a += 360f;
        // A tiny negative angle plus 360 can round to exactly 360, which this turns into 0.
        if (a >= 360f) a -= 360f;
        return a;
    }

    const float Deg = MathF.PI / 180f;

    public static Quaternion EulerToQuaternion(Vector3 e)
        => Quaternion.CreateFromYawPitchRoll(e.Y * Deg, e.X * Deg, e.Z * Deg);

    public static Vector3 QuaternionToEuler(Quaternion q)
    {
        // Inverse of CreateFromYawPitchRoll (roll about z, then pitch about x, then yaw about y).
        float sinPitch = 2f * (q.W * q.X - q.Y * q.Z);
        // Rounding can push the sine past 1, where Asin gives NaN. From 0.99999 on, pitch snaps to
        // a quarter turn, so 89.8 degrees reads as 90.
        float pitch = MathF.Abs(sinPitch) >= 0.99999f ? MathF.CopySign(MathF.PI / 2, sinPitch) : MathF.Asin(sinPitch);
        float yaw = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float roll = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        // Asin limits pitch to -90 to 90 degrees before Norm, so a pitch of -30 is returned as
        // 330.
        return new Vector3(Norm(pitch / Deg), Norm(yaw / Deg), Norm(roll / Deg));
    }
}
