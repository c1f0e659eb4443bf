using System.Diagnostics;

namespace LittleWorlds.Game.Tests;

/// <summary>The checkout the tests run from (the folder above the test build that holds LittleWorlds.sln), and its Python tools.</summary>
static class Repo
{
    public static readonly string Root = Find();

    static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "LittleWorlds.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("No folder with LittleWorlds.sln above " + AppContext.BaseDirectory);
    }

    /// <summary>Runs python3 with the arguments (in <paramref name="workingDirectory"/> when given) to its end.</summary>
    public static (int code, string output, string errors) Python(string workingDirectory, params string[] args)
    {
        var psi = new ProcessStartInfo("python3") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (workingDirectory != null) psi.WorkingDirectory = workingDirectory;
        foreach (var a in args) psi.ArgumentList.Add(a);
        psi.Environment["PYTHONDONTWRITEBYTECODE"] = "1";
        Process p;
        try { p = Process.Start(psi)!; }
        catch (System.ComponentModel.Win32Exception e) { throw new InvalidOperationException("these tests need python3 on PATH: " + e.Message); }
        using (p)
        {
            var errors = p.StandardError.ReadToEndAsync();
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            return (p.ExitCode, output, errors.Result);
        }
    }
}
