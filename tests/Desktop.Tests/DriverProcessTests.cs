using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

/// <summary>Runs the built game as its own process under the driver, as a script would.</summary>
public class DriverProcessTests
{
    // Only a guard against a hung process; the run itself takes well under a second of work.
    static readonly TimeSpan AnswerLimit = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task A_headless_run_reaches_Home_after_the_start_up_wait_and_reads_the_store()
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "LittleWorlds.dll");
        Assert.True(File.Exists(dll), $"the game is not built next to the tests: {dll}");
        var dataDir = Directory.CreateTempSubdirectory("lw-driver-");
        try
        {
            var psi = new ProcessStartInfo(DotnetHost())
            {
                RedirectStandardInput = true,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
                StandardOutputEncoding = Encoding.UTF8,
            };
            foreach (var a in new[] { dll, "--headless", "--driver", "--data-dir", dataDir.FullName, "--seed", "1" })
                psi.ArgumentList.Add(a);
            using var game = Process.Start(psi)!;
            var stderr = new StringBuilder();
            game.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (stderr) stderr.AppendLine(e.Data); };
            game.BeginErrorReadLine();
            try
            {
                async Task<JsonElement> Send(string line)
                {
                    await game.StandardInput.WriteLineAsync(line);
                    await game.StandardInput.FlushAsync();
                    string answer;
                    try { answer = await game.StandardOutput.ReadLineAsync().WaitAsync(AnswerLimit); }
                    catch (TimeoutException) { answer = null; }
                    string Err() { lock (stderr) return stderr.ToString(); }
                    Assert.True(answer != null, $"no answer to {line}; standard error:\n{Err()}");
                    JsonElement parsed;
                    try { parsed = JsonDocument.Parse(answer).RootElement.Clone(); }
                    catch (JsonException) { throw new Xunit.Sdk.XunitException($"not a JSON answer to {line}: {answer}\n{Err()}"); }
                    Assert.True(parsed.GetProperty("ok").GetBoolean(), $"{line} -> {answer}");
                    return parsed;
                }

                var step = await Send("""{"cmd":"step","seconds":6}""");
                Assert.True(step.GetProperty("time").GetDouble() >= 5.99);

                var scene = await Send("""{"cmd":"scene"}""");
                Assert.Equal("Home", scene.GetProperty("scene").GetString());
                Assert.False(scene.GetProperty("loading").GetBoolean());

                // A fresh data directory: an absent key reads 0.
                var store = await Send("""{"cmd":"store","key":"s271"}""");
                Assert.Equal(0, store.GetProperty("value").GetInt32());
                Assert.Equal(JsonValueKind.Object, (await Send("""{"cmd":"store"}""")).GetProperty("values").ValueKind);

                await Send("""{"cmd":"quit"}""");
                Assert.True(game.WaitForExit((int)AnswerLimit.TotalMilliseconds), "the game did not exit after quit");
                Assert.Equal(0, game.ExitCode);
                Assert.Null(await game.StandardOutput.ReadLineAsync()); // nothing but answers on standard output
            }
            finally
            {
                if (!game.HasExited) game.Kill(entireProcessTree: true);
            }
        }
        finally
        {
            try { dataDir.Delete(recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>The dotnet host that runs these tests (set by the test runner), else the one on the path.</summary>
    internal static string DotnetHost()
    {
        var fromRunner = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromRunner) && File.Exists(fromRunner)) return fromRunner;
        var self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
