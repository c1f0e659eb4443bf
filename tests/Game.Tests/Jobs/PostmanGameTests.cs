/*
 * Plays the postman's game: six parcels, three in each half of a street, each taken to the letter
 * box that is its target. g.currentItem counts the deliveries; the third sets the camera moving
 * from x 0 to x 18, and the sixth brings the truck, the stars and the way home. A parcel's
 * mustReturn stays true until it is delivered, which is how Waiting finds those left. InView
 * narrows them to what the camera shows, and Deliver takes only such a parcel, since the pointer
 * has to reach it.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>The postman's game: numbered parcels taken to their own letter boxes, played through the pointer.</summary>
public class PostmanGameTests
{
    const int Job = 9;

    static (GameRun run, postchi game) Start(int seed = 7) => Jobs2Play.Start<postchi>("Postman", seed);

    static List<package> Waiting(GameRun run) => run.Runtime.FindObjectsOfType<package>().Where(p => p.mustReturn).ToList();

    static Vector2 CameraAt(GameRun run) => JobsPlay.Where(run.Runtime.MainCamera.SceneObject);

    /// <summary>Takes a parcel still waiting (in view) to its own box, once it rests at home.</summary>
    static void Deliver(GameRun run, package p)
    {
        // Waits up to four seconds for a parcel that was refused or dragged about to settle near
        // home; the result is not asserted, so the drag follows in either case.
        run.Host.Until(() => !p.isDragging && Vector2.Distance(Local(p), p.initPos) <= 0.2f, 4);
        run.Host.Drag(HeadlessHost.CentreOf(p.SceneObject), JobsPlay.Where(p.target.SceneObject), 0.4);
        run.Host.Frames(2);
    }

    static Vector2 Local(package p) => new(p.Transform.LocalPosition.X, p.Transform.LocalPosition.Y);

    /// <summary>
    /// Gives null when no waiting parcel is in view, as when the first half is done and the camera
    /// is still on its way. Only x is compared, because the camera moves along the street.
    /// </summary>
    static package InView(GameRun run)
    {
        var (minX, _, maxX, _) = run.Runtime.MainCamera.ViewRect;
        return Waiting(run).FirstOrDefault(p => p.Transform.Position.X > minX && p.Transform.Position.X < maxX);
    }

    /// <summary>Delivers every parcel, waiting for the camera to bring the second half into view.</summary>
    static void DeliverAll(GameRun run, postchi g)
    {
        // Twelve turns for six parcels: the bound ends the loop even if some drops fail, and the
        // assertion below it then reports the count.
        for (int n = 0; n < 12 && g.currentItem < 6; n++)
        {
            run.Host.Until(() => InView(run) != null, 5);
            Deliver(run, InView(run));
        }
        Assert.Equal(6, g.currentItem);
    }

    [Fact]
    public void Every_parcel_gets_a_number_from_one_to_nine_that_its_own_box_shows_and_one_of_three_wrappings()
    {
        var numbers = new HashSet<int>();
        var wraps = new HashSet<string>();
        for (int seed = 1; seed <= 12; seed++)
        {
            var (run, _) = Start(seed);
            var parcels = run.Runtime.FindObjectsOfType<package>();
            Assert.Equal(6, parcels.Count);
            foreach (var p in parcels)
            {
                Assert.InRange(p.id, 1, 9);
                Assert.Equal(Texts.Number(run.Runtime, p.id), p.textLabel.Text);
                // A box's first child is the sign with its number; its second, used in the tests
                // below, is the picture of the delivered parcel.
                Assert.Equal(Texts.Number(run.Runtime, p.id), p.target.GetChild(0).SceneObject.GetComponent<TextMesh>().Text);
                var sprite = p.GetComponent<SpriteRenderer>().Sprite;
                Assert.Contains(sprite, p.packageSprites);
                numbers.Add(p.id);
                wraps.Add(sprite.AssetName);
            }
            // Numbers may repeat among the six parcels, so it is the target, not the number, that
            // ties a parcel to one box.
            Assert.Equal(6, parcels.Select(p => p.target).Distinct().Count());
            Assert.Empty(run.Runtime.Assets.MissingAssets);
        }
        // Twelve seeds with six parcels make 72 draws, enough for all nine numbers and all three
        // wrappings to turn up.
        Assert.Equal(9, numbers.Count);
        Assert.Equal(3, wraps.Count);
    }

    [Fact]
    public void A_delivered_parcel_shows_its_number_on_its_label_on_the_letter_box()
    {
        var (run, _) = Start();
        var p = InView(run);
        // Read before the delivery, which switches the parcel off.
        string number = p.textLabel.Text;
        Deliver(run, p);
        Assert.False(p.SceneObject.ActiveSelf);
        var arrived = p.target.GetChild(1).SceneObject;
        Assert.True(arrived.GetComponent<SpriteRenderer>().Enabled);
        var label = arrived.GetComponentInChildren<TextMesh>();
        Assert.NotNull(label);
        // The label has to be active through all its parents as well as enabled, or its text would
        // be right but unseen.
        Assert.True(label.SceneObject.ActiveInHierarchy && label.Enabled, "the delivered parcel's label is blank");
        Assert.Equal(number, label.Text);
        // On the parcel's round label, above the parcel's own picture.
        var (min, max) = arrived.GetComponent<SpriteRenderer>().Bounds.Value;
        var at = JobsPlay.Where(label.SceneObject);
        Assert.InRange(at.X, min.X, max.X);
        Assert.InRange(at.Y, min.Y, max.Y);
        Assert.True(label.SortingOrder > arrived.GetComponent<SpriteRenderer>().SortingOrder);
        run.AssertNoErrors();
    }

    [Fact]
    public void A_parcel_is_refused_by_another_box_with_the_same_number_and_taken_by_its_own()
    {
        var (run, g) = Start();
        var parcels = Waiting(run);
        var (a, b) = (parcels[0], parcels[1]);
        // Makes the two numbers equal on purpose, in the id and on the box's sign, so that only
        // the target can tell the boxes apart.
        b.id = a.id;
        b.target.GetChild(0).SceneObject.GetComponent<TextMesh>().Text = Texts.Number(run.Runtime, a.id);
        // Fetched once before the drag and read after it, so the checks below rely on the list
        // growing as clips are played.
        var played = Jobs2Play.Played(run);
        run.Host.Drag(HeadlessHost.CentreOf(a.SceneObject), JobsPlay.Where(b.target.SceneObject), 0.4);
        Assert.Equal("shell/boing", played.Last(c => c.StartsWith("shell/")));
        run.Host.Seconds(2);
        Assert.True(a.mustReturn);
        Assert.InRange(Vector2.Distance(Local(a), a.initPos), 0f, 0.2f);
        Assert.Equal(0, g.currentItem);

        Deliver(run, a);
        Assert.Equal(1, g.currentItem);
        Assert.False(a.SceneObject.ActiveSelf);
        var arrived = a.target.GetChild(1).SceneObject;
        Assert.True(arrived.GetComponent<SpriteRenderer>().Enabled);
        Assert.Same(a.GetComponent<SpriteRenderer>().Sprite, arrived.GetComponent<SpriteRenderer>().Sprite);
        Assert.True(arrived.GetComponent<Animator>().Enabled);
        Assert.Contains("shell/pop", played);
        run.AssertNoErrors();
    }

    [Fact]
    public void The_camera_moves_on_at_the_third_delivery_and_the_sixth_brings_the_truck_and_home_four_seconds_later()
    {
        var (run, g) = Start();
        var move = run.Runtime.MainCamera.SceneObject.GetComponent<Animator>();
        for (int i = 0; i < 2; i++) Deliver(run, InView(run));
        // The camera's animator is off through two deliveries and switched on by the third; it is
        // what carries the view along.
        Assert.False(move.Enabled);
        Deliver(run, InView(run));
        Assert.True(move.Enabled);
        run.Host.Seconds(3);
        Assert.Equal(18f, CameraAt(run).X, 2);
        // 9 is halfway between the camera's two stops, 0 and 18, so a parcel beyond it belongs to
        // the second half.
        Assert.All(Waiting(run), p => Assert.True(p.Transform.Position.X > 9f, "a parcel of the first half is left"));
        for (int i = 0; i < 2; i++) Deliver(run, InView(run));
        Assert.False(g.truck.ActiveSelf);
        Deliver(run, InView(run));
        Assert.True(g.truck.ActiveSelf);
        Assert.True(g.cheers.ActiveSelf);
        Jobs2Play.AssertWorkerBeams(run);
        Assert.All(JobsPlay.StarKeys(Job), k => Assert.Equal(1, run.Store.GetInt(k)));
        Assert.Contains("worlds/jobs/voice_postman_done", Jobs2Play.Played(run));
        run.Host.Seconds(3.8);
        // Still in the game 3.8 seconds after the last delivery; Home must then come within 1.5
        // more.
        Assert.Equal("Postman", run.Scene);
        Assert.True(run.WaitForScene("Home", 1.5));
        run.AssertNoErrors();
    }

    [Fact]
    public void A_child_plays_the_postman_from_the_globe_to_its_stars()
    {
        var run = JobsPlay.IntoGame(Job);
        DeliverAll(run, run.Runtime.FindObjectOfType<postchi>());
        JobsPlay.AssertStarsAwarded(run, Job);
    }

    [Fact]
    public void Leaving_by_the_home_button_mid_game_writes_no_star()
    {
        var (run, _) = Start();
        // The fourth parcel lies in the second half, so the wait before it lets the camera arrive.
        // Four of six leaves the game unfinished.
        for (int i = 0; i < 4; i++) { run.Host.Until(() => InView(run) != null, 5); Deliver(run, InView(run)); }
        JobsPlay.LeaveByHomeButton(run, Job);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(11)]
    public void Mashing_on_both_halves_of_the_street_breaks_nothing_and_the_game_can_still_be_finished(int seed)
    {
        var (run, g) = Start(seed);
        JobsPlay.Mash(run, seed, 60, () => run.Scene != "Postman" || g.currentItem >= 3);
        run.AssertNoErrors();
        while (g.currentItem < 3) Deliver(run, InView(run));
        // Gives the camera time to reach the second half, because CameraAt is read once, when the
        // next mashing begins.
        run.Host.Seconds(3);
        // Centred on the camera: at x 18 the random points fall between 9.5 and 26.5, and the
        // corner kept clear for the home button moves along with them.
        JobsPlay.Mash(run, seed + 1, 60, () => run.Scene != "Postman" || g.currentItem >= 6, CameraAt(run));
        run.AssertNoErrors();
        // Delivers only what the mashing left; with six already done there may be no parcel, or no
        // street, to go back to.
        if (g.currentItem < 6) DeliverAll(run, g);
        Assert.True(run.WaitForScene("Home", 6));
        Assert.All(JobsPlay.StarKeys(Job), k => Assert.NotEqual(0, run.Store.GetInt(k)));
        run.AssertNoErrors();
    }
}
