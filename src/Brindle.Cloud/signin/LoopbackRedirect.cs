using System.Net;
using System.Net.Sockets;

namespace Brindle.Cloud.SignIn;

/// <summary>The address on this machine to which the browser brings the authority's answer.</summary>
internal sealed class LoopbackRedirect : IDisposable
{
    private readonly HttpListener m_Listener = new();

    public LoopbackRedirect()
    {
        Address = $"http://{IPAddress.Loopback}:{FreePort()}/";
        m_Listener.Prefixes.Add(Address);
        m_Listener.Start();
    }

    public string Address { get; }

    private static ReadOnlySpan<byte> Page =>
        "<!doctype html><title>Brindle</title><p>You can close this page and go back to Brindle."u8;

    /// <summary>The query of the first request with our state. Any page can call here, so others are refused.</summary>
    public async Task<string> AwaitAnswer(string state, CancellationToken stop)
    {
        while (true)
        {
            HttpListenerContext visit = await m_Listener.GetContextAsync().WaitAsync(stop);
            if (visit.Request.QueryString["state"] == state)
            {
                visit.Response.ContentType = "text/html; charset=utf-8";
                visit.Response.Close(Page.ToArray(), willBlock: true);
                return visit.Request.Url!.Query;
            }

            visit.Response.StatusCode = (int)HttpStatusCode.NotFound;
            visit.Response.Close();
        }
    }

    public void Dispose() => m_Listener.Close();

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
