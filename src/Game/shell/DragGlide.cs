using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>An item the child drags: held under the pointer, and once let go gliding back to its place.</summary>
public static class DragGlide
{
    /// <summary>Keeps the held item under the pointer.</summary>
    public static void Hold(Transform t, Vector3 pointerWorld) => t.Position = pointerWorld + new Vector3(0, 0, 10);

    /// <summary>One frame of the glide home: the local x, y go a share of the way there (z to 0), until within 0.2.</summary>
    public static void Back(Transform t, Vector2 home, float deltaTime)
    {
        var p = t.LocalPosition;
        var at = new Vector2(p.X, p.Y);
        if (Vector2.Distance(at, home) <= 0.2f) return;
        t.LocalPosition = new Vector3(Vector2.Lerp(at, home, Math.Clamp(5f * deltaTime, 0f, 1f)), 0);
    }
}
