/*
 * Answers a watch from the accounts in the store, looking once at the start and again at each
 * Changed event until the token stops it.
 */
namespace Brindle.Cloud.Embedded;

/// <summary>Holds only the ready flags, and an account here is ready from the moment it exists.</summary>
internal sealed class EmbeddedDatabase(EmbeddedStore store) : ICloudDatabase
{
    public async Task Watch(string path, Action<object?> report, CancellationToken stop)
    {
        var stopped = new TaskCompletionSource();
        using CancellationTokenRegistration registration = stop.Register(stopped.SetResult);
        // A new object equals neither true nor null, so the first look is reported even when it
        // finds nothing.
        object? last = new();
        store.Changed += ReportChange;
        ReportChange();
        await stopped.Task;
        store.Changed -= ReportChange;

        void ReportChange()
        {
            object? value = store.Accounts.Any(each => DatabasePaths.ReadyFlag(each.ToUser()) == path) ? true : null;
            if (!stop.IsCancellationRequested && !Equals(value, last))
                report(last = value);
        }
    }
}
