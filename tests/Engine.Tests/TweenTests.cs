/*
 * Runs tweens on a small headless scene and checks where each property stands after a counted
 * number of frames. Each test takes a fresh world from Scene, starts tweens on the transform,
 * sprite or camera, steps time and then reads the property, the tween's flags or the world's tween
 * manager. Sixty frames make one second, so a 0.5 s tween must be halfway after 15 frames and done
 * after 30. Durations and frame counts are tied together: change one and the other must follow.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Engine.Tests;

public class TweenTests
{
    /// <summary>"Box" at (1, 1) under "Parent" at (10, 0), with a sprite; and a camera.</summary>
    static (AnimationWorld w, Transform box, Camera cam) Scene()
    {
        // The scene callback fills both variables, so they are returned only after the
        // AnimationWorld constructor has run it.
        Transform box = null;
        Camera cam = null;
        var w = new AnimationWorld(s =>
        {
            var parent = s.Create("Parent");
            // With the parent at x = 10 the box stands at (11, 1, 0) in the world but at (1, 1, 0)
            // locally, so a tween that mixes up the two spaces misses its target.
            parent.Transform.LocalPosition = new Vector3(10, 0, 0);
            var o = s.Create("Box", parent.Transform);
            o.Transform.LocalPosition = new Vector3(1, 1, 0);
            o.AddComponent<SpriteRenderer>();
            box = o.Transform;
            cam = s.Create("Camera").AddComponent<Camera>();
        });
        return (w, box, cam);
    }

    public static TheoryData<Ease> Eases => new() { Ease.Linear, Ease.OutQuad, Ease.InOutQuad, Ease.OutBack, Ease.OutCubic, Ease.OutBounce };

    [Theory, MemberData(nameof(Eases))]
    public void A_move_follows_its_ease_and_lands_exactly_on_the_target_at_the_end(Ease ease)
    {
        var (w, box, _) = Scene();
        var start = box.Position;
        var target = new Vector3(3.3f, -2.7f, 0.1f);
        int completed = 0;
        var tw = box.DOMove(target, 0.5f).SetEase(ease).OnComplete(() => completed++);
        w.Frames(15);
        // After 15 of 30 frames the ease is given 0.5, and the position must be the start plus
        // that eased share of the way. For Linear this is (7.15, -0.85, 0.05).
        var expected = start + (target - start) * Easing.Evaluate(ease, 0.5f);
        Assert.True(Vector3.Distance(expected, box.Position) < 1e-4f, $"{box.Position} vs {expected}");
        // This stops at frame 29, one short of the end, so a tween that finishes a frame early
        // fails here.
        w.Frames(14);
        Assert.True(tw.IsPlaying);
        Assert.NotEqual(target, box.Position);
        w.Frames(1);
        Assert.False(tw.IsPlaying);
        Assert.True(tw.IsComplete);
        Assert.True(Vector3.Distance(target, box.Position) < 1e-5f);
        // Another half second would reveal a repeated completion call.
        w.Frames(30);
        Assert.Equal(1, completed);
    }

    public static TheoryData<string> Kinds => new() { "local move", "move y", "local move y", "scale", "uniform scale", "fade", "ortho size", "rotate" };

    /// <summary>
    /// Each case pairs a tween with a check of the whole value, so the parts it should leave alone
    /// are tested too: "move y" keeps world x at 11, "fade" keeps the other colour channels at 1,
    /// and "uniform scale" keeps z at 1. The comparison has no tolerance, so an end value that is
    /// off by rounding fails.
    /// </summary>
    [Theory, MemberData(nameof(Kinds))]
    public void Every_kind_reaches_its_target_exactly(string kind)
    {
        var (w, box, cam) = Scene();
        var sr = box.SceneObject.GetComponent<SpriteRenderer>();
        Tween tw;
        Func<bool> atTarget;
        switch (kind)
        {
            case "local move": tw = box.DOLocalMove(new Vector3(-1, 2, 3), 0.4f); atTarget = () => box.LocalPosition == new Vector3(-1, 2, 3); break;
            case "move y": tw = box.DOMoveY(-4.25f, 0.4f); atTarget = () => box.Position == new Vector3(11, -4.25f, 0); break;
            case "local move y": tw = box.DOLocalMoveY(0.7f, 0.4f); atTarget = () => box.LocalPosition == new Vector3(1, 0.7f, 0); break;
            case "scale": tw = box.DOScale(new Vector3(2, 3, 1), 0.4f).SetEase(Ease.OutBack); atTarget = () => box.LocalScale == new Vector3(2, 3, 1); break;
            case "uniform scale": tw = box.DOScale(0.35f, 0.4f); atTarget = () => box.LocalScale == new Vector3(0.35f, 0.35f, 1); break;
            case "fade": tw = sr.DOFade(0.2f, 0.4f); atTarget = () => sr.Color.Equals(new Color(1, 1, 1, 0.2f)); break;
            case "ortho size": tw = cam.DOOrthoSize(7.5f, 0.4f).SetEase(Ease.InOutQuad); atTarget = () => cam.OrthographicSize == 7.5f; break;
            default: tw = box.DOLocalRotate(new Vector3(0, 0, 350), 0.4f); atTarget = () => box.LocalEulerAngles == new Vector3(0, 0, 350); break;
        }
        // 0.4 s is 24 frames: the first 12 stop in the middle, where the target must not be
        // reached yet, and the next 12 end the tween.
        w.Frames(12);
        Assert.True(tw.IsPlaying);
        Assert.False(atTarget());
        w.Frames(12);
        Assert.True(atTarget());
        Assert.False(tw.IsPlaying);
    }

    /// <summary>
    /// The short way from 0 to 350 degrees is 10 degrees backwards, so half time gives -5, which
    /// reads as 355. The long way would give 175.
    /// </summary>
    [Fact]
    public void A_turn_goes_the_short_way()
    {
        var (w, box, _) = Scene();
        box.DOLocalRotate(new Vector3(0, 0, 350), 0.4f).SetEase(Ease.Linear);
        w.Frames(12);
        Assert.Equal(355f, box.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void A_delay_waits_and_the_start_value_is_read_when_the_tween_starts()
    {
        var (w, box, _) = Scene();
        box.DOLocalMoveY(5f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        w.Frames(20);
        Assert.Equal(1f, box.LocalPosition.Y);
        // The box is moved while the tween still waits. The last 10 frames of the delay and 15 of
        // the tween's 30 then give (3 + 5) / 2 = 4; a start value read at creation would give (1 +
        // 5) / 2 = 3.
        box.LocalPosition = new Vector3(1, 3, 0);
        w.Frames(10 + 15);
        Assert.Equal(4f, box.LocalPosition.Y, 3);
        w.Frames(15);
        Assert.Equal(5f, box.LocalPosition.Y);
    }

    /// <summary>
    /// A pass takes 15 frames from x = 1 to x = 2. Restart begins each pass at 1 and so ends at 2;
    /// Yoyo turns back on every second pass, so two passes end at 1 and three at 2.
    /// </summary>
    [Theory]
    [InlineData(3, LoopType.Restart, 2f)]
    [InlineData(2, LoopType.Yoyo, 1f)]
    [InlineData(3, LoopType.Yoyo, 2f)]
    public void Loops_complete_once_after_the_last_pass(int loops, LoopType type, float endX)
    {
        var (w, box, _) = Scene();
        int completed = 0;
        box.DOLocalMoveX(2f, 0.25f).SetLoops(loops, type).OnComplete(() => completed++);
        // One frame before the end of the last pass, a completion call made after an earlier pass
        // would already have been counted.
        w.Frames(15 * loops - 1);
        Assert.Equal(0, completed);
        w.Frames(1);
        Assert.Equal(1, completed);
        Assert.Equal(endX, box.LocalPosition.X);
        w.Frames(30);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Kill_all_stops_every_tween_without_completion_calls()
    {
        var (w, box, cam) = Scene();
        int completed = 0;
        box.DOMove(Vector3.Zero, 1f).OnComplete(() => completed++);
        cam.DOOrthoSize(9f, 1f).OnComplete(() => completed++);
        // With -1 loops this tween has no end of its own, so it would still be counted below if
        // KillAll missed it.
        box.DOScale(3f, 1f).SetLoops(-1);
        w.Frames(10);
        // The values are taken 10 frames into 60, with everything in motion. The 90 frames that
        // follow are enough for the two one-second moves to finish and call back if they were
        // still alive.
        var (p, size, scale) = (box.Position, cam.OrthographicSize, box.LocalScale);
        w.Runtime.Tweens.KillAll();
        w.Frames(90);
        Assert.Equal(p, box.Position);
        Assert.Equal(size, cam.OrthographicSize);
        Assert.Equal(scale, box.LocalScale);
        Assert.Equal(0, completed);
        Assert.Equal(0, w.Runtime.Tweens.Count);
    }

    [Fact]
    public void Kill_by_target_stops_only_that_targets_tweens_and_can_complete_them()
    {
        var (w, box, cam) = Scene();
        var sr = box.SceneObject.GetComponent<SpriteRenderer>();
        int done = 0;
        // The transform and the sprite renderer sit on the same object, which shows that a kill
        // goes by the component tweened and not by the object holding it.
        box.DOLocalMoveX(5f, 1f);
        sr.DOFade(0f, 1f).OnComplete(() => done++);
        cam.DOOrthoSize(8f, 1f);
        w.Frames(10);

        Assert.Equal(1, box.DOKill());              // the transform's tween only
        Assert.True(w.Runtime.Tweens.IsTweening(sr));
        Assert.Equal(1, sr.DOKill(complete: true)); // jumps to the end, with its completion call
        Assert.Equal(0f, sr.Color.A);
        Assert.Equal(1, done);
        float x = box.LocalPosition.X;
        // The camera's tween has 50 frames left, so 60 let it reach 8 while the killed ones stay
        // where they are.
        w.Frames(60);
        Assert.Equal(x, box.LocalPosition.X);
        Assert.Equal(8f, cam.OrthographicSize);
        Assert.Equal(1, done);
    }

    /// <summary>
    /// Elasticity bounds the swing below the start scale: 1.5 - 0.3 * elasticity gives floors of
    /// 1.2, 1.35 and 1.5 for the three cases.
    /// </summary>
    [Theory]
    [InlineData(10, 1f)]
    [InlineData(4, 0.5f)]
    [InlineData(1, 0f)]
    public void A_punch_swells_towards_the_punch_and_returns_to_the_start_scale(int vibrato, float elasticity)
    {
        var (w, box, _) = Scene();
        box.LocalScale = new Vector3(1.5f, 1.5f, 1);
        box.DOPunchScale(new Vector3(0.3f, 0.3f, 0), 0.6f, vibrato, elasticity);
        float max = 0, min = 9;
        // 0.6 s is 36 frames. The loop samples the first 35, and the single frame after it must
        // land exactly on the start scale.
        for (int i = 0; i < 35; i++)
        {
            w.Frames(1);
            max = MathF.Max(max, box.LocalScale.X);
            min = MathF.Min(min, box.LocalScale.X);
        }
        // A full punch peaks at 1.5 + 0.3 = 1.8; the highest sample has to reach at least half the
        // punch, 1.65.
        Assert.InRange(max, 1.65f, 1.8f);
        Assert.True(min >= 1.5f - 0.3f * elasticity - 1e-4f, $"swung back to {min}");
        w.Frames(1);
        Assert.Equal(new Vector3(1.5f, 1.5f, 1), box.LocalScale);
    }

    [Fact]
    public void Tweens_on_destroyed_objects_stop_quietly()
    {
        var (w, box, _) = Scene();
        int completed = 0;
        box.DOMove(Vector3.Zero, 0.5f).OnComplete(() => completed++);
        box.SceneObject.GetComponent<SpriteRenderer>().DOFade(0, 0.5f).OnComplete(() => completed++);
        w.Frames(5);
        // Destroying the parent takes the box and its sprite along, 5 frames into tweens of 30, so
        // both tweens lose their targets midway.
        SceneObject.Destroy(box.Parent.SceneObject);
        w.Frames(60);
        Assert.Equal(0, completed);
        Assert.Equal(0, w.Runtime.Tweens.Count);
        Assert.Empty(w.Runtime.Errors);
    }

    [Fact]
    public void A_completion_call_can_chain_the_next_tween()
    {
        var (w, box, _) = Scene();
        // Each tween is started from inside the completion call of the one before. The second must
        // end exactly 15 frames after the first, so the hand-over may not cost a frame.
        box.DOLocalMoveX(3f, 0.25f).OnComplete(() => box.DOLocalMoveX(0f, 0.25f).OnComplete(() => box.DOScale(2f, 0.25f)));
        w.Frames(15);
        Assert.Equal(3f, box.LocalPosition.X);
        w.Frames(15);
        Assert.Equal(0f, box.LocalPosition.X);
        w.Frames(16);
        Assert.Equal(2f, box.LocalScale.X);
        Assert.Equal(0, w.Runtime.Tweens.Count);
    }

    [Fact]
    public void A_failing_completion_call_is_caught_and_the_run_goes_on()
    {
        var (w, box, _) = Scene();
        // This throws at frame 6, while the scale tween runs until frame 12, so the scale reaches
        // 2 only if the exception does not stop later updates.
        box.DOLocalMoveX(3f, 0.1f).OnComplete(() => throw new InvalidOperationException("boom"));
        box.DOScale(2f, 0.2f);
        w.Frames(15);
        Assert.Single(w.Runtime.Errors);
        Assert.Equal(2f, box.LocalScale.X);
    }

    [Fact]
    public void Running_tweens_do_not_allocate_per_frame()
    {
        var (w, box, cam) = Scene();
        var sr = box.SceneObject.GetComponent<SpriteRenderer>();
        for (int i = 0; i < 100; i++)
        {
            // The loop leaves 400 tweens of 50 s running, and none of them can end within the 110
            // updates below.
            box.DOLocalMoveX(i, 50f);
            sr.DOFade(0f, 50f);
            cam.DOOrthoSize(9f, 50f).SetEase(Ease.OutBack);
            box.DOPunchScale(Vector3.One, 50f);
        }
        // Ten uncounted updates let one-time costs such as JIT compilation pass before measuring.
        for (int i = 0; i < 10; i++) w.Runtime.Tweens.Update(HeadlessHost.FrameTime);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // The manager is updated directly, so allocations made by the rest of a frame do not enter
        // the count.
        for (int i = 0; i < 100; i++) w.Runtime.Tweens.Update(HeadlessHost.FrameTime);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
