/*
 * Plays the police game, where a face is put together from five features, one page of choices for
 * each. g.currentItem is the page in play and indexes both g.itemPages and g.trueIds, the id of
 * the described choice on each page. A right drop moves it on and a wrong one sends the choice
 * home; at 5 the face goes to the poster, the stars are written and the scene changes to Home.
 * PlaceWanted makes one right drop and BuildFace repeats it to the end.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>The police officer's game: the face built feature by feature from the descriptions, through the pointer.</summary>
public class PoliceGameTests
{
    const int Job = 8;

    static (GameRun run, police game) Start(int seed = 7) => Jobs2Play.Start<police>("Police", seed);


    /// <summary>
    /// Looks only on the page in play, so currentItem must be below 5; once the face is finished
    /// there is no page to index.
    /// </summary>
    static faceItem Choice(police g, int id) => g.itemPages[g.currentItem].GetComponentsInChildren<faceItem>().First(c => c.id == id);

    static void Drop(GameRun run, faceItem c)
    {
        // The aim is the choice's own target, whether or not it is the described one, so the same
        // helper serves for right and wrong drops.
        run.Host.Drag(HeadlessHost.CentreOf(c.SceneObject), JobsPlay.Where(c.target.SceneObject), 0.4);
        run.Host.Frames(2);
    }

    /// <summary>Puts the described choice of the current feature on the face.</summary>
    static void PlaceWanted(GameRun run, police g) => Drop(run, Choice(g, g.trueIds[g.currentItem]));

    /// <summary>
    /// PlaceWanted reads the page and its wanted id afresh on each turn, and the loop ends when the
    /// fifth accepted drop makes currentItem 5.
    /// </summary>
    static void BuildFace(GameRun run, police g)
    {
        while (g.currentItem < 5) PlaceWanted(run, g);
    }

    [Fact]
    public void The_wanted_choices_are_drawn_for_every_play()
    {
        var seen = new HashSet<string>();
        for (int seed = 1; seed <= 10; seed++)
        {
            var (run, g) = Start(seed);
            Assert.Equal(5, g.trueIds.Length);
            Assert.All(g.trueIds, id => Assert.InRange(id, 0, 2));
            seen.Add(string.Join(",", g.trueIds));
            Assert.Equal(new[] { true, false, false, false, false }, g.itemPages.Select(p => p.ActiveSelf));
            Assert.Empty(run.Runtime.Assets.MissingAssets);
        }
        // Three choices on five pages give 243 combinations; at least six different ones in ten
        // seeds show that the draw varies while leaving room for repeats.
        Assert.True(seen.Count > 5);
    }

    [Fact]
    public void Each_description_is_spoken_once_and_only_the_described_choice_is_taken()
    {
        var (run, g) = Start();
        // Replaces the drawn ids before the first description is spoken, so the clip names are
        // known: hair 2 first, then eyes 0.
        g.trueIds = new[] { 2, 0, 1, 1, 0 };
        run.Host.Seconds(3.3);
        // Not yet at 3.3 seconds but heard by 3.6, which pins the delay of the first description
        // between the two.
        Assert.DoesNotContain("worlds/jobs/voice_police_hair_2", Jobs2Play.Played(run));
        run.Host.Seconds(0.3);
        Assert.Equal("worlds/jobs/voice_police_hair_2", Jobs2Play.Played(run).Last());

        // With 2 wanted, 0 and 1 are the wrong ones: both must sound the boing, glide home and
        // leave currentItem at 0.
        foreach (var wrong in new[] { 0, 1 })
        {
            var c = Choice(g, wrong);
            var home = c.initPos;
            Drop(run, c);
            Assert.Equal("shell/boing", Jobs2Play.Played(run).Last());
            run.Host.Seconds(2);
            Assert.InRange(Vector2.Distance(home, new Vector2(c.Transform.LocalPosition.X, c.Transform.LocalPosition.Y)), 0f, 0.2f);
        }
        Assert.Equal(0, g.currentItem);
        var hair = Choice(g, 2);
        Drop(run, hair);
        Assert.Equal(1, g.currentItem);
        var shown = hair.target.SceneObject.GetComponent<SpriteRenderer>();
        Assert.True(shown.Enabled);
        Assert.Same(hair.GetComponent<SpriteRenderer>().Sprite, shown.Sprite);
        Assert.False(g.itemPages[0].ActiveSelf);
        Assert.True(g.itemPages[1].ActiveSelf);
        run.Host.Seconds(1.8);
        // The next description has a shorter delay: silent 1.8 seconds after the drop, spoken by
        // 2.1.
        Assert.DoesNotContain("worlds/jobs/voice_police_eyes_0", Jobs2Play.Played(run));
        run.Host.Seconds(0.3);
        Assert.Contains("worlds/jobs/voice_police_eyes_0", Jobs2Play.Played(run));
        // Neither the two refusals nor the change of page may have repeated the hair description.
        Assert.Single(Jobs2Play.Played(run), c => c == "worlds/jobs/voice_police_hair_2");
        run.AssertNoErrors();
    }

    [Fact]
    public void The_board_and_its_choices_leave_the_poster_where_the_face_will_go_in_sight_on_every_page()
    {
        var (run, g) = Start();
        // Where the finished face hangs: the blank head's picture moved to the poster.
        var head = g.face.Transform.Find("Head").SceneObject.GetComponent<SpriteRenderer>().Bounds.Value;
        // The face is still on the board, so its way to (-5.14, 1.64), where the finished game
        // puts it, is added to the head's box.
        var shift = new Vector2(-5.14f, 1.64f) - new Vector2(g.face.Transform.Position.X, g.face.Transform.Position.Y);
        var (pMin, pMax) = (head.min + shift, head.max + shift);
        for (int page = 0; page < 5; page++)
        {
            // Two boxes overlap when each begins before the other ends, both across and up; boxes
            // that only touch do not count. Hidden renderers and those without bounds are passed
            // over.
            var over = g.bg.GetComponentsInChildren<SpriteRenderer>()
                .Where(r => r.SceneObject.ActiveInHierarchy && r.Bounds is { } b && b.min.X < pMax.X && b.max.X > pMin.X && b.min.Y < pMax.Y && b.max.Y > pMin.Y)
                .Select(r => r.SceneObject.Path).ToList();
            Assert.True(over.Count == 0, $"page {page}: over the poster: {string.Join(", ", over)}");
            // Turns to the next page, so it must come after the check of this one.
            PlaceWanted(run, g);
        }
        run.AssertNoErrors();
    }

    [Fact]
    public void After_the_fifth_feature_the_face_goes_on_the_poster_and_home_follows_three_seconds_later()
    {
        var (run, g) = Start();
        BuildFace(run, g);
        Assert.Equal(new Vector3(-5.14f, 1.64f, 0f), g.face.Transform.Position);
        Assert.False(g.bg.ActiveSelf);
        Assert.True(g.cheers.ActiveSelf);
        Jobs2Play.AssertWorkerBeams(run);
        Assert.All(JobsPlay.StarKeys(Job), k => Assert.Equal(1, run.Store.GetInt(k)));
        Assert.All(g.face.GetComponentsInChildren<SpriteRenderer>(), r => Assert.True(r.Enabled));
        // The filter leaves out the shell sounds, which may be played after the voice.
        Assert.Equal("worlds/jobs/voice_police_done", Jobs2Play.Played(run).Last(c => c.StartsWith("worlds/")));
        run.Host.Seconds(2.8);
        // Still in the game after 2.8 seconds; Home must then come within 1.5 more.
        Assert.Equal("Police", run.Scene);
        Assert.True(run.WaitForScene("Home", 1.5));
        run.AssertNoErrors();
    }

    [Fact]
    public void A_child_plays_the_police_officer_from_the_globe_to_its_stars()
    {
        var run = JobsPlay.IntoGame(Job);
        var g = run.Runtime.FindObjectOfType<police>();
        while (g.currentItem < 5)
        {
            run.Host.Seconds(2.5); // the description
            PlaceWanted(run, g);
        }
        JobsPlay.AssertStarsAwarded(run, Job);
    }

    [Fact]
    public void Leaving_by_the_home_button_mid_game_writes_no_star()
    {
        var (run, g) = Start();
        // Two of the five features are on the face, so the game is left unfinished.
        PlaceWanted(run, g);
        PlaceWanted(run, g);
        JobsPlay.LeaveByHomeButton(run, Job);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(9)]
    public void Mashing_on_every_page_breaks_nothing_and_the_face_can_still_be_finished(int seed)
    {
        var (run, g) = Start(seed);
        for (int f = 0; f < 5 && g.currentItem < 5; f++)
        {
            // The mashing stops as soon as page f is solved, so a lucky hit does not use up the
            // next page's share, and seed + f gives every page its own run of moves.
            JobsPlay.Mash(run, seed + f, 30, () => run.Scene != "Police" || g.currentItem != f);
            run.AssertNoErrors();
            // Places the choice only if the mashing did not, which keeps f and currentItem in
            // step.
            if (g.currentItem == f) PlaceWanted(run, g);
        }
        Assert.True(run.WaitForScene("Home", 5));
        Assert.All(JobsPlay.StarKeys(Job), k => Assert.NotEqual(0, run.Store.GetInt(k)));
        run.AssertNoErrors();
    }
}
