namespace Brindle.Cloud;

/// <summary>How the game reaches a server: no redirect followed, no reply read past a bound, no long wait.</summary>
internal static class GuardedHttp
{
    public const int LargestReply = 1 << 20;

    /// <param name="bufferEveryReply">
    /// Reads each reply whole within the bound before the caller sees it, for callers that may read a reply in any way.
    /// </param>
    public static HttpClient Client(TimeSpan timeout, bool bufferEveryReply)
    {
        // A redirect would carry a token, a code or a secret to wherever the server points, or pass off another page's
        // reply as its own.
        var sockets = new SocketsHttpHandler { AllowAutoRedirect = false };
        HttpMessageHandler handler = bufferEveryReply ? new Bounded(sockets) : sockets;
        return new HttpClient(handler) { Timeout = timeout, MaxResponseContentBufferSize = LargestReply };
    }

    private sealed class Bounded(HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override async Task<HttpResponseMessage> SendAsync(
            HttpRequestMessage request, CancellationToken cancellationToken)
        {
            HttpResponseMessage response = await base.SendAsync(request, cancellationToken);
            try
            {
                var whole = new ByteArrayContent(await ReadBounded(response.Content, cancellationToken));
                foreach ((string name, IEnumerable<string> values) in response.Content.Headers)
                {
                    if (name != "Content-Length")
                        whole.Headers.TryAddWithoutValidation(name, values);
                }

                response.Content.Dispose();
                response.Content = whole;
                return response;
            }
            catch
            {
                response.Dispose();
                throw;
            }
        }

        private static async Task<byte[]> ReadBounded(HttpContent content, CancellationToken stop)
        {
            await using Stream stream = await content.ReadAsStreamAsync(stop);
            var whole = new MemoryStream();
            byte[] buffer = new byte[64 * 1024];
            for (int read; (read = await stream.ReadAsync(buffer, stop)) > 0;)
            {
                if (whole.Length + read > LargestReply)
                    throw new HttpRequestException($"The reply is larger than {LargestReply} bytes.");
                whole.Write(buffer, 0, read);
            }

            return whole.ToArray();
        }
    }
}
