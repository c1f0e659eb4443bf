/*
 * Plays the demo child's motions frame by frame and compares part poses, sprites and animation
 * events with what each motion should show. World loads a scene holding one kid, built either as a
 * skeletal rig or with an Animator, and its Play method hides which of the two is in use. Most
 * checks go through World's path helpers, which read the live scene after Host has run frames. The
 * side-view and combining tests need no scene and look at the clips' tracks directly.
 */
using System.Numerics;
using LittleWorlds.Engine;
using LittleWorlds.Game;
using Xunit;

namespace LittleWorlds.Game.Tests.Characters;

/// <summary>The demo child built from the character kit, played as a skeletal rig and as an animation controller.</summary>
public sealed class CharacterKitTests
{
    const string Art = Kid.Art;

    sealed class KidScene : ISceneDefinition
    {
        /// <summary>
        /// Set by the object initializer, so it has its value before Build reads it.
        /// </summary>
        public bool Animator;
        public void Build(Scene s)
        {
            s.MainCamera();
            if (Animator) Kid.BuildAnimator(s, "Kid", 0, -3).SceneObject.AddComponent<EventLog>();
            else Kid.BuildRig(s, "Kid", 0, -3).SceneObject.AddComponent<EventLog>();
        }
    }

    /// <summary>Notes the animation events a kid's clips call, with the frame they came in.</summary>
    public sealed class EventLog : Behaviour
    {
        public readonly List<(string method, long frame)> Calls = new();
        public void InAir() => Calls.Add((nameof(InAir), Time.FrameCount));
        public void OnGround() => Calls.Add((nameof(OnGround), Time.FrameCount));
        /// <summary>
        /// Single throws unless the event came exactly once, so a missing or doubled event fails
        /// the test here.
        /// </summary>
        public long FrameOf(string m) => Calls.Single(c => c.method == m).frame;
    }

    /// <summary>A kid on its own in a scene, with a way to start a named motion on whichever host it has.</summary>
    sealed class World
    {
        public readonly Runtime Runtime;
        public readonly HeadlessHost Host;
        public readonly SceneObject Kid;
        public World(bool animator)
        {
            // The scene is built when LoadSceneNow runs, and one frame passes before the kid is
            // looked up. Tests therefore start from a kid that has been through a frame, and the
            // seed is the same each time.
            Runtime = new Runtime(new BuildList().Add("Kid", () => new KidScene { Animator = animator }), new RuntimeServices { Seed = 1 });
            Runtime.LoadSceneNow("Kid");
            Host = new HeadlessHost(Runtime);
            Host.Frame();
            Kid = Runtime.FindPath("Kid");
        }

        /// <summary>
        /// The fade reaches the Animator alone; on the skeletal rig it is dropped and the motion is
        /// simply set.
        /// </summary>
        public void Play(string motion, float fade = 0f)
        {
            if (Kid.GetComponent<Animator>() is { } a) a.CrossFade(motion, fade);
            else Kid.GetComponent<SkeletonAnimation>().SetAnimation(motion, false);
        }

        public Transform Part(string path) => Kid.Transform.Find(path);
        /// <summary>
        /// Gives null when the renderer has no sprite, but a wrong path or a part without a
        /// renderer throws.
        /// </summary>
        public string SpriteOf(string path) => Part(path).SceneObject.GetComponent<SpriteRenderer>().Sprite?.AssetName;
        public float Y(string path) => Part(path).LocalPosition.Y;
        public EventLog Log => Kid.GetComponent<EventLog>();

        /// <summary>Every part's pose and sprite, to tell whether anything moved.</summary>
        public string Pose() => string.Join(";", new[] { "body", "body/leg_l", "body/leg_r", "body/torso", "body/arm_l", "body/arm_r", "body/head", "body/head/eyes", "body/head/mouth" }
            .Select(p => Part(p)).Select(t => $"{t.LocalPosition.X:F3},{t.LocalPosition.Y:F3},{t.LocalEulerAngles.Z:F1},{t.LocalScale.X:F3},{t.LocalScale.Y:F3},"
                + t.SceneObject.GetComponent<SpriteRenderer>()?.Sprite?.AssetName));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_jump_calls_in_air_as_the_feet_leave_the_ground_and_on_ground_as_they_land(bool animator)
    {
        var w = new World(animator);
        float rest = w.Y("body");
        w.Play("jump");
        // Heights are stored by frame number, so that they can be set against the frames in which
        // the two events arrived.
        var ys = new Dictionary<long, float>();
        for (int i = 0; i < 90; i++)
        {
            w.Host.Frame();
            ys[w.Runtime.Time.FrameCount] = w.Y("body");
        }
        long up = w.Log.FrameOf("InAir"), down = w.Log.FrameOf("OnGround");
        Assert.Equal(new[] { "InAir", "OnGround" }, w.Log.Calls.Select(c => c.method));
        // The smallest key is the first frame run after Play, so the difference counts frames from
        // the start of the motion.
        Assert.True((up - ys.Keys.Min()) * HeadlessHost.FrameTime < 0.5f, "the take-off comes within the first half second");
        foreach (var (frame, y) in ys)
        {
            // The landing frame itself must already be back at rest height. The take-off frame is
            // left unchecked, because the body may or may not have risen by then.
            if (frame < up || frame >= down) Assert.Equal(rest, y, 4);
            else if (frame > up) Assert.True(y > rest + 0.01f, $"frame {frame}: the body is in the air between the events");
        }
        Assert.True(ys.Values.Max() > rest + 0.8f, "the jump goes about its height");
    }

