/*
 * Checks signing in, linking, profiles and cloud calls, with the test class itself standing in for
 * parts of the back end. The constructor installs it as identity provider; single tests add it as
 * database or as cloud functions, which must happen before Launch starts the game and signs the
 * player in. The fields hold what those interfaces will answer, so a test changes a field and then
 * triggers the request. Results are read from the account, the menu's widget and the host's
 * messages and errors.
 */
using Brindle.Cloud;
using Brindle.Content.Scenes;
using Reply = System.Collections.Generic.Dictionary<string, object?>;

namespace Brindle.Tests.Game.Services;

public sealed class AccountTests : IDisposable, IIdentityProvider, ICloudFunctions, ICloudDatabase
{
    private readonly HeadlessHost m_Host =
        new([StartUpScene.Build, MainMenuScene.Build], new HostSettings { IsMobile = true }) { FrameTime = 0.1f };

    private static readonly Credential s_Robin = new("secret-token", "https://issuer.test", "subject", "Robin");

    /// <summary>
    /// The outcome of a sign-in as long as m_Attempt is null; a test swaps in a cancelled task to
    /// play a player who gives up.
    /// </summary>
    private Task<Credential> m_Identity = Task.FromResult(s_Robin);
    private Func<Task<Credential>>? m_Attempt;
    private Task<object?> m_Reply = Task.FromResult<object?>(null);
    /// <summary>
    /// Counts the watches running now, not those ever started.
    /// </summary>
    private int m_Watches;

    /// <summary>
    /// Replaces the identity provider and keeps the rest of the back end, so the embedded functions
    /// and database answer unless a test swaps them too.
    /// </summary>
    public AccountTests() => OnlineServices.BackEnd = OnlineServices.BackEnd with { IdentityProvider = this };

    private static FirebaseInit Account => FirebaseInit.Instance!;

    public void Dispose() => m_Host.Dispose();

    Task<Credential> IIdentityProvider.SignIn() => m_Attempt?.Invoke() ?? m_Identity;

    async Task ICloudDatabase.Watch(string path, Action<object?> report, CancellationToken stop)
    {
        Interlocked.Increment(ref m_Watches);
        // Waits until it is stopped. Cancellation is suppressed instead of thrown so that the
        // decrement below is reached, and since the continuation may run on another thread the
        // counter is changed through Interlocked.
        await Task.Delay(Timeout.Infinite, stop).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        Interlocked.Decrement(ref m_Watches);
    }

    Task<object?> ICloudFunctions.Call(string name, IReadOnlyDictionary<string, object?> payload) => m_Reply;

    [Fact]
    public void AFirstRunGetsAProfileThatTheMenuShowsAndARestartKeeps()
    {
        Launch();
        (CloudUser? user, ProfileData profile) = (Account.user, Account.Profile);
        UIWidgetAccount widget = ShowMenu();
        Assert.Equal(profile.nickname, widget.username.Text);
        var (x, y, z, w) = profile.icon;
        SpeciesEvoData species = UniqueAssetData.Default.RequireAsset<SpeciesEvoData>();
        // The icon is stored as four numbers, and the widget must show the sprite that those same
        // four give.
        Assert.Equal(species.GetSpecieIcon([x, y, z, w]), widget.icon.Sprite);

        // The user and the profile have to come back from what was stored, and a single sign-in
        // message is expected over both launches.
        m_Host.Restart();
        Launch();
        Assert.Equal((user, profile), (Account.user, Account.Profile));
        Assert.Single(m_Host.Messages, line => line.StartsWith("User signed in successfully"));
    }

