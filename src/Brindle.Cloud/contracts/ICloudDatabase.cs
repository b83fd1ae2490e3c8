namespace Brindle.Cloud;

public interface ICloudDatabase
{
    /// <summary>
    /// Reports the value at a path, none when there is none, first as it stands and then at each change, until
    /// stopped. A watch that fails is reported in the log and ends.
    /// </summary>
    Task Watch(string path, Action<object?> report, CancellationToken stop);
}

public static class DatabasePaths
{
    /// <summary>Where the back end says that it has finished setting an account up.</summary>
    public static string ReadyFlag(CloudUser user) => $"users/{user.UserId}/ready";
}
