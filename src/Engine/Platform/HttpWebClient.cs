using System.Net;
using System.Text;
using SkiaSharp;

namespace LittleWorlds.Engine;

/// <summary>
/// Bounds on one request: how long it may take and how much it may bring back. The game never waits for a request
/// (start-up goes on after its own wait), so the bound is generous: a slow server's late reply is still used.
/// </summary>
public sealed class HttpLimits
{
    public TimeSpan ConnectTimeout = TimeSpan.FromSeconds(10);
    /// <summary>The whole request, from sending to the last byte of the body.</summary>
    public TimeSpan RequestTimeout = TimeSpan.FromSeconds(30);
    public int MaxTextBytes = 64 * 1024;
    public int MaxImageBytes = 4 * 1024 * 1024;
    /// <summary>Largest decoded picture, in pixels (a small file can unpack to a huge bitmap).</summary>
    public long MaxImagePixels = 4096L * 4096L;
    public int MaxRedirects = 5;
}

/// <summary>
/// GET requests over System.Net.Http. Each request runs as a task; its outcome is published once, when it is
/// complete, and read on the main thread through <see cref="WebRequest"/>.
/// </summary>
public sealed class HttpWebClient : IWebClient, IDisposable
{
    readonly HttpClient http;
    readonly GameLog log;
    readonly CancellationTokenSource shutdown = new();

    public HttpWebClient(GameLog log, HttpLimits limits = null)
    {
        this.log = log;
        Limits = limits ?? new HttpLimits();
        var handler = new SocketsHttpHandler
        {
            ConnectTimeout = Limits.ConnectTimeout,
            // Redirects are followed by hand, so that only http and https targets are ever fetched.
            AllowAutoRedirect = false,
            AutomaticDecompression = DecompressionMethods.None,
            UseCookies = false,
        };
        http = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        http.DefaultRequestHeaders.UserAgent.ParseAdd("LittleWorlds/1.0");
    }

    public HttpLimits Limits { get; }

    public WebRequest GetText(string url) => Start(url, image: false);
    public WebRequest GetTexture(string url) => Start(url, image: true);

    HttpGetRequest Start(string url, bool image)
    {
        var request = new HttpGetRequest(url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || !IsWebScheme(uri))
        {
            request.Finish(0, error: $"not an http or https address: '{url}'");
            return request;
        }
        _ = Task.Run(() => Run(request, uri, image));
        return request;
    }

    static bool IsWebScheme(Uri uri) => uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;

    async Task Run(HttpGetRequest request, Uri uri, bool image)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(shutdown.Token);
        timeout.CancelAfter(Limits.RequestTimeout);
        var token = timeout.Token;
        try
        {
            for (int hop = 0; ; hop++)
            {
                using var message = new HttpRequestMessage(HttpMethod.Get, uri);
                using var response = await http.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
                int code = (int)response.StatusCode;
                if (code is >= 300 and < 400 && response.Headers.Location != null)
                {
                    var next = response.Headers.Location.IsAbsoluteUri ? response.Headers.Location : new Uri(uri, response.Headers.Location);
                    if (!IsWebScheme(next))
                    {
                        log?.Write($"GET {GameLog.Quote(request.Url)}: redirect to a '{next.Scheme}' address refused");
                        request.Finish(code, error: $"redirect to a '{next.Scheme}' address is not followed");
                        return;
                    }
                    if (hop >= Limits.MaxRedirects) { request.Finish(code, error: $"more than {Limits.MaxRedirects} redirects"); return; }
                    uri = next;
                    continue;
                }
                if (!response.IsSuccessStatusCode)
                {
                    request.Finish(code, error: $"HTTP/{response.Version.Major}.{response.Version.Minor} {code} {response.ReasonPhrase}".TrimEnd());
                    return;
                }
                int cap = image ? Limits.MaxImageBytes : Limits.MaxTextBytes;
                var body = await ReadCapped(response.Content, cap, token).ConfigureAwait(false);
                if (body == null) { request.Finish(code, error: $"reply larger than {cap} bytes"); return; }
                if (image)
                {
                    var texture = DecodeImage(body, Limits.MaxImagePixels, out var why);
                    if (texture == null) request.Finish(code, error: why);
                    else request.Finish(code, texture: texture);
                }
                else request.Finish(code, text: DecodeText(body, response.Content.Headers.ContentType?.CharSet));
                return;
            }
        }
        catch (OperationCanceledException) when (!shutdown.IsCancellationRequested)
        {
            request.Finish(0, error: $"request timed out after {Limits.RequestTimeout.TotalSeconds:0.###} s");
        }
        catch (Exception e)
        {
            request.Finish(0, error: e.Message);
        }
    }

    /// <summary>The whole body, or null when it is longer than the cap (reading stops there).</summary>
    static async Task<byte[]> ReadCapped(HttpContent content, int cap, CancellationToken token)
    {
        if (content.Headers.ContentLength is long declared && declared > cap) return null;
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        while (true)
        {
            int n = await stream.ReadAsync(chunk, token).ConfigureAwait(false);
            if (n == 0) return buffer.ToArray();
            if (buffer.Length + n > cap) return null;
            buffer.Write(chunk, 0, n);
        }
    }

    static string DecodeText(byte[] body, string charset)
    {
        Encoding encoding = Encoding.UTF8;
        if (!string.IsNullOrEmpty(charset))
        {
            try { encoding = Encoding.GetEncoding(charset.Trim('"')); }
            catch (ArgumentException) { }
        }
        using var reader = new StreamReader(new MemoryStream(body), encoding, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    /// <summary>Decodes a picture into straight-alpha RGBA rows from the top; null with a reason when it is not one.</summary>
    public static Texture2D DecodeImage(byte[] data, long maxPixels, out string error)
    {
        error = null;
        using var codec = SKCodec.Create(new SKMemoryStream(data));
        if (codec == null) { error = "not an image"; return null; }
        var (w, h) = (codec.Info.Width, codec.Info.Height);
        if (w <= 0 || h <= 0) { error = "not an image"; return null; }
        if ((long)w * h > maxPixels) { error = $"picture of {w}x{h} pixels is too large"; return null; }
        var info = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = SKBitmap.Decode(codec, info);
        if (bitmap == null) { error = "not an image"; return null; }
        var pixels = new byte[w * h * 4];
        var span = bitmap.GetPixelSpan();
        int rowBytes = bitmap.RowBytes;
        for (int y = 0; y < h; y++)
            span.Slice(y * rowBytes, w * 4).CopyTo(pixels.AsSpan(y * w * 4, w * 4));
        return new Texture2D(w, h, pixels);
    }

    public void Dispose()
    {
        shutdown.Cancel();
        http.Dispose();
    }
}

/// <summary>One GET in flight. The worker fills the outcome and then raises the done flag; readers test IsDone first.</summary>
public sealed class HttpGetRequest : WebRequest
{
    volatile bool done;
    string error, text;
    long code;
    Texture2D texture;

    public HttpGetRequest(string url) { Url = url; }

    public override bool IsDone => done;
    public override string Error => done ? error : null;
    public override long ResponseCode => done ? code : 0;
    public override string Text => done ? text : null;
    public override Texture2D Texture => done ? texture : null;

    internal void Finish(long responseCode, string error = null, string text = null, Texture2D texture = null)
    {
        code = responseCode;
        this.error = error;
        this.text = text;
        this.texture = texture;
        done = true;
    }
}
