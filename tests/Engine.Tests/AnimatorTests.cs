/*
 * Checks the Animator: which state starts, cross-fades, event timing, switching off and on, speed,
 * and tracks that reach child objects. Hero builds a world with one animated object, and tests
 * change states between frames, step with Frames, then read the transform, the sprite or the
 * AnimEventLog. At 60 frames a second, a state asked for between frames is entered on the next
 * frame at time 0, so k frames after entry it stands at k / 60 seconds. Most expected values and
 * frame numbers follow from that rule.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Engine.Tests;

public class AnimatorTests
{
    /// <summary>"Hero" with an animator, an event receiver and a sprite; the states are given by the test.</summary>
    static (AnimationWorld w, Animator anim, AnimEventLog log) Hero(Action<Animator> states, Action<SceneObject> more = null)
    {
        // Assigned while the AnimationWorld constructor loads the scene, so both are set before
        // the return.
        Animator anim = null;
        AnimEventLog log = null;
        var w = new AnimationWorld(s =>
        {
            var o = s.Create("Hero");
            o.AddComponent<SpriteRenderer>();
            log = o.AddComponent<AnimEventLog>();
            anim = o.AddComponent<Animator>();
            // Extra components and children are made before the states are added, and both happen
            // during the scene build, before the first frame.
            more?.Invoke(o);
            states(anim);
        });
        return (w, anim, log);
    }

    /// <summary>
    /// The empty path means the animated object itself. With a single key the pose never moves, so
    /// reading X tells which state is being shown.
    /// </summary>
    static AnimationClip Hold(float x) => AnimationClip.Build(1f, loop: true).PosX("", (0f, x));

    [Fact]
    public void Entry_state_is_the_first_added_and_starts_on_activation()
    {
        var (w, anim, _) = Hero(a => a.AddState("idle", Hold(1f)).AddState("walk", Hold(2f)));
        w.Frames(1);
        Assert.Equal("idle", anim.CurrentState);
        Assert.True(anim.IsInState("idle"));
        Assert.Equal(1f, anim.Transform.LocalPosition.X);
    }

    [Fact]
    public void Cross_fade_at_once_shows_the_new_pose_in_the_next_animation_step()
    {
        var (w, anim, _) = Hero(a => a.AddState("idle", Hold(0f)).AddState("walk", Hold(5f)));
        w.Frames(3);
        anim.CrossFade("walk", 0f);
        // The state name changes inside the call, while the pose waits for the next frame.
        Assert.Equal("walk", anim.CurrentState);
        w.Frames(1);
        Assert.Equal(5f, anim.Transform.LocalPosition.X);
        Assert.False(anim.IsInTransition);
    }

    public static TheoryData<TrackProperty, float, float, float> Blends => new()
    {
        { TrackProperty.PositionX, 0f, 4f, 2f },
        { TrackProperty.ScaleY, 1f, 2f, 1.5f },
        { TrackProperty.Alpha, 1f, 0f, 0.5f },
        // Rotations blend the short way round: 350° to 10° passes 0°, not 180°.
        { TrackProperty.RotationZ, 350f, 10f, 0f },
    };

    /// <summary>
    /// Each row gives the held value of the old state, that of the new state and the expected value
    /// halfway. Position 0 to 4 must read 2 at weight 0.25 / 0.5 = 0.5.
    /// </summary>
    [Theory, MemberData(nameof(Blends))]
    public void Cross_fade_blends_from_the_current_pose_over_the_transition(TrackProperty p, float from, float to, float mid)
    {
        var (w, anim, _) = Hero(a => a
            .AddState("a", AnimationClip.Build(1f, loop: true).Track("", p, (0f, from)))
            .AddState("b", AnimationClip.Build(1f, loop: true).Track("", p, (0f, to))));
        w.Frames(2);
        anim.CrossFade("b", 0.5f);
        w.Frames(1);                       // entered: weight 0, still the old pose
        Assert.Equal(from, Read(anim, p), 3);
        w.Frames(15);                      // 0.25 s of 0.5 s
        Assert.True(anim.IsInTransition);
        Assert.Equal(0f, AngleOrValueGap(p, Read(anim, p), mid), 3);
        // 30 frames after entry the full 0.5 s have passed: only the new pose is left and the
        // transition is over.
        w.Frames(15);
        Assert.Equal(0f, AngleOrValueGap(p, Read(anim, p), to), 4);
        Assert.False(anim.IsInTransition);
    }

    static float Read(Animator a, TrackProperty p) => p switch
    {
        TrackProperty.PositionX => a.Transform.LocalPosition.X,
        TrackProperty.ScaleY => a.Transform.LocalScale.Y,
        TrackProperty.Alpha => a.GetComponent<SpriteRenderer>().Color.A,
        _ => a.Transform.LocalEulerAngles.Z,
    };

    /// <summary>
    /// Angles are compared around the circle, because the same turn can read as 359.999 or 0. For
    /// 359 and 1 the difference is 358, and the smaller of 358 and 360 - 358 gives 2.
    /// </summary>
    static float AngleOrValueGap(TrackProperty p, float a, float b)
    {
        if (p != TrackProperty.RotationZ) return MathF.Abs(a - b);
        float d = MathF.Abs(a - b) % 360f;
        return MathF.Min(d, 360f - d);
    }

    /// <summary>
    /// The second value is the event time times 60, counted from the entry frame, so an event at 0
    /// fires on the entry frame itself.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(0.25f, 15)]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]   // at the very end of a one-shot clip
    public void An_event_fires_once_at_its_frame(float at, int framesAfterEntry)
    {
        var (w, anim, log) = Hero(a => a
            .AddState("idle", Hold(0f))
            .AddState("jump", AnimationClip.Build(1f).PosY("", (0f, 0f), (1f, 2f)).Event(at, "OnMark")));
        w.Frames(5);
        anim.Play("jump");
        // Play is called between frames, so the state is entered on the frame after the current
        // one.
        long entryFrame = w.Frame + 1;
        // Runs far beyond the one-second clip, so an event repeated at or after the end would show
        // up as an extra frame number.
        w.Frames(200);
        Assert.Equal(new[] { entryFrame + framesAfterEntry }, log.FramesOf("OnMark"));
        // A one-shot clip holds its last pose.
        Assert.Equal(2f, anim.Transform.LocalPosition.Y);
        Assert.Equal(1f, anim.NormalizedTime);
        Assert.Empty(w.Runtime.Errors);
    }

    /// <summary>
    /// The runtime type of the argument matches the parameter of the named method: int for Hit,
    /// float for Weigh, string for Say, and null for OnEnd, which takes none.
    /// </summary>
    public static TheoryData<object, string> Arguments => new()
    {
        { 7, "Hit" },
        { 2.5f, "Weigh" },
        { "woof", "Say" },
        { null, "OnEnd" },
    };

    [Theory, MemberData(nameof(Arguments))]
    public void An_event_calls_the_method_by_name_with_its_argument(object arg, string method)
    {
        var (w, _, log) = Hero(a => a.AddState("go", AnimationClip.Build(0.2f).Event(0.1f, method, arg)));
        // Time reaches 29 / 60 = 0.483 s, past the end of the 0.2 s clip, so the single call also
        // shows that the event is not repeated.
        w.Frames(30);
        var call = Assert.Single(log.Calls);
        Assert.Equal(method, call.method);
        Assert.Equal(arg, call.arg);
    }

    [Fact]
    public void Every_behaviour_of_the_object_receives_the_event_and_a_missing_method_is_logged_once()
    {
        AnimEventLog second = null;
        // The hero carries two AnimEventLog components, and both must be called. No behaviour here
        // has a method Nobody.
        var (w, _, log) = Hero(a => a.AddState("go", AnimationClip.Build(0.5f, loop: true).Event(0.1f, "OnEnd").Event(0.2f, "Nobody")),
            o => second = o.AddComponent<AnimEventLog>());
        // Time runs from 0 to 1.0 s, so OnEnd is due at 0.1 and 0.6 s and Nobody at 0.2 and 0.7 s.
        // The missing method is met twice but leaves one log line and no error.
        w.Frames(61);   // two passes
        Assert.Equal(2, log.Count("OnEnd"));
        Assert.Equal(2, second.Count("OnEnd"));
        Assert.Single(w.Runtime.Log.Lines, l => l.Contains("no method 'Nobody'"));
        Assert.Empty(w.Runtime.Errors);
    }

    [Fact]
    public void A_looping_clip_fires_its_events_on_every_pass()
    {
        var (w, _, log) = Hero(a => a.AddState("wag", AnimationClip.Build(0.5f, loop: true)
            .Event(0f, "Hit", 0).Event(0.25f, "OnMark").Event(0.5f, "OnEnd")));
        // No frame has run yet, so the entry state starts on the next one.
        long entry = w.Frame + 1;
        w.Frames(120);   // time 0 .. 1.983 s: passes start at 0, 0.5, 1, 1.5
        Assert.Equal(new[] { entry, entry + 30, entry + 60, entry + 90 }, log.FramesOf("Hit"));
        Assert.Equal(new[] { entry + 15, entry + 45, entry + 75, entry + 105 }, log.FramesOf("OnMark"));
        // The end event of one pass falls on the same frame as the start event of the next, here
        // entry + 30, and neither is lost. A fourth end would come at entry + 120, one frame after
        // the run stops.
        Assert.Equal(new[] { entry + 30, entry + 60, entry + 90 }, log.FramesOf("OnEnd"));
    }

    [Fact]
    public void An_event_that_changes_state_ends_the_old_clip_and_shows_the_new_pose_at_once()
    {
        // Both events sit at 0.5 s, and Land cross-fades to idle from inside the first, so the
        // second must be dropped.
        var (w, anim, log) = Hero(a => a
            .AddState("idle", Hold(0f))
            .AddState("jump", AnimationClip.Build(0.5f).PosX("", (0f, 3f)).Event(0.5f, "Land").Event(0.5f, "OnEnd")));
        w.Frames(2);
        anim.CrossFade("jump", 0f);
        // The first frame enters jump and the 31st reaches 0.5 s, where Land runs. X must already
        // be idle's 0 in that same frame, not jump's 3.
        w.Frames(31);
        Assert.Equal(1, log.Count("Land"));
        Assert.Equal(0, log.Count("OnEnd"));      // the clip was left before its second event
        Assert.Equal("idle", anim.CurrentState);
        Assert.Equal(0f, anim.Transform.LocalPosition.X);
    }

    /// <summary>
    /// Switching the whole object off and disabling only the component must behave alike.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Re_enabling_restarts_the_entry_state(bool viaObject)
    {
        // The event at time 0 counts the starts of idle. Its clip lasts 1 s and only 10 frames run
        // before eat takes over, so looping adds no further hit.
        var (w, anim, log) = Hero(a => a
            .AddState("idle", AnimationClip.Build(1f, loop: true).PosX("", (0f, 0f), (1f, 1f)).Event(0f, "Hit", 1))
            .AddState("eat", Hold(9f)));
        w.Frames(10);
        anim.CrossFade("eat", 0f);
        w.Frames(10);
        Assert.Equal(9f, anim.Transform.LocalPosition.X);

        if (viaObject) anim.SceneObject.SetActive(false); else anim.Enabled = false;
        w.Frames(5);
        Assert.Equal("eat", anim.CurrentState);     // nothing runs while switched off
        if (viaObject) anim.SceneObject.SetActive(true); else anim.Enabled = true;

        // The return to the entry state happens in the enabling call itself, before any frame is
        // stepped.
        Assert.Equal("idle", anim.CurrentState);
        w.Frames(1);
        Assert.Equal(0f, anim.Transform.LocalPosition.X);
        Assert.Equal(0f, anim.NormalizedTime);
        Assert.Equal(2, log.Count("Hit"));          // the entry state's first event again
    }

    [Fact]
    public void A_controller_disabled_in_the_scene_starts_its_entry_state_when_enabled()
    {
        var (w, anim, log) = Hero(a =>
        {
            a.AddState("wiggle", AnimationClip.Build(1f).PosX("", (0f, 2f)).Event(0f, "OnMark"));
            // Disabled while the scene is still being built, so the state must not start: no pose,
            // no event and nothing counted as running.
            a.Enabled = false;
        });
        w.Frames(10);
        Assert.Equal(0f, anim.Transform.LocalPosition.X);
        Assert.Equal(0, w.Runtime.Animation.RunningCount);
        anim.Enabled = true;
        w.Frames(1);
        Assert.Equal(2f, anim.Transform.LocalPosition.X);
        Assert.Equal(1, log.Count("OnMark"));
    }

    [Fact]
    public void A_state_asked_for_while_switched_off_is_the_one_that_starts()
    {
        var (w, anim, _) = Hero(a => a.AddState("idle", Hold(0f)).AddState("eat", Hold(9f)));
        w.Frames(2);
        anim.SceneObject.SetActive(false);
        // The request is made while the object is inactive and must be kept. It then wins over the
        // entry state, unlike a state that was already playing before the object was switched off.
        anim.CrossFade("eat", 0f);
        anim.SceneObject.SetActive(true);
        w.Frames(1);
        Assert.Equal("eat", anim.CurrentState);
        Assert.Equal(9f, anim.Transform.LocalPosition.X);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unknown_state_is_logged_and_changes_nothing(bool crossFade)
    {
        var (w, anim, _) = Hero(a => a.AddState("idle", AnimationClip.Build(1f, loop: true).PosX("", (0f, 0f), (1f, 1f))));
        w.Frames(30);
        // 30 frames leave idle at 29 / 60 of its one-second clip; the later check that time is
        // greater would fail if the unknown name had restarted it.
        float t = anim.NormalizedTime;
        if (crossFade) anim.CrossFade("nope", 0.2f); else anim.Play("nope");
        Assert.Contains("Animator: state 'nope' not found on 'Hero'", w.Runtime.Log.Lines);
        Assert.Equal("idle", anim.CurrentState);
        w.Frames(1);
        Assert.True(anim.NormalizedTime > t);
        Assert.Empty(w.Runtime.Errors);
    }

    [Fact]
    public void Speed_scales_the_clock_and_zero_pauses()
    {
        var (w, anim, log) = Hero(a => a.AddState("go", AnimationClip.Build(1f).PosX("", (0f, 0f), (1f, 1f)).Event(0.5f, "OnMark")));
        // Enters the state at time 0, so the change of speed applies only to the frames that
        // follow.
        w.Frames(1);
        anim.Speed = 2f;
        // 15 frames at double speed advance the clip by 15 / 60 * 2 = 0.5 s, which gives X = 0.5
        // and reaches the event.
        w.Frames(15);
        Assert.Equal(0.5f, anim.Transform.LocalPosition.X, 4);
        Assert.Equal(1, log.Count("OnMark"));
        anim.Speed = 0f;
        w.Frames(30);
        Assert.Equal(0.5f, anim.Transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Tracks_reach_children_by_path_and_step_sprites_and_active_flags()
    {
        SceneObject hand = null, hat = null;
        // Paths are relative to the animated object. Rotation and tint are blended between keys,
        // while sprites and active flags hold a key's value until the next one. The last track
        // names no existing child and must only be logged, leaving the other tracks working.
        var clip = AnimationClip.Build(1f)
            .RotZ("arm", (0f, 0f), (1f, 90f))
            .Sprite("arm/hand", (0f, "test/open"), (0.5f, "test/fist"))
            .Tint("arm/hand", (0f, Color.White), (1f, new Color(1f, 0f, 0f, 0.5f)))
            .Active("hat", (0f, true), (0.75f, false))
            .Move("missing", (0f, Vector2.Zero));
        var (w, anim, _) = Hero(a => a.AddState("wave", clip), o =>
        {
            var arm = o.Scene.Create("arm", o.Transform);
            hand = o.Scene.Create("hand", arm.Transform);
            hand.AddComponent<SpriteRenderer>();
            hat = o.Scene.Create("hat", o.Transform);
        });
        var sr = hand.GetComponent<SpriteRenderer>();
        w.Frames(1);
        Assert.Equal("test/open", sr.Sprite.AssetName);
        Assert.True(hat.ActiveSelf);
        w.Frames(30);   // t = 0.5
        Assert.Equal("test/fist", sr.Sprite.AssetName);
        // Halfway through the clip the arm has turned half of 90 degrees; alpha is midway between
        // 1 and 0.5, and green midway between 1 and 0.
        Assert.Equal(45f, hand.Transform.Parent.LocalEulerAngles.Z, 3);
        Assert.Equal(0.75f, sr.Color.A, 3);
        Assert.Equal(0.5f, sr.Color.G, 3);
        w.Frames(15);   // t = 0.75
        Assert.False(hat.ActiveSelf);
        Assert.Contains(w.Runtime.Log.Lines, l => l.Contains("no object 'missing' under 'Hero'"));
        Assert.Empty(w.Runtime.Errors);
    }

    [Fact]
    public void A_copied_object_animates_its_own_children()
    {
        SceneObject original = null;
        var (w, _, _) = Hero(a => { }, o =>
        {
            original = o.Scene.Create("Prefab");
            o.Scene.Create("part", original.Transform);
            original.AddComponent<Animator>().AddState("up", AnimationClip.Build(1f).PosY("part", (0f, 0f), (1f, 1f)));
            // The source stays inactive throughout, so its own part must not move.
            original.SetActive(false);
        });
        var copy = SceneObject.Instantiate(original, position: new Vector3(5, 0, 0));
        copy.SetActive(true);
        // The copy enters its state on the first of these frames, so the last shows 0.5 s and its
        // part stands at Y 0.5. Had the copied animator kept pointing at the source's children,
        // the source's part would have moved instead.
        w.Frames(31);
        Assert.Equal(0.5f, copy.Transform.Find("part").LocalPosition.Y, 3);
        Assert.Equal(0f, original.Transform.Find("part").LocalPosition.Y);
    }

    [Fact]
    public void Only_running_controllers_are_walked_and_the_step_does_not_allocate()
    {
        // Two clip instances are shared by all 500 animators, which differ only in the objects
        // they move.
        var breathe = Clips.Breathe();
        var pop = Clips.PopIn();
        var (w, _, _) = Hero(a => { }, o =>
        {
            for (int i = 0; i < 500; i++)
            {
                var s = o.Scene.Create("sprite" + i);
                s.AddComponent<SpriteRenderer>();
                s.AddComponent<Animator>().AddState("idle", i % 2 == 0 ? breathe : pop).AddState("pop", pop);
                // The last 50 objects are inactive and must be left out of the running count.
                if (i >= 450) s.SetActive(false);
            }
        });
        w.Frames(3);
        // The hero's animator has no states but is enabled, so it is counted too.
        Assert.Equal(450 + 1, w.Runtime.Animation.RunningCount);   // and the hero's own
        // Warm-up steps keep allocations made on first use out of the measured loop. The counter
        // covers the current thread only, so the update has to run on this one.
        for (int i = 0; i < 10; i++) w.Runtime.Animation.Update(HeadlessHost.FrameTime);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++) w.Runtime.Animation.Update(HeadlessHost.FrameTime);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Ready_made_clips_end_at_rest()
    {
        // Each case pairs a clip with the value it animates and the value it must settle on;
        // PopIn(2f) is expected to rest at scale 2, not 1.
        var cases = new (AnimationClip clip, Func<SceneObject, float> read, float rest)[]
        {
            (Clips.PopIn(2f), o => o.Transform.LocalScale.X, 2f),
            (Clips.Click(), o => o.Transform.LocalScale.Y, 1f),
            (Clips.ComeIn(), o => o.Transform.LocalEulerAngles.Z, 0f),
            (Clips.FadeIn(), o => o.GetComponent<SpriteRenderer>().Color.A, 1f),
        };
        foreach (var (clip, read, rest) in cases)
        {
            var (w, anim, _) = Hero(a => a.AddState("x", clip));
            // The last frame stands at 59 / 60 s, so each of these clips must have reached its
            // rest value by then.
            w.Frames(60);
            Assert.Equal(rest, read(anim.SceneObject), 4);
        }
        // Breathing stays within ±2% and comes back each 2 s.
        var (bw, banim, _) = Hero(a => a.AddState("idle", Clips.Breathe()));
        // Both start outside the possible range, so the first reading replaces them.
        float min = 9, max = 0;
        // 121 frames cover time 0 to 2.0 s inclusive, one whole breath, so the final reading must
        // be back at 1.
        for (int i = 0; i < 121; i++)
        {
            bw.Frames(1);
            min = MathF.Min(min, banim.Transform.LocalScale.Y);
            max = MathF.Max(max, banim.Transform.LocalScale.Y);
        }
        // The bounds work both ways: the scale may not pass 2% (with 0.001 to spare) but must move
        // by at least 1%, so a clip that does nothing fails.
        Assert.InRange(min, 0.979f, 0.99f);
        Assert.InRange(max, 1.01f, 1.021f);
        Assert.Equal(1f, banim.Transform.LocalScale.Y, 3);
    }
}
