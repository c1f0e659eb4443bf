/*
 * Drives each car game that has an entry in CarGames.Play, from the outside in. One theory goes
 * the whole way through globe, jigsaw and drive, one mashes the game before finishing it, and one
 * leaves half way. All three take their car numbers from Built, so a new entry in that dictionary
 * is tested without touching these methods.
 */
using Xunit;

namespace LittleWorlds.Game.Tests;

public class CarPlaythroughTests
{
    public static IEnumerable<object[]> Built() => CarGames.Play.Keys.Select(k => new object[] { k });

    [Theory]
    [MemberData(nameof(Built))]
    public void From_the_globe_through_the_jigsaw_and_the_drive_to_all_three_stars(int car)
    {
        var run = CarsPlay.ToPuzzle(car);
        CarsPlay.SolveJigsaw(run);
        Assert.True(run.WaitForScene(CarsScenes.GameScenes[car], 7), "the jigsaw did not open " + CarsScenes.GameScenes[car]);
        run.Host.Seconds(0.5);
        CarGames.Play[car](run);
        CarsPlay.AssertStarsAwarded(run, car);
        run.AssertNoErrors();
    }

    [Theory]
    [MemberData(nameof(Built))]
    public void Mashing_the_game_breaks_nothing_and_it_can_still_be_finished(int car)
    {
        var run = new GameRun(firstScene: CarsScenes.GameScenes[car], seed: car);
        run.Host.Seconds(0.5);
        CarGames.Mash(run, seed: 100 + car, actions: 40);
        // Mashing may already have finished the game, so it is played on only if its scene is
        // still there and nothing is loading.
        if (!run.Runtime.IsLoading && run.Scene == CarsScenes.GameScenes[car]) CarGames.Play[car](run);
        Assert.True(run.WaitForScene("Home", 10));
        Assert.Equal(1, run.Store.GetInt("s5" + car + "2"));
        Assert.Equal(1, run.Store.GetInt("s5" + car + "3"));
        run.AssertNoErrors();
    }

    [Theory]
    [MemberData(nameof(Built))]
    public void Leaving_by_the_back_button_mid_game_writes_no_star(int car)
    {
        var run = new GameRun(firstScene: CarsScenes.GameScenes[car]);
        run.Host.Seconds(0.5);
        CarsPlay.HoldDrive(run, () => false, 2);
        run.Tap("UI/Back");
        Assert.True(run.WaitForScene("Home", 5));
        // The long wait on Home gives a routine left over from the game time to write a late star.
        run.Host.Seconds(25);
        Assert.Empty(run.Store.All().Keys.Where(k => k.StartsWith("s5")));
        run.AssertNoErrors();
    }
}
