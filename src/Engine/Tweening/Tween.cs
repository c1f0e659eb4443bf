using System.Numerics;

namespace LittleWorlds.Engine;

public enum LoopType
{
    /// <summary>Each pass starts again from the start value.</summary>
    Restart,
    /// <summary>Passes go forth and back.</summary>
    Yoyo,
}

/// <summary>
/// A value moving from where it is to a target over some seconds, run by the <see cref="TweenSystem"/> of the run.
/// The start value is read when the tween starts (after its delay). Settings are fluent:
/// <code>transform.DOMoveY(2f, 0.5f).SetEase(Ease.OutBack).SetDelay(0.2f).OnComplete(Next);</code>
/// A tween whose object is destroyed stops quietly, without its completion call.
/// </summary>
public abstract class Tween
{
    const float Epsilon = 1e-5f;
    internal TweenSystem system;
    readonly float duration;
    float delay, elapsed;
    int loops = 1, loopsDone;
    LoopType loopType;
    Ease ease = Ease.OutQuad;
    Action onComplete;
    bool started, killed, complete;

    protected Tween(object target, SceneObject targetObject, Component targetComponent, float seconds)
    {
        Target = target;
        TargetObject = targetObject;
        TargetComponent = targetComponent;
        duration = MathF.Max(0f, seconds);
    }

    /// <summary>What the tween acts on (a transform, a renderer, a camera...).</summary>
    public object Target { get; }
    public SceneObject TargetObject { get; }
    internal Component TargetComponent { get; }
    public float Duration => duration;
    /// <summary>Running or waiting out its delay; false once completed or killed.</summary>
    public bool IsPlaying => !killed && !complete;
    public bool IsComplete => complete;
    public Ease Ease => ease;

    /// <summary>The shape of the motion; OutQuad unless set.</summary>
    public Tween SetEase(Ease e) { ease = e; return this; }

    /// <summary>Waits this many seconds before starting (and before reading the start value).</summary>
    public Tween SetDelay(float seconds) { delay = MathF.Max(0f, seconds); return this; }

    /// <summary>Number of passes (-1: for ever). The completion call comes after the last.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        this.loops = loops == 0 ? 1 : loops;
        loopType = type;
        return this;
    }

    /// <summary>Called once, when the last pass ends (not when killed).</summary>
    public Tween OnComplete(Action action) { onComplete = action; return this; }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/>, jumps to the end first and makes the completion call.</summary>
    public void Kill(bool complete = false)
    {
        if (killed || this.complete) return;
        if (complete && !Gone)
        {
            if (!started) { started = true; Capture(); }
            Finish();
            return;
        }
        killed = true;
    }

    /// <summary>Jumps to the end and makes the completion call.</summary>
    public void Complete() => Kill(true);

    internal bool Gone => (TargetObject != null && TargetObject.IsDestroyed) || (TargetComponent != null && TargetComponent.IsDestroyed);

    /// <summary>Advances by a frame; false once finished.</summary>
    internal bool Step(float dt)
    {
        if (killed || complete) return false;
        if (Gone) { killed = true; return false; }
        // A scene still loading has no clock yet.
        if (TargetObject?.Scene is { IsLive: false }) return true;
        if (delay > 0f)
        {
            delay -= dt;
            if (delay > Epsilon) return true;
            dt = MathF.Max(0f, -delay);
            delay = 0f;
        }
        if (!started) { started = true; Capture(); }
        if (duration <= 0f) { Finish(); return false; }
        elapsed += dt;
        if (elapsed >= duration - Epsilon)
        {
            int passes = Math.Max(1, (int)((elapsed + Epsilon) / duration));
            if (loops > 0 && loopsDone + passes >= loops)
            {
                loopsDone = loops;
                Finish();
                return false;
            }
            loopsDone += passes;
            elapsed = MathF.Max(0f, elapsed - passes * duration);
        }
        Apply(Shape(elapsed / duration, loopsDone));
        return !killed && !complete;
    }

    float Shape(float u, int pass)
    {
        if (loopType == LoopType.Yoyo && (pass & 1) == 1) u = 1f - u;
        return Eased ? Easing.Evaluate(ease, u) : u;
    }

    void Finish()
    {
        complete = true;
        bool backAtStart = loopType == LoopType.Yoyo && loops > 0 && ((loops - 1) & 1) == 1;
        Apply(backAtStart ? 0f : 1f);
        var a = onComplete;
        onComplete = null;
        if (a == null) return;
        if (system != null) system.Runtime.Guard(TargetComponent, "OnComplete", a);
        else a();
    }

    /// <summary>Whether progress goes through the ease (a punch has its own shape).</summary>
    protected virtual bool Eased => true;
    /// <summary>Reads the start value.</summary>
    protected abstract void Capture();
    /// <summary>Writes the value at a progress: 0 the start, 1 the end exactly.</summary>
    protected abstract void Apply(float t);

    protected static float Lerp(float a, float b, float t) => t == 1f ? b : a * (1f - t) + b * t;
}

