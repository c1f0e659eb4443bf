/*
 * Runs the same three playthroughs for each animal that has both a game and scripted moves.
 * AnimalSession supplies the scene, feeding and clock, and ChildMoves supplies a step that returns
 * true when it has acted. The outcome is judged by the saved keys, the scene reached and the
 * runtime's errors.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>Every animal's scene played as a child plays it, mashed at random, and left in the middle.</summary>
public class AnimalPlaythroughTests
{
    public static IEnumerable<object[]> Animals() =>
        AnimalsTable.All.Where(a => a.Game != null && ChildMoves.Keys.Contains(a.Key)).Select(a => new object[] { a.Key });

    [Theory]
    [MemberData(nameof(Animals))]
    public void From_its_map_the_game_is_played_to_the_end_and_the_stars_come_once(string key)
    {
        var a = new AnimalSession(key);
        a.OpenFromMap();
        a.PlayToMap(ChildMoves.For(key, a));
        // A new step is made for the replay, so nothing the first one remembered carries over.
        a.AssertStarsAwardedOnce(ChildMoves.For(key, a));
    }

    [Theory]
    [MemberData(nameof(Animals))]
    public void Mashing_at_every_stage_breaks_nothing_and_the_game_can_still_be_finished(string key)
    {
        int seed = key.GetHashCode(StringComparison.Ordinal) & 0xFFFF;
        var a = new AnimalSession(key, fromMap: false);
        a.Mash(seed, 4);                                     // the opening pause
        a.Until(() => a.PanelShown || a.GameOn, 8, "the food panel never came");
        a.Mash(seed + 1, 25);                                // feeding, and whatever of the game it reaches
        var move = ChildMoves.For(key, a);
        // Every step first mashes for 1.5 s and then makes a proper move, whose result tells
        // PlayToMap whether to let a frame pass.
        a.PlayToMap(() => { a.Mash(seed + 2, 1.5); return move(); });
        a.Run.AssertNoErrors();
        Assert.Equal(1, a.Store.GetInt("s" + a.Animal.StarId));
    }

    [Theory]
    [MemberData(nameof(Animals))]
    public void Leaving_by_the_back_button_mid_game_writes_no_key(string key)
    {
        var a = AnimalSession.AtGame(key);
        var move = ChildMoves.For(key, a);
        // The step is retried until it first acts, so the game is under way when it is left.
        a.Until(() => move(), 6, "the game offered nothing to do");
        a.Host.Seconds(0.5);
        a.TapBack();
        Assert.True(a.Run.WaitForScene(a.Animal.Map, 5));
        // Three seconds exceed the 2.6 s that AssertStarsAwardedOnce allows for the award, so a
        // wrongly given star would be saved by now.
        a.Host.Seconds(3);
        Assert.Equal(new[] { 0, 0, 0, 0 }, a.Keys());
        a.Run.AssertNoErrors();
    }
}
