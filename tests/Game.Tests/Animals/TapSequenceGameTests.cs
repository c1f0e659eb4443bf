using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>The checks every tap-sequence game gets: played from its map twice, mashed, and left in the middle.</summary>
public class TapSequenceGameTests
{
    /// <summary>Each game: the child's move, the seed of its mashing, and how many moves are made before leaving.</summary>
    static readonly Dictionary<string, (Func<AnimalSession, Func<bool>> Move, int MashSeed, int LeaveAfter)> Games = new()
    {
        ["hen"] = (HenTests.TapHen, 61, 3),
        ["horse"] = (HorseTests.TapWhenStill, 71, 3),
        ["frog"] = (FrogTests.TapNextLeaf, 81, 2),
        ["fish"] = (FishTests.TapSweet, 91, 2),
        ["parrot"] = (ParrotTests.TapPicture, 101, 2),
        ["flamingo"] = (FlamingoTests.TapWhenStill, 111, 2),
    };

    public static TheoryData<string> Keys => new(Games.Keys);

    [Theory]
    [MemberData(nameof(Keys))]
    public void From_its_map_the_game_is_played_to_the_end_and_the_stars_come_once(string key) =>
        TapSequence.PlayFromMapTwice(key, Games[key].Move);

    [Theory]
    [MemberData(nameof(Keys))]
    public void Mashing_at_every_stage_breaks_nothing_and_the_game_still_ends(string key) =>
        TapSequence.MashAndFinish(key, Games[key].MashSeed, Games[key].Move);

    [Theory]
    [MemberData(nameof(Keys))]
    public void Leaving_by_the_back_button_mid_game_writes_no_key(string key) =>
        TapSequence.LeaveMidGame(key, Games[key].Move, Games[key].LeaveAfter);
}
