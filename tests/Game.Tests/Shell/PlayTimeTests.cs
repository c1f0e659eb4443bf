/*
 * Plays the game against a fixed clock and a progress store that outlives a run, so a restart is
 * simply a second Run on the same MemoryStore. Played puts a day's total into the store before the
 * run is made, which saves playing for minutes to reach a limit. Run then builds the game,
 * registers the clock and creates the PlayTime that counts. The tests read the result from the
 * stored seconds and from the scene the game ends up in.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>The play-time limit: counted per day across runs, the game in play finished, then the rest until a grown-up.</summary>
public class PlayTimeTests
{
    /// <summary>
    /// The clock stands still at this moment unless a test passes another, so the seconds counted
    /// come from the frames played, not from this clock.
    /// </summary>
    static readonly DateTime Day = new(2027, 1, 2, 15, 0, 0);

    static GameRun Run(IProgressStore store, int limit, string firstScene = null, DateTime? now = null)
    {
        var settings = new GameSettings { AdsEnabled = false, TimeLimitMinutes = limit };
        var run = new GameRun(settings, store, firstScene);
        // The clock is registered before PlayTime is first asked for, so that it is already in
        // place when the counting starts.
        run.Runtime.Register(new PlayClock { Now = () => now ?? Day });
        PlayTime.Of(run.Runtime);   // as the game's boot makes it
        return run;
    }

    static void Played(IProgressStore store, double seconds, DateTime? day = null)
    {
        var d = day ?? Day;
        // The day is stored as one number, 2 January 2027 being 20270102. It has to match the day
        // the clock gives, or the seconds count as another day's.
        store.SetInt(PlayTime.DayKey, d.Year * 10000 + d.Month * 100 + d.Day);
        store.SetInt(PlayTime.SecondsKey, (int)seconds);
    }

    [Fact]
    public void Play_time_is_counted_into_the_store_and_a_restart_the_same_day_goes_on_counting()
    {
        var store = new MemoryStore();
        var run = Run(store, 15);
        Assert.True(run.WaitForScene("Home"));
        run.Host.Seconds(12);
        Assert.InRange(store.GetInt(PlayTime.SecondsKey), 8, 13);
        int first = store.GetInt(PlayTime.SecondsKey);
        var again = Run(store, 15);
        Assert.True(again.WaitForScene("Home"));
        again.Host.Seconds(11);
        // Counting must go on from the first run: if that left 12, the total must now be 17 to 24,
        // which a count begun again could not reach in 11 s.
        Assert.InRange(store.GetInt(PlayTime.SecondsKey), first + 5, first + 12);
        var tomorrow = Run(store, 15, now: Day.AddDays(1));
        Assert.True(tomorrow.WaitForScene("Home"));
        tomorrow.Host.Seconds(6);
        Assert.InRange(store.GetInt(PlayTime.SecondsKey), 1, 7);               // a new day starts at nothing
    }

    [Fact]
    public void Off_there_is_no_limit()
    {
        var store = new MemoryStore();
        // Five hours is 18000 seconds, more than any limit the corner offers, so only a limit of 0
        // read as "none" keeps Home open.
        Played(store, 5 * 3600);
        var run = Run(store, 0);
        Assert.True(run.WaitForScene("Home"));
        run.Host.Seconds(8);
        Assert.Equal("Home", run.Scene);
    }

    [Fact]
    public void When_the_time_is_up_during_a_game_the_game_is_finished_then_the_rest_holds_until_a_grown_up_opens_it()
    {
        var store = new MemoryStore();
        // 898 of the 900 seconds are used, so the limit passes about two seconds into the six
        // played in Seasons.
        Played(store, 15 * 60 - 2);
        var run = Run(store, 15, firstScene: "Seasons");
        run.Host.Seconds(6);
        Assert.Equal("Seasons", run.Scene);                                     // the game in play goes on
        Assert.True(PlayTime.Of(run.Runtime).TimeUp);
        run.Runtime.LoadSceneAsync("Home");                                     // its end goes home...
        Assert.True(run.WaitForScene("Rest"));                                  // ...and home gives way to the rest
        run.Host.Seconds(1);
        Assert.Contains("shell/voice_time_to_rest", ((SilentAudio)run.Runtime.Audio).Played);
        var buttons = run.Runtime.FindObjectsOfType<Button>();
        Assert.Equal("Open", Assert.Single(buttons).Name);                      // no button but the gate
        // Taps a grid of five columns, x from -6 to 6 in steps of 3, and four rows, y from -4 to 2
        // in steps of 2.
        for (int i = 0; i < 20; i++) run.Host.Tap(new System.Numerics.Vector2(i % 5 * 3 - 6, i / 5 * 2 - 4));
        run.Host.Seconds(5);
        Assert.Equal("Rest", run.Scene);                                        // taps hold nothing open
        Grownup.TapThroughGate(run.Host, run.Find("UI/Open"));
        Assert.True(run.WaitForScene("Home"));
        run.Host.Seconds(8);
        Assert.Equal("Home", run.Scene);                                        // the day's count started again
        // The store held at least 898 before the gate was opened, so a value this small shows that
        // opening it cleared the day's total.
        Assert.InRange(store.GetInt(PlayTime.SecondsKey), 0, 9);
        run.AssertNoErrors();
    }

    [Fact]
    public void Started_again_the_same_day_after_the_limit_the_game_rests_at_once()
    {
        var store = new MemoryStore();
        // 1860 seconds against a limit of 1800: the time is up before the run starts and no game
        // is in play to be finished first.
        Played(store, 31 * 60);
        var run = Run(store, 30);
        Assert.True(run.WaitForScene("Rest", 15));
        run.AssertNoErrors();
    }
}
