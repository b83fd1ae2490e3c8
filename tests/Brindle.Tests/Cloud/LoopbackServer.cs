using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Brindle.Cloud;

namespace Brindle.Tests.Cloud;

/// <summary>
/// A local server that answers each path with a set reply, or by a handler that may be as slow, changeable or hostile
/// as a test needs; and a directory for its clients.
/// </summary>
internal sealed class LoopbackServer : IDisposable
{
    /// <summary>The status that has the server never answer.</summary>
    public const int Silence = 0;

    /// <summary>The status that has the server send its headers and a first line, then nothing ever again.</summary>
    public const int Stall = -1;

    private readonly HttpListener m_Listener = new();
    private readonly ConcurrentDictionary<string, Func<string, HttpListenerResponse, Task>> m_Handlers = [];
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
    public void Redirect(string path, string to, int status) => Reply(path, to, status);

    public void Reply(string path, string body, int status = 200) =>
        m_Handlers[path] = (_, response) => Send(response, status, body);

    /// <summary>Answers a path by a handler, which is given the request as <see cref="Requests"/> holds it.</summary>
    public void Handle(string path, Func<string, HttpListenerResponse, Task> answer) => m_Handlers[path] = answer;

    /// <summary>Answers a path by a reply chosen from each request.</summary>
    public void Handle(string path, Func<string, (int Status, string Body)> answer) =>
        m_Handlers[path] = (request, response) =>
        {
            (int status, string body) = answer(request);
            return Send(response, status, body);
        };

    /// <summary>Starts a stream of server-sent events; each event is sent at once.</summary>
    public static async Task Event(HttpListenerResponse response, string kind, string data = "null")
    {
        if (!response.SendChunked)
            response.SendChunked = true;
        await response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes($"event: {kind}\ndata: {data}\n\n"));
        await response.OutputStream.FlushAsync();
    }

    public static string Put(object value) => $"{{\"path\":\"/\",\"data\":{value}}}";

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

    public static async Task Send(HttpListenerResponse response, int status, string reply)
    {
        if (status == Silence)
            return;
        if (status == Stall)
        {
            response.SendChunked = true;
            await response.OutputStream.WriteAsync(": open\n"u8.ToArray());
            await response.OutputStream.FlushAsync();
            return;
        }

        (response.StatusCode, response.ContentType) = (status, "application/json");
        if (status is >= 300 and < 400)
            response.RedirectLocation = reply;
        // Written on this worker, so that a client that hangs up midway fails here and not on a thread of its own.
        response.Close(Encoding.UTF8.GetBytes(reply), willBlock: true);
    }

    private async Task Serve()
    {
        while (await m_Listener.GetContextAsync() is { Request: var request, Response: var response })
        {
            string body = await new StreamReader(request.InputStream).ReadToEndAsync();
            string path = request.Url!.AbsolutePath;
            string seen = $"{request.Url.Query} {request.Headers["Authorization"]} {body}";
            Requests[path] = seen;
            Counts.AddOrUpdate(path, 1, (_, count) => count + 1);
            // Each answer runs on its own, so that a slow one holds up no other.
            Func<string, HttpListenerResponse, Task> answer =
                m_Handlers.GetValueOrDefault(path, (_, response) => Send(response, 404, ""));
            _ = Task.Run(async () =>
            {
                try
                {
                    await answer(seen, response);
                }
                catch (Exception error) when (error is HttpListenerException or ObjectDisposedException or IOException)
                {
                    // The client went away.
                }
            });
        }
    }
}
