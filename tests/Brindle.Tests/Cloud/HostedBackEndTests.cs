/*
 * Runs CloudBackEnd against a LoopbackServer over real HTTP and checks its sessions, function
 * calls and database watches. A test sets the reply for a path, opens a back end with
 * m_Server.Open, runs the exchange to its end, and then looks at what the server saw, the warnings
 * and the session file. xUnit builds a new instance for each test, so server, counts and directory
 * are not shared between tests. Within a test they are: a second back end opened on the same
 * options finds the first one's session file, which is how a restart is played.
 */
using Brindle.Cloud;
using static Brindle.Tests.Cloud.LoopbackServer;

namespace Brindle.Tests.Cloud;

public sealed class HostedBackEndTests : IDisposable
{
    private const string SignUp = "/v1/accounts:signUp", WithIdp = "/v1/accounts:signInWithIdp", Token = "/v1/token";
    private const string Ready = "/db/users/u1/ready.json";
    /// <summary>
    /// Tests derive variants by replacing text in this reply, such as "3600" with "0" for a token
    /// that is spent at once, so a change of these values must be carried into those replacements.
    /// </summary>
    private const string Session =
        """{"localId":"u1","idToken":"id-1","refreshToken":"refresh-1","expiresIn":"3600"}""";

    private readonly LoopbackServer m_Server = new();
    private readonly CloudOptions m_Options;

    public HostedBackEndTests()
    {
        string at = m_Server.Address;
        // Every address leads to the one server, which tells the services apart by path alone.
        // With "/db/" at the end of DatabaseUrl, a watch on users/u1/ready arrives at the path
        // held in Ready.
        m_Options = m_Server.Options with
        {
            Settings =
                new() { ApiKey = "k", AccountsUrl = at, TokenUrl = at, FunctionsUrl = at, DatabaseUrl = at + "/db/" },
        };
        // Signing up works unless a test sets another reply for the same path, which replaces this
        // one.
        m_Server.Reply(SignUp, Session);
    }

    public void Dispose() => m_Server.Dispose();

    /// <summary>
    /// Walks one session through its life: saved at sign-in, taken up by a second back end, kept
    /// through a passing failure of the token service, and deleted once that service refuses the
    /// user.
    /// </summary>
    [Fact]
    public void ASessionOutlivesARestartInAPrivateFileUntilTheServerEndsIt()
    {
        SignedIn();
        string file = Assert.Single(Directory.GetFiles(m_Options.Directory));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
        // The saved session counts only for the settings it was made with: with another token
        // address nobody is signed in, and the file must stay, since the restart below still reads
        // it.
        CloudSettings elsewhere = m_Options.Settings with { TokenUrl = "https://elsewhere.invalid" };
        Assert.Null(m_Server.Open(m_Options with { Settings = elsewhere }).Accounts.CurrentUser);

        // A life of "0" makes the new token spent on arrival, so each later call has to refresh
        // again and so meets the 503 and the 400 set below.
        m_Server.Reply(Token, """{"id_token":"id-2","refresh_token":"refresh-2","expires_in":"0"}""");
        m_Server.Reply("/f", """{"result":{"coins":{"@type":"x/Int64Value","value":"12"}}}""");
        CloudBackEnd restarted = m_Server.Open(m_Options);
        Assert.Equal(12L, Assert.IsType<Dictionary<string, object?>>(Call(restarted))["coins"]);
        // Query, authorisation and body are joined by single blanks, so the two blanks here show
        // that the refresh carried no Authorization header, and the leading blank in the next line
        // that the call had no query.
        Assert.Equal("?key=k  grant_type=refresh_token&refresh_token=refresh-1", m_Server.Requests[Token]);
        Assert.Equal(""" Bearer id-2 {"data":{"a":1}}""", m_Server.Requests["/f"]);

        // A 503 says nothing about the session, so the call fails but the user stays. The 400 with
        // USER_DISABLED is a verdict on it, and takes both user and file away.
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
        // Without its last three bytes the file no longer parses, yet it still holds the refresh
        // token, which is why the warnings are searched for it below.
        File.WriteAllBytes(file, whole[..^3]);

        Assert.Null(m_Server.Open(m_Options).Accounts.CurrentUser);
        Assert.Equal(whole[..^3], File.ReadAllBytes(file + ".damaged-1"));
        Assert.DoesNotContain(m_Server.Warnings, warning => warning.Contains("refresh-1"));
    }

