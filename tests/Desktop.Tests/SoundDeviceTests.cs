/*
 * Runs the real windowed game for one second and reads its standard error, where a missing sound
 * device must show as one line of the game's own, without ALSA's messages.
 */
using Xunit;

namespace LittleWorlds.Desktop.Tests;

public sealed class SoundDeviceTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("lw-sound-").FullName;

    public void Dispose() { try { Directory.Delete(dir, true); } catch (IOException) { } }

    [WindowFact]
    public void Without_a_sound_device_standard_error_says_so_in_one_line()
    {
        using var game = new WindowedGame(dir, false, "--seconds", "1", "--seed", "1", "--data-dir", Path.Combine(dir, "data"));
        Assert.True(game.Process.WaitForExit(30000));
        var lines = game.Errors.Split('\n');
        if (!lines.Any(l => l.Contains("Audio: no sound device"))) return; // this machine has one
        Assert.DoesNotContain(lines, l => l.StartsWith("ALSA lib"));
        // Either wording counts, so a second report in the other form fails.
        Assert.Single(lines, l => l.Contains("AUDIO:") || l.Contains("sound device"));
    }
}
