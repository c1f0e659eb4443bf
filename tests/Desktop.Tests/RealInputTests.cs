/*
 * Starts the game in a real window and drives it two ways at once: JSON commands load scenes, step
 * time and read state, while xdotool sends the mouse and key events under test. The test finds a
 * button's screen position through the objects command, clicks it, steps the game, then asks for
 * the field the click should have changed.
 */
using System.Text.Json;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

/// <summary>Real X events (xdotool) in the game's window: quick clicks and tapped keys are not lost.</summary>
public sealed class RealInputTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("lw-input-").FullName;

    /// <summary>
    /// A folder that can't be deleted yet, perhaps with a file still in use, must not fail the
    /// test.
    /// </summary>
    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    /// <summary>
    /// Finds the object by its exact path and cuts its screen position to whole pixels for xdotool.
    /// A missing object fails the test by name instead of clicking somewhere wrong.
    /// </summary>
    internal static (int x, int y) ScreenOf(JsonElement objects, string path)
    {
        foreach (var o in objects.GetProperty("objects").EnumerateArray())
            if (o.GetProperty("path").GetString() == path)
            {
                var s = o.GetProperty("screen");
                return ((int)s[0].GetDouble(), (int)s[1].GetDouble());
            }
        throw new Xunit.Sdk.XunitException($"no object '{path}'");
    }

    [WindowFact]
    public async Task A_click_and_a_key_tap_shorter_than_a_frame_each_count()
    {
        Assert.True(WindowedGame.XdotoolPresent, "xdotool is needed for this test (bash .ci/run installs it)");
        using var game = new WindowedGame(dir, "--data-dir", Path.Combine(dir, "data"), "--seed", "1", "--size", "1280x720");
        await game.Send(new { cmd = "load", scene = "Home" });
        await game.Send(new { cmd = "step", seconds = 0.5 });
        Assert.Equal("Home", (await game.Send(new { cmd = "scene" })).GetProperty("scene").GetString());
        var (x, y) = ScreenOf(await game.Send(new { cmd = "objects" }), "UI/Next");
        var window = game.Window();

        for (int turn = 1; turn <= 3; turn++)
        {
            // Press and release with nothing between them: both reach the window before the game's next frame.
            WindowedGame.Xdotool("mousemove", "--window", window, x.ToString(), y.ToString(), "mousedown", "1", "mouseup", "1");
            await game.Send(new { cmd = "step", seconds = 1.5 }); // the globe turns
            var level = await game.Send(new { cmd = "field", path = "HomeManager.currentLevel" });
            // The level must equal the number of clicks so far, so a lost click and one counted
            // twice both fail, on the turn where it happened.
            Assert.True(turn == level.GetProperty("value").GetInt32(), $"click {turn} on the arrow was lost\n{game.Errors}");
        }

        // Down and up go in one call, as with the mouse, so the tap is over before a frame can see
        // the key held.
        WindowedGame.Xdotool("keydown", "F11", "keyup", "F11");
        await game.Send(new { cmd = "step", seconds = 0.5 });
        var log = (await game.Send(new { cmd = "log" })).GetProperty("lines").EnumerateArray().Select(l => l.GetString()).ToList();
        Assert.Contains(log, l => l.Contains("Window: fullscreen"));
        await game.Send(new { cmd = "quit" });
        Assert.True(game.Process.WaitForExit(20000));
    }
}
