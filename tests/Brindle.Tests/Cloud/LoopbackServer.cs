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

    /// <summary>The status that has the server send its headers and a first line, then nothing ever again.</summary>
    public const int Stall = -1;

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

    /// <summary>How many requests came to each path.</summary>
    public ConcurrentDictionary<string, int> Counts { get; } = [];

    /// <summary>Answers a path with a redirect to another address.</summary>
    public void Redirect(string path, string to, int status) => m_Replies[path] = (status, to);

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
            Counts.AddOrUpdate(request.Url.AbsolutePath, 1, (_, count) => count + 1);
            (int status, string reply) = m_Replies.GetValueOrDefault(request.Url.AbsolutePath, (404, ""));
            if (status == Silence)
                continue;
            if (status == Stall)
            {
                response.SendChunked = true;
                await response.OutputStream.WriteAsync(": open\n"u8.ToArray());
                await response.OutputStream.FlushAsync();
                continue;
            }

            (response.StatusCode, response.ContentType) = (status, "application/json");
            if (status is >= 300 and < 400)
                response.RedirectLocation = reply;
            response.Close(Encoding.UTF8.GetBytes(reply), willBlock: false);
        }
    }
}