    [Fact]
    public void ACredentialIsLinkedAndARefusalNeverQuotesIt()
    {
        AccountService accounts = SignedIn().Accounts;
        var credential = new Credential("third-party", "https://issuer.test", "s", "Robin");
        // Session has a single opening brace, so the replacement puts displayName in front as the
        // first property and leaves the rest valid.
        m_Server.Reply(WithIdp, Session.Replace("{", """{"displayName":"Robin","""));
        Assert.Equal(new CloudUser("u1", "Robin"), Complete(() => accounts.Link(credential)));
        // The current ID token goes along with the credential; that is what makes this a link to
        // the account u1 and not a separate sign-in.
        Assert.Matches("id_token=third-party.*\"idToken\":\"id-1\"", m_Server.Requests[WithIdp]);

        // The server's message repeats the credential after the code. The one warning has to end
        // at the code, which shows that the rest was cut, and the refused sign-in leaves the
        // earlier user in place.
        m_Server.Reply(WithIdp, """{"error":{"message":"INVALID_IDP_RESPONSE : third-party"}}""", 400);
        Assert.Throws<CloudException>(() => Complete(() => accounts.SignIn(credential)));
        Assert.EndsWith("INVALID_IDP_RESPONSE", Assert.Single(m_Server.Warnings));
        Assert.Equal("u1", accounts.CurrentUser?.UserId);
    }

    [Fact]
    public void ASessionThatCannotBeReadIsNotReplacedByANewAccount()
    {
        string file = Path.Combine(m_Options.Directory, "session.json");
        // A folder in the file's place makes reading fail although something is there. That must
        // count as unavailable, not as signed out: a sign-up now would lose the old account, so
        // the count of sign-up requests has to stay 0.
        FileObstacles.Make("folder", file);
        CloudBackEnd backEnd = m_Server.Open(m_Options);
        Assert.True(backEnd.Accounts.IsUnavailable);
        Assert.Throws<CloudException>(() => Complete(backEnd.Accounts.SignInAnonymously));
        Assert.Equal((null, 0), (backEnd.Accounts.CurrentUser, m_Server.Counts.GetValueOrDefault(SignUp)));
        Assert.True(Directory.Exists(file));
    }

    /// <summary>
    /// The replies are no JSON, JSON but no object, an object without tokens, and a complete one
    /// whose user id contains a path. All come with status 200, so only a check of the content can
    /// turn them down, and it must do so before anything is saved.
    /// </summary>
    [Theory]
    [InlineData("<html>")]
    [InlineData("[]")]
    [InlineData("""{"localId":"u1"}""")]
    [InlineData("""{"localId":"../admin","idToken":"i","refreshToken":"r"}""")]
    public void ASenselessAccountSignsNobodyIn(string reply)
    {
        m_Server.Reply(SignUp, reply);
        Assert.Throws<CloudException>(() => SignedIn());
        Assert.Empty(Directory.GetFiles(m_Options.Directory));
    }

    /// <summary>
    /// The first row puts the ID token id-1 into the server's message, which gives the last
    /// assertion its point: the token must not reach the exception's text. The two rows with status
    /// 200 show that success needs a result, not just a good status.
    /// </summary>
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
        // The call is started but not awaited when the back end is disposed, so the disposal has
        // to cancel a request that is still under way; the server would never answer it.
        Assert.ThrowsAny<OperationCanceledException>(() => Complete(() =>
        {
            Task<object?> call = quitting.Functions.Call("f", new Dictionary<string, object?>());
            quitting.Dispose();
            return call;
        }));

