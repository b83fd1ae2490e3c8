using Brindle.Cloud;

namespace Brindle.Services;

/// <summary>The back end of this run, shared by the account and the analytics.</summary>
public static class OnlineServices
{
    private static CloudBackEnd? s_BackEnd;

    static OnlineServices() => ProcessState.OnReset(() => s_BackEnd = null);

    /// <summary>Opened on first use, unless the host has set one by then, and closed when the game quits.</summary>
    public static CloudBackEnd BackEnd
    {
        get => s_BackEnd ??= Open(App.Host);
        set => s_BackEnd = value;
    }

    private static CloudBackEnd Open(HostSettings host)
    {
        var backEnd = new CloudBackEnd(new CloudOptions
        {
            Directory = host.UserDirectory,
            Settings = host.Isolated
                ? new CloudSettings()
                : CloudSettings.Read(host.UserDirectory, Environment.GetEnvironmentVariable, Log.Warning),
            RandomSeed = host.RandomSeed,
            InlineWrites = host.InlineJobs,
            KeepsNothing = host.KeepsNothing,
            Warn = Log.Warning,
        });
        App.Quitting += backEnd.Dispose;
        return backEnd;
    }
}
