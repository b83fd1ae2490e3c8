namespace Brindle.Cloud.Hosted;

/// <summary>Accounts on the hosted back end. Only the refresh token is stored, in a file of the user's own.</summary>
internal sealed class HostedAccounts : AccountService
{
    private const string FileName = "session.json";
    private const string ProviderId = "google.com";
    private const int LongestReason = 64;

    private static readonly TimeSpan s_ExpiryMargin = TimeSpan.FromMinutes(1);

    private static readonly string[] s_SessionEndingReasons =
        ["TOKEN_EXPIRED", "USER_DISABLED", "USER_NOT_FOUND", "INVALID_REFRESH_TOKEN"];

    private readonly HostedAddresses m_Addresses;
    private readonly JsonClient m_Http;
    private readonly DiskQueue m_Disk;
    private readonly Action<string> m_Warn;
    private Session? m_Session;
    private (string Token, DateTime Expiry)? m_IdToken;

    public HostedAccounts(HostedAddresses addresses, JsonClient http, DiskQueue disk, Action<string> warn)
    {
        (m_Addresses, m_Http, m_Disk, m_Warn) = (addresses, http, disk, warn);
        // A token is never offered to a server other than the one it is for.
        if (disk.Read<Session>(FileName) is { RefreshToken: not null } stored
            && stored.TokenUrl == addresses.Token && CloudUser.IsValidId(stored.UserId))
        {
            m_Session = stored;
            SetCurrentUser(new CloudUser(stored.UserId, stored.DisplayName ?? ""));
        }
    }

    public override async Task<CloudUser> SignInAnonymously()
    {
        Dictionary<string, object?> reply = await Request("signUp", []);
        // The player may have signed in properly while this was on its way.
        return CurrentUser ?? Enter(reply);
    }

    public override async Task<CloudUser> SignIn(Credential credential)
    {
        try
        {
            return Enter(await Request("signInWithIdp", Assertion(credential)));
        }
        catch (CloudException failure)
        {
            m_Warn($"The back end did not accept the sign-in: {failure.Message}");
            throw;
        }
    }

    public override async Task<CloudUser> Link(Credential credential)
    {
        Dictionary<string, object> request = Assertion(credential);
        request["idToken"] = await GetIdToken() ?? throw CloudException.NotSignedIn();
        return Enter(await Request("signInWithIdp", request));
    }

    public override void SignOut()
    {
        (m_Session, m_IdToken) = (null, null);
        m_Disk.Delete(FileName);
        SetCurrentUser(null);
    }

    /// <summary>The token that proves who is signed in, renewed when it is nearly spent; none for nobody.</summary>
    public async Task<string?> GetIdToken()
    {
        if (m_Session is { } session && !(m_IdToken?.Expiry > DateTime.UtcNow + s_ExpiryMargin))
            await Refresh(session);
        return m_IdToken?.Token;
    }

    private static Dictionary<string, object> Assertion(Credential credential) => new()
    {
        ["postBody"] = $"id_token={Uri.EscapeDataString(credential.IdToken)}&providerId={ProviderId}",
        ["requestUri"] = "http://localhost",
    };

    // Only the leading code of a refusal is kept, since the explanation after it can quote a token.
    private static CloudException Refusal(Dictionary<string, object?> reply)
    {
        string message = reply.Map("error").Text("message") ?? "";
        string reason =
            string.Concat(message.TakeWhile(c => char.IsAsciiLetterUpper(c) || c == '_').Take(LongestReason));
        return new CloudException(CloudErrorCode.PermissionDenied, reason.Length > 1 ? reason : "REFUSED");
    }

    private static string Required(Dictionary<string, object?> reply, string key) =>
        reply.Text(key) is { Length: > 0 } text ? text : throw CloudException.Nonsense();

    private async Task<Dictionary<string, object?>> Request(string operation, Dictionary<string, object> request)
    {
        request["returnSecureToken"] = true;
        (bool succeeded, Dictionary<string, object?> reply) = await m_Http.Post(
            $"{m_Addresses.Accounts}/v1/accounts:{operation}?key={m_Addresses.ApiKey}", JsonClient.Body(request));
        return succeeded ? reply : throw Refusal(reply);
    }

    private async Task Refresh(Session session)
    {
        var form = new FormUrlEncodedContent(
            [new("grant_type", "refresh_token"), new("refresh_token", session.RefreshToken)]);
        (bool succeeded, Dictionary<string, object?> reply) =
            await m_Http.Post($"{m_Addresses.Token}/v1/token?key={m_Addresses.ApiKey}", form);
        if (m_Session?.UserId != session.UserId)
            throw new CloudException(CloudErrorCode.Aborted, "The user changed meanwhile.");
        if (succeeded)
        {
            session = session with { RefreshToken = Required(reply, "refresh_token") };
            Keep(session, Required(reply, "id_token"), reply.Text("expires_in"));
            return;
        }

        CloudException refusal = Refusal(reply);
        if (s_SessionEndingReasons.Contains(refusal.Message))
            SignOut();
        throw refusal;
    }

    private CloudUser Enter(Dictionary<string, object?> reply)
    {
        var user = new CloudUser(Required(reply, "localId"), reply.Text("displayName") ?? "");
        var session = new Session(m_Addresses.Token, user.UserId, user.DisplayName, Required(reply, "refreshToken"));
        Keep(session, Required(reply, "idToken"), reply.Text("expiresIn"));
        SetCurrentUser(user);
        return user;
    }

    private void Keep(Session session, string idToken, string? secondsValid)
    {
        m_Session = session;
        m_IdToken = (idToken, DateTime.UtcNow.AddSeconds(int.TryParse(secondsValid, out int seconds) ? seconds : 0));
        m_Disk.Write(FileName, session);
    }

    private sealed record Session(string TokenUrl, string UserId, string? DisplayName, string RefreshToken);
}
