/*
 * Starts a child process with all three standard streams redirected and talks to it line by line:
 * Send writes one command, then takes the next output line as its JSON answer. Answers are matched
 * to commands by order alone, so a Send must finish before the next begins. Standard error is
 * gathered in the background, and failure messages quote it.
 */
using System.Diagnostics;
using System.Text;
using System.Text.Json;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

/// <summary>The game started as its own process with the driver: send a command, get its answer (which must be ok).</summary>
public sealed class DriverClient : IDisposable
{
    // Only a guard against a hung process.
    public static readonly TimeSpan AnswerLimit = TimeSpan.FromSeconds(60);

    readonly StringBuilder stderr = new();

    public DriverClient(ProcessStartInfo psi)
    {
        psi.RedirectStandardInput = psi.RedirectStandardOutput = psi.RedirectStandardError = true;
        psi.UseShellExecute = false;
        psi.StandardOutputEncoding = Encoding.UTF8;
        Process = Process.Start(psi)!;
        // Runs on another thread, hence the lock shared with Errors. Data is null when the stream
        // ends.
        Process.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (stderr) stderr.AppendLine(e.Data); };
        Process.BeginErrorReadLine();
    }

    public Process Process { get; }

    public string Errors { get { lock (stderr) return stderr.ToString(); } }

    public async Task<JsonElement> Send(string line)
    {
        await Process.StandardInput.WriteLineAsync(line);
        await Process.StandardInput.FlushAsync();
        string answer;
        // A closed output also reads as null, so an early exit and a timeout fail in the same
        // assertion.
        try { answer = await Process.StandardOutput.ReadLineAsync().WaitAsync(AnswerLimit); }
        catch (TimeoutException) { answer = null; }
        Assert.True(answer != null, $"no answer to {line}; standard error:\n{Errors}");
        JsonElement parsed;
        // Clone keeps the element usable apart from its document.
        try { parsed = JsonDocument.Parse(answer).RootElement.Clone(); }
        catch (JsonException) { throw new Xunit.Sdk.XunitException($"not a JSON answer to {line}: {answer}\n{Errors}"); }
        Assert.True(parsed.GetProperty("ok").GetBoolean(), $"{line} -> {answer}");
        return parsed;
    }

    public void Dispose()
    {
        if (!Process.HasExited) Process.Kill(entireProcessTree: true);
        Process.Dispose();
    }
}
