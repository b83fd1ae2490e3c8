namespace Brindle.Cloud;

public interface IPushMessaging
{
    /// <summary>Hands over the token by which this device is addressed, possibly more than once.</summary>
    event EventHandler<string> TokenReceived;

    event EventHandler<IReadOnlyDictionary<string, string>> MessageReceived;
}
