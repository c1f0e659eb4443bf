/*
 * Takes the example session out of the README, runs the built game with the arguments shown there,
 * sends the same commands and compares each answer with the printed one. Example cuts the text
 * into arguments, commands and answers; the test pairs the last two by position, and Matches walks
 * both JSON trees together. A change to the driver's answers or to the README's example therefore
 * has to be made in both places.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

/// <summary>The README's example driver session, run as it stands there against the built game.</summary>
public class ReadmeExampleTests
{
    static string Readme()
    {
        // Climbs from the test output folder. The solution file must lie beside the README, so a
        // README of some other folder on the way is passed over.
        for (var d = new DirectoryInfo(AppContext.BaseDirectory); d != null; d = d.Parent)
        {
            var path = Path.Combine(d.FullName, "README.md");
            if (File.Exists(path) && File.Exists(Path.Combine(d.FullName, "LittleWorlds.sln"))) return File.ReadAllText(path);
        }
        throw new FileNotFoundException("README.md of the repository");
    }

    /// <summary>The command line, the lines sent and the answers shown in the README's example.</summary>
    static (List<string> args, List<string> sent, List<string> answered) Example()
    {
        var text = Readme();
        int at = text.IndexOf("Example (`>` sent, `<` answered", StringComparison.Ordinal);
        Assert.True(at >= 0, "the README has no driver example");
        // The example is the first fenced block after the heading text. Lines in it without one of
        // the three prefixes are ignored.
        int start = text.IndexOf("```", at, StringComparison.Ordinal);
        int end = text.IndexOf("```", start + 3, StringComparison.Ordinal);
        var lines = text[(start + 3)..end].Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.Length > 0).ToList();
        // Single throws unless the block has exactly one command line.
        var command = lines.Single(l => l.StartsWith("$ "));
        // Keeps what follows the lone double dash: "$ run -- --seed 1" gives "--seed" and "1". The
        // split is at spaces, so an argument in the example can't contain one.
        var args = command[(command.IndexOf(" -- ", StringComparison.Ordinal) + 4)..].Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
        return (args, lines.Where(l => l.StartsWith("> ")).Select(l => l[2..]).ToList(), lines.Where(l => l.StartsWith("< ")).Select(l => l[2..]).ToList());
    }

    [Fact]
    public async Task The_readme_driver_example_answers_as_shown()
    {
        var (args, sent, answered) = Example();
        Assert.Equal(sent.Count, answered.Count);
        var dll = Path.Combine(AppContext.BaseDirectory, "LittleWorlds.dll");
        var data = Directory.CreateTempSubdirectory("lw-readme-");
        try
        {
            int dirAt = args.IndexOf("--data-dir");
            Assert.True(dirAt >= 0, "the example names its data folder");
            // The README's folder is swapped for an empty temporary one, so the answers don't
            // depend on progress saved earlier.
            args[dirAt + 1] = data.FullName;

            var psi = new ProcessStartInfo(DriverProcessTests.DotnetHost())
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                StandardOutputEncoding = Encoding.UTF8,
            };
            psi.ArgumentList.Add(dll);
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var game = Process.Start(psi)!;
            // Reading starts before anything is sent, so a full error pipe can't stall the game.
            // The text is awaited only if the counts differ.
            var stderr = game.StandardError.ReadToEndAsync();
            foreach (var line in sent) await game.StandardInput.WriteLineAsync(line);
            // Every command is already written by now; closing the input tells the game that no
            // more will come.
            game.StandardInput.Close();
            var stdout = await game.StandardOutput.ReadToEndAsync().WaitAsync(TimeSpan.FromSeconds(120));
            await game.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));

            var got = stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')).ToList();
            Assert.True(got.Count == answered.Count, $"{got.Count} answers for {answered.Count} shown:\n{stdout}\n{await stderr}");
            for (int i = 0; i < got.Count; i++)
            {
                using var want = JsonDocument.Parse(answered[i]);
                using var actual = JsonDocument.Parse(got[i]);
                Matches(want.RootElement, actual.RootElement, $"{sent[i]} -> {got[i]} (README: {answered[i]})");
            }
            Assert.Equal(0, game.ExitCode);
        }
        finally { data.Delete(true); }
    }

    /// <summary>The same members and values; a text with "…" in the README stands for any text in its place.</summary>
    static void Matches(JsonElement want, JsonElement actual, string where)
    {
        // True, False and Null are kinds of their own, so this line compares them fully and the
        // switch needs no case for them.
        Assert.True(want.ValueKind == actual.ValueKind, where);
        switch (want.ValueKind)
        {
            case JsonValueKind.Object:
                // Compares the names as sequences, so a missing, extra or reordered member fails.
                Assert.Equal(want.EnumerateObject().Select(p => p.Name), actual.EnumerateObject().Select(p => p.Name));
                foreach (var p in want.EnumerateObject()) Matches(p.Value, actual.GetProperty(p.Name), where);
                break;
            case JsonValueKind.Array:
                Assert.Equal(want.GetArrayLength(), actual.GetArrayLength());
                for (int i = 0; i < want.GetArrayLength(); i++) Matches(want[i], actual[i], where);
                break;
            case JsonValueKind.String:
                var w = want.GetString();
                var a = actual.GetString();
                // Only the first "…" is a gap: "ab…yz" accepts "ab123yz", since the text before it
                // must begin the answer and the text after it must end it.
                int gap = w.IndexOf('…');
                if (gap < 0) Assert.True(w == a, where);
                else Assert.True(a.StartsWith(w[..gap], StringComparison.Ordinal) && a.EndsWith(w[(gap + 1)..], StringComparison.Ordinal), where);
                break;
            case JsonValueKind.Number:
                // Compared by value, so 6 and 6.0 count as equal.
                Assert.True(want.GetDouble() == actual.GetDouble(), where);
                break;
        }
    }
}