internal enum TransformChannel { Position, LocalPosition, Scale, LocalEuler, Euler }

/// <summary>Moves some axes of a transform's position, scale or rotation.</summary>
internal sealed class TransformTween : Tween
{
    readonly Transform transform;
    readonly TransformChannel channel;
    readonly int mask;
    readonly bool shortestTurn;
    Vector3 from, to;

    public TransformTween(Transform t, TransformChannel channel, Vector3 to, int mask, float seconds, bool shortestTurn = false)
        : base(t, t.SceneObject, null, seconds)
    {
        transform = t;
        this.channel = channel;
        this.to = to;
        this.mask = mask;
        this.shortestTurn = shortestTurn;
    }

    protected override void Capture()
    {
        from = Read(transform, channel);
        if (!shortestTurn) return;
        to = new Vector3(from.X + Turn(from.X, to.X), from.Y + Turn(from.Y, to.Y), from.Z + Turn(from.Z, to.Z));
    }

    static float Turn(float a, float b)
    {
        float d = (b - a) % 360f;
        if (d > 180f) d -= 360f; else if (d < -180f) d += 360f;
        return d;
    }

    protected override void Apply(float t)
    {
        var v = Read(transform, channel);
        if ((mask & 1) != 0) v.X = Lerp(from.X, to.X, t);
        if ((mask & 2) != 0) v.Y = Lerp(from.Y, to.Y, t);
        if ((mask & 4) != 0) v.Z = Lerp(from.Z, to.Z, t);
        Write(transform, channel, v);
    }

    internal static Vector3 Read(Transform t, TransformChannel c) => c switch
    {
        TransformChannel.Position => t.Position,
        TransformChannel.LocalPosition => t.LocalPosition,
        TransformChannel.Scale => t.LocalScale,
        TransformChannel.LocalEuler => t.LocalEulerAngles,
        _ => t.EulerAngles,
    };

    internal static void Write(Transform t, TransformChannel c, Vector3 v)
    {
        switch (c)
        {
            case TransformChannel.Position: t.Position = v; break;
            case TransformChannel.LocalPosition: t.LocalPosition = v; break;
            case TransformChannel.Scale: t.LocalScale = v; break;
            case TransformChannel.LocalEuler: t.LocalEulerAngles = v; break;
            default: t.EulerAngles = v; break;
        }
    }
}

/// <summary>
/// A punch: the value springs towards start + punch and back, swinging less each time, and ends at its start.
/// <c>vibrato</c> is the number of swings; <c>elasticity</c> (0..1) how far it swings past the start on the way back.
/// </summary>
internal sealed class PunchTween : Tween
{
    readonly Transform transform;
    readonly TransformChannel channel;
    readonly Vector3 punch;
    readonly int vibrato;
    readonly float elasticity;
    Vector3 start;

    public PunchTween(Transform t, TransformChannel channel, Vector3 punch, float seconds, int vibrato, float elasticity)
        : base(t, t.SceneObject, null, seconds)
    {
        transform = t;
        this.channel = channel;
        this.punch = punch;
        this.vibrato = Math.Max(1, vibrato);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    protected override bool Eased => false;
    protected override void Capture() => start = TransformTween.Read(transform, channel);

    protected override void Apply(float t)
    {
        if (t >= 1f) { TransformTween.Write(transform, channel, start); return; }
        float swing = MathF.Sin(MathF.PI * vibrato * t);
        if (swing < 0f) swing *= elasticity;
        TransformTween.Write(transform, channel, start + punch * (swing * (1f - t)));
    }
}

/// <summary>Fades or tints a renderer: SpriteRenderer, Image, Text or TextMesh.</summary>
internal sealed class ColorTween : Tween
{
    readonly Component paint;
    readonly bool alphaOnly;
    Color from, to;

    public ColorTween(Component paint, Color to, bool alphaOnly, float seconds) : base(paint, paint.SceneObject, paint, seconds)
    {
        this.paint = paint;
        this.to = to;
        this.alphaOnly = alphaOnly;
    }

    protected override void Capture() => from = ClipBinding.GetColour(paint);

    protected override void Apply(float t)
    {
        var c = ClipBinding.GetColour(paint);
        c.A = Lerp(from.A, to.A, t);
        if (!alphaOnly)
        {
            c.R = Lerp(from.R, to.R, t);
            c.G = Lerp(from.G, to.G, t);
            c.B = Lerp(from.B, to.B, t);
        }
        ClipBinding.SetColour(paint, c);
    }
}

/// <summary>Any float read and written through a getter and a setter, owned by a component.</summary>
internal sealed class FloatTween : Tween
{
    readonly Func<float> get;
    readonly Action<float> set;
    readonly float to;
    float from;

    public FloatTween(Component owner, Func<float> get, Action<float> set, float to, float seconds)
        : base(owner, owner?.SceneObject, owner, seconds)
    {
        this.get = get;
        this.set = set;
        this.to = to;
    }

    protected override void Capture() => from = get();
    protected override void Apply(float t) => set(Lerp(from, to, t));
}
