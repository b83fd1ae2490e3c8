using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;

namespace Brindle.Cloud.Hosted;

/// <summary>Sends requests off the calling thread, and turns every way they can fail into a cloud error.</summary>
internal sealed class JsonClient
{
    public const int LargestReply = GuardedHttp.LargestReply;

    private readonly Lazy<HttpClient> m_Http;

    public JsonClient(TimeSpan timeout, CancellationToken lifetime)
    {
        m_Http = new(() => GuardedHttp.Client(timeout, bufferEveryReply: false));
        Lifetime = lifetime;
    }

    public CancellationToken Lifetime { get; }

    public static HttpContent Body(object value) =>
        new StringContent(JsonSerializer.Serialize(value), Encoding.UTF8, "application/json");

    public static bool Succeeded(int status) => status is >= 200 and < 300;

    /// <summary>Whether a status says that the server failed or is busy, rather than that it refused.</summary>
    public static bool IsPassingFault(int status) => status is 408 or 429 or >= 500;

    /// <summary>The reply's status and JSON object; an empty object when a refusal came without any.</summary>
    public Task<(int Status, Dictionary<string, object?> Reply)> Post(
        string address, HttpContent body, string? bearer = null) => Guard(async () =>
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, address) { Content = body };
        request.Headers.Authorization = bearer is null ? null : new AuthenticationHeaderValue("Bearer", bearer);
        using HttpResponseMessage response = await m_Http.Value.SendAsync(request, Lifetime);
        RefuseRedirect(response, address);
        var reply = JsonValues.ParseObject(await response.Content.ReadAsByteArrayAsync(Lifetime));
        return ((int)response.StatusCode,
            reply ?? (response.IsSuccessStatusCode ? throw CloudException.Nonsense() : []));
    }, Lifetime);

    /// <summary>Opens a stream of server-sent events.</summary>
    public Task<Stream> Listen(string address, CancellationToken stop) => Guard(async () =>
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, address);
        request.Headers.Accept.ParseAdd("text/event-stream");
        HttpResponseMessage response =
            await m_Http.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, stop);
        RefuseRedirect(response, address);
        if (response.IsSuccessStatusCode)
            return await response.Content.ReadAsStreamAsync(stop);
        response.Dispose();
        int status = (int)response.StatusCode;
        throw IsPassingFault(status)
            ? new CloudException(CloudErrorCode.Unavailable, $"The server failed (status {status}).")
            : new CloudException(CloudErrorCode.PermissionDenied, $"Refused with status {status}.");
    }, stop);

    private static void RefuseRedirect(HttpResponseMessage response, string address)
    {
        if ((int)response.StatusCode is >= 300 and < 400)
        {
            response.Dispose();
            // The query is left out, since it can hold a key or a token.
            string named = new Uri(address).GetLeftPart(UriPartial.Path);
            int status = (int)response.StatusCode;
            throw new CloudException(
                CloudErrorCode.Unavailable, $"{named} answered with a redirect ({status}), refused.");
        }
    }

    // Even the start of a request can block, on finding the proxy, so all of it runs on a worker.
    public static Task<T> Guard<T>(Func<Task<T>> exchange, CancellationToken stop) => Task.Run(async () =>
    {
        try
        {
            return await exchange();
        }
        catch (OperationCanceledException) when (!stop.IsCancellationRequested)
        {
            throw new CloudException(CloudErrorCode.DeadlineExceeded, "The server did not answer in time.");
        }
        catch (Exception error) when (error is HttpRequestException or IOException or FormatException)
        {
            // Only the kind of failure is passed on, as the messages can quote what was sent or received.
            string kind = (error as HttpRequestException)?.HttpRequestError.ToString() ?? error.GetType().Name;
            throw new CloudException(CloudErrorCode.Unavailable, $"The request failed ({kind}).");
        }
    });
}
