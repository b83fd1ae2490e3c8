using Brindle.Cloud;

namespace Brindle.Services;

/// <summary>
/// The player's online account. Whenever nobody is signed in it signs in anonymously; all of that happens in the
/// background, and nothing in the game waits for it.
/// </summary>
public sealed class FirebaseInit : BootstrapObject
{
    public ProfileData Profile;

    static FirebaseInit() =>
        ProcessState.OnReset(() => (Instance, canContinueAfterSignIn, ShouldAskForUserInfo) = (null, false, false));

    public static FirebaseInit? Instance { get; private set; }

    /// <summary>Set once the registration that follows a sign-in has ended, well or not.</summary>
    public static bool canContinueAfterSignIn { get; set; }

    /// <summary>Set when the back end says that it knows the user already.</summary>
    public static bool ShouldAskForUserInfo { get; set; }

    public DependencyStatus? dependencyStatus { get; private set; }

    /// <summary>None until the back end is known to be available.</summary>
    public AccountService? auth { get; private set; }

    public CloudUser? user { get; private set; }

    public DatabaseFirebase DB { get; private set; } = null!;

    public MessagingFirebase Messaging { get; private set; } = null!;

    // The sign-in under way: a press while one runs starts another in its place, and the older one then hands on
    // nothing, since the provider has already given it up.
    private int m_SignIns;

    private (string Path, CancellationTokenSource Stop)? m_Watch;

    private static CloudBackEnd BackEnd => OnlineServices.BackEnd;

    private AccountService Accounts => auth ?? throw new InvalidOperationException("The account service is not up.");

    public override Task Init()
    {
        Instance ??= this;
        Profile = default;
        m_IsInitialized = true;
        DB = new DatabaseFirebase();
        Messaging = new MessagingFirebase();
        ReachAccounts().Forget();
        return Task.CompletedTask;
    }

    public override void Deinit()
    {
        base.Deinit();
        Instance = null;
    }

    public void AnonymousSignIn() => SignInAnonymously().Forget();

    /// <summary>Signs in through the browser; if that comes to nothing, the player stays signed in as before.</summary>
    public void GoogleSignin() => WithCredential(credential => Accounts.SignIn(credential)).Forget();

    /// <summary>Adds the browser's identity to the current account, or signs in with it when that is refused.</summary>
    public void LinkGoogleSignIn() => WithCredential(Link).Forget();

    public void SignOut() => auth?.SignOut();

    /// <summary>Watches the current user's ready flag, and has the push token registered once it is set.</summary>
    public void AfterSignIn()
    {
        user = auth?.CurrentUser;
        if (user is null)
            return;
        // One watch a path: another would register the token again, and hold one more stream open.
        string path = DatabasePaths.ReadyFlag(user);
        if (m_Watch is { } running && running.Path == path && !running.Stop.IsCancellationRequested)
            return;
        m_Watch?.Stop.Cancel();
        var watch = new CancellationTokenSource();
        m_Watch = (path, watch);
        BackEnd.Database.Watch(path, HandleValueChanged, watch.Token).Forget();

        void HandleValueChanged(object? value)
        {
            if (value is null || ReplyValues.ToTruth(value) != true)
                return;
            UserDataManager.Shared?.SetInitialUserInfoAndRegisterTokenFCM();
            watch.Cancel();
        }
    }

    /// <summary>Awaits a request to the account service and logs how it ended.</summary>
    private static async Task<CloudUser?> Attempt(string operation, Task<CloudUser> request, string success)
    {
        await ((Task)request).ConfigureAwait(
            ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        if (request.IsCompletedSuccessfully)
        {
            CloudUser user = await request;
            // An anonymous account has no name to give.
            Log.Info(user.DisplayName is { Length: > 0 } name
                ? $"{success}: {name} ({user.UserId})"
                : $"{success} ({user.UserId})");
            return user;
        }

        Log.Error(request.Exception is { InnerException: { } error }
            ? $"{operation} encountered an error: {error.Message}"
            : $"{operation} was canceled.");
        return null;
    }

    private async Task ReachAccounts()
    {
        dependencyStatus = await BackEnd.CheckDependencies();
        if (dependencyStatus != DependencyStatus.Available)
        {
            Log.Error($"Could not resolve all Firebase dependencies: {dependencyStatus}");
            return;
        }

        auth = BackEnd.Accounts;
        App.Quitting += () => auth.StateChanged -= AuthStateChanged;
        auth.StateChanged += AuthStateChanged;
    }

    private void AuthStateChanged(object? sender, EventArgs arguments)
    {
        if (Accounts.CurrentUser is null && user is not null)
            Log.Info($"Signed out {user.UserId}");
        user = Accounts.CurrentUser;
        // The accounts can't be read this session: a new one would stand in for the player's own. The back end has
        // logged why, and the menu says so.
        if (Accounts.IsUnavailable)
            return;
        // Last, because a back end on this machine answers, and reports again, before the call returns.
        if (user is null)
            AnonymousSignIn();
    }

    private async Task SignInAnonymously() =>
        user = await Attempt("SignInAnonymouslyAsync", Accounts.SignInAnonymously(), "User signed in successfully")
            ?? user;

    private async Task WithCredential(Func<Credential, Task> use)
    {
        if (auth is null)
            return;
        int attempt = ++m_SignIns;
        try
        {
            Credential credential = await BackEnd.IdentityProvider.SignIn();
            if (attempt == m_SignIns)
                await use(credential);
        }
        catch (CloudException)
        {
            // The back end has logged why.
        }
        catch (OperationCanceledException) when (attempt != m_SignIns)
        {
            // Taken over by a later press.
        }
        finally
        {
            if (attempt == m_SignIns)
                AfterSignIn();
        }
    }

    private async Task Link(Credential credential)
    {
        Task<CloudUser> link = Accounts.Link(credential);
        user = await Attempt("LinkWithCredentialAsync", link, "Credentials successfully linked to Firebase user")
            ?? user;
        if (link.IsFaulted)
            await LogWithLinkedAccount(credential);
    }

    private Task<CloudUser?> LogWithLinkedAccount(Credential credential) =>
        Attempt("SignInWithCredentialAsync", Accounts.SignIn(credential), "Google User signed in successfully");
}
