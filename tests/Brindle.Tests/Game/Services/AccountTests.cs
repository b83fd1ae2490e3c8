using Brindle.Cloud;
using Brindle.Content.Scenes;
using Reply = System.Collections.Generic.Dictionary<string, object?>;

namespace Brindle.Tests.Game.Services;

public sealed class AccountTests : IDisposable, IIdentityProvider, ICloudFunctions
{
    private readonly HeadlessHost m_Host =
        new([StartUpScene.Build, MainMenuScene.Build], new HostSettings { IsMobile = true }) { FrameTime = 0.1f };

    private Task<Credential> m_Identity = Task.FromResult(new Credential("secret-token", "subject", "Robin"));
    private Task<object?> m_Reply = Task.FromResult<object?>(null);

    public AccountTests() => OnlineServices.BackEnd = OnlineServices.BackEnd with { IdentityProvider = this };

    private static FirebaseInit Account => FirebaseInit.Instance!;

    public void Dispose() => m_Host.Dispose();

    Task<Credential> IIdentityProvider.SignIn() => m_Identity;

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
        Assert.Equal(species.GetSpecieIcon([x, y, z, w]), widget.icon.Sprite);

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
        Assert.Equal(new CloudUser(first, "Robin"), Account.user);
        Assert.Single(m_Host.Messages, "FCM registered");

        Account.SignOut();
        Assert.NotEqual(first, Account.user.UserId);
        Account.LinkGoogleSignIn();
        m_Host.RunFrames(2);
        Assert.Equal(first, Account.user.UserId);
        Assert.StartsWith("LinkWithCredentialAsync encountered an error: ", Assert.Single(m_Host.TakeErrors()));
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

    [Theory]
    [InlineData(12L, "01-1-1", 12, "(0, 1, -1, -1)")]
    [InlineData("7", "012", 7, "(0, 0, 0, 0)")]
    [InlineData("many", "9x-x0 and more", 0, "(9, -1, 1, 0)")]
    public void EachEntryOfAReplyStandsAloneAndUnknownOnesAreNotLogged(object coins, string icon, int kept, string path)
    {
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
        Assert.Contains("Firebase->Function completed with response data:: ", m_Host.Messages);

        List<(bool, AuthError, bool)> outcomes = [];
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
        Run(Account.DB.SetInitialUserInfo((_, error) => answers.Add(error), "A", "B", "linux"));

        Assert.Equal([true, true, "Rex", AuthError.None, AuthError.Failure], answers);
        Assert.StartsWith("Code: AlreadyExistsMessage: ", Assert.Single(m_Host.TakeErrors()));
        Assert.True(FirebaseInit.ShouldAskForUserInfo);
    }

    private void Answer(Task<object?> reply)
    {
        m_Reply = reply;
        OnlineServices.BackEnd = OnlineServices.BackEnd with { Functions = this };
        Launch();
    }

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

    private void Run(IEnumerator<Wait> request)
    {
        Routine routine = UserDataManager.Shared!.StartRoutine(request);
        m_Host.RunUntil(() => !routine.IsRunning);
    }
}
