using System.Globalization;

namespace LittleWorlds.Engine;

/// <summary>The folders where the game keeps the user's data (progress, log) and settings.</summary>
public static class PlatformPaths
{
    public const string AppFolder = "LittleWorlds";

    public enum OsKind { Linux, Windows, MacOS }

    public static OsKind CurrentOs =>
        OperatingSystem.IsWindows() ? OsKind.Windows : OperatingSystem.IsMacOS() ? OsKind.MacOS : OsKind.Linux;

    /// <summary>The data folder, made when missing.</summary>
    public static string DataDirectory() => Ensure(DataDirectory(CurrentOs, Environment.GetEnvironmentVariable, Home()));

    /// <summary>The settings folder, made when missing.</summary>
    public static string ConfigDirectory() => Ensure(ConfigDirectory(CurrentOs, Environment.GetEnvironmentVariable, Home()));

    /// <summary>This machine's data folder, not made (for messages about it).</summary>
    public static string DefaultDataDirectory() => DataDirectory(CurrentOs, Environment.GetEnvironmentVariable, Home());

    /// <summary>This machine's settings folder, not made.</summary>
    public static string DefaultConfigDirectory() => ConfigDirectory(CurrentOs, Environment.GetEnvironmentVariable, Home());

    /// <summary>The data folder for an operating system, environment and home folder (not made).</summary>
    public static string DataDirectory(OsKind os, Func<string, string> env, string home) => os switch
    {
        OsKind.Windows => Path.Combine(AppData(env, home), AppFolder),
        OsKind.MacOS => Path.Combine(home, "Library", "Application Support", AppFolder),
        _ => Path.Combine(Xdg(env, "XDG_DATA_HOME") ?? Path.Combine(home, ".local", "share"), AppFolder),
    };

    /// <summary>The settings folder for an operating system, environment and home folder (not made).</summary>
    public static string ConfigDirectory(OsKind os, Func<string, string> env, string home) => os switch
    {
        OsKind.Windows => Path.Combine(AppData(env, home), AppFolder),
        OsKind.MacOS => Path.Combine(home, "Library", "Application Support", AppFolder),
        _ => Path.Combine(Xdg(env, "XDG_CONFIG_HOME") ?? Path.Combine(home, ".config"), AppFolder),
    };

    /// <summary>The folder of data the game can make again (rasterised art), not made.</summary>
    public static string CacheDirectory() => CacheDirectory(CurrentOs, Environment.GetEnvironmentVariable, Home());

    /// <summary>The cache folder for an operating system, environment and home folder (not made).</summary>
    public static string CacheDirectory(OsKind os, Func<string, string> env, string home) => os switch
    {
        OsKind.Windows => Path.Combine(LocalAppData(env, home), AppFolder, "Cache"),
        OsKind.MacOS => Path.Combine(home, "Library", "Caches", AppFolder),
        _ => Path.Combine(Xdg(env, "XDG_CACHE_HOME") ?? Path.Combine(home, ".cache"), AppFolder),
    };

