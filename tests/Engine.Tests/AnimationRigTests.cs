/*
 * Checks how a SkeletonAnimation plays clips, swaps skins and goes back to its setup pose, using
 * one small character. Tests take a world, the rig and an event log from Mole, step the world with
 * Frames and read the parts back by path. The world runs at 60 frames a second and the first frame
 * shows time 0, so after n frames the clip stands at (n - 1) / 60 seconds; the frame counts below
 * rest on that. An assert with no Frames call since the change checks that the effect is
 * immediate.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Engine.Tests;

public class AnimationRigTests
{
    /// <summary>
    /// "Mole": body (order 0) / head (order 1) / eyes (order 2), plus a hand; skins swap the eyes and the hand;
    /// "idle" blinks the eyes, "wave" turns the hand and ends with an event.
    /// </summary>
    static (AnimationWorld w, SkeletonAnimation rig, AnimEventLog log) Mole(Action<SkeletonAnimation> setup = null)
    {
        // Both are filled in by the scene lambda, which runs inside the AnimationWorld constructor
        // because that loads the scene at once; they are set by the time the tuple is returned.
        SkeletonAnimation rig = null;
        AnimEventLog log = null;
        var w = new AnimationWorld(s =>
        {
            var o = s.Create("Mole");
            log = o.AddComponent<AnimEventLog>();
            SceneObject Part(string name, SceneObject parent, string sprite, int order)
            {
                var p = s.Create(name, parent.Transform);
                var sr = p.AddComponent<SpriteRenderer>();
                sr.Sprite = s.Runtime.Assets.Sprite(sprite);
                sr.SortingOrder = order;
                return p;
            }
            var body = Part("body", o, "mole/body", 0);
            var head = Part("head", body, "mole/head", 1);
            Part("eyes", head, "mole/eyes_open", 2);
            // The hand starts away from the origin, so a return to the setup pose can be told from
            // a reset to zero.
            Part("hand", body, "mole/hand", 3).Transform.LocalPosition = new Vector3(1, 0, 0);
            rig = o.AddComponent<SkeletonAnimation>()
                .AddSkin("Suncream", ("body/head", "mole/head_cream"), ("body/hand", "mole/hand_cream"))
                .AddSkin("Glasses_2", ("body/head/eyes", "mole/glasses_2"))
                .AddAnimation("idle", AnimationClip.Build(1f)
                    .Sprite("body/head/eyes", (0f, "mole/eyes_open"), (0.5f, "mole/eyes_shut"), (0.6f, "mole/eyes_open")))
                .AddAnimation("wave", AnimationClip.Build(0.5f)
                    .RotZ("body/hand", (0f, 0f), (0.5f, 60f)).PosX("body/hand", (0f, 2f)).Event(0.5f, "OnEnd"));
            // Runs last, so a skin or animation name chosen by the test is already registered on
            // the rig.
            setup?.Invoke(rig);
        });
        return (w, rig, log);
    }

    /// <summary>
    /// Gives null for a part whose sprite was cleared, so a lost sprite fails the comparison and
    /// does not throw.
    /// </summary>
    static string SpriteOf(SkeletonAnimation rig, string part) => rig.FindPart(part).Sprite?.AssetName;

    [Fact]
    public void The_animation_set_in_the_scene_loops_over_the_parts()
    {
        var (w, rig, _) = Mole(r => r.AnimationName = "idle");
        w.Frames(1);
        Assert.Equal("idle", rig.AnimationName);
        Assert.True(rig.Loop);
        Assert.Equal("mole/eyes_open", SpriteOf(rig, "body/head/eyes"));
        // Frame 31 stands at 30 / 60 = 0.5 s, exactly on the key that shuts the eyes.
        w.Frames(30);
        Assert.Equal("mole/eyes_shut", SpriteOf(rig, "body/head/eyes"));
        w.Frames(6);
        Assert.Equal("mole/eyes_open", SpriteOf(rig, "body/head/eyes"));
        w.Frames(57);   // t = 1.55: the next pass
        Assert.Equal("mole/eyes_shut", SpriteOf(rig, "body/head/eyes"));
    }

    [Fact]
    public void Skins_change_the_parts_sprites_and_a_new_skin_gives_back_the_others()
    {
        var (w, rig, _) = Mole();
        w.Frames(1);
        rig.Skeleton.SetSkin("Suncream");
        Assert.Equal("mole/head_cream", SpriteOf(rig, "body/head"));
        Assert.Equal("mole/hand_cream", SpriteOf(rig, "body/hand"));
        Assert.Equal("mole/eyes_open", SpriteOf(rig, "body/head/eyes"));

        // Glasses_2 names only the eyes, so the head and hand must fall back to their setup
        // sprites and not keep Suncream's.
        rig.SetSkin("Glasses_2");
        Assert.Equal("Glasses_2", rig.Skeleton.Skin);
        Assert.Equal("mole/glasses_2", SpriteOf(rig, "body/head/eyes"));
        Assert.Equal("mole/head", SpriteOf(rig, "body/head"));
        Assert.Equal("mole/hand", SpriteOf(rig, "body/hand"));
    }

    [Fact]
    public void A_skin_given_in_the_scene_shows_from_the_first_frame()
    {
        // No frame is stepped here: the skin has to be on the parts as soon as the scene is
        // loaded.
        var (w, rig, _) = Mole(r => r.SkinName = "Suncream");
        Assert.Equal("mole/head_cream", SpriteOf(rig, "body/head"));
    }

    [Fact]
    public void Initialize_rebuilds_the_setup_pose_with_the_current_skin_and_restarts_the_animation()
    {
        var (w, rig, log) = Mole(r => r.SetAnimation("wave", false));
        // Stops at 19 / 60 = 0.317 s, before the event at 0.5 s, so this first run leaves nothing
        // in the log.
        w.Frames(20);
        var hand = rig.FindPart("body/hand");
        Assert.Equal(2f, hand.Transform.LocalPosition.X);
        // Colour and sprite are not driven by the wave clip; spoiling them shows that Initialize
        // restores more than the animated values.
        hand.Color = new Color(1, 1, 1, 0.2f);
        rig.SetSkin("Suncream");
        rig.FindPart("body/head").Sprite = null;

        rig.Initialize(true);
        Assert.Equal(new Vector3(1, 0, 0), hand.Transform.LocalPosition);
        Assert.Equal(0f, hand.Transform.LocalEulerAngles.Z);
        Assert.Equal(1f, hand.Color.A);
        Assert.Equal("mole/head_cream", SpriteOf(rig, "body/head"));
        Assert.Equal(0f, rig.AnimationTime);

        // The first of these frames shows time 0 again, so the last one lands on 0.5 s, the clip's
        // end, where the event fires and the turn reaches 60 degrees.
        w.Frames(31);
        Assert.Equal(1, log.Count("OnEnd"));   // once per start of the one-shot animation
        Assert.Equal(60f, hand.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Set_slots_to_setup_pose_restores_sprites_from_the_skin()
    {
        var (w, rig, _) = Mole(r => r.SkinName = "Glasses_2");
        w.Frames(1);
        // The eyes must come back with the skin's sprite, not the setup sprite eyes_open.
        rig.FindPart("body/head/eyes").Sprite = null;
        rig.FindPart("body/head").Enabled = false;
        rig.Skeleton.SetSlotsToSetupPose();
        Assert.Equal("mole/glasses_2", SpriteOf(rig, "body/head/eyes"));
        Assert.True(rig.FindPart("body/head").Enabled);
    }

    [Fact]
    public void Mesh_sorting_order_is_the_base_of_the_parts_orders()
    {
        var (w, rig, _) = Mole();
        rig.MeshSortingOrder = 10;
        Assert.Equal(new[] { 10, 11, 12, 13 },
            new[] { "body", "body/head", "body/head/eyes", "body/hand" }.Select(p => rig.FindPart(p).SortingOrder));
        // Going back to 0 gives the eyes their own order 2 again, so the base is not added on top
        // of an earlier one.
        rig.MeshSortingOrder = 0;
        Assert.Equal(2, rig.FindPart("body/head/eyes").SortingOrder);
    }

    [Theory]
    [InlineData("animation")]
    [InlineData("skin")]
    public void Unknown_names_are_logged_and_change_nothing(string what)
    {
        var (w, rig, _) = Mole(r => { r.AnimationName = "idle"; r.SkinName = "Suncream"; });
        w.Frames(10);
        if (what == "animation") rig.AnimationName = "dance"; else rig.Skeleton.SetSkin("Hat");
        Assert.Contains(what == "animation"
            ? "SkeletonAnimation: animation 'dance' not found on 'Mole'"
            : "SkeletonAnimation: skin 'Hat' not found on 'Mole'", w.Runtime.Log.Lines);
        Assert.Equal("idle", rig.AnimationName);
        Assert.Equal("Suncream", rig.SkinName);
        Assert.Equal("mole/head_cream", SpriteOf(rig, "body/head"));
        // 35 frames in all put the clip at 34 / 60 = 0.567 s, between shut (0.5) and open (0.6).
        // Had the failed call restarted it, the time would be 0.4 s and the eyes open.
        w.Frames(25);
        Assert.Equal("mole/eyes_shut", SpriteOf(rig, "body/head/eyes"));
        Assert.Empty(w.Runtime.Errors);
    }

    [Fact]
    public void Setting_the_same_animation_name_goes_on_while_set_animation_restarts()
    {
        var (w, rig, _) = Mole(r => r.AnimationName = "idle");
        w.Frames(20);
        rig.AnimationName = "idle";
        w.Frames(1);
        // The clock went on to 20 / 60 = 0.333 s; a restart would have given 0.
        Assert.True(rig.AnimationTime > 0.3f);
        // Naming the running animation here does rewind it, so the next frame shows time 0.
        rig.SetAnimation("idle", true);
        w.Frames(1);
        Assert.Equal(0f, rig.AnimationTime);
    }
}
