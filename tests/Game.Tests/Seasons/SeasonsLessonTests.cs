/*
 * Drives the five stages of the seasons lesson through a LessonChild and checks when the next
 * button comes, what is shown and spoken, how garments and dragged items behave, and which star
 * keys are stored. Each test opens its own run with InLesson, and PlayTo reaches a later stage by
 * really completing those before it, so a fault in an early stage also fails the later cases.
 * AlmostFinish and Finish split a stage just before its last step, which lets a test look at both
 * sides of that moment. Waits are in game seconds, so the timings are exact enough to assert.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests.Seasons;

/// <summary>The seasons lesson played in its real scene through the pointer and the clock.</summary>
public sealed class SeasonsLessonTests
{
    /// <summary>
    /// Every stage goes through the same three moments: nearly done with no button and no star,
    /// done with the button, and pressed with the star stored.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void The_next_button_comes_only_when_the_stage_is_done_and_its_press_writes_that_stages_star(int stage)
    {
        var c = LessonChild.InLesson();
        c.PlayTo(stage);
        Assert.Equal(stage, c.Game.state);
        Assert.False(c.NextShown);

        c.AlmostFinish(stage);
        Assert.False(c.NextShown);
        Assert.Equal(0, c.Key(stage));
        c.Finish(stage);
        Assert.True(c.NextShown);

        c.PressNext();
        // Stars up to and including this stage are set and later ones are not; for stage 3 the
        // keys read 1, 1, 1, 0, 0.
        Assert.Equal(Enumerable.Range(1, 5).Select(k => k <= stage ? 1 : 0), c.Keys);
        if (stage < 5)
        {
            Assert.Equal(stage + 1, c.Game.state);
            Assert.False(c.NextShown);
        }
        else Assert.True(c.Run.WaitForScene("Home"), "the last press did not go home");
        c.Run.AssertNoErrors();
    }

    [Fact]
    public void Each_stage_shows_its_own_things_and_speaks_its_own_instruction()
    {
        var c = LessonChild.InLesson();
        var played = ((SilentAudio)c.Run.Runtime.Audio).Played;
        // Index 0 is the opening line and index 1 the answer to the thermometer's tap; from there
        // index n is the instruction of stage n, so stage 2 speaks "winter" and stage 5 "things".
        string[] voices = { "open", "thermo_hot", "winter", "dress", "toys", "things" };
        c.WaitForThermometer();
        Assert.Equal("worlds/seasons/voice_open", played.Last());
        Assert.True(c.Run.Find("Summer").ActiveSelf);

        c.TapThermometer();
        Assert.Contains("worlds/seasons/voice_" + voices[1], played);
        Assert.Equal("thermo1", c.Run.Find("Thermometer").GetComponent<Animator>().CurrentState);
        for (int stage = 1; stage < 5; stage++)
        {
            // The thermometer has already been tapped above, so stage 1 only needs its 7.5 s to
            // run out; Complete would wait for it and tap it again.
            if (stage > 1) c.Complete(stage); else c.Host.Seconds(7.6);
            c.PressNext();
            Assert.Contains("worlds/seasons/voice_" + voices[stage + 1], played);
            bool Shown(string path) => c.Run.Find(path).ActiveSelf;
            switch (stage + 1)
            {
                case 2:
                    Assert.False(Shown("Summer")); Assert.True(Shown("Winter"));
                    Assert.Equal("thermo2", c.Run.Find("Thermometer").GetComponent<Animator>().CurrentState);
                    break;
                case 3: Assert.False(Shown("Thermometer")); Assert.True(Shown("Clothes")); break;
                case 4: Assert.False(Shown("Clothes")); Assert.True(Shown("Toys")); Assert.True(Shown("BothSeasons")); break;
                // Stages 4 and 5 share thermoCount, so the count of the toys must be back at zero
                // before the things are placed.
                case 5: Assert.False(Shown("Toys")); Assert.True(Shown("Things")); Assert.Equal(0, c.Game.thermoCount); break;
            }
        }
        c.Complete(5);
        // Praise is left out of the count, so the last press may still bring a word of praise but
        // no further instruction.
        int before = played.Count(p => p.StartsWith("worlds/seasons/voice_") && !p.Contains("praise"));
        c.PressNext();
        c.Host.Seconds(0.5);
        Assert.Equal(before, played.Count(p => p.StartsWith("worlds/seasons/voice_") && !p.Contains("praise")));
    }

    /// <summary>
    /// The second tap comes 3 s after the first. The button is still absent at 7.3 s and present at
    /// 7.55 s, which shows that the later tap neither restarts the wait nor speaks the line again.
    /// </summary>
    [Fact]
    public void The_thermometer_answers_one_tap_and_the_button_comes_seven_and_a_half_seconds_after_it()
    {
        var c = LessonChild.InLesson();
        var played = ((SilentAudio)c.Run.Runtime.Audio).Played;
        c.WaitForThermometer();
        c.TapThermometer();
        c.Host.Seconds(3);
        c.TapThermometer();
        c.Host.Seconds(4.3);
        Assert.False(c.NextShown);
        c.Host.Seconds(0.25);
        Assert.True(c.NextShown);
        Assert.Single(played, "worlds/seasons/voice_thermo_hot");
        Assert.False(c.Run.Find("Thermometer").GetComponent<BoxCollider2D>().Enabled);
    }

    /// <summary>
    /// The woolly hat goes 5 units left to the winter child and the sun hat 5 units right to the
    /// summer child. Both taps add to clothCount.
    /// </summary>
    [Fact]
    public void Garments_slide_five_units_to_their_child_and_are_worn_there_and_releases_count_not_garments()
    {
        var c = LessonChild.InLesson();
        c.PlayTo(3);
        var played = ((SilentAudio)c.Run.Runtime.Audio).Played;
        var hat = c.Run.Find("Clothes/WoollyHat");
        var sunHat = c.Run.Find("Clothes/SunHat");
        var hatFrom = hat.Transform.Position;
        var sunFrom = sunHat.Transform.Position;
        c.TapGarment("WoollyHat");
        c.TapGarment("SunHat");
        c.Host.Seconds(2);
        Assert.True(Vector3.Distance(hatFrom + new Vector3(-5, 0, 0), hat.Transform.Position) < 0.01f);
        Assert.True(Vector3.Distance(sunFrom + new Vector3(5, 0, 0), sunHat.Transform.Position) < 0.01f);
        // Worn: the garment's own picture gives way to the part on the child's head.
        Assert.False(hat.GetComponent<SpriteRenderer>().Enabled);
        Assert.True(c.Run.Find("Clothes/WinterChild/body/head/hat").ActiveInHierarchy);
        Assert.True(c.Run.Find("Clothes/SummerChild/body/head/hat").ActiveInHierarchy);

        // The same garment tapped again (now on the child) counts again and speaks again; the sixth release brings the button.
        for (int i = 0; i < 3; i++) c.TapGarment("WoollyHat");
        // Five releases so far, two from the first pair and three from the loop, so one more is
        // needed.
        Assert.False(c.NextShown);
        c.TapGarment("WoollyHat");
        Assert.True(c.NextShown);
        Assert.Equal(6, c.Game.clothCount);
        // One tap at the start, three in the loop and one at the end make five; the sixth release
        // belonged to the sun hat.
        Assert.Equal(5, played.Count(p => p == "worlds/seasons/voice_cloth_woolly_hat"));
    }

    [Fact]
    public void Once_the_next_button_has_come_every_garment_left_is_still_reached_by_a_tap_anywhere_on_it()
    {
        var c = LessonChild.InLesson();
        c.PlayTo(3);
        // Six releases of one garment bring the button with five garments still waiting.
        for (int i = 0; i < 6; i++) c.TapGarment("WoollyHat");
        c.Host.Seconds(1);
        Assert.True(c.NextShown);
        foreach (var name in SeasonsScene.Garments.Skip(1))
        {
            var garment = c.Run.Find("Clothes/" + name);
            var box = garment.GetComponent<BoxCollider2D>();
            var centre = HeadlessHost.CentreOf(garment);
            // Four fifths of the way from the centre to the edge, which keeps the tap inside the
            // box. A box of 2 by 3 at scale 1 gives (0.8, 1.2), so a garment on the left is tapped
            // 0.8 right of its centre and 1.2 below it.
            var half = box.EffectiveSize * garment.Transform.LocalScale.X / 2f * 0.8f;
            // A tap low on its inner side (towards the middle of the screen, where the button is) reaches it.
            float inward = garment.Transform.Position.X < 0 ? 1 : -1;
            var at = centre + new Vector2(inward * half.X, -half.Y);
            c.Host.Tap(at);
            // Pressing the next button would move the lesson on to stage 4, so an unchanged state
            // shows that the button did not take the tap.
            Assert.True(c.Game.state == 3, $"a tap on {name} at {at} pressed the next button");
            Assert.True(garment.GetComponent<cloth>().canMove, $"a tap on {name}'s inner side did not reach it");
        }
        c.Host.Seconds(2);
        Assert.All(SeasonsScene.Garments, g => Assert.True(c.Run.Find("Clothes/" + g).GetComponent<cloth>().canMove, $"{g} was not sent to its child"));
        c.Run.AssertNoErrors();
    }

    /// <summary>
    /// The limit is the straight distance to the shadow and is strict: 1.49 counts and exactly 1.5
    /// does not. The diagonal cases show that the axes are not judged separately, since (1.1, 1.1)
    /// is under 1.5 on each and still goes back.
    /// </summary>
    [Theory]
    [InlineData(1.49f, 0f, true)]
    [InlineData(0f, -1.49f, true)]
    [InlineData(1.0f, 1.0f, true)]     // 1.41 away
    [InlineData(1.5f, 0f, false)]
    [InlineData(1.1f, 1.1f, false)]    // 1.56 away
    [InlineData(4f, 2f, false)]
    public void A_drop_closer_than_1_5_stays_where_it_fell_and_counts_once_while_others_glide_back(float dx, float dy, bool stays)
    {
        var c = LessonChild.InLesson();
        c.PlayTo(4);
        var m = SeasonsScene.Toys[1];
        var item = c.Run.Find("Toys/" + m.Name);
        var select = item.GetComponent<ThermoSelect>();
        c.DropNearShadow(4, m.Name, new Vector2(dx, dy));
        // Read one frame after the release, so comparing it with the position 2 s later shows
        // whether the item glided anywhere.
        var dropped = item.Transform.Position;
        c.Host.Seconds(2);
        var p = item.Transform.Position;
        if (stays)
        {
            Assert.True(select.done);
            Assert.Equal(1, c.Game.thermoCount);
            // The item keeps the offset it was dropped with and does not snap onto the shadow; the
            // small tolerance absorbs rounding in the drag.
            Assert.Equal(m.Shadow + new Vector2(dx, dy), new Vector2(p.X, p.Y), new Vec2Close(0.001f));
            Assert.Equal(dropped, p);
            // Fixed now: dragging it again moves nothing and counts nothing.
            c.Host.Drag(new Vector2(p.X, p.Y), new Vector2(0, 0), 0.3);
            c.Host.Seconds(1);
            Assert.Equal(dropped, item.Transform.Position);
            Assert.Equal(1, c.Game.thermoCount);
        }
        else
        {
            Assert.False(select.done);
            Assert.Equal(0, c.Game.thermoCount);
            // Gliding back need only end near the start, so 0.2 units are allowed here against
            // 0.001 for an item that stayed.
            Assert.True(Vector2.Distance(new Vector2(p.X, p.Y), m.Start) <= 0.2f, $"item at {p}, not back at {m.Start}");
            // It can be picked up again and placed.
            c.DropNearShadow(4, m.Name, Vector2.Zero);
            Assert.Equal(1, c.Game.thermoCount);
        }
    }

    /// <summary>
    /// Earlier stars must survive and the current one must not appear, so for stage 3 the keys read
    /// 1, 1, 0, 0, 0.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void Leaving_by_the_home_button_writes_no_star_of_the_stage_being_played(int stage)
    {
        var c = LessonChild.InLesson();
        c.PlayTo(stage);
        c.AlmostFinish(stage);
        c.Run.Tap("UI/Back");
        Assert.True(c.Run.WaitForScene("Home"));
        // Stage 1 is left about a tenth of a second before its button is due; this extra second
        // would let a late write show itself.
        c.Host.Seconds(1);
        Assert.Equal(Enumerable.Range(1, 5).Select(k => k < stage ? 1 : 0), c.Keys);
        c.Run.AssertNoErrors();
    }

    /// <summary>
    /// Lets Assert.Equal accept two points that lie within eps of each other.
    /// </summary>
    sealed class Vec2Close : IEqualityComparer<Vector2>
    {
        readonly float eps;
        public Vec2Close(float eps) { this.eps = eps; }
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= eps;
        /// <summary>
        /// Points that count as equal must share a hash code, and nearness gives no value to derive
        /// one from, so all get the same.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
