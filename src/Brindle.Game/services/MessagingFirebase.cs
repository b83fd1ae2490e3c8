using Brindle.Cloud;

namespace Brindle.Services;

/// <summary>Keeps the device's push token and registers it with the back end.</summary>
public sealed class MessagingFirebase
{
    private readonly IPushMessaging m_Push = OnlineServices.BackEnd.Push;

    public MessagingFirebase() => Init();

    /// <summary>None until the service has handed one over.</summary>
    public string? RegTokenFCM { get; private set; }

    /// <summary>Starts listening to the push service.</summary>
    public void Init()
    {
        m_Push.TokenReceived += OnTokenReceived;
        m_Push.MessageReceived += OnMessageReceived;
    }

    /// <summary>Registers the token once, without retrying; only mobile devices take push messages.</summary>
    public IEnumerator<Wait> SetRegisterTokenFCM()
    {
        if (!App.Host.IsMobile)
            yield break;
        var call = new FunctionCall(
            OnlineServices.BackEnd.Functions, FunctionNames.SetRegToken, new() { ["regToken"] = RegTokenFCM });
        yield return call.Completion;
        call.LogErrors();
        if (call.Succeeded)
            Log.Info("FCM registered");
    }

    public void OnDestroy()
    {
        m_Push.TokenReceived -= OnTokenReceived;
        m_Push.MessageReceived -= OnMessageReceived;
    }

    private void OnTokenReceived(object? sender, string token) => RegTokenFCM = token;

    private void OnMessageReceived(object? sender, IReadOnlyDictionary<string, string> message)
    {
        // A message only serves to bring the player back, so there is nothing to do once the game is open.
    }
}
