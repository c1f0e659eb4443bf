/*
 * Checks the away rule twice: first on AwayWatch alone, fed with made-up frames, then on two real
 * game windows that take the focus from each other. The windowed test reads the game's error
 * output, where leaving and returning are logged with the game time.
 */
using System.Text.RegularExpressions;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

/// <summary>Away from the window (another window in front, or minimised) the game and its sound stop.</summary>
public sealed class AwayTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("lw-away-").FullName;

    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    /// <summary>
    /// In "Ff" the first frame gains the focus and the second loses it, so the watch ends away; in
    /// "ff" there was no focus to lose.
    /// </summary>
    [Theory]
    [InlineData("ff", false)]          // never focused (no window manager): never away
    [InlineData("FfF", false)]         // focused, lost it, back
    [InlineData("Ff", true)]
    [InlineData("m", true)]            // minimised, even never focused
    [InlineData("FmF", false)]
    public void Away_is_minimised_or_having_lost_the_focus_it_had(string frames, bool awayAtEnd)
    {
        // F focused, f not focused, m minimised (and not focused).
        var watch = new AwayWatch();
        // An 'm' frame passes focused as false and minimised as true; only the state after the
        // last frame is asserted.
        foreach (var c in frames) watch.Update(c == 'F', c == 'm');
        Assert.Equal(awayAtEnd, watch.Away);
    }

    [WindowFact]
    public void Another_window_in_front_stops_game_time_until_the_game_is_back_in_front()
    {
        Assert.True(WindowedGame.XdotoolPresent, "xdotool is needed for this test (bash .ci/run installs it)");
        // Each game gets its own data folder; the second is there to take the focus.
        using var game = new WindowedGame(dir, false, "--seconds", "20", "--seed", "1", "--data-dir", Path.Combine(dir, "a"));
        using var other = new WindowedGame(dir, false, "--seconds", "20", "--seed", "1", "--data-dir", Path.Combine(dir, "b"));
        string mine = game.Window(), theirs = other.Window();
        string Wait(string text)
        {
            // Polls for up to 100 × 50 ms, about five seconds, before the assertion fails with the
            // log.
            for (int i = 0; i < 100 && !game.Errors.Contains(text); i++) Thread.Sleep(50);
            Assert.Contains(text, game.Errors);
            return game.Errors;
        }
        WindowedGame.Xdotool("windowfocus", "--sync", mine);
        Thread.Sleep(300);
        WindowedGame.Xdotool("windowfocus", "--sync", theirs);
        Wait("Window: away at game time");
        // Half a second of real time passes while away; a game clock still running would make the
        // two logged times differ.
        Thread.Sleep(500);
        WindowedGame.Xdotool("windowfocus", "--sync", mine);
        var log = Wait("Window: back at game time");
        string Time(string what) => Regex.Match(log, $"Window: {what} at game time ([0-9.]+) s").Groups[1].Value;
        Assert.Equal(Time("away"), Time("back"));
    }
}
