namespace Brindle.Cloud.Embedded;

/// <summary>Hands out a token for this run. No server knows it, so no message ever arrives.</summary>
internal sealed class EmbeddedPush(Random random) : IPushMessaging
{
    private const int TokenLength = 32;

    private readonly string m_Token = random.GetHexString(TokenLength, lowercase: true);

    public event EventHandler<string> TokenReceived
    {
        add => value(this, m_Token);
        remove { }
    }

    public event EventHandler<IReadOnlyDictionary<string, string>> MessageReceived
    {
        add { }
        remove { }
    }
}
