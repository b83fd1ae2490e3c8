using Brindle.Cloud;
using static Brindle.Tests.Cloud.LoopbackServer;

namespace Brindle.Tests.Cloud;

public sealed class HostedBackEndTests : IDisposable
{
    private const string SignUp = "/v1/accounts:signUp", WithIdp = "/v1/accounts:signInWithIdp", Token = "/v1/token";
    private const string Ready = "/db/users/u1/ready.json";
    private const string Session =
        """{"localId":"u1","idToken":"id-1","refreshToken":"refresh-1","expiresIn":"3600"}""";

    private readonly LoopbackServer m_Server = new();
    private readonly CloudOptions m_Options;

    public HostedBackEndTests()
    {
        string at = m_Server.Address;
        m_Options = m_Server.Options with
        {
            Settings =
                new() { ApiKey = "k", AccountsUrl = at, TokenUrl = at, FunctionsUrl = at, DatabaseUrl = at + "/db/" },
        };
        m_Server.Reply(SignUp, Session);
    }

    public void Dispose() => m_Server.Dispose();

    [Fact]
    public void ASessionOutlivesARestartInAPrivateFileUntilTheServerEndsIt()
    {
        SignedIn();
        string file = Assert.Single(Directory.GetFiles(m_Options.Directory));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        CloudSettings elsewhere = m_Options.Settings with { TokenUrl = "https://elsewhere.invalid" };
        Assert.Null(m_Server.Open(m_Options with { Settings = elsewhere }).Accounts.CurrentUser);

        m_Server.Reply(Token, """{"id_token":"id-2","refresh_token":"refresh-2","expires_in":"0"}""");
        m_Server.Reply("/f", """{"result":{"coins":{"@type":"x/Int64Value","value":"12"}}}""");
        CloudBackEnd restarted = m_Server.Open(m_Options);
        Assert.Equal(12L, Assert.IsType<Dictionary<string, object?>>(Call(restarted))["coins"]);
        Assert.Equal("?key=k  grant_type=refresh_token&refresh_token=refresh-1", m_Server.Requests[Token]);
        Assert.Equal(""" Bearer id-2 {"data":{"a":1}}""", m_Server.Requests["/f"]);

        m_Server.Reply(Token, "Try later", 503);
        Assert.Throws<CloudException>(() => Call(restarted));
        Assert.Equal("u1", restarted.Accounts.CurrentUser?.UserId);
        m_Server.Reply(Token, """{"error":{"message":"USER_DISABLED"}}""", 400);
        Assert.Throws<CloudException>(() => Call(restarted));
        Assert.Null(restarted.Accounts.CurrentUser);
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void ADamagedSessionIsKeptAsideWithItsTokenAndNotReplacedByNothing()
    {
        SignedIn();
        string file = Assert.Single(Directory.GetFiles(m_Options.Directory));
        byte[] whole = File.ReadAllBytes(file);
        File.WriteAllBytes(file, whole[..^3]);

        Assert.Null(m_Server.Open(m_Options).Accounts.CurrentUser);
        Assert.Equal(whole[..^3], File.ReadAllBytes(file + ".damaged-1"));
        Assert.DoesNotContain(m_Server.Warnings, warning => warning.Contains("refresh-1"));
    }

    [Fact]
    public void ACredentialIsLinkedAndARefusalNeverQuotesIt()
    {
        AccountService accounts = SignedIn().Accounts;
        var credential = new Credential("third-party", "s", "Robin");
        m_Server.Reply(WithIdp, Session.Replace("{", """{"displayName":"Robin","""));
        Assert.Equal(new CloudUser("u1", "Robin"), Complete(() => accounts.Link(credential)));
        Assert.Matches("id_token=third-party.*\"idToken\":\"id-1\"", m_Server.Requests[WithIdp]);

        m_Server.Reply(WithIdp, """{"error":{"message":"INVALID_IDP_RESPONSE : third-party"}}""", 400);
        Assert.Throws<CloudException>(() => Complete(() => accounts.SignIn(credential)));
        Assert.EndsWith("INVALID_IDP_RESPONSE", Assert.Single(m_Server.Warnings));
        Assert.Equal("u1", accounts.CurrentUser?.UserId);
    }

    [Theory]
    [InlineData("<html>")]
    [InlineData("[]")]
    [InlineData("""{"localId":"u1"}""")]
    [InlineData("""{"localId":"../admin","idToken":"i","refreshToken":"r"}""")]
    public void ASenselessAccountSignsNobodyIn(string reply)
    {
        m_Server.Reply(SignUp, reply);
        Assert.Throws<CloudException>(SignedIn);
        Assert.Empty(Directory.GetFiles(m_Options.Directory));
    }

    [Theory]
    [InlineData(409, """{"error":{"status":"ALREADY_EXISTS","message":"no id-1"}}""", CloudErrorCode.AlreadyExists)]
    [InlineData(500, "<html>", CloudErrorCode.Internal)]
    [InlineData(200, "{}", CloudErrorCode.Internal)]
    [InlineData(200, """{"error":7}""", CloudErrorCode.Internal)]
    public void AFailedCallIsACloudError(int status, string reply, CloudErrorCode code)
    {
        m_Server.Reply("/f", reply, status);
        CloudException error = Assert.Throws<CloudException>(() => Call(SignedIn()));
        Assert.Equal(code, error.Code);
        Assert.DoesNotContain("id-1", error.Message);
    }

    [Fact]
    public void ASilentServerTimesOutOrIsAbandonedAndAnAbsentOneIsUnavailable()
    {
        m_Server.Reply("/f", "", Silence);
        CloudBackEnd hasty = m_Server.Open(m_Options with { RequestTimeout = TimeSpan.FromMilliseconds(50) });
        Assert.Equal(CloudErrorCode.DeadlineExceeded, Assert.Throws<CloudException>(() => Call(hasty)).Code);

        CloudBackEnd quitting = m_Server.Open(m_Options);
        Assert.ThrowsAny<OperationCanceledException>(() => Complete(() =>
        {
            Task<object?> call = quitting.Functions.Call("f", new Dictionary<string, object?>());
            quitting.Dispose();
            return call;
        }));

        CloudSettings absent = m_Options.Settings with { FunctionsUrl = "http://127.0.0.1:1" };
        CloudBackEnd lost = m_Server.Open(m_Options with { Settings = absent });
        Assert.Equal(CloudErrorCode.Unavailable, Assert.Throws<CloudException>(() => Call(lost)).Code);
    }

    [Theory]
    [InlineData(200, "put null|keep-alive 1|put false|put true|put 5", ",False,True", 0)]
    [InlineData(200, "put false|cancel null|put true", "False", 1)]
    [InlineData(200, "put {{{", "", 1)]
    [InlineData(401, "put true", "", 1)]
    public void AWatchReportsValuesUntilItIsStoppedOrFails(int status, string events, string expected, int warnings)
    {
        m_Server.Reply(Ready, string.Concat(events.Split('|').Select(each => each.Split(' '))
            .Select(each => $"event: {each[0]}\r\ndata: {{\"path\":\"/\",\"data\":{each[1]}}}\r\n\r\n")), status);
        CloudBackEnd backEnd = SignedIn();
        List<object?> values = [];
        using var stop = new CancellationTokenSource();
        AsyncContextExt.RunAsync(() => backEnd.Database.Watch("users/u1/ready", value =>
        {
            values.Add(value);
            if (value is true)
                stop.Cancel();
        }, stop.Token));

        Assert.Equal((expected, warnings), (string.Join(',', values), m_Server.Warnings.Count));
        Assert.StartsWith("?auth=id-1", m_Server.Requests[Ready]);
    }

    [Fact]
    public void ARedirectIsAFailureThatNamesTheAddressAndCarriesNothingOn()
    {
        using var elsewhere = new LoopbackServer();
        elsewhere.Reply("/steal", """{"result":"not ours"}""");
        CloudBackEnd backEnd = SignedIn();
        m_Server.Redirect("/f", elsewhere.Address + "/steal", 302);
        CloudException refused = Assert.Throws<CloudException>(() => Call(backEnd));
        Assert.Contains($"{m_Server.Address}/f answered with a redirect (302)", refused.Message);

        m_Server.Reply(Token, """{"id_token":"id-2","refresh_token":"refresh-2","expires_in":"0"}""");
        m_Server.Reply("/f", """{"result":1}""");
        Call(m_Server.Open(m_Options));
        m_Server.Redirect(Token, elsewhere.Address + "/steal", 307);
        Assert.Throws<CloudException>(() => Call(m_Server.Open(m_Options)));
        Assert.Empty(elsewhere.Requests);
    }

    [Fact]
    public async Task AWatchThatGoesQuietConnectsAgainAndSaysSoOnce()
    {
        m_Server.Reply(Ready, "", Stall);
        CloudBackEnd backEnd = m_Server.Open(m_Options with { WatchIdleLimit = TimeSpan.FromMilliseconds(100) });
        Complete(backEnd.Accounts.SignInAnonymously);
        using var stop = new CancellationTokenSource();
        Task watch = Task.Run(
            () => backEnd.Database.Watch("users/u1/ready", _ => { }, stop.Token), TestContext.Current.CancellationToken);

        SpinWait.SpinUntil(() => m_Server.Counts.GetValueOrDefault(Ready) >= 2, TimeSpan.FromSeconds(10));
        stop.Cancel();
        await watch.WaitAsync(TimeSpan.FromSeconds(5), TestContext.Current.CancellationToken);

        Assert.True(m_Server.Counts.GetValueOrDefault(Ready) >= 2);
        Assert.Contains("was cut off", Assert.Single(m_Server.Warnings));
    }

    [Fact]
    public void VariablesOverrideTheFileAndAnUnencryptedAddressIsRefused()
    {
        File.WriteAllText(Path.Combine(m_Options.Directory, "online.json"), """{"apiKey":"file","tokenUrl":"file"}""");
        var read =
            CloudSettings.Read(m_Options.Directory, name => name == "BRINDLE_API_KEY" ? "set" : null, Assert.Fail);
        Assert.Equal(new CloudSettings { ApiKey = "set", TokenUrl = "file" }, read);

        CloudSettings plain = m_Options.Settings with { AccountsUrl = "http://example.invalid" };
        CloudBackEnd backEnd = m_Server.Open(m_Options with { Settings = plain });
        Assert.Equal(DependencyStatus.UnavailableMisconfigured, Complete(backEnd.CheckDependencies));
    }

    private static object? Call(CloudBackEnd backEnd) =>
        Complete(() => backEnd.Functions.Call("f", new Dictionary<string, object?> { ["a"] = 1 }));

    private CloudBackEnd SignedIn()
    {
        CloudBackEnd backEnd = m_Server.Open(m_Options);
        Complete(backEnd.Accounts.SignInAnonymously);
        return backEnd;
    }
}
