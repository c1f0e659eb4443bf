/*
 * Steers the firefighter's nozzle through the pointer and checks what follows it: engine, ladder,
 * wheels, jet and the nine windows. A window first catches fire (isFired), is then reached by
 * water (done) and goes out later, when doneCount rises. Water that arrives before the fire does
 * not count until it touches the window anew, so tests that sweep the building first call
 * WaitForAllFires. Steer presses, moves in small steps and lets go, and SweepRows uses it to pass
 * the three rows.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>The firefighter's game: the nozzle steering the engine, the ladder and the jet, and the windows put out.</summary>
public class FirefighterGameTests
{
    /// <summary>
    /// The first entry in the job list; it selects the menu's game and the star keys, while Start
    /// names the scene.
    /// </summary>
    const int Job = 0;

    static (GameRun run, firetruck game) Start(int seed = 7) => Jobs2Play.Start<firetruck>("Firefighter", seed);

    static List<window> Windows(GameRun run) => run.Runtime.FindObjectsOfType<window>();
    /// <summary>
    /// The firetruck component sits on the nozzle's own object, so that object's place is where to
    /// press.
    /// </summary>
    static Vector2 Nozzle(firetruck g) => JobsPlay.Where(g.SceneObject);

    /// <summary>Holds the nozzle and steers it through the points, a little at a time, then lets go.</summary>
    static void Steer(GameRun run, firetruck g, params Vector2[] path)
    {
        var at = Nozzle(g);
        run.Host.Press(at);
        foreach (var p in path)
        {
            // Twenty steps to a leg carry the jet across the windows in between instead of jumping
            // over them; i = 10 is halfway.
            for (int i = 1; i <= 20; i++) run.Host.Move(Vector2.Lerp(at, p, i / 20f));
            // The next leg starts where this one ended, and the release uses the last point.
            at = p;
        }
        run.Host.Release(at);
    }

    /// <summary>Sweeps the jet along the top, middle and bottom rows of windows.</summary>
    static void SweepRows(GameRun run, firetruck g) =>
        Steer(run, g, new(-0.3f, 2.2f), new(-0.3f, 0.8f), new(-0.3f, -0.4f));

    /// <summary>
    /// Sixteen seconds is just past the latest moment, fifteen, at which a window may catch fire.
    /// </summary>
    static void WaitForAllFires(GameRun run) => Assert.True(run.Host.Until(() => Windows(run).All(w => w.isFired), 16), "not every window caught fire");

    [Fact]
    public void The_windows_catch_fire_one_by_one_between_three_and_fifteen_seconds()
    {
        var (run, _) = Start();
        Assert.Equal(9, Windows(run).Count);
        // Just short of the three seconds before which nothing burns; the next wait brings the
        // total to about 15.1.
        run.Host.Seconds(2.9);
        Assert.All(Windows(run), w => Assert.False(w.isFired));
        run.Host.Seconds(12.2);
        Assert.All(Windows(run), w =>
        {
            Assert.True(w.isFired);
            // Burning shows in three ways that must agree: the flag, the animation state and the
            // sound.
            Assert.Equal("wstart", w.GetComponent<Animator>().CurrentState);
            Assert.True(w.audioSource.IsPlaying);
        });
        Assert.Empty(run.Runtime.Assets.MissingAssets);
        run.AssertNoErrors();
    }

    [Fact]
    public void The_nozzle_stays_in_its_range_and_the_ladder_and_jet_tilt_with_it()
    {
        var (run, g) = Start();
        var start = Nozzle(g);
        run.Host.Press(start);
        // Aims far below the range; the nozzle follows sideways but stops at -0.4 in height.
        run.Host.Move(new Vector2(0.5f, -3f));
        Assert.Equal(-0.4f, Nozzle(g).Y, 3);
        Assert.Equal(5f, g.crane.EulerAngles.Z, 2);
        Assert.Equal(10f, g.waterAnim.Transform.EulerAngles.Z, 2);
        // The jet is carried along 0.98 to the left of the nozzle and 0.44 above it.
        Assert.Equal(new Vector2(0.5f - 0.98f, -0.4f + 0.44f), JobsPlay.Where(g.waterAnim.SceneObject));
        run.Host.Move(new Vector2(0.5f, 4f));
        Assert.Equal(2.2f, Nozzle(g).Y, 3);
        // 330 and 355 are -30 and -5 degrees. From the bottom to the top of the range the ladder
        // therefore turns by 35 degrees and the jet by 15.
        Assert.Equal(330f, g.crane.EulerAngles.Z, 2);
        Assert.Equal(355f, g.waterAnim.Transform.EulerAngles.Z, 2);
        // The engine keeps 1.3 to the right of the nozzle and stays at its own height while the
        // nozzle rises.
        Assert.Equal(0.5f + 1.3f, g.truck.Position.X, 3);
        Assert.Equal(-3.5f, g.truck.Position.Y, 3);
        run.Host.Release(new Vector2(0.5f, 4f));
        // Letting go ends the jet's animation and its sound at once, without a further frame.
        Assert.Equal("end", g.waterAnim.CurrentState);
        Assert.False(g.waterAudio.IsPlaying);
        run.AssertNoErrors();
    }

    [Fact]
    public void The_nozzle_is_held_at_the_ladders_end_and_the_jet_starts_at_its_mouth_wherever_it_is_steered()
    {
        var (run, g) = Start();
        var ladder = run.Runtime.FindObjectOfType<ladder>();
        var nozzle = g.GetComponent<SpriteRenderer>();
        var fly = ladder.flySection.SceneObject.GetComponent<SpriteRenderer>();
        // Compares the drawn pictures with one another, so it holds for any place of the nozzle;
        // where names the place in a failure message.
        void Check(string where)
        {
            // The fly section's far end is at the nozzle's grip, inside the nozzle's picture.
            float angle = ladder.Transform.EulerAngles.Z * MathF.PI / 180f;
            // From the middle of the fly section, goes half its length along the ladder's angle.
            // With a half length of 2 at 330 degrees that adds (1.73, -1).
            var end = JobsPlay.Where(ladder.flySection.SceneObject) + fly.Size.X / 2 * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var (min, max) = nozzle.Bounds.Value;
            Assert.True(end.X >= min.X && end.X <= max.X && end.Y >= min.Y && end.Y <= max.Y, $"{where}: the ladder ends at {end}, off the nozzle {min}..{max}");
            Assert.True(Vector2.Distance(end, JobsPlay.Where(ladder.tip.SceneObject)) < 0.05f, $"{where}: the ladder does not reach the grip");
            // The ladder's foot stands on the engine.
            Assert.True(Vector2.Distance(JobsPlay.Where(ladder.Transform.SceneObject), JobsPlay.Where(g.crane.SceneObject)) < 0.05f);
            // The ladder's foot may shift along the engine, but no more than 2.3 to either side of
            // its middle.
            Assert.InRange(g.crane.Position.X - g.truck.Position.X, -2.3f, 2.3f);
            // The jet starts at the nozzle's mouth, within its picture's left end.
            var jet = JobsPlay.Where(g.waterAnim.SceneObject);
            Assert.InRange(jet.X, min.X, min.X + 0.4f);
            Assert.InRange(jet.Y, min.Y, max.Y);
        }
        run.Host.Frames(2);
        Check("at the start");
        var at = Nozzle(g);
        run.Host.Press(at);
        // Visits low, high, middle and far right places while the nozzle stays held.
        foreach (var p in new Vector2[] { new(-2f, -0.4f), new(-2f, 2.2f), new(4f, 1f), new(6f, -0.4f) })
        {
            for (int i = 1; i <= 20; i++) run.Host.Move(Vector2.Lerp(at, p, i / 20f));
            // Lets the parts that follow the nozzle catch up before they are measured.
            run.Host.Frames(2);
            Check($"steered to {p}");
            at = p;
        }
        run.Host.Release(at);
        run.Host.Frames(2);
        Check("let go");
        run.AssertNoErrors();
    }

    [Fact]
    public void The_nozzle_and_the_engine_stay_in_every_screens_view_however_far_aside_they_are_dragged()
    {
        var (run, g) = Start();
        // The engine's picture is on its Body child, not on the moving parent.
        var truck = g.truck.Find("Body").SceneObject.GetComponent<SpriteRenderer>();
        // Both targets lie far outside the view. The second drag begins where the first left the
        // nozzle, so it must still be within reach there.
        foreach (var x in new[] { 20f, -20f })
        {
            var at = Nozzle(g);
            run.Host.Press(at);
            for (int i = 1; i <= 30; i++) run.Host.Move(Vector2.Lerp(at, new Vector2(x, 1f), i / 30f));
            run.Host.Frames(2);
            run.Host.Release(new Vector2(x, 1f));
            run.Host.Frames(2);
            var (min, max) = truck.Bounds.Value;
            // Both edges are checked, so the whole picture has to stay between -8.89 and 8.89, not
            // just its middle.
            Assert.InRange(min.X, -8.89f, 8.89f);
            Assert.InRange(max.X, -8.89f, 8.89f);
            var n = g.GetComponent<SpriteRenderer>().Bounds.Value;
            Assert.InRange(n.min.X, -8.89f, 8.89f);
            Assert.InRange(n.max.X, -8.89f, 8.89f);
        }
        // And it can be taken again and steered back to the building.
        SweepRows(run, g);
        run.AssertNoErrors();
    }

    [Fact]
    public void Sliding_the_nozzle_a_tenth_to_the_left_turns_each_wheel_by_ten_degrees()
    {
        var (run, g) = Start();
        var p = Nozzle(g);
        run.Host.Press(p);
        // A move on the spot first, so that the turn measured next comes from the slide of 0.1
        // alone.
        run.Host.Move(p);
        var before = new[] { g.wheel1, g.wheel2, g.wheel3 }.Select(w => w.LocalEulerAngles.Z).ToArray();
        run.Host.Move(p - new Vector2(0.1f, 0));
        var after = new[] { g.wheel1, g.wheel2, g.wheel3 }.Select(w => w.LocalEulerAngles.Z).ToArray();
        // Norm handles a wheel passing the full circle: from 355 to 5 the plain difference is
        // -350, which becomes 10.
        for (int i = 0; i < 3; i++) Assert.Equal(10f, Transform.Norm(after[i] - before[i]), 1);
        Assert.Equal("start", g.waterAnim.CurrentState);
        Assert.True(g.waterAudio.IsPlaying);
        run.AssertNoErrors();
    }

    [Fact]
    public void Water_on_a_window_not_yet_burning_does_nothing_until_it_leaves_and_touches_it_again()
    {
        var (run, g) = Start();
        // Picks the rightmost window of the bottom row: lowest first, then the greatest X among
        // equals.
        var w = Windows(run).OrderBy(x => x.Transform.Position.Y).ThenByDescending(x => x.Transform.Position.X).First();
        // Spray the bottom row before it burns, and hold the jet there until it does.
        var at = Nozzle(g);
        run.Host.Press(at);
        // Arrives before the fire and keeps the pointer down, so the jet is touching the window
        // when it starts to burn.
        for (int i = 1; i <= 20; i++) run.Host.Move(Vector2.Lerp(at, new Vector2(-1.3f, -0.4f), i / 20f));
        Assert.True(run.Host.Until(() => w.isFired, 16));
        run.Host.Seconds(2);
        // Two seconds of water on a burning window changed nothing, because the touch began before
        // the fire.
        Assert.False(w.done);
        // Up and away, and back down onto it.
        for (int i = 1; i <= 20; i++) run.Host.Move(Vector2.Lerp(new Vector2(-1.3f, -0.4f), new Vector2(-1.3f, 2.2f), i / 20f));
        for (int i = 1; i <= 20; i++) run.Host.Move(Vector2.Lerp(new Vector2(-1.3f, 2.2f), new Vector2(-1.3f, -0.4f), i / 20f));
        // The fresh touch counts at once; done is set on contact, before the flames go out.
        Assert.True(w.done);
        run.Host.Release(new Vector2(-1.3f, -0.4f));
        run.AssertNoErrors();
    }

    [Fact]
    public void The_water_stops_when_the_nozzle_is_let_go_and_spraying_again_reaches_a_window_that_caught_fire_meanwhile()
    {
        var (run, g) = Start();
        var w = Windows(run).OrderBy(x => x.Transform.Position.Y).ThenByDescending(x => x.Transform.Position.X).First();
        Steer(run, g, new Vector2(-1.3f, -0.4f));
        // Makes sure that the water came and went before the fire, or the rest would prove
        // nothing.
        Assert.False(w.isFired);
        run.Host.Seconds(0.3);
        // The stream is hidden a moment after the release, so it cannot still be touching the
        // window when the fire starts.
        Assert.False(g.waterAnim.Transform.Find("Stream").SceneObject.ActiveSelf);
        Assert.True(run.Host.Until(() => w.isFired, 16));
        run.Host.Seconds(1);
        // The nozzle still points at the window, but without water it keeps burning.
        Assert.False(w.done);
        // Pressing in place is enough: the jet starting again counts as a new touch, with no
        // steering needed.
        run.Host.Press(Nozzle(g));
        run.Host.Seconds(0.3);
        Assert.True(w.done);
        run.Host.Release(Nozzle(g));
        run.AssertNoErrors();
    }

    [Fact]
    public void A_window_reached_goes_out_a_second_and_a_half_later_even_when_the_water_has_moved_on()
    {
        var (run, g) = Start();
        WaitForAllFires(run);
        Steer(run, g, new Vector2(-1.3f, -0.4f));
        // Collected right after the pass, when the windows are marked done but still show their
        // flames.
        var reached = Windows(run).Where(w => w.done).ToList();
        Assert.NotEmpty(reached);
        // Takes the jet well away to the right, so the windows must go out without water on them.
        Steer(run, g, new Vector2(6f, -0.4f), new Vector2(6f, 2.2f));
        Assert.All(reached, w => Assert.Equal("wstart", w.GetComponent<Animator>().CurrentState));
        run.Host.Seconds(1.5);
        Assert.All(reached, w => Assert.Equal("wend", w.GetComponent<Animator>().CurrentState));
        Assert.All(reached, w => Assert.Equal("worlds/jobs/sfx_fire_out", w.audioSource.Clip.Name));
        // doneCount counts windows that have gone out, so at this moment no window beyond the
        // reached ones may be out.
        Assert.Equal(reached.Count, g.doneCount);
        run.AssertNoErrors();
    }

    [Fact]
    public void The_ninth_window_out_celebrates_writes_the_stars_at_once_and_seven_seconds_later_home_loads()
    {
        var (run, g) = Start();
        WaitForAllFires(run);
        SweepRows(run, g);
        // Three seconds leave room for the second and a half that the last window takes to go out.
        Assert.True(run.Host.Until(() => g.doneCount == 9, 3));
        Assert.True(g.cheers.ActiveSelf);
        Jobs2Play.AssertWorkerBeams(run);
        // Read straight after the ninth window, well before Home loads, so the stars do not depend
        // on the celebration running to its end.
        Assert.All(JobsPlay.StarKeys(Job), k => Assert.Equal(1, run.Store.GetInt(k)));
        // Still in the game just under seven seconds later; Home follows within the next two.
        run.Host.Seconds(6.9);
        Assert.Equal("Firefighter", run.Scene);
        Assert.Contains("worlds/jobs/voice_firefighter_done", Jobs2Play.Played(run));
        Assert.True(run.WaitForScene("Home", 2));
        run.AssertNoErrors();
    }

    [Fact]
    public void Home_pressed_during_the_celebration_keeps_the_stars()
    {
        var (run, g) = Start();
        WaitForAllFires(run);
        SweepRows(run, g);
        Assert.True(run.Host.Until(() => g.doneCount == 9, 3));
        // The celebration is under way, but its own change of scene is still seconds off.
        run.Host.Seconds(1);
        run.Tap("UI/Back");
        Assert.True(run.WaitForScene("Home"));
        // Gives anything left over from the celebration time to act before the stars are read.
        run.Host.Seconds(3);
        // Home has been loaded by now, so the check asks for a value other than zero and not for
        // exactly 1.
        Assert.All(JobsPlay.StarKeys(Job), k => Assert.NotEqual(0, run.Store.GetInt(k)));
        run.AssertNoErrors();
    }

    [Fact]
    public void A_child_plays_the_firefighter_from_the_globe_to_its_stars()
    {
        var run = JobsPlay.IntoGame(Job);
        var g = run.Runtime.FindObjectOfType<firetruck>();
        WaitForAllFires(run);
        SweepRows(run, g);
        JobsPlay.AssertStarsAwarded(run, Job);
    }

    [Fact]
    public void Leaving_by_the_home_button_mid_game_writes_no_star()
    {
        var (run, g) = Start();
        WaitForAllFires(run);
        // One pass to the top row leaves windows burning, so the game is under way but not won.
        Steer(run, g, new Vector2(-1.3f, 2.2f));
        JobsPlay.LeaveByHomeButton(run, Job);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(14)]
    public void Mashing_while_the_fires_break_out_breaks_nothing_and_the_game_can_still_be_finished(int seed)
    {
        var (run, g) = Start(seed);
        // Stops on leaving the scene or on the ninth window, so the mashing itself may win the
        // game.
        JobsPlay.Mash(run, seed, 120, () => run.Scene != "Firefighter" || g.doneCount >= 9);
        run.AssertNoErrors();
        if (g.doneCount < 9)
        {
            // Waits on isFired for the nine windows, so the flag has to stay true on those already
            // put out.
            WaitForAllFires(run);
            SweepRows(run, g);
        }
        // Ten seconds cover the last windows going out and the celebration of about seven seconds.
        Assert.True(run.WaitForScene("Home", 10));
        Assert.All(JobsPlay.StarKeys(Job), k => Assert.NotEqual(0, run.Store.GetInt(k)));
        run.AssertNoErrors();
    }
}
