using System.Numerics;

namespace LittleWorlds.Engine;

/// <summary>
/// Tweens started from the object they act on; they run in the <see cref="TweenSystem"/> of the object's run.
/// Each returns its <see cref="Tween"/> for further settings (ease, delay, loops, completion call).
/// </summary>
public static class TweenExtensions
{
    const int X = 1, Y = 2, Z = 4, XYZ = 7;

    static Tween Start(SceneObject o, Tween t)
    {
        var system = o?.Runtime?.Tweens;
        if (system != null) return system.Add(t);
        // Outside any run there is no clock: jump to the end.
        t.Complete();
        return t;
    }

    static Tween Move(Transform t, TransformChannel c, Vector3 to, int mask, float seconds, bool shortest = false)
        => Start(t.SceneObject, new TransformTween(t, c, to, mask, seconds, shortest));

    // ---------- transforms ----------

    /// <summary>Moves to a world position.</summary>
    public static Tween DOMove(this Transform t, Vector3 target, float seconds) => Move(t, TransformChannel.Position, target, XYZ, seconds);
    public static Tween DOMoveX(this Transform t, float x, float seconds) => Move(t, TransformChannel.Position, new Vector3(x, 0, 0), X, seconds);
    public static Tween DOMoveY(this Transform t, float y, float seconds) => Move(t, TransformChannel.Position, new Vector3(0, y, 0), Y, seconds);
    public static Tween DOMoveZ(this Transform t, float z, float seconds) => Move(t, TransformChannel.Position, new Vector3(0, 0, z), Z, seconds);

    public static Tween DOLocalMove(this Transform t, Vector3 target, float seconds) => Move(t, TransformChannel.LocalPosition, target, XYZ, seconds);
    public static Tween DOLocalMoveX(this Transform t, float x, float seconds) => Move(t, TransformChannel.LocalPosition, new Vector3(x, 0, 0), X, seconds);
    public static Tween DOLocalMoveY(this Transform t, float y, float seconds) => Move(t, TransformChannel.LocalPosition, new Vector3(0, y, 0), Y, seconds);

    public static Tween DOScale(this Transform t, Vector3 target, float seconds) => Move(t, TransformChannel.Scale, target, XYZ, seconds);
    /// <summary>Scales x and y to a uniform value (z is left alone).</summary>
    public static Tween DOScale(this Transform t, float target, float seconds) => Move(t, TransformChannel.Scale, new Vector3(target, target, 0), X | Y, seconds);
    public static Tween DOScaleX(this Transform t, float x, float seconds) => Move(t, TransformChannel.Scale, new Vector3(x, 0, 0), X, seconds);
    public static Tween DOScaleY(this Transform t, float y, float seconds) => Move(t, TransformChannel.Scale, new Vector3(0, y, 0), Y, seconds);

    /// <summary>Turns to world Euler angles by the shortest way.</summary>
    public static Tween DORotate(this Transform t, Vector3 euler, float seconds) => Move(t, TransformChannel.Euler, euler, XYZ, seconds, shortest: true);
    /// <summary>Turns to local Euler angles by the shortest way.</summary>
    public static Tween DOLocalRotate(this Transform t, Vector3 euler, float seconds) => Move(t, TransformChannel.LocalEuler, euler, XYZ, seconds, shortest: true);

    /// <summary>Springs the scale towards scale + punch and back, ending at the start scale.</summary>
    public static Tween DOPunchScale(this Transform t, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f)
        => Start(t.SceneObject, new PunchTween(t, TransformChannel.Scale, punch, seconds, vibrato, elasticity));

    /// <summary>Springs the local position towards position + punch and back, ending where it started.</summary>
    public static Tween DOPunchPosition(this Transform t, Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1f)
        => Start(t.SceneObject, new PunchTween(t, TransformChannel.LocalPosition, punch, seconds, vibrato, elasticity));

    // ---------- colours ----------

    public static Tween DOFade(this SpriteRenderer r, float alpha, float seconds) => Fade(r, alpha, seconds);
    public static Tween DOFade(this Image r, float alpha, float seconds) => Fade(r, alpha, seconds);
    public static Tween DOFade(this Text r, float alpha, float seconds) => Fade(r, alpha, seconds);
    public static Tween DOFade(this TextMesh r, float alpha, float seconds) => Fade(r, alpha, seconds);
    public static Tween DOColor(this SpriteRenderer r, Color target, float seconds) => Tint(r, target, seconds);
    public static Tween DOColor(this Image r, Color target, float seconds) => Tint(r, target, seconds);

    static Tween Fade(Component c, float alpha, float seconds) => Start(c.SceneObject, new ColorTween(c, new Color(0, 0, 0, alpha), true, seconds));
    static Tween Tint(Component c, Color target, float seconds) => Start(c.SceneObject, new ColorTween(c, target, false, seconds));

    // ---------- other values ----------

    public static Tween DOFillAmount(this Image image, float target, float seconds)
        => Start(image.SceneObject, new FloatTween(image, () => image.FillAmount, v => image.FillAmount = v, target, seconds));

    public static Tween DOOrthoSize(this Camera camera, float size, float seconds)
        => Start(camera.SceneObject, new FloatTween(camera, () => camera.OrthographicSize, v => camera.OrthographicSize = v, size, seconds));

    // ---------- stopping ----------

    /// <summary>Stops the tweens on this transform.</summary>
    public static int DOKill(this Transform t, bool complete = false) => t.SceneObject.Runtime?.Tweens.Kill(t, complete) ?? 0;
    /// <summary>Stops the tweens on this component.</summary>
    public static int DOKill(this Component c, bool complete = false) => c.Runtime?.Tweens.Kill(c, complete) ?? 0;
    /// <summary>Stops every tween on this object: its transform and its components.</summary>
    public static int DOKill(this SceneObject o, bool complete = false) => o.Runtime?.Tweens.Kill(o, complete) ?? 0;
}
