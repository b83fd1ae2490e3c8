/*
 * Tests the browser sign-in against a local server that plays the identity authority. The
 * constructor publishes the authority's settings and public key; SignIn opens a back end whose
 * browser is a task that notes the request, has Issue put a token at the token address, and then
 * calls the redirect twice, first with a guessed state. A flaw name picks the one thing wrong with
 * the token, and meddle can replace the server's replies midway. The tests then compare the
 * outcome, the requests the server received and the warnings it gathered.
 */
using System.Buffers.Text;
using System.Collections.Specialized;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Web;
using Brindle.Cloud;

namespace Brindle.Tests.Cloud;

public sealed class BrowserSignInTests : IDisposable
{
    /// <summary>
    /// Only the first key is published. The second signs the forged token, which names the same key
    /// id, so the signature alone gives it away. Both are static because xUnit builds a new
    /// instance for each case and making RSA keys is slow.
    /// </summary>
    private static readonly RSA s_Key = RSA.Create(), s_OtherKey = RSA.Create();

    private readonly LoopbackServer m_Server = new();
    /// <summary>
    /// Both fields are filled by the browser task during SignIn, so they mean something only after
    /// it has run.
    /// </summary>
    private NameValueCollection m_Asked = [];
    private string m_Token = "";

    public BrowserSignInTests()
    {
        string at = m_Server.Address;
        // Public half only; the key set below needs just the modulus and the exponent.
        RSAParameters key = s_Key.ExportParameters(includePrivateParameters: false);
        m_Server.Reply("/.well-known/openid-configuration", JsonSerializer.Serialize(
            new
            {
                issuer = at,
                authorization_endpoint = at + "/ask",
                token_endpoint = at + "/token",
                jwks_uri = at + "/keys",
            }));
        m_Server.Reply("/keys", JsonSerializer.Serialize(
            new
            {
                keys = new[] { new { kty = "RSA", kid = "1", n = Encode(key.Modulus!), e = Encode(key.Exponent!) } },
            }));
    }

    public void Dispose() => m_Server.Dispose();

    /// <summary>
    /// The second case has two audiences but names this client as the authorized party, which makes
    /// it acceptable.
    /// </summary>
    [Theory]
    [InlineData("sound")]
    [InlineData("we are the party")]
    public void TheAnswerWithOurStateIsRedeemedWithTheProofKey(string flaw)
    {
        Credential credential = SignIn(flaw: flaw);
        Assert.Equal(new Credential(m_Token, m_Server.Address, "subject", "Robin"), credential);
        // If the request had no nonce the comparison with null would be false, so this also checks
        // that one was sent.
        Assert.True(m_Asked["nonce"]?.Length >= 32);

        // The form body is the part after the last space of the recorded request.
        NameValueCollection redeemed = HttpUtility.ParseQueryString(m_Server.Requests["/token"].Split(' ')[^1]);
        // The first call to the redirect carried the code "theirs" with a wrong state; only the
        // second may be redeemed.
        Assert.Equal("ours", redeemed["code"]);
        byte[] verifier = Encoding.ASCII.GetBytes(redeemed["code_verifier"]!);
        // This is the S256 method of PKCE: the challenge sent at the start must be the Base64Url
        // form of the SHA-256 hash of the verifier sent now.
        Assert.Equal(m_Asked["code_challenge"], Encode(SHA256.HashData(verifier)));
        Assert.Empty(m_Server.Warnings);
    }

    [Theory]
    [InlineData("forged")]
    [InlineData("unsigned")]
    [InlineData("expired")]
    [InlineData("audience")]
    [InlineData("issuer")]
    [InlineData("nonce")]
    [InlineData("no nonce")]
    [InlineData("another party")]
    [InlineData("no party")]
    public void AnUnfitTokenIsRefusedAndNotLogged(string flaw)
    {
        Assert.Throws<CloudException>(() => SignIn(flaw: flaw));
        // Single demands exactly one warning and hands it over, so the refusal must be reported
        // once and without the token.
        Assert.DoesNotContain(m_Token, Assert.Single(m_Server.Warnings));
    }

    [Theory]
    [InlineData("/token", "<html>")]
    [InlineData("/token", """{"access_token":"a","token_type":"Bearer"}""")]
    [InlineData("/.well-known/openid-configuration", "<html>")]
    public void AnAuthorityTalkingNonsenseFails(string path, string reply)
    {
        // The meddling runs after Issue has set its reply, so for the token address the nonsense
        // is what the client gets.
        Assert.Throws<CloudException>(() => SignIn(meddle: () => m_Server.Reply(path, reply)));
        Assert.Single(m_Server.Warnings);
    }