    [Fact]
    public void LinkingKeepsTheAccountAndFallsBackToSigningInToIt()
    {
        Launch();
        string first = Account.user!.UserId;
        Account.LinkGoogleSignIn();
        m_Host.RunFrames(2);
        // Linking adds the name to the existing user and keeps its id.
        Assert.Equal(new CloudUser(first, "Robin"), Account.user);
        Assert.Single(m_Host.Messages, "FCM registered");

        Account.SignOut();
        // Signing out leaves another user in place at once, without a frame in between.
        Assert.NotEqual(first, Account.user.UserId);
        // The credential already belongs to the first account, so linking it to the new user fails
        // with the one error expected below, and the code then signs in to that first account.
        Account.LinkGoogleSignIn();
        m_Host.RunFrames(2);
        Assert.Equal(first, Account.user.UserId);
        Assert.StartsWith("LinkWithCredentialAsync encountered an error: ", Assert.Single(m_Host.TakeErrors()));
        // The token must appear neither in a file at the top of the user directory nor in a
        // message.
        Assert.DoesNotContain(
            Directory.GetFiles(m_Host.UserDirectory).Select(File.ReadAllText).Concat(m_Host.Messages),
            text => text.Contains("secret-token"));
    }

    [Fact]
    public void ACancelledSignInKeepsTheUserAndStillRegistersTheToken()
    {
        Launch();
        CloudUser? before = Account.user;
        m_Identity = Task.FromCanceled<Credential>(new CancellationToken(true));
        Account.GoogleSignin();
        m_Host.RunFrames(2);
        Assert.Equal((before, true), (Account.user, FirebaseInit.canContinueAfterSignIn));
    }

    [Fact]
    public void APressRepeatedWhileSigningInLeavesOneSignInAndOneWatch()
    {
        // As the browser sign-in does, a new attempt gives up the one before.
        List<TaskCompletionSource<Credential>> attempts = [];
        // Hands out a task that the test completes itself, and cancels the previous one.
        // Cancelling an attempt that has already succeeded has no effect.
        m_Attempt = () =>
        {
            attempts.LastOrDefault()?.TrySetCanceled();
            attempts.Add(new());
            return attempts[^1].Task;
        };
        OnlineServices.BackEnd = OnlineServices.BackEnd with { Database = this };
        Launch();
        // The first press is left unanswered and is cancelled by the second. The second and third
        // succeed, so the watch begun by the second has to be stopped when the third begins its
        // own.
        for (int press = 0; press < 3; press++)
        {
            Account.GoogleSignin();
            if (press > 0)
                attempts[^1].SetResult(s_Robin);
            m_Host.RunFrames(2);
        }

        Assert.Equal(("Robin", 1), (Account.user?.DisplayName, m_Watches));
        Assert.Empty(m_Host.TakeErrors());
    }

    [Fact]
    public void AccountsThatCannotBeReadLeaveThePlayerSignedOutAndToldSo()
    {
        string store = Path.Combine(m_Host.UserDirectory, "accounts.json");
        // A directory where the file should be makes reading it fail. The restart is needed so
        // that a new session meets it.
        Directory.CreateDirectory(store);
        m_Host.Restart();
        Launch();

        Assert.Null(Account.user);
        Assert.Equal(Texts.Get("account_unreadable"), ShowMenu().username.Text);
        // The unreadable entry must stay where it is, with no replacement or renamed copy beside
        // it.
        Assert.Equal([store], Directory.GetFileSystemEntries(m_Host.UserDirectory, "accounts*"));
        Assert.Contains(m_Host.Messages, line => line.Contains("could not be read"));
    }

    /// <summary>
    /// An icon is read as four entries, where a minus belongs to the character after it: "01-1-1"
    /// gives 0, 1, -1, -1. Three entries are too few and give zeros. In the last case x counts as
    /// -1 and -x as 1, and the text after the fourth entry is ignored. Coins may come as a number
    /// or as digits, and anything else gives 0.
    /// </summary>
    [Theory]
    [InlineData(12L, "01-1-1", 12, "(0, 1, -1, -1)")]
    [InlineData("7", "012", 7, "(0, 0, 0, 0)")]
    [InlineData("many", "9x-x0 and more", 0, "(9, -1, 1, 0)")]
    public void EachEntryOfAReplyStandsAloneAndUnknownOnesAreNotLogged(object coins, string icon, int kept, string path)
    {
        // The email entry is one the profile does not know; its value is searched for in the
        // messages below.
        Answer(Task.FromResult<object?>(
            new Reply { ["nickName"] = "Rex", ["coins"] = coins, ["icon"] = icon, ["email"] = "private" }));
        Assert.Equal(("Rex", kept, path), (Account.Profile.nickname, Account.Profile.coins, $"{Account.Profile.icon}"));
        Assert.DoesNotContain(m_Host.Messages, line => line.Contains("private"));
        Assert.NotNull(ShowMenu().icon.Sprite);
    }

