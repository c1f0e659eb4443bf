/*
 * Plays the mechanic's game in its two stages: a wheel is dragged to the car, then spray cans are
 * held over it until one colour is full. Fit and Spray do the child's part through the pointer,
 * and the tests read the outcome from the mekanic object, the played clips and the store. The cans
 * appear once the wheel that currentId asks for is fitted, so a test must call Fit before Spray.
 * Finishing writes the stars as 1 and leads home by itself.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>The mechanic's game: the wheel the car needs, then the spray cans, through the pointer.</summary>
public class MechanicGameTests
{
    const int Job = 5;

    static (GameRun run, mekanic game) Start(int seed = 7) => Jobs2Play.Start<mekanic>("Mechanic", seed);


    static wheel Wheel(GameRun run, int id) => run.Runtime.FindObjectsOfType<wheel>().First(w => w.id == id);

    /// <summary>
    /// Waits until the wheel is within 0.2 of its home, because one still rolling back would slip
    /// from under the pointer. The wait gives up after 4 seconds without failing, so a wheel that
    /// never settles shows up in the caller's asserts. The two extra frames let the game act on the
    /// drop.
    /// </summary>
    static void Fit(GameRun run, wheel w)
    {
        run.Host.Until(() => Vector2.Distance(JobsPlay.Where(w.SceneObject), w.initPos) <= 0.2f, 4);
        run.Host.Drag(HeadlessHost.CentreOf(w.SceneObject), JobsPlay.Where(w.target.SceneObject), 0.4);
        run.Host.Frames(2);
    }

    /// <summary>
    /// Goes through the game's own three fields and matches on the can's id, so it does not depend
    /// on which field holds which can.
    /// </summary>
    static spray Can(mekanic g, int id) => new[] { g.spray1, g.spray2, g.spray3 }.Select(o => o.GetComponent<spray>()).First(c => c.id == id);

    /// <summary>Holds a can over the car for a while, moving it a little as a hand would, then lets go.</summary>
    static void Spray(GameRun run, spray can, double seconds)
    {
        run.Host.Until(() => Vector2.Distance(JobsPlay.Where(can.SceneObject), can.initPos) <= 0.2f, 4);
        var from = HeadlessHost.CentreOf(can.SceneObject);
        run.Host.Press(from);
        run.Host.Move(new Vector2(3f, -0.5f));
        // Two frames are taken off for the press and the move, so the can is held for about the
        // time asked. The time passed in must therefore be longer than two frames.
        run.Host.Seconds(seconds - 2 * HeadlessHost.FrameTime);
        run.Host.Release(new Vector2(3.2f, -0.4f));
    }

    [Fact]
    public void Only_the_wheel_the_car_needs_is_fitted_and_a_wrong_one_rolls_back_without_a_word()
    {
        var (run, g) = Start();
        // Fixes the wanted wheel, whatever the seed chose, so that 1 and 3 are certain to be
        // wrong.
        g.currentId = 2;
        foreach (var id in new[] { 1, 3 })
        {
            var w = Wheel(run, id);
            int voices = Jobs2Play.Played(run).Count(c => c.Contains("voice"));
            Fit(run, w);
            Assert.Equal("shell/boing", Jobs2Play.Played(run).Last());
            // An unchanged count of voice clips shows that a wrong wheel gets the boing and no
            // spoken comment.
            Assert.Equal(voices, Jobs2Play.Played(run).Count(c => c.Contains("voice")));
            run.Host.Seconds(2);
            Assert.InRange(Vector2.Distance(JobsPlay.Where(w.SceneObject), w.initPos), 0f, 0.2f);
        }
        Assert.False(g.spray1.ActiveSelf);
        Fit(run, Wheel(run, 2));
        Assert.Contains(Jobs2Play.Played(run), c => JobsKit.Praise.Contains(c));
        Assert.False(g.wheel1.ActiveSelf || g.wheel2.ActiveSelf || g.wheel3.ActiveSelf);
        Assert.True(g.targetWheel.GetComponent<SpriteRenderer>().Enabled);
        Assert.Equal("jack", g.carAnim.CurrentState);
        Assert.True(g.spray1.ActiveSelf && g.spray2.ActiveSelf && g.spray3.ActiveSelf);
        run.AssertNoErrors();
    }

    [Fact]
    public void The_wanted_wheel_is_shown_twice_and_every_wheel_is_wanted_on_some_play()
    {
        var seen = new HashSet<int>();
        for (int seed = 1; seed <= 12; seed++)
        {
            var (run, g) = Start(seed);
            Assert.InRange(g.currentId, 1, 3);
            // Ids start at 1 and the sprite array at 0, so wheel 3 is shown by wheelSprites[2].
            // Both pictures must hold the same sprite.
            Assert.Same(g.wheelSprites[g.currentId - 1], g.wheelSprite.Sprite);
            Assert.Same(g.wheelSprites[g.currentId - 1], g.wheelSprite2.Sprite);
            seen.Add(g.currentId);
            Assert.Empty(run.Runtime.Assets.MissingAssets);
        }
        // Every id lies in 1 to 3, so three different ones over the twelve seeds mean that each
        // wheel was wanted at least once.
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void Five_seconds_of_one_colour_in_several_presses_ends_the_game_but_half_of_two_colours_does_not()
    {
        var (run, g) = Start();
        Fit(run, Wheel(run, g.currentId));
        Spray(run, Can(g, 1), 2.5);
        Spray(run, Can(g, 2), 2.5);
        // A colour's alpha grows by about 0.2 a second, so 2.5 seconds give about 0.5. Red and
        // blue together have had 5 seconds here, yet the game goes on because the colours are not
        // added up.
        Assert.InRange(g.red.Color.A, 0.45f, 0.55f);
        Assert.InRange(g.blue.Color.A, 0.45f, 0.55f);
        Assert.Equal(0f, g.yellow.Color.A);
        Assert.False(g.done);
        Spray(run, Can(g, 1), 1.5);
        // Red stood at 2.5 seconds and the press before made it 4.0, so it passes 5 about one
        // second into this one. The time is kept between presses.
        Spray(run, Can(g, 1), 1.2);
        Assert.True(g.done);
        Assert.Equal("end", g.carAnim.CurrentState);
        Assert.All(JobsPlay.StarKeys(Job), k => Assert.Equal(1, run.Store.GetInt(k)));
        Assert.Contains("worlds/jobs/voice_mechanic_done", Jobs2Play.Played(run));
        run.Host.Seconds(1.1);
        Assert.True(g.cheers.ActiveSelf);
        Jobs2Play.AssertWorkerBeams(run);
        Assert.True(run.WaitForScene("Home", 6));
        run.AssertNoErrors();
    }

    [Fact]
    public void Letting_go_of_a_can_stops_its_hiss_and_cloud_at_once_and_switches_every_colour_off()
    {
        var (run, g) = Start();
        Fit(run, Wheel(run, g.currentId));
        var can = Can(g, 3);
        var p = HeadlessHost.CentreOf(can.SceneObject);
        run.Host.Press(p);
        Assert.True(g.isYellow);
        Assert.True(can.effect.ActiveSelf);
        Assert.True(can.sfx.IsPlaying);
        run.Host.Move(new Vector2(2f, 0f));
        // The can's position equals the pointer's exactly: it is held by its middle, with no
        // offset from where it was grabbed.
        Assert.Equal(new Vector2(2f, 0f), JobsPlay.Where(can.SceneObject));
        run.Host.Release(new Vector2(2f, 0f));
        Assert.False(g.isRed || g.isBlue || g.isYellow);
        Assert.False(can.effect.ActiveSelf);
        Assert.False(can.sfx.IsPlaying);
        float a = g.yellow.Color.A;
        // Two idle seconds would add about 0.4 to the alpha if the colour were still switched on.
        run.Host.Seconds(2);
        Assert.Equal(a, g.yellow.Color.A);
        Assert.InRange(Vector2.Distance(JobsPlay.Where(can.SceneObject), can.initPos), 0f, 0.2f);
        run.AssertNoErrors();
    }

    [Fact]
    public void A_child_plays_the_mechanic_from_the_globe_to_its_stars()
    {
        var run = JobsPlay.IntoGame(Job);
        var g = run.Runtime.FindObjectOfType<mekanic>();
        Fit(run, Wheel(run, g.currentId));
        Spray(run, Can(g, 2), 5.5);
        JobsPlay.AssertStarsAwarded(run, Job);
    }

    [Fact]
    public void Leaving_by_the_home_button_mid_game_writes_no_star()
    {
        var (run, g) = Start();
        Fit(run, Wheel(run, g.currentId));
        // Three seconds are short of the five that end the game, so the stars must still be
        // unwritten when the child leaves.
        Spray(run, Can(g, 1), 3);
        JobsPlay.LeaveByHomeButton(run, Job);
    }

    [Theory]
    [InlineData(6)]
    [InlineData(13)]
    public void Mashing_in_both_stages_breaks_nothing_and_the_game_can_still_be_finished(int seed)
    {
        var (run, g) = Start(seed);
        // Stops as soon as the cans appear, which means that the mashing fitted the wheel by
        // chance; otherwise the next step fits it properly.
        JobsPlay.Mash(run, seed, 60, () => g.spray1.ActiveSelf);
        run.AssertNoErrors();
        if (!g.spray1.ActiveSelf) Fit(run, Wheel(run, g.currentId));
        JobsPlay.Mash(run, seed + 1, 60, () => run.Scene != "Mechanic" || g.done);
        run.AssertNoErrors();
        if (!g.done) Spray(run, Can(g, 1), 5.5);
        Assert.True(run.WaitForScene("Home", 7));
        // Any value but 0 will do, since a star is written as 1 by the game and becomes 2 once the
        // jobs popup has taken it in.
        Assert.All(JobsPlay.StarKeys(Job), k => Assert.NotEqual(0, run.Store.GetInt(k)));
        run.AssertNoErrors();
    }
}