    [Theory]
    [InlineData("/token", "redirect")]
    [InlineData("/keys", "redirect")]
    [InlineData("/token", "huge")]
    [InlineData("/keys", "huge")]
    public void TheAuthorityIsNotFollowedElsewhereNorReadWithoutBound(string path, string hostility)
    {
        using var elsewhere = new LoopbackServer();
        elsewhere.Reply("/steal", "{}");
        // Status 307 keeps the method and the body, so a client that followed it would hand the
        // code and its secret to the other server. The huge reply holds 3 << 20, or 3,145,728,
        // characters and has the fields of both a key set and a token reply, so it serves for
        // either path.
        void Meddle()
        {
            if (hostility == "redirect")
                m_Server.Redirect(path, elsewhere.Address + "/steal", 307);
            else
                m_Server.Reply(path, $$"""{"keys":[],"id_token":"{{new string('x', 3 << 20)}}"}""");
        }

        // The keys are fetched before the browser opens, and the code is redeemed after.
        Meddle();
        // Issue overwrites the token address during the sign-in, so Meddle has to run a second
        // time after it.
        Assert.Throws<CloudException>(() => SignIn(meddle: Meddle));
        Assert.Empty(elsewhere.Requests);
        // The word is the client secret that SignIn configures, which must not reach the log.
        Assert.DoesNotContain("secret", Assert.Single(m_Server.Warnings));
    }

    [Fact]
    public void DecliningCancelsQuietlyAndAMissingClientIdIsNamed()
    {
        // ThrowsAny accepts derived types as well, such as TaskCanceledException.
        Assert.ThrowsAny<OperationCanceledException>(() => SignIn(answer: "error=access_denied"));
        Assert.Throws<CloudException>(() => SignIn(clientId: null));
        // One warning for both attempts together: it belongs to the missing id, so declining left
        // none.
        Assert.Contains("webClientId", Assert.Single(m_Server.Warnings));
    }

    private static string Encode(byte[] bytes) => Base64Url.EncodeToString(bytes);

    /// <summary>
    /// Builds a signed token by hand and sets it as the reply of the token address. Each flaw
    /// changes one property and leaves the rest sound, so a refusal can be put down to that flaw.
    /// </summary>
    private string Issue(string flaw, string? nonce)
    {
        // An expired token is dated 7200 seconds back and lasts 3600, so it ran out an hour ago.
        long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds() - (flaw == "expired" ? 7200 : 0);
        string header =
            Encode(JsonSerializer.SerializeToUtf8Bytes(new { alg = flaw == "unsigned" ? "none" : "RS256", kid = "1" }));
        // The cast to object lets the audience be either a string or an array, and the serializer
        // writes whichever it holds. "No party" has two audiences and a null azp.
        string claims = Encode(JsonSerializer.SerializeToUtf8Bytes(new
        {
            iss = flaw == "issuer" ? "https://other.invalid" : m_Server.Address,
            aud = flaw switch
            {
                "audience" => "other",
                "another party" or "no party" or "we are the party" => (object)new[] { "game", "other" },
                _ => "game",
            },
            azp = flaw switch { "another party" => "other", "we are the party" => "game", _ => null },
            sub = "subject",
            name = "Robin",
            nonce = flaw switch { "nonce" => "another", "no nonce" => null, _ => nonce },
            iat = now,
            exp = now + 3600,
        }));
        byte[] signature = (flaw == "forged" ? s_OtherKey : s_Key).SignData(
            Encoding.ASCII.GetBytes($"{header}.{claims}"), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        // The unsigned token keeps its second dot with nothing after it, so it still has three
        // parts.
        string token = $"{header}.{claims}.{(flaw == "unsigned" ? "" : Encode(signature))}";
        m_Server.Reply(
            "/token", JsonSerializer.Serialize(new { id_token = token, access_token = "a", token_type = "Bearer" }));
        return token;
    }

    /// <summary>Signs in with a browser in which another page gets to the redirect first.</summary>
    private Credential SignIn(
        string answer = "code=ours", string? clientId = "game", string flaw = "sound", Action? meddle = null)
    {
        CloudBackEnd backEnd = m_Server.Open(m_Server.Options with
        {
            Settings = new() { SignInAuthority = m_Server.Address, WebClientId = clientId, WebClientSecret = "secret" },
            OpenBrowser = page => Task.Run(async () =>
            {
                m_Asked = HttpUtility.ParseQueryString(page.Query);
                // The token can be made only now, because it must repeat the nonce from the page
                // that was asked for.
                m_Token = Issue(flaw, m_Asked["nonce"]);
                meddle?.Invoke();
                using var browser = new HttpClient();
                await browser.GetAsync($"{m_Asked["redirect_uri"]}?code=theirs&state=guessed");
                await browser.GetAsync($"{m_Asked["redirect_uri"]}?{answer}&state={m_Asked["state"]}");
            }),
        });
        return LoopbackServer.Complete(backEnd.IdentityProvider.SignIn);
    }
}
