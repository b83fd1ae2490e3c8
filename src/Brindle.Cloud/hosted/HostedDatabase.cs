using System.Text;

namespace Brindle.Cloud.Hosted;

/// <summary>
/// Watches a single value through the database's stream of server-sent events. A connection that drops, goes quiet
/// or meets a failing server is made again, after pauses that grow while it keeps failing; only a refusal ends it.
/// </summary>
internal sealed class HostedDatabase(string address, JsonClient http, HostedAccounts accounts, CloudOptions options)
    : ICloudDatabase
{
    private static readonly TimeSpan s_FirstPause = TimeSpan.FromSeconds(1), s_LongestPause = TimeSpan.FromMinutes(2);

    private TimeProvider Clock => options.Clock;

    public async Task Watch(string path, Action<object?> report, CancellationToken stop)
    {
        using var ended = CancellationTokenSource.CreateLinkedTokenSource(stop, http.Lifetime);
        TimeSpan pause = s_FirstPause;
        for (bool told = false; ; told = true)
        {
            DateTimeOffset opened = Clock.GetUtcNow();
            try
            {
                await WatchOnce(path, report, ended.Token);
            }
            catch (CloudException error) when (!ended.IsCancellationRequested && CanRecover(error))
            {
                // A connection that held through an idle limit was sound, so this is the first of a new run of
                // failures. A value alone proves nothing: a server may send one and close every time.
                if (Clock.GetUtcNow() - opened >= options.WatchIdleLimit)
                    (pause, told) = (s_FirstPause, false);
                // One line for a run of failures, not one for each try.
                if (!told)
                    options.Warn($"The watch of {path} was cut off, and is made again until it holds: {error.Message}");
            }
            catch (Exception error) when (error is CloudException or OperationCanceledException)
            {
                if (!ended.IsCancellationRequested)
                    options.Warn($"The watch of {path} has ended: {error.Message}");
                return;
            }

            try
            {
                await Task.Delay(pause, Clock, ended.Token);
            }
            catch (OperationCanceledException)
            {
                return;
            }

            pause = pause * 2 < s_LongestPause ? pause * 2 : s_LongestPause;
        }
    }

    // A failing server and a spent token pass; a refusal, nonsense or a path that isn't one do not.
    private static bool CanRecover(CloudException error) =>
        error.Code is CloudErrorCode.Unavailable or CloudErrorCode.DeadlineExceeded or CloudErrorCode.Aborted;

    private async Task WatchOnce(string path, Action<object?> report, CancellationToken stop)
    {
        if (!path.Split('/').All(CloudUser.IsValidId))
            throw new CloudException(CloudErrorCode.InvalidArgument, "The path is not valid.");
        string token = await accounts.GetIdToken() ?? throw CloudException.NotSignedIn();
        await using Stream stream =
            await http.Listen($"{address}/{path}.json?auth={Uri.EscapeDataString(token)}", stop);
        using var lines = new BufferedStream(stream);
        // A server that keeps the connection open but sends nothing, not even its keep-alive, is as good as gone.
        using var idle = CancellationTokenSource.CreateLinkedTokenSource(stop);
        try
        {
            while (true)
            {
                object? value = await JsonClient.Guard(() => NextValue(lines, idle), stop);
                stop.ThrowIfCancellationRequested();
                report(value);
            }
        }
        catch (CloudException error) when (error.Code == CloudErrorCode.Aborted)
        {
            accounts.Spend(token);
            throw;
        }
    }

    private async Task<object?> NextValue(Stream stream, CancellationTokenSource idle)
    {
        for (string kind = ""; ;)
        {
            // Every line counts as a sign of life, the keep-alives included.
            idle.CancelAfter(options.WatchIdleLimit);
            string[] field = (await ReadLine(stream, idle.Token)).Split(':', 2, StringSplitOptions.TrimEntries);
            if (field is ["event", string name])
                kind = name;
            if (kind is "auth_revoked")
                throw new CloudException(CloudErrorCode.Aborted, "The server asked for a fresh token.");
            if (kind is "cancel")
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
}
