/*
 * Clicks through the grown-ups' corner with xdotool and reads the outcome back through the driver,
 * the settings file and a second run of the game. The two runs of the first test share one folder,
 * which is how the settings reach the second run. Click finds an object's place on screen, clicks
 * there and steps the game; Field reads a value out of the running game. The second test checks a
 * kiosk by its log and by the buttons missing from its home screen.
 */
using Xunit;

namespace LittleWorlds.Desktop.Tests;

/// <summary>The grown-ups' corner in the real window, with real clicks: what a parent sets is there after a restart.</summary>
public sealed class GrownupsWindowTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("lw-grownups-").FullName;

    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    [WindowFact]
    public async Task Levels_hands_time_and_a_second_child_set_with_real_clicks_are_kept_across_a_restart()
    {
        Assert.True(WindowedGame.XdotoolPresent, "xdotool is needed for this test (bash .ci/run installs it)");
        async Task<T> Field<T>(WindowedGame game, string path)
        {
            // The value goes through its raw JSON text, so one helper serves an int[], an int, a
            // float and a bool.
            var v = (await game.Send(new { cmd = "field", path })).GetProperty("value");
            return System.Text.Json.JsonSerializer.Deserialize<T>(v.GetRawText());
        }
        const string C = "Grownups/GrownupsCorner/Card/";
        // A kiosk: the settings button itself is behind the gate (the first gate of the home, the one the field reads).
        using (var game = new WindowedGame(dir, "--seed", "1", "--size", "1280x720", "--no-ads", "--kiosk"))
        {
            await game.Send(new { cmd = "load", scene = "Home" });
            await game.Send(new { cmd = "step", seconds = 1 });
            var window = game.Window();
            async Task Click(string path, double wait = 0.6)
            {
                // The objects are asked for afresh at each click, since the click before may have
                // opened a page or moved what is on it.
                var (x, y) = RealInputTests.ScreenOf(await game.Send(new { cmd = "objects" }), path);
                WindowedGame.Xdotool("mousemove", "--window", window, x.ToString(), y.ToString(), "click", "1");
                await game.Send(new { cmd = "step", seconds = wait });
            }
            await Click("UI/Corner/Settings");
            // The gate's answer is read once, before the first key; an answer of 3, 7 clicks Key3
            // and then Key7.
            foreach (var d in await Field<int[]>(game, "ParentalGate.answer")) await Click("ParentalGate/Card/Keypad/Key" + d, 0.3);
            // Bar 2 stands for a level of 0.4 and bar 4 for 0.8, the values expected in the file
            // and after the restart.
            await Click(C + "Settings/Level_music/Bar2", 0.3);
            await Click(C + "Settings/Level_voices/Bar4", 0.3);
            await Click(C + "Settings/Hands/Icon", 0.3);
            await Click(C + "Settings/Time/Minutes_45", 0.3);
            await Click(C + "TabChildren", 0.3);
            await Click(C + "Children/Kids/Add", 0.3);
            // Checked while the first run is still up, so that a click that missed is told apart
            // from a setting that was not saved.
            Assert.Equal(45, await Field<int>(game, "GameSettings.TimeLimitMinutes"));
            await game.Send(new { cmd = "quit" });
            // The settings file is read and the folder used again only once this process has
            // ended.
            Assert.True(game.Process.WaitForExit(20000));
        }
        var ini = File.ReadAllText(Path.Combine(dir, "config", "LittleWorlds", "settings.ini"));
        Assert.Contains("music_volume = 0.4", ini);
        Assert.Contains("time_limit = 45", ini);
        using (var game = new WindowedGame(dir, "--seed", "1", "--size", "1280x720", "--no-ads"))
        {
            await game.Send(new { cmd = "step", seconds = 6 });
            // Compared to three decimal places, as the level has been through text and a float.
            Assert.Equal(0.4f, await Field<float>(game, "GameSettings.MusicVolume"), 3);
            Assert.Equal(0.8f, await Field<float>(game, "GameSettings.VoiceVolume"), 3);
            Assert.True(await Field<bool>(game, "GameSettings.TapToCarry"));
            Assert.Equal(45, await Field<int>(game, "GameSettings.TimeLimitMinutes"));
            var objects = await game.Send(new { cmd = "objects" });
            RealInputTests.ScreenOf(objects, "ChildPicker/Child2");   // two children: their pictures at the start
            await game.Send(new { cmd = "quit" });
        }
    }

    [WindowFact]
    public async Task A_kiosk_opens_full_screen_and_F11_does_not_leave_it()
    {
        Assert.True(WindowedGame.XdotoolPresent, "xdotool is needed for this test (bash .ci/run installs it)");
        using var game = new WindowedGame(dir, "--seed", "1", "--size", "1280x720", "--no-ads", "--kiosk");
        await game.Send(new { cmd = "load", scene = "Home" });
        await game.Send(new { cmd = "step", seconds = 0.5 });
        var window = game.Window();
        // F11 is pressed twice, and the log keeps what happened in between: a switch to a window
        // and back would still leave its "windowed" line.
        for (int i = 0; i < 2; i++)
        {
            WindowedGame.Xdotool("key", "--window", window, "F11");
            await game.Send(new { cmd = "step", seconds = 0.5 });
        }
        var log = (await game.Send(new { cmd = "log" })).GetProperty("lines").EnumerateArray().Select(l => l.GetString()).ToList();
        Assert.Contains(log, l => l.Contains("Window: fullscreen"));
        Assert.DoesNotContain(log, l => l.Contains("Window: windowed"));
        var objects = await game.Send(new { cmd = "objects" });
        Assert.DoesNotContain(objects.GetProperty("objects").EnumerateArray(), o => o.GetProperty("path").GetString() is "UI/Corner/More" or "UI/Corner/Social");
        await game.Send(new { cmd = "quit" });
    }
}
