/*
 * Plays the five-piece jigsaw that comes before each vehicle's game: dragging pieces to their
 * slots, earning the first star and moving on to the game. CarsPlay.ToPuzzle brings a run to the
 * jigsaw of a given car, and its Piece, Slot and SolveJigsaw helpers find and place the pieces by
 * index. Pieces grow into place at the start, so tests that drag by hand or measure first wait for
 * that to finish. The star is stored under s5, the car's number and 1, such as s521 for car 2, and
 * is due once all five pieces are placed.
 */
using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class PuzzleTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(11)]
    public void The_jigsaw_earns_the_first_star_then_opens_the_cars_game(int car)
    {
        var run = CarsPlay.ToPuzzle(car);
        // The chosen car travels to the puzzle scene in a static field, so it outlives the change
        // of scene.
        Assert.Equal(car, PuzzleManager.currentId);
        CarsPlay.SolveJigsaw(run);
        Assert.True(run.Runtime.Log.Contains("puzzle done"));
        Assert.Equal(1, run.Store.GetInt("s5" + car + "1"));
        // The star is already stored while the puzzle is still on screen, so leaving during the
        // celebration does not lose it. The car's game follows within 7 seconds.
        Assert.Equal("Puzzle", run.Scene);
        Assert.True(run.WaitForScene(CarsScenes.GameScenes[car], 7));
        run.AssertNoErrors();
    }

    [Fact]
    public void A_drop_just_beyond_one_unit_glides_back_and_a_placed_piece_stays_put()
    {
        var run = CarsPlay.ToPuzzle(2);
        // The pieces must have finished popping up, or the place and scale remembered below would
        // be those of a piece still growing.
        run.Host.Seconds(1.5);
        var piece = CarsPlay.Piece(run, 1);
        var free = piece.Transform.Position;
        var freeScale = piece.Transform.LocalScale;
        var slot = CarsPlay.Slot(run, 1);
        // Dropped 1.02 units from the slot, just out of reach: the piece returns exactly to its
        // old place and scale, and the slot's outline stays.
        run.Host.Drag(HeadlessHost.CentreOf(piece), slot + new Vector2(1.02f, 0), 0.3);
        run.Host.Seconds(1);
        Assert.Equal(free, piece.Transform.Position);
        Assert.Equal(freeScale, piece.Transform.LocalScale);
        Assert.True(CarsPlay.Puzzle(run).Transform.Find("Slot1").SceneObject.ActiveSelf);

        // At 0.9 units the drop counts, and the piece lands exactly on the slot instead of where
        // it was let go.
        run.Host.Drag(HeadlessHost.CentreOf(piece), slot + new Vector2(0.9f, 0), 0.3);
        run.Host.Seconds(1);
        Assert.Equal(new Vector3(slot, 0), piece.Transform.Position);
        Assert.False(CarsPlay.Puzzle(run).Transform.Find("Slot1").SceneObject.ActiveSelf);
        // A placed piece no longer answers to dragging, even when grabbed at its very centre.
        run.Host.Drag(slot, slot + new Vector2(-3, 0), 0.3);
        Assert.Equal(new Vector3(slot, 0), piece.Transform.Position);
        // One piece of five is no finished puzzle, so there is no star yet.
        Assert.Equal(0, run.Store.GetInt("s521"));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1280, 800)]
    [InlineData(2560, 1080)]
    public void Every_free_piece_lies_whole_in_the_window(int width, int height)
    {
        // The window gets its size before the puzzle opens, so the pieces are laid out for that
        // shape.
        var run = new GameRun();
        run.Runtime.Screen.Width = width;
        run.Runtime.Screen.Height = height;
        CarsPlay.ToPuzzle(1, run);
        run.Host.Seconds(1.5);
        var (minX, minY, maxX, maxY) = run.Runtime.MainCamera.ViewRect;
        for (int i = 0; i < 5; i++)
        {
            var piece = CarsPlay.Piece(run, i);
            var d = piece.GetComponent<drag>();
            var (a, b) = piece.GetComponent<BoxCollider2D>().Bounds;
            var centre = (a + b) / 2;
            // The piece with its tabs (0.95 beyond its rectangle at full size), lying free.
            foreach (float scale in new[] { d.currentScale.X })
            {
                // Dividing by the current scale gives the half size at full scale, and multiplying
                // by the scale tested brings it back. At scale 0.5 a half size of 1 stays 1, and
                // the tabs add 0.475 on every side.
                var half = (b - a) / 2 / d.currentScale.X * scale + new Vector2(0.95f * scale);
                Assert.True(centre.X - half.X > minX && centre.X + half.X < maxX && centre.Y - half.Y > minY && centre.Y + half.Y < maxY,
                    $"piece {i} at {centre} (scale {scale}) is cut by the view {minX:F2}..{maxX:F2}");
            }
        }
        run.AssertNoErrors();
    }

    [Fact]
    public void A_tap_on_a_piece_while_others_pop_up_leaves_every_piece_at_its_full_size()
    {
        var run = CarsPlay.ToPuzzle(4);
        var pieces = Enumerable.Range(0, 5).Select(i => CarsPlay.Piece(run, i).GetComponent<drag>()).ToArray();
        // The size of a piece lying free, taken from the first piece and expected of all five.
        float free = pieces[0].currentScale.X;
        // Neither a piece that has not begun to grow nor one that is within 0.01 of its free size
        // counts as popping.
        bool Popping(drag d) => d.Transform.LocalScale.X > 0.01f && d.Transform.LocalScale.X < free - 0.01f;
        // The moment one piece stands full size while another is still growing, the child taps the first.
        Assert.True(run.Host.Until(() => pieces.Any(d => d.Transform.LocalScale.X >= free - 1e-3f) && pieces.Any(Popping), 3),
            "no moment with one piece up and another popping");
        // The same test of size as in the wait, so First surely finds a piece here.
        var up = pieces.First(d => d.Transform.LocalScale.X >= free - 1e-3f);
        run.Host.Tap(HeadlessHost.CentreOf(up.SceneObject));
        run.Host.Seconds(2);
        // The tap may not cut short the growth of the others, which would leave them small for
        // good.
        foreach (var d in pieces) Assert.Equal(free, d.Transform.LocalScale.X, 3);
        // Solving the puzzle afterwards shows that the pieces can still be picked up and placed.
        CarsPlay.SolveJigsaw(run);
        Assert.Equal(1, run.Store.GetInt("s541"));
        run.AssertNoErrors();
    }

    [Theory]
    [InlineData(3, 11)]
    [InlineData(9, 12)]
    public void Mashing_the_jigsaw_breaks_nothing_and_it_can_still_be_finished(int car, int seed)
    {
        var run = CarsPlay.ToPuzzle(car);
        CarGames.Mash(run, seed, actions: 50);
        // Mashing must not leave the puzzle, or the loop below would look for pieces in the wrong
        // scene.
        Assert.Equal("Puzzle", run.Scene);
        // Whatever the mashing placed stays placed; the rest go to their slots now.
        for (int i = 0; i < 5; i++)
        {
            var piece = CarsPlay.Piece(run, i);
            // A piece that is already placed has lost its drag component, so there is nothing left
            // to do for it.
            if (piece.GetComponent<drag>() == null) continue;
            // Gives a piece let go by the mashing, or the one just placed, time to come to rest
            // before its centre is read.
            run.Host.Seconds(0.8);
            run.Host.Drag(HeadlessHost.CentreOf(piece), CarsPlay.Slot(run, i), 0.3);
        }
        Assert.Equal(1, run.Store.GetInt("s5" + car + "1"));
        Assert.True(run.WaitForScene(CarsScenes.GameScenes[car], 7));
        run.AssertNoErrors();
    }

    [Fact]
    public void Leaving_the_jigsaw_early_writes_no_star()
    {
        var run = CarsPlay.ToPuzzle(5);
        run.Host.Seconds(1.5);
        // Four of the five pieces, one short of the star.
        for (int i = 0; i < 4; i++) run.Host.Drag(HeadlessHost.CentreOf(CarsPlay.Piece(run, i)), CarsPlay.Slot(run, i), 0.3);
        run.Tap("UI/Back");
        Assert.True(run.WaitForScene("Home", 5));
        // Asks whether the key exists at all, since reading it as a number would not tell a
        // missing star from a stored 0.
        Assert.False(run.Store.HasKey("s551"));
        run.AssertNoErrors();
    }
}
