using System.Security.Cryptography;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>
/// The committed art is what the scripts in tools/art draw: every generator run over a copy of tools/ and
/// assets/svg leaves each picture byte for byte as committed, and writes no picture that is not committed.
/// A change to a shared piece (the character kit, the scene kit) that redraws another world's pictures shows here.
/// </summary>
public class ArtScriptsTests
{
    static void CopyTree(string from, string to)
    {
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            if (!dir.Contains("__pycache__")) Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            if (!file.Contains("__pycache__")) File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }

    static Dictionary<string, string> Hashes(string dir) =>
        Directory.EnumerateFiles(dir, "*.svg", SearchOption.AllDirectories).ToDictionary(
            f => Path.GetRelativePath(dir, f).Replace('\\', '/'), f => Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(f))));

    [Fact]
    public void Every_art_script_draws_the_committed_pictures_byte_for_byte()
    {
        var root = Repo.Root;
        var copy = Directory.CreateTempSubdirectory("lw-art-scripts-").FullName;
        try
        {
            CopyTree(Path.Combine(root, "tools"), Path.Combine(copy, "tools"));
            CopyTree(Path.Combine(root, "assets", "svg"), Path.Combine(copy, "assets", "svg"));
            var committed = Hashes(Path.Combine(root, "assets", "svg"));
            var scripts = Directory.EnumerateFiles(Path.Combine(copy, "tools", "art"), "make_*.py", SearchOption.AllDirectories).Order().ToList();
            Assert.NotEmpty(scripts);
            foreach (var script in scripts)
            {
                var (code, _, errors) = Repo.Python(copy, script);
                Assert.True(code == 0, $"{Path.GetRelativePath(copy, script)} failed ({code}):\n{errors}");
            }
            var drawn = Hashes(Path.Combine(copy, "assets", "svg"));
            var changed = drawn.Where(d => committed.TryGetValue(d.Key, out var h) ? h != d.Value : true)
                .Select(d => (committed.ContainsKey(d.Key) ? "redrawn differently: " : "not committed: ") + d.Key).Order().ToList();
            Assert.True(changed.Count == 0,
                $"{changed.Count} pictures differ from what tools/art draws (run the scripts and commit the pictures):\n"
                + string.Join("\n", changed.Take(40)));
        }
        finally { Directory.Delete(copy, true); }
    }
}
