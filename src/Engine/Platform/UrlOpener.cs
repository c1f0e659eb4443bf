using System.ComponentModel;
using System.Diagnostics;

namespace LittleWorlds.Engine;

/// <summary>
/// Hands an address to the operating system's opener (xdg-open, open, explorer.exe) as one argument, never
/// through a shell. Does not wait for the opener; its output goes to the log, never to our standard output.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    readonly GameLog log;
    readonly string openerOverride;

    /// <param name="opener">The program to run instead of the system's (tests); null for the system's.</param>
    public SystemUrlOpener(GameLog log = null, string opener = null)
    {
        this.log = log ?? new GameLog();
        openerOverride = opener;
    }

    /// <summary>The opener program of this operating system.</summary>
    /// <summary>
    /// An address the opener started for but then reported it could not open (it exited with an error). Raised on
    /// another thread, after <see cref="Open"/> has returned true.
    /// </summary>
    public event Action<string> Failed;

    public static string SystemOpener =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public bool Open(string url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.StartsWith('-') || GameLog.HasUnsafe(url))
        {
            log.Write($"Open address: refused {GameLog.Quote(url)}");
            return false;
        }
        var program = openerOverride ?? SystemOpener;
        var resolved = FindProgram(program);
        if (resolved == null)
        {
            log.Write($"Open address: '{program}' was not found, cannot open {GameLog.Quote(url)}");
            return false;
        }
        var psi = new ProcessStartInfo
        {
            FileName = resolved,
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        psi.ArgumentList.Add(url);
        try
        {
            var p = new Process { StartInfo = psi, EnableRaisingEvents = true };
            var name = System.IO.Path.GetFileName(program);
            p.OutputDataReceived += (_, e) => { if (!string.IsNullOrEmpty(e.Data)) log.Write($"{name}: {GameLog.Quote(e.Data)}"); };
            p.ErrorDataReceived += (_, e) => { if (!string.IsNullOrEmpty(e.Data)) log.Write($"{name}: {GameLog.Quote(e.Data)}"); };
            p.Exited += (_, _) =>
            {
                try
                {
                    // explorer.exe reports 1 even when it opened the address.
                    if (p.ExitCode != 0 && !OperatingSystem.IsWindows())
                    {
                        log.Write($"Open address: {name} exited with {p.ExitCode} for {GameLog.Quote(url)}");
                        Failed?.Invoke(url);
                    }
                }
                catch (InvalidOperationException) { }
            };
            if (!p.Start()) { log.Write($"Open address: '{program}' did not start"); return false; }
            // The opener must not read the driver's commands from our standard input.
            p.StandardInput.Close();
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            log.Write($"Open address: starting '{program}' failed: {GameLog.Quote(e.Message)}");
            return false;
        }
    }

    /// <summary>The full path of a program: as given when it holds a folder, else searched on PATH; null when absent.</summary>
    public static string FindProgram(string program)
    {
        if (string.IsNullOrEmpty(program)) return null;
        if (program.Contains(System.IO.Path.DirectorySeparatorChar) || program.Contains('/'))
            return File.Exists(program) ? System.IO.Path.GetFullPath(program) : null;
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        var exts = OperatingSystem.IsWindows()
            ? (Environment.GetEnvironmentVariable("PATHEXT") ?? ".EXE").Split(';').Prepend("")
            : new[] { "" };
        foreach (var dir in path.Split(System.IO.Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            foreach (var ext in exts)
            {
                string candidate;
                try { candidate = System.IO.Path.Combine(dir, program + ext); }
                catch (ArgumentException) { continue; }
                if (File.Exists(candidate)) return candidate;
            }
        }
        if (OperatingSystem.IsWindows())
        {
            var win = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), program);
            if (File.Exists(win)) return win;
        }
        return null;
    }
}
