using System.Buffers.Text;
using System.Security.Cryptography;
using Duende.IdentityModel.Client;
using Duende.IdentityModel.OidcClient;

namespace Brindle.Cloud.SignIn;

/// <summary>OpenID Connect sign-in in the system's browser, with PKCE and a redirect to this machine.</summary>
internal sealed class BrowserSignIn(CloudOptions options, CancellationToken lifetime) : IIdentityProvider
{
    private const string Declined = "access_denied";

    private static readonly TimeSpan s_Patience = TimeSpan.FromMinutes(5);

    private CancellationTokenSource? m_Attempt;

    public async Task<Credential> SignIn()
    {
        // Nothing tells us that a browser tab was closed, so a new attempt takes over from the last.
        m_Attempt?.Cancel();
        m_Attempt = CancellationTokenSource.CreateLinkedTokenSource(lifetime);
        m_Attempt.CancelAfter(s_Patience);
        CancellationToken stop = m_Attempt.Token;
        try
        {
            // Ties the ID token to this attempt, so that one issued to another cannot be slipped in.
            string nonce = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(32));
            OidcClientOptions client = Configure(nonce);
            Credential credential = await Task.Run(() => Authorise(client, nonce, stop), stop);
            // An attempt that was taken over hands nothing on, even if it got that far.
            stop.ThrowIfCancellationRequested();
            return credential;
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            stop.ThrowIfCancellationRequested();
            // The library's messages can quote the authority's replies, tokens and all.
            var failure = error as CloudException
                ?? Failure($"the authority could not be used ({error.GetType().Name})");
            options.Warn(failure.Message);
            throw failure;
        }
    }

    private static CloudException Failure(string why) =>
        new(CloudErrorCode.Unauthenticated, $"Browser sign-in failed: {why}.");

    private OidcClientOptions Configure(string nonce)
    {
        CloudSettings settings = options.Settings;
        if (settings.WebClientId is null)
            throw Failure($"no web client identifier is set (webClientId in {CloudSettings.FileName})");
        if (CloudSettings.SafeAddress(settings.SignInAuthority) is null)
            throw Failure($"no https authority is set (signInAuthority in {CloudSettings.FileName})");
        return new OidcClientOptions
        {
            Authority = settings.SignInAuthority,
            ClientId = settings.WebClientId,
            ClientSecret = settings.WebClientSecret,
            Scope = "openid email",
            LoadProfile = false,
            BackchannelTimeout = options.RequestTimeout,
            // The authority's answers carry codes and keys; what holds for the back end's client holds here.
            HttpClientFactory = _ => GuardedHttp.Client(options.RequestTimeout, bufferEveryReply: true),
            IdentityTokenValidator = new IdTokenValidator(nonce),
            // An authority may keep its endpoints and keys on other hosts; they must still be https.
            Policy = { Discovery = { ValidateEndpoints = false }, RequireIdentityTokenSignature = true },
        };
    }

    private async Task<Credential> Authorise(OidcClientOptions settings, string nonce, CancellationToken stop)
    {
        using var redirect = new LoopbackRedirect();
        settings.RedirectUri = redirect.Address;
        var client = new OidcClient(settings);
        AuthorizeState request = await client.PrepareLoginAsync(new Parameters { { "nonce", nonce } }, stop);
        if (request.IsError || CloudSettings.SafeAddress(request.StartUrl) is not { } page)
            throw Failure("the authority gave no usable sign-in page");

        options.OpenBrowser(page);
        string answer = await redirect.AwaitAnswer(request.State, stop);
        LoginResult result = await client.ProcessResponseAsync(answer, request, cancellationToken: stop);
        if (result.Error == Declined)
            throw new OperationCanceledException();
        if (result.IsError || result.IdentityToken is null || result.User.FindFirst("sub") is not { } subject)
            throw Failure("the authority refused, or its ID token is not valid");
        string name = (result.User.FindFirst("name") ?? result.User.FindFirst("email"))?.Value ?? "";
        // The token's issuer was checked to be this one.
        return new Credential(result.IdentityToken, settings.ProviderInformation.IssuerName, subject.Value, name);
    }
}
