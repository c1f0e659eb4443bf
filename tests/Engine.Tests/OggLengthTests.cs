/*
 * Compares OggLength's quick reading of a sound's duration with the one NVorbis gives, over the
 * real files in the repository's audio folder, and then feeds it damaged files. The contract under
 * test is that the quick reader returns null when it cannot trust a file, while
 * AssetLibrary.AudioLength still returns a usable number.
 */
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Engine.Tests;

public class OggLengthTests : IDisposable
{
    static readonly string AudioRoot = Path.Combine(FindRepoRoot(), "assets", "audio");
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has its own folder, removed in
    /// Dispose.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("lw-ogg-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    static string FindRepoRoot()
    {
        // Tests run from a build output folder, so the root is found by climbing until the
        // solution file appears.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
            if (File.Exists(Path.Combine(d.FullName, "LittleWorlds.sln"))) return d.FullName;
        throw new DirectoryNotFoundException("No folder with LittleWorlds.sln above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void Every_bundled_sound_has_the_length_its_decoder_gives()
    {
        var files = Directory.GetFiles(AudioRoot, "*.ogg", SearchOption.AllDirectories).Order().ToList();
        Assert.NotEmpty(files);
        Assert.All(files, f =>
        {
            using var vorbis = new NVorbis.VorbisReader(f);
            var quick = OggLength.Seconds(f);
            Assert.NotNull(quick);
            Assert.Equal(vorbis.TotalTime.TotalSeconds, quick.Value, 3);
            Assert.Equal((float)vorbis.TotalTime.TotalSeconds, AssetLibrary.AudioLength(f), 3);
        });
    }

    public static TheoryData<string> Damage() => new() { "empty", "header only", "cut in its last page", "junk after it", "not ogg" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_file_it_cannot_read_whole_is_left_to_the_decoder_and_never_throws(string damage)
    {
        // Sorted so that the same file is damaged on each run.
        var good = File.ReadAllBytes(Directory.GetFiles(AudioRoot, "*.ogg", SearchOption.AllDirectories).Order().First());
        byte[] bytes = damage switch
        {
            "empty" => Array.Empty<byte>(),
            "header only" => good[..40],
            "cut in its last page" => good[..(good.Length - 7)],
            "junk after it" => good.Concat(new byte[100]).ToArray(),
            _ => "RIFF\0\0\0\0WAVEfmt "u8.ToArray().Concat(new byte[200]).ToArray(),
        };
        var path = Path.Combine(dir, "clip.ogg");
        File.WriteAllBytes(path, bytes);
        Assert.Null(OggLength.Seconds(path));
        // Even with nothing decodable, the length must be a finite number, zero or more.
        var length = AssetLibrary.AudioLength(path);
        Assert.True(length >= 0 && float.IsFinite(length));
    }
}
