using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// A pipe piece: dropped near its gap in the pipeline, it fits in; dropped near another open gap of the same shape
/// and turn, it fits there, and the piece meant for that gap takes its own gap instead.
/// </summary>
public sealed class pipe : snapItem<loolekesh>
{
    protected override float DropRadius => 1.5f;

    protected override void Retarget()
    {
        if (IsNear(target)) return;
        foreach (var other in Runtime.FindObjectsOfType<pipe>())
        {
            if (other == this || !other.Enabled || !other.mustReturn || other.isDragging || !other.SceneObject.ActiveInHierarchy) continue;
            if (!LooksLike(other) || !IsNear(other.target)) continue;
            (target, other.target) = (other.target, target);
            return;
        }
    }

    bool LooksLike(pipe other)
    {
        float turn = Transform.Norm(Transform.LocalEulerAngles.Z - other.Transform.LocalEulerAngles.Z);
        return GetComponent<SpriteRenderer>()?.Sprite == other.GetComponent<SpriteRenderer>()?.Sprite && (turn < 1f || turn > 359f);
    }
}