    public static string Ensure(string dir)
    {
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>
    /// Set when there is no home folder (HOME unset or missing): the folders are then under the system's temporary
    /// folder, in one of this user's own, which is lost at reboot. Says so in words for the log and standard error.
    /// </summary>
    public static string HomeWarning { get; private set; }

    static string Home()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrEmpty(home)) home = Environment.GetEnvironmentVariable("HOME");
        if (!string.IsNullOrEmpty(home) && Directory.Exists(home)) return home;
        var user = string.Concat((Environment.UserName ?? "user").Where(char.IsAsciiLetterOrDigit));
        var own = Path.Combine(Path.GetTempPath(), $"LittleWorlds-{(user.Length > 0 ? user : "user")}");
        try
        {
            // Only this user may read it: the temporary folder is shared.
            if (!OperatingSystem.IsWindows()) Directory.CreateDirectory(own, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            else Directory.CreateDirectory(own);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        HomeWarning = $"There is no home folder ({(string.IsNullOrEmpty(home) ? "HOME is not set" : $"'{home}' does not exist")}): "
            + $"progress, settings and the log are kept under '{own}', which is lost when the computer restarts. "
            + "Set HOME, or give --data-dir a lasting folder.";
        return own;
    }

    // XDG folders must be absolute; a relative value is ignored.
    static string Xdg(Func<string, string> env, string name)
    {
        var v = env(name);
        return !string.IsNullOrEmpty(v) && Path.IsPathRooted(v) ? v : null;
    }

    static string LocalAppData(Func<string, string> env, string home)
    {
        var v = env("LOCALAPPDATA");
        return !string.IsNullOrEmpty(v) ? v : Path.Combine(home, "AppData", "Local");
    }

    static string AppData(Func<string, string> env, string home)
    {
        var v = env("APPDATA");
        return !string.IsNullOrEmpty(v) ? v : Path.Combine(home, "AppData", "Roaming");
    }
}

/// <summary>Writes the log's lines to "littleworlds.log" in a folder, each with its time; the file starts over when it has grown past a limit.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "littleworlds.log";
    public const long MaxBytesAtStart = 4 * 1024 * 1024;

    StreamWriter writer;
    FileStream stream;
    readonly TextWriter notices;
    readonly long maxBytes;
    readonly object gate = new();
    bool closed;

    LogFile(string path, FileStream stream, StreamWriter writer, TextWriter notices, long maxBytes)
    {
        Path = path; this.stream = stream; this.writer = writer; this.notices = notices; this.maxBytes = maxBytes;
    }

    public string Path { get; }

    /// <summary>Adds the file as a sink of the log; null (and a line on standard error) when the file cannot be opened.</summary>
    /// <param name="notices">Where a problem with the file itself is told (standard error when null).</param>
    public static LogFile Attach(GameLog log, string dir, long maxBytesAtStart = MaxBytesAtStart, TextWriter notices = null)
    {
        var path = System.IO.Path.Combine(dir, FileName);
        try
        {
            Directory.CreateDirectory(dir);
            var fresh = File.Exists(path) && new FileInfo(path).Length > maxBytesAtStart;
            var stream = new FileStream(path, fresh ? FileMode.Create : FileMode.Append, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
            var w = new StreamWriter(stream) { AutoFlush = true };
            var file = new LogFile(path, stream, w, notices, maxBytesAtStart);
            log.AddSink(file.Write);
            if (fresh) file.Write($"Log file '{path}' had grown past {maxBytesAtStart} bytes; started over");
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            try { (notices ?? Console.Error).WriteLine($"Log file '{path}' cannot be written ({e.Message}); logging to standard error only"); } catch (Exception) { }
            return null;
        }
    }

    /// <summary>Adds standard error as a sink of the log.</summary>
    public static void AttachStandardError(GameLog log) => log.AddSink(line => Console.Error.WriteLine(line));

    /// <summary>A write that fails (a full disk, a removed drive) stops the file for the rest of the run, with one
    /// line on standard error; the game goes on and its exit code stays its own.</summary>
    void Write(string line)
    {
        lock (gate)
        {
            if (closed) return;
            try
            {
                // Bounded at all times, not only at start: past the limit the file starts over.
                if (stream.Position > maxBytes)
                {
                    writer.Dispose();
                    stream = new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete);
                    writer = new StreamWriter(stream) { AutoFlush = true };
                    writer.WriteLine($"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} Log file '{Path}' had grown past {maxBytes} bytes; started over");
                }
                writer.WriteLine($"{DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture)} {line}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                Close();
                try { (notices ?? Console.Error).WriteLine($"Log file '{Path}' cannot be written ({e.Message}); logging to standard error only"); } catch (Exception) { }
            }
        }
    }

    public void Dispose()
    {
        lock (gate) Close();
    }

    void Close()
    {
        if (closed) return;
        closed = true;
        // Text that could not be written stays in the writer's buffer; the stream is closed without it.
        try { writer.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            try { writer.BaseStream.Dispose(); } catch (Exception) { }
        }
    }
}
