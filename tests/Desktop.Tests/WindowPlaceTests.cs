/*
 * Starts the real game as a separate process several times on one temporary folder, to see what
 * one run leaves for the next. The place tests use ordinary timed runs, read the window's geometry
 * and compare it with the saved file, moving the window with xdotool where needed. The music test
 * steers the game with commands and clicks with real mouse events. A run has to end before its
 * file is read or the next run starts, so Run waits for the exit.
 */
using System.Text.Json;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

/// <summary>The window keeps its place, size and full screen between runs; the music switch is kept too.</summary>
public sealed class WindowPlaceTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("lw-place-").FullName;

    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    /// <summary>
    /// The tests both read this file and plant their own content in it, so the path must match the
    /// one the game uses.
    /// </summary>
    string PlaceFile => Path.Combine(dir, "config", "LittleWorlds", WindowPlace.FileName);

    /// <summary>An ordinary run (no driver) for a few seconds of real time; calls <paramref name="during"/> with its window.</summary>
    void Run(Action<WindowedGame, string> during, params string[] extra)
    {
        // The work in during has to fit into these three seconds, as the window goes away with the
        // process.
        using var game = new WindowedGame(dir, false, new[] { "--seconds", "3", "--seed", "1" }.Concat(extra).ToArray());
        var window = game.Window();
        during?.Invoke(game, window);
        Assert.True(game.Process.WaitForExit(30000), "the game did not stop after --seconds");
        Assert.True(game.Process.ExitCode == 0, game.Errors);
    }

    /// <summary>Waits for the window to take the expected geometry (it is placed just after it opens).</summary>
    static (int x, int y, int w, int h) Settled(WindowedGame game, string window, (int x, int y, int w, int h) expected)
        => Settled(game, window, g => g == expected);

    static (int x, int y, int w, int h) Settled(WindowedGame game, string window, Func<(int x, int y, int w, int h), bool> done)
    {
        var g = game.Geometry(window);
        // Polls up to 30 times, 100 ms apart. The last geometry is returned even if done never
        // held, so the caller's assertion can show the actual numbers.
        for (int i = 0; i < 30 && !done(g); i++) { Thread.Sleep(100); g = game.Geometry(window); }
        return g;
    }

    [WindowFact]
    public void A_first_start_opens_at_four_fifths_of_the_screen_and_the_next_one_where_the_last_was_left()
    {
        Assert.True(WindowedGame.XdotoolPresent, "xdotool is needed for this test (bash .ci/run installs it)");
        // The test screen is 1280x720: four fifths is 1024x576, centred.
        Run((game, window) =>
        {
            // The margins are (1280 - 1024) / 2 = 128 and (720 - 576) / 2 = 72. Waiting for them
            // also keeps the game's own placing from overriding the moves that follow.
            Assert.Equal((128, 72, 1024, 576), Settled(game, window, (128, 72, 1024, 576)));
            WindowedGame.Xdotool("windowsize", window, "800", "450");
            WindowedGame.Xdotool("windowmove", window, "40", "30");
            Assert.Equal((40, 30, 800, 450), Settled(game, window, (40, 30, 800, 450)));
        });
        var saved = File.ReadAllText(PlaceFile);
        Assert.Contains("x = 40", saved);
        Assert.Contains("width = 800", saved);
        Assert.Contains("fullscreen = false", saved);

        // Nothing moves the window this time, so its place must come from the file.
        Run((game, window) => Assert.Equal((40, 30, 800, 450), Settled(game, window, (40, 30, 800, 450))));

        // Full screen is kept too; a size given for one run neither uses nor changes the saved place.
        File.WriteAllText(PlaceFile, saved.Replace("fullscreen = false", "fullscreen = true"));
        Run((game, window) => Assert.Equal((0, 0, 1280, 720), Settled(game, window, (0, 0, 1280, 720))));
        Assert.Contains("fullscreen = true", File.ReadAllText(PlaceFile));
        // The windowed text goes back in, so that the last assertion can compare the whole file
        // with it.
        File.WriteAllText(PlaceFile, saved);
        Run((game, window) =>
        {
            // Only the size is compared, as --size gives no position.
            var g = Settled(game, window, g => (g.w, g.h) == (1000, 600));
            Assert.Equal((1000, 600), (g.w, g.h));
        }, "--size", "1000x600");
        Assert.Equal(saved, File.ReadAllText(PlaceFile));
    }

    /// <summary>
    /// Each row is the whole content of the file. In the second one only the width is unreadable,
    /// yet the valid x, y and height beside it must be dropped as well.
    /// </summary>
    [WindowTheory]
    [InlineData("x = 5000\ny = 3000\nwidth = 800\nheight = 450\n")]       // off every screen
    [InlineData("x = 40\ny = 30\nwidth = lots\nheight = 450\n")]          // damaged
    public void A_saved_place_no_screen_shows_or_a_damaged_file_opens_at_the_first_start_size(string content)
    {
        // The game has not run in this folder yet, so the directory must be made first.
        Directory.CreateDirectory(Path.GetDirectoryName(PlaceFile)!);
        File.WriteAllText(PlaceFile, content);
        Run((game, window) => Assert.Equal((128, 72, 1024, 576), Settled(game, window, (128, 72, 1024, 576))));
        // The run must also replace the bad content with the size it opened at.
        Assert.Contains("width = 1024", File.ReadAllText(PlaceFile));
    }

    [WindowFact]
    public async Task The_music_switch_turned_off_with_real_clicks_stays_off_after_a_restart()
    {
        Assert.True(WindowedGame.XdotoolPresent, "xdotool is needed for this test (bash .ci/run installs it)");
        // Asks the running game for the setting itself, so the answer does not hang on how the
        // button looks.
        async Task<bool> MusicOn(WindowedGame game) =>
            (await game.Send(new { cmd = "field", path = "GameSettings.Music" })).GetProperty("value").GetBoolean();

        using (var game = new WindowedGame(dir, "--seed", "1", "--size", "1280x720"))
        {
            await game.Send(new { cmd = "load", scene = "Home" });
        await game.Send(new { cmd = "step", seconds = 0.5 });
            Assert.True(await MusicOn(game));
            var window = game.Window();
            async Task Click(string path)
            {
                // Positions are asked for afresh at each click, so the second click sees the
                // layout the first one brought about.
                var (x, y) = RealInputTests.ScreenOf(await game.Send(new { cmd = "objects" }), path);
                WindowedGame.Xdotool("mousemove", "--window", window, x.ToString(), y.ToString(), "click", "1");
                await game.Send(new { cmd = "step", seconds = 1 });
            }
            await Click("UI/Corner/Settings");
            await Click("UI/SettingsPanel/Music");
            Assert.False(await MusicOn(game), game.Errors);
            await game.Send(new { cmd = "quit" });
            // The second game must not start before the first has gone, or it might read settings
            // not yet written.
            Assert.True(game.Process.WaitForExit(20000));
        }
        using (var game = new WindowedGame(dir, "--seed", "1", "--size", "1280x720"))
        {
            await game.Send(new { cmd = "step", seconds = 0.5 });
            // Nothing is clicked in this run, so the value must come from what the first one kept.
            Assert.False(await MusicOn(game));
            await game.Send(new { cmd = "quit" });
        }
    }
}

/// <summary>A theory that opens the real window: skipped, with the reason, where no display answers.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        // xUnit runs the test when Skip stays null and reports any text set here as the reason.
        if (!WindowHost.DisplayAvailable(out var why))
            Skip = $"No display to open a window on ({why}); run under xvfb-run -a -s \"-screen 0 1280x720x24 -noreset\"";
    }
}
