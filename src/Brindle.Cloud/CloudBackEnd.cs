using Brindle.Cloud.Embedded;
using Brindle.Cloud.Hosted;
using Brindle.Cloud.SignIn;

namespace Brindle.Cloud;

public enum DependencyStatus
{
    Available,

    /// <summary>The settings name a hosted back end but do not say enough to reach it.</summary>
    UnavailableMisconfigured,
}

/// <summary>
/// The online services of one run. They are called from one thread and never block it; their tasks and reports come
/// back through that thread's synchronisation context.
/// </summary>
public sealed record CloudBackEnd : IDisposable
{
    private readonly CancellationTokenSource m_Lifetime = new();
    private readonly DiskQueue m_Disk;
    private readonly DependencyStatus m_Status;

    /// <summary>Opens the hosted back end when the settings name one, and otherwise the embedded one.</summary>
    public CloudBackEnd(CloudOptions options)
    {
        m_Disk = new DiskQueue(options);
        var random = new Random(options.RandomSeed);
        Analytics = new AnalyticsJournal(m_Disk);
        Push = new EmbeddedPush(random);
        IdentityProvider = new BrowserSignIn(options, m_Lifetime.Token);

        if (HostedAddresses.From(options) is { } addresses)
        {
            var http = new JsonClient(options.RequestTimeout, m_Lifetime.Token);
            var accounts = new HostedAccounts(addresses, http, m_Disk, options);
            Accounts = accounts;
            Functions = new HostedFunctions(addresses.Functions, http, accounts);
            Database = new HostedDatabase(addresses.Database, http, accounts, options);
            return;
        }

        var store = new EmbeddedStore(m_Disk, random, options);
        Accounts = new EmbeddedAccounts(store);
        Functions = new EmbeddedFunctions(store);
        Database = new EmbeddedDatabase(store);
        if (options.Settings.NamesHostedBackEnd)
            m_Status = DependencyStatus.UnavailableMisconfigured;
    }

    public AccountService Accounts { get; init; }

    public IIdentityProvider IdentityProvider { get; init; }

    public ICloudFunctions Functions { get; init; }

    public ICloudDatabase Database { get; init; }

    public IPushMessaging Push { get; init; }

    public IAnalytics Analytics { get; init; }

    public Task<DependencyStatus> CheckDependencies() => Task.FromResult(m_Status);

    /// <summary>Abandons every request, and gives what is still to be written a moment to reach the disk.</summary>
    public void Dispose()
    {
        m_Lifetime.Cancel();
        m_Disk.Flush();
    }
}
