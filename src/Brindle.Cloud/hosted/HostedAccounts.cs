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
    private readonly TimeProvider m_Clock;
    private readonly Lock m_Lock = new();
    private Session? m_Session;
    private (string Token, DateTimeOffset Expiry)? m_IdToken;

    // The refresh under way, which every caller shares: a server that takes each refresh token once would refuse a
    // second one sent with the same token, and that refusal would end the session.
    private Task? m_Refreshing;

    public HostedAccounts(HostedAddresses addresses, JsonClient http, DiskQueue disk, CloudOptions options)
    {
        (m_Addresses, m_Http, m_Disk, m_Warn, m_Clock) = (addresses, http, disk, options.Warn, options.Clock);
        Session? stored = disk.Read<Session>(FileName);
        // A session that is there but can't be read now may be the player's linked account.
        IsUnavailable = stored is null && Path.Exists(Path.Combine(options.Directory, FileName));
        // A token is never offered to a server other than the one it is for.
        if (stored is { RefreshToken: not null } && stored.TokenUrl == addresses.Token
            && CloudUser.IsValidId(stored.UserId))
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
        lock (m_Lock)
            (m_Session, m_IdToken) = (null, null);
        m_Disk.Delete(FileName);
        SetCurrentUser(null);
    }

    /// <summary>The token that proves who is signed in, renewed when it is nearly spent; none for nobody.</summary>
    public async Task<string?> GetIdToken()
    {
        Task refreshing;
        lock (m_Lock)
        {
            if (m_Session is not { } session)
                return null;
            if (m_IdToken is { } held && held.Expiry > m_Clock.GetUtcNow() + s_ExpiryMargin)
                return held.Token;
            if (m_Refreshing is not { IsCompleted: false })
                m_Refreshing = Refresh(session);
            refreshing = m_Refreshing;
        }

        await refreshing;
        return m_IdToken?.Token;
    }

    /// <summary>Has the next caller renew a token that the server no longer takes, unless that is done already.</summary>
    public void Spend(string idToken)
    {
        lock (m_Lock)
        {
            if (m_IdToken?.Token == idToken)
                m_IdToken = null;
        }
    }

    private static Dictionary<string, object> Assertion(Credential credential) => new()
    {
        ["postBody"] = $"id_token={Uri.EscapeDataString(credential.IdToken)}&providerId={ProviderId}",
        ["requestUri"] = "http://localhost",
    };

    // Only the leading code of a refusal is kept, since the explanation after it can quote a token. A server that
    // failed has refused nothing, and may be asked again later.
    private static CloudException Refusal(int status, Dictionary<string, object?> reply)
    {
        if (JsonClient.IsPassingFault(status))
            return new CloudException(CloudErrorCode.Unavailable, $"The server failed (status {status}).");
        string message = reply.Map("error").Text("message") ?? "";
        string reason =
            string.Concat(message.TakeWhile(c => char.IsAsciiLetterUpper(c) || c == '_').Take(LongestReason));
        return new CloudException(CloudErrorCode.PermissionDenied, reason.Length > 1 ? reason : "REFUSED");
    }

    private static string Required(Dictionary<string, object?> reply, string key) =>
        reply.Text(key) is { Length: > 0 } text ? text : throw CloudException.Nonsense();

    private async Task<Dictionary<string, object?>> Request(string operation, Dictionary<string, object> request)
    {
        if (IsUnavailable)
            throw Unavailable();
        request["returnSecureToken"] = true;
        (int status, Dictionary<string, object?> reply) = await m_Http.Post(
            $"{m_Addresses.Accounts}/v1/accounts:{operation}?key={m_Addresses.ApiKey}", JsonClient.Body(request));
        return JsonClient.Succeeded(status) ? reply : throw Refusal(status, reply);
    }

    private async Task Refresh(Session session)
    {
        var form = new FormUrlEncodedContent(
            [new("grant_type", "refresh_token"), new("refresh_token", session.RefreshToken)]);
        (int status, Dictionary<string, object?> reply) =
            await m_Http.Post($"{m_Addresses.Token}/v1/token?key={m_Addresses.ApiKey}", form);
        // A sign-in or a sign-out came first: what it left holds, and this answer, good or bad, is about the past.
        if (m_Session != session)
            return;
        if (JsonClient.Succeeded(status))
        {
            session = session with { RefreshToken = Required(reply, "refresh_token") };
            Keep(session, Required(reply, "id_token"), reply.Seconds("expires_in"));
            return;
        }

        CloudException refusal = Refusal(status, reply);
        if (s_SessionEndingReasons.Contains(refusal.Message))
            SignOut();
        throw refusal;
    }

    private CloudUser Enter(Dictionary<string, object?> reply)
    {
        var user = new CloudUser(Required(reply, "localId"), reply.Text("displayName") ?? "");
        var session = new Session(m_Addresses.Token, user.UserId, user.DisplayName, Required(reply, "refreshToken"));
        Keep(session, Required(reply, "idToken"), reply.Seconds("expiresIn"));
        SetCurrentUser(user);
        return user;
    }

    private void Keep(Session session, string idToken, long secondsValid)
    {
        lock (m_Lock)
            (m_Session, m_IdToken) = (session, (idToken, m_Clock.GetUtcNow().AddSeconds(secondsValid)));
        m_Disk.Write(FileName, session);
    }

    private sealed record Session(string TokenUrl, string UserId, string? DisplayName, string RefreshToken);
}
