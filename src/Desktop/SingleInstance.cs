using System.Net.Sockets;
using System.Security.Cryptography;
using System.Text;
using LittleWorlds.Engine;

namespace LittleWorlds.Desktop;

/// <summary>
/// One ordinary window per user and data folder: the first launch holds a lock file and listens on a local socket
/// in the user's runtime folder; a later launch finds the lock held, asks the first (over the socket) to bring its
/// window to the front, and ends. The lock goes with the process, so a crash leaves nothing stale. Runs with
/// another data folder (tests, a second profile), headless runs and driver runs are not counted.
/// </summary>
public sealed class SingleInstance : IDisposable
{
    const string RaiseMessage = "raise\n";
    readonly FileStream lockFile;
    readonly Socket listener;
    readonly string socketPath;
    volatile bool raise;

    SingleInstance(FileStream lockFile, Socket listener, string socketPath)
    {
        this.lockFile = lockFile;
        this.listener = listener;
        this.socketPath = socketPath;
        if (listener != null) new Thread(Listen) { IsBackground = true, Name = "second launches" }.Start();
    }

    /// <summary>True once after each later launch asked for the window.</summary>
    public bool TakeRaiseRequest()
    {
        if (!raise) return false;
        raise = false;
        return true;
    }

    /// <summary>
    /// Becomes the first launch for this data folder, or (null) tells the first one to come to the front. A folder
    /// that cannot be used lets the game start anyway.
    /// </summary>
    public static SingleInstance Claim(string dataDir, GameLog log, string runtimeDir = null)
    {
        string dir;
        try { dir = runtimeDir ?? RuntimeDirectory(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Single window: no runtime folder ({e.Message}); not checking for another launch");
            return new SingleInstance(null, null, null);
        }
        var key = Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Path.GetFullPath(dataDir)))).ToLowerInvariant()[..16];
        var lockPath = Path.Combine(dir, $"littleworlds-{key}.lock");
        var socketPath = Path.Combine(dir, $"littleworlds-{key}.sock");
        FileStream held;
        try { held = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None); }
        catch (IOException)
        {
            // Held by a running launch: hand over to it (it may still be opening its socket).
            for (int i = 0; i < 20; i++)
            {
                if (TrySend(socketPath)) { log.Write("Little Worlds is already running; its window was brought to the front"); return null; }
                Thread.Sleep(100);
            }
            log.Write("Little Worlds is already running (its window did not answer)");
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            log.Write($"Single window: the lock file cannot be made ({e.Message}); not checking for another launch");
            return new SingleInstance(null, null, null);
        }

        Socket listener = null;
        try
        {
            if (socketPath.Length < 100)
            {
                // Only the lock's holder gets here: an old socket file is stale.
                File.Delete(socketPath);
                listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                listener.Bind(new UnixDomainSocketEndPoint(socketPath));
                listener.Listen(4);
            }
        }
        catch (Exception e) when (e is SocketException or IOException or UnauthorizedAccessException or PlatformNotSupportedException)
        {
            log.Write($"Single window: cannot listen for later launches ({e.Message})");
            listener?.Dispose();
            listener = null;
        }
        return new SingleInstance(held, listener, listener != null ? socketPath : null);
    }

    static bool TrySend(string socketPath)
    {
        try
        {
            using var s = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            s.Connect(new UnixDomainSocketEndPoint(socketPath));
            s.Send(Encoding.ASCII.GetBytes(RaiseMessage));
            return true;
        }
        catch (Exception e) when (e is SocketException or IOException or PlatformNotSupportedException) { return false; }
    }

    void Listen()
    {
        var buffer = new byte[16];
        while (true)
        {
            try
            {
                using var client = listener.Accept();
                client.ReceiveTimeout = 2000;
                int n = client.Receive(buffer);
                if (n > 0 && Encoding.ASCII.GetString(buffer, 0, n).StartsWith("raise", StringComparison.Ordinal)) raise = true;
            }
            catch (SocketException) { }
            catch (ObjectDisposedException) { return; }
        }
    }

    /// <summary>The user's runtime folder ($XDG_RUNTIME_DIR), else a private folder of the user's in the temporary folder.</summary>
    static string RuntimeDirectory()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) && Directory.Exists(xdg)) return xdg;
        var dir = Path.Combine(Path.GetTempPath(), "LittleWorlds-" + Environment.UserName);
        if (OperatingSystem.IsWindows()) return Directory.CreateDirectory(dir).FullName;
        Directory.CreateDirectory(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return dir;
    }

    public void Dispose()
    {
        try { listener?.Dispose(); } catch (Exception) { }
        if (socketPath != null) try { File.Delete(socketPath); } catch (Exception) { }
        lockFile?.Dispose();
    }
}
