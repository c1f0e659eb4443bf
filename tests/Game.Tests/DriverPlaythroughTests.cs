/*
 * Plays a stretch of the home globe through the driver's JSON commands, each sent by a local
 * helper that fails the test when the answer is not ok. No screen position is written into the
 * test: an objects command reports bounds, Centre turns them into a point, and a tap goes there.
 * Each tap is followed by a step command, which gives the turn, the popup or the page time to
 * settle before the field, store and log commands read the state back.
 */
using System.Text.Json;
using LittleWorlds.Engine.Driver;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>The home globe played through the driver's commands, as an outside tool would play it.</summary>
public class DriverPlaythroughTests
{
    static float[] Centre(JsonElement objectsAnswer, string path)
    {
        // Bounds are two opposite corners, not a corner and a size: { 1, 2, 3, 6 } gives the point
        // { 2, 4 }. A path missing from the answer makes First throw.
        var o = objectsAnswer.GetProperty("objects").EnumerateArray().First(e => e.GetProperty("path").GetString() == path);
        var b = o.GetProperty("bounds").EnumerateArray().Select(v => v.GetSingle()).ToArray();
        return new[] { (b[0] + b[2]) / 2, (b[1] + b[3]) / 2 };
    }

    [Fact]
    public void Turning_to_the_jobs_world_and_paging_its_carousel_through_driver_commands()
    {
        var run = new GameRun();
        var driver = new DriverSession(run.Host);
        JsonElement Send(object cmd)
        {
            var a = driver.Send(cmd);
            Assert.True(a.GetProperty("ok").GetBoolean(), a.ToString());
            return a;
        }

        Send(new { cmd = "step", seconds = 6 });
        Assert.Equal("Home", Send(new { cmd = "scene" }).GetProperty("scene").GetString());

        var ui = Send(new { cmd = "objects", under = "UI" });
        var next = Centre(ui, "UI/Next");
        Assert.Equal("UI/Next", Send(new { cmd = "tap", x = next[0], y = next[1] }).GetProperty("hit").GetString());
        Send(new { cmd = "step", seconds = 2 });
        Assert.Equal(1, Send(new { cmd = "field", path = "HomeManager.currentLevel" }).GetProperty("value").GetInt32());

        // Taken from the answer fetched before the globe turned, so this relies on the play button
        // keeping its place on the screen while the world changes.
        var play = Centre(ui, "UI/PlayButton");
        Send(new { cmd = "tap", x = play[0], y = play[1] });
        Send(new { cmd = "step", seconds = 1 });
        var popup = Send(new { cmd = "objects", under = "UI/JobsPopup" });
        var pageNext = Centre(popup, "UI/JobsPopup/Card/PageNext");
        Send(new { cmd = "tap", x = pageNext[0], y = pageNext[1] });
        Send(new { cmd = "step", seconds = 2 });
        Assert.Equal(1, Send(new { cmd = "store", key = "LastJobs" }).GetProperty("value").GetInt32());
        Assert.Equal(1, Send(new { cmd = "field", path = "JobsHome.current" }).GetProperty("value").GetInt32());
        Assert.Contains("scenesCount: 2", Send(new { cmd = "log" }).GetProperty("lines").EnumerateArray().Select(l => l.GetString()));
        run.AssertNoErrors();
    }
}