        // Nothing is expected to listen on port 1, so the connection itself fails. That gives
        // Unavailable, as against DeadlineExceeded for a server that takes the request and stays
        // silent.
        CloudSettings absent = m_Options.Settings with { FunctionsUrl = "http://127.0.0.1:1" };
        CloudBackEnd lost = m_Server.Open(m_Options with { Settings = absent });
        Assert.Equal(CloudErrorCode.Unavailable, Assert.Throws<CloudException>(() => Call(lost)).Code);
    }

    /// <summary>
    /// In the first row null joins as an empty string, hence the leading comma; the keep-alive
    /// reports nothing, and "put 5" comes after the true at which Watch stops. A cancel event,
    /// unreadable data or a 401 or 403 ends the watch with one warning, and a true that follows or
    /// accompanies it is not reported.
    /// </summary>
    [Theory]
    [InlineData(200, "put null|keep-alive 1|put false|put true|put 5", ",False,True", 0)]
    [InlineData(200, "put false|cancel null|put true", "False", 1)]
    [InlineData(200, "put {{{", "", 1)]
    [InlineData(401, "put true", "", 1)]
    [InlineData(403, "put true", "", 1)]
    public void AWatchReportsValuesUntilItIsStoppedOrRefused(int status, string events, string expected, int warnings)
    {
        m_Server.Reply(Ready, Stream(events), status);
        List<object?> values = Watch(SignedIn());
        Assert.Equal((expected, warnings), (string.Join(',', values), m_Server.Warnings.Count));
        Assert.StartsWith("?auth=id-1", m_Server.Requests[Ready]);
    }

    [Fact]
    public void CallersWhileTheTokenIsSpentShareOneRefreshOfATokenThatIsGoodOnce()
    {
        // Each refresh token is taken once, and a second use of one is refused as a theft would be.
        int issued = 1;
        // The first ID token is spent on arrival, so both calls below find it so and want a
        // refresh at the same moment.
        m_Server.Reply(SignUp, Session.Replace("3600", "0"));
        m_Server.Handle(Token, request =>
        {
            // Handlers run on separate workers, so without the lock two refreshes could both pass
            // the check against the same number.
            lock (m_Server)
            {
                if (!request.EndsWith($"refresh_token=refresh-{issued}", StringComparison.Ordinal))
                    return (400, """{"error":{"message":"INVALID_REFRESH_TOKEN"}}""");
                issued++;
                return (200,
                    $$"""{"id_token":"id-{{issued}}","refresh_token":"refresh-{{issued}}","expires_in":3600}""");
            }
        });
        m_Server.Reply("/f", """{"result":1}""");
        CloudBackEnd backEnd = SignedIn();
        // Both calls start before either has ended. With a refresh each, the second would send
        // refresh-1 again, be refused and end the session; the third call then reuses id-2, giving
        // one refresh for three calls.
        Complete(() => Task.WhenAll(CallLater(backEnd), CallLater(backEnd)));
        Call(backEnd);

        Assert.Equal("u1", backEnd.Accounts.CurrentUser?.UserId);
        Assert.Equal((1, 3), (m_Server.Counts[Token], m_Server.Counts["/f"]));
        Assert.StartsWith(" Bearer id-2 ", m_Server.Requests["/f"]);
        Assert.Contains("refresh-2", File.ReadAllText(Path.Combine(m_Options.Directory, "session.json")));
    }

    [Fact]
    public void ARefusalOfATokenThatASignInReplacedMeanwhileSignsNobodyOut()
    {
        m_Server.Reply(SignUp, Session.Replace("3600", "0"));
        // Holds back the refusal of refresh-1 until the sign-in has put refresh-9 in its place,
        // which fixes the order that the test is about.
        var answer = new TaskCompletionSource();
        m_Server.Handle(Token, async (_, response) =>
        {
            await answer.Task;
            await Send(response, 400, """{"error":{"message":"INVALID_REFRESH_TOKEN"}}""");
        });
        m_Server.Reply("/f", """{"result":1}""");
        CloudBackEnd backEnd = SignedIn();
        m_Server.Reply(WithIdp, Session.Replace("refresh-1", "refresh-9").Replace("id-1", "id-9"));

        Complete(async () =>
        {
            // The call begins with the spent token and waits on its refresh while the sign-in goes
            // through. It must still succeed afterwards, since Complete would rethrow its failure.
            Task<object?> call = CallLater(backEnd);
            await backEnd.Accounts.SignIn(new Credential("third-party", "https://issuer.test", "s", "Robin"));
            answer.SetResult();
            return await call;
        });
        Assert.Equal("u1", backEnd.Accounts.CurrentUser?.UserId);
        Assert.Contains("refresh-9", File.ReadAllText(Path.Combine(m_Options.Directory, "session.json")));
    }

    /// <summary>
    /// Eight beats 50 ms apart take some 400 ms, twice the idle limit of 200 ms, while each gap
    /// stays well below it. The single connection shows that the beats reset the limit.
    /// </summary>
    [Fact]
    public void KeepAlivesHoldAWatchOpenPastItsIdleLimit()
    {
        m_Server.Handle(Ready, async (_, response) =>
        {
            await Event(response, "put", Put("false"));
            for (int beat = 0; beat < 8; beat++)
            {
                await Task.Delay(50);
                await Event(response, "keep-alive");
            }

            await Event(response, "put", Put("true"));
        });
        List<object?> values = Watch(SignedIn(m_Options with { WatchIdleLimit = TimeSpan.FromMilliseconds(200) }));
        Assert.Equal([false, true], values);
        Assert.Equal(1, m_Server.Counts[Ready]);
        Assert.Empty(m_Server.Warnings);
    }

    [Fact]
    public void AServerThatClosesAfterEachValueIsAskedEverMoreSeldomAndToldOfOnce()
    {
        m_Server.Reply(Ready, Stream("put false"));
        var clock = new HastyClock();
        List<object?> values = Watch(SignedIn(m_Options with { Clock = clock }), enough: 10);

        Assert.Equal(10, values.Count);
        // Ten values need nine waits between them. They double from one second, and the eighth
        // would be 128 but is held at 120.
        Assert.Equal([1, 2, 4, 8, 16, 32, 64, 120, 120], clock.Waits.Select(wait => wait.TotalSeconds));
        Assert.Contains("was cut off", Assert.Single(m_Server.Warnings));
    }

    /// <summary>
    /// Four attempts are played: the refresh gets a 503, the connection a 500, the next stream
    /// closes after false, and the last gives true. The waits of 1, 2 and 4 seconds show that all
    /// three setbacks count in one series, which a received value does not start afresh.
    /// </summary>
    [Fact]
    public void FailingServersHoldAWatchUpButNeitherEndItNorTheSession()
    {
        int refreshes = 0, connections = 0;
        m_Server.Reply(SignUp, Session.Replace("3600", "0"));
        m_Server.Handle(Token, _ => Interlocked.Increment(ref refreshes) == 1
            ? (503, "<html>")
            : (200, """{"id_token":"id-2","refresh_token":"refresh-2","expires_in":3600}"""));
        m_Server.Handle(Ready, _ => Interlocked.Increment(ref connections) switch
        {
            1 => (500, "<html>"),
            2 => (200, Stream("put false")),
            _ => (200, Stream("put true")),
        });
        var clock = new HastyClock();
        CloudBackEnd backEnd = SignedIn(m_Options with { Clock = clock });

        Assert.Equal([false, true], Watch(backEnd));
        Assert.Equal([1, 2, 4], clock.Waits.Select(wait => wait.TotalSeconds));
        Assert.Equal("u1", backEnd.Accounts.CurrentUser?.UserId);
        Assert.Single(m_Server.Warnings);
    }

    [Fact]
    public void ARevokedTokenIsRenewedAndTheWatchGoesOn()
    {
        m_Server.Reply(Token, """{"id_token":"id-2","refresh_token":"refresh-2","expires_in":"3600"}""");
        // The answer depends on the token in the query, so true can only come once the watch has
        // connected again with the renewed id-2.
        m_Server.Handle(Ready, request => request.StartsWith("?auth=id-2", StringComparison.Ordinal)
            ? (200, Stream("put true"))
            : (200, Stream("put false|auth_revoked null")));
        CloudBackEnd backEnd = SignedIn(m_Options with { Clock = new HastyClock() });

        Assert.Equal([false, true], Watch(backEnd));
        Assert.Equal((1, "u1"), (m_Server.Counts[Token], backEnd.Accounts.CurrentUser?.UserId));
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

        // This refresh and call succeed, so that the failure after the next redirect can only come
        // from the token address.
        m_Server.Reply(Token, """{"id_token":"id-2","refresh_token":"refresh-2","expires_in":"0"}""");
        m_Server.Reply("/f", """{"result":1}""");
        Call(m_Server.Open(m_Options));
        // A 307 asks the client to repeat method and body, so following it would hand the refresh
        // token to the other server, whose Requests must stay empty.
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
        // This watch never ends by itself, so it runs on a pool thread while the test waits for a
        // second connection and then cancels it. Cancelling must end it without an exception, or
        // the await below would throw.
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
        // Only the key has a variable, so the token address still comes from the file. Assert.Fail
        // as the last argument fails the test if Read reports anything.
        var read =
            CloudSettings.Read(m_Options.Directory, name => name == "BRINDLE_API_KEY" ? "set" : null, Assert.Fail);
        Assert.Equal(new CloudSettings { ApiKey = "set", TokenUrl = "file" }, read);

        // One plain http address on another host is enough to be refused, whereas the other tests
        // use plain http on the loopback address throughout.
        CloudSettings plain = m_Options.Settings with { AccountsUrl = "http://example.invalid" };
        CloudBackEnd backEnd = m_Server.Open(m_Options with { Settings = plain });
        Assert.Equal(DependencyStatus.UnavailableMisconfigured, Complete(backEnd.CheckDependencies));
    }

    private static object? Call(CloudBackEnd backEnd) => Complete(() => CallLater(backEnd));

    private static Task<object?> CallLater(CloudBackEnd backEnd) =>
        backEnd.Functions.Call("f", new Dictionary<string, object?> { ["a"] = 1 });

    /// <summary>A stream of events, each a kind and the data put at the root.</summary>
    private static string Stream(string events) => string.Concat(events.Split('|').Select(each => each.Split(' '))
        .Select(each => $"event: {each[0]}\r\ndata: {Put(each[1])}\r\n\r\n"));

    /// <summary>The values of the ready flag, until it is true, the watch ends, or enough have come.</summary>
    private static List<object?> Watch(CloudBackEnd backEnd, int enough = int.MaxValue)
    {
        List<object?> values = [];
        using var stop = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        AsyncContextExt.RunAsync(() => backEnd.Database.Watch("users/u1/ready", value =>
        {
            values.Add(value);
            if (value is true || values.Count == enough)
                stop.Cancel();
        }, stop.Token));
        // A stop that was asked for with neither a true nor enough values can only be the 20
        // seconds running out. A watch that ended by itself leaves the source uncancelled and
        // passes.
        Assert.False(stop.IsCancellationRequested && values.Count < enough && !values.Contains(true), "timed out");
        return values;
    }

    /// <summary>
    /// The server keeps each back end it opens and disposes of it before deleting the directory, so
    /// callers need not.
    /// </summary>
    private CloudBackEnd SignedIn(CloudOptions? options = null)
    {
        CloudBackEnd backEnd = m_Server.Open(options ?? m_Options);
        Complete(backEnd.Accounts.SignInAnonymously);
        return backEnd;
    }
}
