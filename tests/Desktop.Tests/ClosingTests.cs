/*
 * Runs the game as its own process through WindowedGame and checks how its window and process
 * react to what comes from outside. ClosingTests steers the game with driver commands and sends
 * close requests to its X window, then looks at the objects on screen, the exit code and standard
 * error. SecondLaunchTests lets the launches run by a time limit instead, and tells from their
 * standard error which one gave way. Launches meet or stay apart by the folders they are given, so
 * the folder arguments decide what is tested.
 */
using Xunit;

namespace LittleWorlds.Desktop.Tests;

/// <summary>Closing the window asks the grown-up first; a second request closes; a second launch raises the first.</summary>
public sealed class ClosingTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("lw-close-").FullName;

    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    [WindowFact]
    public async Task A_close_request_shows_the_quit_question_and_a_second_one_closes()
    {
        Assert.True(WindowedGame.XdotoolPresent, "xdotool is needed for this test (bash .ci/run installs it)");
        using var game = new WindowedGame(dir, "--seed", "1", "--size", "1280x720");
        await game.Send(new { cmd = "load", scene = "_farm" });
        await game.Send(new { cmd = "step", seconds = 0.5 });
        var window = game.Window();

        // The request reaches the game as a window event, so half a second is stepped before the
        // test looks for the keypad.
        XClose.Request(window);
        await game.Send(new { cmd = "step", seconds = 0.5 });
        Assert.False(game.Process.HasExited, $"the first close request closed the game\n{game.Errors}");
        var objects = await game.Send(new { cmd = "objects" });
        Assert.Contains(objects.GetProperty("objects").EnumerateArray(), o => o.GetProperty("path").GetString() == "ParentalGate/Card/Keypad/Key1");

        // No command follows this request: the process must end without a quit.
        XClose.Request(window);
        Assert.True(game.Process.WaitForExit(20000), "a second close request did not close the game");
        Assert.Equal(0, game.Process.ExitCode);
        Assert.Contains("Window: closed by a second close request", game.Errors);
    }
}

public sealed class SecondLaunchTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("lw-launch-").FullName;

    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    [WindowFact]
    public void A_second_launch_brings_the_first_window_to_the_front_and_ends_while_other_data_folders_run_alongside()
    {
        using var first = new WindowedGame(dir, false, "--seconds", "6", "--seed", "1");
        first.Window();
        using (var second = new WindowedGame(dir, false, "--seconds", "6", "--seed", "1"))
        {
            Assert.True(second.Process.WaitForExit(20000), "the second launch did not end");
            Assert.Equal(0, second.Process.ExitCode);
            Assert.Contains("already running; its window was brought to the front", second.Errors);
        }
        // A run with its own data folder is a game of its own.
        using (var other = new WindowedGame(dir, false, "--seconds", "1", "--seed", "1", "--data-dir", Path.Combine(dir, "other")))
        {
            Assert.True(other.Process.WaitForExit(20000));
            Assert.DoesNotContain("already running", other.Errors);
        }
        // The first game writes this line in its own time, so it is polled for up to 5 s (50 × 100
        // ms).
        for (int i = 0; i < 50 && !first.Errors.Contains("brought to the front by another launch"); i++) Thread.Sleep(100);
        Assert.Contains("Window: brought to the front by another launch", first.Errors);
        Assert.False(first.Process.HasExited);
    }
}
