/*
 * Checks that RaylibAudio reports a clip with no file, or with bytes that are no sound, as playing
 * until its stated length has passed. The backend takes its time and log from the same runtime
 * that HeadlessHost then runs. Both clips must also appear in Played, in call order.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

/// <summary>The sound backend needs no window; with or without a sound device a clip keeps its length.</summary>
public sealed class AudioTests
{
    [Fact]
    public void Missing_and_undecodable_clips_play_silently_for_their_length()
    {
        var bad = Path.GetTempFileName() + ".wav";
        File.WriteAllBytes(bad, new byte[] { 1, 2, 3, 4, 5, 6, 7, 8 });
        var runtime = new Runtime(new BuildList());
        var audio = RaylibAudio.Open(runtime.Time, runtime.Log);
        try
        {
            runtime.Audio = audio;
            var missing = audio.Play(new AudioClip("gone", null, 0.5f), 1f, false);
            var broken = audio.Play(new AudioClip("broken", bad, 0.5f), 1f, false);
            Assert.True(missing.IsPlaying);
            Assert.True(broken.IsPlaying);
            // Runs 0.1 s past the clips' 0.5 s, so both must have ended.
            new HeadlessHost(runtime).Seconds(0.6);
            Assert.False(missing.IsPlaying);
            Assert.False(broken.IsPlaying);
            Assert.Equal(new[] { "gone", "broken" }, audio.Played);
            // A volume above the range is held at 1, not rejected.
            audio.MasterVolume = 3f;
            Assert.Equal(1f, audio.MasterVolume);
        }
        finally
        {
            audio.Dispose();
            File.Delete(bad);
        }
    }
}
