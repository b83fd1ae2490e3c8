using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Brindle.Cloud;

namespace Brindle.Tests.Cloud;

/// <summary>A local server that answers each path with a set reply, and a directory for its clients.</summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>The status that has the server never answer.</summary>
    public const int Silence = 0;

    private readonly HttpListener m_Listener = new();
    private readonly ConcurrentDictionary<string, (int Status, string Body)> m_Replies = [];
    private readonly List<CloudBackEnd> m_Clients = [];

    public LoopbackServer()
    {
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            Address = $"http://{probe.LocalEndpoint}";
        }

        m_Listener.Prefixes.Add(Address + "/");
        m_Listener.Start();
        Task.Run(Serve);
        Options = new CloudOptions
        {
            Directory = Directory.CreateTempSubdirectory("brindle-").FullName,
            Warn = Warnings.Enqueue,
            InlineWrites = true,
        };
    }

    public string Address { get; }

    public CloudOptions Options { get; }

    public ConcurrentQueue<string> Warnings { get; } = [];

    /// <summary>The last request to each path: its query, authorisation and body, with blanks between.</summary>
    public ConcurrentDictionary<string, string> Requests { get; } = [];

    public void Reply(string path, string body, int status = 200) => m_Replies[path] = (status, body);

    /// <summary>Runs an exchange to its end with every continuation on this thread, as in the game.</summary>
    public static T Complete<T>(Func<Task<T>> exchange) => AsyncContextExt.RunAsync(exchange);

    public CloudBackEnd Open(CloudOptions options)
    {
        m_Clients.Add(new CloudBackEnd(options));
        return m_Clients[^1];
    }

    public void Dispose()
    {
        m_Clients.ForEach(client => client.Dispose());
        m_Listener.Close();
        Directory.Delete(Options.Directory, recursive: true);
    }

    private async Task Serve()
    {
        while (await m_Listener.GetContextAsync() is { Request: var request, Response: var response })
        {
            string body = await new StreamReader(request.InputStream).ReadToEndAsync();
            Requests[request.Url!.AbsolutePath] = $"{request.Url.Query} {request.Headers["Authorization"]} {body}";
            (int status, string reply) = m_Replies.GetValueOrDefault(request.Url.AbsolutePath, (404, ""));
            if (status == Silence)
                continue;
            (response.StatusCode, response.ContentType) = (status, "application/json");
            response.Close(Encoding.UTF8.GetBytes(reply), willBlock: false);
        }
    }
}
