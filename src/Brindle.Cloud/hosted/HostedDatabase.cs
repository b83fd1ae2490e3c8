using System.Text;

namespace Brindle.Cloud.Hosted;

/// <summary>
/// Watches a single value through the database's stream of server-sent events. A connection that drops or goes quiet
/// is made again, after pauses that grow while it keeps failing.
/// </summary>
internal sealed class HostedDatabase(
    string address, JsonClient http, HostedAccounts accounts, Action<string> warn, TimeSpan idleLimit) : ICloudDatabase
{
    private static readonly TimeSpan s_FirstPause = TimeSpan.FromSeconds(1), s_LongestPause = TimeSpan.FromMinutes(2);

    public async Task Watch(string path, Action<object?> report, CancellationToken stop)
    {
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(stop, http.Lifetime);
        TimeSpan pause = s_FirstPause;
        for (bool told = false; ; told = true)
        {
            try
            {
                await WatchOnce(path, value =>
                {
                    (pause, told) = (s_FirstPause, false);
                    report(value);
                }, ended.Token);
            }
            catch (CloudException error) when (!ended.IsCancellationRequested && CanRecover(error))
            {
                // One line for a run of failures, not one for each try.
                if (!told)
                    warn($"The watch of {path} was cut off, and is made again until it holds: {error.Message}");
            }
            catch (Exception error) when (error is CloudException or OperationCanceledException)
            {
                if (!ended.IsCancellationRequested)
                    warn($"The watch of {path} has ended: {error.Message}");
                return;
            }

            try
            {
                await Task.Delay(pause, ended.Token);
            }
            catch (OperationCanceledException)
            {
                return;
            }

            pause = pause * 2 < s_LongestPause ? pause * 2 : s_LongestPause;
        }
    }

    private static bool CanRecover(CloudException error) =>
        error.Code is CloudErrorCode.Unavailable or CloudErrorCode.DeadlineExceeded;

    private async Task WatchOnce(string path, Action<object?> report, CancellationToken stop)
    {
        await using Stream stream = await http.Listen(await AddressOf(path), stop);
        using var lines = new BufferedStream(stream);
        while (true)
        {
            // A server that keeps the connection open but sends nothing, not even its keep-alive, is as good as gone.
            using var idle = CancellationTokenSource.CreateLinkedTokenSource(stop);
            idle.CancelAfter(idleLimit);
            object? value = await JsonClient.Guard(() => NextValue(lines, idle.Token), stop);
            stop.ThrowIfCancellationRequested();
            report(value);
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