    public static TheoryData<string, bool> StandardMotions()
    {
        var d = new TheoryData<string, bool>();
        // The rest motion is left out because the test uses it as the still pose to compare
        // against, so it could not show a change. The other motions give two rows, one for each
        // kind of host.
        foreach (var (name, _) in Motions.Standard(Kid.Figure()))
            if (name != "rest")
                foreach (var animator in new[] { false, true }) d.Add(name, animator);
        return d;
    }

    [Theory]
    [MemberData(nameof(StandardMotions))]
    public void Every_motion_shows_its_action_within_half_a_second_and_names_only_real_parts_and_sprites(string motion, bool animator)
    {
        var w = new World(animator);
        // One frame of rest settles the pose that the motion has to depart from.
        w.Play("rest");
        w.Host.Frame();
        var still = w.Pose();
        w.Play(motion);
        bool moved = false;
        // Thirty frames are the half second allowed; the loop stops at the first difference. Pose
        // rounds positions and scales to three decimals and angles to one, so smaller changes do
        // not count as movement.
        for (int i = 0; i < 30 && !moved; i++)
        {
            w.Host.Frame();
            moved = w.Pose() != still;
        }
        Assert.True(moved, $"'{motion}' changes nothing in its first half second");
        // Four more seconds let the later keys play too, so that a bad path or sprite name there
        // also reaches the log before it is checked.
        w.Host.Seconds(4);
        Assert.Empty(w.Runtime.Assets.MissingAssets);
        Assert.DoesNotContain(w.Runtime.Log.Lines, l => l.Contains("no object") || l.Contains("not found") || l.Contains("no sprite renderer"));
        Assert.Empty(w.Runtime.Errors);
    }

    [Theory]
    [InlineData("blink", "body/head/eyes", new[] { "eyes_open", "eyes_closed", "eyes_open" })]
    [InlineData("idle", "body/head/eyes", new[] { "eyes_open", "eyes_closed", "eyes_open" })]
    [InlineData("chew", "body/head/mouth", new[] { "mouth_open", "mouth_chew", "mouth_open", "mouth_chew", "mouth_open", "mouth_chew", "mouth_open", "mouth_chew", "mouth_smile" })]
    [InlineData("talk", "body/head/mouth", new[] { "mouth_open", "mouth_o", "mouth_smile", "mouth_open", "mouth_chew", "mouth_open" })]
    [InlineData("sad", "body/head/mouth", new[] { "mouth_sad" })]
    [InlineData("happy", "body/head/mouth", new[] { "mouth_open", "mouth_smile" })]
    public void Face_parts_swap_through_their_sprites_and_come_back(string motion, string part, string[] expected)
    {
        var w = new World(animator: true);
        var clip = w.Kid.GetComponent<Animator>().GetClip(motion);
        w.Play(motion);
        var seen = new List<string>();
        // Two frames beyond the clip's length give its last key time to show.
        for (int i = 0; i < clip.Length / HeadlessHost.FrameTime + 2; i++)
        {
            w.Host.Frame();
            var s = w.SpriteOf(part);
            // Repeats in a row are folded into one entry: open, open, chew, open is noted as open,
            // chew, open. The expected lists thus give the order of the sprites and not how long
            // each is shown.
            if (seen.Count == 0 || seen[^1] != s) seen.Add(s);
        }
        Assert.Equal(expected.Select(e => Art + "/" + e), seen);
    }

    /// <summary>
    /// Folds an angle into -180 up to but not including 180, so that a small negative turn does not
    /// read as nearly a full circle: 350 becomes (350 + 540) % 360 - 180 = -10. The remainder keeps
    /// its sign in C#, and adding 540 makes inputs below zero work too.
    /// </summary>
    static float Degrees(float a) => (a % 360f + 540f) % 360f - 180f;

    [Fact]
    public void A_state_entered_mid_blink_or_mid_wave_shows_open_eyes_and_lowered_arms()
    {
        var w = new World(animator: true);
        w.Play("blink");
        // The eyes must be shut when the state changes, or the test would prove nothing; the next
        // assertion makes sure of it.
        w.Host.Seconds(0.2);
        Assert.Equal(Art + "/eyes_closed", w.SpriteOf("body/head/eyes"));
        w.Play("talk");
        // Without a fade, a single frame has to be enough for the new state to open the eyes that
        // the blink left closed.
        w.Host.Frame();
        Assert.Equal(Art + "/eyes_open", w.SpriteOf("body/head/eyes"));

        w.Play("wave");
        w.Host.Seconds(0.4);
        Assert.True(Degrees(w.Part("body/arm_r").LocalEulerAngles.Z) > 100f);
        w.Play("sad", 0.2f);
        // The fade lasts 0.2 seconds, so at 0.3 the arm must show the new state alone, with
        // nothing of the wave left in it.
        w.Host.Seconds(0.3);
        Assert.InRange(Degrees(w.Part("body/arm_r").LocalEulerAngles.Z), -10f, 0f);
    }

