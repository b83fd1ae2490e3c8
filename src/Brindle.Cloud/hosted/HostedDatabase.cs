using System.Text;

namespace Brindle.Cloud.Hosted;

/// <summary>Watches a single value through the database's stream of server-sent events.</summary>
internal sealed class HostedDatabase(string address, JsonClient http, HostedAccounts accounts, Action<string> warn)
    : ICloudDatabase
{
    public async Task Watch(string path, Action<object?> report, CancellationToken stop)
    {
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(stop, http.Lifetime);
        try
        {
            await using Stream stream = await http.Listen(await AddressOf(path), ended.Token);
            using var lines = new BufferedStream(stream);
            while (true)
            {
                object? value = await JsonClient.Guard(ended.Token, () => NextValue(lines, ended.Token));
                ended.Token.ThrowIfCancellationRequested();
                report(value);
            }
        }
        catch (Exception error) when (error is CloudException or OperationCanceledException)
        {
            if (!ended.IsCancellationRequested)
                warn($"The watch of {path} has ended: {error.Message}");
        }
    }

    private static async Task<object?> NextValue(Stream stream, CancellationToken stop)
    {
        for (string kind = ""; ;)
        {
            string[] field = (await ReadLine(stream, stop)).Split(':', 2, StringSplitOptions.TrimEntries);
            if (field is ["event", string name])
                kind = name;
            if (kind is "cancel" or "auth_revoked")
                throw new CloudException(CloudErrorCode.PermissionDenied, "The server withdrew its permission.");
            if (kind != "put" || field is not ["data", string json])
                continue;
            var change = JsonValues.ParseObject(Encoding.UTF8.GetBytes(json)) ?? throw CloudException.Nonsense();
            if (change.Text("path") == "/")
                return change.GetValueOrDefault("data");
        }
    }

    // The library's readers would buffer a line without an end for as long as memory lasts.
    private static async Task<string> ReadLine(Stream stream, CancellationToken stop)
    {
        List<byte> line = [];
        byte[] next = new byte[1];
        while (await stream.ReadAsync(next, stop) > 0)
        {
            if (next[0] == '\n')
                return Encoding.UTF8.GetString([.. line]);
            line.Add(next[0]);
            if (line.Count > JsonClient.LargestReply)
                throw CloudException.Nonsense();
        }

        throw new CloudException(CloudErrorCode.Unavailable, "The server closed the connection.");
    }

    private async Task<string> AddressOf(string path)
    {
        if (!path.Split('/').All(CloudUser.IsValidId))
            throw new CloudException(CloudErrorCode.InvalidArgument, "The path is not valid.");
        string token = await accounts.GetIdToken() ?? throw CloudException.NotSignedIn();
        return $"{address}/{path}.json?auth={Uri.EscapeDataString(token)}";
    }
}