    [Fact]
    public void AFailedOrSenselessProfileComesWithoutDataAndACancelledOneIsSilent()
    {
        Task<object?> down = Task.FromException<object?>(new CloudException(CloudErrorCode.Unavailable, "Down."));
        Answer(down);
        Assert.Equal(["Code: Unavailable Message: Down."], m_Host.TakeErrors());
        Assert.Null(Account.Profile.nickname);
        // The request is still logged as completed, with nothing after the colons, although it
        // failed.
        Assert.Contains("Firebase->Function completed with response data:: ", m_Host.Messages);

        List<(bool, AuthError, bool)> outcomes = [];
        // A failure and a reply of the wrong type both report no data, no error and apply set. The
        // cancelled request does not call back, which is why four requests leave three outcomes.
        Task<object?>[] replies = [down, Task.FromResult<object?>("text"), Task.FromCanceled<object?>(new(true))];
        foreach (Task<object?> reply in replies)
        {
            m_Reply = reply;
            Run(Account.DB.AskForUserInfo((data, error, apply) => outcomes.Add((data is null, error, apply)), 0f));
        }

        m_Reply = down;
        Run(Account.DB.SaveProfileNickname((data, error, apply) => outcomes.Add((data is null, error, apply)), "Rex"));

        (bool, AuthError, bool) noProfile = (true, AuthError.None, true);
        Assert.Equal([noProfile, noProfile, (true, AuthError.Failure, false)], outcomes);
        // One error from the failed profile request and one from the failed save; those of the
        // launch were taken above.
        Assert.Equal(2, m_Host.TakeErrors().Count);
    }

    [Fact]
    public void TheEmbeddedBackEndAnswersEveryFunction()
    {
        Launch();
        List<object?> answers = [];
        Run(Account.DB.PingConnection(reachable => answers.Add(reachable)));
        Run(Account.DB.IsSessionActive((_, active) => answers.Add(active), 0f));
        Run(Account.DB.SaveProfileNickname((data, _, _) => answers.Add(data!["nickName"]), "Rex"));
        Run(Account.DB.SetInitialUserInfo((_, error) => answers.Add(error), "A", "B", "linux"));
        // Setting the initial info a second time has to fail, as the user already has it; this is
        // the one error expected.
        Run(Account.DB.SetInitialUserInfo((_, error) => answers.Add(error), "A", "B", "linux"));

        Assert.Equal([true, true, "Rex", AuthError.None, AuthError.Failure], answers);
        Assert.StartsWith("Code: AlreadyExistsMessage: ", Assert.Single(m_Host.TakeErrors()));
        Assert.True(FirebaseInit.ShouldAskForUserInfo);
    }

    /// <summary>
    /// The reply and the functions must be in place before the launch, since the profile is
    /// requested during it.
    /// </summary>
    private void Answer(Task<object?> reply)
    {
        m_Reply = reply;
        OnlineServices.BackEnd = OnlineServices.BackEnd with { Functions = this };
        Launch();
    }

    /// <summary>
    /// The two frames after the landing screen appears let the sign-in and the profile arrive.
    /// </summary>
    private void Launch()
    {
        Preferences.SetInt("tutorial_status", 1);
        m_Host.RunUntil(() => Scenes.Find<UILanding>() is not null);
        m_Host.RunFrames(2);
    }

    private UIWidgetAccount ShowMenu()
    {
        Scenes.Find<FasterUINavigation>()!.ShowDialog<UIMainMenu>();
        m_Host.RunSeconds(2f);
        return Scenes.Find<UIWidgetAccount>()!;
    }

    /// <summary>
    /// Runs the request to its end, so its callback has been called, if it is called at all, by the
    /// time this returns.
    /// </summary>
    private void Run(IEnumerator<Wait> request)
    {
        Routine routine = UserDataManager.Shared!.StartRoutine(request);
        m_Host.RunUntil(() => !routine.IsRunning);
    }
}