    [Fact]
    public void Walking_steps_each_leg_in_turn_and_the_walk_carries_the_kid_to_its_end_point()
    {
        var w = new World(animator: true);
        var anim = w.Kid.GetComponent<Animator>();
        // The walk goes from x = -2 to x = 3. The loop's 120 frames cover its two seconds, and the
        // five frames after it show that the kid stays at the end point.
        anim.AddState("cross", Motions.Walk(Kid.Figure(), -2f, 3f, 2f));
        float hip = w.Y("body/leg_l");
        w.Play("cross");
        var lifted = new HashSet<string>();
        for (int i = 0; i < 120; i++)
        {
            w.Host.Frame();
            // A leg counts as lifted when it is more than 0.02 above its starting height, so tiny
            // differences are not taken for a step.
            var up = new[] { "body/leg_l", "body/leg_r" }.Where(l => w.Y(l) > hip + 0.02f).ToArray();
            Assert.True(up.Length < 2, "never both feet off the ground");
            if (i >= 60) lifted.UnionWith(up);   // the cycle goes on after its first period
            Assert.InRange(w.Kid.Transform.LocalPosition.X, -2f, 3f);
        }
        // Both legs must have been lifted in the second half of the walk, which fails if the step
        // cycle stops after one round or moves the same leg throughout.
        Assert.Equal(2, lifted.Count);
        w.Host.Frames(5);
        Assert.Equal(3f, w.Kid.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_figure_seen_from_the_side_swings_its_legs_against_each_other()
    {
        var f = Kid.Figure();
        f.FrontView = false;
        var clip = Motions.WalkCycle(f, stride: 20f);
        var left = clip.Tracks.Single(t => t.Path == "body/leg_l" && t.Property == TrackProperty.RotationZ);
        var right = clip.Tracks.Single(t => t.Path == "body/leg_r" && t.Property == TrackProperty.RotationZ);
        // Each track gets a cursor of its own, which Sample takes by reference. The last assertion
        // asks for time 0 with a cursor that has already been to 0.45, so the result must not
        // depend on times going up.
        int a = 0, b = 0;
        foreach (var t in new[] { 0f, 0.15f, 0.3f, 0.45f })
            Assert.Equal(-left.Sample(t, ref a), right.Sample(t, ref b), 3);
        Assert.Equal(20f, left.Sample(0f, ref a), 3);
    }

    [Fact]
    public void Skins_swap_the_head_and_a_skin_of_none_gives_it_back()
    {
        var w = new World(animator: false);
        var rig = w.Kid.GetComponent<SkeletonAnimation>();
        // No frame runs between setting the skin and reading the sprite, so the change has to be
        // applied at once.
        rig.SkinName = "Cap";
        Assert.Equal(Art + "/head_cap", w.SpriteOf("body/head"));
        // The cap skin covers the head, and a part it does not name must keep its own sprite.
        Assert.Equal(Art + "/torso", w.SpriteOf("body/torso"));
        rig.SkinName = null;
        Assert.Equal(Art + "/head", w.SpriteOf("body/head"));
        Assert.Empty(w.Runtime.Assets.MissingAssets);
    }

    [Fact]
    public void Combined_motions_play_together_with_the_moving_track_winning_a_shared_part()
    {
        var f = Kid.Figure();
        var both = Motions.Combine(Motions.Chew(f), Motions.Blink(f));
        Assert.Equal(1.6f, both.Length, 3);
        // Single also checks that the two clips' tracks for the eyes were merged into one; two
        // tracks left side by side would throw.
        var eyes = both.Tracks.Single(t => t.Path == "body/head/eyes" && t.Property == TrackProperty.Sprite);
        var mouth = both.Tracks.Single(t => t.Path == "body/head/mouth" && t.Property == TrackProperty.Sprite);
        Assert.Contains(Art + "/eyes_closed", eyes.Sprites);      // the blink, not chew's own open eyes
        Assert.Contains(Art + "/mouth_chew", mouth.Sprites);
        // Here the blink comes second in the list, yet nothing of it may replace the sad mouth.
        // The lookup goes by path alone, so the mouth must have one track in all.
        var sad = Motions.Combine(Motions.SadDroop(f), Motions.Blink(f));
        Assert.All(sad.Tracks.Where(t => t.Path == "body/head/mouth").Single().Sprites, m => Assert.Equal(Art + "/mouth_sad", m));
    }
}
