/*
 * Answers HTTP requests on the loopback address, with one accept loop and a separate task for each
 * connection. Start binds the port and launches AcceptLoop, which hands each client to Serve.
 * Serve reads the request head, has Route turn method and target into an answer, and writes that
 * with Respond. Options is consulted again for each request, so changing its reply, status or
 * delay on a running server affects later answers. The stop token, shared by the loop and the
 * connections, ends them on Dispose.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace LittleWorlds.Tools.ConfigServer;

/// <summary>What the development server answers.</summary>
public sealed class ServerOptions
{
    /// <summary>Port on 127.0.0.1; 0 takes any free one.</summary>
    public int Port = 8060;
    /// <summary>The configuration reply, used when no reply file is given.</summary>
    public string Reply = "60&&&0&&&0&&&0&&&0&&&0&&&&&&none&&&0&&&&&&&&&0&&&1&&&0";
    /// <summary>A file holding the reply, read again at every request so it can be edited while running.</summary>
    public string ReplyFile;
    /// <summary>Seconds to wait before answering any request.</summary>
    public double DelaySeconds;
    /// <summary>Status of the configuration answers (200 sends the reply).</summary>
    public int Status = 200;
    /// <summary>When set, configuration answers are a 302 redirect to this address.</summary>
    public string Redirect;
    /// <summary>Folder served under /pictures/NAME.</summary>
    public string PicturesDir;
}

/// <summary>
/// A tiny HTTP/1.1 server on the loopback address that answers the game's configuration request and serves
/// pictures from a folder. One request per connection.
/// </summary>
public sealed class ConfigServer : IDisposable
{
    /// <summary>
    /// Matched exactly, including case, once the query is cut off: "/add/zivaro60.php?v=1" matches.
    /// </summary>
    public static readonly string[] ConfigPaths = { "/add/zivaro60.php", "/add/zivaromyket60.php", "/add/zivarogoogle.php" };
    const int MaxHeaderBytes = 16 * 1024;

    readonly TcpListener listener;
    /// <summary>
    /// Cancelled in Dispose; it ends the pending accept, head reads and configured delays.
    /// </summary>
    readonly CancellationTokenSource stop = new();
    Task acceptLoop;

    public ConfigServer(ServerOptions options)
    {
        Options = options ?? new ServerOptions();
        listener = new TcpListener(IPAddress.Loopback, Options.Port);
    }

    public ServerOptions Options { get; }
    /// <summary>
    /// Stays 0 until Start has bound the listener, so Address and Host are usable only after that.
    /// </summary>
    public int Port { get; private set; }
    public string Address => $"http://127.0.0.1:{Port}";
    /// <summary>Host and port, as the game's --config-host takes it.</summary>
    public string Host => $"127.0.0.1:{Port}";
    /// <summary>The request targets received (path and query), in order.</summary>
    public readonly ConcurrentQueue<string> Requests = new();
    /// <summary>
    /// Raised on the connection's own task before the response is written, so handlers can run
    /// concurrently.
    /// </summary>
    public event Action<string> Logged;

    public ConfigServer Start()
    {
        listener.Start();
        // With port 0 the system picks a number while binding, so it can be read only after the
        // listener has started.
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        acceptLoop = Task.Run(AcceptLoop);
        return this;
    }

    async Task AcceptLoop()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            // Cancellation arrives here as an exception; returning lets the loop task finish
            // normally, so Dispose can wait for it.
            try { client = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (Exception) { return; }
            // Not awaited, so a slow or delayed client does not hold up the next accept.
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                using var timeout = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
                // The ten seconds limit only the reading of the head. The delay below uses the
                // stop token instead, so a longer DelaySeconds still gets its answer.
                timeout.CancelAfter(TimeSpan.FromSeconds(10));
                var head = await ReadHead(stream, timeout.Token);
                if (head == null) return;
                var requestLine = head.Split("\r\n", 2)[0];
                var parts = requestLine.Split(' ');
                // "GET /pictures/p.png HTTP/1.1" splits into three parts; any other shape gets 400
                // and is not recorded in Requests.
                if (parts.Length != 3 || !parts[2].StartsWith("HTTP/"))
                {
                    await Respond(stream, 400, "text/plain", Encoding.UTF8.GetBytes("bad request"), null, false);
                    return;
                }
                var (method, target) = (parts[0], parts[1]);
                // Queued before the delay, so a caller can see that a request has arrived while
                // its answer is still pending.
                Requests.Enqueue(target);
                if (Options.DelaySeconds > 0) await Task.Delay(TimeSpan.FromSeconds(Options.DelaySeconds), stop.Token);
                var (status, type, body, location) = Route(method, target);
                Logged?.Invoke($"{method} {target} -> {status}");
                await Respond(stream, status, type, body, location, method == "HEAD");
            }
            catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
            {
            }
        }
    }

    /// <summary>
    /// Collects bytes until the blank line that ends the headers. All bytes so far are decoded
    /// again after each read, so a terminator split between two reads is still found. Returns null,
    /// and Serve closes without answering, if the client stops sending first or the buffer fills
    /// without a blank line.
    /// </summary>
    static async Task<string> ReadHead(NetworkStream stream, CancellationToken token)
    {
        var buffer = new byte[MaxHeaderBytes];
        int length = 0;
        while (length < buffer.Length)
        {
            int n = await stream.ReadAsync(buffer.AsMemory(length), token);
            if (n == 0) return null;
            length += n;
            var text = Encoding.ASCII.GetString(buffer, 0, length);
            if (text.Contains("\r\n\r\n")) return text;
        }
        return null;
    }

    (int status, string type, byte[] body, string location) Route(string method, string target)
    {
        if (method != "GET" && method != "HEAD") return (405, "text/plain", Encoding.UTF8.GetBytes("only GET"), null);
        var path = target.Split('?', 2)[0];
        if (Array.IndexOf(ConfigPaths, path) >= 0)
        {
            // Redirect takes precedence over Status, and Status over the reply: with a redirect
            // set and status 500, the answer is 302.
            if (!string.IsNullOrEmpty(Options.Redirect)) return (302, "text/plain", Array.Empty<byte>(), Options.Redirect);
            if (Options.Status != 200) return (Options.Status, "text/plain", Encoding.UTF8.GetBytes("error"), null);
            var reply = Options.ReplyFile != null ? File.ReadAllText(Options.ReplyFile) : Options.Reply ?? "";
            return (200, "text/plain; charset=utf-8", Encoding.UTF8.GetBytes(reply), null);
        }
        const string pictures = "/pictures/";
        if (path.StartsWith(pictures) && Options.PicturesDir != null)
        {
            // Unescaped before the name is checked, so "a%2Fb.png" is tested as "a/b.png" and
            // refused.
            var file = PictureFile(Uri.UnescapeDataString(path[pictures.Length..]));
            if (file != null) return (200, ContentType(file), File.ReadAllBytes(file), null);
        }
        return (404, "text/plain", Encoding.UTF8.GetBytes("not found"), null);
    }

    /// <summary>A plain file name inside the pictures folder; null for anything else (sub-folders, dot names, '..').</summary>
    string PictureFile(string name)
    {
        if (name.Length == 0 || name.StartsWith('.') || name.IndexOfAny(new[] { '/', '\\', '\0' }) >= 0) return null;
        var root = Path.GetFullPath(Options.PicturesDir);
        var full = Path.GetFullPath(Path.Combine(root, name));
        // The separator added to the root matters: without it, a root "/pics" would also match
        // "/pics-old/a.png".
        if (!full.StartsWith(root.TrimEnd(Path.DirectorySeparatorChar) + Path.DirectorySeparatorChar, StringComparison.Ordinal)) return null;
        return File.Exists(full) ? full : null;
    }

    static string ContentType(string file) => Path.GetExtension(file).ToLowerInvariant() switch
    {
        ".png" => "image/png",
        ".jpg" or ".jpeg" => "image/jpeg",
        ".gif" => "image/gif",
        ".webp" => "image/webp",
        _ => "application/octet-stream",
    };

    /// <summary>
    /// Builds the reason phrase from the enum name, with a space wherever a capital follows a small
    /// letter: 404 is "NotFound" and becomes "Not Found", while "OK" stays whole. Codes the enum
    /// lacks get "Status".
    /// </summary>
    static string Reason(int status)
    {
        if (!Enum.IsDefined(typeof(HttpStatusCode), status)) return "Status";
        var name = ((HttpStatusCode)status).ToString();
        var sb = new StringBuilder();
        for (int i = 0; i < name.Length; i++)
        {
            if (i > 0 && char.IsUpper(name[i]) && char.IsLower(name[i - 1])) sb.Append(' ');
            sb.Append(name[i]);
        }
        return sb.ToString();
    }

    /// <summary>
    /// Content-Length gives the full body size even for HEAD, where the body itself is left out.
    /// "Connection: close" matches Serve, which disposes the client after one answer.
    /// </summary>
    static async Task Respond(NetworkStream stream, int status, string type, byte[] body, string location, bool headOnly)
    {
        var head = new StringBuilder();
        head.Append($"HTTP/1.1 {status} {Reason(status)}\r\n");
        head.Append($"Content-Type: {type}\r\n");
        head.Append($"Content-Length: {body.Length}\r\n");
        if (location != null) head.Append($"Location: {location}\r\n");
        head.Append("Cache-Control: no-store\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head.ToString()));
        if (!headOnly) await stream.WriteAsync(body);
        await stream.FlushAsync();
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        // Null if Start was never called. Waits at most a second for the accept loop; connection
        // tasks are not waited for.
        try { acceptLoop?.Wait(TimeSpan.FromSeconds(1)); } catch (AggregateException) { }
    }
}
