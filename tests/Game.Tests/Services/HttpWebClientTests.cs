/*
 * Exercises HttpWebClient over loopback: pictures, redirects, size caps, time-outs and refused
 * addresses. Requests run in the background, so tests pass them through GatedWebClient.WaitFor
 * before reading a result. Most use a ConfigServer created per test, whose Options are changed
 * before the request is sent. The second class talks raw TCP instead, because it needs a response
 * that does not announce its length.
 */
using LittleWorlds.Engine;
using LittleWorlds.Tools.ConfigServer;
using Xunit;

namespace LittleWorlds.Game.Tests;

public class HttpWebClientTests : IDisposable
{
    readonly Pictures pictures = new();
    readonly ConfigServer server;
    readonly GameLog log = new();

    public HttpWebClientTests()
    {
        server = new ConfigServer(new ServerOptions { Port = 0, PicturesDir = pictures.Dir, Reply = "hello" }).Start();
    }

    public void Dispose()
    {
        server.Dispose();
        pictures.Dispose();
    }

    /// <summary>
    /// Blocks until the request has finished and hands the same object back; Error, Text and
    /// Texture are read only after that.
    /// </summary>
    static WebRequest Done(WebRequest r) { GatedWebClient.WaitFor(r); return r; }

    [Fact]
    public void A_picture_arrives_as_straight_alpha_rows_from_the_top()
    {
        using var http = new HttpWebClient(log);
        var r = Done(http.GetTexture(server.Address + "/pictures/p.png"));
        Assert.Null(r.Error);
        Assert.Equal(200, r.ResponseCode);
        var t = r.Texture;
        Assert.Equal((4, 2), (t.Width, t.Height));
        // Four bytes a pixel, red, green, blue, alpha. Red stays 255 beside alpha 128;
        // premultiplied it would be about 128.
        Assert.Equal(new byte[] { 255, 0, 0, 128 }, t.Pixels[..4]);
        Assert.Equal(new byte[] { 0, 0, 255, 255 }, t.Pixels[4..8]);
        // A row is 4 pixels of 4 bytes, so byte 16 begins the second row; rows stored from the
        // bottom would put this green pixel at byte 0.
        Assert.Equal(new byte[] { 0, 255, 0, 255 }, t.Pixels[(4 * 4)..(4 * 4 + 4)]);
    }

    [Fact]
    public void A_redirect_to_http_is_followed()
    {
        using var other = new ConfigServer(new ServerOptions { Port = 0, Reply = "from the other one" }).Start();
        // The target is a second server on another port with a different reply, so the text
        // received tells which one answered.
        server.Options.Redirect = other.Address + "/add/zivaro60.php?token=1";
        using var http = new HttpWebClient(log);
        var r = Done(http.GetText(server.Address + "/add/zivaro60.php?token=0.5"));
        Assert.Null(r.Error);
        Assert.Equal("from the other one", r.Text);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    public void A_redirect_to_another_scheme_is_not_followed(string target)
    {
        server.Options.Redirect = target;
        using var http = new HttpWebClient(log);
        var r = Done(http.GetText(server.Address + "/add/zivaro60.php?token=0.5"));
        // The redirect itself becomes the error, and no text is delivered from the target.
        Assert.Contains("is not followed", r.Error);
        Assert.Null(r.Text);
    }

    [Theory]
    [InlineData("text", 10, 0, "reply larger than 10 bytes")]
    [InlineData("picture", 0, 20, "reply larger than 20 bytes")]
    [InlineData("slow", 0, 0, "timed out")]
    [InlineData("refused", 0, 0, "")]
    [InlineData("not web", 0, 0, "not an http or https address")]
    public void Failures_are_reported_as_errors(string what, int maxText, int maxImage, string error)
    {
        // In the slow case the client gives up after 0.2 s while the server holds its answer for 2
        // s; the other cases get 5 s so that the time limit does not interfere.
        var limits = new HttpLimits { RequestTimeout = TimeSpan.FromSeconds(what == "slow" ? 0.2 : 5) };
        // A 0 in the data keeps the default cap. The 50-byte reply exceeds the cap of 10, and the
        // picture exceeds its cap of 20.
        if (maxText > 0) limits.MaxTextBytes = maxText;
        if (maxImage > 0) limits.MaxImageBytes = maxImage;
        using var http = new HttpWebClient(log, limits);
        server.Options.Reply = new string('x', 50);
        if (what == "slow") server.Options.DelaySeconds = 2;
        int closedPort;
        // A server is started and disposed at once just to learn a port on which nothing listens
        // any more.
        using (var probe = new ConfigServer(new ServerOptions { Port = 0 }).Start()) closedPort = probe.Port;

        var r = Done(what switch
        {
            "picture" => http.GetTexture(server.Address + "/pictures/p.png"),
            "refused" => http.GetText($"http://127.0.0.1:{closedPort}/add/zivaro60.php"),
            "not web" => http.GetText("file:///etc/passwd"),
            _ => http.GetText(server.Address + "/add/zivaro60.php"),
        });

        Assert.NotNull(r.Error);
        Assert.Contains(error, r.Error);
        Assert.Null(r.Text);
        Assert.Null(r.Texture);
    }
}

public class HttpWebClientStreamTests
{
    [Fact]
    public async Task A_body_without_a_declared_length_is_cut_off_at_the_cap()
    {
        var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        int port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        var serve = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            var stream = client.GetStream();
            var buffer = new byte[4096];
            // Waits for the request to begin arriving before it answers.
            await stream.ReadAtLeastAsync(buffer, 1, throwOnEndOfStream: false);
            // With no Content-Length the body ends only when the connection closes, so the cap of
            // 64 can be enforced only by counting bytes while reading; 5000 are sent.
            await stream.WriteAsync(System.Text.Encoding.ASCII.GetBytes("HTTP/1.1 200 OK\r\nConnection: close\r\n\r\n" + new string('z', 5000)));
        });
        try
        {
            using var http = new HttpWebClient(new GameLog(), new HttpLimits { MaxTextBytes = 64 });
            var r = http.GetText($"http://127.0.0.1:{port}/add/zivaro60.php");
            GatedWebClient.WaitFor(r);
            Assert.Equal("reply larger than 64 bytes", r.Error);
        }
        finally
        {
            // The client may hang up in mid-write and make this task fail. WhenAny does not
            // rethrow that and waits 5 s at most, so the result of the test rests on the assertion
            // above.
            await Task.WhenAny(serve, Task.Delay(TimeSpan.FromSeconds(5)));
            listener.Stop();
        }
    }
}
