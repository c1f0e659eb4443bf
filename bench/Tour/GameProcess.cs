/*
 * Starts the game as a child process and exchanges one line of JSON per command with it. A
 * background thread moves its standard output into a blocking collection, from which Send takes
 * answers with a time limit; an error callback writes the log and keeps its latest lines, both
 * under the lock on tail. Answers are matched to commands by order alone, so calls to Send must
 * not overlap. Dispose asks the game to quit, kills it if it lingers, and closes the log last.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace LittleWorlds.Tour;

/// <summary>
/// The built game as its own process with --driver and a fresh data folder; in its window (under xvfb-run when there
/// is no display) unless headless. Its standard error goes to a log file beside the data folder.
/// </summary>
public sealed class GameProcess : IGameLink
{
    /// <summary>Longest wait for one answer; only a guard against a hung game.</summary>
    public static TimeSpan AnswerLimit = TimeSpan.FromSeconds(90);

    readonly Process process;
    readonly BlockingCollection<string> answers = new();
    /// <summary>
    /// Holds at most the last 200 error lines. It is also the lock object that guards logFile.
    /// </summary>
    readonly Queue<string> tail = new();
    readonly StreamWriter logFile;
    readonly string name;

    /// <param name="cacheHome">The game's cache folder (where it keeps rasterised art); null for the user's own.</param>
    public GameProcess(string gameDll, string dataDir, string logPath, bool headless, bool ads = false, string cacheHome = null,
        (int w, int h)? size = null)
    {
        if (!File.Exists(gameDll)) throw new FileNotFoundException($"the game is not built at '{gameDll}'", gameDll);
        HasWindow = !headless;
        name = Path.GetFileName(dataDir);
        Directory.CreateDirectory(dataDir);
        // A published program (the package's executable) runs by itself; a built assembly through the dotnet host.
        var gameArgs = gameDll.EndsWith(".dll", StringComparison.OrdinalIgnoreCase)
            ? new List<string> { DotnetHost(), gameDll } : new List<string> { Path.GetFullPath(gameDll) };
        gameArgs.AddRange(new[] { "--driver", "--data-dir", dataDir, "--seed", "1" });
        if (headless) gameArgs.Add("--headless");
        if (!ads) gameArgs.Add("--no-ads");
        // A null size does not match this pattern, so the option is then left out.
        if (size is var (sw, sh)) { gameArgs.Add("--size"); gameArgs.Add($"{sw}x{sh}"); }
        var command = gameArgs;
        if (!headless && !HasDisplay())
        {
            if (FindOnPath("xvfb-run") == null)
                throw new InvalidOperationException("no display and no xvfb-run: run under xvfb-run, or with --headless");
            // The virtual screen is never smaller than 1280x720 but grows with the window, each
            // side by itself: 800x1000 gives 1280x1000.
            var (xw, xh) = size ?? (1280, 720);
            command = new List<string> { "xvfb-run", "-a", "-s", $"-screen 0 {Math.Max(xw, 1280)}x{Math.Max(xh, 720)}x24 -noreset" };
            command.AddRange(gameArgs);
        }
        var psi = new ProcessStartInfo(command[0])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            StandardOutputEncoding = Encoding.UTF8,
            StandardErrorEncoding = Encoding.UTF8,
        };
        foreach (var a in command.Skip(1)) psi.ArgumentList.Add(a);
        if (cacheHome != null) psi.Environment["XDG_CACHE_HOME"] = cacheHome;
        // Opened before the process starts, so the error callback has somewhere to write from its
        // first line. AutoFlush puts each line on disk even if the tour ends abruptly.
        logFile = new StreamWriter(logPath, append: false, Encoding.UTF8) { AutoFlush = true };
        process = Process.Start(psi) ?? throw new InvalidOperationException($"could not start {command[0]}");
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data == null) return;
            lock (tail)
            {
                tail.Enqueue(e.Data);
                while (tail.Count > 200) tail.Dequeue();
                logFile.WriteLine(e.Data);
            }
        };
        process.BeginErrorReadLine();
        // ReadLine blocks without a limit; doing it on its own thread is what lets Send give up
        // after AnswerLimit. Completing the collection wakes a waiting Send as soon as the output
        // ends.
        var reader = new Thread(() =>
        {
            try
            {
                string line;
                while ((line = process.StandardOutput.ReadLine()) != null) answers.Add(line);
            }
            catch (IOException) { }
            finally { answers.CompleteAdding(); }
        }) { IsBackground = true, Name = "game answers" };
        reader.Start();
    }

    public bool HasWindow { get; }

    public JsonElement Send(string command)
    {
        try
        {
            process.StandardInput.WriteLine(command);
            process.StandardInput.Flush();
        }
        catch (IOException) { throw new GameLost(Gone()); }
        string answer;
        try
        {
            if (!answers.TryTake(out answer, AnswerLimit)) throw new GameLost($"no answer to {command} within {AnswerLimit.TotalSeconds:0} s");
        }
        catch (InvalidOperationException) { throw new GameLost(Gone()); }
        try
        {
            using var doc = JsonDocument.Parse(answer);
            // Cloned because the element would be unusable once its document is disposed.
            return doc.RootElement.Clone();
        }
        catch (JsonException) { throw new GameLost($"not a JSON answer to {command}: {answer}"); }
    }

    /// <summary>
    /// The pipe can close shortly before the process has ended, so this waits up to 5 s; ExitCode
    /// can be read only after the exit.
    /// </summary>
    string Gone()
    {
        process.WaitForExit(5000);
        return process.HasExited ? $"the game exited with code {process.ExitCode}" : "the game stopped reading its input";
    }

    public IReadOnlyList<string> LastLogLines(int count)
    {
        // Copies under the lock, as the callback may be adding lines. With 200 lines kept and a
        // count of 20 it skips 180; with fewer than asked it returns them all.
        lock (tail) return tail.Skip(Math.Max(0, tail.Count - count)).ToList();
    }

    public void Dispose()
    {
        try
        {
            if (!process.HasExited)
            {
                try
                {
                    process.StandardInput.WriteLine("""{"cmd":"quit"}""");
                    process.StandardInput.Close();
                }
                catch (IOException) { }
                // Under xvfb-run the game is a child of the wrapper, so the whole tree has to be
                // killed.
                if (!process.WaitForExit(10_000)) process.Kill(entireProcessTree: true);
            }
            // Without a time limit this also waits for the redirected error stream to end, so the
            // last lines reach the log before it is closed.
            process.WaitForExit();
        }
        catch (InvalidOperationException) { }
        lock (tail) logFile.Dispose();
        process.Dispose();
    }

    /// <summary>
    /// Systems other than Linux count as having a display; on Linux either an X11 or a Wayland
    /// variable will do.
    /// </summary>
    static bool HasDisplay() => !OperatingSystem.IsLinux() ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    static string FindOnPath(string file)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var p = Path.Combine(dir, file);
            if (File.Exists(p)) return p;
        }
        return null;
    }

    /// <summary>
    /// Prefers the host named by the environment, then the current process if it is dotnet itself,
    /// then PATH. The bare name is the last resort and leaves the search to the process start.
    /// </summary>
    static string DotnetHost()
    {
        var env = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(env) && File.Exists(env)) return env;
        var main = Environment.ProcessPath;
        if (main != null && Path.GetFileNameWithoutExtension(main) == "dotnet") return main;
        return FindOnPath("dotnet") ?? "dotnet";
    }
}
