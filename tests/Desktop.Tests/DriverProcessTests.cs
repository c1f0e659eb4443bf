using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

/// <summary>Runs the built game as its own process under the driver, as a script would.</summary>
public class DriverProcessTests
{
    // Only a guard against a hung process; the run itself takes well under a second of work.
    static readonly TimeSpan AnswerLimit = DriverClient.AnswerLimit;

    [Fact]
    public async Task A_headless_run_reaches_Home_after_the_start_up_wait_and_reads_the_store()
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "LittleWorlds.dll");
        Assert.True(File.Exists(dll), $"the game is not built next to the tests: {dll}");
        var dataDir = Directory.CreateTempSubdirectory("lw-driver-");
        try
        {
            var psi = new ProcessStartInfo(DotnetHost());
            foreach (var a in new[] { dll, "--headless", "--driver", "--data-dir", dataDir.FullName, "--seed", "1" })
                psi.ArgumentList.Add(a);
            using var client = new DriverClient(psi);
            var game = client.Process;
            var Send = client.Send;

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
