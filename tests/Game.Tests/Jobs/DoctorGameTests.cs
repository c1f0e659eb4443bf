/*
 * Plays the doctor's scene through the pointer, in its two phases: choosing the prescribed syringe
 * from the cards, then pushing the plunger of the big syringe until the medicine is gone. Start
 * opens the scene with a seed, GiveRight ends the first phase and Push works in the second, so
 * they are called in that order. The tests read the game's public state between drags and check
 * the stars through the store.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>The doctor's game: the prescription, the syringes and the plunger, played through the pointer.</summary>
public class DoctorGameTests
{
    /// <summary>
    /// Used for the menu and the star keys; the scene name is written out in Start and must belong
    /// to the same job.
    /// </summary>
    const int Job = 7;

    /// <summary>
    /// A fixed seed makes the random numbers and the patient repeatable; tests that need other
    /// cases pass their own.
    /// </summary>
    static (GameRun run, doctor game) Start(int seed = 7, IProgressStore store = null)
    {
        var run = new GameRun(firstScene: "Doctor", seed: seed, store: store);
        run.Host.Frames(2);
        return (run, run.Runtime.FindObjectOfType<doctor>());
    }

    static Vector2 At(Component c) => new(c.Transform.Position.X, c.Transform.Position.Y);

    /// <summary>
    /// The three ids come from separate ranges, so just one syringe can match.
    /// </summary>
    static syringe Right(doctor g) => g.syringes.First(s => s.id == g.trueId);

    /// <summary>Gives the prescribed syringe to the patient.</summary>
    static void GiveRight(GameRun run, doctor g)
    {
        var s = Right(g);
        run.Host.Drag(HeadlessHost.CentreOf(s.SceneObject), JobsPlay.Where(s.target.SceneObject), 0.4);
        run.Host.Frames(3);
    }

    /// <summary>Slides the plunger to the right in small moves, as a finger would.</summary>
    static void Push(GameRun run, doctor g, float distance)
    {
        // The plunger and its centre are read at each call, so a second push starts where the
        // first one left it.
        var plunger = g.bigSyringe.GetComponentInChildren<inject>();
        var from = HeadlessHost.CentreOf(plunger.SceneObject);
        run.Host.Drag(from, from + new Vector2(distance, 0), 0.8);
    }

    [Fact]
    public void The_syringes_numbers_come_from_three_ranges_and_the_card_prescribes_exactly_one_in_its_colour()
    {
        // Gathers which of the three ranges was prescribed, so that the loop can show that none is
        // left out.
        var seen = new HashSet<int>();
        for (int seed = 1; seed <= 30; seed++)
        {
            var (run, g) = Start(seed);
            Assert.InRange(g.id1, 1, 3);
            Assert.InRange(g.id2, 4, 6);
            Assert.InRange(g.id3, 7, 9);
            Assert.Equal(new[] { g.id1, g.id2, g.id3 }, g.syringes.Select(s => s.id));
            Assert.Equal(new[] { g.id1, g.id2, g.id3 }.Select(i => Texts.Number(run.Runtime, i)), new[] { g.textId1, g.textId2, g.textId3 }.Select(t => t.Text));
            // Turns the number into its range: 5 gives k = 2, so the second text and the second
            // colour, both at index 1, must be in use.
            int k = g.trueId <= 3 ? 1 : g.trueId <= 6 ? 2 : 3;
            seen.Add(k);
            Assert.Single(g.syringes, s => s.id == g.trueId);
            Assert.Same(g.textTrues[k - 1], g.textTrue);
            Assert.Equal(Texts.Number(run.Runtime, g.trueId), g.textTrue.Text);
            // One card text shows and the other two are hidden.
            Assert.Equal(new[] { k == 1, k == 2, k == 3 }, g.textTrues.Select(t => t.SceneObject.ActiveSelf));
            Assert.Equal(g.injColors[k - 1], g.med1.Color);
            Assert.Equal(g.injColors[k - 1], g.med2.Color);
            Assert.InRange(g.currentPatient, 0, 2);
            Assert.Same(g.patients[g.currentPatient], g.patient.Sprite);
            run.AssertNoErrors();
        }
        // Over the 30 seeds each range came up at least once; a change to the order of random
        // draws could upset this.
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void A_wrong_syringe_glides_back_and_the_game_stays_in_its_first_phase()
    {
        var (run, g) = Start();
        var wrong = g.syringes.First(s => s.id != g.trueId);
        var home = At(wrong);
        var played = ((SilentAudio)run.Runtime.Audio).Played;
        // Sounds played before the drag are skipped, so the boing must come from this drop.
        int before = played.Count;
        run.Host.Drag(HeadlessHost.CentreOf(wrong.SceneObject), JobsPlay.Where(wrong.target.SceneObject), 0.4);
        Assert.Contains("shell/boing", played.Skip(before));
        run.Host.Seconds(2);
        Assert.InRange(Vector2.Distance(home, At(wrong)), 0f, 0.25f);
        // Still true, so the syringe counts as not given and the first phase goes on.
        Assert.True(wrong.mustReturn);
        Assert.True(g.cards.ActiveSelf);
        Assert.False(g.bigSyringe.ActiveSelf);
        // The mistake must not block the game: the right syringe still closes the cards and opens
        // the big syringe.
        GiveRight(run, g);
        Assert.False(g.cards.ActiveSelf);
        Assert.True(g.bigSyringe.ActiveSelf);
        Assert.Same(g.patienceHands[g.currentPatient], g.patient.Sprite);
        Assert.Equal(new Vector3(6.83f, 0.4f, 0), g.dot.Position);
        Assert.False(g.textTrue.SceneObject.ActiveSelf);
        run.AssertNoErrors();
    }

    [Fact]
    public void The_plunger_goes_in_only_to_the_right_and_the_medicine_goes_down_by_a_third_of_its_travel()
    {
        var (run, g) = Start();
        GiveRight(run, g);
        var plunger = g.bigSyringe.GetComponentInChildren<inject>();
        // The start values are kept because the checks below measure changes, not places.
        float x0 = plunger.handle.LocalPosition.X, s0 = plunger.medicine.LocalScale.X;
        var p = HeadlessHost.CentreOf(plunger.SceneObject);
        run.Host.Press(p);
        run.Host.Move(p + new Vector2(0.9f, 0));
        Assert.Equal(x0 + 0.9f, plunger.handle.LocalPosition.X, 3);
        // A push of 0.9 takes 0.9 / 3 = 0.3 off the medicine's scale.
        Assert.Equal(s0 - 0.3f, plunger.medicine.LocalScale.X, 3);
        // Back to the left: nothing moves; the next move right counts from there.
        run.Host.Move(p + new Vector2(-1.5f, 0));
        Assert.Equal(x0 + 0.9f, plunger.handle.LocalPosition.X, 3);
        run.Host.Move(p + new Vector2(-1.0f, 0));
        // From -1.5 to -1.0 is 0.5 to the right, added to the 0.9 already pushed: 1.4. Measuring
        // from the press point instead would leave the handle at 0.9.
        Assert.Equal(x0 + 1.4f, plunger.handle.LocalPosition.X, 3);
        run.Host.Release(p);
        // This much pushing does not empty the syringe, so no end is reached and no star is
        // written.
        Assert.False(plunger.done);
        Assert.Equal(0, run.Store.GetInt("s271"));
        run.AssertNoErrors();
    }

    [Fact]
    public void A_plunger_pushed_past_the_end_in_one_move_stops_at_zero_and_ends_the_game_once()
    {
        var (run, g) = Start();
        GiveRight(run, g);
        var plunger = g.bigSyringe.GetComponentInChildren<inject>();
        var p = HeadlessHost.CentreOf(plunger.SceneObject);
        run.Host.Press(p);
        // One jump far past the end, without small steps between, so the game has to limit the
        // handle itself.
        run.Host.Move(p + new Vector2(6f, 0));
        Assert.True(plunger.done);
        // An exact comparison: the handle is set to zero, not merely stopped close to it.
        Assert.Equal(Vector3.Zero, plunger.handle.LocalPosition);
        Assert.False(g.bigSyringe.ActiveSelf);
        // Checked before the pointer is released, so the move itself ends the game and stores the
        // stars.
        Assert.All(JobsPlay.StarKeys(Job), k => Assert.Equal(1, run.Store.GetInt(k)));
        Assert.True(g.cheers.ActiveSelf);
        Assert.Same(g.happyPatinets[g.currentPatient], g.patient.Sprite);
        Assert.False(g.dot.SceneObject.ActiveSelf);
        run.Host.Release(p);
        // Home has to load between 2.8 and 4.8 seconds after the release.
        run.Host.Seconds(2.8);
        Assert.Equal("Doctor", run.Scene);
        Assert.True(run.WaitForScene("Home", 2));
        // The closing voice is heard a single time, although the pointer was still down when the
        // game ended and was released afterwards.
        Assert.Single(((SilentAudio)run.Runtime.Audio).Played, c => c == "worlds/jobs/voice_doctor_done");
        run.AssertNoErrors();
    }

    [Fact]
    public void The_syringe_given_leaves_the_arm_and_is_not_seen_over_the_big_syringe_or_the_celebration()
    {
        var (run, g) = Start();
        // Held before the drag, so that the same syringe can be followed into the second phase and
        // the celebration.
        var given = Right(g);
        GiveRight(run, g);
        Assert.True(g.bigSyringe.ActiveSelf);
        // ActiveInHierarchy also covers a syringe hidden through its parent.
        Assert.False(given.SceneObject.ActiveInHierarchy, "the syringe stays stuck on the arm");
        // 3.5 is enough to empty the syringe, while the push of 1 used for leaving mid-game is
        // not.
        Push(run, g, 3.5f);
        run.Host.Seconds(1);
        Assert.True(g.cheers.ActiveSelf);
        Assert.False(given.SceneObject.ActiveInHierarchy);
        // The other two are still on the tray.
        Assert.All(g.syringes.Where(s => s != given), s => Assert.True(s.SceneObject.ActiveInHierarchy));
        run.AssertNoErrors();
    }

    [Fact]
    public void A_child_plays_the_doctor_from_the_globe_to_its_stars()
    {
        var run = JobsPlay.IntoGame(Job);
        var g = run.Runtime.FindObjectOfType<doctor>();
        GiveRight(run, g);
        Push(run, g, 3.5f);
        run.Host.Frames(2);
        Assert.All(JobsPlay.StarKeys(Job), k => Assert.Equal(1, run.Store.GetInt(k)));
        JobsPlay.AssertStarsAwarded(run, Job);
    }

    [Fact]
    public void Leaving_by_the_home_button_mid_game_writes_no_star()
    {
        var (run, g) = Start();
        GiveRight(run, g);
        // Leaves with the first phase done and the plunger part of the way in.
        Push(run, g, 1f);
        JobsPlay.LeaveByHomeButton(run, Job);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void Mashing_in_either_phase_breaks_nothing_and_the_game_can_still_be_finished(int seed)
    {
        var (run, g) = Start(seed);
        // Stops as soon as the second phase opens, so that the next round of mashing falls on the
        // plunger.
        JobsPlay.Mash(run, seed, 80, () => run.Scene != "Doctor" || g.bigSyringe.ActiveSelf);
        run.AssertNoErrors();
        // Gives the syringe just when mashing has not already done so; dragging it after the cards
        // have closed would serve nothing.
        if (!g.bigSyringe.ActiveSelf && g.cards.ActiveSelf) GiveRight(run, g);
        // Another seed gives another run of actions; it stops when the big syringe goes away,
        // which marks the end of the game.
        JobsPlay.Mash(run, seed + 1, 40, () => run.Scene != "Doctor" || !g.bigSyringe.ActiveSelf);
        run.AssertNoErrors();
        if (g.bigSyringe.ActiveSelf) Push(run, g, 3.5f);
        run.Host.Frames(2);
        Assert.All(JobsPlay.StarKeys(Job), k => Assert.Equal(1, run.Store.GetInt(k)));
        Assert.True(run.WaitForScene("Home", 5));
        run.AssertNoErrors();
    }
}
