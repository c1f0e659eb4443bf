using LittleWorlds.Engine;

namespace LittleWorlds.Game.Tests;

/// <summary>A request the test completes by hand, at the game time it chooses.</summary>
public sealed class ManualRequest : WebRequest
{
    bool done;
    string error, text;
    Texture2D texture;
    public ManualRequest(string url) { Url = url; }
    public override bool IsDone => done;
    public override string Error => error;
    public override long ResponseCode => done && error == null ? 200 : 0;
    public override string Text => text;
    public override Texture2D Texture => texture;
    public void Succeed(string reply) { text = reply; done = true; }
    public void Succeed(Texture2D picture) { texture = picture; done = true; }
    public void Fail(string why) { error = why; done = true; }
}

/// <summary>A web client without a network: every request waits for the test.</summary>
public sealed class ManualWebClient : IWebClient
{
    public readonly List<ManualRequest> Requests = new();
    public WebRequest GetText(string url) { var r = new ManualRequest(url); Requests.Add(r); return r; }
    public WebRequest GetTexture(string url) { var r = new ManualRequest(url); Requests.Add(r); return r; }
}

/// <summary>
/// Wraps a real client so that game time stays deterministic: a request counts as done only once its gate is open,
/// and at that frame the test blocks (real time) until the real request has finished.
/// </summary>
public sealed class GatedWebClient : IWebClient
{
    readonly IWebClient inner;
    public GatedWebClient(IWebClient inner) { this.inner = inner; }
    /// <summary>When the configuration reply may arrive; open by default.</summary>
    public Func<bool> TextGate = () => true;
    /// <summary>When a picture may arrive; open by default.</summary>
    public Func<bool> TextureGate = () => true;
    public readonly List<WebRequest> Requests = new();

    public WebRequest GetText(string url) => Track(new Gated(inner.GetText(url), () => TextGate()));
    public WebRequest GetTexture(string url) => Track(new Gated(inner.GetTexture(url), () => TextureGate()));
    WebRequest Track(WebRequest r) { Requests.Add(r); return r; }

    sealed class Gated : WebRequest
    {
        readonly WebRequest real;
        readonly Func<bool> gate;
        public Gated(WebRequest real, Func<bool> gate) { this.real = real; this.gate = gate; Url = real.Url; }

        public override bool IsDone
        {
            get
            {
                if (!gate()) return false;
                var until = DateTime.UtcNow + TimeSpan.FromSeconds(15);
                while (!real.IsDone)
                {
                    if (DateTime.UtcNow > until) throw new TimeoutException($"no answer from {Url}");
                    Thread.Sleep(1);
                }
                return true;
            }
        }
        public override string Error => IsDone ? real.Error : null;
        public override long ResponseCode => IsDone ? real.ResponseCode : 0;
        public override string Text => IsDone ? real.Text : null;
        public override Texture2D Texture => IsDone ? real.Texture : null;
    }

    /// <summary>Waits in real time for a request outside the game loop.</summary>
    public static void WaitFor(WebRequest r, double seconds = 15)
    {
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(seconds);
        while (!r.IsDone)
        {
            if (DateTime.UtcNow > until) throw new TimeoutException($"no answer from {r.Url}");
            Thread.Sleep(1);
        }
    }
}
